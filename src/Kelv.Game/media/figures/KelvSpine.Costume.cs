namespace KelvApp;

// A costume is a texture for each page of the base's atlas. A page whose texture fails keeps the base's own.
public sealed partial class KelvSpine
{
    const string ITEM_MATERIAL = "item_Material";
    const string ITEM3_MATERIAL = "item_item3";
    const string ITEM4_MATERIAL = "item_item4";

    static int loadsStarted;

    ReserveKey? m_LoadTexKey;

    public bool m_IsTextureLoad => m_LoadTexKey is not null;

    public void StartLoadTexture(SvrAssetManager assets, string address) => LoadPages(assets, (ITEM_MATERIAL, address));

    public void StartLoadTexture(SvrAssetManager assets, string address3, string address4) =>
        LoadPages(assets, (ITEM3_MATERIAL, address3), (ITEM4_MATERIAL, address4));

    public void SetMainTexture(Texture? texture)
    {
        m_SkeletonAnimation.SetPage(ITEM_MATERIAL, texture);
        Reveal();
    }

    public void SetMainTexture(Texture? texture3, Texture? texture4)
    {
        m_SkeletonAnimation.SetPage(ITEM3_MATERIAL, texture3);
        m_SkeletonAnimation.SetPage(ITEM4_MATERIAL, texture4);
        Reveal();
    }

    /// <summary>Cuts the figure off that far to either side of the world's origin; -1 leaves a side whole.</summary>
    public void SetClippingX(float left, float right)
    {
        // Its own material: from the base's shared one a figure would take the edges last set before its costume came.
        var material = m_SkeletonAnimation.Material ??= new();
        material.SetFloat(Material.ClipLeftProperty, left);
        material.SetFloat(Material.ClipRightProperty, right);
    }

    /// <summary>Withdraws a costume that is still on its way.</summary>
    public void Release()
    {
        if (m_LoadTexKey is not null)
            Root.Get().m_Reserve.RemoveKey(m_LoadTexKey);
        m_LoadTexKey = null;
    }

    void LoadPages(SvrAssetManager assets, params (string Name, string Address)[] pages)
    {
        m_LoadTexKey = $"costume {++loadsStarted}";
        m_SkeletonAnimation.Alpha = m_BaseAlpha = 0;

        var loads = pages
            .Select(page =>
                assets.ReserveLoadTexture(page.Address, texture => m_SkeletonAnimation.SetPage(page.Name, texture))
            )
            .OfType<D_ReserveLoadFunc>()
            .ToList();
        Root.Get()
            .m_Reserve.Add(m_LoadTexKey, () =>
            {
                if (IsGone)
                    return true;
                loads.RemoveAll(isDone => isDone());
                if (loads.Count == 0)
                    Reveal();
                return loads.Count == 0;
            });
    }

    void Reveal()
    {
        UpdateMotion();
        m_LoadTexKey = null;
        m_BaseAlpha = 1;
        SetAlpha(m_TargeAlpha);
    }
}
