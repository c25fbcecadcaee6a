/*
 * Swaps the console's output and error writers, which the whole process shares, for one buffer,
 * and puts back on disposal those it found when constructed.
 */
namespace KelvApp.Tests;

/// <summary>Collects what the game logs until it is disposed.</summary>
public sealed class CapturedLog : IDisposable
{
    readonly TextWriter output = Console.Out;
    readonly TextWriter errors = Console.Error;
    readonly StringWriter text = new();

    public CapturedLog()
    {
        Console.SetOut(text);
        Console.SetError(text);
    }

    public string Text => text.ToString();

    public void Dispose()
    {
        Console.SetOut(output);
        Console.SetError(errors);
    }
}
