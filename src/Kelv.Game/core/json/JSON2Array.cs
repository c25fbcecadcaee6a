using System.Diagnostics.CodeAnalysis;

namespace jp_co_tolvane_data;

/// <summary>A JSON array. A getter gives its fallback for an index out of range.</summary>
public sealed class JSON2Array
{
    public List<JSON2Node> nodes { get; set; } = [];

    public static JSON2Array loadJSON2Array(string? text) => JSON2Parser.parseArray(text);

    public static JSON2Array of(IEnumerable<int> values) => new() { nodes = [.. values.Select(n => JSON2Node.Of(n))] };

    public static JSON2Array of(IEnumerable<long> values) => new() { nodes = [.. values.Select(JSON2Node.Of)] };

    public static JSON2Array of(IEnumerable<string> values) => new() { nodes = [.. values.Select(JSON2Node.Of)] };

    public static JSON2Array of(IEnumerable<JSON2Object> values) => new() { nodes = [.. values.Select(JSON2Node.Of)] };

    public int size() => nodes.Count;

    // A nested container reads as "", not null, as in JSON2Object: the friend list keeps the ids it reads unchecked.
    [return: NotNullIfNotNull(nameof(fallback))]
    public string? getString(int index, string? fallback) => At(index) is { } node ? node.sVal ?? "" : fallback;

    public string getString(int index) => getString(index, "");

    public int getInt(int index, int fallback = 0) => At(index) is { } node ? Parser.parseInt(node.sVal) : fallback;

    public long getLong(int index, long fallback = 0) => At(index) is { } node ? Parser.parseLong(node.sVal) : fallback;

    public float getFloat(int index, float fallback = 0) =>
        At(index) is { } node ? Parser.parseFloat(node.sVal) : fallback;

    public bool getBoolean(int index, bool fallback = false) =>
        At(index) is { } node ? Parser.parseBool(node.sVal) : fallback;

    public JSON2Object? getJSON2Object(int index) => At(index)?.oVal;

    public JSON2Array? getJSON2Array(int index) => At(index)?.aAry;

    /// <summary>The elements that are objects, in order.</summary>
    public IEnumerable<JSON2Object> objects() => nodes.Select(node => node.oVal).OfType<JSON2Object>();

    public List<int> ints() => [.. nodes.Select(node => Parser.parseInt(node.sVal))];

    public bool putString(string? value) => putString(size(), value);

    public bool putString(int index, string? value) => Insert(index, JSON2Node.Of(value));

    public bool putInt(int value) => putInt(size(), value);

    public bool putInt(int index, int value) => Insert(index, JSON2Node.Of(value));

    public bool putLong(long value) => putLong(size(), value);

    public bool putLong(int index, long value) => Insert(index, JSON2Node.Of(value));

    public bool putFloat(float value) => putFloat(size(), value);

    public bool putFloat(int index, float value) => Insert(index, JSON2Node.Of(value));

    public bool putBoolean(bool value) => putBoolean(size(), value);

    public bool putBoolean(int index, bool value) => Insert(index, JSON2Node.Of(value));

    public bool putJSON2Object(JSON2Object value) => putJSON2Object(size(), value);

    public bool putJSON2Object(int index, JSON2Object value) => Insert(index, JSON2Node.Of(value));

    public bool putJSON2Array(JSON2Array value) => putJSON2Array(size(), value);

    public bool putJSON2Array(int index, JSON2Array value) => Insert(index, JSON2Node.Of(value));

    public void swap(JSON2Array other) => (nodes, other.nodes) = (other.nodes, nodes);

    JSON2Node? At(int index) => index >= 0 && index < nodes.Count ? nodes[index] : null;

    bool Insert(int index, JSON2Node node)
    {
        nodes.Insert(index, node);
        return true;
    }
}
