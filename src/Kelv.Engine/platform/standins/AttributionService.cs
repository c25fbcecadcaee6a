namespace Kelv.Engine;

/// <summary>Stands in for the install-attribution service: it keeps what it is told in memory and reports to nobody.</summary>
public sealed class AttributionService
{
    readonly List<(string Name, IReadOnlyDictionary<string, string> Values)> events = [];

    internal AttributionService() { }

    /// <summary>Holds reports back until <see cref="CustomerId"/> is set.</summary>
    public bool WaitsForCustomerId { get; set; }

    public string? CustomerId { get; set; }
    public string? UninstallToken { get; set; }
    public string? DeveloperKey { get; private set; }
    public string? AppId { get; private set; }
    public bool IsStarted { get; private set; }
    public IReadOnlyList<(string Name, IReadOnlyDictionary<string, string> Values)> Events => events;

    public void Initialize(string developerKey, string appId) => (DeveloperKey, AppId) = (developerKey, appId);

    public void Start() => IsStarted = true;

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values) => events.Add((name, values));
}
