/*
 * Gathers the asset requests of one command through chained calls. Each request goes out at once
 * and leaves a status query behind, and IsPending asks those queries again at each call until none
 * answers REQUEST.
 */
namespace KelvApp;

/// <summary>Assets that a command asks for together and then waits on. A load that fails is over too.</summary>
sealed class StoryLoads(SvrAssetManager assets)
{
    readonly List<Func<SeverAsset.Status>> statuses = [];

    /// <summary>
    /// With nothing requested the list is empty, so this is false at once and a wait on it ends.
    /// </summary>
    public bool IsPending() => statuses.Exists(status => status() == SeverAsset.Status.REQUEST);

    public StoryLoads Sprites(params IEnumerable<string> addresses) =>
        Request(addresses, assets.RequestSprite, assets.GetSpriteStatus);

    public StoryLoads Textures(params IEnumerable<string> addresses) =>
        Request(addresses, assets.RequestTexture, assets.GetTextureStatus);

    public StoryLoads Templates(params IEnumerable<string> addresses) =>
        Request(addresses, assets.RequestTemplate, assets.GetTemplateStatus);

    public StoryLoads Binaries(params IEnumerable<string> addresses) =>
        Request(addresses, assets.RequestBinary, assets.GetBinaryStatus);

    StoryLoads Request(IEnumerable<string> addresses, Action<string> request, Func<string, SeverAsset.Status> statusOf)
    {
        // An empty address is neither requested nor waited on.
        foreach (string address in addresses.Where(address => address != ""))
        {
            request(address);
            statuses.Add(() => statusOf(address));
        }
        return this;
    }
}
