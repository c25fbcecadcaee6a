/*
 * Runs the deck editor as a coroutine: Drive refreshes stale data, sets the screen up and hands
 * over to MainStep, which loops once per frame until an action or a header or footer destination
 * ends it. Input arrives as a MainExec value in m_MainExec, and Handle turns each value into a
 * step. Two flags steer nearly every branch: IsLive picks the battle deck over the concert deck,
 * and IsBattle separates preparing for a start from plain editing. Child screens report a chosen
 * destination through m_CommonStatus, which MainStep checks after each action. The way the editor
 * ended is left in m_Result on the paths that start, skip or find the event over.
 */
namespace KelvApp;

public sealed partial class FormationEdit
{
    const float FadeTime = Root.FadeSeconds;

    public override IEnumerator Drive()
    {
        var root = Root.Get();
        // Both reloads finish before Init runs, so the screen is set up from the refreshed lists.
        if (m_UserData.m_IsNeedLoadAvatarDB)
        {
            root.SetConnectingEffect(true);
            yield return GetAvatarList();
            root.SetConnectingEffect(false);
        }
        if (m_UserData.IsNeedReloadEquipSkillDB())
        {
            root.SetConnectingEffect(true);
            yield return GetCardPanelList();
            root.SetConnectingEffect(false);
            // The notice appears only if the reload left an expiry to report. The removed ids are
            // cleared after the dialog has ended, not before.
            if (m_UserData.GetLatestExpireOfRemovedRentalSkills() is { } expiry)
            {
                var texts = m_MasterData.mUtility;
                yield return SimpleDialogStep(
                    new(texts.common_confirmation, string.Format(texts.rental_time_out, expiry.ToYMDhmString()))
                );
                m_UserData.ClearRemovedRentalSkillIds();
            }
        }
        m_Temporary.UpdateDeckEditDate();
        Init();
        yield return MainStep();
    }

    /// <summary>Whether the header already sounded the pending cancel.</summary>
    bool m_CancelSounded;

    IEnumerator MainStep()
    {
        InitMain();
        m_DeckWindowAnim.Play("In");
        // Started without being waited for, so the recommend windows are built while the opening
        // animation plays.
        StartRoutine(BuildRecommendWindowsNextFrame());
        // The reset after this wait drops any action queued while the window was still opening.
        yield return UIHelper.WaitAnimation(m_MainWindowAnim, "In");
        (m_MainExec, m_NextExec) = (MainExec.NONE, MainExec.NONE);
        if (IsBattle && m_UserData.m_TutorialStep < Tutorial.Step.END && TutorialRoutine() is { } tutorial)
            yield return tutorial;

        while (true)
        {
            // The back key is read before the header is polled, which would take it too and sound a second cancel.
            if (Util.IsPressEscape() && m_MainExec == MainExec.NONE)
                m_MainExec = MainExec.CANCEL;
            // Without this poll a header or footer destination would never reach the common-status exit below.
            // The header's back button sounds its own cancel, unless a press of it is still held.
            bool headerSounds = m_Common is { bPushBackButton: false };
            // Polled only when no action is pending and no destination is chosen. BACK becomes an
            // ordinary CANCEL, while any other outcome leaves m_MainExec at NONE and relies on
            // m_CommonStatus to end the loop.
            if (m_MainExec == MainExec.NONE && m_CommonStatus == 0 && ProcCommon())
                (m_MainExec, m_CancelSounded) =
                    m_CommonLocalState == Common.LocalState.BACK
                        ? (MainExec.CANCEL, headerSounds)
                        : (MainExec.NONE, false);
            // The action runs to its end before the loop moves on. Afterwards m_MainExec is
            // overwritten with m_NextExec, so a follow-up action must be put in m_NextExec; it
            // then runs on the next frame.
            if (m_MainExec != MainExec.NONE)
            {
                bool ended = false;
                // An iterator cannot have out parameters, so the outcome comes back through a
                // callback. If the callback is not called, ended stays false and the editor stays
                // open.
                yield return Handle(m_MainExec, done => ended = done);
                if (ended)
                    yield break;
            }
            (m_MainExec, m_NextExec) = (m_NextExec, MainExec.NONE);

            // A destination of 1 or more ends the screen without the closing animation or
            // m_CloseFunc. As with CANCEL, battle preparation sends the deck through
            // UpdateDeckConnect, while plain editing rolls the changes back.
            if (m_CommonStatus >= 1)
            {
                AttrEffectOff();
                if (IsBattle)
                    yield return UpdateDeckConnect(null);
                else
                    RollBackDeck();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>Runs one action; <paramref name="end"/> hears whether the screen is done.</summary>
    IEnumerator Handle(MainExec exec, Action<bool> end)
    {
        switch (exec)
        {
            case MainExec.CANCEL:
                if (!m_CancelSounded)
                    PlaySe(Sound.Se.CANCEL);
                if (IsBattle)
                    yield return UpdateDeckConnect(null);
                else
                    RollBackDeck();
                m_CloseFunc?.Invoke();
                yield return CloseAnimation();
                end(true);
                break;
            case MainExec.OK:
                yield return OkStep(end);
                break;
            case MainExec.CARD_SELECT:
                yield return CardSelectStep();
                break;
            case MainExec.CARD_DETAIL:
                yield return CardDetailAction();
                break;
            case MainExec.ASSIST_CARD_SELECT:
                yield return AssistSelectAction();
                break;
            case MainExec.ASSIST_CARD_DETAIL:
                yield return AssistDetailAction();
                break;
            // Both variants turn the deck in the same way and differ only in their sound.
            case MainExec.PREV_DECK or MainExec.PREV_DECK_SLIDE:
                PlaySe(exec == MainExec.PREV_DECK ? Sound.Se.TAB : Sound.Se.COUNT);
                yield return SlideDeck(false);
                break;
            case MainExec.NEXT_DECK or MainExec.NEXT_DECK_SLIDE:
                PlaySe(exec == MainExec.NEXT_DECK ? Sound.Se.TAB : Sound.Se.COUNT);
                yield return SlideDeck(true);
                break;
            // Jumps straight to m_SelectDeckIndex without the slide. The index has to be stored
            // before the two refreshes, which then show the new deck.
            case MainExec.MOVE_DECK:
                PlaySe(Sound.Se.TAB);
                if (IsLive)
                    m_UserData.SetBattleDeckIndex(m_SelectDeckIndex);
                else
                    m_UserData.SetConcertDeckIndex(m_SelectDeckIndex);
                UpdateDeckStatus();
                UpdateDeck();
                break;
            case MainExec.NAME_EDIT:
                PlaySe(Sound.Se.CATEGORY_OK);
                yield return ChangeDeckName();
                break;
            case MainExec.DECK_BONUS:
                PlaySe(Sound.Se.CATEGORY_OK);
                yield return DeckBonusStep();
                break;
            // The deck is refreshed however RecommendStep ended, since no result is checked here.
            case MainExec.RECOMMEND:
                yield return RecommendStep();
                UpdateDeckStatus();
                UpdateDeck();
                break;
            case MainExec.CLOSET:
                yield return ClosetStep();
                break;
            case MainExec.ASSIST:
                yield return AssistStep();
                break;
            case MainExec.DECK_EDIT:
                yield return DeckEditStep();
                break;
            case MainExec.COSTUME_HEROINE:
                yield return CostumeHeroineStep();
                break;
            case MainExec.COSTUME_MEMBER:
                yield return CostumeMemberStep(m_SelectCardSlot);
                break;
        }
    }

    /// <summary>
    /// Confirms the deck in one of three ways: plain editing saves it, a concert start only checks
    /// it, and a live start goes on to a skip or to the quest. The end callback is called only when
    /// the screen should close, so a refusal or failure returns the player to the editor.
    /// </summary>
    IEnumerator OkStep(Action<bool> end)
    {
        if (!IsBattle)
        {
            PlaySe(Sound.Se.CHOICE);
            bool saved = false;
            yield return UpdateDeckConnect(() => saved = true);
            // Only the success callback sets saved, so a save that does not succeed leaves the
            // editor open with the edits still in place.
            if (saved)
            {
                yield return CloseAnimation();
                end(true);
            }
            yield break;
        }
        if (!IsLive)
        {
            PlaySe(Sound.Se.CHOICE);
            // The required size comes from m_LimitMember: with a value of 3, an incomplete deck
            // brings up a message asking for 3人.
            if (ActiveConcertDeck.EmptySlot(m_LimitMember))
            {
                yield return SimpleDialogStep(
                    new("注意", "開始するには演奏者を", $"{m_LimitMember}人で編成する必要があります。")
                );
                yield break;
            }
            m_Result = Result.START;
            yield return CloseAnimation();
            end(true);
            yield break;
        }
        // An incomplete deck is let through while Tutorial.SealTransition is set.
        if (ActiveBattleDeck.EmptySlot() && !Tutorial.SealTransition)
        {
            PlaySe(Sound.Se.CHOICE);
            yield return SimpleDialogStep(
                new("注意", "開始するには演奏者をサポートを含めて", "6人で編成する必要があります。")
            );
            yield break;
        }
        // With one or more skip tickets selected, the quest is skipped instead of started.
        // SkipStep reports success through the callback and an ended event through m_Result; with
        // neither, the editor stays open.
        if (m_Temporary.m_UseSkipTicket > 0)
        {
            PlaySe(Sound.Se.CHOICE);
            bool skipped = false;
            yield return SkipStep(() => skipped = true);
            if (skipped)
            {
                m_Result = Result.SKIP;
                end(true);
            }
            else if (m_Result == Result.EVENT_END)
                end(true);
            yield break;
        }
        yield return QuestStartSequence(end);
    }

    /// <summary>
    /// Downloads first, then asks for the start, and fades out only once that is answered. If
    /// neither callback fires, the method ends without calling end and the editor remains usable.
    /// </summary>
    IEnumerator QuestStartSequence(Action<bool> end)
    {
        var area = m_MasterData.mMainQuestArea.GetStageArea(m_UserData.m_SelectStage, m_UserData.m_SelectArea, false);
        // A missing area, a missing bgm row and a row without an hms_id value all give 0, so a
        // label can be built in every case.
        int hmsId = area is null ? 0 : m_MasterData.mMainQuestBgm.Get(area.bgm)?.hms_id ?? 0;
        string label = m_UserData.config.enable_harmony_make
            ? Address.Label.HarmonyMake(hmsId)
            : Address.Label.HarmonyMakeAll(hmsId);
        bool downloaded = false;
        yield return DownloadAsset(label, () => downloaded = true, true);
        // Without the assets no start is requested, so a cancelled or failed download does not
        // begin a quest.
        if (!downloaded)
            yield break;

        bool started = false,
            eventEnded = false;
        // A null m_MainQuest compares unequal to HighScore and takes the ordinary start.
        yield return m_MainQuest?.type == QuestType.HighScore
            ? StartHighScoreQuestConnect(() => started = true, () => eventEnded = true)
            : StartQuestConnect(() => started = true, () => eventEnded = true);
        if (started)
        {
            PlaySe(Sound.Se.CHOICE);
            PlayVoice(LeaderVoiceType);
            yield return FadeOut();
            m_Result = Result.START;
            end(true);
        }
        else if (eventEnded)
        {
            yield return FadeOut();
            RollBackDeck();
            m_CloseFunc?.Invoke();
            m_Result = Result.EVENT_END;
            end(true);
        }
    }

    IEnumerator CloseAnimation()
    {
        AttrEffectOff();
        m_DeckWindowAnim.Play("Out");
        // Only the main window's animation is waited for; the deck window plays its own alongside.
        yield return UIHelper.WaitAnimation(m_MainWindowAnim, "Out");
    }

    /// <summary>Slot ids: 0 empty, below 0 the borrowed supporter, above 0 an own card.</summary>
    int SlotIdAt(int index) =>
        IsLive ? ActiveBattleDeck.m_CardSlot[index].m_SlotID : ActiveConcertDeck.m_Slots[index].m_SlotID;

    int AssistSlotIdAt(int index) =>
        IsLive ? ActiveBattleDeck.m_CardSlot[index].m_AssistSlotID : ActiveConcertDeck.m_Slots[index].m_AssistSlotID;

    /// <summary>
    /// In a live deck a negative slot id, such as -1, is the supporter's place: it opens the
    /// supporter list in battle preparation and is refused in plain editing. During QUEST_101 the
    /// list stays shut until that quest is cleared. Every other position, empty ones included,
    /// opens the card list.
    /// </summary>
    IEnumerator CardSelectStep()
    {
        int slot = m_SelectCardSlot;
        int slotId = SlotIdAt(slot);
        if (!IsLive || slotId >= 0)
        {
            PlaySe(Sound.Se.CHOICE);
            yield return CardChangeStep(slot);
        }
        else if (!IsBattle)
        {
            PlaySe(Sound.Se.DISABLE);
            yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.FRMTN_CONTENT_ERROR1);
        }
        else if (m_MainQuestArea?.quest_id != Tutorial.QUEST_101 || m_UserData.IsClearMap(Tutorial.QUEST_101))
            yield return SupportCardStep();
        else
            yield return NormalDialogStep(STR_TABLE.TUTORIAL_HEADER_BATLE_101, STR_TABLE.TUTORIAL_CONTENT_BATLE_101);
    }

    IEnumerator CardDetailAction()
    {
        int slotId = SlotIdAt(m_SelectCardSlot);
        // && binds before ||, so an own card always opens its details, while the supporter's does
        // so only in battle preparation. An id of 0 falls through to the last branch.
        if (slotId > 0 || slotId < 0 && IsBattle)
        {
            PlaySe(Sound.Se.CHOICE);
            yield return CardDetailStep(m_SelectCardSlot);
        }
        else if (slotId < 0)
        {
            PlaySe(Sound.Se.DISABLE);
            yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.FRMTN_CONTENT_ERROR1);
        }
        else
        {
            PlaySe(Sound.Se.CANCEL);
            yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.FRMTN_CONTENT_ERROR0);
        }
    }

    IEnumerator AssistSelectAction()
    {
        // An assist card needs an own card beneath it, so ids of 0 and below are refused.
        int slotId = SlotIdAt(m_SelectCardSlot);
        if (slotId > 0)
        {
            PlaySe(Sound.Se.CHOICE);
            yield return AssistCardChangeStep(m_SelectCardSlot);
        }
        else
            yield return AssistRefusal(IsLive && slotId < 0);
    }

    IEnumerator AssistDetailAction()
    {
        int slotId = SlotIdAt(m_SelectCardSlot);
        // A worn assist card opens its details, and an empty place leads to choosing one instead.
        // For example, live slot id 12 with assist id 0 opens the assist list, while slot id 0 is
        // refused.
        if (AssistSlotIdAt(m_SelectCardSlot) >= 1)
        {
            PlaySe(Sound.Se.CHOICE);
            yield return AssistCardDetailStep(m_SelectCardSlot);
        }
        else if (IsLive ? slotId > 0 : slotId != 0)
        {
            PlaySe(Sound.Se.CHOICE);
            yield return AssistCardChangeStep(m_SelectCardSlot);
        }
        else
            yield return AssistRefusal(IsLive && slotId < 0);
    }

    IEnumerator AssistRefusal(bool isGuest)
    {
        var texts = m_MasterData.mUtility;
        PlaySe(Sound.Se.DISABLE);
        string content = isGuest ? texts.disable_change_guest_assist_card : texts.disable_equip_assist_card;
        // The master text marks its line breaks with "|".
        yield return NormalDialogStep(texts.common_confirmation, content.Replace("|", "\n"));
    }

    /// <summary>Turns to the neighbouring deck: the second view takes the new deck and slides in over the first.</summary>
    IEnumerator SlideDeck(bool next)
    {
        // The deck index moves first, because the active deck that fills the second view is read
        // from it.
        if (!IsLive)
        {
            if (next)
                m_UserData.NextConcertDeck();
            else
                m_UserData.PrevConcertDeck();
            UpdateDeckStatus();
            // While assist cards are shown, a concert deck is drawn in the live slots, so those
            // are filled instead of the concert ones.
            if (m_IsDispAssist)
                foreach (var (i, slot) in m_LiveDeck2Slot.Index())
                    UpdateConcertAssistCardStatusOne(slot, i);
            else
                foreach (var (i, slot) in m_ConcertDeck2Slot.Index())
                    ShowConcertPosition(slot, i, ActiveConcertDeck);
            m_LiveDeck1Slot.ForEach(slot => slot.AttrOrder(false));
            m_LiveDeck2Slot.ForEach(slot => slot.AttrOrder(false));
            m_ConcertDeck1Slot.ForEach(slot => slot.m_AttrParticleObj.SetActive(false));
            m_ConcertDeck2Slot.ForEach(slot => slot.m_AttrParticleObj.SetActive(false));
        }
        else
        {
            if (next)
                m_UserData.NextBattleDeck();
            else
                m_UserData.PrevBattleDeck();
            UpdateDeckStatus();
            foreach (var (i, slot) in m_LiveDeck2Slot.Index())
                ShowLivePosition(slot, i, ActiveBattleDeck);
            m_LiveDeck2CostumeChangePanel?.SetHeroineSpine(m_UserData.m_EquipPlayerAvatar);
            m_LiveDeck2CostumeChangePanel?.SetMemberSpine(ActiveBattleDeck);
            m_LiveDeck1Slot.ForEach(slot => slot.AttrOrder(false));
            m_LiveDeck2Slot.ForEach(slot => slot.AttrOrder(false));
            // The incoming view copies the first one's costume panel state, so an open closet
            // stays open through the slide; a missing panel counts as closed.
            m_LiveDeck2CostumeChangePanel?.SetActive(m_LiveDeck1CostumeChangePanel?.m_IsActive ?? false);
        }
        yield return m_SlideAnim.PlayToEnd(next ? "Left" : "Right");
        if (IsLive)
        {
            m_LiveDeck2CostumeChangePanel?.SetActive(false);
            m_LiveDeck2CostumeChangePanel?.ReleaseSpine();
        }
        // The first view takes over the new deck before the animation returns to its resting pose;
        // in the other order the previous deck could show again.
        UpdateDeck();
        m_SlideAnim.Play("Default");
    }

    /// <summary>Deck names are not edited on this screen.</summary>
    IEnumerator ChangeDeckName()
    {
        yield break;
    }

    /// <summary>
    /// onOk runs only after a completed request; otherwise the error dialog is shown and the caller
    /// hears nothing.
    /// </summary>
    IEnumerator UpdateDeckName(int deckId, string deckName, SimpleFunc? onOk)
    {
        var db = DBConnect.Get();
        yield return db.UpdateDeckName(deckId, deckName);
        if (!db.IsCompleted)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        onOk?.Invoke();
    }
}
