namespace KelvApp;

/// <summary>The particles that belong to a background.</summary>
public sealed class StoryEffectObject : Component
{
    List<ParticleEmitter> particleList_;

    public void StartParticle() => particleList_.ForEach(emitter => emitter.Play());

    public void StopParticle() => particleList_.ForEach(emitter => emitter.Stop());

    public void SetBaseScale(float scale) => Node.Scaled(scale);

    /// <summary>Accepted and ignored: the particles keep the colours of their own materials.</summary>
    public void SetColor(Color color) { }

    protected override void OnCreate()
    {
        if (Node.Find<SortingGroup>() is { } sortingGroup)
            sortingGroup.SortingOrder = 0;
        particleList_ = [.. Node.AllBelow<ParticleEmitter>()];
    }
}
