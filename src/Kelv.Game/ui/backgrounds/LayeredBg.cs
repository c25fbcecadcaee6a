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

    /// <summary>A layer is a sprite in the world or, for a picture wider than the view, a picture on a canvas.</summary>
    protected void Show(Sprite? sprite, params string[] layers)
    {
        foreach (string layer in layers)
        {
            if (m_ParentObj.Find<SpriteRenderer>(layer) is { } renderer)
                renderer.Sprite = sprite;
            else
                m_ParentObj.Get<RawImage>(layer).Texture = sprite?.Texture;
        }
    }

    /// <summary>A load that fails leaves the layers as they are.</summary>
    protected void Load(SvrAssetManager assets, ReserveFuncGroup queue, string? address, params string[] layers)
    {
        if (!string.IsNullOrEmpty(address))
            queue.Add(assets.ReserveLoadSprite(address, sprite => Show(sprite, layers)));
    }
}
