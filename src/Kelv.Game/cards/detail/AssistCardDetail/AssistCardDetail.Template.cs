/*
 * Builds the node tree of the assist card detail screen and binds its nodes to fields. Template
 * sets up the cameras, the main canvas and a separate zoom canvas; Window lays out the main panel,
 * with Value and SkillSlot making its repeated rows. BindParts then finds the same nodes by string
 * path and keeps their components for the rest of the class, so a node's name here and its path
 * there have to change together. OnOverlayCreate calls BindParts before it touches a bound field.
 */
namespace KelvApp;

public sealed partial class AssistCardDetail
{
    const float WindowWidth = 1180;
    const float WindowHeight = 690;
    /// <summary>
    /// Names both the camera node and the camera that the zoom canvas draws with, so the two uses
    /// in Template stay equal.
    /// </summary>
    const string ZoomCamera = "Camera/ZoomCamera";

    /// <summary>
    /// The fades of MainStep play on this animator, which sits on the window node itself.
    /// </summary>
    Animator m_Window;
    QRWCommonButton m_OkButton,
        m_ZoomButton,
        m_InfoTab,
        m_SkillTab,
        m_ZoomBackButton;
    Node m_InfoPanel,
        m_SkillPanel,
        m_DesignMark,
        m_ZoomCanvas;
    ImageControl m_InstrumentIcon,
        m_RarityFrame;
    RawImage m_Picture,
        m_ZoomImage;
    Text m_NameText,
        m_LevelText,
        m_InfoText,
        m_InfoLabel;
    (Text Value, Text Plus)[] m_Values;
    /// <summary>
    /// Index 0 holds the node Skill1, so skill order n is found at n - 1.
    /// </summary>
    SkillNode[] m_Skills;

    /// <summary>
    /// Paths are plain strings that the compiler can't check against the template. Those given to
    /// window.Get start below UICanvas/Window; those given to Get start at the screen's root.
    /// </summary>
    void BindParts()
    {
        var window = Get("UICanvas/Window");
        m_Window = window.Get<Animator>();
        m_OkButton = window.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        m_ZoomButton = window.Get<QRWCommonButton>("Card/Btn_Zoom");
        m_InfoTab = window.Get<QRWCommonButton>("Tabs/Btn_Info");
        m_SkillTab = window.Get<QRWCommonButton>("Tabs/Btn_Skill");
        m_InstrumentIcon = window.Get<ImageControl>("Header/imgctl_instrument");
        m_NameText = window.Get<Text>("Header/txt_Name");
        m_LevelText = window.Get<Text>("Header/Level/txt_Lv");
        m_Picture = window.Get<RawImage>("Card/Picture");
        m_RarityFrame = window.Get<ImageControl>("Card/Picture/Frame");
        // The order of the names fixes the indexes: 0 is Melody, 1 Rhythm, 2 Harmony.
        // UpdateCardStatus writes by these indexes, so a reordering here would put values in the
        // wrong rows.
        m_Values =
        [
            .. ((string[])["Melody", "Rhythm", "Harmony"]).Select(name =>
                (window.Get<Text>($"Values/{name}/txt_Value"), window.Get<Text>($"Values/{name}/txt_Plus"))
            ),
        ];
        m_InfoPanel = window.Get("Info");
        m_InfoLabel = window.Get<Text>("Info/Label");
        m_InfoText = window.Get<Text>("Info/txt_Info");
        m_SkillPanel = window.Get("Skill");
        // Node names count from 1 to SKILL_NUM, as SkillSlot numbers them, and each SkillNode
        // looks up its own children from the slot it is given.
        m_Skills = [.. Enumerable.Range(1, SKILL_NUM).Select(n => new SkillNode(window.Get($"Skill/Skills/Skill{n}")))];
        m_DesignMark = window.Get("Header/DesignMark");
        // The zoom canvas is a sibling of UICanvas and not part of the window, hence the lookup
        // from the root.
        m_ZoomCanvas = Get("ZoomCanvas");
        m_ZoomImage = m_ZoomCanvas.Get<RawImage>("Zoom");
        m_ZoomBackButton = m_ZoomCanvas.Get<QRWCommonButton>("BackButton");
    }

    /// <summary>
    /// The zoom canvas has its own camera and stands outside UICanvas, so it covers the screen with
    /// its own ground, picture and back button, and the window's fades don't reach it. It is part
    /// of the tree from the start; OnOverlayCreate hides it until ZoomStep needs it.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.BlurCamera("Camera/BlurCamera", 0),
            Kit.Camera(Kit.UICamera, 1),
            Kit.Camera(ZoomCamera, 2),
            Kit.Canvas("UICanvas", Kit.UICamera, Kit.Backdrop(), Window()),
            Kit.Canvas(
                "ZoomCanvas",
                ZoomCamera,
                Kit.Solid("Ground", Theme.Ink).Fill(),
                Kit.Photo("Zoom", 0, 0).Fill(),
                Kit.IconButton("BackButton", "back", ButtonLook.Dark).AtTopLeft(24, 24)
            )
        );

    /// <summary>
    /// Info and Skill take the same inset and so lie on top of each other; SetTab keeps one of them
    /// shown. The right column starts at 630, and the tab row of 520 ends at 1150, which leaves the
    /// same 30 to the window's edge of 1180 as the panels' right inset. Text labels start empty and
    /// are filled by UpdateCardStatus and OnOverlayCreate.
    /// </summary>
    static Node Window() =>
        Kit.Window(
            "Window",
            WindowWidth,
            WindowHeight,
            Kit.Box(
                    "Header",
                    Theme.Band with
                    {
                        Radius = 14,
                        SquareBottom = true,
                    },
                    Kit.Switcher(
                            "imgctl_instrument",
                            44,
                            44,
                            [.. Enumerable.Range(1, 4).Select(kind => $"ui/card/instrument_{kind}")]
                        )
                        .AtLeft(20),
                    Kit.Label("txt_Name", "", 28)
                        .Bold()
                        .Squeezed()
                        .Tinted(Theme.Paper)
                        .Aligned(Alignment.Left)
                        .Sized(640, 40)
                        .AtLeft(80),
                    Kit.Tag("DesignMark", "デザイン", Theme.Gold, 96).AtLeft(740),
                    Kit.Box(
                            "Level",
                            Theme.Pill,
                            Kit.Label("Caption", "Lv", 16)
                                .Tinted(Theme.GoldLight)
                                .Aligned(Alignment.Left)
                                .Inset(left: 14),
                            Kit.Label("txt_Lv", "", 22)
                                .Bold()
                                .Tinted(Theme.Paper)
                                .Aligned(Alignment.Right)
                                .Inset(left: 40, right: 14)
                                .Set<Text>(text => text.RichText = true)
                        )
                        .Sized(180, 44)
                        .AtRight(24)
                )
                .AcrossTop(Kit.TitleHeight - 7, 7, 7),
            Kit.Area(
                    "Card",
                    240,
                    400,
                    Kit.Photo("Picture", 240, 400)
                        .Holding(
                            Kit.Switcher(
                                    "Frame",
                                    240,
                                    400,
                                    [
                                        .. Enumerable
                                            .Range(CardRarity.N, CardRarity.SSR)
                                            .Select(rarity => $"ui/frame/tall_{rarity}"),
                                    ]
                                )
                                .Fill()
                        ),
                    Kit.IconButton("Btn_Zoom", "expand", ButtonLook.Dark, 56).AtBottomRight(10, 10)
                )
                .AtTopLeft(40, 100),
            Kit.Column(
                    "Values",
                    8,
                    Value("Melody", "メロディ", Theme.Warning),
                    Value("Rhythm", "リズム", Theme.Accent),
                    Value("Harmony", "ハーモニー", Theme.Gold)
                )
                .Sized(300, 172)
                .AtTopLeft(310, 100),
            Kit.Row("Tabs", 12, DetailParts.Tab("Btn_Info"), DetailParts.Tab("Btn_Skill"))
                .Sized(520, 56)
                .AtTopLeft(630, 100),
            Kit.Panel(
                    "Info",
                    Kit.Subheading("Label").Sized(300, 32).AtTopLeft(32, 16),
                    Kit.Label("txt_Info", "", 20).Aligned(Alignment.TopLeft).Inset(24, 60, 24, 16)
                )
                .Inset(630, 170, 30, Kit.ButtonBarHeight),
            Kit.Panel(
                    "Skill",
                    Kit.Column("Skills", 8, Enumerable.Range(1, SKILL_NUM).Select(SkillSlot)).Sized(500, 420).AtTop(8)
                )
                .Inset(630, 170, 30, Kit.ButtonBarHeight),
            Kit.Ok(label: "とじる").AtBottomRight(40, 28)
        );

    /// <summary>
    /// The name becomes part of the paths Values/name/txt_Value and Values/name/txt_Plus in
    /// BindParts. Three rows of 52 with two gaps of 8 make 172, the height given to the Values
    /// column.
    /// </summary>
    static Node Value(string name, string caption, Color color) =>
        DetailParts.ValueRow(name, caption, color, 100, (116, 90), (212, 80)).Sized(300, 52);

    /// <summary>
    /// Normal and Empty fill the same 500 by 96 area, and SkillNode.SetEmpty swaps them; Empty
    /// starts hidden. Four slots with three gaps of 8 take 408 of the 420 given to the Skills
    /// column.
    /// </summary>
    static Node SkillSlot(int number) =>
        Kit.Area(
            $"Skill{number}",
            500,
            96,
            Kit.Card(
                    "Normal",
                    Kit.Label("Category", "", 16)
                        .Tinted(Theme.Quiet)
                        .Aligned(Alignment.Left)
                        .Sized(300, 24)
                        .AtTopLeft(14, 6),
                    Kit.Label("Name", "", 22)
                        .Bold()
                        .Squeezed()
                        .Aligned(Alignment.Left)
                        .Sized(460, 30)
                        .AtTopLeft(14, 30),
                    Kit.Label("Info", "", 16).Aligned(Alignment.TopLeft).Inset(14, 62, 14, 4)
                )
                .Fill(),
            Kit.Button("Empty", "まだ覚えていないスキル", ButtonLook.Tile).Fill().Hidden()
        );
}
