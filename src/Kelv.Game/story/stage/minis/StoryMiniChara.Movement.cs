namespace KelvApp;

// Walking, turning and shaking. Angles run clockwise from the top of the stage; directions 1 to 8 are their eighths.
public sealed partial class StoryMiniChara
{
    public const int MC_DIRECTION_N = 1;
    public const int MC_DIRECTION_NE = 2;
    public const int MC_DIRECTION_E = 3;
    public const int MC_DIRECTION_SE = 4;
    public const int MC_DIRECTION_S = 5;
    public const int MC_DIRECTION_SW = 6;
    public const int MC_DIRECTION_W = 7;
    public const int MC_DIRECTION_NW = 8;

    const float Eighth = 45;

    /// <summary>Turning speeds are degrees in a sixtieth of a second.</summary>
    const float TurnTicksPerSecond = 60;
    const float WalkingTurnSpeed = 90;

    struct Shake(int count, float seconds, float distance)
    {
        float timer;

        // A shake of no length would divide by zero and throw the figure off the stage; it does not shake.
        public int Left { get; private set; } = seconds > 0 ? count : 0;

        public float Step(float time)
        {
            if (Left < 1)
                return 0;
            if ((timer += time) >= seconds)
                (timer, Left) = (0, Left - 1);
            return distance / 2 * MathF.Sin(MathF.Tau * timer / seconds);
        }
    }

    Vector2 targetPosition_;
    Glide? timedMove;
    float moveSpeed_;
    int moveMotionID_ = MOTION_TYPE_MOVE;
    float depth_;
    float nowDirection_,
        targetDirection_,
        turnSpeed_;
    bool isReservationMoveFlag_,
        isReservationTurnFlag_,
        isZDependentOnX_;

    /// <summary>The figure is drawn looking left, and mirrored to look right.</summary>
    bool dirLeftFlag_ = true;
    Shake shakeX,
        shakeY;

    public Vector2 nowPosition_ { get; private set; }
    public int nowDirectionID_ { get; private set; }
    public bool isMoveFlag_ { get; private set; }
    public bool isTurnFlag_ { get; private set; }

    /// <summary>A walk has reached its goal. The owner may clear it once it has noticed.</summary>
    public bool isMoveaArivalFlag_ { get; set; }

    /// <summary>North for an angle on a border or outside the circle.</summary>
    public static int GetDirection(float angle) =>
        angle is > 0 and < 360 && angle % Eighth != Eighth / 2
            ? (int)MathF.Round(angle / Eighth) % 8 + 1
            : MC_DIRECTION_N;

    public static float GetDirection(int directionId) =>
        directionId is >= MC_DIRECTION_N and <= MC_DIRECTION_NW ? (directionId - 1) * Eighth : 0;

    public static float GetDirection(Vector2 heading) =>
        Maths.Repeat(float.RadiansToDegrees(MathF.Atan2(heading.X, heading.Y)), 360);

    /// <summary>Depth y, whatever the depth rule: only putting on stage and walking follow x.</summary>
    public void SetPos(float x, float y)
    {
        (nowPosition_, depth_, isMoveFlag_, isMoveaArivalFlag_) = (new(x, y), y, false, false);
        Place(Vector2.Zero);
    }

    /// <param name="speed">Units a second.</param>
    /// <param name="isReserved">The move waits to be started together with others.</param>
    public void SetMove(float x, float y, float speed, bool isReserved, int motionId)
    {
        (targetPosition_, moveSpeed_, moveMotionID_, timedMove) = (new(x, y), speed, motionId, null);
        if (isReserved)
            (isReservationMoveFlag_, isMoveaArivalFlag_, isMoveFlag_) = (true, false, false);
        else
            isMoveFlag_ = true;
    }

    /// <param name="atOnce">Turns towards the goal and stands there without walking.</param>
    public void StartReservationMove(float speed, bool atOnce)
    {
        if (!isReservationMoveFlag_)
            return;
        isReservationMoveFlag_ = false;
        if (atOnce)
        {
            LetDir(GetDirection(targetPosition_ - nowPosition_), WalkingTurnSpeed, 1);
            MirrorByDirection();
            SetPos(targetPosition_.X, targetPosition_.Y);
        }
        else
            (moveSpeed_, isMoveFlag_) = (speed, true);
    }

    /// <param name="atOnce">Stands at the goal, facing as before, at the goal's depth of 0.</param>
    public void StartReservationMove_Time(float seconds, bool atOnce)
    {
        if (!isReservationMoveFlag_)
            return;
        isReservationMoveFlag_ = false;
        if (atOnce)
        {
            (nowPosition_, depth_) = (targetPosition_, 0);
            Place(Vector2.Zero);
        }
        else
            (timedMove, isMoveFlag_) = (new(nowPosition_, targetPosition_, seconds), true);
    }

    public void SetDirection(int directionId)
    {
        Face(GetDirection(directionId));
        nowDirectionID_ = directionId;
    }

    /// <summary>Faces a point at once, by the nearest of the eight directions.</summary>
    public void SetDirection(float x, float y) =>
        SetDirection(GetDirection(GetDirection(new Vector2(x, y) - nowPosition_)));

    public void SetTurn(int directionId, float speed, bool isReserved) =>
        (targetDirection_, turnSpeed_, isReservationTurnFlag_, isTurnFlag_) = (
            GetDirection(directionId),
            speed,
            isReserved,
            !isReserved
        );

    /// <summary>Turns to the nearest of the eight directions.</summary>
    public void SetTurn(float angle, float speed, bool isReserved) => SetTurn(GetDirection(angle), speed, isReserved);

    /// <summary>Only flips the figure to the side on which a point lies.</summary>
    public void SetTurn(float x, float y)
    {
        dirLeftFlag_ = GetDirection(new Vector2(x, y) - nowPosition_) > 180;
        Mirror();
    }

    public void StartReservationTurn(float speed, bool atOnce)
    {
        if (!isReservationTurnFlag_)
            return;
        (isReservationTurnFlag_, isTurnFlag_, turnSpeed_) = (false, !atOnce, speed);
        if (atOnce)
            nowDirectionID_ = Face(targetDirection_);
    }

    /// <summary>One step of a turn, the short way round.</summary>
    public void LetDir(float angle, float speed, float step)
    {
        float gap = Maths.Repeat(angle - nowDirection_, 360);
        gap = gap > 180 ? gap - 360 : gap;
        float reach = speed * TurnTicksPerSecond * step;
        nowDirectionID_ = Face(MathF.Abs(gap) < reach ? angle : nowDirection_ + MathF.CopySign(reach, gap));
    }

    public void SetShakeX(int count, float seconds, float distance) => shakeX = new(count, seconds, distance);

    public void SetShakeY(int count, float seconds, float distance) => shakeY = new(count, seconds, distance);

    public void StopShake() => shakeX = shakeY = default;

    /// <returns>The direction of the angle.</returns>
    int Face(float angle)
    {
        nowDirection_ = angle;
        dirArrowSprite_.Turned(-angle);
        return GetDirection(angle);
    }

    /// <summary>East of the north-south line the figure is mirrored, west of it not; north and south keep the side.</summary>
    void MirrorByDirection()
    {
        if (dirLeftFlag_ && nowDirectionID_ is MC_DIRECTION_NE or MC_DIRECTION_E or MC_DIRECTION_SE)
            dirLeftFlag_ = false;
        else if (!dirLeftFlag_ && nowDirectionID_ is MC_DIRECTION_SW or MC_DIRECTION_W or MC_DIRECTION_NW)
            dirLeftFlag_ = true;
        else
            return;
        Mirror();
    }

    void Mirror() => spine_?.m_Transform.LocalAngles = new(0, dirLeftFlag_ ? 0 : 180, 0);

    // The higher up the stage, the further back.
    public float GetPosZFromXY(float x, float y) => DepthOf(new(x, y));

    /// <summary>Shaking goes by axis, through the two calls for sideways and up and down.</summary>
    public void SetShake() { }

    float DepthOf(Vector2 position) => position.Y - (isZDependentOnX_ ? position.X / 100 : 0);

    void Place(Vector2 offset) => obj_.LocalPosition = new(nowPosition_ + offset, depth_);

    void UpdateMove(float step)
    {
        if (!isMoveFlag_)
            return;
        var heading = targetPosition_ - nowPosition_;
        float reach = moveSpeed_ * step,
            length = heading.Length();
        bool arrives = length < reach;
        nowPosition_ = timedMove?.Step(step)
            ?? (
                arrives ? targetPosition_
                : length > 0.00001f ? nowPosition_ + heading / length * reach
                : nowPosition_
            );
        depth_ = DepthOf(nowPosition_);
        LetDir(GetDirection(heading), WalkingTurnSpeed, step);
        if (timedMove?.HasArrived ?? arrives)
            Arrive();
        else
            SetAction(MOTION_TYPE_MOVE, MOTION_TYPE_DEFAULT_STAND, atOnce: true, loop: false);
    }

    void Arrive()
    {
        (isMoveFlag_, isMoveaArivalFlag_) = (false, true);
        EndAction();
    }

    void UpdateTurn(float step)
    {
        if (!isTurnFlag_)
            return;
        LetDir(targetDirection_, turnSpeed_, step);
        isTurnFlag_ = nowDirection_ != targetDirection_;
    }

    void UpdateShake(float step) => Place(new(shakeX.Step(step), shakeY.Step(step)));
}
