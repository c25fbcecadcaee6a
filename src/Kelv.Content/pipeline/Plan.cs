/*
 * Asks the producers for their jobs side by side, keeps the steps in producer order and gives each
 * a cache key. The constructor does all of this and throws one ContentException if a producer
 * reported a problem or two jobs claim one place. A finished plan answers the checks from its
 * address and label sets, while its steps and fingerprint drive the making and publishing.
 */
namespace Kelv.Content;

/// <summary>Every job of a build, each with the key under which its result is cached.</summary>
sealed class Plan
{
    public sealed record Step(Job Job, string Key, string Producer);

    readonly HashSet<(bool IsPackaged, string Address)> addresses = [];
    readonly HashSet<string> labels = [];

    public Plan(Sources sources, IEnumerable<IProducer> producers)
    {
        var problems = new ProblemList();
        // Gather lists the lazy jobs inside its guard, so one producer's ContentException is kept
        // and the others still report theirs.
        Steps = [.. producers.AsParallel().AsOrdered().SelectMany(p => problems.Gather(() => StepsOf(p, sources)))];
        Dictionary<(bool, string, AssetKind), Step> byTarget = [];
        foreach (var step in Steps)
        foreach (var target in step.Job.Targets)
        {
            labels.UnionWith(target.Labels);
            addresses.Add((target.IsPackaged, target.Address));
            // The kind is part of the place: a movie and a sound may share an address, two movies
            // may not.
            var place = (target.IsPackaged, target.Address, step.Job.Kind);
            if (!byTarget.TryAdd(place, step))
                problems.Add(new(target.Address, 0, $"made by both {byTarget[place].Producer} and {step.Producer}"));
        }
        problems.ThrowIfAny();
    }

    public IReadOnlyList<Step> Steps { get; }

    public bool HasAddress(string address) => addresses.Contains((false, address));

    public bool HasPackaged(string path) => addresses.Contains((true, path));

    public bool HasLabel(string label) => labels.Contains(label);

    /// <summary>Changes whenever the output would.</summary>
    public string Fingerprint() =>
        Hash.Of(
            Steps.SelectMany(step =>
                step.Job.Targets.Select(target =>
                    $"{step.Key} {step.Job.Shape} {target.Address} {string.Join(' ', target.Labels)}"
                )
            )
        );

    static IEnumerable<Step> StepsOf(IProducer producer, Sources sources)
    {
        var name = producer.GetType().Name;
        var code = Hash.Of(producer.Code.Select(OwnCode.Fingerprint));
        return producer.Jobs(sources).Select(job => new Step(job, KeyOf(job), name));

        // Shape, labels and further targets stay out of the key, because they are applied when the
        // cached bytes are published. Changing them alters Fingerprint, so the output is published
        // again without remaking the asset.
        string KeyOf(Job job) =>
            Hash.Of([
                name,
                code,
                job.Targets[0].Address,
                job.Kind.ToString(),
                job.Recipe,
                .. job.Inputs.Select(sources.Fingerprint),
            ]);
    }
}
