/*
 * Lays out the trust editor's buttons and its card row, whose node names are the paths that the
 * screen's code looks up to bind its handlers, so a name changed here must change there too.
 */
namespace KelvApp;

public sealed partial class DebugTrust
{
    [ScreenTemplate]
    static Node Template() =>
        Frame(
            SmallButton("TopLeft/GetButton", "未所持を入手").AtBottomLeft(24, 100),
            SmallButton("TopLeft/StatusMaxButton", "所持をMAX育成").AtBottomLeft(192, 100),
            SmallButton("BottomLeft/AllMaxButton", "全キャラ最大").AtBottomLeft(24, 24),
            SmallButton("BottomLeft/CharaMaxButton", "このキャラ最大").AtBottomLeft(192, 24),
            SmallButton("BottomRight/CancelButton", "キャンセル").AtBottomRight(192, 24),
            Kit.Button("BottomRight/OKButton", "送信", ButtonLook.Primary).Sized(160, 64).AtBottomRight(24, 24)
        );

    static Node SmallButton(string name, string label) => Kit.Button(name, label, ButtonLook.Quiet).Sized(160, 64);

    protected override Node TrustListOne() => Row();

    /// <summary>
    /// Plus and Get take the same place because EditListOne.SetActive shows one or the other,
    /// depending on whether the card is owned.
    /// </summary>
    static Node Row() =>
        RowBase(
            "TrustListOne",
            Kit.Button("Minus", "−", ButtonLook.Quiet).Sized(72, 56).AtRight(140),
            Kit.Button("Plus", "+", ButtonLook.Quiet).Sized(72, 56).AtRight(56),
            Kit.Button("Get", "入手", ButtonLook.Primary).Sized(140, 56).AtRight(56)
        );
}
