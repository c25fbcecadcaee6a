/*
 * Puts expressions, blinks and talking mouth shapes on the figure's Eye and Mouth tracks. SetFace
 * stores the wanted face in two backup fields and plays it only on a track whose animation flag is
 * off. SetEyeAnim and SetMouthAnim flip those flags, and OnUpdate calls Talk and Blink, which
 * count their waits down and then play the next shape or blink.
 */
using KelvApp.SpineMotion;

namespace KelvApp;

// Blinking and talking take their tracks over from the expression, which comes back when they stop.
public sealed partial class KelvSpine
{
    const float UsualSecondsPerShape = 0.12f;
    const float ShortestBlinkWait = 2;
    const float LongestBlinkWait = 5;

    static readonly Mouth[] MouthShapes = [Mouth.mouth_a, Mouth.mouth_i, Mouth.mouth_u, Mouth.mouth_n];

    bool m_MouthAnim;
    float m_MouthAnimWait;
    float m_MouthAnimSpeed = 0.4f;
    int m_NextMuthAnimNo;
    string m_BackupMouthAnim = "";
    bool m_EyeAnim;
    float m_EyeAnimWait;
    string m_BackupEyeAnim = "";

    bool BodyMovesFace => KeepsFace(m_PlayBodyMotionName);

    public KelvSpine SetFace(string face)
    {
        // A face asked for while the body motion moves the face is dropped, not remembered: the
        // backups keep the earlier one.
        if (IsCat || BodyMovesFace)
            return this;
        SetEyeFace(face);
        SetMouthFace(face);
        UpdateMotion();
        return this;
    }

    /// <param name="immediately">Blink at once, instead of in a few seconds.</param>
    public KelvSpine SetEyeAnim(bool active, bool immediately = false)
    {
        // Repeating the current state does nothing, so immediately cannot hurry a blink that is
        // already being waited for.
        if (active == m_EyeAnim)
            return this;
        m_EyeAnim = active;
        if (active)
            m_EyeAnimWait = immediately ? 0 : Util.RandFloat(ShortestBlinkWait, LongestBlinkWait);
        else if (IsCat)
            m_SkeletonAnimation.ClearTrack(MotionTrack.Eye);
        else
        {
            SetEyeFace(m_BackupEyeAnim);
            UpdateMotion();
        }
        return this;
    }

    public KelvSpine SetMouthAnim(bool active, float secondsPerShape = UsualSecondsPerShape)
    {
        if (IsCat)
        {
            if (active)
                SetAnimation(MotionTrack.Mouth, Mouth.cat_mouth, loop: true);
            else
                m_SkeletonAnimation.ClearTrack(MotionTrack.Mouth);
            return this;
        }

        // Stored before the early return, so a call during talking changes the pace from the next
        // shape on.
        m_MouthAnimSpeed = secondsPerShape;
        if (active == m_MouthAnim)
            return this;
        m_MouthAnim = active;
        // The flag has changed, but the track stays with the body motion; Talk takes it up once a
        // motion without its own face plays.
        if (BodyMovesFace)
            return this;
        if (active)
        {
            m_NextMuthAnimNo = Util.RandInt(0, MouthShapes.Length - 1);
            ChangeMouthShape();
        }
        else
        {
            SetMouthFace(m_BackupMouthAnim);
            UpdateMotion();
        }
        return this;
    }

    void Talk(float elapsed)
    {
        if (!m_MouthAnim || BodyMovesFace)
            return;
        if (m_MouthAnimWait > 0)
            m_MouthAnimWait -= elapsed;
        else
            ChangeMouthShape();
    }

    void Blink(float elapsed)
    {
        if (!m_EyeAnim)
            return;
        if (m_EyeAnimWait > 0)
        {
            m_EyeAnimWait -= elapsed;
            return;
        }
        SetAnimation(MotionTrack.Eye, Eye.mepachi, loop: false);
        m_EyeAnimWait = Util.RandFloat(ShortestBlinkWait, LongestBlinkWait);
    }

    void ChangeMouthShape()
    {
        Replace(MotionTrack.Mouth, MouthShapes[m_NextMuthAnimNo], loop: false);
        // A step of 1 to 3 over four shapes never lands on the same one: from 2, a step of 3 gives
        // 5 % 4 = 1.
        m_NextMuthAnimNo = (m_NextMuthAnimNo + Util.RandInt(1, MouthShapes.Length - 1)) % MouthShapes.Length;
        UpdateMotion();
        m_MouthAnimWait = m_MouthAnimSpeed;
    }

    void SetEyeFace(string face)
    {
        if (!m_EyeAnim)
            Replace(MotionTrack.Eye, Known(face) + "_eye", loop: true);
        m_BackupEyeAnim = face;
    }

    void SetMouthFace(string face)
    {
        if (!m_MouthAnim)
            Replace(MotionTrack.Mouth, Known(face) + "_mouth", loop: true);
        m_BackupMouthAnim = face;
    }

    /// <summary>
    /// The track is emptied first, so a name that the skeleton lacks leaves no animation there
    /// instead of the old one.
    /// </summary>
    void Replace(int track, string animation, bool loop)
    {
        m_SkeletonAnimation.ClearTrack(track);
        SetAnimation(track, animation, loop);
    }

    static string Known(string face) => Array.Find(Face.All, known => known == face) ?? Face.f_default;
}
