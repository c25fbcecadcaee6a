namespace KelvApp;

public sealed partial class DebugGetAvatar
{
    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
            Kit.Box("Ground", Theme.Band).Fill().Catching(),
            Kit.Group(
                "RectMask",
                Kit.Sheet("Window", 760, 620, Kit.List("List", CharaRow, gap: 10).Recessed().Inset(16, 16, 16, 16))
                    .AtTopLeft(24, 24),
                Kit.List("ListScroll", AvatarRow, gap: 10).Recessed().Sized(760, 620).AtTopLeft(24, 24),
                Kit.Button("BackButton", "もどる", ButtonLook.Quiet).Sized(180, 64).AtBottomRight(24, 24)
            ),
            Kit.Panel("Stage").Sized(460, 520).AtTopRight(40, 60),
            new Node("Chara", new Node("Figure").Scaled(1.4f)).AtTopRight(270, 500)
        );

    static Node CharaRow() =>
        new Node(
            "Row",
            new Node(
                "Item",
                Kit.Box("Face", ButtonLook.Tile.Face).Fill(),
                Kit.Photo("Image", 64, 64).AtLeft(12),
                Kit.Label("ID", size: 18).Tinted(Theme.Quiet).Sized(60, 30).AtRight(20),
                Kit.Label("Name", size: 26).Bold().Aligned(Alignment.Left).Sized(420, 40).AtLeft(96),
                Kit.Label("Num", size: 20).Sized(80, 30).AtRight(90)
            )
                .Fill()
                .With(new Image { CatchesPointer = true }, new QRWCommonButton())
        ).AsRow(80);

    static Node AvatarRow() =>
        new Node(
            "Row",
            new Node(
                "CardButton",
                Kit.Box("Face", Theme.Flat(Color.White, 14) with { Stroke = Theme.Gold, StrokeWidth = 1.5f }).Fill(),
                Kit.Photo("CardIcon", 72, 72).AtLeft(10),
                Kit.Label("Text1", size: 24).Bold().Squeezed().Aligned(Alignment.Left).Sized(420, 34).AtTopLeft(96, 8),
                Kit.Label("Text2", size: 18)
                    .Aligned(Alignment.Left)
                    .Tinted(Theme.Quiet)
                    .Sized(420, 28)
                    .AtTopLeft(96, 50),
                Kit.Label("ID", size: 18).Tinted(Theme.Quiet).Sized(80, 28).AtRight(110),
                Kit.Label("Have", size: 20).Bold().Tinted(Theme.Warning).Sized(100, 56).AtRight(10)
            )
                .Fill()
                .With(new Image { CatchesPointer = true }, new QRWCommonButton())
        ).AsRow(92);
}
