namespace KelvApp;

/// <summary>Keeps a figure on the skill map idling.</summary>
public sealed class SkillMapSpineChara : Component
{
    public const int Idle = 1;

    /// <summary>Chosen by the template; only <see cref="Idle"/> plays anything.</summary>
    public int m_AnimID;

    Skeleton? m_SkeletonAnim;

    public void Init() => m_SkeletonAnim = Get<Skeleton>();

    public void Set()
    {
        if (m_AnimID == Idle)
            m_SkeletonAnim?.Play(0, "wait", loop: true);
    }
}
