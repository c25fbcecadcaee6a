namespace Kelv.Server;

/// <summary>
/// What the home screen asks about features that this server does not run yet: nothing is on sale, due or under way.
/// A handler moves to a file of its topic when its feature arrives.
/// </summary>
static class IdleCommands
{
    /// <summary>This platform's store restores nothing.</summary>
    [Command(106)]
    static void RestorePurchases(Call call) => throw new Refusal("No purchase was started.");

    [Command(20914, Access.EvenSuspected)]
    static object GetPassStatus(Call call) => new { sbscstatList = Reply.EmptyList };
}
