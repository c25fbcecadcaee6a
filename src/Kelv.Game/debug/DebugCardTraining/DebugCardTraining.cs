namespace KelvApp;

/// <summary>
/// Drives a card through its whole growth with the real growth commands: grants it, blooms it fully, opens the panels
/// it can open and practises it to its highest level, or all of that until it stops growing.
/// </summary>
public sealed partial class DebugCardTraining : DebugCardPicker
{
    public enum MainExec
    {
        NONE,
        CLOSE,
        SORT_PLUS,
        SORT_MINUS,
        NUMBER_PLUS,
        NUMBER_MINUS,
        NUMBER_PLUS10,
        NUMBER_MINUS10,
        NUMBER_PLUS50,
        NUMBER_MINUS50,
        HIDE,
        APPER,
        LOAD,
        AUTO_LOAD,
        GET,
        Status,
        Panell,
        Level,
        All,
    }

    /// <summary>The growth item that the level step practises with.</summary>
    const int GrowthItem = 2004;
    const int StepLimit = 1000;
    const int ExpStep = 1800;
    const int ItemStock = 999;
    const int Blooms = 8;
    const int TopLevel = 100;

    static readonly int[] Steps_ = [1, -1, 10, -10, 50, -50];

    MainExec m_MainExec;
    bool b_AllOpen;
    HaveCard? m_Owned;

    protected override DebugCardArt.Rules ArtRules => DebugCardArt.Browser;

    protected override bool SortsByRarity => m_SortType == SortType.RARITY;

    public override IEnumerator Drive() => MainStep();

    void InitMain()
    {
        InitPicker<MainExec>(
            exec => m_MainExec = exec,
            [
                ("UI/StatusMaxButton", MainExec.Status),
                ("UI/OpenPanellButton", MainExec.Panell),
                ("UI/LevelMaxButton", MainExec.Level),
                ("UI/AllMaxButton", MainExec.All),
            ],
            ("Number/Plus50", MainExec.NUMBER_PLUS50),
            ("Number/Minus50", MainExec.NUMBER_MINUS50)
        );
        m_MainExec = MainExec.NONE;
    }

    IEnumerator MainStep()
    {
        InitMain();
        while (m_MainExec != MainExec.CLOSE)
        {
            var exec = m_MainExec;
            switch (exec)
            {
                case MainExec.NONE:
                    yield return null;
                    continue;
                case MainExec.SORT_PLUS or MainExec.SORT_MINUS:
                    ChangeSort(exec == MainExec.SORT_PLUS, SortType.MAX);
                    break;
                case >= MainExec.NUMBER_PLUS and <= MainExec.NUMBER_MINUS50:
                    ChangeCardIndex(Steps_[exec - MainExec.NUMBER_PLUS]);
                    break;
                case MainExec.HIDE or MainExec.APPER:
                    m_UI.SetActive(exec == MainExec.APPER);
                    break;
                case MainExec.LOAD:
                    LoadCard();
                    break;
                case MainExec.AUTO_LOAD:
                    ToggleAutoLoad();
                    break;
                case MainExec.GET or MainExec.Status:
                    yield return GetCardStep(exec);
                    yield return GetCard();
                    break;
                case MainExec.Panell:
                    yield return GetCardPanell(exec);
                    yield return GetCard();
                    break;
                case MainExec.Level:
                    yield return GetCardLevel(exec);
                    yield return GetCard();
                    break;
                case MainExec.All:
                    yield return AllStep();
                    break;
            }
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    /// <summary>Blooms the card fully, then opens panels and practises it pass after pass until it stops growing.</summary>
    IEnumerator AllStep()
    {
        yield return GetCardStep(MainExec.All);
        yield return GetCard();
        // A grant that failed has said "エラー"; a card still not owned has nothing to grow.
        if (CardRow is not { } row || m_UserData.GetHaveCardId(row.card_id) is null)
            yield break;
        Root.Get().SetConnectingEffect(true);
        // A flag left set by a level step on another card would end this card's loop after its first pass.
        b_AllOpen = false;
        // A card that can never reach the top level ends when a pass gains nothing, and says so.
        while (true)
        {
            var before = Progress(row.card_id);
            yield return GetCardPanell(MainExec.All);
            yield return GetCard();
            yield return GetCardLevel(MainExec.All);
            yield return GetCard();
            if (b_AllOpen || Progress(row.card_id) == before)
                break;
        }
        Root.Get().SetConnectingEffect(false);
        yield return DialogStep(b_AllOpen ? "全て解放済です。" : "これ以上育成できません。");
        b_AllOpen = false;
    }

    (int Level, int Panels) Progress(int cardId) =>
        m_UserData.GetHaveCardId(cardId) is { } card ? (card.Level, card.unLockSkillRoad.Count) : (0, 0);

    IEnumerator GetCard() => Fetch(Db.GetCardList(), m_UserData.LoadCardListDB);

    IEnumerator GetCardStep(MainExec exec)
    {
        if (CardRow is not { } card)
            yield break;
        if (exec == MainExec.Status)
            Root.Get().SetConnectingEffect(true);
        yield return Db.DebugPushCards(Enumerable.Repeat(card.card_id, exec == MainExec.GET ? 1 : Blooms));
        if (exec == MainExec.Status)
            Root.Get().SetConnectingEffect(false);
        if (!Db.IsCompleted)
            yield return DialogStep("エラー");
        else if (exec != MainExec.All)
            yield return DialogStep(
                exec == MainExec.Status ? $"{card.name}\nを覚醒MAXにしました。" : $"{card.name}\nを入手しました。"
            );
    }

    /// <summary>
    /// How many steps of exp bring a card from its level to its cap: 0 when the limit is not enough, -1 when it is at
    /// its cap already.
    /// </summary>
    public static int AddItemCheck(HaveCardBase card, int limit, int exp)
    {
        if (card.Level >= card.MaxLevel())
            return -1;
        for (int steps = 1; steps <= limit; steps++)
        {
            card.ResultAddCardExp(exp * steps, out _, out int after);
            if (after >= card.MaxLevel())
                return steps;
        }
        return 0;
    }

    /// <summary>
    /// Finds the player's card of the entry in view, as last stored, for <see cref="m_Owned"/>; says so when the player
    /// has none, and leaves it null then and for an entry that names no card.
    /// </summary>
    IEnumerator OwnedStep()
    {
        m_Owned = null;
        if (CardRow is not { } row)
            yield break;
        if (m_UserData.GetHaveCardId(row.card_id) is not { } owned)
        {
            yield return DialogStep("カードを所持していません。");
            yield break;
        }
        m_Owned = m_UserData.GetHave(owned.slot_) ?? owned;
    }

    IEnumerator GetCardLevel(MainExec exec)
    {
        yield return OwnedStep();
        if (m_Owned is not { } card)
            yield break;
        var item = m_MasterData.mItem.Get(GrowthItem);
        if (card.Level >= card.MaxLevel() && exec == MainExec.Level)
        {
            yield return DialogStep("既にMAXレベルです。");
            yield break;
        }
        if (card.Level == TopLevel)
        {
            b_AllOpen = true;
            yield break;
        }
        int count = AddItemCheck(card, StepLimit, ExpStep);
        // The server refuses to practise a card at its cap, and a refusal ends at the title: such a card is left as it is.
        if (count < 0)
            yield break;
        if (exec == MainExec.Level)
            Root.Get().SetConnectingEffect(true);
        List<DBConnect.DebugItem> topUp = [];
        if (m_UserData.HaveItemNum(GrowthItem) < ItemStock)
        {
            m_UserData.GetItem(GrowthItem, ItemStock - m_UserData.HaveItemNum(GrowthItem));
            topUp.Add(new(GrowthItem, m_UserData.HaveItemNum(GrowthItem)));
        }
        yield return Fetch(Db.DebugSetItems(topUp));
        yield return Fetch(Db.GetItemList(), m_UserData.LoadItemListDB);
        int rate = TemporaryData
            .Get()
            .m_TrainingCoinDownRate(UserData.TRAINING_TYPE.PRACTICE, card.chara_id, card.card_id);
        int kept = m_UserData.money;
        int cost = (item?.compose_cost ?? 0) * count * rate / 100;
        if (cost > kept)
            m_UserData.AddMoney(cost - kept);
        yield return Db.DebugSetMoney(m_UserData.money);
        if (!Db.IsCompleted)
            m_UserData.SetMoney(kept);
        var send = SendItemSet(card.slot_, count, item, rate);
        yield return Fetch(Db.GrowCard(send, 2));
        if (exec == MainExec.Level)
            Root.Get().SetConnectingEffect(false);
        // The server spent what it was given: its totals replace the grants counted here.
        var reply = Db.m_ResponseJson;
        if (reply.has("mny"))
            m_UserData.SetMoney(reply.getInt("mny"));
        foreach (var spent in reply.objects("items"))
            m_UserData.SetItem(spent.getInt("id"), spent.getInt("qty"));
        card.AddCardExp(send.gainExp, out _, out _);
        m_UserData.AddCharaStatus(card.chara_id, true);
        m_UserData.UpdateCardStatus(card);
        if (exec == MainExec.All)
            yield break;
        yield return DialogStep("MAXレベルになりました。");
    }

    /// <summary>Opens the card's maestro road on the server, then here; no button of the screen asks for it.</summary>
    public IEnumerator MasterRodeOpenEffect(HaveCard my_card)
    {
        yield return Fetch(Db.SendOpenMaestroRoad(my_card.slot_));
        my_card.MaestroRoad(1);
    }

    public static DBConnect.GrowCardsSend SendItemSet(int slot, int count, MItem.One? item, int rate) =>
        count > 0 && item is not null
            ? new()
            {
                baseSlotID = slot,
                spendItems = [new(item.item_id, count)],
                spendMoney = count * item.compose_cost * rate / 100,
                gainExp = count * item.compose_exp,
            }
            : new() { baseSlotID = slot, spendItems = [] };
}
