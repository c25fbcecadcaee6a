namespace KelvApp;

public sealed partial class ClosetWindow
{
    const float MotionMix = 0.2f;

    static readonly string[] Poses =
    [
        SpineMotion.Body.closet_idle_01,
        SpineMotion.Body.closet_idle_02,
        SpineMotion.Body.closet_idle_03,
    ];

    SpineControl? m_SDCharaSpine;
    Routine? m_OpenEffect;

    ParticleEmitter m_Effect => window.Get<ParticleEmitter>("Booth/Effect");

    IEnumerator ChangeBehindCurtain()
    {
        SetInteractable(false);
        User.TryingOnPlayerAvatar(m_SelectAvatar);
        m_AvatarListScrollView.Repaint();
        StopEffect();
        yield return CloseCurtain();
        CreateSDChara();
        yield return RevealSDChara();
        UpdateAvatar();
        PlayRandomMotion();
        yield return OpenCurtain();
        OpenEffect();
        SetInteractable(true);
    }

    void PlayRandomMotion() =>
        m_SDCharaSpine?.m_Spine.Play(Poses[Util.RandInt(0, Poses.Length - 1)], loop: true, MotionMix);

    void CreateSDChara()
    {
        ReleaseSDCharaSpine();
        m_SDCharaSpine = PlayerFigure.Create(window.Get("Booth/SDChara"), m_SelectAvatar);
        m_SDCharaSpine.m_Spine.SetAlpha(0);
    }

    IEnumerator RevealSDChara()
    {
        yield return Wait.While(() => m_SDCharaSpine is { m_Spine.m_IsTextureLoad: true });
        m_SDCharaSpine?.m_Spine.SetAlpha(1);
    }

    void ReleaseSDCharaSpine()
    {
        m_SDCharaSpine?.Release();
        m_SDCharaSpine = null;
    }

    IEnumerator OpenCurtain() => WaitSpine("open");

    IEnumerator CloseCurtain() => WaitSpine("close");

    IEnumerator WaitSpine(string animation) => FittingBooth.WaitSpine(window.Get<Skeleton>("Booth/Curtain"), animation);

    void OpenEffect()
    {
        StopEffect();
        m_OpenEffect = StartRoutine(FittingBooth.Sparkle(m_Effect));
    }

    void StopEffect()
    {
        m_OpenEffect?.Stop();
        m_OpenEffect = null;
        m_Effect.Node.SetActive(false);
    }
}
