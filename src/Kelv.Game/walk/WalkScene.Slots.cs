/*
 * Fills a fixed set of slots with the characters of a room and passes orders on to their figures.
 * CreateChara picks who stands where and AddChara builds each figure, shows the slot and ties its
 * button to it; from then on the slot's Update steps the figure and drags the button along. A tap
 * only raises isPush, which PushCheck hands out later. Orders name a character by slot number, by
 * chara_id or by walk id, and those that find no figure do nothing. ReleaseChara frees the
 * figures, while CharaListInit only resets the slots' values.
 */
namespace KelvApp;

// The twelve character slots, slot 0 being the avatar, and how the characters are placed, moved and turned.
public sealed partial class WalkScene
{
    public const int MOTION_IDLE = StoryMiniChara.MOTION_TYPE_DEFAULT_STAND;
    public const int MOTION_WALK = StoryMiniChara.MOTION_TYPE_MOVE;
    /// <summary>
    /// Added to the figure's y: a character standing at y 40 has its button at y 140.
    /// </summary>
    const float ButtonAboveFeet = 100;
    const float ApproachGap = 100;

    /// <summary>One slot: at most one mini character and the tap button that follows it.</summary>
    public sealed class CharaList
    {
        public Node obj { get; }
        public QRWCommonButton bt { get; }
        public int chara_id { get; set; } = -1;
        /// <summary>
        /// The slot's own number in CharaLists, written by SetButton; SetMyCharaTargetPos uses it
        /// to say whom the avatar is heading for.
        /// </summary>
        public int index { get; set; } = -1;
        /// <summary>
        /// Number of the slot this character is walking to, -1 for none. isMoveCheck reads it to
        /// learn whether somebody is on the way.
        /// </summary>
        public int target_index { get; set; } = -1;
        /// <summary>
        /// The home position AddChara was given; MoveInitPos returns to it and npcMove strolls
        /// around it.
        /// </summary>
        public float init_pos_x { get; set; }
        public float init_pos_y { get; set; }
        public float wait_time { get; set; }
        public bool isPush { get; set; }
        /// <summary>
        /// The walk id from the cast list. It stays -1 in a free slot, and also for a character
        /// placed without a cast entry.
        /// </summary>
        public int id { get; set; } = -1;
        public bool isFanFlag { get; set; }
        public bool isInstFlag { get; set; }
        public bool isInitMtn { get; set; }
        public StoryMiniChara? charaSpine { get; set; }
        public Node? charaSpineObj { get; set; }

        public CharaList(Node slot)
        {
            obj = slot;
            bt = slot.Get<QRWCommonButton>("Button");
        }

        public bool Shown => obj.ActiveSelf;

        /// <summary>The fan mark and the figure stay.</summary>
        public void Init()
        {
            (isInstFlag, isInitMtn, init_pos_x, init_pos_y) = (false, false, 0, 0);
            (id, chara_id, index, target_index, wait_time, isPush) = (-1, -1, -1, -1, 0, false);
        }

        /// <summary>
        /// Drops only the pending tap and the target; the character, its home and its figure are
        /// kept.
        /// </summary>
        public void ChangeMapInit() => (isPush, target_index) = (false, -1);

        public void SetButton(int slot, int chara)
        {
            (index, chara_id) = (slot, chara);
            bt.SetOnClick(() => isPush = true);
        }

        public void SetButtonPos(float x, float y) => bt.Node.At(x, y + ButtonAboveFeet);

        /// <summary>
        /// Reading clears the tap, so each is acted on once, and several taps between two checks
        /// count as one.
        /// </summary>
        public bool PushCheck()
        {
            bool pushed = isPush;
            isPush = false;
            return pushed;
        }

        public void Update(float step)
        {
            if (charaSpine is null || charaSpineObj is null)
                return;
            // The figure is stepped first, so that the button lands on this frame's position and
            // not the last one's.
            charaSpine.Update(step, StoryMiniChara.UsualBlend);
            SetButtonPos(charaSpine.nowPosition_.X, charaSpine.nowPosition_.Y);
        }

        public void SetMove(float x, float y, float speed, bool reserved, int motion) =>
            charaSpine?.SetMove(x, y, speed, reserved, motion);

        /// <summary>Its depth follows its height, as a mini character's own does.</summary>
        public void SetPos(float x, float y)
        {
            // Moves the slot's node, and with it the figure that AddChara hangs beneath it.
            obj.At(x, y);
            obj.LocalPosition = obj.LocalPosition with { Z = y };
        }

        public void ReleaseSpine()
        {
            if (charaSpine is null)
                return;
            // The figure is released while its node still exists. Both fields then become null,
            // which is how the rest of the class sees an empty slot and why a second call does
            // nothing.
            charaSpine.Release();
            charaSpineObj?.Destroy();
            (charaSpine, charaSpineObj) = (null, null);
        }
    }

    public void CharaListInit() => CharaLists.ForEach(slot => slot.Init());

    /// <summary>
    /// Ids stay in the slots after this, so searches that do not test Shown, such as GetTalkIndex,
    /// can still match until CharaListInit runs.
    /// </summary>
    public void ReleaseChara()
    {
        foreach (var slot in CharaLists)
        {
            slot.ReleaseSpine();
            slot.obj.SetActive(false);
        }
    }

    public int operateCharaId =>
        Tutorial.SealWalkOperateCharaSpecify || masterData_.mWalkAvatar?.Get(chapter_id) is not { } row
            ? 0
            : row.chara_id;

    /// <summary>
    /// The costume is sd_id without its last digit: 1234 gives 123. Like operateCharaId it is 0
    /// when the tutorial specifies the character or the chapter has no row.
    /// </summary>
    public int operateCharaCostume =>
        Tutorial.SealWalkOperateCharaSpecify || masterData_.mWalkAvatar?.Get(chapter_id) is not { } row
            ? 0
            : row.sd_id / 10;

    /// <summary>Places the room's cast on the chapter's rows; the avatar's row comes first.</summary>
    /// <param name="fromTable">Everyone at their row; else the avatar enters at the mark of the room it came from.</param>
    public void CreateChara(Location room, bool fromTable)
    {
        Left.Node.SetActive(room == Location.RIGHT);
        Right.Node.SetActive(room == Location.LEFT);
        var rows = masterData_.mWalkInit.GetChapterList(chapter_id);
        if (rows.Count == 0)
            return;
        // A room's cast sits at its Location value less one; an index outside the list gives an
        // empty cast.
        var cast = walkCharaList?.setCharaOnes.ElementAtOrDefault((int)room - 1) ?? [];
        // Counts filled slots, while r counts rows. If row 1 is skipped, rows 0 and 2 land in
        // slots 0 and 1, without a gap.
        int placed = 0;
        for (int r = 0; r < rows.Count && placed < CHARA_NUM; r++)
        {
            var (walkId, chara, costume) = (-1, -1, 0);
            // If several entries share a draw_index, the last one wins; with none, the ids stay
            // -1.
            foreach (var entry in cast.Where(entry => entry.draw_index == r))
            {
                Util.Tr($"START_WALIK__draw_indexhit1_{placed}___{r}");
                (walkId, chara, costume) = (entry.id, entry.chara_id, entry.costume);
            }
            Util.Tr($"START_WALIK__CreateChara1_{placed}___{chara}");
            var row = rows[r];
            // A row with location 0 is used in either room, even without a cast entry, and
            // AddChara then puts the avatar there. Any other row needs a cast character and a
            // matching room.
            if (row.location != 0 && !(chara >= 0 && row.location == (int)room))
                continue;
            if (fromTable || row.location != 0)
                AddChara(placed, walkId, chara, row.pos_x, row.pos_y, costume, -1);
            else if (room == Location.LEFT)
                AddChara(placed, walkId, chara, LeftInitPos.X, LeftInitPos.Y, costume, StoryMiniChara.MC_DIRECTION_W);
            else
                AddChara(placed, walkId, chara, RightInitPos.X, RightInitPos.Y, costume, StoryMiniChara.MC_DIRECTION_E);
            placed++;
        }
    }

    /// <summary>
    /// The slot must be empty beforehand: its figure and node are overwritten here, not released. A
    /// negative direction means east or west at random.
    /// </summary>
    public void AddChara(int slot, int walkId, int chara, float x, float y, int costume, int direction)
    {
        var copy = Templates.Get(StoryMiniChara.TemplatePath).Instantiate(CharaLists[slot].obj);
        // Anything below 1 stands for the avatar, and its costume replaces the one passed in.
        if (chara < 1)
            (chara, costume) = (operateCharaId, operateCharaCostume);
        copy.Named($"StoryMiniChara_{chara}");
        Util.Tr($"obj1__StoryMiniChara_{chara}");
        bool isCat = masterData_.mMiniCharaList?.Get(chara) is { type: MMiniCharaList.Type.CAT };
        var figure = new StoryMiniChara();
        figure.SetObject(m_SvrAssetMgr, copy, isCat ? -0.2f : 0);
        Util.Tr($"obj2__StoryMiniChara_{chara}");
        figure.SetChara(
            chara,
            chara,
            StoryMiniChara.FACE_TYPE_DEFAULT,
            costume,
            StoryMiniChara.MC_DIRECTION_S,
            x,
            y,
            false
        );
        figure.Load(-1, StoryMiniChara.UsualScale);
        Util.Tr($"obj3__StoryMiniChara_{chara}");
        Util.SetLayer(copy, ConstData.Layer_Staff);
        figure.SetDirection(
            direction >= 0 ? direction
            : Util.RandBool() ? StoryMiniChara.MC_DIRECTION_E
            : StoryMiniChara.MC_DIRECTION_W
        );
        figure.SetMoveSe("アスファルト");
        var one = CharaLists[slot];
        (one.id, one.charaSpine, one.init_pos_x, one.init_pos_y, one.charaSpineObj) = (walkId, figure, x, y, copy);
        one.obj.SetActive(true);
        // Runs after the avatar's id has been filled in, so chara_id holds the real character and
        // GetChara(operateCharaId) can find it.
        one.SetButton(slot, chara);
        one.SetButtonPos(x, y);
    }

    /// <summary>Where the avatar leaves the room: the far mark, at its own height.</summary>
    public void SetChangePos(int slot)
    {
        if (Slot(slot) is not { charaSpine: { } figure })
            return;
        Util.Tr($"WALP_SETCHANGE_{LeftInitTf.LocalPosition}__{RightInitTf.LocalPosition}__{LoadLocationType}");
        // With marks at x -500 and 500 and the avatar at y 40, the positions become (-500, 40, 0)
        // and (500, 40, 0). CreateChara uses them to bring the avatar into the next room at the
        // same height.
        float y = figure.nowPosition_.Y;
        LeftInitPos = new(LeftInitTf.LocalPosition.X, y, 0);
        RightInitPos = new(RightInitTf.LocalPosition.X, y, 0);
    }

    /// <summary>
    /// Room LEFT answers with the right mark, on the side of the Right node that CreateChara shows
    /// there; the avatar enters that room at the left one.
    /// </summary>
    public Vector3 GetChangePos(Location room) =>
        room switch
        {
            Location.RIGHT => LeftInitPos,
            Location.LEFT => RightInitPos,
            _ => Vector3.Zero,
        };

    /// <summary>
    /// Null for a hidden slot or a number out of range, including the -1 of a failed search, so
    /// callers can pass an index unchecked.
    /// </summary>
    CharaList? Slot(int slot) =>
        slot >= 0 && slot < CharaLists.Count && CharaLists[slot].Shown ? CharaLists[slot] : null;

    /// <summary>
    /// Hidden slots are searched too, so -1 can match a free slot.
    /// </summary>
    public CharaList? GetCharaOne(int walkId) => CharaLists.Find(slot => slot.id == walkId);

    public CharaList? GetChara(int chara) => CharaLists.Find(slot => slot.Shown && slot.chara_id == chara);

    public int GetTalkIndex(int chara) => CharaLists.FindIndex(slot => slot.chara_id == chara);

    /// <summary>No shown character is on its way to the slot; asked for each idle character every frame.</summary>
    public bool isMoveCheck(int slot)
    {
        foreach (var one in CharaLists)
        {
            if (one.Shown && one.target_index == slot)
                return false;
        }
        return true;
    }

    /// <summary>
    /// This and the two checks below go by the figure's useFlag_, not by whether the slot is shown.
    /// </summary>
    public bool CheckMoveChara() => CharaLists.Exists(slot => slot.charaSpine is { useFlag_: true, isMoveFlag_: true });

    public bool CheckTurnChara() => CharaLists.Exists(slot => slot.charaSpine is { useFlag_: true, isTurnFlag_: true });

    public bool CheckActionChara() => CharaLists.Exists(slot => slot.charaSpine is { useFlag_: true, IsActing: true });

    public bool CheckSeCahnel(int channel) =>
        CharaLists.Exists(slot =>
            slot.Shown && slot.charaSpine is { isActionSeFlag_: true } spine && spine.isActionSeChannel_ == channel
        );

    public void SetMoveIndex(int slot, float x, float y, float speed, bool reserved, int motion) =>
        Slot(slot)?.SetMove(x, y, speed, reserved, motion);

    /// <summary>
    /// Moves every shown slot with this character, where SetMoveIndex moves just one.
    /// </summary>
    public void SetMove(int chara, float x, float y, float speed, bool reserved, int motion)
    {
        foreach (var slot in CharaLists.Where(slot => slot.Shown && slot.chara_id == chara))
            slot.SetMove(x, y, speed, reserved, motion);
    }

    public void SetMoveTarget(int slot, int target)
    {
        // The target goes to the first shown slot with the same character: if slots 0 and 3 both
        // hold it, a call for slot 3 writes to slot 0.
        if (
            Slot(slot) is { } one
            && CharaLists.Find(other => other.Shown && other.chara_id == one.chara_id) is { } first
        )
            first.target_index = target;
    }

    public void SetCharaPos(int slot, float x, float y) => Slot(slot)?.SetPos(x, y);

    public void MoveInitPos(int slot, float speed)
    {
        if (Slot(slot) is not { charaSpine: { } figure } one)
            return;
        // Cleared before the new walk, so that an arrival left from an earlier one is not taken
        // for this one's.
        figure.isMoveaArivalFlag_ = false;
        one.SetMove(one.init_pos_x, one.init_pos_y, speed, false, MOTION_WALK);
    }

    public void MoveTagetPos(int slot, float speed, float x, float y, float z, int direction)
    {
        if (Slot(slot) is not { charaSpine: { } figure } one)
            return;
        figure.isMoveaArivalFlag_ = false;
        one.SetMove(x, y, speed, false, MOTION_WALK);
        // A negative direction leaves the facing to the walk itself.
        if (direction < 0)
            return;
        figure.SetDirection(direction);
        figure.SetTurn(direction, speed, false);
    }

    /// <summary>A stroll about the character's own place; a performance ends with it.</summary>
    public void npcMove(int slot)
    {
        if (Slot(slot) is not { charaSpine: { } figure } one)
            return;
        // Counted from home and not from the current spot, so repeated strolls cannot drift away:
        // a home at x 200 keeps x between 50 and 350.
        float x = one.init_pos_x + Util.RandInt(-150, 150);
        float y = one.init_pos_y + Util.RandInt(-20, 20);
        BreakOffPerformance(one);
        figure.ResetActionFlag();
        one.SetMove(x, y, 300, false, MOTION_WALK);
    }

    /// <summary>Sends the avatar beside the target, on the side nearer to it, so that the two meet face to face.</summary>
    public void SetMyCharaTargetPos(int slot, int target, float speed)
    {
        // The distances are measured from the avatar, but the move goes to the given slot, so that
        // slot has to be the avatar's.
        if (Slot(target) is not { charaSpine: { } goal } aim || GetChara(operateCharaId)?.charaSpine is not { } avatar)
            return;
        Util.Tr($"SetMyCharaTargetPos( {slot},{target} )");
        var t = goal.nowPosition_;
        goal.SetPos(t.X, t.Y);
        goal.isMoveaArivalFlag_ = false;
        var a = avatar.nowPosition_;
        // With the target at x 300 and the avatar at x 0 on the same height, the right side is 400
        // away and the left 200, so the avatar goes to x 200. A tie goes left.
        float right = Vector2.Distance(new(t.X + ApproachGap, t.Y), a);
        float left = Vector2.Distance(new(t.X - ApproachGap, t.Y), a);
        float x = right < left ? t.X + ApproachGap : t.X - ApproachGap;
        SetMoveIndex(slot, x, t.Y, speed, false, MOTION_WALK);
        SetMoveTarget(slot, aim.index);
    }

    /// <summary>The angle from one character to another, clockwise from up.</summary>
    static float AngleTo(Vector2 from, Vector2 to)
    {
        // Passing x before y makes up the zero: a target to the right gives 90, one below 180, and
        // one to the left -90, which becomes 270. Two equal positions give 0.
        float degrees = MathF.Atan2(to.X - from.X, to.Y - from.Y) * 180 / MathF.PI;
        return degrees < 0 ? degrees + 360 : degrees;
    }

    public void SetCharaAttentionTurn(int slot, int target, float speed, bool reserved, bool flash)
    {
        if (Slot(slot)?.charaSpine is not { } figure || Slot(target)?.charaSpine is not { } other)
            return;
        Turn(figure, AngleTo(figure.nowPosition_, other.nowPosition_), speed, reserved, flash);
    }

    /// <summary>
    /// With flash the figure faces the new way at once, and speed and reserved play no part.
    /// </summary>
    static void Turn(StoryMiniChara figure, float angle, float speed, bool reserved, bool flash)
    {
        int direction = StoryMiniChara.GetDirection(angle);
        if (flash)
            figure.SetDirection(direction);
        else
            figure.SetTurn(direction, speed, reserved);
    }

    public void SetCharaAttentionTurn2(int chara, int target, float speed, bool reserved, bool flash)
    {
        int from = CharaLists.FindLastIndex(slot => slot.chara_id == chara);
        int to = CharaLists.FindLastIndex(slot => slot.chara_id == target);
        if (to >= 0)
            SetCharaAttentionTurn(from, to, speed, reserved, flash);
    }

    /// <summary>
    /// The angle is taken from the target to the character, so it turns its back: with the target
    /// to its right it gets 270 and faces left.
    /// </summary>
    public void SetCharaIgnoreTurn(int chara, int target, float speed, bool reserved, bool flash)
    {
        int from = CharaLists.FindLastIndex(slot => slot.chara_id == chara);
        int to = CharaLists.FindLastIndex(slot => slot.chara_id == target);
        if (Slot(from)?.charaSpine is { } figure && Slot(to)?.charaSpine is { } other)
            Turn(figure, AngleTo(other.nowPosition_, figure.nowPosition_), speed, reserved, flash);
    }

    public void SetMotion(int slot, int motion, bool flash, bool loop, int loopCount)
    {
        if (Slot(slot) is not { charaSpine: { } figure } one)
            return;
        figure.SetAction(motion, MOTION_IDLE, flash, loop, loopCount);
        figure.isFaceDafaultFlag = true;
        // A motion without a paired face leaves the expression alone.
        if (MSpinePairMotion.PairedFace(motion) is { } face)
            figure.SetExpressionFace(face);
        if (motion == MOTION_IDLE)
            BreakOffPerformance(one);
        figure.ResetActionFlag();
    }

    /// <summary>
    /// Tests for a figure and not for Shown; that test is what lets the callers use charaSpine
    /// without a null check.
    /// </summary>
    IEnumerable<CharaList> Holding(int chara) =>
        CharaLists.Where(slot => slot.chara_id == chara && slot.charaSpine is not null);

    public void SetCharaSigleAction(int chara, int action, int back, bool flash)
    {
        foreach (var slot in Holding(chara))
        {
            slot.charaSpine!.ResetActionFlag();
            slot.charaSpine.SetAction(action, back, flash, false, 0);
        }
    }

    /// <summary>
    /// The action is also its own follow-up and loops, whereas SetCharaSigleAction plays once and
    /// goes over to back.
    /// </summary>
    public void SetCharaContinuationAction(int chara, int action)
    {
        foreach (var slot in Holding(chara))
            slot.charaSpine!.SetAction(action, action, true, true, 0);
    }

    public void SetCharaFace(int chara, int face)
    {
        foreach (var slot in Holding(chara))
            slot.charaSpine!.SetExpressionFace(face);
    }

    public void SetCharaEmocon(int chara, int icon)
    {
        foreach (var slot in Holding(chara))
            slot.charaSpine!.SetEmocon(icon, true);
    }

    public void SetCharaEmocon2(int walkId, int icon)
    {
        foreach (var slot in CharaLists.Where(slot => slot.id == walkId && slot.charaSpine is not null))
            slot.charaSpine!.SetEmocon(icon, true);
    }

    public void EraseCharaEmocon(int chara)
    {
        foreach (var slot in Holding(chara))
            slot.charaSpine!.EraseEmocon();
    }

    public void EraseCharaEmocon2(int walkId)
    {
        // Figures placed without a cast entry have the id -1, so a negative id would wipe their
        // marks.
        if (walkId < 0)
            return;
        Util.Tr($"EraseCharaEmocon2__{walkId}");
        foreach (var slot in CharaLists.Where(slot => slot.id == walkId && slot.charaSpine is not null))
            slot.charaSpine!.EraseEmocon();
    }
}
