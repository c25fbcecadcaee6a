namespace KelvApp;

/// <summary>A downloaded CSV file and the step that turns it into a table.</summary>
internal sealed record TableFile(string Address, Action<byte[]> Build, bool IsRequired)
{
    public bool IsSealed { get; private init; }

    /// <summary>An earlier file of the same batch whose table this one reads while it is built.</summary>
    public string? Dependency { get; private init; }

    public static TableFile Required(string address, Action<byte[]> build) => new(address, build, IsRequired: true);

    public static TableFile Optional(string address, Action<byte[]> build) => new(address, build, IsRequired: false);

    public TableFile Unless(bool isSealed) => this with { IsSealed = isSealed };

    public TableFile Reading(string address) => this with { Dependency = address };
}
