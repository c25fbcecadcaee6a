using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Kelv.Engine;

/// <summary>What the device says about itself.</summary>
public sealed class Device
{
    readonly Host host;

    internal Device(Host host) => this.host = host;

    public string OperatingSystem { get; set; } = RuntimeInformation.OSDescription;
    public string Model { get; set; } = $"Desktop {RuntimeInformation.OSArchitecture}";

    /// <summary>A phone's system interface level; a desktop has none and says 0.</summary>
    public int ApiLevel { get; set; }

    public string AppId { get; set; } = "jp.co.tolvane.kelv";
    public string AppVersion { get; set; } = "1.0.0";

    /// <summary>Package names of the other apps on the device; a desktop reports none.</summary>
    public ISet<string> InstalledApps { get; } = new HashSet<string>();

    /// <summary>Sixteen hexadecimal digits, drawn once for each data folder.</summary>
    public string Id => field ??= LoadOrDrawId();

    /// <summary>What one outside service knows the device by. It gives away neither the id nor another service's alias.</summary>
    internal string AliasFor(string service) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{service}:{Id}")))[..32];

    string LoadOrDrawId()
    {
        var file = Path.Combine(host.DeviceFolder, "id");
        if (!File.Exists(file))
            Files.Replace(file, Encoding.ASCII.GetBytes(host.Random.GetHexString(16, lowercase: true)), durable: true);
        return File.ReadAllText(file);
    }
}
