using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelv.Engine;

/// <summary>A jointed figure and its animations, shared by all skeletons that show it. Units are screen units, y up.</summary>
/// <param name="Bones">Parents before their children.</param>
/// <param name="Slots">From back to front.</param>
public sealed record SkeletonData(PageData[] Pages, BoneData[] Bones, SlotData[] Slots, SkeletonAnimation[] Animations)
{
    Dictionary<string, SkeletonAnimation>? animationsByName;

    /// <summary>What a page shows until a skeleton is given a texture of its own for it.</summary>
    [JsonIgnore]
    public Texture? Atlas { get; init; }

    /// <exception cref="JsonException">The text is no skeleton, or names a bone or slot that it lacks.</exception>
    public static SkeletonData Parse(ReadOnlySpan<byte> json, Texture? atlas)
    {
        var data = JsonSerializer.Deserialize(json, SkeletonJson.Default.SkeletonData)
            ?? throw new JsonException("No skeleton.");
        foreach (var timeline in data.Animations.SelectMany(animation => animation.Timelines))
            data.ChannelOf(timeline);
        return data with { Atlas = atlas };
    }

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, SkeletonJson.Default.SkeletonData);

    public SkeletonAnimation? FindAnimation(string name) =>
        (animationsByName ??= Animations.ToDictionary(animation => animation.Name)).GetValueOrDefault(name);

    /// <summary>Where the timeline's value lies in a pose, which holds the bones' channels and then the slots'.</summary>
    internal int ChannelOf(Timeline timeline) => timeline.PoseIndex ?? FindChannel(timeline);

    int FindChannel(Timeline timeline)
    {
        int owner = timeline.IsForSlot ? IndexOfSlot(timeline.Target) : IndexOfBone(timeline.Target);
        if (owner < 0)
            throw new JsonException($"A timeline names \"{timeline.Target}\", which the skeleton lacks.");
        return (
            timeline.PoseIndex = timeline.IsForSlot
                ? SlotChannel(owner, timeline.Channel)
                : BoneChannel(owner, timeline.Channel)
        ).Value;
    }

    internal int IndexOfBone(string? name) => Array.FindIndex(Bones, bone => bone.Name == name);

    internal int IndexOfSlot(string name) => Array.FindIndex(Slots, slot => slot.Name == name);

    internal static int BoneChannel(int bone, Channel channel) => bone * (int)Channel.Red + (int)channel;

    internal int SlotChannel(int slot, Channel channel) =>
        BoneChannel(Bones.Length, 0) + slot * (Channel.Order - Channel.Red + 1) + (channel - Channel.Red);

    internal float[] SetupPose() =>
        [
            .. Bones.SelectMany(bone => new[] { bone.X, bone.Y, bone.Rotation, bone.ScaleX, bone.ScaleY }),
            .. Slots.SelectMany(slot => new[] { 1, 1, 1, slot.Alpha, slot.Picture, 0 }),
        ];
}

/// <summary>A sheet of pictures. Its texture may have any resolution; regions are measured in this size.</summary>
/// <param name="OnAtlas">
/// Where the page lies on the skeleton's own atlas, which then holds every page side by side in their units. Without
/// it the atlas is the page itself, at any resolution.
/// </param>
public sealed record PageData(string Name, float Width, float Height, AtlasPlace? OnAtlas = null);

/// <summary>The top left corner of a page on an atlas of several.</summary>
public sealed record AtlasPlace(float Left, float Top);

/// <summary>A joint, placed within its parent. The rotation is in degrees, anticlockwise.</summary>
public sealed record BoneData(
    string Name,
    string? Parent,
    float X = 0,
    float Y = 0,
    float Rotation = 0,
    float ScaleX = 1,
    float ScaleY = 1
);

/// <summary>A place on a bone that shows one of its pictures.</summary>
/// <param name="Picture">The index of the picture shown in the setup pose; -1 for none.</param>
public sealed record SlotData(
    string Name,
    string Bone,
    PictureData[] Pictures,
    int Picture = 0,
    float Alpha = 1,
    Blend Blend = Blend.Normal
);

/// <summary>A region of a page (from its top left), drawn with its centre at (X, Y) on the bone.</summary>
/// <param name="Scale">Units to a page unit.</param>
public sealed record PictureData(
    int Page,
    float Left,
    float Top,
    float Width,
    float Height,
    float X = 0,
    float Y = 0,
    float Rotation = 0,
    float Scale = 1
);

[JsonSourceGenerationOptions(
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true,
    IgnoreReadOnlyProperties = true
)]
[JsonSerializable(typeof(SkeletonData))]
internal sealed partial class SkeletonJson : JsonSerializerContext;
