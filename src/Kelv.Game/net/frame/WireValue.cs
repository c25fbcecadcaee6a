global using BodyMember = (string Key, KelvApp.WireValue Value);

namespace KelvApp;

/// <summary>A value in a request body, so that a command can list its members as (key, value) pairs.</summary>
readonly record struct WireValue(JSON2Node Node)
{
    public static implicit operator WireValue(long number) => new(JSON2Node.Of(number));

    /// <summary>The server takes truth values as 1 and 0.</summary>
    public static implicit operator WireValue(bool flag) => flag ? 1 : 0;

    public static implicit operator WireValue(string? text) => new(JSON2Node.Of(text));

    public static implicit operator WireValue(JSON2Array array) => new(JSON2Node.Of(array));
}
