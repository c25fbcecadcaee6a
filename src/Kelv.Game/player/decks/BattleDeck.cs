namespace KelvApp;

/// <summary>A formation for live battles: five own cards, then the position that the quest's supporter fills.</summary>
public sealed partial class BattleDeck : QuestDeck
{
    public const int SLOT_MAX = 6;
    public const int OwnMemberCount = SLOT_MAX - 1;

    public List<One> m_CardSlot;

    public BattleDeck(int deckIndex)
        : base(deckIndex) =>
        m_CardSlot = [
            .. Enumerable.Range(0, OwnMemberCount).Select(_ => new One(this)),
            new One(this, One.SupporterSlot),
        ];

    public int m_DeckID => m_DeckIndex + 1;

    protected override IReadOnlyList<IDeckMember> Members => m_CardSlot;

    static SupportUser? SelectedSupporter => TemporaryData.Get().m_SelectSupportUser;

    public void LoadDB(JSON2Object json)
    {
        LoadName(json);
        if (json.getJSON2Array("cdslids") is not { } slots)
            return;
        var assists = json.getJSON2Array("ascdslids");
        var avatars = json.getJSON2Array("avids");
        // A sixth entry is read into the supporter's place like the others, which then becomes the supporter's again.
        for (int i = 0; i < Math.Min(slots.size(), SLOT_MAX); i++)
        {
            if (slots.getInt(i) < 0)
                continue;
            m_CardSlot[i] = new One(this, slots.getInt(i), assists?.getInt(i) ?? 0, avatars?.getInt(i) ?? 0);
            if (avatars is not null)
                m_CardSlot[i].RestoreTrialAvatar();
        }
        for (int i = slots.size(); i < OwnMemberCount; i++)
            m_CardSlot[i].Reset(this, 0, 0);
        m_CardSlot[^1].Supporter(this);
    }

    /// <summary>A card that is in the deck already, as this copy or another, trades places with the member there.</summary>
    public void SetCardSlot(int index, int slotId)
    {
        if (IndexOfSameCard(slotId) is >= 0 and var other)
            (m_CardSlot[index], m_CardSlot[other]) = (m_CardSlot[other], m_CardSlot[index]);
        else
            m_CardSlot[index] = NewMember(slotId);
    }

    /// <summary>Replaces the members by the first of the given cards; positions left over become empty.</summary>
    public void Fill(List<int> slotIds)
    {
        for (int i = 0; i < OwnMemberCount; i++)
            // A new member wears no costume of its own: a campaign's forced one is shown on it, not saved as its own.
            m_CardSlot[i] = new One(this, slotIds.ElementAtOrDefault(i));
        m_CardSlot[^1].Supporter(this);
    }

    /// <summary>
    /// Fills the deck as a recommendation does: a member puts on the costume that a running campaign forces on its
    /// card, when the player owns it and has not cancelled it here; else none.
    /// </summary>
    public void Recommend(List<int> slotIds)
    {
        for (int i = 0; i < OwnMemberCount; i++)
            m_CardSlot[i] = NewMember(slotIds.ElementAtOrDefault(i));
        m_CardSlot[^1].Supporter(this);
    }

    // The copy keeps the server's costume; applying the shown one would save a campaign's forced costume as it.
    public List<One> Duplicate() =>
        m_CardSlot.ConvertAll(member => new One(
            this,
            member.m_SlotID,
            member.m_AssistSlotID,
            member.GetServerAvatarID()
        ));

    public List<int> ToCardList() => ToHaveCardList().ConvertAll(card => card.card_id);

    public bool EmptySlot() => m_CardSlot.Exists(member => member.IsEmpty);

    /// <summary>Tests a skill's attribute condition. The guest attribute is the supporter's, 0 without one.</summary>
    public bool CheckPassiveSkillAttr(List<int> attributes, int guestAttr, MPassiveSkill.One? skill) =>
        skill is not null
        && MeetsAttrCondition(attributes, OwnMemberCount, skill.attr)
        && (
            skill.attr is < PassiveSkillAttr.ATTR_1001 or > PassiveSkillAttr.ATTR_0111
            || IsAllowed(skill.attr, guestAttr)
        );

    /// <summary>The effects of all members, the selected supporter included, that reach one position.</summary>
    public PassiveSkillParam GetPassiveSkill(int position, int eventId)
    {
        var attributes = Attributes();
        var supporter = SelectedSupporter;
        int guestAttr = supporter?.m_CardOne.attr ?? 0;
        return SumPassiveSkills(position, eventId, supporter, skill =>
            CheckPassiveSkillAttr(attributes, guestAttr, skill)
        );
    }

    /// <summary>The deck's power. The supporter's own values count only in battle.</summary>
    public int GetTotal(bool isInBattle, int eventId)
    {
        int total = 0;
        foreach (var (position, member) in m_CardSlot.Index())
        {
            var passive = GetPassiveSkill(position, eventId);
            if (CardOf(member) is { } card)
                total += Stats.Sum(stat => card.GetPassiveCalc(stat, passive));
            else if (member.IsSupporter && isInBattle && SelectedSupporter is { } supporter)
                total +=
                    supporter.GetPassiveCalcMelody(passive)
                    + supporter.GetPassiveCalcRhythm(passive)
                    + supporter.GetPassiveCalcHarmony(passive);
        }
        return total;
    }

    One NewMember(int slotId) => new(slotId, this, CostumedMember.ForcedAvatar(m_DeckID, slotId));
}
