namespace KelvApp;

// Body motions, the face, the mouth and footsteps.
public sealed partial class StoryMiniChara
{
    public const int MOTION_TYPE_DEFAULT_STAND = 10;
    public const int MOTION_TYPE_DEFAULT_SIT = 13;
    public const int MOTION_TYPE_MOVE = 18;
    public const int MOTION_TYPE_RUN = 19;
    public const int MOTION_TYPE_GIFT = 28;

    /// <summary>The mouth moves when the character talks; with any other type it keeps still.</summary>
    public const int MOUTH_NORMAL = 0;
    public const int MOUTH_DEFAULT = 1;
    public const float UsualBlend = 0.2f;

    const int MOVE_SE_CHANNEL = 6;
    const int FirstVersionWithOwnGiftMotions = ConstData.Version_1_23_00;
    const float SecondsPerMouthShape = 0.12f;
    const float AudibleLevel = 0.01f;

    /// <summary>The distance walked between two footsteps.</summary>
    const float Stride = 60;

    readonly float[] spectrum = new float[128];
    int nowExpressionFaceID_, nowMouthType_;
    int nextMotionID1_, nextMotionID2_;
    float motionTimer_;
    bool isActionFlag_, isActionLoopFlag_;

    /// <summary>Rounds of the motion that are still to be played.</summary>
    int isActionLoopCnt_;
    string nowAnim_ = "";
    string footStep_ = "";
    float moveSeInterval_;
    AudioSource? activeAudioSource_;
    float mouthTimeLeft;

    public int nowMotionID_ { get; private set; }

    /// <summary>Motions change without blending.</summary>
    public bool IsInterpolationOff { get; set; }

    /// <summary>An action is under way, or waiting, that will end by itself.</summary>
    public bool IsActing => isActionFlag_ && !(isActionLoopFlag_ && isActionLoopCnt_ <= 0);

    static MSpineBodyMotion BodyMotions => MasterData.Get().mSpineBodyMotion;

    /// <param name="reset">Starts over even when the animation is playing.</param>
    public void SetSpinePlay(string animation, bool reset, bool range, bool loop, float blend)
    {
        if (!reset && animation == nowAnim_)
            return;
        nowAnim_ = animation;
        if (range)
            spine_?.m_Spine.PlayRange(animation);
        else
            spine_?.m_Spine.Play(animation, loop, IsInterpolationOff ? 0 : blend);
        ShowFace();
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
    public void SetAction(int action, int back, bool atOnce, bool loop, int loopCount = 0)
    {
        isActionFlag_ |= !IsRest(action);
        (isActionLoopFlag_, isActionLoopCnt_) = (loop, loopCount);
        (nextMotionID1_, nextMotionID2_) = (atOnce ? back : action, back);
        if (atOnce && action != nowMotionID_)
            (nowMotionID_, motionTimer_) = (action, 0);
    }

    /// <summary>Goes on to the next motion now, unless the action loops.</summary>
    public void EndAction()
    {
        if (isActionLoopFlag_)
            return;
        if (nowMotionID_ != nextMotionID1_)
            (nowMotionID_, nextMotionID1_, motionTimer_, isActionLoopCnt_) = (nextMotionID1_, nextMotionID2_, 0, 0);
        isActionFlag_ &= nowMotionID_ != nextMotionID1_;
    }

    public void SetMouthType(int type) => nowMouthType_ = type;

    public void SetVoice(AudioSource? voice) => (activeAudioSource_, mouthTimeLeft) = (voice, 0);

    public void SetVoice(float seconds) => (activeAudioSource_, mouthTimeLeft) = (null, seconds);

    public void StopVoice()
    {
        SetVoice(0);
        spine_?.m_Spine.SetMouthAnim(false, SecondsPerMouthShape);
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
            bool loops = nowMotionID_ is MOTION_TYPE_DEFAULT_STAND or MOTION_TYPE_MOVE || isActionLoopFlag_ || isActionLoopCnt_ > 1;
            SetSpinePlay(animation, reset: false, range: false, loops, blend);
        }

        if ((motionTimer_ += step) < (spine_?.m_Spine.m_SkeletonAnimation.Current(KelvSpine.MotionTrack.Body)?.Duration ?? 0))
            return;
        motionTimer_ = 0;
        if (isActionLoopCnt_ > 0)
            isActionLoopCnt_--;
        else if (!isMoveFlag_)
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
            Sound.Get().LoadAndPlaySeChannel(svrAssetManager_, sound.filename_, MOVE_SE_CHANNEL, UserData.Get().config.se_volume, false, false);
    }

    int FootStepId() => SubEvent.StorySoundManager.ConvBackGroundDependFootStep(footStep_, SubEvent.StorySoundManager.GetFootStepIDOneStep());

    void UpdateMouth(float step)
    {
        mouthTimeLeft = MathF.Max(0, mouthTimeLeft - step);
        spine_?.m_Spine.SetMouthAnim(nowMouthType_ == MOUTH_NORMAL && (mouthTimeLeft > 0 || AudioCheck()), SecondsPerMouthShape);
    }

    bool AudioCheck()
    {
        if (activeAudioSource_ is not { IsPlaying: true } voice)
        {
            activeAudioSource_ = null;
            return false;
        }
        voice.ReadSamples(spectrum);
        return spectrum.Any(sample => sample >= AudibleLevel);
    }
}
