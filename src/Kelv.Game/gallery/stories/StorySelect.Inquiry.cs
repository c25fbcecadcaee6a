/*
 * Builds the dialog layer and runs the question whether to spend key items on a story. InitDialog
 * must come first, as it finds the nodes laid out by DialogLayer and fills the fields that
 * StoryReleaseInquiryDialog uses. The buttons only record a TAP in Result, which the coroutine
 * polls once a frame. Nothing is spent here: an OK calls tapOkFunc, and the caller acts once the
 * coroutine has ended.
 */
namespace KelvApp;

// The dialog that asks whether to spend key items on a story, kept hidden in the story screen between uses.
public sealed partial class StorySelect
{
    /// <summary>"Appear" holds the window as "In" leaves it, so that a later "Out" starts from there.</summary>
    static readonly Clip[] InquiryStates =
    [
        .. Motions.Window,
        new("Appear", Motions.Presence((0, 1)), Track.Scale("", (0, 1))) { Length = 1 },
    ];

    /// <summary>Asks whether to spend key items on a story, with the count held before and after.</summary>
    public sealed class ReleaseInquiryDialog
    {
        /// <summary>
        /// While Result is NONE the question stays open; either other value ends it.
        /// </summary>
        public enum TAP
        {
            NONE = 0,
            OK = 1,
            CANCEL = 2,
        }

        /// <summary>
        /// Keeps the last answer after the dialog closes, so Reset has to run before the next
        /// showing.
        /// </summary>
        public TAP Result { get; private set; }
        public SvrAssetManager SvrAssetMgr { get; } = new();
        public RawImage ItemIcon { get; }
        public Text ReleaseInfoText { get; }
        public Text BeforeItemNumText { get; }
        public Text AfterItemNumText { get; }
        public Node DialogObj { get; }
        public QRWCommonButton OKButton { get; }
        public QRWCommonButton CancelButton { get; }
        public Text LabelText { get; }
        public Animator FadeAnim { get; }

        /// <summary>
        /// Takes the dialog's root node. The animator sits on window_011 and the other parts are
        /// looked up beneath it, so a renamed node has to be changed here and in DialogLayer alike.
        /// The dialog ends up hidden.
        /// </summary>
        public ReleaseInquiryDialog(Node dialog)
        {
            DialogObj = dialog;
            FadeAnim = dialog.Get<Animator>("window_011");
            ItemIcon = FadeAnim.Get<RawImage>("Info/itemicon");
            ReleaseInfoText = FadeAnim.Get<Text>("Info/txt_Info");
            BeforeItemNumText = FadeAnim.Get<Text>("Info/txt_BeforeNum");
            AfterItemNumText = FadeAnim.Get<Text>("Info/txt_AfterNum");
            OKButton = FadeAnim.Get<QRWCommonButton>(OverlayDialog.OkPath);
            CancelButton = FadeAnim.Get<QRWCommonButton>(OverlayDialog.CancelPath);
            LabelText = FadeAnim.Get<Text>("label/txt_Title");
            LabelText.Value = STR_TABLE.SYS_HEADING_CHECK;
            OKButton.SetOnClick(() => Result = TAP.OK);
            CancelButton.SetOnClick(() => Result = TAP.CANCEL);
            DialogObj.SetActive(false);
        }

        public IEnumerator InAnim()
        {
            yield return UIHelper.WaitAnimation(FadeAnim, "In");
            FadeAnim.Play("Appear");
        }

        public IEnumerator OutAnim()
        {
            // Out has to finish before Default is played, or it would be cut short.
            yield return UIHelper.WaitAnimation(FadeAnim, "Out");
            FadeAnim.Play("Default");
        }

        public void Reset() => Result = TAP.NONE;

        /// <summary>
        /// Covers the icon loads made through SvrAssetMgr. Closing the dialog does not call it, so
        /// the manager serves one showing after another.
        /// </summary>
        public void Release() => SvrAssetMgr.Release();
    }

    /// <summary>
    /// This field and the three below are null until InitDialog has run.
    /// </summary>
    ReleaseInquiryDialog ReleaseInquiryDlg = null!;
    Node Background = null!;
    Camera m_BlurCamera = null!;
    Camera m_DLGCamera = null!;

    /// <summary>Puts the dialog layer above every camera in use, with its blur off, and finds the dialog.</summary>
    void InitDialog(Node obj)
    {
        // Measured once, when the layer is set up: a largest depth of 5 puts the blur at 6 and the
        // dialog at 7. A camera raised above that later would not be taken into account.
        float depth = Util.LargestCameraDepth();
        (m_BlurCamera, m_DLGCamera) = (obj.Get<Camera>("Camera/BlurCamera"), obj.Get<Camera>("Camera/DLGCamera"));
        (m_BlurCamera.Depth, m_DLGCamera.Depth) = (depth + 1, depth + 2);
        // Only the blur camera is switched with the dialog; the dialog camera stays on.
        m_BlurCamera.Node.SetActive(false);
        Background = obj.Get("DLGCanvas/Background");
        Background.SetActive(false);
        ReleaseInquiryDlg = new ReleaseInquiryDialog(obj.Get("DLGCanvas/ConfirmStoryReleaseDialog"));
    }

    /// <summary>
    /// Calls tapOkFunc at most once, before the closing animation, and ends when the layer is
    /// hidden again. On cancel the caller learns nothing, so its own flag must start as false.
    /// </summary>
    IEnumerator StoryReleaseInquiryDialog(
        MItem.One releaseItem,
        MStorySubEventData.One eventStory,
        SimpleFunc tapOkFunc,
        string titleFormat
    )
    {
        var dialog = ReleaseInquiryDlg;
        Background.SetActive(true);
        string name = $"{eventStory.storyMainTitle_} {eventStory.storySubTitle_}";
        // A blank format leaves the name as it is; any other is wrapped around it.
        if (!string.IsNullOrWhiteSpace(titleFormat))
            name = string.Format(titleFormat, name);
        // The count is for the item passed in, not for the story's ReleaseItemId, so a caller may
        // ask about another key item.
        var (had, need) = (User.HaveItemNum(releaseItem.item_id), eventStory.item_need_num);
        // A "|" marks a line break. It is replaced after formatting, so one inside an item or
        // story name breaks the line as well.
        dialog.ReleaseInfoText.Value = string.Format(
                Master.mUtility.confirm_story_release,
                releaseItem.name,
                need,
                name,
                had
            )
            .Replace("|", "\n");
        // With 5 held and 3 needed, the two figures read 5 and 2.
        dialog.BeforeItemNumText.Value = string.Format(STR_TABLE.SYS_FMT_DIGIT, had);
        // Only a preview, never below 0: the reply gives the real count.
        dialog.AfterItemNumText.Value = string.Format(STR_TABLE.SYS_FMT_DIGIT, Math.Max(had - need, 0));
        // Not waited for, so the dialog may open before its icon has arrived.
        LoadAddressableItemIcon(dialog.SvrAssetMgr, dialog.ItemIcon, releaseItem.item_id);

        // Without this, the answer of the last showing would end the loop on its first pass.
        dialog.Reset();
        dialog.DialogObj.SetActive(true);
        Sound.Get().PlaySe(Sound.Se.MENU);
        m_BlurCamera.Node.SetActive(true);
        yield return dialog.InAnim();
        while (true)
        {
            // Cancel is tested first: escape pressed in the same frame as a tap on OK closes the
            // dialog without calling tapOkFunc.
            if (Util.IsPressEscape() || dialog.Result == ReleaseInquiryDialog.TAP.CANCEL)
            {
                Sound.Get().PlaySe(Sound.Se.CANCEL);
                break;
            }
            if (dialog.Result == ReleaseInquiryDialog.TAP.OK)
            {
                Sound.Get().PlaySe(Sound.Se.CHOICE);
                tapOkFunc();
                break;
            }
            yield return null;
        }
        // The nodes go inactive only after the animation, which would otherwise not be seen.
        yield return dialog.OutAnim();
        Background.SetActive(false);
        dialog.DialogObj.SetActive(false);
        m_BlurCamera.Node.SetActive(false);
    }

    /// <summary>
    /// The names here are the paths that InitDialog and the dialog's constructor look up.
    /// InquiryStates is passed to Opening because InAnim plays "Appear", which that list adds to
    /// the window motions.
    /// </summary>
    static Node[] DialogLayer() =>
        [
            Kit.BlurCamera("Camera/BlurCamera", 2),
            Kit.Camera("Camera/DLGCamera", 3),
            Kit.Canvas(
                "DLGCanvas",
                "Camera/DLGCamera",
                Kit.Backdrop("Background"),
                Kit.Group(
                    "ConfirmStoryReleaseDialog",
                    Kit.Sheet(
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
                                Kit.Label("txt_AfterNum", size: 28)
                                    .Bold()
                                    .Tinted(Theme.Accent)
                                    .Sized(120, 40)
                                    .At(120, -80)
                            ).Fill(),
                            Kit.Cancel().AsCancel(),
                            Kit.Ok(label: "使う").AsOk()
                        )
                        .Opening(InquiryStates)
                )
            ),
        ];
}
