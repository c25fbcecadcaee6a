/*
 * Pairs each event file address with a callback that parses the csv and stores the table in its
 * MasterData property. EventInit hands the list to LoadBatch as the last batch of LoadAssetCsv, so
 * the parsers may read quest, skill, card and story tables already in place. Calling the method
 * only builds the list; a table appears when its callback runs. SetCharaProfile and
 * UpdateImplementation follow this batch, so character profiles and release dates are not yet
 * linked while it loads.
 */
using static KelvApp.TableFile;

namespace KelvApp;

public sealed partial class MasterData
{
    /// <summary>
    /// Each entry is Optional, so a missing event file leaves its property unset and does not bring
    /// up the connection error dialog. Unless adds a second way to be skipped, and entries of one
    /// feature carry the same flag: five for bingo, two for the box gacha, two for duets. A new
    /// file for such a feature needs that flag too, or it would load while its companions are held
    /// back. Its property must be nullable in either case.
    /// </summary>
    internal TableFile[] EventTables() =>
        [
            Optional("csv/event_schedule", csv => mEventSchedule = MEventSchedule.Create(csv)),
            Optional("csv/event_list", csv => mEventList = MEventList.Create(csv)),
            Optional("csv/event_ranking_sp", csv => mEventRankingSp = MEventRankingSp.Create(csv))
                .Unless(Tutorial.SealSeasonRanking),
            Optional("csv/event_point_reward", csv => mEventPointReward = MEventPointReward.Create(csv)),
            Optional("csv/event_ranking_reward", csv => mEventRankingReward = MEventRankingReward.Create(csv)),
            Optional("csv/event_bonus_card", csv => mEventBonusCard = MEventBonusCard.Create(csv)),
            Optional("csv/event_top_bg", csv => mEventTopBg = MEventTopBg.Create(csv)),
            Optional("csv/event_selected_reward", csv => mEventSelectedReward = MEventSelectedReward.Create(csv))
                .Unless(Tutorial.SealDualRevivalEvent),
            Optional("csv/event_daily_reward", csv => mEventDailyReward = MEventDailyReward.Create(csv))
                .Unless(Tutorial.SealHighScoreEvent),
            Optional("csv/bingoroulette_group", csv => mBingorouletteGroup = MBingorouletteGroup.Create(csv))
                .Unless(Tutorial.SealBingoEvent),
            Optional("csv/bingoroulette_sheets", csv => mBingorouletteSheets = MBingorouletteSheets.Create(csv))
                .Unless(Tutorial.SealBingoEvent),
            Optional("csv/roulette_drop", csv => mRouletteDrop = MRouletteDrop.Create(csv))
                .Unless(Tutorial.SealBingoEvent),
            Optional("csv/bingo_drop", csv => mBingoDrop = MBingoDrop.Create(csv)).Unless(Tutorial.SealBingoEvent),
            Optional("csv/bingo_minichara_voice", csv => mBingoMiniCharaVoice = MBingoMiniCharaVoice.Create(csv))
                .Unless(Tutorial.SealBingoEvent),
            Optional("csv/event_sumpoint_reward", csv => mEventSumpointReward = MEventSumpointReward.Create(csv))
                .Unless(Tutorial.SealTotalPointEvent),
            Optional("csv/event_concert_blooming", csv => mEventConcertBlooming = MEventConcertBlooming.Create(csv))
                .Unless(Tutorial.SealBloomConcertBonus),
            Optional("csv/box_group", csv => mBoxGachaGroup = MBoxGachaGroup.Create(csv))
                .Unless(Tutorial.SealBoxGachaEvent),
            Optional("csv/box_drop", csv => mBoxGachaDrop = MBoxGachaDrop.Create(csv))
                .Unless(Tutorial.SealBoxGachaEvent),
            Optional("csv/event_duet", csv => mEventDuet = MEventDuet.Create(csv)).Unless(Tutorial.SealDuetEvent),
            Optional("csv/event_duet_story", csv => mEventDuetStory = MEventDuetStory.Create(csv))
                .Unless(Tutorial.SealDuetEvent),
        ];
}
