/*
 * Tests the game's window on a virtual X display from outside: xdotool moves it, clicks and types,
 * and ffmpeg reads single pixels back. Tests that build a GameWindow in this process must call
 * App.Step and window.Present themselves to get a frame, so those that watch the screen do it in a
 * loop with a time limit. The last two tests start the game as its own process and judge it by its
 * error output and exit code. One VirtualDisplay serves the class and sets the environment that
 * child processes inherit.
 */
using System.Diagnostics;

namespace Kelv.Desktop.Tests;

public class WindowTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    static readonly Color Blue = new(0, 0, 1);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClicksAndKeysFromOutsideReachAResizedWindow(bool withGl)
    {
        using GameWindow window = new(withGl);
        using Host host = Host.Virtual();
        App.Start(host);
        Shape wall = new() { Color = Color.Red };
        // The wall's colour tells the outside which callback ran last: red for none, blue for
        // Changed, white for EditEnded.
        InputField field = new() { EditEnded = _ => wall.Color = Color.White, Changed = _ => wall.Color = Blue };
        Node corner = new Node("Field").Sized(60, 60).AtTopRight(0, 0).With(new Image { CatchesPointer = true }, field);
        new Node("Canvas", new Node("Wall").Fill().With(wall), corner).With<Canvas>().Spawn();
        Assert.Equal(withGl, window.UsesGl);

        // Runs frames until the condition holds, since the game answers input only while it is
        // stepped, and fails after 30 seconds.
        void PlayUntil(Func<bool> done)
        {
            for (var clock = Stopwatch.StartNew(); !done(); )
            {
                Assert.True(clock.Elapsed.TotalSeconds < 30, "The window did not answer.");
                App.Step();
                window.Present();
            }
        }

        // Comes before Do, which blocks this thread until xdotool finds a visible window or its 60
        // seconds are over.
        window.Present();
        // At half scale, with bars of 100 pixels above and below.
        display.Do("windowmove 0 0 windowsize 667 575 windowfocus");
        PlayUntil(() => display.PixelAt(300, 50) == Color.Black && display.PixelAt(660, 470) == Color.Red);

        // The 60-unit field at the top right covers x 637 to 667 and y 100 to 130 at half scale,
        // so this is its centre.
        display.Do("mousemove 652 115 click 1");
        PlayUntil(() => field.IsFocused);
        // After a search xdotool would send keys straight to the window found; window 0 makes it
        // type into whatever has the focus, hence windowfocus first.
        display.Do("windowfocus key --window 0 d o");
        PlayUntil(() => field.Value == "do" && display.PixelAt(300, 300) == Blue);
        display.Do("windowfocus key --window 0 Escape");
        PlayUntil(() => display.PixelAt(300, 300) == Color.White);
        App.Stop();
    }

    [Fact]
    public void UnderGlSkiasCacheIsHeldBelowItsOwnLimitAndItsProgramsAreCounted()
    {
        const long SkiasOwnLimit = 256L << 20;
        // Counted in every context of the process, some of which other tests may have left.
        int linkedBefore = GlPresenter.LinkedPrograms;
        using GameWindow window = new(allowGl: true);
        using Host host = Host.Virtual();
        App.Start(host);
        new Node("Canvas", new Node("Wall").Fill().With(new Shape { Color = Color.Red.WithAlpha(0.5f) }))
            .With<Canvas>()
            .Spawn();
        App.Step();
        window.Present();
        Assert.True(window.UsesGl);
        Assert.InRange(GlPresenter.CacheLimit, 1, SkiasOwnLimit - 1);
        Assert.True(GlPresenter.LinkedPrograms > linkedBefore, "the programs that GL linked went uncounted");
        App.Stop();
    }

    [Theory]
    [InlineData(false)]
    // Drawn whole first, its copy has no mipmaps until it shrinks: they were left empty, and the card came out black.
    [InlineData(true)]
    public void UnderGlAPictureDrawnWellBelowItsSizeIsSampledFromMipmapsMadeOfItsCopy_AndItsPixelsGo(
        bool drawnWholeFirst
    )
    {
        using GameWindow window = new(allowGl: true);
        using Host host = Host.Virtual();
        App.Start(host);
        var rose = Color.FromBytes(200, 40, 90);
        using var source = new Texture(640, 480);
        var rgba = new byte[640 * 480 * 4];
        // One flat colour, so that filled mipmaps of any level give rose again and an empty one
        // does not.
        for (int i = 0; i < rgba.Length; i += 4)
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (200, 40, 90, 255);
        source.SetPixels(rgba, opaque: true);
        var picture = Texture.Decode(source.EncodePng())!;
        // A fifth of its size on the screen, and half that in the window.
        Node card = new Node("Card").Sized(128, 96).With(new RawImage { Texture = picture });
        if (drawnWholeFirst)
            card.Sized(640, 480);
        new Node("Canvas", card).With<Canvas>().Spawn();
        Assert.True(window.UsesGl);

        window.Present();
        display.Do("windowmove 0 0 windowsize 667 575 windowfocus");
        void PlayUntilTheCardShowsRose()
        {
            for (var clock = Stopwatch.StartNew(); display.PixelAt(333, 287) != rose || !picture.IsLetGo; )
            {
                Assert.True(clock.Elapsed.TotalSeconds < 30, $"The card showed {display.PixelAt(333, 287)}.");
                App.Step();
                window.Present();
            }
        }
        PlayUntilTheCardShowsRose();
        // Draws a frame at the small size before looking again: the old frame already shows rose
        // and would end the wait at once. A card that was small from the start is just drawn
        // again.
        card.Sized(128, 96);
        App.Step();
        window.Present();
        PlayUntilTheCardShowsRose();
        App.Stop();
    }

    [Fact]
    public void UnderGlACameraWhoseSurfacesWereMadeAheadShowsEachFramesDrawingOnceTurnedOn()
    {
        using GameWindow window = new(allowGl: true);
        using Host host = Host.Virtual();
        App.Start(host);
        var texture = new Texture(Screen.Width, Screen.Height);
        // The camera draws the first canvas into the texture, and the second canvas shows that
        // texture in the window, so a pixel on the screen tests the whole path.
        var camera = Node.Create("Camera").Add(new Camera { Depth = 5, Target = texture });
        var shape = new Shape { Color = Blue };
        new Node("Canvas", new Node("Box").Fill().With(shape)).With(new Canvas { Camera = camera }).Spawn();
        new Node("Monitor", new Node("Picture").Fill().With(new RawImage { Texture = texture })).With<Canvas>().Spawn();
        camera.Enabled = false;
        camera.MakeTargetAhead();
        Assert.True(window.UsesGl);
        // Both surfaces are made while the camera is off, one a frame.
        for (int frame = 0; frame < 3; frame++)
        {
            App.Step();
            window.Present();
        }
        display.Do("windowmove 0 0 windowsize 667 575 windowfocus");
        camera.Enabled = true;
        // Each colour differs from the one before it, so a picture left over from the last round
        // cannot end the wait.
        foreach (var color in (Color[])[Blue, Color.Red, Color.White, Blue])
        {
            shape.Color = color;
            for (var clock = Stopwatch.StartNew(); display.PixelAt(333, 287) != color; )
            {
                Assert.True(
                    clock.Elapsed.TotalSeconds < 30,
                    $"The camera's picture showed {display.PixelAt(333, 287)}."
                );
                App.Step();
                window.Present();
            }
        }
        App.Stop();
    }

    [Fact]
    public void UnderGlPicturesDrawnAheadOnTheScreenAreClearedByTheFrame()
    {
        using GameWindow window = new(allowGl: true);
        using Host host = Host.Virtual();
        App.Start(host);
        new Node("Canvas", new Node("Wall").Fill().With(new Shape { Color = Blue })).With<Canvas>().Spawn();
        Assert.True(window.UsesGl);
        window.Present();
        // At half scale, with bars of 100 pixels above and below: the pictures go to the window's top left corner.
        display.Do("windowmove 0 0 windowsize 667 575 windowfocus");
        for (
            var clock = Stopwatch.StartNew();
            display.PixelAt(5, 5) != Color.Black || display.PixelAt(333, 287) != Blue;

        )
        {
            Assert.True(clock.Elapsed.TotalSeconds < 30, "The wall did not show between its bars.");
            App.Step();
            window.Present();
        }
        FirstDraws.AskForScreenPictures();
        for (int frame = 0; frame < 3; frame++)
        {
            App.Step();
            window.Present();
            // The wall does not cover the bars, so a picture left in this corner would stay in
            // sight. Nothing is retried here: each of the three frames must be right at the first
            // look.
            Assert.Equal(Color.Black, display.PixelAt(5, 5));
            Assert.Equal(Blue, display.PixelAt(333, 287));
        }
        App.Stop();
    }

    [Theory]
    [InlineData(true)]
    // The folder is made ready while SDL starts: its refusal still comes first.
    [InlineData(false)]
    public async Task ADataFolderThatCannotBeWrittenIsRefusedInOneLine(bool withDisplay)
    {
        // The data path lies below the assembly file itself, where no folder can be made, whoever
        // runs the test.
        string program = typeof(GameWindow).Assembly.Location;
        ProcessStartInfo start = new("dotnet", $"\"{program}\" --data \"{program}/data\"")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (!withDisplay)
            start.Environment["DISPLAY"] = "";
        using Process game = Process.Start(start)!;
        string errors = await game.StandardError.ReadToEndAsync();
        await game.WaitForExitAsync();
        // The dot matches no line break, so a stack trace after the message would fail the match.
        Assert.Matches(@"^run: cannot save in .*--data\.\n$", errors);
        Assert.Equal(1, game.ExitCode);
    }

    [Fact]
    public async Task TheGameOpensItsWindowKeepsItsFolderToItselfAndQuitsCleanly()
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("kelv-");
        using Process game = VirtualDisplay.Start(
            "dotnet",
            $"\"{typeof(GameWindow).Assembly.Location}\" --data \"{data}\""
        );
        try
        {
            // Reading starts at once so that a full pipe cannot stall the game; the text is
            // awaited after the game has ended.
            Task<string> errors = game.StandardError.ReadToEndAsync();
            // With the window at the screen's origin both share their positions, and (667, 375) is
            // the middle of the 1334 by 750 picture.
            display.Do("windowmove 0 0");
            for (var clock = Stopwatch.StartNew(); display.PixelAt(667, 375) == Color.Black; )
                Assert.True(clock.Elapsed.TotalSeconds < 60, "The game drew nothing.");

            using Process second = VirtualDisplay.Start("dotnet", game.StartInfo.Arguments);
            // The answer is kept before the kill, so that a second game which stays alive is ended
            // and still reported. Killing an ended process does nothing.
            bool hasEnded = second.WaitForExit(TimeSpan.FromSeconds(30));
            second.Kill();
            Assert.True(hasEnded, "A second game started on the same folder.");
            Assert.StartsWith("run: another game is using", await second.StandardError.ReadToEndAsync());

            // Asks the game to end, so that it can close down by itself and answer 0, which a kill
            // would not allow.
            VirtualDisplay.Terminate(game);
            await game.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
            Assert.DoesNotMatch("Exception|ALSA", await errors);
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            // Also runs after a failed assertion; the game is killed before the folder it uses is
            // deleted.
            game.Kill();
            data.Delete(recursive: true);
        }
    }
}
