/*
 * Receives presents from the server and applies the reply to the player's data. ReceiveStep clears
 * the last run's state, sends the slot ids, and hands the reply to ReceiveGift, which sorts each
 * present into taken, bloomed or left, then plays the card reveals and dialogs. Back in
 * ReceiveStep the result window is shown, the taken slots leave the box and the list is rebuilt.
 * The queues for effects and for the limit-over dialog are fields, filled by the card rules and
 * emptied only at the start of ReceiveStep. EndChecks runs last and may close the screen.
 */
namespace KelvApp;

public sealed partial class Gift
{
    /// <summary>The effect's counts for a card that the reply says nothing of.</summary>
    const int UnknownLimitOver = 100;

    /// <summary>
    /// For a received call slotIds are the presents taken as new or plain; for a refused call they
    /// are the slots the server did not hand over. limitOverIds holds box slots in both, not card
    /// ids.
    /// </summary>
    public delegate void ReceiveGiftCallback(bool success, List<int> slotIds, List<int> limitOverIds);

    /// <summary>What a receive reply says; integers default to 0 and a missing array is empty.</summary>
    public sealed class ReceiveGiftsList(JSON2Object reply)
    {
        public int mny { get; } = reply.getInt("mny");
        public int fgem { get; } = reply.getInt("fgem");
        public int frpt { get; } = reply.getInt("frpt");
        public int stsc { get; } = reply.getInt("stsc");
        public int stscu { get; } = reply.getInt("stscu");
        public int missionCount { get; } = reply.getInt("missionCount");
        /// <summary>
        /// Ids and quantities are parallel lists read from the same array, and ReceiveGift pairs
        /// them again by position.
        /// </summary>
        public List<int> items_id { get; } = [.. reply.objects("items").Select(item => item.getInt("id"))];
        public List<int> items_qty { get; } = [.. reply.objects("items").Select(item => item.getInt("qty"))];
        public List<DBConnect.limitOverList> limitOverLists_ { get; } = LimitOvers(reply, "limitOverList");
        public DBConnect.limitOverItemInfos limitOverItemInfos { get; } = new(reply);
        public List<DBConnect.limitOverItems> limitOverItems_ { get; } = Spares(reply, "limitOverItems");
        public List<DBConnect.limitOverList> assistCardLimitOverLists_ { get; } =
            LimitOvers(reply, "assistCardLimitOverList");
        public DBConnect.limitOverItemInfos assistCardLimitOverItemInfos { get; } = new(reply, isAssistCard: true);
        public List<DBConnect.limitOverItems> assistCardLimitOverItems_ { get; } =
            Spares(reply, "assistCardLimitOverItems");
        public List<int> unreceivedId { get; } = reply.ints("unreceivedSlotIDs");

        static List<DBConnect.limitOverList> LimitOvers(JSON2Object reply, string key) =>
            [
                .. reply
                    .objects(key)
                    .Select(entry => new DBConnect.limitOverList(
                        entry.getInt("slid"),
                        entry.getInt("cdid"),
                        entry.getInt("bflmov"),
                        entry.getInt("aflmov"),
                        entry.getInt("new")
                    )),
            ];

        static List<DBConnect.limitOverItems> Spares(JSON2Object reply, string key) =>
            [.. reply.objects(key).Select(item => new DBConnect.limitOverItems(item.getInt("id"), item.getInt("qty")))];
    }

    /// <summary>What the limit-over dialog is given: by card id, how it bloomed or what its copies turned into.</summary>
    public sealed class DialogDrawList
    {
        public sealed class DrawOne
        {
            public int card_id;

            /// <summary>Copies turned into items; 0 for a bloom.</summary>
            public int num;
            public int blooming_val;
            public int before_blooming_val;
            public Dictionary<int, int> itemNum = [];
            public bool isAssist;
        }

        /// <summary>
        /// Keeps the order in which cards were added, with one entry per card id however many
        /// copies were received.
        /// </summary>
        public OrderedDictionary<int, DrawOne> drawOnes { get; } = [];

        public void Init() => drawOnes.Clear();
    }

    readonly List<int> receivedIds_ = [];
    /// <summary>
    /// Holds the box slots of cards that added no new card, so that they can be removed from the
    /// box like the received ones.
    /// </summary>
    readonly List<int> bloomingIds_ = [];
    readonly DialogDrawList dialogDrawList = new();
    /// <summary>
    /// This list and the three after it are parallel: entry i of each describes the same reveal.
    /// QueueEffect adds to all four and ReceiveStep clears all four; doing less would pair a card
    /// with another's counts.
    /// </summary>
    readonly List<int> EffecCardIds = [];
    readonly List<bool> EffecCardNew = [];
    readonly List<int> EffecCardLimit = [];
    readonly List<int> EffecCardAfterLimit = [];

    bool isReceiving;
    int refusedCount;

    /// <summary>The receive action of a row's button or of the receive-all button.</summary>
    IEnumerator ReceiveStep(SimpleFunc onEnd)
    {
        PlaySe(Sound.Se.CHOICE);
        // The lifted copy has done its work once its button was pressed, and the real row has to
        // be back before the list is rebuilt.
        if (userData_.m_TutorialStep == Tutorial.Step.GET_GIFT_DIALOG)
            UndoTutorialCopy();
        dialogDrawList.Init();
        EffecCardIds.Clear();
        EffecCardNew.Clear();
        EffecCardLimit.Clear();
        EffecCardAfterLimit.Clear();
        bool success = true,
            replied = false;
        (isReceiving, refusedCount) = (true, 0);

        // Slot ids are taken from the rows on show, so receive-all leaves presents hidden by the
        // filter untouched. An index past the end of the list gives an empty request.
        List<int> request =
            receiveGiftIndex_ == -1 ? [.. giftBoxListInfos_.Select(info => info.id)]
            : receiveGiftIndex_ < giftBoxListInfos_.Count ? [giftBoxListInfos_[receiveGiftIndex_].id]
            : [];
        receivedIds_.Clear();
        bloomingIds_.Clear();

        var db = DBConnect.Get();
        yield return userData_.m_TutorialStep == Tutorial.Step.GET_GIFT_DIALOG
            ? db.TutorialReceiveGifts(request, Tutorial.CHANNEL_MAIN, (int)Tutorial.Step.MAP_11_TOP)
            : db.ReceiveGifts(request);
        if (db.IsCompleted)
        {
            // Passed the response before ReceiveGift starts, whose avatar step may wait on a
            // connection of its own.
            SendAchievement(db.m_ResponseJson);
            yield return ReceiveGift(
                new ReceiveGiftsList(db.m_ResponseJson),
                request,
                (ok, received, blooms) =>
                {
                    receivedIds_.AddRange(received);
                    bloomingIds_.AddRange(blooms);
                    isReceiving = false;
                },
                (ok, refused, _) => refusedCount = refused.Count
            );
            while (isReceiving)
                yield return null;
            replied = true;
        }
        else if (db.m_ResultCode == DBConnect.ResultCode.NotFoundGift)
        {
            yield return NotFoundStep();
            yield return EndChecks(onEnd);
            yield break;
        }
        else
        {
            // After any other failure nothing is removed and the list stays as it was.
            yield return ConnectErrorDialogStep(db);
            yield break;
        }

        success &= replied;
        if (success)
        {
            if (receivedIds_.Count > 0)
                yield return ConfirmRecieveGiftStep(receivedIds_.Count + bloomingIds_.Count == request.Count);
            else if (bloomingIds_.Count < request.Count)
                yield return NormalDialogStep(
                    masterData_.mUtility.common_confirmation,
                    masterData_.mUtility.impossible_get_item.WithLineBreaks()
                );
        }

        Root.Get().SetConnectingEffect(true);
        yield return null;
        bool removed = receivedIds_.Count + bloomingIds_.Count > 0;
        // Blooms leave the box as well, as their copies have been used up. This has to come before
        // the rebuild, which reads the same box.
        foreach (int slot in receivedIds_.Concat(bloomingIds_))
            userData_.RemoveGift(slot);
        if (removed)
            yield return Wait.Seconds(0.5f);
        receivedIds_.Clear();
        bloomingIds_.Clear();
        // Once the local box is empty it is filled again if the server has more, before the list
        // is drawn.
        if (userData_.giftItem.Count == 0)
            yield return PickGift();
        RebuildGiftList();
        Root.Get().SetConnectingEffect(false);
        yield return null;
        yield return EndChecks(onEnd);
    }

    /// <summary>Ends the screen when the limit-over dialog chose a destination or the lesson is over.</summary>
    IEnumerator EndChecks(SimpleFunc onEnd)
    {
        // The status comes from the limit-over dialog; 0 or less means that no destination was
        // chosen and the screen stays open.
        if (m_CommonStatus >= 1)
        {
            FinishTop();
            onEnd();
            yield break;
        }
        if (
            userData_.m_TutorialStep
            is Tutorial.Step.GET_GIFT_DIALOG
                or Tutorial.Step.GET_GIFT_DIALOG_SELECT
                or Tutorial.Step.GET_GIFT_END
        )
        {
            TutoCanvas.SetActive(false);
            // The lesson can arrive here at any of the three steps, so it is set to the last of
            // them first, and TutorialNext then moves on from one known point.
            userData_.m_TutorialStep = Tutorial.Step.GET_GIFT_END;
            FinishTop();
            m_CommonStatus = QuestDestination;
            userData_.TutorialNext();
            window_.SetActive(false);
            onEnd();
        }
    }

    IEnumerator NotFoundStep()
    {
        ResultLayer.SetActive(true);
        var (window, anim) = (noGet_, noGet_.Anim);
        // The three result windows share a layer, so the other two are hidden before this one
        // appears.
        singleGet_.SetActive(false);
        allGet_.SetActive(false);
        window.SetActive(true);
        // Lowered before the animation and not after it, so a press during the opening counts and
        // closes the window as soon as it has opened.
        bool closes = false;
        window.OkButton.SetOnClick(() => closes = true);
        yield return UIHelper.WaitAnimation(anim, "In");
        yield return Wait.Until(() => closes || Util.IsPressEscape());
        PlaySe(Sound.Se.CHOICE);
        yield return UIHelper.WaitAnimation(anim, "Out");
        window.SetActive(false);
        ResultLayer.SetActive(false);
        Root.Get().SetConnectingEffect(true);
        // The box is fetched anew before the rebuild, so that the missing present is gone from the
        // list.
        yield return PickGift();
        RebuildGiftList();
        Root.Get().SetConnectingEffect(false);
    }

    /// <summary>Applies a receive reply and plays what it calls for.</summary>
    public IEnumerator ReceiveGift(
        ReceiveGiftsList reply,
        List<int> requested,
        ReceiveGiftCallback onReceived,
        ReceiveGiftCallback onRefused
    )
    {
        List<int> received = [],
            refused = [],
            limitOvers = [];
        // Counts per card id within this one reply, needed when a request holds several copies of
        // the same card.
        Dictionary<int, int> runningCards = [],
            runningAssists = [];

        foreach (int slot in requested)
        {
            // Slots that the server refused or that the box does not hold are passed over, so they
            // end up in neither list.
            if (reply.unreceivedId.Contains(slot) || userData_.giftItem.GetValueOrDefault(slot) is not { } gift)
                continue;
            // True is a present taken, false a card that was not new, and null one that stays in
            // the box. Money, jewels, items and points need no work here because their totals come
            // from the reply below. A sealed assist card fails its guard and falls to null.
            bool? isReceived = gift.type switch
            {
                PresentType.Money
                or PresentType.Dia
                or PresentType.Item
                or PresentType.Achievement
                or PresentType.FriendPoint => true,
                PresentType.Card => CardRule(gift.item_id, reply.limitOverLists_, runningCards),
                PresentType.AssistCard when !Tutorial.SealAssistCard => AssistCardRule(
                    gift.item_id,
                    reply.assistCardLimitOverLists_,
                    runningAssists
                ),
                PresentType.Voice => ReceiveVoice(gift.item_id),
                PresentType.Avatar => true,
                PresentType.Music => Collected(userData_.AddGalleryMusic(gift.item_id)),
                PresentType.Background => Collected(userData_.AddMypageBg(gift.item_id)),
                PresentType.Poster => AddPoster(gift.item_id),
                // Left untaken, a stamina present stayed in the box for ever: it is taken like the others, and the
                // reply's stamina refreshes the player's.
                PresentType.Stamina => true,
                _ => null,
            };
            // Adding an avatar is a coroutine, which cannot be awaited inside the switch, so it
            // runs after it.
            if (gift.type == PresentType.Avatar)
                yield return userData_.AddAvatarWithConnectCheck(gift.item_id);
            if (isReceived == true)
                received.Add(slot);
            else if (isReceived == false)
                limitOvers.Add(slot);
        }

        // Runs after the loop, so that a card which also bloomed already has its dialog entry and
        // only gains its items.
        AddSpares(reply.limitOverItemInfos, isAssist: false);
        AddSpares(reply.assistCardLimitOverItemInfos, isAssist: true);
        refused.AddRange(reply.unreceivedId);
        // The reply carries the balances after the receive, so they are set and not added to.
        userData_.SetMoney(reply.mny);
        userData_.SetMc(reply.fgem);
        userData_.SetFriendPoint(reply.frpt);
        userData_.missionCount = reply.missionCount;
        if (reply.stscu > 0)
            userData_.UpdateStamina(DBConnect.Get().m_ResponseJson);
        // Both callbacks run before the first effect, so the caller knows the outcome while the
        // reveals and dialogs are still playing.
        onReceived(true, received, limitOvers);
        onRefused(true, refused, limitOvers);
        foreach (var (id, count) in reply.items_id.Zip(reply.items_qty))
            userData_.SetItem(id, count);

        if (EffecCardIds.Count > 0)
            yield return PlayCardGetEffect();
        if (dialogDrawList.drawOnes.Count > 0)
            yield return BloomingResultDialogStep(dialogDrawList);
        // Comes after the cards have been added and their limit-overs set, and shows one dialog
        // for each skill returned.
        foreach (var (skillId, level) in userData_.UpdateLinkSkillLv())
            yield return LinkSkillLvupDialog(skillId, level);
    }

    /// <summary>A voice without its row is neither received nor a bloom, and stays in the box.</summary>
    bool? ReceiveVoice(int id)
    {
        if (masterData_.mCharaVoice.Get(id) is not { } voice)
            return null;
        userData_.AddCharaVoiceCollect(voice.chara_id, voice.voice_id);
        return true;
    }

    /// <summary>Whether or not it was collected before, the present is taken.</summary>
    static bool Collected(bool _) => true;

    bool AddPoster(int id)
    {
        userData_.AddPoster(id);
        return true;
    }

    /// <returns>True for a new card, false for a bloom or a card beyond its blooms.</returns>
    bool CardRule(int cardId, List<DBConnect.limitOverList> entries, Dictionary<int, int> running)
    {
        var entry = entries.FirstOrDefault(entry => entry.cardID == cardId);
        bool isNew;
        if (entry is null)
        {
            // Without an entry the counts are unknown, so the reveal gets the fixed value for both
            // and neither the player's card nor the dialog is touched.
            QueueEffect(cardId, isNew: false, UnknownLimitOver, UnknownLimitOver);
            return false;
        }
        // Only the first copy of a new card counts as new; it puts the card in running, and the
        // next copy finds it there.
        if (entry.isNew == 1 && !running.ContainsKey(cardId))
        {
            running[cardId] = 0;
            userData_.GetCard(entry.slotID, cardId);
            // A new card is revealed here only if its character is a legend and no story has shown
            // the card before. Other new cards are added without a reveal.
            if (
                masterData_.mCard.Get(cardId) is { } card
                && masterData_.mChara.Get2(card.chara_id) is { legend: true }
                && !IsPlayedCardGetEffect(cardId)
            )
                QueueEffect(cardId, isNew: true, 0, 0);
            isNew = true;
        }
        else
        {
            // The running count comes first because the owned card jumps to its final value at the
            // first copy. With 1 limit-over owned, 3 in the reply and two copies, the reveals go 1
            // to 2 and then 2 to 3; reading the owned card again would start the second at 3.
            int count = running.TryGetValue(cardId, out int counted)
                ? counted
                : userData_.GetHaveCardId(cardId)?.limitOver ?? 0;
            QueueEffect(cardId, isNew: false, count, count + 1);
            running[cardId] = count + 1;
            isNew = false;
        }
        if (userData_.GetHaveCardId(cardId) is { } owned)
        {
            // Entered once per card and before SetLimitOver below, so that the dialog has the true
            // starting value: in that example it shows 1 to 3 in a single entry.
            if (entry.afterLimitOver > 0 && !dialogDrawList.drawOnes.ContainsKey(cardId))
                dialogDrawList.drawOnes[cardId] = new()
                {
                    card_id = cardId,
                    before_blooming_val = owned.limitOver,
                    blooming_val = entry.afterLimitOver,
                };
            owned.SetLimitOver(entry.afterLimitOver);
        }
        return isNew;
    }

    /// <summary>As the card rule, without effects; a present without an entry is a bloom and nothing more.</summary>
    bool AssistCardRule(int cardId, List<DBConnect.limitOverList> entries, Dictionary<int, int> running)
    {
        var entry = entries.FirstOrDefault(entry => entry.cardID == cardId);
        if (entry is null)
            return false;
        // The first copy of a new card is added under the slot that the reply gives. Later copies
        // find the card in running and count as blooms.
        bool isNew = entry.isNew == 1 && !running.ContainsKey(cardId);
        if (isNew)
        {
            running[cardId] = 0;
            userData_.GetAssistCard(entry.slotID, cardId);
        }
        else
            running[cardId] = running.TryGetValue(cardId, out int counted)
                ? counted + 1
                : (userData_.GetHaveAssistCardFromSlotId(entry.slotID)?.limitOver ?? 0) + 1;
        // Assist cards are looked up by the reply's slot and not by card id. The old value is read
        // for the dialog before it is overwritten.
        if (userData_.GetHaveAssistCardFromSlotId(entry.slotID) is { } owned)
        {
            if (entry.afterLimitOver > 0 && !dialogDrawList.drawOnes.ContainsKey(cardId))
                dialogDrawList.drawOnes[cardId] = new()
                {
                    card_id = cardId,
                    before_blooming_val = owned.limitOver,
                    blooming_val = entry.afterLimitOver,
                    isAssist = true,
                };
            owned.SetLimitOver(entry.afterLimitOver);
        }
        return isNew;
    }

    void AddSpares(DBConnect.limitOverItemInfos spares, bool isAssist)
    {
        // The ids, counts and item lists are parallel. A shorter list gives a count of 0 or no
        // items instead of an error.
        foreach (var (index, cardId) in spares.cdid.Index())
        {
            // A card that bloomed keeps its entry with num at 0 and only gains items. A card with
            // no entry gets one with its count of converted copies and its present limit-over,
            // which the loop in ReceiveGift has already brought up to date.
            if (!dialogDrawList.drawOnes.TryGetValue(cardId, out var draw))
            {
                int blooms = isAssist
                    ? userData_.haveAssistCard.Values.FirstOrDefault(card => card.card_id == cardId)?.limitOver ?? 0
                    : userData_.GetHaveCardId(cardId)?.limitOver ?? 0;
                draw = dialogDrawList.drawOnes[cardId] = new()
                {
                    card_id = cardId,
                    num = spares.cnt.ElementAtOrDefault(index),
                    blooming_val = blooms,
                    isAssist = isAssist,
                };
            }
            if (spares.items.ElementAtOrDefault(index) is { } items)
                foreach (var (id, qty) in items.id.Zip(items.qty))
                    draw.itemNum[id] = qty;
        }
    }

    void QueueEffect(int cardId, bool isNew, int before, int after)
    {
        EffecCardIds.Add(cardId);
        EffecCardNew.Add(isNew);
        EffecCardLimit.Add(before);
        EffecCardAfterLimit.Add(after);
    }

    /// <summary>True when a story that rewards the card has been read, which showed the card already.</summary>
    public bool IsPlayedCardGetEffect(int cardId) =>
        masterData_
            .mStorySubEventData.GetRewardSubEvent(cardId)
            .Any(story => userData_.IsReadStory(story.subEventType_, story.subEventID_));

    /// <summary>The received cards' reveals; a new top-rarity card has its comment first.</summary>
    IEnumerator PlayCardGetEffect() =>
        GachaEffect.Show(
            this,
            EffecCardIds.Select(
                (cardId, i) =>
                    new GachaEffect.GachaEffecList(
                        cardId,
                        EffecCardNew[i] && masterData_.mCard.Get(cardId)?.rarity == CardRarity.SSR,
                        EffecCardNew[i],
                        EffecCardLimit[i],
                        EffecCardAfterLimit[i]
                    )
            )
        );

    // The limit-over dialog belongs to card growth.
    IEnumerator BloomingResultDialogStep(DialogDrawList drawList)
    {
        var dialog = CreateSubScene<BloomingDialog>();
        dialog.SetBloomingList(drawList);
        yield return dialog.Drive();
        // Taken over before the dialog is released, and read by EndChecks to decide whether the
        // screen closes for another destination.
        m_CommonStatus = dialog.m_CommonStatus;
        ReleaseSubScene(dialog);
    }
}
