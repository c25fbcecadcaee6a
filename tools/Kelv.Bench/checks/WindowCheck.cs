namespace Kelv.Bench;

/// <summary>
/// Plays the busiest scenes through the window's GL on a virtual X server, and compares what the X screen shows, as a
/// player's eye would see it, with the software path's picture of the same frame. Headless playtests draw only the
/// latter, so a picture that GL draws missing, black or stale is found here alone.
/// </summary>
sealed class WindowCheck(VirtualScreen screen, string outFolder)
{
    /// <summary>How many frames a scene is played for, at its real pace.</summary>
    const int FramesWatched = 90;

    /// <summary>The frames of a watch that are looked at.</summary>
    static readonly int[] FramesLookedAt = [30, 60, FramesWatched - 1];

    static readonly (string Name, Func<WindowCheck, IEnumerable<Figure>> Play)[] Scenes =
    [
        ("the first live", check => WindowScenes.FirstLive(check)),
        ("home and the list", check => WindowScenes.HomeAndList(check)),
        ("the scout", check => WindowScenes.Scout(check)),
        ("a concert", check => WindowScenes.Concert(check)),
        ("a street live and the finale", check => WindowScenes.Battle(check)),
        ("a story", check => WindowScenes.Story(check)),
        ("free practice", check => WindowScenes.Practice(check)),
        ("the menus", check => WindowScenes.Menus(check)),
    ];

    /// <summary>How many scenes are played at a time, each in a process and on an X server of its own.</summary>
    const int ScenesAtATime = 3;

    int passed,
        failed;

    /// <summary>
    /// Plays every scene, each in a process of its own, since a game launched again in one process has classes of its
    /// own; prints their lines, and answers the exit code.
    /// </summary>
    public static async Task<int> Run(string outFolder)
    {
        int passed = 0,
            failed = 0;
        await Parallel.ForEachAsync(
            Scenes.Index(),
            new ParallelOptions { MaxDegreeOfParallelism = ScenesAtATime },
            async (scene, _) =>
            {
                ProcessStartInfo start = new(
                    "dotnet",
                    [typeof(WindowCheck).Assembly.Location, Option, outFolder, $"{scene.Index}"]
                )
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                };
                using Process child = Process.Start(start)!;
                Task<string> complaints = child.StandardError.ReadToEndAsync();
                string output = await child.StandardOutput.ReadToEndAsync();
                await child.WaitForExitAsync();
                string[] lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
                var (good, bad) = (lines.Count(IsPass), lines.Count(IsFailure));
                if (child.ExitCode != 0 && bad == 0)
                {
                    bad = 1;
                    lines = [.. lines, $"FAIL  {scene.Item.Name}: ended with {child.ExitCode}\n{await complaints}"];
                }
                lock (Scenes)
                {
                    foreach (string line in lines.Where(line => IsPass(line) || IsFailure(line)))
                        Console.WriteLine(line);
                    (passed, failed) = (passed + good, failed + bad);
                }
            }
        );
        Console.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    public const string Option = "--check-window";

    /// <summary>Plays one scene on an X server of its own, and prints a line for each look.</summary>
    public static int RunScene(string outFolder, int index)
    {
        var (name, play) = Scenes[index];
        using VirtualScreen screen = new();
        WindowCheck check = new(screen, outFolder);
        try
        {
            play(check);
        }
        // A scene that cannot be reached fails all the same.
        catch (Exception failure)
        {
            check.Fail($"{name}: {(failure is PlaytestException or NoWindowException ? failure.Message : failure)}");
        }
        return check.failed == 0 ? 0 : 1;
    }

    static bool IsPass(string line) => line.StartsWith("ok    ", StringComparison.Ordinal);

    static bool IsFailure(string line) => line.StartsWith("FAIL  ", StringComparison.Ordinal);

    /// <summary>Plays frames, drawn in the window, and compares some of them with the software path's.</summary>
    /// <param name="playFrame">Steps and draws the frame of that number.</param>
    public void Watch(string scene, GameWindow window, Action<int> playFrame)
    {
        for (int frame = 0; frame < FramesWatched; frame++)
        {
            playFrame(frame);
            if (FramesLookedAt.Contains(frame))
                Look($"{scene} {frame}", window);
        }
    }

    /// <summary>The game stands still meanwhile, so both pictures are of the frame that the window shows.</summary>
    void Look(string name, GameWindow window)
    {
        var (x, y, width, height) = window.Placement;
        byte[] seen = screen.Capture(x, y, width, height);
        byte[] drawn = DrawnWithoutGl(width, height);
        if (Likeness.FirstPatchApart(seen, drawn, width, height) is not { } apart)
        {
            passed++;
            Console.WriteLine($"ok    {name}");
            return;
        }
        string file = Path.Combine(Directory.CreateDirectory(outFolder).FullName, $"{name.Replace(' ', '-')}.png");
        File.WriteAllBytes(file, SideBySide(seen, drawn, width, height));
        Fail(
            $"{name}: the window differs from the software picture at {apart.X},{apart.Y} over {apart.Width}x{apart.Height}; window left, software right: {file}"
        );
    }

    void Fail(string reason)
    {
        failed++;
        Console.WriteLine($"FAIL  {reason}");
    }

    static unsafe byte[] DrawnWithoutGl(int width, int height)
    {
        byte[] pixels = new byte[4 * width * height];
        fixed (byte* start = pixels)
            CpuPresenter.Draw((nint)start, width, height, 4 * width);
        // Blue, green, red and alpha into red, green, blue and alpha.
        for (int i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 2]) = (pixels[i + 2], pixels[i]);
        return pixels;
    }

    static byte[] SideBySide(byte[] left, byte[] right, int width, int height)
    {
        byte[] both = new byte[8 * width * height];
        for (int row = 0; row < height; row++)
        {
            left.AsSpan(row * width * 4, width * 4).CopyTo(both.AsSpan(row * width * 8));
            right.AsSpan(row * width * 4, width * 4).CopyTo(both.AsSpan(row * width * 8 + width * 4));
        }
        using Texture picture = new(2 * width, height);
        picture.SetPixels(both, opaque: true);
        return picture.EncodePng();
    }
}
