namespace KelvApp;

/// <summary>The line rewards of each bingo sheet of an event, sheet by sheet; the last sheet stands for every later one.</summary>
public sealed partial class BingoRewardDialog : PrizeListDialog
{
    /// <summary>A sheet has eight lines, and the list a row for each.</summary>
    const int Lines = 8;

    MEventSchedule.One? m_EventSchedule;
    MEventList.One? m_EventListOne;
    MBingorouletteGroup.One? m_BingoGroup;
    MBingorouletteSheets.One? m_BingoSheet;
    List<MBingoDrop.One> m_BingoDrops = [];

    protected override string TitleText => STR_TABLE.EVENT_DIALOG_BINGO_REWARD;

    protected override string LastPageNote => "※{0}シート目以降は、\n同じビンゴ報酬が手に入ります。";

    // Eight rows whatever the sheet holds: a line without a reward shows an empty row.
    protected override (int Rows, int Pool) ListSize => (Lines, Lines);

    protected override void InitEventData()
    {
        m_EventSchedule = m_MasterData.mEventSchedule?.Get(TemporaryData.Get().m_SelectEventSchedule);
        m_EventListOne = m_EventSchedule is null ? null : m_MasterData.mEventList?.Get(m_EventSchedule.event_id);
        m_BingoGroup = m_EventListOne is null
            ? null
            : m_MasterData.mBingorouletteGroup?.Get_FromEvent(m_EventListOne.event_id);
        m_SheetNum = UserData.Get().m_BingoEventState.sheetnum;
        m_SheetMax = m_BingoGroup is null
            ? 1
            : m_MasterData.mBingorouletteSheets?.MaxSheetNum(m_BingoGroup.bingoroulette_id, false) ?? 1;
        m_CurrentNum = Math.Min(m_SheetMax, m_SheetNum);
        UpdateEvent();
    }

    protected override void UpdateEvent()
    {
        m_BingoSheet = m_BingoGroup is null
            ? null
            : m_MasterData.mBingorouletteSheets?.Get_FromBingoAndCount(
                m_BingoGroup.bingoroulette_id,
                m_CurrentNum,
                false
            );
        m_BingoDrops = m_BingoSheet is null ? [] : m_MasterData.mBingoDrop?.GetList(m_BingoSheet.bingocard_id) ?? [];
    }

    protected override void OnNodeUpdate(int slot, int index, Node row)
    {
        var node = BindRow(row);
        if (node is null)
            return;
        node.IconImage.Texture = null;
        // The mark of a box's featured prize has no meaning on a bingo sheet.
        row.Find("window_005_a/Button/Normal/parts_Special")?.SetActive(false);
        var drop = m_BingoDrops.ElementAtOrDefault(index);
        if (drop is null)
        {
            node.Rarity.Node.SetActive(false);
            (node.NameText.Value, node.NumText.Value, node.BodyText.Value) = ("", "", "");
            return;
        }
        var shown = PrizeList.Shown(m_MasterData, drop.item_id, drop.item_num, drop.money, drop.dia, drop.card_id);
        node.LoadTexture(this, $"bingolist{slot + 1}", shown?.Address, shown?.Card);
        if (shown is var (_, name, count, _))
        {
            node.NameText.Value = name;
            node.NumText.SetScaledText(string.Format("×{0}", count));
        }
        node.BodyText.Value = drop.dialog_comment;
    }
}
