/*
 * Plays back a finished batch of spins or item draws as a growing list, then adds a row of totals
 * and waits to be closed. The caller passes the results with one of the SetReward overloads, which
 * also sets the mode, and an item draw needs SetItemGachaId as well, all before Drive. MainStep
 * prepares the data and window and runs ResultStep, which turns each spin into a prize and line
 * rewards through SpinOf, adds its row and gathers the totals. A tap on the full-screen button
 * sets m_IsSkipResult, which the pauses and row builders check. m_LastNodeHeight carries the
 * scroll distance from one row to the next.
 */
namespace KelvApp;

/// <summary>
/// The result list of many roulette spins at once: one row per spin with what it won, then the totals, beside a mini
/// character who plays and then cheers. The bingo play screen and the item roulette open it; it asks the server nothing.
/// </summary>
public sealed partial class RouletteAutoResult : SubScene
{
    public enum Mode
    {
        BINGO_EVENT = 0,
        ITEM_GACHA = 1,
    }

    public enum MainExec
    {
        NONE = 0,
        CLOSE = 1,
    }

    const float StartPause = 0.5f;
    /// <summary>
    /// Pause after a new row has moved into place and before its first slot appears.
    /// </summary>
    const float NodePause = 0.1f;
    const float SlotPause = 0.02f;
    /// <summary>
    /// Closing pause of a row without line rewards; a row that has some is held for LinePause
    /// instead, twice as long.
    /// </summary>
    const float RowEndPause = 0.5f;
    const float LinePause = 1;
    const float RowGap = 10;
    /// <summary>
    /// Must match the Bingo_1 to Bingo_3 slots in the spin row's template, as CreateSpinNode looks
    /// them up by number.
    /// </summary>
    const int SpinBingoSlots = 3;

    /// <summary>A reward amount, and also a running total of one kind.</summary>
    public sealed class RouletteRewardOne
    {
        /// <summary>
        /// The fields are alternatives, and 0 means that the reward has none of that kind. ShowSlot
        /// displays one kind only, the first it finds set.
        /// </summary>
        public int item_id;
        public int item_num;
        public int dia;
        public int money;
        public int card_id;

        public static RouletteRewardOne From(BingoDropBase drop) =>
            new()
            {
                item_id = drop.item_id,
                item_num = drop.item_num,
                dia = drop.dia,
                money = drop.money,
                card_id = drop.card_id,
            };

        /// <summary>
        /// card_id stays 0 here, so an item draw never takes the card look.
        /// </summary>
        public static RouletteRewardOne From(MItemGachaDrop.One drop) =>
            new()
            {
                item_id = drop.item_id,
                item_num = drop.item_num,
                dia = drop.dia,
                money = drop.money,
            };
    }

    /// <summary>One reward slot: an item look (icon and number) or a card look (card icon and rarity).</summary>
    public class RewardItem(Node slot)
    {
        public Node m_Obj { get; } = slot;
        public RawImage m_Icon { get; } = slot.Get<RawImage>("Item");
        public Node m_CardIconObj { get; } = slot.Get("Cardicon");
        public RawImage m_CardIcon { get; } = slot.Get<RawImage>("Cardicon/card_icon");
        public ImageControl m_CardRarity { get; } = slot.Get<ImageControl>("Cardicon/rarity");
        public Node m_NumFrameObj { get; } = slot.Get("NumFrame");
        public Text m_NumText { get; } = slot.Get<Text>("NumFrame/NumText");

        public void Init(bool isCard, Sprite picture)
        {
            // The two looks exclude each other: a card hides the item icon along with the number
            // frame, so it shows no amount.
            m_Icon.Node.SetActive(!isCard);
            m_NumFrameObj.SetActive(!isCard);
            m_CardIconObj.SetActive(isCard);
            (isCard ? m_CardIcon : m_Icon).Texture = picture.Texture;
        }
    }

    /// <summary>A totals slot of a line reward, with its line label.</summary>
    public sealed class BingoRewardItem(Node slot) : RewardItem(slot)
    {
        /// <summary>
        /// Only slots built with hasText contain this node, so the slots of a spin row cannot be
        /// wrapped in this class.
        /// </summary>
        public Text m_Text { get; } = slot.Get<Text>("Text");
    }

    /// <summary>
    /// Icons, backdrop and voice are loaded through this one manager, so that Release can let go of
    /// them together.
    /// </summary>
    readonly SvrAssetManager m_SvrAssetMgr = new();
    public Mode m_Mode { get; private set; }

    /// <summary>
    /// Which sheet the spins were played on; ReadEventData uses it to find the prize and line
    /// reward tables.
    /// </summary>
    int m_SpinSheetNum;
    List<BingoPlayScene.RouletteResult> m_BingoRouletteResult = [];
    MEventSchedule.One? m_EventSchedule;
    MBingorouletteGroup.One? m_BingoGroup;
    MBingorouletteSheets.One? m_BingoSheet;
    List<MRouletteDrop.One> m_RouletteDrops = [];
    List<MBingoDrop.One> m_BingoDrops = [];
    MMainQuestArea.One? m_MainQuestArea;

    List<MItemGachaDrop.One> m_ItemGachaDrops = [];
    public int m_ItemGachaId { get; private set; }

    int m_SDCharaID;
    int m_SDID;
    MChara.One? m_CharaOne;
    SpineControl? m_SpineChara;
    MainExec m_MainExec;
    /// <summary>
    /// Set by a tap on the full-screen button. ResultStep clears it again after the spin rows, so
    /// the totals still appear step by step.
    /// </summary>
    bool m_IsSkipResult;

    /// <summary>How far the list moves up before the next row: the last animated row's height and its gap.</summary>
    float m_LastNodeHeight;

    Sprite m_DefaultSprite;
    CanvasGroup m_UICanvasGroup;
    QRWCommonButton m_ForeButton;
    Animator m_WindowAnim;
    RawImage m_BgSky;
    RawImage m_BgTop;
    RawImage m_ItemGachaBg;
    Text m_CountText;
    ScrollView m_ScrollRect;
    Node m_ScrollContentRect;
    QRWCommonButton m_OkButton;
    Node m_SpineLayer;

    public override bool IsFullScreen() => false;

    public override void SetActiveThisScene(bool active) { }

    public override IEnumerator Drive() => MainStep();

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
    }

    /// <summary>
    /// For bingo spins. The list is kept by reference, not copied, so the caller must leave it
    /// unchanged while the window runs.
    /// </summary>
    public void SetReward(int sheetNum, List<BingoPlayScene.RouletteResult> spins, int charaId, int sdId)
    {
        (m_SpinSheetNum, m_BingoRouletteResult) = (sheetNum, spins);
        SetChara(charaId, sdId);
        m_Mode = Mode.BINGO_EVENT;
    }

    /// <summary>
    /// For item draws. The list is copied here; SetItemGachaId must be called too, or MainStep
    /// stops with an error.
    /// </summary>
    public void SetReward(List<MItemGachaDrop.One> draws, int charaId, int sdId)
    {
        m_ItemGachaDrops = [.. draws];
        SetChara(charaId, sdId);
        m_Mode = Mode.ITEM_GACHA;
    }

    public void SetItemGachaId(int groupId) => m_ItemGachaId = groupId;

    /// <summary>
    /// An id of 0 or less means no character: the figure and the voice are then both left out.
    /// </summary>
    void SetChara(int charaId, int sdId)
    {
        (m_SDCharaID, m_SDID) = (charaId, sdId);
        m_CharaOne = charaId > 0 ? MasterData.Get().mChara.Get(charaId) : null;
    }

    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        // Raising the three cameras by the same amount puts them above the screens already open
        // and keeps their order among themselves.
        float depth = Util.LargestCameraDepth();
        foreach (var camera in new[] { "Camera/BlurCamera", "Camera/UICamera", "Camera/SpineCamera" })
            Get<Camera>(camera).Depth += depth;
        m_UICanvasGroup = Get<CanvasGroup>("UICanvas");
        (m_UICanvasGroup.Alpha, m_UICanvasGroup.CatchesPointer) = (1, false);
        m_ForeButton = Get<QRWCommonButton>("UICanvas/Fore");
        m_ForeButton.Node.SetActive(false);
        var window = Get("UICanvas/Window");
        m_WindowAnim = window.Get<Animator>();
        window.Get<Text>("Title").Value = STR_TABLE.EVENT_DIALOG_AUTO_ROULETTE;
        window.Get<Text>("SkipTicket/txt_SkipTicket").Value = STR_TABLE.EVENT_ROULETTE_AUTO_CONTENT;
        m_BgSky = window.Get<RawImage>("Mask/BgSky");
        m_BgTop = window.Get<RawImage>("Mask/BgTop");
        m_ItemGachaBg = window.Get<RawImage>("Mask/ItemGachaBg");
        m_CountText = window.Get<Text>("SkipTicket/txt_SkipTicket_Num");
        m_ScrollRect = window.Get<ScrollView>("Scroll");
        m_ScrollContentRect = window.Get("Scroll/Content");
        m_OkButton = window.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        // The lookup returns the inner button, so its parent is switched to hide the whole
        // control.
        m_OkButton.Node.Parent!.SetActive(false);
        m_SpineLayer = Get("UICanvas/Spine");
    }

    IEnumerator MainStep()
    {
        // Without a group id there is no backdrop to look up, so the step ends before the window
        // opens.
        if (m_Mode == Mode.ITEM_GACHA && m_ItemGachaId < 1)
        {
            Util.Err("ItemGachaId is not set properly.");
            yield break;
        }
        if (m_Mode == Mode.BINGO_EVENT)
            ReadEventData();
        InitWindow();
        PlaySe(Sound.Se.OPEN);
        yield return UIHelper.WaitAnimation(m_WindowAnim, "In");
        yield return ResultStep();
        // Cleared after the results, so that only a request made from now on closes the window.
        // The escape key is likewise not read before this point.
        m_MainExec = MainExec.NONE;
        yield return Wait.Until(() => m_MainExec == MainExec.CLOSE || Util.IsPressEscape());
        PlaySe(Sound.Se.DECISION);
        // The figure goes before the closing animation, and pointer input is switched off so that
        // nothing can be pressed while the window leaves.
        m_SpineChara?.Release();
        m_SpineChara = null;
        m_UICanvasGroup.CatchesPointer = false;
        yield return UIHelper.WaitAnimation(m_WindowAnim, "Out");
    }

    /// <summary>
    /// Follows the selected schedule to its bingo group, then to the sheet and its reward tables. A
    /// missing link does not stop the window: the later lookups yield null or empty lists, and the
    /// spins then show empty slots.
    /// </summary>
    void ReadEventData()
    {
        var master = MasterData.Get();
        m_EventSchedule = master.mEventSchedule?.Get(TemporaryData.Get().m_SelectEventSchedule);
        m_BingoGroup = m_EventSchedule is { } schedule
            ? master.mBingorouletteGroup?.Get_FromEvent(schedule.event_id)
            : null;
        m_BingoSheet = m_BingoGroup is { } group
            ? master.mBingorouletteSheets?.Get_FromBingoAndCount(group.bingoroulette_id, m_SpinSheetNum, false)
            : null;
        // The sheet's card id is the key of both reward tables; 0 stands for no sheet.
        int card = m_BingoSheet?.bingocard_id ?? 0;
        m_RouletteDrops = master.mRouletteDrop?.GetList(card) ?? [];
        m_BingoDrops = master.mBingoDrop?.GetList(card) ?? [];
        int stage = m_EventSchedule is { } eventSchedule
            ? master.mMainQuest.GetFromEvent(eventSchedule.event_id)?.stage_id ?? 0
            : 0;
        m_MainQuestArea = master.mMainQuestArea.GetStageArea(stage, 1, false);
    }

    void InitWindow()
    {
        var master = MasterData.Get();
        m_DefaultSprite = Util.LoadDefaultSprite();
        m_ItemGachaBg.Node.SetActive(m_Mode == Mode.ITEM_GACHA);
        m_BgSky.Node.SetActive(m_Mode == Mode.BINGO_EVENT);
        m_BgTop.Node.SetActive(m_Mode == Mode.BINGO_EVENT);
        if (m_Mode == Mode.ITEM_GACHA)
        {
            if (master.mItemGachaGroup?.Get(m_ItemGachaId) is { } group)
                LoadAddressableTexture(m_SvrAssetMgr, m_ItemGachaBg, Address.ItemGachaBg(group.background));
        }
        else if (m_MainQuestArea is { } area)
            QuestSkip.LoadLiveBackdrop(m_SvrAssetMgr, m_Reserve, area, m_BgSky, m_BgTop);
        m_CountText.Value = string.Format(STR_TABLE.EVENT_ROULETTE_AUTO_COUNT, 0);
        m_OkButton.SetOnClick(() => m_MainExec = MainExec.CLOSE);
        m_ForeButton.Node.SetActive(false);
        // The button hides itself on the first tap, so a skip can be asked for once per showing.
        // Pointer input stays off until ResultStep turns it on again at the end.
        m_ForeButton.SetOnClick(() =>
        {
            m_ForeButton.Node.SetActive(false);
            m_UICanvasGroup.CatchesPointer = false;
            m_IsSkipResult = true;
        });
        // Cleared before the first pause, since a flag left set would cut every wait short.
        m_IsSkipResult = false;
    }

    IEnumerator ResultStep()
    {
        ShowCharacter();
        // The skip button is still hidden during this pause, so the list cannot be skipped before
        // it starts.
        yield return WaitForSeconds(StartPause);

        List<RouletteRewardOne> totals = [];
        List<MBingoDrop.One> bingoTotals = [];
        m_UICanvasGroup.CatchesPointer = true;
        m_ForeButton.Node.SetActive(true);
        int spins = m_Mode == Mode.BINGO_EVENT ? m_BingoRouletteResult.Count : m_ItemGachaDrops.Count;
        for (int i = 0; i < spins; i++)
        {
            var (drop, lines) = SpinOf(i);
            m_CountText.Value = string.Format(STR_TABLE.EVENT_ROULETTE_AUTO_COUNT, i + 1);
            string label = $"{i + 1}回目";
            // Checked anew for each spin: after a tap, the row in progress runs through without
            // pauses and the remaining ones are built at once, all within the same frame.
            if (m_IsSkipResult)
                InstantlySetRewardListOne(label, drop, lines);
            else
                yield return SetRewardListOne(label, drop, lines);
            AddUp(totals, drop);
            bingoTotals.AddRange(lines);
        }
        if (m_IsSkipResult)
        {
            // Rows built at once have not moved the list, so a frame passes for them to be laid
            // out before it is scrolled to its end. The last row's height is then read afresh,
            // because MoveListUp needs it to bring in the totals row.
            yield return null;
            m_IsSkipResult = false;
            m_ScrollRect.VerticalPosition = 0;
            m_LastNodeHeight = (m_ScrollContentRect.Children.LastOrDefault()?.Size.Y ?? 0) + RowGap;
        }
        yield return SetRewardListTotal(totals, bingoTotals);

        // Reached only once the totals are shown, so the cheer and the voice close the sequence.
        // Without a character the whole chain does nothing.
        m_SpineChara
            ?.m_Spine.Play(SpineMotion.Body.win, loop: true, mixDuration: 0.2f)
            .SetFace(SpineMotion.Face.egao)
            .SetEyeAnim(false);
        if (m_SDCharaID > 0 && MasterData.Get().mBingoMiniCharaVoice?.GetItem(m_SDCharaID) is > 0 and var voice)
            Sound.Get().LoadAndPlayVoice(m_SvrAssetMgr, Address.SystemVoice(voice));
        // The list was free to move beyond its ends while the code pushed it; from here the player
        // scrolls it, so it gets bounds, springy ones only if a scrollbar is showing.
        m_ScrollRect.Movement = m_ScrollRect.VerticalScrollbar is { Node.ActiveSelf: true }
            ? ScrollMovement.Elastic
            : ScrollMovement.Clamped;
        // The full-screen button has to go first, as it lies over the OK button and would take its
        // taps.
        m_ForeButton.Node.SetActive(false);
        m_UICanvasGroup.CatchesPointer = true;
        m_OkButton.Node.Parent!.SetActive(true);
    }

    /// <summary>What spin <paramref name="index"/> won, and the line rewards that it completed.</summary>
    (RouletteRewardOne? Drop, List<MBingoDrop.One> Lines) SpinOf(int index)
    {
        if (m_Mode == Mode.ITEM_GACHA)
            return (RouletteRewardOne.From(m_ItemGachaDrops[index]), []);
        var spin = m_BingoRouletteResult[index];
        // Prizes count from 1 and the list from 0, so prize 1 is element 0. A number outside the
        // list gives null, and the slot then stays empty.
        var prize = m_RouletteDrops.ElementAtOrDefault(spin.m_GetPrize - 1);
        List<MBingoDrop.One> lines = [];
        // The line count before the spin is also the index of the next reward. Going from 1 line
        // to 3 reads elements 1 and 2, the second and third rewards; equal counts read none.
        for (int line = spin.m_BeforeLine; line < spin.m_AfterLine; line++)
        {
            if (m_BingoDrops.ElementAtOrDefault(line) is { } reward)
                lines.Add(reward);
        }
        return (prize is null ? null : RouletteRewardOne.From(prize), lines);
    }

    /// <summary>Adds a spin's prize into the totals: money, jewels and each item gather into one total apiece.</summary>
    public static void AddUp(List<RouletteRewardOne> totals, RouletteRewardOne? drop)
    {
        if (drop is null)
            return;
        if (drop.money > 0)
        {
            // Money has a single entry however many spins bring it: 1000 and then 500 leave one
            // total of 1500. Entries keep the order in which their kinds were first won.
            if (totals.FirstOrDefault(total => total.money > 0) is { } money)
                money.money += drop.money;
            else
                totals.Add(Copy(drop));
        }
        if (drop.dia > 0)
        {
            if (totals.FirstOrDefault(total => total.dia > 0) is { } gems)
                gems.dia += drop.dia;
            else
                totals.Add(Copy(drop));
        }
        if (drop.item_id > 0)
        {
            // Items are matched by id, so two of item 7 followed by three more make one entry of
            // 5, while another item opens its own.
            if (totals.FirstOrDefault(total => total.item_id == drop.item_id) is { } same)
                same.item_num += drop.item_num;
            else
                totals.Add(Copy(drop));
        }
    }

    // A total gathers into an entry of its own, so that the spin keeps its numbers.
    static RouletteRewardOne Copy(RouletteRewardOne drop) =>
        new()
        {
            item_id = drop.item_id,
            item_num = drop.item_num,
            dia = drop.dia,
            money = drop.money,
            card_id = drop.card_id,
        };

    /// <summary>
    /// Builds the row with its slots hidden and then reveals them one after another. The skip flag
    /// is tested again at every step, because the tap can come during any of the pauses.
    /// </summary>
    IEnumerator SetRewardListOne(string label, RouletteRewardOne? drop, List<MBingoDrop.One> lines)
    {
        var (row, roulette, bingoLabel, bingoSlots) = CreateSpinNode(label);
        if (!m_IsSkipResult)
        {
            // A frame passes before MoveListUp reads the new row's height, which gives the layout
            // time to run.
            yield return null;
            MoveListUp(row);
            yield return WaitForSeconds(NodePause);
        }
        ShowSlot(roulette, drop);
        if (m_Mode == Mode.ITEM_GACHA)
        {
            if (!m_IsSkipResult)
            {
                yield return WaitForSeconds(SlotPause);
                PlaySe(Sound.Se.CATEGORY_OK);
                yield return WaitForSeconds(RowEndPause);
            }
            yield break;
        }
        if (!m_IsSkipResult)
            yield return WaitForSeconds(SlotPause);
        // Zip ends with the shorter list, so at most three line rewards are shown. Any further
        // ones still count for the sound below and for the totals.
        foreach (var (reward, slot) in lines.Zip(bingoSlots))
        {
            bingoLabel.Node.SetActive(true);
            ShowSlot(slot, RouletteRewardOne.From(reward));
            if (!m_IsSkipResult)
                yield return WaitForSeconds(SlotPause);
        }
        // A skipped row ends silently, so the sounds of the remaining spins do not pile up.
        if (m_IsSkipResult)
            yield break;
        PlaySe(LineSound(lines.Count));
        yield return WaitForSeconds(lines.Count > 0 ? LinePause : RowEndPause);
    }

    /// <summary>
    /// The same row without pauses, sound or scrolling; ResultStep corrects the scroll position
    /// once after the last of them.
    /// </summary>
    void InstantlySetRewardListOne(string label, RouletteRewardOne? drop, List<MBingoDrop.One> lines)
    {
        var (_, roulette, bingoLabel, bingoSlots) = CreateSpinNode(label);
        ShowSlot(roulette, drop);
        if (m_Mode != Mode.BINGO_EVENT)
            return;
        foreach (var (reward, slot) in lines.Zip(bingoSlots))
        {
            bingoLabel.Node.SetActive(true);
            ShowSlot(slot, RouletteRewardOne.From(reward));
        }
    }

    /// <summary>The sound of a row or the totals by the lines it completed; none is a plain row's.</summary>
    public static string LineSound(int lines) =>
        lines switch
        {
            >= 3 => Sound.Se.BINGO_3LINE,
            2 => Sound.Se.BINGO_2LINE,
            1 => Sound.Se.BINGO_1LINE,
            _ => Sound.Se.CATEGORY_OK,
        };

    /// <summary>Moves the list up by the row before, so that the new row comes into view in its place.</summary>
    void MoveListUp(Node row)
    {
        // The first row finds 0 here and leaves the list where it is. A spin row is 152 high, so
        // it stores 152 + 10 = 162, and the second row moves the list by that much.
        m_ScrollContentRect.AddPosY(m_LastNodeHeight);
        m_LastNodeHeight = row.Size.Y + RowGap;
    }

    (Node Row, RewardItem Roulette, Text BingoLabel, List<RewardItem> BingoSlots) CreateSpinNode(string label)
    {
        var node = m_ScrollNode.Instantiate(m_ScrollContentRect);
        node.Get<Text>("window_014/Header/SkipCount/Label_txt").Value = label;
        var item = node.Get("window_014/RewardItem");
        item.Get<Text>("txt_Roulette").Value = STR_TABLE.EVENT_TXT_ROULETTE;
        var bingoLabel = item.Get<Text>("txt_Bingo");
        bingoLabel.Value = STR_TABLE.EVENT_TXT_BINGO;
        // The caption stays hidden unless a line reward is shown, so a spin without one has no
        // empty bingo heading.
        bingoLabel.Node.SetActive(false);
        var roulette = new RewardItem(item.Get("Roulette"));
        roulette.m_Obj.SetActive(false);
        List<RewardItem> bingoSlots = [];
        for (int slot = 1; slot <= SpinBingoSlots; slot++)
        {
            var bingo = new RewardItem(item.Get($"Bingo_{slot}"));
            bingo.m_Obj.SetActive(false);
            bingoSlots.Add(bingo);
        }
        return (node, roulette, bingoLabel, bingoSlots);
    }

    /// <summary>The template of the totals row by the number of line rewards and of reward totals.</summary>
    public static (int Template, int RewardSlots, int BingoSlots) TotalsLayout(int bingoTotals, int rewardTotals)
    {
        // Six totals with three line rewards give template 3 with 8 and 5 slots; two totals
        // without line rewards give template 6 with 5 and none. The returned slot counts must
        // match what the templates contain, as the caller looks the slots up by number.
        bool wide = rewardTotals > 5;
        return bingoTotals switch
        {
            0 => (wide ? 7 : 6, wide ? 8 : 5, 0),
            <= 5 => (wide ? 3 : 2, wide ? 8 : 5, 5),
            _ => (wide ? 5 : 4, wide ? 8 : 5, 8),
        };
    }

    /// <summary>
    /// Adds the closing row in the size TotalsLayout picks and fills it slot by slot. It must come
    /// after the spin rows, as MoveListUp relies on the height left by the last of them.
    /// </summary>
    IEnumerator SetRewardListTotal(List<RouletteRewardOne> totals, List<MBingoDrop.One> bingoTotals)
    {
        var (template, rewardSlots, bingoSlotCount) = TotalsLayout(bingoTotals.Count, totals.Count);
        var node = (
            template switch
            {
                2 => m_ScrollNode2,
                3 => m_ScrollNode3,
                4 => m_ScrollNode4,
                5 => m_ScrollNode5,
                6 => m_ScrollNode6,
                _ => m_ScrollNode7,
            }
        ).Instantiate(m_ScrollContentRect);
        var card = node.Get("window_014");
        card.Get<Text>("txt_Roulette").Value = STR_TABLE.EVENT_TXT_ROULETTE;
        card.Get<Text>("Header/SkipCount/Label_txt").Value = STR_TABLE.QUEST_SKIP_TOTAL_RESLUT;
        var slots = Enumerable
            .Range(1, rewardSlots)
            .Select(number => new RewardItem(card.Get($"RewardItem_Roulette/{number}")))
            .ToList();
        slots.ForEach(slot => slot.m_Obj.SetActive(false));
        var bingoSlots = Enumerable
            .Range(1, bingoSlotCount)
            .Select(number => new BingoRewardItem(card.Get($"RewardItem_Bingo/{number}")))
            .ToList();
        bingoSlots.ForEach(slot => slot.m_Obj.SetActive(false));
        var bingoLabel = bingoSlotCount > 0 ? card.Get<Text>("txt_Bingo") : null;
        if (bingoLabel is not null)
        {
            bingoLabel.Value = STR_TABLE.EVENT_TXT_BINGO;
            bingoLabel.Node.SetActive(false);
        }

        yield return null;
        MoveListUp(node);
        yield return WaitForSeconds(NodePause);
        // Totals beyond the row's slots are not shown: Zip stops after 8 at most, here and for the
        // line rewards below.
        foreach (var (total, slot) in totals.Zip(slots))
        {
            ShowSlot(slot, total);
            yield return WaitForSeconds(SlotPause);
        }
        foreach (var (reward, slot) in bingoTotals.Zip(bingoSlots))
        {
            bingoLabel?.Node.SetActive(true);
            slot.m_Text.Value = string.Format(STR_TABLE.EVENT_AUTO_RESULT_BINGO_COUNT, Util.HanToZenNum(reward.line));
            ShowSlot(slot, RouletteRewardOne.From(reward));
            yield return WaitForSeconds(SlotPause);
        }
        // The lines of all spins count together, so three spins with one line each end on the
        // three-line sound.
        PlaySe(LineSound(bingoTotals.Count));
    }

    /// <summary>
    /// Reveals the slot and fills it with the first kind set, tried in the order jewels, money,
    /// item, card. The default sprite goes in first, so the slot has a picture before the real icon
    /// is requested.
    /// </summary>
    void ShowSlot(RewardItem slot, RouletteRewardOne? reward)
    {
        slot.m_Obj.SetActive(true);
        // A spin whose prize was not found still shows its slot, just without a reward in it.
        if (reward is null)
            return;
        if (reward.dia >= 1)
        {
            slot.Init(false, m_DefaultSprite);
            LoadAddressableDiaIcon(m_SvrAssetMgr, slot.m_Icon);
            slot.m_NumText.SetScaledText(reward.dia.ToString());
        }
        else if (reward.money >= 1)
        {
            slot.Init(false, m_DefaultSprite);
            LoadAddressableMoneyIcon(m_SvrAssetMgr, slot.m_Icon);
            slot.m_NumText.SetScaledText(reward.money.ToString());
        }
        else if (reward.item_id >= 1)
        {
            slot.Init(false, m_DefaultSprite);
            LoadAddressableItemIcon(m_SvrAssetMgr, slot.m_Icon, reward.item_id);
            slot.m_NumText.SetScaledText(string.Format("×{0}", reward.item_num));
        }
        else if (reward.card_id >= 1)
        {
            slot.Init(true, m_DefaultSprite);
            LoadAddressableCardIcon(m_SvrAssetMgr, slot.m_CardIcon, reward.card_id, 1);
            // A card without a master row keeps its icon, and its rarity frame is left as it was.
            if (MasterData.Get().mCard.Get(reward.card_id) is { } row)
                slot.m_CardRarity.ShowRarity(row.rarity);
        }
    }

    void ShowCharacter()
    {
        float ratio = Util.SetObjectScaleScreenRaito(m_SpineLayer);
        // Below a ratio of 0.9 the figure is lowered: 0.8 gives 0.8 × 0.5 - 1 = -0.6. From 0.9
        // upwards it stands at 0.
        m_SpineLayer.LocalPosition = m_SpineLayer.LocalPosition with { Y = ratio < 0.9f ? ratio * 0.5f - 1 : 0 };
        // The item roulette passes no character when none stands beside its wheel; the list then plays alone.
        if (m_SDCharaID <= 0)
            return;
        // Kept in a field because two later steps need it: ResultStep changes its motion and
        // MainStep releases it.
        m_SpineChara = SpineControl.CreateCostume(m_SpineLayer.Get("Figure"), m_SDCharaID, m_SDID);
        Util.SetLayer(m_SpineChara.m_Object, ConstData.Layer_Order);
        m_SpineChara
            .m_Spine.Play(
                RouletteDialog.InstrumentMotion(m_CharaOne?.instruments, false),
                loop: true,
                mixDuration: 0.2f
            )
            .SetFace(SpineMotion.Face.f_default)
            .SetEyeAnim(true);
    }

    /// <summary>A pause that the skip cuts short; it always lasts a frame.</summary>
    IEnumerator WaitForSeconds(float seconds)
    {
        // This first frame is not counted in the elapsed time, so a pause runs slightly over. At
        // 60 frames a second, SlotPause of 0.02 takes this frame and two more. The flag is read on
        // every pass, so a skip ends the pause at the next frame.
        yield return null;
        for (float elapsed = 0; elapsed < seconds && !m_IsSkipResult; elapsed += App.Time.DeltaTime)
            yield return null;
    }
}
