namespace KelvApp;

// Waiting for a moment of the concert clock or of the music.
sealed partial class StoryInterpreter
{
    static IEnumerator WaitFor(Cue cue) => While(() => !cue.HasCome());

    /// <summary>A skip passes it by; once begun, it lasts until the music comes round.</summary>
    IEnumerator AwaitMusic()
    {
        if (!IsSkipping && Text.AsFloat() is { } music)
            yield return WaitFor(new Cue(this, clock: 0, music));
    }

    /// <summary>The command's start. A time on the clock takes precedence over one in the music.</summary>
    /// <param name="read">Gives the text of an argument.</param>
    /// <param name="byConcertMusic">The music is whatever the game plays, not what the script started.</param>
    Cue StartCue(Func<string, string?> read, bool byConcertMusic = false) =>
        StartCue(read("開始時間").AsFloat() ?? 0, read("開始BGM時間").AsFloat() ?? 0, byConcertMusic);

    Cue StartCue(float clock, float music, bool byConcertMusic = false) =>
        new(this, clock, clock > 0 ? 0 : music, byConcertMusic);

    IEnumerator OnCue(IEnumerator command)
    {
        yield return WaitFor(StartCue(Arg));
        yield return command;
    }

    /// <summary>Looks at its cue, if it has one, from the next frame on.</summary>
    IEnumerator OnCueUnlessSkipping(Action act)
    {
        if (!IsSkipping && SelectedCue() is { } cue)
        {
            yield return null;
            yield return WaitFor(cue);
        }
        act();
    }

    /// <summary>The cue that the command's start values set, or null when they ask for no wait.</summary>
    Cue? SelectedCue(bool byConcertMusic = false)
    {
        var (clock, music) = (Arg("開始時間").AsFloat() ?? 0, Arg("開始BGM時間").AsFloat() ?? 0);
        return clock > 0 || music > 0 ? StartCue(clock, music, byConcertMusic) : null;
    }

    /// <summary>A moment by the concert clock and by the music, in seconds; 0 leaves either out.</summary>
    sealed class Cue(StoryInterpreter runner, float clock, float music, bool byConcertMusic = false)
    {
        /// <summary>To be asked once a frame.</summary>
        public bool HasCome() => MusicPosition() >= music && runner.Condition.concertTime_ >= clock;

        float MusicPosition() => byConcertMusic ? Sound.Get().GetPlayTimeBgm() : runner.Sounds.GetPlayTimeBGM();
    }
}
