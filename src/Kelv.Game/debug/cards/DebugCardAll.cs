/*
 * Runs the browser's main loop and routes button presses to its actions. Drive starts MainStep,
 * which fills the card list, draws the first card, binds the buttons and hands over to
 * RunRequests. A press does no work itself but leaves a request in m_MainExec; MainStepLoop then
 * carries it out and sets the field back to NONE. OnToolCreate must have run before, as it finds
 * the grow-edit menu and binds the chooser.
 */
namespace KelvApp;

/// <summary>
/// The makers' card browser: every image of every card, the player's status for it, and the server-side editors that
/// give, drop, reset, max out or set the growth of the card in view.
/// </summary>
public sealed partial class DebugCardAll : DebugCardEditor
{
    /// <summary>
    /// Order matters: MainStepLoop treats the span from BUS_EFFECT to EDIT_TRUST as functions to
    /// wait for, so a new function belongs inside it and a plain step outside.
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
        DROP_CARD,
        RESET_CARD,
        GROW_ALL_MAX,
        EDIT_BLOOM,
        EDIT_PANEL,
        EDIT_LEVEL,
        EDIT_TRUST,
        HIDE_UI,
        SHOW_UI,
    }

    FreePracticeData m_FreePracticeData = null!;
    /// <summary>
    /// Holds one request, not a queue: a second press before the loop gets to it replaces the
    /// first.
    /// </summary>
    MainExec m_MainExec;
    Node m_GrowEditMenu = null!;

    protected override string CharaLayer => "Chara";

    public override IEnumerator Drive() => MainStep();

    protected override void OnToolCreate(float depth)
    {
        base.OnToolCreate(depth);
        m_FreePracticeData = FreePracticeData.Get();
        m_GrowEditMenu = m_UI.Get("GrowEditMenuWindow");
        // The template builds these visible; they stay hidden until an action or the card in view
        // calls for them.
        foreach (
            var path in new[]
            {
                "UI/FirstGetEffectButton",
                "UI/DropCardButton",
                "UI/GrowEditMenuWindow",
                "UI/CharaScrollWindow",
                "UI/CharaScrollWindow/SearchBackButton",
                "UI/CharaScrollWindow/RarityButtonContainer",
                "EditBloomDialog",
                "EditPanelDialog",
                "EditLevelDialog",
                "EditTrustDialog",
                "Dialog",
            }
        )
            Get("UICanvas/" + path).SetActive(false);
        BindChooser();
    }

    IEnumerator MainStep()
    {
        m_GrowEditMenu.SetActive(false);
        m_DefaultSprite = Util.LoadDefaultSprite();
        (m_CharaID, m_CardID) = (0, 0);
        UpdateSortLabel();
        // The list has to exist before the information is drawn, which reads the entry at the
        // current index.
        CraeteCardList();
        UpdateCardInformation();
        BindButtons();
        m_MainExec = MainExec.NONE;
        // The two conditions tell RunRequests when to close and when there is nothing to do. CLOSE
        // needs no case in the loop for that reason.
        yield return RunRequests(() => m_MainExec == MainExec.CLOSE, () => m_MainExec == MainExec.NONE, MainStepLoop);
    }

    IEnumerator MainStepLoop()
    {
        switch (m_MainExec)
        {
            case MainExec.SORT_PLUS or MainExec.SORT_MINUS:
                ChangeSortType(m_MainExec == MainExec.SORT_PLUS ? 1 : -1);
                break;
            case MainExec.NUMBER_PLUS:
                ChangeCardIndex(1);
                break;
            case MainExec.NUMBER_MINUS:
                ChangeCardIndex(-1);
                break;
            case MainExec.NUMBER_PLUS10:
                ChangeCardIndex(10);
                break;
            case MainExec.NUMBER_MINUS10:
                ChangeCardIndex(-10);
                break;
            case MainExec.HIDE_UI or MainExec.SHOW_UI:
                // Hides the whole control group, including the button that asked for it;
                // UICanvas/Back lies outside the group and brings it back.
                m_UI.SetActive(m_MainExec == MainExec.SHOW_UI);
                break;
            // Waits for the function to end, dialogs and requests included, before another request
            // is taken.
            case >= MainExec.BUS_EFFECT and <= MainExec.EDIT_TRUST:
                yield return Function(m_MainExec);
                break;
        }
        // A request made while a function ran, even the close, is dropped with it.
        m_MainExec = MainExec.NONE;
        yield return null;
    }

    /// <summary>
    /// The default arm is EDIT_TRUST, the one value of the span not named above it. A new function
    /// without its own arm would open the trust dialog.
    /// </summary>
    IEnumerator Function(MainExec exec) =>
        exec switch
        {
            MainExec.BUS_EFFECT => BusEffect(),
            MainExec.FIRST_GET_EFFECT => GetEffect(isNew: true),
            MainExec.GET_EFFECT => GetEffect(isNew: false),
            MainExec.GET_CARD => GetCard(isGift: false),
            MainExec.GET_CARD_AS_GIFT => GetCard(isGift: true),
            MainExec.DROP_CARD => DropCard(),
            MainExec.RESET_CARD => ResetCard(),
            MainExec.GROW_ALL_MAX => GrowAllMax(),
            MainExec.EDIT_BLOOM => EditBloom(),
            MainExec.EDIT_PANEL => EditPanel(),
            MainExec.EDIT_LEVEL => EditLevel(),
            _ => EditTrust(),
        };

    void BindButtons()
    {
        // Names are paths below m_UI, so the entries of the grow-edit menu carry their window's
        // name.
        BindRequests(
            exec => m_MainExec = exec,
            m_UI,
            [
                ("CloseButton", MainExec.CLOSE),
                ("HideUIButton", MainExec.HIDE_UI),
                ("BusEffectButton", MainExec.BUS_EFFECT),
                ("FirstGetEffectButton", MainExec.FIRST_GET_EFFECT),
                ("GetEffectButton", MainExec.GET_EFFECT),
                ("GetCardButton", MainExec.GET_CARD),
                ("GetCardAsGiftButton", MainExec.GET_CARD_AS_GIFT),
                ("DropCardButton", MainExec.DROP_CARD),
                ("ResetCardButton", MainExec.RESET_CARD),
                ("GrowAllMaxButton", MainExec.GROW_ALL_MAX),
                ("GrowEditMenuWindow/EditBloomButton", MainExec.EDIT_BLOOM),
                ("GrowEditMenuWindow/EditPanelButton", MainExec.EDIT_PANEL),
                ("GrowEditMenuWindow/EditLevelButton", MainExec.EDIT_LEVEL),
                ("GrowEditMenuWindow/EditTrustButton", MainExec.EDIT_TRUST),
            ],
            StepRequests<MainExec>()
        );
        // Opens and closes the menu directly, without a request, so it works without waiting for
        // the loop.
        m_UI.Get<QRWCommonButton>("GrowEditButton")
            .SetOnClick(() => m_GrowEditMenu.SetActive(!m_GrowEditMenu.ActiveSelf));
        Get<QRWCommonButton>("UICanvas/Back")
            .SetOnClick(() =>
            {
                // Besides showing the controls again, a press on the background closes the menu
                // and, if open, the chooser.
                m_MainExec = MainExec.SHOW_UI;
                m_GrowEditMenu.SetActive(false);
                if (m_ChooserWindow.ActiveSelf)
                    CloseChooser();
            });
        BindChooserButtons();
    }
}
