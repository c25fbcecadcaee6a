/*
 * Indexes all stories twice, by type and id and by script name, and feeds the three story
 * catalogues. Create reads the rows, then copies each main, character and card story into the
 * catalogue passed in, so those tables must exist first and are complete only afterwards. The list
 * queries scan the stories and sort them by full id where order matters.
 */
namespace KelvApp;

/// <summary>Every story of the game: its script, what opens it and what it rewards.</summary>
public sealed partial class MStorySubEventData
{
    const string FileName = "story_sub_event_data.csv";

    MStorySubEventData(List<One> rows)
    {
        dictKeyEventTypeAndId_ = rows.ToIdMap(one => one.id_);
        dictKeySubEventName_ = rows.ToIdMap(one => one.subEventName_);
    }

    /// <summary>Keyed as "10-5" for story 5 of type 10.</summary>
    public OrderedDictionary<string, One> dictKeyEventTypeAndId_ { get; }
    /// <summary>
    /// Holds the same row objects as the other map. Stories that share a script name leave only the
    /// later one here.
    /// </summary>
    public OrderedDictionary<string, One> dictKeySubEventName_ { get; }

    /// <summary>
    /// Runs over the map by type and id, because there stories with equal script names are all
    /// still present.
    /// </summary>
    IEnumerable<One> Stories => dictKeyEventTypeAndId_.Values;

    /// <summary>Builds the table and files its stories in the catalogues of their types.</summary>
    public static MStorySubEventData Create(byte[]? bytes, MMainStory main, MCharaStory chara, MCardStory card)
    {
        var table = new MStorySubEventData(CsvRow.ReadAll(bytes, row => new One(row)));
        foreach (var story in table.Stories)
        {
            // Stories of other types get no catalogue and are reached only through this table.
            switch (story.subEventType_)
            {
                case StoryType.MAIN:
                    // Catalogue keys leave out the type, as each catalogue holds a single type. A
                    // story already filed under the id is replaced.
                    main.dict[story.subEventID_] = new(story);
                    break;
                case StoryType.CHARA:
                    chara.dict[story.subEventID_] = new(story);
                    break;
                case StoryType.CARD:
                    card.dict[story.subEventID_] = new(story);
                    break;
            }
        }
        return table;
    }

    public static MStorySubEventData Create(MMainStory main, MCharaStory chara, MCardStory card) =>
        Create(StoryDataUtil.LoadCacheResource("csv/story_sub_event_data.csv"), main, chara, card);

    /// <summary>
    /// The cast must come before the multiplication: type 30 gives 3,000,000,000, which is too
    /// large for an int.
    /// </summary>
    public static long FullId(int type, int id) => (long)type * One.DIGITS + id;

    public One? Get(int type, int id) => dictKeyEventTypeAndId_.FindOrTrace(Key(type, id), "sub_event_id", FileName);

    public One? Get(string subEventName) => dictKeySubEventName_.FindOrTrace(subEventName, "sub_event_name", FileName);

    public bool ContainKey(int type, int id) => dictKeyEventTypeAndId_.ContainsKey(Key(type, id));

    /// <summary>
    /// A missing story is traced here and gives 0, so callers need no null check.
    /// </summary>
    public int GetCharaId(int type, int id)
    {
        if (dictKeyEventTypeAndId_.Find(Key(type, id)) is { } story)
            return story.charaID_;
        Util.Tr($"GetCharaId■sub_event_id = {Key(type, id)} does not exist in {FileName}");
        return 0;
    }

    /// <summary>
    /// Undoes FullId: 1000000005 becomes type 10 and id 5.
    /// </summary>
    public One? GetEventTypeAndID(long fullId) => Get((int)(fullId / One.DIGITS), (int)(fullId % One.DIGITS));

    /// <summary>
    /// Takes the first positive thumbnail in the latest-first list, or 0 when no story of the event
    /// has one.
    /// </summary>
    public int GetThumbnailID(int event_id) => FirstThumbnail(GetEventList(event_id));

    public int GetThumbnailCampaignID(int campaign_id) => FirstThumbnail(GetCanpaignList(campaign_id));

    public List<One> GetEventList(int event_id) => LatestFirst(one => one.event_id == event_id);

    public List<One> GetCanpaignList(int campaign_id) => LatestFirst(one => one.campaign_id == campaign_id);

    /// <summary>A campaign without a group is a group of its own.</summary>
    public List<One> GetCanpaignGroupList(int groupId) =>
        LatestFirst(one => (one.campaign_group_id > 0 ? one.campaign_group_id : one.campaign_id) == groupId);

    public List<One> GetWalkList(int chara_id) =>
        LatestFirst(one => one.charaID_ == chara_id && one.subEventType_ == StoryType.WALK);

    /// <summary>
    /// Keeps only stories that are tied to a trust level and already released, in table order.
    /// </summary>
    public List<One> GetTrustChara(int chara_id) =>
        [.. Stories.Where(one => one.charaID_ == chara_id && one.lv_ > 0 && one.IsStoryImplementation)];

    /// <summary>
    /// A card may sit in any of the three reward slots. Unused slots hold 0, so pass a real card
    /// id.
    /// </summary>
    public List<One> GetRewardSubEvent(int card_id) =>
        [
            .. Stories.Where(one =>
                one.rewardCardID_ == card_id || one.rewardCardID2_ == card_id || one.rewardCardID3_ == card_id
            ),
        ];

    public List<One> GetQuestClearOpenStory(int quest_id) => EarliestFirst(one => one.openArea_ == quest_id);

    public List<One> GetQuestClearOpenFanStory(int quest_id) => EarliestFirst(one => one.openFanArea_ == quest_id);

    /// <summary>
    /// The map's keys and its lookups both use this format, so a change here keeps them in step.
    /// </summary>
    static string Key(int type, int id) => $"{type}-{id}";

    static int FirstThumbnail(List<One> stories) => stories.Find(one => one.thumbnailID_ > 0)?.thumbnailID_ ?? 0;

    /// <summary>
    /// The full id puts the type in its high digits, so stories sort by type first and then by id,
    /// both descending.
    /// </summary>
    List<One> LatestFirst(Func<One, bool> wanted) =>
        [.. Stories.Where(wanted).OrderByDescending(one => one.SubEventTypeAndID)];

    List<One> EarliestFirst(Func<One, bool> wanted) => [.. Stories.Where(wanted).OrderBy(one => one.SubEventTypeAndID)];
}
