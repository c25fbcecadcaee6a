/*
 * Shows an overlay that previews what opening a story costs and waits for the player's answer. Set
 * writes the message, the two counts and the icon; Drive writes only the heading, so Set has to
 * run for the window to show its content. Drive then wires the buttons, fades the window in, polls
 * once per frame and fades it out, leaving OK or CANCEL in Result. The parts are looked up by path
 * on each access, so renaming a node in Template means changing the matching property too.
 */
namespace KelvApp;

/// <summary>Asks whether to spend key items on a story, with the count held before and after.</summary>
// An overlay of its own rather than a part kept hidden in the story screen: the overlay brings the dimmer and the
// blur behind it, which the story screen would otherwise place with cameras of its own.
public sealed partial class ReleaseInquiryDialog : OverlayScreen
{
    /// <summary>
    /// NONE means that no answer has come yet, and keeps the loop in Drive waiting.
    /// </summary>
    public enum TAP
    {
        NONE = 0,
        OK = 1,
        CANCEL = 2,
    }

    /// <summary>
    /// Holds the item icon loaded by Set, and is let go together with the screen in Release.
    /// </summary>
    readonly SvrAssetManager SvrAssetMgr = new();

    public TAP Result { get; private set; }

    Node DialogObj => Get("UICanvas/ConfirmStoryReleaseDialog");
    Animator FadeAnim => DialogObj.Get<Animator>("window_011");
    RawImage ItemIcon => FadeAnim.Get<RawImage>("Info/itemicon");
    Text ReleaseInfoText => FadeAnim.Get<Text>("Info/txt_Info");
    Text BeforeItemNumText => FadeAnim.Get<Text>("Info/txt_BeforeNum");
    Text AfterItemNumText => FadeAnim.Get<Text>("Info/txt_AfterNum");
    Text LabelText => FadeAnim.Get<Text>("label/txt_Title");
    QRWCommonButton OKButton => FadeAnim.Get<QRWCommonButton>(OverlayDialog.OkPath);
    QRWCommonButton CancelButton => FadeAnim.Get<QRWCommonButton>(OverlayDialog.CancelPath);

    public override void Release()
    {
        base.Release();
        SvrAssetMgr.Release();
    }

    /// <summary>The after-count is only a preview and never goes below 0: the reply gives the real one.</summary>
    public void Set(MItem.One item, int need, int had, string storyName)
    {
        // The master text takes item name, need, story name and held count as {0} to {3}. Bars are
        // replaced after formatting, so a "|" inside a name also becomes a line break.
        ReleaseInfoText.Value = string.Format(
                MasterData.Get().mUtility.confirm_story_release,
                item.name,
                need,
                storyName,
                had
            )
            .Replace("|", "\n");
        BeforeItemNumText.Value = string.Format(STR_TABLE.SYS_FMT_DIGIT, had);
        // Holding 5 and needing 3 shows 2; holding 3 and needing 5 shows 0 rather than -2.
        AfterItemNumText.Value = string.Format(STR_TABLE.SYS_FMT_DIGIT, Math.Max(had - need, 0));
        LoadAddressableItemIcon(SvrAssetMgr, ItemIcon, item.item_id);
    }

    public override IEnumerator Drive()
    {
        var window = FadeAnim;
        LabelText.Value = STR_TABLE.SYS_HEADING_CHECK;
        OKButton.SetOnClick(() => Result = TAP.OK);
        CancelButton.SetOnClick(() => Result = TAP.CANCEL);
        // Cleared before the fade-in, since an answer left from an earlier run would end the loop
        // at its first pass. A tap that arrives during the fade-in is kept and taken at that first
        // pass.
        Result = TAP.NONE;
        Sound.Get().PlaySe(Sound.Se.MENU);
        yield return SetAnimFadeIn(window);
        while (true)
        {
            // Cancelling is tested first, so Escape wins over an OK tapped in the same frame.
            // Result is written again because the Escape route has not set it.
            if (Util.IsPressEscape() || Result == TAP.CANCEL)
            {
                Result = TAP.CANCEL;
                Sound.Get().PlaySe(Sound.Se.CANCEL);
                break;
            }
            if (Result == TAP.OK)
            {
                Sound.Get().PlaySe(Sound.Se.CHOICE);
                break;
            }
            yield return null;
        }
        yield return SetAnimFadeOut(window);
    }

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop("Background"),
            Kit.Group(
                "ConfirmStoryReleaseDialog",
                Kit.Window(
                    "window_011",
                    760,
                    460,
                    Kit.Title("label/txt_Title"),
                    new Node(
                        "Info",
                        Kit.Photo("itemicon", 96, 96).At(-250, 40),
                        Kit.Label("txt_Info").Aligned(Alignment.Left).Sized(460, 150).At(60, 40),
                        Kit.Caption("txt_Before", "所持数").Sized(120, 32).At(-190, -80),
                        Kit.Label("txt_BeforeNum", size: 28).Bold().Sized(120, 40).At(-80, -80),
                        Kit.Icon("Arrow", "next", 32).Tinted(Theme.Gold).At(20, -80),
                        Kit.Label("txt_AfterNum", size: 28).Bold().Tinted(Theme.Accent).Sized(120, 40).At(120, -80)
                    ).Fill(),
                    Kit.Cancel().AsCancel(),
                    Kit.Ok(label: "使う").AsOk()
                )
            )
        );
}
