/*
 * Runs the button actions of the assist-card browser as coroutines. Request runs one server call,
 * turns to ConnectionError when it did not complete, and otherwise lets UpdateUserData fetch the
 * assist cards again and redraw the text of the card in view. Actions on an owned card first go
 * through OwnedCard, which passes the card to a callback because an iterator cannot return a
 * value. Each action switches the connecting indicator on for its request and off before its
 * message, since the indicator would catch the tap that closes the dialog.
 */
namespace KelvApp;

// What the buttons do to the assist card in view, and the requests they are built from. Each request reloads the
// player's assist cards, which replaces the owned-card objects.
public sealed partial class DebugAssistCard
{
    IEnumerator ShowDialog(string text) => ShowMessage(text);

    IEnumerator UpdateUserData()
    {
        yield return Db.GetAssistCardList();
        if (!Db.IsCompleted)
            yield return ConnectionError();
        m_UserData.LoadAssistCardPanelListDB(Db.m_ResponseJson);
        UpdateCardInformation();
    }

    /// <summary>The error dialog, then the title; it never returns.</summary>
    IEnumerator ConnectionError()
    {
        // The caller's own switch-off is not reached once the error path has begun, so the
        // indicator has to go off here, before the dialog.
        Root.Get().SetConnectingEffect(false);
        yield return ConnectErrorDialogStep(Db);
    }

    IEnumerator Request(IEnumerator request)
    {
        yield return request;
        if (!Db.IsCompleted)
            yield return ConnectionError();
        yield return UpdateUserData();
    }

    IEnumerator GetAssistCard(int cardID) => Request(Db.DebugPushAssistCards([cardID]));

    IEnumerator GetAssistCardAsGift(int cardID) =>
        Request(Db.DebugPushGifts([new DBConnect.DebugGifts(ItemType.ASSIST_CARD, cardID, 1, "デバッグで入手")]));

    IEnumerator ResetAssistCard(int slotID) => Request(Db.DebugResetAssistCardParams([slotID]));

    static void SetConnecting(bool on) => Root.Get().SetConnectingEffect(on);

    /// <summary>
    /// Picks the card in view and the wording; the overload that takes an id builds the request
    /// itself.
    /// </summary>
    IEnumerator GetAssistCard(bool isGift)
    {
        if (CardRow is not { } card)
            yield break;
        SetConnecting(true);
        yield return isGift ? GetAssistCardAsGift(card.assist_card_id) : GetAssistCard(card.assist_card_id);
        SetConnecting(false);
        yield return ShowDialog(
            isGift ? $"カード「{card.name}」\nをギフトに贈りました" : $"カード「{card.name}」\nを入手しました"
        );
    }

    /// <summary>The owned assist card in view, or null after saying that it is not owned; null too without a row.</summary>
    IEnumerator OwnedCard(Action<MAssistCard.One, HaveAssistCard> found)
    {
        if (CardRow is not { } card)
            yield break;
        if (Owned(card.assist_card_id) is not { } owned)
        {
            yield return ShowDialog("未所持です");
            yield break;
        }
        // Runs inside this coroutine, so the caller's local is already set when its yield on
        // OwnedCard returns.
        found(card, owned);
    }

    IEnumerator ResetAssistCard()
    {
        (MAssistCard.One Card, HaveAssistCard Owned)? target = null;
        yield return OwnedCard((card, owned) => target = (card, owned));
        // The pattern does not match null, so a card that is not owned, or a missing row, ends
        // here with nothing sent.
        if (target is not var (row, have))
            yield break;
        SetConnecting(true);
        yield return ResetAssistCard(have.slot_);
        SetConnecting(false);
        yield return ShowDialog($"カード「{row.name}」\nのステータスを初期化しました");
    }

    /// <summary>
    /// Checks ownership first, so a card the player lacks gets the not-owned message alone.
    /// </summary>
    IEnumerator NotAvailable()
    {
        bool owned = false;
        yield return OwnedCard((_, _) => owned = true);
        if (owned)
            yield return ShowDialog(NotAvailableText);
    }

    IEnumerator GrowAllMax() => NotAvailable();

    IEnumerator EditPanel() => NotAvailable();

    IEnumerator EditLevel() => NotAvailable();

    IEnumerator EditBloom()
    {
        (MAssistCard.One Card, HaveAssistCard Owned)? target = null;
        yield return OwnedCard((card, owned) => target = (card, owned));
        if (target is var (row, have))
            yield return ShowEditBloomDialog(row, have);
    }

    IEnumerator ShowEditBloomDialog(MAssistCard.One row, HaveAssistCard haveAssistCard)
    {
        // Stays null unless the dialog calls back with a value, and null ends the edit without a
        // request.
        int? chosen = null;
        yield return DebugCardEditor.ChooseLimitOver(Get("UICanvas/EditBloomDialog"), haveAssistCard.limitOver, value =>
            chosen = value
        );
        if (chosen is not { } value)
            yield break;
        SetConnecting(true);
        // Raising from 3 to 5 pushes two copies. Lowering from 3 to 1 resets the card, pushes one
        // copy and then tries to restore the old level and panels.
        yield return ChangeCardLimitOver(haveAssistCard, value);
        SetConnecting(false);
        yield return ShowDialog($"カード「{row.name}」\nの覚醒段階を変更しました");
    }
}
