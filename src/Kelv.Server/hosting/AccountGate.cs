namespace Kelv.Server;

/// <summary>
/// Lets a few requests for one account do slow work at once and a few more wait their turn; the rest are turned away.
/// Every player of this server comes from the loopback address, so an address would name them all and one process
/// could fill its queue for everyone: the account that the work is for is what tells players apart. A process can
/// then crowd only the queue of its own account or of a code it knows, where the lockout soon stops it. Over all
/// accounts, no more than half of the cores do slow work at once, so that the other commands keep the rest, and one
/// account takes at most half of those turns.
/// </summary>
sealed class AccountGate(int atOnce, int waiting)
{
    sealed class Queue(int atOnce)
    {
        public SemaphoreSlim Turns { get; } = new(atOnce);
        public int Inside { get; set; }
    }

    readonly Dictionary<string, Queue> queues = [];
    readonly SemaphoreSlim cores = new(Math.Max(2 * atOnce, Environment.ProcessorCount / 2));

    /// <summary>Waits for a turn; null when the account has as many requests inside as it may.</summary>
    public async Task<IDisposable?> Enter(string account)
    {
        Queue queue;
        lock (queues)
        {
            queue = queues.TryGetValue(account, out var held) ? held : queues[account] = new(atOnce);
            if (queue.Inside >= atOnce + waiting)
                return null;
            queue.Inside++;
        }
        await queue.Turns.WaitAsync();
        await cores.WaitAsync();
        return new Turn(() =>
        {
            cores.Release();
            queue.Turns.Release();
            lock (queues)
                if (--queue.Inside == 0)
                    queues.Remove(account);
        });
    }

    sealed class Turn(Action leave) : IDisposable
    {
        public void Dispose() => leave();
    }
}
