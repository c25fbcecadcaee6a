namespace KelvApp;

/// <summary>A template by address: the one that the code publishes there, or else a figure round the skeleton stored there.</summary>
sealed class TemplateAsset : SeverAsset<Template>
{
    protected override void StartLoad()
    {
        if (Templates.Find(m_Address) is { } published)
            Complete(published);
        else
            Fetch<SkeletonData>(data => new Template(() => Figure(data), m_Address));
    }

    Node Figure(SkeletonData data) =>
        new(Path.GetFileName(m_Address), new Node("Spine").With(new Skeleton { Data = data }));
}
