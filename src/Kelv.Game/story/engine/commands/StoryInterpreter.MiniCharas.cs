/*
 * Places, moves, turns, dresses and shakes the mini characters through Minis. Most commands share
 * one pattern: wait until the figures concerned are at rest, start the action or set its result at
 * once under a skip, then let Outlast hold the story as long as asked. MiniID, MiniPosition and
 * Direction read the running command's arguments anew at each use. Costumes are also kept in
 * Condition, from which PlaceMini dresses a figure.
 */
namespace KelvApp;

// Mini characters. A skip puts each figure at once where its walk or turn would end.
sealed partial class StoryInterpreter
{
    const float WalkSpeed = 300;
    const float FastWalkSpeed = 600;
    const float TurnSpeed = 5;
    const float ApproachDistance = 150;
    /// <summary>
    /// Stands for all figures in place of an ID; DressMini treats any negative ID that way.
    /// </summary>
    const int EveryMini = -1;
    const int Standing = StoryMiniChara.MOTION_TYPE_DEFAULT_STAND;

    static readonly Vector2 MiniOrigin = new(0, -100);

    delegate void RelativeTurn(int id, int otherId, float speed, bool isReserved, bool isInstant);

    delegate void Shake(int id, int count, float seconds, float width);

    StoryMiniCharaManager Minis => scene.miniCharaManager_;

    /// <summary>
    /// Figures meant by commands that name none; a command not listed here falls back to 0.
    /// </summary>
    static readonly Dictionary<string, int> MiniIDWhenUnnamed = new()
    {
        ["ＭＣ配置"] = 1,
        ["ＭＣ移動予約"] = 1,
        ["ＭＣ接近"] = 1,
        ["ＭＣ方向転換"] = 1,
        ["ＭＣ注目"] = 1,
        ["ＭＣ無視"] = 1,
        ["ＭＣ移動"] = EveryMini,
        ["ＭＣ高速移動"] = EveryMini,
        ["ＭＣ服装変更"] = EveryMini,
    };

    /// <summary>
    /// The table serves only an empty text; a text that is no number gives 0, not the table's
    /// default.
    /// </summary>
    int MiniID => Text == "" ? MiniIDWhenUnnamed.GetValueOrDefault(active_child.Name) : Text.AsInt() ?? 0;
    /// <summary>
    /// Script positions count from MiniOrigin: a point of (50, 20) becomes (50, -80).
    /// </summary>
    Vector2 MiniPosition => MiniOrigin + Arg("位置").AsPoint();
    int Direction => IntArg("向き", StoryMiniChara.MC_DIRECTION_S);

    IEnumerator MiniStands() => While(() => Minis.CheckMoveChara(MiniID) || Minis.CheckTurnChara(MiniID));

    /// <summary>
    /// Leaves a frame after what was just started; when asked to wait, waits until it is over and leaves one more, so
    /// the next command starts in the frame after the figures came to rest. A skip goes straight on.
    /// </summary>
    IEnumerator Outlast(Func<bool> isBusy, bool waits = true)
    {
        yield return FrameUnlessSkipping();
        if (!waits)
            yield break;
        yield return While(isBusy);
        yield return FrameUnlessSkipping();
    }

    IEnumerator PlaceMini()
    {
        yield return While(() => Minis.CheckMoveChara() || Minis.CheckTurnChara());
        // An explicit spine of 0 is kept; a missing or negative one falls back to the figure's own
        // ID.
        int spineId = Arg("スパインＩＤ").AsInt() is >= 0 and int given ? given : MiniID;
        // The costume last stored by DressMini, so a figure placed after a change already wears
        // it.
        int costume = Condition.CheckCoord(MiniID);
        Util.Tr($"ミニキャラスパイン：{MiniID}-{spineId}");
        Util.Tr($"ＭＣ配置    MC_ID:{MiniID} 衣装ID:{costume}");
        Minis.AddChara(Assets, MiniID, spineId, costume, MiniPosition.X, MiniPosition.Y, Direction, !IsSkipping);
        if (!IsSkipping)
            Minis.SetFadeIn(MiniID, StoryMiniChara.FADE_TIME_NORMAL);
    }

    IEnumerator RemoveMini()
    {
        yield return MiniStands();
        if (IsSkipping)
        {
            Minis.EraseChara(MiniID);
            yield break;
        }
        // Outside a skip the erasure is only reserved, and the figure fades out meanwhile.
        Minis.SetReservationEraseChara(MiniID);
        Minis.SetFadeOut(MiniID, StoryMiniChara.FADE_TIME_NORMAL);
    }

    void RemoveAllMinis()
    {
        if (IsSkipping)
        {
            Minis.EraseAllChara();
            return;
        }
        Minis.SetReservationEraseAllChara();
        Minis.SetFadeOutAll(StoryMiniChara.FADE_TIME_NORMAL);
    }

    IEnumerator Walk(float speed)
    {
        // A walk already under way is not waited for, so a new target can be given in mid-walk.
        yield return While(() => Minis.CheckFadeInChara(MiniID) || Minis.CheckTurnChara(MiniID));
        var (x, y) = (MiniPosition.X, MiniPosition.Y);
        if (IsSkipping)
        {
            // Faces the target while still at the old place; once moved there, the figure would
            // have no way left to face along.
            Minis.SetCharaDirection(MiniID, x, y);
            Minis.SetCharaPos(MiniID, x, y);
        }
        else
            Minis.SetCharaMove(
                MiniID,
                x,
                y,
                speed,
                false,
                RawArg("動作") is null ? StoryMiniChara.MOTION_TYPE_MOVE : IntArg("動作", Standing)
            );
        // Waits only on an explicit yes, and then for walking figures in general, since the check
        // names none.
        yield return Outlast(() => Minis.CheckMoveChara(), waits: Arg("待ち") == Yes);
    }

    IEnumerator WalkTogether(Action start)
    {
        // A skip never calls start: the reserved walks are carried out together and instantly
        // instead.
        if (IsSkipping)
        {
            Minis.SetCharaSameMove(1, true);
            yield break;
        }
        start();
        yield return Outlast(Minis.CheckMoveChara);
    }

    IEnumerator Approach()
    {
        int other = IntArg("移動先人物");
        // The other figure must have stopped too, or the approach would aim at a place it is about
        // to leave.
        yield return While(() =>
            Minis.CheckFadeInChara(MiniID) || Minis.CheckTurnChara(MiniID) || Minis.CheckMoveChara(other)
        );
        Minis.SetCharaApproachMove(MiniID, other, WalkSpeed, ApproachDistance, IsSkipping);
        yield return Outlast(Minis.CheckMoveChara);
    }

    IEnumerator Turn()
    {
        yield return MiniStands();
        if (IsSkipping)
            Minis.SetCharaDirection(MiniID, Direction);
        else
            Minis.SetCharaTurn(MiniID, Direction, TurnSpeed, false);
        // Unlike Walk, this waits when the argument is missing; a value of 0 turns the waiting
        // off.
        bool waits = RawArg("待ち") is null || IntArg("待ち") > 0;
        yield return Outlast(() => Minis.CheckTurnChara(), waits);
    }

    IEnumerator TurnTogether()
    {
        Minis.SetCharaSameTurn(IsSkipping ? 1 : TurnSpeed, IsSkipping);
        yield return Outlast(Minis.CheckTurnChara);
    }

    /// <summary>
    /// The caller chooses the kind of turn. Both figures must have stopped walking, as the
    /// direction depends on where they stand.
    /// </summary>
    IEnumerator TurnByOther(RelativeTurn turn)
    {
        int other = IntArg("目標人物");
        yield return While(() =>
            Minis.CheckMoveChara(MiniID) || Minis.CheckMoveChara(other) || Minis.CheckTurnChara(MiniID)
        );
        turn(MiniID, other, TurnSpeed, isReserved: false, isInstant: IsSkipping);
        if (!IsSkipping)
            yield return Outlast(Minis.CheckTurnChara);
    }

    /// <summary>Turns without an animation, as soon as both figures have stopped walking.</summary>
    IEnumerator SnapByOther(RelativeTurn turn, bool isReserved)
    {
        int other = IntArg("目標人物");
        yield return While(() => Minis.CheckMoveChara(MiniID) || Minis.CheckMoveChara(other));
        turn(MiniID, other, TurnSpeed, isReserved, isInstant: true);
    }

    IEnumerator ActOnce()
    {
        yield return MiniStands();
        // A single action leaves no lasting motion of its own, so a skip drops it; KeepActing sets
        // its motion even then.
        if (IsSkipping)
            yield break;
        Minis.SetCharaSigleAction(MiniID, IntArg("動作"), IntArg("戻り動作", Standing));
        yield return Outlast(() => Minis.CheckActionChara(), waits: Arg("待ち") == Yes);
    }

    IEnumerator KeepActing()
    {
        yield return MiniStands();
        Minis.SetCharaContinuationAction(MiniID, IntArg("動作"));
        yield return FrameUnlessSkipping();
    }

    IEnumerator StandStill()
    {
        yield return MiniStands();
        Minis.SetCharaSigleAction(MiniID, Standing, Standing);
        // Waits unless told not to. A figure that is not on stage does not match the pattern, so
        // it cannot hold up the story.
        yield return Outlast(
            () => Minis.GetChara(MiniID) is { nowMotionID_: not Standing },
            waits: Arg("切り替え待ち") != No
        );
    }

    /// <param name="id">Negative for every figure, which a reset waits for and a change does not.</param>
    IEnumerator DressMini(int id, int costume)
    {
        bool isReset = active_child.Name == "ＭＣ服装初期化";
        yield return While(() =>
            id < 0
                ? isReset && (Minis.CheckMoveChara() || Minis.CheckActionChara())
                : Minis.CheckMoveChara(id) || Minis.CheckActionChara(id)
        );
        Minis.SetCharaCoord(id, costume);
        // Kept beside the figure's own change, so that figures and portraits brought in later get
        // the same costume.
        Condition.SetCoord(id, costume);
        if (isReset)
            Util.Tr("ＭＣ服装初期化：50000");
    }

    void ShakeOneWay(Shake shake)
    {
        // Ends the figure's running shake before the new one starts.
        Minis.StopShake(MiniID);
        StartShake(shake, "回数", "速度", "幅");
    }

    void ShakeBothWays()
    {
        StartShake(Minis.SetShakeY, "縦回数", "縦速度", "縦幅");
        StartShake(Minis.SetShakeX, "横回数", "横速度", "横幅");
    }

    /// <summary>
    /// A missing or unreadable count, time or width is passed on as 0.
    /// </summary>
    void StartShake(Shake shake, string count, string seconds, string width) =>
        shake(MiniID, RawArg(count).AsInt() ?? 0, RawArg(seconds).AsFloat() ?? 0, RawArg(width).AsFloat() ?? 0);
}
