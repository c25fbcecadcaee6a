using System.Buffers;
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelv.Server;

/// <summary>
/// Lays the sample game's dated rows around today, so that it lives on whatever date it is played. A row whose period
/// is shorter than a year repeats back to back: it is moved by whole periods to the run that holds now, or else the
/// next one, and every date of the row moves with it. Rows that run for years stay as they are written. The rhythm
/// is that of the dates in the tables: an event written for two weeks from a Monday returns every other Monday.
/// </summary>
sealed class Calendar(BuiltContent content)
{
    const string DataBundle = "data_table";
    const long Year = 365L * 24 * 3600;
    static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);
    const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// The tables that move, each with the columns that bound a run. Banners, scouts and login bonuses run from 2023
    /// to 2038 where they are meant to be always there, and their short rows are dated on purpose.
    /// </summary>
    static readonly Dictionary<string, (string Start, string End)> Moving = new()
    {
        ["csv/event_schedule"] = ("event_start", "event_end"),
        ["csv/box_group"] = ("start_date", "end_date"),
        ["csv/general_campaign"] = ("start_date", "end_date"),
    };

    /// <summary>
    /// Tables whose rows belong to a row of a moving table and move with it, each with that table and the column that
    /// names the row: the seasons of a ranking end where its run puts them.
    /// </summary>
    static readonly Dictionary<string, (string Leader, string Key)> Following = new()
    {
        ["csv/event_ranking_sp"] = ("csv/event_schedule", "event_id"),
    };

    readonly Lock turn = new();
    readonly Dictionary<string, string> written = [];
    Edition? edition;

    /// <summary>The built content never changes while the server runs, so each table is unpacked once.</summary>
    string Written(string address)
    {
        lock (written)
        {
            if (!written.TryGetValue(address, out var text))
                written[address] = text = content.FindText(address) ?? "";
            return text;
        }
    }

    public static bool Moves(string address) => Moving.ContainsKey(address) || Following.ContainsKey(address);

    /// <summary>The table as it stands at the time, in Unix seconds.</summary>
    public string Text(string address, long now)
    {
        if (Moving.TryGetValue(address, out var bounds))
            return Move(Written(address), bounds, now);
        if (Following.TryGetValue(address, out var leader))
            return Follow(Written(address), Written(leader.Leader), Moving[leader.Leader], leader.Key, now);
        return Written(address);
    }

    /// <summary>Moves each row as far as the first row of the leading table that it names is moved.</summary>
    static string Follow(string csv, string leaderCsv, (string Start, string End) bounds, string key, long now)
    {
        var leaders = leaderCsv.Replace("\r", "").Split('\n');
        var leaderHeader = leaders[0].Split(',');
        int start = Array.IndexOf(leaderHeader, bounds.Start);
        int end = Array.IndexOf(leaderHeader, bounds.End);
        int leaderKey = Array.IndexOf(leaderHeader, key);
        var lines = csv.Replace("\r", "").Split('\n');
        int rowKey = Array.IndexOf(lines[0].Split(','), key);
        if (leaderKey < 0 || rowKey < 0)
            return csv;
        for (int i = 1; i < lines.Length; i++)
        {
            var cells = lines[i].Split(',');
            if (rowKey >= cells.Length)
                continue;
            var leader = leaders
                .Skip(1)
                .Select(line => line.Split(','))
                .FirstOrDefault(row => leaderKey < row.Length && row[leaderKey] == cells[rowKey]);
            if (leader is null || Shift(leader, start, end, now) is not { } by || by == 0)
                continue;
            lines[i] = MoveDates(cells, by);
        }
        return string.Join('\n', lines);
    }

    /// <summary>A stamp that changes exactly when some moving row starts a new run.</summary>
    public string Stamp(long now) =>
        string.Join(",", Moving.Keys.Select(address => Runs(Written(address), Moving[address], now)));

    /// <summary>The catalogue that the client gets at the time, its hash, and the bundle of tables that it names.</summary>
    public Edition At(long now)
    {
        lock (turn)
        {
            string stamp = Stamp(now);
            if (edition?.Stamp != stamp || !edition.Catalog.IsCurrent)
                edition = Publish(stamp, now);
            return edition;
        }
    }

    public sealed record Edition(
        string Stamp,
        DatedCatalog Catalog,
        string CatalogHash,
        string BundleFile,
        byte[] Bundle
    );

    Edition Publish(string stamp, long now)
    {
        var index = content.CatalogFile("catalog.json");
        byte[] written = index is null ? [] : File.ReadAllBytes(index.FullName);
        var at = EntryOf(written);
        var entry = at is { } range ? JsonNode.Parse(written.AsSpan(range)) as JsonObject : null;
        if (
            index is null
            || at is not { } place
            || entry is null
            || content.CatalogFile($"{DataBundle}_{(string?)entry["hash"]}.bundle") is not { } old
        )
            return new(stamp, new(index, written, new Range(0, 0), []), Hash(written), "", []);
        using var packed = new MemoryStream();
        using (var source = ZipFile.OpenRead(old.FullName))
        using (var target = new ZipArchive(packed, ZipArchiveMode.Create, leaveOpen: true))
        {
            var moved = new Dictionary<string, string>();
            foreach (var asset in entry["assets"]!.AsArray().OfType<JsonObject>())
            {
                string address = (string)asset["address"]!;
                if (!Moves(address))
                    continue;
                byte[] bytes = Encoding.UTF8.GetBytes(Text(address, now));
                string file = Hash(bytes);
                moved[(string)asset["file"]!] = file;
                asset["file"] = file;
                Write(target, file, bytes);
            }
            foreach (var file in source.Entries.Where(file => !moved.ContainsKey(file.FullName)))
            {
                using var input = file.Open();
                using var copy = new MemoryStream();
                input.CopyTo(copy);
                Write(target, file.FullName, copy.ToArray());
            }
        }
        byte[] bundle = packed.ToArray();
        entry["hash"] = Hash(bundle);
        entry["size"] = bundle.Length;
        var json = new DatedCatalog(index, written, place, Encoding.UTF8.GetBytes(entry.ToJsonString()));
        return new(stamp, json, json.Hash, $"{DataBundle}_{Hash(bundle)}.bundle", bundle);
    }

    /// <summary>
    /// Where the data bundle's entry lies in the catalogue. Only that entry changes, so the rest (some 4 MB) is copied as
    /// it is written: read into nodes and written again whole, it passed its text and doubling buffers, some 35 MB, through
    /// the large-object heap of the game, which runs this server in its own process.
    /// </summary>
    static Range? EntryOf(byte[] catalog)
    {
        if (catalog.Length == 0)
            return null;
        var reader = new Utf8JsonReader(catalog);
        long start = 0;
        bool named = false;
        while (reader.Read())
        {
            if (reader.CurrentDepth == 1 && reader.TokenType == JsonTokenType.StartObject)
                (start, named) = (reader.TokenStartIndex, false);
            else if (reader.CurrentDepth == 1 && reader.TokenType == JsonTokenType.EndObject && named)
                return new Range((int)start, (int)reader.BytesConsumed);
            else if (
                reader.CurrentDepth == 2
                && reader.TokenType == JsonTokenType.PropertyName
                && reader.ValueTextEquals("name")
                && reader.Read()
            )
                named = reader.TokenType == JsonTokenType.String && reader.ValueTextEquals(DataBundle);
        }
        return null;
    }

    /// <summary>
    /// The written catalogue with the data bundle's entry in place of its own. The rest is read from the file as it is
    /// sent, so that the server holds its 4 MB only while it publishes.
    /// </summary>
    public sealed class DatedCatalog
    {
        readonly FileInfo? file;
        readonly DateTime writtenAt;
        readonly long written;
        readonly long start;
        readonly long end;
        readonly byte[] entry;

        internal DatedCatalog(FileInfo? file, byte[] catalog, Range place, byte[] entry)
        {
            this.file = file;
            writtenAt = file?.LastWriteTimeUtc ?? default;
            written = catalog.Length;
            var (start, length) = place.GetOffsetAndLength(catalog.Length);
            (this.start, end) = (start, start + length);
            this.entry = entry;
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            hash.AppendData(catalog.AsSpan(0, start));
            hash.AppendData(entry);
            hash.AppendData(catalog.AsSpan(start + length));
            Hash = Convert.ToHexStringLower(hash.GetHashAndReset(), 0, 16);
        }

        public long Length => written - (end - start) + entry.Length;

        public string Hash { get; }

        /// <summary>False once the content build has written the catalogue again.</summary>
        public bool IsCurrent =>
            file is null
            || new FileInfo(file.FullName) is { Exists: true } now
                && now.Length == written
                && now.LastWriteTimeUtc == writtenAt;

        public async Task WriteTo(Stream output, CancellationToken cancel = default)
        {
            if (file is null)
                return;
            await using var input = file.OpenRead();
            if (input.Length != written)
                throw new IOException("The catalogue was written again while it was being sent.");
            await Copy(input, output, start, cancel);
            await output.WriteAsync(entry, cancel);
            input.Position = end;
            await Copy(input, output, written - end, cancel);
        }

        static async Task Copy(Stream input, Stream output, long count, CancellationToken cancel)
        {
            var buffer = ArrayPool<byte>.Shared.Rent(64 * 1024);
            try
            {
                while (count > 0)
                {
                    int read = await input.ReadAsync(buffer.AsMemory(0, (int)Math.Min(buffer.Length, count)), cancel);
                    if (read == 0)
                        throw new EndOfStreamException("The catalogue was cut while it was being sent.");
                    await output.WriteAsync(buffer.AsMemory(0, read), cancel);
                    count -= read;
                }
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }
        }
    }

    static void Write(ZipArchive archive, string name, byte[] bytes)
    {
        // A fixed time keeps the bundle's bytes, and so its hash, the same for the same tables.
        var file = archive.CreateEntry(name, CompressionLevel.Optimal);
        file.LastWriteTime = new DateTimeOffset(2023, 1, 1, 0, 0, 0, TimeSpan.Zero);
        using var output = file.Open();
        output.Write(bytes);
    }

    static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 16);

    static string Move(string csv, (string Start, string End) bounds, long now)
    {
        var lines = csv.Replace("\r", "").Split('\n');
        var header = lines[0].Split(',');
        int start = Array.IndexOf(header, bounds.Start);
        int end = Array.IndexOf(header, bounds.End);
        for (int i = 1; i < lines.Length; i++)
        {
            var cells = lines[i].Split(',');
            if (Shift(cells, start, end, now) is not { } by || by == 0)
                continue;
            lines[i] = MoveDates(cells, by);
        }
        return string.Join('\n', lines);
    }

    static string Runs(string csv, (string Start, string End) bounds, long now)
    {
        var lines = csv.Replace("\r", "").Split('\n');
        var header = lines[0].Split(',');
        int start = Array.IndexOf(header, bounds.Start);
        int end = Array.IndexOf(header, bounds.End);
        return string.Join(".", lines.Skip(1).Select(line => Shift(line.Split(','), start, end, now) ?? 0));
    }

    /// <summary>How far the row moves, in seconds: null for a row that does not repeat.</summary>
    /// <summary>The row again with every date in it moved by the given seconds.</summary>
    static string MoveDates(string[] cells, long by)
    {
        for (int c = 0; c < cells.Length; c++)
        {
            if (ParseDate(cells[c]) is { } date)
                cells[c] = FormatDate(date + by);
        }
        return string.Join(',', cells);
    }

    static long? Shift(string[] cells, int start, int end, long now)
    {
        if (start < 0 || end < 0 || start >= cells.Length || end >= cells.Length)
            return null;
        if (ParseDate(cells[start]) is not { } from || ParseDate(cells[end]) is not { } to)
            return null;
        long period = to - from;
        if (period <= 0 || period >= Year)
            return null;
        // The run that holds now; floor division, so that a date before the written one moves back.
        return (long)Math.Floor((double)(now - from) / period) * period;
    }

    static long? ParseDate(string text) =>
        text.Length == DateFormat.Length
        && DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? new DateTimeOffset(date, JapanOffset).ToUnixTimeSeconds()
            : null;

    static string FormatDate(long seconds) =>
        DateTimeOffset
            .FromUnixTimeSeconds(seconds)
            .ToOffset(JapanOffset)
            .ToString(DateFormat, CultureInfo.InvariantCulture);
}
