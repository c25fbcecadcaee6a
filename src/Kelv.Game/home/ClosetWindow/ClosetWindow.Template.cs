namespace KelvApp;

public sealed partial class ClosetWindow
{
    const float BoothWidth = 440;
    const float BoothHeight = 420;
    const float SlotSize = 184;

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "ClosetWindow/window_001",
                1180,
                690,
                Kit.Title("label/txt_Title", "クローゼット"),
                Kit.Picture("Booth", "ui/closet/room", BoothWidth, BoothHeight)
                    .Holding(
                        Kit.Area("SDChara", 0, 0).AtBottom(36).Scaled(1.2f),
                        Curtain(),
                        Kit.Picture("Valance", "ui/closet/valance", BoothWidth, 56).AtTop(0),
                        Sparkles()
                    )
                    .Clipped(12)
                    .AtTopLeft(36, 92),
                Kit.Box(
                        "CostumeLabel",
                        Theme.Pill,
                        Kit.Label("Text").Bold().Tinted(Theme.Paper).Inset(left: 24, right: 24)
                    )
                    .Sized(BoothWidth, 48)
                    .AtTopLeft(36, 522),
                Kit.Group(
                        "CostumeNum",
                        Kit.Subheading("Title", "持っている衣装").Inset(left: 16),
                        Kit.Label("txt_Num").Bold().Aligned(Alignment.Right).Fill()
                    )
                    .Inset(508, 92, 44, 562),
                Kit.List("ScrollV_1/ScrollV", RowTemplate, gap: 12).Inset(500, 136, 36, 120).Recessed(),
                Kit.Button("Btn_Trade", "交換所へ", ButtonLook.Quiet)
                    .Sized(200, Kit.ButtonHeight)
                    .AtBottomRight(60, 32),
                Kit.Cancel().AsCancel(),
                Kit.Ok(label: "着替える").AsOk(),
                Kit.TouchArea("Shield")
            )
        );

    static Node RowTemplate() =>
        Kit.Group(
                "Node",
                Enumerable
                    .Range(0, NODE_COUNT)
                    .Select(column => Slot($"Node_Closet_{column + 1}").At((column - 1) * (SlotSize + 20), 0))
            )
            .AsRow(SlotSize);

    static Node Slot(string name) =>
        Kit.Area(
            name,
            SlotSize,
            SlotSize,
            Kit.Switcher("base_closet", SlotSize, SlotSize, "ui/closet/slot", "ui/closet/slot_chosen")
                .Catching()
                .With<Button>()
                .Holding(Kit.Photo("icon", 160, 160)),
            Kit.Badge("new", "NEW", width: 72).AtTopRight(4, 4),
            Kit.Tag("settei", "着用中", Theme.Accent).AtTopLeft(4, 4),
            Kit.Tag("campaign", "おためし", Theme.Gold, 96).AtBottomLeft(4, 4),
            Kit.IconButton("Btn_Info/button_058_normal", "info", ButtonLook.Quiet, 56).AtBottomRight(4, 4)
        );

    /// <summary>Two halves that hang from the booth's top corners, closed at first.</summary>
    static Node Curtain()
    {
        const float half = BoothWidth / 2,
            seconds = 0.35f,
            gathered = 0.22f;
        string[] sides = ["left", "right"];
        var data = new SkeletonData(
            [new("curtain", half, BoothHeight)],
            [new("root", null), new("left", "root", X: -half), new("right", "root", X: half, ScaleX: -1)],
            [.. sides.Select(side => new SlotData(side, side, [new(0, 0, 0, half, BoothHeight, X: half / 2)]))],
            [Draw("open", 1, gathered), Draw("close", gathered, 1)]
        )
        {
            Atlas = Resources.Load<Texture>("ui/closet/curtain"),
        };
        return new Node("Curtain").With(new Skeleton { Data = data });

        SkeletonAnimation Draw(string name, float from, float to) =>
            new(
                name,
                seconds,
                [.. sides.Select(side => new Timeline(side, Channel.ScaleX, (0, from), (seconds, to, Ease.InOut)))]
            );
    }

    static Node Sparkles()
    {
        var style = Theme.Glints with
        {
            Burst = 10,
            Area = new(320, 300),
            Lifetime = (0.6f, 1),
            Speed = (10, 40),
            Colors = [Color.White, Theme.GoldLight, Theme.Gold],
        };
        return new Node("Effect").With(new ParticleEmitter { Style = style, PlaysWhenShown = false }).Hidden();
    }
}
