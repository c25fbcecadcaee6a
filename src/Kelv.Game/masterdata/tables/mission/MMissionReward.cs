/*
 * Reads the reward rows once, as the table is built, and files them in dict by mission_id, so one
 * mission can hold several rows. Mission look-ups go through Get, and CheckType asks Gives of the
 * rows it returns. Look-ups by row id or by achievement have no key to use, so they scan the
 * groups through AllRewards.
 */
namespace KelvApp;

/// <summary>The rewards of each mission.</summary>
public sealed class MMissionReward(byte[]? bytes)
{
    public enum REWARD_TYPE
    {
        DIA,
        MONEY,
        FP,
        CARD,
        ITEM,
        ACHIEVEMENT,
        VOICE,
        AVATAR,
        STORY,
        MUSIC,
    }

    public sealed class One(CsvRow row)
    {
        public long id { get; } = row.Long("id");
        public int mission_id { get; } = row.Int("mission_id");
        public int money { get; } = row.Int("money");
        public int dia { get; } = row.Int("dia");
        public int fp { get; } = row.Int("fp");
        public int card_id { get; } = row.Int("card_id");
        public int item_id { get; } = row.Int("item_id");
        public int item_qty { get; } = row.Int("item_qty");
        public int story_id { get; } = row.Int("story_id");
        public int story_type { get; } = row.Int("story_type");
        public string comment { get; } = row.Text("comment");
        public int achievement { get; } = row.Int("achievement");
        public int voice { get; } = row.Int("voice_id");
        public int avatar_id { get; } = row.Int("avatar_id");
        public int gallerybgm_id { get; } = row.Int("gallerybgm_id");

        /// <summary>
        /// A kind counts as given when its own column is above 0, so one row can give several kinds
        /// at once. The item's quantity is not looked at, and a value outside the enum gives false.
        /// </summary>
        internal bool Gives(REWARD_TYPE type) =>
            type switch
            {
                REWARD_TYPE.DIA => dia > 0,
                REWARD_TYPE.MONEY => money > 0,
                REWARD_TYPE.FP => fp > 0,
                REWARD_TYPE.CARD => card_id > 0,
                REWARD_TYPE.ITEM => item_id > 0,
                REWARD_TYPE.ACHIEVEMENT => achievement > 0,
                REWARD_TYPE.VOICE => voice > 0,
                REWARD_TYPE.AVATAR => avatar_id > 0,
                REWARD_TYPE.STORY => story_id > 0,
                REWARD_TYPE.MUSIC => gallerybgm_id > 0,
                _ => false,
            };
    }

    public OrderedDictionary<int, List<One>> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToGroupMap(one => one.mission_id);

    public static MMissionReward Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// A mission without rows gets an empty list, not null, so CheckType answers false for it and a
    /// caller can loop without a test.
    /// </summary>
    public List<One> Get(int missionId) => dict.FindOrTrace(missionId, "mission_id", nameof(MMissionReward)) ?? [];

    public bool CheckType(int missionId, REWARD_TYPE type) => Get(missionId).Any(one => one.Gives(type));

    public One? GetOne(long id) => AllRewards().FirstOrDefault(one => one.id == id);

    /// <summary>
    /// Takes the first match in dict's order, or null if no row has that achievement.
    /// </summary>
    public One? GetOneFormAchievement(int achievementId) =>
        AllRewards().FirstOrDefault(one => one.achievement == achievementId);

    IEnumerable<One> AllRewards() => dict.Values.SelectMany(rewards => rewards);
}
