namespace KelvApp;

public sealed partial class ShopSubscDialog
{
    /// <summary>Wide enough for "加入中（月額700円）".</summary>
    const float BuyWidth = Kit.ButtonWidth + 60;

    /// <summary>The pair's distance from the window's foot and between its buttons, as the kit sets a pair.</summary>
    const float PairMargin = 32;

    const float PairGap = 32;

    /// <summary>The left edge of the pair, which stands centred although its buy button is the wider.</summary>
    const float PairLeft = -(Kit.ButtonWidth + PairGap + BuyWidth) / 2;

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
                        Kit.Picture("Pass", "qrwTool/CommonUI/icon/shop_item_icon_3200", 324, 180)
                            .AtTop(Kit.TitleHeight + 12),
                        Kit.Group(
                                "Benefit",
                                Enumerable
                                    .Range(1, MonthlyPassBenefit.BENEFIT_COUNT)
                                    .Select(i =>
                                        Kit.Area(
                                                $"Benefit{i}",
                                                96,
                                                96,
                                                Kit.Picture("Icon", null, 72, 72),
                                                Kit.Area(
                                                        "InfoButton",
                                                        96,
                                                        96,
                                                        Kit.PlainButton("button_036_normal").Fill()
                                                    )
                                                    .Fill()
                                            )
                                            .AtLeft(20 + (i - 1) * 112)
                                    )
                            )
                            .AcrossTop(96, Kit.TitleHeight + 200, 64),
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
                            // The restore below serves only the App Store and stays hidden here, so the notes stand alone.
                            .AtBottom(Kit.ButtonBarHeight + 12),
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
                            .AtBottom(PairMargin, x: PairLeft + Kit.ButtonWidth / 2),
                        Kit.Area(
                                "Btn_Buy",
                                BuyWidth,
                                Kit.ButtonHeight,
                                Kit.Button("button_036_normal", "", ButtonLook.Primary, "txt_Buy_{0}").Fill()
                            )
                            .AtBottom(PairMargin, x: PairLeft + Kit.ButtonWidth + PairGap + BuyWidth / 2)
                    )
                )
            )
        );
}
