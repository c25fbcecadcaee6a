namespace KelvApp;

/// <summary>
/// The makers' card browser: every image of every card, the player's status for it, and the server-side editors that
/// give, drop, reset, max out or set the growth of the card in view.
/// </summary>
public sealed partial class DebugCardAll : SubScene
{
    public enum SortType
    {
        CARD_ID,
        RARITY,
        NUM,
    }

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

    static readonly string[] m_SortLabel = ["ソート：カード番号", "ソート：レアリティ"];

    MasterData m_MasterData = null!;
    UserData m_UserData = null!;
    FreePracticeData m_FreePracticeData = null!;
    SvrAssetManager m_SvrAssetMgr = null!;
    MainExec m_MainExec;
    SortType m_SortType = SortType.CARD_ID;
    List<int> m_CardList = [];
    int m_CardIndex;
    Sprite? m_DefaultSprite;
    Node m_UI = null!;
    Node m_Dialog = null!;
    Node m_GrowEditMenu = null!;
    DebugCardArt m_Art = null!;

    static DBConnect Db => DBConnect.Get();

    int CardId => m_CardList.Count > 0 ? m_CardList[m_CardIndex] / 10 : 0;

    MCard.One? CardRow => m_MasterData.mCard.Get(CardId);

    public override IEnumerator Drive() => MainStep();

    public override bool IsFullScreen() => false;

    public override bool IsCommonTitleActive() => false;

    public override bool IsCommonTitleLabelActive() => false;

    public override bool IsCommonHeaderActive() => false;

    public override bool IsCommonFooterActive() => false;

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
    }

    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (m_MasterData, m_UserData, m_FreePracticeData) = (MasterData.Get(), UserData.Get(), FreePracticeData.Get());
        m_SvrAssetMgr = new SvrAssetManager();
        Get<Camera>(Kit.UICamera).Depth += Util.LargestCameraDepth();
        m_UI = Get("UICanvas/UI");
        m_Dialog = Get("UICanvas/Dialog");
        m_GrowEditMenu = m_UI.Get("GrowEditMenuWindow");
        m_Art = new DebugCardArt(Get("UICanvas"), "Chara");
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

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        // The chooser's rows show the filters and the player's cards as they are now.
        m_ChooserList?.Repaint();
    }

    IEnumerator MainStep()
    {
        m_GrowEditMenu.SetActive(false);
        m_DefaultSprite = Util.LoadDefaultSprite();
        (m_CharaID, m_CardID) = (0, 0);
        ShowSortLabel();
        m_CardList = CreateCardList(m_MasterData.mCard.dict.Values, m_SortType);
        UpdateCardInformation();
        BindButtons();
        m_MainExec = MainExec.NONE;
        while (m_MainExec != MainExec.CLOSE)
        {
            if (m_MainExec == MainExec.NONE)
                yield return null;
            else
                yield return MainStepLoop();
        }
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
                m_UI.SetActive(m_MainExec == MainExec.SHOW_UI);
                break;
            case >= MainExec.BUS_EFFECT and <= MainExec.EDIT_TRUST:
                yield return Function(m_MainExec);
                break;
        }
        // A request made while a function ran, even the close, is dropped with it.
        m_MainExec = MainExec.NONE;
        yield return null;
    }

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
        var ui = m_UI;
        foreach (
            var (path, exec) in new[]
            {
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
            }
        )
            ui.Get<QRWCommonButton>(path)
                .SetOnClick(() =>
                {
                    m_MainExec = exec;
                    if (exec is >= MainExec.EDIT_BLOOM and <= MainExec.EDIT_TRUST)
                        m_GrowEditMenu.SetActive(false);
                });
        foreach (
            var (path, exec) in new[]
            {
                ("Sort/Plus", MainExec.SORT_PLUS),
                ("Sort/Minus", MainExec.SORT_MINUS),
                ("Number/Plus", MainExec.NUMBER_PLUS),
                ("Number/Minus", MainExec.NUMBER_MINUS),
                ("Number/Plus10", MainExec.NUMBER_PLUS10),
                ("Number/Minus10", MainExec.NUMBER_MINUS10),
            }
        )
            ui.Get<QRWCommonButton>(path).SetOnKeepHold(() => m_MainExec = exec, 0.5f, 0.1f);
        ui.Get<QRWCommonButton>("GrowEditButton")
            .SetOnClick(() => m_GrowEditMenu.SetActive(!m_GrowEditMenu.ActiveSelf));
        Get<QRWCommonButton>("UICanvas/Back")
            .SetOnClick(() =>
            {
                m_MainExec = MainExec.SHOW_UI;
                m_GrowEditMenu.SetActive(false);
                if (m_ChooserWindow.ActiveSelf)
                    CloseChooser();
            });
        BindChooserButtons();
    }

    /// <summary>One entry per card image: the card id × 10 and the image digit, the bloomed image after the first.</summary>
    public static List<int> CreateCardList(IEnumerable<MCard.One> cards, SortType sort)
    {
        var ordered =
            sort == SortType.RARITY
                ? cards.OrderBy(card => card.rarity).ThenBy(card => card.card_id)
                : cards.OrderBy(card => card.card_id);
        List<int> list = [];
        foreach (var card in ordered)
        {
            list.Add(card.card_id * 10);
            // A card with a movie shows it in place of a second still.
            if (!(card.rarity > 3 && card.movie_id > 0))
                list.Add(card.card_id * 10 + 1);
        }
        return list;
    }

    /// <summary>The index moved by a difference and wrapped into the list.</summary>
    public static int Wrapped(int index, int difference, int count) =>
        count == 0 ? 0 : ((index + difference) % count + count) % count;

    void ChangeSortType(int direction)
    {
        int entry = m_CardList.Count > 0 ? m_CardList[m_CardIndex] : 0;
        m_CardIndex = 0;
        m_SortType = (SortType)(((int)m_SortType + direction + 2) % 2);
        m_CardList = CreateCardList(m_MasterData.mCard.dict.Values, m_SortType);
        m_CardIndex = Math.Max(0, m_CardList.IndexOf(entry));
        ShowSortLabel();
        UpdateCardInformation();
    }

    void ChangeCardIndex(int difference)
    {
        m_CardIndex = Wrapped(m_CardIndex, difference, m_CardList.Count);
        UpdateCardInformation();
    }

    void ShowSortLabel() => m_UI.Get<Text>("Sort/Text").Value = m_SortLabel[m_SortType is SortType.RARITY ? 1 : 0];

    /// <summary>The screen's own message: a tap anywhere closes it.</summary>
    IEnumerator ShowDialog(string text)
    {
        m_Dialog.SetActive(true);
        m_Dialog.Get<Text>("Window/Text").Value = text;
        bool tapped = false;
        m_Dialog.Get<QRWCommonButton>().SetOnClick(() => tapped = true);
        yield return Wait.Until(() => tapped);
        m_Dialog.SetActive(false);
    }

    /// <summary>Reloads the player's cards with their panels, then shows the card in view again.</summary>
    IEnumerator UpdateUserData()
    {
        yield return Db.GetCardList();
        if (!Db.IsCompleted)
            yield return ConnectionError();
        m_UserData.LoadCardListDB(Db.m_ResponseJson);
        yield return Db.GetCardPanelList();
        if (!Db.IsCompleted)
            yield return ConnectionError();
        m_UserData.LoadCardPanelListDB(Db.m_ResponseJson);
        UpdateCardInformation();
    }

    /// <summary>The error dialog, then the title; it never returns.</summary>
    IEnumerator ConnectionError()
    {
        Root.Get().SetConnectingEffect(false);
        yield return ConnectErrorDialogStep(Db);
    }

    void SetConnecting(bool on) => Root.Get().SetConnectingEffect(on);
}
