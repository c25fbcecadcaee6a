namespace KelvApp;

// Input, and the fit of the reference screen that all layouts are drawn for.
public static partial class Util
{
    public const float SCREEN_WIDTH = 1334;
    public const float SCREEN_HEIGHT = 750;
    public const float SCREEN_WIDTH_HARF = SCREEN_WIDTH / 2;
    public const float SCREEN_HEIGHT_HARF = SCREEN_HEIGHT / 2;

    /// <summary>The frames of the last whole second, while a <see cref="FrameRateCounter"/> runs.</summary>
    public static int fps { get; set; }

    public static bool IsEnablePressEscape { get; set; } = true;

    public static bool IsTouch() => Input.IsPointerDown;

    public static bool IsPressEscape() => IsEnablePressEscape && Input.BackReleased;

    public static void SetMultiTouch(bool isOn)
    {
        Tr($"SetMultiTouch_{isOn}");
        Input.MultiTouch = isOn;
    }

    public static void SetDragThreshold(float value) => Input.DragThreshold = value;

    /// <summary>The pointer in reference units from the top left, so y runs from 0 down to -750.</summary>
    public static Vector2 GetScreenPosition2D(Vector2? pointer = null)
    {
        ScreenScale(out float w, out float h);
        var point = pointer ?? Input.PointerPosition;
        return new(point.X / w, (point.Y - Screen.Height) / h);
    }

    public static void ScreenScale(out float w, out float h) =>
        (w, h) = (Screen.Width / SCREEN_WIDTH, Screen.Height / SCREEN_HEIGHT);

    /// <summary>The share of each axis that the reference screen fills when it is fitted into the screen.</summary>
    public static void ScreenScaleNormalize(out float w, out float h)
    {
        ScreenScale(out float across, out float down);
        (w, h) = across < down ? (1, across / down) : (down / across, 1f);
    }

    public static Rect ScreenViewPort() => ScreenViewPort(0, 0, SCREEN_WIDTH, SCREEN_HEIGHT);

    /// <summary>A rectangle in reference units as a camera's viewport.</summary>
    public static Rect ScreenViewPort(float x, float y, float width, float height)
    {
        ScreenScaleNormalize(out float w, out float h);
        return new(
            x / SCREEN_WIDTH * w + (1 - w) / 2,
            y / SCREEN_HEIGHT * h + (1 - h) / 2,
            width / SCREEN_WIDTH * w,
            height / SCREEN_HEIGHT * h
        );
    }

    /// <summary>Shrinks a node by as much as the screen is narrower than the reference one.</summary>
    public static float SetObjectScaleScreenRaito(Node tf)
    {
        ScreenScaleNormalize(out _, out float factor);
        tf.LocalScale = new(factor, factor, 1);
        return factor;
    }

    public static Rect SafeArea() => Screen.SafeArea;
}
