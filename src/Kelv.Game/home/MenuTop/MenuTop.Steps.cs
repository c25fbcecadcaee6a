/*
 * Holds the steps that MenuTop's main loop runs, one for each request. Most go through InFront,
 * which plays the panel out, drives a child screen and plays the panel in again. The child reports
 * back through m_CommonStatus or m_GoTitle, and IsLeaving reads both to decide whether the menu
 * returns.
 */
namespace KelvApp;

public sealed partial class MenuTop
{
    /// <summary>
    /// MainStep deals with NONE and CLOSE before calling this, so the default arm serves TITLE. A
    /// new request without an arm of its own would also ask about the title.
    /// </summary>
    IEnumerator StepOf(MainExec request) =>
        request switch
        {
            MainExec.ADD_DIA => BuyDialog(),
            MainExec.HEAL_STAMINA => HealStaminaStep(),
            MainExec.PROFILE => ProfileStep(),
            MainExec.FRIEND => FriendStep(),
            MainExec.GALLERY => GalleryStep(),
            MainExec.ITEM => ItemStep(),
            MainExec.HELP => HelpStep(),
            MainExec.OPTION => OptionStep(),
            MainExec.DATA => DataShift(),
            MainExec.DESK => DeskStep(),
            _ => TitleStep(),
        };

    IEnumerator ProfileStep() => InFront(Open<MyProfileWindow>());

    IEnumerator FriendStep() => InFront(Open<FriendWindow>(), isJump: JumpData.IsValidMission());

    IEnumerator GalleryStep()
    {
        return InFront(Visit());

        IEnumerator Visit()
        {
            yield return Open<GalleryScene>();
            m_Common?.SetActiveHeader(true);
        }
    }

    IEnumerator ItemStep() => InFront(Open<ItemListWindow>(), isJump: JumpsToItems);

    IEnumerator HelpStep() => InFront(Open<HelpWindow>());

    IEnumerator OptionStep() => InFront(DriveSubScene<OptionMenu>(answer: LeaveOptions));

    IEnumerator DataShift() => InFront(Open<DataShiftWindow>());

    IEnumerator DeskStep() => InFront(Open<QuestionDeskWindow>());

    /// <summary>Plays the panel out for a child screen, and in again unless that screen chose a destination.</summary>
    IEnumerator InFront(IEnumerator child, bool isJump = false)
    {
        // On a jump the panel was never shown by Enter, so it is put at the end of its Out clip
        // without sound or waiting.
        if (isJump)
            m_Anim.Play("Out", normalizedTime: 1);
        else
        {
            Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
            yield return FadeOutAnim();
        }

        yield return child;
        if (IsLeaving)
            yield break;
        SetTitle();
        yield return FadeInAnim();
    }

    IEnumerator Open<T>()
        where T : SubScene => DriveSubScene<T>(answer: child => m_CommonStatus = child.m_CommonStatus);

    /// <summary>
    /// A return to the title takes precedence, and the status of the options screen is then not
    /// copied.
    /// </summary>
    void LeaveOptions(OptionMenu options)
    {
        if (options.m_isTitleBack)
            m_GoTitle = true;
        else
            m_CommonStatus = options.m_CommonStatus;
    }

    /// <summary>
    /// The panel stays in place behind the question. Agreeing only sets the flag; MainStep does the
    /// fade and leaves.
    /// </summary>
    IEnumerator TitleStep()
    {
        Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
        return YesNoDialogStep(new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.MENUTOP_CONTENT_CHECK), () =>
            m_GoTitle = true
        );
    }
}
