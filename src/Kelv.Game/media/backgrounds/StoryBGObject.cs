namespace KelvApp;

/// <summary>On the root of a background effect: tints its sprites and particles together.</summary>
public sealed class StoryBGObject : Component
{
    List<SpriteRenderer> spriteRendererList_ = [];
    List<(ParticleEmitter Emitter, Color Tint)> particleList_ = [];

    /// <summary>Sprites take the colour; particles multiply their own by it.</summary>
    public void SetColor(Color c)
    {
        spriteRendererList_.ForEach(sprite => sprite.Color = c);
        particleList_.ForEach(particles => particles.Emitter.Color = c * particles.Tint);
    }

    protected override void OnCreate()
    {
        spriteRendererList_ = [.. Node.AllBelow<SpriteRenderer>()];
        particleList_ = [.. Node.AllBelow<ParticleEmitter>().Select(emitter => (emitter, emitter.Color))];
        (Node.AnchorMin, Node.AnchorMax) = (Vector2.Zero, Vector2.One);
    }
}
