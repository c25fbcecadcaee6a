namespace KelvApp;

public sealed partial class CardScene
{
    const string Road = Base + "/underUi/Base/SkillRoad";
    const string Board = Road + "/ScrollH/Scroll";
    public const int LINE_ID01 = 1;
    public const int LINE_ID03 = 3;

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
    SkillRoadUi.Costs roadCosts = new(0, [], 0, 0, 0, 0);

    /// <summary>The column and line templates, taken once.</summary>
    Node? NodeSkillRoadObj,
        PanelLineObj;
    int mSkillRoad_CardID,
        mSkillRoad_CharaID;
    MSkillRoad? mSkillRoad;

    /// <summary>The board's columns by their top panel: the lines that leave it and the panels they lead to.</summary>
    Dictionary<int, Dictionary<int, int>> dictNode = [];
    int panelNum,
        openPanelNum;

    /// <summary>The board's row of columns, once the board has been built.</summary>
    SkillRoadUi.PanelScroll? panelScroll_;

    readonly SkillRoadUi.PanelImages panelImages_ = new();

    /// <summary>The story panels as the board offers them: one at a time, the next after the last opened or chosen.</summary>
    readonly Dictionary<int, RoadState> StoryStates = [];

    MSkillRoad? SkillRoad => Card is { } card ? Master.mSkillRoad.Get(card.card_id) : null;

    /// <summary>Seconds on the Japan-time clock, as the panels' start times are kept.</summary>
    static long ServerUnixTime => (long)(Util.JapaneseDate().datetime - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The board's card picture cache.</summary>
    CardImg? cardImg_;

    /// <summary>What a tap on a panel, and holding one, ask of the screen.</summary>
    SimpleFunc? clickFunc_,
        holdFunc_;

    void Set(CardImg cardImg, SimpleFunc clickFunc, SimpleFunc holdFunc) =>
        (cardImg_, clickFunc_, holdFunc_) = (cardImg, clickFunc, holdFunc);

    void setCardImg(CardImg cardImg) => cardImg_ = cardImg;

    /// <summary>A tap on a panel chooses it; holding it half a second asks what it gives.</summary>
    void BindPlace(Node place, int column, int step)
    {
        var button = place.Get<QRWCommonButton>("PanelButton");
        button.SetDragDistance(true, 20);
        button.SetOnClick(() => PanelTapped(column, step, clickFunc_));
        button.SetOnHold(() => PanelTapped(column, step, holdFunc_), isTapOrHold: true, sec: 0.5f);
    }

    void BindSkillRoad()
    {
        panelScroll_ = new(Get<ScrollView>(Board), Get($"{Board}/Content"));
        Set(cardImg, () => mainExec_ = MainExec.PANEL_CLICK, () => mainExec_ = MainExec.PANEL_OPNE_INFO);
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

    // The cost box, the first item slot and the open button stand over the skill-road lesson's dimming from its cost
    // explanation to the screen's end, out of the panel where their paths lead.
    Node NeedBP => tutorialNeedBPObj_ ?? Get($"{Road}/NeedBP");
    Node OpenButton => tutorialOpenBtnObj_ ?? Get($"{Road}/btn_Open");

    Node RoadItem(int slot) =>
        slot == 1 && tutorialLocalItemObj_ is { } lifted ? lifted : Get($"{Road}/Items/localItem_{slot}");

    void SetPriorityOpenButton(SimpleFunc func)
    {
        var btnOpen = Get<QRWCommonButton>($"{Road}/btn_Open/button_001_normal");
        btnOpen.SetOnClick(func);
        btnOpen.SetOnDisableClick(func);
    }

    /// <summary>False while the board comes in: a panel tapped then is not taken.</summary>
    bool panelsEnabled = true;

    void SetPanelEnableAll(bool enable) => panelsEnabled = enable;

    void PanelTapped(int column, int step, SimpleFunc? func)
    {
        if (!panelsEnabled)
            return;
        // A place whose position has no row is never shown; a tap there does nothing.
        if (SkillRoad?.Get(1, column * 10 + step) is not { } row)
            return;
        func?.Invoke();
        selectPanelID_ = row.panel_id;
    }

    /// <summary>Builds the board's columns from the card's road, and scrolls to the last opened one.</summary>
    void InitSkillRoad()
    {
        selectPanelIDs_.Clear();
        Init();
        topUi.skillRoadUi.Init();
        CreateRoadPanel();
        if (Card is { } card && SkillRoad is { } road)
            RedrawChoice(road, card);
        CheckOpenBtn();
        ItemSelectEffect(false);
    }

    /// <summary>Takes the templates, shows the coin discount, and maps the road of a card not mapped yet.</summary>
    void Init()
    {
        NodeSkillRoadObj ??= RoadColumn();
        PanelLineObj ??= PanelLine();
        NeedBP.Get("parts_txt_cphangen02").SetActive(CardBase.bCoinDownCampaign);
        if (Card is not { } card || card.card_id == mSkillRoad_CardID)
            return;
        (mSkillRoad_CardID, mSkillRoad_CharaID) = (card.card_id, card.chara_id);
        mSkillRoad = Master.mSkillRoad.Get(card.card_id);
        dictNode = mSkillRoad is null ? [] : SkillRoadUi.NodeMap(mSkillRoad);
    }

    void CreateRoadPanel()
    {
        if (Card is not { } card || mSkillRoad is not { } road)
            return;
        long now = ServerUnixTime;
        bool maestro = card.IsMaestroRoad();
        var entries = dictNode.OrderBy(entry => entry.Key).ToList();
        (panelNum, openPanelNum, focusPaneiNodeID) = (road.dict.Count, 0, -1);
        StoryStates.Clear();
        var gate = RoadState.UNLOCK;
        int firstMaestroNode = -1,
            shownColumns = 0,
            shownPanels = 0;
        for (int i = 1; i <= entries.Count; i++)
        {
            var (key, links) = entries[i - 1];
            var group = PanelGroupOf(i, links, entries.Count, road, card, now);
            group.panelGroup_.SetActive(false);
            var top = group.panelGroup_.Get("TopPanel");
            var middle = group.panelGroup_.Get("MiddlePanel");
            top.SetActive(false);
            middle.SetActive(false);
            var line3 = group.lineImage_.GetValueOrDefault(LINE_ID03);
            line3?.Node.SetActive(false);
            bool line3Shown =
                links.TryGetValue(LINE_ID03, out int nextTop)
                && (maestro || road.Get(nextTop) is not { master_road_flag: true });
            var places = new List<(Node Place, MSkillRoad.One? Row, RawImage? Line, bool LineShown)>
            {
                (top, road.Get(key), line3, line3Shown),
            };
            if (links.TryGetValue(LINE_ID01, out int below))
            {
                var line1 = group.lineImage_.GetValueOrDefault(LINE_ID01);
                line1?.Node.SetActive(false);
                places.Add((middle, road.Get(below), line1, true));
            }
            foreach (var (place, row, line, lineShown) in places)
            {
                if (row is null || (!maestro && row.master_road_flag))
                    continue;
                shownPanels++;
                if (place == top)
                {
                    shownColumns++;
                    group.panelGroup_.SetActive(true);
                }
                line?.Node.SetActive(lineShown);
                place.SetActive(true);
                DrawRoadPanel(place, card, road, row, now, ref gate);
                if (card.GetUnLockSkillRoad(row.panel_id))
                    (openPanelNum, focusPaneiNodeID) = (openPanelNum + 1, i);
                if (firstMaestroNode < 0 && row.master_road_flag)
                    firstMaestroNode = i;
            }
        }
        // A column left over from a longer road of another card would still show that card's panels.
        foreach (var (column, group) in panelScroll_!.panelGroup_.Where(pair => pair.Key > entries.Count))
            group.panelGroup_.SetActive(false);
        int target = card.opnmst != 1 && maestro && firstMaestroNode >= 0 ? firstMaestroNode : focusPaneiNodeID;
        SetScrollInit(shownColumns);
        SetScroll(target, 0.1f);
        scroll_.HorizontalPosition = 0;
        AutoScrollUpdate(1);
        SetPanelNum(shownPanels, card.m_UnlockSkillPanelNum);
        CheckOpenBtn();
    }

    /// <summary>
    /// Column <paramref name="i"/> of the board, made from the template the first time with its panels and the lines
    /// that <paramref name="links"/> holds, each line's picture telling whether the panel at its far end can be opened.
    /// </summary>
    SkillRoadUi.PanelScroll.PanelGroup PanelGroupOf(
        int i,
        Dictionary<int, int> links,
        int columns,
        MSkillRoad road,
        HaveCard card,
        long now
    )
    {
        if (!panelScroll_!.panelGroup_.TryGetValue(i, out var group))
        {
            var column = NodeSkillRoadObj!.Clone(panelScroll_!.nodeParent_);
            (column.Name, column.LocalScale, column.LocalPosition) = ($"Node_SkillRoad{i}", Vector3.One, Vector3.Zero);
            panelScroll_!.panelGroup_[i] = group = new SkillRoadUi.PanelScroll.PanelGroup(column);
            BindPlace(column.Get("TopPanel"), i, 1);
            BindPlace(column.Get("MiddlePanel"), i, 2);
            group.masterSheet_.SetActive(false);
            group.clearButton_.SetActive(i == 1);
        }
        // Another card's road may link what this one did not, and a line's look is its card's: made when first needed,
        // each line is drawn again at every build.
        foreach (int id in new[] { LINE_ID03, LINE_ID01 })
        {
            if (!links.TryGetValue(id, out int far))
            {
                group.lineImage_.GetValueOrDefault(id)?.Node.SetActive(false);
                continue;
            }
            if (!group.lineImage_.TryGetValue(id, out var line))
                group.lineImage_[id] = line = MakeLine(group.panelGroup_, id);
            line.Texture = panelImages_.panelLineImgs_[SkillRoadUi.CheckPanelOpenable(road, card, far, now) ? 0 : 1];
        }
        // Our columns' pitch and height, so that it spans the board.
        if (i == 1)
            group.clearButton_.Sized(columns * ColumnPitch, 280);
        return group;
    }

    /// <summary>
    /// A line drawn behind the panels: line 1 down from the top panel to the middle one, line 3 across to the next
    /// column's top panel.
    /// </summary>
    RawImage MakeLine(Node column, int id)
    {
        var line = PanelLineObj!.Clone(column);
        line.Name = "line_" + id;
        line.SiblingIndex = 0;
        (line.LocalScale, line.LocalRotation) = (Vector3.One, Quaternion.Identity);
        // Placed for our columns, whose middle panel sits straight below the top one and the next top panel level with it.
        if (id == LINE_ID01)
            line.Anchored(0, 1)
                .Pivoted(0, 0.5f)
                .Sized(32, LineWidth)
                .At(18 + PanelSize / 2, -(16 + PanelSize - 4))
                .LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        else
            line.Anchored(0, 1)
                .Pivoted(0, 0.5f)
                .Sized(ColumnPitch - PanelSize + 8, LineWidth)
                .At(PanelSize + 14, -(16 + PanelSize / 2));
        return line.Get<RawImage>();
    }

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
        if (mSkillRoad is not { } road)
            return;
        foreach (var (column, step, place, _) in ShownPlaces())
        {
            var button = new PanelButton(place);
            if (road.Get(1, column * 10 + step) is { } row)
                button.SelectPanel(list.Contains(row.panel_id));
            else
                button.StopBlink();
        }
    }

    /// <summary>The shown places of the shown columns, with the line that leaves each.</summary>
    IEnumerable<(int Column, int Step, Node Place, RawImage? Line)> ShownPlaces()
    {
        if (panelScroll_ is null)
            yield break;
        foreach (var (column, group) in panelScroll_.panelGroup_.Where(pair => pair.Key <= dictNode.Count))
        {
            if (!group.panelGroup_.ActiveSelf)
                continue;
            foreach (var (name, step, line) in new[] { ("TopPanel", 1, LINE_ID03), ("MiddlePanel", 2, LINE_ID01) })
                if (group.panelGroup_.Get(name) is { ActiveSelf: true } place)
                    yield return (column, step, place, group.lineImage_.GetValueOrDefault(line));
        }
    }

    /// <summary>
    /// Redraws the shown panels that are neither chosen nor stories after the card changed outside the board, with the
    /// lines that lead from them.
    /// </summary>
    void UpdatePanelState(HaveCard card)
    {
        if (mSkillRoad is not { } road)
            return;
        long now = ServerUnixTime;
        var columns = dictNode.OrderBy(entry => entry.Key).Select(entry => entry.Value).ToList();
        foreach (var (column, step, place, line) in ShownPlaces().ToList())
        {
            if (
                road.Get(1, column * 10 + step) is not { } row
                || selectPanelIDs_.Contains(row.panel_id)
                || row.open_chara_story > 0
            )
                continue;
            DrawPanel(place, card, row, PanelStateOf(road, card, row, now), true);
            if (line is not null && columns[column - 1].TryGetValue(step == 1 ? LINE_ID03 : LINE_ID01, out int far))
                line.Texture = panelImages_.panelLineImgs_[
                    SkillRoadUi.CheckPanelOpenable(road, card, far, now) ? 0 : 1
                ];
        }
    }

    /// <summary>Destroys the board's columns.</summary>
    void ReleaseSkillRoadBoard()
    {
        // A screen that never showed its skill road has no board.
        if (panelScroll_ is null)
            return;
        foreach (var group in panelScroll_.panelGroup_.Values)
            group.panelGroup_.Destroy();
        panelScroll_.panelGroup_.Clear();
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

    /// <summary>Writes the opened and the total panel counts, into every layer of each.</summary>
    void SetPanelNum(int total, int opened)
    {
        SetPanelNum(opened);
        foreach (var totalPanelNumTxt in CountTexts("PnellTotalNum/txt_PnellTotalNum_"))
            totalPanelNumTxt.Value = Util.CommaString(total);
    }

    void SetPanelNum(int opened)
    {
        foreach (var openPanelNumTxt in CountTexts("PanellNum/txt_PnellNum_"))
            openPanelNumTxt.Value = Util.CommaString(opened);
    }

    IEnumerable<Text> CountTexts(string prefix) =>
        Enumerable.Range(1, CountLayerNum).Select(n => Get<Text>($"{Road}/PanellNum/{prefix}{n}"));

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
        else if (Step != Tutorial.Step.SKILL_ROAD_PUSHED_COST)
        {
            PlaySe(Sound.Se.CANCEL);
            selectPanelIDs_.RemoveAll(SkillRoadUi.CheckPanelChildID(road, id).Contains);
        }
        RedrawChoice(road, card);
        yield return TutorialStep_SkillRoadPushedCost01();
        CheckOpenBtn();
        ItemSelectEffect(false);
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

    /// <summary>The coins and the item slots of the choice as it stands, with the held counts of now.</summary>
    void UpdateDisplayUseNum()
    {
        if (SkillRoad is null)
            return;
        SetUseCoin(roadCosts.Coin);
        SetUseItem(roadCosts.Items);
    }

    /// <summary>Marks the choice on the board, walks the story gate, and totals the costs and the item slots.</summary>
    void RedrawChoice(MSkillRoad road, HaveCard card)
    {
        UpdateSelectPanel(selectPanelIDs_);
        UpdateStoryPanel(road, card);
        UpdateUpdateStatus();
        SetUseCoin(roadCosts.Coin);
        SetUseItem(roadCosts.Items);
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
        var useCoinTxt = NeedBP.Get<Text>("txt_NeedBpNum");
        useCoinTxt.RichText = true;
        string colour = User.money < coin ? "#C40300" : "#FFFFF9";
        useCoinTxt.SetScaledText($"<color={colour}>{string.Format(STR_TABLE.SYS_FMT_DIGIT, coin)}</color>");
        NeedBP.Get("parts_txt_cphangen02").SetActive(CardBase.bCoinDownCampaign);
    }

    /// <summary>Fills the item slots; a choice of more kinds than there are slots shows the first ones.</summary>
    void SetUseItem(OrderedDictionary<int, int> items)
    {
        var needs = items.Take(SkillRoadUi.ItemSlots).ToList();
        for (int slot = 0; slot < SkillRoadUi.ItemSlots; slot++)
        {
            var holder = RoadItem(slot + 1);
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
        OpenButton.Get<QRWCommonButton>("button_001_normal").SetDisable(none || short_);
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
        if (topUi.skillRoadUi.panelInfo_ is not { } info)
            return;
        PlaySe(Sound.Se.CANCEL);
        info.panelInfo_.SetActive(false);
    }

    void SkillRoadPanelClear(bool playSe)
    {
        if (Step == Tutorial.Step.SKILL_ROAD_PUSHED_COST)
            return;
        if (playSe && selectPanelIDs_.Count > 0)
            PlaySe(Sound.Se.CANCEL);
        selectPanelIDs_.Clear();
        roadCosts = new(0, [], 0, 0, 0, 0);
        SetUseCoin(0);
        SetUseItem(roadCosts.Items);
        UpdateSelectPanel(selectPanelIDs_);
        if (Card is { } card && SkillRoad is { } road)
            UpdateStoryPanel(road, card);
        leftUi.setStatus(cardMode, false);
        CheckOpenBtn();
        ItemSelectEffect(false);
    }

    /// <summary>The quests that drop a needed item; none during the skill-road lesson.</summary>
    IEnumerator SkillRoadLocalQuest()
    {
        if (Step == Tutorial.Step.SKILL_ROAD_PUSHED_COST || SkillRoad is null)
            yield break;
        PlaySe(Sound.Se.CHOICE);
        yield return ItemQuestListDialog(
            selectItemID,
            roadCosts.Items.GetValueOrDefault(selectItemID),
            true,
            UpdateDisplayUseNum
        );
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
