using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace KelvApp;

/// <summary>A text that shows a picture for each known code, a psi and three characters. Its children hold the pictures.</summary>
public sealed class EmojiText : Text
{
    const char Psi = '\u03A8';
    const char emSpace = '\u2001';
    const int CodeLength = 4;

    static Dictionary<string, string>? resourcesByCode;

    readonly List<EmojiStruct> emojis = [];

    /// <summary>A code, and where its blank lies in the shown text.</summary>
    readonly record struct EmojiStruct(int posIndex, string des);

    /// <summary>Reads back with a wide blank for each picture.</summary>
    [AllowNull]
    public override string Value
    {
        get => base.Value;
        set
        {
            // An empty text empties the label too, rather than leave the last one and its pictures standing.
            base.Value = ParserText(value ?? "");
            if (IsRunning)
                StartRoutine(ShowEmoji());
        }
    }

    static Dictionary<string, string> data => resourcesByCode ??= LoadCodes();

    public string ParserText(string text)
    {
        emojis.Clear();
        var shown = new StringBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            if (
                text[i] == Psi
                && i + CodeLength <= text.Length
                && text.Substring(i, CodeLength) is var code
                && data.ContainsKey(code)
            )
            {
                emojis.Add(new(shown.Length, code));
                shown.Append(emSpace);
                i += CodeLength - 1;
            }
            else
                shown.Append(text[i]);
        }
        return shown.ToString();
    }

    static byte[]? asset_;

    /// <summary>The packaged table of codes and pictures; null, with an error logged, while it is missing.</summary>
    static byte[]? asset
    {
        get
        {
            asset_ ??= Util.LoadResourceBinary("EmojiData");
            if (asset_ is null)
                Util.Err("_asset is null");
            return asset_;
        }
    }

    static Dictionary<string, string> LoadCodes()
    {
        Dictionary<string, string> codes = [];
        if (asset is not { } table)
            return codes;
        foreach (var row in CsvRow.All(table))
        {
            if (!codes.TryAdd(row.Text("key"), row.Text("sprite")))
                Util.Err("emoji repeat,key:" + row.Text("key"));
        }
        return codes;
    }

    IEnumerator ShowEmoji()
    {
        yield return Wait.EndOfFrame;
        Layout.Update();
        GlyphQuad[] cells = [.. Glyphs];
        foreach (var (index, emoji) in emojis.Index())
        {
            var holder = Node.Children.ElementAtOrDefault(index) ?? Node.Create("emoji", Node).With<Image>();
            var blank = Array.Find(cells, cell => cell.Index == emoji.posIndex).Pen;
            holder.AnchorMin = holder.AnchorMax = holder.Pivot = new(0, 1);
            holder.Sized(FontSize, FontSize).LocalPosition = new(blank.X, blank.Y + (int)(2 * FontSize) / 3, 0);
            holder.Get<Image>().Sprite = Resources.Load<Sprite>(data[emoji.des]);
        }
        foreach (var (index, holder) in Node.Children.Index())
            holder.SetActive(index < emojis.Count);
    }
}
