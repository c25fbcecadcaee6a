/*
 * Checks saving and loading of game, cache, account and device files on the real file system, in
 * folders of the test's host. The tests look at the return value and then at the disk: the bytes
 * left, the number of files in the folder and the write time. Failures are made with a count
 * beyond the data, a missing file, or a path that runs through an existing file.
 */
using Tolvane.KX.Account;

namespace KelvApp.Tests;

public class FileTests : GameTest
{
    [Fact]
    public void AFailedSaveLeavesTheOldFileWhole()
    {
        Assert.True(Util.SaveGameFile("x/y/z", [1, 2, 3]));
        // The count of 2 is more than the one byte given, so the save fails before the old file is
        // touched.
        Assert.False(Utils.File.Save(Util.GameFilePath("x/y/z"), [9], offset: 0, count: 2, overwrite: false));
        Assert.False(Util.SaveGameFile("x/y/z/under a file", [9]));
        Assert.Equal([1, 2, 3], Util.LoadGameFile("x/y/z"));
        // A single file in the folder shows that the failed saves left no partial file beside it.
        Assert.Single(Directory.GetFiles(Util.GameFilePath("x/y")));

        // With add the bytes are laid over the file from its start, not put at its end: 9 replaces
        // the 1, and 2, 3 remain.
        Util.SaveGameFile("x/y/z", [9], add: true);
        Assert.Equal([9, 2, 3], Util.LoadGameFile("x/y/z"));
    }

    /// <summary>
    /// What counts is the content after the save: [1, 2] laid over [1, 2, 3] changes nothing, while
    /// [1, 2] saved without add shortens the file and replaces it.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 }, false, new byte[] { 1, 2, 3 }, false)]
    [InlineData(new byte[] { 1, 2 }, true, new byte[] { 1, 2, 3 }, false)]
    [InlineData(new byte[] { 1, 2, 4 }, false, new byte[] { 1, 2, 4 }, true)]
    [InlineData(new byte[] { 1, 2 }, false, new byte[] { 1, 2 }, true)]
    [InlineData(new byte[] { 1, 2, 3, 4 }, false, new byte[] { 1, 2, 3, 4 }, true)]
    [InlineData(new byte[] { 9 }, true, new byte[] { 9, 2, 3 }, true)]
    public void ASaveThatChangesNothingLeavesTheFileAsItWas(byte[] saved, bool add, byte[] after, bool replaced)
    {
        string path = Util.GameFilePath("kept");
        Util.SaveGameFile("kept", [1, 2, 3]);
        DateTime old = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // The old write time works as a marker: if it is still there after the save, the file was
        // not written.
        File.SetLastWriteTimeUtc(path, old);

        Assert.True(Util.SaveGameFile("kept", saved, add));
        Assert.Equal(after, Util.LoadGameFile("kept"));
        Assert.Equal(replaced, File.GetLastWriteTimeUtc(path) != old);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, "kept*"));
    }

    [Fact]
    public void AnEmptyFileExistsButFallsBackToTheCache()
    {
        // Null here means neither place has the file. Once an empty file exists, IsExistFile is
        // true, yet the load still goes on to the cache.
        Assert.Null(Util.LoadCacheToGameFile("a"));
        Util.SaveGameFile("a", []);
        Util.SaveCacheFile("a", [7]);
        Assert.True(Util.IsExistFile(Util.GameFilePath("a")));
        Assert.Equal([7], Util.LoadCacheToGameFile("a"));
    }

    [Fact]
    public void OnlyTheLoggedReaderReportsAFileThatCannotBeRead()
    {
        App.Host.DebugMode = true;
        Util.SaveGameFile("here", [4, 5]);
        using var log = new CapturedLog();
        Assert.Equal([4, 5], Util.LoadFile(Util.GameFilePath("here"), is_decript: true));
        Assert.Null(Util.LoadFile(Util.GameFilePath("gone"), is_decript: true));
        // The log must be empty up to here, so the error found below can come only from the read
        // without is_decript.
        Assert.Empty(log.Text);

        Assert.Null(Util.LoadFile(Util.GameFilePath("gone")));
        Assert.Contains($"LoadFile ERROR : {Util.GameFilePath("gone")}", log.Text);
    }

    [Fact]
    public void TheAccountFileIsEncryptedButAPlainOneIsStillRead()
    {
        byte[] account = Csv("""{"key":"secret"}""");
        string path = Util.PersistentPath(Util.USER_REGIST_FILE);
        File.WriteAllBytes(path, account);
        Assert.Equal(account, Util.LoadPersistentFile());

        Assert.True(Util.SavePersistentFile(account));
        Assert.DoesNotContain("secret", File.ReadAllText(path));
        Assert.Equal(account, Util.LoadPersistentFile());
    }

    [Fact]
    public void ASystemUpdateAsksForATakeoverCodeUntilOneIsIssued()
    {
        // The order matters: the first call records level 25, and 26 is then seen as an update.
        // The file read at the end still holds 25 after runs at 26 and 30.
        Assert.Equal((false, true), (NeedsCodeAt(25), NeedsCodeAt(26)));
        Udid.IssuedTakeoverCode();
        Assert.False(NeedsCodeAt(30));
        Assert.Equal("""{"FirstApiLevel":25,"HasTakeoverCode":true}""", Util.LoadTextFile(Util.PersistentPath("d.c")));

        static bool NeedsCodeAt(int apiLevel)
        {
            App.Host.Device.ApiLevel = apiLevel;
            Udid.Init("", "", "");
            return Udid.NeedToIssueTakeoverCode();
        }
    }

    [Fact]
    public void TheDeviceFileIsReadAndWrittenWhole_OrNotAtAll()
    {
        string path = Util.PersistentPath("device.bin");
        Assert.True(Udid.WriteFile(path, [1, 2, 3]));
        // The second, shorter write must leave nothing of the first; a mere overlay would give [9,
        // 2, 3].
        Assert.True(Udid.WriteFile(path, [9]));
        Assert.Equal([9], Udid.ReadFile(path));
        Assert.Equal(
            (null, null, false, false),
            (
                Udid.ReadFile(path + ".gone"),
                Udid.ReadFile(""),
                Udid.WriteFile($"{path}/under a file", [1]),
                Udid.WriteFile("", [1])
            )
        );
    }
}
