namespace KelvApp;

/// <summary>A speech balloon that is sized to its text, flips open, stays a while and flips shut.</summary>
public sealed class TextBalloon : Component
{
    public const int TIP_DIR_LEFT = 0;
    public const int TIP_DIR_RIGHT = 1;

    public const int TIP_POS_CENTER = 0;
    public const int TIP_POS_LEFT = 1;
    public const int TIP_POS_RIGHT = 2;

    public const int STATE_NONE = 0;
    public const int STATE_ST = 1;
    public const int STATE_ACTIVE = 2;
    public const int STATE_FIN = 3;

    const float MIN_WIDTH = 124;
    const float MIN_HEIGHT = 84;

    /// <summary>The distance that the tip keeps from the body's end.</summary>
    const float NICHE_SPACE = 60;
    const float TIME_OPEN = 0.2f;
    const float TIME_CLOSE = 0.1f;
    const float EdgeOn = 90;

    static readonly Vector2 Padding = new(40, 20);

    /// <summary>Shows <see cref="debugText_"/> once, to try a template out.</summary>
    public bool debugFlag_;
    public string debugText_ = "";

    int nowTipDir_ = TIP_DIR_RIGHT;
    int nowTipPos_ = TIP_POS_CENTER;
    int nowState_ = STATE_NONE;
    (string Text, float Seconds)? next_;
    float time_;
    float timer_;
    bool endFlag_;

    /// <summary>A closed balloon whose tip ends at its origin.</summary>
    public static Node Template(string name) =>
        new Node(
            name,
            Kit.Box(
                    "Base",
                    Theme.Card with
                    {
                        Radius = 24,
                        Stroke = Theme.Gold,
                        StrokeWidth = 2,
                    },
                    Kit.Label("Text").Set<Text>(text => (text.Fit, text.Wrap) = (TextFit.Overflow, false))
                )
                .Pivoted(0.5f, 0)
                .At(0, 21),
            Kit.Picture("Tip", "ui/ornament/balloon_tip", 32, 24).At(0, 12)
        )
            .Wired(balloon => balloon.LocalAngles = new(EdgeOn, 0, 0))
            .With<TextBalloon>();

    public int GetState() => nowState_;

    /// <summary>While a balloon is up the text waits its turn, in place of any other that waits.</summary>
    /// <param name="time">In seconds; 0 or less keeps it up until <see cref="SetEnd"/>.</param>
    public void SetText(string text, float time)
    {
        if (nowState_ != STATE_NONE)
        {
            next_ = (text, time);
            return;
        }

        var (body, label) = (Get("Base"), Get<Text>("Base/Text"));
        label.Value = text;
        label.Node.Size = new(label.PreferredWidth, label.PreferredHeight);
        body.Size = Vector2.Max(label.Node.Size + Padding, new(MIN_WIDTH, MIN_HEIGHT));
        Get("Tip").LocalAngles = new(0, nowTipDir_ == TIP_DIR_LEFT ? 180 : 0, 0);
        float reach = body.Width / 2 - NICHE_SPACE;
        body.SetPosX(
            nowTipPos_ switch
            {
                TIP_POS_LEFT => reach,
                TIP_POS_RIGHT => -reach,
                _ => 0,
            }
        );
        (time_, nowState_, endFlag_) = (time, STATE_ST, false);
    }

    public void SetEnd() => endFlag_ = true;

    /// <summary>A negative tip direction or position keeps the present one. They apply from the next text on.</summary>
    public void Set(float x, float y, float z, int tipDir = -1, int tipPos = -1)
    {
        Node.LocalPosition = new(x, y, z);
        nowTipDir_ = tipDir >= 0 ? tipDir : nowTipDir_;
        nowTipPos_ = tipPos >= 0 ? tipPos : nowTipPos_;
    }

    public void Reset() => next_ = null;

    protected override void OnUpdate()
    {
        UpdateManager(App.Time.DeltaTime);
        if (!debugFlag_)
            return;
        debugFlag_ = false;
        SetText(debugText_, debugText_.Length * 0.1f + 2);
    }

    void UpdateManager(float seconds)
    {
        switch (nowState_)
        {
            case STATE_ST:
                Flip(seconds, TIME_OPEN, from: EdgeOn, to: 0, STATE_ACTIVE);
                break;
            case STATE_ACTIVE:
                if (time_ > 0 && (timer_ += seconds) >= time_)
                    (timer_, endFlag_) = (0, true);
                if (endFlag_)
                    nowState_ = STATE_FIN;
                break;
            case STATE_FIN:
                Flip(seconds, TIME_CLOSE, from: 0, to: EdgeOn, STATE_NONE);
                if (nowState_ == STATE_NONE)
                    endFlag_ = false;
                break;
            case STATE_NONE when next_ is var (text, time):
                next_ = null;
                SetText(text, time);
                break;
        }
    }

    void Flip(float seconds, float length, float from, float to, int nextState)
    {
        timer_ = MathF.Min(timer_ + seconds, length);
        Node.LocalAngles = new(float.Lerp(from, to, timer_ / length), 0, 0);
        if (timer_ >= length)
            (timer_, nowState_) = (0, nextState);
    }
}
