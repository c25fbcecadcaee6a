/*
 * Checks the walking, talking, fading and icons of the small stage figures by stepping frames and
 * reading their state. The constructor runs before every test: it parks the script on a long
 * pause, so that no later command interferes, and places figure 1 at x 0, y 200. Tests then give
 * orders through the manager, which finds figures by number, or to the figure itself, and a
 * manager that is no longer busy is part of several expected results.
 */
using System.Runtime.InteropServices;

namespace KelvApp.Tests;

/// <summary>Drives the story's mini characters by hand while the script waits on a long pause.</summary>
public sealed class MiniCharaTests : ScriptTest
{
    readonly StoryMiniCharaManager minis;
    readonly StoryMiniChara mini;

    public MiniCharaTests()
    {
        Start("<時間待ち>99999</時間待ち>");
        Step(2);
        minis = Runner.miniCharaManager_;
        minis.AddChara(Host.svrAssetManager_, 1, 1, 0, 0, 200, StoryMiniChara.MC_DIRECTION_S, isTransparent: false);
        mini = minis.GetChara(1)!;
    }

    [Fact]
    public void AGroupStartStillTakesUpAMoveReservedBeforeADirectWalk()
    {
        // The reserved walk leads to x 300 and the direct one to -300, so the landing place tells
        // whose goal counts: the group start ends the movement at once on the direct walk's goal.
        minis.SetCharaReservationMove(1, 300, 200);
        minis.SetCharaMove(1, -300, 200, 300, isReserved: false, StoryMiniChara.MOTION_TYPE_MOVE);
        Step(2);
        minis.SetCharaSameMove(1, atOnce: true);
        Step();
        Assert.Equal((new Vector2(-300, 200), false), (mini.nowPosition_, minis.CheckMoveChara()));
    }

    [Fact]
    public void AHeldMouthKeepsTheTimeItWasGivenToTalk()
    {
        minis.SetTalkChara("1");
        minis.SetVoice(0.5f);
        minis.SetMouthDefault(1);
        // Two seconds of holding use up none of the talking time. After the release the mouth
        // still moves for 1.5 seconds, give or take a frame; the loop's limit of five seconds
        // keeps a mouth that never stops from hanging the test.
        Step(2 * App.StepsPerSecond);
        minis.SetMouthNormal(1);

        int frames = 0;
        for (; mini.IsTalkMouth() && frames < 5 * App.StepsPerSecond; frames++)
            Step();
        Assert.InRange(frames, 3 * App.StepsPerSecond / 2 - 1, 3 * App.StepsPerSecond / 2 + 1);
    }

    // One step reaches 10 units: a figure that far away stands on its goal and arrives a step later.
    [Theory]
    [InlineData(10, false)]
    [InlineData(9.5f, true)]
    public void AFigureArrivesOnlyWhenItsGoalIsNearerThanOneStep(float distance, bool arrivesAtOnce)
    {
        // Speed 20 over 0.5 seconds makes a step of 10. A distance of 10 is not below that, so the
        // goal is reached without the arrival flag; 9.5 is below it and sets the flag in the same
        // update.
        mini.SetMove(distance, 200, 20, isReserved: false, StoryMiniChara.MOTION_TYPE_MOVE);
        mini.Update(0.5f, 0.2f);
        Assert.Equal((new Vector2(distance, 200), arrivesAtOnce), (mini.nowPosition_, mini.isMoveaArivalFlag_));
        mini.Update(0.5f, 0.2f);
        Assert.Equal((false, true), (mini.isMoveFlag_, mini.isMoveaArivalFlag_));
    }

    [Fact]
    public void APausedVoiceMovesTheMouthAgainWhenItGoesOn()
    {
        var voice = Sound.Get().GetVoiceAudioSource(0)!;
        // Three seconds at a constant level, longer than the frames stepped here, so the mouth can
        // close only because of the pause and not because the clip fell quiet or ended.
        short[] samples = [.. Enumerable.Repeat((short)8000, 3 * AudioMixer.SampleRate)];
        voice.Clip = AudioClip.FromPcm(MemoryMarshal.AsBytes(samples.AsSpan()).ToArray(), 1, AudioMixer.SampleRate);
        voice.Play();
        mini.SetVoice(voice);
        Step();
        Assert.True(mini.IsTalkMouth());

        voice.Pause();
        Step(3);
        Assert.False(mini.IsTalkMouth());
        voice.Resume();
        Step();
        Assert.True(mini.IsTalkMouth());
    }

    [Fact]
    public void AFigurePlacedAgainWhileItFadesOutToGoStaysAndLeavesTheStageFree()
    {
        minis.SetReservationEraseChara(1);
        minis.SetFadeOut(1, StoryMiniChara.FADE_TIME_NORMAL);
        Step(3);
        // Only three frames into the fade, the same number is placed again. That must call off the
        // reserved removal, or the figure would vanish when the fade ends and the manager could
        // stay busy.
        minis.AddChara(Host.svrAssetManager_, 1, 1, 0, 50, 200, StoryMiniChara.MC_DIRECTION_S, isTransparent: true);
        minis.SetFadeIn(1, StoryMiniChara.FADE_TIME_NORMAL);

        Step(App.StepsPerSecond);
        Assert.Equal((false, true), (minis.GetProc(), minis.GetChara(1) is not null));
    }

    /// <summary>Icon 3 is mark 07.</summary>
    [Fact]
    public void AnIconOncePlayedSingleLoopsAgainWhenAskedTo()
    {
        Node Mark() => mini.obj_.Get("CharaBase/CharaEmocon/ef_mc_mark07_1/Particle System/Particle System (1)");
        mini.SetEmocon(3, loop: false);
        // Two seconds are enough for a single play to end, so the mark still showing after the
        // same time below can only be looping.
        Step(2 * App.StepsPerSecond);
        Assert.False(Mark().ActiveInTree);

        mini.SetEmocon(3, loop: true);
        Step(2 * App.StepsPerSecond);
        Assert.True(Mark().ActiveInTree);
    }

    [Fact]
    public void FinishingAtOnceLandsAWalkAndTakesOffAFigureThatWasFadingOut()
    {
        minis.AddChara(Host.svrAssetManager_, 2, 2, 0, 100, 200, StoryMiniChara.MC_DIRECTION_S, isTransparent: false);
        minis.SetCharaMove(1, -300, 200, 300, isReserved: false, StoryMiniChara.MOTION_TYPE_MOVE);
        minis.SetReservationEraseChara(2);
        minis.SetFadeOut(2, 0.3f);
        Step();

        // After one frame neither the 300-unit walk nor the 0.3-second fade is over, so both
        // results below come from this call.
        minis.CompulsionFinish();
        Assert.Equal(
            (new Vector2(-300, 200), false, null, false),
            (mini.nowPosition_, minis.CheckMoveChara(), minis.GetChara(2), minis.GetProc())
        );
    }
}
