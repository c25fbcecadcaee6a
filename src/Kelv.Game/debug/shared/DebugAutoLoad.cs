namespace KelvApp;

/// <summary>The switch that loads the art at every step: off at first, its tick under the panel's "AutoLoadButton".</summary>
public sealed class DebugAutoLoad
{
    readonly Node m_Check;
    readonly Action m_Load;

    public bool IsOn { get; private set; }

    public DebugAutoLoad(Node ui, Action load)
    {
        m_Check = ui.Get("AutoLoadButton/CheckBox/Check");
        m_Check.SetActive(false);
        m_Load = load;
    }

    /// <summary>Turns the switch over; turned on, it loads the art of the entry in view at once.</summary>
    public void Toggle()
    {
        IsOn = !IsOn;
        m_Check.SetActive(IsOn);
        Stepped();
    }

    /// <summary>Loads the art after a step, when the switch is on.</summary>
    public void Stepped()
    {
        if (IsOn)
            m_Load();
    }
}
