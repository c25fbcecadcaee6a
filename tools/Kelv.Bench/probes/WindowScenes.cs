using System.Numerics;
using System.Runtime;
using KelvApp;

namespace Kelv.Bench;

/// <summary>The frames of the busiest scenes, in the window and at their real pace.</summary>
sealed partial class WindowScenes : IDisposable
{
    const int SettlingFrames = 30;

    /// <summary>How long a scene may take to settle before it is measured all the same: five seconds.</summary>
    const int MostSettlingFrames = 300;
    const int MeasuredFrames = 300;
    const int ReplayedFrames = 60;
    const int FramesBetweenFlings = 15;
    const int FramesBetweenPages = 60;
    const float FlingSpeed = 3000;

    /// <summary>The slowest frames told of beside the 99th percentile of 300 frames, which stands among them.</summary>
    const int SlowestTold = 4;

    static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / App.StepsPerSecond);

    readonly GameWindow window = new();
    readonly Driver driver = Roads.NewDriver();

    /// <summary>Where given, each scene is played for a moment and looked at, instead of measured.</summary>
    readonly WindowCheck? check;

    WindowScenes(WindowCheck? check = null)
    {
        this.check = check;
        driver.Frame = Hurry;
    }

    /// <param name="Own">The game thread's own processor time: a slow frame that had little of it waited on others.</param>
    /// <param name="Collected">The collector's generation if it ran in the frame, else -1.</param>
    /// <param name="Compiled">Methods that the runtime compiled while the frame ran, on any thread.</param>
    /// <param name="Decoded">Pictures that the frame waited for as they were decoded again from their files.</param>
    /// <param name="Made">GL's programs that the frame made, each compiled by the software GL as it was first drawn.</param>
    readonly record struct Frame(
        double Update,
        double Drawing,
        long Bytes,
        double Own,
        int Collected,
        long Compiled,
        long Decoded,
        int Made
    )
    {
        public double Whole => Update + Drawing;

        /// <summary>Where it stands among the scene's frames, counted from 0.</summary>
        public int Index { get; init; }

        public override string ToString() =>
            $"{Whole:0.0} ms (frame {Index}, the step {Update:0.0}, {Own:0.0} of the game thread's own"
            + (Made > 0 ? $", {Made} programs made" : "")
            + (Collected >= 0 ? $", a collection of generation {Collected}" : "")
            + (Compiled > 0 ? $", {Compiled} methods compiled" : "")
            + (Decoded > 0 ? $", {Decoded} pictures decoded" : "")
            + ")";
    }

    public static IEnumerable<Figure> HomeAndList(WindowCheck? check = null)
    {
        using WindowScenes scenes = new(check);
        scenes.driver.Play(Roads.ToHome);
        List<Figure> figures = scenes.Watch("home");

        scenes.driver.Play(Roads.FromHomeToList);
        MyPageSettingWindow settings = Stage.All<MyPageSettingWindow>().Single();
        ScrollView list = settings.Node.FindBelow<ScrollView>(includeHidden: false)!;
        figures.AddRange(scenes.Watch("list", frame => Fling(list, frame)));
        settings.StartRoutine(settings.ShowNotice(new("お知らせ", "この下で、リストが動いています。")));
        figures.AddRange(scenes.Watch("dialog", frame => Fling(list, frame)));

        scenes.driver.Play(Roads.FromDialogToHome);
        if (check is not null)
            return figures;
        foreach (var (steps, screen) in Roads.Tour)
            scenes.driver.Visit(steps, screen);
        return [.. figures, Readings.Peak("home and its screens, in the window")];
    }

    public static IEnumerable<Figure> Story(WindowCheck? check = null)
    {
        using WindowScenes scenes = new(check);
        scenes.driver.Play(Roads.ToTwoPortraits);
        Stage.All<SubEvent>().Single().screenFilterManager_.CommandSepiaOn(is_wu: true);
        return [.. scenes.Watch("story", TurnPage), Readings.Peak("the prologue, in the window")];
    }

    /// <summary>The orchestra at play under the show's story: a close-up, the melody field and every player moving.</summary>
    public static IEnumerable<Figure> Concert(WindowCheck? check = null)
    {
        using WindowScenes scenes = new(check);
        scenes.driver.Play(Roads.ToConcert);
        return [.. scenes.Watch("concert"), Readings.Peak("a concert, in the window")];
    }

    /// <summary>A street live with its whole audience in the hall, then the finale's cut-in over and over.</summary>
    public static IEnumerable<Figure> Battle(WindowCheck? check = null)
    {
        const int FramesBetweenCutins = 150;
        using WindowScenes scenes = new(check);
        scenes.driver.Play(Roads.ToBattle);
        var battle = Stage.All<Battle>().Single();
        while (battle.m_MainQuestArea is { } area && battle.m_MobCount < area.get_fan_max)
            battle.CreatePhase1MobSkill(bPlaySe: false);
        scenes.driver.Play(Roads.StartTurn);
        List<Figure> figures = scenes.Watch("battle");

        scenes.driver.Play(Roads.BackToCommands);
        figures.AddRange(scenes.Watch("finale cut-in", frame =>
            {
                if (frame % FramesBetweenCutins == 0)
                    battle.m_Phase1Exec = KelvApp.Battle.Phase1Exec.DEBUG_FINALE_CUTIN;
            }));
        return [.. figures, Readings.Peak("a street live and the finale's cut-in, in the window")];
    }

    /// <summary>The street of the first chapter, where the cast strolls and plays on its own.</summary>
    public static IEnumerable<Figure> Walk(WindowCheck? check = null)
    {
        using WindowScenes scenes = new(check);
        scenes.driver.Play(Roads.ToHome);
        scenes.driver.Play(Roads.FromHomeToWalk);
        return [.. scenes.Watch("walk"), Readings.Peak("the walk, in the window")];
    }

    /// <summary>A free practice under way: six figures playing their parts on the stage, the clock and the pickers.</summary>
    public static IEnumerable<Figure> Practice(WindowCheck? check = null)
    {
        using WindowScenes scenes = new(check);
        scenes.driver.Play(Roads.ToHome);
        scenes.driver.Play(Roads.FromHomeToPractice);
        return [.. scenes.Watch("practice"), Readings.Peak("free practice, in the window")];
    }

    public void Dispose()
    {
        driver.Dispose();
        window.Dispose();
    }

    /// <summary>A finger cannot reach a list behind a dialog, so the list is given the speed that a fling leaves.</summary>
    static void Fling(ScrollView list, int frame)
    {
        if (frame % FramesBetweenFlings == 0)
            list.Velocity = new Vector2(0, list.VerticalPosition > 0.5f ? FlingSpeed : -FlingSpeed);
    }

    static void TurnPage(int frame)
    {
        Vector2 textWindow = new(667, 60);
        if (frame % FramesBetweenPages == 0)
            Input.Send(new InputEvent.PointerDown(textWindow));
        else if (frame % FramesBetweenPages == 1)
            Input.Send(new InputEvent.PointerUp(textWindow));
    }

    static void AwaitNextFrame(long frameStart)
    {
        if (FrameLength - Stopwatch.GetElapsedTime(frameStart) is { Ticks: > 0 } spare)
            Thread.Sleep(spare);
    }

    /// <param name="act">What the player does before a frame; without it the scene is idle.</param>
    List<Figure> Watch(string scene, Action<int>? act = null)
    {
        if (!window.UsesGl)
            throw new NoWindowException("there is no GL");
        if (check is not null)
        {
            check.Watch(scene, window, frame => Run(1, act is null ? null : _ => act(frame), PlayFrame));
            return [];
        }
        App.Host.Lockstep = false;
        Resident.Doing = $"watching {scene}";
        Settle();
        ShotOfTheWindow($"bench-{scene}");
        long placeholders = ListPictures.PlaceholdersDrawn;
        Frame[] frames =
        [
            .. Run(MeasuredFrames, act, PlayFrame).Select((frame, index) => frame with { Index = index }),
        ];
        placeholders = ListPictures.PlaceholdersDrawn - placeholders;
        var pairs = Run(ReplayedFrames, act, PlayAndReplayFrame);
        if (act is null && FrameAllocations.On)
            using (FrameAllocations.Watch(scene))
                Run(MeasuredFrames * FrameAllocations.Lengthening, act, PlayFrame);
        App.Host.Lockstep = true;

        double ours = pairs.Select(pair => pair.Ours).Median();
        double replay = pairs.Select(pair => pair.Replay).Median();
        double[] wholes = [.. frames.Select(frame => frame.Whole)];
        Frame[] slowest = [.. frames.OrderByDescending(frame => frame.Whole).Take(SlowestTold)];
        List<Figure> figures =
        [
            Measure.FrameVsReplay.Is(ours / replay, $"{scene}: {ours:0.0} ms over {replay:0.0} ms", scene),
            Measure.FrameP99.Is(
                wholes.Percentile(99),
                $"{scene}: the median is {wholes.Median():0.0}; the slowest {string.Join(", ", slowest)}; "
                    + $"{frames.Count(frame => frame.Decoded > 0)} frames waited for a picture's decode, "
                    + $"{placeholders} times a list's placeholder was drawn",
                scene
            ),
            Measure.SlowestFrame.Is(slowest[0].Whole, $"{scene}: {slowest[0]}", scene),
            Measure.Update.Is(frames.Select(frame => frame.Update).Median(), scene, scene),
        ];
        if (act is null)
            figures.Add(
                Measure.IdleBytes.Is(frames.Average(frame => frame.Bytes), $"{scene}: the mean, with drawing", scene)
            );
        return figures;
    }

    /// <summary>
    /// Plays the scene until the runtime has compiled nothing for a while, or for five seconds. In a scene's first
    /// seconds the runtime compiles its code again, optimised, beside the game: the frames then weigh that work and
    /// code not yet optimised, against a replay that runs none of our code.
    /// </summary>
    void Settle()
    {
        Run(SettlingFrames, act: null, PlayFrame);
        long compiled = JitInfo.GetCompiledMethodCount();
        for (int played = SettlingFrames; played < MostSettlingFrames; played += SettlingFrames)
        {
            Run(SettlingFrames, act: null, PlayFrame);
            long now = JitInfo.GetCompiledMethodCount();
            if (now == compiled)
                return;
            compiled = now;
        }
    }

    /// <summary>
    /// Writes what the window shows, as the X server has it, among the shots. A shot drawn again without GL decodes
    /// once more every picture that only GL holds (some 50 MB at a street live), and they stayed until the file was
    /// written: that was the street live's and the concert's peak.
    /// </summary>
    void ShotOfTheWindow(string name)
    {
        var (x, y, width, height) = window.Placement;
        string folder = Directory.CreateDirectory(Path.Combine(BuiltFiles.Root, "shots")).FullName;
        ProcessStartInfo start = new("ffmpeg") { RedirectStandardError = true };
        foreach (
            string argument in (string[])
                [
                    "-v",
                    "error",
                    "-y",
                    // At the grabber's own rate the first frame comes after a second's wait.
                    "-framerate",
                    "1000",
                    "-f",
                    "x11grab",
                    "-draw_mouse",
                    "0",
                    "-video_size",
                    $"{width}x{height}",
                    "-i",
                    $"{Environment.GetEnvironmentVariable("DISPLAY")}+{x},{y}",
                    "-frames:v",
                    "1",
                    Path.Combine(folder, $"{name}.png"),
                ]
        )
            start.ArgumentList.Add(argument);
        using Process grab = Process.Start(start)!;
        string complaints = grab.StandardError.ReadToEnd();
        grab.WaitForExit();
        if (grab.ExitCode != 0)
            Console.Error.WriteLine($"bench: no shot of {name}: {complaints}");
    }

    T[] Run<T>(int count, Action<int>? act, Func<T> play)
    {
        T[] results = new T[count];
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            act?.Invoke(i);
            driver.Frame = () => results[i] = play();
            driver.Step();
            AwaitNextFrame(start);
        }
        driver.Frame = Hurry;
        return results;
    }

    /// <summary>
    /// On the way to a scene a few frames are drawn, so that the graphics' memory fills as it does in play. The steps
    /// between let go of the copies of pictures that the collector has taken, as the frames of play do: drawn once a
    /// second, the tour kept the copies of the screen left behind for up to a second after they were gone.
    /// </summary>
    void Hurry()
    {
        App.Step();
        if (App.Time.Frame % App.StepsPerSecond == 0)
            window.Draw();
        else
            window.LetGoOfGonePictures();
    }

    Frame PlayFrame()
    {
        Action step = App.Step;
        Action draw = window.Draw;
        // Counted without an allocation of its own, so that the frame's bytes stay the game's.
        (int young, int middle, int old) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        long compiled = JitInfo.GetCompiledMethodCount();
        long decoded = Texture.DecodesAwaited;
        int made = GlPresenter.MadePrograms;
        TimeSpan own = ThreadClock.Now;
        long before = GC.GetAllocatedBytesForCurrentThread();
        double update = Readings.Milliseconds(step);
        double drawing = Readings.Milliseconds(draw);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        own = ThreadClock.Now - own;
        int collected =
            GC.CollectionCount(2) != old ? 2
            : GC.CollectionCount(1) != middle ? 1
            : GC.CollectionCount(0) != young ? 0
            : -1;
        return new(
            update,
            drawing,
            bytes,
            own.TotalMilliseconds,
            collected,
            JitInfo.GetCompiledMethodCount() - compiled,
            Texture.DecodesAwaited - decoded,
            GlPresenter.MadePrograms - made
        );
    }

    /// <summary>The replay too comes after a pause, since drawing straight after another frame is faster.</summary>
    (double Ours, double Replay) PlayAndReplayFrame()
    {
        long start = Stopwatch.GetTimestamp();
        double ours = PlayFrame().Whole;
        using FrozenFrame frozen = new();
        AwaitNextFrame(start);
        start = Stopwatch.GetTimestamp();
        double replay = Readings.Milliseconds(window.Draw);
        AwaitNextFrame(start);
        return (ours, replay);
    }
}
