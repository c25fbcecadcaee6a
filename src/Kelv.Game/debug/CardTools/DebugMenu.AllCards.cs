/*
 * Sends card commands for the whole collection after a yes/no question and reports the cards that
 * were refused. Growing and resetting share one coroutine and differ in the server command and the
 * texts; granting follows its own path, which starts with one batch per member. Db holds the
 * outcome of the latest request, so IsCompleted has to be read straight after each one, before the
 * next overwrites it. The connecting indicator covers the run of requests and is switched off
 * before the closing dialog. Both paths reload card data from the server before they report.
 */
namespace KelvApp;

// Grows, resets or grants every card in one go; a refused batch is tried again per member, then per card.
public sealed partial class DebugMenu
{
    /// <summary>Released by this moment: no release date, or one that is not after it.</summary>
    static bool IsReleased(MCard.One card, Date now) => card.implementation is null || card.implementation <= now;

    /// <summary>The members of the card table, in the order of their first card.</summary>
    List<int> CardCharaIds() => [.. masterData_.mCard.dict.Values.Select(card => card.chara_id).Distinct()];

    /// <summary>One line per card that still failed: its id and its name.</summary>
    public static string FailedCardText(IEnumerable<int> cardIds) =>
        string.Concat(cardIds.Select(id => $"cardID:{id} {MasterData.Get().mCard.dict.Find(id)?.name}\n"));

    IEnumerator DebugAllHaveCardGrowMax() =>
        GrowAllCards(
            Db.DebugSetCardParamsMax,
            "MAXにしますか？",
            "全所持カードのステータスがMAXになりました。",
            "以外の全所持カードのステータスがMAXになりました。"
        );

    IEnumerator DebugAllHaveCardGrowReset() =>
        GrowAllCards(
            Db.DebugResetCardParams,
            "リセットしますか？",
            "全所持カードのステータスをリセットしました。",
            "以外の全所持カードのステータスをリセットしました。"
        );

    /// <summary>Hides the indicator before a failed reload's error, which goes back to the title.</summary>
    IEnumerator ReloadOrLeave(IEnumerator request, Action<JSON2Object> read)
    {
        // The reader gets the response only if the request completed, so a failed one never
        // replaces the user's data.
        yield return request;
        if (Db.IsCompleted)
        {
            read(Db.m_ResponseJson);
            yield break;
        }
        Root.Get().SetConnectingEffect(false);
        yield return ConnectErrorDialogStep(Db);
    }

    /// <summary>
    /// The command takes card slots, not card ids, and is used for all three sizes of batch. The
    /// text in done stands alone, while rest follows the list of failed cards and reads on from it.
    /// </summary>
    IEnumerator GrowAllCards(Func<IEnumerable<int>, IEnumerator> command, string question, string done, string rest)
    {
        bool agrees = false;
        yield return YesNoDialogStep(new("確認", "", "全所持カードのステータスを", question), () => agrees = true);
        if (!agrees)
            yield break;
        Root.Get().SetConnectingEffect(true);
        // The slots below come from the user's data, so it is brought up to date with the server
        // first.
        yield return ReloadOrLeave(Db.GetCardPanelList(), userData_.LoadCardPanelListDB);

        // Walks the card table and looks up the owned card for each id; OfType drops the nulls of
        // cards that are not owned. The slots are sent in ascending order.
        var slots = masterData_
            .mCard.dict.Values.Select(card => userData_.GetHaveCardId(card.card_id))
            .OfType<HaveCard>()
            .Select(card => card.slot_)
            .Order()
            .ToList();
        yield return command(slots);
        // Stays empty when the full batch went through, and then neither retry loop sends
        // anything.
        var failedCharas = new List<int>();
        if (!Db.IsCompleted)
            foreach (int chara in CardCharaIds())
            {
                yield return command([.. userData_.GetHaveCard_CharaID(chara).Select(card => card.slot_)]);
                if (!Db.IsCompleted)
                    failedCharas.Add(chara);
            }
        // The narrowing isolates the refusals: if only one member's batch fails, just that
        // member's cards are sent singly, and only the ones refused again are listed by id.
        var failedCards = new List<int>();
        foreach (int chara in failedCharas)
        foreach (var card in userData_.GetHaveCard_CharaID(chara))
        {
            yield return command([card.slot_]);
            if (!Db.IsCompleted)
                failedCards.Add(card.card_id);
        }

        // The commands change the cards on the server, so the local list is read again; the skill
        // items follow, and their response is taken only if it completed.
        yield return ReloadOrLeave(Db.GetCardPanelList(), userData_.LoadCardPanelListDB);
        yield return Db.GetSkillItemList();
        if (Db.IsCompleted)
            userData_.LoadSkillItemListDB(Db.m_ResponseJson);
        Root.Get().SetConnectingEffect(false);
        yield return SimpleDialogStep(
            failedCharas.Count == 0 ? new("確認", done) : new("確認", FailedCardText(failedCards), rest)
        );
    }

    IEnumerator DebugAllCardGet()
    {
        bool agrees = false;
        yield return YesNoDialogStep(
            new("確認", "所持していない実装済みカードを全て入手しますか？"),
            () => agrees = true,
            "はい",
            "いいえ"
        );
        if (!agrees)
            yield break;
        Root.Get().SetConnectingEffect(true);
        // Read once, so that both passes judge release dates by the same moment.
        var now = Util.JapaneseDate();
        // Evaluated at each call from the card table and the local ownership data, and not stored
        // between the passes.
        List<int> Missing(int chara) =>
            [
                .. masterData_
                    .mCard.GetCardIdDictList(chara)
                    .Where(card => IsReleased(card, now) && userData_.GetHaveCardId(card.card_id) is null)
                    .Select(card => card.card_id),
            ];
        var failedCharas = new List<int>();
        foreach (int chara in CardCharaIds())
        {
            // The pattern matches a list with at least one entry, so a member with nothing missing
            // costs no request.
            if (Missing(chara) is not [_, ..] cards)
                continue;
            yield return Db.DebugPushCards(cards);
            if (!Db.IsCompleted)
                failedCharas.Add(chara);
        }
        // The retries take ownership as it was before the failed batches; the list is reloaded only at the end.
        var failedCards = new List<int>();
        // Only members whose batch was refused come here, one card per request, so one bad card
        // doesn't hold back the others.
        foreach (int chara in failedCharas)
        foreach (int card in Missing(chara))
        {
            yield return Db.DebugPushCards([card]);
            if (!Db.IsCompleted)
                failedCards.Add(card);
        }
        yield return ReloadOrLeave(Db.GetCardList(), userData_.LoadCardListDB);
        Root.Get().SetConnectingEffect(false);
        // Judged by single cards: a member whose batch failed but whose cards all went through one
        // by one counts as a success.
        yield return SimpleDialogStep(
            failedCards.Count == 0
                ? new("確認", "入手完了しました")
                : new("確認", FailedCardText(failedCards), "以外を入手完了しました")
        );
    }
}
