namespace KelvApp;

/// <summary>How the practice menus' small dialogs come and go.</summary>
static class FreePracticeDialogs
{
    /// <summary>
    /// Waits for the dialog's pictures, plays it in, holds it until it is closed or the back key is pressed, and plays
    /// it out.
    /// </summary>
    public static IEnumerator Show(Animator animator, Sound sound, ReserveFuncGroup reserve, Func<bool> isClosed)
    {
        yield return Wait.While(reserve.Any);
        sound.PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(animator, "In");
        yield return Wait.Until(() => Util.IsPressEscape() || isClosed());
        yield return UIHelper.WaitAnimation(animator, "Out");
    }
}
