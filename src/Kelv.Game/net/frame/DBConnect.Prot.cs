/*
 * Holds the table of server commands as ProtCode values, each joining a trace name, an address
 * number and a count of tries. A request method hands one of these fields to Send, which builds
 * the address from it and passes its Attempts to Connect. Two helpers make the entries: Command
 * keeps the default of 3 tries, Unrepeatable allows 1. When no name is given, the compiler fills
 * in the field's own, so renaming such a field also renames the command in the trace. The fields
 * are readonly and built from constants, so their order in the table carries no meaning.
 */
using System.Runtime.CompilerServices;

namespace KelvApp;

public sealed partial class DBConnect
{
    /// <summary>Every command. Each family has a block of a hundred numbers, whose last ten are its debug commands.</summary>
    public static class Prot
    {
        /// <summary>
        /// A second request would take effect again on the server, so this one gets a single try.
        /// If its reply is lost, the caller sees a failure although the user may already exist
        /// there.
        /// </summary>
        public static readonly ProtCode Login_CreateUser = Unrepeatable(2);
        /// <summary>
        /// With no second argument this becomes ("Login_Login", 3, 3): the field's name, the
        /// command number, and the default tries. The two threes are unrelated.
        /// </summary>
        public static readonly ProtCode Login_Login = Command(3);
        public static readonly ProtCode Login_LoginOut = Command(4);
        /// <summary>
        /// The string replaces the field name, so the trace shows "GetServiceInfo" without the
        /// family prefix. Search the trace for the string, not for the field, wherever an entry
        /// gives one.
        /// </summary>
        public static readonly ProtCode Login_GetServiceInfo = Command(5, "GetServiceInfo");

        /// <summary>
        /// The purchase commands run from 100 to 106, with 102 not defined here. Their fields start
        /// with IAP but their trace names with "Purchase_", so both spellings are needed when
        /// following a purchase through code and trace.
        /// </summary>
        public static readonly ProtCode IAPInit = Command(100, "Purchase_IAPInit");
        public static readonly ProtCode IAPCheckAge = Command(101, "Purchase_IAPCheckAge");
        public static readonly ProtCode IAPStart = Command(103, "Purchase_IAPStart");
        public static readonly ProtCode IAPFinish = Command(104, "Purchase_IAPFinish");
        public static readonly ProtCode IAPInitAge = Command(105, "Purchase_IAPInitAge");
        /// <summary>
        /// The trace name is the same as that of IAPFinish. Only the number tells the two apart,
        /// 104 for finishing and 106 for restoring.
        /// </summary>
        public static readonly ProtCode IAPRestore = Command(106, "Purchase_IAPFinish");

        /// <summary>
        /// The migration commands share the Link prefix with the account links further down but
        /// have their own block at 10300, while those start at 22000. The prefix alone therefore
        /// does not tell which block a command belongs to.
        /// </summary>
        public static readonly ProtCode Link_MigrationGenerateCode = Command(10300);
        public static readonly ProtCode Link_MigrationExecute = Command(10301);
        public static readonly ProtCode Link_GetInfoMigrationCode = Command(10303);

        public static readonly ProtCode Card_GetCardList = Command(20000);
        public static readonly ProtCode Card_GrowCard = Command(20002);
        public static readonly ProtCode Card_GetCardAlbum = Command(20004);
        public static readonly ProtCode Card_UpdateDecks = Command(20005);
        public static readonly ProtCode Card_GetDeckList = Command(20007);
        /// <summary>
        /// One try only, because opening panels is treated as an action that a resent request would
        /// carry out again. The assist card counterpart, 20019, follows the same rule, so keep the
        /// two alike when changing either.
        /// </summary>
        public static readonly ProtCode Card_OpenCardPanels = Unrepeatable(20010);
        public static readonly ProtCode Card_EquipSkill = Command(20011);
        /// <summary>
        /// There is no underscore after Card in this field, and the name is taken from it, so the
        /// trace reads "CardUseTrustUpItem". A trace filter on "Card_" misses this command.
        /// </summary>
        public static readonly ProtCode CardUseTrustUpItem = Unrepeatable(20012);
        public static readonly ProtCode Card_LimitOverByUsingItem = Command(20013);
        public static readonly ProtCode Card_GetCardPanelList = Command(20014);
        public static readonly ProtCode Card_ChangeThumbnail = Command(20015);
        public static readonly ProtCode Card_UpdateDeckName = Command(20016);
        public static readonly ProtCode Card_OpenMaestroRoad = Command(20017);
        public static readonly ProtCode Card_GetAssistCardPanelList = Command(20018);
        public static readonly ProtCode Card_OpenAssistCardPanels = Unrepeatable(20019);
        public static readonly ProtCode Card_GrowAssistCard = Command(20020);
        public static readonly ProtCode Card_LimitOverAssistCardByUsingItem = Command(20021);
        public static readonly ProtCode Card_OpenMaestroRoadForAssistCard = Command(20022);
        /// <summary>
        /// The card family uses all ten of its debug numbers, 20090 to 20099. A further debug
        /// command for cards has no free number in this range.
        /// </summary>
        public static readonly ProtCode Debug_PushCards = Command(20090);
        /// <summary>
        /// Number 20091 appears in this entry and the next, so both address the same command. They
        /// are still unequal as records, since name and tries differ: this one is sent once, the
        /// other up to three times. The field a caller picks decides the retry behaviour.
        /// </summary>
        public static readonly ProtCode Card_DebugAddTrustExpCards = Unrepeatable(20091);
        public static readonly ProtCode Debug_AddTrustExpCards = Command(20091);
        public static readonly ProtCode Debug_ResetCardParams = Command(20092);
        public static readonly ProtCode Debug_SetCardParamsMax = Command(20093);
        public static readonly ProtCode Debug_AddTrustLevel = Command(20094);
        public static readonly ProtCode Debug_ResetCardTrustLevel = Command(20095);
        public static readonly ProtCode Debug_PushAssistCards = Command(20096);
        public static readonly ProtCode Debug_ResetAssistCardParams = Command(20097);
        public static readonly ProtCode Debug_AddCardExp = Command(20098);
        public static readonly ProtCode Debug_DropCard = Command(20099);

        public static readonly ProtCode Item_GetItemList = Command(20100);
        public static readonly ProtCode Debug_SetItems = Command(20190);

        /// <summary>
        /// The story commands carry no common prefix, so their trace names are bare, such as
        /// "ReadStory". The tutorial has a separate story command, 21906, with its own trace name.
        /// </summary>
        public static readonly ProtCode GetStoryList = Command(20200);
        public static readonly ProtCode ReadStory = Command(20201);
        public static readonly ProtCode GetStoryChoiceReward = Command(20202);
        public static readonly ProtCode GetIsReadEventStory = Command(20203);
        public static readonly ProtCode UpdateIsReadEventStory = Command(20204);
        /// <summary>
        /// Without the string the trace would show "StoryOpenStory"; with it the name matches the
        /// bare style of the other story commands.
        /// </summary>
        public static readonly ProtCode StoryOpenStory = Command(20205, "OpenStory");
        public static readonly ProtCode SetFavoriteStory = Command(20206);

        public static readonly ProtCode Friend_FriendList = Command(20300);
        public static readonly ProtCode Friend_OrderFriends = Command(20301);
        public static readonly ProtCode Friend_CancelOrderFriends = Command(20302);
        public static readonly ProtCode Friend_AcceptFriends = Command(20303);
        public static readonly ProtCode Friend_RejectFriends = Command(20304);
        public static readonly ProtCode Friend_GetOrderingFriendList = Command(20305);
        public static readonly ProtCode Friend_GetOrderedFriendList = Command(20306);
        public static readonly ProtCode Friend_RemoveFriends = Command(20307);
        public static readonly ProtCode Friend_SearchFriendPickList = Command(20308);
        public static readonly ProtCode Friend_GetRecommendFriendPickList = Command(20309);
        public static readonly ProtCode Friend_GetFriendPlayingProgress = Command(20310);

        public static readonly ProtCode Gift_GetGiftList = Command(20400);
        /// <summary>
        /// Here the underscore splits the verb from the rest instead of marking a family, and the
        /// string takes it out again: Receive_Gifts is traced as "ReceiveGifts". The Get_, Run_ and
        /// Use_ fields below work the same way.
        /// </summary>
        public static readonly ProtCode Receive_Gifts = Command(20401, "ReceiveGifts");
        public static readonly ProtCode Get_ReceivedGiftList = Command(20402, "GetReceivedGiftList");
        public static readonly ProtCode Debug_PushGifts = Command(20490);

        /// <summary>
        /// The commands from 20500 to 20521 drop "Account_" in the trace. The debug commands of the
        /// same block give no string and so keep their "Debug_" prefix there.
        /// </summary>
        public static readonly ProtCode Account_SetUserName = Command(20500, "SetUserName");
        public static readonly ProtCode Account_SetHeroineName = Command(20501, "SetHeroineName");
        public static readonly ProtCode Account_SetProfile = Command(20502, "SetProfile");
        public static readonly ProtCode Account_SetProfileCard = Command(20503, "SetProfileCard");
        public static readonly ProtCode Account_SetSupportCard = Command(20504, "SetSupportCard");
        public static readonly ProtCode Account_SetSupportAssistCard = Command(20506, "SetSupportAssistCard");
        public static readonly ProtCode Account_GetPlayingProgress = Command(20510, "GetPlayingProgress");
        public static readonly ProtCode Account_ResetUserData = Command(20520, "ResetUserData");
        public static readonly ProtCode Account_DeleteUserData = Command(20521, "DeleteUserData");
        public static readonly ProtCode Debug_SetMoney = Command(20590);
        public static readonly ProtCode Debug_SetFreeGem = Command(20592);
        public static readonly ProtCode Debug_SetPaidGem = Command(20593);
        public static readonly ProtCode Debug_SetFriendPoint = Command(20594);
        public static readonly ProtCode Debug_SetPlayerRankExp = Command(20595);
        public static readonly ProtCode Debug_GetMoney = Command(20596);
        public static readonly ProtCode Debug_SetCeilingPt = Command(20597);

        /// <summary>
        /// The trace name is more than the field without its prefix: List becomes
        /// "GetAchievementList" and Set becomes "SetAchievement". Nothing derives one from the
        /// other, so a new entry in this style has to spell out its string.
        /// </summary>
        public static readonly ProtCode Achievement_List = Command(20600, "GetAchievementList");
        public static readonly ProtCode Achievement_Set = Command(20601, "SetAchievement");
        public static readonly ProtCode Achievement_ClearNewFlag = Command(20602, "ClearAchievementNewFlag");

        public static readonly ProtCode Mission_MissionList = Command(20700);
        public static readonly ProtCode Mission_ReceiveRewards = Command(20701);

        /// <summary>
        /// Ordinary and high score quests have separate commands for the same steps. Listing,
        /// starting, finishing and supporters are 20800 to 20803 for the first kind and 20808 to
        /// 20811 for the second, so adding 8 leads from one to the other.
        /// </summary>
        public static readonly ProtCode Quest_GetQuestList = Command(20800);
        public static readonly ProtCode Quest_StartQuest = Command(20801);
        public static readonly ProtCode Quest_FinishQuest = Command(20802);
        public static readonly ProtCode Quest_GetQuestSupporters = Command(20803);
        public static readonly ProtCode Quest_RecoverStamina = Command(20804);
        public static readonly ProtCode Quest_SkipQuest = Command(20805);
        public static readonly ProtCode Quest_GetQuestBgmList = Command(20806);
        public static readonly ProtCode Quest_ReceiveWalkReward = Command(20807);
        public static readonly ProtCode Quest_GetHighScoreQuestList = Command(20808);
        public static readonly ProtCode Quest_StartHighScoreQuest = Command(20809);
        public static readonly ProtCode Quest_FinishHighScoreQuest = Command(20810);
        public static readonly ProtCode Quest_GetHighScoreQuestSupporters = Command(20811);
        public static readonly ProtCode Debug_SetStamina = Command(20890);
        /// <summary>
        /// Given by hand, this trace name has no underscore, "DebugResetQuest", unlike the commands
        /// on either side of it, which are traced under their field names.
        /// </summary>
        public static readonly ProtCode Debug_ResetQuest = Command(20891, "DebugResetQuest");
        public static readonly ProtCode Debug_SetBgmExp = Command(20892);

        /// <summary>
        /// Gem goods and subscriptions share this block: goods take 20900 and 20901, subscriptions
        /// 20911 to 20914. The debug commands at its end serve both.
        /// </summary>
        public static readonly ProtCode GetGemGoodsList = Command(20900);
        public static readonly ProtCode BuyGemGoods = Command(20901);
        public static readonly ProtCode GetSubscriptionList = Command(20911);
        public static readonly ProtCode CheckSubscriptionLoginBenefit = Command(20912);
        public static readonly ProtCode CheckSubscriptionStaminaBenefit = Command(20913);
        public static readonly ProtCode GetSubscriptionStatus = Command(20914);
        public static readonly ProtCode Debug_ResetShopGoodsCount = Command(20990);
        public static readonly ProtCode Debug_GetSubscriptionUpdateType = Command(20991);
        public static readonly ProtCode Debug_SetSubscriptionUpdateType = Command(20992);

        public static readonly ProtCode LoginBonus_CheckLoginBonus = Command(21000);
        public static readonly ProtCode Debug_ResetLoginBonus = Command(21090);

        public static readonly ProtCode Get_HomeInfo = Command(21200, "GetHomeInfo");

        /// <summary>
        /// Each trace name in this family contains "New", which the fields leave out:
        /// FreePractice_GetFreePractice is traced as "GetNewFreePractice". A search for the field's
        /// name finds nothing in the trace.
        /// </summary>
        public static readonly ProtCode FreePractice_GetFreePractice = Command(21320, "GetNewFreePractice");
        public static readonly ProtCode FreePractice_UpdateFreePracticeDecks = Command(
            21321,
            "UpdateNewFreePracticeDecks"
        );
        public static readonly ProtCode FreePractice_GetFreePracticeDeckList = Command(
            21322,
            "GetNewFreePracticeDeckList"
        );
        public static readonly ProtCode FreePractice_StartFreePractice = Command(21323, "StartNewFreePractice");
        public static readonly ProtCode FreePractice_FinishFreePractice = Command(21324, "FinishNewFreePractice");
        public static readonly ProtCode FreePractice_ReduceTimeFreePractice = Command(
            21325,
            "ReduceTimeNewFreePractice"
        );
        public static readonly ProtCode FreePractice_CancelFreePractice = Command(21326, "CancelNewFreePractice");
        /// <summary>
        /// The three debug commands here, 21390 to 21392, keep the family prefix in the field and
        /// put Debug after it, so a search for fields starting with "Debug_" does not list them.
        /// </summary>
        public static readonly ProtCode FreePractice_DebugAddFreePracticeCharaLevel = Command(
            21390,
            "DebugAddNewFreePracticeCharaLevel"
        );
        public static readonly ProtCode FreePractice_DebugResetFreePracticeLevel = Command(
            21391,
            "DebugResetNewFreePracticeLevel"
        );
        public static readonly ProtCode FreePractice_DebugCountUpFreePractice = Command(
            21392,
            "DebugCountUpNewFreePractice"
        );

        public static readonly ProtCode SkillItem_GetSkillItemList = Command(21400);
        public static readonly ProtCode Debug_SetSkillItems = Command(21490);

        public static readonly ProtCode Avatar_GetAvatarList = Command(21500);
        public static readonly ProtCode Avatar_SetAvatar = Command(21501);
        public static readonly ProtCode Avatar_ClearAvatarNewFlag = Command(21502);
        public static readonly ProtCode Debug_PushAvatars = Command(21590);

        /// <summary>
        /// RunGacha sends this with its body. As it is made by Command, Connect is given 3 as the
        /// number of tries.
        /// </summary>
        public static readonly ProtCode Run_Gacha = Command(21600, "RunGacha");
        public static readonly ProtCode Get_GachaHistoties = Command(21601, "GetGachaHistoties");
        public static readonly ProtCode Get_GachaGoodsList = Command(21602, "GetGachaGoodsList");
        public static readonly ProtCode Run_SelectGacha = Command(21603, "RunSelectGacha");
        public static readonly ProtCode Use_CeilingPoint = Command(21604, "UseCeilingPoint");
        public static readonly ProtCode Run_ItemGacha = Command(21605, "RunItemGacha");
        public static readonly ProtCode Debug_ResetDailyGacha = Command(21690);

        public static readonly ProtCode Chara_GetCharaTrustRewardList = Command(21702, "GetCharaTrustRewardList");
        public static readonly ProtCode Chara_GiveCake = Command(21703, "GiveCake");
        /// <summary>
        /// The only entry that is limited to one try and also given a name by hand. The number of
        /// tries comes from the helper, so passing a string does not bring back the default of 3.
        /// </summary>
        public static readonly ProtCode Debug_SetCharaCommu = Unrepeatable(21791, "DebugSetCharaCommu");

        /// <summary>
        /// Tutorial steps have commands of their own even where a general one exists: drawing is
        /// 21901 here and 21600 outside, opening card panels 21909 and 20010. A change to the retry
        /// rule of one does not reach the other.
        /// </summary>
        public static readonly ProtCode Tutorial_SetTutorialStep = Command(21900);
        public static readonly ProtCode Tutorial_RunGacha = Command(21901);
        public static readonly ProtCode Tutorial_AddFreeGem = Command(21902);
        public static readonly ProtCode Tutorial_AddMoneyItems = Unrepeatable(21904);
        public static readonly ProtCode Tutorial_SetUserHeroineName = Command(21905);
        /// <summary>
        /// The string puts back the underscore that the field lacks, so the trace reads
        /// "Tutorial_ReadStory" like its neighbours, which get that form from their field names.
        /// </summary>
        public static readonly ProtCode TutorialReadStory = Command(21906, "Tutorial_ReadStory");
        public static readonly ProtCode Tutorial_FinishQuest = Command(21907);
        public static readonly ProtCode Tutorial_PushCard = Command(21908);
        /// <summary>
        /// Limited to one try like Card_OpenCardPanels, its counterpart outside the tutorial.
        /// </summary>
        public static readonly ProtCode Tutorial_OpenCardPanels = Unrepeatable(21909);
        public static readonly ProtCode Tutorial_PushMultiCards = Command(21910);
        public static readonly ProtCode Tutorial_ReceiveGifts = Command(21911);
        public static readonly ProtCode Tutorial_PushGifts = Unrepeatable(21912);
        public static readonly ProtCode Tutorial_SkipTutorial = Command(21913);

        /// <summary>
        /// After this key command come four commands for each of five services, in the order set,
        /// cancel, restore, get info. The first number of a service is 22001 plus 4 times its place
        /// from zero. Game Center is at place 3, so it starts at 22013 and its restore command, two
        /// further on, is 22015.
        /// </summary>
        public static readonly ProtCode Link_GenerateLinkKey = Command(22000, "GenerateLinkKey");
        /// <summary>
        /// In each group of four only the set command drops the "Link_" prefix in the trace. The
        /// other three are traced under their field names, for example "Link_CancelLinkFacebook".
        /// </summary>
        public static readonly ProtCode Link_SetLinkFacebook = Command(22001, "SetLinkFacebook");
        public static readonly ProtCode Link_CancelLinkFacebook = Command(22002);
        public static readonly ProtCode Link_RestoreLinkFacebook = Command(22003);
        public static readonly ProtCode Link_GetInfoFacebook = Command(22004);
        public static readonly ProtCode Link_SetLinkTwitter = Command(22005, "SetLinkTwitter");
        public static readonly ProtCode Link_CancelLinkTwitter = Command(22006);
        public static readonly ProtCode Link_RestoreLinkTwitter = Command(22007);
        public static readonly ProtCode Link_GetInfoTwitter = Command(22008);
        public static readonly ProtCode Link_SetLinkPlayGame = Command(22009, "SetLinkPlayGame");
        public static readonly ProtCode Link_CancelLinkPlayGame = Command(22010);
        public static readonly ProtCode Link_RestoreLinkPlayGame = Command(22011);
        public static readonly ProtCode Link_GetInfoPlayGame = Command(22012);
        public static readonly ProtCode Link_SetLinkGameCenter = Command(22013, "SetLinkGameCenter");
        public static readonly ProtCode Link_CancelLinkGameCenter = Command(22014);
        public static readonly ProtCode Link_RestoreLinkGameCenter = Command(22015);
        public static readonly ProtCode Link_GetInfoGameCenter = Command(22016);
        public static readonly ProtCode Link_SetLinkSignInApple = Command(22017, "SetLinkSignInApple");
        public static readonly ProtCode Link_CancelLinkSignInApple = Command(22018);
        public static readonly ProtCode Link_RestoreLinkSignInApple = Command(22019);
        public static readonly ProtCode Link_GetInfoSignInApple = Command(22020);
        /// <summary>
        /// Asks about links in general and stands apart from the groups of four, which end at
        /// 22020. The numbers between are unused here, so another service could continue the
        /// pattern at 22021.
        /// </summary>
        public static readonly ProtCode Link_GetLinkedStatus = Command(22050);

        public static readonly ProtCode Trade_GetTradeGoodsList = Command(22100);
        public static readonly ProtCode Trade_TradeGoods = Command(22101);
        public static readonly ProtCode Debug_ResetTradedGoodsCount = Command(22190);

        public static readonly ProtCode Notify_SetNotifyToken = Command(22200, "SetNotifyToken");
        public static readonly ProtCode Notify_ChangeNotifySetting = Command(22201);
        public static readonly ProtCode Notify_GetNotifySetting = Command(22202);

        /// <summary>
        /// The block is split by kind of event: points, rankings and reward choice from 22300,
        /// roulette and bingo from 22310, box draws from 22320, duets from 22330 and high scores
        /// from 22340. Debug commands begin at 22390.
        /// </summary>
        public static readonly ProtCode Event_GetEventPointRewardList = Command(22300);
        public static readonly ProtCode Event_GetEventRankingList = Command(22301);
        public static readonly ProtCode Event_CheckEventRankingReward = Command(22302);
        public static readonly ProtCode Event_GetEventMyRanking = Command(22303);
        public static readonly ProtCode Event_GetEventTotalPoint = Command(22304);
        public static readonly ProtCode Event_GetEventMySeasonPoint = Command(22305);
        public static readonly ProtCode Event_GetEventRewardChoice = Command(22306);
        public static readonly ProtCode Event_SetEventRewardChoice = Command(22307);
        /// <summary>
        /// A repeated spin would count as another spin, so a lost reply is reported as a failure
        /// and not retried.
        /// </summary>
        public static readonly ProtCode Event_SpinRoulette = Unrepeatable(22310);
        public static readonly ProtCode Event_GetBingoSheetState = Command(22311);
        /// <summary>
        /// Moves the player on from the current sheet, so a resent request could move them on once
        /// more. One try prevents that.
        /// </summary>
        public static readonly ProtCode Event_GoToNextBingoSheet = Unrepeatable(22312);
        public static readonly ProtCode Event_BoxGacha = Command(22320);
        public static readonly ProtCode Event_GetBoxGachaSheetItem = Command(22321);
        public static readonly ProtCode Event_GoToNextBoxGachaSheetItem = Command(22322);
        public static readonly ProtCode Event_GetDuetCharaList = Command(22330, "GetDuetCharaList");
        public static readonly ProtCode Event_UseDuetItem = Command(22331, "UseDuetItem");
        public static readonly ProtCode Event_GetHighScoreRankingList = Command(22340, "GetHighScoreRankingList");
        public static readonly ProtCode Event_GetHighScoreEventMyRanking = Command(22341, "GetHighScoreEventMyRanking");
        public static readonly ProtCode Event_GetHighScoreMissionRewardList = Command(
            22342,
            "GetHighScoreMissionRewardList"
        );
        public static readonly ProtCode Debug_ChangeBingoSheet = Command(22390);
        public static readonly ProtCode Debug_SetEventPt = Command(22391);

        public static readonly ProtCode FriendIncentive_CheckFriendIncentive = Command(22400, "CheckFriendIncentive");
        public static readonly ProtCode Debug_ChangePrevSupportInfo = Command(22490);

        public static readonly ProtCode News_GetNewsList = Command(22500);
        public static readonly ProtCode News_ReadNews = Command(22501);
        public static readonly ProtCode News_BigBannerCounter = Command(22502);

        public static readonly ProtCode Campaign_GetGeneralCampaignList = Command(22600, "GetGeneralCampaignList");
        public static readonly ProtCode Campaign_GetPracticeCampaignList = Command(22601, "GetPracticeCampaignList");

        public static readonly ProtCode Menu_GetMenuStatus = Command(22700, "GetMenuStatus");

        public static readonly ProtCode Get_SurveyList = Command(22800, "GetSurveyList");
        public static readonly ProtCode Start_Survey = Command(22801, "StartSurvey");

        public static readonly ProtCode Music_GetMusicList = Command(22900, "GetMusicList");

        public static readonly ProtCode Bg_GetBgList = Command(23000, "GetBgList");

        public static readonly ProtCode Suspicious_GetSuspicionLevel = Command(23100, "GetSuspicionLevel");
        public static readonly ProtCode Suspicious_SetSuspicionLevel = Command(23101, "SetSuspicionLevel");

        public static readonly ProtCode Review_GetReviewInfo = Command(23200, "GetReviewInfo");
        public static readonly ProtCode Review_SetReviewInfo = Command(23201, "SetReviewInfo");

        public static readonly ProtCode Poster_GetPosterList = Command(23300, "GetPosterList");
        public static readonly ProtCode Poster_ClearPosterNewFlag = Command(23301, "ClearPosterNewFlag");

        /// <summary>
        /// The two local time commands are debug commands by name but sit at 29902 and 29903,
        /// outside the last ten numbers of their hundred. Do not rely on the number alone to
        /// recognise a debug command.
        /// </summary>
        public static readonly ProtCode Debug_DebugSetLocalTime = Command(29902, "Debug_SetLocalTime");
        public static readonly ProtCode Debug_DebugResetLocalTime = Command(29903, "Debug_ResetLocalTime");

        /// <summary>
        /// Takes the number first so that the name can be optional, then swaps the two for
        /// ProtCode. Call it directly from a field's initializer: called through another method, it
        /// would record that method's name instead of the field's.
        /// </summary>
        static ProtCode Command(int number, [CallerMemberName] string name = "") => new(name, number);

        /// <summary>A command that would take effect twice if a request whose reply was lost were sent again.</summary>
        static ProtCode Unrepeatable(int number, [CallerMemberName] string name = "") => new(name, number, Attempts: 1);
    }
}
