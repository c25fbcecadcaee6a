namespace KelvApp;

public sealed partial class MenuTop
{
    IEnumerator StepOf(MainExec request) =>
        request switch
        {
            MainExec.ADD_DIA => BuyDialog(),
            MainExec.HEAL_STAMINA => HealStaminaStep(),
            MainExec.PROFILE => InFront(Open<MyProfileWindow>()),
            MainExec.FRIEND => InFront(Unbuilt("FriendWindow"), isJump: JumpData.IsValidMission()),
            MainExec.GALLERY => InFront(Unbuilt("GalleryScene")),
            MainExec.ITEM => InFront(Unbuilt("ItemListWindow"), isJump: JumpsToItems),
            MainExec.HELP => InFront(Open<HelpWindow>()),
            MainExec.OPTION => InFront(DriveSubScene<OptionMenu>(answer: LeaveOptions)),
            MainExec.DATA => InFront(Open<DataShiftWindow>()),
            MainExec.DESK => InFront(Open<QuestionDeskWindow>()),
            _ => TitleStep(),
        };

    /// <summary>Plays the panel out for a child screen, and in again unless that screen chose a destination.</summary>
    IEnumerator InFront(IEnumerator child, bool isJump = false)
    {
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
        yield return UIHelper.WaitAnimation(m_Anim, "In");
    }

    IEnumerator Open<T>()
        where T : SubScene => DriveSubScene<T>(answer: child => m_CommonStatus = child.m_CommonStatus);

    /// <summary>Drops the jumps that were meant for the missing screen.</summary>
    IEnumerator Unbuilt(string screen)
    {
        yield return NotBuilt.Show(this, screen);
        JumpData.ResetMission();
        JumpData.bannerParamInit();
    }

    void LeaveOptions(OptionMenu options)
    {
        if (options.m_isTitleBack)
            m_GoTitle = true;
        else
            m_CommonStatus = options.m_CommonStatus;
    }

    IEnumerator TitleStep()
    {
        Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
        return YesNoDialogStep(new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.MENUTOP_CONTENT_CHECK), () => m_GoTitle = true);
    }
}
