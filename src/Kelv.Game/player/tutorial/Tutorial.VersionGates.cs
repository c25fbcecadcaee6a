/*
 * Closes features that the connected server is too old for. The gates go through ServerBelow,
 * which compares the server's version with the first one that has the feature, and they stand in
 * rising order of that version. They are worked out on each read, so a value remembered from
 * before the login would stay closed after it. Some are only half of a decision: the gates for
 * free practice and posters also wait for a release date.
 */
namespace KelvApp;

public static partial class Tutorial
{
    // One client talks to servers of several versions. Before the login the version is 0 and all of these hold.
    public static bool SealBingoEvent => ServerBelow(ConstData.Version_1_09_10);
    public static bool SealAchievement => ServerBelow(ConstData.Version_1_09_10);

    public static bool SealBossLv => ServerBelow(ConstData.Version_1_10_00);
    public static bool SealTotalPointEvent => ServerBelow(ConstData.Version_1_10_00);
    public static bool SealTradeAvatar => ServerBelow(ConstData.Version_1_10_00);

    public static bool SealNonplayerAvatar => ServerBelow(ConstData.Version_1_11_00);
    public static bool SealGachaOmake => ServerBelow(ConstData.Version_1_11_00);
    public static bool SealMusicPurchase => ServerBelow(ConstData.Version_1_11_00);
    public static bool SealPassiveExpUp => ServerBelow(ConstData.Version_1_11_00);

    public static bool SealBloomConcertBonus => ServerBelow(ConstData.Version_1_12_00);
    public static bool SealLPRecovery => ServerBelow(ConstData.Version_1_12_00);

    public static bool SealUseItemOpenStory => ServerBelow(ConstData.Version_1_13_00);

    /// <summary>
    /// Also closed before the login, so the skip can only be offered once the server's version is
    /// known.
    /// </summary>
    public static bool SealTutorialSkip => ServerBelow(ConstData.Version_1_13_10);

    public static bool SealTimeUnlockTrustItem => ServerBelow(ConstData.Version_1_14_00);
    public static bool SealSkillSortFilter => ServerBelow(ConstData.Version_1_14_00);

    public static bool SealSubscriptionVersion => ServerBelow(ConstData.Version_1_14_10);

    public static bool SealBoxGachaEvent => ServerBelow(ConstData.Version_1_16_00);
    public static bool SealGachaTrade => ServerBelow(ConstData.Version_1_16_00);
    public static bool SealSeasonRanking => ServerBelow(ConstData.Version_1_16_00);
    public static bool SealResetUserData => ServerBelow(ConstData.Version_1_16_00);

    public static bool SealGachaMax => ServerBelow(ConstData.Version_1_17_00);
    public static bool SealDeleteAccount => ServerBelow(ConstData.Version_1_17_00);

    public static bool SealBigBannerCounter => ServerBelow(ConstData.Version_1_19_00);
    public static bool SealCampaignQuestLink => ServerBelow(ConstData.Version_1_19_00);

    public static bool SealEventStorySVTab => ServerBelow(ConstData.Version_1_20_00);

    public static bool SealTradeMypageBg => ServerBelow(ConstData.Version_1_21_00);

    public static bool SealCheckSuspicion => ServerBelow(ConstData.Version_1_23_00);
    public static bool SealSupressNightNotify => ServerBelow(ConstData.Version_1_23_00);
    /// <summary>
    /// A server at exactly 1.23.0 has this open, while SealDuetEvent, which needs 1.24.0, is still
    /// closed.
    /// </summary>
    public static bool SealItemGacha => ServerBelow(ConstData.Version_1_23_00);
    public static bool SealCampaignBonus => ServerBelow(ConstData.Version_1_23_00);

    public static bool SealDualRevivalEvent => ServerBelow(ConstData.Version_1_24_00);
    public static bool SealDuetEvent => ServerBelow(ConstData.Version_1_24_00);
    public static bool SealSaveReviewDate => ServerBelow(ConstData.Version_1_24_00);

    public static bool SealNewStoreReview => ServerBelow(ConstData.Version_1_25_00);
    /// <summary>
    /// Not enough on its own to tell whether free practice is open: SealFreePractice joins it with
    /// the date gate, and either one keeps the feature closed.
    /// </summary>
    public static bool SealFreePracticeByVersion => ServerBelow(ConstData.Version_1_25_00);
    public static bool SealPosterByVersion => ServerBelow(ConstData.Version_1_25_00);

    public static bool SealFreePracticeCampaign => ServerBelow(ConstData.Version_1_26_00);
    public static bool SealMultipleAchievement => ServerBelow(ConstData.Version_1_26_00);
    /// <summary>
    /// Follows the gate for multiple achievements instead of naming a version, so moving that one
    /// moves both.
    /// </summary>
    public static bool SealFriendSupportPerf => SealMultipleAchievement;

    public static bool SealWalkOperateCharaSpecify => ServerBelow(ConstData.Version_1_27_00);
    public static bool SealFavoriteStory => ServerBelow(ConstData.Version_1_27_00);

    public static bool SealHighScoreEvent => ServerBelow(ConstData.Version_1_31_00);

    public static bool SealAlignmentMission => ServerBelow(ConstData.Version_1_32_00);

    /// <summary>
    /// Strictly below, so a feature is open from its named version on. The comparison relies on the
    /// version numbers rising with each release.
    /// </summary>
    static bool ServerBelow(int version) => ConstData.ServerVersion < version;
}
