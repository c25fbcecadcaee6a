namespace KelvApp;

// Conversions between the world, canvases and the screen.
public static partial class Util
{
    public static Camera MainCamera =>
        Camera.Main ?? throw new InvalidOperationException("No camera is tagged MainCamera");

    public static float ScreenOrthoScaleFloat(Camera? camera = null) => 3 / (camera ?? MainCamera).OrthographicSize;

    public static Vector3 ScreenOrthoScaleVector(Camera? camera = null) =>
        new(new Vector2(ScreenOrthoScaleFloat(camera)), 1);

    public static Vector3 ScreenPosition(Camera? camera, Vector3 pos) => (camera ?? MainCamera).WorldToScreen(pos);

    /// <summary>The point on the ground under a screen point, tuned for a camera that looks down diagonally.</summary>
    public static Vector3 WorldPosition(Camera? camera = null, Vector3? pos = null)
    {
        camera ??= MainCamera;
        var point = camera.ScreenToWorld((pos ?? new Vector3(Input.PointerPosition, 0)) * new Vector3(1, 1.14f, 1));
        float drop = point.Y + camera.Node.Position.Y + camera.OrthographicSize / -5 - 23.2f;
        return new(point.X - drop, 0, point.Z - drop);
    }

    public static Vector3 WorldToWorld(Vector3 worldPos, Camera beforeCamera, Camera afterCamera) =>
        afterCamera.ScreenToWorld(beforeCamera.WorldToScreen(worldPos));

    /// <summary>The point of the canvas's plane, in the world, that covers a point seen by another camera.</summary>
    public static Vector3 WorldToCanvas3D(Vector3 worldPos, Camera worldCamera, Camera canvasCamera, Node canvasRect) =>
        OntoPlane(canvasRect, canvasCamera, worldCamera.WorldToScreen(worldPos));

    public static Vector2 WorldToCanvas(Vector3 worldPos, Camera worldCamera, Node canvasRect) =>
        ScreenToCanvasPostion(worldCamera.WorldToScreen(worldPos).AsVector2(), worldCamera, canvasRect);

    /// <summary>Measured from the centre of the canvas.</summary>
    public static Vector2 ScreenToCanvasPostion(Vector2 screenPos, Camera camera, Node canvasRect) =>
        camera.ScreenToViewport(screenPos) * canvasRect.Size - canvasRect.Size / 2;

    public static Vector3 ScreenToCanvasPostion3D(Vector2 screenPos, Camera camera, Node canvasRect) =>
        new(ScreenToCanvasPostion(screenPos, camera, canvasRect), 0);

    public static Vector3 CanvasToWorld(Vector3 canvasPos, Camera canvasCamera, Node canvasRect, Camera worldCamera) =>
        OntoPlane(canvasRect, worldCamera, canvasCamera.WorldToScreen(canvasPos));

    public static Vector3 CanvasToWorld(Node canvasPosRect, Camera canvasCamera, Node canvasRect, Camera worldCamera) =>
        CanvasToWorld(canvasPosRect.Position, canvasCamera, canvasRect, worldCamera);

    /// <summary>A screen point in a node's own space.</summary>
    public static Vector2 GetRectTransFormToLocalPos(Node rectTf, Camera camera, Vector2 pos) =>
        camera.ScreenToLocal(rectTf, pos) ?? Vector2.Zero;

    /// <param name="res">The margin's four values, left, top, right and bottom, as a list.</param>
    /// <param name="margin">From the rectangle to the edges of the screen.</param>
    public static Rect CalcurateScreenSpaceRect(Node rectTf, Canvas canvas, out List<float> res, out Edges margin)
    {
        var rect = canvas.View.ScreenRectOf(rectTf);
        margin = new Edges(rect.X, Screen.Height - rect.YMax, Screen.Width - rect.XMax, rect.Y);
        res = [margin.Left, margin.Top, margin.Right, margin.Bottom];
        return rect;
    }

    /// <summary>Turns a screen point into a node's units, measured from its top left.</summary>
    public static void TransformTouchPoint(Node vc, ref float x, ref float y)
    {
        float scale = MathF.Min(Screen.Width / vc.Width, Screen.Height / vc.Height);
        var point = (new Vector2(x, y) - vc.Rect.Min) / scale + vc.Size * vc.Pivot;
        (x, y) = (point.X, vc.Height - point.Y);
    }

    public static bool IsInRect(Node rect, Vector2 pos)
    {
        var corner = rect.Position.AsVector2() - rect.Size * rect.Pivot;
        return pos == Vector2.Clamp(pos, corner, corner + rect.Size);
    }

    /// <summary>A node's centre from the centre of its root, leaving scale and rotation aside.</summary>
    public static Vector2 RectTransformToCanvasPos(Node baseRect)
    {
        var middle = new Vector2(0.5f);
        var centre = baseRect.AnchoredPosition - baseRect.Size * (baseRect.Pivot - middle);
        return baseRect.Parent is { } parent
            ? centre + parent.Size * (baseRect.AnchorMin - middle) + RectTransformToCanvasPos(parent)
            : centre;
    }

    /// <summary>Whether the target lies within <paramref name="angle"/> degrees of where the camera looks.</summary>
    public static bool IsGazingObject(Vector3 target, Camera camera, float angle)
    {
        var offset = target - camera.Node.Position;
        var direction = offset.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(offset);
        return Vector3.Dot(direction, camera.Node.Forward) > CosDeg(angle);
    }

    public static Quaternion RotateBillboard(Camera camera) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(camera.Node.Forward.X, camera.Node.Forward.Z));

    static Vector3 OntoPlane(Node plane, Camera camera, Vector3 screen) =>
        plane.ToWorld(new Vector3(GetRectTransFormToLocalPos(plane, camera, screen.AsVector2()), 0));
}
