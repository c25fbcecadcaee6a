namespace KelvApp.Tests;

public sealed class GachaEffectTests : ScreenTest
{
    // The comment's smoke fades in whole steps of 255: a frame at 0.999 takes at least one step, never a thousandth.
    // The fade lowers the whole emitter, so the next card's smoke must come in at full strength again.
    [Fact]
    public void TheCommentSmokeFadesAWholeStepAFrameAndTheNextCardsSmokeStartsFull()
    {
        var effect = CurrentScene.CreateSubScene<GachaEffect>();
        var smoke = effect.Node.Get<ParticleEmitter>("CardCommentCanvas/ef_gacha_smoke/Particle System");
        smoke.Play();
        smoke.Advance(1);
        Assert.True(smoke.Count > 0);

        for (int frame = 0; frame < 3; frame++)
            effect.SetSmokeEffectAlphaChange(0.999f);
        Assert.Equal(252, MathF.Round(smoke.Alpha * 255));

        var smokeObject = effect.Node.Get("CardCommentCanvas/ef_gacha_smoke");
        smokeObject.SetActive(false);
        effect.ResetComment();
        float scale = 0.9f,
            waited = 0;
        StepUntil(() =>
        {
            effect.CommentFrame(ref scale, ref waited);
            return smokeObject.ActiveSelf;
        });
        Assert.Equal(1, smoke.Alpha);
    }
}
