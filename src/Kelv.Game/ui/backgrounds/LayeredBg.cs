namespace KelvApp;

/// <summary>A background of sprites in the world, under a node that also holds their "BgCamera".</summary>
public abstract class LayeredBg
{
    protected readonly Node m_ParentObj;

    protected LayeredBg(Node background, float? depth)
    {
        m_ParentObj = background;
        m_Camera = background.Get<Camera>("BgCamera");
        m_Camera.Depth = depth ?? m_Camera.Depth;
    }

    public Camera m_Camera { get; }

    public void SetActive(bool isActive) => m_ParentObj.SetActive(isActive);

    protected void Show(Sprite? sprite, params string[] layers)
    {
        foreach (string layer in layers)
            m_ParentObj.Get<SpriteRenderer>(layer).Sprite = sprite;
    }

    /// <summary>A load that fails leaves the layers as they are.</summary>
    protected void Load(SvrAssetManager assets, ReserveFuncGroup queue, string? address, params string[] layers)
    {
        if (!string.IsNullOrEmpty(address))
            queue.Add(assets.ReserveLoadSprite(address, sprite => Show(sprite, layers)));
    }
}
