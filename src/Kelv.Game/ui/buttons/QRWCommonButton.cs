/*
 * Gives meaning to the presses that the base class follows: OnTap picks the callback of an enabled
 * or a disabled button, and OnHeld runs either the base's single hold or the auto-repeat. Both
 * kinds of hold share OnHold, and m_IsKeepHoldMode tells them apart. The callback setter called
 * last decides the mode, so SetOnKeepHold has to come after the others in a chain.
 */
namespace KelvApp;

/// <summary>The button of every screen: taps, holds, auto-repeat, and taps while disabled. It plays no sound.</summary>
public sealed class QRWCommonButton : QRWButtonBase<QRWCommonButton>
{
    public const string NORMAL_ANIM = "Normal";
    public const string PRESS_ANIM = "Pressed";

    Node? m_NormalObj;
    Node? m_PressObj;
    Node? m_DisableObj;
    SimpleFunc? OnDisableClick;
    bool m_IsKeepHoldMode;

    /// <summary>The first repeat has happened.</summary>
    bool m_IsKeepHold;
    float m_KeepHoldFirstSec = 0.5f;
    float m_KeepHoldKeepSec = 0.1f;

    /// <summary>A disabled button looks it but still takes presses, unlike an inactive one.</summary>
    [NotCopied]
    public bool m_IsDisable { get; set; }

    [NotCopied]
    public bool interactable
    {
        get => m_IsActive;
        set => SetActive(value);
    }

    public bool IsNormalBottunActive => !m_IsDisable && m_IsActive;

    protected override (string, string) AnimParameters => (NORMAL_ANIM, PRESS_ANIM);
    protected override bool TakesTaps => m_IsActive;

    /// <summary>
    /// A template without a disable look goes on showing its normal and pressed looks while
    /// disabled or inactive.
    /// </summary>
    bool LooksEnabled => IsNormalBottunActive || GetDisableObj() is null;

    public Node? GetNormalObj() => m_NormalObj ??= Find("Button/Normal");

    public Node? GetPressObj() => m_PressObj ??= Find("Button/Press");

    public Node? GetDisableObj() => m_DisableObj ??= Find("Button/Disable");

    public override QRWCommonButton SetOnClick(SimpleFunc? callback) =>
        base.SetOnClick(callback).SetKeepHoldMode(false);

    public override QRWCommonButton SetOnHold(SimpleFunc? callback, bool isTapOrHold = true, float sec = 1) =>
        base.SetOnHold(callback, isTapOrHold, sec).SetKeepHoldMode(false);

    public QRWCommonButton SetOnDisableClick(SimpleFunc? callback)
    {
        OnDisableClick = callback;
        return SetKeepHoldMode(false);
    }

    /// <summary>Calls back at the touch, after the first delay and then at each interval. The other setters end this mode.</summary>
    public QRWCommonButton SetOnKeepHold(SimpleFunc? callback, float firstSec = 0.5f, float keepSec = 0.1f)
    {
        (OnHold, m_KeepHoldFirstSec, m_KeepHoldKeepSec) = (callback, firstSec, keepSec);
        return SetKeepHoldMode(true);
    }

    public void SetDisable(bool isDisable)
    {
        m_IsDisable = isDisable;
        RefreshLook();
    }

    protected override void OnPressBegun()
    {
        if (m_IsKeepHoldMode)
            OnHold?.Invoke();
        // Each press waits the first delay again, however far the last one had got.
        m_IsKeepHold = false;
    }

    protected override void OnTap()
    {
        // In repeat mode the touch itself has already called back, so the release must not count
        // as a second call. IsSpent likewise drops the tap of a press whose hold has run, unless
        // the hold was set with isTapOrHold false.
        if (!m_IsActive || m_IsKeepHoldMode || IsSpent)
            return;
        (m_IsDisable ? OnDisableClick : OnClick)?.Invoke();
        m_IsProced = true;
    }

    protected override bool TimesPress => OnHold is not null;

    protected override void OnHeld()
    {
        if (!m_IsKeepHoldMode)
            base.OnHeld();
        else if (m_PressSec >= (m_IsKeepHold ? m_KeepHoldKeepSec : m_KeepHoldFirstSec))
        {
            // With the default delays the calls come at the touch and then no earlier than 0.5,
            // 0.6 and 0.7 s. The clock restarts from zero, so one long frame gives one call and no
            // catching up.
            OnHold?.Invoke();
            (m_IsKeepHold, m_PressSec) = (true, 0);
        }
    }

    protected override void RefreshLook()
    {
        GetNormalObj()?.SetActive(LooksEnabled);
        GetDisableObj()?.SetActive(!LooksEnabled);
        GetPressObj()?.SetActive(false);
    }

    protected override void ShowLook(bool pressed)
    {
        // While the disable look is showing, a press must not bring up the normal or pressed look
        // beside it.
        if (LooksEnabled)
            ShowPair(GetNormalObj(), GetPressObj(), !pressed, pressed);
    }

    QRWCommonButton SetKeepHoldMode(bool on)
    {
        (m_IsKeepHoldMode, m_IsKeepHold) = (on, false);
        return this;
    }
}
