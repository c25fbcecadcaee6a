namespace KelvApp;

/// <summary>
/// The plain card getter: every card image with its release and ownership, its art on demand, grants directly or as
/// a present, and the two presentations. The player's cards are reloaded when it closes after a direct grant.
/// </summary>
public sealed partial class DebugCard : DebugToolScene
{
    public static class SortType
    {
        public const int CARD_ID = 0;
        public const int RARITY = 1;
        public const int MAX = 2;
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
        HIDE,
        APPER,
        LOAD,
        AUTO_LOAD,
        GET,
        GIFT,
        EFFECT,
        BUS,
    }

    static readonly string[] SortLabels = ["ソート：カード番号", "ソート：レアリティ"];
    static readonly DebugCardArt.Rules ArtRules = new(OneLayerForEveryRarity: false, FrameOfTheCard: true);

    MasterData m_MasterData = null!;
    UserData m_UserData = null!;
    int m_SortType = SortType.CARD_ID;
    List<int> m_CardList = [];
    int m_CardListMax = 1;
    int m_CardIndex;
    bool m_IsAutoLoad;
    bool m_IsGranted;
    MainExec m_MainExec;
    Sprite? m_DefaultSprite;
    Node m_UI = null!;
    Node m_Dialog = null!;
    Node m_AutoLoadCheck = null!;
    DebugCardArt m_Art = null!;

    static DBConnect Db => DBConnect.Get();

    MCard.One? CardRow => m_MasterData.mCard.Get(m_CardList[m_CardIndex] / 10);

    public override IEnumerator Drive() => MainStep();

    protected override void OnToolCreate(float depth)
    {
        (m_MasterData, m_UserData) = (MasterData.Get(), UserData.Get());
        m_UI = Get("UICanvas/UI");
        m_Dialog = Get("UICanvas/Dialog");
        m_AutoLoadCheck = m_UI.Get("AutoLoadButton/CheckBox/Check");
        m_Art = new DebugCardArt(Get("UICanvas"), "Card");
        m_AutoLoadCheck.SetActive(false);
        m_Dialog.SetActive(false);
    }

    void InitMain()
    {
        m_DefaultSprite = Util.LoadDefaultSprite();
        UpdateSort();
        CraeteCardList();
        UpdateCard();
        foreach (
            var (path, exec) in new[]
            {
                ("UI/CloseButton", MainExec.CLOSE),
                ("UI/HideButton", MainExec.HIDE),
                ("Back", MainExec.APPER),
                ("UI/LoadButton", MainExec.LOAD),
                ("UI/AutoLoadButton", MainExec.AUTO_LOAD),
                ("UI/GetButton", MainExec.GET),
                ("UI/GiftButton", MainExec.GIFT),
                ("UI/EffectButton", MainExec.EFFECT),
                ("UI/BusButton", MainExec.BUS),
            }
        )
            Get<QRWCommonButton>("UICanvas/" + path).SetOnClick(() => m_MainExec = exec);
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
            m_UI.Get<QRWCommonButton>(path).SetOnKeepHold(() => m_MainExec = exec, 0.5f, 0.1f);
        m_MainExec = MainExec.NONE;
    }

    IEnumerator MainStep()
    {
        InitMain();
        m_IsGranted = false;
        while (m_MainExec != MainExec.CLOSE)
        {
            switch (m_MainExec)
            {
                case MainExec.NONE:
                    yield return null;
                    continue;
                case MainExec.SORT_PLUS or MainExec.SORT_MINUS:
                    m_SortType =
                        (m_SortType + (m_MainExec == MainExec.SORT_PLUS ? 1 : SortType.MAX - 1)) % SortType.MAX;
                    m_CardIndex = 0;
                    UpdateSort();
                    CraeteCardList();
                    Moved();
                    break;
                case >= MainExec.NUMBER_PLUS and <= MainExec.NUMBER_MINUS10:
                    int[] steps = [1, -1, 10, -10];
                    m_CardIndex = DebugCardAll.Wrapped(
                        m_CardIndex,
                        steps[m_MainExec - MainExec.NUMBER_PLUS],
                        m_CardListMax
                    );
                    Moved();
                    break;
                case MainExec.AUTO_LOAD:
                    m_IsAutoLoad = !m_IsAutoLoad;
                    m_AutoLoadCheck.SetActive(m_IsAutoLoad);
                    if (m_IsAutoLoad)
                        LoadCard();
                    break;
                case MainExec.HIDE or MainExec.APPER:
                    m_UI.SetActive(m_MainExec == MainExec.APPER);
                    break;
                case MainExec.LOAD:
                    LoadCard();
                    break;
                case MainExec.GET:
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
            m_MainExec = MainExec.NONE;
            yield return null;
        }
        if (!m_IsGranted)
            yield break;
        yield return Fetch(Db.GetCardList(), m_UserData.LoadCardListDB);
    }

    void Moved()
    {
        UpdateCard();
        if (m_IsAutoLoad)
            LoadCard();
    }

    void UpdateSort() => m_UI.Get<Text>("Sort/Text").Value = SortLabels[m_SortType];

    void CraeteCardList()
    {
        m_CardList = DebugCardAll.CreateCardList(
            m_MasterData.mCard.dict.Values,
            m_SortType == SortType.RARITY ? DebugCardAll.SortType.RARITY : DebugCardAll.SortType.CARD_ID
        );
        m_CardListMax = m_CardList.Count;
    }

    void UpdateCard()
    {
        if (m_CardList.Count == 0 || CardRow is not { } card)
            return;
        int entry = m_CardList[m_CardIndex];
        string chara = m_MasterData.mChara.Get(card.chara_id)?.name ?? "不正のキャラ";
        m_UI.Get<Text>("Number/Text").Value =
            $"({m_CardIndex + 1}/{m_CardListMax}) {entry / 10}{entry % 10} : {card.name} @ {chara}";
        m_UI.Get<Text>("Implementation/Text").Value =
            $"実装日：{DebugCardAll.ReleaseText(card.implementation, Util.JapaneseDate())}\u3000{OwnershipText(m_UserData.GetHaveCardId(card.card_id))}";
    }

    public static string OwnershipText(HaveCard? card) =>
        card is null ? "<color=#FF0000FF>未所持</color>" : $"所持({card.limitOver}凸)";

    void LoadCard()
    {
        if (CardRow is { } card)
            m_Art.Load(
                m_SvrAssetMgr,
                m_Reserve,
                card,
                m_CardList[m_CardIndex] % 10,
                m_DefaultSprite?.Texture,
                ArtRules
            );
    }

    IEnumerator GetCardStep(bool isGift)
    {
        if (CardRow is not { } card)
            yield break;
        Root.Get().SetConnectingEffect(true);
        yield return isGift
            ? Db.DebugPushGifts([new DBConnect.DebugGifts(ItemType.CARD, card.card_id, 1, "デバッグで入手")])
            : Db.DebugPushCards([card.card_id]);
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
        effect.InitList();
        if (CardRow is { } card)
            effect.gachaEffecLists.Add(new GachaEffect.GachaEffecList(card.card_id, card.movie_id > 0, true, 0, 0));
        yield return effect.Drive();
        ReleaseSubScene(effect);
    }

    IEnumerator BusGachaEffect()
    {
        Util.Tr("BusGachaEffect");
        var bus = CreateSubScene<DrawGachaEffect>();
        Util.Tr("1");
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

    IEnumerator DialogStep(string text)
    {
        m_Dialog.SetActive(true);
        m_Dialog.Get<Text>("Window/Text").Value = text;
        bool tapped = false;
        m_Dialog.Get<QRWCommonButton>().SetOnClick(() => tapped = true);
        yield return Wait.Until(() => tapped);
        m_Dialog.SetActive(false);
    }
}
