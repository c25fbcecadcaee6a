using System.Net;

namespace Kelv.Server;

/// <summary>
/// How fast new accounts may be made. Each stays in the file for good, and a device makes one at its first start and one
/// after its account has moved to another device: so each caller may make a crowd's worth at once and then one a
/// minute, and all callers together a few hundred at once and then one every 20 seconds, some 4,300 accounts or
/// 18 MB a day. All players share the loopback address, so a caller is an address, and the allowance over all of them
/// holds against a pool of addresses.
/// </summary>
sealed class AccountPace(TimeProvider clock)
{
    /// <summary>A crowd of devices behind one address, such as the players of a playtest.</summary>
    const int AtOnceForACaller = 64;

    const int SecondsForACaller = 60;
    const int AtOnceForAll = 256;
    const int SecondsForAll = 20;

    readonly Lock taking = new();

    /// <summary>When each caller may make as many at once as a new one; a caller that may is forgotten.</summary>
    readonly Dictionary<IPAddress, double> callers = [];
    double allWhole = double.NegativeInfinity;

    /// <summary>
    /// Counts an account that the caller may make now, or null when it may not. An account that was not made, on a full
    /// disk or refused, is given back when the count is disposed of without being kept.
    /// </summary>
    public Making? Take(IPAddress caller)
    {
        double now = clock.GetTimestamp() / (double)clock.TimestampFrequency;
        lock (taking)
        {
            double callerWhole = callers.GetValueOrDefault(caller, double.NegativeInfinity);
            if (!Allows(callerWhole, now, AtOnceForACaller, SecondsForACaller))
                return null;
            if (!Allows(allWhole, now, AtOnceForAll, SecondsForAll))
                return null;
            callers[caller] = Math.Max(callerWhole, now) + SecondsForACaller;
            allWhole = Math.Max(allWhole, now) + SecondsForAll;
            // Only callers that took one within the last 64 minutes are held, and the allowance over all bounds them.
            if (callers.Count > AtOnceForAll)
                foreach (var whole in callers.Where(pair => pair.Value <= now).Select(pair => pair.Key).ToList())
                    callers.Remove(whole);
            return new Making(() => GiveBack(caller));
        }
    }

    void GiveBack(IPAddress caller)
    {
        lock (taking)
        {
            if (callers.TryGetValue(caller, out double whole))
                callers[caller] = whole - SecondsForACaller;
            allWhole -= SecondsForAll;
        }
    }

    /// <summary>An account under way: kept once it is stored.</summary>
    public sealed class Making(Action giveBack) : IDisposable
    {
        bool isSettled;

        public void Keep() => isSettled = true;

        public void Dispose()
        {
            if (!isSettled)
                giveBack();
            isSettled = true;
        }
    }

    /// <summary>Each account taken puts the time when all may be made again some seconds later.</summary>
    static bool Allows(double whole, double now, int atOnce, int seconds) => whole - now <= (atOnce - 1) * seconds;
}
