/*
 * Builds the node trees of the details view: the panel with its header, profile layouts and
 * progress page, the card still with its name plate, and the layer for the mini character.
 * DetailPanel puts the smaller builders together; they take widgets from Kit and shared sections
 * from ProfileSections, and keep no state. Node names are the contract with FriendDetailsDialog,
 * whose constructor finds the nodes by path, so a name changed here must change there too.
 */
namespace KelvApp;

// The details view: the profile card on the left, and on the right a window with the profile and the progress.
public sealed partial class FriendWindow
{
    /// <summary>
    /// Taken over from ProfileSections, so that this view follows when the shared measures change.
    /// </summary>
    const float DetailPageWidth = ProfileSections.PageWidth;
    const float DetailHalfWidth = ProfileSections.HalfWidth;
    const float DetailStillWidth = ProfileSections.StillWidth;
    const float DetailStillHeight = ProfileSections.StillHeight;

    /// <summary>
    /// The window is 56 wider than the page, which is the inset of 28 on either side in
    /// DetailLayout and DetailProgress. It starts hidden because Details spawns it ahead of its
    /// use; FriendDetailsDialog.Visible shows it.
    /// </summary>
    static Node DetailPanel() =>
        Kit.Window(
                "PlayerDetail",
                DetailPageWidth + 56,
                606,
                [
                    .. ProfileSections.Tabs(),
                    DetailHeader(),
                    Kit.Group(
                        "playerProfile",
                        DetailLayout("window_014", isSingle: false),
                        DetailLayout("window_014_Old", isSingle: true)
                    ),
                    Kit.Group("play_progress", DetailProgress()),
                ]
            )
            .AtTopRight(24, 16)
            .Hidden();

    /// <summary>The player's id, and the action of the tab that the view was opened from.</summary>
    static Node DetailHeader() =>
        DetailLine("window_011/header", "プレイヤーID", "txt_PlayerID", DetailHalfWidth, height: 68, room: 136)
            .Holding(
                DetailAction("Btn_Apply ", "申請", ButtonLook.Primary),
                DetailAction("Btn_Remove", "解除", ButtonLook.Quiet)
            )
            .AtTopRight(28, 22);

    /// <summary>
    /// Both actions take the same place, since SetData shows at most one of them. The holder is
    /// what SetData switches, and its name must match the constructor's path to the letter,
    /// including the space at the end of "Btn_Apply ".
    /// </summary>
    static Node DetailAction(string holder, string label, ButtonLook look) =>
        Kit.ButtonArea(holder, 120, Kit.ButtonHeight, "button_091_normal", label, look).AtRight(2).Hidden();

    /// <summary>
    /// Both layouts are built, and the FriendDetailsDialog constructor activates one by name. The
    /// single one has one half-width title plate. The other spreads the set over two columns: place
    /// 3 becomes AchievementIcon_4 at column 3 % 2 = 1 and row 3 / 2 = 1. Rich text is off for the
    /// player's name, so markup typed into it shows as plain characters.
    /// </summary>
    static Node DetailLayout(string name, bool isSingle) =>
        Kit.Group(
                name,
                DetailLine("Player_Name", "プレイヤー名", "txt_Player_Name", DetailHalfWidth)
                    .Wired(line => line.Get<Text>("txt_Player_Name").RichText = false)
                    .AtTopLeft(0, 0),
                DetailLine("Rank", "ランク", "txt_Rank", 152, room: 16).AtTopLeft(DetailHalfWidth + 8, 0),
                DetailSupport().AtTopLeft(0, 88),
                isSingle
                    ? DetailSection(
                            "Achievement",
                            "称号",
                            DetailHalfWidth,
                            180,
                            DetailPlate("AchievementIcon", 0, 0, false)
                        )
                        .AtBottomLeft(0, 0)
                    : DetailSection(
                            "Achievement",
                            "称号",
                            600,
                            180,
                            Enumerable
                                .Range(0, UserData.ACHIEVEMENT_SET_NUM)
                                .SelectMany(place =>
                                    DetailPlate($"AchievementIcon_{place + 1}", place % 2, place / 2, true)
                                )
                        )
                        .AtBottomLeft(0, 0)
            )
            .Inset(28, 100, 28, 28);

    /// <summary>
    /// The friend's mini character stands in the world rather than on a canvas, beside the titles at the details'
    /// lower right; a camera of its own draws its layer.
    /// </summary>
    static Node DetailFigureLayer() => new Node("SDChara") { LocalPosition = new(548, -205, 0) };

    static Node DetailSection(
        string name,
        string caption,
        float width,
        float height,
        params IEnumerable<Node?> content
    ) => ProfileSections.Section(name, caption, width, height, content);

    /// <summary>
    /// The defaults serve the lines of the profile layouts. The header asks for a room of 136
    /// instead, which equals the usual 16 plus the 120 of an action button.
    /// </summary>
    static Node DetailLine(
        string name,
        string caption,
        string value,
        float width,
        float height = 80,
        float room = 16
    ) => ProfileSections.Line(name, caption, value, width, height, room);

    /// <summary>
    /// The assist card's area is built in any case; the constructor of FriendDetailsDialog switches
    /// it off while Tutorial.SealAssistCard holds.
    /// </summary>
    static Node DetailSupport() =>
        ProfileSections.Support(
            "txt_SupportCardChara",
            "txt_SupportCardName",
            DetailPageWidth,
            580,
            160,
            Kit.CardIcon("AssistCard", "icon_card", "icon_waku", 64).AtRight(16)
        );

    /// <summary>An empty place and, over it, the picture of a plate with its rank.</summary>
    static Node[] DetailPlate(string name, int column, int row, bool withRank)
    {
        // The picture shares column and row with the empty plate, which therefore shows in a slot
        // whose picture was reset to the blank texture.
        var plate = ProfileSections.PlacedPlate(Kit.Photo(name, 0, 0), column, row);
        return
        [
            ProfileSections.PlacedPlate(ProfileSections.EmptyPlate(name), column, row),
            withRank
                ? plate.Holding(Kit.Area("Rank", 120, 32, Kit.Label("Text", size: 20).Bold().Outlined().Fill()))
                : plate,
        ];
    }

    /// <summary>
    /// Lays out 21 / 3 = 7 rows of three cells. Range(3 * row - 2, 3) gives row 1 the slots 1 to 3
    /// and row 7 the slots 19 to 21, the same numbering that SlotPath works out.
    /// </summary>
    static Node DetailProgress() =>
        Kit.Group(
                "window_014",
                PlayRecord.Page(
                    Kit.Stack(
                        "node_playStory",
                        6,
                        Enumerable
                            .Range(1, FriendDetailsDialog.StorySlots / 3)
                            .Select(row =>
                                PlayRecord
                                    .Line($"node_charaLine{row}")
                                    .Holding(
                                        Enumerable
                                            .Range(3 * row - 2, 3)
                                            .Select(slot => DetailCharaCell($"Chara_{slot}"))
                                    )
                            )
                    )
                )
            )
            .Inset(28, 100, 28, 28)
            .Recessed();

    /// <summary>
    /// The parts are placed by hand so that they do not overlap: the icon ends at 68, the opened
    /// count runs from 80 to 136, the slash from 140 to 156 and the total from 160 to 216, within a
    /// width of 226.
    /// </summary>
    static Node DetailCharaCell(string name) =>
        Kit.Card(
                name,
                Kit.Photo("icon", 60, 60).AtLeft(8),
                Kit.Label("txt_StoryNum", size: 26).Bold().Aligned(Alignment.Right).Sized(56, 36).AtLeft(80),
                Kit.Label("Slash", "/").Tinted(Theme.Quiet).Sized(16, 36).AtLeft(140),
                Kit.Label("txt_StoryTotalNum", size: 22).Aligned(Alignment.Left).Sized(56, 36).AtLeft(160)
            )
            .Sized(226, 68);

    static Node DetailCard() => ProfileSections.Still().Hidden();

    /// <summary>
    /// Only the inner cardName/anim plate is hidden, not the area around it, because that plate is
    /// the node which Visible switches.
    /// </summary>
    static Node DetailCardName() =>
        Kit.Area(
                "BottomLeft",
                DetailStillWidth,
                DetailStillHeight,
                ProfileSections.CardNamePlate("cardName/anim", DetailStillWidth - 40).Opening().Hidden()
            )
            .AtTopLeft(24, 96);
}
