namespace KelvApp;

public sealed partial class SubEvent
{
    /// <summary>One sub-event to run: where its script is, its arguments, and the tree once that has been read.</summary>
    public sealed class StoryData
    {
        /// <summary>In a sub-event these name its parameters; in a call they give the arguments.</summary>
        public static readonly string[] ParameterKeys = ["引数1", "引数2", "引数3", "引数4", "引数5"];

        public StoryData() { }

        /// <param name="arguments">Up to five.</param>
        /// <param name="tags">Taken as they are, not copied.</param>
        public StoryData(
            string fileName,
            string eventName,
            IEnumerable<string?> arguments,
            bool isDebug,
            bool isSimpleTest,
            bool isBlackBase,
            bool isLoaded = false,
            IEnumerable<Tag>? tags = null
        )
        {
            Set(fileName, eventName, arguments, isDebug, isSimpleTest, isBlackBase);
            isLoadedFlag_ = isLoaded;
            tags_.AddRange(tags ?? []);
        }

        /// <summary>A copy with a tree of its own, so that the original can be run again.</summary>
        public StoryData(StoryData other)
            : this(
                other.fileName_,
                other.eventName_,
                other.argsments_,
                other.isDebugFlag_,
                other.isSimpleTestFlag_,
                other.isBlackBaseFlag_,
                other.isLoadedFlag_
            )
        {
            (scene_, walk_scene_, isFinFlag_) = (other.scene_, other.walk_scene_, other.isFinFlag_);
            (isSubEventJumpFlag_, callStoryData_) = (other.isSubEventJumpFlag_, other.callStoryData_);
            tags_.AddRange(other.tags_.Select(tag => tag.CopyFor(this)));
        }

        public SubEvent scene_ { get; set; }

        /// <summary>The walk's talk driver that runs the story, when no story screen does.</summary>
        public WalkScene.TrggerDrive? walk_scene_ { get; set; }

        /// <summary>The script's asset address.</summary>
        public string fileName_ { get; private set; } = "";

        public string eventName_ { get; private set; } = "";
        public IReadOnlyList<string> argsments_ { get; private set; } = [];
        public bool isDebugFlag_ { get; private set; }
        public bool isSimpleTestFlag_ { get; private set; }

        /// <summary>The ground is black even when the script asks for none.</summary>
        public bool isBlackBaseFlag_ { get; private set; }

        public bool isLoadedFlag_ { get; private set; }
        public bool isFinFlag_ { get; private set; }
        public List<Tag> tags_ { get; } = [];

        /// <summary>The top-level element that is running.</summary>
        public int tagIdx_ { get; internal set; }

        /// <summary>The story ended by jumping to <see cref="callStoryData_"/>.</summary>
        public bool isSubEventJumpFlag_ { get; private set; }

        public StoryData? callStoryData_ { get; internal set; }

        public void Set(
            string fileName,
            string eventName,
            IEnumerable<string?> arguments,
            bool isDebug,
            bool isSimpleTest,
            bool isBlackBase
        )
        {
            (fileName_, eventName_) = (fileName, eventName);
            argsments_ = [.. arguments.Select(argument => argument ?? "")];
            (isDebugFlag_, isSimpleTestFlag_, isBlackBaseFlag_) = (isDebug, isSimpleTest, isBlackBase);
        }

        /// <summary>Takes another story's names, arguments, flags and tags; the owner and the end stay.</summary>
        public void Set(StoryData other)
        {
            Set(
                other.fileName_,
                other.eventName_,
                other.argsments_,
                other.isDebugFlag_,
                other.isSimpleTestFlag_,
                other.isBlackBaseFlag_
            );
            isLoadedFlag_ = other.isLoadedFlag_;
            tags_.Clear();
            tags_.AddRange(other.tags_);
        }

        public string GetFileName() => fileName_;

        public string GetEventName() => eventName_;

        public void SetFileName(string fileName) => fileName_ = fileName;

        public void SetEventName(string eventName) => eventName_ = eventName;

        /// <param name="number">From 1 to 5.</param>
        public string GetArgsment(int number) => argsments_.ElementAtOrDefault(number - 1) ?? "";

        public int GetArgsmentInt(int number) => GetArgsment(number).AsInt() ?? 0;

        public float GetArgsmentFloat(int number) => GetArgsment(number).AsFloat() ?? 0;

        public void SetArgsment(int number, string text)
        {
            var arguments = argsments_.ToList();
            while (arguments.Count < number)
                arguments.Add("");
            arguments[number - 1] = text;
            argsments_ = arguments;
        }

        public void SetArgsment(int number, int value) => SetArgsment(number, value.AsText());

        public void SetArgsment(int number, float value) => SetArgsment(number, value.AsText());

        public void SetLoadedFlag() => isLoadedFlag_ = true;

        public void SetSubEventJumpFlag(bool jumps) => isSubEventJumpFlag_ = jumps;

        public void StoryFin() => isFinFlag_ = true;

        public bool CheckFin() => isFinFlag_ || (walk_scene_ is { } walk ? walk.isFin_ : scene_.CheckFin());

        /// <summary>A story screen or a walk talk runs the story; without either nothing can be evaluated.</summary>
        internal bool HasOwner => scene_ is not null || walk_scene_ is not null;

        /// <summary>The value of an expression, as the story's owner reads it.</summary>
        internal MethodData Evaluate(string expression) =>
            walk_scene_ is { } walk ? walk.CheckTextFilter(this, expression) : scene_.CheckTextFilter(this, expression);

        StoryInterpreter? interpreter_;

        /// <summary>Runs the story's commands to the end.</summary>
        public IEnumerator Proc() => (interpreter_ = new StoryInterpreter(this)).Run();

        /// <summary>Ends a skip before the story's end: the stage is rebuilt from what the skipped commands recorded.</summary>
        public IEnumerator StopSkipUpdate() =>
            (interpreter_ ?? throw new InvalidOperationException("The story is not running.")).StopSkipUpdate();

        /// <summary>Opens a novel page in the floating window, laid out by the novel's tag, with the first page.</summary>
        public void TagNovelFirst(child node, IReadOnlyList<MessagePage> pages) => OpenFloatingWindow(node, pages[0]);

        /// <summary>Adds a page to the open novel page.</summary>
        public void TagNovelNext(int index, IReadOnlyList<MessagePage> pages)
        {
            scene_.talkWindowManager_.SetClearNextIcon();
            scene_.talkWindowManager_.AddTalkText(pages[index].Text);
        }

        internal void OpenFloatingWindow(child node, MessagePage page)
        {
            string? Layout(string key) => scene_.exchangeData_.Exchange(node.Argument(key));

            var window = scene_.talkWindowManager_;
            window.SetActiveFloating(Layout("全角列数"), Layout("行数"), Layout("位置"), node.Name, page.Text);
            window.SetTalkText(page.Text);
        }

        /// <summary>The argument for a parameter of the running element; any other text stands for itself.</summary>
        internal string ResolveParameter(string text)
        {
            var running = tags_.ElementAtOrDefault(tagIdx_);
            int index = Array.FindIndex(ParameterKeys, key => running?.Argument(key) == text);
            return index < 0 ? text : argsments_.ElementAtOrDefault(index) ?? "";
        }
    }
}
