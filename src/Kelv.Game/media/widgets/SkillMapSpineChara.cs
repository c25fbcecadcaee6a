namespace KelvApp;

/// <summary>Keeps a figure on the skill map idling.</summary>
public sealed class SkillMapSpineChara : Component
{
    public const int Idle = 1;

    const float ReplaySeconds = 1;

    /// <summary>Chosen by the template; only <see cref="Idle"/> plays anything.</summary>
    public int m_AnimID;

    Skeleton? m_SkeletonAnim;
    int m_Int_value;
    float m_Float_value;

    /// <param name="animID">Not taken: the template's choice stands.</param>
    public void Init(int animID) => m_SkeletonAnim = Get<Skeleton>();

    public void Set()
    {
        if (m_AnimID != Idle)
            return;
        PlayIdle();
        (m_Int_value, m_Float_value) = (0, 0);
    }

    protected override void OnUpdate()
    {
        if (m_AnimID != Idle)
            return;
        if (m_Int_value != 0 && m_Float_value >= ReplaySeconds)
            PlayIdle();
        m_Float_value += App.Time.DeltaTime;
    }

    void PlayIdle() => m_SkeletonAnim?.Play(0, "wait", loop: true);
}
