namespace KelvApp;

public sealed partial class DebugMenuTitle
{
    const float PlaceStep = 96;

    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
            Kit.Group(
                "RectMask",
                Kit.Box("Ground", Theme.Band).Fill().Catching(),
                Kit.Group(
                    "TopMenu",
                    Kit.Heading("Title", "タイトルデバッグメニュー").Tinted(Theme.Paper).Sized(600, 48).AtTop(24),
                    Kit.Group(
                            "Path",
                            [
                                .. PathLine("CachePathText", "ダウンロード", 0),
                                .. PathLine("TemporaryPathText", "キャッシュ", 1),
                                .. PathLine("PersistentPathText", "永続", 2),
                            ]
                        )
                        .Sized(1200, 120)
                        .AtTop(90),
                    Kit.Sheet("Window", DebugMenuGrid.WindowWidth(COL_NUM), 360).At(0, -90),
                    Kit.Button("BackButton", "もどる", ButtonLook.Quiet).Sized(180, 64).AtBottomLeft(32, 24)
                ),
                OrderFriendsPanel()
            )
        );

    /// <summary>A folder's caption and its text, on the line of that number from the top.</summary>
    static Node[] PathLine(string name, string caption, int row) =>
        [
            Kit.Caption($"{name}Caption", caption)
                .Tinted(Theme.Paper)
                .Aligned(Alignment.Left)
                .Sized(160, 32)
                .AtTopLeft(0, row * 40 + 2),
            Kit.Label(name, size: 20)
                .Tinted(Theme.Paper)
                .Aligned(Alignment.Left)
                .Sized(1020, 32)
                .AtTopLeft(170, row * 40 + 2),
        ];

    static Node OrderFriendsPanel()
    {
        long[] places = [.. Enumerable.Range(0, 9).Select(power => (long)Math.Pow(10, power))];
        float X(int column) => (column - 4) * PlaceStep;
        var columns = places.Reverse().Index().ToList();
        return Kit.Group(
                "OrderFriends",
                Kit.Backdrop("Dim"),
                Kit.Sheet(
                    "Window",
                    1000,
                    480,
                    [
                        Kit.Title("Title", "一括フレンド申請"),
                        Kit.Caption("Caption", "申請先のプレイヤーID").Sized(400, 32).At(0, 130),
                        .. columns.SelectMany(column =>
                            new[]
                            {
                                Kit.Button($"Plus{column.Item}Button", "+", ButtonLook.Quiet)
                                    .Sized(80, 52)
                                    .At(X(column.Index), 70),
                                Kit.Button($"Minus{column.Item}Button", "−", ButtonLook.Quiet)
                                    .Sized(80, 52)
                                    .At(X(column.Index), -90),
                            }
                        ),
                        Kit.Group(
                            "Value",
                            [
                                .. columns.Select(column =>
                                    Kit.Heading($"Text{column.Item}").Sized(80, 56).At(X(column.Index), -10)
                                ),
                            ]
                        ),
                        Kit.Button("Decision", "申請する", ButtonLook.Primary).Sized(260, 64).At(0, -180),
                    ]
                ),
                Kit.Button("BackButton", "もどる", ButtonLook.Quiet).Sized(180, 64).AtBottomLeft(32, 24)
            )
            .Hidden();
    }
}
