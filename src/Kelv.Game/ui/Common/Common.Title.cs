/*
 * Sets the screen's title and animates it. Two animators are involved: the one on the label slides
 * the text in and out, while those on the label's parent and on the back button fade the block.
 * Each title method first checks for the label, so a frame without one only skips that part.
 */
namespace KelvApp;

public sealed partial class Common
{
    /// <summary>
    /// Kept even when the frame has no label to show it.
    /// </summary>
    public string SceneName { get; private set; } = "";

    /// <summary>The title label, which a frame may leave out: the title's animations then do nothing.</summary>
    Node? TitleBaseObj_ => frame.Find(TitleBlock + "/TitleBaseObj");

    public void SetSceneName(string name, bool isTitleAnim = true)
    {
        SceneName = name;
        TitleBaseObj_?.Get<Text>("TitleBase/TextMask/Text").Value = name;
        if (isTitleAnim)
            HeaderLeftAnimDefaultIN();
    }

    public void SetSceneNameAndAnimIn(string name)
    {
        // The default pose is skipped here because the slide follows at once. That slide is
        // forced, since "In" may still be the current state from the previous title.
        SetSceneName(name, isTitleAnim: false);
        HeaderLeftAnimIN(forceAnim: true);
    }

    /// <param name="forceAnim">Starts over when the state is playing already.</param>
    public void HeaderLeftAnimIN(bool forceAnim = false)
    {
        // Needs an active label, whereas HeaderLeftAnimOUT only needs one to exist.
        if (TitleBaseObj_ is { ActiveSelf: true } label)
            Play(HeaderLeftAnim(label), "In", forceAnim);
    }

    public void HeaderLeftAnimOUT(bool forceAnim = false)
    {
        if (TitleBaseObj_ is { } label)
            Play(HeaderLeftAnim(label), "Out", forceAnim);
    }

    public IEnumerator HeaderLeftAnimOUT2(bool forceAnim = false)
    {
        if (TitleBaseObj_ is null)
            yield break;
        // Starts the slide before waiting, so the wait applies to "Out".
        HeaderLeftAnimOUT(forceAnim);
        yield return HeaderLeftAnimInEnd();
    }

    public void HeaderLeftAnimDefaultIN()
    {
        if (TitleBaseObj_ is { ActiveSelf: true } label)
            Play(HeaderLeftAnim(label), "CommonTitleInDefault");
    }

    public void HeaderLeftAnimDefaultOUT()
    {
        if (TitleBaseObj_ is { } label)
            Play(HeaderLeftAnim(label), "CommonTitleOutDefault");
    }

    /// <summary>
    /// Waits on the text's animator whichever state it is in. Without a label, the empty sequence
    /// ends at once.
    /// </summary>
    public IEnumerator HeaderLeftAnimInEnd() =>
        TitleBaseObj_ is { } label
            ? UIHelper.WaitAnimation(HeaderLeftAnim(label))
            : Enumerable.Empty<object>().GetEnumerator();

    public void HeaderLeftAnimIn() => FadeTitleBlock("CommonHeaderLeftTitle_FadeIn", "CommonHeaderLeftBack_FadeIn");

    public void HeaderLeftAnimOut() => FadeTitleBlock("CommonHeaderLeftTitle_FadeOut", "CommonHeaderLeftBack_FadeOut");

    public void SetActiveTitle(bool isActive) => Reveal(frame.Get<CanvasGroup>(TitleBlock), isActive);

    public void SetActiveTitleLabel(bool isActive)
    {
        if (TitleBaseObj_ is { } label)
            Reveal(label.Get<CanvasGroup>(), isActive);
    }

    static Animator HeaderLeftAnim(Node label) => label.Get<Animator>("TitleBase");

    /// <summary>
    /// Changes alpha and pointer handling but leaves the node active, so the ActiveSelf tests above
    /// still pass for a hidden title.
    /// </summary>
    static void Reveal(CanvasGroup group, bool isShown) =>
        (group.Alpha, group.CatchesPointer) = (isShown ? 1 : 0, isShown);

    static void Play(Animator animator, string state, bool restarts = false)
    {
        // Asking again for the current state does nothing, so repeated calls do not restart an
        // animation unless restarts is true.
        if (restarts || animator.State != state)
            animator.Play(state);
    }

    void FadeTitleBlock(string labelState, string backState)
    {
        if (TitleBaseObj_ is { } label)
            Play(label.Get<Animator>(), labelState);
        // The back button fades even when there is no title label.
        Play(frame.Get<Animator>(TitleBlock + "/BackButtonObj"), backState);
    }
}
