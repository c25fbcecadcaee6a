/*
 * Binds the node tree of a card list to typed fields once, in the constructor, and offers derived
 * windows the common operations on them. A subclass hands over the root node; CreateScroll then
 * has to set up Scroll before ResizeScroll or Repaint is called. Click handlers are attached
 * through SetButton and SetCloseButtonFunc. SetWindowInAnim and SetWindowOutAnim return
 * coroutines, which the caller has to run.
 */
namespace KelvApp;

/// <summary>What the windows of the card lists share: their texts, buttons, grid and motions.</summary>
public abstract partial class ListWindow
{
    public delegate void ButtonFunc();

    /// <summary>
    /// Null when the window node has no such component; SetAlpha then does nothing.
    /// </summary>
    public readonly CanvasGroup? canvasGroup;
    public readonly Node Node_card_;
    public readonly Node SafeAreaObj;
    public readonly Node WindowObj;
    public readonly Animator WindowAnim;
    public readonly Animator ButtonMoveAnim;
    public readonly Node label_004;
    public readonly Text txt_noCard;
    public readonly Text txt_CardNum;
    public readonly Text txt_own;
    public readonly Text? txt_GachaScoutInfo;
    public readonly Text txt_SpecialAttack;
    public readonly Text? DialogTitle;
    public readonly QRWCommonButton ElavatingBtnUp;
    public readonly QRWCommonButton ElavatingBtnDown;
    public readonly QRWCommonButton Filtter_button_005;
    public readonly Text Filtter_txt_Filter;
    public readonly QRWScrollViewWrapper Scroll = new();
    public readonly ScrollView ScrollRect_;
    public readonly Node ScrollObj;
    /// <summary>
    /// Null until SetCancelButton is called, so that call has to come before SetCloseButtonFunc.
    /// </summary>
    public QRWCommonButton? CancelButton;

    /// <summary>
    /// Parts read with Get are treated as present and used without a check, while those read with
    /// Find may be absent and are reached through ?. in this class. The paths must match the names
    /// given in Template.
    /// </summary>
    protected ListWindow(Node root)
    {
        Node_card_ = root;
        SafeAreaObj = root.Get("Safe");
        WindowObj = SafeAreaObj.Get("window_011");
        var window = WindowObj;
        canvasGroup = window.Find<CanvasGroup>();
        WindowAnim = window.Get<Animator>();
        ButtonMoveAnim = window.Get<Animator>("ButtonMove");
        label_004 = window.Get("label_004");
        txt_noCard = window.Get<Text>("txt_noCard");
        txt_CardNum = window.Get<Text>("txt_Num");
        txt_own = window.Get<Text>("txt_own");
        txt_GachaScoutInfo = window.Find<Text>("txt_GachaScoutInfo");
        txt_SpecialAttack = window.Get<Text>("txt_SpecialAttack");
        DialogTitle = window.Find<Text>("label/txt_CardList");
        ElavatingBtnUp = window.Get<QRWCommonButton>("ButtonMove/btn_Ascending/button_004_normal");
        ElavatingBtnDown = window.Get<QRWCommonButton>("ButtonMove/btn_Descending/button_003_normal");
        Filtter_button_005 = window.Get<QRWCommonButton>("ButtonMove/btn_Filter/button_005_normal");
        Filtter_txt_Filter = window.Get<Text>("ButtonMove/btn_Filter/button_005_normal/Button/txt_Filter");
        ScrollObj = window.Get("ScrollV/ScrollV");
        ScrollRect_ = ScrollObj.Get<ScrollView>("Scroll");
        // Template leaves this label visible, so it is emptied and hidden here until a window has
        // a note to show.
        txt_SpecialAttack.Value = "";
        txt_SpecialAttack.Node.SetActive(false);
        // The window starts fully transparent and stays unseen until SetAlpha or something else
        // raises the group's alpha.
        canvasGroup?.Alpha = 0;
    }

    /// <summary>
    /// Gives null once the node no longer exists, so a caller can test for a destroyed window with
    /// a plain null check.
    /// </summary>
    public Node? GetRoot() => Node_card_.Exists() ? Node_card_ : null;

    public void SetActive(bool active) => Node_card_.SetActive(active);

    public IEnumerator SetWindowInAnim() => PlayBoth("In");

    public IEnumerator SetWindowOutAnim() => PlayBoth("Out");

    /// <summary>
    /// As an iterator it plays nothing until it is run. Window and button bar then enter the same
    /// state together, but the wait covers the window's animator alone, so a longer motion of the
    /// buttons would outlast the coroutine.
    /// </summary>
    IEnumerator PlayBoth(string state)
    {
        WindowAnim.Play(state);
        ButtonMoveAnim.Play(state);
        yield return UIHelper.WaitAnimation(WindowAnim);
    }

    public void SetAlpha(float alpha) => canvasGroup?.Alpha = alpha;

    public void CreateScroll(
        QRWScrollView.OnNodeUpdate onNodeUpdate,
        QRWScrollView.OnInitialize onInitialize,
        QRWScrollView.OnNodeInitialize onNodeInitialize,
        int rows,
        int poolSize,
        int firstRow
    )
    {
        // The wrapper gets its view first, then Initialize receives ScrollObj, the parent node in
        // which that view was found.
        Scroll.mQRWScrollView = ScrollObj.Get<QRWScrollView>("Scroll");
        Scroll.Initialize(ScrollObj, rows, onNodeUpdate, onInitialize, onNodeInitialize, poolSize, firstRow);
    }

    public void ResizeScroll(int rows, QRWScrollView.OnNodeUpdate onNodeUpdate, int nodeCount, int firstRow) =>
        Scroll.resize(rows, onNodeUpdate, nodeCount, firstRow);

    public void Repaint() => Scroll.Repaint();

    public void SetSortButton(bool ascending)
    {
        // The holder around each button is switched, not the button itself. The two holders share
        // one place, so opposite values keep exactly one of them in view.
        ElavatingBtnUp.Node.Parent!.SetActive(ascending);
        ElavatingBtnDown.Node.Parent!.SetActive(!ascending);
    }

    /// <summary>An exchange list shows its note in place of the count and cannot be reordered.</summary>
    public void SetScoutInfo(bool on)
    {
        txt_GachaScoutInfo?.Node.SetActive(on);
        foreach (var part in (Node[])[label_004, txt_CardNum.Node, txt_own.Node])
            part.SetActive(!on);
        // Passing false brings back both order holders, which lie on top of each other, so
        // SetSortButton has to run afterwards to leave just one.
        foreach (var button in (QRWCommonButton[])[ElavatingBtnUp, ElavatingBtnDown, Filtter_button_005])
            button.Node.Parent!.SetActive(!on);
    }

    public void SetButton(
        ButtonFunc? pageRight,
        ButtonFunc? pageLeft,
        ButtonFunc? ascending,
        ButtonFunc? descending,
        ButtonFunc? sort
    )
    {
        if (pageRight is null)
            Util.Tr("■SetButton_ERR1");
        if (pageLeft is null)
            Util.Tr("■SetButton_ERR2");
        Bind(ElavatingBtnUp, ascending, "■SetButton_ERR3");
        Bind(ElavatingBtnDown, descending, "■SetButton_ERR4");
        Bind(Filtter_button_005, sort, "■SetButton_ERR6");

        // A missing callback is only traced and SetOnClick is not called, so the button keeps the
        // behaviour it had.
        static void Bind(QRWCommonButton button, ButtonFunc? callback, string trace)
        {
            if (callback is null)
                Util.Tr(trace);
            else
                button.SetOnClick(() => callback());
        }
    }

    public void SetTitle(string title) => DialogTitle?.Value = title;

    public void SetCancelButton(QRWCommonButton button) => CancelButton = button;

    public void SetCloseButtonFunc(ButtonFunc? callback)
    {
        // Does nothing while either the button or the callback is missing; in particular, null
        // does not clear a handler set earlier.
        if (CancelButton is not null && callback is not null)
            CancelButton.SetOnClick(() => callback());
    }
}
