/*
 * Picks the eye and mouth pictures of a portrait as time passes. Update takes the seconds since
 * the last call and either lets Blink and MoveLips run or, when eyeType_ or mouthType_ asks for
 * it, holds that part in one state. Both ways lead to SetEye and SetMouth, which put the picture
 * into the material and remember the index, on which the next choice depends.
 */
using static KelvApp.StoryCharacter;

namespace KelvApp;

// Blinking, and lips that move while a voice is heard or for a given time.
public sealed partial class StoryCharaImageObject
{
    public const int EyesOpen = 0;
    public const int EyesHalfShut = 1;
    public const int EyesShut = 2;

    const int EXPRESSION_E_NUM = 3;
    const int MouthClosed = 0;
    const int MouthOpen = 1;
    /// <summary>
    /// Also the divisor in SetMouth, so rest cannot be asked for by index: 4 comes out as 0,
    /// closed.
    /// </summary>
    const int MouthAtRest = 4;
    const float WINK_TIME = 0.1f;
    const int LongestBlinkWait = 7;
    const float SecondsPerMouthShape = 0.07f;
    const float AudibleLevel = 0.01f;

    /// <summary>The last index that an eye or mouth asked for may pass the turn to.</summary>
    const int LastTried = 6;

    readonly float[] spectrum = new float[128];
    AudioSource? activeAudioSource;
    float mouthOperateTimer_;
    float eye_timer_;
    float eye_wink_timer_;
    float mouth_timer_;

    public int eyeType_ { get; set; }
    public int mouthType_ { get; set; }
    public int nowEyeIdx_ { get; private set; }
    public int nowMouthIdx_ { get; private set; }

    public void SetEyeType(int type) => eyeType_ = type;

    public void SetMouthType(int type) => mouthType_ = type;

    public void SetVoice(AudioSource? audio) => activeAudioSource = audio;

    public void SetMouthOperateTimer(float time) => mouthOperateTimer_ = time;

    /// <summary>An entry that the layout did not give passes the turn to the next one, up to <see cref="LastTried"/>.</summary>
    public void SetEye(int _idx)
    {
        // The remainder lets the search wrap round: with no entry for shut eyes, 2 passes to 3,
        // which is 0, open.
        int eyes = _idx % EXPRESSION_E_NUM;
        if (eyes == nowEyeIdx_)
            return;
        nowEyeIdx_ = eyes;
        if (expression[EXPRESSION_E0 + eyes] is not null)
            SetMaterial(PARTS_EYE, EXPRESSION_E0 + eyes);
        else if (_idx < LastTried)
            SetEye(_idx + 1);
    }

    /// <param name="_idx">1 to 3 are the speaking shapes; 0 is closed while a voice goes on, and otherwise at rest.</param>
    public void SetMouth(int _idx)
    {
        int shape = _idx % MouthAtRest;
        // Closed is let through even when unchanged, because its picture turns from closed to rest
        // once the voice stops.
        if (shape != MouthClosed && shape == nowMouthIdx_)
            return;
        if (expression[EXPRESSION_M0 + shape] is null)
        {
            if (_idx < LastTried)
                SetMouth(_idx + 1);
            return;
        }
        bool isHeld = mouthType_ == MOUTH_TYPE_CLOSE;
        bool isSpeaking = mouthOperateTimer_ > 0 || activeAudioSource is { IsPlaying: true };
        int shown = shape == MouthClosed && (isHeld || !isSpeaking) ? MouthAtRest : shape;
        SetMaterial(PARTS_MOUTH, EXPRESSION_M0 + shown);
        // A held mouth shows the rest picture but is remembered as closed; otherwise rest is
        // remembered as 4.
        nowMouthIdx_ = isHeld ? shape : shown;
    }

    /// <summary>Whether the lips should be moving now.</summary>
    public bool AudioCheck()
    {
        if (mouthOperateTimer_ > 0)
            return true;
        if (activeAudioSource is not { IsPlaying: true } voice)
            return false;
        voice.ReadSamples(spectrum);
        return spectrum.Max() >= AudibleLevel;
    }

    public void Update(float time)
    {
        if (eyeType_ == EYE_TYPE_NONE)
            Blink(time);
        else
            SetEye(eyeType_ == EYE_TYPE_CLOSE ? EyesShut : EyesOpen);

        if (mouthType_ == MOUTH_TYPE_NONE)
            MoveLips(time);
        else
            SetMouth(mouthType_ == MOUTH_TYPE_OPEN ? MouthOpen : MouthClosed);
    }

    void Blink(float time)
    {
        if (eye_wink_timer_ > 0)
        {
            eye_wink_timer_ = MathF.Max(0, eye_wink_timer_ - time);
            // The next wait starts as the blink ends: a draw of 3 gives 3.1 seconds with open
            // eyes.
            if (eye_wink_timer_ == 0)
                eye_timer_ = Util.RandInt(0, LongestBlinkWait) + WINK_TIME;
            // The time left selects the phase: 0.08 is half shut, 0.05 shut and 0.02 half shut
            // again. At 0 the eyes are still half shut, and the next call opens them.
            SetEye(
                eye_wink_timer_ switch
                {
                    > 0.09f => EyesOpen,
                    > 0.06f => EyesHalfShut,
                    > 0.03f => EyesShut,
                    _ => EyesHalfShut,
                }
            );
            return;
        }

        SetEye(EyesOpen);
        if (eye_timer_ > 0)
            eye_timer_ -= time;
        else
            eye_wink_timer_ = WINK_TIME;
    }

    void MoveLips(float time)
    {
        // Runs down only here, so a mouth held open or closed by its type also halts the speaking
        // time.
        mouthOperateTimer_ = MathF.Max(0, mouthOperateTimer_ - time);
        if (mouth_timer_ > 0)
            mouth_timer_ = MathF.Max(0, mouth_timer_ - time);
        else if (AudioCheck())
        {
            int shape = Util.RandInt(1, nowMouthIdx_ == MouthClosed ? 3 : 2);
            // Drawing the present shape moves on to the next, so that the lips keep changing: with
            // 2 showing, a draw of 2 asks for 3.
            SetMouth(shape == nowMouthIdx_ ? shape + 1 : shape);
            mouth_timer_ = SecondsPerMouthShape;
        }
        else
            SetMouth(MouthClosed);
    }
}
