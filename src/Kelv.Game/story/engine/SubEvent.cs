namespace KelvApp;

/// <summary>The screen that plays a story: it owns the stage and the menus, and runs the script's commands on them.</summary>
public sealed partial class SubEvent : SubScene
{
    /// <summary>Seconds between the end of a page and its automatic advance.</summary>
    public const float AUTO_TIMER = 0.5f;

    public const string NEW_LINE_STR = "\r\n";
    public const int MANID_INVALID = -1;

    /// <summary>The speaker of a line that no single portrait says.</summary>
    public const int MANID_NOT_APPLICABLE = 99999;

    /// <summary>The first sound channel that scripts cannot use.</summary>
    public const int SystemSeChannel = 7;

    const float SkipTimeScale = 20;
    const float StackHeight = 1000;

    static readonly string[] OPERATIONABLE_TAG =
    [
        "メッセージ",
        "音声引用",
        "浮動",
        "ボックス",
        "ヘルプ",
        "チュートリアル",
    ];

    /// <summary>The player tapped to advance. Whoever acts on the tap clears it.</summary>
    public bool isPush_;

    public float autoTimer_;

    /// <summary>How long the current text has been shown, and how long it stays at least in auto mode.</summary>
    public float lowerTimer_,
        lowerTime_;

    /// <summary>The choice button that was pressed first, or -1.</summary>
    public int selectButtonNo_ = -1;

    /// <summary>The glossary entry whose popup is open, or -1.</summary>
    public int dictionaryID_ = -1;

    bool isFin_;
    bool isAllFin_;

    // A request to the host to run another story on a runner of its own, and the wait for it; no command raises them.
    bool isCallSubEvent_;
    bool isSubEventStop_;
    StoryData? callSubEventData_ { get; set; }

    public StorySubEvent parent_ { get; private set; }
    public StoryData mainStoryData_ { get; private set; } = new();

    /// <summary>Holds the sounds, effects and pictures that are loaded while the story runs.</summary>
    public SvrAssetManager m_SoundSvrAssetMgr { get; private set; }

    /// <summary>The number of commands run so far.</summary>
    public int procID_ { get; internal set; }

    /// <summary>The tag of the command that waits for the player; else empty.</summary>
    public string activeTagName_ { get; internal set; } = "";

    /// <summary>Seconds since the story began, whatever the play mode.</summary>
    public float sceneTime_ { get; private set; }

    public MStoryExchangeData exchangeData_ => MasterData.Get().mStoryExchangeData;

    StorySubEvent.ConditionData Condition => parent_.conditionData_;

    /// <summary>Plays a sound of the story's own controls.</summary>
    public static void PlaySystemSe(string se) => Sound.Get().PlaySeChannel(se, SystemSeChannel, isLoop: false);

    public void SetParent(StorySubEvent parent) => parent_ = parent;

    /// <param name="count">The number of runners that the host holds; each stands clear of the others' cameras.</param>
    public void SetStory(int count, StoryData story)
    {
        Node.LocalPosition = Node.LocalPosition with { Y = count * StackHeight };
        isSubEventStop_ = isFin_ = isAllFin_ = isCallSubEvent_ = false;
        mainStoryData_ = story;
        story.scene_ = this;
    }

    /// <summary>Asks the interpreter to stop at its next check.</summary>
    public void StoryFin() => isFin_ = true;

    public bool CheckFin() => isFin_;

    /// <summary>The main routine has ended, and no call waits for the host.</summary>
    public bool CheckAllFin() => isAllFin_ && !isCallSubEvent_;

    public bool CheckCallSubEvent() => isCallSubEvent_;

    /// <summary>The story that the call names; the host takes it, and with that the request ends.</summary>
    public StoryData? GetCallSubEventData()
    {
        isCallSubEvent_ = false;
        return callSubEventData_;
    }

    public bool CheckSubEventStop() => isSubEventStop_;

    public void EndSubEventStop() => isSubEventStop_ = false;

    public bool CheckSkip() => parent_ is { conditionData_.isSkipFlag_: true };

    public bool CheckHighSpeedAuto() => parent_ is { conditionData_.isHighSpeedAutoFlag_: true };

    public void SetSkip(bool skip, bool skipsChoices) => Condition.SetSkip(skip, skipsChoices);

    /// <summary>The frame time times <paramref name="val"/>; if <paramref name="skipable"/>, sped up by skip and auto.</summary>
    public float GetTime(float val = 1, bool skipable = true)
    {
        float time = App.Time.DeltaTime * val;
        if (!skipable || parent_ is null)
            return time;
        if (CheckSkip() || CheckHighSpeedAuto())
            return time * SkipTimeScale;
        return Condition.isAutoFlag_ ? time * Condition.autoSpeed_ : time;
    }

    /// <summary>Whether a waiting command may go on: after a tap, or by the auto timer once the voice has ended.</summary>
    /// <param name="is_other_auto">The page goes on by itself even outside auto mode.</param>
    public bool CheckNextButton(bool is_other_auto = false, float timer = AUTO_TIMER)
    {
        if (isSkipFade_ || CheckSkip())
            return isPush_ = false;
        if (!talkWindowManager_.activeFlag_ && talkWindowManager_.userFlag_)
            return false;
        bool isAuto = is_other_auto || Condition.isAutoFlag_ || CheckHighSpeedAuto();
        return isPush_ || (isAuto && autoTimer_ >= timer && !Sound.Get().IsPlayingVoice());
    }

    /// <summary>Whether the menu's controls may act now.</summary>
    public bool CheckOperationable()
    {
        if (Condition.concertFlag_)
            return true;
        if (talkWindowManager_.procFlag_ || charaManager_.procFlag_ || miniCharaManager_.GetProc())
            return false;
        return OPERATIONABLE_TAG.Contains(activeTagName_)
            || (activeTagName_ == child.Choice && selectWindowManager_.procNo_ == StorySelectWindowManager.WAIT_SELECT);
    }

    public override void Release()
    {
        base.Release();
        charaManager_?.Release();
        backGroundManager_?.Release();
        m_SoundSvrAssetMgr?.Release();
    }

    /// <summary>Reports a mistake in a script. The story goes on without what it cannot do.</summary>
    internal static void ScriptError(string message)
    {
        Util.Err(message);
        Diagnostics.Defect("Story script: " + message);
    }

    protected override void OnCreate()
    {
        // Made before the root exists, it boots the root and stays switched off: the root's level replaces it.
        if (!Root.IsRootBoot())
        {
            Enabled = false;
            Root.RootBoot();
            return;
        }
        m_SoundSvrAssetMgr = new SvrAssetManager();
        SetMethodName();
        CreateStage();
        BindMenus();
    }

    protected override void OnUpdate()
    {
        if (parent_ is null)
            return;
        float seconds = GetTime(skipable: false);
        sceneTime_ += seconds;
        Condition.UpdateConcertTime(seconds);
        UpdateStage();
        UpdateMenus();
        UpdateBackLogFade();
        UpdateSkipFade();
        locationNameSpine_.Update();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        ShowDebugClocks();
    }
}
