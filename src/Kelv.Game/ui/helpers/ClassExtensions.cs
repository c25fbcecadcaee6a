/*
 * Changes one component of a value or a node while leaving the others as they were. The vector and
 * colour methods return an altered copy, so a caller that ignores the result changes nothing. The
 * node methods write to the node itself and mostly return a node, so that calls can be chained.
 * The Add variants read the present value and pass the sum to the matching Set method, so repeated
 * calls accumulate.
 */
namespace KelvApp;

/// <summary>Setters for one component of a vector, a colour or a node's placement.</summary>
public static class ClassExtensions
{
    public static Vector2 SetX(this Vector2 vector, float value) => vector with { X = value };

    public static Vector2 SetY(this Vector2 vector, float value) => vector with { Y = value };

    public static Vector2 AddX(this Vector2 vector, float value) => vector with { X = vector.X + value };

    public static Vector2 AddY(this Vector2 vector, float value) => vector with { Y = vector.Y + value };

    public static Vector3 SetX(this Vector3 vector, float value) => vector with { X = value };

    public static Vector3 SetY(this Vector3 vector, float value) => vector with { Y = value };

    public static Vector3 SetZ(this Vector3 vector, float value) => vector with { Z = value };

    /// <summary>
    /// Reads nothing from the vector it is called on, which only makes the call possible; all three
    /// components become the value.
    /// </summary>
    public static Vector3 SetXYZ(this Vector3 _, float value) => new(value);

    public static Color SetR(this Color color, float value) => color with { R = value };

    public static Color SetG(this Color color, float value) => color with { G = value };

    public static Color SetB(this Color color, float value) => color with { B = value };

    public static Color SetA(this Color color, float value) => color with { A = value };

    public static Node SetLocalPosX(this Node node, float value) => node.MovedTo(node.LocalPosition.SetX(value));

    public static Node SetLocalPosY(this Node node, float value) => node.MovedTo(node.LocalPosition.SetY(value));

    public static Node SetLocalPosZ(this Node node, float value) => node.MovedTo(node.LocalPosition.SetZ(value));

    /// <summary>
    /// Works on the anchored position, whereas SetLocalPosX writes LocalPosition.
    /// </summary>
    public static Node SetPosX(this Node node, float value) => node.At(value, node.AnchoredPosition.Y);

    public static Node SetPosY(this Node node, float value) => node.At(node.AnchoredPosition.X, value);

    public static Node AddPosX(this Node node, float value) => node.SetPosX(node.AnchoredPosition.X + value);

    public static Node AddPosY(this Node node, float value) => node.SetPosY(node.AnchoredPosition.Y + value);

    public static Node SetWidth(this Node node, float value) => node.Sized(value, node.SizeDelta.Y);

    public static Node SetHeight(this Node node, float value) => node.Sized(node.SizeDelta.X, value);

    public static Node AddWidth(this Node node, float value) => node.SetWidth(node.SizeDelta.X + value);

    public static Node AddHeight(this Node node, float value) => node.SetHeight(node.SizeDelta.Y + value);

    public static void SetPivotWithKeepingPosition(this Node node, Vector2 pivot)
    {
        // Moving the pivot alone would shift the node by the pivot's change times its size, so the
        // position takes up that shift. From pivot X 0 to 0.5 at a width of 200, X grows by 100.
        // This must come before the pivot is assigned, or the difference would be zero.
        node.AnchoredPosition += (pivot - node.Pivot) * node.SizeDelta;
        node.Pivot = pivot;
    }

    public static void SetLayer(this Node? node, int layer, bool withChildren = true)
    {
        // A null node is ignored, so callers can pass the result of a lookup unchecked.
        if (node is null)
            return;
        foreach (var part in withChildren ? node.Subtree() : [node])
            part.Layer = layer;
    }

    static Node MovedTo(this Node node, Vector3 localPosition)
    {
        node.LocalPosition = localPosition;
        return node;
    }

    /// <summary>Has no effect: a skeleton's materials need no reloading.</summary>
    public static void ReloadShader(this Skeleton _) { }
}
