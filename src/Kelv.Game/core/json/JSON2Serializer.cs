using System.Text;

namespace jp_co_tolvane_data;

/// <summary>
/// Writes compact JSON. Booleans go out quoted, and nothing is escaped: store receipts are handed over already
/// escaped, and what a player types is refused beforehand if it holds a quote or a backslash.
/// </summary>
public static class JSON2Serializer
{
    public static string serialize(JSON2Object obj)
    {
        var text = new StringBuilder();
        writeJSON2Object(text, obj);
        return text.ToString();
    }

    public static void writeJSON2Object(StringBuilder text, JSON2Object obj)
    {
        text.Append('{');
        string separator = "";
        foreach (var (key, node) in obj.nodes)
        {
            text.Append($"{separator}\"{key}\":");
            Write(text, node);
            separator = ",";
        }
        text.Append('}');
    }

    public static void writeJSON2Array(StringBuilder text, JSON2Array array)
    {
        text.Append('[');
        string separator = "";
        foreach (var node in array.nodes)
        {
            Write(text.Append(separator), node);
            separator = ",";
        }
        text.Append(']');
    }

    static void Write(StringBuilder text, JSON2Node node)
    {
        if (node.oVal != null)
            writeJSON2Object(text, node.oVal);
        else if (node.aAry != null)
            writeJSON2Array(text, node.aAry);
        else if (node.type is JSONType.JTInteger or JSONType.JTFloat)
            text.Append(node.sVal);
        else
            text.Append($"\"{node.sVal}\"");
    }
}
