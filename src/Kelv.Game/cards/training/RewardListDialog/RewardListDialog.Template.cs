namespace KelvApp;

public sealed partial class RewardListDialog
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "Window",
                720,
                560,
                Kit.Title("Title"),
                Kit.Message("Info").Sized(640, 64).AtTop(88),
                Kit.Column(
                        "Rewards",
                        8,
                        Enumerable
                            .Range(1, MaxRows)
                            .Select(row =>
                                Kit.Panel(
                                        $"Row{row}",
                                        Kit.ItemIcon("Icon", "Icon", null, 40).AtLeft(12),
                                        Kit.Label("Name").Aligned(Alignment.Left).Inset(64, 0, 140, 0),
                                        Kit.Label("Number").Bold().Aligned(Alignment.Right).Inset(480, 0, 20, 0)
                                    )
                                    .Sized(600, 48)
                            )
                    )
                    .Sized(600, 330)
                    .AtTop(160),
                Kit.Ok().AsOnlyButton()
            )
        );
}
