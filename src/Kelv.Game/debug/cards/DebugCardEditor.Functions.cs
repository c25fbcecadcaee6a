/*
 * Giving, resetting and maxing are coroutines in two layers. The outer methods take the card from
 * CardRow, stop when there is none, switch the connecting indicator on around the request and then
 * report by dialog. The inner overloads take a card id or a slot and only talk to the server, so
 * the growth engine and GrowAllMax can reuse them. Request is the shared path: it checks the
 * result and then runs the reload of the player's data, after which an owned card has to be looked
 * up again.
 */
namespace KelvApp;

// Giving, resetting and maxing the card in view, and the two presentations it can be previewed in.
public abstract partial class DebugCardEditor
{
    /// <summary>
    /// Plays the scene as a GACHA10 draw holding just the card in view. Without a card row it still
    /// plays, with no card added.
    /// </summary>
    protected IEnumerator BusEffect()
    {
        Util.Tr("BusEffect: Start");
        var bus = CreateSubScene<DrawGachaEffect>();
        Util.Tr("BusEffect: 1");
        bus.InitGachaCards();
        Util.Tr("BusEffect: 2");
        bus.SetWipeSpine(null);
        Util.Tr("BusEffect: 3");
        if (CardRow is { } card)
        {
            bus.AddGachaCards(card.card_id);
            bus.SetGachaType((int)DrawGachaEffect.GACHAS.GACHA10);
        }
        Util.Tr("BusEffect: 4");
        yield return bus.Drive();
        Util.Tr("BusEffect: 5");
        ReleaseSubScene(bus);
        Util.Tr("BusEffect: 6");
        Util.Tr("BusEffect: Finish");
    }

    /// <summary>
    /// Only plays the scene and requests no card. The movie flag needs both conditions: a new SSR
    /// card sets it, while a repeated SSR or a new card of another rarity does not.
    /// </summary>
    protected IEnumerator GetEffect(bool isNew)
    {
        var effect = CreateSubScene<GachaEffect>();
        effect.InitList();
        if (CardRow is { } card)
        {
            bool movie = isNew && card.rarity == CardRarity.SSR;
            if (movie)
                effect.SetSelfWipeSpine();
            effect.gachaEffecLists.Add(new GachaEffect.GachaEffecList(card.card_id, movie, true, 0, 0));
        }
        yield return effect.Drive();
        ReleaseSubScene(effect);
    }

    protected IEnumerator GetCard(bool isGift)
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

    protected IEnumerator GetCard(int cardId) => Request(Db.DebugPushCards([cardId]), UpdateUserData());

    protected IEnumerator GetCardAsGift(int cardId) =>
        Request(
            Db.DebugPushGifts([new DBConnect.DebugGifts(ItemType.CARD, cardId, 1, "デバッグで入手")]),
            UpdateUserData()
        );

    protected IEnumerator ResetCard(int slot)
    {
        yield return Request(Db.DebugResetCardParams([slot]), UpdateUserData());
        if (!ReloadsSkillItems)
            yield break;
        // Sent without Request, so a failure here shows no connection error and leaves the old
        // skill item list in place.
        yield return Db.GetSkillItemList();
        if (Db.IsCompleted)
            m_UserData.LoadSkillItemListDB(Db.m_ResponseJson);
    }

    /// <summary>Sends a request, leaves for the title when it failed, and otherwise goes on.</summary>
    protected IEnumerator Request(IEnumerator request, IEnumerator? then = null)
    {
        yield return request;
        // Checked before the follow-up runs, since that may send a request of its own and change
        // what Db reports.
        if (!Db.IsCompleted)
            yield return ConnectionError();
        if (then is not null)
            yield return then;
    }

    protected IEnumerator ResetCard()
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

    /// <summary>Whether growing to the maximum first gets a card that the player lacks.</summary>
    protected virtual bool GetsBeforeMax => true;

    protected IEnumerator GrowAllMax()
    {
        if (CardRow is not { } card)
            yield break;
        if (m_UserData.GetHaveCardId(card.card_id) is null && !GetsBeforeMax)
        {
            yield return ShowDialog("未所持です");
            yield break;
        }
        if (m_UserData.GetHaveCardId(card.card_id) is null)
        {
            yield return GetCard(card.card_id);
            Util.Tr("カード自動入手。これからMAX育成");
        }
        // Looked up again because getting the card reloaded the player's data. A card still
        // missing ends the run with a log line and no dialog.
        if (m_UserData.GetHaveCardId(card.card_id) is not { } owned)
        {
            Util.Tr("入手上手くいかず");
            yield break;
        }
        SetConnecting(true);
        yield return Request(Db.DebugSetCardParamsMax([owned.slot_]), UpdateUserData());
        yield return Db.GetSkillItemList();
        if (Db.IsCompleted)
            m_UserData.LoadSkillItemListDB(Db.m_ResponseJson);
        SetConnecting(false);
        yield return ShowDialog($"カード「{card.name}」\nの覚醒・パネル・レベルを全て解放しました");
    }
}
