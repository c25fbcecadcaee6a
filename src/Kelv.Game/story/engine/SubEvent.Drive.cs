namespace KelvApp;

// The main routine, and how one story leads to another.
public sealed partial class SubEvent
{
    // Calls that lead back without end would hold the game up inside one frame; a jump takes its frame, so it cannot.
    const int DeepestCall = 32;

    const float TitleFadeSeconds = 0.5f;

    readonly MovieSurveillance movieSurveillance_ = new();
    int callDepth;

    /// <summary>The character that the player picked as a partner.</summary>
    public int selectCharaID_ { get; private set; }

    public override IEnumerator Drive()
    {
        ShowDebugTimings();
        StartRoutine(movieSurveillance_.MovieSurveillanceUpdate(Get<VideoPlayer>(StoryMoviePath)));
        Get("Camera").SetActive(Condition.driveType_ != StorySubEvent.DriveType.CONCERT_MESSAGE);
        // Saving writes back the setting this flag was read from, so the setting stays as it was either way.
        SetAutoLiteral(Condition.isAutoFlag_, save: true, withSound: false);
        procID_ = 0;
        // Under the story's cover, so that a portrait's first fade under a sepia does not stall its page.
        FirstDraws.AskForLayersInLayers();

        yield return StartSubEvent(mainStoryData_);

        // A caller that started the story uncovered would not lift the fade that a skip put up.
        if (CheckSkip() && !IsInConcert && !Condition.isPriorFadeFlag_)
            Root.Get().FadeActive(false);
        charaManager_.Release();
        movieSurveillance_.End();
        isAllFin_ = true;
        Util.Tr("終了");
    }

    /// <summary>Runs a story, and those that it jumps to, to the end.</summary>
    public IEnumerator StartSubEvent(StoryData story)
    {
        callDepth++;
        while (true)
        {
            if (callDepth > DeepestCall)
            {
                ScriptError($"{story.eventName_} leads back to itself without end");
                StoryFin();
                break;
            }
            yield return LoadText(story);
            if (Condition.isPriorFadeFlag_)
            {
                Root.Get().FadeActive(false);
                Root.Get().TitleFadeActive(false);
            }
            yield return story.Proc();
            if (!story.isSubEventJumpFlag_ || story.callStoryData_ is not { } next)
                break;
            story = next;
        }
        callDepth--;
    }

    /// <summary>Makes the story that a call or jump names, and leaves it in the caller's <c>callStoryData_</c>.</summary>
    public StoryData CallSubEvent(StoryData caller, child call)
    {
        string name = call.Attribute_.text;
        string fileName = MasterData.Get().mStorySubEventData.Get(name)?.fileName_ ?? "";
        string[] arguments =
        [
            .. StoryData.ParameterKeys.Select(key =>
                call.Argument(key) is { } text ? CheckTextFilter(caller, text).ansStr1_ : ""
            ),
        ];

        long copyStart = Util.CurrentTimeMillis();
        // A fresh record each time: one left by an earlier call would run that story's commands under this name.
        var called = new StoryData();
        if (parent_.storyDataDict_.TryGetValue(name, out var prepared))
        {
            called = new StoryData(prepared);
            Util.Tr($"COPY STORYDATA     {Util.CurrentTimeMillis() - copyStart}ms");
        }
        called.Set(fileName, name, arguments, caller.isDebugFlag_, caller.isSimpleTestFlag_, caller.isBlackBaseFlag_);
        called.scene_ = this;
        return caller.callStoryData_ = called;
    }

    /// <summary>Lets the player pick one of the characters that the script marked as able to come along.</summary>
    public IEnumerator StoryCharaSelectStep(string title, string? info)
    {
        string flag = exchangeData_.Exchange("同行可能フラグ");
        var candidates = Condition
            .tempCharaDict_.Where(chara => chara.Value.TryGetValue(flag, out var value) && value is not ("0" or "なし"))
            .Select(chara => chara.Key)
            .Order()
            .ToList();

        var screen = Create<StoryCharaSelect>();
        m_SubScenes.Add(screen);
        screen.SetData(title, info ?? "", candidates);
        yield return screen.Drive();
        selectCharaID_ = screen.selectCharaID_;
        ReleaseSubScene(screen);
    }

    /// <summary>Plays the title of a chapter.</summary>
    public IEnumerator StartEffect(int id)
    {
        if (id < 0)
            yield break;
        if (MasterData.Get().mChapterTitle.Get(id) is not { } title)
        {
            Util.Tr("NOT DATA ChapterTitle   id:" + id);
            yield break;
        }

        startSpine_.On(title.chapter_name1, title.chapter_name2);
        while (!startSpine_.HasFinished)
        {
            startSpine_.Update();
            yield return null;
        }
        for (float left = TitleFadeSeconds; left > 0; )
        {
            left = MathF.Max(0, left - GetTime(skipable: false));
            startSpine_.SetAlpha(left / TitleFadeSeconds);
            yield return null;
        }
        startSpine_.Off();
    }
}
