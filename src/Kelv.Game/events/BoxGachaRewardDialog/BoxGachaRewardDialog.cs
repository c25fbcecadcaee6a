namespace KelvApp;

/// <summary>The prizes of each box of an event's box gacha, box by box, with what is left in the player's box.</summary>
public sealed partial class BoxGachaRewardDialog : OverlayScreen
{
    const int Pool = 10;

    public enum MainExec
    {
        NONE,
        CLOSE,
    }

    sealed class RewardNode(Node row)
    {
        readonly Node look = row.Get("window_005_a/Button/Normal");
        public Node obj => row;
        public QRWCommonButton GetButton { get; } = row.Get<QRWCommonButton>("window_005_a");
        public RawImage IconImage => look.Get<RawImage>("Icon/icon_000_present");
        public ImageControl Rarity => look.Get<ImageControl>("Icon/rarity");
        public Text NameText => look.Get<Text>("txt_ItemTitle");
        public Text NumText => look.Get<Text>("txt_ItemNum");
        public Text BodyText => look.Get<Text>("txt_ItemBody");
        public Node SpecialParts => look.Get("parts_Special");
        public MBoxGachaDrop.One? BoxGachaData { get; set; }
    }

    sealed class RewardListWindow(Node window)
    {
        public Node ScrollObj { get; } = window.Get("ScrollV/ScrollV");
        public QRWScrollViewWrapper ScrollView { get; } =
            new() { mQRWScrollView = window.Get<QRWScrollView>("ScrollV/ScrollV/Scroll") };
        public ScrollView? ScrollRect { get; } = window.Find<ScrollView>("ScrollV/ScrollV/Scroll");
        public List<RewardNode> Nodes { get; } = [];
        public bool IsBound { get; set; }
    }

    readonly SvrAssetManager m_SvrAssetMgr = new();
    MasterData m_MasterData;
    Animator m_WindowAnim;
    Text m_DialogTitleText;
    QRWCommonButton m_OkButton;
    PrizeList.PageBar m_PageBar;
    Node m_InfoObj;
    Text m_InfoText;
    Node m_Window;
    RewardListWindow m_RewardListWnd;
    MEventSchedule.One m_EventSchedule;
    MBoxGachaGroup.One? m_BoxGachaGroup;
    List<MBoxGachaDrop.One> m_BoxGachaDrops = [];
    int m_SheetNum;
    int m_SheetMax;
    int m_CurrentNum;
    MainExec m_MainExec;

    public override void SetActiveThisScene(bool active) { }

    protected override void OnOverlayCreate()
    {
        m_MasterData = MasterData.Get();
        m_Window = Get("UICanvas/BingoRewardList/window_001");
        m_WindowAnim = m_Window.Get<Animator>();
        m_DialogTitleText = m_Window.Get<Text>("label/txt_BingoRewardList");
        m_DialogTitleText.Value = STR_TABLE.EVENT_DIALOG_BOX_GACHA_LIST;
        m_PageBar = new(m_Window.Get("PageNum"));
        m_OkButton = m_Window.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        m_InfoObj = m_Window.Get("txt_Info");
        m_InfoText = m_InfoObj.Get<Text>();
    }

    public void SetEvent(MEventSchedule.One schedule)
    {
        m_EventSchedule = schedule;
        m_BoxGachaGroup = m_MasterData.mBoxGachaGroup?.Get_FromEvent(schedule.event_id);
    }

    public override IEnumerator Drive() => MainStep();

    // The handle's assets go with the dialog: nothing else holds them, and a dialog opened again loads them anew.
    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
    }

    void InitEventData()
    {
        m_SheetNum = UserData.Get().m_BoxGachaEventState.sheetnum;
        m_SheetMax = m_BoxGachaGroup?.box_max ?? 1;
        m_CurrentNum = Math.Min(m_SheetMax, m_SheetNum);
        UpdateEvent();
    }

    void UpdateEvent() =>
        m_BoxGachaDrops = m_MasterData.mBoxGachaDrop?.GetList(m_BoxGachaGroup?.event_id ?? 0, m_CurrentNum) ?? [];

    void InitMain()
    {
        m_OkButton.SetOnClick(() => m_MainExec = MainExec.CLOSE);
        m_RewardListWnd = new(m_Window);
        m_PageBar.m_LastPageText.Value = string.Format("{0}～", m_SheetMax);
        m_InfoText.Value = string.Format("※{0}箱目以降は、\n入手可能な報酬は共通です。", m_SheetMax);
    }

    void UpdateListContents()
    {
        int p = m_CurrentNum;
        int max = m_SheetMax;
        void Go(int page)
        {
            PlaySe(Sound.Se.TAB);
            m_CurrentNum = page;
            UpdateEvent();
            UpdateListContents();
        }
        m_PageBar.Update(p, max, Go);
        var window = m_RewardListWnd;
        if (!window.IsBound)
        {
            window.ScrollView.Initialize(
                window.ScrollObj,
                m_BoxGachaDrops.Count,
                OnNodeUpdate,
                _ => window.Nodes.Clear(),
                (_, row) => window.Nodes.Add(new(row) { }),
                NodeCnt: Pool
            );
            window.IsBound = true;
        }
        else
            window.ScrollView.resize(m_BoxGachaDrops.Count, OnNodeUpdate, Pool);
        m_InfoObj.SetActive(p >= max);
    }

    void OnNodeUpdate(int slot, int index, Node row)
    {
        var node = m_RewardListWnd.Nodes.Find(node => node.obj == row);
        if (node is null || index >= m_BoxGachaDrops.Count)
            return;
        node.GetButton.SetScrollRect(m_RewardListWnd.ScrollRect);
        node.GetButton.SetDragDistance(true, 20);
        var drop = node.BoxGachaData = m_BoxGachaDrops[index];
        node.IconImage.Texture = null;
        var shown = PrizeList.Shown(m_MasterData, drop.item_id, drop.item_num, drop.money, drop.dia, drop.card_id);
        LoadTexture(node, slot, shown?.Address, shown?.Card);
        if (shown is var (_, name, count, _))
        {
            node.NameText.Value = name;
            node.NumText.Value = string.Format("×{0}", count);
        }
        int? remaining =
            m_SheetNum < m_CurrentNum ? drop.item_max
            : m_SheetNum == m_CurrentNum || m_CurrentNum == m_SheetMax ? UserData.Get().RemainCount(drop.prize_id)
            : null;
        node.BodyText.Value = remaining is { } left
            ? string.Format(STR_TABLE.EVENT_BOX_GACHA_REMAIN, left, drop.item_max)
            : "";
        node.SpecialParts.SetActive(drop.required_items_flag > 0);
    }

    void LoadTexture(RewardNode node, int slot, string? address, MCard.One? card)
    {
        node.Rarity.Node.SetActive(card is not null);
        if (card is not null)
            node.Rarity.Change(card.rarity - 1);
        if (address is null)
            return;
        var image = node.IconImage;
        m_Reserve.Add(
            new ReserveKey($"boxlist{slot + 1}"),
            m_SvrAssetMgr.ReserveLoadTexture(address, texture => image.Texture = texture)
        );
    }

    IEnumerator MainStep()
    {
        InitEventData();
        InitMain();
        UpdateListContents();
        yield return SetAnimFadeIn(m_WindowAnim);
        m_MainExec = MainExec.NONE;
        while (true)
        {
            if (Util.IsPressEscape())
                m_MainExec = MainExec.CLOSE;
            if (m_MainExec == MainExec.CLOSE)
            {
                PlaySe(Sound.Se.CHOICE);
                yield return SetAnimFadeOut(m_WindowAnim);
                yield break;
            }
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }
}
