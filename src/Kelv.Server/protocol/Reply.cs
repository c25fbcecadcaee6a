using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Kelv.Server;

/// <summary>Turns the handlers' anonymous objects into the wire's JSON, where truth values are 0 and 1.</summary>
static class Reply
{
    static readonly JsonSerializerOptions Wire = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new FlagConverter() },
    };

    public static object[] EmptyList { get; } = [];

    /// <summary>One object with the members of all the given ones.</summary>
    public static JsonObject From(params object?[] pieces)
    {
        JsonObject reply = [];
        foreach (var piece in pieces.OfType<object>())
        foreach (var (key, value) in JsonSerializer.SerializeToNode(piece, Wire)!.AsObject())
            reply[key] = value?.DeepClone();
        return reply;
    }

    public static string Write(JsonObject reply) => reply.ToJsonString(Wire);

    sealed class FlagConverter : JsonConverter<bool>
    {
        public override bool Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetInt32() != 0;

        public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(value ? 1 : 0);
    }
}
