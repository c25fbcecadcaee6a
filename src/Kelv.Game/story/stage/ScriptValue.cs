using System.Globalization;

namespace KelvApp;

/// <summary>Reads the times, points and colours that scripts write as text.</summary>
static class ScriptValue
{
    /// <summary>The number that a word stands for in the exchange table, or the text's own.</summary>
    public static int? ExchangedInt(string? text) => MasterData.Get().mStoryExchangeData.Exchange(text).AsInt();

    /// <summary>Seconds from tenths of a second.</summary>
    public static float Tenths(string? text, float fallback) => (text.AsFloat() ?? fallback) / 10;

    /// <summary>"x y z"; what is missing or unreadable is 0.</summary>
    public static Vector3 Point(string? text)
    {
        string[] parts = (text ?? "").Split(' ');
        float Part(int index) => parts.ElementAtOrDefault(index).AsFloat() ?? 0;
        return new(Part(0), Part(1), Part(2));
    }

    /// <summary>A point whose y counts downwards in the script.</summary>
    public static Vector2 DownwardPoint(string? text) => Point(text).AsVector2() * new Vector2(1, -1);

    /// <summary>A portrait's brightness: AABBGGRR.</summary>
    public static Color PortraitBrightness(string? text) =>
        Hex(text) is { } bits
            ? Color.FromBytes((byte)bits, (byte)(bits >> 8), (byte)(bits >> 16), (byte)(bits >> 24))
            : Color.White;

    /// <summary>A background's or still's brightness: AAGGBBRR. An unreadable one hides the picture.</summary>
    public static Color PictureBrightness(string? text)
    {
        uint bits = Hex(text ?? "FFFFFFFF") ?? 0;
        return Color.FromBytes((byte)bits, (byte)(bits >> 16), (byte)(bits >> 8), (byte)(bits >> 24));
    }

    static uint? Hex(string? text) =>
        uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint bits) ? bits : null;
}
