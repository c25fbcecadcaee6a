namespace KelvApp;

/// <summary>
/// Stages a draw of several cards as a bus ride: the player pulls the bus back and lets go, it rides through the town
/// and stops, and one passenger for each card gets off. Its looks hint at the best card drawn, with feints: a
/// passenger may first show a lower rarity and change when it has got off. A wipe closes the screen at the end.
/// </summary>
public sealed partial class DrawGachaEffect : OverlayScreen
{
    /// <summary>One queued card.</summary>
    public sealed class GachaCard(int cardId)
    {
        public int CardId { get; } = cardId;

        /// <summary>The rarity that its passenger shows first.</summary>
        public int DummyRarity { get; set; } = MasterData.Get().mCard.Get(cardId)?.rarity ?? 1;

        /// <summary>The one card that justifies the bus type; it is never feinted.</summary>
        public bool isNotChanceUp { get; set; }

        public int GetRare => MasterData.Get().mCard.Get(CardId)?.rarity ?? 1;

        public int GetCharaId => MasterData.Get().mCard.Get(CardId)?.chara_id ?? 1;

        /// <summary>The passenger already shows the card's true rarity.</summary>
        public bool EffectChangeFlag => MasterData.Get().mCard.Get(CardId) is { } card && card.rarity == DummyRarity;
    }

    public enum EBusType
    {
        NORMAL = 0,
        SR = 1,
        SSR = 2,
    }

    public enum EBusMode
    {
        None = 0,
        Idle = 1,
        Pull = 2,
        Start = 3,
        Stop = 4,
        Open = 5,
        GetOff = 6,
        End = 7,
    }

    public enum GACHAS
    {
        GACHA10 = 10,
        GACHA30 = 30,
    }

    public enum ESeChannel
    {
        Bus00 = 0,
        Bus01 = 1,
        Chara00 = 2,
        Chara01 = 3,
    }

    const int BUS_TYPE_SSR_RATE = 70;
    const int BUS_TYPE_SR_RATE = 60;
    const int CHANCE_UP_RATE = 40;
    const int CHANCE_UP_2RANK_RATE = 30;

    /// <summary>The share of SSR rides that take the rare night bus.</summary>
    const float RareBusRate = 0.05f;

    public List<GachaCard> GachaCards { get; } = [];
    readonly List<int> SSRCard_CharaIdList = [];
    bool bExistSSR,
        bExistSR;
    int SSRNum,
        SRNum;
    internal EBusType busType { get; private set; }

    /// <summary>The first card is a new top-rarity card: the closing wipe takes its movie pose.</summary>
    public bool isMoiveFlag { get; set; }

    bool isBreak;
    Sound.Bgm strBusBgmName = Sound.Address.BUS_N;
    string strBusRunningSeName = Sound.Se.BUS_RUNNING_SLOW;
    string strBusStopSeName = Sound.Se.BUS_STOP_WEAK;
    string BusDoorMtnName = "";
    bool bDoorOpend;

    SvrAssetManager m_SvrAssetMgr;
    Sound sound_;
    MasterData masterData_;

    public override bool IsFullScreen() => true;

    public override bool IsCommonTitleActive() => false;

    public override bool IsCommonTitleLabelActive() => false;

    public override bool IsCommonHeaderActive() => false;

    public override bool IsCommonFooterActive() => false;

    protected override void OnOverlayCreate()
    {
        (m_SvrAssetMgr, sound_, masterData_) = (new SvrAssetManager(), Sound.Get(), MasterData.Get());
        BindBus();
        BindSeats();
    }

    public void InitGachaCards() => GachaCards.Clear();

    /// <summary>Queues a card; the caller passes only cards that the card table has.</summary>
    public void AddGachaCards(int cardId) => GachaCards.Add(new GachaCard(cardId));

    public GachaCard GetGachaCard(int index) => GachaCards[index];

    public override void Release()
    {
        base.Release();
        ReleaseMaterial();
        ReleaseBackSlot();
        m_SvrAssetMgr.Release();
        // The three layers of one ride are big and seldom needed again; the next ride loads its own.
        foreach (var layer in new[] { BackSpine, BusSpine, EffectSpine })
            if (layer?.Data is { } data)
                Resources.Unload(data);
    }

    public override IEnumerator Drive()
    {
        // The ride's loops bring back figures and effects after seconds out of sight.
        StartRoutine(Texture.KeepNearWhileRunning(Node));
        BindBoard();
        DecideBusType();
        DecideChanceUp();
        foreach (var card in GachaCards)
        {
            if (card.GetRare == CardRarity.SSR)
            {
                bExistSSR = true;
                SSRCard_CharaIdList.Add(card.GetCharaId);
            }
            else if (card.GetRare == CardRarity.SR)
                bExistSR = true;
        }
        SetBgNamePack();
        ShowLayers();
        LoadBgResources();
        yield return Wait.While(m_Reserve.Any);
        if (m_SvrAssetMgr.ErrorAny())
            yield return DownloadErrorDialogStep();
        SetBgSlots();
        if (m_SvrAssetError)
            yield return DownloadErrorDialogStep();

        BusDoorMtnName = GachaCards.Count < 10 ? "spi_chara_one" : "spi_chara_ten";
        (strBusBgmName, strBusRunningSeName, strBusStopSeName) = busType switch
        {
            EBusType.SSR => (Sound.Address.BUS_SSR, Sound.Se.BUS_RUNNING_FAST, Sound.Se.BUS_STOP_STRONG),
            EBusType.SR => (Sound.Address.BUS_SR, Sound.Se.BUS_RUNNING_NORMAL, Sound.Se.BUS_STOP_NORMAL),
            _ => (Sound.Address.BUS_N, Sound.Se.BUS_RUNNING_SLOW, Sound.Se.BUS_STOP_WEAK),
        };
        sound_.Stop();
        SeatPassengers();
        yield return MainStep();
    }

    IEnumerator MainStep()
    {
        isBreak = false;
        SetButton();
        DropCurtain.SetActive(false);
        ExplanationBoard.SetActive(true);
        BusMode = EBusMode.Idle;
        PlayAll("spi_idle", loop: true);
        sound_.PlaySeChannel(Sound.Se.BUS_PULLBACK_NORMAL, (int)ESeChannel.Bus00, isLoop: true);
        Root.Get().SetConnectingEffect(false);
        yield return Root.Get().FadeIn(BusFadeSeconds);
        while (!isBreak)
        {
            if (BusMode == EBusMode.End)
                isBreak = true;
            BlinkBoard();
            if (!isBreak)
                yield return null;
        }
        sound_.PlayBgm(Sound.Address.MENU.data_id, true);
    }

    const float BusFadeSeconds = 0.33f;

    /// <summary>The bus type hints at the best card: an SSR mostly rides the SSR bus, an SR mostly the SR bus.</summary>
    internal void DecideBusType()
    {
        SSRNum = GachaCards.Count(card => card.GetRare == CardRarity.SSR);
        SRNum = GachaCards.Count(card => card.GetRare == CardRarity.SR);
        (bExistSSR, bExistSR) = (SSRNum > 0, SRNum > 0);
        if (bExistSSR && Util.RandInt(1, 100) <= BUS_TYPE_SSR_RATE)
            busType = EBusType.SSR;
        else if ((bExistSR || bExistSSR) && Util.RandInt(1, 100) <= BUS_TYPE_SR_RATE)
            busType = EBusType.SR;
        else
            busType = EBusType.NORMAL;
    }

    /// <summary>Shows some SR and SSR passengers lower at first; the bus's own card always shows true.</summary>
    internal void DecideChanceUp()
    {
        int marked = busType switch
        {
            EBusType.SR => CardRarity.SR,
            EBusType.SSR => CardRarity.SSR,
            _ => 0,
        };
        if (GachaCards.Find(card => card.GetRare == marked) is { } justifies)
            justifies.isNotChanceUp = true;
        bool firstSsrOnSrBus = true;
        foreach (var card in GachaCards)
        {
            int rare = card.GetRare;
            if (card.isNotChanceUp || rare < CardRarity.SR)
                continue;
            int d = (rare, busType) switch
            {
                (CardRarity.SR, EBusType.NORMAL) => 1,
                (CardRarity.SR, _) => Util.RandInt(1, 100) <= CHANCE_UP_RATE ? 1 : 0,
                (_, EBusType.NORMAL) => 2,
                (_, EBusType.SR) => FeintOnSrBus(ref firstSsrOnSrBus),
                _ => Util.RandInt(1, 100) <= CHANCE_UP_RATE
                    ? (Util.RandInt(1, 100) <= CHANCE_UP_2RANK_RATE ? 2 : 1)
                    : 0,
            };
            card.DummyRarity = rare - d;
        }
    }

    /// <summary>On the SR bus an SSR never shows as such; the first stands in for the SR when none was drawn.</summary>
    int FeintOnSrBus(ref bool first)
    {
        if (first && !bExistSR)
        {
            first = false;
            return 1;
        }
        first = false;
        return Util.RandInt(1, 100) <= CHANCE_UP_2RANK_RATE ? 2 : 1;
    }
}
