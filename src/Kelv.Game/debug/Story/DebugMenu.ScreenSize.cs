namespace KelvApp;

// The screen-size tool: the window sized from a width and a height, or from one of its presets.
// The top menu has no entry that starts it.
public sealed partial class DebugMenu
{
    static readonly string[] ScreenSizePresets =
    [
        "1334x750",
        "3840x1644",
        "2880x1440",
        "1366x1024",
        "1440x886",
        "1180x886",
        "2160x1620",
    ];

    /// <summary>How far inside the display a window must stay, on each side's length.</summary>
    const int DisplayRoom = 100;

    Node screenSizeEditLayer_ = null!;
    InputField resizeInputFieldW_ = null!;
    InputField resizeInputFieldH_ = null!;

    static Node ScreenSizeEditLayer() =>
        Kit.Group(
                "ScreenSizeEdit",
                Kit.Backdrop("Dim"),
                Kit.Sheet(
                        "Window",
                        900,
                        560,
                        [
                            Kit.Title("Title", "画面サイズ"),
                            Kit.Group(
                                    "Input",
                                    Kit.Caption("WidthCaption", "幅").Sized(60, 32).AtLeft(0),
                                    Kit.Field("InputField_W", 200).AtLeft(64),
                                    Kit.Caption("HeightCaption", "高さ").Sized(80, 32).AtLeft(290),
                                    Kit.Field("InputField_H", 200).AtLeft(374),
                                    Kit.Button("ApplyButton", "変更", ButtonLook.Primary).Sized(180, 60).AtRight(0)
                                )
                                .Sized(800, Kit.ButtonHeight)
                                .AtTop(96),
                            Kit.Group(
                                    "Scroll",
                                    Kit.Button("NodeBtn", "", ButtonLook.Tile).Sized(360, 60).Hidden(),
                                    Kit.ScrollArea("Viewport", 8).Fill()
                                )
                                .Sized(800, 340)
                                .AtTop(184)
                                .Recessed(),
                        ]
                    )
                    .At(0, 30),
                ToolBack()
            )
            .Hidden();

    void InitScreenSizeEdit()
    {
        screenSizeEditLayer_ = Get("UICanvas/RectMask/ScreenSizeEdit");
        resizeInputFieldW_ = screenSizeEditLayer_.Get<InputField>("Window/Input/InputField_W");
        resizeInputFieldH_ = screenSizeEditLayer_.Get<InputField>("Window/Input/InputField_H");
        (resizeInputFieldW_.Value, resizeInputFieldH_.Value) = ("1334", "750");
        screenSizeEditLayer_.Get<QRWCommonButton>("Window/Input/ApplyButton").SetOnClick(OnScreenResize);
        screenSizeEditLayer_.SetActive(false);
    }

    IEnumerator ResizeStep()
    {
        screenSizeEditLayer_.SetActive(true);
        bool isBack = false;
        screenSizeEditLayer_.Get<QRWCommonButton>("BackButton").SetOnClick(() => isBack = true);
        var template = screenSizeEditLayer_.Get("Window/Scroll/NodeBtn");
        var content = screenSizeEditLayer_.Get("Window/Scroll/Viewport/Content");
        var buttons = ScreenSizePresets
            .Select(preset =>
            {
                var button = template.Clone(content).Scaled(1);
                button.SetActive(true);
                foreach (var text in button.AllBelow<Text>())
                    text.Value = preset;
                button
                    .Get<QRWCommonButton>()
                    .SetOnClick(() =>
                    {
                        var sides = preset.Split('x');
                        (resizeInputFieldW_.Value, resizeInputFieldH_.Value) = (sides[0], sides[1]);
                    });
                return button;
            })
            .ToList();
        while (!isBack)
            yield return null;
        screenSizeEditLayer_.SetActive(false);
        buttons.ForEach(button => button.Destroy());
    }

    void OnScreenResize()
    {
        if (
            !int.TryParse(resizeInputFieldW_.Value, out int width)
            || !int.TryParse(resizeInputFieldH_.Value, out int height)
        )
            return;
        var display = App.Host.Display;
        var (deviceWidth, deviceHeight) = display.CurrentResolution;
        var (fittedWidth, fittedHeight, refreshRate) = FitScreenSize(width, height, deviceWidth, deviceHeight);
        display.SetResolution(fittedWidth, fittedHeight, fullScreen: false, refreshRate);
        if (!FitsAsGiven(width, height, deviceWidth, deviceHeight))
            (resizeInputFieldW_.Value, resizeInputFieldH_.Value) = ($"{fittedWidth}", $"{fittedHeight}");
    }

    /// <summary>Whether a size is set as it stands: at least 400 × 300 and inside the display less its room.</summary>
    static bool FitsAsGiven(int width, int height, int deviceWidth, int deviceHeight) =>
        height >= 300 && width >= 400 && width <= deviceWidth - DisplayRoom && height <= deviceHeight - DisplayRoom;

    /// <summary>
    /// A size that fits inside the display, less <see cref="DisplayRoom"/> on each length, is kept at 60 Hz; any other,
    /// or one smaller than 400 × 300, is brought to the largest size of its shape that fits.
    /// </summary>
    public static (int Width, int Height, int? RefreshRate) FitScreenSize(
        int width,
        int height,
        int deviceWidth,
        int deviceHeight
    )
    {
        float roomWidth = deviceWidth - DisplayRoom;
        float roomHeight = deviceHeight - DisplayRoom;
        if (FitsAsGiven(width, height, deviceWidth, deviceHeight))
            return (width, height, 60);
        if (width > height)
        {
            float fittedHeight = MathF.Min(roomWidth * height / width, roomHeight);
            return ((int)((float)width / height * fittedHeight), (int)fittedHeight, null);
        }
        float fittedWidth = MathF.Min(roomHeight * width / height, roomWidth);
        return ((int)fittedWidth, (int)((float)height / width * fittedWidth), 60);
    }
}
