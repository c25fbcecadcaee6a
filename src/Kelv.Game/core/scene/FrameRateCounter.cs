namespace KelvApp;

/// <summary>Keeps <see cref="Util.fps"/> up to date.</summary>
public sealed class FrameRateCounter : Component
{
    int frameCount_;
    float nextTime_;

    protected override void OnCreate() => BeginSecond();

    protected override void OnUpdate()
    {
        frameCount_++;
        if (Util.RealTime >= nextTime_)
            BeginSecond();
    }

    // Real time, since game time always advances by the same step and could never show a slow frame.
    void BeginSecond()
    {
        Util.fps = frameCount_;
        frameCount_ = 0;
        nextTime_ = Util.RealTime + 1;
    }
}
