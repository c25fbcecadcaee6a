namespace KelvApp;

public sealed partial class DebugProtocolTest
{
    /// <summary>One parameter of the composed body: a number, a text, a list of unnamed elements or an object.</summary>
    public sealed class InputParamInfo(InputParamInfo.PARAM_TYPE type)
    {
        public enum PARAM_TYPE
        {
            INT,
            STRING,
            LIST,
            ARRAY,
            NUM,
        }

        public PARAM_TYPE m_ParamType { get; } = type;
        public string m_ParamName { get; set; } = "";
        public int? m_IntValue { get; private set; }
        public string? m_StringValue { get; private set; }

        /// <summary>The elements of a list or object, newest first; none until the first is added.</summary>
        public List<InputParamInfo>? m_Children { get; private set; }

        public bool IsContainer => m_ParamType is PARAM_TYPE.LIST or PARAM_TYPE.ARRAY;

        public bool HasValue => m_ParamType == PARAM_TYPE.INT ? m_IntValue is not null : m_StringValue is not null;

        public static string GetTypeStr(PARAM_TYPE type) =>
            type switch
            {
                PARAM_TYPE.INT => "int",
                PARAM_TYPE.STRING => "string",
                PARAM_TYPE.LIST => "list",
                PARAM_TYPE.ARRAY => "array",
                _ => "",
            };

        /// <summary>A number's value is kept only when the text is a whole number of 32 bits; a text is kept as typed.</summary>
        public void SetValue(string text)
        {
            if (m_ParamType == PARAM_TYPE.STRING)
                m_StringValue = text;
            else if (m_ParamType == PARAM_TYPE.INT)
                m_IntValue = int.TryParse(text, out int value) ? value : null;
        }

        /// <summary>
        /// Adds an element in front. A list keeps the type of its first element; an object added to a list takes the
        /// members of the list's newest element.
        /// </summary>
        public InputParamInfo? AddElement(PARAM_TYPE type)
        {
            if (!IsContainer || type is < PARAM_TYPE.INT or > PARAM_TYPE.ARRAY)
                return null;
            m_Children ??= [];
            if (m_ParamType == PARAM_TYPE.LIST && m_Children.Count > 0)
                type = m_Children[^1].m_ParamType;
            var element = new InputParamInfo(type);
            if (m_ParamType == PARAM_TYPE.LIST && type == PARAM_TYPE.ARRAY && m_Children.Count > 0)
                foreach (var member in m_Children[0].m_Children ?? [])
                    element.AddCopyElement(member);
            m_Children.Insert(0, element);
            return element;
        }

        /// <summary>Appends to an object a member shaped like the source: numbers and texts keep their names.</summary>
        public void AddCopyElement(InputParamInfo source)
        {
            if (m_ParamType != PARAM_TYPE.ARRAY)
                return;
            m_Children ??= [];
            var copy = new InputParamInfo(source.m_ParamType);
            if (!source.IsContainer)
            {
                copy.m_ParamName = source.m_ParamName;
                Util.Tr("int,string_Copy");
            }
            else if (source.m_ParamType == PARAM_TYPE.ARRAY)
            {
                Util.Tr("list,array_Copy");
                foreach (var member in source.m_Children ?? [])
                {
                    Util.Tr(GetTypeStr(member.m_ParamType));
                    copy.AddCopyElement(member);
                }
            }
            m_Children.Add(copy);
        }

        /// <summary>The value as the body sends it: a missing number is 0 and a missing text empty.</summary>
        public JSON2Node ToNode() =>
            m_ParamType switch
            {
                PARAM_TYPE.INT => JSON2Node.Of(m_IntValue ?? 0),
                PARAM_TYPE.STRING => JSON2Node.Of(m_StringValue ?? ""),
                PARAM_TYPE.LIST => JSON2Node.Of(UIDialog.SetInputJsonArr(m_Children ?? [])),
                _ => JSON2Node.Of(UIDialog.SetInputJson_Object(m_Children ?? [])),
            };
    }

    public sealed partial class UIDialog
    {
        /// <summary>The elements of a list, without names, in the list's order.</summary>
        public static JSON2Array SetInputJsonArr(IEnumerable<InputParamInfo> elements) =>
            new() { nodes = [.. elements.Select(element => element.ToNode())] };

        /// <summary>The members of an object by name; of two with one name, the first in the list is kept.</summary>
        public static JSON2Object SetInputJson_Object(IEnumerable<InputParamInfo> members)
        {
            var json = new JSON2Object();
            SetInputJson(json, members);
            return json;
        }

        /// <summary>Puts each parameter into the body under its name, newest first; a name already there is kept.</summary>
        public static void SetInputJson(JSON2Object body, IEnumerable<InputParamInfo> parameters)
        {
            foreach (var parameter in parameters)
                body.nodes.TryAdd(parameter.m_ParamName, parameter.ToNode());
        }

        /// <summary>Whether the body may be sent: a command number, and every top parameter named and given a value.</summary>
        public static bool CheckInputInfo(int protId, IEnumerable<InputParamInfo> inputs) =>
            protId >= 1 && inputs.All(input => input.m_ParamName != "" && (input.IsContainer || input.HasValue));

        /// <summary>Each member of the reply on its own line, followed by an empty one.</summary>
        public static string ReplyText(JSON2Object reply) =>
            // The connection leaves an empty object when every attempt failed without a reply: say so, rather than
            // leave the view blank.
            reply.nodes.Count == 0
                ? NoReply
                : string.Concat(reply.nodes.Select(pair => $"{pair.Key} : {NodeText(pair.Value)}\n\n"));

        static string NodeText(JSON2Node node) =>
            node.type switch
            {
                JSONType.JTObject => node.oVal?.ToString() ?? "",
                JSONType.JTArray => ConvJsonArr2Str(node.aAry),
                _ => node.sVal ?? "",
            };

        /// <summary>An array's elements joined by ", ", nested arrays flattened without brackets.</summary>
        public static string ConvJsonArr2Str(JSON2Array? array) =>
            string.Join(", ", (array?.nodes ?? []).Select(NodeText));
    }
}
