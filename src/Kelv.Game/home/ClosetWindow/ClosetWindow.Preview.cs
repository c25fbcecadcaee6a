/*
 * Runs the fitting booth: the figure in the selected avatar, the curtain before it and the sparkle
 * once it opens. ChangeBehindCurtain ties the steps together and needs m_SelectAvatar set
 * beforehand. m_SDCharaSpine and m_OpenEffect hold the current figure and the current sparkle
 * routine, and each is released or stopped before a new one takes its place.
 */
namespace KelvApp;

public sealed partial class ClosetWindow
{
    const float MotionMix = 0.2f;

    static readonly Vector3 PreviewPlace = new(-4.5f, -1.7f, 0);

    // At a third of this size the figure stands a finger tall in our booth, too small to tell one costume from another.
    static readonly Vector3 PreviewScale = new(1.2f, 1.2f, 0);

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
        // Input stays off until the last step, so a second change cannot be tapped in while this
        // one is between figures.
        SetInteractable(false);
        User.TryingOnPlayerAvatar(m_SelectAvatar);
        m_AvatarListScrollView.Repaint();
        StopEffect();
        yield return CloseCurtain();
        // The swap has to wait for the closed curtain, or the old figure would be seen to vanish.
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
        var figure = PlayerFigure.Create(window.Get("Booth/SDChara"), m_SelectAvatar);
        // Kept invisible while its textures load; RevealSDChara must follow, or the figure stays
        // unseen.
        figure.m_Spine.SetAlpha(0);
        Util.SetLayer(figure.m_Object, ConstData.Layer_Order);
        (figure.m_Object.LocalPosition, figure.m_Object.LocalScale) = (PreviewPlace, PreviewScale);
        m_SDCharaSpine = figure;
    }

    IEnumerator RevealSDChara()
    {
        // The pattern also fails on null, so the wait ends if the figure is released meanwhile.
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
        // Stops a sparkle still running, so two routines never drive the same emitter.
        StopEffect();
        m_OpenEffect = StartRoutine(FittingBooth.Sparkle(m_Effect));
    }

    void StopEffect()
    {
        // Works with no routine running too; the emitter is switched off either way.
        m_OpenEffect?.Stop();
        m_OpenEffect = null;
        m_Effect.Node.SetActive(false);
    }
}
