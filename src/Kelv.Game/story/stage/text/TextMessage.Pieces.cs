/*
 * Lays out one parsed line under its mask: LayOut puts the pieces side by side, then centres the
 * readings over them, and returns the width that AddText gives to the mask. Nodes come from four
 * pools, which SetText clears and AddText goes on drawing from. A node keeps the state of its last
 * use, so whatever differs between pieces has to be set again after each Take.
 */
using static KelvApp.TextData;

namespace KelvApp;

// Turns the pieces of a line into nodes, which are reused from message to message.
public sealed partial class TextMessage
{
    const string EmojiSheet = "Story/ui/fo_smbl";
    const int EmojiTilesPerRow = 5;
    const float SmallestReading = 15;
    const float OutlineWidth = 1.5f;

    /// <summary>
    /// The first "used" nodes belong to the current message; the rest are hidden spares.
    /// </summary>
    sealed class Pool(string name)
    {
        readonly List<Node> nodes = [];
        int used;

        public Node Take(Node parent, Func<string, Node> make)
        {
            // A node is made only when no spare is left; names count from 1, so the third text is
            // "Text3".
            if (used == nodes.Count)
                nodes.Add(make($"{name}{used + 1}").Spawn(parent));
            var node = nodes[used++];
            // A spare may still hang under the mask of a different line.
            node.SetParent(parent);
            node.SetActive(true);
            return node;
        }

        public void Clear()
        {
            nodes.ForEach(node => node.SetActive(false));
            used = 0;
        }
    }

    readonly Pool lineMasks_ = new("LineMask");
    readonly Pool texts_ = new("Text");
    readonly Pool rubys_ = new("Ruby");
    readonly Pool emojis_ = new("Emoji");

    /// <summary>
    /// The middle of the mask's height, measured down from its top, less 1: a font size of 28 gives
    /// -(28 + 30) / 2 - 1 = -30.
    /// </summary>
    float TextY => -(FONT_SIZE_DEFAULT + LinePadding) / 2 - 1;

    /// <summary>As large as a caption where the gap between the lines allows it.</summary>
    float ReadingSize => Math.Clamp(lineSizeHeight_ - FONT_SIZE_DEFAULT, SmallestReading, Theme.CaptionSize);

    /// <summary>
    /// Half of both sizes above the text's centre, so the reading sits directly on the characters:
    /// sizes 28 and 16 give -30 + 22 = -8.
    /// </summary>
    float ReadingY => TextY + (FONT_SIZE_DEFAULT + ReadingSize) / 2;

    Node NewMask(string name) =>
        new Node(name) { IsGenerated = true }
            .Pivoted(0, 1)
            .Sized(0, FONT_SIZE_DEFAULT + LinePadding)
            .Clipped();

    /// <summary>
    /// With this pivot, x is a piece's left edge and y its vertical centre, which is what LayOut
    /// passes to At.
    /// </summary>
    static Node NewPiece(string name) => new Node(name).Anchored(0, 1).Pivoted(0, 0.5f);

    static Node NewText(string name) =>
        NewPiece(name)
            .With(
                new Text
                {
                    Wrap = false,
                    RichText = false,
                    Bold = true,
                }
            );

    /// <returns>The line's width.</returns>
    float LayOut(MessageLine line, Node mask)
    {
        // An array: a list of numbers is code compiled at a story's first line.
        var edges = new float[line.textDatas_.Count + 1];
        for (int index = 0; index < line.textDatas_.Count; index++)
        {
            var piece = line.textDatas_[index];
            var node =
                piece.category_ == TextCategory.TEXT_EMOJI ? ShowPicture(piece.val_, mask) : ShowText(piece, mask);
            // Piece i spans edges[i] to edges[i + 1]: widths of 28, 28 and 14 give 0, 28, 56, 70.
            edges[index + 1] = edges[index] + node.At(edges[index], TextY).Width;
        }

        float width = edges[^1];
        foreach (var ruby in line.rubyDatas_)
        {
            var node = Write(rubys_.Take(mask, NewText), new(ruby.rubyStr_), ReadingSize).Node;
            // With those edges, a reading over pieces 1 and 2 is centred on (28 + 70) / 2 = 49.
            float centre = (edges[ruby.targetTextDataIdx] + edges[ruby.targetTextDataIdx + ruby.PieceCount]) / 2;
            // A long reading at either end of the line is moved inwards, or the clip area would cut it.
            node.At(MathF.Max(0, MathF.Min(centre - node.Width / 2, width - node.Width)), ReadingY);
        }
        return width;
    }

    Node ShowText(TextData piece, Node mask)
    {
        var text = Write(texts_.Take(mask, NewText), piece, GetFontSize(piece.textColorType_));
        // Set in both cases, because a reused node may have been a glossary word before.
        text.CatchesPointer = piece.textColorType_ == ColorType.COLOR_WORD;
        if (text.CatchesPointer)
            MakeGlossaryWord(text, piece.val_);
        return text.Node;
    }

    Node ShowPicture(int tile, Node mask)
    {
        var node = emojis_.Take(mask, name =>
            NewPiece(name).With(new RawImage { Texture = Resources.Load<Texture>(EmojiSheet) })
        );
        // Tiles count along the rows from the top, while the region's y is taken from the bottom:
        // tile 7 is row 1, column 2, at (0.4, 0.6).
        var (row, column) = Math.DivRem(tile, EmojiTilesPerRow);
        const float share = 1f / EmojiTilesPerRow;
        node.Get<RawImage>().Region = new(column * share, 1 - (row + 1) * share, share, share);
        return node.Sized(FONT_SIZE_DEFAULT, FONT_SIZE_DEFAULT);
    }

    Text Write(Node node, TextData piece, float size)
    {
        var text = node.Get<Text>();
        (text.Value, text.FontSize, text.OutlineWidth) = (piece.textStr_, size, OutlineWidth);
        (text.Color, text.OutlineColor) = piece.textColorType_ switch
        {
            ColorType.COLOR_DEF => (defaultTextColor_, defaultOutlineColor_),
            ColorType.COLOR_DIRECT_SET => (piece.color_, piece.frameColor_),
            var type => (GetTextColor(type), GetTextFrameColor(type)),
        };
        // Comes after the text and font size are set, since the preferred width depends on them;
        // LayOut advances by this width.
        node.Sized(text.PreferredWidth, size + LinePadding / 2);
        return text;
    }
}
