/*
 * Defines two batches of the table load, each entry pairing a file address with a callback that
 * parses the csv and assigns one MasterData property. LoadAssetCsv runs FirstTables before any
 * other batch, then the quest and skill batches, then MainTables, and only after that the story
 * and event batches. A parser in MainTables may therefore read quest and skill tables, but on a
 * first load it finds no story or event table. When a Required file is missing, LoadBatch releases
 * the assets and shows the connection error dialog, while a missing Optional file lets loading go
 * on.
 */
using static KelvApp.TableFile;

namespace KelvApp;

public sealed partial class MasterData
{
    /// <summary>
    /// None of these entries is optional or gated, so all three files must be present before the
    /// quest batch can start. DebugLoadSpineCsv also draws on this list: it loads
    /// csv/implementation in a batch of its own ahead of the rest, and takes
    /// csv/mini_chara_background in its second batch. It finds entries by their exact address with
    /// First, which throws when nothing matches, so renaming an address here means changing the
    /// literal there as well.
    /// </summary>
    internal TableFile[] FirstTables() =>
        [
            Required("csv/init", csv => mInit = MInit.Create(csv)),
            Required("csv/implementation", csv => mImplementation = MImplementation.Create(csv)),
            Required("csv/mini_chara_background", csv =>
                mStoryMCTalkBackGroundConstData = MStoryMCTalkBackGroundConstData.Create(csv)
            ),
        ];

    /// <summary>
    /// BeginStoryTables names one skill road file per key of mCard, so csv/card has to stay in this
    /// batch or an earlier one. The mission entry declares through Reading that it uses
    /// csv/gacha_goods from this same batch; a parser that needs a neighbour's table should declare
    /// it likewise and not lean on list order. Some parsers serve two files, as MSoundLoop does for
    /// bgm_loop and se_loop and MSchoolTable for chara_school and school_data, so the compiler will
    /// not notice if their target properties are swapped. Both loop callbacks assign
    /// unconditionally and so replace the packaged tables.
    /// </summary>
    internal TableFile[] MainTables() =>
        [
            Required("csv/exp", csv => mExp = MExp.Create(csv)),
            Required("csv/chara", csv => mChara = MChara.Create(csv)),
            Required("csv/chara_trust_lv_exp", csv => mCharaTrustLvCsv = MCharaTrustLvCsv.Create(csv)),
            Required("csv/card_limitover_param", csv => mCardLimitOverParam = MCardLimitOverParam.Create(csv)),
            Required("csv/card", csv => mCard = MCard.Create(csv)),
            Required("csv/card_exp", csv => mCardInfo = CardInfo.Create(csv)),
            Required("csv/card_trust_exp", csv => mCardTrustExp = MCardTrustExp.Create(csv)),
            Required("csv/instruments", csv => mInstruments = MInstruments.Create(csv)),
            Required("csv/instruments_type", csv => mInstrumentsType = MInstrumentsType.Create(csv)),
            Required("csv/item", csv => mItem = MItem.Create(csv)),
            Required("csv/card_blooming_get_item", csv => mCardBloomingItemList = MCardBloomingItemList.Create(csv)),
            Required("csv/blooming_tables", csv => mCardBloomingTables = MCardBloomingTables.Create(csv)),
            Required("csv/assist_card", csv => mAssistCard = MAssistCard.Create(csv)).Unless(Tutorial.SealAssistCard),
            Required("csv/assist_card_blooming_get_item", csv =>
                    mAssistCardBloomingGetItem = MCardBloomingItemList.Create(csv)
                )
                .Unless(Tutorial.SealAssistCard),
            Required("csv/assist_card_limitover_param", csv =>
                    mAssistCardLimitOverParam = MCardLimitOverParam.Create(csv)
                )
                .Unless(Tutorial.SealAssistCard),
            Required("csv/assist_card_blooming_tables", csv =>
                    mAssistCardBloomingTables = MAssistCardBloomingTables.Create(csv)
                )
                .Unless(Tutorial.SealAssistCard),
            Required("csv/assist_card_exp", csv => mAssistCardExp = MAssistCardExp.Create(csv))
                .Unless(Tutorial.SealAssistCard),
            Optional("csv/mypage_sd_common", csv => mMyPageCommon = MMyPageCommon.Create(csv)),
            Required("csv/mypage_sd_message", csv => mMyPageSDMessage = MMyPageSDMessage.Create(csv)),
            Required("csv/mypage_bg", csv => mMypageBg = MMypageBg.Create(csv)),
            Required("csv/chara_story_lock", csv => mCharaStoryLock = MCharaStoryLock.Create(csv)),
            Required("csv/card_story_lock", csv => mCardStoryLock = MCardStoryLock.Create(csv)),
            Optional("csv/campaign", csv => mCampaign = MCampaign.Create(csv)),
            Required("csv/card_bonus", csv => mCampaignBonusCard = MCampaignBonusCard.Create(csv))
                .Unless(Tutorial.SealCampaignBonus),
            Optional("csv/card_powerup", csv => mCardPowerup = MCardPowerup.Create(csv)),
            Optional("csv/campaign_quest_link", csv => mCampaignQuestLink = MCampaignQuestLink.Create(csv))
                .Unless(Tutorial.SealCampaignQuestLink),
            Required("csv/gacha_goods", csv => mGachaGoods = MGachaGoods.Create(csv)),
            Required("csv/gacha_drop", csv => mGachaDrop = MGachaDrop.Create(csv)),
            Required("csv/gacha_bg", csv => mGachaBg = MGachaBg.Create(csv)),
            Required("csv/gacha_omake", csv => mGachaOmake = MGachaOmake.Create(csv)).Unless(Tutorial.SealGachaOmake),
            Required("csv/gacha_case", csv => mGachaCase = MGachaCase.Create(csv)),
            Required("csv/gacha_trade", csv => mGachaTrade = MGachaTrade.Create(csv)).Unless(Tutorial.SealGachaTrade),
            Required("csv/gacha_max", csv => mGachaMax = MGachaMax.Create(csv)).Unless(Tutorial.SealGachaMax),
            Required("csv/gacha_tables", csv => mGachaTables = MGachaTables.Create(csv)),
            Required("csv/item_gacha_group", csv => mItemGachaGroup = MItemGachaGroup.Create(csv))
                .Unless(Tutorial.SealItemGacha),
            Required("csv/item_gacha_drop", csv => mItemGachaDrop = MItemGachaDrop.Create(csv))
                .Unless(Tutorial.SealItemGacha),
            Required("csv/loginbonus", csv => mLoginBonus = MLoginBonus.Create(csv)),
            Required("csv/loginbonus_prize", csv => mLoginBonusPrize = MLoginBonusPrize.Create(csv)),
            Required("csv/loginbonus_chara_table", csv => mLoginBonusCharaTable = MLoginBonusCharaTable.Create(csv)),
            Required("csv/achievement", csv => mAchievement = MAchievement.Create(csv)),
            Required("csv/poster", csv => mPoster = MPoster.Create(csv)).Unless(Tutorial.SealPosterByVersion),
            Required("csv/mission", csv => mMission = MMission.Create(csv)).Reading("csv/gacha_goods"),
            Required("csv/mission_reward", csv => mMissionReward = MMissionReward.Create(csv)),
            Required("csv/alignment_mission", csv => mAlignmentMission = MAlignmentMission.Create(csv))
                .Unless(Tutorial.SealAlignmentMission),
            Required("csv/message_type", csv => mMessageType = MMessageType.Create(csv)),
            Required("csv/payment", csv => mPayment = MPayment.Create(csv)),
            Required("csv/payment_omake", csv => mPaymentOmake = MPaymentOmake.Create(csv)),
            Required("csv/payment_item", csv => mPaymentItem = MPaymentItem.Create(csv)),
            Required("csv/payment_item_set", csv => mPaymentItemSet = MPaymentItemSet.Create(csv)),
            Required("csv/payment_recommended", csv => mPaymentRecommended = MPaymentRecommended.Create(csv)),
            Required("csv/payment_subscription", csv => mPaymentSubscription = MPaymentSubscription.Create(csv)),
            Required("csv/payment_subscription_benefit", csv =>
                mPaymentSubscriptionBenefit = MPaymentSubscriptionBenefit.Create(csv)
            ),
            Required("csv/payment_subscription_version", csv =>
                    mPaymentSubscriptionVersion = MPaymentSubscriptionVersion.Create(csv)
                )
                .Unless(Tutorial.SealSubscriptionVersion),
            Required("csv/walk_init", csv => mWalkInit = MWalkInit.Create(csv)),
            Required("csv/walk_map_init", csv => mWalkMap = MWalkMapInit.Create(csv)),
            Required("csv/walk_chara_set", csv => mWalkCharaSet = MWalkCharaSet.Create(csv)),
            Required("csv/walk_max_chara", csv => mWalkMaxChara = MWalkMaxChara.Create(csv)),
            Optional("csv/walk_condition", csv => mWalkCondition = MWalkCondition.Create(csv)),
            Required("csv/walk_avatar", csv => mWalkAvatar = MWalkAvatar.Create(csv))
                .Unless(Tutorial.SealWalkOperateCharaSpecify),
            Required("csv/mypage_banner", csv => mMypageBanner = MypageBanner.Create(csv)),
            Required("csv/chara_school", csv => mSchoolTable = MSchoolTable.Create(csv)),
            Required("csv/school_data", csv => mSchoolTableTemp = MSchoolTable.Create(csv)),
            Required("csv/subject_data", csv => mSubjectData = MSubjectData.Create(csv)),
            Required("csv/chara_pick_up", csv => mPickUpMember = MPickUpMember.Create(csv)),
            Required("csv/chara_voice_list", csv => mCharaVoiceListCSV = MCharaVoiceListCSV.Create(csv)),
            Required("csv/chara_trust_reward", csv => mCharaTrustRewardCSV = MCharaTrustRewardCSV.Create(csv)),
            Required("csv/chara_trust_cap", csv => mCharaTrustCap = MCharaTrustCap.Create(csv)),
            Required("csv/trade_group", csv => mTradeGroup = MTradeGroup.Create(csv)),
            Required("csv/trade_goods", csv => mTradeGoods = MTradeGoods.Create(csv)),
            Required("csv/mini_chara_list", csv => mMiniCharaList = MMiniCharaList.Create(csv)),
            Required("csv/mini_chara_list_main", csv => mMiniCharaListMain = MMiniCharaListMain.Create(csv)),
            Required("csv/mini_chara_number", csv => mMiniCharaNumber = MMiniCharaNumber.Create(csv)),
            Required("csv/bgm_loop", csv => mBgmLoop = MSoundLoop.Create(csv)),
            Required("csv/se_loop", csv => mSeLoop = MSoundLoop.Create(csv)),
            Required("csv/system_voice", csv => mSystemVoice = MSystemVoice.Create(csv)),
            Required("csv/mypage_voice", csv => mMypageVoice = MMypageVoice.Create(csv)),
            Required("csv/gallery_music", csv => mGalleryMusic = MGalleryMusic.Create(csv)),
            Required("csv/movie", csv => mGalleryMovie = MGalleryMovie.Create(csv)),
        ];
}
