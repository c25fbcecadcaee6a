namespace Kelv.Engine;

// x points right, y up and z away from the viewer.
public sealed partial class Node
{
    // Stands in for a z scale of 0, which flat objects use freely, so that their matrices can be inverted.
    const float FlatScale = 0.001f;

    // A node's world matrix is worked out when it is asked for, and kept with a stamp of its own. A move marks only
    // the node that moved and counts one more move on the stage; a node asked for its matrix after a move checks
    // that its parent's stamp is still the one it was worked out from, so a scrolled list's rows are not marked one
    // by one, and each node is checked once however many moves there were before it was asked again.
    static long moves = 1;
    static long stamps;
    Matrix4x4 worldMatrix;
    bool isLocalStale = true;
    long checkedAt;
    long worldStamp;
    long parentStamp;
    float localZ;
    Vector3 localAngles;
    Quaternion localRotation = Quaternion.Identity;

    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, localZ);
        set
        {
            AnchoredPosition = value.AsVector2() - AnchorPoint;
            Move(ref localZ, value.Z);
        }
    }

    public Vector3 LocalScale
    {
        get;
        set => Move(ref field, value);
    } = Vector3.One;

    /// <summary>Degrees about x, y and z, applied in the order z, x, y. A positive z turns anticlockwise.</summary>
    public Vector3 LocalAngles
    {
        get => localAngles;
        set
        {
            localAngles = value;
            Move(ref localRotation, Rotations.FromAngles(value));
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (value == localRotation)
                return;
            localAngles = Rotations.ToAngles(value);
            Move(ref localRotation, value);
        }
    }

    /// <summary>The pivot's place in the world.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Angles
    {
        get => Rotations.ToAngles(Rotation);
        set => Rotation = Rotations.FromAngles(value);
    }

    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshWorld();
            return worldMatrix;
        }
    }

    /// <summary>
    /// Changes whenever the world matrix is worked out again: after any change of this node's or its ancestors' place,
    /// turn, scale, size or parent.
    /// </summary>
    internal long WorldStamp => RefreshWorld();

    /// <returns>The stamp of the world matrix, which changes whenever the matrix is worked out again.</returns>
    long RefreshWorld()
    {
        if (checkedAt == moves)
            return worldStamp;
        long outer = Parent?.RefreshWorld() ?? 0;
        if (isLocalStale || outer != parentStamp)
        {
            var local = Matrix4x4.CreateScale(LocalScale.Z == 0 ? LocalScale with { Z = FlatScale } : LocalScale);
            if (!localRotation.IsIdentity)
                local *= Matrix4x4.CreateFromQuaternion(localRotation);
            local.Translation = LocalPosition;
            worldMatrix = Parent is null ? local : local * Parent.worldMatrix;
            (isLocalStale, parentStamp, worldStamp) = (false, outer, ++stamps);
        }
        checkedAt = moves;
        return worldStamp;
    }

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>A node that is scaled to nothing maps every point to its origin.</summary>
    public Vector3 ToLocal(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    void RestorePlacement(Vector3 position, Quaternion rotation, Vector3 scale, Vector2 size)
    {
        static float Share(float whole, float outer, float fallback) => outer == 0 ? fallback : whole / outer;

        var outer = Parent?.WorldScale ?? Vector3.One;
        LocalScale = new(
            Share(scale.X, outer.X, LocalScale.X),
            Share(scale.Y, outer.Y, LocalScale.Y),
            Share(scale.Z, outer.Z, LocalScale.Z)
        );
        Size = size;
        Rotation = rotation;
        Position = position;
    }

    void Move<T>(ref T current, T value)
        where T : IEquatable<T>
    {
        if (current.Equals(value))
            return;
        current = value;
        InvalidateWorld();
    }

    /// <summary>The node's own placement, or its parent, has changed: its matrix and those below it are worked out again.</summary>
    void InvalidateWorld()
    {
        isLocalStale = true;
        moves++;
    }
}
