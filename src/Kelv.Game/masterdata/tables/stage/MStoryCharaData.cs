/*
 * Loads the story characters into a map by id and answers two questions about them: where the
 * emotion icon goes and how the character addresses the heroine. The form of address is a template
 * from the table, whose placeholders GetCallHeroine fills one after another with the player's or
 * the default names. Both answers have a fallback for an unknown character, so callers needn't
 * check for null.
 */
namespace KelvApp;

/// <summary>Everyone who appears in a story: names, name plate, portrait defaults and profile.</summary>
public sealed class MStoryCharaData(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int charaID_ { get; } = row.Int("chara_id");
        public string familyName_ { get; } = row.Text("family_name");
        public string firstName_ { get; } = row.Text("first_name");
        public string rubyFamilyName_ { get; } = row.Text("ruby_family_name");
        public string rubyFirstName_ { get; } = row.Text("ruby_first_name");
        public string callName_ { get; } = row.Text("call_name");
        public string shortenedName_ { get; } = row.Text("shortened_name");
        public string callHeroine_ { get; } = row.Text("call_heroine");
        public int namePlateType_ { get; } = row.Int("name_plate_type");
        /// <summary>
        /// The two colours are the same for every character and aren't read from the table.
        /// </summary>
        public string nameColor_ => "#FFFFFF";
        public string nameFrameColor_ => "#5C2005";
        public float emoconPosX_ { get; } = row.Float("emocon_pos_x");
        public float emoconPosY_ { get; } = row.Float("emocon_pos_y");
        public int school_ { get; } = row.Int("school");
        public int schoolSubject_ { get; } = row.Int("subject");
        public int schoolGrade_ { get; } = row.Int("school_grade");

        /// <summary>
        /// The default applies only when the column yields no number. An explicit 0 takes the
        /// accessory off even where the default is true.
        /// </summary>
        public bool acce1InstDef_ { get; } = IsWorn(row, "acce1", byDefault: true);
        public bool acce2TearsDef_ { get; } = IsWorn(row, "acce2", byDefault: false);
        public bool acce3CheakDef_ { get; } = IsWorn(row, "acce3", byDefault: false);
        public bool acce4GlassDef_ { get; } = IsWorn(row, "acce4", byDefault: true);
        public bool acce5HeadGiarDef_ { get; } = IsWorn(row, "acce5", byDefault: true);

        public int birth_month { get; } = row.Int("birth_month");
        public int birth_day { get; } = row.Int("birth_day");
        public string voice_actor { get; } = row.Text("voice_actor");
        public string birthplace { get; } = row.Text("birthplace");
        public int birthplace_id { get; } = row.Int("birthplace_id");
        public int instrument { get; } = row.Int("instrument");
        public string instrument_name { get; } = row.Text("instrument_name");
        public string zodiac { get; } = row.Text("zodiac");
        public string blood_type { get; } = row.Text("blood_type");
        public int height { get; } = row.Int("height");
        public string hobby { get; } = row.Text("hobby");
        public string sp { get; } = row.Text("sp");

        /// <summary>
        /// With byDefault true, a missing value gives true, 0 gives false and 1 gives true.
        /// </summary>
        static bool IsWorn(CsvRow row, string column, bool byDefault) =>
            row.IntOrNull(column) is { } flag ? flag > 0 : byDefault;
    }

    public OrderedDictionary<int, One> dict_ { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.charaID_);

    public static MStoryCharaData Create(byte[]? bytes) => new(bytes);

    public static MStoryCharaData Create() => Create(StoryDataUtil.LoadCacheResource("csv/story_chara_data.csv"));

    public One? Get(int chara_id) => dict_.FindOrTrace(chara_id, "chara_id", "story_chara_data.csv");

    /// <summary>
    /// An unknown character gets the zero vector, the same result as a row with both offsets at 0.
    /// </summary>
    public Vector3 GetEmoconPos(int chara_id) =>
        Get(chara_id) is { } one ? new(one.emoconPosX_, one.emoconPosY_, 0) : Vector3.Zero;

    /// <summary>How the character addresses the heroine.</summary>
    public string GetCallHeroine(int chara_id, UserData user, bool useDefault)
    {
        // An unknown character yields a fixed phrase, which says that there is no such person,
        // instead of null.
        if (Get(chara_id) is not { } one)
            return "該当者なしの呼び方";
        // Given name and surname switch together, so a default name is never mixed with the
        // player's own.
        string given = useDefault ? MStoryConstData.DEFAULT_HEROINE_NAME : user.heroine_name;
        string family = useDefault ? MStoryConstData.DEFAULT_HEROINE_FAMIRY_NAME : user.heroine_surname;
        // Each step works on the result of the one before. The opening bracket keeps "[name]" from
        // matching inside "[first_name]" or "[family_name]".
        string text = FillOnce(one.callHeroine_, "[first_name]", given);
        text = FillOnce(text, "[family_name]", family);
        text = FillOnce(text, "[nick_name]", "愛称");
        // The full name puts the surname first: the default names give "水無瀬 ことは".
        return FillOnce(text, "[name]", $"{family} {given}");
    }

    /// <summary>Fills the placeholder's first occurrence and drops the others.</summary>
    static string FillOnce(string text, string placeholder, string name)
    {
        // Ordinal search matches the placeholder character by character, whatever the culture of
        // the device.
        int at = text.IndexOf(placeholder, StringComparison.Ordinal);
        // The name goes in front of the first placeholder, then all placeholders are removed, the
        // first included. With "ことは", "[first_name]さん[first_name]" becomes
        // "ことは[first_name]さん[first_name]" and then "ことはさん".
        return at < 0 ? text : text.Insert(at, name).Replace(placeholder, "");
    }
}
