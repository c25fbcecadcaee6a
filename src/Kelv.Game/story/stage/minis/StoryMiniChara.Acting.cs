namespace KelvApp;

// Body motions, the face, the mouth and footsteps.
public sealed partial class StoryMiniChara
{
    public const int MOTION_TYPE_DRINK = 5;
    public const int MOTION_TYPE_ONIGIRI = 6;
    public const int MOTION_TYPE_HAPPY = 8;
    public const int MOTION_TYPE_DEFAULT_STAND = 10;
    public const int MOTION_TYPE_DEFAULT_SIT = 13;
    public const int MOTION_TYPE_TALK = 16;
    public const int MOTION_TYPE_MOVE = 18;
    public const int MOTION_TYPE_RUN = 19;
    public const int MOTION_TYPE_GIFT = 28;
    public const int MOTION_TYPE_CAKE = 29;
    public const int MOTION_TYPE_POSE = 31;
    public const int MOTION_TYPE_POSE_GIRL = 32;
    public const int MOTION_TYPE_SP1 = 1001;

    /// <summary>The mouth moves when the character talks; with any other type it keeps still.</summary>
    public const int MOUTH_NORMAL = 0;
    public const int MOUTH_DEFAULT = 1;
    public const int MOUTH_OPEN = 2;
    public const float UsualBlend = 0.2f;

    const int MOVE_SE_CHANNEL = 6;
    const int FirstVersionWithOwnGiftMotions = ConstData.Version_1_23_00;
    const int NoFace = -1;
    const float SecondsPerMouthShape = 0.12f;
    const float AudibleLevel = 0.01f;

    /// <summary>The distance walked between two footsteps.</summary>
    const float Stride = 60;

    readonly float[] spectrum = new float[128];
    int nowExpressionFaceID_,
        nowMouthType_;
    int nextMotionID1_,
        nextMotionID2_;

    // Faces that go with the motions; kept with them, and shown by no one.
    int nowFaceID_ = NoFace,
        nextFaceID_ = NoFace;

    /// <summary>The blend given with the last action.</summary>
    float isActionMixVal_ = UsualBlend;
    float motionTimer_;
    string nowAnim_ = "";
    string footStep_ = "";
    float moveSeInterval_;
    AudioSource? activeAudioSource_;
    float mouthTimeLeft;

    public int nowMotionID_ { get; private set; }

    public bool isActionFlag_ { get; private set; }
    public bool isActionLoopFlag_ { get; private set; }

    /// <summary>Rounds of the motion that are still to be played.</summary>
    public int isActionLoopCnt_ { get; private set; }

    /// <summary>The owner plays a sound with the action. The flag falls when the action's last round ends.</summary>
    public bool isActionSeFlag_ { get; set; }

    /// <summary>Becomes 1 when an action with a sound has been played to its end.</summary>
    public int isActionSeInitType_ { get; set; }
    public int isActionSeChannel_ { get; set; }

    /// <summary>The present face lasts for the next motion only.</summary>
    public bool isFaceDafaultFlag { get; set; }

    /// <summary>The owner shows a line of this character.</summary>
    public bool isTalk_ { get; set; }

    /// <summary>Motions change without blending.</summary>
    public bool IsInterpolationOff { get; set; }

    /// <summary>An action is under way, or waiting, that will end by itself.</summary>
    public bool IsActing => isActionFlag_ && !(isActionLoopFlag_ && isActionLoopCnt_ <= 0);

    static MSpineBodyMotion BodyMotions => MasterData.Get().mSpineBodyMotion;

    /// <param name="eye">Not used.</param>
    /// <param name="mouth">Not used.</param>
    /// <param name="reset">Starts over even when the animation is playing.</param>
    public void SetSpinePlay(string animation, bool eye, bool mouth, bool reset, bool range, bool loop, float blend)
    {
        if (!reset && animation == nowAnim_)
            return;
        nowAnim_ = animation;
        if (spine_ is null)
            return;
        if (range)
            spine_.m_Spine.PlayRange(animation);
        else
            spine_.m_Spine.Play(animation, loop, IsInterpolationOff ? 0 : blend);
        ShowFace();
        if (isFaceDafaultFlag)
            (isFaceDafaultFlag, nowExpressionFaceID_) = (false, NoFace);
    }

    /// <returns>False when it has that face already.</returns>
    public bool SetExpressionFace(int faceId)
    {
        if (faceId == nowExpressionFaceID_)
            return false;
        nowExpressionFaceID_ = faceId;
        ShowFace();
        return true;
    }

    /// <param name="back">The motion that follows the action.</param>
    /// <param name="atOnce">Otherwise the present motion finishes its round first.</param>
    /// <param name="faceId">The face that goes with the action.</param>
    public void SetAction(
        int action,
        int back,
        bool atOnce,
        bool loop,
        int loopCount = 0,
        float blend = UsualBlend,
        int faceId = NoFace
    )
    {
        if (IsRest(action))
            isActionSeFlag_ = false;
        else
            isActionFlag_ = true;
        (isActionMixVal_, isActionLoopFlag_, isActionLoopCnt_) = (blend, loop, loopCount);
        if (atOnce)
        {
            if (action != nowMotionID_)
                motionTimer_ = 0;
            (nowMotionID_, nextMotionID1_, nextMotionID2_, nowFaceID_) = (action, back, back, faceId);
        }
        else
            (nextMotionID1_, nextMotionID2_, nextFaceID_) = (action, back, faceId);
    }

    /// <summary>Goes on to the next motion now, unless the action loops.</summary>
    public void EndAction()
    {
        if (nowMotionID_ == nextMotionID1_ || isActionLoopFlag_)
            return;
        if (!IsRest(nowMotionID_))
            isActionFlag_ = false;
        (isActionLoopCnt_, motionTimer_) = (0, 0);
        (nowMotionID_, nextMotionID1_, nowFaceID_) = (nextMotionID1_, nextMotionID2_, nextFaceID_);
    }

    public void ResetActionFlag() => isActionFlag_ = false;

    public void SetMouthType(int type) => nowMouthType_ = type;

    public void SetVoice(AudioSource? voice)
    {
        StopTalkMouth();
        (activeAudioSource_, mouthTimeLeft) = (voice, 0);
    }

    public void SetVoice(float seconds)
    {
        StopTalkMouth();
        (activeAudioSource_, mouthTimeLeft) = (null, seconds);
    }

    public void StopVoice() => SetVoice(0);

    public void SetTalkMouth() => spine_?.m_Spine.SetMouthAnim(true, SecondsPerMouthShape);

    public void StopTalkMouth() => spine_?.m_Spine.SetMouthAnim(false, SecondsPerMouthShape);

    public bool IsTalkMouth() => nowMouthType_ == MOUTH_NORMAL && (mouthTimeLeft > 0 || IsAudioPlaying());

    public bool IsAudioPlaying() => activeAudioSource_ is { IsPlaying: true };

    /// <summary>Whether there is something to be heard at this moment.</summary>
    public bool AudioCheck()
    {
        if (mouthTimeLeft > 0)
            return true;
        if (!IsAudioPlaying())
            return false;
        activeAudioSource_!.ReadSamples(spectrum);
        return spectrum.Any(sample => sample >= AudibleLevel);
    }

    /// <param name="floor">The kind of floor; empty for silent steps.</param>
    public void SetMoveSe(string floor) => footStep_ = floor;

    static bool IsRest(int motionId) => motionId is MOTION_TYPE_DEFAULT_STAND or MOTION_TYPE_DEFAULT_SIT;

    void ShowFace()
    {
        if (MasterData.Get().mSpineFaceMotion.Get(nowExpressionFaceID_) is { } face)
            spine_?.m_Spine.SetFace(face.motionName);
    }

    void UpdateMotion(float step, float blend)
    {
        int motionId = nowMotionID_ == MOTION_TYPE_MOVE ? moveMotionID_ : nowMotionID_;
        if (BodyMotions.Get(motionId)?.motionName is { } animation)
        {
            if (motionId == MOTION_TYPE_GIFT && ConstData.ServerVersion >= FirstVersionWithOwnGiftMotions)
                animation += $"_{nowCharaID_:000}";
            bool loops =
                nowMotionID_ is MOTION_TYPE_DEFAULT_STAND or MOTION_TYPE_MOVE
                || isActionLoopFlag_
                || isActionLoopCnt_ > 1;
            SetSpinePlay(animation, eye: false, mouth: false, reset: false, range: false, loops, blend);
        }

        if (
            (motionTimer_ += step)
            < (spine_?.m_Spine.m_SkeletonAnimation.Current(KelvSpine.MotionTrack.Body)?.Duration ?? 0)
        )
            return;
        motionTimer_ = 0;
        if (isActionLoopCnt_ > 0)
        {
            isActionLoopCnt_--;
            return;
        }
        if (isActionSeFlag_)
            (isActionSeFlag_, isActionSeInitType_) = (false, 1);
        EndAction();
    }

    void UpdateFootsteps()
    {
        if (footStep_ == "" || nowMotionID_ is not (MOTION_TYPE_MOVE or MOTION_TYPE_RUN))
            return;
        if (Sound.Get().IsPlayingSeChannel(MOVE_SE_CHANNEL))
            moveSeInterval_ = moveSpeed_ > 0 ? Stride / moveSpeed_ : 0.1f;
        else if (moveSeInterval_ > 0)
            moveSeInterval_ -= App.Time.UnscaledDeltaTime;
        else if (MasterData.Get().mStorySeConstData.getElem(FootStepId()) is { } sound)
            Sound
                .Get()
                .LoadAndPlaySeChannel(
                    svrAssetManager_,
                    sound.filename_,
                    MOVE_SE_CHANNEL,
                    UserData.Get().config.se_volume,
                    false,
                    false
                );
    }

    int FootStepId() =>
        SubEvent.StorySoundManager.ConvBackGroundDependFootStep(
            footStep_,
            SubEvent.StorySoundManager.GetFootStepIDOneStep()
        );

    /// <summary>The timed mouth runs down only while the mouth may talk, so that a held mouth keeps its time.</summary>
    void UpdateMouth(float step)
    {
        if (!IsTalkMouth())
        {
            StopTalkMouth();
            return;
        }
        bool timed = mouthTimeLeft > 0;
        mouthTimeLeft = MathF.Max(0, mouthTimeLeft - step);
        if (timed ? mouthTimeLeft == 0 : !IsAudioPlaying())
            StopVoice();
        else if (AudioCheck())
            SetTalkMouth();
        else
            StopTalkMouth();
    }
}
