namespace KelvApp;

/// <summary>A template by address: the one that the code publishes there, or else a figure round the skeleton stored there.</summary>
sealed class TemplateAsset : SeverAsset<Template>
{
    const string FinaleCutinFolder = "spine_finale/";

    public static Template Figure(string address, SkeletonData? data) =>
        new(() => new Node(Path.GetFileName(address), new Node("Spine").With(new Skeleton { Data = data })), address);

    /// <summary>A finale cut-in shows its skeleton twice: "cin" plays the opening and "wu" the cut-in proper.</summary>
    public static Template FinaleCutin(string address, SkeletonData? data) =>
        new(
            () =>
                new Node(
                    Path.GetFileName(address),
                    new Node("cin").With(new Skeleton { Data = data }),
                    new Node("wu").With(new Skeleton { Data = data })
                ),
            address
        );

    protected override void StartLoad()
    {
        if (Templates.Find(m_Address) is { } published)
            Complete(published);
        else
            Fetch<SkeletonData>(data =>
                m_Address.StartsWith(FinaleCutinFolder) ? FinaleCutin(m_Address, data) : Figure(m_Address, data)
            );
    }
}
