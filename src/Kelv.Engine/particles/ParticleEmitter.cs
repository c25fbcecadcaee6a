using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelv.Engine;

/// <summary>Gives off and draws particles in its node's space, so that they move and scale with the tree.</summary>
public sealed class ParticleEmitter : Graphic
{
    const int MostParticles = 1000;
    const float SwaysPerSecond = 0.35f;

    static readonly Sprite Dot = DrawDot();

    readonly List<Particle> particles = [];
    Random? random;
    float age;
    float owed;

    struct Particle
    {
        public Vector2 Position,
            Velocity;
        public float Age,
            Lifetime,
            Size,
            Rotation,
            Spin,
            SwayPhase;
        public Color Color;
    }

    public ParticleStyle Style { get; set; } = new();
    public bool PlaysWhenShown { get; set; } = true;

    /// <summary>The rate at which it runs by itself; 0 for one that is only advanced by hand.</summary>
    public float TimeScale { get; set; } = 1;

    public bool IsEmitting { get; private set; }

    /// <summary>True until the last particle has died.</summary>
    public bool IsPlaying => IsEmitting || particles.Count > 0;

    public int Count => particles.Count;

    internal override Rect? Extent => null;

    /// <summary>Starts emitting, unless it is doing so already.</summary>
    public void Play()
    {
        if (IsEmitting)
            return;
        (IsEmitting, age, owed) = (true, 0, Style.Burst);
        Advance(0);
        Advance(Style.Prewarm);
    }

    /// <summary>Stops emitting and lets the particles die out.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => particles.Clear();

    /// <summary>Moves on by hand. A long time is taken frame by frame, so that it ends as if it had been played.</summary>
    public void Advance(float seconds)
    {
        float frame = App.Time.UnscaledDeltaTime;
        for (; seconds > frame; seconds -= frame)
            Step(frame);
        Step(seconds);
    }

    void Step(float seconds)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Style.Gravity * seconds) * MathF.Pow(1 - Style.Drag, seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (!IsEmitting)
            return;
        for (owed += Style.PerSecond * seconds; owed >= 1; owed--)
            Emit();
        age += seconds;
        IsEmitting = Style.PerSecond > 0 && !(age >= Style.Duration);
    }

    protected internal override void OnEnable()
    {
        if (PlaysWhenShown)
            Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected internal override void OnAnimate() => Advance(App.Time.DeltaTime * TimeScale);

    internal override void Draw(DrawContext context)
    {
        var sprite = Style.Sprite ?? Dot;
        var canvas = context.Canvas;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            float life = particle.Age / particle.Lifetime;
            var size = sprite.Size / sprite.Size.X * particle.Size * Curve.Sample(Style.SizeOverLife, life);
            float sway = Style.Sway * MathF.Sin(particle.SwayPhase + particle.Age * SwaysPerSecond * MathF.Tau);
            var paint = context.PicturePaint(
                Color * particle.Color.WithAlpha(particle.Color.A * Curve.Sample(Style.AlphaOverLife, life))
            );
            canvas.Save();
            canvas.Translate(particle.Position.X + sway, -particle.Position.Y);
            canvas.RotateDegrees(-particle.Rotation);
            context.DrawPicture(sprite.Texture, sprite.Source, DrawContext.Flip(new Rect(-size / 2, size)), paint);
            canvas.Restore();
        }
    }

    void Emit()
    {
        if (particles.Count >= MostParticles)
            return;
        random ??= new Random(App.Host.Random.Next());
        var (sin, cos) = MathF.SinCos(Style.Direction.Draw(random) * Maths.DegreesToRadians);
        particles.Add(
            new Particle
            {
                Position = Style.Area * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f),
                Velocity = new Vector2(cos, sin) * Style.Speed.Draw(random),
                Lifetime = Style.Lifetime.Draw(random),
                Size = Style.Size.Draw(random),
                Rotation = Style.Rotation.Draw(random),
                Spin = Style.Spin.Draw(random),
                SwayPhase = random.NextSingle() * MathF.Tau,
                Color = Style.Colors[random.Next(Style.Colors.Length)],
            }
        );
    }

    static Sprite DrawDot()
    {
        const int radius = 24;
        SKColor[] colors = [SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)];
        using var surface = SKSurface.Create(new SKImageInfo(2 * radius, 2 * radius));
        using var glow = SKShader.CreateRadialGradient(new(radius, radius), radius, colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = glow };
        surface.Canvas.DrawPaint(paint);
        return new Sprite(new Texture(surface.Snapshot()));
    }
}
