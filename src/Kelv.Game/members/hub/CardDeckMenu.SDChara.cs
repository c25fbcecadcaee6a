/*
 * Keeps the mini characters of the hub's floor alive: it builds them from the deck, places them on
 * a slanted grid of panels and moves them each tick. InitSDChara fills sdCharaList_, and
 * UpdateFloor then calls Update on each visible figure. With no presentation running, a figure
 * goes through its own cycle of waiting, walking, acting and talking; otherwise the hub's
 * PlayEffect leads it. Figures share the map to keep off each other's panels, and share one
 * balloon, so a figure starts a talk of its own accord only while no other is talking.
 */
namespace KelvApp;

public sealed partial class CardDeckMenu
{
    /// <summary>One walking character of the hub's floor.</summary>
    public sealed partial class SDChara
    {
        /// <summary>
        /// UpdateIdle acts on WAIT, WALK, ACTION and TALK. A figure in any other state stays in it
        /// until a setter changes it.
        /// </summary>
        public enum SDState
        {
            WAIT = 0,
            WALK = 1,
            PLAY = 2,
            ACTION = 3,
            TAP_WAIT = 4,
            TAP_ACTION = 5,
            NEGO_WAIT = 6,
            NEGO_WALK = 7,
            NEGO_ACTION = 8,
            UNION_WAIT = 9,
            UNION_PLAY = 10,
            TALK = 11,
        }

        public enum SDMoveDirection
        {
            NONE = 0,
            LEFT = 1,
            RIGHT = 2,
            UP = 3,
            DOWN = 4,
        }

        /// <summary>
        /// The phases of a talk, kept in LocalStep: say the line, leave it on view, then clear up.
        /// </summary>
        const int TalkStart = 0;
        const int TalkShowing = 5;
        const int TalkDone = 10;
        const float TalkSeconds = 5;
        const float WalkSpeed = 70;
        const float ReturnSpeed = 150;

        /// <summary>
        /// Null for the player's own figure, which therefore has CardId 0 and no lines to say.
        /// </summary>
        public MCard.One? card_ { get; private set; }
        public int index { get; private set; }
        public Node MyObj { get; private set; }
        public Node minichara_obj { get; private set; }
        public StoryMiniChara mc { get; private set; }
        public bool GiftFlag { get; private set; }
        public bool EffectCharaFlag { get; set; }
        public bool initMove { get; private set; }
        /// <summary>
        /// The panel a figure is booked on. During a walk it stays the one the figure left and
        /// changes on arrival.
        /// </summary>
        public int nowPanelX_ { get; set; }
        public int nowPanelY_ { get; set; }
        public int destinationPanelX_ { get; private set; }
        public int destinationPanelY_ { get; private set; }
        public Vector3 destinationPos_ { get; private set; }
        public SDState state_ { get; private set; }
        public float waitTime_ { get; private set; }
        public int LocalStep { get; private set; }
        public float TalkTimer_ { get; private set; }
        public SDMoveDirection lastDirection_ { get; private set; }

        /// <summary>The phase of the gift or cake presentation that this figure plays.</summary>
        public int effectStep_ { get; set; } = EffectStart;

        public int CardId => card_?.card_id ?? 0;

        public void SetGiftFlag(bool gift) => GiftFlag = gift;

        public void Create(
            MCard.One? card,
            int slotIndex,
            Node obj,
            Node figureObj,
            SvrAssetManager assets,
            int costume,
            int panelX,
            int panelY,
            Vector3 start,
            bool gift
        )
        {
            (card_, index, MyObj, minichara_obj, GiftFlag) = (card, slotIndex, obj, figureObj, gift);
            (nowPanelX_, nowPanelY_, state_, waitTime_) = (panelX, panelY, SDState.WAIT, Util.RandFloat(5, 6));
            // A start with X at 0 stands for no start position and places the figure on its panel;
            // InitSDChara passes Vector3.Zero for this. A gift figure keeps the position it is
            // given.
            var position = start.X == 0 && !gift ? GetSDPanelPos(panelX, panelY) : start;
            mc = new StoryMiniChara();
            mc.SetObject(assets, figureObj);
            int chara = card?.chara_id ?? 0;
            mc.SetChara(chara, chara, 0, costume, StoryMiniChara.MC_DIRECTION_S, position.X, position.Y, true);
            mc.Load(costume, gift ? 20 : StoryMiniChara.UsualScale);
            // A gift figure begins invisible, so something else has to raise its alpha before it
            // can be seen.
            if (gift)
                mc.SetAlpha(0);
            mc.SetDirection(0);
            mc.SetMoveSe("アスファルト");
        }

        /// <summary>
        /// Leaves a walking figure alone unless forced. Callers that have finished a walk therefore
        /// set the state to WAIT first.
        /// </summary>
        public void SetWait(float seconds, bool force)
        {
            if (!force && state_ is SDState.WALK or SDState.NEGO_WALK)
                return;
            (waitTime_, state_) = (seconds, SDState.WAIT);
        }

        /// <summary>
        /// Rebooks the figure on a panel without moving it on screen, and does so even in mid-walk.
        /// </summary>
        public void SetWaitAt(int x, int y, float seconds) =>
            ((nowPanelX_, nowPanelY_), waitTime_, state_) = ((x, y), seconds, SDState.WAIT);

        public void MiniCharaEntry()
        {
            // As ACTION, the entry motion ends like any other: UpdateIdle sees that it is over and
            // goes on to a short wait.
            state_ = SDState.ACTION;
            mc.SetAction(EntryMotion, StoryMiniChara.MOTION_TYPE_DEFAULT_STAND, atOnce: true, loop: false);
            mc.SetExpressionFace(0);
            mc.ResetActionFlag();
        }

        public void Update(float step, Dictionary<int, SDChara> map, CardDeckMenu hub, bool isExtra)
        {
            mc.Update(step, StoryMiniChara.UsualBlend);
            // The flag is dropped each tick and UpdateTalk raises it again, so it lasts no longer
            // than the talk. The listed presentation phases are left to manage it themselves.
            if (!TalkEffectStateList.Contains(hub.EffectOnState))
                mc.isTalk_ = false;
            if (hub.EffectOnState < 1)
                UpdateIdle(step, map, hub);
            else
                hub.PlayEffect(this, step, isExtra);
        }

        void UpdateIdle(float step, Dictionary<int, SDChara> map, CardDeckMenu hub)
        {
            switch (state_)
            {
                case SDState.WAIT:
                    if ((waitTime_ -= step) <= 0)
                    {
                        waitTime_ = 0;
                        ThinkNextAction(map, hub);
                    }
                    break;
                // The walk is over once the figure has stopped moving. Only now does it take the
                // target panel as its own, which frees the one it left.
                case SDState.WALK when !mc.isMoveFlag_:
                    state_ = SDState.WAIT;
                    (nowPanelX_, nowPanelY_) = (destinationPanelX_, destinationPanelY_);
                    SetWait(Util.RandFloat(1, 5), false);
                    break;
                case SDState.ACTION when !mc.IsActing:
                    (waitTime_, state_) = (Util.RandFloat(1, 3), SDState.WAIT);
                    break;
                case SDState.TALK:
                    UpdateTalk(step, hub);
                    break;
            }
        }

        void UpdateTalk(float step, CardDeckMenu hub)
        {
            // While the hub is in its CHARA mode the balloon stays closed and the talk stands
            // still, its timer included; it goes on from the same phase afterwards.
            if (hub.mainExec_ == MainExec.CHARA)
            {
                hub.DeactivateBalloon();
                return;
            }
            mc.isTalk_ = true;
            switch (LocalStep)
            {
                case TalkStart:
                    string line = PlayRandomVoice(false, card_, out int face, out int motion);
                    if (line == "")
                    {
                        mc.SetExpressionFace(StoryMiniChara.FACE_TYPE_DEFAULT);
                        mc.SetAction(
                            StoryMiniChara.MOTION_TYPE_DEFAULT_STAND,
                            StoryMiniChara.MOTION_TYPE_DEFAULT_STAND,
                            true,
                            false
                        );
                    }
                    else
                    {
                        hub.ShowBalloon(this, line, isTalk: true);
                        // 0 means that the line names no face or motion, so the figure keeps the
                        // present one.
                        if (face > 0)
                            mc.SetExpressionFace(face);
                        if (motion > 0)
                            mc.SetAction(motion, StoryMiniChara.MOTION_TYPE_DEFAULT_STAND, true, false);
                    }
                    // Reached by both branches, so the talk lasts for the time set by SetTalk
                    // either way.
                    LocalStep = TalkShowing;
                    break;
                case TalkShowing:
                    if ((TalkTimer_ -= step) <= 0)
                        LocalStep = TalkDone;
                    break;
                case TalkDone:
                    // Set before SetWait so that the figure leaves the talk with a fresh random
                    // pause of 1 to 5.
                    state_ = SDState.WAIT;
                    mc.SetExpressionFace(StoryMiniChara.FACE_TYPE_DEFAULT);
                    SetWait(Util.RandFloat(1, 5), false);
                    hub.DeactivateBalloon();
                    break;
            }
        }

        /// <summary>
        /// Chooses what follows a wait. The first choice is always a move, so that the figures
        /// leave their start panels; after that a draw decides: up to 49 acts, 50 to 59 talks, the
        /// rest moves.
        /// </summary>
        public void ThinkNextAction(Dictionary<int, SDChara> map, CardDeckMenu hub)
        {
            int r = Util.RandInt(0, 100);
            if (!initMove)
            {
                initMove = true;
                SetMove(map);
                return;
            }
            bool someoneTalks = false;
            bool effect = hub.EffectOnState > 0;
            foreach (var other in map.Values.Where(other => other != this))
            {
                someoneTalks |= other.state_ == SDState.TALK;
                if (effect && CardId != hub.EffectCardId)
                    SetWaitAt(nowPanelX_, nowPanelY_, Util.RandFloat(1, 5));
            }
            // During a presentation nothing new is begun, as PlayEffect leads the figures.
            if (effect)
                return;
            if (r <= 49)
                SetAction();
            else if (r <= 59 && card_ is not null && !someoneTalks)
                SetTalk();
            else
                SetMove(map);
        }

        public void SetMove(Dictionary<int, SDChara> map)
        {
            // Row y has the panels 0 to y + 5, and the rows run from 0 to 4. The directions that
            // would leave this shape are left out: from (5, 0) only LEFT and DOWN remain.
            var (x, y) = (nowPanelX_, nowPanelY_);
            List<SDMoveDirection> candidates = [];
            if (x < y + 5)
                candidates.Add(SDMoveDirection.RIGHT);
            if (x > 0)
                candidates.Add(SDMoveDirection.LEFT);
            if (y > 0)
                candidates.Add(SDMoveDirection.UP);
            if (y <= 3)
                candidates.Add(SDMoveDirection.DOWN);
            // Up to four draws, in which the same direction can come again. If none finds a free
            // panel, the figure acts on the spot.
            for (int attempt = 0; attempt < 4 && candidates.Count > 0; attempt++)
            {
                var direction = candidates[Util.RandInt(0, candidates.Count - 1)];
                (int X, int Y)? target = direction switch
                {
                    SDMoveDirection.LEFT => (Math.Max(0, x - 1), y),
                    SDMoveDirection.RIGHT => (x + 1, y),
                    // The row above is shorter by one panel.
                    SDMoveDirection.UP when x < y - 1 + 6 => (x, Math.Max(0, y - 1)),
                    SDMoveDirection.DOWN => (x, Math.Min(4, y + 1)),
                    _ => null,
                };
                // Null comes from UP on the last panel of a row: (7, 2) has nothing above it,
                // while (6, 2) leads to (6, 1).
                if (target is not { } panel || !CheckMovablePanel(map, panel.X, panel.Y))
                    continue;
                lastDirection_ = direction;
                SetWalk(panel.X, panel.Y, turn: true);
                return;
            }
            SetAction();
        }

        /// <summary>
        /// The target is noted before the early returns, and CheckMovablePanel counts it as taken
        /// while the state is WALK. A figure already walking is not sent off again.
        /// </summary>
        public void SetWalk(int x, int y, bool turn)
        {
            (destinationPanelX_, destinationPanelY_, destinationPos_) = (x, y, GetSDPanelPos(x, y));
            if (state_ == SDState.WALK)
                return;
            state_ = SDState.WALK;
            if (mc.isMoveFlag_)
                return;
            mc.SetMove(destinationPos_.X, destinationPos_.Y, WalkSpeed, false, StoryMiniChara.MOTION_TYPE_MOVE);
            if (turn)
                mc.SetTurn(destinationPos_.X, destinationPos_.Y);
            mc.SetExpressionFace(-1);
        }

        /// <summary>Walks back to the panel it stands on, from wherever a presentation led it.</summary>
        public void SetNowMovePos()
        {
            (destinationPanelX_, destinationPanelY_) = (nowPanelX_, nowPanelY_);
            // The target is the figure's own panel, so UpdateIdle ends this like an ordinary walk
            // and the booking does not change.
            destinationPos_ = GetSDPanelPos(nowPanelX_, nowPanelY_);
            state_ = SDState.WALK;
            mc.SetMove(destinationPos_.X, destinationPos_.Y, ReturnSpeed, false, StoryMiniChara.MOTION_TYPE_MOVE);
            mc.SetTurn(destinationPos_.X, destinationPos_.Y);
            mc.SetExpressionFace(-1);
        }

        public void SetAction()
        {
            state_ = SDState.ACTION;
            int motion = GetMtnId(out int face);
            // GetMtnId gives -1 when the motion should not be given a face of its own.
            if (face >= 0)
            {
                mc.isFaceDafaultFlag = true;
                mc.SetExpressionFace(face);
            }
            else
                mc.SetExpressionFace(-1);
            mc.SetAction(motion, StoryMiniChara.MOTION_TYPE_DEFAULT_STAND, atOnce: true, loop: false);
        }

        /// <summary>
        /// Picks a random home motion for this character, card and present costume, and falls back
        /// to the default stand when there is no row or the motion does not translate to a number.
        /// The face paired with the motion comes first, then the row's own; a motion that keeps its
        /// animated face leaves faceId at -1.
        /// </summary>
        public int GetMtnId(out int faceId)
        {
            var master = MasterData.Get();
            faceId = -1;
            var rows = master.mMyPageCommon?.GetList(card_?.chara_id ?? 0, CardId, mc.nowCoordID_) ?? [];
            if (rows.Count == 0)
                return StoryMiniChara.MOTION_TYPE_DEFAULT_STAND;
            var row = rows[Util.RandInt(0, rows.Count - 1)];
            int motion = IntOf(master.mStoryExchangeData?.Exchange(row.motion_id))
                ?? StoryMiniChara.MOTION_TYPE_DEFAULT_STAND;
            if (MSpinePairMotion.PairedFace(motion) is { } paired)
                faceId = paired;
            else if (master.mSpineBodyMotion?.IsKeepFaceAnimMotion(motion) != true)
                faceId = IntOf(master.mStoryExchangeData?.Exchange(row.face_id)) ?? -1;
            return motion;
        }

        /// <summary>Starts a line in the balloon, unless one is being said.</summary>
        public void SetTalk()
        {
            // The guard keeps a second call from restarting the line and its timer.
            if (state_ != SDState.TALK)
                (state_, LocalStep, TalkTimer_) = (SDState.TALK, TalkStart, TalkSeconds);
        }

        public void Release()
        {
            // The figure hangs below MyObj, so its spine is released before the parent is
            // destroyed.
            ReleaseSpine();
            MyObj?.Destroy();
        }

        public void ReleaseSpine()
        {
            mc?.Release();
            minichara_obj?.Destroy();
        }
    }

    /// <summary>
    /// The size of a figure on the floor, against the floor's units, which the template spreads over the room. A row
    /// stands only half a panel aside from the one behind it, so a figure in front lifts its whole head, hair and all,
    /// clear of the face behind: at a panel's width the hair in front covered the mouth behind.
    /// </summary>
    const float FloorFigureScale = 0.4f;

    /// <summary>
    /// The width of the row at the back; each row further forward has one panel more, as GetMaxX
    /// tells.
    /// </summary>
    public const int SD_PANEL_NUM_X = 6;
    public const int SD_PANEL_NUM_Y = 5;
    public const float SD_PANEL_WIDTH = 80;
    public const float SD_PANEL_HEIGHT = 50;
    public const float SD_POS_OFFSET_X = -300;
    public const float SD_POS_OFFSET_Y = -20;

    /// <summary>The figures' first motion when the hub comes in.</summary>
    const int EntryMotion = 25;
    /// <summary>
    /// The player's key in sdCharaList_, where members are kept by card id. It equals the CardId of
    /// a figure without a card.
    /// </summary>
    const int PlayerKey = 0;
    const int EffectIndex = 100;

    // The start panels of the deck's members, by the count of those placed before.
    static readonly (int X, int Y)[] StartPanels = [(3, 1), (4, 2), (1, 3), (0, 1), (4, 0), (1, 1)];
    static readonly (int X, int Y) PlayerPanel = (2, 2);

    /// <summary>The talks go on through these phases of a presentation.</summary>
    public static readonly List<int> TalkEffectStateList = [29];

    /// <summary>
    /// One figure for each key. The extra figure of a presentation is kept apart in sdEffectChara
    /// and does not block panels.
    /// </summary>
    internal readonly Dictionary<int, SDChara> sdCharaList_ = [];
    SDChara? sdEffectChara;
    Node sdParent_;
    Node giftsdParent_;
    Template miniCharaBase;
    /// <summary>
    /// When false, UpdateFloor does nothing, and an open balloon stays as it is.
    /// </summary>
    public bool bMiniCharaActtion { get; set; } = true;
    /// <summary>
    /// Also stops UpdateFloor, but closes the balloon too. InitSDChara lifts the hold.
    /// </summary>
    public bool bHoldCharaAciton { get; set; }

    /// <summary>
    /// The number of panels in row y, so the last valid x is one less: 6 panels and x up to 5 in
    /// row 0.
    /// </summary>
    public static int GetMaxX(int y) => y + 6;

    /// <summary>
    /// Each row steps 40, half a panel, to the left, 50 down and 5 in depth. Panel (2, 2) lies at x
    /// = 160 - 300 - 80 = -220, y = -20 - 100 = -120, z = -10.
    /// </summary>
    public static Vector3 GetSDPanelPos(int x, int y) =>
        new(x * SD_PANEL_WIDTH + SD_POS_OFFSET_X - 40 * y, SD_POS_OFFSET_Y - y * SD_PANEL_HEIGHT, -(y * 50) / 10f);

    /// <summary>The panel a figure is made on: the player's own on theirs, a member on its index's.</summary>
    static (int X, int Y) CreatePanel(int index) => index == -1 ? PlayerPanel : StartPanel(index);

    /// <summary>
    /// The start panel of an index; one outside the table, the player's figure among them, gets (0, 0), so the
    /// player's figure steps on from (0, 0)'s neighbours while it still stands where it was made.
    /// </summary>
    static (int X, int Y) StartPanel(int index) =>
        index >= 0 && index < StartPanels.Length ? StartPanels[index] : (0, 0);

    /// <summary>
    /// Null for anything that is not a whole number, so that callers can supply their own default.
    /// </summary>
    static int? IntOf(string? token) => int.TryParse(token, out int value) ? value : null;

    void BindFloor()
    {
        sdParent_ = Get("SDCanvas/RectMask/Object");
        giftsdParent_ = Get("GiftCharaCanvas/RectMask/ObjectGift");
        GiftBack = Get<Image>("GiftCharaCanvas/RectMask/Back");
        touchButton = Get<QRWCommonButton>("GiftCharaCanvas/RectMask/TouchArea");
        miniCharaBase = Templates.Get(StoryMiniChara.TemplatePath);
        GiftBack.Node.SetActive(false);
        touchButton.Node.SetActive(true);
    }

    /// <summary>Builds the floor's characters anew: the player's figure when shown, then the deck's members.</summary>
    public void InitSDChara()
    {
        // Clears a hold left over from another view; otherwise the new figures would not move.
        bHoldCharaAciton = false;
        ReleaseSDChara();
        if (userData_.config.sddeck_heroine_display)
            Put(
                PlayerKey,
                CreateChara(null, -1, sdParent_, userData_.EquipPlayerAvatarSD, Vector3.Zero, gift: false, "Chara_0")
            );
        // Counts the members really placed, not the slots, so an empty slot uses up no start
        // panel. With slot 0 empty, the member of slot 1 gets index 0 and starts on (3, 1).
        int placed = 0;
        foreach (var slot in userData_.m_SDDeck.m_CardSlot)
        {
            // Skips a slot whose id matches no owned card or whose card has no master row.
            if (
                userData_.GetHaveCard_Slot(slot.m_SlotID) is not { } owned
                || masterData_.mCard.Get(owned.card_id) is not { } card
            )
                continue;
            var chara = CreateChara(
                card,
                placed,
                sdParent_,
                CostumeOf(slot.m_AvatarID, card),
                Vector3.Zero,
                gift: false,
                $"Chara_{placed}"
            );
            Put(card.card_id, chara);
            placed++;
        }
    }

    void Put(int key, SDChara chara)
    {
        // A figure already under the key is released first, or its nodes would stay on the floor
        // with nothing to update them.
        if (sdCharaList_.Remove(key, out var old))
            old.Release();
        sdCharaList_[key] = chara;
    }

    /// <summary>A member's costume: a player avatar number dresses them as the player is dressed.</summary>
    int CostumeOf(int avatarId, MCard.One card) =>
        MasterData.IsPlayerAvatarID(avatarId) ? userData_.EquipPlayerAvatarSD
        : masterData_.mNonplayerAvatar?.Get(avatarId) is { } row ? row.sd_id
        : card.sd_id;

    SDChara CreateChara(MCard.One? card, int index, Node parent, int costume, Vector3 start, bool gift, string name)
    {
        var obj = new Node(name).Spawn(parent);
        // The new node takes its parent's layer, so it is drawn with the floor or with the gift
        // canvas it belongs to.
        obj.Layer = parent.Layer;
        var figure = miniCharaBase.Instantiate(obj);
        // At their usual size our figures are two panels wide, and a neighbour one panel away would hide behind them.
        if (!gift)
            figure.LocalScale = new(FloorFigureScale);
        // The player's figure has index -1 and is made on (2, 2); members take their panel from
        // the table.
        var (x, y) = CreatePanel(index);
        var chara = new SDChara();
        chara.Create(card, index, obj, figure, m_SpineSvrAssetMgr, costume, x, y, start, gift);
        return chara;
    }

    /// <summary>
    /// Books the figures back on their start panels with a wait of 4. They are not moved on screen;
    /// their next walk sets out from the neighbours of the start panel.
    /// </summary>
    public void SetSDCharaPos()
    {
        foreach (var chara in sdCharaList_.Values)
        {
            var (x, y) = StartPanel(chara.index);
            chara.SetWaitAt(x, y, 4);
        }
    }

    public void ReleaseSDChara()
    {
        foreach (var chara in sdCharaList_.Values)
            chara.Release();
        // Cleared after the release, so that UpdateFloor does not meet destroyed figures.
        sdCharaList_.Clear();
        ReleaseEffectFigure();
        DeactivateBalloon();
    }

    public void CharaAlpha(float alpha)
    {
        foreach (var chara in sdCharaList_.Values)
            chara.mc.SetAlpha(alpha);
    }

    public void InitEmo()
    {
        foreach (var chara in sdCharaList_.Values)
            chara.mc.EraseEmocon();
    }

    /// <summary>
    /// Hiding also pauses the figures of the list, since UpdateFloor skips those whose node is
    /// inactive.
    /// </summary>
    void SetCharasShown(bool shown)
    {
        foreach (var chara in sdCharaList_.Values)
            chara.MyObj.SetActive(shown);
        sdEffectChara?.MyObj.SetActive(shown);
    }

    /// <summary>
    /// A walking figure takes two panels, the one it left and the one it is heading for, so two
    /// figures cannot choose the same target.
    /// </summary>
    public static bool CheckMovablePanel(Dictionary<int, SDChara> map, int x, int y) =>
        !map.Values.Any(chara =>
            (chara.nowPanelX_ == x && chara.nowPanelY_ == y)
            || (chara.state_ == SDChara.SDState.WALK && chara.destinationPanelX_ == x && chara.destinationPanelY_ == y)
        );

    /// <summary>A home line of the character: a greeting of the hour, or a small talk of the home screen.</summary>
    /// <param name="playVoice">Unused: the hub's characters speak in balloons only.</param>
    public static string PlayRandomVoice(bool playVoice, MCard.One? card, out int faceId, out int motionId)
    {
        (faceId, motionId) = (0, 0);
        if (card is null)
            return "";
        var master = MasterData.Get();
        // The hour is Japanese time, whatever the clock of the device says. Hours 20 to 23 and 0
        // to 3 fall into the last group below.
        int hour = Util.JapaneseDate().Hour;
        int[] types =
        [
            MSystemVoice.Type.Home_A,
            MSystemVoice.Type.Home_B,
            MSystemVoice.Type.Home_C,
            MSystemVoice.Type.Home_D,
            MSystemVoice.Type.Home_E,
            .. hour switch
            {
                >= 4 and <= 9 => new[] { MSystemVoice.Type.HomeMorning_1, MSystemVoice.Type.HomeMorning_2 },
                >= 10 and <= 15 => [MSystemVoice.Type.HomeAfternoon_1, MSystemVoice.Type.HomeAfternoon_2],
                >= 16 and <= 19 => [MSystemVoice.Type.HomeNight_1, MSystemVoice.Type.HomeNight_2],
                _ => [MSystemVoice.Type.HomeMidnight_1, MSystemVoice.Type.HomeMidnight_2],
            },
        ];
        // Drawn from five general types and two of the hour, seven in all.
        string line = master.mSystemVoice?.Get(card.chara_id, types[Util.RandInt(0, types.Length - 1)])?.ReplaceText
            ?? "";
        // Where the character has talks of the home screen, one of them replaces the line drawn
        // above. Only these talks carry a face and a motion; otherwise both stay 0.
        var talks = master.mMyPageSDMessage?.GetList(card.chara_id, card.card_id) ?? [];
        if (talks.Count > 0)
        {
            var talk = talks[Util.RandInt(0, talks.Count - 1)];
            line = talk.message;
            faceId = IntOf(master.mStoryExchangeData?.Exchange(talk.face_id)) ?? 0;
            motionId = IntOf(master.mStoryExchangeData?.Exchange(talk.motion_id)) ?? 0;
        }
        return line;
    }

    void UpdateFloor(float step)
    {
        if (bHoldCharaAciton)
        {
            // Only an open balloon is closed, so this does not repeat on each tick of the hold.
            if (BalloonObj.ActiveSelf)
                DeactivateBalloon();
            return;
        }
        if (!bMiniCharaActtion)
            return;
        // Goes through a copy, so that an update may add or remove figures without breaking the
        // loop.
        foreach (var chara in sdCharaList_.Values.ToList())
            if (chara.MyObj.ActiveSelf)
                chara.Update(step, sdCharaList_, this, false);
        // The extra figure is updated from the tick after its making, because this test comes
        // before the branch that creates it.
        if (sdEffectChara is { } extra)
            extra.Update(step, sdCharaList_, this, true);
        else if (EffectOnState > 0)
        {
            // A gift always brings its own figure. Other presentations use the member on the
            // floor, and need an extra figure only when the card is not there or the birthday
            // calls for one; an EffectCardId below 0 creates none.
            if (isGiftSet)
                CreateGiftChara();
            else if ((isExistBirthdayExtraMC || !sdCharaList_.ContainsKey(EffectCardId)) && EffectCardId >= 0)
            {
                CreateGiftChara();
                CardTop_.SetShown(6, false);
                CardTop_.SetShown(7, false);
                sdEffectChara?.EffectCharaFlag = true;
            }
        }
        // Tested after the updates, so a figure that reaches this phase during the tick is dealt
        // with at once. A gift goes on to its dialog, with the touch area off; any other
        // presentation lets its figure go.
        if (EffectOnState == SkipEffect)
        {
            if (isGiftSet)
            {
                DialogFlag = true;
                touchButton.Node.SetActive(false);
            }
            else
                ReleaseEffectChara();
        }
    }
}
