namespace KelvApp;

public sealed partial class BoxGachaRewardDialog
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Group(
                "BingoRewardList",
                Kit.Window(
                    "window_001",
                    960,
                    640,
                    Kit.Title("label/txt_BingoRewardList"),
                    Kit.Caption("txt_Info")
                        .Tinted(Theme.Warning)
                        .Aligned(Alignment.Left)
                        .Sized(420, 56)
                        .AtTopLeft(40, 80),
                    PageBar().AtTopRight(32, 80),
                    Kit.Group("ScrollV", Kit.List("ScrollV", Row).Fill()).Inset(28, 148, 28, 112).Recessed(),
                    Kit.Ok(label: "閉じる").AsOnlyButton()
                )
            )
        );

    static Node PageBar() =>
        Kit.Area(
            "PageNum",
            520,
            56,
            Kit.Area("PreviousButton", 64, 56, Kit.Label("txt_previous").Fill()).With<QRWCommonButton>().AtLeft(0),
            Kit.Label("txt_FirstPage", "1").Sized(32, 40).AtLeft(64),
            Kit.Label("Point_previous", "…").Sized(24, 40).AtLeft(96),
            Kit.Row(
                    "Pages",
                    8,
                    [.. Enumerable.Range(1, 3).Select(n => Kit.Choice($"Page{n}", "", 64).Wired(RenamePageLabel))]
                )
                .AtLeft(124),
            Kit.Label("Point_next", "…").Sized(24, 40).AtRight(96),
            Kit.Label("txt_LastPage").Sized(48, 40).AtRight(84),
            Kit.Area("NextButton", 72, 56, Kit.Label("txt_next").Fill()).With<QRWCommonButton>().AtRight(0)
        );

    /// <summary>The page number is "txt_pagenum" in the normal look.</summary>
    static void RenamePageLabel(Node button) => button.Get("Button/Normal/Text").Name = "txt_pagenum";

    static Node Row() =>
        new Node(
            "RewardRow",
            Kit.PlainButton(
                    "window_005_a",
                    Kit.Card(
                            "Normal",
                            Kit.Box(
                                    "Icon",
                                    Theme.Glossy(Theme.Inset, 10),
                                    Kit.Photo("icon_000_present", 72, 72),
                                    Kit.Switcher(
                                        "rarity",
                                        80,
                                        80,
                                        [.. Enumerable.Range(1, CardRarity.SSR).Select(r => $"ui/frame/rarity_{r}")]
                                    )
                                )
                                .Sized(88, 88)
                                .AtLeft(16),
                            Kit.Label("txt_ItemTitle")
                                .Bold()
                                .Squeezed()
                                .Aligned(Alignment.Left)
                                .Inset(124, 12, 260, 50),
                            Kit.Caption("txt_ItemBody")
                                .Tinted(Theme.Quiet)
                                .Aligned(Alignment.Left)
                                .Inset(124, 54, 260, 12),
                            Kit.Label("txt_ItemNum").Bold().Aligned(Alignment.Right).Sized(160, 36).AtRight(32),
                            Kit.Tag("parts_Special", "目玉", Theme.Warning, 72).AtTopRight(12, 8)
                        )
                        .Fill()
                )
                .Fill()
        ).Sized(860, 108);
}
