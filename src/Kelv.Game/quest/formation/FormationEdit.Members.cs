namespace KelvApp;

public sealed partial class FormationEdit
{
    /// <summary>Hides the editor while a child screen runs, and brings it back unless a header or footer destination was chosen.</summary>
    IEnumerator ChildScreenFrame(IEnumerator child)
    {
        AttrEffectOff();
        m_DeckWindowAnim.Play("Out");
        yield return UIHelper.WaitAnimation(m_MainWindowAnim, "Out");
        yield return child;
        if (m_CommonStatus >= 1)
            yield break;
        UpdateDeckStatus();
        UpdateDeck();
        m_DeckWindowAnim.Play("In");
        yield return UIHelper.WaitAnimation(m_MainWindowAnim, "In");
        AttrEffectOn();
    }

    /// <summary>Puts a card from the card list into a position; one that is elsewhere in the deck trades places.</summary>
    IEnumerator CardChangeStep(int deck_slot) => ChildScreenFrame(NotBuilt.Show(this, "CardList"));

    /// <summary>What a choice in the card list does to the deck.</summary>
    void ApplyCardChoice(int deck_slot, int change_slot)
    {
        if (IsLive)
            ActiveBattleDeck.SetCardSlot(deck_slot, change_slot);
        else
            ActiveConcertDeck.SetCardSlot(deck_slot, change_slot);
        UpdateDeckStatus();
        UpdateDeck();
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

    IEnumerator AssistCardChangeStep(int deck_slot) => ChildScreenFrame(NotBuilt.Show(this, "AssistCardList"));

    IEnumerator CardDetailStep(int deck_slot) => ChildScreenFrame(NotBuilt.Show(this, "CardDetail"));

    IEnumerator AssistCardDetailStep(int deck_slot) => ChildScreenFrame(NotBuilt.Show(this, "AssistCardDetail"));

    IEnumerator SupportCardStep()
    {
        PlaySe(Sound.Se.CHOICE);
        yield return ChildScreenFrame(
            DriveSubScene<SupportUserList>(
                list => list.m_RecommendType = m_RecommnedType,
                list => m_CommonStatus = Math.Max(m_CommonStatus, list.m_CommonStatus)
            )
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
            m_OkButton.Node.SetActive(!IsBattle);
            m_StartButton.Node.SetActive(IsBattle);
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
