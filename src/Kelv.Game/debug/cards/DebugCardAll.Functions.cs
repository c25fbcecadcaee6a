/*
 * Runs the actions behind the browser's buttons on the card in view, as coroutines that the main
 * loop waits for. The server actions share one shape: look up the owned card, show the connecting
 * state, send through Request, reload the player's data with UpdateUserData, and report in a
 * dialog. Server calls name an owned card by its slot, while lookups in the player's data go by
 * card id. The two presentations send no request of their own here; they create a sub scene, drive
 * it to its end and release it.
 */
namespace KelvApp;

// Giving, dropping, resetting and maxing the card in view, and the two presentations it can be previewed in.
public sealed partial class DebugCardAll
{
    const int PracticeDecks = 10;

    IEnumerator BusEffect()
    {
        Util.Tr("BusEffect: Start");
        var bus = CreateSubScene<DrawGachaEffect>();
        Util.Tr("BusEffect: 1");
        bus.InitGachaCards();
        Util.Tr("BusEffect: 2");
        bus.SetWipeSpine(null);
        Util.Tr("BusEffect: 3");
        // With no card in view the scene still runs, but without an added card or a set type.
        if (CardRow is { } card)
        {
            bus.AddGachaCards(card.card_id);
            bus.SetGachaType((int)DrawGachaEffect.GACHAS.GACHA10);
        }
        Util.Tr("BusEffect: 4");
        // Drive has to finish before the scene is released below.
        yield return bus.Drive();
        Util.Tr("BusEffect: 5");
        ReleaseSubScene(bus);
        Util.Tr("BusEffect: 6");
        Util.Tr("BusEffect: Finish");
    }

    IEnumerator GetEffect(bool isNew)
    {
        var effect = CreateSubScene<GachaEffect>();
        effect.InitList();
        if (CardRow is { } card)
        {
            // The movie needs both a first-time preview and rarity 4. GetEffect(isNew: true) on a
            // rarity 3 card therefore plays the same entry as isNew: false.
            bool movie = isNew && card.rarity == 4;
            if (movie)
                effect.SetSelfWipeSpine();
            effect.gachaEffecLists.Add(new GachaEffect.GachaEffecList(card.card_id, movie, true, 0, 0));
        }
        yield return effect.Drive();
        ReleaseSubScene(effect);
    }

    /// <summary>
    /// Wraps the two requests below with the connecting state and the closing dialog; the overload
    /// taking an id has neither, so that GrowAllMax can use it quietly.
    /// </summary>
    IEnumerator GetCard(bool isGift)
    {
        if (CardRow is not { } card)
            yield break;
        SetConnecting(true);
        yield return isGift ? GetCardAsGift(card.card_id) : GetCard(card.card_id);
        SetConnecting(false);
        yield return ShowDialog(
            isGift ? $"カード「{card.name}」\nをギフトに贈りました" : $"カード「{card.name}」\nを入手しました"
        );
    }

    IEnumerator GetCard(int cardId) => Request(Db.DebugPushCards([cardId]), UpdateUserData());

    /// <summary>
    /// Sends one gift of one card. The player's data is reloaded afterwards just as for a direct
    /// grant.
    /// </summary>
    IEnumerator GetCardAsGift(int cardId) =>
        Request(
            Db.DebugPushGifts([new DBConnect.DebugGifts(ItemType.CARD, cardId, 1, "デバッグで入手")]),
            UpdateUserData()
        );

    /// <summary>
    /// Shared by the reset button and DropCard. The caller turns the connecting state on and off
    /// around it.
    /// </summary>
    IEnumerator ResetCard(int slot)
    {
        yield return Request(Db.DebugResetCardParams([slot]), UpdateUserData());
        // The skill items are fetched separately after the reset. This call does not go through
        // Request: if it fails, the list already loaded simply stays.
        yield return Db.GetSkillItemList();
        if (Db.IsCompleted)
            m_UserData.LoadSkillItemListDB(Db.m_ResponseJson);
    }

    /// <summary>Sends a request, leaves for the title when it failed, and otherwise goes on.</summary>
    IEnumerator Request(IEnumerator request, IEnumerator? then = null)
    {
        // The follow-up is yielded only after the request has finished, so a reload passed as
        // "then" comes after the server's change.
        yield return request;
        if (!Db.IsCompleted)
            yield return ConnectionError();
        if (then is not null)
            yield return then;
    }

    IEnumerator ResetCard()
    {
        if (CardRow is not { } card)
            yield break;
        if (m_UserData.GetHaveCardId(card.card_id) is not { } owned)
        {
            yield return ShowDialog("未所持です");
            yield break;
        }
        SetConnecting(true);
        yield return ResetCard(owned.slot_);
        SetConnecting(false);
        yield return ShowDialog($"カード「{card.name}」\nのステータスを初期化しました");
    }

    /// <summary>
    /// Order matters throughout: ownership, tutorial, refusals, consent, and only then the
    /// requests. Leaving at one of the early exits sends no drop.
    /// </summary>
    IEnumerator DropCard()
    {
        if (CardRow is not { } card)
            yield break;
        if (m_UserData.GetHaveCardId(card.card_id) is not { } owned)
        {
            yield return ShowDialog("未所持です");
            yield break;
        }
        if (m_UserData.m_TutorialStep < Tutorial.Step.END)
        {
            bool ends = false;
            // The callback runs only on "yes", so the flag stays false for any other way out of
            // the dialog.
            yield return YesNoDialogStep(
                new ConstText.DialogText("確認", "", "チュートリアルも終了させますが", "よろしいですか？"),
                () => ends = true
            );
            if (!ends)
                yield break;
            yield return SetTutorialStep(Tutorial.CHANNEL_MAIN, (int)Tutorial.Step.END);
            m_UserData.SetTutorial(Tutorial.Step.END);
            m_Common?.SetFooterFilterAllOff();
        }
        string reasons = DropRefusals(m_UserData, m_FreePracticeData, m_MasterData, owned);
        // With two cards or fewer the drop is refused whatever the reasons say; with three it can
        // go on.
        if (m_UserData.haveCard.Count <= 2)
        {
            yield return ShowDialog(reasons + "2枚以下にはできません\n" + "なので未所持にできません");
            yield break;
        }
        if (reasons != "")
        {
            yield return ShowDialog(reasons + "なので未所持にできません");
            yield break;
        }
        bool agrees = false;
        yield return YesNoDialogStep(
            new ConstText.DialogText("確認", "", card.name + "を", "未所持に戻しますか？"),
            () => agrees = true
        );
        if (!agrees)
            yield break;
        SetConnecting(true);
        yield return ResetCard(owned.slot_);
        yield return Request(Db.DebugDropCard(owned.slot_), UpdateUserData());
        // Drops the local status entry of the card, then redraws, so that the status lines and the
        // drop button show it as not owned.
        m_UserData.cardStatus.Remove(card.card_id);
        UpdateCardInformation();
        SetConnecting(false);
        yield return ShowDialog($"「{card.name}」を未所持に戻しました");
    }

    /// <summary>Each place that still holds the card, a line apiece; empty when it may go.</summary>
    public static string DropRefusals(UserData player, FreePracticeData practice, MasterData master, HaveCard card)
    {
        // Reasons are gathered in full instead of stopping at the first, so one dialog tells the
        // player everything to undo.
        var reasons = new System.Text.StringBuilder();
        int slot = card.slot_;
        // CheckJoinDeck decides whether the four kinds of deck are searched at all; the checks
        // further down run either way.
        if (player.CheckJoinDeck(card))
        {
            if (player.m_HomeDeck.GetCardSlot().Contains(slot))
                reasons.Append("ホーム画面に設定中\n");
            if (player.m_SDDeck.m_CardSlot.Any(member => member.m_SlotID == slot))
                reasons.Append("メンバー画面ミニキャラに設定中\n");
            foreach (var (index, deck) in player.m_ConcertDecks.m_Deck.Index())
                if (deck.m_CardSlot.Contains(slot))
                    reasons.Append($"コンサートデッキ{index + 1}に編成中\n");
            foreach (var (index, deck) in player.m_BattleDecks.m_Deck.Index())
                if (deck.m_CardSlot.Any(member => member.m_SlotID == slot))
                    reasons.Append($"クエストデッキ{index + 1}に編成中\n");
        }
        // Another owned card of the character makes this check needless, hence the count of
        // exactly one. Deck indexes run from 0 to 9 and are shown as 1 to 10.
        if (player.GetHaveCard_CharaID(card.chara_id).Count == 1)
            for (int deck = 0; deck < PracticeDecks; deck++)
                if (
                    practice
                        .GetDeckByIndex(deck)
                        ?.Any(avatar => master.mNonplayerAvatar?.dict.Find(avatar)?.chara_id == card.chara_id) == true
                )
                    reasons.Append($"自主練デッキ{deck + 1}に同キャラを設定中\n");
        if (player.m_RentalCardSlot == slot)
            reasons.Append("サポートカードに設定中\n");
        if (player.m_FavoriteCardSlot == slot)
            reasons.Append("お気に入りに設定中\n");
        return reasons.ToString();
    }

    IEnumerator GrowAllMax()
    {
        if (CardRow is not { } card)
            yield break;
        // A card the player lacks is granted first. The grant reloads the player's data, which is
        // why the lookup below is repeated instead of reusing this result.
        if (m_UserData.GetHaveCardId(card.card_id) is null)
        {
            yield return GetCard(card.card_id);
            Util.Tr("カード自動入手。これからMAX育成");
        }
        // Still missing after the grant: leaves with a trace line and no dialog.
        if (m_UserData.GetHaveCardId(card.card_id) is not { } owned)
        {
            Util.Tr("入手上手くいかず");
            yield break;
        }
        SetConnecting(true);
        yield return Request(Db.DebugSetCardParamsMax([owned.slot_]), UpdateUserData());
        // Reloads the skill items, as after a reset, since maxing the card is followed by the same
        // separate list.
        yield return Db.GetSkillItemList();
        if (Db.IsCompleted)
            m_UserData.LoadSkillItemListDB(Db.m_ResponseJson);
        SetConnecting(false);
        yield return ShowDialog($"カード「{card.name}」\nの覚醒・パネル・レベルを全て解放しました");
    }
}
