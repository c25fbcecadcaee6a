namespace KelvApp;

public sealed partial class DebugCardAll
{
    const float SideButtonWidth = 208;
    const float SideButtonHeight = 64;
    const float SideButtonPitch = 72;

    [ScreenTemplate]
    static Node Template() =>
        Kit.Page([
            .. DebugCardTemplates.Layers("Chara"),
            Kit.Group("UI", [.. Controls()]),
            BloomDialog(),
            PanelDialog(),
            LevelDialog(),
            TrustDialog(),
            DebugCardTemplates.MessageDialog(),
        ]);

    static IEnumerable<Node> Controls()
    {
        yield return DebugCardTemplates.NumberBar();
        yield return DebugCardTemplates.SortBar();
        foreach (var thumbnail in DebugCardTemplates.Thumbnails())
            yield return thumbnail;
        yield return Kit.Panel("Info").Sized(740, 156).AtBottomLeft(24, 24);
        foreach (
            var (index, path) in new[]
            {
                "Implementation/Text",
                "Implementation/EveName",
                "Status/Text1",
                "Status/Text2",
            }.Index()
        )
            yield return Kit.Label(path, size: 22)
                .Aligned(Alignment.Left)
                .Sized(700, 32)
                .AtBottomLeft(44, 140 - index * 34);
        (string Name, string Label, ButtonLook Look)[] growth =
        [
            ("GetCardButton", "入手", ButtonLook.Primary),
            ("GetCardAsGiftButton", "ギフトで入手", ButtonLook.Quiet),
            ("DropCardButton", "未所持に戻す", ButtonLook.Danger),
            ("ResetCardButton", "ステータス初期化", ButtonLook.Quiet),
            ("GrowAllMaxButton", "全てMAX", ButtonLook.Quiet),
            ("GrowEditButton", "育成状態変更", ButtonLook.Quiet),
        ];
        (string Name, string Label, ButtonLook Look)[] views =
        [
            ("BusEffectButton", "バス演出", ButtonLook.Quiet),
            ("GetEffectButton", "入手演出", ButtonLook.Quiet),
            ("FirstGetEffectButton", "初入手演出", ButtonLook.Quiet),
            ("HideUIButton", "UI非表示", ButtonLook.Quiet),
            ("CloseButton", "とじる", ButtonLook.Quiet),
        ];
        foreach (var (index, (name, label, look)) in growth.Index())
            yield return Kit.Button(name, label, look)
                .Sized(SideButtonWidth, SideButtonHeight)
                .AtTopRight(24, 92 + index * SideButtonPitch);
        foreach (var (index, (name, label, look)) in views.Index())
            yield return Kit.Button(name, label, look)
                .Sized(SideButtonWidth, SideButtonHeight)
                .AtTopRight(24 + SideButtonWidth + 16, 164 + index * SideButtonPitch);
        yield return LabelButton("CharaChoiceButton", "キャラクターを指定")
            .Sized(SideButtonWidth, SideButtonHeight)
            .AtTopRight(24 + SideButtonWidth + 16, 92);
        yield return Kit.Panel(
                "GrowEditMenuWindow",
                Kit.Button("EditBloomButton", "覚醒段階", ButtonLook.Tile).Sized(200, 56).AtTop(12),
                Kit.Button("EditPanelButton", "パネル", ButtonLook.Tile).Sized(200, 56).AtTop(76),
                Kit.Button("EditLevelButton", "レベル・経験値", ButtonLook.Tile).Sized(200, 56).AtTop(140),
                Kit.Button("EditTrustButton", "親密度", ButtonLook.Tile).Sized(200, 56).AtTop(204)
            )
            .Catching()
            .Sized(224, 272)
            .AtTopRight(24 + SideButtonWidth + 16, 452);
        yield return ChooserWindow();
    }

    /// <summary>A button whose label is its own child "Text", for code to rename.</summary>
    static Node LabelButton(string name, string label, float size = Theme.BodySize) =>
        new Node(
            name,
            Kit.Box("Face", ButtonLook.Tile.Face).Fill(),
            Kit.Label("Text", label, size).Bold().Squeezed().Inset(10, 4, 10, 4)
        ).With(new Image { CatchesPointer = true }, new QRWCommonButton());

    static Node ChooserWindow() =>
        Kit.Sheet(
                "CharaScrollWindow",
                700,
                560,
                Kit.Button("SearchBackButton", "キャラ一覧へ", ButtonLook.Quiet).Sized(180, 52).AtTopLeft(20, 16),
                Kit.Group(
                        "RarityButtonContainer",
                        [
                            .. new[] { "SSR", "SR", "R", "N", "所持" }
                                .Index()
                                .Select(filter =>
                                    FilterButton(
                                            filter.Item == "所持" ? "HaveButton" : filter.Item + "Button",
                                            filter.Item
                                        )
                                        .Sized(88, 52)
                                        .AtTopLeft(filter.Index * 96, 0)
                                ),
                        ]
                    )
                    .Sized(476, 52)
                    .AtTopRight(20, 16),
                Kit.List("ListScroll", ChooserRow).Recessed().Inset(16, 84, 16, 16)
            )
            .Catching()
            .AtTopLeft(220, 92);

    static Node FilterButton(string name, string label) =>
        new Node(
            name,
            Kit.Box("Face", ButtonLook.Tile.Face).Fill(),
            Kit.Label("Text", label, 20).Bold().Inset(30, 4, 4, 4),
            new Node(
                "CheckBox",
                Kit.Box("Frame", Theme.Panel).Fill(),
                Kit.Icon("Check", "check", 22).Tinted(Theme.Accent)
            )
                .Sized(26, 26)
                .AtLeft(8)
        ).With(new Image { CatchesPointer = true }, new QRWCommonButton());

    static Node ChooserRow() =>
        new Node(
            "Row",
            new Node(
                "CardButton",
                Kit.Box("Face", ButtonLook.Tile.Face).Fill(),
                Kit.Photo("CardIcon", 68, 68).AtLeft(10),
                Kit.Label("Text1", size: 24).Bold().Squeezed().Aligned(Alignment.Left).Sized(520, 34).AtTopLeft(92, 6),
                Kit.Label("Text2", size: 20)
                    .Aligned(Alignment.Left)
                    .Tinted(Theme.Quiet)
                    .Sized(520, 30)
                    .AtTopLeft(92, 42)
            )
                .Fill()
                .With(new Image { CatchesPointer = true }, new QRWCommonButton())
        ).AsRow(80);

    static Node DialogWindow(string name, float width, float height, string title, params IEnumerable<Node?> content) =>
        Kit.Group(
                name,
                Kit.Backdrop("Dim"),
                Kit.Sheet("Window", width, height, [Kit.Title("Title", title), .. content])
            )
            .Hidden();

    static IEnumerable<Node> Buttons(bool max)
    {
        float shift = max ? -110 : 0;
        yield return Kit.Button("CancelButton", "キャンセル", ButtonLook.Quiet)
            .Sized(200, 64)
            .AtBottom(28, x: -110 + shift);
        yield return Kit.Button("OKButton", "OK", ButtonLook.Primary).Sized(200, 64).AtBottom(28, x: 110 + shift);
        if (max)
            yield return Kit.Button("MAXButton", "MAX", ButtonLook.Quiet).Sized(180, 64).AtBottom(28, x: 330 + shift);
    }

    static Node BloomDialog() =>
        DialogWindow(
            "EditBloomDialog",
            760,
            380,
            "覚醒段階",
            [
                Kit.Group(
                        "Stars",
                        [
                            .. Enumerable
                                .Range(0, LimitOverMax)
                                .Select(slot =>
                                    Kit.Area(
                                            $"StarSlot{slot}",
                                            64,
                                            64,
                                            Kit.Icon("StarOff", "sparkle", 56).Tinted(Theme.Inset),
                                            Kit.Icon("StarOn", "sparkle", 56).Tinted(Theme.Gold)
                                        )
                                        .At((slot - 3) * 72, 20)
                                ),
                        ]
                    )
                    .Sized(520, 80)
                    .At(0, 10),
                Kit.Button("MinusButton/Image", "−", ButtonLook.Quiet).Sized(64, 64).At(-320, 30),
                Kit.Button("PlusButton/Image", "+", ButtonLook.Quiet).Sized(64, 64).At(320, 30),
                .. Buttons(max: false),
            ]
        );

    static Node PanelDialog() =>
        DialogWindow(
            "EditPanelDialog",
            1240,
            660,
            "パネル解放状態",
            [
                new Node(
                    "SkillRoad/SkillRoad",
                    new Node(
                        "ScrollH",
                        Kit.Scroll(
                                "Scroll",
                                new ScrollView(),
                                new RowLayout { Spacing = 8, Padding = Padding.Sides(12, 8) }
                            )
                            .Wired(scroll => scroll.Get("Content").Add(new SizeFitter { FitsWidth = true }))
                            .Fill()
                    )
                        .Recessed()
                        .Inset(16, 56, 16, 0),
                    Kit.Label("PanelNum/Text", size: 26)
                        .Bold()
                        .Aligned(Alignment.Right)
                        .Sized(200, 40)
                        .AtTopRight(24, 8)
                ).Inset(0, 72, 0, 112),
                Kit.Group("NodeTemplate", RoadNode()).Hidden(),
                .. Buttons(max: true),
            ]
        );

    const float PanelSize = 128;

    static Node RoadNode() =>
        Kit.Area(
            "Node_SkillRoad",
            PanelSize + 24,
            PanelSize * 2 + 56,
            Kit.Button("ClearButton", "", ButtonLook.Quiet).Sized(10, 10),
            Kit.Box("window_034", Theme.Panel).Sized(10, 10),
            RoadPanel("TopPanel").AtTop(8),
            RoadPanel("MiddlePanel").AtTop(PanelSize + 40)
        );

    static Node RoadPanel(string name) =>
        Kit.Area(
            name,
            PanelSize,
            PanelSize,
            Kit.Box("Frame", Theme.Window with { Radius = 14 }).Fill(),
            Kit.Photo("PanelIcon", 0, 0).Fill(6).Clipped(10),
            Kit.Caption("txt_UpNum_1").Bold().Squeezed().Inset(8, 8, 8, 8),
            Kit.Caption("txt_UpNum_2").Hidden(),
            Kit.Caption("txt_UpNum_3").Hidden(),
            Kit.Caption("txt_UpNum_4").Hidden(),
            Kit.Icon("ef_sy_011", "sparkle", 24).Hidden(),
            Kit.Icon("GetIcon", "check", 24).Hidden(),
            Kit.Box(
                    "Lock",
                    Theme.Flat(Theme.Ink.WithAlpha(0.75f), 10),
                    Kit.Icon("LockIcon", "lock", 20).Tinted(Theme.Paper).AtLeft(6),
                    Kit.Caption("txt_Lock").Bold().Tinted(Theme.Paper).Fill()
                )
                .AcrossBottom(30),
            Kit.PlainButton("PanelButton").Fill()
        );

    static Node LevelDialog() =>
        DialogWindow(
            "EditLevelDialog",
            1100,
            600,
            "レベル・経験値",
            [DigitFrame("Level", "レベル", 3, 150), DigitFrame("Exp", "経験値", 5, -70), .. Buttons(max: true)]
        );

    static Node DigitFrame(string name, string caption, int digits, float y) =>
        new Node(
            name + "/Frame",
            [
                Kit.Label("Caption", caption).Bold().Aligned(Alignment.Left).Sized(160, 40).At(-440, 0),
                .. LevelEditOrderList
                    .Take(digits)
                    .Index()
                    .Select(digit =>
                        new Node(
                            $"Digit{digit.Item.Name}",
                            Kit.Button("PlusButton", "+", ButtonLook.Quiet).Sized(80, 48).At(0, 64),
                            Kit.Panel("Plate").Sized(80, 64),
                            Kit.Heading("Text").Sized(80, 64),
                            Kit.Button("MinusButton", "−", ButtonLook.Quiet).Sized(80, 48).At(0, -64)
                        )
                            .Sized(80, 180)
                            .At(((digits - 1) / 2f - digit.Index) * 96 - 60, 0)
                    ),
                Kit.Label("MaxText", size: 26).Aligned(Alignment.Left).Sized(260, 48).At(380, 0),
            ]
        )
            .Sized(1000, 200)
            .At(0, y);

    static Node TrustDialog() =>
        DialogWindow(
            "EditTrustDialog",
            760,
            400,
            "親密度",
            [
                new Node(
                    "Trust/Frame",
                    Kit.Label("Caption", "親密度レベル").Bold().Sized(200, 40).At(0, 70),
                    Kit.Panel("NowTrust", Kit.Heading("Text").Fill()).Sized(120, 64).At(-70, 0),
                    Kit.Label("Slash", "/").Sized(40, 64),
                    Kit.Label("MAXTrust/Text", size: 30).Sized(120, 64).At(70, 0)
                )
                    .Sized(400, 180)
                    .At(0, 20),
                Kit.Button("MinusButton/Image", "−", ButtonLook.Quiet).Sized(64, 64).At(-250, 20),
                Kit.Button("PlusButton/Image", "+", ButtonLook.Quiet).Sized(64, 64).At(250, 20),
                .. Buttons(max: true),
            ]
        );
}
