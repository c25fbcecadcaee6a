using System.Runtime.InteropServices;

namespace Kelv.Engine;

/// <summary>A jointed figure, in a canvas or in the world, with its root at the node's origin.</summary>
public sealed partial class Skeleton : Graphic
{
    readonly Dictionary<string, Bone> bonesByName = [];
    float[] setup = [];
    float[] pose = [];
    Slot[] slots = [];
    Bone[] bones = [];
    Texture?[] pages = [];

    internal override void AddPictures(List<Texture> pictures)
    {
        bool drawsFromAtlas = false;
        foreach (var page in pages)
        {
            if (page is not null)
                pictures.Add(page);
            else
                drawsFromAtlas = true;
        }
        // The base's whole sheet serves only the pages that have no texture of their own: a figure dressed in all of
        // them never draws it, and a decode ahead of its pictures held 3.5 MB of pixels for the rest of the session.
        if (drawsFromAtlas && Data?.Atlas is { } atlas)
            pictures.Add(atlas);
    }

    /// <summary>Setting it starts over from the setup pose with empty tracks.</summary>
    public SkeletonData? Data
    {
        get;
        set
        {
            field = value;
            Rebuild(value ?? new([], [], [], []));
        }
    }

    public IReadOnlyList<Slot> Slots => slots;

    internal List<BoneNode> BoneNodes { get; } = [];

    /// <summary>Made anew, with all its bones, whenever the data is set.</summary>
    internal Bone[] Bones => bones;

    public Bone? FindBone(string name) => bonesByName.GetValueOrDefault(name);

    public Slot? FindSlot(string name) => Array.Find(slots, slot => slot.Name == name);

    /// <summary>Gives this figure its own texture for a page, such as a costume. An unknown page is passed over.</summary>
    public void SetPage(string name, Texture? texture)
    {
        int index = Array.FindIndex(Data?.Pages ?? [], page => page.Name == name);
        if (index >= 0)
            pages[index] = texture;
    }

    public void SetToSetupPose() => setup.CopyTo(pose, 0);

    /// <summary>Resets only what the animation keys.</summary>
    public void SetToSetupPose(SkeletonAnimation animation)
    {
        // At every step, for every playback of every figure: read as a span, with the data looked up once.
        var data = Data!;
        foreach (var timeline in CollectionsMarshal.AsSpan(animation.Timelines))
        {
            int channel = data.ChannelOf(timeline);
            pose[channel] = setup[channel];
        }
    }

    /// <summary>A copy wears the same costume and stands still in the same pose.</summary>
    internal override void OnCopiedFrom(Component original)
    {
        var model = (Skeleton)original;
        model.pages.CopyTo(pages, 0);
        model.pose.CopyTo(pose, 0);
        foreach (var (slot, source) in slots.Zip(model.slots))
            (slot.Sprite, slot.Material) = (source.Sprite, source.Material);
    }

    void Rebuild(SkeletonData data)
    {
        ClearTracks();
        setup = data.SetupPose();
        pose = [.. setup];
        fadingPose = new float[pose.Length];
        pages = new Texture?[data.Pages.Length];
        bonesByName.Clear();
        bones = new Bone[data.Bones.Length];
        foreach (var (index, bone) in data.Bones.Index())
            bonesByName[bone.Name] = bones[index] = new Bone(
                bone.Name,
                bone.Parent is null ? null : bonesByName[bone.Parent],
                pose,
                index
            );
        RebuildDrawing(data);
        slots =
        [
            .. data.Slots.Select(
                (slot, index) =>
                    new Slot(slot, index, bonesByName[slot.Bone], pose, data.SlotChannel(index, Channel.Red))
            ),
        ];
        slotsByOrder = [.. slots];
    }
}
