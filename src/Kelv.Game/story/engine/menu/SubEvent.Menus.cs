namespace KelvApp;

// The controls around the story: hiding the windows, auto mode, the glossary popup and the back key.
public sealed partial class SubEvent
{
    const string DialogsPath = "DialogCanvas/dialog/MiddleMiddle/";

    static readonly string[] ButtonLooks = ["Normal", "Press", "Disable"];

    Node menuRect_;
    Node bottomMenu_;
    Node bottomMenuSkipButton_;
    Node bottomMenuAutoButton_;
    Node bottomMenuBackLogButton_;
    Node dictionaryObj_;
    Vector2 skipButtonHome;

    /// <summary>The player has hidden the windows, or the backlog has.</summary>
    public bool hideFlag_ { get; private set; }

    /// <summary>The talk window was open when the windows were hidden.</summary>
    public bool hideTalkWindowFlag_ { get; private set; }

    bool IsChoiceOpen => selectWindowManager_.procFlag_;

    /// <summary>Brings the menus back after the windows were hidden.</summary>
    public void ShowMenuAgain()
    {
        // The menu has no expanded state of its own, so no animator state is restored here.
        hideFlag_ = false;
        autoTimer_ = 0;
        menuRect_.SetActive(true);
    }

    public void ShowSkipButton(bool shown) => bottomMenuSkipButton_.SetActive(shown);

    public void ShowDictionary(string name, string info)
    {
        dictionaryObj_.Get<Text>("Window/NameText").Value = name;
        dictionaryObj_.Get<Text>("Window/InfoText").Value = info;
        dictionaryObj_.SetActive(true);
        dictionaryObj_.Get<Animator>("Window").Play("In");
    }

    public void CloseDictionary()
    {
        if (!dictionaryObj_.ActiveSelf)
            return;
        dictionaryObj_.SetActive(false);
        dictionaryID_ = -1;
        PlaySystemSe(Sound.Se.CLOSE);
    }

    public void SetAuto(bool save) => SetAuto(!Condition.isAutoFlag_, save);

    public void SetAuto(bool on, bool save)
    {
        if (on != Condition.isAutoFlag_)
            SetAutoLiteral(on, save, withSound: true);
        autoTimer_ = 0;
    }

    public void SetAutoLiteral(bool on, bool save, bool withSound)
    {
        if (withSound)
            PlaySystemSe(on ? Sound.Se.OPEN : Sound.Se.CLOSE);
        Condition.SetAuto(on, save);
        foreach (string look in ButtonLooks)
        {
            bottomMenuAutoButton_.Get($"button/Button/{look}/on").SetActive(on);
            bottomMenuAutoButton_.Get($"button/Button/{look}/off").SetActive(!on);
        }
        autoTimer_ = 0;
    }

    /// <summary>Counts towards the automatic advance, once the text has had its reading time and nothing else is going on.</summary>
    public void UpdateAutoTimer()
    {
        lowerTimer_ += GetTime();
        if (lowerTimer_ < lowerTime_)
            return;
        bool isHeld =
            IsBackLogShown
            || skipDialog_.ActiveSelf
            || dictionaryObj_.ActiveSelf
            || talkWindowManager_.CheckTalkText()
            || Sound.Get().IsPlayingVoice();
        autoTimer_ = isHeld ? 0 : autoTimer_ + GetTime();
    }

    internal void OnBackKey()
    {
        if (skipDialog_.ActiveSelf)
            CancelSkipDialog();
        else if (IsBackLogShown)
            CloseBackLog();
        else if (dictionaryObj_.ActiveSelf)
            CloseDictionary();
        else if (IsChoiceOpen && bottomMenuBackLogButton_.ActiveInTree)
            OpenBackLog();
        else if (!IsChoiceOpen && bottomMenuSkipButton_.ActiveInTree)
            AskToSkip();
    }

    static void OnTap(Node holder, string path, SimpleFunc act) => holder.Get<QRWCommonButton>(path).SetOnClick(act);

    void BindMenus()
    {
        menuRect_ = SafeArea.Get("TopLeft/Menu");
        bottomMenu_ = SafeArea.Get("BottomRight/Menu");
        bottomMenuSkipButton_ = bottomMenu_.Get("SkipButton");
        bottomMenuAutoButton_ = bottomMenu_.Get("AutoButton");
        bottomMenuBackLogButton_ = bottomMenu_.Get("BackLogOpenButton");
        dictionaryObj_ = Get(DialogsPath + "Dictionary");
        skipButtonHome = bottomMenuSkipButton_.AnchoredPosition;

        SafeArea.Get<Button>("MiddleMiddle/NextButton").Clicked = () => isPush_ = true;
        OnTap(menuRect_, "HideButton", OnHideButton);
        OnTap(bottomMenuSkipButton_, "button", OnSkipButton);
        OnTap(bottomMenuAutoButton_, "button", () => SetAuto(save: true));
        OnTap(bottomMenuBackLogButton_, "button", OpenBackLog);
        OnTap(dictionaryObj_, "Window/CloseButton", () =>
        {
            CloseDictionary();
            PlaySystemSe(Sound.Se.CLOSE);
        });
        BindBackLog();
        BindSkipDialog();
        BindDebugControls();
    }

    void UpdateMenus()
    {
        // A concert keeps its own pace, so all that is left to do is to skip it.
        bool isConcert = Condition.concertFlag_;
        bottomMenuAutoButton_.SetActive(!isConcert);
        bottomMenuBackLogButton_.SetActive(!isConcert);
        bottomMenuSkipButton_.AnchoredPosition = isConcert ? bottomMenuAutoButton_.AnchoredPosition : skipButtonHome;

        // Else a page that ends by its time while the windows are hidden leaves the menus hidden for the rest of the story.
        hideFlag_ &= IsBackLogShown || talkWindowManager_.userFlag_;
        bool isReading = !isConcert && !hideFlag_ && (talkWindowManager_.activeFlag_ || IsChoiceOpen);
        bottomMenu_.SetActive(isConcert || isReading);
        menuRect_.SetActive(isReading);
    }

    void OnHideButton()
    {
        if (!CheckOperationable())
            return;
        HideWindows();
        // Only a window that counts as closed by the player waits for the tap that brings everything back.
        if (!hideTalkWindowFlag_)
            talkWindowManager_.SetNonActive(true);
    }

    void HideWindows()
    {
        (hideFlag_, hideTalkWindowFlag_) = (true, talkWindowManager_.activeFlag_);
        if (hideTalkWindowFlag_)
            talkWindowManager_.SetNonActive(true);
        if (IsChoiceOpen)
            selectWindowManager_.SetNonActive();
        menuRect_.SetActive(false);
        bottomMenu_.SetActive(false);
    }
}
