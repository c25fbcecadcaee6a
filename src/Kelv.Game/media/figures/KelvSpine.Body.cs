using KelvApp.SpineMotion;

namespace KelvApp;

public sealed partial class KelvSpine
{
    const float UsualMix = 0.2f;

    /// <summary>Changes of motion that never mix; an empty side stands for any motion.</summary>
    static readonly (string From, string To)[] NoMixMotCombiList =
    [
        (Body.unique_013, Body.walk),
        (Body.unique_009, ""),
        ("", Body.unique_009),
    ];

    static readonly HashSet<string> InstrumentMotions =
    [
        .. Body
            .InstrumentsList.Cast<Body>()
            .SelectMany(motion => new[] { motion.m_MotionName, Body.InstrumentsIdle(motion) }),
    ];

    readonly Queue<MotionSet> m_NextMotionSet = [];
    bool isSetLoop;
    float animationStart;

    /// <summary>A range is looping, or nothing has played yet: the next motion is queued instead of set.</summary>
    bool isMotionLoop = true;

    public static bool IsInstrumentMotion(string? name) => name is not null && InstrumentMotions.Contains(name);

    public static bool IsEnableMixDuration(string previous, string next)
    {
        if (previous == next)
            return true;
        if (
            NoMixMotCombiList.Any(pair =>
                (pair.From == "" || pair.From == previous) && (pair.To == "" || pair.To == next)
            )
        )
            return false;
        return IsInstrumentMotion(previous) == IsInstrumentMotion(next);
    }

    /// <summary>Also empties the queue of next motions.</summary>
    public KelvSpine Play(string motion, bool loop, float mixDuration = UsualMix)
    {
        m_NextMotionSet.Clear();
        _Play(motion, loop, mixDuration);
        return this;
    }

    public void AddNextMotion(MotionSet step) => m_NextMotionSet.Enqueue(step);

    /// <summary>Never true while a motion loops.</summary>
    public bool IsPlayEnd() => m_SkeletonAnimation.Current(MotionTrack.Body) is null or { HasEnded: true };

    /// <summary>Repeats the motion's middle, between two of its events, until another motion is played.</summary>
    /// <remarks>A step that fails is logged and ends the range early; the caller goes on with the figure.</remarks>
    public KelvSpine PlayRange(string motion)
    {
        try
        {
            if (SetAnimation(MotionTrack.Body, motion, loop: true) is { } playback)
            {
                playback.EventReached += FollowRange;
                (isSetLoop, isMotionLoop) = (false, true);
            }
            m_EyeAnim = false;
            if (!IsCat)
            {
                SetFacialDefaultAnimation();
                CheckAngle(motion);
            }
            UpdateMotion();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Util.Err($"PlayRange {motion} : {error.Message}");
        }
        return this;
    }

    /// <summary>Lets a range play on to its end, and the motion follow it.</summary>
    public KelvSpine LoopEnd(string motion, bool loop, float mixDuration = UsualMix)
    {
        Start(
            MotionTrack.Body,
            motion,
            name => m_SkeletonAnimation.Queue(MotionTrack.Body, name, loop),
            out _
        )?.MixDuration = mixDuration;
        isMotionLoop = false;
        return this;
    }

    void _Play(string motion, bool loop, float mixDuration)
    {
        if (IsCat)
        {
            string catMotion = motion == Body.sit || motion == Body.walk ? motion : Body.cat_tail.m_MotionName;
            SetAnimation(MotionTrack.Body, catMotion, loop)?.MixDuration = mixDuration;
            return;
        }
        if (isMotionLoop)
        {
            LoopEnd(motion, loop, mixDuration);
            return;
        }

        string previous = m_PlayBodyMotionName;
        bool mixes = (KeepsFace(motion) || !KeepsFace(previous)) && IsEnableMixDuration(previous, motion);
        SetAnimation(MotionTrack.Body, motion, loop)?.MixDuration = mixes ? mixDuration : 0;

        if (KeepsFace(motion))
        {
            SetAnimation(MotionTrack.Mouth, motion, loop)?.MixDuration = 0;
            SetAnimation(MotionTrack.Eye, motion, loop)?.MixDuration = 0;
        }
        else
            SetFacialDefaultAnimation();

        CheckAngle(motion);
        UpdateMotion();
        if (motion == Body.idle)
            SetFace(Face.f_default);
    }

    void StartNextMotion()
    {
        if (!IsPlayEnd() || !m_NextMotionSet.TryDequeue(out var step))
            return;
        _Play(step.m_Body, step.m_IsLoop, step.m_MixDuration);
        SetFace(step.m_Face).SetEyeAnim(step.m_IsEyeAnim).SetMouthAnim(step.m_IsMouthAnim);
    }

    // Our playback keeps one clock, so rewinding its track time also rewinds where the motion and its last frame stand.
    void FollowRange(Playback playback, SkeletonEvent moment)
    {
        if (moment.Text == "loop_start" && !isSetLoop)
            (isSetLoop, animationStart) = (true, playback.TrackTime);
        else if (moment.Text == "loop_end" && isMotionLoop)
            playback.TrackTime = animationStart;
    }

    /// <summary>An instrument is never played mirrored: under a parent that is turned round, the figure turns back.</summary>
    void CheckAngle(string motion)
    {
        const float TurnedRound = 180;
        if (!IsInstrumentMotion(motion))
            Node.LocalAngles = Vector3.Zero;
        else if (Node.Parent is { } parent && MathF.Abs(Util.InRangeDegree360(parent.Angles.Y) - TurnedRound) <= 1)
            Node.LocalAngles = Node.LocalAngles with { Y = TurnedRound };
    }

    /// <summary>Whether the body motion moves the face by itself.</summary>
    static bool KeepsFace(string motion) => MasterData.Get().mSpineBodyMotion.IsKeepFaceAnimMotion(motion);
}
