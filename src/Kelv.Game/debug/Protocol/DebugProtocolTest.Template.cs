namespace KelvApp;

public sealed partial class DebugProtocolTest
{
    const float RowHeight = 64;
    const float ListWidth = 1200;
    const float NestedWidth = 1100;
    const float NestedHeight = 220;

    /// <summary>A type button: its label and the type of parameter it adds.</summary>
    public sealed record DebugExecPair(string buttonName, InputParamInfo.PARAM_TYPE paramType);

    // The one row of type buttons.
    static readonly List<List<DebugExecPair>> TypeButtons =
    [
        [
            new("int", InputParamInfo.PARAM_TYPE.INT),
            new("string", InputParamInfo.PARAM_TYPE.STRING),
            new("list", InputParamInfo.PARAM_TYPE.LIST),
            new("array", InputParamInfo.PARAM_TYPE.ARRAY),
        ],
    ];

    [ScreenTemplate]
    static Node Template() =>
        Kit.Page(
            Kit.Group(
                    "UI",
                    // Opaque, so that the menu's own texts and buttons do not show around the tester's window.
                    Kit.Solid("Background", Theme.Ink).Fill().Catching().With<Button>(),
                    Kit.Sheet(
                            "Window",
                            1260,
                            620,
                            [
                                Kit.Title("Title", "プロトコルテスト"),
                                Kit.Caption("IdCaption", "プロトコルID").Sized(160, 32).AtTopLeft(32, 96),
                                Kit.Field("InputIDField", 220, "番号").AtTopLeft(190, 84),
                                // The type buttons' list is built in code inside this holder, at its size.
                                Kit.Area("InputParamTypes", 580, 76).AtTopLeft(440, 78),
                                Kit.Button("ViewOutputButton", "閉じる", ButtonLook.Quiet)
                                    .Sized(200, 56)
                                    .AtTopRight(32, 84)
                                    .Hidden(),
                                DebugScrolls
                                    .ListPane(
                                        "InputListScroll",
                                        ListWidth,
                                        440,
                                        6,
                                        8,
                                        ParamRow("ParamButton", isList: false),
                                        ParamRow("ParamListButton", isList: true)
                                    )
                                    .AtBottom(24),
                                // A tap on the dialog itself ends the message.
                                Kit.Solid("Dialog", Theme.Paper)
                                    .Catching()
                                    .With<Button>()
                                    .Holding(
                                        Kit.Label("Window/Text", size: 22).Inset(40, 60, 40, 60),
                                        DebugScrolls.TextPane("WindowA", 1140, 400, 18).At(-40, 0),
                                        Kit.Button("LogCopyButton", "コピー", ButtonLook.Quiet)
                                            .Sized(120, 56)
                                            .AtTopRight(8, 8)
                                    )
                                    .Sized(1200, 440)
                                    .AtBottom(24)
                                    .Hidden(),
                            ]
                        )
                        .With<Button>()
                        .At(0, 30),
                    Kit.Button("CancelButton", "とじる", ButtonLook.Quiet).Sized(200, 56).AtBottomLeft(32, 12),
                    Kit.Button("OKButton", "送信", ButtonLook.Primary).Sized(200, 56).AtBottomRight(32, 12)
                )
                .Hidden()
        );

    /// <summary>
    /// One parameter, a button that selects it: its type, name and value, and a delete button. A list or an array
    /// holds the rows of its elements in a list of its own below that line.
    /// </summary>
    static Node ParamRow(string name, bool isList) =>
        Kit.Button(name, ButtonLook.Tile, _ => [])
            .Holding(
                Kit.Group(
                        "Container",
                        Kit.Label("Type", size: 22).Sized(100, 40).AtLeft(12),
                        Kit.Field("InputNameField", 300, "名前").AtLeft(120),
                        FieldButton("InputNameBtn", 300).AtLeft(120),
                        Kit.Field("InputValueField", 360, "値").AtLeft(440),
                        FieldButton("InputValueBtn", 360).AtLeft(440),
                        Kit.Button("DeleteButton", "削除", ButtonLook.Danger).Sized(110, 48).AtRight(12)
                    )
                    .AcrossTop(RowHeight),
                isList ? DebugScrolls.ListPane("InputListScroll", NestedWidth, NestedHeight, 6, 8).AtBottom(8) : null
            )
            .Sized(1180, isList ? RowHeight + NestedHeight + 8 : RowHeight)
            // Narrowed into a nested list, a row keeps its left edge where that list puts it.
            .Pivoted(0, 0.5f)
            .Hidden();

    /// <summary>A clear button over a field: a tap selects the row and starts typing into the field.</summary>
    static Node FieldButton(string name, float width) =>
        Kit.Solid(name, Color.Clear).Sized(width, Kit.ButtonHeight).Catching().With<Button>();
}
