/*
 * Joins a deck card's master data, base values and buffs with its figure on the stage. The card
 * comes either from the player's own cards or from a support user, with one constructor for each;
 * both set m_Card first, then call InitSpineChara, then add the opening buffs. The buffed values
 * are worked out from the base values and m_StatusBuff at each read, so a change to either shows
 * at once.
 */
namespace KelvApp;

/// <summary>A deck card's character on the battle stage, with the card's battle values and its status buffs.</summary>
public sealed partial class SpineChara : SpineUnit
{
    const float TextBaseHeight = 2.5f;

    public int m_Index;
    public int m_DeckIndex;
    /// <summary>
    /// Each constructor sets one of m_HaveCard and m_SupportUser and leaves the other null; the
    /// skill levels and IsSupportUser rely on this.
    /// </summary>
    public HaveCard? m_HaveCard;
    public SupportUser? m_SupportUser;
    public MCard.One m_Card;
    public int m_ImageNo;
    public int m_Rarity;
    public int m_Attr;

    /// <summary>Counted from 1.</summary>
    public int m_Instruments;
    public int m_School;
    public int m_StyleCount;
    public int m_BaseMelody;
    public int m_BaseRhythm;
    public int m_BaseHarmony;
    /// <summary>
    /// Keyed by the constants of BuffType, with a list for each type even when it is empty, because
    /// the sums over all types index it directly.
    /// </summary>
    public readonly Dictionary<int, List<StatusBuff>> m_StatusBuff = [];

    public SpineChara(SpineControl? spine, int index, int deckIndex, HaveCard haveCard, HaveAssistCard? haveAssistCard)
        : base(spine)
    {
        m_HaveCard = haveCard;
        m_Card = haveCard.master;
        m_ImageNo = haveCard.imageNo;
        // Must come after m_Card is set, which it reads, and before any buff is added: it makes
        // the lists, and a buff whose type has no list is silently passed over.
        InitSpineChara(index, deckIndex, haveCard.Level);
        (m_BaseMelody, m_BaseRhythm, m_BaseHarmony) = (haveCard.MelodyBase, haveCard.RhythmBase, haveCard.HarmonyBase);
        if (haveAssistCard is not null)
            AddSatatusBuff(BuffType.AssistStatus, StatusBuff.Buff(haveAssistCard, m_Card.chara_id));
        // The practice bonus is left out while the tutorial seals free practice.
        if (!Tutorial.SealFreePractice)
            AddSatatusBuff(BuffType.PracticeBonus, StatusBuff.PracticeBonus(haveCard));
    }

    public SpineChara(SpineControl? spine, int index, int deckIndex, SupportUser supportUser)
        : base(spine)
    {
        m_SupportUser = supportUser;
        m_Card = supportUser.m_CardOne;
        m_ImageNo = supportUser.m_ImageNo;
        InitSpineChara(index, deckIndex, supportUser.m_CardLv);
        (m_BaseMelody, m_BaseRhythm, m_BaseHarmony) = (
            supportUser.m_MelodyBase,
            supportUser.m_RhythmBase,
            supportUser.m_HarmonyBase
        );
        if (supportUser.m_AssistCardOne is not null)
            AddSatatusBuff(BuffType.AssistStatus, StatusBuff.Buff(supportUser));
        if (!Tutorial.SealFreePractice)
            AddSatatusBuff(BuffType.PracticeBonus, StatusBuff.PracticeBonus(supportUser));
    }

    /// <param name="lv">Not used.</param>
    public void InitSpineChara(int index, int deckIndex, int lv)
    {
        m_Obj.SetLayer(ConstData.Layer_Staff);
        (m_Index, m_DeckIndex) = (index, deckIndex);
        (m_Rarity, m_Attr, m_Instruments) = (m_Card.rarity, m_Card.attr, m_Card.instruments);
        // A character missing from the master data gets school 0.
        m_School = MasterData.Get().mChara.Get(m_Card.chara_id)?.school_id ?? 0;
        // Starts over with empty lists, so a later call would discard the assist and practice
        // buffs that the constructors add.
        m_StatusBuff.Clear();
        foreach (int type in BuffType.All)
            m_StatusBuff[type] = [];
    }

    /// <summary>
    /// Builds a new list at each read, so callers can change theirs without touching the master
    /// card.
    /// </summary>
    public List<int> StyleCard => [.. m_Card.command_skill];
    public int ActiveSkill => m_Card.active_skill;
    public int PassiveSkill => m_Card.passive_skill;
    public int ConcertSkill => m_Card.concert_skill;
    /// <summary>
    /// Takes the level from the own card, else from the support user, else 1.
    /// </summary>
    public int ActiveSkillLv => m_HaveCard?.m_ActiveSkillLv ?? m_SupportUser?.m_ActiveSkillLv ?? 1;
    public int PassiveSkillLv => m_HaveCard?.m_PassiveSkillLv ?? m_SupportUser?.m_PassiveSkillLv ?? 1;
    public int ConcertSkillLv => m_HaveCard?.m_ConcertSkillLv ?? m_SupportUser?.m_ConcertSkillLv ?? 1;
    /// <summary>
    /// A support user's character has no equip skill and gives 0.
    /// </summary>
    public int EquipSkill => m_HaveCard?.m_EquipSkill ?? 0;
    public int EquipSkillLv => 1;
    public bool IsSupportUser => m_SupportUser is not null;

    public void AddStyleCount() => m_StyleCount++;

    /// <summary>Where texts above the character stand.</summary>
    public Vector3 TextPosition(float height) => WorldPosition + new Vector3(0, height * 0.5f + TextBaseHeight, 0);

    public void DebugBuffText() { }

    public override void Release() => base.Release();

    public override void Update(float deltaTime, float speedScale, bool updateAnim, bool updateExec) =>
        base.Update(deltaTime, speedScale, updateAnim, updateExec);
}
