using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using System.Web;
using FileCache;
using Tolvane.KX.Security;
using Listed = FileCache.FileInfo;
using State = FileCache.Workspace.DownloadState;

namespace KelvApp.Tests;

public sealed class FileCacheTests : MediaTest
{
    /// <summary>
    /// Both the source of the list and the content of the server. The sizes, 10 and 3 bytes, are
    /// what the offsets and cut replies in the tests are worked out from.
    /// </summary>
    readonly Dictionary<string, byte[]> files = new()
    {
        ["a"] = "first file"u8.ToArray(),
        ["dir/b"] = "two"u8.ToArray(),
    };
    /// <summary>
    /// The first path and offset of each packed request, as noted by ServePacked; single fetches do
    /// not appear here.
    /// </summary>
    readonly List<string> requests = [];

    [Fact]
    public void APackedFileIsResumedOverSeveralCutResponses()
    {
        var channel = Registered(new PackingWorkspace());
        ServePacked(longestResponse: 8);
        Assert.Equal(State.Success, Download(channel));
        // A reply of 8 bytes holds a 4-byte length and 4 bytes of data, so the 10 bytes of a come
        // as 4, 4 and 2. The third reply also has 2 bytes of the next length, which are no use
        // alone, so dir/b starts at 0.
        Assert.Equal(["a@0", "a@4", "a@8", "dir/b@0"], requests);

        // The file is already stored, but an explicit request fetches it again from the start.
        channel.RequestLatestFile("dir/b");
        Assert.Equal((State.Success, "dir/b@0"), (Download(channel), requests[^1]));
        Assert.All(files.Keys, path => Assert.Equal(FileState.Exist, channel.Verify(path, CheckSumMethod.MD5)));
    }

    [Fact]
    public void AFileTheStorageRefusedResumesWhereItsBufferStoodNextRun()
    {
        var channel = Registered(new PackingWorkspace());
        ServePacked(longestResponse: 8);
        string blocker = Util.CacheFilePath("a.saving");
        // A folder in the place of the temporary file makes saving fail after the data has
        // arrived.
        Directory.CreateDirectory(blocker);
        Assert.Equal((State.StorageError, 2), (Download(channel), channel.RequestFiles().Count));

        Directory.Delete(blocker);
        requests.Clear();
        Assert.Equal(State.Success, Download(channel));
        // The first 8 bytes are still in the buffer, so the next run asks only for the rest and
        // does not start over.
        Assert.Equal("a@8", requests[0]);
        Assert.All(files.Keys, path => Assert.Equal(FileState.Exist, channel.Verify(path, CheckSumMethod.MD5)));
    }

    [Fact]
    public void FilesStoredInAPackedRunStayRequestedUntilItEnds()
    {
        var channel = Registered(new PackingWorkspace());
        // One file to a request, so that the first is stored while the second is still under way.
        channel.SetDownloadLimit(1);
        // The server's second file no longer matches the list, so the run ends with the first one alone stored.
        files["dir/b"] = "owt"u8.ToArray();
        ServePacked(longestResponse: int.MaxValue);

        var routine = Root.Get().StartRoutine(channel.StartDownload(CheckSumMethod.MD5));
        StepUntil(() => channel.GetDownloadState(out _, out _, out int stored) == State.Running && stored == 1);
        // While the run goes on, a still counts as requested although it is stored, so this call
        // adds no second entry.
        channel.RequestLatestFile("a");
        Assert.Equal(["a", "dir/b"], channel.RequestFiles().Select(file => file.Path));
        StepUntil(() => routine.IsDone);

        Assert.Equal(State.NeedUpdateDLList, channel.GetDownloadState(out _, out _, out _));
        Assert.Equal("a@0", requests[0]);
        // The wrong content has the right length, so it fails only at the checksum. It is asked
        // for again from 0, never resumed.
        Assert.All(requests[1..], asked => Assert.Equal("dir/b@0", asked));
        Assert.Equal("dir/b", channel.RequestFiles().Single().Path);
        // Now that the run is over a has left the list, so the same call puts it back, at the end.
        channel.RequestLatestFile("a");
        Assert.Equal(["dir/b", "a"], channel.RequestFiles().Select(file => file.Path));
    }

    /// <summary>
    /// Empty replies end as an interruption. Complete replies whose content does not match the list
    /// mean that the list is out of date.
    /// </summary>
    [Theory]
    [InlineData(0, State.Interrupted)]
    [InlineData(100, State.NeedUpdateDLList)]
    public void APackedRunWithoutProgressEnds(int longestResponse, State state)
    {
        var channel = Registered(new PackingWorkspace());
        files["a"] = "FIRST FILE"u8.ToArray();
        ServePacked(longestResponse);
        Assert.Equal((state, 2), (Download(channel), channel.RequestFiles().Count));
    }

    [Fact]
    public void SingleFilesAreTakenUpAgainAfterANetworkError()
    {
        var channel = Registered(new CdnWorkspace());
        AssetFiles = path => path == "a" ? files[path] : null;
        // The file that arrived stays stored; only the failed one remains requested.
        Assert.Equal((State.NetworkError, "dir/b"), (Download(channel), channel.RequestFiles().Single().Path));
        AssetFiles = files.GetValueOrDefault;
        Assert.Equal(State.Success, Download(channel));

        // Same length as the listed file but other bytes, so only a checksum can tell. The
        // unlisted path in the next call must not become a request.
        Util.SaveCacheFile("cdn/dir/b", "owt"u8.ToArray());
        Verified(channel.VerifyAllAsync(["a", "dir/b", "unlisted"], CheckSumMethod.FNV1, 2));
        Assert.Equal("dir/b", channel.RequestFiles().Single().Path);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFileQueuedDuringARunIsFetchedInItWithTheProgressInBounds(bool packed)
    {
        (files["c"], files["d"]) = ("third"u8.ToArray(), "fourth"u8.ToArray());
        // Set up by hand because Registered would verify c and d as well and so request them
        // before the run.
        Workspace channel = packed ? new PackingWorkspace() : new CdnWorkspace();
        channel.Init("secret");
        channel.SetUrl("http://localhost/assets/");
        channel.RegisterDLs(ListArchive());
        channel.Verify("a", CheckSumMethod.MD5);
        channel.Verify("dir/b", CheckSumMethod.MD5);
        channel.SetDownloadLimit(1);
        if (packed)
            ServePacked(longestResponse: int.MaxValue);
        else
            AssetFiles = files.GetValueOrDefault;
        // The delay keeps the run going while c and d are added below.
        AnswerAfter(TimeSpan.FromMilliseconds(30));

        var routine = Root.Get().StartRoutine(channel.StartDownload(CheckSumMethod.MD5));
        Assert.Equal(State.Running, channel.GetDownloadState(out _, out _, out _));
        channel.RequestLatestFile("c");
        channel.RequestLatestFile("d");
        List<float> progress = [];
        StepUntil(() =>
        {
            channel.GetDownloadState(out _, out float ofAll, out _);
            progress.Add(ofAll);
            return routine.IsDone;
        });

        Assert.Equal(State.Success, channel.GetDownloadState(out _, out _, out _));
        Assert.Empty(channel.RequestFiles());
        Assert.All(files.Keys, path => Assert.Equal(FileState.Exist, channel.Verify(path, CheckSumMethod.MD5)));
        // Files added on the way raise the total, yet no reading may leave the range from 0 to 1.
        Assert.All(progress, rate => Assert.InRange(rate, 0, 1));
        Assert.Equal(1, progress[^1]);
    }

    [Fact]
    public void EmptyFilesKeepThePackedProgressANumberFrom0To1()
    {
        (files["a"], files["dir/b"]) = ([], []);
        var channel = Registered(new PackingWorkspace());
        // Each file of the reply is only its length of 0, and frames go on while it comes.
        App.Host.Http.Interceptor = (_, _) =>
            Task.FromResult(new HttpResponseMessage { Content = new StreamContent(new Trickle(new byte[8])) });
        // Lets frames pass while the reply trickles in, so that the progress is read in the middle
        // of it.
        App.Host.Lockstep = false;

        var routine = Root.Get().StartRoutine(channel.StartDownload(CheckSumMethod.MD5));
        List<float> progress = [];
        StepUntil(() =>
        {
            Thread.Sleep(1);
            channel.GetDownloadState(out float rate, out float ofAll, out _);
            progress.AddRange([rate, ofAll]);
            return routine.IsDone;
        });

        Assert.Equal(State.Success, channel.GetDownloadState(out _, out _, out _));
        // With sizes of 0 a plain ratio would be 0 / 0, which is not a number and would fail this
        // check.
        Assert.All(progress, rate => Assert.InRange(rate, 0, 1));
        Assert.Equal(1, progress[^1]);
    }

    [Fact]
    public void ARunDownloadsWhatIsRequestedAndEndsInItsOutcome()
    {
        var channel = Registered(new CdnWorkspace());
        AssetFiles = path => path == "a" ? files[path] : null;
        List<(State During, State After)> outcomes = [];
        // Notes the state right after the start and again at the end. The first shows that a new
        // run keeps the last outcome until it gets going.
        void Ran()
        {
            var routine = Root.Get().StartRoutine(channel.Run());
            var during = channel.GetDownloadState(out _, out _, out _);
            StepUntil(() => routine.IsDone);
            outcomes.Add((during, channel.GetDownloadState(out _, out _, out _)));
        }
        Ran();
        AssetFiles = files.GetValueOrDefault;
        Ran();
        Ran();
        // The third run finds nothing requested and ends in Error at once, so its state has
        // already changed when it is first read.
        Assert.Equal(
            [(State.Idle, State.NetworkError), (State.NetworkError, State.Success), (State.Error, State.Error)],
            outcomes
        );
        Assert.Equal(FileState.Exist, channel.Verify("dir/b", CheckSumMethod.MD5));

        // This workspace was never given a list or an address, and its run still ends in Error
        // with a progress of 0.
        var packed = new PackingWorkspace();
        Run(packed.Run());
        Assert.Equal((State.Error, 0f), (packed.GetDownloadState(out float progress, out _, out _), progress));
    }

    [Fact]
    public void AFilePastItsBoundAsksForTheListAgainWhileASlowReplyRunsToItsEnd()
    {
        var single = Registered(new CdnWorkspace());
        var packed = Registered(new PackingWorkspace());
        byte[] listed = files["a"];
        // One MiB more than the listed size is already too much, for a single file as well as for
        // a packed one.
        files["a"] = new byte[(1 << 20) + listed.Length];
        AssetFiles = files.GetValueOrDefault;
        Assert.Equal((State.NeedUpdateDLList, 2), (Download(single), single.RequestFiles().Count));
        ServePacked(longestResponse: int.MaxValue);
        Assert.Equal((State.NeedUpdateDLList, 2), (Download(packed), packed.RequestFiles().Count));

        files["a"] = listed;
        (App.Host.Http.DownloadGrace, App.Host.Http.SlowestDownloadRate) = (
            TimeSpan.FromMilliseconds(50),
            long.MaxValue
        );
        // The answer takes 400 ms, far beyond the grace of 50 ms, and no reply can reach the
        // slowest rate asked for. A reply that is merely slow must still be read to its end.
        AnswerAfter(TimeSpan.FromMilliseconds(400));
        Assert.Equal(State.Success, Download(packed));
    }

    [Fact]
    public void ARequestOfManyEmptyFilesStoresThemAll()
    {
        // Their lengths alone come to more than the files' own sizes and a whole allowance for growth.
        foreach (int i in Enumerable.Range(0, 17_000))
            files[$"empty/{i}"] = [];
        var channel = Registered(new PackingWorkspace());
        // Puts the 17,002 files into one request. Their 4-byte lengths come to 68,008 bytes
        // against 13 bytes of data, so a bound that counts data alone would cut the reply off.
        channel.SetDownloadLimit(files.Count);
        ServePacked(longestResponse: int.MaxValue);

        Assert.Equal((State.Success, 0), (Download(channel), channel.RequestFiles().Count));
        Assert.Equal(["a@0"], requests);
        Assert.All(["a", "empty/0", "empty/16999"], path =>
            Assert.Equal(FileState.Exist, channel.Verify(path, CheckSumMethod.MD5))
        );
    }

    [Fact]
    public void AFileThatOutgrewTheBoundOfAPackedReplyEndsTheRunAfterTheFilesBeforeIt()
    {
        var channel = Registered(new PackingWorkspace());
        // Changed after registration: the list still says 3 bytes. As a comes first in the reply,
        // it has to be stored before the run gives up.
        files["dir/b"] = new byte[1 << 20];
        ServePacked(longestResponse: int.MaxValue);
        App.Host.DebugMode = true;
        using var log = new CapturedLog();

        Assert.Equal((State.NeedUpdateDLList, "dir/b"), (Download(channel), channel.RequestFiles().Single().Path));
        Assert.Contains("File Is Updated. path = dir/b, list size = 3, data size = 1048576", log.Text);
        Assert.Equal(FileState.Exist, channel.Verify("a", CheckSumMethod.MD5));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReplyThatNeverEndsAsksForTheListAgain(bool packed)
    {
        var channel = Registered(packed ? new PackingWorkspace() : new CdnWorkspace());
        App.Host.Http.Interceptor = (_, _) =>
            Task.FromResult(new HttpResponseMessage { Content = new StreamContent(new Endless()) });
        // The stream never reports an end, so the run has to stop reading by itself once the reply
        // has outgrown its bound.
        Assert.Equal((State.NeedUpdateDLList, 2), (Download(channel), channel.RequestFiles().Count));
    }

    [Fact]
    public void FilesAreVerifiedWhereTheCallerSaysAndByAsManyWorkersAsAsked()
    {
        var channel = Registered(new CdnWorkspace());
        Assert.Equal(2, channel.RequestFiles().Count);
        // The trailing slash matters, since the listed paths are simply appended to the folder.
        string elsewhere = Path.Combine(Path.GetTempPath(), $"kelv-fc-{Guid.NewGuid():N}/");
        Directory.CreateDirectory(elsewhere + "dir");
        System.IO.File.WriteAllBytes(elsewhere + "a", files["a"]);
        System.IO.File.WriteAllBytes(elsewhere + "dir/b", "owt"u8.ToArray());

        FileCache3.Init(channel, "secret");
        // Registering the list again drops the two earlier requests.
        FileCache3.RegisterDLs(channel, ListArchive());
        Verified(FileCache3.VerifyAllAsync(channel, [.. files.Keys], elsewhere, CheckSumMethod.MD5, 0));
        // With 0 workers nothing is verified, so nothing becomes requested, not even the altered
        // file.
        Assert.False(FileCache3.HasNeedToDownload(channel));
        Verified(FileCache3.VerifyAllAsync(channel, [.. files.Keys], elsewhere, CheckSumMethod.MD5, 3));
        Assert.Equal("dir/b", channel.RequestFiles().Single().Path);

        Assert.Equal(FileState.Exist, FileCache3.Verify(channel, "a", elsewhere + "a", CheckSumMethod.FNV1));
        // The last file is the one verified just before, kept in memory with its size.
        Assert.Equal(files["a"], FileCache3.GetLastFile(channel));
        Assert.Equal(files["a"].Length, FileCache3.GetLastFileSize(channel));
        Directory.Delete(elsewhere, recursive: true);
    }

    [Fact]
    public void ABufferKeepsItsBytesAsItGrows()
    {
        // An empty buffer starts with room for 10. Clear sets only the size to 0 and keeps the
        // grown room, while Clean goes back to 10.
        var buffer = new FileBuffer();
        Assert.Equal((0, 10), (buffer.Size(), buffer.Capacity()));
        buffer.Resize(3);
        "abc"u8.CopyTo(buffer.Data());
        buffer.Reserve(40);
        Assert.Equal((3, 40), (buffer.Length(), buffer.Capacity()));
        Assert.Equal("abc"u8.ToArray(), buffer.Data()[..3]);
        buffer.Clear();
        Assert.Equal((0, 40), (buffer.Size(), buffer.Capacity()));
        buffer.Clean();
        Assert.Equal((0, 10), (buffer.Size(), buffer.Capacity()));
    }

    /// <summary>
    /// Fields end at one space or tab and lines at a return or line feed. Two spaces make an empty
    /// size field, so the 9 moves on to the checksum. Numbers that cannot be read and missing
    /// fields give 0 or an empty string, text after the last field is ignored, and the later of two
    /// lines for a path wins.
    /// </summary>
    [Theory]
    [InlineData("a 1234 0123456789abcdef0123456789abcdef", "a", 1234, "0123456789abcdef0123456789abcdef", 0u)]
    [InlineData("x 1\ra 5\tm 42 rest of line", "a", 5, "m", 42u)]
    [InlineData("a 1 old 7\r\na 2 new 8", "a", 2, "new", 8u)]
    [InlineData("a  9 m", "a", 0, "9", 0u)]
    [InlineData("a big m huge", "a", 0, "m", 0u)]
    [InlineData("a", "a", 0, "", 0u)]
    public void AListLineIsReadFieldByField(string list, string path, int size, string md5, uint fnv1) =>
        Assert.Equal(new Listed(size, md5, fnv1), Listed.ReadList(Encoding.UTF8.GetBytes(list))[path]);

    [Theory]
    [InlineData("../regist")]
    [InlineData("a/../../regist")]
    [InlineData("/etc/regist")]
    [InlineData("..\\regist")]
    public void AListedPathCannotLeaveTheCacheFolder(string path)
    {
        // Added before Registered, so the path really is in the list and is ignored for where it
        // points, not for being unknown.
        files[path] = [1];
        Assert.Equal(FileState.Ignored, Registered(new CdnWorkspace()).Verify(path, CheckSumMethod.MD5));
    }

    /// <summary>
    /// Runs a download to its end and gives the state it ended in. A new call takes up whatever is
    /// still requested.
    /// </summary>
    State Download(Workspace channel)
    {
        Run(channel.StartDownload(CheckSumMethod.MD5));
        return channel.GetDownloadState(out _, out _, out _);
    }

    /// <summary>
    /// Brings a workspace to the point where a download can start. The list must be registered
    /// before the paths are verified, and it is the verifying that puts missing files among the
    /// requested ones.
    /// </summary>
    Workspace Registered(Workspace channel)
    {
        channel.Init("secret");
        channel.SetUrl("http://localhost/assets/");
        channel.RegisterDLs(ListArchive());
        foreach (string path in files.Keys)
            channel.Verify(path, CheckSumMethod.MD5);
        return channel;
    }

    /// <summary>
    /// Steps the game until a verification is done. The workers need real time and not a number of
    /// frames, so the wait is bounded by the clock; a timeout shows only in the assertion after it.
    /// </summary>
    void Verified(IEnumerator check)
    {
        var routine = Root.Get().StartRoutine(check);
        SpinWait.SpinUntil(
            () =>
            {
                Step();
                return routine.IsDone;
            },
            TimeSpan.FromSeconds(30)
        );
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// Zips the list as the workspace expects it: an entry with one line per file, holding path,
    /// size, MD5 and FNV1. Space and tab are mixed on purpose, as both separate fields.
    /// </summary>
    byte[] ListArchive()
    {
        var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        using (var list = new StreamWriter(archive.CreateEntry("list").Open()))
            list.Write(
                string.Join(
                    "\r\n",
                    files.Select(file =>
                        $"{file.Key} {file.Value.Length}\t{MD5.Compute(file.Value)} {FNV1.Compute(file.Value)}"
                    )
                )
            );
        // Read only after the writer and then the archive are closed, since the zip's directory is
        // written on closing.
        return zip.ToArray();
    }

    /// <summary>
    /// Wraps the interceptor in place at the time of the call, so it must come after the one that
    /// serves the files; a later ServePacked would drop the delay.
    /// </summary>
    static void AnswerAfter(TimeSpan delay)
    {
        var answer = App.Host.Http.Interceptor!;
        App.Host.Http.Interceptor = async (request, send) =>
        {
            await Task.Delay(delay);
            return await answer(request, send);
        };
    }

    /// <summary>A reply that keeps coming, until the stand-in server gives up so that a held test fails.</summary>
    sealed class Endless : Stream
    {
        readonly DateTime givesUp = DateTime.UtcNow.AddSeconds(3);

        public override int Read(byte[] buffer, int offset, int count)
        {
            if (DateTime.UtcNow > givesUp)
                throw new IOException("the stand-in server gave up");
            // Slows the stream a little, so that an endless reply does not take up a whole
            // processor.
            Thread.Sleep(1);
            Array.Fill(buffer, (byte)'x', offset, count);
            return count;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>A reply that comes a byte at a time.</summary>
    sealed class Trickle(byte[] bytes) : MemoryStream(bytes)
    {
        public override int Read(byte[] buffer, int offset, int count)
        {
            Thread.Sleep(10);
            return base.Read(buffer, offset, Math.Min(1, count));
        }
    }

    /// <summary>
    /// Plays the server for packed requests. It checks the signature, notes the first file asked
    /// for, and answers with one record per file, cutting the whole reply after longestResponse
    /// bytes, even inside a record.
    /// </summary>
    void ServePacked(int longestResponse) =>
        App.Host.Http.Interceptor = async (request, _) =>
        {
            var form = HttpUtility.ParseQueryString(await request.Content!.ReadAsStringAsync());
            var asked = Enumerable
                .Range(0, int.Parse(form["fnum"]!))
                .Select(i => (Path: form[$"fname{i}"]!, Offset: int.Parse(form[$"fofs{i}"]!)))
                .ToList();
            // For both files from the start the signed text is 2:a:0:dir/b:0: followed by the text
            // given to Init. A change in order or offset changes the checksum.
            string signed = $"{asked.Count}{string.Concat(asked.Select(file => $":{file.Path}:{file.Offset}"))}:secret";
            Assert.Equal(MD5.Compute(Encoding.UTF8.GetBytes(signed)), form["mac"]);
            requests.Add($"{asked[0].Path}@{asked[0].Offset}");

            // A record is the number of bytes left after the offset, as 4 bytes with the highest
            // first, then those bytes: 10 is sent as 0, 0, 0, 10.
            var records = asked
                .Select(file => files[file.Path][file.Offset..])
                .SelectMany(data =>
                    BitConverter.GetBytes(BinaryPrimitives.ReverseEndianness(data.Length)).Concat(data)
                );
            return new() { Content = new ByteArrayContent([.. records.Take(longestResponse)]) };
        };
}
