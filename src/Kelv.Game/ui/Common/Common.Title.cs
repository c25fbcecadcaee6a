namespace KelvApp;

public sealed partial class Common
{
    public string SceneName { get; private set; } = "";

    Node TitleBaseObj_ => frame.Get(TitleBlock + "/TitleBaseObj");
    Animator HeaderLeftAnim => TitleBaseObj_.Get<Animator>("TitleBase");

    public void SetSceneName(string name, bool isTitleAnim = true)
    {
        TitleBaseObj_.Get<Text>("TitleBase/TextMask/Text").Value = SceneName = name;
        if (isTitleAnim)
            HeaderLeftAnimDefaultIN();
    }

    public void SetSceneNameAndAnimIn(string name)
    {
        SetSceneName(name, isTitleAnim: false);
        HeaderLeftAnimIN(forceAnim: true);
    }

    /// <param name="forceAnim">Starts over when the state is playing already.</param>
    public void HeaderLeftAnimIN(bool forceAnim = false)
    {
        if (TitleBaseObj_.ActiveSelf)
            Play(HeaderLeftAnim, "In", forceAnim);
    }

    public void HeaderLeftAnimOUT(bool forceAnim = false) => Play(HeaderLeftAnim, "Out", forceAnim);

    public IEnumerator HeaderLeftAnimOUT2(bool forceAnim = false)
    {
        HeaderLeftAnimOUT(forceAnim);
        yield return HeaderLeftAnimInEnd();
    }

    public void HeaderLeftAnimDefaultIN()
    {
        if (TitleBaseObj_.ActiveSelf)
            Play(HeaderLeftAnim, "CommonTitleInDefault");
    }

    public void HeaderLeftAnimDefaultOUT() => Play(HeaderLeftAnim, "CommonTitleOutDefault");

    public IEnumerator HeaderLeftAnimInEnd() => UIHelper.WaitAnimation(HeaderLeftAnim);

    public void HeaderLeftAnimIn() => FadeTitleBlock("CommonHeaderLeftTitle_FadeIn", "CommonHeaderLeftBack_FadeIn");

    public void HeaderLeftAnimOut() => FadeTitleBlock("CommonHeaderLeftTitle_FadeOut", "CommonHeaderLeftBack_FadeOut");

    public void SetActiveTitle(bool isActive) => Reveal(frame.Get<CanvasGroup>(TitleBlock), isActive);

    public void SetActiveTitleLabel(bool isActive) => Reveal(TitleBaseObj_.Get<CanvasGroup>(), isActive);

    static void Reveal(CanvasGroup group, bool isShown) =>
        (group.Alpha, group.CatchesPointer) = (isShown ? 1 : 0, isShown);

    static void Play(Animator animator, string state, bool restarts = false)
    {
        if (restarts || animator.State != state)
            animator.Play(state);
    }

    void FadeTitleBlock(string labelState, string backState)
    {
        Play(TitleBaseObj_.Get<Animator>(), labelState);
        Play(frame.Get<Animator>(TitleBlock + "/BackButtonObj"), backState);
    }
}
