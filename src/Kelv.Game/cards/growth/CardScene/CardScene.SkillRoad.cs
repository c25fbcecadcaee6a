namespace KelvApp;

public sealed partial class CardScene
{
    const string Road = Base + "/underUi/Base/SkillRoad";
    const string Board = Road + "/ScrollH/Scroll";
    public const int LINE_ID01 = 1;
    public const int LINE_ID03 = 3;

    /// <summary>The columns that the board is made with.</summary>
    public const int BoardColumns = 24;
    const float ColumnPitch = 164;

    public enum RoadState
    {
        NONE,
        LOCK,
        UNLOCKABLE,
        UNLOCK,
    }

    readonly List<int> selectPanelIDs_ = [];

    /// <summary>The item of the slot tapped last, whose quests the player asks for.</summary>
    int selectItemID;
    int selectPanelID_;
    int focusPaneiNodeID = -1;
    int firstMaestroNode;
    SkillRoadUi.Costs roadCosts = new(0, [], 0, 0, 0, 0);
    readonly Dictionary<int, int> columnOfNode = [];

    /// <summary>The story panels as the board offers them: one at a time, the next after the last opened or chosen.</summary>
    readonly Dictionary<int, RoadState> StoryStates = [];

    MSkillRoad? SkillRoad => Card is { } card ? Master.mSkillRoad.Get(card.card_id) : null;

    /// <summary>Seconds on the Japan-time clock, as the panels' start times are kept.</summary>
    static long ServerUnixTime => (long)(Util.JapaneseDate().datetime - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>A tap on a panel chooses it; holding it half a second asks what it gives.</summary>
    void BindColumn(int column)
    {
        foreach (var (place, step) in new[] { ("TopPanel", 1), ("MiddlePanel", 2) })
        {
            var button = Get<QRWCommonButton>($"{Board}/Content/Node_SkillRoad{column}/{place}/PanelButton");
            button.SetDragDistance(true, 20);
            button.SetOnClick(() => PanelTapped(column, step, MainExec.PANEL_CLICK));
            button.SetOnHold(() => PanelTapped(column, step, MainExec.PANEL_OPNE_INFO), isTapOrHold: true, sec: 0.5f);
        }
    }

    Node BoardContent => Get($"{Board}/Content");

    /// <summary>A road longer than the board has columns for gets copies of the last column, made once and kept.</summary>
    void EnsureColumns(int count)
    {
        var content = BoardContent;
        for (int column = content.Children.Count + 1; column <= count; column++)
        {
            content.Children[^1].Clone(content).Name = $"Node_SkillRoad{column}";
            BindColumn(column);
        }
    }

    void BindSkillRoad()
    {
        for (int column = 1; column <= BoardColumns; column++)
            BindColumn(column);
        SetPriorityOpenButton(() => Request(MainExec.PANEL_OPEN));
        for (int slot = 1; slot <= SkillRoadUi.ItemSlots; slot++)
        {
            int index = slot - 1;
            var btn = Get<Button>($"{Road}/Items/localItem_{slot}/Tap");
            btn.Clicked = () =>
            {
                if (index < roadCosts.Items.Count)
                {
                    selectItemID = roadCosts.Items.GetAt(index).Key;
                    Request(MainExec.PANEL_USE_ITEM);
                }
            };
        }
        SetSendBtn();
        SetClearButton(() => Request(MainExec.PANEL_CLEAR));
    }

    /// <summary>Both buttons answer also while disabled, so that the screen can say why nothing happens.</summary>
    void SetClearButton(SimpleFunc func)
    {
        var btnReset = Get<QRWCommonButton>($"{Road}/btnReset/button_036_normal");
        btnReset.SetOnClick(func);
        btnReset.SetOnDisableClick(func);
    }

    void SetPriorityOpenButton(SimpleFunc func)
    {
        var btnOpen = Get<QRWCommonButton>($"{Road}/btnOpen/button_001_normal");
        btnOpen.SetOnClick(func);
        btnOpen.SetOnDisableClick(func);
    }

    /// <summary>False while the board comes in: a panel tapped then is not taken.</summary>
    bool panelsEnabled = true;

    void SetPanelEnableAll(bool enable) => panelsEnabled = enable;

    void PanelTapped(int column, int step, MainExec exec)
    {
        if (!panelsEnabled)
            return;
        if (columnOfNode.TryGetValue(column, out int node) && SkillRoad?.Get(1, node * 10 + step) is { } row)
            (selectPanelID_, mainExec_) = (row.panel_id, exec);
    }

    /// <summary>Builds the board's columns from the card's road, and scrolls to the last opened one.</summary>
    void InitSkillRoad()
    {
        selectPanelIDs_.Clear();
        CreateRoadPanel();
        UpdateDisplayUseNum();
    }

    void CreateRoadPanel()
    {
        if (Card is not { } card || SkillRoad is not { } road)
            return;
        bool maestro = card.IsMaestroRoad();
        var tops = road.dict.Values.Where(row => row.GetStepID() == 1).OrderBy(row => row.panel_id).ToList();
        columnOfNode.Clear();
        StoryStates.Clear();
        (focusPaneiNodeID, firstMaestroNode) = (-1, 0);
        var gate = RoadState.UNLOCK;
        int shown = 0,
            shownPanels = 0;
        long now = ServerUnixTime;
        EnsureColumns(tops.Count);
        for (int column = 1; column <= BoardContent.Children.Count; column++)
        {
            var holder = Get($"{Board}/Content/Node_SkillRoad{column}");
            var top = column <= tops.Count ? tops[column - 1] : null;
            bool visible = top is not null && (maestro || !top.master_road_flag);
            holder.SetActive(visible);
            if (!visible)
                continue;
            shown = column;
            columnOfNode[column] = top!.GetPanelNodeID();
            var middle = MiddleOf(road, top);
            DrawRoadPanel(holder.Get("TopPanel"), card, road, top, now, ref gate);
            bool middleShown = middle is not null && (maestro || !middle.master_road_flag);
            holder.Get("MiddlePanel").SetActive(middleShown);
            holder.Get("Line1").SetActive(middleShown);
            shownPanels += middleShown ? 2 : 1;
            if (middleShown)
            {
                DrawRoadPanel(holder.Get("MiddlePanel"), card, road, middle!, now, ref gate);
                SetLineLook(holder.Get("Line1"), SkillRoadUi.CheckPanelOpenable(road, card, middle!.panel_id, now));
            }
            var next = column < tops.Count ? tops[column] : null;
            holder.Get("Line3").SetActive(next is not null && (maestro || !next.master_road_flag));
            if (next is not null)
                SetLineLook(holder.Get("Line3"), SkillRoadUi.CheckPanelOpenable(road, card, next.panel_id, now));
            if (card.GetUnLockSkillRoad(top.panel_id) || (middleShown && card.GetUnLockSkillRoad(middle!.panel_id)))
                focusPaneiNodeID = column;
            // The maestro road may start below a top panel of the ordinary road.
            if (firstMaestroNode == 0 && (top.master_road_flag || (middleShown && middle!.master_road_flag)))
                firstMaestroNode = column;
        }
        int target = card.opnmst != 1 && maestro && firstMaestroNode > 0 ? firstMaestroNode : focusPaneiNodeID;
        SetScrollInit(shown);
        SetScroll(target, 0.1f);
        scroll_.HorizontalPosition = 0;
        AutoScrollUpdate(1);
        SetPanelNum(shownPanels, card.m_UnlockSkillPanelNum);
    }

    /// <summary>The middle panel of a column: the one that hangs from its top panel in the same column.</summary>
    static MSkillRoad.One? MiddleOf(MSkillRoad road, MSkillRoad.One top) =>
        road.dict.Values.FirstOrDefault(row =>
            row.parent == top.panel_id && row.GetPanelNodeID() == top.GetPanelNodeID() && row.GetStepID() == 2
        );

    /// <summary>Draws a panel as the board is built; a story panel passes the story gate on the way.</summary>
    void DrawRoadPanel(Node place, HaveCard card, MSkillRoad road, MSkillRoad.One row, long now, ref RoadState gate)
    {
        var state = PanelStateOf(road, card, row, now);
        bool lockText = true;
        if (row.open_chara_story > 0)
        {
            (state, lockText) = SkillRoadUi.StoryGateAtBuild(
                state,
                selectPanelIDs_.Contains(row.panel_id),
                now >= row.start_date_time,
                ref gate
            );
            StoryStates[row.panel_id] = state;
        }
        var button = DrawPanel(place, card, row, state, lockText);
        if (selectPanelIDs_.Contains(row.panel_id))
            button.SelectPanel(true);
    }

    /// <summary>Walks the story panels again after the choice changed and redraws those whose state changed.</summary>
    void UpdateStoryPanel(MSkillRoad road, HaveCard card)
    {
        foreach (var change in SkillRoadUi.UpdateStoryPanel(road, card, StoryStates, selectPanelIDs_, ServerUnixTime))
        {
            if (road.Get(change.Id) is not { } row || PanelPlace(row) is not { } place)
                continue;
            var button = new PanelButton(place);
            if (change.LeftChoice)
            {
                button.PanelColor(RoadState.UNLOCKABLE);
                button.StopBlink();
            }
            if (change.Redraw)
                DrawPanel(place, card, row, change.State, change.LockText);
        }
    }

    /// <summary>Every shown panel blinks exactly when it is in <paramref name="list"/>.</summary>
    void UpdateSelectPanel(List<int> list)
    {
        if (SkillRoad is not { } road)
            return;
        foreach (var (column, node) in columnOfNode)
        foreach (var (name, step) in new[] { ("TopPanel", 1), ("MiddlePanel", 2) })
        {
            var place = Get($"{Board}/Content/Node_SkillRoad{column}/{name}");
            if (!place.ActiveSelf)
                continue;
            var button = new PanelButton(place);
            if (road.Get(1, node * 10 + step) is { } row)
                button.SelectPanel(list.Contains(row.panel_id));
            else
                button.StopBlink();
        }
    }

    /// <summary>
    /// Redraws the shown panels that are neither chosen nor stories after the card changed outside the board, with the
    /// lines that lead from them.
    /// </summary>
    void UpdatePanelState(HaveCard card)
    {
        if (SkillRoad is not { } road)
            return;
        long now = ServerUnixTime;
        foreach (var (column, node) in columnOfNode)
        {
            var holder = Get($"{Board}/Content/Node_SkillRoad{column}");
            foreach (var (name, step, line) in new[] { ("TopPanel", 1, "Line3"), ("MiddlePanel", 2, "Line1") })
            {
                var place = holder.Get(name);
                if (
                    !place.ActiveSelf
                    || road.Get(1, node * 10 + step) is not { } row
                    || selectPanelIDs_.Contains(row.panel_id)
                    || row.open_chara_story > 0
                )
                    continue;
                DrawPanel(place, card, row, PanelStateOf(road, card, row, now), true);
                // The top panel's line leads to the next column's top panel, the middle panel's line to itself.
                var far =
                    step == 2 ? row
                    : columnOfNode.TryGetValue(column + 1, out int nextNode) ? road.Get(1, nextNode * 10 + 1)
                    : null;
                if (far is not null)
                    SetLineLook(holder.Get(line), SkillRoadUi.CheckPanelOpenable(road, card, far.panel_id, now));
            }
        }
    }

    /// <summary>Destroys the board's columns, when it was built.</summary>
    void ReleaseSkillRoadBoard()
    {
        if (!isRoadBuilt)
            return;
        foreach (var column in BoardContent.Children.ToList())
            column.Destroy();
        columnOfNode.Clear();
    }

    public static RoadState PanelStateOf(MSkillRoad road, HaveCard card, MSkillRoad.One row, long now) =>
        card.GetUnLockSkillRoad(row.panel_id) ? RoadState.UNLOCK
        : SkillRoadUi.CheckPanelOpenable(road, card, row.panel_id, now) ? RoadState.UNLOCKABLE
        : RoadState.LOCK;

    PanelButton DrawPanel(Node place, HaveCard card, MSkillRoad.One row, RoadState state, bool lockText)
    {
        var button = new PanelButton(place);
        button.SetPanelData(
            state,
            card.chara_id,
            row,
            SkillRoadUi.LockText(row, lockText),
            // One key per place and picture, so that a newer drawing of the place replaces a load still pending.
            (image, address) =>
                LoadAddressableTexture(
                    Root.Get().m_CardSvrAssetMgr,
                    image,
                    address,
                    $"road{row.pos_id}/{image.Node.Name}"
                )
        );
        return button;
    }

    /// <summary>A line is bright when the panel it leads to can be opened, and dull when not.</summary>
    static void SetLineLook(Node line, bool openable) =>
        line.Get<Graphic>().Color = openable ? Theme.Gold : Theme.Quiet.WithAlpha(0.6f);

    /// <summary>Writes the opened and the total panel counts.</summary>
    void SetPanelNum(int total, int opened)
    {
        SetPanelNum(opened);
        Get<Text>($"{Road}/PanelNum/Total").Value = Util.CommaString(total);
    }

    void SetPanelNum(int opened) => Get<Text>($"{Road}/PanelNum/Opened").Value = Util.CommaString(opened);

    static string UpNumText(int n) => string.Format(STR_TABLE.SYS_FMT_PLUS, n);

    /// <summary>A tap chooses the panel with every unopened one on the way to it; a second tap takes it out with all below.</summary>
    IEnumerator SkillRoadPanelClick()
    {
        if (Card is not { } card || SkillRoad is not { } road)
            yield break;
        int id = selectPanelID_;
        if (card.GetUnLockSkillRoad(id))
        {
            CheckOpenBtn();
            ItemSelectEffect(false);
            yield break;
        }
        if (!selectPanelIDs_.Contains(id))
        {
            PlaySe(Sound.Se.CHOICE);
            long now = ServerUnixTime;
            foreach (int step in Enumerable.Reverse(SkillRoadUi.CheckPanelParentID(road, id)))
            {
                // A story panel that waits for an earlier one is not offered yet.
                if (
                    road.Get(step) is not { } row
                    || WarningPanel(now, road, card, row, false) != ""
                    || StoryStates.GetValueOrDefault(step, RoadState.UNLOCKABLE) == RoadState.LOCK
                )
                    break;
                if (!card.GetUnLockSkillRoad(step) && !selectPanelIDs_.Contains(step))
                    selectPanelIDs_.Add(step);
            }
            if (road.Get(id) is { } tapped && WarningPanel(now, road, card, tapped, true) is { Length: > 0 } warning)
                yield return SimpleDialogStep(STR_TABLE.SYS_HEADING_CHECK, [warning], SimpleDialog.DialogType.NORMAL);
        }
        // The lesson's chosen panel stays chosen: the player is shown what it costs next.
        else if (Step == Tutorial.Step.SKILL_ROAD_PUSHED_COST)
            yield break;
        else
        {
            PlaySe(Sound.Se.CANCEL);
            selectPanelIDs_.RemoveAll(SkillRoadUi.CheckPanelChildID(road, id).Contains);
        }
        UpdateDisplayUseNum();
        if (selectPanelIDs_.Count > 0)
            yield return TutorialStep_SkillRoadPushedCost01();
    }

    /// <summary>Why a panel cannot be opened now, or nothing.</summary>
    string WarningPanel(long now, MSkillRoad road, HaveCard card, MSkillRoad.One row, bool checkParent)
    {
        string limit = card.Legend() ? STR_TABLE.SKILL_TXT_WARNING_LEGEND : STR_TABLE.SKILL_TXT_WARNING_LIMIT;
        bool belowTopBloom = card.limitOver < card.master.limit_over_count;
        if (now < row.start_date_time)
            return string.Format(STR_TABLE.SKILL_FMT_WARNING_PANELDATE, row.start_date?.ToYMDhmString() ?? "");
        if (StoryStates.TryGetValue(row.panel_id, out var story))
            return story == RoadState.LOCK ? STR_TABLE.SKILL_TXT_WARNING_STORY : "";
        if (card.Level < row.level)
            return row.level <= card.MaxLevel() || !belowTopBloom ? STR_TABLE.SKILL_TXT_WARNING_PANELLV : limit;
        if (checkParent && row.parent >= 1 && !card.GetUnLockSkillRoad(row.parent))
        {
            var above = road.Get(row.parent);
            while (above is { level: 0, parent: >= 1 } && road.Get(above.parent) is { } higher)
                above = higher;
            if (above is not null && card.MaxLevel() < above.level && belowTopBloom)
                return limit;
            return above is not null && card.Level < above.level ? STR_TABLE.SKILL_TXT_WARNING_PANELLV : "";
        }
        return card.limitOver < row.limit_break ? limit : "";
    }

    /// <summary>Marks the choice on the board, walks the story gate, and totals the costs, the item slots and the buttons.</summary>
    void UpdateDisplayUseNum()
    {
        if (Card is not { } card || SkillRoad is not { } road)
            return;
        UpdateSelectPanel(selectPanelIDs_);
        UpdateStoryPanel(road, card);
        UpdateUpdateStatus();
        SetUseCoin(roadCosts.Coin);
        SetUseItem(roadCosts.Items);
        CheckOpenBtn();
        ItemSelectEffect(false);
    }

    /// <summary>Totals the choice and shows the card's values after it.</summary>
    void UpdateUpdateStatus()
    {
        if (Card is not { } card || SkillRoad is not { } road)
            return;
        roadCosts = SkillRoadUi.UpdateUpdateStatus(
            road,
            selectPanelIDs_,
            TemporaryData.Get().m_TrainingCoinDownRate(UserData.TRAINING_TYPE.SKILLROAD, card.chara_id, card.card_id)
        );
        leftUi.SumAfterStatus(roadCosts.Melody, roadCosts.Rhythm, roadCosts.Harmony);
    }

    void SetUseCoin(int coin)
    {
        var useCoinTxt = Get<Text>($"{Road}/NeedBP/txt_NeedBpNum");
        useCoinTxt.RichText = true;
        string colour = User.money < coin ? "#C40300" : "#FFFFF9";
        useCoinTxt.SetScaledText($"<color={colour}>{string.Format(STR_TABLE.SYS_FMT_DIGIT, coin)}</color>");
        Get($"{Road}/NeedBP/parts_txt_cphangen02").SetActive(bCoinDownCampaign);
    }

    /// <summary>Fills the item slots; a choice of more kinds than there are slots shows the first ones.</summary>
    void SetUseItem(OrderedDictionary<int, int> items)
    {
        var needs = items.Take(SkillRoadUi.ItemSlots).ToList();
        for (int slot = 0; slot < SkillRoadUi.ItemSlots; slot++)
        {
            var holder = Get($"{Road}/Items/localItem_{slot + 1}");
            holder.SetActive(slot < needs.Count);
            if (slot >= needs.Count)
                continue;
            var (id, need) = (needs[slot].Key, needs[slot].Value);
            var (shown, after) = SkillRoadUi.HeldAndAfter(User.HaveItemNum(id), need);
            // Four figures and more are set a size smaller so that they fit their slot.
            int Size(string text) => text.Length < 4 ? 18 : 16;
            var habeNumTxt = holder.Get<Text>("ItemNum");
            habeNumTxt.Value = $"{shown}";
            habeNumTxt.FontSize = Size(habeNumTxt.Value);
            // The shortfall and what remains.
            var (haveNumTxt1, haveNumTxt2) = (holder.Get<Text>("ItemAfterNum_1"), holder.Get<Text>("ItemAfterNum_2"));
            haveNumTxt1.Value = after < 0 ? $"{after}" : "";
            haveNumTxt2.Value = after >= 0 ? $"{after}" : "";
            haveNumTxt1.FontSize = haveNumTxt2.FontSize = Size($"{after}");
            var iconImg = holder.Get<RawImage>("Icon/Icon");
            LoadAddressableItemIcon(Root.Get().m_CardSvrAssetMgr, iconImg, id, 10 + slot);
        }
        Get($"{Road}/MoreItems").SetActive(items.Count > SkillRoadUi.ItemSlots);
    }

    void CheckOpenBtn()
    {
        bool none = selectPanelIDs_.Count == 0;
        bool short_ =
            roadCosts.Items.Any(item => User.HaveItemNum(item.Key) < item.Value) || User.money < roadCosts.Coin;
        Get<QRWCommonButton>($"{Road}/btnReset/button_036_normal").SetDisable(none);
        Get<QRWCommonButton>($"{Road}/btnOpen/button_001_normal").SetDisable(none || short_);
    }

    /// <summary>Clearing an empty choice answers with the practice's coin notice.</summary>
    IEnumerator SkillRoadNoPanelSelectedDialog() =>
        NormalDialogStep(
            Master.mUtility.PRACTICE_HEADING_ERROR2,
            Master.mUtility.PRACTICE_CONTENT_ERROR3,
            NormalDialog.TYPE.NORMAL
        );

    /// <summary>Hides the top part's information window, when the skill road has its top part.</summary>
    void SkillRoadPanelInfoClose()
    {
        if (topUi.GetObjClass(CardMode.SKILLRODE)?.MyObj?.Find("PanelInfo") is not { } panelInfo_)
            return;
        PlaySe(Sound.Se.CANCEL);
        panelInfo_.SetActive(false);
    }

    void SkillRoadPanelClear(bool playSe)
    {
        if (Step == Tutorial.Step.SKILL_ROAD_PUSHED_COST)
            return;
        if (playSe && selectPanelIDs_.Count > 0)
            PlaySe(Sound.Se.CANCEL);
        selectPanelIDs_.Clear();
        UpdateDisplayUseNum();
    }

    /// <summary>The quests that drop a needed item; none during the skill-road lesson.</summary>
    IEnumerator SkillRoadLocalQuest()
    {
        if (Step == Tutorial.Step.SKILL_ROAD_PUSHED_COST || SkillRoad is null)
            yield break;
        PlaySe(Sound.Se.CHOICE);
        yield return ItemQuestListDialog(selectItemID, roadCosts.Items.GetValueOrDefault(selectItemID), true);
        UpdateDisplayUseNum();
    }

    /// <summary>A held panel tells what it gives; not before the skill-road lesson has opened its first panel.</summary>
    IEnumerator SkillRoadPanelInfoOpen()
    {
        if (Step < Tutorial.Step.SKILL_ROAD_OPENED_PANEL || SkillRoad?.Get(selectPanelID_) is not { } row)
            yield break;
        yield return SkillRoadPanelInfoStep(row);
    }

    /// <summary>Shows the panel's information; a way out taken there becomes this screen's next request.</summary>
    IEnumerator SkillRoadPanelInfoStep(MSkillRoad.One row)
    {
        if (Card is not { } card)
            yield break;
        var info = CreateSubScene<SkillRoadPanelInfo>();
        info.Set(card.card_id, row);
        yield return info.Drive();
        (m_CommonStatus, m_CommonLocalState) = (info.m_CommonStatus, info.m_CommonLocalState);
        ReleaseSubScene(info);
        mainExec_ = m_CommonLocalState switch
        {
            Common.LocalState.BACK => MainExec.RETURN,
            Common.LocalState.DIA_SHOP => MainExec.ADD_DIA,
            Common.LocalState.HEAL_STAMINA => MainExec.HEAL_STAMINA,
            _ => mainExec_,
        };
    }
}
