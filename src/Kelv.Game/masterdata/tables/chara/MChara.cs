namespace KelvApp;

/// <summary>The characters behind the cards.</summary>
public sealed class MChara(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int chara_id { get; } = row.Int("id");
        public int sd_id { get; } = row.Int("sd_id");
        public int school_id { get; } = row.Int("school");
        public int lock_chapter_id { get; } = row.Int("lock_chapter_id");
        public Date? implementation { get; } = row.ReleaseDate("implementation_id");
        public Date? detail_implementation { get; } = row.ReleaseDate("detail_implementation_id");
        public bool sort_other { get; } = row.Positive("sort_other");
        public int blooming_item { get; } = row.Int("blooming_item");
        public int birth_bg_id { get; } = row.Int("birth_bg_id");
        public long birth_story_id { get; } = row.Long("birth_story_id");
        public int sort_id { get; } = row.Int("sort_id");
        public string scl_no { get; } = row.Text("scl_no");
        public bool legend { get; } = row.Positive("legend");

        // The profile comes from the story's character table once both are loaded.
        public string name { get; private set; } = "";
        public string kana { get; private set; } = "";
        public int height { get; private set; }
        public string blood_type { get; private set; } = "";
        public string zodiac { get; private set; } = "";
        public string instrument { get; private set; } = "";
        public int instruments { get; private set; }
        public string hobby { get; private set; } = "";
        public string voice_actor { get; private set; } = "";
        public string birthplace { get; private set; } = "";
        public int birthplace_id { get; private set; }
        public string sp { get; private set; } = "";

        /// <summary>Month × 100 + day.</summary>
        public int birthday { get; private set; }

        public bool IsImplementation => Schedule.IsReleased(implementation);
        public bool IsDetailImplementation => IsImplementation && Schedule.IsReleased(detail_implementation);

        public void SetProfile(MStoryCharaData.One profile)
        {
            name = profile.callName_;
            kana = $"{profile.rubyFamilyName_}　{profile.rubyFirstName_}";
            voice_actor = profile.voice_actor;
            birthday = profile.birth_month * 100 + profile.birth_day;
            birthplace = profile.birthplace;
            birthplace_id = profile.birthplace_id;
            instrument = profile.instrument_name;
            // Stories count instruments from 0, the instrument table from 1.
            instruments = profile.instrument + 1;
            blood_type = profile.blood_type;
            zodiac = profile.zodiac;
            height = profile.height;
            hobby = profile.hobby;
            sp = profile.sp;
        }
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.chara_id);

    public static MChara Create(byte[]? bytes) => new(bytes);

    public int CharaMAX => dict.Count;

    public One? Get(int charaId) => dict.FindOrTrace(charaId, "chara_id", nameof(MChara));

    /// <summary>Like Get, without a trace on a miss.</summary>
    public One? Get2(int charaId) => dict.Find(charaId);

    public OrderedDictionary<int, One> GetAll() => dict;

    public List<One> GetBirthPlaceList(int birthplaceId) =>
        [.. dict.Values.Where(one => one.birthplace_id == birthplaceId)];

    public List<One> GetSortIDList() => [.. dict.Values.OrderBy(one => one.sort_id)];
}
