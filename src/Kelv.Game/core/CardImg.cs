namespace KelvApp;

/// <summary>A screen's story-list backgrounds. It holds one reference to each, however often it is asked for.</summary>
public sealed class CardImg
{
    readonly MaterialData materialData_ = MaterialData.Get();
    readonly Dictionary<int, Texture?> StoryListBackImg_ = [];

    public Texture? GetStoryListBack(int id)
    {
        if (!StoryListBackImg_.TryGetValue(id, out var picture))
            StoryListBackImg_[id] = picture = materialData_.GetStoryListBack(id);
        return picture;
    }

    public void ReleaseStoryListBack(int id)
    {
        materialData_.ReleaseStoryListBack(id, 1);
        StoryListBackImg_.Remove(id);
    }

    public void ReleaseStoryListBack() => StoryListBackImg_.Keys.ToList().ForEach(ReleaseStoryListBack);
}
