namespace KelvApp;

/// <summary>Destroys its object once its time is up, on the engine's clock.</summary>
public sealed class DestroyTimer : Component
{
    public float m_ReleaseTimer = 5;
    public float m_TimeScale = 1;

    protected override void OnUpdate()
    {
        m_ReleaseTimer -= App.Time.DeltaTime * m_TimeScale;
        if (m_ReleaseTimer <= 0)
            Node.Destroy();
    }
}

/// <summary>
/// Steps the particle systems below it by hand, so that they freeze and speed up with the battle, and says when the
/// effect has had its time.
/// </summary>
public sealed class ParticleTimer : Component
{
    [NotCopied]
    public List<ParticleEmitter> m_Particles { get; private set; } = [];
    public float m_EmissionTimer;
    public float m_ReleaseTimer = 5;
    public float m_TimeScale = 1;

    public bool IsReleaseTime => m_ReleaseTimer <= 0;

    public ParticleTimer SetEmissionTimer(float time)
    {
        m_EmissionTimer = time;
        return this;
    }

    public ParticleTimer SetReleaseTimer(float time)
    {
        m_ReleaseTimer = time;
        return this;
    }

    public void UpdateParam(float deltaTime, bool updateAction)
    {
        foreach (var particle in m_Particles)
            particle.Advance(m_TimeScale * deltaTime);
        if (!updateAction)
            return;
        if (m_EmissionTimer > 0 && (m_EmissionTimer -= deltaTime) <= 0)
            m_Particles.ForEach(particle => particle.Stop());
        m_ReleaseTimer -= deltaTime;
    }

    protected override void OnCreate()
    {
        m_Particles = [.. Node.AllBelow<ParticleEmitter>()];
        // The battle's clock moves them, not the engine's.
        m_Particles.ForEach(particle => particle.TimeScale = 0);
    }
}

/// <summary>Sends the sparkles of its child round a slow looping curve.</summary>
public sealed class ef_event_017 : Component
{
    const float Loop = 60 * MathF.PI;

    Node? m_Particle;
    float m_Angle;

    protected override void OnStart()
    {
        m_Particle = Find("ef_event_017/Particle System");
        if (m_Particle is null)
            return;
        m_Particle.SetActive(false);
        m_Angle = App.Host.Random.NextSingle() * MathF.Tau;
        Place();
        m_Particle.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (m_Particle is null)
            return;
        m_Angle = (m_Angle + App.Time.DeltaTime * (MathF.Sin(m_Angle) * 0.3f * 0.5f + 0.45f)) % Loop;
        Place();
    }

    void Place()
    {
        float sin = MathF.Sin(m_Angle);
        float r = 0.85f - 0.35f * sin;
        float d = MathF.Sin(MathF.PI * MathF.Sin(m_Angle * 4 / 3));
        float x = r * MathF.Cos(0.75f * MathF.PI * MathF.Cos(MathF.PI * MathF.Cos(m_Angle * 4 / 5)));
        float y = r * 0.8f * MathF.Sin(2 * d * MathF.PI / 3);
        m_Particle!.LocalPosition = m_Particle.LocalPosition with { X = x, Y = y };
    }
}
