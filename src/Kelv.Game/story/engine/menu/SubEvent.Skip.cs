/*
 * Runs a skip from the button to the lifted cover. A request passes through one of three routes to
 * StartSkip, which raises isSkipFade_; repeated calls of UpdateSkipFade then darken the cover and,
 * once it is fully black, turn skipping on. In a concert the story is finished at that point;
 * otherwise commands run on until LiftSkipCover or EndSkip turns skipping off. BindSkipDialog must
 * come first, since it fills the dialog, check box and cover fields.
 */
namespace KelvApp;

// Starting and ending a skip. The commands run on unseen, under a black cover.
public sealed partial class SubEvent
{
    const float maxSkipFadeTimer_ = 0.3f;

    Node skipDialog_;
    QRWCommonSwitchButton skipCheckBox_;
    Image skipFadeImg_;
    bool isSkipFade_;
    float nowSkipFadeTimer_;
    bool bConcertFirstSkip;

    /// <summary>The player is being asked whether to skip, or has said yes and the cover is still coming down.</summary>
    internal bool IsSkipRequested => isSkipFade_ || skipDialog_.ActiveSelf || bConcertFirstSkip;

    bool IsInConcert => Condition.concertFlag_ && parent_.isLoadFromConcert;

    public void SetSkipDialog()
    {
        PlaySystemSe(Sound.Se.OPEN);
        StartRoutine(StorySkipDialogProc_In());
        // Starts from the saved choice, so a change made before a cancel is forgotten.
        skipCheckBox_.setSwitchFlag(UserData.Get().config.skip_select);
        skipDialog_.Get("Window/DialogText2").SetActive(true);
        skipCheckBox_.Node.SetActive(true);
    }

    public void EndSkipDialog()
    {
        StartRoutine(StorySkipDialogProc_Out());
    }

    public void StartSkip()
    {
        Sound.Get().StopVoice();
        StopLipSync();
        Condition.skipStackData_.Init();
        (isSkipFade_, nowSkipFadeTimer_) = (true, 0);
        ShowSkipCover(0);
    }

    public IEnumerator ConcertFirstSkipStep()
    {
        // A second request while the question is open ends here instead of asking twice.
        if (bConcertFirstSkip)
            yield break;
        bConcertFirstSkip = true;
        yield return YesNoDialogStep(
            new ConstText.DialogText(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.STORY_SKIP_CHECK),
            StartSkip
        );
        bConcertFirstSkip = false;
    }

    /// <summary>Asks whether to skip the movie that is paused.</summary>
    public IEnumerator MovieSkipDialogProc(SimpleFunc onYes)
    {
        var dialog = Get(DialogsPath + "MovieSkipDialog");
        bool? isYes = null;
        PlaySystemSe(Sound.Se.OPEN);
        yield return OpenDialog(dialog);

        // The first answer stands, because ??= ignores later taps. Escape leaves isYes null, which
        // counts as no: the closing sound plays and onYes is not called.
        OnTap(dialog, "Window/Btn_OK/button", () => isYes ??= true);
        OnTap(dialog, "Window/Btn_Cancel/button", () => isYes ??= false);
        yield return Wait.Until(() => isYes is not null || Util.IsPressEscape());
        PlaySystemSe(isYes == true ? Sound.Se.DECISION : Sound.Se.CLOSE);
        if (isYes == true)
            onYes();
        yield return CloseDialog(dialog);
    }

    internal IEnumerator LiftSkipCover()
    {
        // Alpha falls from 1 as time runs out: 0.15 left of 0.3 gives 0.5. EndSkip then hides the
        // cover, so alpha 0 need not be drawn.
        for (float left = maxSkipFadeTimer_; left > 0; left -= GetTime(skipable: false))
        {
            ShowSkipCover(left / maxSkipFadeTimer_);
            yield return null;
        }
        EndSkip();
    }

    internal void EndSkip()
    {
        skipFadeImg_.Node.SetActive(false);
        SetSkip(false, false);
    }

    void BindSkipDialog()
    {
        skipDialog_ = Get(DialogsPath + "SkipDialog");
        skipCheckBox_ = skipDialog_
            .Get<QRWCommonSwitchButton>("Window/SelectCheckBox")
            .SetOnClick(() => PlaySystemSe(Sound.Se.CURSOR));
        skipFadeImg_ = Get<Image>("DialogCanvas/RectMask/SkipFadeImg");
        OnTap(skipDialog_, "Window/Btn_OK/button", ConfirmSkipDialog);
        OnTap(skipDialog_, "Window/Btn_Cancel/button", CancelSkipDialog);
    }

    void OnSkipButton()
    {
        if (!CheckOperationable())
            return;
        if (IsChoiceOpen)
            PlaySystemSe(Sound.Se.CANCEL);
        else
            AskToSkip();
    }

    /// <summary>
    /// Outside a concert the dialog with the check box asks; in one, enableConcertSkip_ skips
    /// without asking, and otherwise a plain yes/no question comes first.
    /// </summary>
    void AskToSkip()
    {
        if (!IsInConcert)
            SetSkipDialog();
        else if (parent_.enableConcertSkip_)
            StartSkip();
        else
            StartRoutine(ConcertFirstSkipStep());
    }

    void ConfirmSkipDialog()
    {
        PlaySystemSe(Sound.Se.DECISION);
        // Comes before the closing so that IsSkipRequested stays true through the dialog's exit
        // and the fade.
        StartSkip();
        EndSkipDialog();
    }

    void CancelSkipDialog()
    {
        PlaySystemSe(Sound.Se.CLOSE);
        EndSkipDialog();
    }

    void UpdateSkipFade()
    {
        if (!isSkipFade_)
            return;
        // Capped so that the last step lands on full black: 0.25 + 0.1 becomes 0.3, alpha 1.
        nowSkipFadeTimer_ = MathF.Min(nowSkipFadeTimer_ + GetTime(skipable: false), maxSkipFadeTimer_);
        ShowSkipCover(nowSkipFadeTimer_ / maxSkipFadeTimer_);
        if (nowSkipFadeTimer_ < maxSkipFadeTimer_)
            return;

        // Lowered before the switch to skipping, so that what follows happens once per skip.
        isSkipFade_ = false;
        if (IsInConcert)
        {
            SetSkip(true, skipsChoices: true);
            StoryFin();
            return;
        }
        // The check box is saved only here, when a skip goes through; the concert branch neither
        // reads nor saves it.
        UserData.Get().config.skip_select = skipCheckBox_.isOnOffFlag;
        LocalSave.SaveConfig();
        Root.Get().FadeActive(true);
        SetSkip(true, skipsChoices: skipCheckBox_.isOnOffFlag);
    }

    void ShowSkipCover(float alpha)
    {
        skipFadeImg_.Color = Color.Black.WithAlpha(alpha);
        skipFadeImg_.Node.SetActive(true);
    }

    IEnumerator StorySkipDialogProc_In() => OpenDialog(skipDialog_);

    IEnumerator StorySkipDialogProc_Out() => CloseDialog(skipDialog_);

    /// <summary>
    /// Not an iterator: the node and blur are on as soon as this is called, and only the animation
    /// is left to the routine.
    /// </summary>
    IEnumerator OpenDialog(Node dialog)
    {
        dialog.SetActive(true);
        BlurBehindDialog(true);
        return dialog.Get<Animator>("Window").PlayToEnd("In");
    }

    /// <summary>
    /// The node stays active until the animation ends, so IsSkipRequested holds until then, even
    /// after a cancel.
    /// </summary>
    IEnumerator CloseDialog(Node dialog)
    {
        yield return dialog.Get<Animator>("Window").PlayToEnd("Out");
        dialog.SetActive(false);
        BlurBehindDialog(false);
    }

    void BlurBehindDialog(bool on) => Get<BlurEffect>("Camera/FrontCamera").Enabled = on;
}
