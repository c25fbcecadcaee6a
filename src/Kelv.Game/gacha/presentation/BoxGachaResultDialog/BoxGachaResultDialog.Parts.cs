/*
 * Binds the nodes of a result layout to typed fields, so that the dialog's steps need no paths of
 * their own. ResultDialog covers the window, its buttons and its texts, and makes one
 * GachaResultIcon for each prize icon the layout holds. The paths must match the names given in
 * the template.
 */
namespace KelvApp;

public sealed partial class BoxGachaResultDialog
{
    /// <summary>One of the three layouts, bound on its root.</summary>
    public sealed class ResultDialog
    {
        const string Window = "window_011/";

        public Node tf;
        public Text m_InfoText;
        public Text m_Title;
        public QRWCommonButton m_OKButton;
        public QRWCommonButton m_AgainButton;
        public QRWCommonButton m_OKButton_only;
        public List<Text> AgainText;
        public Animator anim;
        public List<GachaResultIcon> gachaIcons = [];
        /// <summary>
        /// Looked up with Find and left null in the layouts without a list; ListResultStep, which
        /// uses it, runs only with the list layout.
        /// </summary>
        public Node? ScrollObj;

        public ResultDialog(Node tf, int icons)
        {
            this.tf = tf;
            m_InfoText = tf.Get<Text>(Window + "txt_Info");
            m_Title = tf.Get<Text>(Window + "label/txt_Title");
            m_OKButton = tf.Get<QRWCommonButton>(Window + "Btn_OK/button_036_normal");
            m_AgainButton = tf.Get<QRWCommonButton>(Window + "Btn_Again/button_037_normal");
            m_OKButton_only = tf.Get<QRWCommonButton>(Window + "Btn_OK_2/button_036_normal");
            // The button's label may consist of several texts, so each one with this prefix is
            // collected and WireButtons writes them all.
            AgainText = [.. m_AgainButton.Node.AllBelow<Text>().Where(text => text.Node.Name.StartsWith("txt_Again_"))];
            anim = tf.Get<Animator>("window_011");
            // Names count from 1 while the list counts from 0: BoxGachaResultIcon_1 becomes
            // gachaIcons[0]. With icons at 0 the loop adds nothing.
            for (int i = 1; i <= icons; i++)
                gachaIcons.Add(new(tf.Get($"{Window}BoxGachaResult/BoxGachaResultIcon_{i}")));
            ScrollObj = tf.Find(Window + "ScrollV/ScrollV");
        }

        public void HideButtons()
        {
            // The parent is switched, not the button, because the parent is the node that the
            // result steps switch on again.
            foreach (var button in new[] { m_OKButton, m_AgainButton, m_OKButton_only })
                button.Node.Parent!.SetActive(false);
        }
    }

    /// <summary>One prize's icon in the single and ten layouts.</summary>
    public sealed class GachaResultIcon
    {
        /// <summary>From this many digits the count plate widens to hold them.</summary>
        const int WideDigits = 4;

        public Node tf;
        public QRWCommonButton IconButton;
        public Animator iconAnim;
        public RawImage Icon;
        public ImageControl RareFrame;
        public ParticleEmitter m_AppearEffect;
        public Node ItemNumObject;
        public Text ItemNum;
        /// <summary>
        /// True in each newly bound icon; SetGachaResultItem clears it for cards, and
        /// AppearIconEffect then leaves the count plate hidden.
        /// </summary>
        public bool m_isDisplayItemNum = true;

        public GachaResultIcon(Node tf)
        {
            this.tf = tf;
            IconButton = tf.Get<QRWCommonButton>("IconButton");
            iconAnim = tf.Get<Animator>();
            Icon = tf.Get<RawImage>("IconButton/Icon");
            RareFrame = tf.Get<ImageControl>("IconButton/imgctl_006");
            m_AppearEffect = tf.Get<ParticleEmitter>("IconButton/ef_gacha_normal/Particle System");
            ItemNumObject = tf.Get("ItemNum");
            ItemNum = tf.Get<Text>("ItemNum/txt_ItemNum_5");
        }

        /// <summary>"×" and the count; a count of four digits or more widens the plate.</summary>
        public void SetItemNum(int count)
        {
            // Zero has no finite logarithm, so it skips the width step and is written as "×0".
            if (count != 0)
            {
                // For 1000 the logarithm is 3, giving 4 digits and a width of 17 * 4 + 19 = 87;
                // 12345 gives 5 digits and 104. For 999 the plate keeps its width.
                int digits = (int)Math.Floor(Math.Log10(count)) + 1;
                if (digits >= WideDigits)
                    ItemNumObject.SizeDelta = new(17 * digits + 19, 24);
            }
            ItemNum.SetScaledText($"×{count}");
        }
    }
}
