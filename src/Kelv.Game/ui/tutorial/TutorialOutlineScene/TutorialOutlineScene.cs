/*
 * Shows a still picture, a title and an outline text, and waits for OK or Escape. Drive returns
 * MainStep, which fills the page while it is invisible, fades it in, polls m_MainExec once a frame
 * and fades out after the choice. The button's handler just sets m_MainExec, so the ending runs in
 * one place.
 */
namespace KelvApp;

/// <summary>Tells the story so far to a player who skips the tutorial.</summary>
public sealed partial class TutorialOutlineScene : OverlayScreen
{
    const float FadeRate = 3;
    const float StillLoadSeconds = 0.4f;

    readonly SvrAssetManager m_SvrAssetMgr = new();

    public override bool IsFullScreen() => true;

    public override bool IsCommonTitleActive() => false;

    public override bool IsCommonTitleLabelActive() => false;

    public override bool IsCommonHeaderActive() => false;

    public override bool IsCommonFooterActive() => false;

    public enum MainExec
    {
        NONE,
        OK,
    }

    MainExec m_MainExec;

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        var (texts, page, group) = (
            MasterData.Get().mUtility,
            Get("UICanvas/TutorialOutline"),
            Get<CanvasGroup>("UICanvas")
        );
        m_MainExec = MainExec.NONE;
        LoadAddressableTexture(m_SvrAssetMgr, page.Get<RawImage>("bg_still/still"), texts.outline3);
        page.Get<Text>("Outline/txt_title").Value = texts.outline1;
        page.Get<Text>("Outline/txt_outline").Value = texts.outline2.WithLineBreaks();
        page.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(() => m_MainExec = MainExec.OK);

        // The texture load is not awaited, so this pause gives it time while the canvas is still
        // at alpha 0.
        yield return Wait.Seconds(StillLoadSeconds);
        yield return UIHelper.CanvasGroupFadeIn(group, FadeRate);
        while (true)
        {
            if (Util.IsPressEscape())
                m_MainExec = MainExec.OK;
            // Tested before the reset below, so a tap made during the pause or the fade-in still
            // counts.
            if (m_MainExec == MainExec.OK)
                break;
            m_MainExec = MainExec.NONE;
            yield return null;
        }
        PlaySe(Sound.Se.CHOICE);
        yield return UIHelper.CanvasGroupFadeOut(group, FadeRate);
    }

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
    }
}
