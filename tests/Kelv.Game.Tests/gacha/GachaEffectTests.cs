namespace KelvApp.Tests;

public sealed class GachaEffectTests : ScreenTest
{
    // The comment's smoke fades in whole steps of 255: a frame at 0.999 takes at least one step, never a thousandth.
    [Fact]
    public void TheCommentSmokeLosesAWholeStepOfAlphaEachFrameOfItsFade()
    {
        var effect = CurrentScene.CreateSubScene<GachaEffect>();
        var smoke = effect.Node.Get<ParticleEmitter>("CardCommentCanvas/ef_gacha_smoke/Particle System");
        smoke.Play();
        smoke.Advance(1);
        Assert.True(smoke.Count > 0);

        for (int frame = 0; frame < 3; frame++)
            effect.SetSmokeEffectAlphaChange(0.999f);

        Assert.Equal(252, MathF.Round(smoke.Alpha * 255));
    }
}
