using Microsoft.AspNetCore.Http;

namespace Kelv.Server;

/// <summary>
/// Lets a few requests for one account do slow work at once and a few more wait their turn; the rest are turned away.
/// Every player of this server comes from the loopback address, so an address would name them all and one process
/// could fill its queue for everyone: the account that the work is for is what tells players apart. No more than half
/// of the cores, and at least one, do slow work at once, so that the other commands keep the rest, and one account
/// takes at most half of those turns.
/// <para>
/// Accounts cost one command each, so one queue for all in order of arrival would let many of them starve a player's
/// single request, and so would turns by how seldom each account asks: a flood spread over many accounts asks seldom
/// for each, and a player who asks every second or two asks the most. A free turn goes to the waiting request of the
/// account that has the fewest others waiting, then of the one that asks less beyond the game's own pace, then to the
/// request that came first. The game asks for slow work only once its player has filled in and confirmed a form, so
/// never more than once a second, and its tries of one request are that request: only what an account asks beyond
/// that pace, with a little leeway, puts it back. So accounts that ask as the game does take their turns in order of
/// arrival, and a retry keeps the place of its first try; one that asks more, made when it may, goes after them all.
/// Accounts made within the last day are counted together, as if they were one, and then each on its own: accounts
/// made for a flood weigh as one account, which asks beyond the pace, and a player who was there before them goes
/// first, while a player made beside them takes his turns in order with theirs. Work without a session names no
/// account, only the code that its body gives, which costs nothing to make up: it goes after every waiting request of
/// a session, in order of arrival, and takes at most half of the turns at once.
/// So few may wait over all accounts that a request waits a bounded time; once they are all taken, the request that
/// would have waited longest is answered busy, which the game tries again.
/// </para>
/// </summary>
sealed class AccountGate
{
    /// <summary>Accounts whose requests are remembered after their work is done; the others count as having sent none.</summary>
    const int RememberedAccounts = 4096;

    /// <summary>Requests that may wait for each core that does slow work: some four seconds of hashing.</summary>
    const int WaitingPerSlot = 32;

    /// <summary>The game asks for slow work at most once in so many seconds; its retries are the same request.</summary>
    const double GameSeconds = 1;

    /// <summary>How far ahead of that pace, in seconds, the game's requests may come, bunched up on their way.</summary>
    const double BunchedSeconds = 2;

    /// <summary>
    /// How far ahead of the pace an account counts at most, in seconds: a flood is forgotten that long after its end,
    /// and the heavier floods beyond it go in order of arrival, still after every account at the pace.
    /// </summary>
    const double RememberedSeconds = 300;

    static double Now => Environment.TickCount64 / 1000.0;

    /// <summary>
    /// Requests of late against the game's pace: the time, in seconds, when a game that had sent them all at its
    /// pace would send its next.
    /// </summary>
    sealed class Tally
    {
        public double Due { get; set; } = double.NegativeInfinity;

        public void Count()
        {
            double now = Now;
            Due = Math.Min(Math.Max(Due, now) + GameSeconds, now + RememberedSeconds);
        }

        /// <summary>How far, in seconds, the requests of late are ahead of any the game could have sent.</summary>
        public double BeyondTheGame(double now) => Math.Max(0, Due - now - BunchedSeconds);
    }

    sealed class Queue(bool hasSession)
    {
        public bool HasSession => hasSession;
        public int Inside { get; set; }
        public int Running { get; set; }

        /// <summary>The digest of the latest request counted, whose retries count no more.</summary>
        public string LastRequest { get; set; } = "";

        /// <summary>When the latest request first came, a place that its retries keep.</summary>
        public long LastArrival { get; set; }

        public Tally Own { get; init; } = new();

        /// <summary>The newcomers' while the account is one of them, else its own.</summary>
        public Tally Shared { get; set; } = null!;
    }

    sealed class Waiter(string account, Queue queue, long arrival)
    {
        public string Account => account;
        public Queue Queue => queue;
        public TaskCompletionSource<bool> Admitted { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        /// <summary>
        /// Lower goes first: a request with a session, then the one whose account has fewer others waiting, then the
        /// one that asks less beyond the game's pace, with the other newcomers and then alone, then the earlier request.
        /// </summary>
        public (bool, int, double, double, long) Order(double now) =>
            (
                !queue.HasSession,
                queue.Inside - queue.Running,
                queue.HasSession ? queue.Shared.BeyondTheGame(now) : 0,
                queue.HasSession ? queue.Own.BeyondTheGame(now) : 0,
                arrival
            );
    }

    readonly Lock turns = new();
    readonly Dictionary<string, Queue> queues = [];
    readonly Dictionary<string, (double Due, string Request, long Arrival)> lastAsked = [];
    readonly Tally newcomers = new();
    readonly List<Waiter> waiters = [];
    readonly int waiting;
    long arrivals;
    int running;
    int runningWithoutSession;

    /// <param name="atOnce">For one account, when the cores leave it that many.</param>
    /// <param name="waiting">For one account.</param>
    public AccountGate(int atOnce, int waiting, int processors)
    {
        Slots = Math.Max(1, processors / 2);
        AtOnce = Math.Clamp(Slots / 2, 1, atOnce);
        this.waiting = waiting;
        MostWaiting = WaitingPerSlot * Slots;
        SlotsWithoutSession = Math.Max(1, Slots / 2);
    }

    /// <summary>Slow work at once over all accounts.</summary>
    public int Slots { get; }

    /// <summary>Slow work at once for one account.</summary>
    public int AtOnce { get; }

    /// <summary>Requests waiting over all accounts.</summary>
    public int MostWaiting { get; }

    /// <summary>Slow work at once over all callers without a session.</summary>
    public int SlotsWithoutSession { get; }

    /// <summary>
    /// Waits for a turn; null when the account has as many requests inside as it may. Throws a busy answer (HTTP 503)
    /// when the waiting places are all taken by requests that are owed a turn sooner.
    /// </summary>
    /// <param name="account">The account of the caller's session, or without one what its request names.</param>
    /// <param name="isNewcomer">Whether the account was made within the last day.</param>
    /// <param name="requestDigest">Tells a retry of the same request from a new one.</param>
    public async Task<IDisposable?> Enter(string account, bool hasSession, bool isNewcomer, string requestDigest)
    {
        Waiter waiter;
        lock (turns)
        {
            if (!queues.TryGetValue(account, out var queue))
            {
                var (due, request, first) = lastAsked.Remove(account, out var last)
                    ? last
                    : (double.NegativeInfinity, "", 0);
                queues[account] = queue = new(hasSession)
                {
                    Own = new() { Due = due },
                    LastRequest = request,
                    LastArrival = first,
                };
            }
            queue.Shared = isNewcomer ? newcomers : queue.Own;
            // A request counts once, however often the game tries it again after busy answers.
            if (requestDigest != queue.LastRequest)
            {
                queue.Own.Count();
                if (queue.Shared != queue.Own)
                    queue.Shared.Count();
                queue.LastRequest = requestDigest;
                queue.LastArrival = ++arrivals;
            }
            if (queue.Inside >= AtOnce + waiting)
                return null;
            queue.Inside++;
            if (MayRun(queue))
            {
                Admit(queue);
                return new Turn(() => Leave(account, queue));
            }
            // A retry waits in the place of its first try, behind the requests that came before it and ahead of the rest.
            waiter = new(account, queue, queue.LastArrival);
            if (waiters.Count >= MostWaiting)
            {
                double now = Now;
                var last = waiters.MaxBy(other => other.Order(now))!;
                if (last.Order(now).CompareTo(waiter.Order(now)) < 0)
                {
                    Release(account, queue);
                    throw Busy();
                }
                waiters.Remove(last);
                Release(last.Account, last.Queue);
                last.Admitted.SetResult(false);
            }
            waiters.Add(waiter);
        }
        if (!await waiter.Admitted.Task)
            throw Busy();
        return new Turn(() => Leave(account, waiter.Queue));
    }

    static BadHttpRequestException Busy() => Busy("The server has too many slow requests waiting.");

    /// <summary>HTTP 503, which the game's connection tries again.</summary>
    public static BadHttpRequestException Busy(string message) => new(message, StatusCodes.Status503ServiceUnavailable);

    bool MayRun(Queue queue) =>
        running < Slots && queue.Running < AtOnce && (queue.HasSession || runningWithoutSession < SlotsWithoutSession);

    void Admit(Queue queue)
    {
        running++;
        queue.Running++;
        if (!queue.HasSession)
            runningWithoutSession++;
    }

    void Leave(string account, Queue queue)
    {
        lock (turns)
        {
            running--;
            queue.Running--;
            if (!queue.HasSession)
                runningWithoutSession--;
            Release(account, queue);
            double now = Now;
            while (waiters.Where(next => MayRun(next.Queue)).MinBy(next => next.Order(now)) is { } next)
            {
                waiters.Remove(next);
                Admit(next.Queue);
                next.Admitted.SetResult(true);
            }
        }
    }

    /// <summary>Takes a request out of its account's count, under the lock.</summary>
    void Release(string account, Queue queue)
    {
        if (--queue.Inside > 0)
            return;
        queues.Remove(account);
        // Names without a session are mostly made up; their counts would only push out the accounts'.
        if (!queue.HasSession)
            return;
        lastAsked[account] = (queue.Own.Due, queue.LastRequest, queue.LastArrival);
        // An account whose requests are forgotten merely goes first once more: those with the fewest go.
        if (lastAsked.Count > RememberedAccounts)
            foreach (var old in lastAsked.OrderBy(pair => pair.Value.Due).Take(RememberedAccounts / 2).ToList())
                lastAsked.Remove(old.Key);
    }

    sealed class Turn(Action leave) : IDisposable
    {
        int left;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref left, 1) == 0)
                leave();
        }
    }
}
