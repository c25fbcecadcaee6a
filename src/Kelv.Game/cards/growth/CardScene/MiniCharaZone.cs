namespace KelvApp;

/// <summary>
/// The two mini characters of card training: the player's avatar on the left and the card's member on the right. They
/// idle, play their instruments on the skill road, react to a chosen item and cheer after a practice or a blooming.
/// </summary>
public sealed class MiniCharaZone
{
    /// <summary>A talk was chosen by a tap and waits for the screen's next frame to be started.</summary>
    public bool isMiniCharaTalkFlag_;

    /// <summary>The talk chosen by the last tap.</summary>
    public int miniCharaTalkID_;

    int cardSlot_;

    /// <summary>The talks the member has yet to say; a tap takes one at random, and all come round again once said.</summary>
    readonly List<int> miniCharaTalk_ = [];

    public MiniChara leftChara_ { get; }
    public MiniChara rightChara_ { get; }

    public MiniCharaZone(Node tf)
    {
        (leftChara_, rightChara_) = (new(tf.Get("LeftChara")), new(tf.Get("RightChara")));
        if (tf.Find<Button>("RightChara/TapButton") is { } tapButton_)
            tapButton_.Clicked = TapChara;
    }

    /// <summary>Lists the talks of the card in <paramref name="slot"/>, each once, in the table's order.</summary>
    public void MiniCharaTalkID(int slot)
    {
        cardSlot_ = slot;
        miniCharaTalk_.Clear();
        if (UserData.Get().GetHave(slot) is not { } card)
            return;
        int trust = UserData.Get().charaStatus.GetValueOrDefault(card.chara_id)?.getTrustLv() ?? -1;
        miniCharaTalk_.AddRange(
            (MasterData.Get().mSkillRoadMessage?.Get(card.chara_id, card.card_id, trust) ?? [])
                .Select(line => line.talk_id)
                .Distinct()
        );
    }

    /// <summary>A tap on the member chooses one of its talks at random; none is said twice until all have been.</summary>
    public void TapChara()
    {
        if (miniCharaTalk_.Count == 0)
            return;
        int index = Util.RandInt(0, miniCharaTalk_.Count - 1);
        (miniCharaTalkID_, isMiniCharaTalkFlag_) = (miniCharaTalk_[index], true);
        miniCharaTalk_.RemoveAt(index);
        if (miniCharaTalk_.Count == 0)
            MiniCharaTalkID(cardSlot_);
    }

    MiniChara Side(bool isRight) => isRight ? rightChara_ : leftChara_;

    /// <summary>
    /// Moves both on by a frame. A successful plus press makes the member react once the running reaction has ended;
    /// <paramref name="func"/> then clears the presses that asked for it.
    /// </summary>
    public void Update(float time, CardScene.CardMode cardMode, SimpleFunc? func)
    {
        leftChara_.Update(time, cardMode);
        if (
            cardMode is CardScene.CardMode.PRACTICE or CardScene.CardMode.BLOOMING
            && rightChara_.isPlusPractice
            && rightChara_.IsEndMtn(MiniChara.ReactionMotion)
        )
        {
            rightChara_.SetMotion(MiniChara.ReactionMotion, false, 0, MiniChara.FACE_SMILE, MiniChara.EMO_NONE, false);
            func?.Invoke();
        }
        rightChara_.Update(time, cardMode);
    }

    public void SetMotion(int id, bool isRight, bool isLoop, int face_id, int Emo_id, float mtnTime, bool EyeAnim) =>
        Side(isRight).SetMotion(id, isLoop, mtnTime, face_id, Emo_id, EyeAnim);

    public void SetNextMotion(int id, bool isRight, float mtnTime, bool isLoop) =>
        Side(isRight).AddNext(new(mtnTime, id, isLoop));

    public void SetDefaultMotion(bool isRight, CardScene.CardMode cardMode) => Side(isRight).InitMotion(cardMode);

    public bool IsPlayEnd(bool isRight) => Side(isRight).IsPlayEnd();

    public void SetFace(int id, bool isRight) => Side(isRight).SetFace(id);

    /// <summary>
    /// Sets the avatar's face, then plays a motion (no hold, no mark), which brings the default face with it: a face of
    /// its own stays only when no motion is given.
    /// </summary>
    public void SetLeftChara(int face_id, int motion_id, bool bLoop) => SetChara(leftChara_, face_id, motion_id, bLoop);

    /// <summary>The same for the member.</summary>
    public void SetRightChara(int face_id, int motion_id, bool bLoop) =>
        SetChara(rightChara_, face_id, motion_id, bLoop);

    static void SetChara(MiniChara chara, int face_id, int motion_id, bool bLoop)
    {
        if (face_id > 0)
            chara.SetFace(face_id);
        if (motion_id > 0)
            chara.SetMotion(motion_id, bLoop, 0, MiniChara.FACE_DEFAULT, MiniChara.EMO_NONE, true);
    }

    /// <summary>The member's own message after a face and a motion, held for a tenth of a second a letter and two more.</summary>
    public void SetRightChara(int face_id, int motion_id, string message)
    {
        if (face_id > 0)
            rightChara_.SetFace(face_id);
        if (motion_id > 0)
            rightChara_.SetMotion(motion_id, false, 0, MiniChara.FACE_NONE, MiniChara.EMO_NONE, true);
        if (!string.IsNullOrEmpty(message))
            rightChara_.SetMessage(message, message.Length * 0.1f + 2);
    }

    public void SetCharaSpine(int chara_id, int costume_id, CardScene.CardMode cardMode) =>
        rightChara_.CreateSpine(cardMode, chara_id, costume_id, false);

    /// <summary>Both fall silent and go back to their plain idle.</summary>
    public void Reset()
    {
        foreach (var chara in new[] { leftChara_, rightChara_ })
            chara.ResetTalk();
    }

    public void Release()
    {
        leftChara_.Release();
        rightChara_.Release();
    }
}

/// <summary>One mini character: its skeleton, its idle, its queue of motions and its emotion marks.</summary>
public sealed class MiniChara
{
    public const int FACE_NONE = 1;
    public const int FACE_DEFAULT = 1;
    public const int FACE_SMILE = 2;

    /// <summary>The face of a player who has chosen what to practise with.</summary>
    public const int FACE_EAGER = 4;

    public const int EMO_NONE = 100;

    /// <summary>The mark shown over the avatar while items are chosen.</summary>
    public const int EMO_PRACTICE = 12;

    /// <summary>The member's answer to a chosen item.</summary>
    public const int ReactionMotion = 7;

    public const int IdleMotion = 10;

    /// <summary>The scale it is built with, and shown at from its entrance on.</summary>
    // Our skeletons are drawn in canvas units: at a fifteen-fold scale a character would overflow the screen.
    const float InitScl = 0.5f;
    const float MixSeconds = 0.2f;
    public const int Marks = 15;

    public static string MarkName(int index) => $"ef_mc_mark{index:00}_1";

    /// <summary>A motion waiting its turn, held for <see cref="timer_"/> seconds when above 0.</summary>
    public sealed record NextMtn(float timer_, int next_mtn, bool isLoop);

    readonly List<int> PracticeMotionLoop = [IdleMotion];
    readonly List<int> PracticeFaceLoop = [FACE_NONE];
    readonly Node Root_;
    readonly Node parentSpine_;

    /// <summary>The emotion marks by number.</summary>
    readonly Dictionary<int, Node> Emo = [];
    readonly List<NextMtn> nextMtns = [];
    SpineControl? spine_;
    int default_motion_index;
    bool isLockFace;
    int LockFaceNo;
    float MtnTime_;
    bool isLoop_;
    bool isEmoEndMotion;
    int isNowEmoId = EMO_NONE;

    public int chara_id { get; private set; }
    public int spineID_ { get; private set; } = -1;
    public string NowMtn { get; private set; } = "";

    /// <summary>Set by the screen each frame: a plus press has just succeeded.</summary>
    public bool isPlusPractice { get; private set; }

    public void SetPlusPractice(bool flag) => isPlusPractice = flag;

    /// <summary>The balloon the character speaks in, where it has one.</summary>
    readonly TextBalloon? textBalloon_;

    public MiniChara(Node tf)
    {
        Root_ = tf;
        textBalloon_ = tf.Find<TextBalloon>("Chara/TextBalloon");
        parentSpine_ = tf.Get("Chara/Spine");
        emoconAnim_ = tf.Get<Animator>("Chara/Emocon");
        for (int index = 0; index < Marks; index++)
        {
            Emo[index] = parentSpine_.Get($"CharaEmocon/{MarkName(index)}");
            Emo[index].SetActive(false);
        }
        tf.Get("Chara").SetActive(false);
    }

    readonly Animator emoconAnim_;

    /// <summary>A copy of an effect that follows the character, or none.</summary>
    Node? effectObj_;

    ParticleEmitter? particleSys_;

    /// <summary>
    /// Puts a copy of <paramref name="obj"/> on the character, at its root, on layer <paramref name="layerNo"/>, still
    /// until <see cref="PlayEffect"/>; an effect attached before goes.
    /// </summary>
    public void AtachEffect(Node obj, int layerNo)
    {
        DetachEffect();
        var copy = effectObj_ = obj.Clone(Root_);
        copy.LocalPosition = Vector3.Zero;
        var system = copy.Get("Particle System");
        var viewport = Util.ScreenViewPort();
        system.LocalScale *= MathF.Min(viewport.Width, viewport.Height);
        copy.SetLayer(layerNo);
        particleSys_ = system.Get<ParticleEmitter>();
        particleSys_.PlaysWhenShown = false;
        copy.SetActive(true);
        particleSys_.Stop();
    }

    public void PlayEffect() => particleSys_?.Play();

    public void DetachEffect()
    {
        effectObj_?.Destroy();
        (effectObj_, particleSys_) = (null, null);
    }

    public const string EmoconBound = "EmoconBound",
        EmoconSwing = "EmoconSwing",
        EmoconNoise = "EmoconNoise",
        EmoconDefault = "EmoconDefault";

    /// <summary>How the emotion marks move: 1 bounce, 2 swing, 3 shake, anything else stand still.</summary>
    public void SetEmocon(int emocon_id) =>
        emoconAnim_.Play(
            emocon_id switch
            {
                1 => EmoconBound,
                2 => EmoconSwing,
                3 => EmoconNoise,
                _ => EmoconDefault,
            }
        );

    static MasterData Master => MasterData.Get();

    bool IsAvatar => chara_id <= 0;

    /// <summary>Builds the character in its costume, unseen until its entrance; the same one again is kept.</summary>
    public void CreateSpine(CardScene.CardMode cardMode, int charaId, int costumeId, bool motion_flag)
    {
        chara_id = charaId;
        int id = charaId * 10000 + costumeId;
        if (id == spineID_)
            return;
        Release();
        Root_.Get("Chara").SetActive(true);
        spine_ = SpineControl.CreateCostume(parentSpine_, charaId, costumeId);
        spine_.m_Spine.SetShadowActive(true);
        spine_.m_Object.Name = $"Chara_{id}";
        spine_.m_Object.SetLayer(parentSpine_.Layer);
        spineID_ = id;
        if (!motion_flag)
            InitMotion(cardMode);
        spine_.m_Transform.LocalScale = Vector3.Zero;
    }

    public void Release()
    {
        spine_?.Release();
        spine_ = null;
        spineID_ = -1;
        Root_.Get("Chara").SetActive(false);
        DetachEffect();
    }

    /// <summary>Comes on with the start motion.</summary>
    public void MiniCharaEntry()
    {
        if (spine_ is null)
            return;
        spine_.m_Transform.LocalScale = new(InitScl);
        spine_.m_Spine.SetEyeAnim(false);
        spine_.m_Spine.Play(SpineMotion.Body.start, loop: false).SetFace(SpineMotion.Face.f_default);
        NowMtn = SpineMotion.Body.start;
    }

    /// <summary>Scales the skeleton itself, under the size its object keeps.</summary>
    public void SetSkeletonScale(float scale) => spine_?.m_Spine.Node.LocalScale = new(scale, scale, scale);

    public IEnumerator EntryEndCheck()
    {
        while (spine_ is not null && NowMtn == SpineMotion.Body.start && !spine_.m_Spine.IsPlayEnd())
            yield return null;
    }

    /// <summary>Idles as the mode asks: the avatar practises or holds its instrument, the member stands or holds its own.</summary>
    public void InitMotion(CardScene.CardMode cardMode)
    {
        if (isEmoEndMotion)
            EndEmo(isNowEmoId);
        if (spine_ is null)
            return;
        string body,
            face = SpineMotion.Face.f_default;
        bool loop = true;
        if (IsAvatar && cardMode is CardScene.CardMode.PRACTICE or CardScene.CardMode.BLOOMING)
        {
            (body, face) = DefaultMtn();
            loop = false;
        }
        else if (cardMode == CardScene.CardMode.SKILLRODE)
            body = SpineMotion.Body.InstrumentsIdle(InstrumentRow, IsAvatar ? 1 : 0);
        else
            body = SpineMotion.Body.idle;
        spine_.m_Spine.Play(body, loop, MixSeconds).SetFace(face);
        spine_.m_Spine.SetEyeAnim(true);
        NowMtn = body;
    }

    /// <summary>The next step of the avatar's practice idle, with the locked face when there is one.</summary>
    (string Body, string Face) DefaultMtn()
    {
        int index = default_motion_index;
        default_motion_index = (index + 1) % PracticeMotionLoop.Count;
        string face = FaceName(isLockFace && LockFaceNo >= 1 ? LockFaceNo : PracticeFaceLoop[index]);
        return (Master.mSpineBodyMotion.GetMotionName(PracticeMotionLoop[index]), face);
    }

    public void SetMotion(int motion_id, bool is_loop, float mtnTime, int face_id, int Emo_index, bool isMepachi)
    {
        if (spine_ is null)
            return;
        (isLoop_, MtnTime_, isNowEmoId, isEmoEndMotion) = (is_loop, mtnTime, Emo_index, Emo_index != EMO_NONE);
        string body = Master.mSpineBodyMotion.GetMotionName(motion_id);
        string face = FaceName(face_id < 1 ? FACE_DEFAULT : face_id);
        if (body.Length == 0 || face.Length == 0)
            return;
        spine_.m_Spine.Play(body, is_loop, MixSeconds).SetFace(face);
        spine_.m_Spine.SetEyeAnim(isMepachi);
        NowMtn = body;
    }

    public void AddNext(NextMtn next) => nextMtns.Add(next);

    /// <summary>A held motion waits out its time, a finished one gives way to the queue, and then to the idle.</summary>
    public void Update(float time, CardScene.CardMode cardMode)
    {
        int face = isLockFace && LockFaceNo >= 1 ? LockFaceNo : FACE_NONE;
        if (MtnTime_ > 0)
        {
            MtnTime_ -= time;
            if (MtnTime_ > 0)
                return;
            MtnTime_ = 0;
            if (nextMtns.Count == 0)
                InitMotion(cardMode);
            else if (spine_ is null)
                nextMtns.RemoveAt(0);
            else
                PlayNext(face);
            return;
        }
        if (isLoop_ || spine_ is null || !spine_.m_Spine.IsPlayEnd())
            return;
        if (nextMtns.Count == 0)
            InitMotion(cardMode);
        else
        {
            isLoop_ = nextMtns[0].isLoop;
            PlayNext(face);
        }
    }

    void PlayNext(int face)
    {
        var next = nextMtns[0];
        SetMotion(next.next_mtn, next.isLoop, next.timer_, face, EMO_NONE, true);
        nextMtns.RemoveAt(0);
    }

    public bool IsPlayEnd() => spine_ is not null && spine_.m_Spine.IsPlayEnd();

    /// <summary>False only while the named motion plays and has not ended.</summary>
    public bool IsEndMtn(int motion_id) =>
        spine_ is null || NowMtn != Master.mSpineBodyMotion.GetMotionName(motion_id) || spine_.m_Spine.IsPlayEnd();

    public void SetFace(int face_id)
    {
        if (spine_ is not null && FaceName(face_id) is { Length: > 0 } face)
            spine_.m_Spine.SetFace(face);
    }

    public void FaceLock(int face_id)
    {
        SetFace(face_id);
        (isLockFace, LockFaceNo) = (true, face_id);
    }

    /// <summary>Closes the balloon and says the message in it for so many seconds.</summary>
    public void SetMessage(string message, float time)
    {
        textBalloon_?.SetEnd();
        textBalloon_?.SetText(message, time);
    }

    /// <summary>Closes the balloon, forgets the text waiting for it, and loops the plain idle.</summary>
    public void ResetTalk()
    {
        textBalloon_?.SetEnd();
        textBalloon_?.Reset();
        SetMotion(IdleMotion, true, 0, FACE_NONE, EMO_NONE, true);
    }

    public void FaceUnLock() => (isLockFace, LockFaceNo) = (false, 0);

    public void SetEmo(int index) => Emo.GetValueOrDefault(index)?.SetActive(true);

    public void EndEmo(int index) => Emo.GetValueOrDefault(index)?.SetActive(false);

    /// <summary>The instrument's row: the member's own, or the first for the avatar.</summary>
    int InstrumentRow => IsAvatar ? 0 : Master.mChara.Get(chara_id)!.instruments - 1;

    /// <summary>The member plays on the right, the avatar on the left.</summary>
    int InstrumentSide => IsAvatar ? 1 : 0;

    public bool IsInstruments() =>
        spine_ is not null
        && !spine_.m_Spine.IsPlayEnd()
        && (
            IsAvatar
                ? NowMtn == SpineMotion.Body.InstrumentsList[0, 1]
                : NowMtn == SpineMotion.Body.InstrumentsList[InstrumentRow, 0]
                    || NowMtn == SpineMotion.Body.InstrumentsList[InstrumentRow, 1]
        );

    public void SetInstrumentsMotion() =>
        PlayInstrument(SpineMotion.Body.InstrumentsList[InstrumentRow, InstrumentSide]);

    public void SetInstrumentsIdle() => PlayInstrument(SpineMotion.Body.InstrumentsIdle(InstrumentRow, InstrumentSide));

    /// <summary>Queues the instrument's idle, to follow what plays now.</summary>
    public void AddInstrumentsIdle()
    {
        int id = Master.mSpineBodyMotion.GetMotionNo(SpineMotion.Body.InstrumentsIdle(InstrumentRow, InstrumentSide));
        if (id >= 0)
            nextMtns.Add(new(0, id, true));
    }

    void PlayInstrument(string body)
    {
        if (spine_ is null)
            return;
        spine_.m_Spine.Play(body, loop: true, MixSeconds).SetFace(SpineMotion.Face.f_default);
        spine_.m_Spine.SetEyeAnim(true);
        NowMtn = body;
    }

    static string FaceName(int face_id) => Master.mSpineFaceMotion.Get(face_id)?.motionName ?? "";
}
