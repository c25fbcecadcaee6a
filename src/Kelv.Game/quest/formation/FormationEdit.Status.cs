/*
 * Works out the deck's total power and what each position gains, and draws the slots of the deck
 * on show. UpdateDeck picks the layout from IsLive and m_IsDispAssist: live slots for a live deck,
 * concert icons for a concert deck, or live slots again for a concert deck's assist cards.
 * CardChain and SupporterChain apply the rises in one fixed order: campaign, attribute, assist
 * card, status bonus. The plus figures on the slots and the rises added to the live total both
 * come from them. The public lookups at the end supply event, drop and coin bonuses by card or
 * character.
 */
using static KelvApp.FormationPower;
using BonusType = KelvApp.IconBonusValue.BonusType;

namespace KelvApp;

public sealed partial class FormationEdit
{
    const int LiveSlotCount = BattleDeck.SLOT_MAX;

    /// <summary>
    /// Pictures a slot is given before its card's own is requested, so that a position without a
    /// card does not keep the last one's.
    /// </summary>
    Texture? m_LiveEmptyTex;
    Texture? m_ConcertEmptyTex;
    Texture? m_TransparentTex;

    /// <summary>The event whose skills and bonuses count: none in the member hub.</summary>
    int PassiveEvent => IsBattle ? m_OpendEvent : 0;

    /// <summary>
    /// Read afresh from the temporary data at each use; null while no supporter is chosen.
    /// </summary>
    static SupportUser? Supporter => TemporaryData.Get().m_SelectSupportUser;

    /// <summary>The total of the shown deck, and before a live quest the rises of each position.</summary>
    void UpdateDeckStatus()
    {
        int total;
        if (!IsLive)
        {
            var deck = ActiveConcertDeck;
            // Outside a quest the type, attribute, rate and event are all passed as zero, which
            // leaves the member limit as the only setting.
            total = HasQuest
                ? deck.GetTotal(QuestType_, m_MainQuestBgm?.attr ?? 0, BuffRate, m_LimitMember, StageEvent)
                : deck.GetTotal(0, 0, 0, m_LimitMember, 0);
            ShowCarousel(m_UserData.m_ConcertDecks.m_ActiveIndex);
        }
        else
        {
            var deck = ActiveBattleDeck;
            total = deck.GetTotal(IsBattle, PassiveEvent);
            // The loop stops at the shorter of the deck's positions and the slots found, so
            // neither list is read past its end.
            if (HasQuest)
                for (int index = 0; index < Math.Min(LiveSlotCount, m_LiveDeck1Slot.Count); index++)
                {
                    var rise = LivePositionRise(deck, index);
                    // A total of 30000 with rises of 500 and 300 ends at 30800.
                    total += rise.Total;
                    m_LiveDeck1Slot[index].PlusStatus(rise.Melody, rise.Rhythm, rise.Harmony);
                }
            ShowCarousel(m_UserData.m_BattleDecks.m_ActiveIndex);
        }
        m_TotalStatusText.Value = $"{total}";
        m_DeckBonusCountObj.SetActive(false);
    }

    /// <summary>Every deck's button but the active one's can be pressed.</summary>
    void ShowCarousel(int activeIndex)
    {
        foreach (var (i, button) in m_Carousel.Index())
            button.SetActive(i != activeIndex);
    }

    /// <summary>What the quest adds at a position of the active live deck; nothing for an empty one.</summary>
    Values LivePositionRise(BattleDeck deck, int index)
    {
        var member = deck.m_CardSlot[index];
        // Passive skills are asked of the deck by position, with the same event as in
        // ShowLivePosition, so both arrive at the same rise.
        var passive = deck.GetPassiveSkill(index, PassiveEvent);
        // The supporter's position holds no card of the player's own, so its figures come from the
        // chosen supporter, and without one it adds nothing.
        if (member.IsSupporter)
            return Supporter is { } supporter ? SupporterChain(supporter, passive).Rise : default;
        return m_UserData.GetHaveCard_Slot(member.m_SlotID) is { } card
            ? CardChain(card, passive, m_UserData.GetHaveAssistCardFromSlotId(member.m_AssistSlotID)).Rise
            : default;
    }

    /// <summary>The rises of an own card, with the attribute step only before a quest whose music shares its attribute.</summary>
    (Values Basis, Values Rise) CardChain(HaveCard card, PassiveSkillParam passive, HaveAssistCard? assist)
    {
        // The passive skill is already part of the basis, so the rise returned below counts only
        // the later steps.
        var basis = Values.Of(stat => card.GetPassiveCalc(stat, passive));
        var values = CardPowerupByCampaign(card.card_id, basis);
        // Works on the campaign's result and comes before the assist card and status bonus, which
        // are added flat and so are not raised by BuffRate.
        if (AttributeMatches(card.master.attr))
            values = AttributeMatch(values, BuffRate);
        values = CardPowerupByAssistCard(assist, card.chara_id, values);
        values = CardPowerupByStatusBonus(card, values);
        // If 1000 melody becomes 1100 after campaign and attribute, then gains 50 from the assist
        // card and 20 from the status bonus, the rise is 170.
        return (basis, values - basis);
    }

    (Values Basis, Values Rise) SupporterChain(SupportUser supporter, PassiveSkillParam passive)
    {
        // Same steps in the same order as CardChain, fed from the supporter's own figures. A step
        // added or moved in one belongs in the other too, or guests and own cards would be
        // reckoned differently.
        var basis = new Values(
            supporter.GetPassiveCalcMelody(passive),
            supporter.GetPassiveCalcRhythm(passive),
            supporter.GetPassiveCalcHarmony(passive)
        );
        var values = CardPowerupByCampaign(supporter.m_CardID, basis);
        if (AttributeMatches(supporter.m_CardOne.attr))
            values = AttributeMatch(values, BuffRate);
        values = CardPowerupByAssistCard(supporter, values);
        values = CardPowerupByStatusBonus(supporter, values);
        return (basis, values - basis);
    }

    /// <summary>
    /// False outside a quest and for a quest without music, so neither the attribute step nor the
    /// glow applies there.
    /// </summary>
    bool AttributeMatches(int attr) => HasQuest && m_MainQuestBgm is { } music && music.attr == attr;

    Values CardPowerupByCampaign(int cardId, Values values) => Campaign(values, m_CardPowerupDict.Find(cardId));

    /// <summary>
    /// No assist card leaves the values as they are. The character of the card it is attached to is
    /// passed along for the bonus check.
    /// </summary>
    static Values CardPowerupByAssistCard(HaveAssistCard? assist, int charaId, Values values) =>
        assist is null ? values : values + Values.Of(stat => assist.GetStatWithBonusCheck(stat, assist.Level, charaId));

    static Values CardPowerupByAssistCard(SupportUser supporter, Values values) =>
        values
        + new Values(
            supporter.GetAssistMelodyWithBonusCheck(),
            supporter.GetAssistRhythmWithBonusCheck(),
            supporter.GetAssistHarmonyWithBonusCheck()
        );

    /// <summary>
    /// While Tutorial.SealFreePractice is set the practice bonuses are left out, here and in the
    /// supporter's version alike.
    /// </summary>
    static Values CardPowerupByStatusBonus(HaveCard card, Values values) =>
        Tutorial.SealFreePractice
            ? values
            : values + new Values(card.MelodyPracticeBonus, card.RhythmPracticeBonus, card.HarmonyPracticeBonus);

    static Values CardPowerupByStatusBonus(SupportUser supporter, Values values) =>
        Tutorial.SealFreePractice
            ? values
            : values
                + new Values(
                    supporter.m_MelodyPracticeBonus,
                    supporter.m_RhythmPracticeBonus,
                    supporter.m_HarmonyPracticeBonus
                );

    /// <summary>Redraws every position of the shown deck.</summary>
    void UpdateDeck()
    {
        // A concert deck borrows the live slots while assist cards are on show, so this case must
        // be tested before the plain concert one.
        if (!IsLive && m_IsDispAssist)
        {
            foreach (var (i, slot) in m_LiveDeck1Slot.Index())
                UpdateConcertAssistCardStatusOne(slot, i);
            // The second set of slots is not redrawn here; only its attribute effect is switched
            // off. The other two branches do the same.
            m_LiveDeck2Slot.ForEach(slot => slot.AttrOrder(false));
        }
        else if (!IsLive)
        {
            foreach (var (i, slot) in m_ConcertDeck1Slot.Index())
                ShowConcertPosition(slot, i);
            m_ConcertDeck2Slot.ForEach(slot => slot.m_AttrParticleObj.SetActive(false));
        }
        else
        {
            foreach (var (i, slot) in m_LiveDeck1Slot.Index())
                UpdateLiveCardStatusOne(slot, i);
            m_LiveDeck1CostumeChangePanel?.SetHeroineSpine(m_UserData.m_EquipPlayerAvatar);
            m_LiveDeck1CostumeChangePanel?.SetMemberSpine(ActiveBattleDeck);
            m_LiveDeck2Slot.ForEach(slot => slot.AttrOrder(false));
        }
    }

    /// <summary>A concert icon of the active deck; positions past the member limit are hidden.</summary>
    void ShowConcertPosition(ConcertDeckSlotBase slot, int index, ConcertDeck? shown = null)
    {
        // Without a deck given, the active one is drawn. A given deck is drawn the same way but
        // never gets the attribute effect below.
        var deck = shown ?? ActiveConcertDeck;
        // Effect and bonuses are cleared before the early returns, or a hidden or emptied position
        // would keep those of its former card.
        slot.m_AttrParticleObj.SetActive(false);
        slot.m_Bonus.ResetBonus();
        // Null for a slot that is not a main slot; such a slot has no assist card to draw.
        var main = slot as ConcertDeckMainSlot;
        // Also guards the read of m_Slots below. With a limit of 8, indexes 0 to 7 are drawn and 8
        // is hidden.
        if (index >= m_LimitMember)
        {
            slot.SetActive(false);
            main?.SetAssistActive(false);
            return;
        }
        slot.SetActive(true);
        slot.m_Image.Texture = m_ConcertEmptyTex;
        var member = deck.m_Slots[index];
        // A slot id whose card is no longer owned shows as empty rather than failing.
        if (member.m_SlotID <= 0 || m_UserData.GetHaveCard_Slot(member.m_SlotID) is not { } card)
        {
            slot.SetEmptyCard();
            main?.SetAssistActive(false);
            return;
        }
        // The last argument differs by kind of picture: position 3 passes 103 for its icon and
        // 1003 for its assist card, so the two do not coincide.
        LoadAddressableCardIcon(m_QuestSvrAssetMgr, slot.m_Image, card.card_id, card.imageNo, index + 100);
        slot.SetActiveCard(card);
        if (main is not null)
        {
            main.m_AssistImage.Texture = m_TransparentTex;
            main.SetAssistActive(true);
            if (m_UserData.GetHaveAssistCardFromSlotId(member.m_AssistSlotID) is { } assist)
            {
                main.SetAssistRarity(assist.master.rarity);
                LoadAddressableAssistCardIcon(m_QuestSvrAssetMgr, main.m_AssistImage, assist.card_id, index + 1000);
            }
            else
                main.SetAssistFrame(AssistCardRarityFrame.BLANK);
        }
        if (shown is null && AttributeMatches(card.master.attr))
            slot.m_AttrParticleObj.SetActive(true);
        // Concert bonuses go by character, so any card of a listed character qualifies; live
        // positions go by the exact card instead.
        if (IsEventBonusChara(card.master))
            slot.m_Bonus.SetValue(BonusType.SpecialAttack, ConcertCharaBonus(card));
        slot.m_Bonus.SetValue(BonusType.StatusUp, ConcertStatusUp(m_CardPowerupDict.Find(card.card_id)));
    }

    /// <summary>
    /// Adds the blooming bonus to the character bonus, a missing table counting as zero. With 10
    /// and 20 the result is 30, or 20 while Tutorial.SealBloomConcertBonus is set.
    /// </summary>
    int ConcertCharaBonus(HaveCard card) =>
        (
            Tutorial.SealBloomConcertBonus
                ? 0
                : m_MasterData.mEventConcertBlooming?.GetBloomBonusValue(card, StageEvent) ?? 0
        ) + (m_MasterData.mEventBonusCard?.GetCharaBonusValue(StageEvent, card.chara_id) ?? 0);

    void UpdateLiveCardStatusOne(LiveDeckSlot slot, int index) => ShowLivePosition(slot, index, ActiveBattleDeck);

    void ShowLivePosition(LiveDeckSlot slot, int index, BattleDeck deck)
    {
        // The slot is reset in full first, since the supporter and empty cases return early and
        // draw only part of it.
        slot.m_BaseObj.SetActive(true);
        slot.m_Image.Texture = m_LiveEmptyTex;
        slot.m_Assist.m_Image.Texture = m_TransparentTex;
        slot.AttrOrder(false);
        slot.m_Bonus.ResetBonus();
        var member = deck.m_CardSlot[index];
        if (member.IsSupporter)
        {
            ShowSupporter(slot, index, deck);
            return;
        }
        // An empty first position still carries the leader's mark, because the mark follows the
        // position and not the card.
        if (m_UserData.GetHaveCard_Slot(member.m_SlotID) is not { } card)
        {
            slot.IsEmpty(true).Leader(index == 0).Guest(false);
            return;
        }
        var passive = deck.GetPassiveSkill(index, PassiveEvent);
        var assist = m_UserData.GetHaveAssistCardFromSlotId(member.m_AssistSlotID);
        slot.Param(card, passive, assist, m_IsDispAssist).IsEmpty(false).Leader(index == 0).Guest(false);
        if (m_IsDispAssist && assist is not null)
            LoadAddressableAssistCardIcon(m_QuestSvrAssetMgr, slot.m_Assist.m_Image, assist.card_id, index + 1000);
        // No test is needed before these three: each lookup gives 0 for a card or stage without
        // the bonus.
        slot.m_Bonus.SetValue(BonusType.SpecialAttack, EventBonusCardValue(card.card_id));
        slot.m_Bonus.SetValue(BonusType.DropPlus, DropBonusCardValue(card.card_id));
        slot.m_Bonus.SetValue(BonusType.CoinUp, CoinUpCardValue(card.card_id));
        LoadAddressableCard(m_QuestSvrAssetMgr, slot.m_Image, card.card_id, card.imageNo, index + 1);
        ShowChain(slot, card.card_id, CardChain(card, passive, assist), card.master.attr);
        ShowTrust(slot, card);
    }

    void ShowSupporter(LiveDeckSlot slot, int index, BattleDeck deck)
    {
        // Outside a quest the position shows as an empty guest slot even if a supporter is still
        // chosen. A supporter is never marked as leader.
        if (!HasQuest || Supporter is not { } supporter)
        {
            slot.IsEmpty(true).Leader(false).Guest(true);
            return;
        }
        var passive = deck.GetPassiveSkill(index, PassiveEvent);
        slot.Param(supporter, passive, m_IsDispAssist).IsEmpty(false).Leader(false).Guest(true);
        if (m_IsDispAssist && supporter.m_AssistCardOne is { } assist)
            LoadAddressableAssistCardIcon(
                m_QuestSvrAssetMgr,
                slot.m_Assist.m_Image,
                assist.assist_card_id,
                index + 1000
            );
        // An NPC gets no event, drop or coin bonus, though ShowChain below still sets its status
        // bonus.
        if (supporter.m_Type != SupportUser.Type.NPC)
        {
            // Uses the supporter's own m_LimitOver; EventBonusCardValue would look up the player's
            // copy of the card instead.
            int bonus = m_MasterData.mEventBonusCard?.GetCardBonusValue(
                StageEvent,
                supporter.m_CardID,
                supporter.m_LimitOver
            ) ?? 0;
            // The campaign bonus only fills in for a missing event bonus, they are not added: 20
            // and 30 show 20, while 0 and 30 show 30.
            if (bonus == 0 && !Tutorial.SealCampaignBonus)
                bonus = m_MasterData.mCampaignBonusCard?.GetCardBonusValue(
                    m_MainQuest?.campaign_id ?? 0,
                    supporter.m_CardID,
                    supporter.m_LimitOver
                ) ?? 0;
            slot.m_Bonus.SetValue(BonusType.SpecialAttack, bonus);
            slot.m_Bonus.SetValue(BonusType.DropPlus, DropBonusCardValue(supporter.m_CardID));
            slot.m_Bonus.SetValue(BonusType.CoinUp, CoinUpCardValue(supporter.m_CardID));
        }
        LoadAddressableCard(m_QuestSvrAssetMgr, slot.m_Image, supporter.m_CardID, supporter.m_ImageNo, index + 1);
        ShowChain(slot, supporter.m_CardID, SupporterChain(supporter, passive), supporter.m_CardOne.attr);
        slot.SetTrustGaugeDraw(false);
    }

    void ShowChain(LiveDeckSlot slot, int cardId, (Values Basis, Values Rise) chain, int attr)
    {
        slot.m_Bonus.SetValue(BonusType.StatusUp, LiveStatusUp(m_CardPowerupDict.Find(cardId)));
        // Only ever switches the effect on, so callers must have called AttrOrder(false) on the
        // slot beforehand.
        if (AttributeMatches(attr))
            slot.AttrOrder(true);
        slot.PlusStatus(chain.Rise.Melody, chain.Rise.Rhythm, chain.Rise.Harmony);
    }

    void ShowTrust(LiveDeckSlot slot, HaveCard card)
    {
        // A character missing from the master table does not match this pattern and gets the
        // gauge.
        if (m_MasterData.mChara.Get(card.chara_id) is { sort_other: true })
            slot.SetTrustGaugeDraw(false);
        else
            slot.SetTrustGauge(
                m_UserData.GetCardStatusTrustLv(card.card_id),
                m_UserData.GetCardStatusMaxTrustLv(card.card_id),
                card.card_id
            );
    }

    /// <summary>A concert position drawn in the live layout, for the assist cards. Only the five front positions show.</summary>
    void UpdateConcertAssistCardStatusOne(LiveDeckSlot slot, int index)
    {
        var deck = ActiveConcertDeck;
        slot.m_Image.Texture = m_LiveEmptyTex;
        slot.m_Assist.m_Image.Texture = m_TransparentTex;
        slot.AttrOrder(false);
        // Hides the last live position and those past the member limit before m_Slots is read.
        // With a limit of 3, only indexes 0 to 2 are drawn.
        if (index >= LiveSlotCount - 1 || index >= m_LimitMember)
        {
            slot.m_BaseObj.SetActive(false);
            return;
        }
        slot.m_BaseObj.SetActive(true);
        var member = deck.m_Slots[index];
        if (m_UserData.GetHaveCard_Slot(member.m_SlotID) is not { } card)
        {
            slot.IsEmpty(true).Leader(index == 0).Guest(false);
            slot.m_Bonus.ResetBonus();
            return;
        }
        // A concert deck also needs the member limit here, and takes m_OpendEvent directly because
        // PassiveEvent is 0 outside battle.
        var passive = deck.GetPassiveSkill(index, m_LimitMember, m_OpendEvent);
        var assist = m_UserData.GetHaveAssistCardFromSlotId(member.m_AssistSlotID);
        slot.Param(card, passive, assist, m_IsDispAssist).IsEmpty(false).Leader(index == 0).Guest(false);
        if (m_IsDispAssist && assist is not null)
            LoadAddressableAssistCardIcon(m_QuestSvrAssetMgr, slot.m_Assist.m_Image, assist.card_id, index + 2000);
        slot.m_Bonus.ResetBonus();
        // The bonuses are tested first here, so a card without one has no value set at all, where
        // ShowLivePosition sets 0.
        if (IsEventBonusCard(card.master))
            slot.m_Bonus.SetValue(BonusType.SpecialAttack, EventBonusCardValue(card.card_id));
        if (IsDropBonusCard(card.card_id) && IsDropBonusStage())
            slot.m_Bonus.SetValue(BonusType.DropPlus, DropBonusCardValue(card.card_id));
        if (IsCoinUpCard(card.card_id) && IsCoinUpStage())
            slot.m_Bonus.SetValue(BonusType.CoinUp, CoinUpCardValue(card.card_id));
        LoadAddressableCard(m_QuestSvrAssetMgr, slot.m_Image, card.card_id, card.imageNo, index + 1);
        ShowChain(slot, card.card_id, CardChain(card, passive, assist), card.master.attr);
        ShowTrust(slot, card);
    }

    public bool IsEventBonusChara(MCard.One card) => m_EventBonusCard.Exists(row => row.chara_id == card.chara_id);

    public bool IsEventBonusCard(MCard.One card) => m_EventBonusCard.Exists(row => row.card_id == card.card_id);

    /// <summary>
    /// The rate depends on the limitOver of the player's copy; a card that is not owned is rated as
    /// if it were 0.
    /// </summary>
    public int EventBonusCardValue(int cardId) =>
        m_EventBonusCard.Find(row => row.card_id == cardId) is { } row
            ? row.RateAt(m_UserData.GetHaveCardId(cardId)?.limitOver ?? 0)
            : 0;

    /// <summary>
    /// Goes from the card to its character and then to the bonus row; an unknown card or unlisted
    /// character gives 0 before blooming is considered. A bonus_rate of 20 with a blooming bonus of
    /// 5 gives 25.
    /// </summary>
    public int EventBonusCharaValue(int cardId)
    {
        if (m_MasterData.mCard.Get(cardId) is not { } card)
            return 0;
        if (m_EventBonusCard.Find(row => row.chara_id == card.chara_id) is not { } row)
            return 0;
        return row.bonus_rate
            + (
                Tutorial.SealBloomConcertBonus
                    ? 0
                    : m_MasterData.mEventConcertBlooming?.GetBloomBonusValue(
                        m_UserData.GetHaveCardId(cardId),
                        StageEvent
                    )
                        ?? 0
            );
    }

    public bool IsDropBonusCard(int cardId) => m_DropPlusCardList.Find(cardId)?.ContainsKey(StageKey) ?? false;

    /// <summary>
    /// Without a quest each stage counts. That test comes first because m_MainQuestArea is read
    /// only when there is a quest.
    /// </summary>
    public bool IsDropBonusStage() =>
        !HasQuest || m_Temporary.IsLiveDropCampaignPlus(QuestType_, m_MainQuestArea!.stage_id);

    /// <summary>
    /// Needs both a qualifying stage and an entry for StageKey; if either is missing the value is
    /// 0. CoinUpCardValue follows the same rule.
    /// </summary>
    public int DropBonusCardValue(int cardId) =>
        IsDropBonusStage() && m_DropPlusCardList.Find(cardId) is { } stages ? stages.GetValueOrDefault(StageKey) : 0;

    public bool IsCoinUpCard(int cardId) => m_CoinUpCardList.Find(cardId)?.ContainsKey(StageKey) ?? false;

    public bool IsCoinUpStage() =>
        !HasQuest || m_Temporary.IsLiveCoinCampaignRate(QuestType_, m_MainQuestArea!.stage_id);

    public int CoinUpCardValue(int cardId) =>
        IsCoinUpStage() && m_CoinUpCardList.Find(cardId) is { } stages ? stages.GetValueOrDefault(StageKey) : 0;
}
