/*
 * Opens, fades, fills and closes the backlog. OpenBackLog and CloseBackLog set the direction of
 * the fade and switch what surrounds it; UpdateBackLogFade then moves the backdrop's alpha a step
 * at each call. The ends of the fade do the rest: at full alpha the list is built and the close
 * button appears, at zero the window is hidden. Opening and closing both clear the list, so it is
 * built anew each time. BindBackLog has to run before the others, as it finds the nodes that they
 * use.
 */
namespace KelvApp;

// The backlog: everything read so far, with the voices to hear again.
public sealed partial class SubEvent
{
    const float BACK_LOG_WINDOW_ALPHA = 0.75f;
    const float BACK_LOG_WINDOW_SHOW_TIME = 0.15f;
    const float BackLogLeft = 214;

    /// <summary>
    /// The values are signs that UpdateBackLogFade multiplies its step by: Out lowers the alpha and
    /// In raises it.
    /// </summary>
    enum Fade
    {
        Out = -1,
        Still,
        In,
    }

    Node backLogWindow_;
    Node backLogCloseButton_;
    Image backLogBackdrop_;
    SavingScrollObject2? backLogScrollObj_;
    Node? backLogScrollBarObj_;
    Fade backLogWindowOperation_;
    /// <summary>
    /// Kept between calls, so closing in the middle of the fade in starts back from the alpha
    /// reached so far.
    /// </summary>
    float backLogWindowCurrentAlpha_;

    /// <summary>A voice was replayed from the backlog.</summary>
    bool isBackLogVoiceFlag_;

    bool IsBackLogShown => backLogWindow_.ActiveSelf;

    public void OpenBackLog()
    {
        if (!CheckOperationable())
            return;
        backLogWindowOperation_ = Fade.In;
        // IsBackLogShown is true from here on, before anything is visible, and that keeps
        // hideFlag_ set in UpdateMenus.
        ShowBackLog(true);
        backLogBackdrop_.Color = Color.Black.WithAlpha(0);
        ClearBackLogWindow();
        PlaySystemSe(Sound.Se.OPEN);
        // Also notes in hideTalkWindowFlag_ whether the talk window was open, which CloseBackLog
        // needs in order to bring it back.
        HideWindows();
    }

    public void CloseBackLog()
    {
        backLogWindowOperation_ = Fade.Out;
        // Goes at once, while the window itself stays active until the fade out ends.
        backLogCloseButton_.SetActive(false);
        ClearBackLogWindow();
        PlaySystemSe(Sound.Se.CLOSE);
        if (hideTalkWindowFlag_)
            talkWindowManager_.SetActive();
        if (IsChoiceOpen)
        {
            // HideWindows had put the open choice away. The icons are hidden after the talk window
            // is active again, since a choice is waiting and not the next line.
            selectWindowManager_.SetActive();
            talkWindowManager_.HideNextIcons();
        }
        ShowMenuAgain();
        if (isBackLogVoiceFlag_)
            Sound.Get().StopVoice();
        isBackLogVoiceFlag_ = false;
    }

    static Node[] BackLogCanvasContent() =>
        [
            Kit.Solid("BackLogBackdrop", Color.Clear).Fill().Catching().Hidden(),
            Kit.Group(
                    "BackLogWindow",
                    Kit.Icon("Icon", "log", 40).Tinted(Theme.GoldLight).AtTopLeft(32, 36),
                    Kit.Heading("TitleText", "ログ")
                        .Tinted(Theme.Paper)
                        .Aligned(Alignment.Left)
                        .Sized(110, 48)
                        .AtTopLeft(84, 32),
                    Kit.Rule(150).AtTopLeft(28, 92)
                )
                .Hidden(),
            Kit.Button("BackLogCloseButton", "閉じる", ButtonLook.Quiet)
                .Sized(160, Kit.ButtonHeight)
                .AtBottomLeft(24, 24)
                .Hidden(),
        ];

    /// <summary>
    /// The handle is made of three parts: two ends 5 high and a middle inset by 5 on both sides,
    /// which takes up the rest of the handle's length.
    /// </summary>
    static Node SetScrollBarAuto(Node parent)
    {
        var holder = ScrollBarTemplates.Vertical.Instantiate(parent);
        var bar = holder.Get("ScrollBar").Sized(8, 650).At(1275, -50);
        var handle = bar.Get("Sliding Area/Handle");
        handle.Get("BarTop").AcrossTop(5);
        handle.Get("BarMiddle").Inset(top: 5, bottom: 5);
        handle.Get("BarButtom").AcrossBottom(5);
        foreach (var part in new[] { "BarTop", "BarMiddle", "BarButtom" })
            handle.Get<RawImage>(part).Color = Color.White;
        bar.Get("ScrollArea").SetActive(false);
        return holder;
    }

    void BindBackLog()
    {
        backLogWindow_ = Get("BackLogCanvas/BackLogWindow");
        backLogBackdrop_ = Get<Image>("BackLogCanvas/BackLogBackdrop");
        backLogCloseButton_ = Get("BackLogCanvas/BackLogCloseButton");
        OnTap(backLogCloseButton_, "", CloseBackLog);
        ShowBackLog(false);
    }

    /// <summary>
    /// The close button is left out, because it appears only after the fade in and goes before the
    /// fade out.
    /// </summary>
    void ShowBackLog(bool shown)
    {
        backLogWindow_.SetActive(shown);
        backLogBackdrop_.Node.SetActive(shown);
        Get("Camera/BackLogFilterCamera").SetActive(shown);
    }

    void UpdateBackLogFade()
    {
        if (backLogWindowOperation_ == Fade.Still)
            return;
        // The whole range takes BACK_LOG_WINDOW_SHOW_TIME: a frame of 0.03 s moves the alpha by
        // 0.03 * 0.75 / 0.15 = 0.15, so five such frames fill it.
        float step = (int)backLogWindowOperation_ * GetTime() * BACK_LOG_WINDOW_ALPHA / BACK_LOG_WINDOW_SHOW_TIME;
        backLogWindowCurrentAlpha_ = Math.Clamp(backLogWindowCurrentAlpha_ + step, 0, BACK_LOG_WINDOW_ALPHA);
        backLogBackdrop_.Color = Color.Black.WithAlpha(backLogWindowCurrentAlpha_);
        // Comparing floats exactly works here because Clamp returns the limit itself once a step
        // reaches or passes it. Without the clamp a step could jump over the end and the fade
        // would not stop.
        switch (backLogWindowOperation_, backLogWindowCurrentAlpha_)
        {
            case (Fade.In, BACK_LOG_WINDOW_ALPHA):
                backLogWindowOperation_ = Fade.Still;
                isBackLogVoiceFlag_ = false;
                RebuildBackLogWindow();
                backLogCloseButton_.SetActive(true);
                break;
            case (Fade.Out, 0):
                backLogWindowOperation_ = Fade.Still;
                ShowBackLog(false);
                break;
        }
    }

    void ClearBackLogWindow()
    {
        backLogScrollBarObj_?.Destroy();
        backLogScrollBarObj_ = null;
        SavingScrollObject2.Release(ref backLogScrollObj_);
    }

    void RebuildBackLogWindow()
    {
        var list = backLogScrollObj_ = new SavingScrollObject2(
            backLogWindow_,
            backLogWindow_.Width,
            backLogWindow_.Height
        );
        list.Position(BackLogLeft, 0).Padding(0, 5).Spacing(20);
        backLogScrollBarObj_ = SetScrollBarAuto(backLogWindow_);
        // An empty backlog keeps its empty list and the bar, but commits nothing.
        if (parent_.backLogElems_.Count == 0)
            return;
        foreach (var entry in parent_.backLogElems_)
        {
            // Each pass has its own entry variable, so each button replays the voice of its own
            // box.
            var box = BackLogBox.Create(entry, this, () => ReplayVoice(entry));
            list.AddObject(box, box.Width, box.Height);
        }
        list.ObjectCommit(parent_.backLogElems_.Count, true)
            .SetScrollBar(backLogScrollBarObj_.Get<Scrollbar>("ScrollBar"))
            .NormalizedPosition(0);
    }

    // A choice's voice is heard again without stopping the lips or being stopped when the backlog closes.
    void ReplayVoice(StorySubEvent.BackLogElem entry)
    {
        bool isLine = entry.type_ != StorySubEvent.BackLogElem.BACK_LOG_TYPE.SELECTION;
        if (isLine)
            StopLipSync();
        MessageVoicePlay(entry.voiceID_, entry.voiceEcho_);
        // Once a line has been replayed, a choice heard later does not clear the flag;
        // CloseBackLog resets it.
        isBackLogVoiceFlag_ |= isLine;
    }
}
