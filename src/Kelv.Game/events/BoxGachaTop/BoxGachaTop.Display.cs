/*
 * Draws the box screen from the player's box state and the master tables. FullRefresh runs the
 * update methods in order: UpdateBoxNumber copies the sheet number and remaining total into fields
 * that the later steps read, and BuildList comes last, replacing the scroll list. The list calls
 * back into OnItemNodeUpdate, which joins two indexes: the slot picks the cached row parts and the
 * index picks the prize. The featured prize and the next-box button both look up their prize
 * through ShownBox.
 */
namespace KelvApp;

// What the screen shows of the box: its number, the points, the featured prize, the buttons and the contents.
public sealed partial class BoxGachaTop
{
    /// <summary>
    /// Holds a pooled row's parts, looked up once when the row is made, so that a refill while
    /// scrolling searches no paths.
    /// </summary>
    sealed class BoxGachaItemNode(Node row)
    {
        public QRWCommonButton m_Button { get; } = row.Get<QRWCommonButton>("Item");
        public Node m_EnablePart { get; } = row.Get("Item/Button/Normal/Enable");
        public Node m_DisablePart { get; } = row.Get("Item/Button/Normal/Disable");
        public Text m_ItemName { get; } = row.Get<Text>("Item/Button/Normal/txt_ItemName");
        public Text m_ItemNum { get; } = row.Get<Text>("Item/Button/Normal/txt_ItemNum");
        public RawImage m_ItemIcon { get; } = row.Get<RawImage>("Item/Button/Normal/Icon/icon_Item");
        public ImageControl m_ItemRarity { get; } = row.Get<ImageControl>("Item/Button/Normal/Icon/icon_Item/Rarity");
        public Node m_ClearIcon { get; } = row.Get("Item/Button/Normal/icon_Clear");
        public Text m_Remain { get; } = row.Get<Text>("Item/Button/Normal/txt_Remain");
        public Node m_SpecialParts { get; } = row.Get("Item/Button/Normal/parts_Special");
    }

    /// <summary>
    /// Prize ids of the current box in list order; OnItemNodeUpdate turns a row index into a prize
    /// through it.
    /// </summary>
    readonly List<int> m_ItemList = [];
    QRWScrollViewWrapper? m_ItemListScrollView;
    /// <summary>
    /// Indexed by pool slot, not by prize: a slot serves different prizes as the list scrolls.
    /// </summary>
    BoxGachaItemNode?[] m_ItemListNode = [];

    Node Main => Get("UICanvas/BoxGachaTop");

    /// <summary>
    /// The box number to use for table lookups. Boxes past box_max reuse the last one's drops, so
    /// box 7 with a box_max of 5 looks up box 5, while the labels go on showing 7.
    /// </summary>
    int ShownBox => Math.Min(m_SheetNum, m_BoxGachaGroup.box_max);

    void FullRefresh()
    {
        // Has to come first: it sets m_SheetNum, which ShownBox needs, and m_RemainTotal, which
        // limits the third draw button.
        UpdateBoxNumber();
        UpdatePoints();
        UpdateFeatured();
        UpdateGachaButtons();
        UpdateNextBoxButton();
        BuildList();
    }

    void UpdateBoxNumber()
    {
        var state = m_UserData.m_BoxGachaEventState;
        (m_SheetNum, m_RemainTotal) = (state.sheetnum, state.Remain_total);
        var number = Main.Get<Text>("List/txt_BoxNum");
        var of = Main.Get<Text>("List/txt_BoxMax");
        number.Value = string.Format("{0}", m_SheetNum);
        bool below = m_SheetNum < m_BoxGachaGroup.box_max;
        of.Node.SetActive(below);
        of.Value = string.Format("/{0}", m_BoxGachaGroup.box_max);
        // The number moves over to where the "/N" would stand once the last box is reached; offsets of this layout.
        number.Node.AnchoredPosition = number.Node.AnchoredPosition with { X = below ? -100 : -36 };
    }

    void UpdatePoints()
    {
        int item = m_BoxGachaGroup.lottery_item_id;
        Main.Get<Text>("Point/txt_HaveNum").Value = string.Format(
            "{0}",
            Util.CommaString(m_UserData.HaveItemNum(item))
        );
        Main.Get<Text>("Point/txt_TotalNum").Value = string.Format(
            "{0}",
            Util.CommaString(m_UserData.TotalItemNum(item))
        );
    }

    /// <summary>
    /// Shows the required prize of the shown box in one of two panels: the card panel when the row
    /// has a card, otherwise the item panel for an item, coins or jewels. The got mark and the box
    /// label are set even when the prize has no row; the panels are then left as they were.
    /// </summary>
    void UpdateFeatured()
    {
        var info = Main.Get("Info");
        int prize = m_MasterData.mBoxGachaDrop?.GetRequiredItem(m_BoxGachaGroup.event_id, ShownBox) ?? 0;
        var row = m_MasterData.mBoxGachaDrop?.Get(prize);
        var itemPanel = info.Get("ItemPanel");
        var cardPanel = info.Get("CardPanel");
        var itemIcon = itemPanel.Get<RawImage>("icon_Item");
        // Cleared up front because not every path below loads an icon, and the last box's icon
        // would otherwise stay.
        itemIcon.Texture = null;
        info.Get("icon_Got").SetActive(m_UserData.RemainCount(prize) < 1);
        var boxLabel = info.Get<Text>("txt_BoxLabel");
        boxLabel.Value = string.Format(m_MasterData.mUtility.num_box, m_SheetNum);
        if (row is null)
            return;
        if (row.card_id < 1)
        {
            itemPanel.SetActive(true);
            cardPanel.SetActive(false);
            var name = itemPanel.Get<Text>("txt_ItemName");
            if (row.item_id >= 1)
            {
                name.Value = Util.NoBreakSpace(m_MasterData.mItem.Get(row.item_id)?.name ?? "");
                if (m_MasterData.mItem.Get(row.item_id) is not null)
                    LoadAddressableItemIcon(m_SvrAssetMgr, itemIcon, row.item_id);
            }
            else if (row.money > 0)
            {
                LoadAddressableMoneyIcon(m_SvrAssetMgr, itemIcon);
                name.Value = "コイン";
            }
            else if (row.dia > 0)
            {
                LoadAddressableDiaIcon(m_SvrAssetMgr, itemIcon);
                name.Value = "ジュエル";
            }
            // Both branches set the label's X, since a refresh may switch from a card box to an
            // item box and would otherwise keep the card panel's offset.
            boxLabel.Node.AnchoredPosition = boxLabel.Node.AnchoredPosition with { X = 0 };
            return;
        }
        itemPanel.SetActive(false);
        cardPanel.SetActive(true);
        boxLabel.Node.AnchoredPosition = boxLabel.Node.AnchoredPosition with { X = -36 };
        var layers = new[] { "Bg", "Chara", "Front", "Effect" }
            .Select(name => cardPanel.Get<RawImage>($"Still/{name}"))
            .ToArray();
        // All four layers are emptied first, as the cases below load only some of them and the
        // rest must not keep the previous card's art.
        foreach (var layer in layers)
            layer.Texture = null;
        if (m_MasterData.mCard.Get(row.card_id) is not { } card)
            return;
        // Attributes and rarities count from 1 and the image indexes from 0, so attribute 1 picks
        // image 0.
        cardPanel.Get<ImageControl>("icon_Attr").Change(card.attr - 1);
        cardPanel.Get<Text>("txt_CharaName").Value = string.Format(
            "{0}",
            m_MasterData.mChara.Get(card.chara_id)?.name ?? ""
        );
        cardPanel.Get<Text>("txt_CardName").Value = string.Format("{0}", card.name);
        cardPanel.Get<ImageControl>("icon_Rarity").Change(card.rarity - 1);
        void Load(RawImage layer, string address) => LoadAddressableTexture(m_SvrAssetMgr, layer, address);
        // A one-layer card has its whole picture in the background layer, so the other three stay
        // empty.
        if (card.one_layer_flag)
        {
            Load(layers[0], Address.CardStillBg(card.card_id, 1));
            return;
        }
        Load(layers[1], Address.CardStillChara(card.card_id, 1));
        // Below rarity 4 the character stands on a background chosen by bg_image, and a bg_image
        // under 1 leaves that layer empty. From rarity 4 the card has its own background, with
        // front and effect layers only where its flags say so.
        if (card.rarity < 4)
        {
            if (card.bg_image >= 1)
                Load(layers[0], Address.CardBg(card.bg_image));
            return;
        }
        Load(layers[0], Address.CardStillBg(card.card_id, 1));
        if (card.still_flag)
            Load(layers[2], Address.CardStillFront(card.card_id, 1));
        if (card.effect_flag)
            Load(layers[3], Address.CardStillEffect(card.card_id, 1));
    }

    /// <summary>The third button offers as many draws as the points allow: up to 9 as they are, from 20 in tens.</summary>
    public static int? ThirdButtonDraws(int owned, int cost, int remaining)
    {
        // A cost of 0 counts as no draws, which also avoids dividing by zero. With 2500 points, a
        // cost of 100 and 37 prizes left, n is min(25, 37) = 25, which is offered as 20.
        int n = Math.Min(cost == 0 ? 0 : owned / cost, remaining);
        // Counts of 0, 1 and 10 to 19 give null, and the caller then hides the button.
        return n switch
        {
            >= 2 and <= 9 => n,
            >= 20 => n / 10 * 10,
            _ => null,
        };
    }

    void UpdateGachaButtons()
    {
        var group = m_BoxGachaGroup;
        int owned = m_UserData.HaveItemNum(group.lottery_item_id);
        foreach (var button in m_GachaButtons)
        {
            // Shown again on every refresh, because an earlier one may have hidden the third
            // button for lack of points or prizes.
            button.Obj.SetActive(true);
            switch (button.Type)
            {
                case GachaType.RUN_GACHA_1:
                    button.lot_count = group.lot_1;
                    break;
                case GachaType.RUN_GACHA_2:
                    button.lot_count = group.lot_2;
                    break;
                default:
                    if (ThirdButtonDraws(owned, group.lottery_item_qty, m_RemainTotal) is { } draws)
                        button.lot_count = draws;
                    else
                        button.Obj.SetActive(false);
                    break;
            }
            button.m_GachaRunNumText.Value = Util.HanToZenNum(button.lot_count);
            button.m_GachaPointIcon.Texture = null;
            LoadAddressableItemIcon(m_SvrAssetMgr, button.m_GachaPointIcon, group.lottery_item_id);
            // The price follows the draw count set just above: 20 draws at 100 points each show
            // 2000.
            button.m_GachaPointNumText.Value = string.Format("{0}", button.lot_count * group.lottery_item_qty);
            var tint = IsRunGacha(button) ? color_normal : color_gray;
            button.Normal.Color = tint;
            foreach (var text in new[] { button.m_GachaRunNumText, button.m_RunGachaText, button.m_GachaPointNumText })
                text.OutlineColor = tint;
            button.m_GachaPointIcon.Color = tint;
        }
    }

    /// <summary>
    /// Keeps the next-box button disabled while the shown box's required prize is still to be
    /// drawn; other prizes left in the box do not hold it back.
    /// </summary>
    void UpdateNextBoxButton()
    {
        int prize = m_MasterData.mBoxGachaDrop?.GetRequiredItem(m_BoxGachaGroup.event_id, ShownBox) ?? 0;
        Main.Get<QRWCommonButton>("Info/Btn_NextBox/button").SetDisable(m_UserData.RemainCount(prize) > 0);
    }

    void BuildList()
    {
        m_ItemList.Clear();
        // The old wrapper is released before a new one replaces it, since each refresh builds the
        // list anew.
        m_ItemListScrollView?.Release();
        m_ItemList.AddRange(m_UserData.m_BoxGachaEventState.sheetstate.Keys);
        var list = Main.Get("List/Items");
        m_ItemListScrollView = new() { mQRWScrollView = list.Get<QRWScrollView>("Scroll") };
        m_ItemListScrollView.Initialize(
            list,
            m_ItemList.Count,
            OnItemNodeUpdate,
            count => m_ItemListNode = new BoxGachaItemNode?[Math.Max(count, ListPool)],
            (slot, row) =>
            {
                var node = new BoxGachaItemNode(row);
                node.m_ItemIcon.Texture = null;
                node.m_Button.SetDragDistance(true, 20);
                node.m_Button.SetScrollRect(list.Find<ScrollView>("Scroll"));
                // Covers a slot beyond the allocated array, so that storing the row cannot go out
                // of range.
                if (slot >= m_ItemListNode.Length)
                    Array.Resize(ref m_ItemListNode, slot + 1);
                m_ItemListNode[slot] = node;
            },
            NodeCnt: ListPool
        );
    }

    /// <summary>
    /// Refills a recycled row for the prize at the index. Counts and marks come from the player's
    /// state and are set first, even for a prize without a table row; icon, name and amount need
    /// that row.
    /// </summary>
    void OnItemNodeUpdate(int slot, int index, Node row)
    {
        if (slot >= m_ItemListNode.Length || m_ItemListNode[slot] is not { } node || index >= m_ItemList.Count)
            return;
        int prize = m_ItemList[index];
        var drop = m_MasterData.mBoxGachaDrop?.Get(prize);
        int count = m_UserData.RemainCount(prize);
        // Reset on each fill because only the card case sets a rarity; a row that last showed a
        // card would otherwise keep its frame on an item or coins.
        node.m_ItemRarity.Change(0);
        node.m_EnablePart.SetActive(count > 0);
        node.m_DisablePart.SetActive(count <= 0);
        node.m_ClearIcon.SetActive(count <= 0);
        node.m_Remain.Value = string.Format(STR_TABLE.EVENT_BOX_GACHA_REMAIN, count, drop?.item_max ?? 0);
        // A missing row compares as false here, so the mark hides.
        node.m_SpecialParts.SetActive(drop?.required_items_flag > 0);
        if (drop is null)
            return;
        // The key names the slot rather than the prize, so a recycled row loads its next icon
        // under the same key as its last.
        var key = new ReserveKey($"box{ListKeyBase + slot}");
        // The first kind that is set wins, in the order item, card, coins, jewels. An item or card
        // missing from its table ends the fill early.
        if (drop.item_id >= 1)
        {
            if (m_MasterData.mItem.Get(drop.item_id) is not { } item)
                return;
            LoadAddressableItemIcon(m_SvrAssetMgr, node.m_ItemIcon, drop.item_id, key);
            node.m_ItemNum.Value = string.Format(STR_TABLE.SYS_FMT_PIECEL, Util.CammaText(drop.item_num));
            node.m_ItemName.Value = Util.NoBreakSpace(item.name);
        }
        else if (drop.card_id > 0)
        {
            if (m_MasterData.mCard.Get(drop.card_id) is not { } card)
                return;
            LoadAddressableCardIcon(m_SvrAssetMgr, node.m_ItemIcon, drop.card_id, 1, key);
            node.m_ItemNum.Value = "";
            node.m_ItemName.Value = card.name;
            node.m_ItemRarity.ShowRarity(card.rarity);
        }
        else if (drop.money >= 1)
        {
            LoadAddressableMoneyIcon(m_SvrAssetMgr, node.m_ItemIcon, key);
            node.m_ItemNum.Value = string.Format(STR_TABLE.SYS_FMT_PIECEL, Util.CammaText(drop.money));
            node.m_ItemName.Value = "コイン";
        }
        else if (drop.dia >= 1)
        {
            LoadAddressableDiaIcon(m_SvrAssetMgr, node.m_ItemIcon, key);
            node.m_ItemNum.Value = string.Format(STR_TABLE.SYS_FMT_PIECEL, Util.CammaText(drop.dia));
            node.m_ItemName.Value = "ジュエル";
        }
    }
}
