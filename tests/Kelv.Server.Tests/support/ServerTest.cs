using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text.Json.Nodes;

namespace Kelv.Server.Tests;

/// <summary>A server of its own for each test, with a newly registered player.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected static readonly object[] None = [];

    /// <summary>Starts a quest with the player's current deck and no helper.</summary>
    protected Task<JsonNode> StartQuest(int quest) =>
        Player.Send(
            20801,
            new
            {
                quid = quest,
                decks = None,
                acdkid = 0,
            }
        );

    /// <summary>Finishes a started quest, cleared or lost, at a rank, with no crowns and no fans.</summary>
    protected Task<JsonNode> FinishQuest(int quest, JsonNode start, int cleared, int rank) =>
        Player.Send(
            20802,
            new
            {
                quid = quest,
                key = (int)start["key"]!,
                cl = cleared,
                star1 = 0,
                star2 = 0,
                star3 = 0,
                scrrnk = rank,
                fancnt = 0,
            }
        );

    /// <summary>The key of the store that the tests stand in for; the server holds its public half.</summary>
    protected static readonly System.Security.Cryptography.ECDsa StoreKey = System.Security.Cryptography.ECDsa.Create(
        System.Security.Cryptography.ECCurve.NamedCurves.nistP256
    );

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelv-server-");

    protected LocalServer Server { get; private set; } = null!;
    protected Device Player { get; private set; } = null!;
    protected ConcurrentQueue<string> Log { get; } = [];

    /// <summary>Makes every line written to the log fail, as on a full disk.</summary>
    protected bool LogFails { get; set; }

    /// <summary>The server's clock; it stands still until a test moves it.</summary>
    protected TestClock Clock { get; } = new();

    /// <summary>Read when the server starts; a test that sets it in its constructor has it from the first start.</summary>
    protected PasswordHasher PasswordHasher { get; set; } = Secrets.Pbkdf2;

    /// <summary>The cores that the server takes itself to have, the same on every machine; read when it starts.</summary>
    protected int Processors { get; set; } = 8;

    protected string DataFolder => Path.Combine(folder.FullName, "data");
    protected string ContentFolder => Path.Combine(folder.FullName, "content");

    public async Task InitializeAsync()
    {
        SmallContent.Write(ContentFolder);
        await Start();
        Player = await NewDevice().Register();
    }

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        folder.Delete(recursive: true);
    }

    protected Device NewDevice(HttpClient? http = null) => new(() => Server.Url, http);

    protected async Task Restart()
    {
        await Server.DisposeAsync();
        await Start();
    }

    /// <summary>
    /// Writes the given tables, by address, over those of the sample content's table bundle, lists in the catalog
    /// those it did not hold, and restarts the server on them.
    /// </summary>
    protected async Task RestartWithTables(IReadOnlyDictionary<string, string> tables)
    {
        using (
            var archive = ZipFile.Open(Path.Combine(ContentFolder, "catalog", "tables_1.bundle"), ZipArchiveMode.Update)
        )
        {
            foreach (var (address, csv) in tables)
            {
                archive.GetEntry(address)?.Delete();
                using var writer = new StreamWriter(archive.CreateEntry(address).Open());
                writer.Write(csv);
            }
        }
        var path = Path.Combine(ContentFolder, "catalog", "catalog.json");
        var catalog = JsonNode.Parse(File.ReadAllText(path))!;
        var assets = catalog[0]!["assets"]!.AsArray();
        foreach (var address in tables.Keys.Where(a => !assets.Any(asset => (string?)asset!["address"] == a)))
            assets.Add(
                new JsonObject
                {
                    ["address"] = address,
                    ["kind"] = "Data",
                    ["file"] = address,
                }
            );
        File.WriteAllText(path, catalog.ToJsonString());
        await Restart();
    }

    /// <summary>The report of a main story in which one reward block was met. It claims far more than any script gives.</summary>
    /// <summary>The body of the debug menu's present command: one present of each (type, item, count), noted so.</summary>
    protected static object DebugPresents(params (int Type, int Item, int Count)[] gifts) => DebugPresents("", gifts);

    protected static object DebugPresents(string comment, params (int Type, int Item, int Count)[] gifts) =>
        new
        {
            gifts = gifts.Select(gift => new
            {
                type = gift.Type,
                itemID = gift.Item,
                itemQty = gift.Count,
                comment,
            }),
        };

    protected static object Reading(int story, int block = 1, string subevt = "a") =>
        new
        {
            type = 10,
            id = story,
            choices = new[]
            {
                new
                {
                    subevt = "a",
                    swtid = block,
                    casid = 1,
                },
            },
            rwditems = new[] { 3201, 3202 }.Select(id => new
            {
                subevt,
                rwdid = block,
                items = new[] { new { id, qty = 99 } },
            }),
            rwdcmus = new[]
            {
                new
                {
                    subevt,
                    rwdid = block,
                    cmus = new[] { new { crid = 1, cmu = 99 } },
                },
            },
        };

    /// <summary>Compares with JSON written in single quotes.</summary>
    protected static void AssertJson(string expected, JsonNode? actual) =>
        Assert.Equal(JsonNode.Parse(expected.Replace('\'', '"'))!.ToJsonString(), actual?.ToJsonString());

    protected static int[] Column(JsonNode? rows, string key) => [.. rows!.AsArray().Select(row => (int)row![key]!)];

    protected static int Held(JsonNode home, int item) =>
        (int?)home["itemList"]!.AsArray().FirstOrDefault(row => (int)row!["id"]! == item)?["qty"] ?? 0;

    /// <summary>Changes the stored accounts while the server is stopped, as an earlier version may have left them.</summary>
    private protected async Task RestartAfter(Action<AccountStore> edit)
    {
        await Server.DisposeAsync();
        using (var world = new World(new ServerOptions { DataFolder = DataFolder, ContentFolder = ContentFolder }))
            world.Transact(store =>
            {
                edit(store);
                return 0;
            });
        await Start();
    }

    async Task Start() =>
        Server = await LocalServer.StartAsync(
            new()
            {
                DataFolder = DataFolder,
                ContentFolder = ContentFolder,
                Seed = 1,
                Log = line =>
                {
                    if (LogFails)
                        throw new IOException("No space left on device");
                    Log.Enqueue(line);
                },
                Clock = Clock,
                StorePublicKey = StoreKey.ExportSubjectPublicKeyInfoPem(),
                PasswordHasher = PasswordHasher,
                Processors = Processors,
            }
        );

    protected sealed class TestClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UtcNow;

        public override DateTimeOffset GetUtcNow() => Now;

        public override long GetTimestamp() => Now.UtcTicks;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    }
}
