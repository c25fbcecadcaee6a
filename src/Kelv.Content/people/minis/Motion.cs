namespace Kelv.Content;

/// <summary>
/// A body motion as a function of its phase, from 0 to 1. A gesture rises from the resting pose, goes through its
/// cycle once between the events that let the game repeat it, and settles again; anything else simply loops.
/// </summary>
sealed record Motion(float Seconds, Func<float, MiniPose> At)
{
    const int KeysPerCycle = 12;
    const float RiseSeconds = 0.25f;

    public bool IsGesture { get; init; }
    public string Face { get; init; } = MiniFaces.Default;
    public Prop Prop { get; init; } = Prop.None;
    public Timeline[] Extras { get; init; } = [];

    public SkeletonAnimation Named(string name)
    {
        var start = IsGesture ? RiseSeconds : 0;
        var frames = Enumerable
            .Range(0, KeysPerCycle + 1)
            .Select(i => (float)i / KeysPerCycle)
            .Select(phase => (Time: start + phase * Seconds, Channels: At(phase).Channels()))
            .ToList();
        var duration = Seconds + 2 * start;
        if (IsGesture)
            frames = [(0, new MiniPose().Channels()), .. frames, (duration, new MiniPose().Channels())];

        var timelines = frames[0]
            .Channels.Select(
                (channel, i) =>
                    TimelineOf(
                        channel.Bone,
                        channel.Channel,
                        frames.Select(frame => new Key(frame.Time, frame.Channels[i].Value))
                    )
            )
            .Where(timeline =>
                timeline.Keys.Any(key => key.Value != 0) && (timeline.Target != "prop" || Prop != Prop.None)
            );
        return new(
            name,
            duration,
            [.. timelines, .. Extras, .. Show("prop", (int)Prop), .. MiniFaces.Suggest(Face)],
            IsGesture ? [new(start, "loop", "loop_start"), new(start + Seconds, "loop", "loop_end")] : null
        );
    }

    public static Timeline[] Show(string slot, int picture) =>
        picture < 0 ? [] : [new(slot, Channel.Picture, new Key(0, picture, Ease.Step))];

    /// <summary>Turns take the short way round from key to key, and a value that never changes keeps one key.</summary>
    static Timeline TimelineOf(string bone, Channel channel, IEnumerable<Key> samples)
    {
        List<Key> keys = [];
        foreach (var (time, value, _) in samples)
        {
            var previous = keys.Count > 0 ? keys[^1].Value : 0;
            var nearest = channel == Channel.Rotation ? previous + MathF.IEEERemainder(value - previous, 360) : value;
            keys.Add(new(MathF.Round(time, 3), MathF.Round(nearest, 1)));
        }
        return new(bone, channel, keys.All(key => key.Value == keys[0].Value) ? [keys[0]] : [.. keys]);
    }
}
