/*
 * Lists the quest and skill files, with a callback for each that parses the csv into its
 * MasterData property. QuestInit loads the two lists as separate batches, quests first, so a skill
 * parser may read any quest table but not the other way round. Both come after FirstTables and
 * before MainTables, which means that on a first load the card, character and item tables do not
 * exist yet when these parsers run.
 */
using static KelvApp.TableFile;

namespace KelvApp;

public sealed partial class MasterData
{
    /// <summary>
    /// The two skill factor files go through the same MSkillFactor parser into separate properties,
    /// and only the assist one is gated. The extra story file is the one entry here that may be
    /// missing without failing the load. UpdateImplementation later joins mMainQuest and
    /// mMainQuestArea by stage_id, so both must be loaded before it is called.
    /// </summary>
    internal TableFile[] QuestTables() =>
        [
            Required("csv/main_quest", csv => mMainQuest = MMainQuest.Create(csv)),
            Required("csv/main_quest_area", csv => mMainQuestArea = MMainQuestArea.Create(csv)),
            Required("csv/main_quest_score", csv => mMainQuestScore = MMainQuestScore.Create(csv)),
            Required("csv/main_quest_first_reward", csv => mMainQuestFirstReward = MMainQuestFirstReward.Create(csv)),
            Required("csv/main_quest_drop", csv => mMainQuestDrop = MMainQuestDrop.Create(csv)),
            Required("csv/main_quest_mission", csv => mMainQuestMission = MMainQuestMission.Create(csv)),
            Required("csv/main_quest_pickup", csv => mMainQuestPickup = MMainQuestPickup.Create(csv)),
            Required("csv/main_quest_daily_talk", csv => mMainQuestDailyTalk = MMainQuestDailyTalk.Create(csv)),
            Required("csv/main_quest_bgm", csv => mMainQuestBgm = MMainQuestBgm.Create(csv)),
            Required("csv/temp_support_user", csv => mTempSupportUser = MTempSupportUser.Create(csv)),
            Required("csv/enemy_type", csv => mEnemyType = MEnemyType.Create(csv)),
            Required("csv/enemy", csv => mEnemy = MEnemy.Create(csv)),
            Required("csv/live_mob_sd", csv => mLiveMobSD = MLiveMobSD.Create(csv)),
            Required("csv/boss_enemy", csv => mBossEnemy = MBossEnemy.Create(csv)),
            Required("csv/boss_enemy_encount", csv => mBossEnemyEncount = MBossEnemyEncount.Create(csv)),
            Required("csv/skill_factor", csv => mSkillFactor = MSkillFactor.Create(csv)),
            Required("csv/assist_skill_factor", csv => mAssistSkillFactor = MSkillFactor.Create(csv))
                .Unless(Tutorial.SealAssistCard),
            Optional("csv/extra_story", csv => mExtraStory = MExtraStory.Create(csv)),
        ];

    /// <summary>
    /// No entry is Optional, so a table missing after a successful load means that its gate was
    /// closed. The two MSkillType tables have different gates, so one can be set while the other is
    /// null. DebugLoadSpineCsv picks csv/player_avatar from this list by its exact address.
    /// </summary>
    internal TableFile[] SkillTables() =>
        [
            Required("csv/active_skill", csv => mActiveSkill = MActiveSkill.Create(csv)),
            Required("csv/passive_skill", csv => mPassiveSkill = MPassiveSkill.Create(csv)),
            Required("csv/concert_skill", csv => mConcertSkill = MConcertSkill.Create(csv)),
            Required("csv/link_skill", csv => mLinkSkill = MLinkSkill.Create(csv)),
            Required("csv/skill_type", csv => mSkillType = MSkillType.Create(csv)).Unless(Tutorial.SealSkillSortFilter),
            Required("csv/assist_skill", csv => mAssistSkill = MAssistSkill.Create(csv))
                .Unless(Tutorial.SealAssistCard),
            Required("csv/assist_skill_type", csv => mAssistSkillType = MSkillType.Create(csv))
                .Unless(Tutorial.SealAssistCard),
            Required("csv/rental_skill", csv => mRentalSkill = MRentalSkill.Create(csv))
                .Unless(Tutorial.SealHighScoreEvent),
            Required("csv/player_avatar", csv => mPlayerAvatar = MPlayerAvatar.Create(csv)),
            Required("csv/nonplayer_avatar", csv => mNonplayerAvatar = MNonplayerAvatar.Create(csv))
                .Unless(Tutorial.SealNonplayerAvatar),
            Required("csv/concert_bow_chara", csv => mConcertBowChara = MConcertBowChara.Create(csv)),
            Required("csv/concert_main_chara", csv => mConcertMainChara = MConcertMainChara.Create(csv)),
        ];
}
