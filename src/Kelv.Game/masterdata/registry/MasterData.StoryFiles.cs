/*
 * Lists the files for skill roads, general growth and help data, and stories, all loaded as one
 * batch between the main and the event tables. BeginStoryTables does more than list: it first
 * replaces the objects that several callbacks fill, so it must be called once per load, after
 * MainTables has set mCard. Most callbacks assign a new table, but the skill road ones add to a
 * shared group and the sub-event one receives the three story catalogues. Once the batch is done,
 * SetCharaProfile uses the story character data to give characters their profiles.
 */
using static KelvApp.TableFile;

namespace KelvApp;

public sealed partial class MasterData
{
    /// <summary>
    /// Keeps csv/spine_pair out of the batch while the server version is below the bound; a server
    /// exactly at it loads the file. The comparison is made anew whenever GeneralTables builds its
    /// list, so ServerVersion must be known by then.
    /// </summary>
    static bool SealPairMotions => ConstData.ServerVersion < ConstData.Version_1_09_10;

    /// <summary>Starts the skill roads and story catalogues afresh and lists the files that fill them.</summary>
    internal TableFile[] BeginStoryTables()
    {
        // Has to happen before the batch runs, because the skill road callbacks call Load on this
        // object. A new group also keeps roads from an earlier load out of this one.
        mSkillRoad = new MSkillRoadGroup();
        // The three story catalogues are created without a csv. They are handed to
        // MStorySubEventData.Create when the story_csv_story_sub_event_data callback runs, so they
        // must exist by then.
        mMainStory = MMainStory.Create();
        mCharaStory = MCharaStory.Create();
        mCardStory = MCardStory.Create();
        mStoryEmojiData = MStoryEmojiData.Create();
        // The card keys are read at this point and the list is fixed: cards 101 and 102 give
        // csv/skill_road_101 and csv/skill_road_102. Cards added to mCard later would get no road
        // file.
        return [.. mCard.dict.Keys.Select(SkillRoadFile), .. GeneralTables(), .. StoryTables()];
    }

    /// <summary>
    /// Optional, so a card may come without a road file. Each callback keeps its own cardId and
    /// loads into whatever group mSkillRoad holds when it runs, which is the one BeginStoryTables
    /// has just created.
    /// </summary>
    TableFile SkillRoadFile(int cardId) => Optional($"csv/skill_road_{cardId}", csv => mSkillRoad.Load(cardId, csv));

    /// <summary>
    /// DebugLoadSpineCsv calls this directly to pick the three spine files, without the resets in
    /// BeginStoryTables and before any card is loaded, so building this list must not touch mCard
    /// or the catalogues. The four free practice entries share one gate and are skipped together.
    /// Only csv/survey_manage may be missing without failing the load.
    /// </summary>
    TableFile[] GeneralTables() =>
        [
            Required("csv/assist_skill_road", csv => mAssistSkillRoad = MAssistSkillRoad.Create(csv))
                .Unless(Tutorial.SealAssistCard),
            Required("csv/collect_illustration", csv => mIllustrationAlbumData = MIllustrationAlbumData.Create(csv)),
            Required("csv/how_to_play", csv => mHowToPlayData = MHowToPlayData.Create(csv)),
            Required("csv/facial_message", csv => mFacialMessage = MFacialMessage.Create(csv)),
            Required("csv/chara_voice", csv => mCharaVoice = MCharaVoice.Create(csv)),
            Required("csv/practice_info", csv => mPracticeInfo = MPracticeInfo.Create(csv)),
            Required("csv/free_parctice_menu", csv => mFreePracticeMenu = MFreePracticeMenu.Create(csv))
                .Unless(Tutorial.SealFreePracticeByVersion),
            Required("csv/free_practice_reward", csv => mFreePracticeReward = MFreePracticeReward.Create(csv))
                .Unless(Tutorial.SealFreePracticeByVersion),
            Required("csv/free_practice_lv", csv => mFreePracticeLv = MFreePracticeLv.Create(csv))
                .Unless(Tutorial.SealFreePracticeByVersion),
            Required("csv/free_practice_item", csv => mFreePracticeItem = MFreePracticeItem.Create(csv))
                .Unless(Tutorial.SealFreePracticeByVersion),
            Required("csv/road_message_data", csv => mSkillRoadMessage = MSkillRoadMessage.Create(csv)),
            Required("csv/skill_road_talk", csv => mSkillRoadTalk = MSkillRoadTalk.Create(csv)),
            Required("csv/spine_body", csv => mSpineBodyMotion = MSpineBodyMotion.Create(csv)),
            Required("csv/spine_face", csv => mSpineFaceMotion = MSpineFaceMotion.Create(csv)),
            Required("csv/spine_pair", csv => mSpinePairMotion = MSpinePairMotion.Create(csv)).Unless(SealPairMotions),
            Required("csv/chapter_title_data", csv => mChapterTitle = MChapterTitle.Create(csv)),
            Required("story_csv_story_info_list", csv => mStoryInfoListData = MStoryInfoListData.Create(csv)),
            Required("csv/friend_incentive_bonus", csv => mFriendIncentive = MFriendIncentive.Create(csv)),
            Required("csv/friend_incentive_rate", csv => mFriendIncentiveRate = MFriendIncentiveRate.Create(csv)),
            Required("csv/help_title", csv => mHelpTitle = MHelpTitle.Create(csv)),
            Required("csv/help_contents", csv => mHelpContens = MHelpContens.Create(csv)),
            Required("csv/help_tutorial", csv => mHelpTutorial = MHelpTutorial.Create(csv)),
            Optional("csv/survey_manage", csv => mSurveyManage = MSurveyManage.Create(csv)),
        ];

    /// <summary>
    /// The sub-event entry declares through Reading that it uses story_csv_story_info_list, which
    /// is listed in GeneralTables; this works because both lists go into the same batch. Its
    /// callback reads mMainStory, mCharaStory and mCardStory when it runs, not when the list is
    /// built. No entry is gated or optional, so each of these files must be present.
    /// </summary>
    TableFile[] StoryTables() =>
        [
            Required("story_csv_voicesn_custom", csv => mStoryVoicesnData = MStoryVoicesnData.Create(csv)),
            Required("story_csv_story_sub_event_data", csv =>
                    mStorySubEventData = MStorySubEventData.Create(csv, mMainStory, mCharaStory, mCardStory)
                )
                .Reading("story_csv_story_info_list"),
            Required("story_csv_story_chara_data", csv => mStoryCharaData = MStoryCharaData.Create(csv)),
            Required("story_csv_emocon_data", csv => mStoryEmoconData = MStoryEmoconData.Create(csv)),
            Required("story_csv_ruby_word", csv => mStoryRubyWordData = MStoryRubyWordData.Create(csv)),
            Required("story_csv_story_dictionary_word", csv =>
                mStoryDictionaryWordData = MStoryDictionaryWordData.Create(csv)
            ),
            Required("story_csv_script_define", csv => mStoryExchangeData = MStoryExchangeData.Create(csv)),
            Required("story_csv_talk_back_ground", csv =>
                mStoryTalkBackGroundConstData = MStoryTalkBackGroundConstData.Create(csv)
            ),
            Required("story_csv_still", csv => mStoryStillConstData = MStoryStillConstData.Create(csv)),
            Required("story_csv_performance_still", csv =>
                mStoryPerformanceStillConstData = MStoryPerformanceStillConstData.Create(csv)
            ),
            Required("story_csv_memorial_bgm", csv =>
                mStoryMemorialBgmConstData = MStoryMemorialBgmConstData.Create(csv)
            ),
            Required("story_csv_sound_effect", csv => mStorySeConstData = MStorySeConstData.Create(csv)),
            Required("story_csv_story_get_item", csv => mStoryGetItemData = MStoryGetItemData.Create(csv)),
            Required("story_csv_story_voice_chara_data", csv =>
                mStoryVoiceCharaData = MStoryVoiceCharaData.Create(csv)
            ),
            Required("story_csv_wu_parts_list", csv => mStoryWUPartsData = MStoryWUPartsData.Create(csv)),
            Required("story_csv_story_effect_list", csv => mStoryEffectData = MStoryEffectData.Create(csv)),
        ];
}
