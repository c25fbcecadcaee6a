namespace KelvApp;

/// <summary>What scenes and screens have in common: they open child screens, queue loads and talk to the server.</summary>
public abstract partial class ScreenHost : Component
{
    public ReserveFuncGroup m_Reserve { get; } = new();
    public List<SubScene> m_SubScenes { get; } = [];

    /// <summary>The header and footer. Only the home scene and its screens have them.</summary>
    [NotCopied]
    public Common? m_Common { get; set; }

    public abstract T CreateSubScene<T>()
        where T : SubScene;

    public abstract void ReleaseSubScene(SubScene? child);

    /// <summary>Opens a child, runs it to its end and releases it.</summary>
    /// <param name="prepare">Sets the child up before it runs.</param>
    /// <param name="answer">Reads its result while it still exists.</param>
    public IEnumerator DriveSubScene<T>(Action<T>? prepare = null, Action<T>? answer = null)
        where T : SubScene
    {
        var child = CreateSubScene<T>();
        prepare?.Invoke(child);
        yield return child.Drive();
        answer?.Invoke(child);
        ReleaseSubScene(child);
    }

    /// <summary>Shows a <see cref="SimpleDialog"/> with a text, after the sound <paramref name="se"/> if there is one.</summary>
    private protected IEnumerator ShowDialog(
        string? se,
        ConstText.DialogText? text,
        Action<SimpleDialog>? prepare = null,
        Action<SimpleDialog.Result>? answer = null
    )
    {
        if (se is not null)
            Sound.Get().PlaySe(se);
        yield return DriveSubScene<SimpleDialog>(
            dialog =>
            {
                if (text is not null)
                    dialog.SetText(text);
                prepare?.Invoke(dialog);
            },
            dialog => answer?.Invoke(dialog.result)
        );
    }

    internal IEnumerator ShowYesNo(ConstText.DialogText text, SimpleFunc? onYes, string yesText, string noText) =>
        ShowDialog(
            Sound.Se.OPEN,
            text,
            dialog =>
            {
                dialog.SetType(SimpleDialog.DialogType.CHECK);
                dialog.SetYesNoBtnText(yesText, noText);
            },
            OnOk(onYes)
        );

    private protected static Action<SimpleDialog.Result> OnOk(SimpleFunc? callback) =>
        result =>
        {
            if (result == SimpleDialog.Result.OK)
                callback?.Invoke();
        };

    internal IEnumerator ShowNotice(ConstText.DialogText text, bool playSe = true) =>
        ShowDialog(playSe ? Sound.Se.OPEN : null, text);
}
