namespace KelvApp;

public sealed partial class BingoEventTop
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0),
            Kit.Camera(Kit.UICamera, 1),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Harbour(),
                Sky(),
                Kit.Group(
                    "BingoEventTop",
                    Kit.Photo("Logo", 560, 210).AtTopLeft(40, 100),
                    Kit.Box(
                            "EventDayPlate",
                            Theme.Flat(Theme.Ink.WithAlpha(0.6f), 18),
                            Kit.Label("txt_EventDay", "", 22).Tinted(Theme.Paper).Fill()
                        )
                        .Sized(300, 40)
                        .AtTopLeft(40, 318),
                    Kit.Box(
                            "PlacePlate",
                            Theme.Flat(Theme.Paper.WithAlpha(0.9f), 18),
                            Kit.Label("txt_Place", "", 24).Bold().Fill()
                        )
                        .Sized(300, 44)
                        .AtTopRight(110, 168),
                    BingoButton().AtTopRight(60, 228),
                    Kit.Area("Btn_HowtoPlay", 200, 56, Kit.Button("button", "", ButtonLook.Quiet).Fill())
                        .AtTopRight(30, 92),
                    Kit.Area("Btn_RewardCard", 200, 56, Kit.Button("button", "", ButtonLook.Quiet).Fill())
                        .AtTopLeft(360, 310),
                    Kit.Area("Btn_Quest", 300, 84, Kit.Button("button", "イベントクエスト", ButtonLook.Primary).Fill())
                        .AtTopLeft(170, 400),
                    Kit.Box(
                            "Point",
                            Theme.Panel,
                            Kit.Photo("icon_Point", 44, 44).AtLeft(16),
                            Kit.Caption("txt_Have").Aligned(Alignment.Left).Sized(110, 28).AtTopLeft(72, 8),
                            Kit.Heading("txt_HaveNum").Aligned(Alignment.Right).Sized(140, 32).AtTopLeft(150, 6),
                            Kit.Caption("txt_Total").Aligned(Alignment.Left).Sized(110, 28).AtBottomLeft(72, 8),
                            Kit.Label("txt_TotalNum").Aligned(Alignment.Right).Sized(140, 30).AtBottomLeft(150, 6),
                            Kit.Area("Btn_RewardList", 200, 56, Kit.Button("button", "", ButtonLook.Quiet).Fill())
                                .AtRight(14)
                        )
                        .Sized(540, 84)
                        .AtBottomLeft(24, 112)
                ),
                Kit.TouchArea("Cover")
            )
        );

    public const float SkyPeriod = 1334;

    /// <summary>
    /// Clouds over the harbour, two periods wide and the same in each, so that the strip repeats every
    /// <see cref="SkyPeriod"/> units as it scrolls.
    /// </summary>
    static Node Sky() =>
        Kit.Area(
                "Sky",
                2 * SkyPeriod,
                260,
                Enumerable
                    .Range(0, 2)
                    .SelectMany(half =>
                        new (float X, float Y, float W)[]
                        {
                            (140, 40, 220),
                            (520, 110, 150),
                            (860, 30, 260),
                            (1180, 120, 170),
                        }.Select(
                            (cloud, i) =>
                                Kit.Box($"Cloud{half}_{i}", Theme.Flat(Theme.Paper.WithAlpha(0.85f), 40))
                                    .Sized(cloud.W, cloud.W / 3)
                                    .AtTopLeft(half * SkyPeriod + cloud.X, cloud.Y)
                        )
                    )
            )
            .AtTopLeft(0, 70);

    /// <summary>The way into the bingo: a card of a button that shows the sheet's complete reward.</summary>
    static Node BingoButton() =>
        Kit.Button("Btn_Bingo", ButtonLook.Tile, ink =>
                [
                    Kit.Label("Title", "ビンゴに挑戦", 34).Bold().Tinted(ink).Sized(360, 48).AtTop(24),
                    Kit.Caption("Lead", "シートをそろえてごほうびをゲット").Tinted(ink).Sized(360, 30).AtTop(76),
                    Kit.ItemIcon("Reward", "Icon", null, 120).AtBottom(28),
                ]
            )
            .Sized(400, 300);
}
