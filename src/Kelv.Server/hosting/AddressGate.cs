using System.Net;

namespace Kelv.Server;

/// <summary>
/// Lets a few requests of one address do slow work at once and a few more wait their turn; the rest are turned away,
/// so that no address can take all of the processor or the waiting threads.
/// </summary>
sealed class AddressGate(int atOnce, int waiting)
{
    sealed class Queue(int atOnce)
    {
        public SemaphoreSlim Turns { get; } = new(atOnce);
        public int Inside { get; set; }
    }

    readonly Dictionary<IPAddress, Queue> queues = [];

    /// <summary>Waits for a turn; null when the address has as many requests inside as it may.</summary>
    public async Task<IDisposable?> Enter(IPAddress address)
    {
        Queue queue;
        lock (queues)
        {
            queue = queues.TryGetValue(address, out var held) ? held : queues[address] = new(atOnce);
            if (queue.Inside >= atOnce + waiting)
                return null;
            queue.Inside++;
        }
        await queue.Turns.WaitAsync();
        return new Turn(() =>
        {
            queue.Turns.Release();
            lock (queues)
                if (--queue.Inside == 0)
                    queues.Remove(address);
        });
    }

    sealed class Turn(Action leave) : IDisposable
    {
        public void Dispose() => leave();
    }
}
