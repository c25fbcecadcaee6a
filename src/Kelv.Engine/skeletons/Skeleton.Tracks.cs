using System.Runtime.InteropServices;

namespace Kelv.Engine;

// Each track plays one animation at a time; where two key the same channel, the higher track wins.
public sealed partial class Skeleton
{
    public const int TrackCount = 4;

    readonly Playback?[] tracks = new Playback?[TrackCount];
    float[] fadingPose = [];

    public float TimeScale { get; set; } = 1;

    /// <summary>The mix duration that new playbacks start with.</summary>
    public float DefaultMix { get; set; }

    /// <summary>Looped on track 0 when the figure is first shown, unless something plays there already.</summary>
    public string? StartingAnimation { get; set; }

    public Playback? Current(int track) => tracks[track];

    /// <summary>Replaces what the track plays and has queued. Null, and no change, for an unknown animation.</summary>
    public Playback? Play(int track, string animation, bool loop = false)
    {
        if (Data?.FindAnimation(animation) is not { } found)
            return null;
        return Begin(track, new Playback(found, loop, DefaultMix));
    }

    /// <summary>Plays after all that the track holds; a loop gives way at the end of its current round.</summary>
    public Playback? Queue(int track, string animation, bool loop = false, float delay = 0)
    {
        if (tracks[track] is not { } last || Data?.FindAnimation(animation) is not { } found)
            return Play(track, animation, loop);
        while (last.Next is not null)
            last = last.Next;
        last.HandOverAt = last.EndOfRound + delay;
        return last.Next = new Playback(found, loop, DefaultMix);
    }

    /// <summary>Empties the track and leaves the pose as it is.</summary>
    public void ClearTrack(int track) => tracks[track] = null;

    public void ClearTracks() => Array.Clear(tracks);

    /// <summary>Moves on by hand, poses the figure and raises events. 0 seconds applies what was just set.</summary>
    public void Advance(float seconds)
    {
        for (int track = 0; track < TrackCount; track++)
        {
            tracks[track]?.Advance(seconds * TimeScale);
            tracks[track]?.Report();
            while (tracks[track] is { Next: { } next } current && current.TrackTime >= current.HandOverAt)
            {
                Begin(track, next).Advance(MathF.Min(current.TrackTime - current.HandOverAt, seconds * TimeScale));
                next.Report();
            }
        }
        // A playback that fades from none writes every channel that it keys as it is applied, so resetting them first
        // would only be written over: by it, whatever a lower track's fade made of them in between.
        foreach (var playback in tracks)
            if (playback?.Previous is not null)
                ResetKeyed(playback);
        foreach (var playback in tracks)
            Apply(playback);
        foreach (var boneNode in BoneNodes)
            boneNode.Sync();
    }

    protected internal override void OnCreate()
    {
        if (StartingAnimation is not null && tracks[0] is null)
            Play(0, StartingAnimation, loop: true);
    }

    protected internal override void OnAnimate() => Advance(App.Time.DeltaTime);

    Playback Begin(int track, Playback playback)
    {
        if (tracks[track] is { } current)
        {
            ResetKeyed(current.Previous);
            current.Previous = current.Next = null;
            playback.Previous = current;
        }
        return tracks[track] = playback;
    }

    void ResetKeyed(Playback? playback)
    {
        for (; playback is not null; playback = playback.Previous)
            SetToSetupPose(playback.Animation);
    }

    void Apply(Playback? playback)
    {
        if (playback is null)
            return;
        if (playback.MixWeight >= 1)
            playback.Previous = null;
        if (playback.Previous is not { } previous)
        {
            Sample(playback, pose);
            return;
        }

        pose.CopyTo(fadingPose, 0);
        Sample(previous, fadingPose);
        Sample(playback, pose);
        foreach (var slot in slots)
        {
            // A picture and a place in the order cannot be half of one and half of another.
            int picture = Data!.SlotChannel(slot.Index, Channel.Picture);
            int order = Data.SlotChannel(slot.Index, Channel.Order);
            (fadingPose[picture], fadingPose[order]) = (pose[picture], pose[order]);
        }
        for (int i = 0; i < pose.Length; i++)
            pose[i] = Maths.Lerp(fadingPose[i], pose[i], playback.MixWeight);
    }

    void Sample(Playback playback, float[] into)
    {
        float time = playback.AnimationTime;
        var data = Data!;
        foreach (var timeline in CollectionsMarshal.AsSpan(playback.Animation.Timelines))
        {
            int channel = data.ChannelOf(timeline);
            into[channel] = timeline.ValueAt(time, setup[channel]);
        }
    }
}
