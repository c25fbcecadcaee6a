/*
 * Holds the parsed tables as settable properties, which the callbacks in the file lists and
 * LoadResourceCsv fill. A type without a question mark does not promise a value from the start:
 * the property is set only once its batch has run, and LoadAssetCsv sets LoadComplete after the
 * last one. Loading again assigns new table objects, so code that keeps a reference to a table
 * goes on reading the old one. A new table needs a property here and an entry in the list of a
 * batch that runs after those it reads.
 */
namespace KelvApp;

// A nullable table is one that a feature gate may skip, or whose file may be missing without failing the load.
public sealed partial class MasterData
{
    // Packaged with the app
    public MLoadingTips mLoadingTips { get; set; }
    /// <summary>
    /// Set from the packaged csv or from story_csv_talk_back_ground in the story batch; the
    /// downloaded one replaces the packaged one.
    /// </summary>
    public MStoryTalkBackGroundConstData mStoryTalkBackGroundConstData { get; set; }
    /// <summary>
    /// Replaced by csv/bgm_loop in the main batch. It has the same type as mSeLoop, so mixing up
    /// the two would still compile.
    /// </summary>
    public MSoundLoop mBgmLoop { get; set; }
    public MSoundLoop mSeLoop { get; set; }
    /// <summary>
    /// None of the download lists assigns this table, mQuestionDeskContents or mUtility, so they
    /// come from LoadResourceCsv.
    /// </summary>
    public MQuestionDeskTitle mQuestionDeskTitle { get; set; }
    public MQuestionDeskContents mQuestionDeskContents { get; set; }
    public MUtility mUtility { get; set; }

    // Needed by the other tables
    public MInit mInit { get; set; }
    public MImplementation mImplementation { get; set; }
    /// <summary>
    /// Comes from csv/mini_chara_background and is separate from mStoryTalkBackGroundConstData,
    /// which has a file and a type of its own.
    /// </summary>
    public MStoryMCTalkBackGroundConstData mStoryMCTalkBackGroundConstData { get; set; }

    // Quests and enemies
    public MMainQuest mMainQuest { get; set; }
    /// <summary>
    /// After loading, UpdateImplementation passes a stage's release date on to its areas; an area
    /// whose stage is unknown or has no date is left as it was. The opened-quest counts depend on
    /// this.
    /// </summary>
    public MMainQuestArea mMainQuestArea { get; set; }
    public MMainQuestScore mMainQuestScore { get; set; }
    public MMainQuestFirstReward mMainQuestFirstReward { get; set; }
    public MMainQuestDrop mMainQuestDrop { get; set; }
    public MMainQuestMission mMainQuestMission { get; set; }
    public MMainQuestPickup mMainQuestPickup { get; set; }
    public MMainQuestDailyTalk mMainQuestDailyTalk { get; set; }
    public MMainQuestBgm mMainQuestBgm { get; set; }
    public MTempSupportUser mTempSupportUser { get; set; }
    public MEnemyType mEnemyType { get; set; }
    public MEnemy mEnemy { get; set; }
    public MLiveMobSD mLiveMobSD { get; set; }
    public MBossEnemy mBossEnemy { get; set; }
    public MBossEnemyEncount mBossEnemyEncount { get; set; }
    public MSkillFactor mSkillFactor { get; set; }
    /// <summary>
    /// Parsed like mSkillFactor, but null while assist cards are sealed.
    /// </summary>
    public MSkillFactor? mAssistSkillFactor { get; set; }
    /// <summary>
    /// Has no gate, so null after a load means that the file was missing.
    /// </summary>
    public MExtraStory? mExtraStory { get; set; }

    // Skills and avatars
    public MActiveSkill mActiveSkill { get; set; }
    public MPassiveSkill mPassiveSkill { get; set; }
    public MConcertSkill mConcertSkill { get; set; }
    public MLinkSkill mLinkSkill { get; set; }
    /// <summary>
    /// Gated by the skill sort and filter flag, whereas mAssistSkillType follows the assist card
    /// flag; check each one separately.
    /// </summary>
    public MSkillType? mSkillType { get; set; }
    public MAssistSkill? mAssistSkill { get; set; }
    public MSkillType? mAssistSkillType { get; set; }
    /// <summary>
    /// Shares its gate with mEventDailyReward. With the gate open this file is required and that
    /// one is not, so the other can still be null when this is set.
    /// </summary>
    public MRentalSkill? mRentalSkill { get; set; }
    /// <summary>
    /// Looked up for avatar ids below 1000.
    /// </summary>
    public MPlayerAvatar mPlayerAvatar { get; set; }
    /// <summary>
    /// Looked up for ids from 1000 up. While it is null, IsValidAvatarID rejects those ids and
    /// GetAvatarName returns an empty string for them.
    /// </summary>
    public MNonplayerAvatar? mNonplayerAvatar { get; set; }
    public MConcertBowChara mConcertBowChara { get; set; }
    public MConcertMainChara mConcertMainChara { get; set; }

    // Cards, gacha, shop and home
    public MExp mExp { get; set; }
    /// <summary>
    /// Rows are completed after the load: SetCharaProfile attaches a profile to each character
    /// found in mStoryCharaData. UpdateImplementation reads the characters' release dates for their
    /// cards.
    /// </summary>
    public MChara mChara { get; set; }
    public MCharaTrustLvCsv mCharaTrustLvCsv { get; set; }
    public MCardLimitOverParam mCardLimitOverParam { get; set; }
    /// <summary>
    /// Its keys decide which skill road files are requested, so it must be filled before
    /// BeginStoryTables is called.
    /// </summary>
    public MCard mCard { get; set; }
    public CardInfo mCardInfo { get; set; }
    public MCardTrustExp mCardTrustExp { get; set; }
    public MInstruments mInstruments { get; set; }
    public MInstrumentsType mInstrumentsType { get; set; }
    public MItem mItem { get; set; }
    public MCardBloomingItemList mCardBloomingItemList { get; set; }
    public MCardBloomingTables mCardBloomingTables { get; set; }
    /// <summary>
    /// This and the four assist card tables below share one gate and are all required when it is
    /// open, so a successful first load sets all five or none.
    /// </summary>
    public MAssistCard? mAssistCard { get; set; }
    public MCardBloomingItemList? mAssistCardBloomingGetItem { get; set; }
    public MCardLimitOverParam? mAssistCardLimitOverParam { get; set; }
    public MAssistCardBloomingTables? mAssistCardBloomingTables { get; set; }
    public MAssistCardExp? mAssistCardExp { get; set; }
    public MMyPageCommon? mMyPageCommon { get; set; }
    public MMyPageSDMessage mMyPageSDMessage { get; set; }
    public MMypageBg mMypageBg { get; set; }
    public MCharaStoryLock mCharaStoryLock { get; set; }
    public MCardStoryLock mCardStoryLock { get; set; }
    public MCampaign? mCampaign { get; set; }
    /// <summary>
    /// Filled from csv/card_bonus. Its file is required when the gate is open, so null points to
    /// the gate and not to a missing file.
    /// </summary>
    public MCampaignBonusCard? mCampaignBonusCard { get; set; }
    /// <summary>
    /// Null when the optional file is missing; the power-up queries then return an empty result.
    /// </summary>
    public MCardPowerup? mCardPowerup { get; set; }
    /// <summary>
    /// Both gated and optional, so null does not tell which of the two kept it out.
    /// </summary>
    public MCampaignQuestLink? mCampaignQuestLink { get; set; }
    public MGachaGoods mGachaGoods { get; set; }
    public MGachaDrop mGachaDrop { get; set; }
    public MGachaBg mGachaBg { get; set; }
    public MGachaOmake? mGachaOmake { get; set; }
    public MGachaCase mGachaCase { get; set; }
    public MGachaTrade? mGachaTrade { get; set; }
    public MGachaMax? mGachaMax { get; set; }
    public MGachaTables mGachaTables { get; set; }
    /// <summary>
    /// Shares a gate with mItemGachaDrop. While it is null, LuckyBagOpener returns null even for a
    /// lucky bag.
    /// </summary>
    public MItemGachaGroup? mItemGachaGroup { get; set; }
    public MItemGachaDrop? mItemGachaDrop { get; set; }
    public MLoginBonus mLoginBonus { get; set; }
    public MLoginBonusPrize mLoginBonusPrize { get; set; }
    public MLoginBonusCharaTable mLoginBonusCharaTable { get; set; }
    public MAchievement mAchievement { get; set; }
    /// <summary>
    /// Null while posters are sealed; GetPosterName then falls back to a label made from the id.
    /// </summary>
    public MPoster? mPoster { get; set; }
    /// <summary>
    /// Its entry declares csv/gacha_goods as read, so mGachaGoods has to be built first, although
    /// both belong to the main batch.
    /// </summary>
    public MMission mMission { get; set; }
    public MMissionReward mMissionReward { get; set; }
    public MAlignmentMission? mAlignmentMission { get; set; }
    public MMessageType mMessageType { get; set; }
    public MPayment mPayment { get; set; }
    public MPaymentOmake mPaymentOmake { get; set; }
    public MPaymentItem mPaymentItem { get; set; }
    public MPaymentItemSet mPaymentItemSet { get; set; }
    public MPaymentRecommended mPaymentRecommended { get; set; }
    public MPaymentSubscription mPaymentSubscription { get; set; }
    public MPaymentSubscriptionBenefit mPaymentSubscriptionBenefit { get; set; }
    public MPaymentSubscriptionVersion? mPaymentSubscriptionVersion { get; set; }
    public MWalkInit mWalkInit { get; set; }
    public MWalkMapInit mWalkMap { get; set; }
    public MWalkCharaSet mWalkCharaSet { get; set; }
    public MWalkMaxChara mWalkMaxChara { get; set; }
    public MWalkCondition? mWalkCondition { get; set; }
    public MWalkAvatar? mWalkAvatar { get; set; }
    public MypageBanner mMypageBanner { get; set; }
    /// <summary>
    /// Filled from csv/chara_school, while mSchoolTableTemp takes csv/school_data through the same
    /// parser.
    /// </summary>
    public MSchoolTable mSchoolTable { get; set; }
    public MSchoolTable mSchoolTableTemp { get; set; }
    public MSubjectData mSubjectData { get; set; }
    public MPickUpMember mPickUpMember { get; set; }
    public MCharaVoiceListCSV mCharaVoiceListCSV { get; set; }
    public MCharaTrustRewardCSV mCharaTrustRewardCSV { get; set; }
    public MCharaTrustCap mCharaTrustCap { get; set; }
    public MTradeGroup mTradeGroup { get; set; }
    public MTradeGoods mTradeGoods { get; set; }
    public MMiniCharaList mMiniCharaList { get; set; }
    public MMiniCharaListMain mMiniCharaListMain { get; set; }
    public MMiniCharaNumber mMiniCharaNumber { get; set; }
    public MSystemVoice mSystemVoice { get; set; }
    public MMypageVoice mMypageVoice { get; set; }
    public MGalleryMusic mGalleryMusic { get; set; }
    public MGalleryMovie mGalleryMovie { get; set; }

    // Growth, motions and help
    public MAssistSkillRoad? mAssistSkillRoad { get; set; }
    public MIllustrationAlbumData mIllustrationAlbumData { get; set; }
    public MHowToPlayData mHowToPlayData { get; set; }
    public MFacialMessage mFacialMessage { get; set; }
    public MCharaVoice mCharaVoice { get; set; }
    public MPracticeInfo mPracticeInfo { get; set; }
    /// <summary>
    /// The four free practice tables share one gate and are required when it is open, so checking
    /// one of them after a successful first load is enough.
    /// </summary>
    public MFreePracticeMenu? mFreePracticeMenu { get; set; }
    public MFreePracticeReward? mFreePracticeReward { get; set; }
    public MFreePracticeLv? mFreePracticeLv { get; set; }
    public MFreePracticeItem? mFreePracticeItem { get; set; }
    public MSkillRoadMessage mSkillRoadMessage { get; set; }
    public MSkillRoadTalk mSkillRoadTalk { get; set; }
    public MSpineBodyMotion mSpineBodyMotion { get; set; }
    public MSpineFaceMotion mSpineFaceMotion { get; set; }
    /// <summary>
    /// Null while the server version is below the bound in SealPairMotions.
    /// </summary>
    public MSpinePairMotion? mSpinePairMotion { get; set; }
    public MChapterTitle mChapterTitle { get; set; }
    /// <summary>
    /// Must be built before mStorySubEventData, whose entry names this table's file as read.
    /// </summary>
    public MStoryInfoListData mStoryInfoListData { get; set; }
    public MFriendIncentive mFriendIncentive { get; set; }
    public MFriendIncentiveRate mFriendIncentiveRate { get; set; }
    public MHelpTitle mHelpTitle { get; set; }
    public MHelpContens mHelpContens { get; set; }
    public MHelpTutorial mHelpTutorial { get; set; }
    public MSurveyManage? mSurveyManage { get; set; }
    /// <summary>
    /// One group for all cards, replaced at the start of the story batch and then filled card by
    /// card. Nothing is loaded into it for a card without a road file.
    /// </summary>
    public MSkillRoadGroup mSkillRoad { get; set; }

    // Stories
    public MStoryVoicesnData mStoryVoicesnData { get; set; }
    public MStorySubEventData mStorySubEventData { get; set; }
    /// <summary>
    /// SetCharaProfile looks up each chara_id here; a character without an entry is given no
    /// profile.
    /// </summary>
    public MStoryCharaData mStoryCharaData { get; set; }
    public MStoryEmoconData mStoryEmoconData { get; set; }
    public MStoryRubyWordData mStoryRubyWordData { get; set; }
    public MStoryDictionaryWordData mStoryDictionaryWordData { get; set; }
    public MStoryExchangeData mStoryExchangeData { get; set; }
    public MStoryStillConstData mStoryStillConstData { get; set; }
    public MStoryPerformanceStillConstData mStoryPerformanceStillConstData { get; set; }
    public MStoryMemorialBgmConstData mStoryMemorialBgmConstData { get; set; }
    public MStorySeConstData mStorySeConstData { get; set; }
    public MStoryGetItemData mStoryGetItemData { get; set; }
    public MStoryVoiceCharaData mStoryVoiceCharaData { get; set; }
    public MStoryWUPartsData mStoryWUPartsData { get; set; }
    public MStoryEffectData mStoryEffectData { get; set; }
    /// <summary>
    /// Created anew with mCharaStory and mCardStory before the story files load, then passed to the
    /// sub-event parser. During a reload, readers can therefore meet catalogues that are not filled
    /// yet.
    /// </summary>
    public MMainStory mMainStory { get; set; }
    public MCharaStory mCharaStory { get; set; }
    public MCardStory mCardStory { get; set; }
    /// <summary>
    /// Created by BeginStoryTables without a csv, so no missing file or gate can leave it out.
    /// </summary>
    public MStoryEmojiData mStoryEmojiData { get; set; }

    // Events
    public MEventSchedule? mEventSchedule { get; set; }
    public MEventList? mEventList { get; set; }
    public MEventRankingSp? mEventRankingSp { get; set; }
    public MEventPointReward? mEventPointReward { get; set; }
    public MEventRankingReward? mEventRankingReward { get; set; }
    public MEventBonusCard? mEventBonusCard { get; set; }
    public MEventTopBg? mEventTopBg { get; set; }
    public MEventSelectedReward? mEventSelectedReward { get; set; }
    public MEventDailyReward? mEventDailyReward { get; set; }
    /// <summary>
    /// The five bingo tables share a gate, yet each file is optional on its own, so one of them
    /// being set says nothing about the other four.
    /// </summary>
    public MBingorouletteGroup? mBingorouletteGroup { get; set; }
    public MBingorouletteSheets? mBingorouletteSheets { get; set; }
    public MRouletteDrop? mRouletteDrop { get; set; }
    public MBingoDrop? mBingoDrop { get; set; }
    public MBingoMiniCharaVoice? mBingoMiniCharaVoice { get; set; }
    public MEventSumpointReward? mEventSumpointReward { get; set; }
    public MEventConcertBlooming? mEventConcertBlooming { get; set; }
    /// <summary>
    /// Filled from csv/box_group, and mBoxGachaDrop from csv/box_drop. They share a gate, but
    /// either file may be missing, so check both.
    /// </summary>
    public MBoxGachaGroup? mBoxGachaGroup { get; set; }
    public MBoxGachaDrop? mBoxGachaDrop { get; set; }
    /// <summary>
    /// As with the box gacha, one gate covers this table and mEventDuetStory, and each can still be
    /// null alone.
    /// </summary>
    public MEventDuet? mEventDuet { get; set; }
    public MEventDuetStory? mEventDuetStory { get; set; }
}
