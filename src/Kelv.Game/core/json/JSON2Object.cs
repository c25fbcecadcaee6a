using System.Diagnostics.CodeAnalysis;

namespace jp_co_tolvane_data;

/// <summary>
/// A JSON object in insertion order. A getter gives its fallback only for a missing key: a member of the wrong kind
/// reads as 0, false or "". A put never replaces; the first value under a key stays.
/// </summary>
public sealed class JSON2Object
{
    public OrderedDictionary<string, JSON2Node> nodes { get; set; } = [];

    /// <summary>A put in the form of an object initializer, so that code can look like the document it writes.</summary>
    public JSON2Node this[string key]
    {
        init => nodes.TryAdd(key, value);
    }

    public static JSON2Object loadJSON2Object(string? text) => JSON2Parser.parseObject(text);

    public bool has(string key) => nodes.ContainsKey(key);

    // A nested object or array reads as "", not null: the readers keep what they get, and a player name sent as an
    // object would reach the profile window and the name entry's checks as null and throw there.
    [return: NotNullIfNotNull(nameof(fallback))]
    public string? getString(string key, string? fallback) => Find(key) is { } node ? node.sVal ?? "" : fallback;

    public string getString(string key) => getString(key, "");

    public int getInt(string key, int fallback = 0) => Find(key) is { } node ? Parser.parseInt(node.sVal) : fallback;

    public long getLong(string key, long fallback = 0) =>
        Find(key) is { } node ? Parser.parseLong(node.sVal) : fallback;

    public float getFloat(string key, float fallback = 0) =>
        Find(key) is { } node ? Parser.parseFloat(node.sVal) : fallback;

    public bool getBoolean(string key, bool fallback = false) =>
        Find(key) is { } node ? Parser.parseBool(node.sVal) : fallback;

    public JSON2Object? getJSON2Object(string key) => Find(key)?.oVal;

    public JSON2Array? getJSON2Array(string key) => Find(key)?.aAry;

    /// <summary>The objects of the array under <paramref name="key"/>; none when there is no such array.</summary>
    public IEnumerable<JSON2Object> objects(string key) => getJSON2Array(key)?.objects() ?? [];

    /// <summary>The numbers of the array under <paramref name="key"/>; none when there is no such array.</summary>
    public List<int> ints(string key) => getJSON2Array(key)?.ints() ?? [];

    public bool putString(string key, string? text) => nodes.TryAdd(key, JSON2Node.Of(text));

    public bool putInt(string key, int value) => putLong(key, value);

    public bool putLong(string key, long value) => nodes.TryAdd(key, JSON2Node.Of(value));

    public bool putFloat(string key, float value) => nodes.TryAdd(key, JSON2Node.Of(value));

    public bool putBoolean(string key, bool value) => nodes.TryAdd(key, JSON2Node.Of(value));

    public bool putJSON2Object(string key, JSON2Object value) => nodes.TryAdd(key, JSON2Node.Of(value));

    public bool putJSON2Array(string key, JSON2Array value) => nodes.TryAdd(key, JSON2Node.Of(value));

    public void swap(JSON2Object other) => (nodes, other.nodes) = (other.nodes, nodes);

    public override string ToString() => JSON2Serializer.serialize(this);

    JSON2Node? Find(string key) => nodes.TryGetValue(key, out var node) ? node : null;
}
