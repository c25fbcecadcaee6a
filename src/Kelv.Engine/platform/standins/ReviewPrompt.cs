namespace Kelv.Engine;

/// <summary>Stands in for the store's "rate this app" prompt: it shows nothing and succeeds.</summary>
public sealed class ReviewPrompt
{
    readonly SideWork work;

    internal ReviewPrompt(SideWork work) => this.work = work;

    public int TimesLaunched { get; private set; }

    /// <summary>Asks the store whether a prompt may be shown.</summary>
    public Job Request() => work.Answer(true);

    public Job Launch() => work.Answer(++TimesLaunched);
}
