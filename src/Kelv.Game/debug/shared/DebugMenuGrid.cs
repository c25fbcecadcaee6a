using System.Runtime.CompilerServices;

namespace KelvApp;

/// <summary>The grid of tool buttons that the in-game and the title debug menus list, a row at a time.</summary>
static class DebugMenuGrid
{
    public const float EntryWidth = 204;
    public const float EntryHeight = 84;
    public const float EntryGap = 12;

    /// <summary>The width of the window around a list of rows of <paramref name="columns"/> buttons.</summary>
    public static float WindowWidth(int columns) => RowWidth(columns) + 56;

    /// <summary>The width that a row of <paramref name="columns"/> buttons takes.</summary>
    public static float RowWidth(int columns) => columns * (EntryWidth + EntryGap);

    /// <summary>A row of the list: the buttons "Button1" to "Button<paramref name="columns"/>", centred on the third.</summary>
    public static Node Row(int columns) =>
        new Node(
            "TopMenuScrollOne",
            Enumerable
                .Range(1, columns)
                .Select(number =>
                    Kit.Button($"Button{number}", "", ButtonLook.Tile)
                        .Sized(EntryWidth, EntryHeight)
                        .At((number - 3) * (EntryWidth + EntryGap), 0)
                )
        ).AsRow(EntryHeight);

    /// <summary>Gives each button of a row its entry's label and request; the buttons beyond the entries hide.</summary>
    /// <remarks>
    /// The lists refill every row every frame, so a fill makes nothing once each button has been filled: the button
    /// keeps one click handler that asks for the entry of its latest fill. A row whose entries, request and labels are
    /// those of its latest fill, in a tree of the same shape, is left as that fill left it: the labels are still
    /// asked for, but its buttons and their texts, which nothing else writes, are not walked again.
    /// </remarks>
    public static void FillRow<TEntry>(
        Node node,
        IReadOnlyList<TEntry> entries,
        int columns,
        Func<TEntry, string> label,
        Action<TEntry> choose
    )
    {
        var filled = Filled<TEntry>.Of(node);
        if (filled.Holds(entries, columns, label, choose))
            return;
        filled.Begin(entries, columns, choose);
        for (int i = 0; i < columns; i++)
        {
            var button = node.Get(ButtonName(i + 1));
            button.SetActive(i < entries.Count);
            if (i >= entries.Count)
                continue;
            var entry = entries[i];
            var click = Clicks<TEntry>.Of(button);
            (click.Entry, click.Choose) = (entry, choose);
            button.Get<QRWCommonButton>().SetOnClick(click.Handler);
            string? labelled = null;
            foreach (var text in click.TextsOf(button))
                text.Value = labelled = label(entry);
            filled.Note(i, entry, labelled);
        }
    }

    static readonly string[] ButtonNames = [.. Enumerable.Range(0, 9).Select(number => $"Button{number}")];

    static string ButtonName(int number) => number < ButtonNames.Length ? ButtonNames[number] : $"Button{number}";

    /// <summary>
    /// A button's click handler, made once, and the entry that its latest fill gave it; and the texts of its looks,
    /// found again only once the tree has changed shape.
    /// </summary>
    sealed class Clicks<TEntry>
    {
        static readonly ConditionalWeakTable<Node, Clicks<TEntry>> OfButton = new();

        public TEntry Entry = default!;
        public Action<TEntry> Choose = static _ => { };
        public readonly SimpleFunc Handler;
        readonly List<Text> texts = [];
        long textsAt = -1;

        Clicks() => Handler = () => Choose(Entry);

        public List<Text> TextsOf(Node button)
        {
            if (textsAt != Node.Shape)
            {
                texts.Clear();
                button.AddAllBelow(texts);
                textsAt = Node.Shape;
            }
            return texts;
        }

        public static Clicks<TEntry> Of(Node button) => OfButton.GetValue(button, static _ => new Clicks<TEntry>());
    }

    /// <summary>What a row's latest fill gave it: the entries, the request and each button's label.</summary>
    sealed class Filled<TEntry>
    {
        static readonly ConditionalWeakTable<Node, Filled<TEntry>> OfRow = new();

        long shape = -1;
        IReadOnlyList<TEntry>? entries;
        int count;
        int columns;
        Action<TEntry>? choose;
        TEntry[] shown = [];
        string?[] labels = [];
        bool complete;

        public static Filled<TEntry> Of(Node row) => OfRow.GetValue(row, static _ => new Filled<TEntry>());

        /// <summary>
        /// Whether a fill now would write what the latest one wrote: the same entries in the same list, the same
        /// request, and each button's label the very string it was given, in a tree that has not changed shape.
        /// </summary>
        public bool Holds(
            IReadOnlyList<TEntry> now,
            int columnsNow,
            Func<TEntry, string> label,
            Action<TEntry> chooseNow
        )
        {
            if (
                !complete
                || shape != Node.Shape
                || !ReferenceEquals(entries, now)
                || count != now.Count
                || columns != columnsNow
                || !ReferenceEquals(choose, chooseNow)
            )
                return false;
            int filledButtons = Math.Min(count, columns);
            for (int i = 0; i < filledButtons; i++)
            {
                var entry = now[i];
                if (!Same(entry, shown[i]))
                    return false;
                // A button without texts never asked for its label.
                if (labels[i] is { } last && !ReferenceEquals(label(entry), last))
                    return false;
            }
            return true;
        }

        public void Begin(IReadOnlyList<TEntry> now, int columnsNow, Action<TEntry> chooseNow)
        {
            (entries, count, columns, choose) = (now, now.Count, columnsNow, chooseNow);
            int filledButtons = Math.Min(count, columns);
            complete = filledButtons == 0;
            if (shown.Length < filledButtons)
                (shown, labels) = (new TEntry[filledButtons], new string?[filledButtons]);
            shape = Node.Shape;
        }

        // The entry itself, not one equal to it: the click handler hands its own entry on.
        static bool Same(TEntry a, TEntry b) =>
            typeof(TEntry).IsValueType ? EqualityComparer<TEntry>.Default.Equals(a, b) : ReferenceEquals(a, b);

        public void Note(int button, TEntry entry, string? label)
        {
            (shown[button], labels[button]) = (entry, label);
            complete = button == Math.Min(count, columns) - 1;
        }
    }
}
