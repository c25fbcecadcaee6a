/*
 * Fills the paged prize list for one box at a time. SetEvent has to run before InitEventData,
 * which takes the page limit from the stored group, chooses the opening page and has UpdateEvent
 * load that page's drops. OnNodeUpdate then fills each pooled row from those drops.
 */
namespace KelvApp;

/// <summary>The prizes of each box of an event's box gacha, box by box, with what is left in the player's box.</summary>
public sealed partial class BoxGachaRewardDialog : PrizeListDialog
{
    const int Pool = 10;

    MEventSchedule.One m_EventSchedule;
    MBoxGachaGroup.One? m_BoxGachaGroup;
    List<MBoxGachaDrop.One> m_BoxGachaDrops = [];

    protected override string TitleText => STR_TABLE.EVENT_DIALOG_BOX_GACHA_LIST;

    protected override string LastPageNote => "※{0}箱目以降は、\n入手可能な報酬は共通です。";

    protected override (int Rows, int Pool) ListSize => (m_BoxGachaDrops.Count, Pool);

    public void SetEvent(MEventSchedule.One schedule)
    {
        m_EventSchedule = schedule;
        m_BoxGachaGroup = m_MasterData.mBoxGachaGroup?.Get_FromEvent(schedule.event_id);
    }

    protected override void InitEventData()
    {
        m_SheetNum = UserData.Get().m_BoxGachaEventState.sheetnum;
        m_SheetMax = m_BoxGachaGroup?.box_max ?? 1;
        // A player past the last listed box opens on the last page: box 7 with a box_max of 5
        // opens page 5.
        m_CurrentNum = Math.Min(m_SheetMax, m_SheetNum);
        UpdateEvent();
    }

    protected override void UpdateEvent() =>
        m_BoxGachaDrops = m_MasterData.mBoxGachaDrop?.GetList(m_BoxGachaGroup?.event_id ?? 0, m_CurrentNum) ?? [];

    protected override void OnNodeUpdate(int slot, int index, Node row)
    {
        if (index >= m_BoxGachaDrops.Count || BindRow(row) is not { } node)
            return;
        var drop = m_BoxGachaDrops[index];
        node.IconImage.Texture = null;
        var shown = PrizeList.Shown(m_MasterData, drop.item_id, drop.item_num, drop.money, drop.dia, drop.card_id);
        node.LoadTexture(this, $"boxlist{slot + 1}", shown?.Address, shown?.Card);
        if (shown is var (_, name, count, _))
        {
            node.NameText.Value = name;
            node.NumText.Value = string.Format("×{0}", count);
        }
        // A box the player has not reached shows its full item_max. The player's own box shows the
        // live count, as does the last page, since it stands for every later box. An earlier box
        // gives null, hence an empty text.
        int? remaining =
            m_SheetNum < m_CurrentNum ? drop.item_max
            : m_SheetNum == m_CurrentNum || m_CurrentNum == m_SheetMax ? UserData.Get().RemainCount(drop.prize_id)
            : null;
        node.BodyText.Value = remaining is { } left
            ? string.Format(STR_TABLE.EVENT_BOX_GACHA_REMAIN, left, drop.item_max)
            : "";
        node.SpecialParts.SetActive(drop.required_items_flag > 0);
    }
}
