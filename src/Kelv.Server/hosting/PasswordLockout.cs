namespace Kelv.Server;

/// <summary>
/// Counts the wrong passwords given for each transfer code. After a few, each within the lockout of the one before,
/// the code takes no password at all, not even the right one, until the lockout has passed since the last of them.
/// A check under way counts as a failure until it is known, so that a burst sent at once gets no more checks than that.
/// The counts are kept with the account, which the caller stores after each verdict; this holds the checks under way
/// and the counts of the codes being checked or stored, seeded from the stored ones.
/// </summary>
sealed class PasswordLockout(int failures, TimeSpan lockout, Func<long> clock)
{
    sealed class Tries
    {
        public int Failed { get; set; }
        public int Checking { get; set; }

        /// <summary>Verdicts that are still being stored, until which the stored counts are behind these.</summary>
        public int Storing { get; set; }

        /// <summary>Reads of the stored counts under way.</summary>
        public int Reading { get; set; }

        /// <summary>Whether the stored counts have been taken in.</summary>
        public bool IsSeeded { get; set; }
        public long LastFailure { get; set; }
    }

    readonly Dictionary<string, Tries> codes = [];
    readonly long seconds = (long)lockout.TotalSeconds;

    /// <summary>
    /// Holds the code here while its stored counts are read: a verdict is stored after its answer, and a read begun
    /// before that write must not seed the counts once the code is no longer held.
    /// </summary>
    public Reading Read(string code)
    {
        long now = clock();
        lock (codes)
        {
            if (!codes.TryGetValue(code, out var tries))
            {
                // Only the codes that someone is getting wrong are held, and only until their failures are forgotten.
                foreach (
                    string old in codes.Where(pair => IsForgotten(pair.Value, now)).Select(pair => pair.Key).ToList()
                )
                    codes.Remove(old);
                codes[code] = tries = new();
            }
            tries.Reading++;
            return new Reading(() => EndReading(code, tries));
        }
    }

    /// <summary>
    /// A check of a password for the code, or null while the code is locked. The stored counts are the account's, read
    /// while the code is held by <see cref="Read"/>; they count only when the code was not held before.
    /// </summary>
    public Check? Begin(string code, int storedFailures, long storedLastFailure)
    {
        long now = clock();
        lock (codes)
        {
            var tries = codes[code];
            if (!tries.IsSeeded)
                (tries.Failed, tries.LastFailure, tries.IsSeeded) = (storedFailures, storedLastFailure, true);
            if (now >= tries.LastFailure + seconds)
                tries.Failed = 0;
            if (tries.Failed + tries.Checking >= failures)
                return null;
            tries.Checking++;
            return new Check(right => Finish(code, tries, right));
        }
    }

    void EndReading(string code, Tries tries)
    {
        long now = clock();
        lock (codes)
            if (--tries.Reading == 0 && IsForgotten(tries, now))
                codes.Remove(code);
    }

    /// <summary>The counts of a code that is held here: those to store, whatever order the verdicts are stored in.</summary>
    public (int Failed, long LastFailure)? Current(string code)
    {
        lock (codes)
            return codes.TryGetValue(code, out var tries) ? (tries.Failed, tries.LastFailure) : null;
    }

    bool IsForgotten(Tries tries, long now) =>
        tries.Reading == 0
        && tries.Checking == 0
        && tries.Storing == 0
        && (tries.Failed == 0 || now >= tries.LastFailure + seconds);

    void Finish(string code, Tries tries, bool? right)
    {
        long now = clock();
        lock (codes)
        {
            tries.Checking--;
            if (right is not null)
                tries.Storing++;
            if (right == true)
                tries.Failed = 0;
            else if (right == false)
                (tries.Failed, tries.LastFailure) = (tries.Failed + 1, now);
            if (IsForgotten(tries, now))
                codes.Remove(code);
        }
    }

    /// <summary>Says that a verdict's counts have been stored with the account.</summary>
    public void Stored(string code)
    {
        long now = clock();
        lock (codes)
            if (codes.TryGetValue(code, out var tries) && --tries.Storing == 0 && IsForgotten(tries, now))
                codes.Remove(code);
    }

    /// <summary>
    /// Reports how the password fared; a check that ends without a verdict counts for nothing. The code's counts are
    /// held here until the caller says that the verdict is stored.
    /// </summary>
    public sealed class Check(Action<bool?> finish) : IDisposable
    {
        bool finished;

        public void Report(bool isRight)
        {
            finished = true;
            finish(isRight);
        }

        public void Dispose()
        {
            if (!finished)
                finish(null);
            finished = true;
        }
    }

    /// <summary>Lets the code go once its stored counts have been read.</summary>
    public sealed class Reading(Action end) : IDisposable
    {
        bool ended;

        public void Dispose()
        {
            if (!ended)
                end();
            ended = true;
        }
    }
}
