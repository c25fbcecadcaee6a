using Status = KelvApp.Common.Status;

namespace KelvApp;

public sealed partial class Main
{
    /// <summary>Requests the step for the destination that a screen chose.</summary>
    public void ChangeCommonScene(int status, params IEnumerable<int> skipped)
    {
        if (status == Status.JUMP_NEWS || skipped.Contains(status))
            return;
        if (status == Status.JUMP_GACHA)
            targetGachaID_ = TakeTappedBannerValue(MypageBanner.Jump.GACHA) ?? 0;
        if (status == Status.JUMP_SHOPTOP)
            ChooseShopTab();
        RequestStep(
            status switch
            {
                Status.JUMP_STORY => Step.STORY_SELECT,
                Status.JUMP_CARD => Step.DECK,
                Status.JUMP_GACHA => Step.GACHA,
                Status.JUMP_MENU => Step.MENU,
                Status.JUMP_MISSION => Step.MISSION,
                Status.JUMP_PRESENTBOX => Step.GIFT,
                Status.JUMP_CHARA => Step.CHARA,
                Status.JUMP_QUEST => Step.QUEST,
                Status.JUMP_DEBUG => Step.DEBUG,
                Status.JUMP_MYPAGESETTING => Step.MYPAGESETTING,
                Status.JUMP_SHOPTOP => Step.SHOPTOP,
                _ => Step.MYPAGE,
            }
        );
    }

    /// <summary>The number on the banner that the player tapped, if it was of one of these kinds. The tap is used up.</summary>
    static int? TakeTappedBannerValue(params int[] kinds)
    {
        var tapped = UserData.Get().mMyPageBannerMove;
        MypageBanner.One? banner = null;
        if (kinds.Contains(tapped.type))
        {
            banner = MasterData.Get().mMypageBanner.Get(tapped.MypageBannerId);
            tapped.Init();
        }
        tapped.type = 0;
        return banner is null ? null : Util.ParseInt(banner.val);
    }

    static void ChooseShopTab()
    {
        JumpData.bannerParamInit();
        if (TakeTappedBannerValue(MypageBanner.Jump.SHOP, MypageBanner.Jump.SHOP_TOP) is { } tab)
            JumpData.Get().banner_jump_param = tab is >= MypageBanner.ShopJump.DIA and <= MypageBanner.ShopJump.PASS ? tab : MypageBanner.ShopJump.RECOMMEND;
    }

    IEnumerator? RoutineOf(Step step) =>
        step switch
        {
            Step.MYPAGE => CreateNextScene<Mypage>(),
            Step.STORY_SELECT => StorySelectStep(),
            Step.DECK => DeckStep(),
            Step.GACHA => UnbuiltStep("Gacha3", isOnTutorialPath: true),
            Step.MENU => MenuStep(),
            Step.MISSION => MissionStep(),
            Step.GIFT => UnbuiltStep("Gift", isOnTutorialPath: true),
            Step.CHARA => UnbuiltStep("CharaListTest"),
            Step.QUEST => QuestStep(),
            Step.DEBUG => UnbuiltStep("DebugMenu"),
            Step.MYPAGESETTING => MypagesettingStep(),
            Step.SHOPTOP => UnbuiltStep("ShopTop"),
            _ => null,
        };

    IEnumerator StorySelectStep()
    {
        m_Common!.HeaderLeftAnimDefaultOUT();
        yield return UnbuiltStep("StorySelect");
    }

    IEnumerator DeckStep()
    {
        if (!UserData.Get().m_IsLoadCardList)
            yield return GetCardPanelList();
        m_Common!.HeaderLeftAnimDefaultOUT();
        yield return UnbuiltStep("CardDeckMenu", isOnTutorialPath: true);
    }

    IEnumerator MenuStep()
    {
        yield return CreateNextScene<MenuTop>();
        JumpData.ResetMission();
    }

    IEnumerator MissionStep()
    {
        JumpData.MissionMenuJump(true);
        yield return CreateNextScene<Mypage>();
    }

    IEnumerator MypagesettingStep()
    {
        int status = Status.NONE;
        yield return DriveSubScene<MyPageSettingWindow>(answer: window => status = window.m_CommonStatus);
        ChangeCommonScene(status);
    }

    IEnumerator QuestStep()
    {
        if (StaleQuestListFetches().ToList() is [_, ..] fetches)
            yield return Root.Get().Connecting(fetches.GetEnumerator());
        yield return UnbuiltStep("QuestSelect", isOnTutorialPath: true);
    }

    IEnumerable<IEnumerator> StaleQuestListFetches()
    {
        var user = UserData.Get();
        if (!user.m_IsLoadQuestList)
            yield return GetQuestInfo();
        if (!user.m_IsLoadCardList)
            yield return GetCardPanelList();
        if (!user.m_IsLoadBgmList)
            yield return Fetch(DBConnect.Get().Quest_GetQuestBgmList(), user.LoadBattleBgmDB);
        if (user.m_NeedUpdateGeneralCampaign)
            yield return GetGeneralCampaignList();
    }

    /// <summary>Comes back to the home screen, and drops the jumps that were meant for the missing one.</summary>
    IEnumerator UnbuiltStep(string screen, bool isOnTutorialPath = false)
    {
        JumpData.ResetMission();
        JumpData.bannerParamInit();
        yield return isOnTutorialPath ? NotBuilt.ShowOrSkipTutorial(this, screen) : NotBuilt.Show(this, screen);
        m_Common!.InitSelect();
        RequestStep(Step.MYPAGE);
    }
}
