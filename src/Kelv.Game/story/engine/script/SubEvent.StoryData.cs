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
        public StoryData(
            string fileName,
            string eventName,
            IEnumerable<string?> arguments,
            bool isDebug,
            bool isSimpleTest,
            bool isBlackBase
        ) => Set(fileName, eventName, arguments, isDebug, isSimpleTest, isBlackBase);

        /// <summary>A copy with a tree of its own, so that the original can be run again.</summary>
        public StoryData(StoryData other)
            : this(
                other.fileName_,
                other.eventName_,
                other.argsments_,
                other.isDebugFlag_,
                other.isSimpleTestFlag_,
                other.isBlackBaseFlag_
            )
        {
            (scene_, isLoadedFlag_) = (other.scene_, other.isLoadedFlag_);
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

        public void SetLoadedFlag() => isLoadedFlag_ = true;

        public void SetSubEventJumpFlag(bool jumps) => isSubEventJumpFlag_ = jumps;

        public void StoryFin() => isFinFlag_ = true;

        public bool CheckFin() => isFinFlag_ || (walk_scene_ is { } walk ? walk.isFin_ : scene_.CheckFin());

        /// <summary>The value of an expression, as the story's owner reads it.</summary>
        internal MethodData Evaluate(string expression) =>
            walk_scene_ is { } walk ? walk.CheckTextFilter(this, expression) : scene_.CheckTextFilter(this, expression);

        /// <summary>Runs the story's commands to the end.</summary>
        public IEnumerator Proc() => new StoryInterpreter(this).Run();

        /// <summary>The argument for a parameter of the running element; any other text stands for itself.</summary>
        internal string ResolveParameter(string text)
        {
            var running = tags_.ElementAtOrDefault(tagIdx_);
            int index = Array.FindIndex(ParameterKeys, key => running?.Argument(key) == text);
            return index < 0 ? text : argsments_.ElementAtOrDefault(index) ?? "";
        }
    }
}
