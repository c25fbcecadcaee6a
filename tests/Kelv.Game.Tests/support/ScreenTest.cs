using System.Text;

namespace KelvApp.Tests;

/// <summary>A booted root with the built packaged content, an empty scene in the title's place and a scripted server.</summary>
public abstract class ScreenTest : GameTest
{
    const int FrameLimit = 2000;

    readonly Dictionary<int, string> replies = [];

    /// <param name="decodesPicturesWhenDrawn">See <see cref="GameTest"/>.</param>
    protected ScreenTest(bool decodesPicturesWhenDrawn = true)
        : base(BuiltContent("packaged"), decodesPicturesWhenDrawn)
    {
        Diagnostics.Failed += Failures.Add;
        App.Host.Http.Interceptor = (request, _) => Task.FromResult(Answer(request.RequestUri!));
        Boot();
    }

    protected static SceneBase CurrentScene => SceneBase.m_CurrentScene!;

    /// <summary>Exceptions that escaped; the test fails unless it has cleared them.</summary>
    protected List<Failure> Failures { get; } = [];

    /// <summary>The numbers of the commands sent so far.</summary>
    protected List<int> Commands { get; } = [];

    /// <summary>For the interceptor, which runs on pool threads, several at once when a frame sends more than one.</summary>
    protected int RecordCommand(string number)
    {
        int command = int.Parse(number);
        lock (Commands)
            Commands.Add(command);
        return command;
    }

    /// <summary>Answers requests for asset files, by their path below the asset address.</summary>
    protected Func<string, byte[]?> AssetFiles { get; set; } = _ => null;

    /// <summary>Answers asset requests with the built content's catalogue, as the local server does.</summary>
    protected void ServeBuiltCatalog() => AssetFiles = BuiltCatalogFile;

    /// <summary>The sample game as a player meets it: the built catalogue served, and the tables read from it.</summary>
    protected void UseTheSample()
    {
        ServeBuiltCatalog();
        LoadSampleTables();
    }

    protected static byte[] BuiltCatalogFile(string name) =>
        File.ReadAllBytes(BuiltContent(Path.Combine("catalog", name)));

    public override void Dispose()
    {
        base.Dispose();
        Diagnostics.Failed -= Failures.Add;
        Assert.Empty(Failures);
    }

    /// <summary>Reads the catalog and the tables as the game downloads them, from the asset files or the server.</summary>
    protected static void LoadSampleTables()
    {
        ServerAssetManager.Get().Reset();
        Steps.Run(ServerAssetManager.Get().CheckCatalog());
        MasterData.CreateInstance();
        Master.LoadResourceCsv();
        Steps.Run(Master.DownloadMasterData(() => throw new InvalidOperationException("The download failed.")));
    }

    protected static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            StepAndSettle();
    }

    /// <summary>
    /// One frame, and then the work that it started beside the game thread. The next frame would wait for that work
    /// anyway; waiting here as well means that the requests a frame made have reached the stand-in server before a
    /// test looks at <see cref="Commands"/> or changes a reply.
    /// </summary>
    static void StepAndSettle()
    {
        App.Step();
        if (App.Host.Lockstep)
            App.Host.WaitForSideWork();
    }

    protected static bool IsShown(string text) => Find(text) is not null;

    protected static void PressBack()
    {
        Input.Send(new InputEvent.KeyDown(InputKey.Back));
        Input.Send(new InputEvent.KeyUp(InputKey.Back));
        Step(2);
    }

    /// <summary>Loads the root and, through it, the empty scene.</summary>
    protected void Boot()
    {
        Templates.Register("Scene/Title", () => new Node("Title").With<EmptyScene>());
        Root.RootBoot();
        Step(3);
        // The title, which the empty scene stands in for, loads the effects that ship with the app.
        foreach (var se in Title.PackagedEffects)
            Sound.Get().LoadSeRes(se);
        LoadTables([]);
        SetUtility(
            "SYS_TXT_OK,OK",
            "SYS_TXT_CANCEL,キャンセル",
            "SYS_FMT_PERCENT,{0}%",
            "CONNECT_ERROR_TITLE,時間切れ"
        );
        Root.Get().TitleFadeActive(false);
    }

    /// <summary>Makes a command succeed with these JSON members. Any other command fails.</summary>
    protected void Serve(int command, string members = "") =>
        replies[command] = $$"""{"code":0{{(members == "" ? "" : ",")}}{{members}}}""";

    protected void Refuse(int command, int code) => replies[command] = $$"""{"code":{{code}}}""";

    /// <summary>Whether the connecting mark was up when each command went out.</summary>
    protected Dictionary<int, bool> RecordMarkWhenSent()
    {
        var seen = new Dictionary<int, bool>();
        var answer = App.Host.Http.Interceptor!;
        App.Host.Http.Interceptor = (request, send) =>
        {
            if (request.RequestUri!.Query.Split("prot=") is [_, var number])
                seen[int.Parse(number)] = Root.Get().IsConnecting;
            return answer(request, send);
        };
        return seen;
    }

    protected void StepUntil(Func<bool> condition)
    {
        for (int i = 0; i < FrameLimit && Failures.Count == 0 && !condition(); i++)
            StepAndSettle();
        Assert.True(condition(), string.Join('\n', Failures.Cast<object>().Concat(Routines.Running)));
    }

    /// <summary>Waits for a text to show and come to rest, and taps the topmost one.</summary>
    protected void Tap(string text)
    {
        StepUntil(() => IsShown(text));
        Step(App.StepsPerSecond / 2);
        var point = Find(text)!.Value;
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        Input.Send(new InputEvent.PointerUp(point));
        Step(App.StepsPerSecond / 2);
    }

    // Full-width and plain letters count as the same.
    protected static Vector2? Find(string text) =>
        App.Survey()
            .Where(seen =>
                seen is { Alpha: > 0.5f, Graphic: Text label }
                && label.Value.Normalize(NormalizationForm.FormKC) == text.Normalize(NormalizationForm.FormKC)
            )
            .OrderBy(seen => seen.Camera.Depth)
            .Select(seen => (Vector2?)seen.ScreenRect.Center)
            .LastOrDefault();

    HttpResponseMessage Answer(Uri url)
    {
        if (url.Query.Split("prot=") is not [_, var number])
        {
            return AssetFiles(url.AbsolutePath.Split("assets/")[^1]) is { } file
                ? new() { Content = new ByteArrayContent(file) }
                : new(System.Net.HttpStatusCode.NotFound);
        }
        int command = RecordCommand(number);
        return new() { Content = new StringContent(replies.GetValueOrDefault(command, """{"code":1}""")) };
    }

    sealed class EmptyScene : SceneBase;

    /// <summary>Presses at the middle of a node as its camera shows it and lets go the next frame, a frame each.</summary>
    protected static void PressAndLift(Node node)
    {
        var point = Camera.Of(node).ScreenRectOf(node).Center;
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        Input.Send(new InputEvent.PointerUp(point));
        Step();
    }

    /// <summary>Presses at a point, strays 45 points down and back while held, and lets go where it began.</summary>
    protected static void PressAndStray(Vector2 point)
    {
        Input.Send(new InputEvent.PointerDown(point));
        Step();
        foreach (float dy in (float[])[15, 30, 45, 30, 15, 0])
        {
            Input.Send(new InputEvent.PointerMove(point + new Vector2(0, dy)));
            Step();
        }
        Input.Send(new InputEvent.PointerUp(point));
    }
}
