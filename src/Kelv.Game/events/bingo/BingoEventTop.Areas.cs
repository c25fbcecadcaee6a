/*
 * Builds the scrolling list of the event stage's areas and fills its rows from the player's
 * progress. CreateAreaScroll collects the areas into m_AreaList and gives the scroll wrapper
 * callbacks that cache the parts of the pooled rows and, through UpdateAreaNode, write an area
 * into a row. A tap on an open row starts no quest itself; it records the stage, the area and
 * MainExec.QUEST for the main loop to pick up. InitScrollPosition searches m_AreaList, so it has
 * to run after CreateAreaScroll.
 */
namespace KelvApp;

// The list of the event stage's areas: LP, target level, fan completion, first-clear rewards and the lock.
public sealed partial class BingoEventTop
{
    const int AreaPool = 10;
    const float DragCancel = 20;
    const int RewardSlots = 2;

    /// <summary>One reward slot of an area row.</summary>
    public sealed class AreaReward(Node slot)
    {
        public readonly Node m_Obj = slot;
        public readonly RawImage m_Icon = slot.Get<RawImage>("Icon");
        public readonly Text m_NumText = slot.Get<Text>("NumText");
        public readonly Node m_GetObj = slot.Get("Get");
    }

    /// <summary>The parts of one pooled area row.</summary>
    public sealed class AreaListNode
    {
        public readonly QRWCommonButton m_Button;
        public readonly Text m_StageText;
        public readonly Text m_LpLabelText;
        public readonly Text m_LpText;
        public readonly Text m_LvText;
        public readonly Text m_FanRateText;
        public readonly Node m_FanRateGaugeFrameObj;
        public readonly Image m_FanRateGauge;
        public readonly ImageControl m_FanRateGaugeImgCtrl;
        public readonly Node m_FanRateMaxObj;
        public readonly List<AreaReward> m_Reward;
        public readonly Node m_LockObj;
        public readonly Node m_LockIconObj;

        public AreaListNode(Node row)
        {
            m_Button = row.Get<QRWCommonButton>();
            var face = row.Get("Button/Normal");
            m_StageText = face.Get<Text>("StageFrame/StageText");
            m_LpLabelText = face.Get<Text>("Lp");
            m_LpText = face.Get<Text>("LpText");
            m_LvText = face.Get<Text>("TargetLvText");
            m_FanRateText = face.Get<Text>("txt_FanRate");
            m_FanRateGaugeFrameObj = face.Get("GaugeFrame");
            m_FanRateGauge = m_FanRateGaugeFrameObj.Get<Image>("Gauge");
            m_FanRateGaugeImgCtrl = m_FanRateGaugeFrameObj.Get<ImageControl>("Gauge");
            m_FanRateMaxObj = m_FanRateGaugeFrameObj.Get("Max");
            // The nodes are numbered from 1 and the list from 0, so m_Reward[0] is Reward1 and
            // m_Reward[1] is Reward2. Raising RewardSlots needs a matching node in the row.
            m_Reward = [.. Enumerable.Range(1, RewardSlots).Select(slot => new AreaReward(face.Get($"Reward{slot}")))];
            m_LockObj = face.Get("Lock");
            m_LockIconObj = face.Get("Lock/Icon");
        }
    }

    Node m_AreaScrollObj;
    QRWScrollView m_AreaQRWScrollView;
    ScrollView m_AreaScrollRect;
    QRWScrollViewWrapper? m_AreaListScrollView;
    readonly List<MMainQuestArea.One> m_AreaList = [];
    /// <summary>
    /// Indexed by pool slot, not by area, since the wrapper passes slot and area index separately.
    /// An entry is null until its row has been initialized.
    /// </summary>
    AreaListNode?[] m_AreaListNode = [];

    int EventStage => m_MainQuest?.stage_id ?? 0;

    void CreateAreaScroll()
    {
        // The position has to be read before the release, which drops the wrapper. With no earlier
        // list it is 1, the end where index 0 stands.
        float kept = m_AreaListScrollView?.NormalizedPosition() ?? 1;
        ReleaseAreaScroll();
        CheckLpRate();
        // Sorted from the highest area id down. The release above has emptied the list; without it
        // a rebuild would add the areas a second time.
        m_AreaList.AddRange(
            m_MasterData
                .mMainQuestArea.dict.Values.Where(area => area.stage_id == EventStage && area.IsImplementation)
                .OrderByDescending(area => area.area_id)
        );
        m_AreaListScrollView = new() { mQRWScrollView = m_AreaQRWScrollView };
        m_AreaListScrollView.Initialize(
            m_AreaScrollObj,
            m_AreaList.Count,
            UpdateAreaNode,
            onInitialize: pool => m_AreaListNode = new AreaListNode?[pool],
            onNodeInitialize: (slot, row) =>
            {
                var node = new AreaListNode(row);
                node.m_Button.SetScrollRect(m_AreaScrollRect);
                node.m_Button.SetDragDistance(true, DragCancel);
                // Grows the cache if a slot lies beyond the pool size given to onInitialize, so
                // the write below stays in range.
                if (slot >= m_AreaListNode.Length)
                    Array.Resize(ref m_AreaListNode, slot + 1);
                m_AreaListNode[slot] = node;
            },
            NodeCnt: AreaPool
        );
        m_AreaListScrollView.NormalizedPosition(kept);
    }

    void ReleaseAreaScroll()
    {
        // With the list empty, a late call of UpdateAreaNode finds no area and returns.
        m_AreaList.Clear();
        m_AreaListScrollView?.Release();
        m_AreaListScrollView = null;
    }

    /// <summary>
    /// Writes the area at index into the pooled row at slot. The row may have shown another area
    /// before, so whatever differs between areas is set both ways, on and off. A slot or index out
    /// of range leaves the row untouched.
    /// </summary>
    void UpdateAreaNode(int slot, int index, Node row)
    {
        if (
            m_AreaListNode.ElementAtOrDefault(slot) is not { } node
            || m_AreaList.ElementAtOrDefault(index) is not { } area
        )
            return;
        node.m_StageText.Value = area.name;
        node.m_LpLabelText.Value = m_MasterData.mUtility.unit_text_stamina;
        // m_LpRate is a percentage: an area of 20 stamina at a rate of 50 shows 20 * 50 / 100 =
        // 10.
        node.m_LpText.Value = $"{area.stamina * m_LpRate / 100}";
        node.m_LvText.Value = $"{area.target_lv}";

        float rate = m_UserData.GetQuestFanCompleteRate(area.quest_id);
        node.m_FanRateText.Node.SetActive(true);
        node.m_FanRateGaugeFrameObj.SetActive(true);
        // A rate of 1 means complete. At 0.5 the text gets 50, the bar is half filled and image 1
        // is chosen; from 1 up the bar stays at 1, image 0 is chosen and the Max mark shows.
        node.m_FanRateText.Value = string.Format(STR_TABLE.EVENT_BINGO_AREA_FAN_RATE, Util.Floor(rate * 100));
        node.m_FanRateGauge.FillAmount = Math.Clamp(rate, 0, 1);
        node.m_FanRateGaugeImgCtrl.Change(rate < 1 ? 1 : 0);
        node.m_FanRateMaxObj.SetActive(rate >= 1);

        FillRewards(node, slot, area);

        int areaId = area.area_id;
        var button = node.m_Button;
        bool isOpen = m_UserData.IsAreaOpened(EventStage, areaId);
        button.SetActive(isOpen);
        // The handler captures this row's areaId, so it is set again whenever the row takes
        // another area. A locked area gets null instead.
        button.SetOnClick(
            isOpen ? () => (m_SelectStage, m_SelectArea, m_MainExec) = (EventStage, areaId, MainExec.QUEST) : null
        );
        node.m_LockObj.SetActive(!isOpen);
        node.m_LockIconObj.SetActive(!isOpen);
    }

    /// <summary>
    /// Puts the first rewards whose rank is not above 0 into the row's slots and hides the slots
    /// left over. Skipped entries use up no slot: a rank 1 entry, then 50 dia, then three of an
    /// item give 50 and ×3. A quest without a reward list hides both slots.
    /// </summary>
    void FillRewards(AreaListNode node, int slot, MMainQuestArea.One area)
    {
        bool isCleared = m_UserData.IsClearMapToday(area.quest_id);
        int filled = 0;
        foreach (var reward in m_MasterData.mMainQuestFirstReward.Get(area.quest_id)?.list ?? [])
        {
            if (filled == RewardSlots)
                break;
            if (reward.rank > 0)
                continue;
            // The first kind with an amount wins, in the order dia, money, item, so an entry with
            // both dia and money shows only its dia.
            string? count =
                reward.dia >= 1 ? $"{reward.dia}"
                : reward.money >= 1 ? $"{reward.money}"
                : reward.item_id >= 1 ? $"×{reward.item_num}"
                : null;
            if (count is null)
                continue;
            var place = node.m_Reward[filled];
            place.m_Obj.SetActive(true);
            place.m_NumText.Value = count;
            place.m_GetObj.SetActive(isCleared);
            // Set before the load starts, so a reused row doesn't show its former area's reward
            // while the new icon is on its way.
            place.m_Icon.Texture = m_DefaultSprite;
            // The key differs for each row and reward slot: the second reward of row 3 gets 3 *
            // 1000 + 1 = 3001.
            LoadAddressableRewardIcon(slot * 1000 + filled, place.m_Icon, reward);
            filled++;
        }
        for (; filled < RewardSlots; filled++)
            node.m_Reward[filled].m_Obj.SetActive(false);
    }

    void LoadAddressableRewardIcon(int key, RawImage image, RewardBase reward) =>
        LocalQuestTop.LoadAreaRewardIcon(this, m_SvrAssetMgr, key, image, reward);

    /// <summary>Scrolls to the last event area played, when the list is long enough to need it.</summary>
    void InitScrollPosition()
    {
        // An area played in another stage doesn't count; last is then 0, and the search gives -1
        // unless an area has that id.
        int last = m_UserData.m_LastEventStage == EventStage ? m_UserData.m_LastEventArea : 0;
        int i = m_AreaList.FindIndex(area => area.area_id == last);
        int n = m_AreaList.Count;
        // Position 1 is the start of the list. Of 10 areas, index 4 gives 1 - 3 / 6.8, about 0.56;
        // the clamp holds index 0 at 1 and indexes 8 and 9 at 0. A list of fewer than four areas,
        // or one without the last area, goes to 0, the end with the lowest ids.
        float position = i >= 0 && n >= 4 ? Math.Clamp(1 - (i - 1) / (n - 3.2f), 0, 1) : 0;
        m_AreaListScrollView?.NormalizedPosition(position);
    }
}
