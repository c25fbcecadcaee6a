namespace KelvApp.SpineMotion;

/// <summary>The name of an animation of the mini characters. It can stand wherever a text is asked for.</summary>
public abstract class SpineMotion(string name)
{
    public string m_MotionName => name;

    public static implicit operator string(SpineMotion motion) => motion.m_MotionName;

    public override string ToString() => name;
}

/// <summary>A step that waits in a figure's queue until the body motion before it has ended.</summary>
public sealed record MotionSet(
    string m_Body,
    string m_Face,
    bool m_IsLoop,
    bool m_IsEyeAnim,
    bool m_IsMouthAnim,
    float m_MixDuration
);
