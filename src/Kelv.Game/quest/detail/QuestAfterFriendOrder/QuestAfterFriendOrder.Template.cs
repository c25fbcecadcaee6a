/*
 * Builds the dialog that asks whether to send a friend request to the player just played with, and
 * the windows that report the outcome. Template lays out the request window with the player's
 * profile and adds three result windows through Result, while Value supplies the small caption and
 * number pairs of the profile. All four windows start hidden, so whichever is needed has to be
 * shown explicitly. Names typed by other players pass through Plain, which switches rich text off,
 * and a new label for such a name needs it too.
 */
namespace KelvApp;

public sealed partial class QuestAfterFriendOrder
{
    /// <summary>
    /// The node names identify the parts to be filled, so they must be kept exactly, including the
    /// space in "txt_GeneralPerformance _Num". "Title" occurs in all four windows, and "NamePlate"
    /// and "Name" in the three result windows, so these are unique only within their window. The
    /// first two result windows start with an empty text, while the third brings a fixed one in
    /// which "|" marks the line break.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Window(
                    "FriendApplicationDialog",
                    820,
                    560,
                    Kit.Title("Title", "フレンド申請"),
                    Kit.Label("Lead", "いっしょに演奏したプレイヤーにフレンド申請しますか？", 22)
                        .AcrossTop(32, Kit.TitleHeight + 16, sides: 40),
                    Kit.Card(
                            "Profile",
                            Kit.CardIcon("card_icon", "card_icon", "rarity", 120)
                                .Holding(Kit.AttributeIcon("gacha_000_charazoku_sei", 36).AtTopLeft(-6, -6))
                                .AtTopLeft(20, 20),
                            Kit.Label("txt_CardLv", size: 22).Bold().Sized(120, 28).AtTopLeft(20, 144),
                            Kit.Label("txt_UserName", size: 28)
                                .Bold()
                                .Squeezed()
                                .Set<Text>(Plain)
                                .Aligned(Alignment.Left)
                                .Sized(520, 36)
                                .AtTopLeft(164, 16),
                            Value("PlayerRank", "ランク", "txt_PlayerRank_Num", 0, 0),
                            Value("LatestLogin", "最終ログイン", "txt_LatestLogin_time", 1, 0),
                            Value("Melody", "メロディ", "txt_Melody_Num", 0, 1),
                            Value("Rhythm", "リズム", "txt_Rhythm_Num", 1, 1),
                            Value("Harmony", "ハーモニー", "txt_Harmony_Num", 0, 2),
                            Value("General", "総合", "txt_GeneralPerformance _Num", 1, 2)
                        )
                        .Sized(740, 196)
                        .AtTop(Kit.TitleHeight + 64),
                    Kit.Caption("FriendLabel", "フレンド数")
                        .Tinted(Theme.InkLight)
                        .Sized(140, 28)
                        .AtBottomLeft(56, 120),
                    Kit.Label("txt_Info_friend_Num", size: 22)
                        .Bold()
                        .Aligned(Alignment.Left)
                        .Sized(160, 28)
                        .AtBottomLeft(200, 120),
                    Kit.Cancel(label: "申請しない").AsCancel(),
                    Kit.Ok(label: "申請する").AsOk()
                )
                .Hidden(),
            Result("friend_Request_Complete", "申請完了", "txt_Approval_Request_Info"),
            Result("friend_Request_Failure_1", "申請できませんでした", "txt_Request_Failure_1_Info"),
            Result(
                "friend_Request_Failure_2",
                "申請できませんでした",
                "txt_Request_Failure_2_Info",
                "あなたのフレンド数が上限のため、|申請できませんでした。".WithLineBreaks()
            )
        );

    /// <summary>Other players' names are shown as typed: markup in them is not read.</summary>
    static void Plain(Text text) => text.RichText = false;

    /// <summary>
    /// Places a pair in a grid to the right of the card icon. Columns are 288 apart and 272 wide,
    /// rows 40 apart and 32 high, so column 1, row 2 starts at 452, 144 and ends at 724, 176, just
    /// inside the 740 by 196 card. A third column or a fourth row would run over its edge. The
    /// caption takes 120 and the number 150 of the width, which leaves 2 between them.
    /// </summary>
    static Node Value(string name, string caption, string value, int column, int row) =>
        Kit.Area(
                name,
                272,
                32,
                Kit.Caption("Caption", caption).Tinted(Theme.Quiet).Aligned(Alignment.Left).Sized(120, 28).AtLeft(0),
                Kit.Label(value, size: 22).Bold().Aligned(Alignment.Right).Sized(150, 30).AtRight(0)
            )
            .AtTopLeft(164 + 288 * column, 64 + 40 * row);

    /// <summary>A result window. "Name" shows another player's name as it is, without markup.</summary>
    static Node Result(string name, string title, string textName, string text = "") =>
        Kit.Window(
                name,
                760,
                380,
                Kit.Title("Title", title),
                Kit.Box(
                        "NamePlate",
                        Theme.Pill,
                        Kit.Label("Name", size: 26)
                            .Bold()
                            .Tinted(NameColour)
                            .Squeezed()
                            .Set<Text>(Plain)
                            .Inset(20, 0, 20, 0)
                    )
                    .AcrossTop(48, Kit.TitleHeight + 20, sides: 120),
                Kit.Label(textName, text).Inset(48, Kit.TitleHeight + 76, 48, Kit.ButtonBarHeight),
                Kit.Ok().AsOnlyButton()
            )
            .Hidden();
}
