using KelvApp.SpineMotion;

namespace KelvApp;

/// <summary>A mini character on the battle stage. The unit owns its control and releases the figure through it.</summary>
public class SpineUnit : BattleBaseObject
{
    const float NextMotionMix = 0.2f;

    /// <summary>None for a character that is reckoned with but not shown.</summary>
    public SpineControl? m_SpineCtrl;
    public KelvSpine? m_Spine;

    public SpineUnit(SpineControl? spineControl)
        : base(spineControl?.m_Object)
    {
        m_SpineCtrl = spineControl;
        m_Spine = spineControl?.m_Spine;
    }

    public SpineUnit SetBody(string body, bool loop, float mixDuration)
    {
        m_Spine?.Play(body, loop, mixDuration);
        return this;
    }

    public SpineUnit SetFace(string face)
    {
        m_Spine?.SetFace(face);
        return this;
    }

    /// <summary>Never forces a blink at once.</summary>
    public SpineUnit SetEyeAnim(bool isActive)
    {
        m_Spine?.SetEyeAnim(isActive);
        return this;
    }

    public SpineUnit UpdateMotion()
    {
        m_Spine?.UpdateMotion();
        return this;
    }

    public SpineUnit SetNextMotion(Body body, string face, bool eyeAnim, bool loop) =>
        SetNextMotion(body.m_MotionName, face, eyeAnim, loop);

    public SpineUnit SetNextMotion(string body, string face, bool eyeAnim, bool loop)
    {
        m_Spine?.AddNextMotion(new MotionSet(body, face, loop, eyeAnim, false, NextMotionMix));
        return this;
    }

    public SpineUnit ChangeLayer()
    {
        m_Obj.SetLayer(ConstData.Layer_Default);
        return this;
    }

    public override void Release()
    {
        if (m_IsRelease)
            return;
        m_SpineCtrl?.Release();
        m_Obj = null;
        m_IsRelease = true;
    }

    public override void Update(float deltaTime, float speedScale, bool updateAnim) { }

    public virtual void Update(float deltaTime, float speedScale, bool updateAnim, bool updateExec)
    {
        if (!m_IsRelease)
            m_Spine?.TimeScale(AnimSpeed(speedScale, updateAnim));
    }
}

/// <summary>The player's own figure, the conductor of the deck.</summary>
public sealed class SpinePlayer : SpineUnit
{
    public SpinePlayer(SpineControl? spine)
        : base(spine) => m_Obj.SetLayer(ConstData.Layer_Staff);
}

/// <summary>A member on the concert stage with the instrument that they play there.</summary>
public sealed class ConcertChara : SpineUnit
{
    public int m_CharaID;
    public int m_Instruments;

    public ConcertChara(int chara_id, SpineControl? spine, int instruments)
        : base(spine)
    {
        (m_CharaID, m_Instruments) = (chara_id, instruments);
        m_Obj.SetLayer(ConstData.Layer_Staff);
    }

    public override void Release() => base.Release();

    public override void Update(float deltaTime, float speedScale, bool updateAnim, bool updateExec) =>
        base.Update(deltaTime, speedScale, updateAnim, updateExec);
}

/// <summary>The conductor of the concert stage, a skeleton in the child "Spine".</summary>
public sealed class SpineConductor : BattleBaseObject
{
    public readonly Skeleton? m_Spine;

    public SpineConductor(Node obj)
        : base(obj)
    {
        m_Spine = obj.Find<Skeleton>("Spine");
        m_Spine?.ReloadShader();
    }

    /// <summary>Time stands still through a speed of 0, not through the animation flag.</summary>
    public override void Update(float deltaTime, float speedScale, bool updateAnim) =>
        m_Spine?.TimeScale = m_TimeScale * speedScale;

    public void SetAnimation(string anim) => m_Spine?.Play(0, anim, loop: true);

    public void Anim_Play() => SetAnimation("012_common_play");

    public void Anim_Idle() => SetAnimation("012_common_idle");
}
