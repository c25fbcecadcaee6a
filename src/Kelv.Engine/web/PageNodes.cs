/*
 * Makes one node per layout item and carries the user's input back into the document. Build sets
 * each node at the size and place the layout worked out. Typed text is written straight to its
 * element, while taps go through Tap, which ticks a box, opens a field or passes the element to
 * the activate callback. The two dictionaries link form elements to the nodes built for them, so a
 * label reaches a text field, and a radio button its group, only once those have been built.
 */
using AngleSharp.Dom;
using AngleSharp.Html.Dom;

namespace Kelv.Engine;

/// <summary>Builds a laid-out page from ordinary texts, images and controls, and keeps its forms and them in step.</summary>
/// <param name="activate">Told of a tapped link or submit button.</param>
sealed class PageNodes(Action<IElement> activate)
{
    const float CornerRadius = 8;
    const float FieldPadding = 12;

    static readonly ShapeStyle FieldLook = new()
    {
        Radius = CornerRadius,
        Stroke = PageStyle.Quiet,
        StrokeWidth = 2,
    };
    static readonly ShapeStyle ButtonLook = new() { Radius = ShapeStyle.Round, Fill = PageStyle.Accent };

    /// <summary>
    /// Holds the inner mark of each checkbox and radio button, which is shown while the element is
    /// checked.
    /// </summary>
    readonly Dictionary<IHtmlInputElement, Node> ticks = [];
    readonly Dictionary<IElement, InputField> fields = [];

    /// <summary>The words on a button; null for any other element.</summary>
    public static string? CaptionOf(IElement element) =>
        element switch
        {
            IHtmlButtonElement button => button.TextContent.Trim(),
            IHtmlInputElement { Type: "submit" or "button" or "reset" } input => input.GetAttribute("value") ?? "送信",
            _ => null,
        };

    /// <summary>
    /// Positions count from the page's top left corner, as in the layout, so the nodes fit a parent
    /// that starts there.
    /// </summary>
    public Node Build(PageItem item)
    {
        var node = item switch
        {
            PageItem.Fill fill => new Node("Fill").With(new Shape { Color = fill.Color }),
            PageItem.Words words => Words(words.Text, words.Style),
            PageItem.Picture picture => Tappable(
                new Node("Picture").With(new RawImage { Texture = picture.Texture }),
                picture.Target
            ),
            PageItem.FormControl control => FormControl(control.Element)
                .Named(control.Element.GetAttribute("name")?.Replace('/', '_') ?? "Control"),
            _ => throw new ArgumentOutOfRangeException(nameof(item)),
        };
        return node.Sized(item.Box.Width, item.Box.Height).AtTopLeft(item.Box.X, item.Box.Y);
    }

    /// <summary>
    /// The layout has already broken the lines, so wrapping is off. Rich text is off so that markup
    /// characters in a page's text show as they are.
    /// </summary>
    static Node Label(string text, Color color, Alignment alignment) =>
        new Node("Text").With(
            new Text
            {
                Value = text,
                Color = color,
                Alignment = alignment,
                RichText = false,
                Wrap = false,
            }
        );

    static Node Box(ShapeStyle look) => new Node("Box").With(new Shape { Style = look, CatchesPointer = true });

    Node Words(string words, PageStyle style)
    {
        var node = Label(words, style.Color, Alignment.Left)
            .Set<Text>(text => (text.FontSize, text.Bold) = (style.FontSize, style.Bold));
        // A target can also be something other than a link, such as a label; that stays tappable
        // without a line under it.
        if (style.Target is IHtmlAnchorElement)
            node.Holding(
                new Node("Underline")
                    .With(new Shape { Color = style.Color })
                    .AcrossBottom(height: 1, margin: style.FontSize / 6)
            );
        return Tappable(node, style.Target);
    }

    /// <summary>
    /// Needs a node that already has a graphic, which becomes the button's face and starts to catch
    /// the pointer. Without a target the node comes back unchanged. The disabled attribute is read
    /// once, when the node is built.
    /// </summary>
    Node Tappable(Node node, IElement? target)
    {
        if (target is null)
            return node;
        var face = node.Get<Graphic>();
        face.CatchesPointer = true;
        return node.With(
            new Button
            {
                Face = face,
                Interactable = !target.HasAttribute("disabled"),
                Clicked = () => Tap(target),
            }
        );
    }

    /// <summary>
    /// The order of the cases matters: tick boxes and buttons are inputs too, and would become text
    /// fields if the general input case came first. That last case takes the remaining input types
    /// as one-line fields. Fields start from the element's value and write each change back to it,
    /// so the document holds what the user typed.
    /// </summary>
    Node FormControl(IElement element) =>
        element switch
        {
            IHtmlInputElement { Type: "checkbox" or "radio" } box => Tappable(TickBox(box), box),
            IHtmlSelectElement select => Chooser(select),
            _ when CaptionOf(element) is { } caption => Tappable(
                Box(ButtonLook)
                    .Holding(Label(caption, Color.White, Alignment.Center).Fill().Set<Text>(text => text.Bold = true)),
                element
            ),
            IHtmlTextAreaElement area => Field(
                area,
                new InputField
                {
                    Multiline = true,
                    Value = area.Value,
                    Changed = text => area.Value = text,
                }
            ),
            IHtmlInputElement input => Field(
                input,
                new InputField
                {
                    IsPassword = input.Type == "password",
                    Value = input.Value,
                    Changed = text => input.Value = text,
                }
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(element)),
        };

    Node TickBox(IHtmlInputElement box)
    {
        var radius = box.Type == "radio" ? ShapeStyle.Round : CornerRadius / 2;
        // The mark is registered here so that Tick can switch it later, also when another radio
        // button of its group is tapped.
        var tick = ticks[box] = new Node("Tick")
            .With(new Shape { Style = ButtonLook with { Radius = radius } })
            .Fill(8);
        tick.SetActive(box.IsChecked);
        return Box(FieldLook with { Radius = radius }).Holding(tick);
    }

    /// <summary>Each tap moves on to the next option.</summary>
    static Node Chooser(IHtmlSelectElement select)
    {
        var label = Label(WebPage.ChosenOption(select)?.Text ?? "", PageStyle.Ink, Alignment.Left).Fill(FieldPadding);
        var arrow = Label("▼", PageStyle.Quiet, Alignment.Right).Named("Arrow").Fill(FieldPadding);
        return Box(FieldLook).Holding(label, arrow).With(new Button { Clicked = ChooseNext });

        void ChooseNext()
        {
            var chosen = WebPage.ChosenOption(select);
            // After the chosen option comes the next one, and after the last the first: with A, B
            // and C, a tap on C leads to A. If nothing is chosen the first is taken, and an empty
            // list gives null and a blank label.
            var next = select.Options.SkipWhile(option => option != chosen).Skip(1).FirstOrDefault()
                ?? select.Options.FirstOrDefault();
            // Setting each option leaves exactly the next one selected, even where several were
            // before.
            foreach (var option in select.Options)
                option.IsSelected = option == next;
            label.Get<Text>().Value = next?.Text ?? "";
        }
    }

    Node Field(IElement element, InputField field)
    {
        var alignment = field.Multiline ? Alignment.TopLeft : Alignment.Left;
        // Starts empty, as the text comes from the field's value. Only a multiline field wraps.
        var label = Label("", PageStyle.Ink, alignment)
            .Fill(FieldPadding)
            .Set<Text>(text => text.Wrap = field.Multiline);
        field.Label = label.Get<Text>();
        field.Placeholder = Label(element.GetAttribute("placeholder") ?? "", PageStyle.Quiet, alignment)
            .Named("Placeholder")
            .Fill(FieldPadding);
        // A missing, unreadable or negative maxlength becomes 0.
        field.CharacterLimit = int.TryParse(element.GetAttribute("maxlength"), out var limit) ? Math.Max(0, limit) : 0;
        field.Interactable = !element.HasAttribute("disabled") && !element.HasAttribute("readonly");
        // Lets Tap find the field when its label is tapped.
        fields[element] = field;
        return Box(FieldLook).Holding(field.Placeholder, label).With(field);
    }

    void Tap(IElement element)
    {
        if (element is IHtmlLabelElement label)
        {
            // An explicit id is looked up in the whole document; without one, the first input or
            // text area inside the label is meant. If none is found, the tap does nothing.
            var control = label.GetAttribute("for") is { } id
                ? label.Owner?.GetElementById(id)
                : label.QuerySelector("input, textarea");
            // The control is checked for the disabled attribute here because this path goes round
            // its own button. The second call of Tap gets the control, not a label, so it goes no
            // deeper.
            if (control is IHtmlInputElement or IHtmlTextAreaElement && !control.HasAttribute("disabled"))
                Tap(control);
        }
        else if (element is IHtmlInputElement { Type: "checkbox" or "radio" } box)
            Tick(box);
        else if (fields.TryGetValue(element, out var field))
            field.BeginEditing();
        else
            activate(element);
    }

    /// <summary>
    /// A tapped checkbox flips. A tapped radio button is checked and the others with its name and
    /// form are cleared, so tapping it again leaves it checked. Radio buttons outside any form
    /// share a null form and are grouped by name alone.
    /// </summary>
    void Tick(IHtmlInputElement tapped)
    {
        foreach (var (box, tick) in ticks)
        {
            if (tapped.Type == "radio" && box.Type == "radio" && box.Name == tapped.Name && box.Form == tapped.Form)
                box.IsChecked = box == tapped;
            else if (box == tapped)
                box.IsChecked = !box.IsChecked;
            // Refreshed for each box, not just the tapped one, since a radio button also clears
            // its neighbours.
            tick.SetActive(box.IsChecked);
        }
    }
}
