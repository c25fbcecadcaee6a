namespace Kelv.Engine;

/// <summary>What a timeline moves.</summary>
public enum Channel
{
    /// <summary>X, Y and Rotation add to a bone's setup value.</summary>
    X,
    Y,
    Rotation,

    /// <summary>ScaleX and ScaleY multiply a bone's setup value.</summary>
    ScaleX,
    ScaleY,

    /// <summary>This and the following belong to a slot, and replace its setup value.</summary>
    Red,
    Green,
    Blue,
    Alpha,

    /// <summary>The index of the picture shown, -1 for none. Give its keys <see cref="Ease.Step"/>.</summary>
    Picture,

    /// <summary>How many places the slot moves towards the front.</summary>
    Order,
}

/// <summary>The keys of one channel of the bone or slot named by <paramref name="Target"/>.</summary>
public sealed record Timeline(string Target, Channel Channel, params Key[] Keys)
{
    public bool IsForSlot => Channel >= Channel.Red;
    public bool IsSlotColor => Channel is >= Channel.Red and <= Channel.Alpha;

    internal int? PoseIndex { get; set; }

    internal float ValueAt(float time, float setup) =>
        Channel switch
        {
            <= Channel.Rotation => setup + Curve.Sample(Keys, time),
            <= Channel.ScaleY => setup * Curve.Sample(Keys, time),
            _ => Curve.Sample(Keys, time),
        };
}

/// <summary>A moment of an animation that listeners are told of.</summary>
public sealed record SkeletonEvent(float Time, string Name, string? Text = null);

/// <summary>A motion of a skeleton. Removing a timeline affects every figure that shares the data.</summary>
/// <param name="Duration">In seconds.</param>
public sealed record SkeletonAnimation(
    string Name,
    float Duration,
    List<Timeline> Timelines,
    SkeletonEvent[]? Events = null
);
