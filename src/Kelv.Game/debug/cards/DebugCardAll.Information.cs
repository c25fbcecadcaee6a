/*
 * Fills the browser's texts, art and buttons for the entry at m_CardIndex. UpdateCardInformation
 * is the entry point and calls the rest in turn; UpdateCardStatusText can also run alone, when
 * only the growth has changed. ReleaseText, SourceText and StatusLines are static and work from
 * their arguments, so they touch no widget. The master tables supply the card's origin, the user
 * data its status.
 */
namespace KelvApp;

// What the browser shows of the card in view: its number line, release, where it is obtained, the player's status
// for it, and its art layer by layer.
public sealed partial class DebugCardAll
{
    public const int CONST_GACHA_ID = 2000;
    public const int NORMAL_GACHA_ID = 1000;
    /// <summary>
    /// Stands in for a missing start date, so that undated rows sort behind dated ones.
    /// </summary>
    const int NoStartDay = 99999999;
    const string Red = "<color=#FF0000FF>{0}</color>";

    protected override void UpdateCardInformation()
    {
        if (m_CardList.Count == 0)
            return;
        int entry = m_CardList[m_CardIndex];
        var card = CardRow;
        var numberText = m_UI.Get<Text>("Number/Text");
        // An entry without a master row gets only its number line; the steps after this need the
        // row, so the other texts, art and buttons keep their last state.
        if (card is null)
        {
            numberText.Value = EntryHead(m_CardIndex, m_CardList.Count, entry) + "不正のカード";
            return;
        }
        numberText.Value = EntryLine(m_CardIndex, m_CardList.Count, entry, card);
        m_UI.Get<Text>("Implementation/Text").Value =
            $"実装日：{ReleaseText(card.implementation, Util.JapaneseDate())}";
        m_UI.Get<Text>("Implementation/EveName").Value = SourceText(m_MasterData, card);
        UpdateCardStatusText();
        LoadImage();
        UpdateButtonView();
    }

    /// <summary>"初期実装" without a date; a date still to come is red.</summary>
    public static string ReleaseText(Date? release, Date now) =>
        release is null ? "初期実装"
        : release > now ? string.Format(Red, release.ToFormattedString())
        : release.ToFormattedString();

    /// <summary>Where a card comes from: an event's reward, a scout, the exchange, or none of those.</summary>
    public static string SourceText(MasterData master, MCard.One card)
    {
        // The first match wins, in this order: event reward, pick-up scout, constant scout, normal
        // scout, exchange. A card without a release date skips the pick-ups and the exchange.
        int id = card.card_id;
        if (master.mEventPointReward?.dict.Values.FirstOrDefault(reward => reward.card_id == id) is { } reward)
            return (master.mEventSchedule?.Get(reward.event_id)?.name ?? "該当イベント無し") + " 報酬";
        var drops = master.mGachaDrop.dict.Values;
        bool inConstant = drops.Any(drop => drop.gacha_id == CONST_GACHA_ID && drop.card_id == id);
        bool inNormal = drops.Any(drop => drop.gacha_id == NORMAL_GACHA_ID && drop.card_id != 0 && drop.card_id == id);
        if (card.implementation is null)
            return inConstant ? "恒常スカウト投入中"
                : inNormal ? "ノーマルスカウト投入中"
                : "何らかの限定/未投入";
        int GachaStart(int gachaId) => master.mGachaGoods.GetOne(gachaId)?.start_date?.ToDayInt() ?? NoStartDay;
        // OrderBy is stable: rows of one day keep the tables' order.
        var pickUp = drops
            .Where(drop => drop.pick_up == 1)
            .OrderBy(drop => GachaStart(drop.gacha_id))
            .FirstOrDefault(drop => drop.card_id == id);
        if (pickUp is not null)
        {
            string name = master
                .mGachaGoods.dict.Values.FirstOrDefault(goods => goods.gacha_id == pickUp.gacha_id)
                ?.name
                ?? "該当スカウト無し";
            return inConstant ? name + " 恒常投入中" : name;
        }
        if (inConstant)
            return "恒常スカウト投入中";
        if (inNormal)
            return "ノーマルスカウト投入中";
        int GroupStart(int groupId) => master.mTradeGroup.Get(groupId)?.start_date?.ToDayInt() ?? NoStartDay;
        // Same idea as for the pick-ups, with the start date taken from the group that the goods
        // belong to.
        var trade = master
            .mTradeGoods.dict.Values.Where(goods => goods.dst_card_id > 0)
            .OrderBy(goods => GroupStart(goods.group_id))
            .FirstOrDefault(goods => goods.dst_card_id == id);
        return trade is null ? "何らかの限定/未投入" : (master.mTradeGroup.Get(trade.group_id)?.name ?? "") + " 交換所";
    }

    void UpdateCardStatusText()
    {
        var (line1, line2) = StatusLines(m_UserData.GetHaveCardId(CardId));
        m_UI.Get<Text>("Status/Text1").Value = line1;
        m_UI.Get<Text>("Status/Text2").Value = line2;
    }

    /// <summary>
    /// An unowned card gets a red first line and a blank second one, which wipes the status of the
    /// card shown before.
    /// </summary>
    public static (string, string) StatusLines(HaveCard? card) =>
        card is null
            ? ($"{string.Format(Red, "未所持")}  ", "  ")
            : (
                $"{card.limitOver}凸   -   レベル：{card.Level} / {card.MaxLevel()}",
                $"パネル：{card.m_UnlockSkillPanelNum} / {card.m_AllSkillPanelNum}   -   親密度：{card.TrustLv} / {card.MaxTrustLevel()}"
            );

    void UpdateButtonView()
    {
        var card = CardRow;
        // Shown only for a rarity 4 card that also appears as an SSR row in the drop table of some
        // gacha.
        m_UI.Get("FirstGetEffectButton")
            .SetActive(
                card is { rarity: 4 }
                    && m_MasterData.mGachaDrop.dict.Values.Any(drop =>
                        drop.rarity == CardRarity.SSR && drop.card_id == card.card_id
                    )
            );
        // Follows ownership, so it has to be refreshed after a card is given or dropped.
        m_UI.Get("DropCardButton").SetActive(m_UserData.GetHaveCardId(CardId) is not null);
    }

    void LoadImage()
    {
        if (!LoadArt(DebugCardArt.Browser))
            m_Reserve.RemoveAll();
    }
}
