using SkiaSharp;

namespace Kelv.Engine.Tests;

public class IdleCodeTests
{
    [Fact]
    public void FindsOnlyTheLibrarysCodeThatIsNeitherWrittenNorShared()
    {
        string[] maps =
        [
            "7f0000000000-7f0000001000 r--p 00000000 fd:00 11 /usr/lib/libLLVM-15.so.1",
            "7f0000001000-7f0000009000 r-xp 00001000 fd:00 11 /usr/lib/libLLVM-15.so.1",
            "7f0000009000-7f000000a000 r--p 00009000 fd:00 11 /usr/lib/libLLVM-15.so.1",
            "7f000000a000-7f000000b000 rw-p 0000a000 fd:00 11 /usr/lib/libLLVM-15.so.1",
            "7f000000c000-7f000000d000 r-xp 00000000 fd:00 12 /usr/lib/libOther.so",
            "7f000000d000-7f000000e000 r-xs 00000000 00:01 13 /memfd:libLLVM (deleted)",
            "7f000000e000-7f000000f000 r-xp 00000000 00:00 0 ",
            "7f0000010000-7f0000012000 r-xp 00002000 fd:00 14 /opt/old/libLLVM.so.18 (deleted)",
            "not a mapping",
        ];

        Assert.Equal(
            [(0x7f0000001000L, 0x7f0000009000L), (0x7f0000010000L, 0x7f0000012000L)],
            IdleCode.Find("libLLVM", maps)
        );
    }

    [Fact]
    public void ALibraryGivenBackRunsAsBefore()
    {
        if (!OperatingSystem.IsLinux())
            return;
        byte[] before = Drawn();
        var code = IdleCode.Find("libSkiaSharp");
        byte[] pageTable = new byte[4096];
        long mappedBefore = IdleCode.MappedBytes(code, pageTable);

        long given = IdleCode.LetGo("libSkiaSharp");
        long residentAfter = ResidentCode("libSkiaSharp");
        long mappedAfter = IdleCode.MappedBytes(code, pageTable);

        Assert.True(given > 0);
        Assert.True(residentAfter < given / 2, $"{residentAfter} bytes of Skia's code still resident");
        // The page table agrees with the system's account: what ran is counted, what went is not, though still cached.
        Assert.True(mappedBefore >= 1 << 20, $"{mappedBefore} bytes of Skia's code counted as mapped after a draw");
        Assert.True(mappedAfter < mappedBefore / 2, $"{mappedAfter} of {mappedBefore} bytes still counted as mapped");
        Assert.Equal(before, Drawn());
        Assert.True(IdleCode.MappedBytes(code, pageTable) > mappedAfter);
    }

    [Fact]
    public void CodeNeverWrittenGivenBackRunsAsBefore()
    {
        if (!OperatingSystem.IsLinux())
            return;
        byte[] before = Drawn();

        // The runtime's own library of managed code runs every line of the test after it.
        long given = IdleCode.LetGoUnwritten(["libSkiaSharp", "System.Private.CoreLib"]);

        Assert.True(given > 0);
        Assert.True(ResidentCode("libSkiaSharp") < given / 2);
        Assert.Equal(before, Drawn());
        Assert.Equal("3, 2, 1", string.Join(", ", new List<int> { 1, 2, 3 }.OrderDescending()));
    }

    static byte[] Drawn()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new(0, 0),
                new(64, 64),
                [SKColors.Red, SKColors.Blue],
                SKShaderTileMode.Clamp
            ),
        };
        surface.Canvas.DrawCircle(32, 32, 24, paint);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>What is resident of the library's code, from the system's account of each mapping.</summary>
    static long ResidentCode(string library)
    {
        long resident = 0;
        bool inCode = false;
        foreach (string line in File.ReadLines("/proc/self/smaps"))
        {
            if (
                line.Length > 0
                && char.IsAsciiHexDigit(line[0])
                && line.Contains('-')
                && !line.EndsWith(" kB", StringComparison.Ordinal)
            )
                inCode =
                    line.Contains(" r-xp ", StringComparison.Ordinal)
                    && line.Contains(library, StringComparison.Ordinal);
            else if (inCode && line.StartsWith("Rss:", StringComparison.Ordinal))
                resident += long.Parse(line.AsSpan(4, line.Length - 7).Trim()) * 1024;
        }
        return resident;
    }
}
