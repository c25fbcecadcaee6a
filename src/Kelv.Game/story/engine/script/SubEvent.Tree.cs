namespace KelvApp;

// The tree that a script is read into.
public sealed partial class SubEvent
{
    /// <summary>What is written in a tag: its name, its arguments and its raw body.</summary>
    public sealed record Attribute(string name, string text, IReadOnlyDictionary<string, string> argment_);

    /// <summary>A top-level element of a script file.</summary>
    public sealed record Tag(Attribute Attribute_, List<child> child_)
    {
        public const string SubEventName = "サブイベント";

        /// <summary>A file holds several sub-events, of which a story runs its own; any other element always runs.</summary>
        /// <remarks>A walk talk also runs a sub-event that has no name.</remarks>
        public bool RunsIn(StoryData story) =>
            Attribute_.name != SubEventName
            || Argument("名前") == story.eventName_
            || (story.walk_scene_ is not null && Argument("名前") is null);

        public string? Argument(string key) => Attribute_.argment_.GetValueOrDefault(key);

        public Tag CopyFor(StoryData story) =>
            this with
            {
                child_ = child_.ConvertAll(node => node.CopyFor(story, null)),
            };
    }

    /// <summary>A node of a script: a command, or a block that decides which of its children run.</summary>
    public sealed partial class @child(Attribute attribute, StoryData story, child? parent)
    {
        public const string Message = "メッセージ";
        public const string Choice = "選択肢実行";
        public const string UnskippableChoice = "スキップ不可選択肢実行";
        public const string Case = "場合";
        public const string TrustRise = "親密度上昇";
        public const string SelectBlock = "select_block";
        public const string GetItem = "get_item";

        static readonly Attribute Unread = new("", "", new Dictionary<string, string>());

        /// <summary>A node that <see cref="tag_segment"/> is to read.</summary>
        public child(StoryData story, child? parent)
            : this(Unread, story, parent) { }

        public Attribute Attribute_ { get; private set; } = attribute;
        public StoryData storyData_ { get; } = story;

        /// <summary>Null for the children of a top-level element.</summary>
        public child? parentChild { get; } = parent;

        public List<child> childlen { get; } = [];

        /// <summary>The number by which the server knows this choice or reward; else 0.</summary>
        public int blockID_ { get; private set; }

        /// <summary>The node has been run or evaluated.</summary>
        public bool isWorkEnd_ { get; set; }

        /// <summary>The child that a choice or switch goes on in, or 1 for the conditional block that was taken.</summary>
        public int selectID_ { get; set; }

        public string Name => Attribute_.name;

        SubEvent scene_ => storyData_.scene_;

        /// <summary>An argument as it is written.</summary>
        public string? Argument(string key) => Attribute_.argment_.GetValueOrDefault(key);

        public IEnumerable<child> ChildrenNamed(string name) => childlen.Where(node => node.Name == name);

        /// <summary>Where a choice's n-th option stands among all its children, or -1. Choices are reported by this index.</summary>
        public int BranchOfOption(int option) =>
            ChildrenNamed(Case).ElementAtOrDefault(option) is { } branch ? childlen.IndexOf(branch) : -1;

        /// <summary>The node lies in a voiced passage, so mouths follow the recording.</summary>
        public bool CheckOutputScript() =>
            Name switch
            {
                "台本出力" => true,
                "非台本出力" => false,
                _ => parentChild?.CheckOutputScript() ?? false,
            };

        public bool CheckCreateVoiceID() => Name != "非音声番号出力" && (parentChild?.CheckCreateVoiceID() ?? true);

        /// <summary>
        /// Reads the tag at the first "&lt;" from a position into this node, with its children unless its body is
        /// text, and moves the position past the tag's closing. Choices and rewards are numbered by the counters.
        /// </summary>
        /// <returns>False when no tag could be read there.</returns>
        public bool tag_segment(string text, ref int index, Dictionary<string, int> counters)
        {
            if (ScriptParser.ReadElement(text, ref index) is not { } element)
                return false;
            Attribute_ = element.Attribute;
            string? counter = (Name, element.HasArguments) switch
            {
                (Choice or UnskippableChoice, false) => SelectBlock,
                (TrustRise, true) => GetItem,
                _ => null,
            };
            if (counter is not null)
                blockID_ = counters[counter] = counters.GetValueOrDefault(counter) + 1;
            ScriptParser.Split(Attribute_, storyData_, this, childlen, counters);
            return true;
        }

        /// <summary>Tells the story host which music this subtree plays; a walk talk has no host to tell.</summary>
        public void SearchLoadMaterial()
        {
            childlen.ForEach(node => node.SearchLoadMaterial());
            if (Name == "曲再生" && storyData_.walk_scene_ is null)
                scene_.parent_.AddBGMID(scene_.exchangeData_.Exchange(Attribute_.text).AsInt() ?? 0);
        }

        internal child CopyFor(StoryData story, child? newParent)
        {
            var copy = new child(Attribute_, story, newParent)
            {
                blockID_ = blockID_,
                isWorkEnd_ = isWorkEnd_,
                selectID_ = selectID_,
            };
            copy.childlen.AddRange(childlen.Select(node => node.CopyFor(story, copy)));
            return copy;
        }
    }
}
