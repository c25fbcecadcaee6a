namespace KelvApp;

/// <summary>Moves the player's game clock on the server to a picked moment, or back to the real time.</summary>
public sealed partial class DebugLocalTime : DebugToolScene
{
    UIDialog m_UIDialog = null!;

    public override IEnumerator Drive() => MainStep();

    protected override bool HidesCommonParts => false;

    public override void SetActiveThisScene(bool active) { }

    protected override void OnToolCreate(float depth)
    {
        m_UIDialog = new UIDialog(this, Get("UICanvas/UI"));
    }

    IEnumerator MainStep() => m_UIDialog.Drive();

    /// <summary>Presets the pickers; false, and nothing changed, for no date or one of a period without end.</summary>
    public bool SetUIDate(Date? date) => m_UIDialog.SetUIDate(date);

    public IEnumerator ShowSimpleDialog(ConstText.DialogText text, SimpleDialog.DialogType type, bool playSe) =>
        SimpleDialogStep(text, type, playSe);
}
