namespace KelvApp;

/// <summary>For rows of <see cref="Kit.Choice"/> buttons.</summary>
public static class ChoiceButtons
{
    /// <summary>Has each button report its place in the row when it is tapped.</summary>
    public static void OnChoose(this List<QRWCommonButton> buttons, Action<int> choose)
    {
        foreach (var (index, button) in buttons.Index())
            button.SetOnClick(() => choose(index));
    }

    /// <summary>Disables the chosen button, which marks it, and enables the others.</summary>
    public static void MarkChosen(this List<QRWCommonButton> buttons, int chosen)
    {
        foreach (var (index, button) in buttons.Index())
            button.SetDisable(index == chosen);
    }
}
