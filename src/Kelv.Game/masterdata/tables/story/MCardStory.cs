/*
 * Holds the card stories by story id and finds them by card, level or id. The dictionary starts
 * empty and MStorySubEventData.Create fills it, so lookups find nothing before that has run.
 * Searches by card scan the rows in the order they were filed.
 */
namespace KelvApp;

/// <summary>The cards' stories, filled from the table of all stories.</summary>
public sealed class MCardStory
{
    public sealed class One : StoryCatalogueOne
    {
        public One(MStorySubEventData.One story)
            : base(story)
        {
            card_id = story.cardID_;
            lv = story.lv_;
            episode_id = story.episodeID_;
        }

        /// <summary>
        /// A row read this way has no episode number, so episode_id stays 0.
        /// </summary>
        public One(CsvRow row)
            : base(row)
        {
            card_id = row.Int("card_id");
            lv = row.Int("lv");
        }

        public int card_id { get; }
        public int lv { get; }
        public int episode_id { get; }

        // A subtitle reads "kind・title_number".
        public string GetCardStoryType() => Pieces(storySubTitle, '・').FirstOrDefault("");

        /// <summary>
        /// For "A・B_2" this gives "B". Without a "・" there is no second piece and the result is
        /// empty.
        /// </summary>
        public string GetCardStoryTitle() =>
            Pieces(Pieces(storySubTitle, '・').Skip(1).FirstOrDefault(""), '_').FirstOrDefault("");

        /// <summary>
        /// The text after the last underscore, or the whole subtitle when it has none.
        /// </summary>
        public string GetCardStoryIdString() => Pieces(storySubTitle, '_').LastOrDefault("");

        static string[] Pieces(string text, char separator) =>
            text.Split(separator, StringSplitOptions.RemoveEmptyEntries);
    }

    public OrderedDictionary<int, One> dict { get; } = [];

    public static MCardStory Create() => new();

    public One? Get(int story_id) => dict.FindOrTrace(story_id, "story_id", nameof(MCardStory));

    /// <summary>
    /// Where several stories match, the first one filed is returned.
    /// </summary>
    public One? Get(int card_id, int lv) => dict.Values.FirstOrDefault(one => one.card_id == card_id && one.lv == lv);

    public One? GetForCardId(int card_id) => dict.Values.FirstOrDefault(one => one.card_id == card_id);

    public List<One> GetDictList(int card_id) => [.. dict.Values.Where(one => one.card_id == card_id)];

    public List<int> GetList(int card_id) => GetDictList(card_id).ConvertAll(one => one.story_id);
}
