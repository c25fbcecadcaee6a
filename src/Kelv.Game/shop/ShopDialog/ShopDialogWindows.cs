namespace KelvApp;

/// <summary>What the purchase windows share: their lists and their three answers.</summary>
static class ShopDialogWindows
{
    /// <summary>Makes the window's list; one that keeps its list is only resized once made, another is made afresh.</summary>
    public static void CreateScroll(
        this ShopDialog.IListWindow window,
        QRWScrollView.OnNodeUpdate update,
        QRWScrollView.OnInitialize initialize,
        QRWScrollView.OnNodeInitialize nodeInitialize,
        int length,
        int poolSize,
        int first
    )
    {
        var view = window.ScrollObj.Get<QRWScrollView>("Scroll");
        if (window.KeepsList && view.InitFlag)
            view.resize(length, update, poolSize, first);
        else
            view.Initialize(window.ScrollObj, length, update, initialize, nodeInitialize, first, poolSize);
    }

    public static void SetButton(
        this ShopDialog.IPurchaseQuestion window,
        SimpleFunc ok,
        SimpleFunc cancel,
        SimpleFunc tokusho
    )
    {
        window.OkButton.SetOnClick(ok);
        window.CancelButton.SetOnClick(cancel);
        window.TokushoButton.SetOnClick(tokusho);
    }
}
