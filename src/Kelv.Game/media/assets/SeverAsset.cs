/*
 * Follows one asset from request to release and tracks its holders by scene code. Load calls
 * StartLoad only from NONE or FAILED; the default fetches through the library, and a subclass may
 * call Complete itself or convert another stored type through Fetch. The asset is let go when the
 * last code leaves, after which the status is UNLOAD and Load no longer starts anything.
 */
namespace KelvApp;

/// <summary>The state of one downloadable asset.</summary>
public abstract class SeverAsset
{
    public enum Status
    {
        NONE,
        REQUEST,
        COMPLETE,
        FAILED,
        UNLOAD,
    }

    public Status m_Status { get; protected set; }
}

/// <summary>One downloadable asset, kept for as long as any scene code holds it.</summary>
public class SeverAsset<T> : SeverAsset
    where T : class
{
    readonly HashSet<int> m_LoadSceneCode = [];
    Action? releaseHandle;

    public string m_Address { get; private set; } = "";

    /// <summary>Null unless the status is COMPLETE.</summary>
    public T? m_Asset { get; private set; }

    /// <summary>Starts the load, joins it, or tries a failed one again.</summary>
    public void Load(int sceneCode, string address)
    {
        m_Address = address;
        m_LoadSceneCode.Add(sceneCode);
        if (m_Status is not (Status.NONE or Status.FAILED))
            return;
        // A failed load still has its handle, which would be lost once Fetch stores the new one.
        releaseHandle?.Invoke();
        // Has to come before StartLoad, which may complete at once; set afterwards, REQUEST would
        // overwrite COMPLETE.
        m_Status = Status.REQUEST;
        StartLoad();
    }

    public void Unload(int sceneCode)
    {
        m_LoadSceneCode.Remove(sceneCode);
        if (m_LoadSceneCode.Count == 0)
            Release();
    }

    public void Release()
    {
        releaseHandle?.Invoke();
        (releaseHandle, m_Asset, m_Status) = (null, null, Status.UNLOAD);
    }

    protected virtual void StartLoad() => Fetch<T>(asset => asset);

    protected void Fetch<TStored>(Func<TStored, T> convert)
        where TStored : class
    {
        var load = App.Assets.Load<TStored>(m_Address);
        releaseHandle = load.Release;
        load.WhenDone(() =>
        {
            if (load.Result is { } stored)
            {
                Complete(convert(stored));
                return;
            }
            m_Status = Status.FAILED;
            Util.Tr($"Load failed : {m_Address} : {load.Error}");
        });
    }

    protected void Complete(T asset) => (m_Asset, m_Status) = (asset, Status.COMPLETE);
}
