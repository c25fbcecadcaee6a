/*
 * Builds the node tree of the shared frame: the title block with its back button, the header
 * variants and the footer. Header items are placed by their distance from the right edge, and
 * Counter and Pill turn that distance into a lacquered pill with an icon, a number and perhaps an
 * add button. The title and header code find nodes by path and play animations by state name, so
 * both kinds of name must match what is built here.
 */
namespace KelvApp;

public sealed partial class Common
{
    const float FadeSeconds = 0.25f;
    /// <summary>
    /// The pills are laid out from the right: gems at 0, stamina at 216 + 12 = 228, and money at
    /// 216 + 276 + 24 = 516.
    /// </summary>
    const float PillHeight = 52;
    const float PillGap = 12;
    const float GemsWidth = 216;
    const float StaminaWidth = 276;

    /// <summary>
    /// Shared by the pills, the title and the quest medallion. Users vary it with a with
    /// expression, which leaves this one unchanged.
    /// </summary>
    static readonly ShapeStyle Lacquer = Theme.Band with
    {
        Radius = ShapeStyle.Round,
        Stroke = Theme.Gold,
        StrokeWidth = 1.5f,
        Shadow = Theme.Ink.WithAlpha(0.35f),
        ShadowBlur = 6,
        ShadowDrop = 2,
    };

    /// <summary>
    /// The key under which the whole frame is registered as a template.
    /// </summary>
    [Template("Common/Common")]
    static Node Template() =>
        Kit.Group("Common", TitleTemplate(), HeaderTemplate(), FooterTemplate(), Kit.Backdrop("Filter").Hidden());

    /// <summary>
    /// The block, the "TitleBaseObj" group and the label inside it each have a CanvasGroup.
    /// SetActiveTitle, SetActiveTitleLabel and the fade animation therefore work on separate alphas
    /// and do not overwrite one another.
    /// </summary>
    static Node TitleTemplate() =>
        Kit.Area(
                TitleBlock,
                540,
                HeaderHeight,
                Kit.Group("TitleBaseObj", TitleLabel())
                    .With(new CanvasGroup(), Fading("TitleBase", "CommonHeaderLeftTitle")),
                Kit.Group(
                        "BackButtonObj",
                        Kit.Group("Base", Kit.IconButton("BackButton", "back", ButtonLook.Quiet, 68).AtLeft(20))
                            .With<CanvasGroup>()
                    )
                    .With(Fading("Base", "CommonHeaderLeftBack"))
            )
            .AtTopLeft(0, 0)
            .With<CanvasGroup>();

    /// <summary>
    /// Has its own animator for the text, besides the one on its parent that fades the whole label.
    /// The clipped mask cuts the text off at its edges as it slides. The text starts at 52 + 52 =
    /// 104, clear of the back button, which ends at 20 + 68 = 88.
    /// </summary>
    static Node TitleLabel() =>
        Kit.Box(
                "TitleBase",
                Lacquer,
                Kit.Picture("Staff", "ui/ornament/staff", 120, 44).AtRight(134).Scaled(-1, 1),
                Kit.Group(
                        "TextMask",
                        Kit.Label("Text", size: 26).Bold().Squeezed().Aligned(Alignment.Left).Tinted(Theme.Paper).Fill()
                    )
                    .Inset(left: 52, right: 104)
                    .Clipped()
            )
            .Sized(432, PillHeight)
            .AtLeft(52)
            .With(
                new CanvasGroup(),
                new Animator(
                    TitleText("CommonTitleInDefault", from: 1, to: 1),
                    TitleText("CommonTitleOutDefault", from: 0, to: 0),
                    TitleText("In", from: 0, to: 1),
                    TitleText("Out", from: 1, to: 0)
                )
            );

    /// <summary>
    /// The two values set both alpha and position: 0 is transparent and 40 to the left, 1 is opaque
    /// and in place. "In" thus slides from -40 to 0 within a quarter of a second. Equal values hold
    /// one pose, which gives the two default states their immediate effect.
    /// </summary>
    static Clip TitleText(string state, float from, float to) =>
        new(
            state,
            Track.Alpha("TextMask/Text", (0, from), (FadeSeconds, to)),
            Track.X("TextMask/Text", (0, 40 * (from - 1)), (FadeSeconds, 40 * (to - 1), Ease.Out))
        );

    /// <summary>
    /// The animator sits on the parent while its clips act on the child at the given path. The
    /// states prefix plus "_FadeIn" or "_FadeOut" forms the names that the title and header code
    /// play.
    /// </summary>
    static Animator Fading(string path, string states) =>
        new(
            new Clip("Shown", Motions.Presence((0, 1)) with { Path = path }),
            new Clip(states + "_FadeIn", Motions.Presence((0, 0), (FadeSeconds, 1)) with { Path = path }),
            new Clip(states + "_FadeOut", Motions.Presence((0, 1), (FadeSeconds, 0)) with { Path = path })
        );

    /// <summary>
    /// Each variant is a group of its own, so ShowHeader can switch whole groups. The member
    /// variant holds two bases that differ in the width for money, 192 or 232, and the wider starts
    /// hidden. Only the basic variant receives the fade animations.
    /// </summary>
    static Node HeaderTemplate() =>
        Kit.Area(
                HeaderBlock,
                800,
                HeaderHeight,
                Kit.Group(
                        "HeaderBaseObj",
                        Kit.Group("HeaderBase", GemsAndStamina(plainButtons: true)).With<CanvasGroup>()
                    )
                    .With(Fading("HeaderBase", "CommonHeaderRight")),
                Kit.Group(
                    "HeaderBaseMemberObj",
                    MemberBase("HeaderBase", 192),
                    MemberBase("HeaderBase_1", 232).Hidden()
                ),
                Kit.Group("HeaderBaseDiaShopObj", DiaShopBase()),
                Kit.Group(
                    "HeaderBasePracticeObj",
                    Kit.Group(
                        "HeaderBasePractice",
                        Counter("Stamina", "stamina", 0, GemsWidth, "AddStaminaButton", plainButton: true)
                    )
                )
            )
            .AtTopRight(24, 0);

    static Node[] GemsAndStamina(bool plainButtons = false)
    {
        // The stamina pill begins at 228. Its gauge is 276 - 112 = 164 wide and lies 56 in from
        // the pill's right end, which leaves room for the add button there and the icon on the
        // left.
        const float right = GemsWidth + PillGap;
        const float gaugeWidth = StaminaWidth - 112;
        return
        [
            .. Counter("Dia", "gem", 0, GemsWidth, "AddDiaButton", plainButtons),
            .. Pill("Stamina", "stamina", right, StaminaWidth, "AddStaminaButton", plainButtons),
            Number("Stamina", 22).Aligned(Alignment.Left).Sized(100, 28).AtRight(right + 120, y: 7),
            Number("StaminaTime", Theme.CaptionSize).Tinted(Theme.GoldLight).Sized(60, 24).AtRight(right + 56, y: 6),
            Kit.Box("StaminaTrack", Theme.Flat(Color.Black.WithAlpha(0.4f), ShapeStyle.Round))
                .Sized(gaugeWidth, 8)
                .AtRight(right + 56, y: -13),
            Kit.Box("StaminaGauge", Theme.Glossy(Color.Hex(0x5FD0C0))).Sized(gaugeWidth, 8).AtRight(right + 56, y: -13),
        ];
    }

    /// <summary>
    /// Money goes to the left of the other two. It starts at 516 and ends at 708 with the normal
    /// width or 748 with the wider one, both within the block's 800.
    /// </summary>
    static Node MemberBase(string name, float moneyWidth) =>
        Kit.Group(
            name,
            [.. GemsAndStamina(), .. Counter("Bp", "coin", GemsWidth + StaminaWidth + 2 * PillGap, moneyWidth)]
        );

    /// <summary>
    /// One pill holds both the paid and the free share, from 228 to 588. The free share takes up
    /// 252 to 400 and the paid one 416 to 564, so they do not overlap.
    /// </summary>
    static Node DiaShopBase()
    {
        const float right = GemsWidth + PillGap;
        return Kit.Group(
            "HeaderBaseDiaShop",
            [
                .. Counter("Dia_1", "gem", 0, GemsWidth, "AddDiaButton"),
                Kit.Box("Breakdown", Lacquer).Sized(360, PillHeight).AtRight(right),
                .. Share("Dia_2", "有償", right + 188),
                .. Share("Dia_3", "無償", right + 24),
            ]
        );

        // The caption stands to the left of its number: the number is 100 wide and the caption
        // starts at 104, leaving a gap of 4.
        static Node[] Share(string name, string caption, float right) =>
            [
                Kit.Caption(name + "Caption", caption).Tinted(Theme.GoldLight).Sized(44, 28).AtRight(right + 104),
                Number(name, 20).Aligned(Alignment.Left).Sized(100, 28).AtRight(right),
            ];
    }

    /// <param name="right">The distance from the header's right edge.</param>
    static Node[] Counter(
        string name,
        string icon,
        float right,
        float width,
        string? button = null,
        bool plainButton = false
    )
    {
        // Space kept free at the right end: 58 with an add button, 20 without. Another 56 goes to
        // the icon, so the gems' number gets 216 - 58 - 56 = 102.
        float end = button is null ? 20 : 58;
        return
        [
            .. Pill(name, icon, right, width, button, plainButton),
            Number(name, Theme.BodySize).Sized(width - end - 56, 32).AtRight(right + end),
        ];
    }

    /// <param name="plainButton">The toolkit's own button, with one face, in place of a standard one.</param>
    static Node[] Pill(string name, string icon, float right, float width, string? button, bool plainButton = false)
    {
        // The suffix keeps the pill's name apart from that of the number, which the header code
        // looks up by the bare name.
        var pill = Kit.Box(name + "Pill", Lacquer, Kit.Picture("Icon", "ui/currency/" + icon, 44, 44).AtLeft(6))
            .Sized(width, PillHeight)
            .AtRight(right);
        if (button is null)
            return [pill];
        // The touch area is larger than the face.
        var look = ButtonLook.Primary;
        // Both kinds take the given name, by which Choice later tells gems from stamina. The plain
        // kind needs an image that catches the pointer, as its visible face covers only the
        // middle.
        var add = plainButton
            ? new Node(button, Kit.Box("Face", look.Face, Kit.Icon("Icon", "plus", 22).Tinted(look.Ink)).Fill(12))
                .With(new Image { CatchesPointer = true })
                .With<Button>()
            : Kit.IconButton(button, "plus", look, 44).Wired(add => add.Get("Button").Fill(12));
        // The button is 64 square with a face inset by 12, so 40 is visible. Shifted right by 6,
        // the touch area passes the pill's end while the face stays 6 inside it.
        return [pill, add.Sized(64, 64).AtRight(right - 6)];
    }

    /// <summary>
    /// Right-aligned unless the caller aligns it again, as the stamina number and the gem shares
    /// do.
    /// </summary>
    static Node Number(string name, float size) =>
        Kit.Label(name, size: size).Bold().Squeezed().Aligned(Alignment.Right).Tinted(Color.White);
}
