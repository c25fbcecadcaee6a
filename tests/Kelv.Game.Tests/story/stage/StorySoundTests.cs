/*
 * Checks how the story's sound manager starts, pauses and resumes music, and how it swaps footstep
 * sounds by floor. Music() must come first: it publishes a tone, links it to id 1 and keeps the
 * manager in the field that Play() then updates frame by frame. Positions are compared as ranges,
 * since the start and the resume may cost a few frames.
 */
namespace KelvApp.Tests;

public sealed class StorySoundTests : MediaTest
{
    SubEvent.StorySoundManager music = null!;

    [Fact]
    public void PausedMusicGoesOnFromWhereItWasAndAReplayStartsOver()
    {
        var music = Music();
        music.CommandPlayBgm(1, 50, -1, isLoop: true);
        Play(3);
        music.CommandPauseBgm(-1);
        Play(2);
        Assert.False(Sound.Get().IsPlayingBgm());
        // A pause lets go of the clip as a stop does; the paused channel keeps what it plays.
        Assert.NotEqual(SeverAsset.Status.COMPLETE, ServerAssetManager.Get().GetAudio("tune").m_Status);
        music.CommandUnPauseBgm(-1);
        Play(1);
        // Three seconds before the pause and one after it make about 4; the two paused seconds do
        // not count.
        Assert.InRange(music.GetPlayTimeBGM(), 3.5f, 4.1f);

        music.CommandPlayBgm(1, 50, -1, isLoop: true);
        Play(1);
        Assert.InRange(music.GetPlayTimeBGM(), 0.5f, 1.1f);
    }

    /// <param name="pauses">A pause given to music that is pausing already.</param>
    /// <param name="fade">In tenths: the resume comes while the music still fades towards its pause.</param>
    [Theory]
    [InlineData(2, -1, 3.5f)]
    [InlineData(1, 20, 4.5f)]
    public void ResumedMusicIsHeardFromWhereItStood(int pauses, int fade, float resumedAt)
    {
        var music = Music();
        music.CommandPlayBgm(1, 50, -1, isLoop: true);
        Play(3);
        // Two immediate pauses hold the music at 3 seconds, so one more gives about 4. A fade of
        // 20 tenths lasts two seconds, and the music moves on during the one that passes before
        // the resume: 3 + 1 + 1 = 5.
        for (int pause = 0; pause < pauses; pause++)
        {
            music.CommandPauseBgm(fade);
            Play(1);
        }
        music.CommandUnPauseBgm(-1);
        Play(1);
        Assert.True(Sound.Get().IsPlayingBgm());
        Assert.InRange(music.GetPlayTimeBGM(), resumedAt, resumedAt + 0.6f);
    }

    [Fact]
    public void ASecondPauseFadesAtItsOwnPaceAndTheMusicStillComesBack()
    {
        var music = Music();
        music.CommandPlayBgm(1, 50, -1, isLoop: true);
        Play(2);
        // Five seconds of fade, so the music is still heard one second later, until the second
        // pause cuts it short.
        music.CommandPauseBgm(50);
        Play(1);
        Assert.True(Sound.Get().IsPlayingBgm());
        music.CommandPauseBgm(-1);
        Play(1);
        Assert.False(Sound.Get().IsPlayingBgm());

        music.CommandUnPauseBgm(-1);
        Play(1);
        Assert.True(Sound.Get().IsPlayingBgm());
    }

    [Fact]
    public void MusicStartedSilentIsNeverHeard()
    {
        var music = Music();
        music.CommandPlayBgm(1, 0, -1, isLoop: true);
        Play(2);
        Assert.False(Sound.Get().IsPlayingBgm());
        Assert.NotEqual(SeverAsset.Status.COMPLETE, ServerAssetManager.Get().GetAudio("tune").m_Status);
    }

    /// <summary>
    /// Both the floor and the number decide: 9000 becomes 54 on 畳 but stays 9000 on 木床裸足, and 12
    /// passes through unchanged on 畳.
    /// </summary>
    [Theory]
    [InlineData("畳", 9000, 54)]
    [InlineData("雪", 9004, 782)]
    [InlineData("木床裸足", 9000, 9000)]
    [InlineData("畳", 12, 12)]
    public void FootstepsSoundLikeTheFloor(string floor, int asked, int played) =>
        Assert.Equal(played, SubEvent.StorySoundManager.ConvBackGroundDependFootStep(floor, asked));

    SubEvent.StorySoundManager Music()
    {
        // Ten seconds outlast the playing in any test here, so the loop never wraps the measured
        // position.
        Publish(Tone("tune", 10 * AudioMixer.SampleRate));
        Master.mStoryMemorialBgmConstData = MStoryMemorialBgmConstData.Create(Csv("id,file_name", "1,tune"));
        return music = SubScene.Create<SubEvent>().soundManager_;
    }

    void Play(int seconds)
    {
        for (int frame = 0; frame < seconds * App.StepsPerSecond; frame++)
        {
            music.Update();
            Step();
        }
    }
}
