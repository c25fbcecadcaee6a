/*
 * Times a press frame by frame: pointer down zeroes the clock and the delay index, and OnUpdate
 * calls back whenever the clock reaches the current delay. Lifting or leaving stops the timing but
 * keeps the clock, which the click reads to tell a tap.
 */
namespace KelvApp;

/// <summary>Calls one callback for a tap and, while held, after each of a series of delays, the last of which repeats.</summary>
public sealed class ButtonHold : Component, IPointerHandler
{
    SimpleFunc? callBack;
    List<float> callBackTime = [];
    int callBackTimeIndex;
    float pressTime_;
    bool isPressed_;
    bool isOnce_;

    /// <summary>
    /// With delays 0.5 and 0.1 the first wait is 0.5 s and each later one 0.1 s; with no delays it
    /// is 1 s.
    /// </summary>
    float Delay => callBackTime is [] ? 1 : callBackTime[Math.Min(callBackTimeIndex, callBackTime.Count - 1)];

    public void SetCallBack(SimpleFunc? callback, bool once = false) => (callBack, isOnce_) = (callback, once);

    public void SetCallBack(SimpleFunc? callback, IEnumerable<float> delays, bool once = false)
    {
        SetCallBack(callback, once);
        (callBackTime, callBackTimeIndex) = ([.. delays], 0);
    }

    public void OnReset() => isPressed_ = false;

    public void OnPointerDown(PointerEvent pointer) => (isPressed_, pressTime_, callBackTimeIndex) = (true, 0, 0);

    public void OnPointerUp(PointerEvent pointer) => OnReset();

    public void OnPointerExit(PointerEvent pointer) => OnReset();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pressTime_ < Delay)
            callBack?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!isPressed_)
            return;
        pressTime_ += App.Time.DeltaTime;
        if (pressTime_ < Delay || callBack is null)
            return;
        callBack();
        // Once mode leaves the clock at or past the delay, so the click that ends this press does
        // not call back again.
        if (isOnce_)
            OnReset();
        else
            (pressTime_, callBackTimeIndex) = (0, callBackTimeIndex + 1);
    }
}
