/*
 * Moves and tilts the slot's node over time. The setters for jump, slide, pendulum and move load a
 * Repetition and raise a flag, and Update advances those that are flagged. It clears displacement
 * first, lets fades, hops and sways add to it, then writes the sum onto initPos_ unless a move is
 * running. Offsets count from initPos_ and not from where the node stands, so set the rest
 * position before starting a motion.
 */
namespace KelvApp;

// Hops, sways and slides add up round the rest position; a move overrides them all, and ends in a new one.
public sealed partial class StoryCharacter
{
    public enum MOVE_EFFECT
    {
        NORMAL,
        JUMP,
        PENDULUM,
    }

    /// <summary>The rest position.</summary>
    public Vector3 initPos_;

    public bool jumpFlag_;
    public bool slideFlag_;
    public bool pendulumFlag_;
    public bool moveFlag_;

    Repetition hop;
    Repetition sway;
    Repetition rocking;
    Repetition move;
    Vector3 basePos_;
    Vector3 targetPos_;
    MOVE_EFFECT moveEffect_;
    int moveEffectCnt_;

    /// <summary>This frame's distance from the rest position; null while nothing moves the portrait.</summary>
    Vector3? displacement;

    public Vector3 GetPos() => baseObject_.LocalPosition;

    public void SetPos(float x, float y, float z, bool init) => SetPos(new Vector3(x, y, z), init);

    /// <param name="init">Make it the rest position too.</param>
    public void SetPos(Vector3 pos, bool init)
    {
        baseObject_.LocalPosition = pos;
        if (init)
            initPos_ = pos;
    }

    /// <summary>
    /// Leaves the rest position alone, so the next hop, sway or slide places the portrait from
    /// initPos_ again.
    /// </summary>
    public void SetPosX(float x) => SetPos(GetPos() with { X = x }, init: false);

    public void SetPosY(float y) => SetPos(GetPos() with { Y = y }, init: false);

    public void SetPosZ(float z, bool is_init)
    {
        SetPos(GetPos() with { Z = z }, init: false);
        if (is_init)
            initPos_.Z = z;
    }

    public void SetAngle(float x, float y, float z) => SetAngle(new Vector3(x, y, z));

    public void SetAngle(Vector3 degrees) => baseObject_.LocalAngles = degrees;

    public void SetScale(float scale) => baseObject_.LocalScale = new(scale);

    public void SetJump(int cnt, float interval, float sec, float height) =>
        (hop, jumpFlag_) = (new(cnt, sec, height, interval), true);

    public void SetSlide(int cnt, float width, float sec) => (sway, slideFlag_) = (new(cnt, sec, width), true);

    public void SetPendulum(int cnt, float sec, float angle) => (rocking, pendulumFlag_) = (new(cnt, sec, angle), true);

    /// <summary>
    /// Skipping lands on pos at once and stops a running move. Otherwise the move starts from where
    /// the node stands now, and initPos_ changes only when it ends.
    /// </summary>
    public void SetMove(float sec, Vector3 pos, MOVE_EFFECT effect, int effect_cnt, float effect_val, bool isSkip)
    {
        moveFlag_ = !isSkip;
        if (isSkip)
        {
            SetPos(pos, init: true);
            return;
        }
        (basePos_, targetPos_, moveEffect_, moveEffectCnt_) = (GetPos(), pos, effect, effect_cnt);
        move = new(1, sec, effect_val);
    }

    public void Update()
    {
        // Fades and motions hurry with the story; blinking and lips keep their own pace.
        float time = scene_?.GetTime(1, true) ?? App.Time.DeltaTime;
        displacement = null;

        // The single | runs all three steps even when the first returns true; with || a change of
        // tint would hold up the fades.
        if (StepEffectColor() | StepFades(time) | StepTalker(time))
        {
            SetColorBack();
            SetColorFront();
        }

        if (jumpFlag_ && hop.Step(time, ref jumpFlag_) is { } hopped)
            Displace(Vector3.UnitY * hop.Strength * Arc(hopped));
        if (slideFlag_ && sway.Step(time, ref slideFlag_) is { } swayed)
            Displace(Vector3.UnitX * sway.Strength * Swing(swayed));
        // Written on every update, so a tilt set from outside lasts only until the next one. A
        // pendulum move sets its own angle afterwards, in StepMove.
        SetAngle(
            0,
            0,
            pendulumFlag_ && rocking.Step(time, ref pendulumFlag_) is { } rocked ? rocking.Strength * Swing(rocked) : 0
        );

        if (moveFlag_)
            StepMove(time);
        else if (displacement is { } offset)
            SetPos(initPos_ + offset, init: false);

        backObject_?.Update(App.Time.DeltaTime);
        frontObject_?.Update(App.Time.DeltaTime);
    }

    static float Arc(float phase) => MathF.Sin(MathF.PI * phase);

    static float Swing(float phase) => MathF.Sin(MathF.Tau * phase);

    /// <summary>
    /// A zero offset still counts: it makes Update write the rest position, which is how a finished
    /// hop lands. While this stays null the node keeps its place.
    /// </summary>
    void Displace(Vector3 offset) => displacement = (displacement ?? Vector3.Zero) + offset;

    void StepMove(float time)
    {
        float progress = move.Step(time, ref moveFlag_) ?? 0;
        // Step returns 0 as the round ends, so the end is read from the flag, before that 0 could
        // put the node back at its start.
        if (!moveFlag_)
        {
            SetPos(targetPos_, init: true);
            return;
        }

        // Half an arc eases out: at half time the node is sin(π/4), or 71%, of the way. With three
        // hops the phase is then 1.5 % 1 = 0.5, the top of the second.
        var position = Vector3.Lerp(basePos_, targetPos_, Arc(progress / 2));
        float phase = progress * moveEffectCnt_ % 1;
        if (moveEffect_ == MOVE_EFFECT.JUMP)
            position.Y += move.Strength * Arc(phase);
        else if (moveEffect_ == MOVE_EFFECT.PENDULUM)
            SetAngle(0, 0, move.Strength * Swing(phase));
        SetPos(position, init: false);
    }

    /// <summary>The clock of a motion that is repeated, at least once, with a pause between its rounds.</summary>
    struct Repetition(int rounds, float seconds, float strength, float pause = 0)
    {
        /// <summary>
        /// Step changes the struct in place, so call it on the field itself; a copy's progress
        /// would be lost.
        /// </summary>
        float elapsed;
        float pauseLeft;

        public readonly float Strength => strength;

        /// <returns>How far the round has come, from 0 to 1; 0 as it ends; null during a pause.</returns>
        public float? Step(float time, ref bool isRunning)
        {
            if (pauseLeft > 0)
            {
                pauseLeft -= time;
                return null;
            }
            // With zero seconds the round ends on the first step, without a division. The last
            // round lowers the flag at once, so its pause is not waited for.
            if ((elapsed += time) < seconds)
                return elapsed / seconds;
            (elapsed, pauseLeft, isRunning) = (0, pause, --rounds > 0);
            return 0;
        }
    }
}
