/*
 * Wraps the nodes of the shop's rows and cells in typed objects, so that the code filling a tab
 * sets texts, badges and icons without knowing their paths. A row object takes its own row node
 * and builds its cells from the numbered children; a cell looks up its nodes once, on
 * construction, and its setters only write to them. The paths must therefore match the names built
 * by RecommendRowTemplate, ItemRowTemplate and DiaRowTemplate. SetButtonScroll on a row passes the
 * scroll view down through its cells to HandScroll, which ties their buttons to the list.
 */
namespace KelvApp;

// The rows and cells of the tabs, each bound to the children of its template object by path.
public sealed partial class ShopTop
{
    /// <summary>A drag that starts on a cell's button scrolls its list once it has moved this far.</summary>
    const float DragCancelDistance = 20;

    /// <summary>
    /// Both arguments may be null: a jewel cell can lack its info button, and a row can be given no
    /// scroll view. The button then keeps the settings it had, so passing null does not detach it
    /// from a list it was handed before.
    /// </summary>
    static void HandScroll(QRWCommonButton? button, ScrollView? scroll)
    {
        if (button is null || scroll is null)
            return;
        button.SetScrollRect(scroll);
        button.SetDragDistance(true, DragCancelDistance);
    }

    /// <summary>The one row of the recommended tab, with its two cells.</summary>
    public sealed class ListRecommend(Node tf)
    {
        /// <summary>
        /// In the initialisers tf is the constructor's argument; in Dispose it is this property.
        /// </summary>
        public Node tf { get; } = tf;
        /// <summary>
        /// Index 0 is the left cell and index 1 the right one, as RecommendRowTemplate places them.
        /// </summary>
        public List<Node_Recommend> Node_Recommends { get; } =
        [new(tf.Get("Node_Recommend_1")), new(tf.Get("Node_Recommend_2"))];

        public void SetButtonScroll(ScrollView? scroll) =>
            Node_Recommends.ForEach(cell => cell.SetButtonScroll(scroll));

        /// <summary>
        /// Destroys the row's node, under which its cells lie, so cell objects taken from the list
        /// must be dropped together with the row.
        /// </summary>
        public void Dispose() => tf.Destroy();
    }

    /// <summary>
    /// A recommended cell lies wholly inside its buy button. The badges, the jewel amounts and the
    /// name have setters here; the price, limit texts, money marks and NEW badge are exposed for
    /// the caller to write directly.
    /// </summary>
    public sealed class Node_Recommend
    {
        public Node tf { get; }
        public QRWCommonButton BuyButton { get; }
        public Text txt_PriceNum { get; }
        public Text txt_Times { get; }
        public Text txt_limitday { get; }
        public Text txt_lastday { get; }
        public Node CategoryRecommendObj { get; }
        public Text CategoryRecommendText { get; }
        public Node CategoryRecommendOtokuObj { get; }
        public Text CategoryRecommendOtokuText { get; }
        public RawImage ShopItemIcon { get; }
        public Node Yen { get; }
        public Node KakinIcon { get; }
        public Node Jewel_Info { get; }
        public Text Jewel_Info_Dia { get; }
        public Text Jewel_Info_Omake { get; }
        public QRWCommonButton InfoButton { get; }
        public Node NewIcon { get; }
        readonly Node buy;

        public Node_Recommend(Node cell)
        {
            tf = cell;
            // The paths below are relative to the button's node and not to the cell, so a child
            // moved out of BuyButton in RecommendCell is no longer found here.
            buy = cell.Get("window_040/BuyButton");
            BuyButton = buy.Get<QRWCommonButton>();
            txt_PriceNum = buy.Get<Text>("Price/PriceNum/txt_PriceNum");
            txt_Times = buy.Get<Text>("Price/txt_Times");
            txt_limitday = buy.Get<Text>("txt_limitday");
            txt_lastday = buy.Get<Text>("txt_lastday");
            // Both badges name their label txt_recommend, so only the parent in the path tells the
            // two apart.
            CategoryRecommendObj = buy.Get("category");
            CategoryRecommendText = buy.Get<Text>("category/txt_recommend");
            CategoryRecommendOtokuObj = buy.Get("category_goodvalue");
            CategoryRecommendOtokuText = buy.Get<Text>("category_goodvalue/txt_recommend");
            ShopItemIcon = buy.Get<RawImage>("icon");
            Yen = buy.Get("Price/PriceNum/txt_PriceYen");
            KakinIcon = buy.Get("Price/PriceNum/icon_000_kakinseki_shop");
            Jewel_Info = buy.Get("Jewel_Info");
            Jewel_Info_Dia = buy.Get<Text>("Jewel_Info/txt_PaidJewel_Num");
            Jewel_Info_Omake = buy.Get<Text>("Jewel_Info/txt_FreeJewel_Num");
            InfoButton = buy.Get<QRWCommonButton>("Btn_Info/button_036_normal");
            // The info button sits in an area of its own, Btn_Info, and that parent is what gets
            // hidden. Showing the button again means activating the parent, not the button's own
            // node.
            InfoButton.Node.Parent!.SetActive(false);
            NewIcon = buy.Get("icon_001_new");
        }

        /// <summary>
        /// The class name is needed, because a bare SetItemName would find this one-argument method
        /// and not the outer helper.
        /// </summary>
        public void SetItemName(string name) => ShopTop.SetItemName(buy, name, keepsWords: false);

        /// <summary>1-3 a named badge, 4 the badge of how much is saved; any other tag shows none.</summary>
        public void SetCategoryRecoomend(int tag, bool shown, int val)
        {
            // Both badges go off first, since the cell may still show the one of its previous
            // goods and they share one spot. Tag 2 then gives "オススメ" and ignores val, tag 4 with
            // val 30 gives "30％お得", and tag 7 leaves both off.
            CategoryRecommendObj.SetActive(false);
            CategoryRecommendOtokuObj.SetActive(false);
            if (!shown)
                return;
            if (BadgeText(tag) is { } text)
            {
                CategoryRecommendObj.SetActive(true);
                CategoryRecommendText.Value = text;
            }
            else if (tag == 4)
            {
                CategoryRecommendOtokuObj.SetActive(true);
                CategoryRecommendOtokuText.Value = string.Format("{0}％お得", val);
            }
        }

        /// <summary>
        /// One non-zero amount is enough to show the block: 0 with 50 shows it, 0 with 0 hides it.
        /// The texts are written in either case.
        /// </summary>
        public void SetJewel(int dia, int omake)
        {
            Jewel_Info.SetActive(dia != 0 || omake != 0);
            Jewel_Info_Dia.Value = Util.CommaString(dia);
            Jewel_Info_Omake.Value = Util.CommaString(omake);
        }

        public void SetButtonScroll(ScrollView? scroll)
        {
            HandScroll(BuyButton, scroll);
            HandScroll(InfoButton, scroll);
        }
    }

    /// <summary>
    /// Null means there is no fixed wording. The callers then test for tag 4 themselves, as its
    /// text needs a number.
    /// </summary>
    static string? BadgeText(int tag) =>
        tag switch
        {
            1 => "初回限定",
            2 => "オススメ",
            3 => "期間限定",
            _ => null,
        };

    /// <summary>A row of three item cells of the special-pack or item tab.</summary>
    public sealed class ListDevItem(Node tf)
    {
        public Node tf { get; } = tf;
        /// <summary>
        /// CellsPerRow has to agree with the three cells that ItemRowTemplate makes, Node_Item_1 to
        /// Node_Item_3; a larger count would ask for a child the template does not build.
        /// </summary>
        public List<Node_DevItem> Node_DevItems { get; } =
        [.. Enumerable.Range(1, CellsPerRow).Select(i => new Node_DevItem(tf.Get($"Node_Item_{i}")))];

        public void SetButtonScroll(ScrollView? scroll) => Node_DevItems.ForEach(cell => cell.SetButtonScroll(scroll));

        public void Dispose() => tf.Destroy();
    }

    /// <summary>
    /// Two faces, Limit and NoLimit, lie on one button and are built alike, so one class binds
    /// both. The template starts with Limit shown and NoLimit hidden. Nothing in this class
    /// switches them: the caller picks a face with its SetActive.
    /// </summary>
    public sealed class Node_DevItem(Node tf)
    {
        public Node tf { get; } = tf;
        public QRWCommonButton BuyButton { get; } = tf.Get<QRWCommonButton>("Btn_Buy");
        public Node_DevItemBase Limit { get; } = new(tf.Get("Btn_Buy/Limit"));
        public Node_DevItemBase NoLimit { get; } = new(tf.Get("Btn_Buy/NoLimit"));
        public Node NewIcon { get; } = tf.Get("Btn_Buy/icon_001_new");

        /// <summary>
        /// With null the button still gets a handler, which does nothing when clicked. The action
        /// is captured at this call, so a cell refilled with other goods needs SetButton again.
        /// </summary>
        public void SetButton(Action? onBuy) =>
            BuyButton.SetOnClick(() =>
            {
                if (onBuy is not null)
                    onBuy();
            });

        public void SetButtonScroll(ScrollView? scroll) => HandScroll(BuyButton, scroll);

        public void Dispose() => tf.Destroy();
    }

    /// <summary>One face of an item cell; the texts from the remaining count on may be missing.</summary>
    public sealed class Node_DevItemBase
    {
        public Node tf { get; }
        readonly Node window;
        public Text txt_PriceNum { get; }
        public Text? txt_Times { get; }
        public Text? txt_limitday { get; }
        public Text? CategoryOtherText { get; }
        public Text? CategoryRecommendText { get; }
        public Text? CategoryRecommendOtokuObjText { get; }
        public Node Yen { get; }
        public Node KakinIcon { get; }
        public Node? CategoryOther { get; }
        public Node? CategoryRecommend { get; }
        public Node? CategoryGoodValue { get; }
        public RawImage ShopItemIcon { get; }
        public bool isIconLoaded;

        /// <summary>
        /// Get is used for what a face must have, Find for what it may lack. The setters rely on
        /// this split: they test or skip the nullable results and use the others directly, so
        /// changing a Get to a Find calls for a null check in its setter.
        /// </summary>
        public Node_DevItemBase(Node face)
        {
            tf = face;
            window = face.Get("window_025");
            txt_PriceNum = window.Get<Text>("Price/Price/txt_PriceNum");
            txt_Times = window.Find<Text>("Price/txt_Times");
            txt_limitday = window.Find<Text>("txt_limitday");
            CategoryOtherText = window.Find<Text>("category_other/txt_other");
            CategoryRecommendText = window.Find<Text>("category_recommend/txt_recommend");
            CategoryRecommendOtokuObjText = window.Find<Text>("category_goodvalue/txt_goodvalue");
            Yen = window.Get("Price/Price/txt_PriceYen");
            KakinIcon = window.Get("Price/Price/icon_000_kakinseki_shop");
            CategoryOther = window.Find("category_other");
            CategoryRecommend = window.Find("category_recommend");
            CategoryGoodValue = window.Find("category_goodvalue");
            ShopItemIcon = window.Get<RawImage>("icon");
        }

        public void SetActive(bool active) => tf.SetActive(active);

        /// <summary>
        /// Writes the count line txt_Times, whereas SetLimitday writes txt_limitday. A face without
        /// the text is passed over silently.
        /// </summary>
        public void SetLimitTime(string text) => txt_Times?.Value = text;

        public void SetLimitday(string text) => txt_limitday?.Value = text;

        /// <summary>The price with thousands separators; the jewel mark unless the price is in another money.</summary>
        public void SetPrice(int price, bool iconType)
        {
            txt_PriceNum.Value = Util.CommaString(price);
            // With iconType true a price of 1200 reads "1,200" and the jewel mark goes off. The
            // Yen unit is not touched here, so it stays as the caller left it.
            KakinIcon.SetActive(!iconType);
        }

        public void SetItemName(string name) => ShopTop.SetItemName(window, name, keepsWords: true);

        /// <summary>Hides every badge, then shows the one of the tag: 1-3 named, 4 how much is saved.</summary>
        public void SetCategory(int tag, int value)
        {
            // No tag turns CategoryOther on; here it is only hidden.
            CategoryOther?.SetActive(false);
            CategoryRecommend?.SetActive(false);
            CategoryGoodValue?.SetActive(false);
            // A named tag on a face without category_recommend ends with no badge, because the
            // second branch accepts tag 4 alone.
            if (BadgeText(tag) is { } text && CategoryRecommend is not null)
            {
                CategoryRecommend.SetActive(true);
                CategoryRecommendText?.Value = text;
            }
            else if (tag == 4 && CategoryGoodValue is not null)
            {
                CategoryGoodValue.SetActive(true);
                CategoryRecommendOtokuObjText?.Value = string.Format("{0}%お得", value);
            }
        }
    }

    /// <summary>A row of three jewel packs, on the jewel tab or in the pass holders' list.</summary>
    public sealed class ListShopDia(Node tf)
    {
        public Node tf { get; } = tf;
        /// <summary>
        /// The path goes one level deeper than in the other rows. A cell's tf is Btn_Buy, so its
        /// SetActive hides the contents while the outer Node_ShopDia node keeps its place.
        /// </summary>
        public List<Node_DiaPack> Node_DiaPacks { get; } =
        [.. Enumerable.Range(1, CellsPerRow).Select(i => new Node_DiaPack(tf.Get($"Node_ShopDia_{i}/Btn_Buy")))];

        public void SetButtonScroll(ScrollView? scroll) => Node_DiaPacks.ForEach(cell => cell.SetRectScroll(scroll));

        public void Dispose() => tf.Destroy();
    }

    public sealed class Node_DiaPack
    {
        public Node tf { get; }
        public QRWCommonButton Buy { get; }
        public QRWCommonButton? Info { get; }
        public Text DiaName { get; }
        public Text DiaNameTwoLine { get; }
        public Text Limit { get; }
        public Text DiaVal { get; }
        public Text TimeDate { get; }
        public RawImage icon { get; }
        public Text JewelInfoDia { get; }
        public Text JewelInfoOmake { get; }
        public Node Osusume { get; }
        public Node NewIcon { get; }

        public Node_DiaPack(Node cell)
        {
            tf = cell;
            Buy = cell.Get<QRWCommonButton>("BuyButton");
            Info = cell.Find<QRWCommonButton>("Btn_Info/button_036_normal");
            DiaName = cell.Get<Text>("ItemInfo/txt_ItemName");
            DiaNameTwoLine = cell.Get<Text>("ItemInfo/txt_ItemName_TwoLine");
            Limit = cell.Get<Text>("Price/txt_Times");
            DiaVal = cell.Get<Text>("Price/txt_PriceNum");
            TimeDate = cell.Get<Text>("txt_deadline");
            icon = cell.Get<RawImage>("Icon/icon_005_kakinseki");
            JewelInfoDia = cell.Get<Text>("Jewel_Info/txt_PaidJewel_Num");
            JewelInfoOmake = cell.Get<Text>("Jewel_Info/txt_FreeJewel_Num");
            Osusume = cell.Get("recommend");
            Osusume.SetActive(false);
            NewIcon = cell.Get("icon_001_new");
        }

        public void SetActive(bool active) => tf.SetActive(active);

        /// <summary>A name of up to 10 characters on one line, a longer one whole on the two-line text.</summary>
        public void SetText(string name)
        {
            // Ten characters still fit one line, eleven go to the two-line text. Length counts
            // UTF-16 units, so a character outside the basic plane, as many emoji are, counts as
            // two.
            bool isOneLine = name.Length <= 10;
            // Both labels are switched on every call, since a cell that held a long name may now
            // get a short one. The hidden label keeps its old text.
            DiaName.Node.SetActive(isOneLine);
            DiaNameTwoLine.Node.SetActive(!isOneLine);
            (isOneLine ? DiaName : DiaNameTwoLine).Value = name;
        }

        /// <summary>
        /// Unlike SetJewel of the recommended cell, this leaves the block as visible as it was,
        /// even when both amounts are 0.
        /// </summary>
        public void SetJewell(int dia, int omake)
        {
            JewelInfoDia.Value = Util.CommaString(dia);
            JewelInfoOmake.Value = Util.CommaString(omake);
        }

        public void SetRectScroll(ScrollView? scroll)
        {
            HandScroll(Buy, scroll);
            HandScroll(Info, scroll);
        }
    }
}
