namespace KelvApp;

/// <summary>A formation for concerts: up to fifteen cards, of which a quest admits the first so many.</summary>
public sealed class ConcertDeck(int deckIndex) : QuestDeck(deckIndex)
{
    public const int SLOT_MAX = 15;
    public const int FirstDeckID = 51;

    public sealed record One(int m_SlotID, int m_AssistSlotID) : IDeckMember
    {
        public int m_SlotID { get; set; } = m_SlotID;
        public int m_AssistSlotID { get; set; } = m_AssistSlotID;
    }

    public List<One> m_Slots = MakeSlots(_ => new One(0, 0));

    public int m_DeckID => m_DeckIndex + FirstDeckID;
    public List<int> m_CardSlot => m_Slots.ConvertAll(member => member.m_SlotID);
    public List<int> m_AssistCardSlot => m_Slots.ConvertAll(member => member.m_AssistSlotID);

    protected override IReadOnlyList<IDeckMember> Members => m_Slots;

    public void LoadDB(JSON2Object json)
    {
        LoadName(json);
        var assists = json.getJSON2Array("ascdslids");
        if (json.getJSON2Array("cdslids") is { } slots)
            m_Slots = MakeSlots(i =>
                i < slots.size() ? new One(slots.getInt(i), assists?.getInt(i) ?? 0) : new One(0, 0)
            );
    }

    /// <summary>A card that is in the deck already, as this copy or another, trades places with the member there.</summary>
    public void SetCardSlot(int index, int slotId)
    {
        int other = IndexOfSameCard(slotId);
        if (other < 0)
        {
            m_Slots[index] = new One(slotId, 0);
            return;
        }
        (m_Slots[index], m_Slots[other]) = (m_Slots[other], m_Slots[index]);

        // Only the five front positions can carry an assist card.
        foreach (int position in (int[])[index, other])
            if (position >= BattleDeck.OwnMemberCount)
                m_Slots[position].m_AssistSlotID = 0;
    }

    /// <summary>Replaces the members by the first of the given cards; positions left over become empty.</summary>
    public void Fill(List<int> slotIds, int memberCount) =>
        m_Slots = MakeSlots(i => new One(i < memberCount ? slotIds.ElementAtOrDefault(i) : 0, 0));

    public void TruncationSlot(int memberCount)
    {
        foreach (var member in m_Slots.Skip(memberCount))
            member.m_SlotID = 0;
    }

    public List<One> Duplicate() => m_Slots.ConvertAll(member => member with { });

    /// <summary>The card id at every position, 0 where there is none.</summary>
    public List<int> ToCardList() => m_Slots.ConvertAll(member => CardOf(member)?.card_id ?? 0);

    public bool EmptySlot(int memberCount) => m_Slots.Take(memberCount).Any(member => member.m_SlotID == 0);

    /// <summary>A concert has no supporter, so the guest attribute takes no part in the result.</summary>
    public bool CheckPassiveSkillAttr(List<int> attributes, int guestAttr, MPassiveSkill.One? skill, int memberCount) =>
        skill is not null && MeetsAttrCondition(attributes, memberCount, skill.attr);

    /// <summary>The effects that reach one position. Cards beyond the member count take part unless truncated away.</summary>
    public PassiveSkillParam GetPassiveSkill(int position, int memberCount, int eventId)
    {
        var attributes = Attributes();
        return SumPassiveSkills(position, eventId, supporter: null, skill =>
            CheckPassiveSkillAttr(attributes, guestAttr: 0, skill, memberCount)
        );
    }

    /// <summary>The deck's power with the running power-ups, and a percent buff for cards of the quest's attribute.</summary>
    public int GetTotal(int questType, int attr, float attrBuff, int memberCount, int eventId)
    {
        var powerups = MasterData.Get().GetCardPowerupCampaign(TemporaryData.Get().m_DeckEditDate, questType, eventId);
        int total = 0;
        foreach (var (position, member) in m_Slots.Take(memberCount).Index())
        {
            if (CardOf(member) is not { } card)
                continue;
            var passive = GetPassiveSkill(position, memberCount, eventId);
            total += Stats.Sum(stat =>
            {
                int value = card.GetPassiveCalc(stat, passive);
                value += Util.Floor(powerups.GetValueOrDefault(card.card_id).Rate(stat) * value / 100f);
                return card.master.attr == attr ? Util.Floor((attrBuff + 100f) * value / 100f) : value;
            });
            if (AssistOf(member) is { } assist)
                total += Stats.Sum(stat => assist.GetStatWithBonusCheck(stat, assist.Level, card.chara_id));
        }
        return total;
    }

    static List<One> MakeSlots(Func<int, One> memberAt) => [.. Enumerable.Range(0, SLOT_MAX).Select(memberAt)];
}
