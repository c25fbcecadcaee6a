namespace KelvApp;

// A body motion comes with a face keyed into it. So that any face can go with any motion, those keys are taken out
// the first time it is played, for all figures of that base, and only the expression that they showed is remembered.
public sealed partial class KelvSpine
{
    static readonly string[] Expressions =
    [
        "default",
        "down",
        "egao",
        "fuman",
        "hanme",
        "hissatu",
        "odoroki",
        "tere",
        "tojime",
    ];

    static readonly string[] FacialSlots =
    [
        .. Expressions.Select(RightEyeSlot),
        .. Expressions.Select(expression => $"01_eye_{expression}_l"),
        "01_mouth_default",
        "01_mouth_default_a",
        "01_mouth_default_i",
        "01_mouth_default_u",
        "01_mouth_down",
        "01_mouth_egao",
        "01_mouth_fuman",
        "01_mouth_hissatu",
        "01_mouth_odoroki",
        "01_mouth_tere",
    ];

    static readonly Dictionary<string, HashSet<string>> _listFacial = [];
    static readonly Dictionary<(string Base, string Motion), string> _listAnimation = [];

    /// <summary>To be called when the base templates have been released, since new ones have their keys again.</summary>
    public static void ResetAnimation()
    {
        _listFacial.Clear();
        _listAnimation.Clear();
    }

    static string RightEyeSlot(string expression) => $"01_eye_{expression}_r";

    void RegisterFacialSlots()
    {
        if (_listFacial.GetValueOrDefault(m_BaseAddress) is not { Count: > 0 })
            _listFacial[m_BaseAddress] =
            [
                .. FacialSlots.TakeWhile(slot => m_SkeletonAnimation.FindSlot(slot) is not null),
            ];
    }

    void SetFacialDefaultAnimation()
    {
        if (m_SkeletonAnimation.Current(MotionTrack.Body)?.Animation is not { } motion)
            return;
        if (!_listAnimation.TryGetValue((m_BaseAddress, motion.Name), out string? face))
            _listAnimation[(m_BaseAddress, motion.Name)] = face = SetupFacial(motion);
        SetEyeFace(face);
        SetMouthFace(face);
    }

    /// <summary>A motion keys away every expression but its own, so the first one without keys is its face.</summary>
    string SetupFacial(SkeletonAnimation motion)
    {
        var slots = _listFacial.GetValueOrDefault(m_BaseAddress) ?? [];
        bool IsFacial(Timeline timeline) => timeline.IsSlotColor && slots.Contains(timeline.Target);

        var keyed = motion.Timelines.Where(IsFacial).Select(timeline => timeline.Target).ToHashSet();
        m_SkeletonAnimation.SetToSetupPose(motion);
        motion.Timelines.RemoveAll(IsFacial);
        return "011_common_"
            + (Array.Find(Expressions, expression => !keyed.Contains(RightEyeSlot(expression))) ?? Expressions[0]);
    }
}
