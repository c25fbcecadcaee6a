namespace KelvApp;

// What script writers see in debug mode: the script's heading, the clocks and a few switches.
public sealed partial class SubEvent
{
    const int AutoSpeedSettings = 5;

    static readonly Color DebugSwitchOff = new(0, 0, 1);

    Node? debugPanel;
    bool wantsChapterTitle;

    // The switches of the debug buttons by their number; 3 cycles the auto speed instead.
    readonly bool[] debugSwitches = new bool[7];

    /// <summary>Shows the heading that the script sets. Null outside debug mode.</summary>
    public TextMessage? captionTextmessage_ { get; private set; }

    /// <summary>True once after the button that previews the chapter title was pressed.</summary>
    internal bool TakeDebugRequest()
    {
        bool wanted = wantsChapterTitle;
        wantsChapterTitle = false;
        return wanted;
    }

    static Node CaptionWindow() =>
        Kit.Area("TopLeft/CaptionWindow", 600, 40, TextMessage.Template("TextMessage", Theme.BodySize, 40).Fill())
            .AtTopLeft(104, 24)
            .Hidden();

    static Node DebugControls()
    {
        static Node Tool(string name, string label) => Kit.Button(name, label, ButtonLook.Dark).Sized(140, 36);
        static Node Readout(string name, float height) => Kit.Caption(name).Outlined().Sized(140, height);

        return Kit.Column(
                "RectMask/Debug",
                3,
                Tool("EndButton", "終了"),
                Tool("DebugButton", "章タイトル"),
                Tool("DebugButton2", "試験2"),
                Tool("DebugButton3", "速度"),
                Tool("DebugButton4", "試験4"),
                Tool("DebugButton5", "試験5"),
                Tool("DebugButton6", "試験6"),
                Readout("DebugText", 80),
                Readout("BGMTime", 28),
                Readout("ConcertTime", 28)
            )
            .Sized(140, 418)
            // Beside the story's own menu column on the right, which a panel this tall would cover.
            .AtTopRight(176, 24)
            .Hidden();
    }

    void BindDebugControls()
    {
        if (!ConstData.AppMode_DebugOn)
            return;
        SafeArea.Get("TopLeft/CaptionWindow").SetActive(true);
        captionTextmessage_ = SafeArea.Get<TextMessage>("TopLeft/CaptionWindow/TextMessage");
        if (DebugFlag.Value(DebugFlag.Type.HIDE_DEBUG))
            return;

        var panel = debugPanel = Get("FrontCanvas/RectMask/Debug");
        panel.SetActive(true);
        BindDebugSwitch(panel, "DebugButton", 1, requests: true);
        BindDebugSwitch(panel, "DebugButton2", 2, requests: false);
        BindDebugSwitch(panel, "DebugButton4", 4, requests: false);
        BindDebugSwitch(panel, "DebugButton5", 5, requests: false, shows: false);
        BindDebugSwitch(panel, "DebugButton6", 6, requests: false, shows: false);
        OnTap(panel, "EndButton", () =>
        {
            StoryFin();
            SetSkip(true, skipsChoices: true);
        });
        OnTap(panel, "DebugButton3", () =>
        {
            var config = UserData.Get().config;
            config.auto_speed = (config.auto_speed + 1) % AutoSpeedSettings;
            panel.Get<QRWCommonButton>("DebugButton3").SetLabel("速度" + config.auto_speed);
        });
    }

    /// <summary>
    /// Turns its switch over, one that shows it red while on and blue while off; one that requests asks for a chapter
    /// title.
    /// </summary>
    void BindDebugSwitch(Node panel, string name, int number, bool requests, bool shows = true)
    {
        var button = panel.Get<QRWCommonButton>(name);
        button.SetOnClick(() =>
        {
            bool on = debugSwitches[number] = !debugSwitches[number];
            if (shows)
                button.GetNormalObj()!.Get<Graphic>().Color = on ? Color.Red : DebugSwitchOff;
            wantsChapterTitle |= requests;
        });
    }

    void ShowDebugTimings() =>
        debugPanel?.Get<Text>("DebugText").Value =
            $"{Condition.debugString_}\n{Condition.debugTime2_ - Condition.debugTime1_}ms\n{Condition.debugTime3_ - Condition.debugTime2_}ms";

    void ShowDebugClocks()
    {
        if (debugPanel is null || parent_ is null)
            return;
        debugPanel.Get<Text>("BGMTime").Value = $"{soundManager_.GetPlayTimeBGM():0.00}";
        debugPanel.Get<Text>("ConcertTime").Value = $"{Condition.concertTime_:0.00}";
    }
}
