namespace KelvApp.Tests;

/// <summary>The concert performer's picture and the particle effects, while a script waits on its only page.</summary>
public sealed class StageEffectTests : ScriptTest
{
    public StageEffectTests()
    {
        Start("待つ▼");
        WaitForPage();
    }

    [Fact]
    public void APerformerShownOverTheirOwnFaceBlanksForAFrameAndIsBackAtOnce()
    {
        var performer = Runner.conWUManager_;
        var picture = Runner.Get<Image>("CharaCanvas2/RectConWu/ConWu");
        performer.CommandDisp("performer", "なし", null);
        Step(App.StepsPerSecond);
        Assert.Equal(1, picture.Alpha);

        performer.CommandDisp("performer", "オーバーラップ", null);
        var alphas = new List<float>();
        for (int i = 0; i < 6; i++, Step())
            alphas.Add(picture.Alpha);

        Assert.Single(alphas, alpha => alpha < 1);
        Assert.Equal([0f, 1f], alphas.SkipWhile(alpha => alpha == 1).Take(2));
    }

    /// <summary>
    /// The fireworks hold their shells in a group below the effect: a loop watches every shell, a one-shot only the
    /// first, so that it is over when that one is.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AOneShotIsWatchedThroughItsFirstEmitterAndItsOwnChildren(bool isShot, bool staysInUse)
    {
        var effects = Runner.loopEffectManager_;
        Runner.m_SoundSvrAssetMgr.RequestTemplate("ef_burst_fireworks");
        Step(2);
        int slot = isShot ? 5 : 1;
        if (isShot)
            effects.CommandDispShotEffect("ef_burst_fireworks", null, null, true, slot);
        else
            effects.CommandDispLoopEffect("ef_burst_fireworks", slot, null, null);
        var shells = effects.GetUseLayer(slot)!.AllBelow<ParticleEmitter>().ToList();
        Assert.Equal(3, shells.Count);
        Assert.All(shells, shell => Assert.True(shell.IsPlaying));

        shells[0].Stop();
        shells[0].Clear();
        Step();
        Assert.Equal((staysInUse, false), (effects.GetUseLayer(slot) is not null, effects.ShouldWait()));
    }
}
