/*
 * Builds the node tree of the story stage: a stack of cameras, the canvases that they draw, and
 * the windows and controls on top. Template puts it together from the small builders below it, and
 * Layer ties a canvas to its camera by name. Node names matter as much as the layout, because
 * managers such as StoryScreenFilterManager and StoryQuakeManager later fetch nodes by paths like
 * "CharaCanvas/QuakeTarget". Renaming or moving a node therefore means changing those paths too.
 */
namespace KelvApp;

// The stage, from back to front. A camera's effect changes all that was drawn up to and including its own canvases.
public sealed partial class SubEvent
{
    const float BarHeight = 84;

    /// <summary>Emotion icons stand at half of this above a portrait's feet.</summary>
    const float PortraitSlotHeight = 1240;

    /// <summary>
    /// The place in this list is the camera's depth, from Base at 0 to BackLog at 14, so a name put
    /// in the middle lifts those after it. Sepia2, Sepia1, Effect and BackLogFilter have no canvas
    /// in the template; they are there for the effects they carry. Sepia2 lies just below Chara and
    /// Sepia1 above Still, which lets a tone either spare the portraits or cover them.
    /// </summary>
    static readonly string[] CameraNames =
    [
        "Base",
        "Back",
        "BackStill",
        "BackEffect",
        "BackFilter",
        "Sepia2",
        "Chara",
        "Still",
        "Sepia1",
        "Filter",
        "Effect",
        "Front",
        "Dialog",
        "BackLogFilter",
        "BackLog",
    ];

    /// <summary>
    /// Several canvases may share a camera, as the three Chara ones do. CharaCanvas2 gets a sorting
    /// order one above that of the mini characters to settle which of them is in front. The Middle
    /// and Front effect canvases both use the Still camera, and stand before and after the still
    /// canvases.
    /// </summary>
    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen([
            Cameras(),
            Layer("BaseCanvas", "Base", Kit.Solid("MiddleMiddle/BaseBlack", Color.Black).Fill().Hidden()),
            Layer(
                "BackCanvas",
                "Back",
                Kit.Group("RectMask", BackgroundLayer.Template("BG1"), BackgroundLayer.Template("BG2"))
            ),
            Layer("BackCanvas2", "Back"),
            Layer("BackStillCanvas", "BackStill", Kit.Group("RectMask", MiniStillLayers())),
            .. EffectLayers("Back", "BackEffect"),
            Layer("BackFilterCanvas", "BackFilter", Bars("CineScoWhite", Theme.Paper)),
            Layer("CharaCanvas", "Chara", Kit.Group("QuakeTarget", Floor("RectMask", PortraitSlots()))),
            Layer("MiniCharaCanvas", "Chara", Floor("RectMaskMini")),
            Layer("CharaCanvas2", "Chara", ConcertPortrait())
                .Set<Canvas>(canvas => canvas.SortingOrder = StoryMiniChara.SortingOrder + 1),
            .. EffectLayers("Middle", "Still"),
            Layer(
                "StillCanvas",
                "Still",
                Kit.Group("RectMask", WholePicture("Still_Back"), WholePicture("Still_Front"), Sheet("StillFilter"))
            ),
            Layer(
                "MiniStillCanvas",
                "Still",
                Kit.Group("RectMask", [Sheet("MiniStill_Mask"), .. MiniStillLayers(), Sheet("MiniStill_Filter")])
            ),
            .. EffectLayers("Front", "Still", StageEffects.Afterglow("ef_event_029").Hidden()),
            Layer(
                "FilterCanvas",
                "Filter",
                [
                    Sheet("FloatingWindow").Set<Image>(image => image.Enabled = false),
                    .. Bars("CineSco", Color.Black),
                    MovieScreen(),
                    Sheet("RectMask/ScreenFilter"),
                ]
            ),
            Layer("MovieCanvas", "Filter", MovieScreen()),
            Layer(
                    "FrontCanvas",
                    "Front",
                    SafeAreaContent(),
                    StoryTalkWindowManager.FloatingTemplate(),
                    StoryBoxWindowManager.Template(),
                    StoryHelpWindowManager.Template(),
                    StoryHowToWindowManager.Template()
                )
                .Holding(DebugControls()),
            Layer("DialogCanvas", "Dialog", StoryBalloonWindowManager.Template()).Holding(DialogCanvasContent()),
            Layer("BackLogCanvas", "BackLog", BackLogCanvasContent()),
        ]);

    static Node SafeAreaContent() =>
        Kit.Group(
            "safe_area",
            NextButton(),
            Kit.Solid("TopMiddle/TopLine", Theme.Gold.WithAlpha(0.6f)).AcrossTop(2),
            Kit.Group(
                "BottomMiddle",
                Kit.Solid("BottomLine", Theme.Gold.WithAlpha(0.6f)).AcrossBottom(2),
                StorySelectWindowManager.Template(),
                StoryTalkWindowManager.TalkTemplate(),
                StoryTalkWindowManager.NarrationTemplate()
            ),
            Kit.Group("EffectSpine", StartSpine.Template(), LocationNameSpine.Template(), NewFaceSpine.Template()),
            TopMenu(),
            BottomMenu(),
            CaptionWindow(),
            PauseButton()
        );

    static Node Cameras()
    {
        // Select passes the index as the depth, so "Back" becomes "BackCamera" at depth 1.
        var cameras = Kit.Group("Camera", CameraNames.Select((name, depth) => Kit.Camera(name + "Camera", depth)));
        cameras.Get("BackCamera").With(new BlurEffect(), new InvertEffect());
        // Both sepia cameras need the same pair of effects, since StoryScreenFilterManager looks
        // up each kind on both and enables one of the two.
        cameras.Get("Sepia2Camera").With(new SepiaEffect(), new GrayEffect());
        cameras.Get("Sepia1Camera").With(new SepiaEffect(), new GrayEffect());
        cameras.Get("FilterCamera").With<InvertEffect>();
        cameras.Get("EffectCamera").With<BlurEffect>();
        cameras.Get("FrontCamera").With<BlurEffect>();
        cameras.Get("BackLogFilterCamera").With<BlurEffect>().Hidden();
        return cameras;
    }

    /// <summary>
    /// Takes the camera's short name from CameraNames: "Back" leads to "Camera/BackCamera".
    /// </summary>
    static Node Layer(string name, string camera, params IEnumerable<Node?> content) =>
        Kit.Canvas(name, $"Camera/{camera}Camera", content);

    /// <param name="shrinkExtra">What the shrink layer holds beside the loop effects.</param>
    static IEnumerable<Node> EffectLayers(string depth, string camera, Node? shrinkExtra = null) =>
        new[] { "Expand", "Shrink", "Lengthwise" }.Select(kind =>
            Layer($"{depth}Effect{kind}Canvas", camera, Kit.Group("RectMask"), kind == "Shrink" ? shrinkExtra : null)
        );

    /// <summary>A group whose origin is the middle of the screen's lower edge.</summary>
    static Node Floor(string name, params IEnumerable<Node?> content) =>
        new Node(name, content).Pivoted(0.5f, 0).Fill();

    static Node[] PortraitSlots()
    {
        var slots = new Node[StoryCharacterManager.SlotCount];
        // Slot names count from 1, so index 0 holds the slot numbered 1.
        for (int i = 0; i < slots.Length; i++)
            slots[i] = PortraitSlot(i + 1);
        return slots;
    }

    static Node PortraitSlot(int number) =>
        Kit.Area(StoryCharacterManager.SlotName(number), 0, PortraitSlotHeight, StoryEmocon.Template())
            .With<SortingGroup>()
            .Hidden();

    /// <summary>
    /// The Filter sheet sits inside the mask, which takes its shape from the portrait's picture.
    /// </summary>
    static Node ConcertPortrait() =>
        Kit.Picture("RectConWu/ConWu", null, 0, 0)
            .With(new Mask { UsesGraphic = true })
            .Holding(Sheet("Filter"))
            .Hidden();

    /// <summary>
    /// Used for both BackStillCanvas and MiniStillCanvas, so names such as "MiniStill_1" occur
    /// twice and need the canvas in their path.
    /// </summary>
    static Node[] MiniStillLayers()
    {
        var layers = new Node[StoryMiniStillManager.N_LAYERS];
        for (int i = 0; i < layers.Length; i++)
            layers[i] = Kit.Photo($"MiniStill_{i + 1}", 0, 0);
        return layers;
    }

    /// <summary>
    /// The slash in the name places the bar below RectMask: "CineSco" gives "RectMask/CineScoTop"
    /// and "RectMask/CineScoBottom", the paths by which the filter manager shows and hides them.
    /// </summary>
    static Node[] Bars(string name, Color color) =>
        [
            Kit.Solid($"RectMask/{name}Top", color).AcrossTop(BarHeight).Hidden(),
            Kit.Solid($"RectMask/{name}Bottom", color).AcrossBottom(BarHeight).Hidden(),
        ];

    static Node WholePicture(string name) => Kit.Photo(name, Screen.Width, Screen.Height);

    /// <summary>
    /// Starts as opaque black over its whole parent, so whoever uses a sheet must fade, disable or
    /// hide it before the stage is seen.
    /// </summary>
    static Node Sheet(string name) => Kit.Solid(name, Color.Black).Fill();
}
