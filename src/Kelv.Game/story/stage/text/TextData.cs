/*
 * Carries one piece of a parsed line from MessageLine, which creates the pieces, to TextMessage,
 * which draws each as a text or picture node. The colour type selects more than a colour: it also
 * sets the font size and whether the piece can be tapped. TextMessage asks the two static lookups
 * only for types other than COLOR_DEF and COLOR_DIRECT_SET, whose colours come from the message's
 * defaults and from the piece itself. RubyData points at pieces by index, so it is valid only with
 * the list it was built for.
 */
namespace KelvApp;

/// <summary>One piece of a line of a message: some text of one colour, or a picture character.</summary>
/// <param name="val_">The id of a glossary word, or the tile of a picture.</param>
public sealed record TextData(
    string textStr_,
    TextData.ColorType textColorType_ = TextData.ColorType.COLOR_DEF,
    int val_ = 0
)
{
    public enum TextCategory
    {
        TEXT_DEF,
        TEXT_EMOJI,
    }

    /// <summary>
    /// The colour lookups match on the numbers, so inserting or reordering members would change
    /// which colours they get.
    /// </summary>
    public enum ColorType
    {
        COLOR_DEF,
        COLOR_EMPHASIZE,
        COLOR_SELECTED,
        COLOR_REDUCTION,
        COLOR_WORD,
        COLOR_NON_ACTIVE,

        /// <summary>Plus a character's number, 1 to 30.</summary>
        COLOR_CHARA = 100,
        COLOR_DIRECT_SET = 300,
    }

    public TextCategory category_ { get; init; }

    // Only for COLOR_DIRECT_SET.
    public Color color_ { get; init; }
    public Color frameColor_ { get; init; }

    /// <summary>
    /// Character 3 arrives as 100 + 3 = 103; a number without an arm, such as 3 or 121, is white.
    /// </summary>
    public static Color GetTextColor(ColorType type) =>
        (int)type switch
        {
            1 => Color.FromBytes(241, 17, 46),
            2 => Color.FromBytes(255, 255, 150),
            4 => Color.FromBytes(100, 255, 200),
            5 => Color.FromBytes(166, 170, 170),
            101 or 109 or 117 => Color.FromBytes(200, 200, 255),
            102 or 110 or 118 => Color.FromBytes(255, 234, 255),
            103 or 107 or 111 or 115 or 119 => Color.FromBytes(255, 255, 127),
            104 or 112 or 120 => Color.FromBytes(255, 160, 255),
            105 or 113 => Color.FromBytes(255, 168, 84),
            106 or 114 => Color.FromBytes(255, 230, 255),
            108 or 116 => Color.FromBytes(127, 226, 170),
            _ => Color.White,
        };

    /// <summary>
    /// Unlike the text colours, 121 to 130 have arms here, so 121 is white text outlined in (126,
    /// 100, 0).
    /// </summary>
    public static Color GetTextFrameColor(ColorType type) =>
        (int)type switch
        {
            2 => Color.FromBytes(150, 150, 40),
            4 => Color.FromBytes(40, 150, 100),
            5 => Color.FromBytes(20, 20, 20),
            101 or 109 or 117 or 127 => Color.FromBytes(100, 100, 255),
            102 or 110 or 118 or 128 => Color.FromBytes(67, 58, 70),
            103 or 111 or 119 or 121 or 129 => Color.FromBytes(126, 100, 0),
            104 or 112 or 120 or 122 or 130 => Color.FromBytes(109, 40, 72),
            105 => Color.FromBytes(106, 28, 14),
            106 or 114 or 124 => Color.FromBytes(128, 60, 80),
            107 or 115 or 125 => Color.FromBytes(92, 105, 0),
            108 or 116 or 126 => Color.FromBytes(0, 56, 24),
            113 or 123 => Color.FromBytes(106, 168, 84),
            _ => Color.FromBytes(51, 51, 51),
        };
}

/// <summary>A reading over a run of pieces.</summary>
public sealed record RubyData(string rubyStr_, int targetTextDataIdx, int PieceCount);
