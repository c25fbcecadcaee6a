using System.Text;

namespace KelvApp;

/// <summary>One archive and its unpacked entries.</summary>
public sealed class ZipDataHolder : IDisposable
{
    const int NoData = -1;
    const int Unreadable = -2;

    byte[]? zipData;

    public ZipDataHolder(byte[]? data)
    {
        zipData = data;
        if (data == null)
            ErrCode = NoData;
        else
            Util.Tr($"ZipDataHolder : {data.Length}");
        Util.Tr($"ErrCode : {ErrCode}");
    }

    public OrderedDictionary<string, byte[]> files { get; } = [];

    /// <summary>0 while the archive is usable.</summary>
    public int ErrCode { get; private set; }

    public void Init() => files.Clear();

    public int Load()
    {
        if (zipData == null)
            return NoData;
        if (!Utils.Zip.Load(files, zipData, Encoding.UTF8))
            ErrCode = Unreadable;
        Util.Tr($"ZipDataHolder : Load{ErrCode}");
        return ErrCode;
    }

    public byte[]? GetFileByte(string name) => ErrCode < 0 ? null : files.GetValueOrDefault(name);

    /// <summary>Names without an entry are skipped.</summary>
    public List<byte[]> GetFileByteList(IEnumerable<string>? names) =>
        [.. (names ?? []).Select(GetFileByte).OfType<byte[]>()];

    public int GetErr() => ErrCode;

    public void Dispose()
    {
        Init();
        zipData = null;
    }
}
