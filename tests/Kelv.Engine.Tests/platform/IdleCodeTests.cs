/*
 * Tests IdleCode, which finds mappings of libraries and fonts in the process's memory map and lets
 * their pages go. The first two tests feed it written map lines; the others run on Linux only, on
 * the live process. Those draw with Skia to bring pages in, let them go, measure what is resident
 * from /proc/self/smaps, and draw again to compare the pixels. The order matters: any drawing
 * between letting go and measuring would bring pages back.
 */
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

        // Only private, executable mappings of files named after the library count, even if the
        // file has been deleted since. Read-only, writable, shared and anonymous ones are passed
        // over, as are other libraries and lines that are no mapping.
        Assert.Equal(
            [(0x7f0000001000L, 0x7f0000009000L), (0x7f0000010000L, 0x7f0000012000L)],
            IdleCode.Find("libLLVM", maps)
        );
    }

    /// <summary>
    /// A range is found when it is readable, not writable, and belongs to a named library or a
    /// font, whose ending may be in capitals. Anonymous memory, other libraries and a range that
    /// ends before it starts give null.
    /// </summary>
    [Theory]
    [InlineData("7f0000001000-7f0000009000 r-xp 00001000 fd:00 11 /opt/game/libSkiaSharp.so", true)]
    [InlineData("7f0000001000-7f0000009000 r--p 00009000 fd:00 11 /opt/game/libSkiaSharp.so", true)]
    [InlineData("7f0000001000-7f0000009000 rw-p 0000a000 fd:00 11 /opt/game/libSkiaSharp.so", false)]
    [InlineData("7f0000001000-7f0000009000 r--s 00000000 fd:00 12 /opt/game/Kelv.Game.dll", true)]
    [InlineData("7f0000001000-7f0000009000 r-xp 00001000 fd:00 12 /opt/game/Kelv.Game.dll", true)]
    // A managed image's section that the runtime may make writable to relocate it.
    [InlineData("7f0000001000-7f0000009000 r--p 00002000 fd:00 12 /opt/game/Kelv.Game.dll", false)]
    [InlineData("7f0000001000-7f0000009000 r--p 00000000 fd:00 13 /usr/share/fonts/noto/Sans-Regular.ttc", true)]
    [InlineData("7f0000001000-7f0000009000 r--p 00000000 fd:00 14 /usr/share/fonts/mplus/Mplus2-Bold.OTF", true)]
    [InlineData("7f0000001000-7f0000009000 rw-s 00000000 fd:00 15 /root/.cache/shaders/index", false)]
    [InlineData("7f0000001000-7f0000009000 r-xs 00000000 00:01 16 /memfd:doublemapper (deleted)", false)]
    [InlineData("7f0000001000-7f0000009000 r--p 00000000 fd:00 17 /usr/lib/libOther.so", false)]
    [InlineData("7f0000001000-7f0000009000 r--p 00000000 00:00 0 ", false)]
    [InlineData("7f0000009000-7f0000001000 r--p 00000000 fd:00 11 /opt/game/libSkiaSharp.so", false)]
    public void FindsWhatCanBeReadButNotWrittenOfTheLibrariesAndFonts(string line, bool found)
    {
        (long, long)? expected = found ? (0x7f0000001000L, 0x7f0000009000L) : null;

        Assert.Equal(expected, IdleCode.FindReadOnly(["libSkiaSharp", "Kelv."], IdleCode.Fonts, line));
    }

    [Fact]
    public void AFontGivenBackDrawsAsBefore()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Asks the system for a font that has this character; a machine without one can't run the
        // test.
        using var face = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, ["ja"], '灯');
        if (face is null)
            return;
        // This drawing also reads the font's pages in, so that there is something to let go.
        byte[] before = Written(face);
        // Skia keeps the glyphs it drew: without them, the next drawing reads the font's tables again.
        SKGraphics.PurgeFontCache();
        // Taken after the drawing and before letting go, as the level that the resident size must
        // fall below.
        long residentBefore = Resident(IsFont);

        long given = IdleCode.LetGoUnwritten([], IdleCode.Fonts);

        Assert.True(given > 0);
        Assert.True(Resident(IsFont) < residentBefore, $"{Resident(IsFont)} bytes of fonts still resident");
        // The same pixels show that the font's tables were read again from the file intact.
        Assert.Equal(before, Written(face));

        static bool IsFont(string mapping) =>
            IdleCode.Fonts.Any(ending => mapping.EndsWith(ending, StringComparison.Ordinal));
    }

    [Fact]
    public void ALibraryGivenBackRunsAsBefore()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The first drawing loads Skia's library and runs its code; before that Find might have no
        // mapping to return.
        byte[] before = Drawn();
        var code = IdleCode.Find("libSkiaSharp");
        // One buffer, passed to each MappedBytes call.
        byte[] pageTable = new byte[4096];
        long mappedBefore = IdleCode.MappedBytes(code, pageTable);

        long given = IdleCode.LetGo("libSkiaSharp");
        // Measured straight after letting go, since the next drawing brings code back.
        long residentAfter = ResidentCode("libSkiaSharp");
        long mappedAfter = IdleCode.MappedBytes(code, pageTable);

        Assert.True(given > 0);
        // Half is allowed to remain, so the test does not demand that every page goes.
        Assert.True(residentAfter < given / 2, $"{residentAfter} bytes of Skia's code still resident");
        // The page table agrees with the system's account: what ran is counted, what went is not, though still cached.
        Assert.True(mappedBefore >= 1 << 20, $"{mappedBefore} bytes of Skia's code counted as mapped after a draw");
        Assert.True(mappedAfter < mappedBefore / 2, $"{mappedAfter} of {mappedBefore} bytes still counted as mapped");
        Assert.Equal(before, Drawn());
        // The drawing in the line above has run Skia's code again, so the mapped count must have
        // risen.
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
        // The bound is loose, as the bytes given back include those of the runtime's library
        // besides Skia's.
        Assert.True(ResidentCode("libSkiaSharp") < given / 2);
        Assert.Equal(before, Drawn());
        // Sorts and joins through managed library code, to show that it still runs after its pages
        // were let go.
        Assert.Equal("3, 2, 1", string.Join(", ", new List<int> { 1, 2, 3 }.OrderDescending()));
    }

    /// <summary>
    /// Draws a circle with a gradient, which runs enough of Skia's code to be measured, and gives
    /// the same pixels each time.
    /// </summary>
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
        // The span points into memory owned by the image, which is disposed on return, so the
        // pixels are copied.
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>Japanese and Latin text, the glyphs of which lie apart in a font's tables.</summary>
    static byte[] Written(SKTypeface face)
    {
        using var surface = SKSurface.Create(new SKImageInfo(256, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var font = new SKFont(face, 24);
        using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        surface.Canvas.Clear(SKColors.White);
        // The font is drawn at a fixed size and place on white, so two results differ only if the
        // glyphs do.
        surface.Canvas.DrawText("灯里の朝 Kelv 0123", 4, 40, SKTextAlign.Left, font, paint);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>What is resident of the library's code, from the system's account of each mapping.</summary>
    static long ResidentCode(string library) =>
        Resident(mapping =>
            mapping.Contains(" r-xp ", StringComparison.Ordinal) && mapping.Contains(library, StringComparison.Ordinal)
        );

    /// <summary>What is resident of the mappings whose lines match, from the system's account of each mapping.</summary>
    static long Resident(Func<string, bool> matches)
    {
        long resident = 0;
        bool isMatched = false;
        // Each mapping has a header line followed by fields, and isMatched holds from one header
        // to the next.
        foreach (string line in File.ReadLines("/proc/self/smaps"))
        {
            // Headers start with an address range such as "7f00-7f01". Fields like "Anonymous: 0
            // kB" may also start with a hex digit, so the hyphen and the missing " kB" tell them
            // apart. For "Rss: 1200 kB", the four characters in front and three behind are cut
            // off, and 1200 * 1024 bytes are added.
            if (
                line.Length > 0
                && char.IsAsciiHexDigit(line[0])
                && line.Contains('-')
                && !line.EndsWith(" kB", StringComparison.Ordinal)
            )
                isMatched = matches(line.TrimEnd());
            else if (isMatched && line.StartsWith("Rss:", StringComparison.Ordinal))
                resident += long.Parse(line.AsSpan(4, line.Length - 7).Trim()) * 1024;
        }
        return resident;
    }
}
