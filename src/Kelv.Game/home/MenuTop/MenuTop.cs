/*
 * Runs the menu tab's life: StartDrive fetches the menu status and wires the buttons, Drive fades
 * in and enters the loop, and EndDrive plays the panel out. Buttons, jump data and the shared
 * header and footer all speak to the loop through m_MainExec, and MainStep turns each request into
 * a step. The loop ends on CLOSE, on m_GoTitle or on a positive m_CommonStatus. FadeIn and FadeOut
 * work on the Root, while FadeInAnim and FadeOutAnim move only this panel.
 */
namespace KelvApp;

/// <summary>The footer's menu tab: nine buttons, each of which opens a screen in front of it or leads back to the title.</summary>
public sealed partial class MenuTop : ParallelScene
{
    const string Panel = "UICanvas/SafeArea/Window/menutop";
    const float SlideSeconds = 0.3f;

    enum MainExec
    {
        NONE,
        CLOSE,
        ADD_DIA,
        HEAL_STAMINA,
        PROFILE,
        FRIEND,
        GALLERY,
        ITEM,
        HELP,
        OPTION,
        DATA,
        DESK,
        TITLE,
    }

    CanvasGroup SceneCanvasGroup;
    Animator m_Anim;
    Node m_ProfielNewIconObj;
    Node m_FriendNewIconObj;
    Node m_ItemNewIconObj;
    MainExec m_MainExec;

    public bool m_GoTitle { get; set; }

    static bool JumpsToItems => JumpData.Get().banner_jump_param == MypageBanner.Jump.OPEN_LUCKY_BAG;
    static bool JumpsToFriends =>
        JumpData.MissionPoint() is MMission.Transition.FRIEND or MMission.Transition.FRIEND_TAB;

    /// <summary>
    /// Tells InFront not to bring the panel back, and MainStep to stop.
    /// </summary>
    bool IsLeaving => m_GoTitle || m_CommonStatus > 0;

    public override IEnumerator StartDrive()
    {
        // The canvas stays invisible while the status is fetched; SlideIn__ raises the alpha.
        SceneCanvasGroup.Alpha = 0;
        m_Common?.HeaderLeftAnimDefaultOUT();
        yield return Fetch(DBConnect.Get().GetMenuStatus(), UserData.Get().LoadMenuStatusDB);
        InitMain();
    }

    public override IEnumerator Drive()
    {
        yield return FadeIn();
        m_Common?.ChangeHeaderNormal();
        yield return null;
        // On a jump a child screen opens straight away, so the title is left to InFront, which
        // sets it when that screen closes.
        if (!JumpsToItems && !JumpsToFriends)
            SetTitle();
        StartRoutine(Sound.Get().ChangeFadeOutBgm(Sound.Address.MENU));
        yield return Enter();
        yield return MainStep();
    }

    public override IEnumerator EndDrive()
    {
        // A mission jump skips the Out clip and gives up just one frame.
        if (m_CommonStatus == Common.Status.JUMP_MISSION)
            yield return null;
        else
            yield return FadeOutAnim();
    }

    /// <summary>
    /// This pair has nothing to animate; the tab's alpha fade is in SlideIn__ and SlideOut__.
    /// </summary>
    public override IEnumerator SlideInScreen()
    {
        yield break;
    }

    public override IEnumerator SlideOutScreen()
    {
        yield break;
    }

    public override IEnumerator SlideIn__() => Util.UIFadeInAlpha(SceneCanvasGroup, null, SlideSeconds);

    public override IEnumerator SlideOut__() => Util.UIFadeOutAlpha(SceneCanvasGroup, null, SlideSeconds);

    public override IEnumerator Wait_()
    {
        yield return null;
    }

    /// <summary>
    /// The paths must match the names in the template's Entries and badges.
    /// </summary>
    protected override void OnCreate()
    {
        SceneCanvasGroup = Get<CanvasGroup>("UICanvas");
        m_Anim = Get<Animator>(Panel);
        m_ProfielNewIconObj = m_Anim.Get("Btn_Profile/icon_001_new");
        m_FriendNewIconObj = m_Anim.Get("Btn_Friend/icon_001_new");
        m_ItemNewIconObj = m_Anim.Get("Btn_Item/icon_001_new");
    }

    protected override void OnUpdate()
    {
        var user = UserData.Get();
        m_ProfielNewIconObj.SetActive(user.isNewAchievement);
        m_FriendNewIconObj.SetActive(user.isNewFriend);
        m_ItemNewIconObj.SetActive(user.isDisplayLuckyBagBadge);
    }

    void InitMain()
    {
        // Each pass of the loop has its own entry, so every callback keeps the request of its own
        // button.
        foreach (var entry in Entries)
            m_Anim.Get<QRWCommonButton>($"{entry.Holder}/{entry.Button}").SetOnClick(() => m_MainExec = entry.Request);
    }

    IEnumerator Enter()
    {
        // An item jump is tested first and wins over a mission jump. Jumps to items or friends
        // only store a request and leave the panel unshown, as InFront then places it; other
        // arrivals handled here play it in first.
        if (JumpsToItems)
        {
            m_MainExec = MainExec.ITEM;
            yield break;
        }
        switch (JumpData.MissionPoint())
        {
            case MMission.Transition.NONE:
                yield return Show();
                yield return HowToOnce();
                break;
            case MMission.Transition.MENU:
                yield return Show();
                break;
            case MMission.Transition.FRIEND or MMission.Transition.FRIEND_TAB:
                m_MainExec = MainExec.FRIEND;
                break;
        }

        IEnumerator Show()
        {
            m_Common?.HeaderLeftAnimIN(forceAnim: true);
            yield return FadeInAnim();
        }
    }

    IEnumerator HowToOnce()
    {
        var user = UserData.Get();
        if (user.m_OneTimeMenuStepStep != Tutorial.OneTimeStep.START)
            yield break;
        yield return HowToPlayStep(Tutorial.HowTo.MENU);
        // The step is passed by ref, so the call can advance the user's own field, and its result
        // is what gets stored as the tutorial step. The guard above lets this run only from START.
        yield return SetTutorialStep(Tutorial.MENU, (int)user.CheckOneTimeTutorialNext(ref user.m_OneTimeMenuStepStep));
    }

    IEnumerator MainStep()
    {
        while (true)
        {
            // A request from the header or footer replaces a tapped button, while null keeps the
            // tap. In CommonRequest a status of 1 or more is tested first, so it closes the menu
            // even if a local request is waiting too.
            if (ProcCommon())
                m_MainExec = CommonRequest() ?? m_MainExec;
            if (m_MainExec == MainExec.CLOSE)
                yield break;
            if (m_MainExec != MainExec.NONE)
                yield return StepOf(m_MainExec);
            // Only the way to the title fades the whole screen here; other exits leave the panel
            // to EndDrive.
            if (m_GoTitle)
                yield return FadeOut();
            if (IsLeaving)
                yield break;
            // Cleared after the step, so taps made while it ran are dropped.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    /// <summary>Null for a local request that the menu does not answer.</summary>
    MainExec? CommonRequest() =>
        (m_CommonStatus, m_CommonLocalState) switch
        {
            (>= 1, _) => MainExec.CLOSE,
            (_, Common.LocalState.BACK) => MainExec.CLOSE,
            (_, Common.LocalState.DIA_SHOP) => MainExec.ADD_DIA,
            (_, Common.LocalState.HEAL_STAMINA) => MainExec.HEAL_STAMINA,
            _ => null,
        };

    void SetTitle()
    {
        m_Common?.SetSceneName(STR_TABLE.MENUTOP_TXT_NAME);
        m_Common?.HeaderLeftAnimIN();
        m_Common?.InitSelect();
    }

    public IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    public IEnumerator FadeOut() => Root.Get().FadeOut(Root.FadeSeconds);

    IEnumerator FadeInAnim() => UIHelper.WaitAnimation(m_Anim, "In");

    /// <summary>
    /// Not an iterator, so the header starts to move as soon as this is called, before the panel's
    /// animation is waited for.
    /// </summary>
    IEnumerator FadeOutAnim()
    {
        m_Common?.HeaderLeftAnimOUT();
        return UIHelper.WaitAnimation(m_Anim, "Out");
    }

    public void Apper() => m_Anim.Play("Appear");
}
