namespace KelvApp;

/// <summary>
/// A dialog that lists the prizes of one page at a time, a bingo sheet or a box, turned by its page bar; the last
/// page stands for every later one.
/// </summary>
public abstract class PrizeListDialog : OverlayScreen
{
    public enum MainExec
    {
        NONE,
        CLOSE,
    }

    protected sealed class RewardNode(Node row)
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

        /// <summary>The rarity frame of a card prize, and the prize's icon loaded under the row's reserve key.</summary>
        public void LoadTexture(PrizeListDialog dialog, string reserveKey, string? address, MCard.One? card)
        {
            Rarity.Node.SetActive(card is not null);
            if (card is not null)
                Rarity.Change(card.rarity - 1);
            if (address is null)
                return;
            var image = IconImage;
            dialog.m_Reserve.Add(
                new ReserveKey(reserveKey),
                dialog.m_SvrAssetMgr.ReserveLoadTexture(address, texture => image.Texture = texture)
            );
        }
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
    protected MasterData m_MasterData;
    Node m_Window;
    Animator m_WindowAnim;
    QRWCommonButton m_OkButton;
    PrizeList.PageBar m_PageBar;
    Node m_InfoObj;
    Text m_InfoText;
    RewardListWindow m_RewardListWnd;
    protected int m_SheetNum;
    protected int m_SheetMax;
    protected int m_CurrentNum;
    MainExec m_MainExec;

    /// <summary>The window's title.</summary>
    protected abstract string TitleText { get; }

    /// <summary>The note shown on the last page, with {0} for its number.</summary>
    protected abstract string LastPageNote { get; }

    /// <summary>How many rows the list of the page shown has, and how many row nodes it keeps.</summary>
    protected abstract (int Rows, int Pool) ListSize { get; }

    /// <summary>Reads the player's page and the number of pages, shows the player's page and reads its prizes.</summary>
    protected abstract void InitEventData();

    /// <summary>Reads the prizes of the page shown.</summary>
    protected abstract void UpdateEvent();

    protected abstract void OnNodeUpdate(int slot, int index, Node row);

    /// <summary>The list's pool is made afresh: the wrapped rows start empty.</summary>
    void OnInitialize(int poolSize) => m_RewardListWnd.Nodes.Clear();

    /// <summary>Each pooled row is wrapped as it is made.</summary>
    void OnNodeInitialize(int baseID, Node row) => m_RewardListWnd.Nodes.Add(new(row));

    public override void SetActiveThisScene(bool active) { }

    protected override void OnOverlayCreate()
    {
        m_MasterData = MasterData.Get();
        m_Window = Get("UICanvas/BingoRewardList/window_001");
        m_WindowAnim = m_Window.Get<Animator>();
        m_Window.Get<Text>("label/txt_BingoRewardList").Value = TitleText;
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

    void InitMain()
    {
        m_OkButton.SetOnClick(() => m_MainExec = MainExec.CLOSE);
        m_RewardListWnd = new(m_Window);
        m_PageBar.m_LastPageText.Value = string.Format("{0}～", m_SheetMax);
        m_InfoText.Value = string.Format(LastPageNote, m_SheetMax);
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
        var (rows, pool) = ListSize;
        if (!window.IsBound)
        {
            window.ScrollView.Initialize(
                window.ScrollObj,
                rows,
                OnNodeUpdate,
                OnInitialize,
                OnNodeInitialize,
                NodeCnt: pool
            );
            window.IsBound = true;
        }
        else
            window.ScrollView.resize(rows, OnNodeUpdate, pool);
        m_InfoObj.SetActive(p >= m_SheetMax);
    }

    /// <summary>The row node of a list row, readied to scroll the list when dragged; null for a row it does not hold.</summary>
    protected RewardNode? BindRow(Node row)
    {
        var node = m_RewardListWnd.Nodes.Find(node => node.obj == row);
        if (node is null)
            return null;
        node.GetButton.SetScrollRect(m_RewardListWnd.ScrollRect);
        node.GetButton.SetDragDistance(true, 20);
        return node;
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
