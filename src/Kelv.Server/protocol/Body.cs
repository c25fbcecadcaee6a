/*
 * Parses a request's bytes once into a JSON object and hands out its members as checked, typed
 * values. Parse makes the outermost Body; the readers then look members up by key, most of them
 * through Member, which checks presence and kind before they convert the value. A failed check
 * throws a Refusal, which Dispatcher turns into a coded reply.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Kelv.Server;

/// <summary>An object of a request. A member that is missing or of the wrong kind refuses the command.</summary>
readonly struct Body(JsonElement json)
{
    const int MaxTextLength = 4096;

    /// <summary>
    /// Without this, {"qty":1,"qty":9} would parse and the later value would silently win.
    /// </summary>
    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>
    /// Dispatcher calls this outside its try block, so a failure here leaves as an HTTP error, not
    /// as a reply with a result code.
    /// </summary>
    public static Body Parse(byte[] bytes)
    {
        try
        {
            if (JsonElement.Parse(bytes, Strict) is { ValueKind: JsonValueKind.Object } json)
                return new Body(json);
        }
        // Comparing the names reads them, which fails for half a surrogate pair.
        catch (Exception error) when (error is JsonException or InvalidOperationException) { }
        throw new BadHttpRequestException("The request is not a JSON object.");
    }

    /// <summary>
    /// True for a member that is null as well, which the typed readers then refuse.
    /// </summary>
    public bool Has(string key) => json.TryGetProperty(key, out _);

    public int Int(string key) => ToInt(Member(key, JsonValueKind.Number), key);

    /// <summary>
    /// Both bounds are inclusive: with min 0, as in Items, 0 passes and -1 is refused.
    /// </summary>
    public int Int(string key, int min, int max = int.MaxValue) =>
        Int(key) is var value && value >= min && value <= max
            ? value
            : throw new Refusal($"\"{key}\" is out of range.");

    public long Long(string key) =>
        Member(key, JsonValueKind.Number).TryGetInt64(out long value) ? value : throw Malformed(key);

    /// <summary>
    /// Takes a number, so JSON true or false is refused.
    /// </summary>
    public bool Flag(string key) => Int(key) != 0;

    public string Text(string key)
    {
        try
        {
            return Member(key, JsonValueKind.String).GetString() is { Length: <= MaxTextLength } text
                ? text
                : throw Malformed(key);
        }
        // The parser lets broken UTF-8 and half a surrogate pair through until the text is read.
        catch (InvalidOperationException)
        {
            throw Malformed(key);
        }
    }

    /// <summary>
    /// An empty array gives an empty list, but one bad element refuses the whole command.
    /// </summary>
    public List<int> Ints(string key) =>
        [.. Member(key, JsonValueKind.Array).EnumerateArray().Select(value => ToInt(value, key))];

    public List<string> Texts(string key) =>
        [
            .. Member(key, JsonValueKind.Array)
                .EnumerateArray()
                .Select(value =>
                    value.ValueKind == JsonValueKind.String && value.GetString() is { Length: <= MaxTextLength } text
                        ? text
                        : throw Malformed(key)
                ),
        ];

    public List<Body> Objects(string key) =>
        [
            .. Member(key, JsonValueKind.Array)
                .EnumerateArray()
                .Select(value => value.ValueKind == JsonValueKind.Object ? new Body(value) : throw Malformed(key)),
        ];

    /// <summary>The usual "items" list of ids and counts.</summary>
    public List<(int Id, int Count)> Items() =>
        Objects("items").ConvertAll(item => (item.Int("id"), item.Int("qty", min: 0)));

    JsonElement Member(string key, JsonValueKind kind) =>
        json.TryGetProperty(key, out var value) && value.ValueKind == kind ? value : throw Malformed(key);

    /// <summary>
    /// Checks the kind itself because Ints passes raw elements, and TryGetInt32 throws on anything
    /// but a number. It returns false for 1.5 or 3000000000, so these are refused, not rounded or
    /// wrapped.
    /// </summary>
    static int ToInt(JsonElement value, string key) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number) ? number : throw Malformed(key);

    static Refusal Malformed(string key) => new($"\"{key}\" is missing or malformed.");
}
