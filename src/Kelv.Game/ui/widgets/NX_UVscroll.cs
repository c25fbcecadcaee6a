namespace KelvApp;

/// <summary>Rolls the texture of its node's raw image vertically.</summary>
public sealed class NX_UVscroll : Component
{
    /// <summary>Rounds a second.</summary>
    public float SPEED = 2;

    protected override void OnUpdate()
    {
        var image = Get<RawImage>();
        image.Region = image.Region with { X = 0, Y = Maths.Repeat(App.Time.Now * SPEED, 1) };
    }
}
