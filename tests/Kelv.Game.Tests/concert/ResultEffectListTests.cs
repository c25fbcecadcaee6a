namespace KelvApp.Tests;

public sealed class ResultEffectListTests : GameTest
{
    // A burst of sparks beside a skeleton: stopping the page's effects ends the emission, while what is already in
    // the air and the skeleton play out until the effects are released.
    [Fact]
    public void StoppingEndsTheEmissionAndLetsTheRestPlayOut()
    {
        var sparks = new Node("Sparks").With(new ParticleEmitter { Style = new() { PerSecond = 30 } });
        var flash = new Node("Flash").With(new Skeleton());
        var effect = new Node("Effect", new Node("Inner", sparks), flash).Spawn();
        var emitter = sparks.Get<ParticleEmitter>();
        emitter.Play();
        emitter.Advance(0.5f);

        var effects = new BattleResult.ObjectList();
        effects.Add(effect);
        effects.Stop();
        Assert.Equal([emitter], effects.m_Particle);
        Assert.False(emitter.IsEmitting);
        Assert.True(emitter.Count > 0);
        Assert.Equal(1, flash.Get<Skeleton>().TimeScale);

        effects.Play();
        Assert.True(emitter.IsEmitting);
        effects.Release();
        App.Step();
        Assert.False(effect.Exists());
        Assert.Empty(effects.m_Particle);
    }
}
