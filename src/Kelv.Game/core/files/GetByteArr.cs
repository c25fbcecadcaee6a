namespace KelvApp;

/// <summary>Holds the bytes of one packaged or per-user file.</summary>
public sealed class GetByteArr
{
    public byte[]? zipData { get; private set; }

    public void Init() => zipData = null;

    public void CreateGetResourceByteArr(string name) => zipData = Util.LoadCacheResource(name);

    public void CreateGetLocalCacheByteArr(string name) => zipData = Util.LoadLocalUserFile(name);
}
