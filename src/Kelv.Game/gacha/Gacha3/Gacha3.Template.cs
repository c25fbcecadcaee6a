namespace KelvApp;

public sealed partial class Gacha3
{
    const float BannerHeight = 112;

    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
            Kit.Harbour(),
            Kit.Group(
                "RectMask",
                Kit.Window(
                        "SideArea/Safe/window_032",
                        376,
                        520,
                        Kit.Subheading("Heading", "開催中のスカウト").AcrossTop(52, 12),
                        Kit.List("ScrollV/ScrollV", BannerRow, gap: 10).Inset(16, 68, 16, 16).Recessed()
                    )
                    .At(-455, -28),
                Kit.Window(
                        "Gacha/GachaTop/MainArea",
                        864,
                        300,
                        Kit.Heading("Name").Aligned(Alignment.Left).AcrossTop(48, 20, 28).Squeezed(),
                        Kit.Box("DateBox", Theme.Pill, Kit.Caption("Date").Tinted(Theme.Paper).Fill())
                            .Sized(240, 36)
                            .AtTopRight(24, 26),
                        Kit.Rule(816).AtTop(82),
                        Kit.Paragraph("Description").Aligned(Alignment.TopLeft).Inset(28, 100, 300, 24),
                        Kit.Photo("PickUp", 200, 128).AtBottomRight(46, 78).Clipped(12),
                        Kit.Button("Btn_Bonus/button_036_normal", "おまけ一覧", ButtonLook.Quiet)
                            .Sized(220, 56)
                            .AtBottomRight(36, 8)
                    )
                    .At(199, 92),
                // In the tutorial's draw everything but the goods is dimmed and takes no taps.
                Kit.Box("TutorialFilter", Theme.Flat(Theme.Ink.WithAlpha(0.55f))).Fill().Catching().Hidden(),
                Kit.Window(
                        "Gacha/GachaTop/BtnArea",
                        864,
                        196,
                        Kit.Row("Goods", 16, GoodsSlot(1), GoodsSlot(2), GoodsSlot(3), GoodsSlot(4))
                            .Inset(24, 20, 24, 84),
                        Kit.Icon("TutorialArrow", "down", 48)
                            .Tinted(Theme.Warning)
                            .With(new Animator(Motions.Bob))
                            .AtTopLeft(96, -36)
                            .Hidden(),
                        Kit.Button("Btn_CacheGacha/button_052_normal", "スカウト履歴", ButtonLook.Quiet)
                            .Sized(220, 56)
                            .AtBottomLeft(24, 16),
                        Kit.Button("Btn_Provide/button_013_normal", "提供割合", ButtonLook.Quiet)
                            .Sized(220, 56)
                            .AtBottomLeft(260, 16),
                        Kit.Caption("Hint", "ボタンを押すと内容を確認できます")
                            .Tinted(Theme.Quiet)
                            .Sized(340, 40)
                            .AtBottomRight(24, 24)
                    )
                    .At(199, -190)
            ),
            Kit.Group(
                "HistoryDialog",
                Kit.Backdrop(),
                Kit.Window(
                        "GachaHistory/window_011",
                        900,
                        540,
                        Kit.Title("Title", "スカウト履歴"),
                        Kit.List("ScrollV/ScrollV", HistoryRow, gap: 8).Inset(28, 84, 28, 100).Recessed(),
                        Kit.Message("Empty", "まだスカウトの記録がありません。").Inset(28, 84, 28, 100),
                        Kit.Ok(label: "閉じる").AsOnlyButton()
                    )
                    .At(0, 20)
            )
        );

    static Node HistoryRow() =>
        Kit.Card(
                "window_013_a",
                Kit.CardIcon("Icon", "icon_002_charathum", "imgctl_006", 80).AtLeft(12),
                Kit.Label("txt_GachaTitle", size: 24).Bold().Squeezed().Aligned(Alignment.Left).Inset(108, 12, 220, 46),
                Kit.Caption("txt_Info").Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(108, 54, 220, 12),
                Kit.Caption("txt_Date").Tinted(Theme.Quiet).Aligned(Alignment.Right).Inset(600, 30, 20, 30)
            )
            .AsRow(100);

    static Node GoodsSlot(int number) =>
        Kit.Area(
            $"Btn_Gacha_{number}",
            192,
            92,
            Kit.Button("Btn_Gacha/button_050_normal", number == 1 ? ButtonLook.Quiet : ButtonLook.Primary, ink =>
                    [
                        Kit.Label("Name", size: 24).Bold().Squeezed().Tinted(ink).AcrossTop(36, 10, 20),
                        Kit.Label("Price", size: 20).Squeezed().Tinted(ink).AcrossBottom(30, 12, 20),
                    ]
                )
                .Fill()
        );

    static Node BannerRow() =>
        Kit.PlainButton(
                "Banner",
                Kit.Card(
                        "Card",
                        Kit.Label("Name", size: 24).Bold().Squeezed().Aligned(Alignment.Left).Inset(20, 14, 16, 52),
                        Kit.Caption("Date").Tinted(Theme.Quiet).Aligned(Alignment.Left).Inset(20, 58, 16, 14),
                        Kit.Box("Selected", Theme.Flat(Theme.Gold, 4)).Sized(8, 80).AtLeft(4).Hidden()
                    )
                    .Fill()
            )
            .AsRow(BannerHeight);
}
