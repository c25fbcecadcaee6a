/*
 * Saves and loads the player's settings through one table, Settings, instead of code per setting.
 * Each entry ties a JSON key to a config field and to the file version that introduced it, so
 * LoadConfig can skip what an older file lacks, and ConfigToJson writes the entries it is given.
 * The volume scales and the last cut-in date are written outside the table. A new setting needs an
 * entry with a new version number and ConfigVersion raised to match.
 */
namespace KelvApp;

public static partial class LocalSave
{
    /// <summary>
    /// Must not be below the highest since in Settings, or LoadConfig would skip that setting in
    /// files saved here.
    /// </summary>
    const int ConfigVersion = 11;
    const int CacheConfigVersion = 7;

    static readonly LocalFile ConfigFile = LocalFile.Game(CONFIG_FILE_PATH);

    /// <summary>The settings in file order, each with the first file version that holds it.</summary>
    static readonly Setting[] Settings =
    [
        Switch("skip_select", since: 2, c => ref c.skip_select),
        Number("auto_speed", since: 2, c => ref c.auto_speed),
        Switch("is_story_auto", since: 4, c => ref c.is_story_auto),
        Number("resolution", since: 3, c => ref c.resolution),
        Number("text_speed", since: 1, c => ref c.text_speed),
        Number("video_quality", since: 3, c => ref c.video_quality),
        Number("bgm_volume", since: 3, c => ref c.bgm_volume),
        Number("se_volume", since: 3, c => ref c.se_volume),
        Number("voice_volume", since: 3, c => ref c.voice_volume),
        Number("sound_quality", since: 3, c => ref c.sound_quality),
        Switch("voice_dl", since: 3, c => ref c.voice_dl),
        Number("cutin", since: 3, c => ref c.cutin),
        Switch("auto_speed_inheriting", since: 3, c => ref c.auto_speed_inheriting),
        Switch("concert_skip", since: 3, c => ref c.concert_skip),
        Switch("enable_harmony_make", since: 5, c => ref c.enable_harmony_make),
        Switch("battle_auto", since: 6, c => ref c.battle_auto),
        Number("battle_speed", since: 6, c => ref c.battle_speed),
        Switch("deck_recommend_event", since: 8, c => ref c.deck_recommend_event),
        Switch("guest_recommend_event", since: 9, c => ref c.guest_recommend_event),
        Switch("sddeck_heroine_display", since: 10, c => ref c.sddeck_heroine_display),
        Switch("cache_clear", since: 7, c => ref c.cache_clear),
        Switch("image_bloom", since: 11, c => ref c.image_bloom),
    ];

    /// <summary>
    /// Returning a reference lets one lambda serve for both reading and writing a field.
    /// </summary>
    delegate ref T ConfigField<T>(UserData.Config config);

    /// <returns>1 when there is no settings file yet, else 0.</returns>
    public static int LoadConfig()
    {
        if (ConfigFile.Read() is not { } json)
            return 1;
        int version = json.getInt("version");
        // Filters instead of stopping at the first newer entry, as the table is not sorted by
        // version: a version 7 file sets cache_clear (7) although entries of 8 to 10 stand before
        // it. Skipped settings keep their current values.
        foreach (var setting in Settings.Where(setting => setting.Since <= version))
            setting.Set(Player.config, json.getInt(setting.Key));
        if (version >= 3)
            Player.config.last_cutin_date = Date.DateOrNull(json.getString("last_cutin_date"));
        return 0;
    }

    public static void SaveConfig() => ConfigFile.Write(ConfigToJson(ConfigVersion, Settings));

    /// <summary>Writes the older form of the settings, which is read only while the regular file is missing.</summary>
    /// <returns>Whether the file was written.</returns>
    public static bool SaveCacheConfig()
    {
        // The limit is 8, so deck_recommend_event is written too, though LoadConfig skips it in a
        // file marked version 7.
        var json = ConfigToJson(CacheConfigVersion, Settings.Where(setting => setting.Since <= CacheConfigVersion + 1));
        return Util.SaveCacheFile(CONFIG_FILE_PATH, Util.UTF8ToBytes(json.ToString()));
    }

    public static void RemoveConfig() => ConfigFile.Remove();

    public static void RemoveCacheConfig() => Util.RemoveCacheFile(CONFIG_FILE_PATH);

    static JSON2Object ConfigToJson(int version, IEnumerable<Setting> settings)
    {
        var config = Player.config;
        var json = new JSON2Object
        {
            ["version"] = version,
            ["bgm_vol"] = config.bgm_volume_scale,
            ["voice_vol"] = config.voice_volume_scale,
            ["se_vol"] = config.se_volume_scale,
        };
        foreach (var setting in settings)
            json.putInt(setting.Key, setting.Get(config));
        // The key is left out when there is no date.
        if (config.last_cutin_date is { } date)
            json.putString("last_cutin_date", date.ToFormattedDayString());
        return json;
    }

    static Setting Number(string key, int since, ConfigField<int> field) =>
        new(key, since, c => field(c), (c, value) => field(c) = value);

    /// <summary>
    /// Stored as a number through Bit; when read, any value above 0 counts as on.
    /// </summary>
    static Setting Switch(string key, int since, ConfigField<bool> field) =>
        new(key, since, c => Bit(field(c)), (c, value) => field(c) = value > 0);

    sealed record Setting(string Key, int Since, Func<UserData.Config, int> Get, Action<UserData.Config, int> Set);
}
