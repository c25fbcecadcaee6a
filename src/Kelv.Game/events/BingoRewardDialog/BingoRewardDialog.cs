namespace KelvApp;

/// <summary>The line rewards of each bingo sheet of an event, sheet by sheet; the last sheet stands for every later one.</summary>
public sealed partial class BingoRewardDialog : OverlayScreen
{
    /// <summary>A sheet has eight lines, and the list a row for each.</summary>
    const int Lines = 8;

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
        public MBingoDrop.One? BingoData { get; set; }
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
    Node m_Window;
    Animator m_WindowAnim;
    QRWCommonButton m_OkButton;
    PrizeList.PageBar m_PageBar;
    Node m_InfoObj;
    Text m_InfoText;
    RewardListWindow m_RewardListWnd;
    MEventSchedule.One? m_EventSchedule;
    MEventList.One? m_EventListOne;
    MBingorouletteGroup.One? m_BingoGroup;
    MBingorouletteSheets.One? m_BingoSheet;
    List<MBingoDrop.One> m_BingoDrops = [];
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
        m_Window.Get<Text>("label/txt_BingoRewardList").Value = STR_TABLE.EVENT_DIALOG_BINGO_REWARD;
        m_PageBar = new(m_Window.Get("PageNum"));
        m_OkButton = m_Window.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        m_InfoObj = m_Window.Get("txt_Info");
        m_InfoText = m_InfoObj.Get<Text>();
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
        m_EventSchedule = m_MasterData.mEventSchedule?.Get(TemporaryData.Get().m_SelectEventSchedule);
        m_EventListOne = m_EventSchedule is null ? null : m_MasterData.mEventList?.Get(m_EventSchedule.event_id);
        m_BingoGroup = m_EventListOne is null
            ? null
            : m_MasterData.mBingorouletteGroup?.Get_FromEvent(m_EventListOne.event_id);
        m_SheetNum = UserData.Get().m_BingoEventState.sheetnum;
        m_SheetMax = m_BingoGroup is null
            ? 1
            : m_MasterData.mBingorouletteSheets?.MaxSheetNum(m_BingoGroup.bingoroulette_id, false) ?? 1;
        m_CurrentNum = Math.Min(m_SheetMax, m_SheetNum);
        UpdateEvent();
    }

    void UpdateEvent()
    {
        m_BingoSheet = m_BingoGroup is null
            ? null
            : m_MasterData.mBingorouletteSheets?.Get_FromBingoAndCount(
                m_BingoGroup.bingoroulette_id,
                m_CurrentNum,
                false
            );
        m_BingoDrops = m_BingoSheet is null ? [] : m_MasterData.mBingoDrop?.GetList(m_BingoSheet.bingocard_id) ?? [];
    }

    void InitMain()
    {
        m_OkButton.SetOnClick(() => m_MainExec = MainExec.CLOSE);
        m_RewardListWnd = new(m_Window);
        m_PageBar.m_LastPageText.Value = string.Format("{0}～", m_SheetMax);
        m_InfoText.Value = string.Format("※{0}シート目以降は、\n同じビンゴ報酬が手に入ります。", m_SheetMax);
    }

    void UpdateListContents()
    {
        int p = m_CurrentNum;
        m_PageBar.Update(p, m_SheetMax, page =>
        {
            PlaySe(Sound.Se.TAB);
            m_CurrentNum = page;
            UpdateEvent();
            UpdateListContents();
        });
        var window = m_RewardListWnd;
        // Eight rows whatever the sheet holds: a line without a reward shows an empty row.
        if (!window.IsBound)
        {
            window.ScrollView.Initialize(
                window.ScrollObj,
                Lines,
                OnNodeUpdate,
                _ => window.Nodes.Clear(),
                (_, row) => window.Nodes.Add(new(row)),
                NodeCnt: Lines
            );
            window.IsBound = true;
        }
        else
            window.ScrollView.resize(Lines, OnNodeUpdate, Lines);
        m_InfoObj.SetActive(p >= m_SheetMax);
    }

    void OnNodeUpdate(int slot, int index, Node row)
    {
        var node = m_RewardListWnd.Nodes.Find(node => node.obj == row);
        if (node is null)
            return;
        node.GetButton.SetScrollRect(m_RewardListWnd.ScrollRect);
        node.GetButton.SetDragDistance(true, 20);
        node.IconImage.Texture = null;
        // The mark of a box's featured prize has no meaning on a bingo sheet.
        row.Find("window_005_a/Button/Normal/parts_Special")?.SetActive(false);
        var drop = node.BingoData = m_BingoDrops.ElementAtOrDefault(index);
        if (drop is null)
        {
            node.Rarity.Node.SetActive(false);
            (node.NameText.Value, node.NumText.Value, node.BodyText.Value) = ("", "", "");
            return;
        }
        var shown = PrizeList.Shown(m_MasterData, drop.item_id, drop.item_num, drop.money, drop.dia, drop.card_id);
        var card = shown?.Card;
        node.Rarity.Node.SetActive(card is not null);
        if (card is not null)
            node.Rarity.Change(card.rarity - 1);
        if (shown is var (address, name, count, _))
        {
            var image = node.IconImage;
            m_Reserve.Add(
                new ReserveKey($"bingolist{slot + 1}"),
                m_SvrAssetMgr.ReserveLoadTexture(address, texture => image.Texture = texture)
            );
            node.NameText.Value = name;
            node.NumText.SetScaledText(string.Format("×{0}", count));
        }
        node.BodyText.Value = drop.dialog_comment;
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
