using System.Runtime.InteropServices;

namespace Kelv.Engine.Tests;

public class GlProgramsTests
{
    delegate uint CreateProgram();
    delegate void DeleteProgram(uint program);

    [Fact]
    public void ProgramsAreCountedAsGlMakesAndDeletesThem_OtherFunctionsPassUnchanged()
    {
        uint lastMade = 100;
        List<uint> deleted = [];
        CreateProgram make = () => ++lastMade;
        CreateProgram fail = () => 0;
        DeleteProgram delete = deleted.Add;
        var counted = Counted<CreateProgram>("glCreateProgram", make);
        var countedDelete = Counted<DeleteProgram>("glDeleteProgram", delete);
        int before = GlPrograms.Linked;

        uint first = counted();
        uint second = counted();
        countedDelete(first);

        Assert.Equal((101u, 102u), (first, second));
        Assert.Equal([101u], deleted);
        Assert.Equal(before + 1, GlPrograms.Linked);

        // A program that GL could not make, and the deletion of none, change nothing.
        Assert.Equal(0u, Counted<CreateProgram>("glCreateProgram", fail)());
        countedDelete(0);
        Assert.Equal(before + 1, GlPrograms.Linked);

        nint other = Marshal.GetFunctionPointerForDelegate(make);
        Assert.Equal(other, GlPrograms.Wrap("glClear", other));
        Assert.Equal(0, GlPrograms.Wrap("glCreateProgram", 0));
        GC.KeepAlive((make, fail, delete));
    }

    [Fact]
    public void TheCompilersLibraryGoesOnceForEveryRunOfLinks_WhenItsLastLinkIsLongEnoughAgo()
    {
        const long Settled = CompilerRelease.SettledMilliseconds;
        var release = new CompilerRelease();
        // (programs made so far, the time), and whether the library goes then.
        (int Made, long Now, bool Goes)[] frames =
        [
            (0, 0, false),
            (3, 10, false),
            (5, 900, false),
            (5, 900 + Settled - 1, false),
            (5, 900 + Settled, true),
            (5, 900 + 3 * Settled, false),
            (6, 9000, false),
            (6, 9000 + Settled, true),
            (6, 9000 + 2 * Settled, false),
        ];
        foreach (var (made, now, goes) in frames)
            Assert.True(goes == release.IsDue(made, now), $"{made} programs at {now} ms");
    }

    [Fact]
    public void TheCompilersCodeGoesOnceACountFindsNoMoreOfItMappedThanTheOneBefore()
    {
        const long Megabyte = 1 << 20;
        var release = new CompilerCodeRelease();
        // (bytes of the code mapped at a count, whether it goes then).
        (long Mapped, bool Goes)[] counts =
        [
            (0, false),
            (5 * Megabyte, false),
            (26 * Megabyte, false),
            (26 * Megabyte, true),
            // Once it went, what comes back is new: a run of compiles maps more at each count.
            (3 * Megabyte, false),
            (20 * Megabyte, false),
            (19 * Megabyte, true),
            (CompilerCodeRelease.LeastBytes - 1, false),
            (CompilerCodeRelease.LeastBytes - 1, false),
            (CompilerCodeRelease.LeastBytes, false),
            (CompilerCodeRelease.LeastBytes, true),
        ];
        foreach (var (index, (mapped, goes)) in counts.Index())
            Assert.True(goes == release.IsDue(mapped), $"count {index}: {mapped} bytes");
    }

    [Fact]
    public void ACountAfterAScreenOpenedStartsFromNothing()
    {
        const long Megabyte = 1 << 20;
        var release = new CompilerCodeRelease();
        // (bytes mapped at a count, the screens opened before it, whether the code goes then): an opening gives the
        // code back, so less mapped after it than before says nothing of whether the compiles have settled.
        (long Mapped, int Opened, bool Goes)[] counts =
        [
            (26 * Megabyte, 0, false),
            (20 * Megabyte, 1, false),
            (20 * Megabyte, 1, true),
            (30 * Megabyte, 1, false),
            (12 * Megabyte, 3, false),
            (30 * Megabyte, 3, false),
            (30 * Megabyte, 3, true),
        ];
        foreach (var (index, (mapped, opened, goes)) in counts.Index())
            Assert.True(goes == release.IsDue(mapped, opened), $"count {index}: {mapped} bytes, {opened} opened");
    }

    static T Counted<T>(string name, T function)
        where T : Delegate =>
        Marshal.GetDelegateForFunctionPointer<T>(
            GlPrograms.Wrap(name, Marshal.GetFunctionPointerForDelegate(function))
        );
}
