using static KelvApp.SubEvent;

namespace KelvApp;

/// <summary>
/// Runs one story, command by command. A command is a routine that gives the stage its requests and waits on it. When
/// it ends, the next one starts in the same frame; most that change what is seen leave one frame first.
/// </summary>
sealed partial class StoryInterpreter(StoryData story)
{
    const string Yes = "あり";
    const string No = "なし";
    const string ShowPortraitTag = "顔表示";

    readonly SubEvent scene = story.scene_;

    child active_child;

    /// <summary>Portraits have been requested that the stage has not yet taken up.</summary>
    bool setNewFaceFlag_;

    /// <summary>The running command gives the back key a meaning of its own, or none.</summary>
    bool isBackKeyTaken;

    /// <summary>The passes that the running command has taken: its first, and one for each frame that it waited.</summary>
    int while_cnt;

    static MasterData Master => MasterData.Get();

    StorySubEvent Host => scene.parent_;
    StorySubEvent.ConditionData Condition => Host.conditionData_;
    StorySubEvent.SkipStackData SkipRecord => Condition.skipStackData_;
    SvrAssetManager Assets => Host.svrAssetManager_;
    bool IsSkipping => scene.CheckSkip();

    /// <summary>Passing touches, such as hops and single sounds, are left out.</summary>
    bool IsRushing => IsSkipping || scene.CheckHighSpeedAuto();

    float StoryTime => scene.GetTime();
    float RealTime => scene.GetTime(skipable: false);

    /// <summary>The command's body as it is written.</summary>
    string RawText => active_child.Attribute_.text;

    /// <summary>The command's body, or the value of the defined word that it is.</summary>
    string Text => Exchange(RawText);

    public IEnumerator Run()
    {
        var commands = Commands();
        for (int i = 0; i < story.tags_.Count && !story.CheckFin(); i++)
        {
            var tag = story.tags_[i];
            if (!tag.RunsIn(story))
                continue;
            scene.OpenStage(hasBlackBase: tag.Argument("背景") != No || story.isBlackBaseFlag_);
            story.tagIdx_ = i;
            Util.LocalExeLog(tag.Attribute_.name);
            (recorded_voice_id, bNovelNext) = (0, false);
            yield return Supervise(RunElement(tag, commands));
        }
        Util.Tr("サブイベント終了");
    }

    /// <summary>Steps that take the screen over: while they run, the story neither hears the back key nor ends.</summary>
    static Exclusive Exclusively(IEnumerator steps) => new(steps);

    static IEnumerator While(Func<bool> isBusy)
    {
        while (isBusy())
            yield return null;
    }

    IEnumerator RunElement(Tag tag, Dictionary<string, Command> commands)
    {
        while (!story.CheckFin())
        {
            var next = child.SearchActiveChild(tag.child_);
            if (!IsSkipping)
            {
                // A run of portraits reaches the stage as one change of formation, before anything else starts.
                bool endsRun = setNewFaceFlag_ && next?.Name != ShowPortraitTag;
                setNewFaceFlag_ = next?.Name == ShowPortraitTag;
                if (endsRun)
                    yield return null;
            }
            if (next is null)
                yield break;

            active_child = next;
            (long start, while_cnt) = (Util.CurrentTimeMillis(), 1);
            if (commands.TryGetValue(next.Name, out var command))
                yield return command();
            (next.isWorkEnd_, scene.activeTagName_, isBackKeyTaken) = (true, "", false);
            scene.procID_++;
            Util.Tr($"---------- {next.Name}   mill:{Util.CurrentTimeMillis() - start}   while_cnt:{while_cnt}");
        }
    }

    /// <summary>Runs nested steps, looking after the back key and the end of the story in every frame that they wait.</summary>
    IEnumerator Supervise(IEnumerator outermost)
    {
        var chain = new Stack<IEnumerator>([outermost]);
        try
        {
            while (!story.CheckFin() && chain.TryPeek(out var steps))
            {
                if (!steps.MoveNext())
                    chain.Pop();
                else if (steps.Current is IEnumerator nested)
                    chain.Push(nested);
                else if (steps.Current is Exclusive exclusive)
                    yield return exclusive.Steps;
                else
                {
                    yield return steps.Current;
                    while_cnt++;
                    if (scene.TakeDebugRequest())
                        yield return scene.StartEffect(0);
                    // Once a frame: read at every pass, one press would open the skip question and close it in the same frame.
                    // Not while a movie hears the key itself: one press would ask to skip the movie and the story at once.
                    if (!isBackKeyTaken && Util.IsPressEscape())
                        scene.OnBackKey();
                }
            }
        }
        finally
        {
            foreach (var abandoned in chain.OfType<IDisposable>())
                abandoned.Dispose();
        }
    }

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(word))]
    string? Exchange(string? word) => scene.exchangeData_.Exchange(word);

    /// <summary>An argument as it is written.</summary>
    string? RawArg(string key) => active_child.Argument(key);

    /// <summary>An argument, or the value of the defined word that it is.</summary>
    string? Arg(string key) => Exchange(RawArg(key));

    int IntArg(string key, int otherwise = 0) => Arg(key).AsInt() ?? otherwise;

    /// <summary>An argument without which the command can do nothing.</summary>
    string? RequiredArg(string key)
    {
        if (RawArg(key) is null)
            ScriptError($"<{active_child.Name}> has no {key} in {story.eventName_}");
        return RawArg(key);
    }

    MethodData Evaluate(string expression) => scene.CheckTextFilter(story, expression);

    sealed record Exclusive(IEnumerator Steps);
}
