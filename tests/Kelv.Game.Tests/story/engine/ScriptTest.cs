namespace KelvApp.Tests;

/// <summary>Plays scripts on the real stage, with the sample game's tables and assets.</summary>
public abstract class ScriptTest : ScreenTest
{
    const string ScriptFile = "test_script";
    const int FrameLimit = 20_000;

    protected ScriptTest()
    {
        ServeBuiltCatalog();
        ServerAssetManager.Get().Reset();
        Steps.Run(ServerAssetManager.Get().CheckCatalog());
        Master.mUtility = MUtility.Create(Util.LoadResourceBinary("csv_local/utility"));
        Master.LoadResourceCsv();
        Steps.Run(Master.DownloadMasterData(() => throw new IOException("The content has no tables.")));
        Steps.Run(SpineControl.TutorialInitLoad());

        Define("甲", "1");
        Define("乙", "2");
        DefineTwo("背景", Master.mStoryTalkBackGroundConstData.constDataElems_.Keys);
        DefineTwo("舞台", Master.mStoryMCTalkBackGroundConstData.constDataElems_.Keys);
        DefineTwo("絵", Master.mStoryStillConstData.constDataElems_.Keys);
        DefineTwo("曲", Master.mStoryMemorialBgmConstData.constDataElems_.Keys);
        DefineTwo("音", Master.mStorySeConstData.constDataElems_.Keys);
        Defects.Clear();

        void DefineTwo(string word, IEnumerable<int> ids)
        {
            Define(word + "Ａ", $"{ids.FirstOrDefault(id => id > 0)}");
            Define(word + "Ｂ", $"{ids.Where(id => id > 0).Take(2).LastOrDefault()}");
        }
    }

    protected StorySubEvent Host { get; private set; } = null!;
    protected SubEvent Runner { get; private set; } = null!;
    protected StorySubEvent.ConditionData Condition => Host.conditionData_;

    /// <summary>The backlog's texts; for a choice, the option taken.</summary>
    protected string[] Log =>
        [
            .. Host.backLogElems_.Select(entry =>
                entry.selections_.ElementAtOrDefault(entry.selectedIdx_) ?? entry.message_
            ),
        ];

    protected bool IsChoosing =>
        Runner.selectWindowManager_ is { procFlag_: true, procNo_: SubEvent.StorySelectWindowManager.WAIT_SELECT };

    /// <summary>Whether the scripts that <see cref="Start"/> plays are laid over black.</summary>
    protected bool BlackBase { get; set; } = true;

    protected static void Define(string word, string value) => Master.mStoryExchangeData.exchangeDict_[word] = value;

    /// <summary>Starts a script whose first sub-event, "main", has this body.</summary>
    /// <param name="others">Further sub-events of the same file, by name, with their whole element.</param>
    protected void Start(string body, params (string Name, string Element)[] others)
    {
        SubScene.RemoveSubScene(Host);
        string source =
            $"<サブイベント 名前=\"main\">\n{body}\n</サブイベント>"
            + string.Concat(others.Select(other => other.Element));
        SubEvent.m_CutStrDict[ScriptFile] = SubEvent.Prepare(source);
        Host = CurrentScene.CreateSubScene<StorySubEvent>();
        foreach (string name in others.Select(other => other.Name).Append("main"))
            Host.storyDataDict_[name] = Parsed(name);
        Host.SetStory(ScriptFile, "main", "", "", is_debug: false, is_simple_test: false, is_black_base: BlackBase);
        Runner = Stage.All<SubEvent>().Last();

        static SubEvent.StoryData Parsed(string name)
        {
            var story = new SubEvent.StoryData(ScriptFile, name, [], false, false, false);
            story.tags_.AddRange(ScriptParser.Parse(SubEvent.m_CutStrDict[ScriptFile], story));
            story.SetLoadedFlag();
            return story;
        }
    }

    /// <summary>Starts a story of the sample game as a screen would, downloads included.</summary>
    protected void StartStory(MStorySubEventData.One story)
    {
        SubScene.RemoveSubScene(Host);
        Host = CurrentScene.CreateSubScene<StorySubEvent>();
        Host.SetStory(
            story.subEventType_,
            story.subEventID_,
            "",
            "",
            is_debug: false,
            is_simple_test: false,
            isStopBgm: true,
            is_connect: false
        );
        Host.StartRoutine(Host.Drive());
        StepUntil(() => Host.isBeforeConnected);
        Runner = Stage.All<SubEvent>().Last();
        StepUntil(() => !Runner.CheckAllFin());
    }

    /// <summary>Reads on like an impatient player: taps all the time, and takes the given option of every choice.</summary>
    protected void ReadUntil(Func<bool> isThere, int option = 0)
    {
        for (int i = 0; i < FrameLimit && Failures.Count == 0 && !isThere(); i++)
        {
            Runner.isPush_ = true;
            if (IsChoosing)
                Runner.selectButtonNo_ = option;
            Step();
        }
        Assert.True(
            isThere(),
            string.Join('\n', Failures.Cast<object>().Concat(Routines.Running).Append(Log.LastOrDefault()))
        );
    }

    protected void ReadToEnd(int option = 0) => ReadUntil(Runner.CheckAllFin, option);

    protected void WaitForPage() =>
        StepUntil(() => Runner.CheckOperationable() && !Runner.talkWindowManager_.CheckTalkText());

    protected void Skip(bool passesChoices)
    {
        WaitForPage();
        Player.config.skip_select = passesChoices;
        Tap("スキップ");
        Tap("スキップする");
    }
}
