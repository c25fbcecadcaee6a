namespace Kelv.Engine;

/// <summary>A control that a tap switches on and off.</summary>
public class Toggle : Control
{
    bool isOn;

    /// <summary>Called with the new state, whether the player or code changed it.</summary>
    [NotCopied]
    public Action<bool>? Changed { get; set; }

    /// <summary>Shown while the toggle is on.</summary>
    public Node? Mark
    {
        get;
        set
        {
            field = value;
            SetSilently(isOn);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetSilently(value);
            if (value)
                Group?.SwitchOffOthers(this);
            Changed?.Invoke(value);
        }
    }

    ToggleGroup? Group => Node?.FindAbove<ToggleGroup>();

    public void SetSilently(bool on)
    {
        isOn = on;
        Mark?.SetActive(on);
    }

    protected override void OnClick(PointerEvent pointer) => IsOn = !IsOn || Group is { AllowsNone: false };
}

/// <summary>Lets only one of the toggles below its node be on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a tap on the chosen toggle switches it off.</summary>
    public bool AllowsNone { get; set; }

    internal void SwitchOffOthers(Toggle chosen)
    {
        foreach (Toggle toggle in Node.AllBelow<Toggle>())
        {
            if (toggle != chosen && toggle.Node.FindAbove<ToggleGroup>() == this)
                toggle.IsOn = false;
        }
    }
}
