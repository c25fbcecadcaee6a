namespace KelvApp;

/// <summary>A position of a quest deck: the slot ids of a card and of its assist card, 0 for none.</summary>
public interface IDeckMember
{
    int m_SlotID { get; }
    int m_AssistSlotID { get; set; }
}

/// <summary>What battle and concert decks share. No card id stands twice in one deck.</summary>
public abstract class QuestDeck(int deckIndex)
{
    public int m_DeckIndex = deckIndex;
    public string m_Name = DefaultName(deckIndex);

    protected static UserData Player => UserData.Get();

    protected abstract IReadOnlyList<IDeckMember> Members { get; }

    public List<HaveCard> ToHaveCardList() => [.. Members.Select(CardOf).OfType<HaveCard>()];

    public List<int> ToCharaList() => ToHaveCardList().ConvertAll(card => card.chara_id);

    /// <summary>An assist card that is in the deck already trades places with the one at the position.</summary>
    public void SetAssistCardSlot(int index, int assistSlotId)
    {
        if (Player.GetHaveAssistCardFromSlotId(assistSlotId) is { } assist)
        {
            var holder = Members.FirstOrDefault(member =>
                member.m_SlotID > 0 && AssistOf(member)?.card_id == assist.card_id
            );
            holder?.m_AssistSlotID = Members[index].m_AssistSlotID;
        }
        Members[index].m_AssistSlotID = assistSlotId;
    }

    /// <summary>Whether a skill reaches a position, tested on the card that owns the skill.</summary>
    public static bool CheckPassiveSkillTarget(MCard.One card, MPassiveSkill.One? skill, bool isSelf) =>
        card.CheckPassiveSkillTarget(skill, isSelf);

    public static bool CheckPassiveSkillTarget(MCard.One card, MRentalSkill.One? skill, bool isSelf, int eventId) =>
        card.CheckPassiveSkillTarget(skill, isSelf, eventId);

    protected static HaveCard? CardOf(IDeckMember member) => Player.GetHave(member.m_SlotID);

    protected static HaveAssistCard? AssistOf(IDeckMember member) =>
        Player.GetHaveAssistCardFromSlotId(member.m_AssistSlotID);

    protected void LoadName(JSON2Object json) =>
        m_Name = json.getString("name") is { Length: > 0 } name ? name : DefaultName(m_DeckIndex);

    /// <summary>The position that holds an owned card or another copy of it; -1 when none does.</summary>
    protected int IndexOfSameCard(int slotId) =>
        Player.GetHave(slotId) is { } card
            ? Members.ToList().FindIndex(member => CardOf(member)?.card_id == card.card_id)
            : -1;

    protected List<int> Attributes() => ToHaveCardList().ConvertAll(card => card.master.attr);

    protected PassiveSkillParam SumPassiveSkills(
        int position,
        int eventId,
        SupportUser? supporter,
        Func<MPassiveSkill.One, bool> isConditionMet
    )
    {
        var sum = new PassiveSkillParam();
        foreach (var (index, member) in Members.Index())
        {
            if (CardOf(member) is { } card)
                PassiveSource.Of(card, AssistOf(member)).AddTo(sum, index == position, eventId, isConditionMet);
            else if (member.m_SlotID < 0 && supporter is not null)
                PassiveSource.Of(supporter).AddTo(sum, index == position, eventId, isConditionMet);
        }
        return sum;
    }

    /// <summary>Whether a full deck meets a skill's attribute condition.</summary>
    protected static bool MeetsAttrCondition(List<int> attributes, int fullCount, int condition) =>
        condition <= 0 || attributes.Count >= fullCount && attributes.TrueForAll(attr => IsAllowed(condition, attr));

    protected static bool IsAllowed(int condition, int attr) =>
        attr != 0
        && condition switch
        {
            PassiveSkillAttr.ATTR_1001 or PassiveSkillAttr.ATTR_1000 => attr is not (2 or 3),
            PassiveSkillAttr.ATTR_0101 or PassiveSkillAttr.ATTR_0100 => attr is not (1 or 3),
            PassiveSkillAttr.ATTR_0011 or PassiveSkillAttr.ATTR_0010 => attr is not (1 or 2),
            PassiveSkillAttr.ATTR_1101 or PassiveSkillAttr.ATTR_1100 => attr != 3,
            PassiveSkillAttr.ATTR_1011 or PassiveSkillAttr.ATTR_1010 => attr != 2,
            PassiveSkillAttr.ATTR_0111 or PassiveSkillAttr.ATTR_0110 => attr != 1,
            _ => true,
        };

    static string DefaultName(int deckIndex) => $"デッキ{deckIndex + 1}";
}

/// <summary>The player's battle decks, and which of them is in use.</summary>
public sealed class BattleDeckList
{
    public List<BattleDeck> m_Deck = [];
    public int m_ActiveIndex;
}

/// <summary>The player's concert decks, and which of them is in use.</summary>
public sealed class ConcertDeckList
{
    public List<ConcertDeck> m_Deck = [];
    public int m_ActiveIndex;
}
