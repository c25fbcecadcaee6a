/*
 * Drives the card editor as a loop over the request in m_MainExec, most of whose actions are
 * inherited from DebugCardEditor. This class supplies the request loop, the texts for the card in
 * view and the way exp is added. For that, AddExpForPanels calls GrowCard, which has GrowthOf
 * choose practice items, grants the player their cost, sends the practice and then takes over the
 * totals from the reply. OnToolCreate has to run before Drive, because the loop uses m_AutoLoad.
 */
namespace KelvApp;

/// <summary>
/// The reduced card editor: bloom, panels and level of the card in view, its art on demand, and levels raised for
/// panels through real practice rather than the debug exp command.
/// </summary>
public sealed partial class DebugCardStatus : DebugCardEditor
{
    /// <summary>
    /// The four NUMBER values must stay adjacent and in this order: MainStepLoop matches them as a
    /// range and turns their distance from NUMBER_PLUS into an index.
    /// </summary>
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
        BUS_EFFECT,
        FIRST_GET_EFFECT,
        GET_EFFECT,
        GET_CARD,
        GET_CARD_AS_GIFT,
        RESET_CARD,
        GROW_ALL_MAX,
        EDIT_BLOOM,
        EDIT_PANEL,
        EDIT_LEVEL,
        LOAD_IMAGE,
        AUTO_LOAD,
        HIDE_UI,
        SHOW_UI,
    }

    /// <summary>The growth items that practice spends, the richest first; the last one also covers the remainder.</summary>
    static readonly int[] itemIDs = [2004, 2003, 2002, 2001];

    /// <summary>
    /// The pending request, written by the buttons and cleared by MainStepLoop after each step;
    /// NONE means idle.
    /// </summary>
    MainExec m_MainExec;
    DebugAutoLoad m_AutoLoad = null!;

    protected override string CharaLayer => "Chara";

    protected override bool KeepsTrust => false;

    protected override bool ReloadsSkillItems => false;

    protected override bool GetsBeforeMax => false;

    public override IEnumerator Drive() => MainStep();

    protected override void OnToolCreate(float depth)
    {
        base.OnToolCreate(depth);
        m_AutoLoad = new DebugAutoLoad(m_UI, LoadImage);
        // Hidden from the start, so that the dialogs do not cover the browser before one is asked
        // for.
        foreach (var path in new[] { "EditBloomDialog", "EditPanelDialog", "EditLevelDialog", "Dialog" })
            Get("UICanvas/" + path).SetActive(false);
    }

    void InitMain()
    {
        m_DefaultSprite = Util.LoadDefaultSprite();
        UpdateSortLabel();
        // Must come before UpdateCardInformation, which finds the card in view through the list.
        CraeteCardList();
        UpdateCardInformation();
        // The three effect buttons are named here because they are extras of this editor, beside
        // the requests that the base binding covers.
        BindEditorRequests(
            exec => m_MainExec = exec,
            ("BusEffectButton", MainExec.BUS_EFFECT),
            ("FirstGetEffectButton", MainExec.FIRST_GET_EFFECT),
            ("GetEffectButton", MainExec.GET_EFFECT)
        );
        // Last, so the loop starts idle even if an earlier run ended on CLOSE.
        m_MainExec = MainExec.NONE;
    }

    IEnumerator MainStep()
    {
        InitMain();
        yield return RunRequests(() => m_MainExec == MainExec.CLOSE, () => m_MainExec == MainExec.NONE, MainStepLoop);
    }

    IEnumerator MainStepLoop()
    {
        switch (m_MainExec)
        {
            case MainExec.SORT_PLUS or MainExec.SORT_MINUS:
                ChangeSortType(m_MainExec == MainExec.SORT_PLUS ? 1 : -1);
                // The auto-load is told after the step, when the list and index already point at
                // the new card.
                m_AutoLoad.Stepped();
                break;
            case >= MainExec.NUMBER_PLUS and <= MainExec.NUMBER_MINUS10:
                // The order matches the enum: NUMBER_MINUS10 lies 3 after NUMBER_PLUS and takes
                // steps[3], which is -10.
                int[] steps = [1, -1, 10, -10];
                ChangeCardIndex(steps[m_MainExec - MainExec.NUMBER_PLUS]);
                m_AutoLoad.Stepped();
                break;
            case MainExec.BUS_EFFECT:
                yield return BusEffect();
                break;
            case MainExec.FIRST_GET_EFFECT or MainExec.GET_EFFECT:
                yield return GetEffect(m_MainExec == MainExec.FIRST_GET_EFFECT);
                break;
            case MainExec.GET_CARD or MainExec.GET_CARD_AS_GIFT:
                yield return GetCard(m_MainExec == MainExec.GET_CARD_AS_GIFT);
                break;
            case MainExec.RESET_CARD:
                yield return ResetCard();
                break;
            case MainExec.GROW_ALL_MAX:
                yield return GrowAllMax();
                break;
            case MainExec.EDIT_BLOOM:
                yield return EditBloom();
                break;
            case MainExec.EDIT_PANEL:
                yield return EditPanel();
                break;
            case MainExec.EDIT_LEVEL:
                yield return EditLevel();
                break;
            case MainExec.LOAD_IMAGE:
                LoadImage();
                break;
            case MainExec.AUTO_LOAD:
                m_AutoLoad.Toggle();
                break;
            case MainExec.HIDE_UI or MainExec.SHOW_UI:
                m_UI.SetActive(m_MainExec == MainExec.SHOW_UI);
                break;
        }
        // Also discards a press made while the action ran, so requests do not pile up behind a
        // long one.
        m_MainExec = MainExec.NONE;
        yield return null;
    }

    void LoadImage() => LoadArt(DebugCardArt.Browser);

    /// <summary>The number line and one line of release and ownership; the art loads only when asked for.</summary>
    protected override void UpdateCardInformation()
    {
        // With no card in view the old texts stay as they are.
        if (m_CardList.Count == 0 || CardRow is not { } card)
            return;
        m_UI.Get<Text>("Number/Text").Value = EntryLine(m_CardIndex, m_CardList.Count, m_CardList[m_CardIndex], card);
        m_UI.Get<Text>("Implementation/Text").Value =
            $"実装日：{DebugCardAll.ReleaseText(card.implementation, Util.JapaneseDate())}\u3000{OwnershipText(m_UserData.GetHaveCardId(card.card_id))}";
    }

    /// <summary>
    /// Null gives the red not-owned text. An owned card with limitOver 2, 5 of 30 panels open and
    /// level 40 reads 所持(2凸 ﾊﾟﾈﾙ5/30 Lv.40).
    /// </summary>
    public static string OwnershipText(TrainingElemBase? card) =>
        card is null
            ? "<color=#FF0000FF>未所持</color>"
            : $"所持({card.limitOver}凸 ﾊﾟﾈﾙ{card.m_UnlockSkillPanelNum}/{card.m_AllSkillPanelNum} Lv.{card.Level})";

    /// <summary>
    /// Asks for at least the exp, since a card left just short of the level would not meet what the
    /// panels need.
    /// </summary>
    protected override IEnumerator AddExpForPanels(HaveCard card, int exp) => GrowCard(card, exp, isOver: true);

    /// <summary>The practice items that bring a card at least (when over) or at most the exp, the richest first.</summary>
    public static DBConnect.GrowCardsSend GrowthOf(int slot, int exp, bool isOver, Func<int, MItem.One?> items)
    {
        // Builds the practice order without sending anything or touching the player's data.
        var send = new DBConnect.GrowCardsSend { baseSlotID = slot };
        // The exp still to be covered; each item takes its share before the next, poorer one is
        // tried.
        int left = exp;
        foreach (int id in itemIDs)
        {
            // An item that the tables do not hold is passed over, and its share falls to the items
            // after it.
            if (items(id) is not { } row)
                continue;
            int each = row.compose_exp;
            // An item worth no exp would divide by zero, so it counts as 0 here.
            int count = each == 0 ? 0 : left / each;
            // Suppose the items give 1000, 500, 100 and 50. For 1730 exp the first three are used
            // 1, 1 and 2 times, which leaves 30. The last then counts 0, or 1 when over, so the
            // gain is 1700 or 1750. An exp of 0 adds nothing even when over.
            if (isOver && id == itemIDs[^1] && left > 0)
                count++;
            if (count > 0)
            {
                send.gainExp += each * count;
                send.spendItems.Add(new(id, count));
                left -= each * count;
            }
            send.spendMoney += count * row.compose_cost;
        }
        return send;
    }

    /// <summary>Raises a card through real practice, after granting the items and money that the practice spends.</summary>
    IEnumerator GrowCard(HaveCard card, int exp, bool isOver)
    {
        // The item lookup is passed in as a function, so GrowthOf stays static and can work on
        // other tables.
        var send = GrowthOf(card.slot_, exp, isOver, m_MasterData.mItem.Get);
        // Without items there is nothing to practise with, so neither grants nor practice are
        // sent.
        if (send.spendItems.Count == 0)
            yield break;
        int rate = TemporaryData
            .Get()
            .m_TrainingCoinDownRate(UserData.TRAINING_TYPE.PRACTICE, card.chara_id, card.card_id);
        // The rate is a percentage. Multiplying comes first, because with whole numbers rate / 100
        // would be 0 for a rate under 100; 1001 at 80 gives 800.
        send.spendMoney = send.spendMoney * rate / 100;
        // Grants the cost on top of what the player has. With 300 in hand and a cost of 800, 1100
        // is sent, and the practice brings it back to 300.
        m_UserData.AddMoney(send.spendMoney);
        yield return Request(Db.DebugSetMoney(m_UserData.money));
        foreach (var item in send.spendItems)
            m_UserData.GetItem(item.itemID, item.itemQty);
        // Sends totals rather than additions, so it has to follow the loop that counts the grants
        // in: 5 held and 2 to spend are sent as 7.
        yield return Request(
            Db.DebugSetItems([
                .. send.spendItems.Select(item => new DBConnect.DebugItem(
                    item.itemID,
                    m_UserData.HaveItemNum(item.itemID)
                )),
            ])
        );
        // Comes after both grants, because the practice spends the money and items they provide.
        yield return Request(Db.GrowCard(send, 1));
        // The server spent what it was granted: its totals replace the grants counted here.
        var reply = Db.m_ResponseJson;
        // A reply without this key leaves the local money as it was counted.
        if (reply.has("mny"))
            m_UserData.SetMoney(reply.getInt("mny"));
        foreach (var item in reply.objects("items"))
            m_UserData.SetItem(item.getInt("id"), item.getInt("qty"));
        yield return UpdateUserData();
    }
}
