/*
 * Runs the opening of chosen skill-road panels and the presentation of a card's maestro road, as
 * coroutines that wait on dialogs, animations and the server. SkillRoadPanelOpen checks the choice
 * and the price, has OpenCardPanels send it and update the player's data, then plays the panels
 * and the dialogs that follow. OpenCardPanels must run first: it leaves the gained skill items in
 * AddSkillItems and the card's earlier values in the board's beforeParam fields, which the later
 * steps read. MaestroRoadOpenInit locks the common filter and the slide bar, and
 * MaestroRoadOpenEffect frees them at its end.
 */
using static KelvApp.Tutorial.Step;
using RoadState = KelvApp.CardScene.CardBase.BottomUi.SkillRoadUi.RoadState;

namespace KelvApp;

public sealed partial class CardScene
{
    /// <summary>
    /// PlayPanelOpening counts this down by frame time and starts the next panel on the frame after
    /// the one that reaches zero, so the real gap is a little over 0.3 s.
    /// </summary>
    const float OpenInterval = 0.3f;
    const float MaestroOutSeconds = 3;
    const float MaestroBackSeconds = 2;

    /// <summary>The skill items that the last opening gave, by id.</summary>
    readonly Dictionary<int, int> AddSkillItems = [];

    /// <summary>Opens the chosen panels on the server, lights them one by one and sums them up.</summary>
    IEnumerator SkillRoadPanelOpen()
    {
        if (skillRoadUi is not { mSkillRoad: { } road } board)
            yield break;
        var selectPanelIDs_ = board.selectPanelIDs_;
        if (selectPanelIDs_.Count == 0)
        {
            PlaySe(Sound.Se.CANCEL);
            yield return NormalDialogStep(STR_TABLE.SKILOAD_HEADING_ERROR0, STR_TABLE.SKILOAD_CONTENT_ERROR0);
            board.CheckOpenBtn();
            yield break;
        }
        // From here on, a path that stays on this screen must lift the filter and wake the slide
        // bar again, or the player is left locked out.
        m_Common?.SetCommonFilter(true);
        // The slide menu rests until the opening has been told in full.
        slideBar.isActive = false;
        var chosen = selectPanelIDs_.Select(id => road.Get(id)).OfType<MSkillRoad.One>().ToList();
        // The panels light up along the road; the result lists them in the order they were chosen.
        var opened = chosen.OrderBy(row => row.pos_id).ToList();
        List<MSkillRoad.One> results = [.. chosen.Where(row => row.open_chara_story <= 0)];
        foreach (
            var row in chosen.Where(row => row.open_chara_story > 0 && board.StoryStates.ContainsKey(row.panel_id))
        )
            board.StoryStates[row.panel_id] = RoadState.UNLOCK;
        var missing = board.useItems_.Where(item => User.HaveItemNum(item.Key) < item.Value).ToList();
        if (User.money < board.useCoin_ || missing.Count > 0)
        {
            User.ClearReleaseElement(UserData.ReleaseCategory.CARD_STORY);
            // The dialog gets the full amount needed of each lacking item, not the shortfall:
            // holding 3 of 5 passes 5. Coins are passed as 0 when the purse suffices.
            yield return CardSceneCheckDialog(
                [.. missing.Select(item => item.Key)],
                [.. missing.Select(item => item.Value)],
                User.money < board.useCoin_ ? board.useCoin_ : 0,
                true
            );
            // With a status of 1 or more the scene is on its way out, so the filter and the slide
            // bar stay locked.
            if (m_CommonStatus < 1)
            {
                m_Common?.SetCommonFilter(false);
                slideBar.isActive = true;
                board.CheckOpenBtn();
            }
            yield break;
        }

        PlaySe(Sound.Se.CATEGORY_OK);
        if (Step == SKILL_ROAD_PUSHED_COST)
            TutorialStep_SkillRoadPushedCost02();
        // Held in a local so that the playback, voice and picture steps all act on the same card,
        // whatever Card returns later.
        var card = Card;
        bool opens = false;
        // A coroutine cannot return a value to its caller, so the outcome comes back through the
        // callback; opens stays false unless done(true) is called.
        yield return OpenCardPanels(
            selectPracticeCardSlot_,
            [.. selectPanelIDs_],
            board.useCoin_,
            board.useItems_,
            ok => opens = ok
        );
        // A refused opening has already sent the screen away: playing it would show panels that the server kept shut.
        if (!opens || m_CommonStatus > 0)
            yield break;
        // AddSkillItems is filled from the reply, so this must follow OpenCardPanels. Each id
        // becomes one result row, whatever its count.
        results.AddRange(AddSkillItems.Keys.Select(MSkillRoad.MakeSkillItem));
        yield return PlayPanelOpening(card, opened);
        if (card is not null && Master.mSystemVoice.Get(card.chara_id, MSystemVoice.Type.SkillRoadOpen_1) is { } voice)
            Sound.Get().LoadAndPlayVoice(VoiceAssets, voice.address);
        yield return SkillRoadMiniCharaBow();

        if (results.Count > 0)
            yield return SkillRoadResultDialogStep(results);
        yield return StoryUnlockDialog(false);
        leftUi.CardThumbnail.ShowAfterStatus(true);
        leftUi.setStatus(cardMode, false);
        if (card is not null && opened.Exists(row => row.partner_chara_story <= 0 && row.change_image > 0))
        {
            card.ChangeImage(true);
            yield return PictureReleaseDialogStep(card.card_id);
        }
        if (card is not null)
            board.UpdateStoryPanel(m_Reserve, CardAssets);
        yield return TutorialStep_SkillRoadOpenedPnael01();
        // The choice and the totals are emptied before the buttons are set, since CheckOpenBtn
        // reads both: with no choice it disables reset and open alike.
        selectPanelIDs_.Clear();
        (board.useCoin_, board.useItems_) = (0, []);
        UpdateDisplayUseNum();
        m_Common?.SetCommonFilter(false);
        slideBar.isActive = true;
        board.CheckOpenBtn();
    }

    /// <summary>Started when the member is tapped for a talk; the talk itself is not told here.</summary>
    static IEnumerator SkillRoadTalkStep(List<int> talkIds)
    {
        yield break;
    }

    /// <summary>Sends the opening; the card and the purse change only when the server agrees.</summary>
    IEnumerator OpenCardPanels(
        int slot,
        List<int> panelIds,
        int money,
        OrderedDictionary<int, int> items,
        Action<bool> done
    )
    {
        var send = new DBConnect.OpenCardPanelsSend
        {
            cardSlot_ = slot,
            panelIDs_ = panelIds,
            useMoney_ = money,
            useItems_ = new(items),
        };
        var db = DBConnect.Get();
        bool isTutorial = User.m_TutorialStep == Tutorial.Step.SKILL_ROAD_PUSHED_COST;
        yield return isTutorial
            ? db.TutorialOpenCardPanels(send, Tutorial.CHANNEL_MAIN, (int)User.CheckTutorialNext())
            : db.OpenCardPanels(send);
        if (isTutorial)
            User.TutorialNext();
        if (!db.IsCompleted)
        {
            yield return RefusedSendStep(db);
            done(false);
            yield break;
        }
        var reply = db.m_ResponseJson;
        // Spent items are subtracted locally, while the purse takes the server's total. Spending 3
        // of 10 leaves 7; if the server reports 6, the difference is just logged and 7 stays.
        foreach (var (id, count) in items)
            User.DropItem(id, count);
        User.SetMoney(reply.getInt("mny"));
        m_Common?.UpdateUserData();
        // The server's item counts are only compared: the spent ones were dropped above.
        foreach (var item in reply.objects("items"))
            if (User.HaveItemNum(item.getInt("id")) != item.getInt("qty"))
                Util.Tr(
                    $"OpenCardPanels item {item.getInt("id")}: held {User.HaveItemNum(item.getInt("id"))}, server {item.getInt("qty")}"
                );
        foreach (var item in reply.objects("skillItems"))
            User.SetSkillItemNum(item.getInt("id"), item.getInt("qty"));
        // Emptied first so that gains from an earlier opening do not turn up again in the results.
        AddSkillItems.Clear();
        foreach (var item in reply.objects("addSkillItems"))
            AddSkillItems[item.getInt("id")] = item.getInt("qty");
        foreach (var story in reply.objects("unlockedStories"))
            User.AddReleaseElement(UserData.ReleaseCategory.CARD_STORY, story.getInt("id"));
        // The earlier values are taken before the panels are added and the status renewed: the
        // playback climbs from them and the result dialog receives them. Panels the card already
        // has are filtered out, so they are not added a second time.
        if (User.GetHave(slot) is { } card && skillRoadUi is { } board)
        {
            (board.beforeParam1, board.beforeParam2, board.beforeParam3) = (card.Melody, card.Rhythm, card.Harmony);
            // The status record takes each panel as its opening plays.
            card.unLockSkillRoad.AddRange(panelIds.Where(id => !card.GetUnLockSkillRoad(id)));
            card.UpdateSkillRoadStatus();
            board.SetPanelNum(card.m_UnlockSkillPanelNum);
        }
        done(true);
    }

    /// <summary>
    /// The screen fades out before the board is hidden; the dialog is handed the board's node,
    /// which is shown again after the dialog's release.
    /// </summary>
    IEnumerator PictureReleaseDialogStep(int cardId)
    {
        yield return Root.Get().TitleFadeOut(FadeSeconds);
        var board = Get(Board + "/Content");
        board.SetActive(false);
        leftUi.setStatus(cardMode, false);
        var dialog = CreateSubScene<PictureReleaseDialog>();
        (dialog.SkillRoadObj, dialog.PictureCardID) = (board, cardId);
        yield return dialog.Drive();
        ReleaseSubScene(dialog);
        board.SetActive(true);
    }

    IEnumerator SkillRoadResultDialogStep(List<MSkillRoad.One> rows)
    {
        var dialog = CreateSubScene<SkillRoadResultDialog>();
        var board = skillRoadUi!;
        dialog.Set(selectPracticeCardSlot_, rows, board.beforeParam1, board.beforeParam2, board.beforeParam3);
        yield return dialog.Drive();
        ReleaseSubScene(dialog);
    }

    /// <summary>The player tapped to cut the maestro road's presentation short.</summary>
    bool m_IsSkipMaestroRoadOpenEffect;

    bool IsMaestroRoadDue => IsMaestroRoadDueIn(cardMode);

    /// <summary>
    /// The mode is a parameter so that a mode other than the current cardMode can be tested. No
    /// card, or opnmst already at 1, gives false.
    /// </summary>
    bool IsMaestroRoadDueIn(CardMode mode) =>
        mode == CardMode.SKILLRODE && Card is { opnmst: not 1 } card && card.IsMaestroRoad();

    /// <summary>Before a maestro road's presentation: the slide menu closes and the header and footer rest.</summary>
    IEnumerator MaestroRoadOpenInit(CardMode mode)
    {
        if (!IsMaestroRoadDueIn(mode))
            yield break;
        if (slideBar.SlideMode)
        {
            slideBar.SetSlideMode();
            yield return null;
            yield return slideBar.PlayWindow(true);
            Get("FrontCanvas/m_ScreenButton").SetActive(false);
        }
        m_Common?.SetCommonFilter(true);
        slideBar.isActive = false;
    }

    /// <summary>
    /// A card in full bloom sees its maestro road open, once: a banner, the board runs out to the road's end and back,
    /// and the server records it. A tap cuts the presentation short.
    /// </summary>
    IEnumerator MaestroRoadOpenEffect()
    {
        if (!IsMaestroRoadDue || Card is not { } card)
            yield break;
        Sound.Get().LoadAndPlaySe(m_SystemSESvrAssetMgr!, Sound.Se.UNLOCK);
        var skip = Get("FrontCanvas/BGObj");
        m_IsSkipMaestroRoadOpenEffect = false;
        skip.Get<Button>().Clicked = () => m_IsSkipMaestroRoadOpenEffect = true;
        skip.SetActive(true);
        m_Common?.SetCommonFilter(false);
        yield return EffectAnimPlay(
            STR_TABLE.SKILOAD_TXT_LIMITOVER,
            EffectSEType.SKILLLORD,
            bScreenEffect: true,
            bSkillRoad: true
        );

        var board = skillRoadUi!;
        // The last maestro column, by highest number: columns 8, 9 and 10 give 10. DefaultIfEmpty
        // gives 0 when the road is missing or has no such row, where Max alone would throw.
        int maestroNode = (board.mSkillRoad?.dict.Values ?? Enumerable.Empty<MSkillRoad.One>())
            .Where(row => row.master_road_flag)
            .Select(row => row.GetPanelNodeID())
            .DefaultIfEmpty(0)
            .Max();
        board.SetScroll(maestroNode, MaestroOutSeconds);
        // The loops here only wait for the scroll; AutoScrollUpdate must keep being called
        // meanwhile to move the board.
        while (board.autoScrollData_.isMoveFlag_ && !m_IsSkipMaestroRoadOpenEffect)
            yield return null;
        board.SetScroll(board.focusPaneiNodeID, MaestroBackSeconds);
        // After a tap on the way out, the first pass here already sees the skip flag, replaces the
        // two-second return with one of 0.01 s, and leaves once the sound's fade-out step is done.
        while (board.autoScrollData_.isMoveFlag_)
        {
            if (m_IsSkipMaestroRoadOpenEffect)
            {
                board.SetScroll(board.focusPaneiNodeID, 0.01f);
                yield return Sound.Get().FadeOutSe(Sound.Se.UNLOCK, 0.5f);
                break;
            }
            yield return null;
        }

        m_Common?.SetCommonFilter(true);
        skip.SetActive(false);
        skip.Get<Button>().Clicked = null;
        m_IsSkipMaestroRoadOpenEffect = false;
        var db = DBConnect.Get();
        yield return db.SendOpenMaestroRoad(card.slot_);
        if (!db.IsCompleted)
            yield return ConnectErrorDialogStep(db);
        card.MaestroRoad(1);
        m_Common?.SetCommonFilter(false);
        slideBar.isActive = true;
    }
}
