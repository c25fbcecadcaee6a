namespace Kelv.Engine;

/// <summary>A joint of a live skeleton. A value set here lasts until an animation keys it or the pose is reset.</summary>
public sealed class Bone
{
    readonly float[] pose;
    readonly int index;

    internal Bone(string name, Bone? parent, float[] pose, int index) =>
        (Name, Parent, this.pose, this.index) = (name, parent, pose, index);

    public string Name { get; }
    public Bone? Parent { get; }

    /// <summary>Its place among the skeleton's bones, after its parent's.</summary>
    internal int Index => index;
    public ref float X => ref Value(Channel.X);
    public ref float Y => ref Value(Channel.Y);
    public ref float Rotation => ref Value(Channel.Rotation);
    public ref float ScaleX => ref Value(Channel.ScaleX);
    public ref float ScaleY => ref Value(Channel.ScaleY);

    /// <summary>From the bone's space to that of the skeleton's node.</summary>
    public Matrix3x2 Matrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.Matrix;

    internal Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(ScaleX, ScaleY)
        * Matrix3x2.CreateRotation(Rotation * Maths.DegreesToRadians)
        * Matrix3x2.CreateTranslation(X, Y);

    ref float Value(Channel channel) => ref pose[SkeletonData.BoneChannel(index, channel)];
}

/// <summary>
/// Ties its node to a bone of the skeleton above it. Nest these nodes as the bones are nested; what hangs below them
/// then moves with the figure.
/// </summary>
public sealed class BoneNode : Component
{
    /// <summary>By default the bone that has the node's name.</summary>
    public string? BoneName { get; set; }

    /// <summary>The node moves the bone, instead of following it.</summary>
    public bool Overrides { get; set; }

    Skeleton? skeleton;

    // The bone last found, and what it was found by: the name asked for, and the skeleton's bones, which a new set of
    // data makes anew. Looked up by name at every step, it was a string's hash for each node of every figure.
    Bone? found;
    string? foundByName;
    Bone[]? foundAmong;

    protected internal override void OnEnable() => (skeleton = Node.FindAbove<Skeleton>())?.BoneNodes.Add(this);

    protected internal override void OnDisable() => skeleton?.BoneNodes.Remove(this);

    internal void Sync()
    {
        if (skeleton is null)
            return;
        string name = BoneName ?? Node.Name;
        if (!ReferenceEquals(name, foundByName) || !ReferenceEquals(skeleton.Bones, foundAmong))
            (found, foundByName, foundAmong) = (skeleton.FindBone(name), name, skeleton.Bones);
        if (found is not { } bone)
            return;
        if (Overrides)
        {
            (bone.X, bone.Y, bone.Rotation) = (Node.LocalPosition.X, Node.LocalPosition.Y, Node.LocalAngles.Z);
            (bone.ScaleX, bone.ScaleY) = (Node.LocalScale.X, Node.LocalScale.Y);
            return;
        }
        Node.LocalPosition = new(bone.X, bone.Y, Node.LocalPosition.Z);
        Node.Turned(bone.Rotation).Scaled(bone.ScaleX, bone.ScaleY);
    }
}
