using System.Text;

namespace Kelv.Playtest;

/// <summary>Reads the screen as a player does, who cannot tell where one text element ends and the next begins.</summary>
static class Reading
{
    /// <summary>A row in smaller type than this share of its neighbours' holds readings, not the sentence.</summary>
    const float RubyShare = 0.7f;

    /// <summary>The characters of a text that no mask hides, and the place of each.</summary>
    sealed record Passage(Text Element, string Characters, List<Vector2> Places);

    /// <summary>Whole texts first, then parts of one, then stretches over several elements.</summary>
    public static IEnumerable<Spot> Find(string wanted)
    {
        wanted = Plain(wanted);
        if (wanted == "")
            return [];
        List<Passage> passages = [.. Passages()];
        passages.Reverse();
        IEnumerable<Spot> inOne = passages
            .Where(passage => passage.Characters.Contains(wanted, StringComparison.Ordinal))
            .OrderBy(passage => passage.Characters != wanted)
            .ThenBy(passage => Sight.ControlOf(passage.Element.Node) is null)
            .SelectMany(passage => Locate([passage], wanted));
        IEnumerable<Spot> inSeveral = passages
            .GroupBy(passage => passage.Element.Node.Parent?.Parent)
            .Where(relatives => relatives.Count() > 1)
            .SelectMany(relatives => Locate(InReadingOrder([.. relatives]), wanted));
        return inOne.Concat(inSeveral);
    }

    /// <summary>What the visible texts on and below a node say.</summary>
    public static string Under(Node? node) =>
        string.Concat(
            Passages()
                .Where(passage => node is not null && passage.Element.Node.IsWithin(node))
                .Select(passage => passage.Element.PlainValue)
        );

    /// <summary>Every visible text. Siblings of one character each, as a story has them, come as one.</summary>
    public static IEnumerable<(Spot Spot, string Text)> All() =>
        Passages()
            .GroupBy(passage => passage.Characters.Length == 1 ? passage.Element.Node.Parent : passage.Element.Node)
            .Select(group =>
                (
                    new Spot(group.First().Element.Node, group.First().Places[group.First().Places.Count / 2]),
                    string.Concat(group.Select(passage => passage.Element.PlainValue))
                )
            );

    internal static string Plain(string text) => string.Concat(text.Where(character => !char.IsWhiteSpace(character)));

    /// <summary>The passages of the last survey read, which serve as long as it does.</summary>
    static (IEnumerable<Sighting>? Survey, List<Passage> Passages) lastRead = (null, []);

    /// <summary>Not to be changed: it serves every question of a frame.</summary>
    static List<Passage> Passages()
    {
        IEnumerable<Sighting> survey = Sight.Visible();
        if (!ReferenceEquals(survey, lastRead.Survey))
            lastRead = (survey, [.. survey.Select(Read).OfType<Passage>()]);
        return lastRead.Passages;
    }

    static Passage? Read(Sighting sighting)
    {
        if (sighting.Graphic is not Text { Alpha: > Sight.FaintestAlpha } text)
            return null;
        StringBuilder characters = new();
        List<Vector2> places = [];
        // Each glyph is placed as the camera's own mapping would place it, with its matrix made once for the text.
        Matrix4x4 toScreen = sighting.Camera.WorldToScreenMatrix;
        Span<char> encoded = stackalloc char[2];
        foreach (GlyphQuad glyph in text.Glyphs)
        {
            if (!Rune.TryGetRuneAt(text.Value, glyph.Index, out Rune rune) || Rune.IsWhiteSpace(rune))
                continue;
            Vector3 middle = text.Node.ToWorld(new Vector3((glyph.TopRight + glyph.BottomLeft) / 2, 0));
            Vector4 point = Vector4.Transform(middle, toScreen);
            Vector2 place = new(point.X / point.W, point.Y / point.W);
            if (!sighting.Window.Contains(place))
                continue;
            int length = rune.EncodeToUtf16(encoded);
            characters.Append(encoded[..length]);
            for (int i = 0; i < length; i++)
                places.Add(Sight.Flip(place));
        }
        return places.Count > 0 ? new Passage(text, characters.ToString(), places) : null;
    }

    static List<Passage> InReadingOrder(List<Passage> passages)
    {
        List<List<Passage>> rows = [];
        foreach (Passage passage in passages.OrderBy(passage => passage.Places[0].Y))
        {
            if (rows is [.., var row] && passage.Places[0].Y - row[0].Places[0].Y < row[0].Element.FontSize / 2)
                row.Add(passage);
            else
                rows.Add([passage]);
        }
        float largest = passages.Max(passage => passage.Element.FontSize);
        return
        [
            .. rows.OrderBy(row => row.All(passage => passage.Element.FontSize < largest * RubyShare))
                .SelectMany(row => row.OrderBy(passage => passage.Places[0].X)),
        ];
    }

    static IEnumerable<Spot> Locate(List<Passage> passages, string wanted)
    {
        int start = string.Concat(passages.Select(passage => passage.Characters))
            .IndexOf(wanted, StringComparison.Ordinal);
        return start < 0
            ? []
            : passages
                .SelectMany(passage => passage.Places.Select(place => new Spot(passage.Element.Node, place)))
                .Skip(start + wanted.Length / 2)
                .Take(1);
    }
}
