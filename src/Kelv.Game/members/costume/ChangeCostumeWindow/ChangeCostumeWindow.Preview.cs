/*
 * Swaps the costumed figure while the curtain hides it. ChangeBehindCurtain runs the whole change:
 * it blocks input, closes the curtain, builds the figure for SelectAvatarID, waits for its
 * textures, then opens up with a motion and a sparkle. The figure lives in _sdCharaSpine, which is
 * null when there is none, and the waits end at once in that case.
 */
namespace KelvApp;

// The costume tried on behind the curtain, with a little motion and a sparkle when the curtain opens.
public sealed partial class ChangeCostumeWindow
{
    const float MotionMix = 0.2f;

    static readonly Vector3 PreviewPlace = new(-4.5f, -1.7f, 0);
    static readonly Vector3 PreviewScale = new(0.32f, 0.32f, 0);

    static readonly string[] TryOnMotions = [SpineMotion.Body.happy_01, SpineMotion.Body.talk_01, SpineMotion.Body.nod];

    IEnumerator ChangeBehindCurtain()
    {
        _sound.PlaySe(Sound.Se.CATEGORY_OK);
        SetInteractable(false);
        StopEffect();
        yield return CloseCurtain();
        CreateSDChara(SelectAvatarID);
        yield return Wait.While(() => _sdCharaSpine is { m_Spine.m_IsTextureLoad: true });
        _sdCharaSpine?.m_Spine.SetAlpha(1);
        // The name and the OK button change only now, together with the figure, though
        // SelectAvatarID was set at the tap.
        UpdateAvatar();
        // Started without waiting, so that the motion runs while the curtain opens.
        StartRoutine(PlayRandomMotion());
        yield return OpenCurtain();
        OpenEffect();
        SetInteractable(true);
    }

    void CreateSDChara(int avatarId)
    {
        // The old figure goes first, so an unknown costume id leaves no figure at all.
        ReleaseSDCharaSpine();
        if (_masterData.mNonplayerAvatar?.dict.Find(avatarId) is not { } costume)
            return;
        var figure = SpineControl.CreateCostume(_sdLayer, costume.chara_id, costume.sd_id, -1, -1);
        Util.SetLayer(figure.m_Object, ConstData.Layer_Order);
        // Invisible until its textures are loaded; the caller has to set the alpha back to 1, as
        // MainStep and ChangeBehindCurtain do.
        figure.m_Spine.SetAlpha(0);
        figure.m_Spine.Play(SpineMotion.Body.idle, loop: true, MotionMix).SetFace(SpineMotion.Face.f_default);
        figure.m_Spine.SetEyeAnim(true, immediately: false);
        figure.m_Object.LocalPosition = PreviewPlace;
        figure.m_Object.LocalScale = PreviewScale;
        _sdCharaSpine = figure;
    }

    /// <summary>Watches whichever preview is current, so that a costume changed meanwhile returns to idle too.</summary>
    IEnumerator PlayRandomMotion()
    {
        if (_sdCharaSpine is null)
            yield break;
        _sdCharaSpine.m_Spine.Play(TryOnMotions[Util.RandInt(0, TryOnMotions.Length - 1)], loop: false, MotionMix);
        // Also ends when the figure is released, which the null check below then covers.
        yield return Wait.While(() => _sdCharaSpine is { } figure && !figure.m_Spine.IsPlayEnd());
        _sdCharaSpine?.m_Spine.Play(SpineMotion.Body.idle, loop: true, MotionMix);
    }

    void ReleaseSDCharaSpine()
    {
        _sdCharaSpine?.Release();
        _sdCharaSpine = null;
    }

    IEnumerator OpenCurtain() => WaitSpine("open");

    IEnumerator CloseCurtain() => WaitSpine("close");

    IEnumerator WaitSpine(string animation) => FittingBooth.WaitSpine(_curtain, animation);

    void OpenEffect()
    {
        // Ends a sparkle that is still running, so that there is just one routine on the emitter.
        StopEffect();
        _openEffect = StartRoutine(FittingBooth.Sparkle(_effect));
    }

    void StopEffect()
    {
        _openEffect?.Stop();
        _openEffect = null;
        _effect.Node.SetActive(false);
    }
}
