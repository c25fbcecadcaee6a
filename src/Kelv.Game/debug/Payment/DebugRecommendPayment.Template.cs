namespace KelvApp;

public sealed partial class DebugRecommendPayment
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
            DebugLocalTime.DateWindow(
                "オススメショップ商品",
                [Kit.Button("OKButton", "この時点の商品を見る", ButtonLook.Primary).Sized(340, 64).At(0, -180)],
                Kit.Button("CancelButton", "とじる", ButtonLook.Quiet).Sized(200, 64)
            ),
            Kit.Group(
                    "Dialog",
                    Kit.Solid("Shade", Theme.Ink.WithAlpha(0.55f)).Fill().Catching(),
                    Kit.Sheet(
                        "Window",
                        1200,
                        640,
                        Kit.Heading("DateText").Sized(1000, 48).AtTop(24),
                        Kit.Caption("LeftCaption", "おすすめ枠1").Sized(500, 32).At(-290, 230),
                        Kit.Caption("RightCaption", "おすすめ枠2").Sized(500, 32).At(290, 230),
                        Kit.Caption("Hint", "タップでとじる").Sized(400, 32).AtBottom(16)
                    ),
                    Pane("Left", -290),
                    Pane("Right", 290)
                )
                .With<Button>()
                .Hidden()
        );

    static Node Pane(string name, float x) => DebugScrolls.TextPane(name, 560, 440, 22).At(x, -10);
}
