/*
 * Expands the written areas into the full list of quests and computes their numbers. AddTo copies
 * the written rows, adds hard copies and pick-up twins, and then passes the one combined list to
 * Balanced, to the first rewards and to Drops, so that every quest id has rows in all three
 * tables. Balanced sets what all areas share and hands over to StreetLive or Concert. AddTo has to
 * run before HighScoreTables, which edits the main_quest and main_quest_area tables set here;
 * since this code starts again from the written rows, running it later would lose those edits.
 */
namespace Kelv.Content;

/// <summary>Works out each quest's costs, targets and rewards from its level, and gives hard stages their quests.</summary>
static class QuestTables
{
    /// <summary>
    /// An area that is neither large nor a concert is played as a small street live with three
    /// listeners.
    /// </summary>
    const int LargeArea = 1;
    const int ConcertArea = 2;
    /// <summary>
    /// Written quest ids must stay below this for hard copies not to meet them: quest 101 at level
    /// 10 becomes quest 10101 at level 40.
    /// </summary>
    const int HardQuestOffset = 10000;
    const int HardExtraLevels = 30;

    /// <summary>The second mission of every area, a clear at rank S or above, whose crown pays the first-S reward.</summary>
    const int RankSMission = 2;
    const int LocalQuest = 2;
    /// <summary>
    /// HighScoreTables picks its events by a constant of its own with the same value, so the two
    /// must change together.
    /// </summary>
    const int HighScoreEvent = 5;
    const int RevivalEvent = 101;

    /// <summary>How often a day each large area of a local stage may be played.</summary>
    const int LocalDayLimit = 3;

    /// <summary>A pick-up twin's quest id is its area's plus this.</summary>
    const int PickupQuestOffset = 100;

    public static void AddTo(TableSet tables)
    {
        var stages = tables.Written("main_quest");
        var normal = tables.Written("main_quest_area").Select(TableRow.Copy).ToList();
        // Each hard stage names its base stage and gets a copy of every area written for it. Only
        // written areas are searched, so a hard stage cannot build on the copies made for another.
        // The copy carries the hard stage's id, and with it that stage's own event and type in the
        // checks below.
        var hard =
            from stage in stages
            from quest in normal
            where quest.Int("stage_id") == stage.Int("hard_base_stage")
            select quest.With(
                new
                {
                    quest_id = quest.Int("quest_id") + HardQuestOffset,
                    stage_id = stage.Int("stage_id"),
                    target_lv = quest.Int("target_lv") + HardExtraLevels,
                }
            );
        // Whether a quest belongs to an event is decided by its stage, where an event_id of 0
        // means none.
        var eventStages = stages
            .Where(stage => stage.Int("event_id") > 0)
            .Select(stage => stage.Int("stage_id"))
            .ToList();
        var localStages = stages
            .Where(stage => stage.Int("type") == LocalQuest)
            .Select(stage => stage.Int("stage_id"))
            .ToHashSet();
        // On the day a stage is picked up, each of its areas is played as a twin whose first play of the day is free.
        var pickupStages = tables.Written("main_quest_pickup").Select(row => row.Int("pickup_stage_id1")).ToHashSet();
        // Twins are made from the written areas only, not from the hard copies. They keep their
        // stage and level, and therefore get the same costs, rewards and day limit as the area
        // itself. Quest 101 becomes 201, so the written ids have to leave that number free.
        var pickups = normal
            .Where(quest => pickupStages.Contains(quest.Int("stage_id")))
            .Select(quest => quest.With(new { quest_id = quest.Int("quest_id") + PickupQuestOffset, is_pickup = 1 }))
            .ToList();
        var quests = normal.Concat(hard).Concat(pickups).ToList();

        tables.Set(
            "main_quest_area",
            quests.Select(quest =>
                Balanced(quest, eventStages.Contains(quest.Int("stage_id")))
                    .With(
                        new
                        {
                            day_limit = localStages.Contains(quest.Int("stage_id"))
                            && quest.Int("area_type") == LargeArea
                                ? LocalDayLimit
                                : 0,
                        }
                    )
            )
        );
        // Stages of a high-score event, found by matching the stage's event_id to an event of that
        // type. Their quests get AreaRewards in place of FirstRewards, not in addition to them.
        var festivalStages = stages
            .Where(stage =>
                tables
                    .Written("event_list")
                    .Any(row => row.Int("id") == stage.Int("event_id") && row.Int("type") == HighScoreEvent)
            )
            .Select(stage => stage.Int("stage_id"))
            .ToHashSet();
        tables.SetNumbered(
            "main_quest_first_reward",
            quests.SelectMany(quest =>
                festivalStages.Contains(quest.Int("stage_id")) ? AreaRewards(quest) : FirstRewards(quest)
            )
        );
        tables.Set("main_quest_drop", quests.SelectMany(Drops));

        // An encore's stage tells the stories of its own run beside those of the run that it revives, so that its
        // story menu asks which of the two to open.
        var encores = tables
            .Written("event_list")
            .Where(row => row.Int("type") == RevivalEvent)
            .Select(row => row.Int("id"))
            .ToHashSet();
        // An encore's stage takes the id of the first schedule row for its event, in file order.
        // It gets 0 if there is no such row, as does every stage that is not an encore's.
        var schedules = tables.Written("event_schedule");
        tables.Set(
            "main_quest",
            stages.Select(stage =>
                TableRow
                    .Copy(stage)
                    .With(
                        new
                        {
                            revival_event_id = encores.Contains(stage.Int("event_id"))
                                ? schedules
                                    .FirstOrDefault(row => row.Int("event_id") == stage.Int("event_id"))
                                    ?.Int("id")
                                    ?? 0
                                : 0,
                        }
                    )
            )
        );
    }

    /// <summary>
    /// Fills the columns that both kinds of area share, all from the target level. Level 10 gives
    /// 500 money, 30 player experience, 130 card experience and 10 card trust.
    /// </summary>
    static TableRow Balanced(TableRow quest, bool isEvent)
    {
        var level = quest.Int("target_lv");
        var isConcert = quest.Int("area_type") == ConcertArea;
        // An event's concert costs tickets instead of stamina, see Concert. Elsewhere the division
        // rounds down, so levels 10 to 14 all cost 7.
        var stamina = isConcert && isEvent ? 0 : 5 + level / 5;
        var common = quest.With(
            new
            {
                fan_area = quest.Int("stage_id"),
                stamina,
                money = 200 + 30 * level,
                player_exp = 10 + 2 * level,
                card_exp = 30 + 10 * level,
                card_trust_exp = 5 + level / 2,
                bgm_exp = 10,
                mission_1 = 1,
                mission_2 = 2,
                mission_3 = isConcert ? 4 : 3,
            }
        );
        return isConcert ? Concert(common, level, isEvent) : StreetLive(common, level, isEvent);
    }

    static TableRow StreetLive(TableRow quest, int level, bool isEvent)
    {
        var listeners = quest.Int("area_type") == LargeArea ? 6 : 3;
        // The second kind of listener takes half of the crowd, so that a street is not one face over and over.
        var crowd = listeners + (quest.Int("enemy2_id") > 0 ? 1 : 0);
        // A second kind of listener adds one to the crowd and takes half, rounded down: a large
        // area has 4 and 3, a small one 2 and 2. Without it the first kind fills all 6 or 3
        // places. The fan limits below follow the listeners and not the crowd, so they are the
        // same either way.
        var seconds = quest.Int("enemy2_id") > 0 ? crowd / 2 : 0;
        return quest.With(
            new
            {
                enemy1_lv = level,
                enemy1_cnt = crowd - seconds,
                enemy2_lv = level,
                enemy2_cnt = seconds,
                attract_rate = 30,
                max_fan = 10 * listeners,
                get_fan_max = 3 * listeners,
                skip_get_fan = listeners,
                rank_S_add_fan = 1,
                rank_SS_add_fan = 2,
                rank_SSS_add_fan = 3,
                clear_rank_B = 2000 + 600 * level,
                clear_rank_S = 5000 + 1500 * level,
                get_event_ticket = isEvent ? 100 : 0,
            }
        );
    }

    /// <summary>
    /// An event's concert seats the full formation and spends 20 tickets, a fifth of what one
    /// street live of the event brings in. Other concerts grow with the level, from 7 members at
    /// level 10 to the full 15 at level 50.
    /// </summary>
    static TableRow Concert(TableRow quest, int level, bool isEvent)
    {
        // Always a multiple of 10, and multiplied before it is divided, so the fifths below come
        // out exact: level 10 pays 100, then 120, 140, 160 and 200 by rank. Outside events all of
        // these are 0.
        var lanterns = isEvent ? 10 * level : 0;
        return quest.With(
            new
            {
                concert_member = isEvent ? StageTables.Places : Math.Min(5 + level / 5, StageTables.Places),
                total_rank_B = 1500 * level,
                total_rank_S = 3000 * level,
                use_event_ticket = isEvent ? 20 : 0,
                get_happiness = lanterns,
                get_happiness_A = lanterns * 6 / 5,
                get_happiness_S = lanterns * 7 / 5,
                get_happiness_SS = lanterns * 8 / 5,
                get_happiness_SSS = lanterns * 2,
            }
        );
    }

    /// <summary>The first clear pays gems, and each of the three missions pays once with its crown.</summary>
    static TableRow[] FirstRewards(TableRow quest)
    {
        // Rank 0 stands for the first clear and ranks 1 to 3 for the missions. The id is the
        // quest's own, so a hard copy or a twin pays separately from its base area.
        var reward = TableRow.Of(quest.Origin, new { quest_id = quest["quest_id"] });
        return
        [
            reward.With(new { rank = 0, dia = quest.Int("area_type") == ConcertArea ? 100 : 20 }),
            reward.With(new { rank = 1, money = 500 }),
            reward.With(
                new
                {
                    rank = RankSMission,
                    item_id = Items.MiddleEtudes,
                    item_num = 1,
                }
            ),
            reward.With(new { rank = 3, dia = 10 }),
        ];
    }

    /// <summary>A festival area rewards each of its three missions, once in every run of the festival.</summary>
    static TableRow[] AreaRewards(TableRow quest)
    {
        // There is no rank 0 row here, so a festival area pays for its missions but not for the
        // clear as such.
        var reward = TableRow.Of(quest.Origin, new { quest_id = quest["quest_id"] });
        return
        [
            reward.With(new { rank = 1, money = 3000 }),
            reward.With(new { rank = 2, dia = 20 }),
            reward.With(
                new
                {
                    rank = 3,
                    item_id = Items.MiddleEtudes,
                    item_num = 2,
                }
            ),
        ];
    }

    /// <summary>
    /// The five percentages add up to 100, or 10000 basis points; a new drop has to take its share
    /// from the others to keep that sum.
    /// </summary>
    static TableRow[] Drops(TableRow quest)
    {
        // Area ids should start at 1. Area 1 drops note 3002 and the pencil, area 3 note 3001; the
        // tools repeat after four areas. An id of 0 would turn into tool 3200, which is outside
        // the four.
        var area = quest.Int("area_id");
        // One more of each item for every 15 full levels: 1 at level 14, 2 at level 15 and 3 at
        // level 40.
        var amount = 1 + quest.Int("target_lv") / 15;
        return
        [
            Drop(Items.EasyEtudes, rarity: 1, percent: 35),
            Drop(Items.Note(1 + area % 3), rarity: 1, percent: 25),
            Drop(Items.Tool(area - 1), rarity: 2, percent: 20),
            Drop(Items.Medal, rarity: 2, percent: 15),
            Drop(Items.Cookie, rarity: 3, percent: 5),
        ];

        TableRow Drop(int item, int rarity, int percent) =>
            TableRow.Of(
                quest.Origin,
                new
                {
                    quest_id = quest["quest_id"],
                    item_id = item,
                    item_num = amount,
                    rarity,
                    basis_point = 100 * percent,
                }
            );
    }
}
