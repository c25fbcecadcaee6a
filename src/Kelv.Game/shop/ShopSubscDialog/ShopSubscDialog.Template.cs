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

    const float WindowWidth = 900;

    /// <summary>The jewels stand under the pass's picture.</summary>
    const float JewelTop = Kit.TitleHeight + 204;

    /// <summary>Down to the notes button, 16 under the jewels, and the button bar under it: no empty band.</summary>
    const float WindowHeight = JewelTop + 40 + 16 + 56 + Kit.ButtonBarHeight + 12;

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Group(
                "Subsc",
                Kit.Window(
                    "window_014",
                    WindowWidth,
                    WindowHeight,
                    Kit.Group(
                        "window_011",
                        Kit.Title("Title", "月間パス"),
                        Kit.Picture("Pass", "qrwTool/CommonUI/icon/shop_item_icon_3200", 324, 180)
                            .AtTop(Kit.TitleHeight + 12),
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
                            .AtTop(JewelTop),
                        Kit.ButtonArea("Btn_Buy_Info", 260, 56, "button_036_normal", "ご購入の前に", ButtonLook.Tile)
                            // The restore below serves only the App Store and stays hidden here, so the notes stand alone.
                            .AtBottom(Kit.ButtonBarHeight + 12),
                        Kit.ButtonArea(
                                "Btn_EnrollmentRestoration",
                                260,
                                56,
                                "button_036_normal",
                                "購入の復元",
                                ButtonLook.Tile
                            )
                            .AtBottom(Kit.ButtonBarHeight + 12, x: 150),
                        Kit.ButtonArea(
                                "Btn_Cancel",
                                Kit.ButtonWidth,
                                Kit.ButtonHeight,
                                "button_036_normal",
                                "閉じる",
                                ButtonLook.Quiet
                            )
                            .AtBottom(PairMargin, x: PairLeft + Kit.ButtonWidth / 2),
                        Kit.ButtonArea(
                                "Btn_Buy",
                                BuyWidth,
                                Kit.ButtonHeight,
                                "button_036_normal",
                                "",
                                ButtonLook.Primary,
                                "txt_Buy_{0}"
                            )
                            .AtBottom(PairMargin, x: PairLeft + Kit.ButtonWidth + PairGap + BuyWidth / 2)
                    )
                )
            )
        );
}
