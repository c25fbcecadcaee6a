/*
 * Wraps the node tree of each result layout in a panel object, so that the dialog's steps can
 * drive windows, icons and buttons without knowing their paths. ResultPanel finds the window's
 * parts and passes calls for slot k on to that GachaIcon; each layout's constructor looks up its
 * own buttons and adds its icons. The constructors depend on the node names in the template, so a
 * renamed node must change in both places. Buttons are shown, hidden and moved by their parent
 * node, which holds the whole button area.
 */
namespace KelvApp;

// The three layouts of the result list: one result, ten, and pages of ten.
public sealed partial class GachaResultDialog
{
    /// <summary>
    /// Names the window node inside each layout; Part puts it before every path.
    /// </summary>
    const string Window = "window_011";

    /// <summary>The OK button's x beside the again button, and without it: left, where a second OK may stand right.</summary>
    const float OkBesideAgainX = -118.5f,
        OkAloneX = -238.0f;

    /// <summary>What the three layouts share: a window that opens and closes, and its icons.</summary>
    public abstract class ResultPanel
    {
        public Node tf;
        public Animator anim;
        public Text InfoText;
        /// <summary>
        /// Empty until the layout's constructor fills it, in slot order from 0, so slot 0 is the
        /// node numbered 1.
        /// </summary>
        public List<GachaIcon> gachaIcons = [];

        protected ResultPanel(Node tf)
        {
            this.tf = tf;
            anim = tf.Get<Animator>(Window);
            InfoText = tf.Get<Text>($"{Window}/txt_Info");
        }

        protected Node Part(string path) => tf.Get($"{Window}/{path}");

        protected T Part<T>(string path)
            where T : Component => tf.Get<T>($"{Window}/{path}");

        public void SetActive(bool isActive)
        {
            // Does nothing once the node no longer exists.
            if (tf.Exists())
                tf.SetActive(isActive);
        }

        public void HideInfoText() => InfoText.Node.SetActive(false);

        public void ShowInfoText() => InfoText.Node.SetActive(true);

        public void SetInfoText(string text) => InfoText.Value = text;

        public abstract void HideButtons();

        /// <summary>
        /// The caller has to yield the returned enumerator to wait for the end of the motion, as
        /// MultiPageStep does.
        /// </summary>
        public IEnumerator SetWindowInAnim() => anim.PlayToEnd("In");

        public IEnumerator SetWindowOutAnim() => anim.PlayToEnd("Out");

        public void SaveCardInfoFlag() => gachaIcons.ForEach(icon => icon.SaveCardInfoFlag());

        /// <summary>
        /// Call SaveCardInfoFlag before passing false, since true brings back only what was
        /// remembered as showing.
        /// </summary>
        public void SetCardInfoFlag(bool isActive) => gachaIcons.ForEach(icon => icon.SetCardInfoFlag(isActive));

        /// <summary>
        /// Unlike Bind, this passes a null on to the button, for both tap and hold.
        /// </summary>
        public void SetIconButton(int k, SimpleFunc? func) => gachaIcons[k].SetButton(func);

        public void SetIconActive(int k, bool isActive) => gachaIcons[k].SetActive(isActive);

        public void SaveCardInfoFlag(int k) => gachaIcons[k].SaveCardInfoFlag();

        /// <param name="defaultSprite">Accepted and not used.</param>
        public void SetCardInfoFlag(int k, bool isActive, Sprite? defaultSprite) =>
            gachaIcons[k].SetCardInfoFlag(isActive);

        /// <summary>
        /// A rarity below 0 is drawn with frame 0, and limitOver changes nothing on screen.
        /// </summary>
        public void SetIconStatus(int k, int limitOver, bool isNew, int rarity, bool icon) =>
            gachaIcons[k].SetCardStatus(limitOver, isNew, rarity, icon);

        public void SetId(int k, int cardId, int itemId, int itemCnt) => gachaIcons[k].SetId(cardId, itemId, itemCnt);

        /// <summary>
        /// A count of 3 lights the first three of the seven stars, and 0 hides the row.
        /// </summary>
        public void SetBlooming(int k, int bloomingCnt) => gachaIcons[k].SetBlooming(bloomingCnt);

        public void SetCardNum(int k, int num) => gachaIcons[k].SetCardNum(num);

        public void SetItemNum(int k, int num) => gachaIcons[k].SetItemNum(num);

        public void SetBloomingTex(int k, Texture? tex) => gachaIcons[k].SetBloomingTex(tex);

        /// <summary>Icon k's blooming-item picture alone.</summary>
        /// <param name="defaultSprite">Accepted and not used.</param>
        public void SetDrawItemFlag(int k, bool isActive, Sprite? defaultSprite) =>
            gachaIcons[k].SetDrawItemFlag(isActive);

        public void SetDrawItemCnt(int k, bool isActive) => gachaIcons[k].SetDrawItemCnt(isActive);

        public void SetCardNumFlag(int k, bool isActive) => gachaIcons[k].SetCardNumFlag(isActive);

        public void SetIsNewFlag(int k, bool isActive) => gachaIcons[k].SetIsNewFlag(isActive);

        public void SetBloomingStarFlag(int k, bool isActive) => gachaIcons[k].SetBloomingStarFlag(isActive);

        /// <summary>How many of the panel's icons show this item.</summary>
        public int GetItemCnt(int itemId) => gachaIcons.Count(icon => icon.ItemId == itemId);

        protected static void Bind(QRWCommonButton button, SimpleFunc? func)
        {
            // A null leaves the button's present handler in place, so the Set…Button methods
            // cannot be used to clear one.
            if (func is not null)
                button.SetOnClick(func);
        }

        /// <summary>The five numbered texts of a button, in each of its looks.</summary>
        protected static void SetTexts(Node button, string format, string text)
        {
            // Only the part after the last slash counts, without its placeholder:
            // "Button/txt_OK_{0}" becomes "txt_OK_". With no slash, LastIndexOf gives −1 and the
            // whole string is kept.
            string prefix = format[(format.LastIndexOf('/') + 1)..].Replace("{0}", "");
            // Matches by the start of the name at any depth below the button, so the prefix must
            // be one that no other text there shares.
            foreach (var label in button.AllBelow<Text>().Where(label => label.Node.Name.StartsWith(prefix)))
                label.Value = text;
        }
    }

    /// <summary>One result, large.</summary>
    public sealed class GachaResultSingle : ResultPanel
    {
        public QRWCommonButton Left;
        public QRWCommonButton Right;

        public GachaResultSingle(Node tf)
            : base(tf)
        {
            // Left is the again button and Right is OK here; in the layout of ten it is the other
            // way round, so handlers cannot be swapped between the two by side.
            Left = Part<QRWCommonButton>("Btn_Again/button_037_normal");
            Right = Part<QRWCommonButton>("Btn_OK/button_036_normal");
            gachaIcons.Add(new GachaIcon(Part("GachaResultIcon")));
        }

        public void SetText(string text) => SetTexts(Left.Node, "Button/txt_Again_{0}", text);

        public void SetDrawButton(bool isRunOk)
        {
            // OK always shows; without another draw it stands alone, at x −238 instead of −118.5.
            Left.Node.Parent!.SetActive(isRunOk);
            Right.Node.Parent!.SetActive(true);
            PlaceOk(Right, isRunOk);
        }

        public void SetLeftButton(SimpleFunc? func) => Bind(Left, func);

        public void SetRightButton(SimpleFunc? func) => Bind(Right, func);

        public override void HideButtons()
        {
            Left.Node.Parent!.SetActive(false);
            Right.Node.Parent!.SetActive(false);
        }
    }

    /// <summary>Ten results at once.</summary>
    public sealed class GachaResult : ResultPanel
    {
        public QRWCommonButton OK;
        public QRWCommonButton Left;
        public QRWCommonButton Right;

        public GachaResult(Node tf)
            : base(tf)
        {
            OK = Part<QRWCommonButton>("Btn_OK_2/button_036_normal");
            Left = Part<QRWCommonButton>("Btn_OK_1/button_036_normal");
            Right = Part<QRWCommonButton>("Btn_Again/button_037_normal");
            // This OK takes the same place as the again button, so the two must not show together;
            // it stays hidden until SetDrawButton chooses one.
            OK.Node.Parent!.SetActive(false);
            for (int i = 1; i <= 10; i++)
                gachaIcons.Add(new GachaIcon(Part($"GachaRsultIList/GachaResultIcon_{i}")));
        }

        public void SetText(string text) => SetTexts(Right.Node, "Button/txt_Again_{0}", text);

        public void SetDrawButton(bool isRunOk)
        {
            // With another draw allowed, Left and again show, and Left stands at −118.5. Without
            // it, the second OK takes again's place and Left moves out to −238, so two OK buttons
            // show, each with its own handler to bind.
            OK.Node.Parent!.SetActive(!isRunOk);
            Left.Node.Parent!.SetActive(true);
            Right.Node.Parent!.SetActive(isRunOk);
            PlaceOk(Left, isRunOk);
        }

        public void SetLeftButton(SimpleFunc? func) => Bind(Left, func);

        public void SetRightButton(SimpleFunc? func) => Bind(Right, func);

        public void SetOkButton(SimpleFunc? func) => Bind(OK, func);

        public override void HideButtons()
        {
            foreach (var button in new[] { OK, Left, Right })
                button.Node.Parent!.SetActive(false);
        }
    }

    /// <summary>The OK button stands beside the again button, or alone.</summary>
    static void PlaceOk(QRWCommonButton ok, bool isRunOk)
    {
        var holder = ok.Node.Parent!;
        // Only x changes; y stays as the template placed it.
        holder.AnchoredPosition = holder.AnchoredPosition with { X = isRunOk ? OkBesideAgainX : OkAloneX };
    }
}
