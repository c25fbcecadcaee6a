/*
 * Holds one row per kind of text, keyed by message_type, with named getters that spare callers the
 * key strings.
 */
namespace KelvApp;

/// <summary>The length limit and default of each kind of text that a player writes.</summary>
public sealed class MMessageType(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public string message_type { get; } = row.Text("message_type");
        public string situation { get; } = row.Text("situation");
        public int max_length { get; } = row.Int("max_length");
        public string default_message { get; } = row.Text("default_message");
    }

    public OrderedDictionary<string, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.message_type);

    public static MMessageType Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// The result can be null, and the named getters pass that on, so callers must test it before
    /// they read a limit or default.
    /// </summary>
    public One? Get(string type) => dict.FindOrTrace(type, "message_type", nameof(MMessageType));

    /// <summary>
    /// The string must match the table's message_type exactly; renaming it on one side alone makes
    /// the look-up miss. The same holds for the getters below.
    /// </summary>
    public One? GetUserName() => Get("user_name");

    public One? GetHeroineName() => Get("heroine_name");

    public One? GetProfile() => Get("profile");

    public One? GetDeckName() => Get("deck_name");

    public One? GetIssuePassword() => Get("issue_pw");
}
