/*
 * Runs the screen on which the player places mini characters on the hub's floor, dresses them and
 * picks the poster. SDChangeStep is the main loop: buttons write a request into sDExec, the loop
 * runs the matching step and then clears the request. Changing a member goes through
 * ChangeSDDeckStep, which opens the card list and then the costume choice. Edits go straight into
 * the user data's deck, and on the way out the loop saves it and rebuilds the floor from it.
 */
namespace KelvApp;

// The placement of the mini characters: who walks on the floor, in which costume, and which poster hangs there.
public sealed partial class CardDeckMenu
{
    const string PlacementTitle = "キャラ配置";

    /// <summary>
    /// The deck slot being edited, or -1 before a member button has been pressed. It survives a
    /// repeated CHANGE, so the card list reopens for the same slot.
    /// </summary>
    int selectCardChange = -1;
    /// <summary>
    /// Set when the card list was left by its remove choice; SelectCostumeStep then empties the
    /// slot.
    /// </summary>
    bool isEmptySet;
    /// <summary>
    /// Set when a card was picked but its costume or confirmation was refused; the main loop then
    /// opens the card list again.
    /// </summary>
    bool isContinueChangeSDDeck;
    /// <summary>
    /// How many times in a row the card list has reopened by itself. Above 0 the opening sound is
    /// left out, since no button was pressed.
    /// </summary>
    int continueCount;

    SDDeck Deck => userData_.m_SDDeck;

    IEnumerator SDChangeStep()
    {
        (isContinueChangeSDDeck, continueCount, sDExec, selectCardChange) = (false, 0, SDExec.NONE, -1);
        topMiniChara.SetActive(true);
        bool heroine = userData_.config.sddeck_heroine_display;
        topMiniChara.HeroineOnOffButton.setSwitchFlag(heroine);
        topMiniChara.ShowHeroine(heroine);
        for (int i = 0; i < SDDeck.SLOT_MAX; i++)
            ShowSlotFigure(i);
        // The buttons only record a request. The loop below runs it, so a step is not started from
        // inside a click handler.
        topMiniChara.HeroineOnOffButton.SetOnClick(topMiniChara.SwitchHeroineOnOff);
        topMiniChara.HeroineButton.SetOnClick(() => sDExec = SDExec.CLOSET);
        foreach (var (index, button) in topMiniChara.MemberButton.Index())
            button.SetOnClick(() => (sDExec, selectCardChange) = (SDExec.CHANGE, index));
        topMiniChara.PosterButton.SetOnClick(() => sDExec = SDExec.POSTER_LIST);
        topMiniChara.PosterNewMark.SetActive(userData_.isExistNewPoster);
        m_Common?.SetSceneName(PlacementTitle);
        m_Common?.HeaderLeftAnimIN();
        yield return Root.Get().FadeIn(Root.FadeSeconds);

        while (true)
        {
            if (ProcCommon())
            {
                // A status of 1 or more means the whole scene is being left, so it overrides
                // whatever was pressed in the header.
                if (m_CommonStatus >= 1)
                    sDExec = SDExec.BACK;
                else
                    sDExec = m_CommonLocalState switch
                    {
                        Common.LocalState.BACK => SDExec.BACK,
                        Common.LocalState.DIA_SHOP => SDExec.ADD_DIA,
                        Common.LocalState.HEAL_STAMINA => SDExec.HEAL_STAMINA,
                        _ => sDExec,
                    };
            }
            if (sDExec is SDExec.OK or SDExec.BACK || (sDExec == SDExec.NONE && m_CommonStatus >= 1))
                break;
            switch (sDExec)
            {
                case SDExec.ADD_DIA:
                    yield return BuyDialog();
                    break;
                case SDExec.HEAL_STAMINA:
                    yield return HealStaminaStep();
                    break;
                case SDExec.CLOSET:
                    yield return ClosetStep();
                    break;
                case SDExec.CHANGE:
                    yield return ChangeSDDeckStep();
                    break;
                case SDExec.POSTER_LIST:
                    sound_.PlaySe(Sound.Se.CATEGORY_OK);
                    yield return PosterChoiceStep();
                    break;
            }
            if (sDExec != SDExec.NONE)
            {
                sDExec = SDExec.NONE;
                // A refused costume turns into a new CHANGE request for the next round; any other
                // finished request ends the run of repeats.
                if (isContinueChangeSDDeck)
                {
                    isContinueChangeSDDeck = false;
                    sDExec = SDExec.CHANGE;
                    continueCount++;
                }
                else
                    continueCount = 0;
            }
            // The steps copy the status of their sub-scenes into m_CommonStatus, so leaving from
            // inside one of them ends this loop too.
            if (m_CommonStatus >= 1)
                break;
            yield return null;
        }

        m_Common?.HeaderLeftAnimOUT();
        yield return Root.Get().FadeOut(Root.FadeSeconds);
        // Saved and rebuilt after the fade-out, so the player does not see the figures being
        // replaced.
        yield return SaveDeck();
        topMiniChara.PosterNewMark.SetActive(false);
        topMiniChara.ReleaseHeroineSpine();
        for (int i = 0; i < SDDeck.SLOT_MAX; i++)
            topMiniChara.ReleaseMemberSpine(i);
        SetCharasShown(true);
        // Builds the floor anew from the deck just edited, with its new members and costumes.
        InitSDChara();
        topMiniChara.SetActive(false);
        m_Common?.SetSceneName(m_ThisSceneName, isTitleAnim: false);
        m_Common?.InitPushState();
    }

    /// <summary>
    /// The stored list can be shorter than SLOT_MAX, so an index past its end counts as an empty
    /// slot.
    /// </summary>
    SDDeck.One? SlotAt(int index) => index < Deck.m_CardSlot.Count ? Deck.m_CardSlot[index] : null;

    void SetSlot(int index, SDDeck.One slot)
    {
        // Pads with empty entries up to the index: writing slot 3 of a list of one adds entries 1,
        // 2 and 3, then replaces the last.
        while (Deck.m_CardSlot.Count <= index)
            Deck.m_CardSlot.Add(new SDDeck.One(0, 0, 0));
        Deck.m_CardSlot[index] = slot;
    }

    /// <summary>
    /// Null both for a missing entry and for one whose slot id matches no owned card, so callers
    /// need only one test for empty.
    /// </summary>
    HaveCard? CardAt(int index) => SlotAt(index) is { } slot ? userData_.GetHaveCard_Slot(slot.m_SlotID) : null;

    void ShowSlotFigure(int index)
    {
        // The old figure goes first, so a slot that has become empty ends up with none.
        topMiniChara.ReleaseMemberSpine(index);
        if (CardAt(index) is not { } owned || SlotAt(index) is not { } slot)
            return;
        // While costumes are sealed the figure comes from the card's own master row, and the
        // avatar stored in the slot is ignored.
        if (Tutorial.SealNonplayerAvatar)
        {
            var card = masterData_.mCard.Get(owned.card_id);
            topMiniChara.SetMemberSpine(card?.chara_id ?? 0, card?.sd_id ?? 0, index);
        }
        else
            topMiniChara.SetMemberSpine(slot.m_AvatarID, index);
    }

    IEnumerator ChangeSDDeckStep()
    {
        isContinueChangeSDDeck = false;
        topMiniChara.SetHeroineSpineAlpha(0);
        topMiniChara.SetMemberSpineAlpha(0);
        // Forgets the former pick; otherwise backing out of the card list would apply it again in
        // SelectCostumeStep.
        SelectCardSlot = -1;
        List<int> others = [];
        for (int i = 0; i < SDDeck.SLOT_MAX; i++)
            if (i != selectCardChange && CardAt(i) is { } owned)
                others.Add(owned.chara_id);
        if (continueCount <= 0)
            sound_.PlaySe(Sound.Se.CATEGORY_OK);
        // The count is the edited slot plus the other filled ones. With two others it is 3; with
        // none it is 1, and CardSelectStep then offers no removal.
        yield return CardSelectStep(others, true, 1 + others.Count);
        yield return SelectCostumeStep();
        topMiniChara.SetHeroineSpineAlpha(1);
        topMiniChara.SetMemberSpineAlpha(1);
    }

    IEnumerator CardSelectStep(List<int>? charas, bool isBlurActive, int SetCharasCount)
    {
        int chosen = -1;
        isEmptySet = false;
        var list = CreateSubScene<CardList>();
        // Only whether charas is null matters here; the ids in it are not passed on to the list.
        if (charas is null)
            list.AddDeckRangeAllDecks();
        list.SetSelectFunc(slot => chosen = slot);
        list.callMode = CardList.CallMode.MEMBER_MINICHARA;
        list.m_isBlurActive = isBlurActive;
        bool holdsCard = CardAt(selectCardChange) is not null;
        // The last filled slot cannot be emptied, so that someone always walks on the floor.
        if (SetCharasCount > 1 && holdsCard)
            list.m_isSetRemoveFlag = true;
        list.ExchangeSlot(SlotAt(selectCardChange)?.m_SlotID ?? 0);
        yield return list.Drive();
        // Copied before the list is released, so that SDChangeStep can see that the scene is to be
        // left.
        m_CommonStatus = list.status_val_;
        isEmptySet = list.setEmptyFlag;
        ReleaseSubScene(list);
        // Without a pick SelectCardSlot keeps the -1 set by ChangeSDDeckStep, and the costume step
        // ends early.
        if (chosen > 0)
            SelectCardSlot = chosen;
    }

    IEnumerator SelectCostumeStep()
    {
        if (isEmptySet)
        {
            SetSlot(selectCardChange, new SDDeck.One(0, 0, 0));
            topMiniChara.ReleaseMemberSpine(selectCardChange);
        }
        // Also the way out after a removal or after backing out of the list, as neither leaves a
        // picked card.
        if (SelectCardSlot < 1 || userData_.GetHaveCard_Slot(SelectCardSlot) is not { } card)
            yield break;

        var current = SlotAt(selectCardChange);
        // Picking the card already in the slot keeps its costume as the starting choice; another
        // card starts from 0. A match also proves that current is not null.
        bool same = CardAt(selectCardChange)?.card_id == card.card_id;
        int costume = same ? current!.m_AvatarID : 0;
        int serverCostume = same ? current!.GetServerAvatarID() : 0;

        bool confirmed = false;
        if (Tutorial.SealNonplayerAvatar)
        {
            var assets = new SvrAssetManager();
            yield return SimpleCardDialogStep(assets, card.card_id, card.imageNo, () => confirmed = true);
            assets.Release();
        }
        else
        {
            var chosen = (Status: 0, Result: ChangeCostumeWindow.ChangeResult.Cancel, Avatar: costume);
            yield return DriveSubScene<ChangeCostumeWindow>(
                window => (window.CardID, window.EquipAvatarID) = (card.card_id, costume),
                window => chosen = (window.m_CommonStatus, window.Result, window.SelectAvatarID)
            );
            m_CommonStatus = chosen.Status;
            confirmed = chosen.Result == ChangeCostumeWindow.ChangeResult.OK;
            if (confirmed)
                costume = chosen.Avatar;
        }
        if (!confirmed)
        {
            // Goes back to the card list rather than to the placement screen.
            isContinueChangeSDDeck = true;
            yield break;
        }

        // A character may stand in one slot only, so its entries are cleared before it is placed.
        // If it came from another slot, the member it displaces moves there. With A in slot 0 and
        // B in slot 1, picking A for slot 1 clears slot 0, moves B into it and puts A in slot 1.
        int index = -1;
        for (int i = 0; i < SDDeck.SLOT_MAX; i++)
            if (CardAt(i)?.chara_id == card.chara_id)
            {
                if (index < 0)
                    index = i;
                // The server's costume id follows the character from its former slot, even when
                // another card of the same character was picked.
                serverCostume = SlotAt(i)!.GetServerAvatarID();
                SetSlot(i, new SDDeck.One(0, 0, 0));
                topMiniChara.ReleaseMemberSpine(i);
            }
        // The edited slot is empty by now if it held the same character, and then there is nobody
        // to move.
        if (index >= 0 && index != selectCardChange && CardAt(selectCardChange) is not null)
        {
            SetSlot(index, SlotAt(selectCardChange)!);
            ShowSlotFigure(index);
        }
        SetSlot(selectCardChange, new SDDeck.One(SelectCardSlot, costume, serverCostume));
        ShowSlotFigure(selectCardChange);
    }

    IEnumerator ClosetStep()
    {
        if (ConstData.ServerVersion < ConstData.Version_1_06_20)
        {
            yield return SimpleDialogStep(
                new ConstText.DialogText(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.CLOSET_SEALED_CONTENT)
            );
            yield break;
        }
        // Remembered so that the heroine's figure is loaded again only if the closet changed her
        // outfit.
        int before = userData_.m_EquipPlayerAvatar;
        sound_.PlaySe(Sound.Se.CATEGORY_OK);
        topMiniChara.SetHeroineSpineAlpha(0);
        topMiniChara.SetMemberSpineAlpha(0);
        var closet = CreateSubScene<ClosetWindow>();
        yield return closet.Drive();
        m_CommonStatus = closet.m_CommonStatus;
        m_Common?.SetSceneName(PlacementTitle);
        m_Common?.HeaderLeftAnimIN();
        ReleaseSubScene(closet);
        if (userData_.m_EquipPlayerAvatar != before)
            topMiniChara.SetHeroineSpine(userData_.m_EquipPlayerAvatar);
        topMiniChara.SetHeroineSpineAlpha(1);
        topMiniChara.SetMemberSpineAlpha(1);
    }

    IEnumerator SaveDeck()
    {
        // The request carries -1 for no poster, whatever value below 1 the user data holds.
        int poster = userData_.PosterId < 1 ? -1 : userData_.PosterId;
        yield return Fetch(DBConnect.Get().UpdateDecksMemberTop(Deck, poster), _ =>
        {
            userData_.SaveTempAvatarDeckInfo();
            userData_.SaveAvatarForceCancelFlags();
        });
    }
}
