using SkiaSharp;

namespace Kelv.Engine;

/// <summary>Gives off and draws particles in its node's space, so that they move and scale with the tree.</summary>
public sealed class ParticleEmitter : Graphic
{
    const int MostParticles = 1000;
    const float SwaysPerSecond = 0.35f;

    static readonly Sprite Dot = DrawDot();

    // An array and its count, walked by index: the list's generic methods over this struct would be compiled at run
    // time in the frame that first shows an emitter.
    Particle[] particles = new Particle[4];
    int count;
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
    public bool IsPlaying => IsEmitting || count > 0;

    public int Count => count;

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

    public void Clear() => count = 0;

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
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Style.Gravity * seconds) * MathF.Pow(1 - Style.Drag, seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            if (!(particle.Age >= particle.Lifetime))
                particles[kept++] = particle;
        }
        count = kept;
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
        for (int i = 0; i < count; i++)
        {
            ref readonly var particle = ref particles[i];
            float life = particle.Age / particle.Lifetime;
            var size = sprite.Size / sprite.Size.X * particle.Size * Curve.Sample(Style.SizeOverLife, life);
            float sway = Style.Sway * MathF.Sin(particle.SwayPhase + particle.Age * SwaysPerSecond * MathF.Tau);
            var tint = Color * particle.Color.WithAlpha(particle.Color.A * Curve.Sample(Style.AlphaOverLife, life));
            // Nothing but the particles' own draws touches the paint between them.
            var paint = i == 0 ? context.PicturePaint(tint) : context.PicturePaintAgain(tint);
            canvas.Save();
            canvas.Translate(particle.Position.X + sway, -particle.Position.Y);
            canvas.RotateDegrees(-particle.Rotation);
            context.DrawPicture(sprite.Texture, sprite.Source, DrawContext.Flip(new Rect(-size / 2, size)), paint);
            canvas.Restore();
        }
    }

    void Emit()
    {
        if (count >= MostParticles)
            return;
        if (count == particles.Length)
        {
            var larger = new Particle[Math.Min(2 * count, MostParticles)];
            Array.Copy(particles, larger, count);
            particles = larger;
        }
        random ??= new Random(App.Host.Random.Next());
        var (sin, cos) = MathF.SinCos(Style.Direction.Draw(random) * Maths.DegreesToRadians);
        particles[count++] = new Particle
        {
            Position = Style.Area * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f),
            Velocity = new Vector2(cos, sin) * Style.Speed.Draw(random),
            Lifetime = Style.Lifetime.Draw(random),
            Size = Style.Size.Draw(random),
            Rotation = Style.Rotation.Draw(random),
            Spin = Style.Spin.Draw(random),
            SwayPhase = random.NextSingle() * MathF.Tau,
            Color = Style.Colors[random.Next(Style.Colors.Length)],
        };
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
