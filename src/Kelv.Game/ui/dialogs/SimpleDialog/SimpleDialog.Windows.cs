/*
 * Wraps the nodes of the dialog's windows in small classes, so that the steps can fill and animate
 * them without looking up titles and texts themselves. SimpleDialogBase plays the animation
 * states, SpecialWindow adds the inner window and its text, and the subclasses add what is
 * particular to one window. They hold no answer: the steps bind the buttons and keep the result.
 */
namespace KelvApp;

public sealed partial class SimpleDialog
{
    /// <summary>A window that opens and closes with the states "In" and "Out". Other screens build their windows on it too.</summary>
    public class SimpleDialogBase(Node root, Animator? animator)
    {
        public Node tf => root;
        public Animator? anim => animator;

        public void SetActive(bool isActive) => tf.SetActive(isActive);

        public IEnumerator InAnim() => WindowAnim("In");

        /// <summary>The root stays active afterwards.</summary>
        public IEnumerator OutAnim() => WindowAnim("Out");

        /// <summary>
        /// Activates the root first, for "Out" as well, so that the animation has an active node to
        /// run on. Without an animator it ends right after that.
        /// </summary>
        public IEnumerator WindowAnim(string state)
        {
            SetActive(true);
            if (anim is not null)
                yield return UIHelper.WaitAnimation(anim, state);
        }
    }

    /// <summary>One of this dialog's own windows, with an explanation at <paramref name="infoPath"/>.</summary>
    public abstract class SpecialWindow(Node root, string window, string infoPath)
        : SimpleDialogBase(root, root.Get<Animator>(window))
    {
        /// <summary>
        /// The inner window, which carries the animator; SetActive works on the root around it.
        /// </summary>
        public Node WindowTf => tf.Get(window);
        protected Text Info => WindowTf.Get<Text>(infoPath);

        protected void WriteInfo(string info) => Info.Value = info.WithLineBreaks();
    }

    /// <summary>The window of a <see cref="DialogType.CHECK2"/> dialog, whose captions its caller may set.</summary>
    public sealed class PlayInductionDialog(Node root) : SpecialWindow(root, "window_011", "Info/txt_Info")
    {
        public void SetTitle(string title) => WindowTf.Get<Text>("label/txt_Title").Value = title;

        public void SetInfo(string info) => WriteInfo(info);

        /// <summary>
        /// The only way to change these captions from outside: PlayInductionStep does not apply
        /// okBtnText_ or noBtnText_.
        /// </summary>
        public void SetButtonText(string ok, string cancel)
        {
            WindowTf.Get<QRWCommonButton>(OkButton).SetLabel(ok);
            WindowTf.Get<QRWCommonButton>(CancelButton).SetLabel(cancel);
        }
    }

    sealed class EventEndDialog(Node root) : SpecialWindow(root, "window_011", "Info/txt_Info")
    {
        public void SetTitle(string title) => WindowTf.Get<Text>("label/txt_Title").Value = title.WithLineBreaks();

        public void SetInfo(string info) => WriteInfo(info);
    }

    sealed class ReqOpenStory(Node root) : SpecialWindow(root, "window_011", "Requirement/txt_Info2")
    {
        const float TextMargins = 30;
        const float BoxMargins = 50;

        /// <summary>
        /// The dialog's title goes to the episode line, since the window's own heading is fixed in
        /// the template.
        /// </summary>
        public void SetTitle(string title) => WindowTf.Get<Text>("Episode/txt_Episode").Value = title.WithLineBreaks();

        /// <summary>Widens the box round a long requirement, as far as the window allows.</summary>
        public IEnumerator SetInfo(string info)
        {
            WriteInfo(info);
            // Lets a frame pass between writing the text and measuring it.
            yield return null;
            var box = WindowTf.Get("window_015");
            float needed = Info.PreferredWidth + TextMargins;
            // With the template's box of 570 in a window of 780, a text of 500 needs 530 and the
            // box keeps 570; one of 640 gets 670; one of 900 needs 930 but stops at 730.
            box.SetWidth(needed <= box.Width ? RequirementBoxWidth : MathF.Min(needed, WindowTf.Width - BoxMargins));
        }

        public void SetReleaseButtonText(string text) => SetButtonTexts("Btn_Release", text);

        public void SetQuestItemButtonText(string text) => SetButtonTexts("Quest/Btn_Item", text);

        public void SetQuestJumpButtonText(string text) => SetButtonTexts("Quest/Btn_Quest", text);

        /// <summary>
        /// Writes to every label below the button, so that they agree however many it has.
        /// </summary>
        void SetButtonTexts(string button, string text)
        {
            foreach (var label in WindowTf.Get(button).AllBelow<Text>())
                label.Value = text;
        }
    }

    sealed class CardIconDialog : SpecialWindow
    {
        /// <summary>
        /// Starts in the card form, so a caller needs SetIsPoster only for a poster. This already
        /// reads the question from the master data.
        /// </summary>
        public CardIconDialog(Node root)
            : base(root, "window_001", "txt_Info") => SetIsPoster(false);

        /// <summary>The handle that loads the icon or the thumbnail; the dialog's caller owns it.</summary>
        public SvrAssetManager? svrAsset { get; private set; }

        public ImageControl RareFrame => CardObj.Get<ImageControl>("GachaResultIcon/" + CardFrame);
        public RawImage CardIcon => CardObj.Get<RawImage>("GachaResultIcon/" + CardArt);
        public RawImage PosterThumbnail => PosterObj.Get<RawImage>("Still");

        Node CardObj => WindowTf.Get("Chara");
        Node PosterObj => WindowTf.Get("Poster");

        public void SetInfo(string info) => WriteInfo(info);

        /// <summary>
        /// Switches the picture and the question together, so that they cannot disagree.
        /// </summary>
        public void SetIsPoster(bool isPoster)
        {
            var texts = MasterData.Get().mUtility;
            CardObj.SetActive(!isPoster);
            PosterObj.SetActive(isPoster);
            SetInfo(isPoster ? texts.poster_change_check : texts.card_change_check);
        }

        public void setSvrAssetManager(SvrAssetManager? assets) => svrAsset = assets;
    }
}
