/*
 * Offers a scene's routines ready-made dialogs, from plain notices to the way back to the title.
 * The notices and the yes/no question return to the caller once they are done, whereas
 * TitleBackDialogStep ends in a scene change.
 */
namespace KelvApp;

public abstract partial class SceneBase
{
    /// <summary>The way out after a failure that cannot be mended: the text, a fade, the title. It never returns.</summary>
    public IEnumerator TitleBackDialogStep(ConstText.DialogText text)
    {
        yield return ReturnToTitle(text);
        // The scene changes at the end of the frame, and this wait keeps the caller's next lines
        // from running before that.
        yield return Wait.Until(() => false);
    }

    public IEnumerator ConnectGachaErrorDialogStep() => TitleBackDialogStep(ConstText.ConnectGachaError());

    public IEnumerator DialogStep(ConstText.DialogText text) => ShowNotice(text);

    public override IEnumerator SimpleDialogStep(ConstText.DialogText text, bool playSe = true) =>
        ShowNotice(text, playSe);

    public IEnumerator DialogStepYesNo(ConstText.DialogText text, SimpleFunc? onYes, string yesText, string noText) =>
        ShowYesNo(text, onYes, yesText, noText);

    public IEnumerator NotEnoughMovieCapacityDialogStep() => DialogStep(ConstText.NotEnoughMovieCapacityError());

    public IEnumerator NotEnoughCapacityDialogStep(long size = 0)
    {
        Root.Get().SetConnectingEffect(false);
        yield return DriveSubScene<CacheClearDialog>();
    }

    IEnumerator ReturnToTitle(ConstText.DialogText text)
    {
        var (root, sound) = (Root.Get(), Sound.Get());
        root.HideDownloadWindow();
        root.SetConnectingEffect(false);
        sound.PlaySe(Sound.Se.OPEN);
        var dialog = CreateSubScene<SimpleDialog>();
        dialog.SetText(text);
        dialog.SetFront();
        yield return dialog.Drive();

        var fade = root.IsFade() ? null : StartRoutine(root.FadeToBlack());
        // The black fade runs alongside the music fade. The music is waited for if it is playing
        // or if the screen was already covered; otherwise the black fade is.
        yield return fade is null || sound.IsPlayingBgm() ? sound.FadeOutBgm(Sound.FADEOUT_BGM) : fade;

        root.Get<IAPManager>().setSvrConnectStatus(IAPManager.SvrConnectStatus.NG);
        // Released only after the wait, and before the scene change is requested.
        ReleaseSubScene(dialog);
        RequestScene(Scene.TITLE);
    }
}
