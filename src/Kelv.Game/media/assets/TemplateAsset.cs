namespace KelvApp;

/// <summary>
/// A template by address: the one that the code publishes there, a concert's melody field round the note stored there,
/// or else a figure round the skeleton stored there.
/// </summary>
sealed class TemplateAsset : SeverAsset<Template>
{
    const string FinaleCutinFolder = "spine_finale/";
    const string MelodyFieldPrefix = "ef_con_cutin";

    /// <summary>Notes that rise off the stage, in the stage's units about its centre, until the field is stopped.</summary>
    static readonly ParticleStyle MelodyNotes = new()
    {
        Area = new(1200, 220),
        PerSecond = 3.5f,
        Lifetime = (3.5f, 4.5f),
        Speed = (110, 150),
        Direction = (84, 96),
        Size = (36, 60),
        Sway = 20,
        Rotation = (-12, 12),
        Colors = [Color.White, Theme.GoldLight],
    };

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

    static Template MelodyField(string address, Sprite? note) =>
        new(
            () =>
            {
                var notes = new Node("Particle System").With(
                    new ParticleEmitter { Style = MelodyNotes with { Sprite = note } }
                );
                notes.LocalPosition = new(0, -230, 0);
                return new Node(Path.GetFileName(address), notes);
            },
            address
        );

    protected override void StartLoad()
    {
        if (Templates.Find(m_Address) is { } published)
            Complete(published);
        else if (m_Address.StartsWith(MelodyFieldPrefix))
            Fetch<Sprite>(note => MelodyField(m_Address, note));
        else
            Fetch<SkeletonData>(data =>
                m_Address.StartsWith(FinaleCutinFolder) ? FinaleCutin(m_Address, data) : Figure(m_Address, data)
            );
    }
}
