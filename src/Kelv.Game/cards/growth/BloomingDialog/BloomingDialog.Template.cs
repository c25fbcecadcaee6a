namespace KelvApp;

public sealed partial class BloomingDialog
{
    const float IconSize = 96;
    const int ItemSlots = 3;

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop("BackGround"),
            // One result has a window of its own, just tall enough for its row; several share a list that scrolls.
            Window("Dialog", 600),
            Window("Dialog_one", 396).Hidden()
        );

    static Node Window(string name, float height) =>
        Kit.Window(
            name,
            820,
            height,
            Kit.Title("Title", "開花"),
            Kit.Caption("ResultText/txt_Info", "重なったカードが開花しました。").Sized(740, 28).AtTop(92),
            Kit.Caption("ResultText/Text", "カードが開花しました。開花の上限に達したカードはアイテムに変わりました。")
                .Squeezed()
                .Sized(740, 28)
                .AtTop(92)
                .Hidden(),
            Kit.Caption("ResultText/txt_Infolimit", "開花の上限に達したカードは、アイテムに変わりました。")
                .Sized(740, 28)
                .AtTop(92)
                .Hidden(),
            Kit.List("ScrollV", Row, gap: 8).Inset(32, 132, 32, 112).Recessed(),
            Kit.Ok().AsOnlyButton()
        );

    static Node Row() =>
        Kit.Panel(
                "Node",
                Kit.PlainButton("GachaResultIcon", Kit.CardIcon("Card", "Art", "Frame", IconSize).Fill())
                    .Sized(IconSize, IconSize)
                    .AtLeft(16),
                Kit.Label("CardName", "", 22)
                    .Bold()
                    .Squeezed()
                    .Aligned(Alignment.Left)
                    .Sized(300, 32)
                    .AtTopLeft(132, 14),
                Kit.Row(
                        "Stars",
                        2,
                        Enumerable
                            .Range(1, CardScene.MaxStars)
                            .Select(star =>
                                Kit.Switcher($"Star{star}", 28, 28, "ui/card/star_lit", "ui/card/star_unlit")
                            )
                    )
                    .Sized(230, 32)
                    .AtTopLeft(132, 58),
                Kit.Box("BloomingUp", Theme.Pill, Kit.Label("Text", "", 24).Bold().Tinted(Theme.GoldLight).Fill())
                    .Sized(120, 44)
                    .AtRight(24),
                Kit.Row(
                        "MaxBloomingItem",
                        12,
                        Enumerable
                            .Range(1, ItemSlots)
                            .Select(slot => Kit.ItemIcon($"bloomingitem{slot}", "icon_Blooming_1", "itemNum", 72))
                    )
                    .Sized(240, 72)
                    .AtRight(24)
            )
            .AsRow(IconSize + 24);
}
