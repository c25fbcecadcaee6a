/*
 * Plays tones through the shared Sound object and the harmony players, and checks the result by
 * play time, by the names of the playing sounds or by the samples heard. The constructor publishes
 * constant tones of known levels, so one sample can tell which clip plays and how loud. Tests that
 * call Listen first set App.Audio.HasDevice. Loads and fades are routines: Run carries one to its
 * end, while StartRoutine leaves it under way so that Step can look at it, or stop it, halfway.
 */
using System.Text.RegularExpressions;

namespace KelvApp.Tests;

public sealed class SoundTests : MediaTest
{
    /// <summary>
    /// The seam between intro and loop is expected at exactly this sample, so the tone's length and
    /// the slices that check it must share the number.
    /// </summary>
    const int IntroFrames = 12_345;

    readonly Sound sound;

    public SoundTests()
    {
        sound = Sound.Get();
        // The four HMS001 levels each double the last, so a sum names the parts in it: 0.375 can
        // only be Tp (0.25) with Vc (0.125).
        Publish(
            Tone("intro", IntroFrames),
            Tone("loop", 1001, 0.5f),
            Tone("plain", 90_000),
            Tone("HMS001_00_Vn1", 500, 0.0625f),
            Tone("HMS001_03_Vc", 500, 0.125f),
            Tone("HMS001_09_Tp", 500, 0.25f),
            Tone("HMS001_99_all", 500, 0.5f)
        );
        // The first string is the header and the second the data row; they merely read alike. The
        // row is what makes loop follow intro.
        Master.mBgmLoop = MSoundLoop.Create(Csv("intro,loop", "intro,loop"));
    }

    [Fact]
    public void MusicResumesWhereItWasAfterTheDeviceHasChanged()
    {
        Publish(Tone("long", 10 * AudioMixer.SampleRate));
        Sound.Get().PlayBgm("long", isLoop: true);
        Step(60);
        float before = Sound.Get().GetPlayTimeBgm();

        App.Audio.NotifyDeviceChanged();
        // The stop must be seen first. Waiting for playback alone would be met at once by the
        // music that is still running.
        StepUntil(() => !Sound.Get().IsPlayingBgm());
        StepUntil(Sound.Get().IsPlayingBgm);
        Assert.InRange(before, 1.5f, 2);
        // A restart from the beginning would make this difference negative, about -1.5 or lower.
        Assert.InRange(Sound.Get().GetPlayTimeBgm() - before, 0, 0.2f);
    }

    [Fact]
    public void MusicGoesFromIntroToLoopWithoutAGap()
    {
        App.Audio.HasDevice = true;
        sound.PlayBgm("intro", isLoop: false);
        Run(sound.LoadWait());
        // Only the silence before the first sound is dropped. A gap at the seam stays in the
        // samples and fails the checks below.
        float[] heard = [.. Listen(30_000).SkipWhile(sample => sample == 0)];

        Assert.All(heard[..IntroFrames], sample => Assert.Equal(0.25f, sample, 0.001f));
        Assert.All(heard[IntroFrames..], sample => Assert.Equal(0.5f, sample, 0.001f));

        sound.PlayBgm("intro", isLoop: true);
        // Asked for again while its loop is sounding, intro is heard at the loop's 0.5 from the
        // first sample, not at its own 0.25.
        Assert.Equal(0.5f, Listen(1)[0], 0.001f);
    }

    [Fact]
    public void AChangeOfMusicFadesOnlyForAnotherPiece()
    {
        Run(sound.ChangeFadeOutBgm("plain", 1));
        Step(10);
        Run(sound.ChangeFadeOutBgm("plain", 1));
        // Asking for the piece that already plays leaves it running; a restart would have put the
        // time back to near zero.
        Assert.True(sound.GetPlayTimeBgm("plain") > 0.2f);

        Root.Get().StartRoutine(sound.ChangeFadeOutBgm("intro", 1));
        Step(7);
        Assert.InRange(sound.bgmVolume, 30, 60);
        StepUntil(() => sound.PlayingSoundList() == "intro");
        // The new piece must not inherit the faded level that the old one ended on.
        Assert.Equal(100, sound.bgmVolume);
    }

    [Fact]
    public void StoppedAndOverlappingFadesGiveTheVolumeBack()
    {
        sound.SetVolumeBgm(80);
        var stopped = Root.Get().StartRoutine(sound.ChangeFadeOutBgm("plain", 1));
        Step(8);
        stopped.Stop();
        // Stopping the routine halfway has to restore the volume too, not just running it to its
        // end.
        Assert.Equal(80, sound.bgmVolume);

        Root.Get().StartRoutine(sound.FadeOutBgm(0.5f));
        Step(8);
        // This fade starts while the half-second one is still lowering the volume. If it took that
        // lowered value as the one to give back, the music would end below 80.
        Run(sound.FadeOutBgm(1));
        Assert.Equal(80, sound.bgmVolume);
    }

    [Fact]
    public void AStoppedFadeOfOnePieceLeavesItWhereItWas()
    {
        App.Audio.HasDevice = true;
        sound.PlayBgm("plain", isLoop: true);
        Run(sound.LoadWait());
        float full = Listen(2048)[^1];

        var fade = Root.Get().StartRoutine(sound.FadeOutBgm("plain", 1));
        Step(15);
        fade.Stop();
        Step(5);
        // A fade that names its piece lowers that piece alone: stopped about halfway, it stays
        // near half its level, while bgmVolume keeps its 100.
        Assert.InRange(Listen(2048)[^1], full * 0.3f, full * 0.7f);
        Assert.Equal(100, sound.bgmVolume);
    }

    [Fact]
    public void EffectsRotateAndLeaveWithTheirHandle()
    {
        var screen = new SvrAssetManager();
        Run(sound.LoadSeWait(screen, "plain"));
        Run(sound.LoadSeWait(screen, "loop"));
        sound.Stop();
        // These plays fill the channels once over, so the next one comes round to the first: loop
        // takes the head of the list and seven plain remain.
        for (int i = 0; i < Sound.MAX_SE_CHANNEL; i++)
            sound.PlaySe("plain");
        sound.PlaySe("loop");
        Assert.Equal(["loop", .. Enumerable.Repeat("plain", 7)], sound.PlayingSoundList().Split('\n'));

        Assert.Empty(Defects);

        // An effect whose clip has gone is silent, without a message.
        screen.Release();
        Assert.False(sound.PlaySeChannel("plain", 0));
        sound.PlaySe("plain");
        Assert.Empty(Defects);
    }

    [Fact]
    public void APieceThatArrivesAfterTheSliderMovedPlaysAtTheNewVolume()
    {
        App.Audio.HasDevice = true;
        sound.LoadAndPlayBgm(new SvrAssetManager(), "plain", isLoop: true);
        // The load is still under way here, so the piece must take its volume when it starts, not
        // when it was asked for: 0.25 * 0.4 = 0.1.
        sound.SetVolumeBgm(40);
        StepUntil(() => sound.IsPlayingBgm("plain"));
        Assert.Equal(0.25f * 0.4f, Listen(2048)[^1], 0.001f);
    }

    [Fact]
    public void APackagedLoadTellsWhetherTheClipIsThere()
    {
        Assert.True(sound.LoadBgm(Sound.Address.TITLE));
        // A clip that is already loaded still answers true; a missing one answers false instead of
        // throwing.
        Assert.True(sound.LoadBgm(Sound.Address.TITLE));
        Assert.True(sound.LoadSeRes(Sound.Se.CANCEL));
        Assert.False(sound.LoadBgm(new Sound.BgmRes("BGM_MISSING")));
        Assert.False(sound.LoadSeRes("SE_MISSING"));
        Assert.False(sound.LoadVoiceRes("VOICE_MISSING"));
    }

    [Fact]
    public void ReleasedMusicStopsOnlyWhereItPlays()
    {
        sound.PlayBgm("loop", isLoop: false);
        StepUntil(() => sound.GetPlayBgm() == "loop" && !sound.IsPlayingBgm());
        sound.ReleaseBgm("loop");
        Run(sound.LoadBgmWait(RootAssets, "plain"));
        sound.PlayBgmChannel("plain", 1, isLoop: true);
        Step();
        sound.ReleaseBgm("plain");
        // The name outlives both releases: loop had already finished when it was released, and
        // plain was playing on channel 1.
        Assert.Equal(("loop", false), (sound.GetPlayBgm(), sound.IsPlayingBgm()));
    }

    [Fact]
    public void AVoiceChannelStartsOnTimeAndPausesInPlace()
    {
        RootAssets.RequestAudio("plain");
        Step();
        var channel = new Sound.AudioSourceCtrl(sound.GetVoiceAudioSource(5)!);
        channel.PlayScheduled("plain", RootAssets.GetAudio("plain")!, 100, isLoop: false, App.Audio.Time + 1);
        Step(15);
        // Half of the one-second delay has passed: a scheduled channel already counts as playing,
        // but its position has not moved.
        Assert.Equal((true, 0f), (channel.IsPlaying, channel.Position));

        Step(30);
        float paused = channel.Position;
        channel.Pause();
        Step(10);
        Assert.Equal((false, paused), (channel.IsPlaying, channel.Position));
        channel.Resume();
        Step(10);
        Assert.InRange(channel.Position - paused, 0.2f, 0.5f);
    }

    [Fact]
    public void APieceStaysLoadedForItsNextPlayerUntilTheTitleLetsItGo()
    {
        const string Cello = "HMS001_03_Vc";
        Player.config.enable_harmony_make = true;
        HarmonyMake.Reset();
        var first = new WalkHarmonyMake();
        Run(first.Load(1, [3]));
        first.Release();
        var again = new WalkHarmonyMake();
        Run(again.Load(1, [3]));
        again.Release();
        // Releasing a player leaves its clip in RootAssets for the next one. HarmonyMake.Reset is
        // what unloads it, which is why the harmony tests call it before they load.
        Assert.Equal(SeverAsset.Status.COMPLETE, RootAssets.GetAudioStatus(Cello));

        HarmonyMake.Reset();
        Assert.Equal(SeverAsset.Status.NONE, RootAssets.GetAudioStatus(Cello));
    }

    [Fact]
    public void ALaterLoadOnTheSamePlayerStillSteersThePartsOfTheEarlierOne()
    {
        const int Cello = 3,
            Trumpet = 5;
        App.Audio.HasDevice = true;
        Player.config.enable_harmony_make = true;
        HarmonyMake.Reset();
        var piece = new WalkHarmonyMake();
        Run(piece.Load(1, [Trumpet]));
        Run(piece.Load(1, [Cello]));
        piece.Volume(0);
        piece.Play(0);

        // The second load named only the cello, yet the trumpet of the first must still obey. With
        // everything silenced beforehand, 0.25 is the trumpet alone; the cello sounding too would
        // give 0.375.
        piece.VolumeSelect(Root.Get(), [Trumpet], 1);
        Step(10);
        Assert.Equal(0.25f, Listen(2048)[^1], 0.001f);
    }

    /// <summary>
    /// As stems, the parts add up, and each takes its own level away when it leaves. Without stems
    /// the full mix plays at 0.5 for as long as one chosen part remains, and falls silent with the
    /// last.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f + 0.125f, 0.125f)]
    [InlineData(false, 0.5f, 0.5f)]
    public void PartsComeAndGoAsStemsOrSteerTheFullMix(bool usesStems, float withBoth, float withCello)
    {
        const int Cello = 3,
            Trumpet = 5;
        App.Audio.HasDevice = true;
        Player.config.enable_harmony_make = usesStems;
        HarmonyMake.Reset();
        var (piece, host) = (new WalkHarmonyMake(), Root.Get());
        App.Host.DebugMode = true;
        using (var log = new CapturedLog())
        {
            // Calling Load only creates the routine, so no part is logged until Run moves it. The
            // repeated 3 and the 99 must add no part line, which leaves slots 0 and 1.
            var loading = piece.Load(1, [Cello, Trumpet, Cello, 99]);
            Assert.DoesNotContain("WalkHarmonyMake__O__", log.Text);
            Run(loading);
            Assert.Equal(
                ["WalkHarmonyMake__O__inst_id__3[0]", "WalkHarmonyMake__O__inst_id__5[1]"],
                Regex.Matches(log.Text, @"WalkHarmonyMake__O__\S+").Select(match => match.Value)
            );
        }
        piece.Volume(0);
        piece.Play(0);

        AssertLevel(withBoth, () => piece.FadeInSelect(host, [Cello, Trumpet], 1, 0.2f));
        AssertLevel(withCello, () => piece.FadeOutSelect(host, [Trumpet], 0.2f));
        AssertLevel(0, () => piece.FadeOutSelect(host, [Cello], 0.2f));

        // Ten steps outlast the 0.2-second fade, so the last sample is the settled level. Each
        // call builds on the parts left by the one before, so their order matters.
        static void AssertLevel(float level, Action change)
        {
            change();
            Step(10);
            Assert.Equal(level, Listen(2048)[^1], 0.001f);
        }
    }
}
