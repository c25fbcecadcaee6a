/*
 * Gives menu tests a way to open one SubScene, tap in it, wait for its end and read the request
 * bodies it sent. The constructor wraps the interceptor already installed, so requests are
 * recorded and then still answered by it. Open must come before AwaitEnd, which waits for the
 * routine that Open stored last.
 */
namespace KelvApp.Tests;

/// <summary>Runs one menu screen on its own, and keeps what it sends.</summary>
public abstract class MenuTest : WidgetTest
{
    readonly List<JSON2Object> bodies = [];
    Routine? run;

    protected MenuTest()
    {
        var server = App.Host.Http.Interceptor!;
        App.Host.Http.Interceptor = async (request, send) =>
        {
            if (request.Content is { } body)
                bodies.Add(JSON2Parser.parseEscapedObject(await body.ReadAsStringAsync())!);
            return await server(request, send);
        };
    }

    /// <summary>
    /// Requests without a body are not recorded, and reading this before one with a body was sent
    /// throws.
    /// </summary>
    protected JSON2Object LastRequest => bodies[^1];

    protected T Open<T>()
        where T : SubScene
    {
        var screen = CurrentScene.CreateSubScene<T>();
        run = screen.StartRoutine(screen.Drive());
        Pass(1.5f);
        return screen;
    }

    protected void AwaitEnd() => StepUntil(() => run!.IsDone);

    /// <summary>Taps the one shown node whose path ends so.</summary>
    protected static void TapPart(SubScene screen, string path)
    {
        Touch(
            screen.Node.Subtree(includeHidden: false).First(node => node.Path.EndsWith(path, StringComparison.Ordinal))
        );
        Pass(1.5f);
    }
}
