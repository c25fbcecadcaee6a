namespace KelvApp;

public sealed partial class ShopSubscDialog
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Group(
                "Subsc",
                Kit.Window(
                    "window_014",
                    900,
                    660,
                    Kit.Group(
                        "window_011",
                        Kit.Title("Title", "月間パス"),
                        Kit.Picture("Pass", "ui/shop/pass_1", 360, 200).AtTop(Kit.TitleHeight + 16),
                        Kit.Message("Info", "毎日ログインすると、プレゼントボックスに差し入れが届きます。")
                            .AcrossTop(60, Kit.TitleHeight + 224, 48),
                        Kit.Row(
                                "Dia_Num",
                                12,
                                Kit.Caption("PaidCaption", "有償").Sized(60, 36),
                                Kit.Label("txt_PaidDiaNum").Bold().Sized(110, 36),
                                Kit.Caption("FreeCaption", "無償").Sized(60, 36),
                                Kit.Label("txt_DiaNum").Bold().Sized(110, 36),
                                Kit.Picture("Gem", "ui/currency/gem", 32, 32),
                                Kit.Label("txt_TotalDiaNum", size: 26).Bold().Tinted(Theme.Accent).Sized(140, 36)
                            )
                            .Sized(640, 40)
                            .AtTop(Kit.TitleHeight + 300),
                        Kit.Area(
                                "Btn_Buy_Info",
                                260,
                                56,
                                Kit.Button("button_036_normal", "ご購入の前に", ButtonLook.Tile).Fill()
                            )
                            .AtBottom(Kit.ButtonBarHeight + 12, x: -150),
                        Kit.Area(
                                "Btn_EnrollmentRestoration",
                                260,
                                56,
                                Kit.Button("button_036_normal", "購入の復元", ButtonLook.Tile).Fill()
                            )
                            .AtBottom(Kit.ButtonBarHeight + 12, x: 150),
                        Kit.Area(
                                "Btn_Cancel",
                                Kit.ButtonWidth,
                                Kit.ButtonHeight,
                                Kit.Button("button_036_normal", "閉じる", ButtonLook.Quiet).Fill()
                            )
                            .AsCancel(),
                        Kit.Area(
                                "Btn_Buy",
                                Kit.ButtonWidth + 60,
                                Kit.ButtonHeight,
                                Kit.Button("button_036_normal", "", ButtonLook.Primary, "txt_Buy_{0}").Fill()
                            )
                            .AsOk()
                    )
                )
            )
        );
}
