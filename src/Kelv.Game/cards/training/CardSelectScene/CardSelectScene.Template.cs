namespace KelvApp;

public sealed partial class CardSelectScene
{
    const float CellSize = 124;
    const float CellGap = 12;
    const float CellHeight = CellSize + 28 + Node_card.StatusHeight + 4;

    // "In" raises the list from where it stands: one already shown stays as it is, and only one that was never shown,
    // or that a sort window's "Out" took away, grows into place as other windows do.
    static readonly Clip[] ListStates =
    [
        Motions.Window[0],
        new(
            "In",
            new Track("", GrowUnlessShown, Motions.Window[1].Tracks[1].Keys),
            new Track("", RaisePresence, Motions.Window[1].Tracks[0].Keys)
        ),
        Motions.Window[2],
    ];

    static void GrowUnlessShown(Node node, float scale)
    {
        if (node.Get<CanvasGroup>().Alpha < 1)
            node.Scaled(scale);
    }

    static void RaisePresence(Node node, float alpha)
    {
        var group = node.Get<CanvasGroup>();
        group.Alpha = MathF.Max(group.Alpha, alpha);
        group.CatchesPointer = group.Alpha > 0;
    }

    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0).Hidden(),
            Kit.Camera(Kit.UICamera, 1),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Backdrop("CommonBg").Hidden(),
                Kit.TouchArea("TapCatcher").Hidden(),
                Kit.Sheet(
                        "SafeArea/Window",
                        1200,
                        520,
                        Kit.Title("Title", "カードを選ぶ"),
                        Kit.Group(
                                "Count",
                                Kit.Label("txt_own", "所持数", 20)
                                    .Tinted(Theme.Quiet)
                                    .Aligned(Alignment.Right)
                                    .Sized(120, 32)
                                    .AtRight(72),
                                Kit.Label("txt_Num", "0").Bold().Aligned(Alignment.Right).Sized(64, 32).AtRight(0)
                            )
                            .Sized(200, 32)
                            .AtTopRight(40, 84),
                        Kit.Area(
                                "Btn_Order",
                                136,
                                Kit.ButtonHeight,
                                Kit.Button("button_order", ButtonLook.Quiet, ink =>
                                        [
                                            Kit.Label("Up", "昇順").Bold().Tinted(ink).Fill(),
                                            Kit.Label("Down", "降順").Bold().Tinted(ink).Fill(),
                                        ]
                                    )
                                    .Fill()
                            )
                            .AtTopRight(172, 12),
                        Kit.ButtonArea("Btn_Sort", 136, Kit.ButtonHeight, "button_sort", "並べ替え", ButtonLook.Quiet)
                            .AtTopRight(24, 12),
                        Kit.Group(
                                "Tab",
                                Kit.ButtonArea("Btn_Chara", 150, 44, "button_tab", "", ButtonLook.Quiet).AtLeft(0),
                                Kit.ButtonArea("Btn_Assist", 150, 44, "button_tab", "", ButtonLook.Quiet).AtLeft(162)
                            )
                            .Sized(312, 44)
                            .AtTopLeft(40, 78),
                        Kit.List("CardList", Row, gap: CellGap).Inset(24, 124, 24, 20).Recessed(),
                        Kit.List("AssistCardList", Node_AssistCard.RowTemplate, gap: CellGap)
                            .Inset(24, 124, 24, 20)
                            .Recessed()
                            .Hidden(),
                        Kit.Label("txt_noCard", "").Tinted(Theme.Quiet).Sized(800, 48).At(0, -52).Hidden()
                    )
                    .Opening(ListStates)
                    .At(0, -18)
            )
        );

    static Node Row() =>
        Kit.Group(
                "Node",
                Enumerable
                    .Range(0, RowWidth)
                    .Select(column =>
                        Cell($"Card_{column + 1}").At((column - (RowWidth - 1) / 2f) * (CellSize + CellGap), 0)
                    )
            )
            .AsRow(CellHeight);

    // The picker's own compact tile, so that eight cards a row stay legible: face, level, marks and the three values.
    static Node Cell(string name) =>
        Kit.Area(
            name,
            CellSize,
            CellHeight,
            Kit.PlainButton("Icon", Kit.CardIcon("Card", "Art", "Frame", CellSize).Fill())
                .Sized(CellSize, CellSize)
                .AtTop(0),
            Kit.Box("Lv", Theme.Pill, Kit.Caption("Text").Bold().Tinted(Theme.Paper).Fill())
                .Sized(CellSize, 26)
                .AtTop(CellSize + 2),
            Node_card.Status(CellSize),
            IconBonusValue.Template().AtTop(CellSize - 64)
        );

    // A tile's marks, in the order they are drawn between its level and its bonus badge. A mark is built the first
    // time its tile shows it: most tiles of the pool never show most of them.
    static readonly string[] MarkOrder = ["Max", "Hensei", "Hangen", "UnRead"];

    static Node Mark(string name) =>
        name switch
        {
            "Max" => Kit.Tag("Max", "MAX", Theme.Warning, 64).AtTopRight(2, CellSize - 28),
            "Hensei" => Kit.Tag("Hensei", "編成中", Theme.Accent, 62).AtTopLeft(0, 2),
            "Hangen" => Kit.Tag("Hangen", "割引", Theme.Warning, 52).AtTopLeft(0, 30),
            _ => Kit.Tag("UnRead", "NEW", Theme.Warning, 56).AtTopRight(0, 2),
        };

    /// <summary>Shows or hides one of a tile's marks, building it in its place among the tile's parts when first shown.</summary>
    static void ShowMark(Node cell, string name, bool on)
    {
        if (cell.Find(name) is { } mark)
        {
            mark.SetActive(on);
            return;
        }
        if (!on)
            return;
        int order = Array.IndexOf(MarkOrder, name);
        var next = cell.Get("IconBonusValue");
        for (int later = MarkOrder.Length - 1; later > order; later--)
            if (cell.Find(MarkOrder[later]) is { } built)
                next = built;
        int place = next.SiblingIndex;
        Mark(name).Spawn(cell).SiblingIndex = place;
    }
}
