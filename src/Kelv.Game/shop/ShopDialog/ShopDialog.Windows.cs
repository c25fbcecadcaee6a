namespace KelvApp;

// The windows of the dialog, each bound once to its template object.
public sealed partial class ShopDialog
{
    /// <summary>A window that shows itself before its "In" and leaves hiding to its routine after its "Out".</summary>
    public class ShopDialogBase(Node? tf, Animator? anim)
    {
        public Node? tf { get; } = tf;
        public Animator? anim { get; private set; } = anim;

        /// <summary>A window whose animations sit on its "window_011" child.</summary>
        public ShopDialogBase(Node tf)
            : this(tf, tf.Find<Animator>("window_011")) { }

        public string Name => tf?.Name ?? "";

        public void SetActive(bool isActive) => tf?.SetActive(isActive);

        public void SetAnimComponent(Node node) => anim = node.Find<Animator>();

        public void SetWindowAnim(string state) => anim?.Play(state);

        public IEnumerator SetWindowInAnim()
        {
            if (anim is null || tf is null)
                yield break;
            if (!tf.ActiveSelf)
                tf.SetActive(true);
            Sound.Get().PlaySe(Sound.Se.MENU);
            yield return UIHelper.WaitAnimation(anim, "In");
        }

        public IEnumerator SetWindowOutAnim()
        {
            if (anim is null || tf is not { ActiveSelf: true })
                yield break;
            yield return UIHelper.WaitAnimation(anim, "Out");
        }
    }

    /// <summary>A window whose routine plays its animations without showing or hiding it.</summary>
    public class DialogAnim(Node tf)
    {
        public Node tf { get; } = tf;
        public Animator anim { get; } = tf.Get<Animator>("window_011");
        protected Node Inner => tf.Get("window_011");

        public void SetActive(bool isActive) => tf.SetActive(isActive);

        public void SetWindowAnim(string state) => anim.Play(state);

        public IEnumerator In()
        {
            Sound.Get().PlaySe(Sound.Se.MENU);
            yield return UIHelper.WaitAnimation(anim, "In");
        }

        public IEnumerator Out() => UIHelper.WaitAnimation(anim, "Out");
    }

    /// <summary>One of the two layouts of a goods in a quantity window: name, description and icon.</summary>
    sealed class ConfirmText(Node tf)
    {
        public Node tf { get; } = tf;
        public RawImage icon { get; } = tf.Get<RawImage>("icon");
        public Text itemName { get; } = tf.Get<Text>("txt_ItemName");
        public Text Info { get; } = tf.Get<Text>("txt_Info_1");

        public void SetActive(bool isActive) => tf.SetActive(isActive);
    }

    /// <summary>The check before a goods is bought: what is held before and after, and the price.</summary>
    internal abstract class ItemCheckDialog : DialogAnim
    {
        public const int TOKUSHO = 10;
        public QRWCommonButton ok { get; }
        public QRWCommonButton cancel { get; }
        public QRWCommonButton tokusho { get; }
        public Node info { get; }
        public Node kakinIcon { get; }
        public Node PriceIcon { get; }
        public Text BfPrice { get; }
        public Text AfPrice { get; }
        public Text ItemPrice { get; }
        public Text ItemName { get; }

        /// <summary>0 while open, 1 OK, 2 cancel, <see cref="TOKUSHO"/> the legal link.</summary>
        public int ButtonRes;

        public Func<IEnumerator>? TokushoFunc { get; private set; }

        protected ItemCheckDialog(Node tf)
            : base(tf)
        {
            ok = Inner.Get<QRWCommonButton>("Btn_OK/button_036_normal");
            cancel = Inner.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
            tokusho = Inner.Get<QRWCommonButton>("Btn_TextLink/button");
            info = Inner.Get("Dia/txt_Info");
            kakinIcon = Inner.Get("Dia/icon_007_kakinseki");
            PriceIcon = Inner.Get("Item/Price/icon_007_kakinseki");
            BfPrice = Inner.Get<Text>("Dia/txt_DiaNum");
            AfPrice = Inner.Get<Text>("Dia/txt_AfterDiaNum");
            ItemPrice = Inner.Get<Text>("Item/Price/PriceNum");
            ItemName = Inner.Get<Text>("Item/txt_ItemName");
        }

        public void SetButton(Func<IEnumerator> tokushoFunc)
        {
            ok.SetOnClick(() => ButtonRes = 1);
            cancel.SetOnClick(() => ButtonRes = 2);
            tokusho.SetOnClick(() => ButtonRes = TOKUSHO);
            TokushoFunc = tokushoFunc;
        }

        /// <summary>A jewel goods shows the jewels held and left, with their marks; any other goods the coins.</summary>
        public void SetParam(int goodsId, MasterData master, UserData user, int count)
        {
            kakinIcon.SetActive(false);
            PriceIcon.SetActive(false);
            info.SetActive(false);
            if (master.mPaymentItem.Get(goodsId) is not { } row)
                return;
            ItemName.Value = row.name.Replace("|", "");
            bool isJewel = row.price >= 1;
            if (isJewel)
            {
                kakinIcon.SetActive(true);
                PriceIcon.SetActive(true);
                info.SetActive(true);
            }
            long before = isJewel ? user.coin : user.money;
            long each = isJewel ? row.price : row.gold;
            BfPrice.Value = Util.CommaString(before);
            AfPrice.Value = Util.CommaString(before - count * each);
            ItemPrice.Value = Util.CommaString(count * each);
        }

        /// <summary>Runs until OK, Cancel or the back key; the legal link opens the notice and comes back.</summary>
        public IEnumerator Update()
        {
            ButtonRes = 0;
            yield return In();
            while (true)
            {
                if (Util.IsPressEscape())
                {
                    Sound.Get().PlaySe(Sound.Se.CANCEL);
                    break;
                }
                if (ButtonRes == TOKUSHO)
                {
                    ButtonRes = 0;
                    if (TokushoFunc is not null)
                        yield return TokushoFunc();
                }
                if (ButtonRes is 1 or 2 or 3)
                {
                    Sound.Get().PlaySe(ButtonRes == 1 ? Sound.Se.CHOICE : Sound.Se.CANCEL);
                    break;
                }
                yield return null;
            }
            yield return Out();
        }
    }

    /// <summary>The check window with the list of what the goods holds.</summary>
    sealed class ItemPacBuyCheckDialog(Node tf) : ItemCheckDialog(tf), IListWindow
    {
        public bool KeepsList => false;

        public Node ScrollObj => Inner.Get("ScrollV/ScrollV");
        public QRWScrollView Scroll => ScrollObj.Get<QRWScrollView>("Scroll");

        public void CreateScroll(
            QRWScrollView.OnNodeUpdate update,
            QRWScrollView.OnInitialize initialize,
            QRWScrollView.OnNodeInitialize nodeInitialize,
            int length,
            int poolSize,
            int first
        ) => ShopDialogWindows.CreateScroll(this, update, initialize, nodeInitialize, length, poolSize, first);

        public void ResizeScroll(int length, QRWScrollView.OnNodeUpdate update, int poolSize, int first) =>
            Scroll.resize(length, update, poolSize, first);

        public void Repaint() => Scroll.Repaint();
    }

    /// <summary>The check window of a single goods, with its icon in place of a contents list.</summary>
    internal sealed class ItemBuyCheckDialog(Node tf) : ItemCheckDialog(tf)
    {
        public RawImage Icon { get; } = tf.Get<RawImage>("window_011/Item/icon_itemPack");
    }

    /// <summary>A window that OK or the back key closes, with the choice sound.</summary>
    internal abstract class CompletionDialog(Node tf) : DialogAnim(tf)
    {
        public QRWCommonButton okButton => Inner.Get<QRWCommonButton>("Btn_OK/button_036_normal");

        /// <summary>0 while open, 1 once closed.</summary>
        public int ButtonRes;

        public IEnumerator Update()
        {
            ButtonRes = 0;
            okButton.SetOnClick(() => ButtonRes = 1);
            yield return In();
            yield return Wait.Until(() => ButtonRes == 1 || Util.IsPressEscape());
            Sound.Get().PlaySe(Sound.Se.CHOICE);
            yield return Out();
        }
    }

    /// <summary>The completion window and the pack detail: a title, the goods and its contents list.</summary>
    sealed class CompPackDialog(Node tf) : CompletionDialog(tf), IListWindow
    {
        public bool KeepsList => false;

        public Text Title => Inner.Get<Text>("label_Title/txt_Title");
        public Text Info => Inner.Get<Text>("txt_Info2");
        public Text ItemName => Inner.Get<Text>("txt_Info");
        public Node ScrollObj => Inner.Get("ScrollV/ScrollV");

        public void CreateScroll(
            QRWScrollView.OnNodeUpdate update,
            QRWScrollView.OnInitialize initialize,
            QRWScrollView.OnNodeInitialize nodeInitialize,
            int length,
            int poolSize,
            int first
        ) => ShopDialogWindows.CreateScroll(this, update, initialize, nodeInitialize, length, poolSize, first);
    }

    /// <summary>The completion window of a single goods: its name, icon and count.</summary>
    internal sealed class CompDialog(Node tf) : CompletionDialog(tf)
    {
        public Text ItemName => Inner.Get<Text>("Item/txt_Info");
        public Text Item_num => Inner.Get<Text>("Item/item_num");
        public RawImage icon => Inner.Get<RawImage>("Item/icon_normal");
    }
}
