/*
 * Builds and refreshes the two lists of the local quest screen. CreateStageScroll makes one button
 * for each open stage, and UpdateStageScroll keeps the chosen stage, its shift and the remembered
 * place in step. CreateAreaScroll collects the area ids of m_SelectStage and gives them to a
 * pooled scroll view, which calls UpdateAreaNode whenever a row has to show an area. Buttons start
 * nothing themselves: they store the selection and a MainExec value for the main loop. Each create
 * method releases its old list first, and m_SelectStage and m_IsPickupStage must be right before
 * the area list is built.
 */
namespace KelvApp;

public sealed partial class LocalQuestTop
{
    const int AreaPool = 10;
    /// <summary>
    /// The drag distance given to stage and area buttons alike; each button also gets its list's
    /// scroll rect, so that a drag on it can move the list.
    /// </summary>
    const float DragCancel = 20;
    /// <summary>
    /// Local X of the chosen stage button; the others stand at 0, so the chosen one sits 25 units
    /// to the left.
    /// </summary>
    const float CentredShift = -25;
    /// <summary>
    /// Must match the row template, where AreaListNode looks for children named Reward1 to Reward3.
    /// </summary>
    const int RewardSlots = 3;

    /// <summary>One stage button of the list.</summary>
    public sealed class StageListNode(MMainQuest.One stage, Node node)
    {
        public readonly MMainQuest.One m_Stage = stage;
        public readonly Node m_Rect = node.Get("Button");
        public readonly LayoutElement? m_Layout = node.Find<LayoutElement>();
    }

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
        public readonly Text m_LpText;
        public readonly Text m_LvText;
        public readonly List<AreaReward> m_Reward;
        public readonly Node m_LockObj;
        public readonly Node m_LockIconObj;
        public readonly Node m_LegendObj;
        public readonly Text m_LegendLimitText;
        public readonly Text m_LegendLastText;

        /// <summary>
        /// Looks up the parts once for each pooled row, so that UpdateAreaNode can refill it
        /// without searching the node tree.
        /// </summary>
        public AreaListNode(Node row)
        {
            m_Button = row.Get<QRWCommonButton>();
            var face = row.Get("Button/Normal");
            m_StageText = face.Get<Text>("StageFrame/StageText");
            m_LpText = face.Get<Text>("LpText");
            m_LvText = face.Get<Text>("TargetLvText");
            m_Reward = [.. Enumerable.Range(1, RewardSlots).Select(slot => new AreaReward(face.Get($"Reward{slot}")))];
            m_LockObj = face.Get("Lock");
            m_LockIconObj = face.Get("Lock/Icon");
            m_LegendObj = face.Get("Legend");
            m_LegendLimitText = m_LegendObj.Get<Text>("txt_num2");
            m_LegendLastText = m_LegendObj.Get<Text>("txt_Count");
        }
    }

    /// <summary>
    /// Shares its index with m_StageNode: entry i of both is the same stage. m_StageNodeObj does
    /// not, since it also holds the empty spacers, and exists so that all created nodes can be
    /// destroyed.
    /// </summary>
    List<MMainQuest.One> m_StageList = [];
    readonly List<Node> m_StageNodeObj = [];
    readonly List<StageListNode> m_StageNode = [];
    QRWScrollViewWrapper? m_AreaListScrollView;
    /// <summary>
    /// Area ids in display order, highest first. It is indexed by list position, while
    /// m_AreaListNode is indexed by pool slot.
    /// </summary>
    readonly List<int> m_AreaList = [];
    AreaListNode?[] m_AreaListNode = [];

    /// <summary>
    /// A stage without a campaign, with a campaign_id below 1, is open regardless of dates; one
    /// with a campaign is listed only within its period.
    /// </summary>
    bool IsReleasedLocal(MMainQuest.One stage) =>
        stage.type == QuestType.Local
        && stage.IsImplementation
        && (stage.campaign_id < 1 || stage.IsWithinCampaignPeriod);

    bool IsPickup(int stageId) => m_UserData.IsPickupStage(stageId);

    /// <summary>
    /// Tells whether the stage button shows its NoLp mark: the stage must be a pickup and have at
    /// least one area not yet played today.
    /// </summary>
    bool HasFreeArea(int stageId) =>
        IsPickup(stageId)
        && m_MasterData
            .mMainQuestArea.GetStageAreaList(stageId, true)
            .Any(area => !m_UserData.IsPlayedPickupToday(area.quest_id));

    void CreateStageScroll()
    {
        ReleaseStageScroll();
        m_StageList = OrderStages(m_MasterData.mMainQuest.dict.Values.Where(IsReleasedLocal), IsPickup, stageId =>
            m_Temporary.IsQuestCampaign(QuestType.Local, stageId)
        );
        var (node, empty) = (Templates.Get(StageNodePath), Templates.Get(StageNodeEmptyPath));
        void Spacers()
        {
            // Two empty nodes go before the stages and two after, so 5 stages make 9 children.
            // They take up room at the ends of the list and have no entry in m_StageNode.
            for (int i = 0; i < 2; i++)
                m_StageNodeObj.Add(empty.Instantiate(m_StageScrollContentRect));
        }
        Spacers();
        for (int i = 0; i < m_StageList.Count; i++)
        {
            var stage = m_StageList[i];
            var copy = node.Instantiate(m_StageScrollContentRect).Named($"Stage_{stage.stage_id}");
            m_StageNodeObj.Add(copy);
            var face = copy.Get("Button/Normal");
            m_SvrAssetMgr.LoadTexture(
                m_Reserve,
                Address.LocalQuestButtonImg(stage.local_top_image),
                face.Get<RawImage>()
            );
            var label = face.Get("imgctl_Label");
            m_CampaignAnimator.Add(label.Get<Animator>());
            m_CampaignImageControl.Add(label.Get<ImageControl>());
            face.Get("NoLp").SetActive(HasFreeArea(stage.stage_id));

            var button = copy.Get<QRWCommonButton>();
            button.SetScrollRect(m_StageScrollRect);
            button.SetDragDistance(true, DragCancel);
            // A for loop has one variable shared by all its closures. Without this copy each
            // button would store the final value of i, which is past the end of the list.
            int index = i;
            button.SetOnClick(() =>
            {
                // A tap on a stage that is not chosen only selects it and flags the update; a tap
                // on the chosen one opens it.
                if (stage.stage_id == m_SelectStage)
                    m_MainExec = MainExec.SELECT_STAGE;
                else
                    (m_SelectStage, m_SelectIndex, m_IsUpdateArea) = (stage.stage_id, index, true);
            });
            m_StageNode.Add(new StageListNode(stage, copy));
        }
        Spacers();

        bool remembersPlace = m_StageList.Exists(stage => stage.local_top_image == s_SelectLocalPlace);
        // FindLastIndex gives -1 when the remembered place is not listed, and Math.Max turns that
        // into the first stage. In that case remembersPlace is false, so the jump to the first
        // stage makes no sound.
        int start = Math.Max(m_StageList.FindLastIndex(stage => stage.local_top_image == s_SelectLocalPlace), 0);
        m_StageScrollRect.SetNodeNum(m_StageList.Count + 2);
        // Without an open place the list stays empty, and the screen can still be left.
        if (m_StageList.Count > 0)
        {
            m_StageScrollRect.InitScrollRectEx(start);
            m_StageScrollRect.GetIndex();
            UpdateStageScroll(start, flagStart: false, isPlaySe: remembersPlace);
        }
        CreateCampaignUpdate();
        m_CampaignIndex = CreateCampaignIndex([.. m_StageList.Select(stage => StageKinds(stage))]);
        m_CampaignRoutine = StartRoutine(PlayCampaignAnimation());
    }

    void ReleaseStageScroll()
    {
        // The campaign routine is stopped before its animators are cleared, so that it cannot go
        // on running over lists that are being emptied.
        m_CampaignRoutine?.Stop();
        m_CampaignRoutine = null;
        m_StageNodeObj.ForEach(node => node.Destroy());
        m_StageNodeObj.Clear();
        m_StageNode.Clear();
        m_StageList.Clear();
        m_CampaignAnimator.Clear();
        m_CampaignImageControl.Clear();
        m_CampaignIndex = [];
        m_CampaignUpdate = null;
    }

    void UpdateStageScroll(int index, bool flagStart, bool isPlaySe)
    {
        if (index < 0 || index >= m_StageNode.Count)
            return;
        // Done before the check for an unchanged stage, because a rebuilt list has new buttons
        // that need the shift even if the same stage is chosen.
        for (int i = 0; i < m_StageNode.Count; i++)
            m_StageNode[i].m_Rect.LocalPosition = m_StageNode[i].m_Rect.LocalPosition with
            {
                X = i == index ? CentredShift : 0,
            };
        var stage = m_StageNode[index].m_Stage;
        if (stage.stage_id == m_LastListStage)
            return;
        // A negative m_LastListStage means no stage has been chosen yet, so the first choice is
        // silent.
        if (isPlaySe && m_LastListStage >= 0)
            PlaySe(Sound.Se.COUNT);
        m_LastListStage = m_SelectStage = stage.stage_id;
        s_SelectLocalPlace = stage.local_top_image;
        if (flagStart)
            FlagStart();
    }

    int CurrentLpRate => m_Temporary.m_LiveLpCampaignRate(QuestType.Local, 0, 0);

    /// <summary>
    /// Stores the new rate as well as reporting the change, so a second call right after it returns
    /// false. A caller that gets true has to rebuild the rows if they are to show the new cost.
    /// </summary>
    bool CheckLpRate()
    {
        if (CurrentLpRate == m_LpRate)
            return false;
        m_LpRate = CurrentLpRate;
        return true;
    }

    void CreateAreaScroll()
    {
        // The rate has to be stored before Initialize, since UpdateAreaNode works out the LP cost
        // from it.
        m_LpRate = CurrentLpRate;
        ReleaseAreaScroll();
        m_AreaList.AddRange(
            m_MasterData
                .mMainQuestArea.GetStageAreaList(m_SelectStage, m_IsPickupStage)
                .Where(area => area.IsImplementation)
                .Select(area => area.area_id)
                .OrderDescending()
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
                // The array is sized in onInitialize, but a slot beyond that size makes it grow
                // instead of failing.
                if (slot >= m_AreaListNode.Length)
                    Array.Resize(ref m_AreaListNode, slot + 1);
                m_AreaListNode[slot] = node;
            },
            NodeCnt: AreaPool
        );
    }

    void ReleaseAreaScroll()
    {
        m_AreaList.Clear();
        m_AreaListScrollView?.Release();
        m_AreaListScrollView = null;
    }

    /// <summary>
    /// Fills pooled row slot with the area at position index. A row may have shown another area
    /// before, so texts, limit, lock and click actions are set anew for the new area.
    /// </summary>
    void UpdateAreaNode(int slot, int index, Node row)
    {
        if (m_AreaListNode.ElementAtOrDefault(slot) is not { } node)
            return;
        int areaId = m_AreaList[index];
        if (m_MasterData.mMainQuestArea.GetStageArea(m_SelectStage, areaId, m_IsPickupStage) is not { } area)
            return;

        node.m_StageText.Value = area.name;
        bool isFree = IsPickup(m_SelectStage) && !m_UserData.IsPlayedPickupToday(area.quest_id);
        // The rate is a percentage: 20 stamina at rate 50 costs 20 * 50 / 100 = 10. A pickup area
        // not yet played today shows 0.
        node.m_LpText.Value = $"{(isFree ? 0 : area.stamina * m_LpRate / 100)}";
        node.m_LvText.Value = $"{area.target_lv}";
        FillRewards(node, slot, area);

        int played = m_UserData.QuestPlayCount(area.quest_id);
        // A day_limit below 1 means no limit and hides the counter. With a limit of 3 and 1 play,
        // the row shows 3 and 2 left.
        bool hasLimit = area.day_limit >= 1;
        node.m_LegendObj.SetActive(hasLimit);
        if (hasLimit)
        {
            node.m_LegendLimitText.Value = $"{area.day_limit}";
            node.m_LegendLastText.Value = $"{area.day_limit - played}";
        }

        var button = node.m_Button;
        // The lock is tested before the daily limit, so a locked area reports SELECT_AREA_LOCKED
        // even if it also has a limit. Disabled rows still react to a tap, which lets the main
        // loop explain why the area cannot be entered.
        if (!m_UserData.IsAreaOpened(m_SelectStage, areaId))
        {
            button.SetDisable(true);
            button.SetOnClick(null);
            button.SetOnDisableClick(() => (m_SelectArea, m_MainExec) = (areaId, MainExec.SELECT_AREA_LOCKED));
            node.m_LockObj.SetActive(true);
            node.m_LockIconObj.SetActive(true);
        }
        else if (hasLimit && played >= area.day_limit)
        {
            button.SetDisable(true);
            button.SetOnDisableClick(() => (m_SelectArea, m_MainExec) = (areaId, MainExec.SELECT_AREA_LIMITED));
            node.m_LockObj.SetActive(true);
            // The cover without its icon marks a used-up limit and sets it apart from a locked
            // area. An open area hides the cover, and the icon, being its child, goes with it.
            node.m_LockIconObj.SetActive(false);
        }
        else
        {
            button.SetDisable(false);
            button.SetOnClick(() => (m_SelectArea, m_MainExec) = (areaId, MainExec.SELECT_AREA));
            button.SetOnDisableClick(null);
            node.m_LockObj.SetActive(false);
        }
    }

    /// <summary>
    /// Packs the displayable first rewards into the slots from the left. Rewards with a rank above
    /// 0 and those with no dia, money or item are passed over without using up a slot.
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
            string? count =
                reward.dia > 0 ? $"{reward.dia}"
                : reward.money > 0 ? $"{reward.money}"
                : reward.item_id >= 1 ? $"×{reward.item_num}"
                : null;
            if (count is null)
                continue;
            var place = node.m_Reward[filled];
            place.m_Obj.SetActive(true);
            place.m_NumText.Value = count;
            // The mark depends on the area, not on the single reward, so all rewards of a row show
            // it together.
            place.m_GetObj.SetActive(isCleared);
            // The key is unique for each row and place: the second reward of pool slot 2 gets 2 *
            // 1000 + 1 = 2001. As filled stays below 3, keys of different rows cannot meet.
            LoadAddressableRewardIcon(slot * 1000 + filled, place.m_Icon, reward);
            filled++;
        }
        // Slots left over from a longer reward list of an earlier area have to be hidden, because
        // the row is reused.
        for (; filled < RewardSlots; filled++)
            node.m_Reward[filled].m_Obj.SetActive(false);
    }

    void LoadAddressableRewardIcon(int key, RawImage image, RewardBase reward) =>
        LoadAreaRewardIcon(this, m_SvrAssetMgr, key, image, reward);

    /// <summary>
    /// An area reward's icon as a keyed load of the screen that lists the areas; a card, or an unknown item, loads
    /// nothing.
    /// </summary>
    internal static void LoadAreaRewardIcon(
        SubScene scene,
        SvrAssetManager assets,
        int key,
        RawImage image,
        RewardBase reward
    )
    {
        if (reward.money > 0)
            scene.LoadAddressableMoneyIcon(assets, image, key);
        else if (reward.dia > 0)
            scene.LoadAddressableDiaIcon(assets, image, key);
        else if (reward.item_id >= 1 && MasterData.Get().mItem.Get(reward.item_id) is not null)
            scene.LoadAddressableItemIcon(assets, image, reward.item_id, key);
    }

    void InitArea()
    {
        m_AreaStageName.Value = m_MasterData.mMainQuest.Get(m_SelectStage)?.name ?? "";
        UpdateCampaign();
    }

    /// <summary>
    /// The shop button appears only if the stage belongs to a campaign, that campaign has a ticket,
    /// and today is within its login dates; if one condition fails the button is hidden.
    /// </summary>
    void SetupTradeShopJump()
    {
        if (
            m_MasterData.mMainQuest.Get(m_SelectStage) is { campaign_id: >= 1 } stage
            && m_MasterData.mCampaign?.GetCampaign(stage.campaign_id) is { ticket_id: > 0 } campaign
            && campaign.IsNowWithinLoginDate()
        )
        {
            // Set before UpdateTradeTicketNum, which reads it. The TRADE_SHOP action uses it later
            // to open the shop at the ticket's item group.
            m_TradeTicketId = campaign.ticket_id;
            UpdateTradeTicketNum();
            LoadAddressableItemIcon(m_SvrAssetMgr, m_TradeTicketIcon, m_TradeTicketId);
            m_TradeShopButton.SetOnClick(() => m_MainExec = MainExec.TRADE_SHOP);
            m_TradeShopObj.SetActive(true);
        }
        else
            m_TradeShopObj.SetActive(false);
    }

    /// <summary>
    /// Does nothing until a ticket id is known. It is called again after a quest or a shop visit,
    /// since both can change how many tickets the player holds.
    /// </summary>
    void UpdateTradeTicketNum()
    {
        if (m_TradeTicketId > 0)
            m_TradeTicketNum.Value = Util.CommaString(m_UserData.HaveItemNum(m_TradeTicketId));
    }
}
