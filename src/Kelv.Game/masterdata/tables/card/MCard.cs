namespace KelvApp;

/// <summary>Every card that a player can own.</summary>
public sealed partial class MCard(byte[]? bytes)
{
    public sealed partial class One(CsvRow row)
    {
        const int CommandSkillCount = 4;
        const int ScreenCenterX = 667;

        public int card_id { get; } = row.Int("card_id");
        public int chara_id { get; } = row.Int("chara_id");
        public int avatar_id { get; } = row.Int("avatar_id");
        public int sd_id { get; } = row.Int("sd_id");
        public string name { get; } = row.Text("name");
        public int rarity { get; } = row.Int("rarity");
        public int limit_over_count { get; } = row.Int("limit_over_count");
        public int limit_over_type { get; } = row.PositiveOr("limit_over_type", "rarity");
        public bool image_change { get; } = row.NonZero("image_change");

        /// <summary>Top-rarity art comes in layers: background, character, and front and effect where flagged.</summary>
        public bool IsLayered => rarity >= CardRarity.SSR;

        /// <summary>A layered card with a movie shows the movie as its second art.</summary>
        public bool HasArtMovie => IsLayered && movie_id > 0;
        public int trust_type { get; } = row.Int("trust_type");
        public int initial_trust_lv_max { get; } = row.Int("initial_trust_lv_max");
        public int attr { get; } = row.Int("attr");
        public int instruments { get; } = row.Int("instruments");
        public int melody { get; } = row.Int("melody");
        public float melody_grow { get; } = row.Float("melody_grow");
        public int rhythm { get; } = row.Int("rhythm");
        public float rhythm_grow { get; } = row.Float("rhythm_grow");
        public int harmony { get; } = row.Int("harmony");
        public float harmony_grow { get; } = row.Float("harmony_grow");
        public int passive_skill { get; } = row.Int("passive_skill");
        public int active_skill { get; } = row.Int("active_skill");
        public int concert_skill { get; } = row.Int("concert_skill");
        public List<int> command_skill { get; } = row.Numbered("command_skill_", CommandSkillCount);
        public int story_id { get; } = row.Int("card_story_id");
        public int blooming_get_item_type { get; } = row.Int("blooming_item_type");
        public int blooming_change_type { get; } = row.Int("blooming_change_type");
        public int movie_id { get; } = row.Int("movie_num");
        public int loop_movie { get; } = row.Int("loop_movie");
        public string movie_comment { get; } = row.Text("card_comment");
        public string voice_name { get; } = row.Text("voice_name").Replace("_", "");
        public Date? implementation { get; private set; } = row.ReleaseDate("implementation_id");
        public Date? gacha_implementation { get; } =
            row.ReleaseDate("gacha_implementation_id") ?? CopyOf(row.ReleaseDate("implementation_id"));
        public bool birthday_flag { get; } = row.Positive("birthday_flag");

        // The layout of the art. Each "after" field describes the picture after blooming.
        public int bg_image { get; } = row.Int("bg_image");
        public int bg_image_after { get; } = row.PositiveOr("bg_image_after", "bg_image");
        public int card_bg_pos { get; } = OffsetToCenter(row.Int("card_bg_pos"));
        public int card_bg_pos_after { get; } = OffsetToCenter(row.Int("card_bg_pos_after"));
        public bool still_flag { get; } = row.Positive("still_flag");
        public bool still_flag_after { get; } = row.Positive("still_flag_after");
        public bool effect_flag { get; } = row.Positive("eff_flag");
        public bool effect_flag_after { get; } = row.Positive("eff_flag_after");
        public bool one_layer_flag { get; } = row.Positive("one_layer_flag");
        public bool one_layer_flag_after { get; } = row.Positive("one_layer_flag_after");
        public bool kakudai_flag { get; } = row.Positive("kakudai_flag");
        public bool kakudai_flag_after { get; } = row.Positive("kakudai_flag_after");

        // Read as written, not in the device's number format, where a decimal comma would misread the offset.
        public float card_motion_grap_pos { get; } = row.Float("card_motion_grap_pos");
        public float card_motion_grap_pos_after { get; } = row.Float("card_motion_grap_pos_after");
        public string special_waku { get; } = row.Text("special_waku");
        public string special_waku_after { get; } = row.Text("special_waku_after");
        public bool bg_blur_off_flag { get; } = row.Positive("bg_blur_off_flag");
        public bool bg_blur_off_flag_after { get; } = row.Positive("bg_blur_off_flag_after");

        public string Name => name;
        public int InstrumentsType => MasterData.Get().mInstruments.Get(instruments)?.type ?? 0;

        public int GetStoryId() => story_id;

        /// <summary>A place for a build to change a row from data of its own; this one has none.</summary>
        public void OverrideLocalProperty(One local) { }

        static Date? CopyOf(Date? date) => date is null ? null : Date.Copy(date);

        static int OffsetToCenter(int x) => x > 0 ? ScreenCenterX - x : 0;
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.card_id);

    public static MCard Create(byte[]? bytes) => new(bytes);

    public One? Get(int cardId) => dict.FindOrTrace(cardId, "card_id", nameof(MCard));

    /// <summary>A place for a build to add cards of its own; this one has none.</summary>
    public void LoadLocalData(byte[]? bytes) { }

    public List<int> GetCardIdList() => [.. dict.Keys];

    public List<int> GetCardIdList(int charaId) => [.. GetCardIdDictList(charaId).Select(one => one.card_id)];

    public List<One> GetCardIdDictList(int charaId) => [.. dict.Values.Where(one => one.chara_id == charaId)];

    public List<int> GetCardMovieList() => [.. dict.Values.Where(one => one.movie_id > 0).Select(one => one.card_id)];
}
