namespace Kelv.Engine;

/// <summary>One animation playing, or waiting its turn, on a track of a skeleton. Times are in seconds.</summary>
public sealed class Playback
{
    internal Playback(SkeletonAnimation animation, bool loops, float mixDuration) =>
        (Animation, Loops, MixDuration) = (animation, loops, mixDuration);

    public event Action<Playback, SkeletonEvent>? EventReached;

    /// <summary>Raised at the end, and at the end of every round of a loop.</summary>
    public event Action<Playback>? Completed;

    public SkeletonAnimation Animation { get; }
    public bool Loops { get; set; }

    /// <summary>How long the previous animation of the track takes to fade into this one.</summary>
    public float MixDuration { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Time since the start. Setting it jumps there without raising the events on the way.</summary>
    public float TrackTime
    {
        get => time;
        set
        {
            time = reportedUpTo = value;
            jumps++;
        }
    }

    public float Duration => Animation.Duration;

    /// <summary>The place within the animation: it wraps in a loop, and otherwise stops at the end.</summary>
    public float AnimationTime => Loops && Duration > 0 ? time % Duration : MathF.Min(time, Duration);

    /// <summary>Never true for a loop.</summary>
    public bool HasEnded => !Loops && time >= Duration;

    /// <summary>Whether every timeline of the animation has been sampled once, each finding its channel.</summary>
    internal bool HasFoundChannels { get; set; }

    internal Playback? Previous { get; set; }
    internal Playback? Next { get; set; }

    /// <summary>The track time at which <see cref="Next"/> takes over.</summary>
    internal float HandOverAt { get; set; }

    internal float MixWeight => age < MixDuration ? age / MixDuration : 1;
    internal float EndOfRound => Loops && Duration > 0 ? Duration * (1 + MathF.Floor(time / Duration)) : Duration;

    float time;
    float age;
    float reportedUpTo = -1;
    int jumps;

    internal void Advance(float seconds)
    {
        time += seconds * TimeScale;
        age += seconds;
        Previous?.Advance(seconds);
    }

    /// <summary>Raises what was passed since the last call. A listener may jump, or advance the skeleton again.</summary>
    internal void Report()
    {
        var (from, to, jumpsBefore) = (reportedUpTo, time, jumps);
        reportedUpTo = to;
        bool repeats = Loops && Duration > 0;
        int lastRound = repeats ? (int)(to / Duration) : 0;
        for (int round = repeats ? (int)(MathF.Max(from, 0) / Duration) : 0; round <= lastRound; round++)
        {
            float start = round * Duration;
            // Most playbacks have no listener for their moments: theirs are not read at every step for nothing.
            if (EventReached is not null)
                foreach (var moment in Animation.Events ?? [])
                {
                    if (jumps == jumpsBefore && start + moment.Time > from && start + moment.Time <= to)
                        EventReached?.Invoke(this, moment);
                }
            if (jumps == jumpsBefore && start + Duration > from && start + Duration <= to)
                Completed?.Invoke(this);
        }
    }
}
