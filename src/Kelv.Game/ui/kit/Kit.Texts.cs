namespace KelvApp;

public static partial class Kit
{
    /// <summary>Centred body text in ink that shrinks rather than leave its box. Give it a size or let it fill.</summary>
    public static Node Label(string name, string text = "", float size = Theme.BodySize) =>
        new Node(name).With(
            new Text
            {
                Value = text,
                FontSize = size,
                Color = Theme.Ink,
                Fit = TextFit.Shrink,
                MinFontSize = 14,
            }
        );

    public static Node Heading(string name, string text = "") => Label(name, text, Theme.HeadingSize).Bold();

    public static Node Caption(string name, string text = "") =>
        Label(name, text, Theme.CaptionSize).Tinted(Theme.Quiet);

    /// <summary>A window's text, centred between its title and its buttons.</summary>
    public static Node Message(string name, string text = "") =>
        Label(name, text)
            .Inset(40, TitleHeight + 12, 40, ButtonBarHeight)
            .Set<Text>(message => message.LineSpacing = 1.15f);

    /// <summary>Running text from the top left that is as tall as it needs, for scroll areas.</summary>
    public static Node Paragraph(string name, string text = "", float size = Theme.BodySize) =>
        Label(name, text, size)
            .Aligned(Alignment.TopLeft)
            .Set<Text>(paragraph => (paragraph.Fit, paragraph.LineSpacing) = (TextFit.Overflow, 1.15f))
            .With(new SizeFitter { FitsHeight = true });

    /// <summary>The name of a section within a window, after a gold bar.</summary>
    public static Node Subheading(string name, string text = "") =>
        Label(name, text)
            .Bold()
            .Aligned(Alignment.Left)
            .Holding(Box("Bar", Theme.Flat(Theme.Gold, 2)).Sized(6, 24).AtLeft(-16));

    public static Node Bold(this Node node) => node.Set<Text>(text => text.Bold = true);

    public static Node Aligned(this Node node, Alignment alignment) =>
        node.Set<Text>(text => text.Alignment = alignment);

    /// <summary>Keeps the text on its lines and narrows it when it is too long.</summary>
    public static Node Squeezed(this Node node) => node.Set<Text>(text => text.Fit = TextFit.Squeeze);

    /// <summary>One line at its full size that runs over its box, for a label that a scaled text narrows.</summary>
    public static Node OneLine(this Node node) =>
        node.Set<Text>(text => (text.Fit, text.Wrap) = (TextFit.Overflow, false));

    /// <summary>White with an outline, for text that stands on a picture.</summary>
    public static Node Outlined(this Node node, Color? outline = null) =>
        node.Set<Text>(text =>
            (text.Color, text.OutlineColor, text.OutlineWidth) = (Color.White, outline ?? Theme.Ink, 3)
        );
}
