namespace KelvApp;

/// <summary>Helpers for writing labels.</summary>
public static class TextExtensions
{
    /// <summary>Sets a text and narrows it when it is wider than its box; its wrapping and fitting are the label's own.</summary>
    public static void SetScaledText(this Text label, string text)
    {
        label.Node.LocalScale = Vector3.One;
        label.Value = text;
        // A squeezing label already narrows its lines to its box, which is what the scale would do; both would narrow twice.
        if (label.Fit == TextFit.Squeeze)
            return;
        if (label.Node.Width < label.PreferredWidth)
            label.Node.Scaled(label.Node.Width / label.PreferredWidth, 1);
    }

    /// <summary>Tables write a line break as "|".</summary>
    public static string WithLineBreaks(this string text) => text.Replace('|', '\n');
}
