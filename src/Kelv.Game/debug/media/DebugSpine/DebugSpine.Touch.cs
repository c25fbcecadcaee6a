namespace KelvApp;

public sealed partial class DebugSpine
{
    const float WheelZoomStep = 0.1f;
    const float DragFactor = 0.05f;

    /// <summary>Drags the character by a drag that starts on the open ground, and zooms it with the wheel.</summary>
    sealed class DragArea(DebugSpine viewer) : Component, IDragHandler, IWheelHandler
    {
        public void OnDrag(PointerEvent pointer) => viewer.Move(pointer.Delta);

        public void OnWheel(Vector2 notches) => viewer.Zoom(notches.Y * WheelZoomStep);
    }

    /// <summary>Moves the holder by a share of the pointer's travel over the reference screen.</summary>
    void Move(Vector2 pixels)
    {
        if (m_SpineCharaObj is not { } holder)
            return;
        Util.ScreenScale(out float w, out float h);
        holder.LocalPosition += new Vector3(DragFactor * pixels.X / w, DragFactor * pixels.Y / h, 0);
    }

    // The desktop has no pinch; the wheel stands in for it, within the same bounds.
    void Zoom(float change)
    {
        if (m_SpineCharaObj is not { } holder)
            return;
        m_SpineScale = Math.Clamp(m_SpineScale + change, MinScale, MaxScale);
        holder.LocalScale = new(m_SpineScale, m_SpineScale, 1);
        UpdateScale();
    }
}
