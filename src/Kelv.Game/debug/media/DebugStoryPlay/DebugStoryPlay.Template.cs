namespace KelvApp;

public sealed partial class DebugStoryPlay
{
    const float RowWidth = 980;
    const float RowHeight = 100;
    const float ListWidth = 1040;
    const float ListHeight = 620;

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
                    Kit.Grid(
                            "Buttons",
                            3,
                            new(320, 96),
                            24,
                            CategoryButton("MainStoryButton", "メインストーリー"),
                            CategoryButton("CharaStoryButton", "キャラストーリー"),
                            CategoryButton("CardStoryButton", "カードストーリー"),
                            CategoryButton("EventStoryButton", "イベントストーリー"),
                            CategoryButton("ExtraStoryButton", "その他")
                        )
                        .Sized(1008, 216)
                        .At(0, 60),
                    Kit.Group(
                            "OtherCategoryLayer",
                            Kit.Row(
                                    "Buttons",
                                    24,
                                    CategoryButton("CampaignButton", "キャンペーン"),
                                    CategoryButton("WALKDateButton", "WALKデート")
                                )
                                .Sized(664, 96)
                                .At(0, -160)
                        )
                        .Hidden()
                ),
                Kit.Group(
                        "ScrollLayer",
                        Kit.Box("Ground", Theme.Band).Fill().Catching(),
                        // The list stands in the middle, with its bar just beyond its right edge.
                        Kit.Group("List").Inset(left: (Screen.Width - ListWidth) / 2)
                    )
                    .Hidden(),
                Kit.Button("CloseButton", "もどる", ButtonLook.Quiet).Sized(180, 64).AtBottomLeft(24, 24),
                Row().Hidden(),
                Kit.PlainButton("Dialog", Kit.Sheet("Window", 560, 160, Kit.Message("Text").Fill(24))).Fill().Hidden()
            )
        );

    static Node CategoryButton(string name, string label) => Kit.Button(name, label, ButtonLook.Tile).Sized(320, 96);

    /// <summary>A row: an icon or a wide thumbnail, then the story's id, name, titles and number.</summary>
    static Node Row() =>
        Kit.PlainButton(
                "editListOne_LongName",
                Kit.Box("Face", ButtonLook.Tile.Face).Fill(),
                Kit.Photo("Image", 80, 80).AtLeft(16),
                Kit.Photo("ImageForLong", 200, 80).AtLeft(16),
                Kit.Caption("ID").Tinted(Theme.Quiet).Aligned(Alignment.Left).Sized(260, 24).AtTopLeft(232, 10),
                Kit.Label("Name").Bold().Squeezed().Aligned(Alignment.Left).Sized(440, 36).AtLeft(232),
                Kit.Caption("Expire").Squeezed().Aligned(Alignment.Right).Sized(280, 60).AtRight(24),
                Kit.Caption("Num").Tinted(Theme.Quiet).Aligned(Alignment.Left).Sized(260, 24).AtBottomLeft(232, 8)
            )
            .Sized(RowWidth, RowHeight);
}
