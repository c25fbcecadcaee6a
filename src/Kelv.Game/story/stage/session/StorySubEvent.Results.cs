/*
 * Collects what a playback produces for the server report and for the story's own lists.
 * ReadEarlierReadings fills two sets from the server's reply, and the methods that record choices,
 * items and points look there first, so the reply must be read before the script runs or old
 * rewards would be recorded again. What passes goes into lists kept by sub-event name, and
 * RefSendData turns the choices and items into report entries. Glossary words and music ids are
 * kept once each, while the back log simply grows in the order of the calls.
 */
namespace KelvApp;

// What a playback records. Choices and rewards are known by their sub-event and their number within it.
public sealed partial class StorySubEvent
{
    public sealed record SelectOption(int blockID_, int id_);

    public sealed record GetItem(int blockID_, int itemID_, int itemNum_);

    public sealed record GetCmuPoint(int blockID_, int charaID_, int point_);

    public sealed record BackLogElem(BackLogElem.BACK_LOG_TYPE type_, string message_)
    {
        public enum BACK_LOG_TYPE
        {
            MESSAGE,
            SELECTION,
            SYSTEM,
        }

        /// <summary>
        /// Stays -1 for selection and system entries, which have no speaker.
        /// </summary>
        public int talkCharaId_ { get; init; } = -1;
        public string talkCharaName_ { get; init; } = "";
        public List<string> selections_ { get; init; } = [];
        /// <summary>
        /// Index into selections_; -1 when the entry is not a selection.
        /// </summary>
        public int selectedIdx_ { get; init; } = -1;
        public string voiceID_ { get; init; } = "";
        public bool voiceEcho_ { get; init; }
    }

    // What the server knows from earlier readings. Keyed by records: a set of tuples is code compiled at a story's load.
    readonly HashSet<Chosen> selected_ = [];
    /// <summary>
    /// Items and points share this set: a block that the reply lists for either kind is closed to
    /// both.
    /// </summary>
    readonly HashSet<Reached> processed_ = [];

    /// <summary>
    /// A record compares by value, so a lookup with a newly built key finds the stored one.
    /// </summary>
    sealed record Chosen(int Story, string SubEvent, int Block, int Option);

    sealed record Reached(int Story, string SubEvent, int Block);

    /// <summary>
    /// Keeps sub-events in the order of their first record, and the report follows that order.
    /// </summary>
    public OrderedDictionary<string, List<SelectOption>> selectOption_ { get; } = [];
    public OrderedDictionary<string, List<GetItem>> getItems_ { get; } = [];
    public OrderedDictionary<string, List<GetCmuPoint>> getCmuPoint_ { get; } = [];
    public List<int> getDictionaryWords_ { get; } = [];
    public List<BackLogElem> backLogElems_ { get; } = [];

    /// <summary>The music that the scripts will play.</summary>
    public List<int> bgmIDList_ { get; } = [];

    public void AddSelected(int storyId, string name, int block, int option) =>
        selected_.Add(new(storyId, name, block, option));

    public bool CheckSelected(int storyId, string name, int block, int option) =>
        selected_.Contains(new(storyId, name, block, option));

    public void AddProcessed(int storyId, string name, int block) => processed_.Add(new(storyId, name, block));

    public bool CheckProcessed(int storyId, string name, int block) => processed_.Contains(new(storyId, name, block));

    /// <summary>
    /// Checks earlier readings only. The new choice is not added to selected_, so CheckSelected
    /// does not report it during this playback.
    /// </summary>
    public void AddSelectOption(string name, int block, int option)
    {
        if (!CheckSelected(storyID_, name, block, option))
            Record(selectOption_, name, new(block, option));
    }

    public void AddGetItem(string name, int block, int itemId, int count)
    {
        Util.Tr($"AddGetItem   name:{name} block_id:{block} item_id:{itemId} item_num:{count}");
        if (CheckProcessed(storyID_, name, block))
            Util.Tr("AddGetItem  Processed !!!!");
        else
            Record(getItems_, name, new(block, itemId, count));
    }

    /// <summary>
    /// Follows the same rule as AddGetItem, but RefSendData does not send these points; they are
    /// read from getCmuPoint_.
    /// </summary>
    public void AddGetCmuPoint(string name, int block, int charaId, int points)
    {
        if (!CheckProcessed(storyID_, name, block))
            Record(getCmuPoint_, name, new(block, charaId, points));
    }

    public void AddDictionaryWord(IEnumerable<int> wordIds)
    {
        foreach (int wordId in wordIds)
            AddOnce(getDictionaryWords_, wordId);
    }

    /// <summary>Only the id is kept: the glossary reads the word's text from its own table.</summary>
    public void AddDictionaryWord(int wordId, string wordText) => AddOnce(getDictionaryWords_, wordId);

    public void AddBGMID(int bgmId) => AddOnce(bgmIDList_, bgmId);

    public void PushBackLogElem(int talkerId, string? talkerName, string message, string? voiceId, bool echo) =>
        backLogElems_.Add(
            new(BackLogElem.BACK_LOG_TYPE.MESSAGE, message)
            {
                talkCharaId_ = talkerId,
                talkCharaName_ = talkerName ?? "",
                voiceID_ = voiceId ?? "",
                voiceEcho_ = echo,
            }
        );

    /// <summary>
    /// The options are copied, so the entry stays the same if the caller reuses its list.
    /// </summary>
    public void PushBackLogSelectionElem(string question, List<string> options, int chosen) =>
        backLogElems_.Add(
            new(BackLogElem.BACK_LOG_TYPE.SELECTION, question.Trim())
            {
                selections_ = [.. options],
                selectedIdx_ = chosen,
            }
        );

    public void PushBackLogSystemElem(string message) =>
        backLogElems_.Add(new(BackLogElem.BACK_LOG_TYPE.SYSTEM, message));

    /// <summary>Appends the records of the read report.</summary>
    public void RefSendData(List<DBConnect.SendReceiveChoice> choices, List<DBConnect.SendRewardItem> rewards)
    {
        foreach (var (name, options) in selectOption_)
            choices.AddRange(
                options.Select(option => new DBConnect.SendReceiveChoice(name, option.blockID_, option.id_))
            );
        // Each item becomes a reward of its own with a one-element list: two items from block 3
        // give two entries for block 3, not one entry with two items.
        foreach (var (name, items) in getItems_)
            rewards.AddRange(
                items.Select(item => new DBConnect.SendRewardItem(
                    name,
                    item.blockID_,
                    [new(item.itemID_, item.itemNum_)]
                ))
            );
    }

    /// <summary>
    /// Runs from BeforeConnect when the story was set to connect. The entries are filed under the
    /// current storyID_, the same id that the recording methods look up.
    /// </summary>
    void ReadEarlierReadings(JSON2Object reply)
    {
        var earlier = new DBConnect.ReceiveGetStoryChoiceReward(reply);
        foreach (var choice in earlier.choice)
            AddSelected(storyID_, choice.subevt, choice.swtid, choice.casid);
        foreach (var reward in earlier.item.Concat(earlier.cmus))
            AddProcessed(storyID_, reward.subevt, reward.rwdid);
    }

    static void Record<T>(OrderedDictionary<string, List<T>> records, string name, T record)
    {
        // TryAdd leaves a list that is already there untouched, so the next line works for the
        // first record and for later ones.
        records.TryAdd(name, []);
        records[name].Add(record);
    }

    /// <summary>
    /// Keeps the order of first appearance. The search is linear, which suits short lists.
    /// </summary>
    static void AddOnce(List<int> ids, int id)
    {
        if (!ids.Contains(id))
            ids.Add(id);
    }
}
