namespace Kelv.Engine;

/// <summary>A place on a bone of a live skeleton, and what it shows.</summary>
public sealed class Slot
{
    readonly float[] pose;
    readonly int firstChannel;

    internal Slot(SlotData data, int index, Bone bone, float[] pose, int firstChannel) =>
        (Data, Index, Bone, this.pose, this.firstChannel) = (data, index, bone, pose, firstChannel);

    public SlotData Data { get; }
    public string Name => Data.Name;
    public int Index { get; }
    public Bone Bone { get; }

    public Color Color
    {
        get => new(Value(Channel.Red), Value(Channel.Green), Value(Channel.Blue), Value(Channel.Alpha));
        set => (Value(Channel.Red), Value(Channel.Green), Value(Channel.Blue), Value(Channel.Alpha)) = value;
    }

    /// <summary>The index of the picture shown; -1 for none.</summary>
    public int Picture
    {
        get => (int)Value(Channel.Picture);
        set => Value(Channel.Picture) = value;
    }

    /// <summary>When set, shown about the bone's origin in place of the slot's own pictures.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>When set, paints this slot in place of the skeleton's material.</summary>
    public Material? Material { get; set; }

    internal float DrawOrder => Index + Value(Channel.Order);

    ref float Value(Channel channel) => ref pose[firstChannel + (channel - Channel.Red)];
}
