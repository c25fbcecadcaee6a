namespace KelvApp;

/// <summary>A button that a tap turns on and off. Its callback runs before the state flips.</summary>
public sealed class QRWCommonSwitchButton : QRWButtonBase<QRWCommonSwitchButton>
{
    public const string NORMAL_ANIM = "OnNormal";
    public const string PRESS_ANIM = "OnPressed";

    public bool isOnOffFlag = true;

    bool m_IsInteractable = true;

    [NotCopied]
    public bool interactable
    {
        get => m_IsInteractable;
        set
        {
            m_IsInteractable = value;
            RefreshLook();
        }
    }

    public bool IsActive => m_IsInteractable && m_IsActive;

    protected override (string, string) AnimParameters => (NORMAL_ANIM, PRESS_ANIM);
    protected override bool TakesTaps => IsActive;

    Node? m_NormalObj => field ??= Find("Button/OnNormal");
    Node? m_PressObj => field ??= Find("Button/OnPress");
    Node? m_OffNormalObj => field ??= Find("Button/OffNormal");
    Node? m_OffPressObj => field ??= Find("Button/OffPress");

    /// <param name="isInScrollView">Lets a press survive, for lists that refill their rows every frame.</param>
    public void setSwitchFlag(bool flag, bool isInScrollView = false)
    {
        isOnOffFlag = flag;
        if (isInScrollView)
            OnRelease();
        else
            EndPress();
    }

    protected override void OnTap()
    {
        if (IsActive && OnClick is not null && !IsSpent)
        {
            OnClick();
            m_IsProced = true;
        }
        // A callback that set the state itself has ended the press, and its value stands.
        if (m_IsPress)
            isOnOffFlag = !isOnOffFlag;
    }

    protected override void RefreshLook()
    {
        if (isOnOffFlag)
        {
            m_NormalObj?.SetActive(true);
            m_OffNormalObj?.SetActive(false);
        }
        m_PressObj?.SetActive(false);
        m_OffPressObj?.SetActive(false);
    }

    protected override void ShowLook(bool pressed)
    {
        if (!IsActive)
            return;
        ShowPair(m_NormalObj, m_PressObj, isOnOffFlag && !pressed, isOnOffFlag && pressed);
        ShowPair(m_OffNormalObj, m_OffPressObj, !isOnOffFlag && !pressed, !isOnOffFlag && pressed);
    }
}
