using System.Globalization;
using System.Text;

namespace KelvApp.Tests;

/// <summary>
/// A fresh game for each test: a virtual host, a new player, every table empty and the clock standing. Its pictures are
/// decoded when something first draws them or asks for their pixels, as in a playtest, since most tests never look at
/// them; what they draw is the same either way.
/// </summary>
public abstract class GameTest : IDisposable
{
    /// <summary>Opens every gate that depends on the server's version.</summary>
    protected const int LatestServerVersion = 13200;

    protected const string StartTime = "2026-04-15 12:00:00";

    readonly Host host;

    /// <param name="decodesPicturesWhenDrawn">False for a test of what a window holds of its pictures.</param>
    protected GameTest(string? packagedFolder = null, bool decodesPicturesWhenDrawn = true)
    {
        host = Host.Virtual(packagedFolder: packagedFolder);
        host.DecodesPicturesWhenDrawn = decodesPicturesWhenDrawn;
        App.Start(host);
        Game.Prepare();
        Diagnostics.DefectFound += Defects.Add;
        ConstData.ServerVersion = LatestServerVersion;
        SetNow(StartTime);
        MasterData.CreateInstance();
        LoadTables([]);
        UserData.CreateInstance();
        TemporaryData.CreateInstance();
    }

    protected static MasterData Master => MasterData.Get();
    protected static UserData Player => UserData.Get();

    /// <summary>What was reported as missing so far, such as texts without wording.</summary>
    protected List<string> Defects { get; } = [];

    public virtual void Dispose()
    {
        Diagnostics.DefectFound -= Defects.Add;
        App.Stop();
        host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The bytes of a master file, given line by line or as one text.</summary>
    protected static byte[] Csv(params string[] lines) => Encoding.UTF8.GetBytes(string.Join('\n', lines));

    /// <summary>Replaces the utility table with lines of "key,value".</summary>
    protected static void SetUtility(params string[] lines) =>
        Master.mUtility = MUtility.Create(Csv(["no,key,value", .. lines.Select(line => "1," + line)]));

    /// <summary>Sets the server clock to a time in Japan.</summary>
    protected static void SetNow(string japanTime) => Util.UpdateSvrTime(UnixTime(japanTime), Util.RealTime);

    /// <summary>Puts the device in a zone of a fixed offset from universal time.</summary>
    protected static void SetDeviceZone(int offsetHours) =>
        ((VirtualClock)App.Host.Clock).Zone = TimeZoneInfo.CreateCustomTimeZone(
            "device",
            TimeSpan.FromHours(offsetHours),
            "device",
            "device"
        );

    /// <summary>What the server sends for a time in Japan.</summary>
    protected static long UnixTime(string japanTime) =>
        DateTimeOffset.Parse(japanTime + " +09:00", CultureInfo.InvariantCulture).ToUnixTimeSeconds();

    /// <summary>Builds and links all tables from file texts by address. A file that is not given is empty.</summary>
    protected static void LoadTables(Dictionary<string, string> files)
    {
        Master.LoadResourceCsv();
        Build(Master.FirstTables());
        Build(Master.QuestTables());
        Build(Master.SkillTables());
        Build(Master.MainTables());
        Build(Master.BeginStoryTables());
        Build(Master.EventTables());
        Master.SetCharaProfile();
        Master.UpdateImplementation();

        void Build(TableFile[] list)
        {
            var batch = new TableBatch(list);
            foreach (var file in batch.Files)
                batch.Receive(file.Address, Csv(files.GetValueOrDefault(file.Address, "")));
            batch.Build();
        }
    }

    /// <summary>A path below the output of the content build.</summary>
    protected static string BuiltContent(string path) => Path.Combine(RepositoryFolder(), "artifacts", "content", path);

    static string RepositoryFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Kelv.slnx")))
            folder = folder.Parent!;
        return folder.FullName;
    }
}
