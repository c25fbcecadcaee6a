namespace jp_co_tolvane_data;

public enum JSONType
{
    JTInteger,
    JTFloat,
    JTBoolean,
    JTString,
    JTObject,
    JTArray,
}

/// <summary>One value of a document. A scalar is kept as text; its type only decides how it is written.</summary>
public sealed class JSON2Node : IEquatable<JSON2Node>
{
    public JSONType type;
    public string? sVal;
    public JSON2Object? oVal;
    public JSON2Array? aAry;

    public static implicit operator JSON2Node(int value) => Of(value);

    public static implicit operator JSON2Node(long value) => Of(value);

    public static implicit operator JSON2Node(float value) => Of(value);

    public static implicit operator JSON2Node(string value) => Of(value);

    public static implicit operator JSON2Node(JSON2Array value) => Of(value);

    internal static JSON2Node Scalar(JSONType type, string? text) => new() { type = type, sVal = text };

    internal static JSON2Node Of(string? text) => Scalar(JSONType.JTString, text);

    internal static JSON2Node Of(long value) => Scalar(JSONType.JTInteger, Parser.format(value));

    internal static JSON2Node Of(float value) => Scalar(JSONType.JTFloat, Parser.format(value));

    internal static JSON2Node Of(bool value) => Scalar(JSONType.JTBoolean, value ? "true" : "false");

    internal static JSON2Node Of(JSON2Object value) => new() { type = JSONType.JTObject, oVal = value };

    internal static JSON2Node Of(JSON2Array value) => new() { type = JSONType.JTArray, aAry = value };

    /// <summary>Containers that both nodes have exchange their contents; a container that only one has moves over.</summary>
    public void swap(JSON2Node other)
    {
        (type, other.type) = (other.type, type);
        (sVal, other.sVal) = (other.sVal, sVal);
        if (oVal != null && other.oVal != null)
            oVal.swap(other.oVal);
        else
            (oVal, other.oVal) = (other.oVal, oVal);
        if (aAry != null && other.aAry != null)
            aAry.swap(other.aAry);
        else
            (aAry, other.aAry) = (other.aAry, aAry);
    }

    public bool Equals(JSON2Node? other) =>
        other is not null && sVal == other.sVal && oVal == other.oVal && aAry == other.aAry;

    public override bool Equals(object? obj) => Equals(obj as JSON2Node);

    public override int GetHashCode() => HashCode.Combine(sVal, oVal, aAry);

    public static bool operator ==(JSON2Node? a, JSON2Node? b) => Equals(a, b);

    public static bool operator !=(JSON2Node? a, JSON2Node? b) => !Equals(a, b);
}
