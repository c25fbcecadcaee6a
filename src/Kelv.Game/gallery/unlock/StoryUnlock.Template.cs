/*
 * Builds the node tree of the unlock dialog: a window with a title, a scrolling list and one
 * closing button, and the row that the list repeats. A row holds three groups, Story, Voice and
 * Item, of which OnNodeUpdate shows the one that fits the entry. The node names bind this tree to
 * the code: UnlockStoryDialog and UnlockNode find their parts by paths such as
 * window_005_a/txt_ItemNum, so renaming or re-nesting a node here needs the same change there.
 */
namespace KelvApp;

public sealed partial class StoryUnlock
{
    /// <summary>
    /// The text insets are cut to this height: the title runs from 14 to 104 - 50 = 54 and the
    /// caption from 56 to 104 - 12 = 92, so the two lines do not overlap. A new height needs new
    /// insets.
    /// </summary>
    const float RowHeight = 104;

    /// <summary>
    /// The dialog group starts hidden, and Drive turns it on only when there are entries to show.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Group(
                    "RectMask/OpenStoryDialog",
                    Kit.Backdrop(),
                    Kit.Window(
                        "window_011",
                        840,
                        600,
                        Kit.Title("Title", "解放されました"),
                        Kit.List("ScrollV/ScrollV", Row).Inset(40, 92, 40, Kit.ButtonBarHeight).Recessed(),
                        Kit.Ok(label: "閉じる", look: ButtonLook.Quiet).AsOnlyButton()
                    )
                )
                .Hidden()
        );

    /// <summary>
    /// A story row's button: card, book disc, title, what it opens and 読む; the missions' story rows add their heart
    /// mark before the tag. Each list brings the button that takes its taps.
    /// </summary>
    internal static Node StoryButton(Component button, params Node[] marks) =>
        // The card is a child of the button: a button clears the picture of its own node, taking it for its touch area.
        new Node(
            "window_013_a",
            [
                Kit.Card("Sheet").Fill(),
                Kit.Box("Disc", Theme.Glossy(Theme.InkLight), Kit.Icon("Icon", "book", 36).Tinted(Theme.GoldLight))
                    .Sized(64, 64)
                    .AtLeft(20),
                Kit.Label("txt_StoryTitle", size: 24).Bold().Squeezed().Aligned(Alignment.Left).Inset(104, 14, 150, 50),
                Kit.Caption("txt_OpenStory").Aligned(Alignment.Left).Inset(104, 56, 150, 12),
                .. marks,
                Kit.Tag("Read", "読む", Theme.Accent, width: 104).AtRight(24),
            ]
        )
            .Fill()
            .With(new Image { CatchesPointer = true }, button);

    /// <summary>
    /// Story starts visible and the other two hidden, but OnNodeUpdate switches all three off
    /// before it picks one. The story button must be a ButtonHoldDC, the type that UnlockNode looks
    /// up on window_013_a. Titles keep 150 free on the right in a story row, enough for the tag's
    /// 104 plus its margin of 24; a voice row has nothing there and keeps only 24.
    /// </summary>
    static Node Row() =>
        new Node(
            "Node_Unlock",
            Kit.Group("Story", StoryButton(new ButtonHoldDC())),
            Kit.Group(
                    "Voice",
                    Kit.Card(
                            "window_005_a",
                            Kit.Box(
                                    "Disc",
                                    Theme.Glossy(Theme.InkLight),
                                    Kit.Icon("Icon", "note", 36).Tinted(Theme.GoldLight)
                                )
                                .Sized(64, 64)
                                .AtLeft(20),
                            Kit.Label("txt_VoiceTitle", size: 24)
                                .Bold()
                                .Squeezed()
                                .Aligned(Alignment.Left)
                                .Inset(104, 14, 24, 50),
                            Kit.Caption("txt_VoiceBody").Aligned(Alignment.Left).Inset(104, 56, 24, 12)
                        )
                        .Fill()
                )
                .Hidden(),
            Kit.Group(
                    "Item",
                    Kit.Card(
                            "window_005_a",
                            Kit.Photo("Icon/icon_000_present", 72, 72).AtLeft(16),
                            Kit.Label("txt_ItemTitle", size: 24)
                                .Bold()
                                .Squeezed()
                                .Aligned(Alignment.Left)
                                .Inset(104, 14, 150, 50),
                            Kit.Caption("txt_ItemBody").Aligned(Alignment.Left).Inset(104, 56, 150, 12),
                            Kit.Label("txt_ItemNum", size: 26).Bold().Aligned(Alignment.Right).Inset(560, 0, 28, 0)
                        )
                        .Fill()
                )
                .Hidden()
        ).AsRow(RowHeight);
}
