/*
 * Maps the master data and the player's hit counts onto the wheel's segments and the sheet's
 * cells, and derives from them the open lines and the state of the buttons. UpdateEvent has to run
 * first, because it picks the sheet and loads both reward lists. SetRouletteIcon follows and sets
 * m_RouletteCount, which SetBingoSheet, UpdateAutoButton and FreeOpen then read. The static tables
 * fix which cells form a line and in what order lines light, and the steps of a spin index them by
 * line number less 1. Three flags outlive the screen in a small JSON file per event.
 */
namespace KelvApp;

// The sheet: its cells, the roulette's segments, the lines they make, and the screen's small settings file.
public sealed partial class BingoPlayScene
{
    /// <summary>
    /// Line numbers run from 1 to this value, and this many completed lines mean a complete sheet.
    /// </summary>
    public const int Lines = 8;
    public const int Prizes = 8;
    /// <summary>
    /// The index of the centre, just behind the prize cells 0 to 7. It equals Prizes and Lines in
    /// value but stands for a position, not a count.
    /// </summary>
    public const int FreeCell = 8;

    /// <summary>Each segment's place on the wheel, in eighths of a turn.</summary>
    public static readonly int[] m_PrizePosition = [0, 6, 4, 2, 1, 7, 5, 3];

    /// <summary>The cells of each line, by line number less 1, in the order in which they light up.</summary>
    public static readonly int[][] m_BingoLineHits =
    [
        [1, 0, 2],
        [7, 8, 6],
        [5, 3, 4],
        [1, 7, 5],
        [0, 8, 3],
        [2, 6, 4],
        [1, 8, 4],
        [2, 8, 5],
    ];

    /// <summary>Which line lights first when several complete at once: the columns, the rows, then the diagonals.</summary>
    public static readonly int[] m_BingoLineOrder = [3, 4, 5, 0, 1, 2, 6, 7];

    /// <summary>The light animation of each line, by line number less 1.</summary>
    public static readonly string[] m_BingoLineAnim =
    [
        "spi_X1",
        "spi_X2",
        "spi_X3",
        "spi_Y1",
        "spi_Y2",
        "spi_Y3",
        "spi_L",
        "spi_R",
    ];

    public MBingorouletteGroup.One? m_BingoGroup { get; private set; }
    /// <summary>
    /// Null without a group; UpdateEvent then looks the rewards up under card 0.
    /// </summary>
    public MBingorouletteSheets.One? m_BingoSheet { get; private set; }
    /// <summary>
    /// Read by prize number less 1.
    /// </summary>
    public List<MRouletteDrop.One> m_RouletteDrops { get; private set; } = [];
    /// <summary>
    /// Read by line count less 1, so index 7 is the reward for the complete sheet.
    /// </summary>
    public List<MBingoDrop.One> m_BingoDrops { get; private set; } = [];
    /// <summary>
    /// Spins made on this sheet: summed from the hit counts in SetRouletteIcon and raised by
    /// ReadSpinReply for each result in a reply.
    /// </summary>
    public int m_RouletteCount { get; private set; }
    public bool m_AutoMode { get; private set; }
    /// <summary>
    /// Remembers that the centre was opened before the first spin, so that FreeOpen does not play
    /// it again; a completed sheet lowers it.
    /// </summary>
    public bool m_FreeOpen { get; private set; }
    public bool m_IsReadHowToNextSheet { get; private set; }
    /// <summary>
    /// Raised by UpdateNextSheetButton and not lowered there, even if a later sheet is sealed
    /// again.
    /// </summary>
    public bool m_IsOpenNextSheet { get; private set; }

    /// <summary>
    /// Indexed like m_BingoLineHits: prize cells at 0 to 7, and index 8 must exist for the lines
    /// through the centre.
    /// </summary>
    readonly List<BingoSheetOne> m_BingoSheetOneList = [];
    BingoSheetOne m_BingoSheetOneFree;
    /// <summary>
    /// One glow per cell, under the same index as the cell.
    /// </summary>
    readonly List<Node> m_BingoItemEffectObj = [];
    readonly List<BingoRouletteOne> m_BingoRouletteList = [];

    /// <summary>
    /// Looked up on each use, so a reply loaded into m_UserData takes effect at once.
    /// </summary>
    UserData.BingoEventState SheetState => m_UserData.m_BingoEventState;

    /// <summary>One cell of the sheet.</summary>
    public sealed class BingoSheetOne(Node cell, bool free)
    {
        public Node m_GreenObj { get; } = cell.Get("Base_green");
        public Node m_OrangeObj { get; } = cell.Get("Base_orange");
        public Node? m_FreeObj { get; } = free ? cell.Get("FreeText") : null;
        public Node? m_FreeOpenObj { get; } = free ? cell.Get("FreeText_open") : null;
        public Animator m_BingoAnim { get; } = cell.Get<Animator>();
        /// <summary>
        /// Null for the centre, which has no prize; code that loads icons must keep to the eight
        /// prize cells.
        /// </summary>
        public RawImage? m_Icon { get; } = free ? null : cell.Get<RawImage>("ItemIcon");
        public Node m_GetTf { get; } = cell.Get("Get");
        public Node m_GetStampObj { get; } = cell.Get("Get/icon_000_itemget");
        public Node m_GetSpine { get; } = cell.Get("Get/GetStamp");
        public bool m_IsGet { get; private set; }

        /// <summary>
        /// Sets the resting look: the stamp animation goes off and the still stamp shows if the
        /// cell is open.
        /// </summary>
        public void IsGet(bool open)
        {
            m_IsGet = open;
            m_GreenObj.SetActive(!open);
            m_OrangeObj.SetActive(open);
            m_GetSpine.SetActive(false);
            m_GetStampObj.SetActive(open);
        }

        /// <summary>
        /// The centre's counterpart to IsGet: it swaps the two texts and leaves the stamp nodes
        /// alone.
        /// </summary>
        public void FreeOpen(bool open)
        {
            m_IsGet = open;
            m_GreenObj.SetActive(!open);
            m_OrangeObj.SetActive(open);
            m_FreeObj?.SetActive(!open);
            m_FreeOpenObj?.SetActive(open);
        }

        public void BingoAnim(bool on) => m_BingoAnim.Play(on ? "Bingo" : "Default");

        /// <summary>
        /// The cell counts as open only after the wait, when the still stamp replaces the
        /// animation. RewardAutoStep does not wait for this routine, but its own two waits per
        /// prize are longer, so a prize drawn twice in a row is stamped once.
        /// </summary>
        public IEnumerator PlayGetStamp(BingoPlayScene screen)
        {
            m_GetTf.MoveToFront();
            m_GetSpine.SetActive(true);
            m_GetSpine.Get<Animator>().Play("spi_start");
            yield return screen.WaitForSeconds(0.5f);
            IsGet(true);
            BingoAnim(true);
        }
    }

    /// <summary>One segment of the roulette.</summary>
    public sealed class BingoRouletteOne(Node segment)
    {
        public Node m_GreenObj { get; } = segment.Get("Base/PartsBase_Green");
        public Node m_YellowObj { get; } = segment.Get("Base/PartsBase_yellow");
        public RawImage m_Icon { get; } = segment.Get<RawImage>("ItemIcon");

        public void IsGet(bool hit)
        {
            m_YellowObj.SetActive(hit);
            m_GreenObj.SetActive(!hit);
        }

        public void SetActiveIcon(bool shown) => m_Icon.Node.SetActive(shown);
    }

    /// <summary>Reads the sheet that the player's sheet number stands at, and its two prize lists.</summary>
    public void UpdateEvent()
    {
        var sheets = m_MasterData.mBingorouletteSheets;
        m_BingoSheet = m_BingoGroup is null
            ? null
            : sheets?.Get_FromBingoAndCount(m_BingoGroup.bingoroulette_id, SheetState.sheetnum, false);
        // A missing sheet gives card 0 and a missing list becomes an empty one, so readers by
        // index get null and show the placeholder.
        int card = m_BingoSheet?.bingocard_id ?? 0;
        m_RouletteDrops = m_MasterData.mRouletteDrop?.GetList(card) ?? [];
        m_BingoDrops = m_MasterData.mBingoDrop?.GetList(card) ?? [];
    }

    /// <summary>Money, gems, an item or a card, by the first that the row sets.</summary>
    void LoadRewardIcon(RawImage target, BingoDropBase? drop, bool placeholder = true)
    {
        // Stays visible for a null row or one that sets no reward. Callers that pass false keep
        // whatever texture is there until the icon arrives.
        if (placeholder)
            target.Texture = Util.LoadDefaultSprite().Texture;
        if (drop is null)
            return;
        if (drop.money >= 1)
            LoadAddressableMoneyIcon(m_SvrAssetMgr, target);
        else if (drop.dia >= 1)
            LoadAddressableDiaIcon(m_SvrAssetMgr, target);
        else if (drop.item_id >= 1)
            LoadAddressableItemIcon(m_SvrAssetMgr, target, drop.item_id);
        else if (drop.card_id > 0)
            LoadAddressableCardIcon(m_SvrAssetMgr, target, drop.card_id, 1);
    }

    public void SetRouletteIcon()
    {
        for (int k = 0; k < m_BingoRouletteList.Count; k++)
        {
            LoadRewardIcon(m_BingoRouletteList[k].m_Icon, m_RouletteDrops.ElementAtOrDefault(k));
            // Segment k stands for prize k + 1, the number under which the hits are counted.
            m_BingoRouletteList[k].IsGet(SheetState.GetCount(k + 1) > 0);
        }
        string cost = string.Format("{0}", m_BingoGroup?.lottery_item_qty ?? 0);
        foreach (var label in m_PlayButton.Node.AllBelow<Text>().Where(text => text.Node.Name == "UsePoint"))
            label.Value = cost;
        m_RouletteCount = SheetState.GetAllCount();
    }

    public void SetBingoSheet()
    {
        for (int k = 0; k < Prizes; k++)
        {
            LoadRewardIcon(m_BingoSheetOneList[k].m_Icon!, m_RouletteDrops.ElementAtOrDefault(k));
            m_BingoSheetOneList[k].IsGet(SheetState.GetCount(k + 1) > 0);
        }
        // Any spin made implies an open centre, even if the settings file has lost the flag.
        m_BingoSheetOneFree.FreeOpen(m_FreeOpen || m_RouletteCount > 0);

        var reward = SheetNode.Get("Reward");
        var itemPanel = reward.Get("item_icon");
        var cardPanel = reward.Get("card_icon");
        var zoom = reward.Get("ZoomButton");
        // All three go off before the early return below, so that no reward of the previous sheet
        // stays on view.
        itemPanel.SetActive(false);
        cardPanel.SetActive(false);
        zoom.SetActive(false);
        var itemIcon = itemPanel.Get<RawImage>("Icon");
        var cardIcon = cardPanel.Get<RawImage>("card_icon");
        itemIcon.Texture = cardIcon.Texture = Util.LoadDefaultSprite().Texture;
        var complete = m_BingoDrops.ElementAtOrDefault(Lines - 1);
        if (complete is null)
            return;
        // An item, money or gems win over a card if the row sets both, in step with
        // LoadRewardIcon.
        if (complete.money > 0 || complete.dia > 0 || complete.item_id > 0)
        {
            itemPanel.SetActive(true);
            LoadRewardIcon(itemIcon, complete, placeholder: false);
        }
        else if (complete.card_id > 0)
        {
            cardPanel.SetActive(true);
            zoom.SetActive(true);
            LoadAddressableCardIcon(m_SvrAssetMgr, cardIcon, complete.card_id, 1);
            if (m_MasterData.mCard.Get(complete.card_id) is { } card)
                cardPanel.Get<ImageControl>("rarity").ShowRarity(card.rarity);
        }
    }

    /// <summary>The lines whose three cells are open; the centre always is. Only the next-sheet rule reads this.</summary>
    public int CheckBingoLine() => CountLines(m_RouletteDrops, SheetState.GetCount);

    /// <summary>A prize cell is open when the prize that its roulette drop names was hit.</summary>
    public static int CountLines(IReadOnlyList<MRouletteDrop.One> drops, Func<int, int> hits) =>
        m_BingoLineHits.Count(line =>
            line.All(cell => cell == FreeCell || drops.ElementAtOrDefault(cell) is { } drop && hits(drop.prize) > 0)
        );

    public void UpdateNextSheetButton()
    {
        // Counted from the player's hit counts and not from m_AfterLines, so it also holds before
        // any spin on this screen.
        int lines = CheckBingoLine();
        // A flagged reward for 3 lines seals the sheet at 2 open lines and frees it at 3. With no
        // flagged rewards the button is enabled.
        bool sealedSheet = m_BingoDrops.Any(drop => drop.required_items_flag && drop.line > lines);
        m_NextSheetButton.SetDisable(sealedSheet);
        if (!sealedSheet)
            m_IsOpenNextSheet = true;
    }

    /// <summary>On the first sheet the automatic spin opens with the third spin; on later sheets at once.</summary>
    bool IsAutoAllowed => IsAutoAllowedAfter(m_RouletteCount);

    /// <summary>
    /// Without a sheet the first comparison is false, so the spin count alone decides.
    /// </summary>
    bool IsAutoAllowedAfter(int spins) => m_BingoSheet?.count > 1 || spins > 2;

    public void UpdateAutoButton()
    {
        m_AutoButton.SetDisable(!IsAutoAllowed);
        m_AutoModeImage.Change(m_AutoMode ? 1 : 0);
    }

    public void FreeOpen()
    {
        // Reads m_RouletteCount, so it must follow SetRouletteIcon. Once the centre is open or a
        // spin is made, nothing is played or saved.
        if (m_FreeOpen || m_RouletteCount != 0)
            return;
        PlaySe(Sound.Se.GET_ITEM);
        m_BingoSheetOneFree.FreeOpen(true);
        m_BingoSheetOneFree.BingoAnim(true);
        m_FreeOpen = true;
        SaveEventConfig();
    }

    public void UpdateSheetCount() =>
        SheetNode.Get<Text>("SheetNum/txt_SheetNum").Value = string.Format("シート{0}", SheetState.sheetnum);

    int EventId => m_EventSchedule?.event_id ?? 0;

    public void LoadEventConfig() => (m_AutoMode, m_FreeOpen, m_IsReadHowToNextSheet) = ReadEventConfig(EventId);

    /// <summary>The three flags of an event's settings file, or all false without one.</summary>
    public static (bool Auto, bool FreeOpen, bool NextSheet) ReadEventConfig(int eventId)
    {
        // The second name is tried when the first file is missing or empty; SaveEventConfig writes
        // under the first, which then takes precedence.
        var bytes = Util.LoadCacheToGameFile(LocalSave.BINGO_EVENT_FILE_PATH(eventId)) is { Length: > 0 } saved
            ? saved
            : Util.LoadCacheToGameFile($"bingo_event_{eventId}");
        if (bytes is not { Length: > 0 })
            return (false, false, false);
        var json = JSON2Object.loadJSON2Object(Util.BytesToUTF8(bytes));
        return (json.getInt("Auto") > 0, json.getInt("FreeOpen") > 0, json.getInt("NextSheet") > 0);
    }

    /// <summary>
    /// Writes all three flags together, so a caller sets its field first. The keys must match those
    /// in ReadEventConfig.
    /// </summary>
    public void SaveEventConfig()
    {
        var json = new JSON2Object();
        json.putInt("Auto", m_AutoMode ? 1 : 0);
        json.putInt("FreeOpen", m_FreeOpen ? 1 : 0);
        json.putInt("NextSheet", m_IsReadHowToNextSheet ? 1 : 0);
        Util.SaveGameFile(
            LocalSave.BINGO_EVENT_FILE_PATH(EventId),
            System.Text.Encoding.UTF8.GetBytes(json.ToString())
        );
    }
}
