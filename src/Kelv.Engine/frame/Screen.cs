namespace Kelv.Engine;

/// <summary>
/// The screen as the game sees it, whatever the window's size: the window letterboxes and scales it.
/// Screen points have their origin at the bottom left.
/// </summary>
public static class Screen
{
    public const int Width = 1334;
    public const int Height = 750;

    public static Vector2 Size => new(Width, Height);
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Where the screen lies in a window of the given size.</summary>
    public static Rect FitInto(Vector2 window)
    {
        var size = Size * MathF.Min(window.X / Width, window.Y / Height);
        return new Rect((window - size) / 2, size);
    }
}
