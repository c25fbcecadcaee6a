/*
 * Builds the node tree of the card browser: the card's art layers, the "UI" group with its
 * controls, and the dialogs beside that group. Template puts the parts together, Controls yields
 * the children of "UI", and the remaining methods build one window, row or button apiece. Node
 * names are the contract with the rest of the class, which finds widgets by path, such as
 * "UICanvas/UI/GrowEditMenuWindow". Renaming a node here therefore means changing its lookups too.
 * The windows that start closed are built like the others and switched off in OnToolCreate.
 */
namespace KelvApp;

public sealed partial class DebugCardAll
{
    const float SideButtonWidth = 208;
    const float SideButtonHeight = 64;
    /// <summary>
    /// Button height plus a gap of 8: 64 + 8 = 72.
    /// </summary>
    const float SideButtonPitch = 72;

    [ScreenTemplate]
    static Node Template() =>
        Kit.Page([
            .. DebugCardTemplates.Layers("Chara"),
            Kit.Group("UI", [.. Controls()]),
            BloomDialog(),
            PanelDialog(max: true),
            LevelDialog(max: true),
            TrustDialog(),
            DebugCardTemplates.MessageDialog(),
        ]);

    static IEnumerable<Node> Controls()
    {
        yield return DebugCardTemplates.NumberBar();
        yield return DebugCardTemplates.SortBar();
        foreach (var thumbnail in DebugCardTemplates.Thumbnails())
            yield return thumbnail;
        // Backs the four labels that follow: the panel is 740 wide and they are 700, set 20
        // further in.
        yield return Kit.Panel("Info").Sized(740, 156).AtBottomLeft(24, 24);
        // The y offset falls by 34 a line, for labels 32 high: 140, 106, 72, 38.
        // UpdateCardInformation and UpdateCardStatusText fill them by these paths.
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
        // The right-hand column: six buttons with offsets 92, 164, 236, 308, 380 and 452.
        foreach (var (index, (name, label, look)) in growth.Index())
            yield return Kit.Button(name, label, look)
                .Sized(SideButtonWidth, SideButtonHeight)
                .AtTopRight(24, 92 + index * SideButtonPitch);
        // The second column lies 24 + 208 + 16 = 248 from the right. It starts one pitch lower, at
        // 92 + 72 = 164, to leave the top place to the character button.
        foreach (var (index, (name, label, look)) in views.Index())
            yield return Kit.Button(name, label, look)
                .Sized(SideButtonWidth, SideButtonHeight)
                .AtTopRight(24 + SideButtonWidth + 16, 164 + index * SideButtonPitch);
        // Uses LabelButton because its caption is a child node that code can rewrite.
        yield return LabelButton("CharaChoiceButton", "キャラクターを指定")
            .Sized(SideButtonWidth, SideButtonHeight)
            .AtTopRight(24 + SideButtonWidth + 16, 92);
        // Four buttons 56 high, 64 apart: the last ends at 204 + 56 = 260, which leaves the same
        // 12 below as above the first in a height of 272.
        yield return Kit.Panel(
                "GrowEditMenuWindow",
                Kit.Button("EditBloomButton", "覚醒段階", ButtonLook.Tile).Sized(200, 56).AtTop(12),
                Kit.Button("EditPanelButton", "パネル", ButtonLook.Tile).Sized(200, 56).AtTop(76),
                Kit.Button("EditLevelButton", "レベル・経験値", ButtonLook.Tile).Sized(200, 56).AtTop(140),
                Kit.Button("EditTrustButton", "親密度", ButtonLook.Tile).Sized(200, 56).AtTop(204)
            )
            .Catching()
            .Sized(224, 272)
            // Beside the two columns, so that the open menu covers none of their buttons.
            .AtTopRight(24 + 2 * (SideButtonWidth + 16), 300);
        yield return ChooserWindow();
    }

    /// <summary>A button whose label is its own child "Text", for code to rename.</summary>
    static Node LabelButton(string name, string label, float size = Theme.BodySize) =>
        new Node(
            name,
            Kit.Box("Face", ButtonLook.Tile.Face).Fill(),
            Kit.Label("Text", label, size).Bold().Squeezed().Inset(10, 4, 10, 4)
        ).With(new Image { CatchesPointer = true }, new QRWCommonButton());

    /// <summary>
    /// The window for choosing a character and then a card. Its measures depend on one another: the
    /// list is 668 wide with 16 at either side of 700, and 84 + 460 + 16 fills the height of 560.
    /// The back button and the filters start hidden.
    /// </summary>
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
                DebugScrolls.ListPane("ListScroll", 668, 460, 8, 12, ChooserRow()).AtTopLeft(16, 84)
            )
            .Catching()
            .AtTopLeft(220, 92);

    /// <summary>
    /// The wider left text margin makes room for the check box.
    /// </summary>
    static Node FilterButton(string name, string label) =>
        DebugCardTemplates.CheckButton(name, label, size: 20, textLeft: 30, textRight: 4, boxLeft: 8);

    /// <summary>
    /// The model row for the list. Icon and texts are left empty for code to fill; the texts start
    /// at 92, clear of the icon, which ends at 10 + 68 = 78.
    /// </summary>
    static Node ChooserRow() =>
        new Node(
            "CardButton",
            Kit.Box("Face", ButtonLook.Tile.Face).Fill(),
            Kit.Photo("CardIcon", 68, 68).AtLeft(10),
            Kit.Label("Text1", size: 24).Bold().Squeezed().Aligned(Alignment.Left).Sized(520, 34).AtTopLeft(92, 6),
            Kit.Label("Text2", size: 20).Aligned(Alignment.Left).Tinted(Theme.Quiet).Sized(520, 30).AtTopLeft(92, 42)
        )
            .Sized(644, 80)
            .With(new Image { CatchesPointer = true }, new QRWCommonButton());

    /// <summary>
    /// The slashes in names such as "Trust/Frame" and "PlusButton/Image" are part of the paths that
    /// InitEditTrustDialog looks up, so they must stay in step with it.
    /// </summary>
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
