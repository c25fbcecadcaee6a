namespace KelvApp;

public sealed partial class CardScene
{
    public const int LINE_ID01 = 1;
    public const int LINE_ID03 = 3;

    const float ColumnPitch = 164;

    internal sealed partial class CardBase
    {
        internal sealed partial class BottomUi
        {
            /// <summary>
            /// The skill road's panel board at the bottom: the card's road as a scrolling row of columns, what the
            /// player has chosen on it, and what the choice costs.
            /// </summary>
            internal sealed partial class SkillRoadUi : ObjBase
            {
                public enum RoadState
                {
                    NONE,
                    LOCK,
                    UNLOCKABLE,
                    UNLOCK,
                }

                public int mSkillRoad_CardID,
                    mSkillRoad_CharaID;
                public MSkillRoad? mSkillRoad;

                /// <summary>The column and line templates, taken once.</summary>
                Node? NodeSkillRoadObj,
                    PanelLineObj;

                /// <summary>The board's columns by their top panel: the lines that leave it and the panels they lead to.</summary>
                Dictionary<int, Dictionary<int, int>> dictNode = [];
                int panelNum,
                    openPanelNum;

                /// <summary>The last column that holds an opened panel; -1 when none.</summary>
                public int focusPaneiNodeID = -1;

                readonly QRWCommonButton btnSendLeft,
                    btnSendRight,
                    btnOpen,
                    btnReset;

                public readonly List<int> selectPanelIDs_ = [];
                public int selectPanelID_;
                public int useCoin_;
                public OrderedDictionary<int, int> useItems_ = [];

                /// <summary>Seconds on the Japan-time clock, as the panels' start times are kept; taken at each build.</summary>
                long ServerUnixTime;

                /// <summary>The card's melody, rhythm and harmony before the last opening.</summary>
                public int beforeParam1,
                    beforeParam2,
                    beforeParam3;

                public readonly UseItem[] useItems;

                /// <summary>The item of the slot tapped last, whose quests the player asks for.</summary>
                public int selectItemID;

                readonly Text useCoinTxt;
                readonly Node BirthdayCampaignObj;
                readonly Text[] openPanelNumTxt,
                    totalPanelNumTxt;
                readonly PanelImages panelImages_ = new();
                public readonly AutoScrollData autoScrollData_ = new();
                public readonly PanelScroll panelScroll_;

                /// <summary>The story panels as the board offers them: one at a time, the next after the last opened or chosen.</summary>
                public readonly Dictionary<int, RoadState> StoryStates = [];

                /// <summary>The board's card picture cache.</summary>
                CardImg? cardImg_;

                /// <summary>What a tap on a panel, and holding one, ask of the screen.</summary>
                SimpleFunc? clickFunc_,
                    holdFunc_;

                public readonly List<PanelOpenEffect> panelOpenEffect_ = [];

                static HaveCard? Card => User.GetHave(selectCard);

                public SkillRoadUi(Node obj)
                    : base(obj)
                {
                    useItems =
                    [
                        .. Enumerable.Range(1, ItemSlots).Select(slot => new UseItem(obj.Get($"localItem_{slot}"))),
                    ];
                    foreach (var slot in useItems)
                        slot.rect_.SetActive(false);
                    useCoinTxt = obj.Get<Text>("NeedBP/txt_NeedBpNum");
                    useCoinTxt.RichText = true;
                    BirthdayCampaignObj = obj.Get("NeedBP/parts_txt_cphangen02");
                    openPanelNumTxt = CountTexts(obj, "PanellNum/PanellNum/txt_PnellNum_");
                    totalPanelNumTxt = CountTexts(obj, "PanellNum/PnellTotalNum/txt_PnellTotalNum_");
                    btnSendLeft = obj.Get<QRWCommonButton>("btn_SendLeft/button_006_normal");
                    btnSendRight = obj.Get<QRWCommonButton>("btn_SendRight/button_007_normal");
                    btnOpen = obj.Get<QRWCommonButton>("btn_Open/button_001_normal");
                    btnReset = obj.Get<QRWCommonButton>("Btn_Reset/button_036_normal");
                    panelScroll_ = new(obj.Get<ScrollView>("ScrollH/Scroll"), obj.Get("ScrollH/Scroll/Content"));
                }

                static Text[] CountTexts(Node obj, string prefix) =>
                    [.. Enumerable.Range(1, CountLayerNum).Select(n => obj.Get<Text>($"{prefix}{n}"))];

                public void Set(CardImg cardImg, SimpleFunc clickFunc, SimpleFunc holdFunc) =>
                    (cardImg_, clickFunc_, holdFunc_) = (cardImg, clickFunc, holdFunc);

                public void setCardImg(CardImg cardImg) => cardImg_ = cardImg;

                /// <summary>Takes the templates, shows the coin discount, and maps the road of a card not mapped yet.</summary>
                public void Init()
                {
                    NodeSkillRoadObj ??= RoadColumn();
                    PanelLineObj ??= PanelLine();
                    BirthdayCampaignObj.SetActive(bCoinDownCampaign);
                    if (Card is not { } card || card.card_id == mSkillRoad_CardID)
                        return;
                    (mSkillRoad_CardID, mSkillRoad_CharaID) = (card.card_id, card.chara_id);
                    mSkillRoad = Master.mSkillRoad.Get(card.card_id);
                    dictNode = mSkillRoad is null ? [] : NodeMap(mSkillRoad);
                }

                /// <summary>Both buttons answer also while disabled, so that the screen can say why nothing happens.</summary>
                public void SetClearButton(SimpleFunc func)
                {
                    btnReset.SetOnClick(func);
                    btnReset.SetOnDisableClick(func);
                }

                public void SetPriorityOpenButton(SimpleFunc func)
                {
                    btnOpen.SetOnClick(func);
                    btnOpen.SetOnDisableClick(func);
                }

                public void SetPanelEnableAll(bool enable)
                {
                    foreach (var group in panelScroll_.panelGroup_.Values)
                    foreach (var button in group.panelButton_.Values)
                        button.button.interactable = enable;
                }

                void PanelTapped(int column, int step, SimpleFunc? func)
                {
                    // A place whose position has no row is never shown; a tap there does nothing.
                    if (mSkillRoad?.Get(1, column * 10 + step) is not { } row)
                        return;
                    func?.Invoke();
                    selectPanelID_ = row.panel_id;
                }

                /// <summary>Builds the board's columns from the card's road, and scrolls to the last opened one.</summary>
                public void CreateRoadPanel(ReserveFuncGroup reserve, SvrAssetManager mgr)
                {
                    ServerUnixTime = Now();
                    if (Card is not { } card || mSkillRoad is not { } road)
                        return;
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
                        var group = PanelGroupOf(i, links, entries.Count, road, card);
                        group.panelGroup_.SetActive(false);
                        var (top, middle) = (group.panelButton_[1], group.panelButton_[2]);
                        top.Place.SetActive(false);
                        middle.Place.SetActive(false);
                        var line3 = group.lineImage_.GetValueOrDefault(LINE_ID03);
                        line3?.Node.SetActive(false);
                        bool line3Shown =
                            links.TryGetValue(LINE_ID03, out int nextTop)
                            && (maestro || road.Get(nextTop) is not { master_road_flag: true });
                        var places = new List<(
                            PanelScroll.PanelGroup.PanelButton Place,
                            MSkillRoad.One? Row,
                            RawImage? Line,
                            bool LineShown
                        )>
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
                            place.Place.SetActive(true);
                            DrawRoadPanel(reserve, mgr, place, card, road, row, ref gate);
                            if (card.GetUnLockSkillRoad(row.panel_id))
                                (openPanelNum, focusPaneiNodeID) = (openPanelNum + 1, i);
                            if (firstMaestroNode < 0 && row.master_road_flag)
                                firstMaestroNode = i;
                        }
                    }
                    int target =
                        card.opnmst != 1 && maestro && firstMaestroNode >= 0 ? firstMaestroNode : focusPaneiNodeID;
                    SetScrollInit(shownColumns);
                    SetScroll(target, 0.1f);
                    panelScroll_.scroll_.HorizontalPosition = 0;
                    AutoScrollUpdate(1);
                    SetPanelNum(shownPanels, card.m_UnlockSkillPanelNum);
                    CheckOpenBtn();
                }

                /// <summary>
                /// Column <paramref name="i"/> of the board, made from the template the first time with its panels and
                /// the lines that <paramref name="links"/> holds, each line's picture telling whether the panel at its
                /// far end can be opened.
                /// </summary>
                PanelScroll.PanelGroup PanelGroupOf(
                    int i,
                    Dictionary<int, int> links,
                    int columns,
                    MSkillRoad road,
                    HaveCard card
                )
                {
                    if (panelScroll_.panelGroup_.TryGetValue(i, out var group))
                        return group;
                    var column = NodeSkillRoadObj!.Clone(panelScroll_.nodeParent_);
                    (column.Name, column.LocalScale, column.LocalPosition) = (
                        $"Node_SkillRoad{i}",
                        Vector3.One,
                        Vector3.Zero
                    );
                    panelScroll_.panelGroup_[i] = group = new PanelScroll.PanelGroup(column);
                    foreach (var (step, button) in group.panelButton_)
                    {
                        button.button.SetDragDistance(true, 20);
                        button.button.SetOnClick(() => PanelTapped(i, step, clickFunc_));
                        button.button.SetOnHold(() => PanelTapped(i, step, holdFunc_), isTapOrHold: true, sec: 0.5f);
                        button.button.SetScrollRect(panelScroll_.scroll_);
                    }
                    foreach (var (id, place) in new[] { (LINE_ID03, 1), (LINE_ID01, 2) })
                    {
                        if (!links.TryGetValue(id, out int far))
                            continue;
                        var line = MakeLine(column, id);
                        line.Texture = panelImages_.panelLineImgs_[
                            CheckPanelOpenable(road, card, far, ServerUnixTime) ? 0 : 1
                        ];
                        group.lineImage_[id] = line;
                    }
                    group.masterSheet_.SetActive(false);
                    group.clearButton_.SetActive(i == 1);
                    // Our columns' pitch and height, so that it spans the board.
                    if (i == 1)
                        group.clearButton_.Sized(columns * ColumnPitch, 280);
                    return group;
                }

                /// <summary>
                /// A line drawn behind the panels: line 1 down from the top panel to the middle one, line 3 across to
                /// the next column's top panel.
                /// </summary>
                RawImage MakeLine(Node column, int id)
                {
                    var line = PanelLineObj!.Clone(column);
                    line.Name = "line_" + id;
                    line.SiblingIndex = 0;
                    (line.LocalScale, line.LocalRotation) = (Vector3.One, Quaternion.Identity);
                    // Placed for our columns, whose middle panel sits straight below the top one and the next top
                    // panel level with it.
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
                void DrawRoadPanel(
                    ReserveFuncGroup reserve,
                    SvrAssetManager mgr,
                    PanelScroll.PanelGroup.PanelButton place,
                    HaveCard card,
                    MSkillRoad road,
                    MSkillRoad.One row,
                    ref RoadState gate
                )
                {
                    var state = PanelStateOf(road, card, row, ServerUnixTime);
                    bool lockText = true;
                    if (row.open_chara_story > 0)
                    {
                        (state, lockText) = StoryGateAtBuild(
                            state,
                            selectPanelIDs_.Contains(row.panel_id),
                            ServerUnixTime >= row.start_date_time,
                            ref gate
                        );
                        StoryStates[row.panel_id] = state;
                    }
                    place.SetPanelData(reserve, mgr, state, card.card_id, row, lockText);
                    if (selectPanelIDs_.Contains(row.panel_id))
                        SelectPanel(place, true);
                }

                /// <summary>Walks the story panels again after the choice changed and redraws those whose state changed.</summary>
                public void UpdateStoryPanel(ReserveFuncGroup reserve, SvrAssetManager mgr)
                {
                    ServerUnixTime = Now();
                    if (Card is not { } card || mSkillRoad is not { } road)
                        return;
                    var chosenBefore = selectPanelIDs_.ToList();
                    foreach (var change in UpdateStoryPanel(road, card, StoryStates, selectPanelIDs_, ServerUnixTime))
                    {
                        if (road.Get(change.Id) is not { } row || PanelPlace(row) is not { } place)
                            continue;
                        if (change.LeftChoice)
                        {
                            place.PanelColor(RoadState.UNLOCKABLE);
                            place.StopBlink();
                        }
                        if (change.Redraw)
                            place.SetPanelData(reserve, mgr, change.State, card.card_id, row, change.LockText);
                    }
                    // The panels that left the choice with their story panel fall back to their own look too.
                    foreach (int id in chosenBefore.Except(selectPanelIDs_))
                        if (!StoryStates.ContainsKey(id) && road.Get(id) is { } row && PanelPlace(row) is { } place)
                            SelectPanel(place, false);
                }

                /// <summary>A chosen panel shows as opened and blinks; one taken out of the choice falls back to its state.</summary>
                public void SelectPanel(PanelScroll.PanelGroup.PanelButton button, bool chosen)
                {
                    button.PanelColor(
                        chosen ? RoadState.UNLOCK
                        : button.IsLocked ? RoadState.LOCK
                        : RoadState.UNLOCKABLE
                    );
                    button.panelBlink.SetActive(chosen);
                }

                /// <summary>Every shown panel blinks exactly when it is in <paramref name="list"/>.</summary>
                public void UpdateSelectPanel(List<int> list)
                {
                    if (mSkillRoad is not { } road)
                        return;
                    foreach (var (column, step, place, _) in ShownPlaces())
                    {
                        if (road.Get(1, column * 10 + step) is { } row)
                            SelectPanel(place, list.Contains(row.panel_id));
                        else
                            place.StopBlink();
                    }
                }

                /// <summary>The shown places of the shown columns, with the line that leaves each.</summary>
                IEnumerable<(
                    int Column,
                    int Step,
                    PanelScroll.PanelGroup.PanelButton Place,
                    RawImage? Line
                )> ShownPlaces()
                {
                    foreach (var (column, group) in panelScroll_.panelGroup_)
                    {
                        if (!group.panelGroup_.ActiveSelf)
                            continue;
                        foreach (var (step, line) in new[] { (1, LINE_ID03), (2, LINE_ID01) })
                            if (group.panelButton_[step] is { Place.ActiveSelf: true } place)
                                yield return (column, step, place, group.lineImage_.GetValueOrDefault(line));
                    }
                }

                /// <summary>
                /// Redraws the shown panels that are neither chosen nor stories after the card changed outside the
                /// board, with the lines that lead from them.
                /// </summary>
                public void UpdatePanelState(ReserveFuncGroup reserve, SvrAssetManager mgr, HaveCard card)
                {
                    ServerUnixTime = Now();
                    if (mSkillRoad is not { } road)
                        return;
                    var columns = dictNode.OrderBy(entry => entry.Key).Select(entry => entry.Value).ToList();
                    foreach (var (column, step, place, line) in ShownPlaces().ToList())
                    {
                        if (
                            road.Get(1, column * 10 + step) is not { } row
                            || selectPanelIDs_.Contains(row.panel_id)
                            || row.open_chara_story > 0
                        )
                            continue;
                        place.SetPanelData(
                            reserve,
                            mgr,
                            PanelStateOf(road, card, row, ServerUnixTime),
                            card.card_id,
                            row,
                            true
                        );
                        if (
                            line is not null
                            && columns[column - 1].TryGetValue(step == 1 ? LINE_ID03 : LINE_ID01, out int far)
                        )
                            line.Texture = panelImages_.panelLineImgs_[
                                CheckPanelOpenable(road, card, far, ServerUnixTime) ? 0 : 1
                            ];
                    }
                }

                /// <summary>Destroys the board's columns.</summary>
                public void Release()
                {
                    foreach (var group in panelScroll_.panelGroup_.Values)
                        group.panelGroup_.Destroy();
                    panelScroll_.panelGroup_.Clear();
                }

                public static RoadState PanelStateOf(MSkillRoad road, HaveCard card, MSkillRoad.One row, long now) =>
                    card.GetUnLockSkillRoad(row.panel_id) ? RoadState.UNLOCK
                    : CheckPanelOpenable(road, card, row.panel_id, now) ? RoadState.UNLOCKABLE
                    : RoadState.LOCK;

                /// <summary>Writes the opened and the total panel counts, into every layer of each.</summary>
                public void SetPanelNum(int total, int opened)
                {
                    SetPanelNum(opened);
                    foreach (var text in totalPanelNumTxt)
                        text.Value = Util.CommaString(total);
                }

                public void SetPanelNum(int opened)
                {
                    foreach (var text in openPanelNumTxt)
                        text.Value = Util.CommaString(opened);
                }

                /// <summary>Whether the card in <paramref name="slot"/> meets what the panel and its ancestors ask.</summary>
                public bool CheckPanelOpenable(int slot, int panelId) =>
                    User.GetHave(slot) is { } card
                    && mSkillRoad is { } road
                    && CheckPanelOpenable(road, card, panelId, ServerUnixTime);

                /// <summary>Appends the panel and then each ancestor that <paramref name="list"/> does not hold yet.</summary>
                public void CheckPanelParentID(int panelId, List<int> list)
                {
                    if (mSkillRoad is { } road)
                        list.AddRange(CheckPanelParentID(road, panelId).Where(id => !list.Contains(id)));
                }

                /// <summary>Appends every descendant that <paramref name="list"/> does not hold yet.</summary>
                public void CheckPanelChildID(int panelId, List<int> list)
                {
                    if (mSkillRoad is { } road)
                        list.AddRange(CheckPanelChildID(road, panelId).Skip(1).Where(id => !list.Contains(id)));
                }

                public bool isItemUse() => selectPanelIDs_.Count > 0;

                static long Now() => (long)(Util.JapaneseDate().datetime - DateTime.UnixEpoch).TotalSeconds;
            }
        }
    }
}
