namespace KelvApp;

/// <summary>A story background of packaged textures, for the loading screen, where nothing can be downloaded yet.</summary>
public sealed class StoryBgRawImage(Node trans) : StoryBgBase(trans)
{
    /// <summary>The nodes that a background binds to, as a piece of a screen's template.</summary>
    public static Node Template(string name, float width, float height) =>
        Layered(name, width, height, () => new RawImage());

    /// <summary>An id without a table row changes nothing.</summary>
    public void LoadFromLoading(int bg_id, int season)
    {
        if (MasterData.Get().mStoryTalkBackGroundConstData.getElem(bg_id) is not { } row)
            return;
        var pictures = MaterialData.Get();
        Show(
            pictures.GetLoadingBackSkyImage(row.imageId_),
            pictures.GetLoadingBackCloudImage(row.timeZone_, season, 0),
            pictures.GetLoadingBackCloudImage(row.timeZone_, season, 1),
            pictures.GetLoadingBackImage(row.imageId_),
            (layer, texture) => ((RawImage)layer).Texture = texture
        );
    }
}
