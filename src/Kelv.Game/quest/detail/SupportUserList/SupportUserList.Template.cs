namespace KelvApp;

public sealed partial class SupportUserList
{
    const float RowHeight = 132;

    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
            Kit.Backdrop(),
            Kit.Group(
                "SafeArea",
                Kit.Window(
                        "Window",
                        1040,
                        600,
                        Kit.Title("Title", "サポートを選ぶ"),
                        Kit.List("ScrollWindow", RowTemplate, gap: 10).Inset(28, 84, 28, 100).Recessed(),
                        Kit.Button("UpdateButton", "更新", ButtonLook.Quiet).Sized(200, 64).AtBottomRight(28, 20),
                        Kit.CheckBox("Special/checkbtn_special/check_on", "ボーナスのあるカードを先に並べる")
                            .Sized(520, 56)
                            .AtBottomLeft(28, 24)
                    )
                    .At(0, -28),
                Kit.Area(
                        "TopLeft",
                        400,
                        80,
                        Kit.IconButton("BackButtonObj/Base/BackButton", "back", ButtonLook.Quiet, 64).AtLeft(24),
                        Kit.Box(
                                "TitleBaseObj/TitleBase",
                                Theme.Pill,
                                Kit.Label("Text", "サポート").Bold().Tinted(Theme.Paper).Fill()
                            )
                            .Sized(220, 52)
                            .AtLeft(100)
                            .With(
                                new CanvasGroup(),
                                new Animator([.. Motions.Fade, new Clip(HeaderHidden, Track.Alpha("", (0, 0)))])
                            )
                    )
                    .AtTopLeft(0, 8)
            )
        );

    static Node RowTemplate() =>
        Kit.PlainButton(
                "Row",
                Kit.Card(
                        "Card",
                        Kit.CardIcon("Icon", "IconArt", "Rarity", 108)
                            .Holding(
                                Kit.AttributeIcon("attr", 32).AtTopLeft(-6, -6),
                                Kit.Count("Lv/Value/5", 108),
                                Kit.CardIcon("AssistCard", "icon_card", "icon_waku", 44).AtBottomRight(-14, 28),
                                IconBonusValue.Template().Scaled(0.8f).AtTopRight(0, 4)
                            )
                            .AtLeft(12),
                        Kit.Area(
                                "User",
                                360,
                                100,
                                Kit.Caption("Rank/Label", "ランク")
                                    .Tinted(Theme.Quiet)
                                    .Aligned(Alignment.Left)
                                    .Sized(64, 28)
                                    .AtTopLeft(0, 8),
                                Kit.Label("Rank/RankValue", size: 22)
                                    .Bold()
                                    .Aligned(Alignment.Left)
                                    .Sized(80, 28)
                                    .AtTopLeft(68, 8),
                                Kit.Label("UserName", size: 26)
                                    .Bold()
                                    .Squeezed()
                                    .Set<Text>(text => text.RichText = false)
                                    .Aligned(Alignment.Left)
                                    .AcrossTop(36, 44)
                            )
                            .AtLeft(136),
                        Kit.Tag("Friend", "フレンド", Theme.Accent, 104).AtTopLeft(136, -10),
                        Kit.Area(
                                "Support",
                                120,
                                28,
                                Kit.Caption("Label", "FP")
                                    .Tinted(Theme.Quiet)
                                    .Aligned(Alignment.Left)
                                    .Sized(40, 28)
                                    .AtLeft(0),
                                Kit.Caption("FpText").Aligned(Alignment.Left).Sized(80, 28).AtLeft(40)
                            )
                            .AtBottomLeft(136, 12),
                        AchievementPlates(),
                        Status("status/Melody", "メロディ", 0),
                        Status("status/Rhythm", "リズム", 1),
                        Status("status/Harmony", "ハーモニー", 2),
                        Kit.Area(
                                "Total",
                                200,
                                32,
                                Kit.Caption("Label", "総合")
                                    .Tinted(Theme.InkLight)
                                    .Aligned(Alignment.Left)
                                    .Sized(60, 32)
                                    .AtLeft(0),
                                Kit.Label("Value", size: 24).Bold().Aligned(Alignment.Right).Sized(136, 32).AtRight(0),
                                Kit.Label("PlusValue", size: 24)
                                    .OneLine()
                                    .Bold()
                                    .Tinted(Theme.Warning)
                                    .Aligned(Alignment.Right)
                                    .Sized(136, 32)
                                    .AtRight(0)
                            )
                            .AtTopRight(20, 96)
                    )
                    .Fill()
            )
            .Sized(936, RowHeight);

    /// <summary>One plate while several achievements are sealed, else one for each slot with its rank box.</summary>
    static Node AchievementPlates() =>
        Kit.Area(
                "Achievements",
                268,
                84,
                [
                    Kit.Photo("Achievement_Old", 200, 40).AtTopLeft(0, 0),
                    .. Enumerable
                        .Range(1, 4)
                        .Select(k =>
                            Kit.Photo($"Achievement_{k}", 124, 35)
                                .Holding(Kit.Area("Rank", 64, 24, Kit.Caption("Text").Bold().Outlined().Fill()))
                                .AtTopLeft(132 * ((k - 1) % 2), 44 * ((k - 1) / 2))
                        ),
                ]
            )
            .AtTopLeft(440, 24);

    static Node Status(string name, string caption, int index) =>
        Kit.Area(
                name,
                200,
                28,
                Kit.Caption("Label", caption).Tinted(Theme.Quiet).Aligned(Alignment.Left).Sized(100, 28).AtLeft(0),
                Kit.Label("Value", size: 22).Aligned(Alignment.Right).Sized(96, 28).AtRight(0),
                Kit.Label("PlusValue", size: 22)
                    .OneLine()
                    .Bold()
                    .Tinted(Theme.Warning)
                    .Aligned(Alignment.Right)
                    .Sized(96, 28)
                    .AtRight(0)
            )
            .AtTopRight(20, 8 + 30 * index);
}
