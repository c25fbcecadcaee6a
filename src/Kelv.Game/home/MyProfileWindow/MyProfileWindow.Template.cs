namespace KelvApp;

public sealed partial class MyProfileWindow
{
    const float PageWidth = 744;
    const float HalfWidth = 368;
    const float StillWidth = 464;
    const float StillHeight = 526;

    static readonly string[] StillLayers = ["Background", "Charactor", "Front", "Effect"];

    [ScreenTemplate]
    static Node Template() =>
        Page(
                StillTemplate(),
                Kit.Window(
                        "SafeArea/Window/Profile",
                        PageWidth + 56,
                        606,
                        Kit.Choice("tab_1/Btn_Profile/tab_002_inactive", "プロフィール", 192).AtTopLeft(28, 24),
                        Kit.Choice("tab_1/Btn_Play/tab_004_inactive", "プレイ状況", 168).AtTopLeft(228, 24),
                        Kit.Group("myProfile", PlayerIdTemplate(), OldLayout(), NewLayout()),
                        Kit.Group("play_progress", ProgressTemplate()).Hidden()
                    )
                    .AtTopRight(24, 16),
                StillLabelTemplate(),
                Kit.Area(
                        "Front/copy_dialog",
                        0,
                        0,
                        Kit.Box(
                                "Plate",
                                Theme.Pill,
                                Kit.Label("Text", "プレイヤーIDをコピーしました").Tinted(Theme.Paper).Fill()
                            )
                            .Sized(400, 56)
                            .At(-366, 331)
                    )
                    .Opening(Motions.Toast)
            )
            .Holding(
                DialogLayer(
                    NameDialog(
                        "player_name_change",
                        "プレイヤー名の変更",
                        $"{ConstData.USER_NAME_LIMIT}文字まで入力できます。",
                        Kit.Field("player_name/InputField", 480, "プレイヤー名")
                    ),
                    NameDialog(
                        "heroine_name_change",
                        "主人公名の変更",
                        $"それぞれ{ConstData.HEROINE_FIRST_NAME_LIMIT}文字まで入力できます。",
                        Kit.Field("last_name/InputField", 232, "姓").At(-124, 0),
                        Kit.Field("first_name/InputField", 232, "名").At(124, 0)
                    )
                )
            );

    static Node NameDialog(string name, string title, string hint, params Node[] fields) =>
        OverlayDialog.Template(
            name,
            title,
            720,
            380,
            [
                OverlayDialog.Lead("txt_Info", hint, lines: 1),
                .. fields,
                Kit.Cancel().AsCancel(),
                Kit.Ok(label: "変更する").AsOk(),
            ]
        );

    static Node StillTemplate()
    {
        const float height = StillHeight - 16;
        var layers = StillLayers.Select(name => Kit.Photo(name, Screen.Width, Screen.Height));
        var mask = Kit.Area("Mask", 0, 0, layers).Scaled(height / Screen.Height);
        return Kit.Window(
                "FavoriteCard",
                StillWidth,
                StillHeight,
                Kit.Box("Card", Theme.Band, mask).Fill(8).Clipped(14)
            )
            .AtTopLeft(24, 96);
    }

    static Node StillLabelTemplate() =>
        Kit.Area(
                "Front/FavoriteCard",
                StillWidth,
                StillHeight,
                Kit.Box(
                        "cardName",
                        Theme.Plate,
                        Kit.Label("txt_CardRarity").Bold().Tinted(Theme.GoldLight).DownLeft(64, 12),
                        Kit.Label("txt_CardName", size: 22)
                            .Bold()
                            .Squeezed()
                            .Tinted(Theme.Paper)
                            .Aligned(Alignment.Left)
                            .Inset(left: 84, right: 16)
                    )
                    .Sized(StillWidth - 112, 60)
                    .AtBottomLeft(20, 22),
                Kit.IconButton(ChangeButton, "swap", ButtonLook.Quiet).AtBottomRight(20, 20)
            )
            .Opening()
            .AtTopLeft(24, 96);

    static Node PlayerIdTemplate() =>
        Line("window_011/header", "プレイヤーID", "txt_PlayerID", HalfWidth, height: 68)
            .Holding(Kit.IconButton("Btn_copy/button_090_normal", "copy", ButtonLook.Quiet, 56).AtRight(12))
            .AtTopRight(28, 22);

    static Node NewLayout() =>
        ProfileLayout(
            "window_014",
            Editable(Line("Closet", "衣装", "txt_Costume", HalfWidth), "shirt").AtTopRight(0, 88),
            Achievements(
                PageWidth,
                Enumerable.Range(0, 4).SelectMany(place => Plate($"AchievementIcon_{place + 1}", place % 2, place / 2))
            )
        );

    static Node OldLayout() =>
        ProfileLayout(
            "window_014_Old",
            Editable(Section("Closet", "衣装", HalfWidth, 180), "shirt").AtBottomRight(0, 0),
            Achievements(HalfWidth, Plate("AchievementIcon", 0, 0)),
            Kit.Area("SDChara", 0, 0).AtBottomRight(HalfWidth / 2, 12).Scaled(0.62f)
        );

    static Node ProfileLayout(string name, params Node[] rest) =>
        PageArea(
                name,
                [
                    Editable(Line("Player_Name", "プレイヤー名", "txt_Player_Name", HalfWidth)).AtTopLeft(0, 0),
                    Editable(Line("Heroine_Name", "主人公名", "txt_Heroine_Name", HalfWidth)).AtTopRight(0, 0),
                    Line("Rank", "ランク", "txt_Rank", 152, room: 16).AtTopLeft(0, 88),
                    Line("Birthday", "誕生日", "txt_Birthday", 208, room: 16).AtTopLeft(160, 88),
                    Editable(SupportTemplate(), "swap").AtTopLeft(0, 176),
                    .. rest,
                ]
            )
            .Hidden();

    static Node PageArea(string name, params IEnumerable<Node?> content) =>
        Kit.Group(name, content).Inset(28, 100, 28, 28);

    static Node Section(string name, string caption, float width, float height, params IEnumerable<Node?> content) =>
        ProfileSections.Section(name, caption, width, height, content);

    /// <param name="room">What the value leaves free on its right.</param>
    static Node Line(string name, string caption, string value, float width, float height = 80, float room = 80) =>
        ProfileSections.Line(name, caption, value, width, height, room);

    static Node Editable(Node section, string symbol = "edit") =>
        section.Holding(Kit.IconButton(ChangeButton, symbol, ButtonLook.Quiet, 56).AtRight(12));

    static Node SupportTemplate() =>
        Section(
                "Support",
                "サポートカード",
                PageWidth,
                114,
                Kit.CardIcon("SupportCardIcon", "icon_chara_dummy", "card_waku", 100)
                    .Holding(
                        Kit.AttributeIcon("icon_zokusei", 32).AtTopLeft(-4, -4),
                        Kit.Label("txt_LvNum")
                            .Bold()
                            .Tinted(Theme.InkLight)
                            .Aligned(Alignment.Right)
                            .Sized(120, 32)
                            .AtBottomLeft(520, 8)
                    )
                    .AtLeft(12),
                Kit.Label("txt_SupportCard_title", size: 20)
                    .Tinted(Theme.InkLight)
                    .Aligned(Alignment.Left)
                    .Inset(128, 36, 80, 48),
                Kit.Label("txt_SupportCard_name", size: 26).Bold().Aligned(Alignment.Left).Inset(128, 66, 80, 10)
            )
            .Wired(section => section.Get("Caption").AcrossTop(26, 8, sides: 128));

    static Node Achievements(float width, IEnumerable<Node> plates) =>
        Editable(Section("Achievement", "称号", width, 180, plates), "trophy")
            .Holding(Kit.Badge("icon_point_new").AtRight(4, y: 26).Hidden())
            .AtBottomLeft(0, 0);

    /// <summary>An empty place and, over it, the picture of a plate.</summary>
    static Node[] Plate(string name, int column, int row)
    {
        return
        [
            ProfileSections.PlacedPlate(ProfileSections.EmptyPlate(name), column, row),
            ProfileSections
                .PlacedPlate(Kit.Photo(name, 0, 0), column, row)
                .Holding(Kit.Label("Rank", size: 20).Bold().Outlined().Sized(120, 32)),
        ];
    }

    static Node ProgressTemplate() =>
        PageArea("window_014", PlayRecord.Page(Kit.Stack("node_playStory", 6))).Recessed();

    static Node CharaCell(string name, string charaName) =>
        Kit.Card(
                name,
                Kit.Photo("icon", 60, 60).AtLeft(8),
                Kit.Caption("Name", charaName).Tinted(Theme.InkLight).Aligned(Alignment.Left).Inset(80, 4, 8, 38),
                Kit.Label("txt_StoryNum").Bold().Sized(36, 32).AtBottomLeft(76, 4),
                Kit.Label("Slash", "/").Tinted(Theme.Quiet).Sized(16, 32).AtBottomLeft(112, 4),
                Kit.Label("txt_StoryTotalNum").Sized(36, 32).AtBottomLeft(128, 4)
            )
            .Sized(226, 68);
}
