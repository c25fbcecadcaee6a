namespace KelvApp;

// Steps over the dialogs that have a class of their own.
public abstract partial class SubScene
{
    /// <summary>The answer to the last <see cref="NormalDialogStep"/> of any screen.</summary>
    public static PRESS_STATE LastPressState { get; set; } = PRESS_STATE.NONE;

    public IEnumerator NormalDialogStep(
        string heading,
        string content,
        NormalDialog.TYPE type = NormalDialog.TYPE.NORMAL
    ) =>
        DriveSubScene<NormalDialog>(
            dialog =>
                (dialog.DialogType, dialog.Heading, dialog.Content, LastPressState) = (
                    type,
                    heading,
                    content,
                    PRESS_STATE.NONE
                ),
            dialog => LastPressState = dialog.LastPressState
        );

    public IEnumerator CheckDialogStep(
        string title,
        string contents,
        string checkText,
        SimpleFunc? onOk,
        string okText,
        string cancelText,
        ConstText.DialogText? disabledText = null
    ) =>
        DriveSubScene<CheckDialog>(
            dialog =>
            {
                dialog.Heading = title;
                dialog.Content = contents.Replace('|', '\n');
                dialog.CheckTextStr = checkText;
                dialog.OKButtonStr = okText;
                dialog.CancelButtonStr = cancelText;
                dialog.DisableDialogText = disabledText;
            },
            dialog =>
            {
                if (dialog.Result == CheckDialog.RESULT.OK)
                    onOk?.Invoke();
            }
        );

    public IEnumerator HowToPlayStep(int patternId, bool playSe = true)
    {
        if (playSe)
            Sound.Get().PlaySe(Sound.Se.OPEN);
        yield return DriveSubScene<HowToPlay2>(pages => pages.m_PatternID = patternId);
    }

    /// <summary>Asks for the year and month of birth, and keeps them when both were given.</summary>
    public IEnumerator ChackAge() =>
        DriveSubScene<AgeCheckDialog>(answer: dialog =>
        {
            if (dialog is { ResultYear: > 0, ResultMon: > 0 })
                (UserData.Get().bir_year, UserData.Get().bir_mont) = (dialog.ResultYear, dialog.ResultMon);
        });

    public IEnumerator SelectLawStep(string title) => DriveSubScene<SelectLaw>(law => law.SetTitle(title));

    /// <summary>Too few jewels: the shortage dialog, and the shop when the player asks; a destination chosen there is kept.</summary>
    public IEnumerator GachaLackJewelSceneDialog(int value1, int value2, bool blur, bool playSe = true)
    {
        if (playSe)
            Sound.Get().PlaySe(Sound.Se.MENU);
        yield return DriveSubScene<GachaLackJewelScene>(
            dialog => dialog.SetVal(value1, value2, blur),
            dialog => m_CommonStatus = dialog.m_CommonStatus
        );
    }

    public IEnumerator BuyDialog() =>
        TemporaryData.Get().IsPurchaseMaintenance
            ? MaintenanceRestrictionDialog()
            : DriveSubScene<ShopDiaBuyDialog>(answer: shop => m_CommonStatus = shop.m_CommonStatus);

    public IEnumerator HealStaminaStep() =>
        DriveSubScene<LPRecoveryWindow>(answer: window => m_CommonStatus = window.m_CommonStatus);

    /// <param name="keepStatus">On a quest result: a story chosen there is kept for the next screen to play.</param>
    public IEnumerator StoryUnlockDialog(bool keepStatus) =>
        DriveSubScene<StoryUnlock>(dialog =>
            dialog.SetKeepStatus(keepStatus ? StoryUnlock.KeepStatus.QUEST_END : StoryUnlock.KeepStatus.DUMMY)
        );
}
