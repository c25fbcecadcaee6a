namespace KelvApp;

/// <summary>Moves the pattern on its child "Scroll" downwards without end.</summary>
public sealed class CommonBgScroll : Component
{
    /// <summary>The height after which the pattern must repeat.</summary>
    public const float Period = 520;

    public float m_ScrollSpeed = 100;

    protected override void OnUpdate()
    {
        var pattern = Get("Scroll");
        pattern.SetPosY((pattern.AnchoredPosition.Y - m_ScrollSpeed * App.Time.DeltaTime) % Period);
    }
}
