namespace KelvApp;

public sealed partial class MyProfileWindow
{
    /// <summary>The campaigns of every kind of quest, and within them the best value of any stage.</summary>
    const int AnyQuest = 0,
        BestStage = 0;

    /// <summary>
    /// The bonuses that the support card's picker shows, 0 for a card that has none. The running events, the owned
    /// cards' limit breaks and the campaigns' tables are read once for the whole list, not once a tile.
    /// </summary>
    internal static (Func<int, int>? Event, Func<int, int>? Drop, Func<int, int>? CoinUp) SupportCardBonuses()
    {
        Func<int, int>? events = null;
        if (Master.mEventBonusCard?.GetCardList() is { Count: > 0 } running)
        {
            var limitOvers = FirstLimitOvers();
            events = cardId => EventBonusCardValue(running, limitOvers, cardId);
        }
        var drops = User.GetGeneralCampaignDropPlusDict(AnyQuest);
        var coins = User.GetGeneralCampaignCoinUpRateDict(AnyQuest);
        return (
            events,
            drops.Count > 0 ? cardId => DropBonusCardValue(drops, cardId) : null,
            coins.Count > 0 ? cardId => CoinUpCardValue(coins, cardId) : null
        );
    }

    /// <summary>The limit break of the first owned card of each card id, the one a bonus is rated at.</summary>
    static Dictionary<int, int> FirstLimitOvers()
    {
        Dictionary<int, int> limitOvers = [];
        foreach (var card in User.haveCard.Values)
            limitOvers.TryAdd(card.card_id, card.limitOver);
        return limitOvers;
    }

    /// <inheritdoc cref="SupportCardBonuses"/>
    public static int EventBonusCardValue(
        List<MEventBonusCard.One> running,
        IReadOnlyDictionary<int, int> limitOvers,
        int cardId
    ) => MEventBonusCard.CardBonus(running, cardId, limitOvers.GetValueOrDefault(cardId));

    /// <inheritdoc cref="SupportCardBonuses"/>
    public static int DropBonusCardValue(OrderedDictionary<int, OrderedDictionary<int, int>> drops, int cardId) =>
        drops.Find(cardId)?.GetValueOrDefault(BestStage) ?? 0;

    /// <inheritdoc cref="SupportCardBonuses"/>
    public static int CoinUpCardValue(OrderedDictionary<int, OrderedDictionary<int, int>> coins, int cardId) =>
        coins.Find(cardId)?.GetValueOrDefault(BestStage) ?? 0;

    IEnumerator ChangePlayerName()
    {
        var dialog = Dialog("player_name_change");
        var name = NameInput.Bind(
            dialog.Window.Get<InputField>("player_name/InputField"),
            User.user_name,
            ConstData.USER_NAME_LIMIT
        );
        return AskNames(
            dialog,
            [name],
            () => DBConnect.Get().SendPlayerName(name.Value),
            () => User.user_name = name.Value
        );
    }

    IEnumerator ChangeHeroineName()
    {
        var dialog = Dialog("heroine_name_change");
        var family = NameInput.Bind(
            dialog.Window.Get<InputField>("last_name/InputField"),
            User.heroine_surname,
            ConstData.HEROINE_FAMILY_NAME_LIMIT
        );
        var given = NameInput.Bind(
            dialog.Window.Get<InputField>("first_name/InputField"),
            User.heroine_name,
            ConstData.HEROINE_FIRST_NAME_LIMIT
        );
        return AskNames(
            dialog,
            [family, given],
            () => DBConnect.Get().SendHeroineName(family.Value, given.Value),
            () => (User.heroine_surname, User.heroine_name) = (family.Value, given.Value)
        );
    }

    IEnumerator AskNames(OverlayDialog dialog, InputField[] fields, Func<IEnumerator> request, SimpleFunc store)
    {
        yield return dialog.Ask();
        if (!OverlayDialog.WasConfirmed)
            yield break;
        if (fields.Any(field => field.Value == ""))
            yield return NormalDialogStep(STR_TABLE.MPRF_HEADING_ERROR, STR_TABLE.MPRF_CONTENT_ERROR.WithLineBreaks());
        else if (!fields.All(field => CheckNGLetter(field.Value)))
            yield return NGLetterErrorDialogStep();
        else
            yield return NameInput.Send(this, request(), store, connecting: false);
        UpdateMyProfile();
    }

    IEnumerator ChangeSupportCard() =>
        PickCard(User.m_RentalCardSlot, showsBonus: true, slot =>
            Fetch(DBConnect.Get().SendSupportCardSlotID(slot), _ => User.m_RentalCardSlot = slot)
        );

    IEnumerator ChangeFavoriteCard() =>
        PickCard(User.m_FavoriteCardSlot, showsBonus: false, slot =>
            Fetch(DBConnect.Get().SendFavoriteCardSlotID(slot), reply =>
                (User.m_FavoriteCardSlot, User.missionCount) = (slot, reply.getInt("missionCount"))
            )
        );

    /// <summary>
    /// Lets the player pick one of their cards in the card picker of training, which ends at the pick, and sends a
    /// changed pick while the cover is still down. Back leaves the present card.
    /// </summary>
    IEnumerator PickCard(int current, bool showsBonus, Func<int, IEnumerator> send)
    {
        yield return Root.Get().FadeOut(Root.FadeSeconds);
        var picker = CreateSubScene<CardSelectScene>();
        picker.bCommonAction = true;
        picker.IsShowBonusMode = showsBonus;
        picker.SetSelectPracticeCardSlot_(current, false);
        if (showsBonus)
        {
            var (events, drops, coins) = SupportCardBonuses();
            picker.SetEventCardFunc(events);
            picker.SetDropBonusCardFunc(drops);
            picker.SetCoinUpCardFunc(coins);
        }
        yield return picker.Drive();
        if (picker.selectPracticeCardSlot_ != current)
            yield return send(picker.selectPracticeCardSlot_);
        UpdateFavoriteCard();
        UpdateMyProfile();
        ReleaseSubScene(picker);
        // A destination chosen in the footer is still pending there, and the window's next pass closes for it.
        if (picker.m_CommonStatus == 0)
            yield return Root.Get().FadeIn(Root.FadeSeconds);
    }
}
