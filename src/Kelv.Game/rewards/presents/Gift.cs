namespace KelvApp;

/// <summary>
/// The present box: what the server keeps for the player, taken one by one or all at once, and the history of what was
/// taken. The header and footer stay visible above and below it.
/// </summary>
public sealed partial class Gift : OverlayScreen
{
    public enum TopExec
    {
        NONE = 0,
        BACK = 1,
        TRACE = 2,
        RECIEVE = 3,
        ONE_RECIEVE = 4,
        FILTER = 5,
        TOP = 6,
        SORT = 7,
        RECIEVE_ERROR = 8,
    }

    public enum ConfirmReceivedGiftExec
    {
        NONE = 0,
        CLOSE = 1,
    }

    public enum FilterExec
    {
        NONE = 0,
        CLOSE = 1,
        OK = 2,
    }

    /// <summary>Where the present-box lesson leads when it ends.</summary>
    const int QuestDestination = 11;

    const int ListPoolSize = 10;

    readonly SvrAssetManager m_SvrAssetMgr = new();
    UserData userData_;
    MasterData masterData_;

    List<GiftInfo> giftBoxListInfos_ = [];
    List<GiftInfo> traceListInfos_ = [];
    readonly List<GiftInfo> receivedGiftListInfos_ = [];
    TopExec topExec_;

    /// <summary>The row to receive; -1 for every row shown.</summary>
    int receiveGiftIndex_ = -1;

    /// <summary>Set while the history tab is chosen.</summary>
    bool GiftGetFlag;

    /// <summary>-1 for descending, the start, or +1.</summary>
    int SortAD = -1;

    /// <summary>Remaining times are counted from here, so they stand still while the list is open.</summary>
    Date JapaneseTime = new();

    GiftNode window_;
    PBFilter2 pBFilter2;
    Node? TutoCopyNode;
    int TutoCopySelectID;
    Node? TutoCopyParent;
    Node? TutoDialogParent;

    /// <summary>Set when the box opens on the lesson's card: from then on the back key asks to quit the app.</summary>
    bool inTutorial;

    Node ResultLayer => Get("Canvas/QRWDialogLayer");
    Node SortLayer => Get("Canvas/SortLayer");
    Node TutoCanvas => Get("TutoCanvas/TutoCanvas");

    public override IEnumerator Drive()
    {
        LoadQRW();
        yield return PickGift();
        yield return TopStep();
    }

    public override void Release()
    {
        base.Release();
        FinishConfirmRecieveGift();
        Node.SetActive(false);
        m_SvrAssetMgr.Release();
    }

    public override void SetActiveThisScene(bool isActive) { }

    protected override string UICameraPath => MainCamera;

    protected override void OnOverlayCreate()
    {
        m_CommonStatus = 0;
        (userData_, masterData_) = (UserData.Get(), MasterData.Get());
        foreach (var camera in Get("Camera").AllBelow<Camera>())
            camera.Viewport = Util.ScreenViewPort();
        Util.SetCanvasSortOrder(Node, Util.LargestSortingOrder() + 1);
        window_ = new GiftNode(Get("Canvas/QRWTopLayer/PresentBox5"));
        BuildResultWindows();
        pBFilter2 = new PBFilter2(Get("Canvas/SortLayer/PBFilter2"));
        window_.SetSortButton(SortAD >= 0);
        SortLayer.SetActive(false);
        TutoCanvas.SetActive(false);
        if (userData_.m_TutorialStep == Tutorial.Step.GET_GIFT_SELECT_INIT)
        {
            TutoCanvas.SetActive(true);
            TutoCanvas.Get("Copy").SetActive(true);
            TutoCanvas.Get("Mask").SetActive(true);
        }
    }

    void LoadQRW()
    {
        ResultLayer.SetActive(false);
    }

    /// <summary>Refills the player's present list from the server.</summary>
    public IEnumerator PickGift()
    {
        userData_.giftItem.Clear();
        yield return Fetch(DBConnect.Get().GetGiftList(), reply =>
        {
            foreach (var gift in reply.objects("giftList"))
                userData_.SetNewGift(
                    gift.getInt("slid"),
                    gift.getInt("type"),
                    gift.getInt("itid"),
                    gift.getInt("itqty"),
                    gift.getString("cmt"),
                    // A date text, not Unix seconds: the player model's loader reads this same reply, and a reply has one form.
                    new Date(gift.getString("lmdt")),
                    new Date()
                );
        });
    }

    IEnumerator TopStep()
    {
        topExec_ = TopExec.NONE;
        InitTop();
        PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(window_.Anim, "In");
        window_.ShowParts();
        yield return TutorialSelectCheck();

        while (true)
        {
            if (Util.IsPressEscape())
            {
                if (inTutorial)
                    yield return AppExitDialogStep();
                else
                    topExec_ = TopExec.BACK;
            }
            switch (topExec_)
            {
                case TopExec.BACK:
                    PlaySe(Sound.Se.CANCEL);
                    yield return UIHelper.WaitAnimation(window_.Anim, "Out");
                    FinishTop();
                    yield break;
                case TopExec.TRACE:
                    PlaySe(Sound.Se.TAB);
                    yield return RebuildTraceGiftList();
                    break;
                case TopExec.RECIEVE or TopExec.ONE_RECIEVE:
                    bool ends = false;
                    yield return ReceiveStep(() => ends = true);
                    if (ends)
                        yield break;
                    break;
                case TopExec.FILTER:
                    PlaySe(Sound.Se.START);
                    yield return FilterStep();
                    RebuildGiftList();
                    break;
                case TopExec.TOP:
                    PlaySe(Sound.Se.TAB);
                    RebuildGiftList();
                    break;
                case TopExec.SORT:
                    PlaySe(Sound.Se.START);
                    yield return Sort();
                    break;
                case TopExec.RECIEVE_ERROR:
                    PlaySe(Sound.Se.CANCEL);
                    yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.PBOX_CONTENT_ERROR);
                    break;
            }
            topExec_ = TopExec.NONE;
            yield return null;
        }
    }

    public void FinishTop() => giftBoxListInfos_.Clear();
}
