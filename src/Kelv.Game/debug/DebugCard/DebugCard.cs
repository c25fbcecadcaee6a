/*
 * Runs the card getter as a loop that takes one request at a time from m_MainExec, which the
 * buttons set, and steps the picker it inherits. Grants go through GetCardStep, and the two
 * presentations run as sub-scenes that are released when they end. m_IsGranted remembers a direct
 * grant during the run, and MainStep reads it once after the loop to decide on the reload.
 */
namespace KelvApp;

/// <summary>
/// The plain card getter: every card image with its release and ownership, its art on demand, grants directly or as
/// a present, and the two presentations. The player's cards are reloaded when it closes after a direct grant.
/// </summary>
public sealed partial class DebugCard : DebugCardPicker
{
    /// <summary>
    /// NUMBER_PLUS to NUMBER_MINUS10 must stay adjacent and in this order, because MainStep uses
    /// their distance from NUMBER_PLUS as an index into the step sizes.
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
        HIDE,
        APPER,
        LOAD,
        AUTO_LOAD,
        GET,
        GIFT,
        EFFECT,
        BUS,
    }

    static readonly DebugCardArt.Rules Rules = new(OneLayerForEveryRarity: false, FrameOfTheCard: true);

    /// <summary>
    /// Set by direct grants alone: a present does not ask for the card list to be fetched again.
    /// </summary>
    bool m_IsGranted;
    MainExec m_MainExec;

    protected override DebugCardArt.Rules ArtRules => Rules;

    protected override bool SortsByRarity => m_SortType == SortType.RARITY;

    public override IEnumerator Drive() => MainStep();

    void InitMain()
    {
        InitPicker<MainExec>(
            exec => m_MainExec = exec,
            [("UI/GiftButton", MainExec.GIFT), ("UI/EffectButton", MainExec.EFFECT), ("UI/BusButton", MainExec.BUS)]
        );
        // Cleared after the binding, so the loop starts idle and not on a CLOSE kept from an
        // earlier run.
        m_MainExec = MainExec.NONE;
    }

    IEnumerator MainStep()
    {
        InitMain();
        // Cleared for each run, so a grant in an earlier run does not cause another reload.
        m_IsGranted = false;
        while (m_MainExec != MainExec.CLOSE)
        {
            switch (m_MainExec)
            {
                case MainExec.NONE:
                    yield return null;
                    // Goes straight back to the loop test after one idle frame, past the clearing
                    // below, so a request made during that frame is kept.
                    continue;
                case MainExec.SORT_PLUS or MainExec.SORT_MINUS:
                    ChangeSort(m_MainExec == MainExec.SORT_PLUS, SortType.MAX);
                    break;
                case >= MainExec.NUMBER_PLUS and <= MainExec.NUMBER_MINUS10:
                    // Follows the enum order: NUMBER_MINUS lies 1 after NUMBER_PLUS and so steps
                    // by -1.
                    int[] steps = [1, -1, 10, -10];
                    ChangeCardIndex(steps[m_MainExec - MainExec.NUMBER_PLUS]);
                    break;
                case MainExec.AUTO_LOAD:
                    ToggleAutoLoad();
                    break;
                case MainExec.HIDE or MainExec.APPER:
                    m_UI.SetActive(m_MainExec == MainExec.APPER);
                    break;
                case MainExec.LOAD:
                    LoadCard();
                    break;
                case MainExec.GET:
                    // Set before the outcome is known, so the list is also fetched after a grant
                    // that reported an error.
                    m_IsGranted = true;
                    yield return GetCardStep(isGift: false);
                    break;
                case MainExec.GIFT:
                    yield return GetCardStep(isGift: true);
                    break;
                case MainExec.EFFECT:
                    yield return GachaEffect();
                    break;
                case MainExec.BUS:
                    yield return BusGachaEffect();
                    break;
            }
            // Drops whatever was pressed while the request ran, a close included.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
        if (!m_IsGranted)
            yield break;
        // One fetch at the end covers all the direct grants of the run.
        yield return Fetch(Db.GetCardList(), m_UserData.LoadCardListDB);
    }

    /// <summary>The name line, and the card's release and whether the player owns it.</summary>
    protected override void UpdateCard()
    {
        // The base call comes first and stands outside the test below, so it runs even when there
        // is no card to describe.
        base.UpdateCard();
        if (m_CardList.Count == 0 || CardRow is not { } card)
            return;
        m_UI.Get<Text>("Implementation/Text").Value =
            $"実装日：{DebugCardAll.ReleaseText(card.implementation, Util.JapaneseDate())}\u3000{OwnershipText(m_UserData.GetHaveCardId(card.card_id))}";
    }

    /// <summary>
    /// Null stands for a card the player does not own and gives the red text; a card with limitOver
    /// 3 reads 所持(3凸).
    /// </summary>
    public static string OwnershipText(HaveCard? card) =>
        card is null ? "<color=#FF0000FF>未所持</color>" : $"所持({card.limitOver}凸)";

    IEnumerator GetCardStep(bool isGift)
    {
        if (CardRow is not { } card)
            yield break;
        Root.Get().SetConnectingEffect(true);
        // Both requests end in the same Db.IsCompleted, so one test below serves either. A failure
        // shows a message and returns to the browser instead of leaving it.
        yield return isGift
            ? Db.DebugPushGifts([new DBConnect.DebugGifts(ItemType.CARD, card.card_id, 1, "デバッグで入手")])
            : Db.DebugPushCards([card.card_id]);
        // Off before the dialog, whose closing tap the indicator would catch.
        Root.Get().SetConnectingEffect(false);
        yield return DialogStep(
            !Db.IsCompleted ? "エラー"
            : isGift ? $"{card.name}\nをギフトに贈りました。"
            : $"{card.name}\nを入手しました。"
        );
    }

    IEnumerator GachaEffect()
    {
        var effect = CreateSubScene<GachaEffect>();
        // The list is set up before the card is added to it. Without a row nothing is added, and
        // the presentation still runs.
        effect.InitList();
        if (CardRow is { } card)
            effect.gachaEffecLists.Add(new GachaEffect.GachaEffecList(card.card_id, card.movie_id > 0, true, 0, 0));
        yield return effect.Drive();
        // Released after Drive has finished, since the presentation needs its scene until then.
        ReleaseSubScene(effect);
    }

    IEnumerator BusGachaEffect()
    {
        Util.Tr("BusGachaEffect");
        var bus = CreateSubScene<DrawGachaEffect>();
        Util.Tr("1");
        // The cards are initialised before AddGachaCards puts the one in view there; the order of
        // these calls matters.
        bus.InitGachaCards();
        Util.Tr("2");
        bus.SetWipeSpine(null);
        Util.Tr("3");
        if (CardRow is { } card)
        {
            bus.AddGachaCards(card.card_id);
            bus.SetGachaType((int)DrawGachaEffect.GACHAS.GACHA10);
        }
        Util.Tr("4");
        yield return bus.Drive();
        Util.Tr("5");
        ReleaseSubScene(bus);
        Util.Tr("6");
    }
}
