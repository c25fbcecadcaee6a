using System.Text.Json;

namespace KelvApp;

/// <summary>Where one part of a portrait lies: its centre from the canvas's centre, y up, and its size.</summary>
/// <remarks>
/// A class, so that the maps of parts by name run the framework's shared code: a map to a structure of the game's own
/// is code compiled at the first portrait.
/// </remarks>
public sealed record JsonData(float x, float y, int width, int height);

/// <summary>A portrait's canvas and the places of its parts, by part name.</summary>
sealed record PortraitLayout(float Width, float Height, Dictionary<string, JsonData> Parts)
{
    /// <summary>Anything that is not a layout gives one without size or parts.</summary>
    public static PortraitLayout FromJson(byte[]? bytes)
    {
        try
        {
            // The skin is read under the name "defaults", wherever "default" stands in the text; a byte-order mark
            // in front would leave the text unreadable.
            string text = Util.BytesToUTF8(bytes).TrimStart('\uFEFF').Replace("default", "defaults");
            using var document = JsonDocument.Parse(text);
            var canvas = Child(document.RootElement, "skeleton");
            var skin = Child(Child(document.RootElement, "skins"), "defaults");
            var parts = StoryCharaImageObject.PartNames.ToDictionary(
                name => name,
                name => ReadPart(Child(Child(skin, name), name))
            );
            return new(Number(canvas, "width"), Number(canvas, "height"), parts);
        }
        catch (JsonException)
        {
            return new(0, 0, []);
        }
    }

    /// <summary>The packaged form, whose offsets are made relative to the body. It gives no canvas.</summary>
    public static PortraitLayout FromBinary(byte[] bytes)
    {
        const int Header = 8;
        const int UnusedAtlasPlace = 9;
        const float BodyDrop = 150;

        using var reader = new BinaryReader(new MemoryStream(bytes[Header..]));
        var parts = StoryCharaImageObject.PartNames.ToDictionary(
            name => name,
            _ =>
            {
                reader.ReadBytes(UnusedAtlasPlace);
                return new JsonData(
                    width: reader.ReadInt32(),
                    height: reader.ReadInt32(),
                    x: reader.ReadSingle(),
                    y: reader.ReadSingle()
                );
            }
        );
        var body = parts["body"];
        return new(
            0,
            0,
            parts.ToDictionary(
                part => part.Key,
                part => part.Value with { x = part.Value.x - body.x, y = part.Value.y - body.y - BodyDrop }
            )
        );
    }

    static JsonData ReadPart(JsonElement part) =>
        new(Number(part, "x"), Number(part, "y"), (int)Number(part, "width"), (int)Number(part, "height"));

    static JsonElement Child(JsonElement parent, string name) =>
        parent.ValueKind == JsonValueKind.Object && parent.TryGetProperty(name, out var child) ? child : default;

    static float Number(JsonElement parent, string name) =>
        Child(parent, name) is { ValueKind: JsonValueKind.Number } number ? number.GetSingle() : 0;
}
