namespace KelvApp;

/// <summary>A template by address: the one that the code publishes there, or else a figure round the skeleton stored there.</summary>
sealed class TemplateAsset : SeverAsset<Template>
{
    public static Template Figure(string address, SkeletonData? data) =>
        new(() => new Node(Path.GetFileName(address), new Node("Spine").With(new Skeleton { Data = data })), address);

    protected override void StartLoad()
    {
        if (Templates.Find(m_Address) is { } published)
            Complete(published);
        else
            Fetch<SkeletonData>(data => Figure(m_Address, data));
    }
}
