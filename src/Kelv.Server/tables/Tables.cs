using System.Collections.Concurrent;

namespace Kelv.Server;

/// <summary>
/// The master tables that the rules need, each read once, when first used. Commands of many players read them at once:
/// a table is never changed once read, and the tables that the calendar moves are replaced together, as a new edition,
/// when a run turns over.
/// </summary>
sealed class Tables(BuiltContent content, Func<long> clock)
{
    /// <summary>The moving tables as they stand between two turns of some run, read when first used.</summary>
    sealed class MovedTables(string stamp, long at)
    {
        public string Stamp => stamp;
        public long At => at;
        public ConcurrentDictionary<string, Lazy<Table>> Loaded { get; } = [];
    }

    readonly ConcurrentDictionary<string, Lazy<Table>> loaded = [];
    MovedTables? moved;
    Dictionary<string, Row>? constants;

    public BuiltContent Content => content;

    /// <summary>Moves the dated sample rows to today; the tables it moves are read again when a run turns over.</summary>
    public Calendar Calendar { get; } = new(content);

    public Table Init => Load("csv/init", "key");
    public Table Ranks => Load("csv/exp", "lv");
    public Table Releases => Load("csv/implementation");
    public Table Cards => Load("csv/card", "card_id");
    public Table CardLevels => Load("csv/card_exp", "level");
    public Table Blooms => Load("csv/card_limitover_param", "type");
    public Table SpareCardItems => Load("csv/card_blooming_get_item", "getItemType");
    public Table Items => Load("csv/item");
    public Table PlayerAvatars => Load("csv/player_avatar");
    public Table Costumes => Load("csv/nonplayer_avatar");
    public Table Backgrounds => Load("csv/mypage_bg");
    public Table Music => Load("csv/gallery_music");
    public Table Posters => Load("csv/poster");
    public Table Stories => Load("story_csv_story_sub_event_data");
    public Table StoryItems => Load("story_csv_story_get_item", "story_id");
    public Table StoryParts => Load("story_csv_story_info_list");
    public Table ScriptWords => Load("story_csv_script_define");
    public Table Stages => Load("csv/main_quest", "stage_id");
    public Table Quests => Load("csv/main_quest_area", "quest_id");
    public Table FirstClearRewards => Load("csv/main_quest_first_reward", "quest_id");
    public Table Events => Load("csv/event_list");
    public Table BossEncounters => Load("csv/boss_enemy_encount", "stage_id");
    public Table EventSchedulesOfEvent => Load("csv/event_schedule", "event_id");
    public Table GachaDrops => Load("csv/gacha_drop");
    public Table GachaGoods => Load("csv/gacha_goods");
    public Table GachaCases => Load("csv/gacha_case");
    public Table GachaRates => Load("csv/gacha_tables", "tables_id");
    public Table Surveys => Load("csv/survey_manage");
    public Table EventSchedules => Load("csv/event_schedule");
    public Table GeneralCampaigns => Load("csv/general_campaign");
    public Table QuestDrops => Load("csv/main_quest_drop", "quest_id");
    public Table WalkCharas => Load("csv/walk_chara_set", "id");
    public Table PassiveSkills => Load("csv/passive_skill");
    public Table LoginBonuses => Load("csv/loginbonus");
    public Table LoginBonusPrizes => Load("csv/loginbonus_prize", "loginbonus_id");
    public Table CharacterProfiles => Load("story_csv_story_chara_data", "chara_id");

    public Table PracticeRates => Load("csv/practice_info");
    public Table Characters => Load("csv/chara");
    public Table BloomCosts => Load("csv/blooming_tables", "rarity");
    public Table CardTrustLevels => Load("csv/card_trust_exp", "type");

    public Table Missions => Load("csv/mission");
    public Table MissionRewards => Load("csv/mission_reward", "mission_id");

    public Table GachaBonuses => Load("csv/gacha_omake", "gacha_id");
    public Table Campaigns => Load("csv/campaign");
    public Table EventPointRewards => Load("csv/event_point_reward");
    public Table EventDuets => Load("csv/event_duet", "event_schedule_id");
    public Table EventDuetStories => Load("csv/event_duet_story");
    public Table EventRankingRewards => Load("csv/event_ranking_reward");
    public Table EventRankingSeasons => Load("csv/event_ranking_sp", "event_id");
    public Table EventChoices => Load("csv/event_selected_reward");
    public Table EventSumpointRewards => Load("csv/event_sumpoint_reward", "event_schedule_id");
    public Table BoxGroups => Load("csv/box_group", "event_id");
    public Table BoxPrizes => Load("csv/box_drop");

    // The bingo.
    public Table BingoGroups => Load("csv/bingoroulette_group", "event_id");
    public Table BingoSheets => Load("csv/bingoroulette_sheets");
    public Table BingoPrizes => Load("csv/roulette_drop");
    public Table BingoLineRewards => Load("csv/bingo_drop");

    // The prices in points of the gachas' exchanges.
    public Table GachaTrades => Load("csv/gacha_trade");

    // The shop.
    public Table GemPacks => Load("csv/payment");
    public Table GemPackBonuses => Load("csv/payment_omake", "payment_id");
    public Table ShopItems => Load("csv/payment_item");
    public Table ShopItemContents => Load("csv/payment_item_set", "payment_item_item_id");
    public Table ShopRecommendations => Load("csv/payment_recommended");
    public Table Passes => Load("csv/payment_subscription");
    public Table PassBenefits => Load("csv/payment_subscription_benefit");
    public Table PassVersions => Load("csv/payment_subscription_version");
    public Table TradeGroups => Load("csv/trade_group");
    public Table TradeGoods => Load("csv/trade_goods");

    // Presents to characters and their trust.
    public Table TrustRewards => Load("csv/chara_trust_reward");
    public Table TrustCaps => Load("csv/chara_trust_cap");
    public Table CharaVoices => Load("csv/chara_voice_list");

    // Free practice.
    public Table PracticeMenus => Load("csv/free_parctice_menu");
    public Table PracticeRewards => Load("csv/free_practice_reward");
    public Table PracticeLevels => Load("csv/free_practice_lv");
    public Table PracticeItems => Load("csv/free_practice_item");

    // The friend bonus.
    public Table FriendBonusSteps => Load("csv/friend_incentive_rate");
    public Table FriendBonusPresents => Load("csv/friend_incentive_bonus");

    public Table SkillRoad(int cardId) => Load($"csv/skill_road_{cardId}", "panel_id");

    public Table QuestMusic => Load("csv/main_quest_bgm", "id");

    // Lucky bags.
    public Table ItemGachaGroups => Load("csv/item_gacha_group");
    public Table ItemGachaDrops => Load("csv/item_gacha_drop");

    // Titles.
    public Table Achievements => Load("csv/achievement");
    public Table EventDailyRewards => Load("csv/event_daily_reward");

    // Today's pick-up stages of the local quests.
    public Table QuestPickups => Load("csv/main_quest_pickup");

    // The event schedule as a client that read it at another time holds it.
    public Table EventSchedulesAt(long time) =>
        new("csv/event_schedule", "id", Row.Parse(Calendar.Text("csv/event_schedule", time)));

    public ScriptRewards ScriptRewards => new(this);

    public string Text(string address) =>
        content.FindText(address) ?? throw new InvalidDataException($"The built content lacks {address}.");

    /// <summary>A tuning constant of the utility table.</summary>
    public int Constant(string key) =>
        Constants.TryGetValue(key, out var row)
            ? row["value"]
            : throw new InvalidDataException($"The utility table lacks {key}.");

    /// <summary>A text of the utility table, empty when it has none.</summary>
    public string ConstantText(string key) => Constants.TryGetValue(key, out var row) ? row.Text("value") : "";

    /// <summary>Whether the date that a column names by its release id has come. No date counts as no obstacle.</summary>
    public bool IsReleased(Row row, long now, string column = "implementation_id") =>
        !(Releases.Find(row[column])?.Time("date") > now);

    // Worked out from a table that is read once, so two commands that work it out at once get the same.
    Dictionary<string, Row> Constants =>
        LazyInitializer.EnsureInitialized(ref constants, () =>
            Load("csv_local/utility")
                .Rows.GroupBy(row => row.Text("key"))
                .ToDictionary(rows => rows.Key, rows => rows.Last())
        );

    Table Load(string address, string idColumn = "id")
    {
        string key = $"{address}#{idColumn}";
        if (!Calendar.Moves(address))
            return Once(loaded, key, () => new Table(address, idColumn, Row.Parse(Text(address))));
        long now = clock();
        string stamp = Calendar.Stamp(now);
        var edition = Volatile.Read(ref moved);
        if (edition?.Stamp != stamp)
        {
            // The first command to see the turn puts the new edition in place of the old one, whole; the others of the
            // same moment share it. Tables already handed out stay as they were for the commands that hold them.
            var fresh = new MovedTables(stamp, now);
            var held = Interlocked.CompareExchange(ref moved, fresh, edition);
            edition =
                held == edition ? fresh
                : held is { } other && other.Stamp == stamp ? other
                : fresh;
        }
        var current = edition;
        return Once(current.Loaded, key, () =>
            new Table(address, idColumn, Row.Parse(Calendar.Text(address, current.At)))
        );
    }

    /// <summary>Reads a table once however many ask at once. A read that failed is tried again by the next to ask.</summary>
    static Table Once(ConcurrentDictionary<string, Lazy<Table>> tables, string key, Func<Table> read)
    {
        var table = tables.GetOrAdd(key, _ => new Lazy<Table>(read));
        try
        {
            return table.Value;
        }
        catch
        {
            tables.TryRemove(new(key, table));
            throw;
        }
    }
}
