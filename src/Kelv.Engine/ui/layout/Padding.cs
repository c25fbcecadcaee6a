/*
 * Holds four margins and offers them as vectors, so that layout code can index them by axis, 0 for
 * horizontal and 1 for vertical.
 */
namespace Kelv.Engine;

/// <summary>The margins inside a rectangle.</summary>
public readonly record struct Padding(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public static Padding All(float margin) => new(margin, margin, margin, margin);

    public static Padding Sides(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    public Vector2 TopLeft => new(Left, Top);
    public Vector2 Total => new(Left + Right, Top + Bottom);
}
