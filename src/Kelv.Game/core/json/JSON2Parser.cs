using KelvApp;

namespace jp_co_tolvane_data;

/// <summary>A forgiving JSON reader. A null value yields no token, so its member is simply absent.</summary>
public static class JSON2Parser
{
    /// <summary>Deeper nesting is rejected rather than left to overflow the stack.</summary>
    const int MaxDepth = 256;

    enum Type
    {
        TypeKey = 1,
        TypeValue = 2,
    }

    /// <summary>Reads a text without escapes, as far as it makes sense.</summary>
    public static JSON2Object parseObject(string? text)
    {
        var obj = new JSON2Object();
        new Reader(lexicalAnalysis(text)).readJSON2Object(obj);
        return obj;
    }

    /// <inheritdoc cref="parseObject"/>
    public static JSON2Array parseArray(string? text)
    {
        var array = new JSON2Array();
        new Reader(lexicalAnalysis(text)).readJSON2Array(array);
        return array;
    }

    /// <summary>
    /// Reads a text whose strings carry backslash escapes, such as a server reply. Each string is decoded on its own,
    /// so an escaped quote cannot end it. Null when the text is malformed or cut short.
    /// </summary>
    public static JSON2Object? parseEscapedObject(string? text)
    {
        var obj = parseEscapedObject(text, out bool whole);
        return whole ? obj : null;
    }

    /// <summary>
    /// Like <see cref="parseEscapedObject(string?)"/>, but the document as far as it could be read, with
    /// <paramref name="whole"/> false when the text is malformed or cut short. A string cut short is left out.
    /// </summary>
    public static JSON2Object parseEscapedObject(string? text, out bool whole)
    {
        var tokens = lexicalAnalysis(text, escapes: true);
        whole = true;
        if (tokens is [.., ['"', ..] last] && !IsClosedString(last))
        {
            tokens.RemoveAt(tokens.Count - 1);
            whole = false;
        }
        for (int i = 0; i < tokens.Count; i++)
        {
            try
            {
                tokens[i] = Util.UnicodeDecode(tokens[i]);
            }
            catch (ArgumentException)
            {
                tokens.RemoveRange(i, tokens.Count - i);
                whole = false;
            }
        }
        var obj = new JSON2Object();
        var reader = new Reader(tokens);
        whole &= reader.readJSON2Object(obj) && !reader.RanOut;
        return obj;
    }

    /// <summary>Whether an escaped string token ends in its closing quote rather than where the text ran out.</summary>
    static bool IsClosedString(string token)
    {
        if (token.Length < 2 || token[^1] != '"')
            return false;
        int backslashes = 0;
        for (int i = token.Length - 2; i > 0 && token[i] == '\\'; i--)
            backslashes++;
        return backslashes % 2 == 0;
    }

    public static bool isKeyword(char c) => c is '{' or '}' or '[' or ']' or ':' or ',';

    public static bool isNumeric(char c) => c is (>= '0' and <= '9') or '+' or '-' or '.' or 'e' or 'E';

    public static List<string> lexicalAnalysis(string? text, bool escapes = false)
    {
        List<string> tokens = [];
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            int length = TokenLength(rest, escapes);
            if (length > 0)
                tokens.Add(rest[..length].ToString());
            rest = rest[Math.Max(length, 1)..];
        }
        return tokens;
    }

    static int TokenLength(ReadOnlySpan<char> text, bool escapes)
    {
        int length = 1;
        if (isKeyword(text[0]))
            return length;
        if (text[0] == '"')
        {
            while (length < text.Length && text[length] != '"')
                length += escapes && text[length] == '\\' ? 2 : 1;
            return Math.Min(length + 1, text.Length);
        }
        if (isNumeric(text[0]))
        {
            while (length < text.Length && isNumeric(text[length]))
                length++;
            return length;
        }
        if (text.StartsWith("true"))
            return "true".Length;
        return text.StartsWith("false") ? "false".Length : 0;
    }

    sealed class Reader(List<string> tokens)
    {
        int index;

        /// <summary>The tokens ended inside a container.</summary>
        public bool RanOut { get; private set; }

        public bool readJSON2Object(JSON2Object obj, int depth = 0)
        {
            if (!Open("{", depth))
                return false;
            var state = Type.TypeKey;
            string key = "";
            while (index < tokens.Count)
            {
                string token = tokens[index];
                if (token is "{" or "[")
                {
                    if (state == Type.TypeKey || !ReadContainer(depth, out var nested))
                        return false;
                    obj.nodes[key] = nested;
                    continue;
                }
                index++;
                switch (token)
                {
                    case "}":
                        return true;
                    case "]":
                        return false;
                    case ",":
                        state = Type.TypeKey;
                        break;
                    case ":":
                        state = Type.TypeValue;
                        break;
                    case var _ when state == Type.TypeValue:
                        obj.nodes[key] = Scalar(token);
                        break;
                    case ['"', ..]:
                        key = Unquote(token);
                        break;
                    default:
                        return false;
                }
            }
            RanOut = true;
            return true;
        }

        public bool readJSON2Array(JSON2Array array, int depth = 0)
        {
            if (!Open("[", depth))
                return false;
            while (index < tokens.Count)
            {
                string token = tokens[index];
                if (token is "{" or "[")
                {
                    // Unlike an object, an array keeps a container that could only be read in part.
                    bool read = ReadContainer(depth, out var nested);
                    array.nodes.Add(nested);
                    if (!read)
                        return false;
                    continue;
                }
                index++;
                if (token is "]" or "}" or ":")
                    return token == "]";
                if (token != ",")
                    array.nodes.Add(Scalar(token));
            }
            RanOut = true;
            return true;
        }

        bool Open(string bracket, int depth) => depth < MaxDepth && index < tokens.Count && tokens[index++] == bracket;

        bool ReadContainer(int depth, out JSON2Node node)
        {
            if (tokens[index] == "{")
            {
                var obj = new JSON2Object();
                node = JSON2Node.Of(obj);
                return readJSON2Object(obj, depth + 1);
            }
            var array = new JSON2Array();
            node = JSON2Node.Of(array);
            return readJSON2Array(array, depth + 1);
        }

        static JSON2Node Scalar(string token) =>
            token switch
            {
                ['"', ..] => JSON2Node.Of(Unquote(token)),
                "true" or "false" => JSON2Node.Scalar(JSONType.JTBoolean, token),
                _ => JSON2Node.Scalar(token.Contains('.') ? JSONType.JTFloat : JSONType.JTInteger, token),
            };

        static string Unquote(string token) => token.Length < 2 ? "" : token[1..^1];
    }
}
