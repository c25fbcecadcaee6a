/*
 * Wraps the present box's template nodes so that calling code sets texts, visibility and buttons
 * without knowing node paths. GiftNode looks its buttons up once in its constructor, while
 * GiftListWindow reaches the recycling list through the ListNode that GiftNode supplies.
 * ChangeGiftBox is the main switch: it stores the mode, then refreshes the texts, count and tabs
 * that depend on it. GiftNodeOne does the like for a single row, built from a row node and the
 * list's scroll view.
 */
namespace KelvApp;

/// <summary>A window of the present box that lays a recycling list of rows under its list node.</summary>
abstract class GiftListWindow
{
    protected abstract Node ListNode { get; }

    public QRWScrollView Scroll => ListNode.Get<QRWScrollView>("Scroll");

    /// <summary>
    /// Scroll.Initialize takes first before poolSize, while this method and Scroll.resize take
    /// poolSize before first; both are ints, so a swapped pair still compiles.
    /// </summary>
    public void CreateScroll(
        QRWScrollView.OnNodeUpdate onUpdate,
        QRWScrollView.OnInitialize? onInitialize,
        QRWScrollView.OnNodeInitialize? onCreated,
        int count,
        int poolSize,
        int first
    ) => Scroll.Initialize(ListNode, count, onUpdate, onInitialize, onCreated, first, poolSize);

    public void ResizeScroll(int count, QRWScrollView.OnNodeUpdate onUpdate, int poolSize, int first) =>
        Scroll.resize(count, onUpdate, poolSize, first);
}

/// <summary>The present box window over its template object.</summary>
sealed class GiftNode : GiftListWindow
{
    const string CountFormat = "{0}/{1} 件";
    public const int BoxSize = 100;

    readonly Node window;

    public GiftNode(Node holder)
    {
        window = holder.Get("window_001");
        Anim = window.Get<Animator>();
        AscDesButtons =
        [
            window.Get<QRWCommonButton>("ButtonMove/Btn_StoL/button_004_normal"),
            window.Get<QRWCommonButton>("ButtonMove/Btn_LtoS/button_003_normal"),
        ];
        Tab =
        [
            window.Get<QRWCommonButton>("ButtonMove/tab_1/Recieve_btn/tab_004_inactive"),
            window.Get<QRWCommonButton>("ButtonMove/tab_1/NotRecieve_btn/tab_002_inactive"),
        ];
        FiltterButton = window.Get<QRWCommonButton>("ButtonMove/Btn_Filter/button_005_normal");
        CloseButton = window.Get<QRWCommonButton>("ButtonMove/Btn_Cancel/button_038_normal");
        AllButton = window.Get<QRWCommonButton>("ButtonMove/Btn_All/button_036_normal");
        ButtonCanvasGroup = window.Get<CanvasGroup>("ButtonMove");
        window.Get<Text>("txt_NumDelete").Value = STR_TABLE.PBOX_TXT_PRESENT_WARNING;
    }

    public Animator Anim { get; }
    public QRWCommonButton[] AscDesButtons { get; }

    /// <summary>0 the history tab, 1 the present tab.</summary>
    public QRWCommonButton[] Tab { get; }
    public QRWCommonButton FiltterButton { get; }
    public QRWCommonButton CloseButton { get; }
    public QRWCommonButton AllButton { get; }
    public CanvasGroup ButtonCanvasGroup { get; }

    protected override Node ListNode => window.Get("window_014/ScrollV/ScrollV");
    public ScrollView ScrollRect_ => Scroll.Get<ScrollView>();

    /// <summary>
    /// Written only by ChangeGiftBox and read by SetTab and SetNoItemText, which therefore act as
    /// for the present tab until its first call.
    /// </summary>
    public bool IsHistoryMode { get; private set; }

    /// <summary>Shows the buttons and the list, which the opening hid.</summary>
    public void ShowParts()
    {
        ButtonCanvasGroup.Alpha = 1;
        window.Get<CanvasGroup>().Alpha = 1;
        // Find allows for a list without a scroll bar; then only the two groups above become
        // visible.
        if (ListNode.Find<CanvasGroup>("Scrollbar") is { } bar)
            bar.Alpha = 1;
    }

    public void ChangeGiftBox(bool historyMode, int count)
    {
        // The mode is stored first because SetNoItemText and SetTab read it. ChangeGiftBox(false,
        // 0) shows txt_noPresent, disables AllButton, writes "0/100 件" and leaves only the history
        // tab active.
        IsHistoryMode = historyMode;
        SetNoItemText(count == 0);
        AllButton.SetDisable(count == 0);
        window.Get("txt_NumDelete").SetActive(!historyMode);
        window.Get("txt_HistoryDelete").SetActive(historyMode);
        SetNum(count, BoxSize);
        SetTab();
    }

    public void SetSortButton(bool ascending)
    {
        // The parent is switched rather than the button itself, so the whole Btn_ node goes with
        // it; exactly one of the two is left on.
        AscDesButtons[0].Node.Parent!.SetActive(ascending);
        AscDesButtons[1].Node.Parent!.SetActive(!ascending);
    }

    /// <summary>The tab already chosen is inactive, so it cannot be tapped again.</summary>
    public void SetTab()
    {
        Tab[0].SetActive(!IsHistoryMode);
        Tab[1].SetActive(IsHistoryMode);
    }

    public void SetNum(int count, int maximum) =>
        window.Get<Text>("txt_ItemNum2").Value = string.Format(CountFormat, count, maximum);

    public void SetNoItemText(bool isEmpty)
    {
        // Both texts are set on each call, so a change of mode also hides the text of the other
        // mode; with a non-empty list both are hidden.
        window.Get("txt_noPresent").SetActive(isEmpty && !IsHistoryMode);
        window.Get("txt_noHistory").SetActive(isEmpty && IsHistoryMode);
    }

    public void SetDeleteText() => window.Get<Text>("txt_NumDelete").Value = STR_TABLE.PBOX_TXT_PRESENT_WARNING;

    public void SetActive(bool shown) => window.SetActive(shown);
}

/// <summary>One row of the present list or of the history.</summary>
sealed class GiftNodeOne
{
    public delegate void GiftNodeButtonFunc();

    readonly Node row;

    public GiftNodeOne(Node node, ScrollView scroll)
    {
        row = node.Get("window_005_a");
        GiftGetButton = row.Get<QRWCommonButton>("Btn_Recieve/button_008_normal");
        // A finger that moves is scrolling the list, not taking the present.
        GiftGetButton.SetDragDistance(true);
        GiftGetButton.SetScrollRect(scroll);
    }

    /// <summary>
    /// This is the inner window_005_a, not the node handed to the constructor.
    /// </summary>
    public Node Node => row;
    public RawImage GiftIconImage => row.Get<RawImage>("Icon/icon_000_present");
    public ImageControl GiftIconRarity => row.Get<ImageControl>("Icon/icon_000_present/Rarity");
    public Node GitAcquired => row.Get("txt_Recieve2");
    public QRWCommonButton GiftGetButton { get; }

    public void SetItemString(string name, string comment)
    {
        row.Get<Text>("txt_ItemTitle").Value = name;
        row.Get<Text>("txt_ItemBody").Value = comment;
    }

    /// <summary>
    /// A count below 1 writes an empty text instead of "0", which also clears the number a reused
    /// row showed before.
    /// </summary>
    public void SetGiftNum(int count) =>
        row.Get<Text>("txt_ItemNum_5").Value =
            count < 1 ? "" : string.Format(STR_TABLE.SYS_FMT_PIECEL, Util.CommaString(count));

    /// <summary>
    /// Passing false turns txt_Day on again, so a row that should not show it needs
    /// SetGiftRemainingTimeActive(false) after this call, not before.
    /// </summary>
    public void SetGetMode(bool received)
    {
        GitAcquired.SetActive(received);
        row.Get("txt_RecieveDay").SetActive(received);
        GiftGetButton.Node.Parent!.SetActive(!received);
        row.Get("txt_Day").SetActive(!received);
    }

    public void SetGiftRemainingTimeActive(bool shown) => row.Get("txt_Day").SetActive(shown);

    public void SetRemainingTime(string text) => row.Get<Text>("txt_Day").Value = text;

    public void SetGetGiftTime(string text) => row.Get<Text>("txt_RecieveDay").Value = text;

    /// <summary>
    /// A null callback sets nothing and leaves the button's click handler as it is.
    /// </summary>
    public void SetButtonFunc(GiftNodeButtonFunc? callback)
    {
        if (callback is not null)
            GiftGetButton.SetOnClick(() => callback());
    }
}
