namespace KelvApp;

public sealed partial class FormationEdit
{
    /// <summary>Hides the editor while a child screen runs, and brings it back unless a header or footer destination was chosen.</summary>
    IEnumerator ChildScreenFrame(IEnumerator child, SimpleFunc? apply = null)
    {
        AttrEffectOff();
        m_DeckWindowAnim.Play("Out");
        yield return UIHelper.WaitAnimation(m_MainWindowAnim, "Out");
        yield return child;
        apply?.Invoke();
        if (m_CommonStatus >= 1)
            yield break;
        UpdateDeckStatus();
        UpdateDeck();
        m_DeckWindowAnim.Play("In");
        yield return UIHelper.WaitAnimation(m_MainWindowAnim, "In");
        AttrEffectOn();
    }

    /// <summary>Puts a card from the card list into a position; one that is elsewhere in the deck trades places.</summary>
    IEnumerator CardChangeStep(int deck_slot)
    {
        bool select = false;
        int change_slot = 0,
            status = 0;
        List<int> range = IsLive
            ? ActiveBattleDeck.m_CardSlot.ConvertAll(member => member.m_SlotID)
            : ActiveConcertDeck.m_CardSlot;
        yield return ChildScreenFrame(
            DriveSubScene<CardList>(
                list =>
                {
                    SetBonusColumns(list);
                    (list.IsNotFirstMode, list.IsShowBonusMode, list.IsShowPracticeJumpButtonMode) = (true, true, true);
                    list.IsBattlePrepareMode = IsBattle;
                    list.EventID = m_OpendEvent;
                    list.SetSelectFunc(slot =>
                    {
                        (select, change_slot) = (true, slot);
                        PlayFormationVoice(slot);
                    });
                    list.AddDeckRange(range).ExchangeSlot(range[deck_slot]);
                    list.SetPowerupCampaign(new(m_CardPowerupDict));
                    if (SpecialAttackCaution() is { } caution)
                        (list.isSpecialAttackCautionFlag, list.txt_SpecialAttackCaution) = (true, caution);
                },
                list => status = list.status_val_
            ),
            () =>
            {
                if (status >= 1)
                    m_CommonStatus = status;
                else if (select)
                    ApplyCardChoice(deck_slot, change_slot);
            }
        );
    }

    void SetBonusColumns(CardList list)
    {
        if (m_EventBonusCard.Count > 0)
            list.m_EventCardFunc = IsLive ? EventBonusCardValue : EventBonusCharaValue;
        if (!IsLive)
            return;
        if (IsDropBonusStage() && m_DropPlusCardList.Count > 0)
            list.m_DropBonusCardFunc = DropBonusCardValue;
        if (IsCoinUpStage() && m_CoinUpCardList.Count > 0)
            list.m_CoinUpCardFunc = CoinUpCardValue;
    }

    /// <summary>The card list warns that bonuses differ when several events and drop campaigns run at once.</summary>
    string? SpecialAttackCaution()
    {
        bool applies = IsLive && (!IsBattle || m_OpendEvent > 0 || m_DropCampaign > 0);
        if (!applies || RunningScheduleCount() + RunningDropCampaignCount() <= 1)
            return null;
        var texts = m_MasterData.mUtility;
        return IsBattle ? texts.sort_card_bonus_caution2 : texts.sort_card_bonus_caution1;
    }

    /// <summary>What a choice in the card list does to the deck.</summary>
    void ApplyCardChoice(int deck_slot, int change_slot)
    {
        if (IsLive)
            ActiveBattleDeck.SetCardSlot(deck_slot, change_slot);
        else
            ActiveConcertDeck.SetCardSlot(deck_slot, change_slot);
    }

    /// <summary>The chosen character says a word as they join.</summary>
    void PlayFormationVoice(int slotId)
    {
        if (
            m_UserData.GetHaveCard_Slot(slotId) is { } card
            && m_MasterData.mSystemVoice.GetFormation(card.chara_id) is { } voice
        )
            m_Sound.LoadAndPlayVoice(m_QuestSvrAssetMgr, voice.address);
    }

    /// <summary>Puts an assist card on a position, or takes it off; one worn elsewhere in the deck trades places.</summary>
    IEnumerator AssistCardChangeStep(int deck_slot)
    {
        bool select = false;
        int change_slot = 0,
            status = 0;
        List<int> range = IsLive
            ? ActiveBattleDeck.m_CardSlot.ConvertAll(member => member.m_AssistSlotID)
            : ActiveConcertDeck.m_AssistCardSlot;
        int current = AssistSlotIdAt(deck_slot);
        yield return ChildScreenFrame(
            DriveSubScene<AssistCardList>(
                list =>
                {
                    list.SetSelectCardFlag(true);
                    list.SetRemoveFlag(current > 0);
                    list.SetSelectFunc(slot => (select, change_slot) = (true, slot));
                    list.AddDeckRange(range).ExchangeSlot(current);
                },
                list => status = list.status_val_
            ),
            () =>
            {
                if (status >= 1)
                    m_CommonStatus = status;
                else if (select && IsLive)
                    ActiveBattleDeck.SetAssistCardSlot(deck_slot, change_slot);
                else if (select)
                    ActiveConcertDeck.SetAssistCardSlot(deck_slot, change_slot);
            }
        );
    }

    /// <summary>The card of a position in the detail screen; the supporter's place shows the chosen supporter.</summary>
    IEnumerator CardDetailStep(int deck_slot)
    {
        int slotId = SlotIdAt(deck_slot);
        int status = 0;
        yield return ChildScreenFrame(
            DriveSubScene<CardDetail>(
                detail =>
                {
                    if (slotId < 0 && Supporter is { } supporter)
                        detail.SetSupport(supporter);
                    else
                        detail.SetCardSlot(slotId, true, CardDetail.DrawStatusType.STATUS);
                    if (IsBattle && m_MainQuest?.type is QuestType.Event or QuestType.HighScore)
                        detail.SetEventId(m_MainQuest.event_id);
                    detail.SetBattlePrepare(IsBattle);
                },
                detail => status = detail.m_CommonStatus
            ),
            () => m_CommonStatus = status
        );
    }

    /// <summary>The assist card of a position in its detail screen; the supporter's place shows the supporter's.</summary>
    IEnumerator AssistCardDetailStep(int deck_slot)
    {
        int slotId = AssistSlotIdAt(deck_slot);
        int status = 0;
        yield return ChildScreenFrame(
            DriveSubScene<AssistCardDetail>(
                detail =>
                {
                    if (slotId < 0 && Supporter is { } supporter)
                        detail.SetSupport(supporter);
                    else
                        detail.SetAssistCardSlot(slotId, AssistCardDetail.DrawStatusType.STATUS);
                },
                detail => status = detail.m_CommonStatus
            ),
            () => m_CommonStatus = status
        );
    }

    /// <summary>The supporter list stores the chosen supporter itself; the editor only shows it.</summary>
    IEnumerator SupportCardStep()
    {
        PlaySe(Sound.Se.CHOICE);
        int status = 0;
        yield return ChildScreenFrame(
            DriveSubScene<SupportUserList>(
                list => list.m_RecommendType = m_RecommnedType,
                list => status = list.m_CommonStatus
            ),
            () =>
            {
                m_CommonStatus = status;
                if (!IsBattle || m_MainQuest is not { } stage || stage.type == QuestType.HighScore)
                    return;
                m_Common?.SetSceneName(
                    m_bItemQuest ? STR_TABLE.SKILOAD_TXT_NAME : MainQuestTop.QuestTopTitle(stage),
                    true
                );
            }
        );
    }

    IEnumerator DeckBonusStep() =>
        DriveSubScene<DeckBonus>(dialog =>
        {
            if (!IsLive)
                dialog.SetConcertMode(m_LimitMember);
            dialog.SetEditMode(m_EditMode);
        });

    /// <summary>Shows the assist cards of the deck in place of its values.</summary>
    IEnumerator AssistStep()
    {
        PlaySe(Sound.Se.TAB);
        m_IsDispAssist = true;
        m_ClosetButton.Node.SetActive(false);
        m_RecommendButton.Node.SetActive(false);
        m_AssistButton.SetLabel(m_MasterData.mUtility.card_organize);
        if (!IsLive)
        {
            m_OkButton.Node.SetActive(false);
            m_CancelButton.Node.SetActive(false);
            RebuildDeckViews();
        }
        UpdateDeck();
        yield return null;
    }

    /// <summary>Back to the deck's values, from the assist cards or from the closet.</summary>
    IEnumerator DeckEditStep()
    {
        PlaySe(Sound.Se.TAB);
        m_Deck1Rect.SetActive(true);
        m_Deck2Rect.SetActive(true);
        m_LiveDeck1CostumeChangePanel?.SetActive(false);
        m_LiveDeck2CostumeChangePanel?.SetActive(false);
        m_RecommendButton.Node.SetActive(true);
        m_AssistButton.Node.SetActive(!Tutorial.SealAssistCard);
        m_CancelButton.Node.SetActive(true);
        m_CardEditButton.Node.SetActive(false);
        if (!IsLive)
        {
            m_DeckBonusButton.Node.SetActive(false);
            m_ClosetButton.Node.SetActive(false);
            m_OkButton.Node.SetActive(true);
            m_StartButton.Node.SetActive(false);
        }
        else
        {
            m_DeckBonusButton.Node.SetActive(true);
            m_ClosetButton.Node.SetActive(!Tutorial.SealNonplayerAvatar);
            m_OkButton.Node.SetActive(false);
            m_StartButton.Node.SetActive(true);
        }
        if (m_IsDispAssist)
        {
            m_IsDispAssist = false;
            m_AssistButton.SetLabel(m_MasterData.mUtility.assist_card);
            if (!IsLive)
                RebuildDeckViews();
            UpdateDeck();
        }
        yield return null;
    }

    /// <summary>A concert deck is drawn in the live layout while its assist cards are shown, and as icons otherwise.</summary>
    void RebuildDeckViews()
    {
        // Only the views are built again: gathering the bonuses anew would add every bonus row a second time.
        foreach (var view in (Node[])[m_Deck1Rect, m_Deck2Rect])
        foreach (var child in view.Children.ToList())
            child.Destroy();
        m_ConcertDeck1MainSlot.Clear();
        m_ConcertDeck2MainSlot.Clear();
        m_ConcertDeck1SupportSlot.Clear();
        m_ConcertDeck2SupportSlot.Clear();
        m_ConcertDeck1Slot.Clear();
        m_ConcertDeck2Slot.Clear();
        m_LiveDeck1Slot.Clear();
        m_LiveDeck2Slot.Clear();
        BuildDeckViews();
    }
}
