/*
 * Lays six lines of purchase timings and error states over the shop and refills them from the
 * values kept on Root. ShowDiagnostics is called from OnUpdate, so the texts follow those values
 * frame by frame while the overlay is enabled.
 */
namespace KelvApp;

// The purchase timings over the shop, for builds that time the store in release mode.
public sealed partial class ShopTop
{
    Node IAP_DBG => Get("DBGCanvas/RectMask");
    Text IAP_TEXT1 => IAP_DBG.Get<Text>("ShopTime1");
    Text IAP_TEXT2 => IAP_DBG.Get<Text>("ShopTime2");
    Text IAP_TEXT3 => IAP_DBG.Get<Text>("ShopTime3");
    Text IAP_ERR_TEXT => IAP_DBG.Get<Text>("ShopErrText");
    Text IAP_ERR_TYPE => IAP_DBG.Get<Text>("ShopErrType");
    Text IAP_WAIT_TYPE => IAP_DBG.Get<Text>("ShopWaitType");

    /// <summary>
    /// These names are both the labels' node names, which the properties above look up, and their
    /// order on screen. ShopErrType, at index 3, stands 84 below the top.
    /// </summary>
    static readonly string[] DiagnosticLines =
    [
        "ShopTime1",
        "ShopTime2",
        "ShopTime3",
        "ShopErrType",
        "ShopErrText",
        "ShopWaitType",
    ];

    /// <summary>
    /// The area grows with the list: six lines of 28 make it 168 high.
    /// </summary>
    static Node DiagnosticsTemplate() =>
        Kit.Canvas(
            "DBGCanvas",
            Kit.UICamera,
            Kit.Area(
                    "RectMask",
                    560,
                    DiagnosticLines.Length * 28,
                    DiagnosticLines.Select(
                        (name, line) =>
                            Kit.Label(name, size: 18).Aligned(Alignment.Left).Sized(560, 28).AtTopLeft(0, line * 28)
                    )
                )
                .AtTopLeft(12, 120)
        );

    void ShowDiagnostics()
    {
        var root = Root.Get();
        // Both conditions must hold. Otherwise the method returns before it looks up or writes any
        // label.
        if (!ConstData.isIAPTime || !root.IS_RELEASE_MODE)
            return;
        IAP_DBG.SetActive(true);
        IAP_TEXT1.Value = "Time1_" + root.IAP_START_TIME_2;
        IAP_TEXT2.Value = "Time2_" + root.IAP_CLIENT_SVR_TIME_4;
        IAP_TEXT3.Value = "Time3_" + root.IAP_SVR_CLIENT_TIME_2;
        IAP_ERR_TYPE.Value = "ETYPE_" + root.IAP_ERR__;
        IAP_ERR_TEXT.Value = "ESTR_" + root.IAP_ERR_STR_;
        IAP_WAIT_TYPE.Value = "CONNECT_" + root.CONNECT_TIME + "_wait_type=" + root.IAP_WAIT_TYPE__;
    }
}
