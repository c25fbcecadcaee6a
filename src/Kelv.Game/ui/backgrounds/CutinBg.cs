/*
 * Points the one "Bg/Cutin" layer at a picture: each loader turns its arguments into an address
 * and ends in the inherited Load, which queues the work and shows the sprite from its callback. A
 * null or empty address queues nothing, so the previous picture stays until Clear.
 */
namespace KelvApp;

/// <summary>A background of one cut-in picture.</summary>
public sealed class CutinBg(Node background, float? depth = null) : LayeredBg(background, depth)
{
    const string Cutin = "Bg/Cutin";

    public void Clear() => Show(null, Cutin);

    public void LoadCutin(SvrAssetManager assets, ReserveFuncGroup queue, string? address) =>
        Load(assets, queue, address, Cutin);

    public void LoadCutin(
        SvrAssetManager assets,
        ReserveFuncGroup queue,
        int assetId,
        int topId,
        int season,
        int timeOfDay
    ) => LoadCutin(assets, queue, Address.LiveBgTop(assetId, topId, season, timeOfDay));

    public void LoadHomeTop(
        SvrAssetManager assets,
        ReserveFuncGroup queue,
        int assetId,
        int topId,
        int season,
        int timeOfDay
    ) => LoadCutin(assets, queue, Address.HomeBgTop(assetId, topId, season, timeOfDay));
}
