/*
 * Fills the rows of the ranking tabs, each a range of ranks with what it gives. SetRankingNode
 * writes the range, has LayoutOf pick a layout and puts coins, items and plates into its slots.
 * FirstItems chooses what the item slots show at first; when more is left, a routine of
 * UpdateNodeItems turns the pages with PageRows. The ShownIds made by FirstItems passes on to that
 * routine, so a page knows which ids are on show already. A row's old routine must be stopped
 * before a new one starts, as both would write to the same slots.
 */
namespace KelvApp;

// The rows of the ranking tabs: a rank range with its coins, items and title plates in one of six layouts.
public sealed partial class EventPointRewardDialog
{
    /// <summary>
    /// Keyed by node index, with at most one routine for each row. SetRankingNode replaces an
    /// entry, and ReleaseScroll stops and drops them all.
    /// </summary>
    readonly Dictionary<int, Routine> m_Pagers = [];

    /// <summary>
    /// Looks up the slots of all six layouts when it is made, so the row template is expected to
    /// contain each of them, though one is shown at a time.
    /// </summary>
    public sealed class RankingNode
    {
        /// <summary>
        /// Takes money or fp, whichever the row gives; both write their amount to the same text.
        /// </summary>
        public sealed class Coin(Node slot)
        {
            public Node m_Obj => slot;
            public RawImage m_Icon { get; } = slot.Get<RawImage>("icon_000_coin");
            public Text m_NumText { get; } = slot.Get<Text>("txt_ItemNum");
        }

        public sealed class Item(Node slot)
        {
            public Node m_Obj => slot;
            public Animator m_Anim { get; } = slot.Get<Animator>();
            /// <summary>
            /// The space at the end belongs to the path that is looked up; without it another name
            /// would be asked for. The same holds for the two rank number texts of the row.
            /// </summary>
            public Node m_Label { get; } = slot.Get("label_068_normal ");
            public Node m_LabelNum { get; } = slot.Get("label_069_normal ");
            public RawImage m_Icon { get; } = slot.Get<RawImage>("Item_icon");
            public ImageControl m_Rarity { get; } = slot.Get<ImageControl>("Item_icon/Rarity");
            public Text m_NumText { get; } = slot.Get<Text>("txt_Item_Nam");
        }

        public sealed class Achievement(Node slot)
        {
            public Node m_Obj => slot;
            public RawImage m_Icon { get; } = slot.Get<RawImage>("icon_achievement");
            public Node m_RankRect { get; } = slot.Get("icon_achievement/Rank");
            /// <summary>
            /// Gathers the texts below the rank node, since FillAchievement writes the same value
            /// to each.
            /// </summary>
            public List<Text> m_RankTexts { get; } = [.. slot.Get("icon_achievement/Rank").AllBelow<Text>()];
        }

        public abstract class RewardItemBase
        {
            public Node m_Obj { get; }
            public List<Coin> m_Coin { get; } = [];
            public List<Item> m_Item { get; } = [];
            public List<Achievement> m_Ach { get; } = [];

            /// <summary>
            /// Finds the slots by path, numbered from 1. More than one plate means the two-line
            /// layout, which has other paths and a fixed two by three items, so coins and items are
            /// not read for it.
            /// </summary>
            protected RewardItemBase(Node layout, int coins, int items, int achievements)
            {
                m_Obj = layout;
                if (achievements > 1)
                {
                    // Slots 0 to 2 are the first line and 3 to 5 the second; SetRankingNode counts
                    // on this when it hides the second line.
                    for (int row = 1; row <= 2; row++)
                    for (int i = 1; i <= 3; i++)
                        m_Item.Add(new(layout.Get($"RewardItem/RewardItemList_{row}/RewardItem_{i}")));
                    for (int i = 1; i <= achievements; i++)
                        m_Ach.Add(new(layout.Get($"Achievement/Achievement_{i}")));
                    return;
                }
                for (int i = 1; i <= coins; i++)
                    m_Coin.Add(new(layout.Get($"Coin_And_FP_{i}")));
                for (int i = 1; i <= items; i++)
                    m_Item.Add(new(layout.Get($"RewardItem_{i}")));
                for (int i = 1; i <= achievements; i++)
                    m_Ach.Add(new(layout.Get($"Achievement_{i}")));
            }
        }

        /// <summary>Two coins and five items.</summary>
        public sealed class RewardItem1(Node layout) : RewardItemBase(layout, 2, 5, 0);

        /// <summary>One coin and five items.</summary>
        public sealed class RewardItem2(Node layout) : RewardItemBase(layout, 1, 5, 0);

        /// <summary>Five items.</summary>
        public sealed class RewardItem3(Node layout) : RewardItemBase(layout, 0, 5, 0);

        /// <summary>Two coins.</summary>
        public sealed class RewardItem4(Node layout) : RewardItemBase(layout, 2, 0, 0);

        /// <summary>Five items and one plate.</summary>
        public sealed class RewardItem5(Node layout) : RewardItemBase(layout, 0, 5, 1);

        /// <summary>Two lines of three items, and four plates.</summary>
        public sealed class RewardItem6(Node layout) : RewardItemBase(layout, 0, 6, 4);

        public Text m_GradeText { get; }
        public Text m_UpperText { get; }
        public Text m_LowerText { get; }

        /// <summary>The six layouts: coins and items, one coin, items only, coins only, one plate, several plates.</summary>
        public RewardItem1 m_Item1 { get; }
        public RewardItem2 m_Item2 { get; }
        public RewardItem3 m_Item3 { get; }
        public RewardItem4 m_Item4 { get; }
        public RewardItem5 m_Item5 { get; }
        public RewardItem6 m_Item6 { get; }

        public RankingNode(Node row)
        {
            m_GradeText = row.Get<Text>("EventReward_1/txt_RankingScore");
            m_UpperText = row.Get<Text>("EventReward_1/txt_RankingNum_1 ");
            m_LowerText = row.Get<Text>("EventReward_1/txt_RankingNum_2 ");
            m_Item1 = new(row.Get("EventRewardItem_1"));
            m_Item2 = new(row.Get("EventRewardItem_2"));
            m_Item3 = new(row.Get("EventRewardItem_3"));
            m_Item4 = new(row.Get("EventRewardItem_4"));
            m_Item5 = new(row.Get("EventRewardItem_5"));
            m_Item6 = new(row.Get("EventRewardItem_6"));
        }

        /// <summary>Shows one layout and hides the other five.</summary>
        RewardItemBase Show(RewardItemBase shown)
        {
            // Sets the state of each layout, so that a row filled again leaves nothing of its
            // former layout on screen.
            foreach (var layout in new RewardItemBase[] { m_Item1, m_Item2, m_Item3, m_Item4, m_Item5, m_Item6 })
                layout.m_Obj.SetActive(layout == shown);
            return shown;
        }

        /// <summary>
        /// The six getters change the screen: each shows its layout and hides the others before
        /// returning it, so call just the one that is wanted.
        /// </summary>
        public RewardItemBase GetItem1() => Show(m_Item1);

        public RewardItemBase GetItem2() => Show(m_Item2);

        public RewardItemBase GetItem3() => Show(m_Item3);

        public RewardItemBase GetItem4() => Show(m_Item4);

        public RewardItemBase GetItem5() => Show(m_Item5);

        public RewardItemBase GetItem6() => Show(m_Item6);
    }

    /// <summary>
    /// The three tests sort a row into one kind, coins before items before plates: a row with both
    /// money and a card is a coin and takes no item slot. A row that passes none of them gets no
    /// slot.
    /// </summary>
    static bool IsCoin(MEventRankingReward.One row) => row.money > 0 || row.fp >= 1;

    static bool IsItem(MEventRankingReward.One row) =>
        !IsCoin(row)
        && (
            row.dia > 0
            || row.item_id > 0
            || row.card_id > 0
            || row.avatar_id > 0
            || row.gallerybgm_id > 0
            || row.poster_id >= 1
        );

    static bool IsAchievement(MEventRankingReward.One row) => !IsCoin(row) && !IsItem(row) && row.achievement_id > 0;

    /// <summary>The layout of a range: 6 when any range of the list has several plates, else by what it gives.</summary>
    public static int LayoutOf(MEventRankingReward.RankingGroup group, List<MEventRankingReward.RankingGroup> all)
    {
        // Looks at the whole list, so a single range with two plates puts all its ranges into
        // layout 6.
        if (all.Any(other => other.m_List.Count(IsAchievement) > 1))
            return 6;
        // Plates decide before coins do; layouts 5 and 6 have no coin slots.
        if (group.m_List.Any(IsAchievement))
            return 5;
        // Two coins and a card give 1, two coins alone 4, one coin 2 with or without items, and no
        // coin 3. Layout 4 has no item slots and is reached only when the range has no items.
        int coins = group.m_List.Count(IsCoin);
        bool items = group.m_List.Any(IsItem);
        return coins >= 2 ? (items ? 1 : 4)
            : coins == 1 ? 2
            : 3;
    }

    /// <summary>The card, avatar, music and poster ids that the item slots show, one list for each kind.</summary>
    public sealed class ShownIds
    {
        /// <summary>
        /// Kept apart by kind, because a card and a poster may have the same number.
        /// </summary>
        public List<int> Cards { get; } = [];
        public List<int> Avatars { get; } = [];
        public List<int> Music { get; } = [];
        public List<int> Posters { get; } = [];

        (List<int> list, int id)? ListOf(MEventRankingReward.One row) =>
            row.dia > 0 ? null
            : row.item_id > 0 ? null
            : row.card_id > 0 ? (Cards, row.card_id)
            : row.avatar_id > 0 ? (Avatars, row.avatar_id)
            : row.gallerybgm_id > 0 ? (Music, row.gallerybgm_id)
            : (Posters, row.poster_id);

        /// <summary>
        /// False for gems and items, as they have no list: two gem rows count as two rewards and
        /// each takes a slot.
        /// </summary>
        public bool Has(MEventRankingReward.One row) => ListOf(row) is { } at && at.list.Contains(at.id);

        /// <summary>Lists the row's id; false when it is listed already. Gems and items have no list.</summary>
        public bool Add(MEventRankingReward.One row)
        {
            if (ListOf(row) is not { } at)
                return true;
            // Test and listing are one step: for the same card the first call gives true and the
            // second false, which PagerItems uses as its filter.
            if (at.list.Contains(at.id))
                return false;
            at.list.Add(at.id);
            return true;
        }

        public void Clear()
        {
            Cards.Clear();
            Avatars.Clear();
            Music.Clear();
            Posters.Clear();
        }
    }

    /// <summary>
    /// The item rewards that the slots first show, cards first, how many the range counts and the ids on show: a card,
    /// avatar, piece or poster already in a slot is not counted, but past the last slot a repeat is.
    /// </summary>
    public static (List<MEventRankingReward.One> shown, int count, ShownIds ids) FirstItems(
        MEventRankingReward.RankingGroup group,
        int slots
    )
    {
        var (shown, ids) = (new List<MEventRankingReward.One>(), new ShownIds());
        // Goes on after the slots are full, so the caller can tell by a count above slots that
        // pages are needed.
        int count = 0;
        // OrderBy is stable: cards move to the front and the rest keep the order of the range.
        foreach (var row in group.m_List.OrderBy(row => row.card_id != 0 ? 0 : 1).Where(IsItem))
        {
            if (ids.Has(row))
                continue;
            // Only ids that got a slot are listed. With two slots and cards A, B, C, C, A the
            // first two are shown, both C count and the last A doesn't, so count is 4.
            if (count < slots)
            {
                shown.Add(row);
                ids.Add(row);
            }
            count++;
        }
        return (shown, count, ids);
    }

    // Repeats leave the pages: kept in, a repeat takes an index below the count and pushes a later reward off every page.
    public static List<MEventRankingReward.One> PagerItems(MEventRankingReward.RankingGroup group)
    {
        // Starts empty, so what FirstItems put on show plays no part here. The rows keep the order
        // of the range, whereas FirstItems puts cards first.
        var ids = new ShownIds();
        // The filter changes ids as it runs, so it must be run through just once; the list made
        // here fixes the result.
        return [.. group.m_List.Where(IsItem).Where(ids.Add)];
    }

    /// <summary>
    /// Turns to a page: the row that each slot shows there, or null where the slot is left as it is, past the count
    /// or for an id on show already. Back on the first page the ids on show start afresh.
    /// </summary>
    public static MEventRankingReward.One?[] PageRows(
        List<MEventRankingReward.One> items,
        int count,
        int size,
        int page,
        ShownIds ids
    )
    {
        // Without this the ids of the round before would still be listed, and Add would refuse
        // each card, avatar, piece or poster from then on.
        if (page == 0)
            ids.Clear();
        var rows = new MEventRankingReward.One?[size];
        for (int k = 0; k < size; k++)
        {
            // With 5 slots and 7 items page 1 covers indexes 5 to 9, so at most slots 0 and 1 get
            // a row and the other three stay null. count must not exceed items.Count.
            int j = k + size * page;
            if (j < count && ids.Add(items[j]))
                rows[k] = items[j];
        }
        return rows;
    }

    void SetRankingNode(int dataIndex, int nodeIndex)
    {
        var group = m_RankingRewardList[dataIndex];
        var node = m_RankingNode[nodeIndex];
        var texts = m_MasterData.mUtility;
        bool percentile = m_EventListOne.percentile_rank;
        if (percentile)
        {
            // The grade follows from the place in the list sorted by upper rank, not from the rank
            // numbers: the range with the smallest ranking_upper is platinum. From the fifth on
            // there is no grade and its text is hidden.
            int position = m_RankingRewardList.OrderBy(one => one.ranking_upper).ToList().IndexOf(group);
            string grade = position switch
            {
                0 => texts.platinum,
                1 => texts.gold,
                2 => texts.silver,
                3 => texts.bronze,
                _ => "",
            };
            node.m_GradeText.Value = grade;
            node.m_GradeText.Node.SetActive(grade != "");
            node.m_UpperText.Node.SetActive(false);
        }
        else
        {
            node.m_GradeText.Node.SetActive(false);
            node.m_UpperText.Node.SetActive(true);
        }
        // Written in either mode but hidden for percentile rankings, where the lower text starts
        // with common_wave instead.
        node.m_UpperText.Value = string.Format("{0}～", Util.CommaString(group.ranking_upper));
        // A lower rank below 1 leaves this text empty, so the range reads as open. Ranks 11 to 50
        // read 11～ and 50位.
        node.m_LowerText.Value =
            group.ranking_lower < 1 ? ""
            : percentile ? texts.common_wave + string.Format(texts.SYS_FMT_PERCENT, group.ranking_lower)
            : string.Format("{0}位", Util.CommaString(group.ranking_lower));

        int layout = LayoutOf(group, m_RankingRewardList);
        // The getter also switches the row to its layout. Layout 6 falls to the default arm.
        var slots = layout switch
        {
            1 => node.GetItem1(),
            2 => node.GetItem2(),
            3 => node.GetItem3(),
            4 => node.GetItem4(),
            5 => node.GetItem5(),
            _ => node.GetItem6(),
        };
        // coin and ach go on past the last slot, so they count rewards, not filled slots. The
        // loops at the end hide the slots from there on and do nothing if the number is beyond the
        // last.
        int coin = 0;
        int ach = 0;
        foreach (var row in group.m_List.Where(IsCoin))
        {
            if (coin < slots.m_Coin.Count)
            {
                var slot = slots.m_Coin[coin];
                slot.m_Obj.SetActive(true);
                slot.m_Icon.Texture = null;
                if (row.money > 0)
                {
                    LoadAddressableMoneyIcon(m_SvrAssetMgr, slot.m_Icon);
                    slot.m_NumText.SetScaledText(string.Format(STR_TABLE.SYS_FMT_PIECEL, Util.CommaString(row.money)));
                }
                else
                {
                    LoadAddressableFpIcon(m_SvrAssetMgr, slot.m_Icon);
                    slot.m_NumText.SetScaledText(string.Format(STR_TABLE.SYS_FMT_PIECEL, Util.CommaString(row.fp)));
                }
            }
            coin++;
        }
        foreach (var row in group.m_List.Where(IsAchievement))
        {
            if (ach < slots.m_Ach.Count)
                FillAchievement(slots.m_Ach[ach], row.achievement_id);
            ach++;
        }
        // FirstItems gives at most as many rows as there are slots, so each one shown has its
        // slot. The full list goes along for counting the copies of a card.
        var (shown, items, ids) = FirstItems(group, slots.m_Item.Count);
        for (int i = 0; i < shown.Count; i++)
            FillItem(slots.m_Item[i], shown[i], group.m_List);

        // Must happen on each fill, even when no pages follow: the old routine would go on turning
        // the items of the former fill.
        if (m_Pagers.Remove(nodeIndex, out var running))
            running.Stop();
        // When everything fits there is no routine; the slots whose animator is active and enabled
        // play Appear, which also takes them out of a state left by earlier paging.
        if (items > slots.m_Item.Count)
        {
            var paged = PagerItems(group);
            // items can exceed paged.Count, as repeats past the last slot are counted, so the
            // smaller number keeps PageRows inside the list. At least one reward beyond the slots
            // is new, so there are two pages or more.
            m_Pagers[nodeIndex] = StartRoutine(
                UpdateNodeItems(slots, paged, Math.Min(items, paged.Count), ids, [.. group.m_List.Where(IsItem)])
            );
        }
        else
            foreach (var slot in slots.m_Item.Where(slot => slot.m_Anim.Node.ActiveInTree && slot.m_Anim.Enabled))
                slot.m_Anim.Play("Appear");
        // With three items or fewer the second line is empty, and the parent of its slots is
        // hidden along with them.
        if (layout == 6 && items <= 3)
            slots.m_Item[3].m_Obj.Parent?.SetActive(false);
        // Slots without a reward may still show what an earlier fill put there, so they are
        // hidden.
        for (int i = coin; i < slots.m_Coin.Count; i++)
            slots.m_Coin[i].m_Obj.SetActive(false);
        for (int i = items; i < slots.m_Item.Count; i++)
            slots.m_Item[i].m_Obj.SetActive(false);
        for (int i = ach; i < slots.m_Ach.Count; i++)
            slots.m_Ach[i].m_Obj.SetActive(false);
    }

    void FillAchievement(RankingNode.Achievement slot, int achievementId)
    {
        slot.m_Obj.SetActive(true);
        LoadAddressableAchievement(m_SvrAssetMgr, slot.m_Icon, achievementId);
        var texts = m_MasterData.mUtility;
        // With auto_rank the rank texts get a blank number and its unit, placed by the table's
        // offsets with y negated: 12 and 8 give (12, -8). Otherwise they are emptied, so that no
        // text of an earlier fill stays on the plate.
        if (m_MasterData.mAchievement?.Get(achievementId) is { auto_rank: true } row)
        {
            foreach (var text in slot.m_RankTexts)
                text.Value = texts.ranking_sp_blank_num + texts.ranking_unit;
            slot.m_RankRect.AnchoredPosition = new(row.offset_x, -row.offset_y);
        }
        else
            foreach (var text in slot.m_RankTexts)
                text.Value = "";
    }

    /// <summary>
    /// The order of the tests must stay that of ShownIds.ListOf, or the id listed as on show isn't
    /// the one in the slot. Expects a row that passes IsItem, since what is left at the end is
    /// taken as a poster.
    /// </summary>
    void FillItem(RankingNode.Item slot, MEventRankingReward.One row, List<MEventRankingReward.One> all)
    {
        slot.m_Obj.SetActive(true);
        slot.m_Icon.Texture = null;
        slot.m_Rarity.Change(0);
        // Cards go without m_Label; avatars, music and posters go without m_LabelNum. Both are set
        // on each fill, so nothing stays from the slot's last reward.
        bool label = true;
        bool labelNum = true;
        string amount = "";
        if (row.dia > 0)
        {
            LoadAddressableDiaIcon(m_SvrAssetMgr, slot.m_Icon);
            amount = string.Format(STR_TABLE.SYS_FMT_PIECEL, Util.CommaString(row.dia));
        }
        else if (row.item_id > 0)
        {
            LoadAddressableItemIcon(m_SvrAssetMgr, slot.m_Icon, row.item_id);
            amount = string.Format(STR_TABLE.SYS_FMT_PIECEL, Util.CommaString(row.item_num));
        }
        else if (row.card_id > 0)
        {
            LoadAddressableCardIcon(m_SvrAssetMgr, slot.m_Icon, row.card_id, 1);
            slot.m_Rarity.ShowRarity(m_MasterData.mCard.Get(row.card_id)?.rarity ?? 0);
            // Repeats of a card share one slot, so its number is the count of rows with that card:
            // three rows give ×3.
            amount = string.Format("×{0}", all.Count(one => one.card_id == row.card_id));
            label = false;
        }
        else
        {
            if (row.avatar_id > 0)
                LoadAddressableAvatar(m_SvrAssetMgr, slot.m_Icon, row.avatar_id);
            else if (row.gallerybgm_id > 0)
                LoadAddressableMusicIcon(m_SvrAssetMgr, slot.m_Icon);
            else
                LoadAddressablePosterIcon(m_SvrAssetMgr, slot.m_Icon);
            labelNum = false;
        }
        slot.m_Label.SetActive(label);
        slot.m_LabelNum.SetActive(labelNum);
        slot.m_NumText.Value = amount;
    }

    /// <summary>Turns the item slots over the range's items page by page, for as long as the row lives.</summary>
    IEnumerator UpdateNodeItems(
        RankingNode.RewardItemBase slots,
        List<MEventRankingReward.One> items,
        int count,
        ShownIds ids,
        List<MEventRankingReward.One> all
    )
    {
        int size = slots.m_Item.Count;
        // Guards the arithmetic below: size 0 would divide by zero, and count 0 would give zero
        // pages to take the remainder by.
        if (count < 1 || size < 1)
            yield break;
        // Rounds up: 7 items in 5 slots give (7 + 4) / 5 = 2 pages, and 10 items give 14 / 5 = 2.
        int pages = (count + size - 1) / size;
        int page = 0;
        bool first = true;
        while (true)
        {
            // Slots past the count play Hide, so a short last page doesn't show rewards of the
            // page before. The 0.5 applies to the first round only, whose items SetRankingNode has
            // filled in already.
            for (int k = 0; k < size; k++)
                slots.m_Item[k].m_Anim.Play(k + size * page < count ? "FadeInOut" : "Hide", first ? 0.5f : 0);
            first = false;
            // Gives Play a frame to take effect; otherwise the wait could read the time of the
            // state that has just ended and turn the page at once.
            yield return null;
            // The last slot keeps time for all of them. On a short page it plays Hide, so that
            // state too has to reach its end for the pages to go on.
            yield return Wait.Until(() => slots.m_Item[^1].m_Anim.NormalizedTime >= 1);
            // Two pages give 1, 0, 1, 0 and so on; at 0 PageRows clears ids for the new round.
            page = (page + 1) % pages;
            var rows = PageRows(items, count, size, page, ids);
            for (int k = 0; k < size; k++)
                if (rows[k] is { } row)
                    FillItem(slots.m_Item[k], row, all);
        }
    }
}
