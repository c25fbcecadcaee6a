namespace KelvApp;

/// <summary>Helpers for writing labels.</summary>
public static class TextExtensions
{
    /// <summary>Sets a one-line text and narrows it when it is wider than its box.</summary>
    public static void SetScaledText(this Text label, string text)
    {
        label.Node.LocalScale = Vector3.One;
        label.Value = text;
        // A label that squeezes its own lines must not be narrowed twice.
        if (label.Fit == TextFit.Squeeze)
            return;
        (label.Fit, label.Wrap) = (TextFit.Overflow, false);
        if (label.Node.Width < label.PreferredWidth)
            label.Node.Scaled(label.Node.Width / label.PreferredWidth, 1);
    }

    /// <summary>Tables write a line break as "|".</summary>
    public static string WithLineBreaks(this string text) => text.Replace('|', '\n');
}
