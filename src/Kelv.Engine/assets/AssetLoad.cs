namespace Kelv.Engine;

/// <summary>One hold on a downloadable asset, which arrives as <see cref="Job{T}.Result"/>.</summary>
public sealed class AssetLoad<T> : Job<T>
    where T : class
{
    Action? release;

    internal AssetLoad(string address, Action release) => (Address, this.release) = (address, release);

    public string Address { get; }

    /// <summary>Lets go of the asset, abandoning the load if it still runs. Harmless twice.</summary>
    public void Release()
    {
        Abandon();
        Result = null;
        release?.Invoke();
        release = null;
    }

    /// <summary>The server has no such asset, as opposed to its download having failed.</summary>
    public bool IsUnknownAddress =>
        Status == JobStatus.Failed && Work?.Exception?.InnerException is KeyNotFoundException;
}
