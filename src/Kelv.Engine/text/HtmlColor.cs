/*
 * Turns colour text into a Color by bringing each hex form to eight digits before one parse, and
 * looks up text without a leading "#" by name; what fits neither gives null, not an exception.
 */
using System.Globalization;

namespace Kelv.Engine;

/// <summary>Colours written as on the web: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a basic name.</summary>
public static class HtmlColor
{
    static readonly Dictionary<string, uint> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = 0x00FFFF,
        ["black"] = 0x000000,
        ["blue"] = 0x0000FF,
        ["brown"] = 0xA52A2A,
        ["cyan"] = 0x00FFFF,
        ["fuchsia"] = 0xFF00FF,
        ["gray"] = 0x808080,
        ["green"] = 0x008000,
        ["grey"] = 0x808080,
        ["lime"] = 0x00FF00,
        ["magenta"] = 0xFF00FF,
        ["maroon"] = 0x800000,
        ["navy"] = 0x000080,
        ["olive"] = 0x808000,
        ["orange"] = 0xFFA500,
        ["purple"] = 0x800080,
        ["red"] = 0xFF0000,
        ["silver"] = 0xC0C0C0,
        ["teal"] = 0x008080,
        ["white"] = 0xFFFFFF,
        ["yellow"] = 0xFFFF00,
    };

    public static Color? Parse(string? text)
    {
        // Null text fails the pattern too, and is looked up as an empty name, which the table
        // lacks.
        if (text is not ['#', .. string digits])
            return Named.TryGetValue(text ?? "", out uint rgb) ? Color.Hex(rgb) : null;
        // Doubles each digit: "F80" becomes "FF8800".
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        // Comes after the doubling, so that three-digit colours also gain full alpha.
        if (digits.Length == 6)
            digits += "FF";
        // For "FF880080" the shift leaves 0xFF8800 and the low byte gives alpha 128 / 255, about
        // 0.5.
        return digits.Length == 8 && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint rgba)
            ? Color.Hex(rgba >> 8, (byte)rgba / 255f)
            : null;
    }
}
