/*
 * Builds the node tree of the story player: a category menu, a list layer, a row pattern, a close
 * button and a message dialog. Bind and InitMain find these nodes by their name paths, so a
 * renamed or moved node must change there too. Bind also sets the starting visibility of the
 * layers and the dialog again.
 */
namespace KelvApp;

public sealed partial class DebugStoryPlay
{
    /// <summary>
    /// Bounds the row's columns: Name runs from 232 to 672, and Expire, 280 wide and 24 in from the
    /// right, starts at 676.
    /// </summary>
    const float RowWidth = 980;
    /// <summary>
    /// Leaves 10 above and below the 80-high pictures.
    /// </summary>
    const float RowHeight = 100;

    /// <summary>
    /// CloseButton stands outside both layers because one button serves the menu and the open list;
    /// MainStep or CategoryStep decides what it closes.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera("Camera/UICamera", 1),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.PlainButton("Back", Kit.Box("Ground", Theme.Band).Fill()).Fill(),
                Kit.Group(
                    "CategoryLayer",
                    Kit.Heading("Heading", "ストーリー再生").Tinted(Theme.Paper).Sized(600, 48).AtTop(40),
                    CategoryButton("MainStoryButton", "メインストーリー").At(-344, 120),
                    CategoryButton("CharaStoryButton", "キャラストーリー").At(0, 120),
                    CategoryButton("CardStoryButton", "カードストーリー").At(344, 120),
                    CategoryButton("EventStoryButton", "イベントストーリー").At(-172, 0),
                    CategoryButton("ExtraStoryButton", "その他").At(172, 0),
                    Kit.Group(
                            "OtherCategoryLayer",
                            CategoryButton("CampaignButton", "キャンペーン").At(-172, -160),
                            CategoryButton("WALKDateButton", "WALKデート").At(172, -160)
                        )
                        .Hidden()
                ),
                Kit.Group("ScrollLayer", Kit.Box("Ground", Theme.Band).Fill().Catching()).Hidden(),
                // Right of the list, which stands from near the left edge of the screen.
                Kit.Button("CloseButton", "もどる", ButtonLook.Quiet).Sized(180, 64).AtBottomRight(24, 24),
                Row().Hidden(),
                new Node("Dialog", Kit.Sheet("Window", 560, 160, Kit.Message("Text").Fill(24)))
                    .Fill()
                    .With(new Image { CatchesPointer = true }, new QRWCommonButton())
                    .Hidden()
            )
        );

    /// <summary>
    /// At 320 wide, centres 344 apart leave gaps of 24; a row of two uses -172 and 172 to keep that
    /// spacing.
    /// </summary>
    static Node CategoryButton(string name, string label) => Kit.Button(name, label, ButtonLook.Tile).Sized(320, 96);

    /// <summary>A row: an icon or a wide thumbnail, then the story's id, name, titles and number.</summary>
    static Node Row() =>
        new Node(
            "editListOne_LongName",
            Kit.Box("Face", ButtonLook.Tile.Face).Fill(),
            Kit.Photo("Image", 80, 80).AtLeft(16),
            Kit.Photo("ImageForLong", 200, 80).AtLeft(16),
            Kit.Caption("ID").Tinted(Theme.Quiet).Aligned(Alignment.Left).Sized(260, 24).AtTopLeft(232, 10),
            Kit.Label("Name").Bold().Squeezed().Aligned(Alignment.Left).Sized(440, 36).AtLeft(232),
            Kit.Caption("Expire").Squeezed().Aligned(Alignment.Right).Sized(280, 60).AtRight(24),
            Kit.Caption("Num").Tinted(Theme.Quiet).Aligned(Alignment.Left).Sized(260, 24).AtBottomLeft(232, 8)
        )
            .Sized(RowWidth, RowHeight)
            .With(new Image { CatchesPointer = true }, new Animator(Motions.Face), new QRWCommonButton());
}
