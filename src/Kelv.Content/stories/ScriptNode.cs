namespace Kelv.Content;

/// <summary>A tag of a script, or a message between its tags. Marks such as ruby stay in the text of their message.</summary>
sealed record ScriptNode(string File, int Line, string Tag, IReadOnlyDictionary<string, string> Arguments)
{
    public const string Message = "メッセージ";
    public const string SubEvent = "サブイベント";

    /// <summary>The body as it is written, without its indentation.</summary>
    public string Text { get; set; } = "";

    public List<ScriptNode> Children { get; } = [];

    /// <summary>This node and everything in it, in the order of the file.</summary>
    public IEnumerable<ScriptNode> Walk() => Children.SelectMany(child => child.Walk()).Prepend(this);

    public Problem Problem(string message) => new(File, Line, message);

    public ContentException Error(string message) => new([Problem(message)]);
}
