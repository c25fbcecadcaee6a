/*
 * Maps each requested step to the routine that runs its home screen. Screens run through
 * CreateNextScene stay up afterwards and have the next step requested for them, while the steps
 * that run a passing sub-scene request the next step here. Lists that a screen needs are fetched
 * before it is created. Where a mission jump is reset, that comes after the screen has ended, so
 * the jump is still there while the screen runs.
 */
using Status = KelvApp.Common.Status;

namespace KelvApp;

public sealed partial class Main
{
    public IEnumerator GetQuestList() => GetQuestInfo();

    public IEnumerator GetQuestBgmList() =>
        Fetch(DBConnect.Get().Quest_GetQuestBgmList(), UserData.Get().LoadBattleBgmDB);

    /// <summary>
    /// NEWS and USER have no arm and give null, on which the scene's loop waits a frame and looks
    /// at the step again.
    /// </summary>
    IEnumerator? RoutineOf(Step step) =>
        step switch
        {
            Step.MYPAGE => MyPageStep(),
            Step.STORY_SELECT => StorySelectStep(),
            Step.DECK => DeckStep(),
            Step.GACHA => GachaStep(),
            Step.MENU => MenuStep(),
            Step.MISSION => MissionStep(),
            Step.GIFT => GiftStep(),
            Step.CHARA => CharaListStep(),
            Step.QUEST => QuestStep(),
            Step.DEBUG => DebugStep(),
            Step.MYPAGESETTING => MypagesettingStep(),
            Step.SHOPTOP => ShopStepTop(),
            _ => null,
        };

    IEnumerator MyPageStep() => CreateNextScene<Mypage>();

    IEnumerator GachaStep()
    {
        yield return CreateNextScene<Gacha3>();
        JumpData.ResetMission();
    }

    IEnumerator GiftStep()
    {
        yield return DriveSubScene<Gift>();
        RequestStep(NextStep());
    }

    IEnumerator CharaListStep()
    {
        // The answer callback fills this in. ChangeCommonScene turns a status without an arm of
        // its own into MYPAGE, but JUMP_NEWS leaves the step unchanged, so the loop would open
        // this list again.
        int status = Status.NONE;
        yield return DriveSubScene<CharaListTest>(answer: profile => status = profile.m_CommonStatus);
        ChangeCommonScene(status);
    }

    IEnumerator DebugStep()
    {
        var menu = CreateSubScene<DebugMenu>();
        ReleaseSlideScene();
        yield return menu.Drive();
        ReleaseSubScene(menu);
        RequestStep(NextStep());
    }

    IEnumerator ShopStepTop()
    {
        yield return CreateNextScene<ShopTop>();
        JumpData.ResetMission();
    }

    IEnumerator StorySelectStep()
    {
        m_Common!.HeaderLeftAnimDefaultOUT();
        yield return CreateNextScene<StorySelect>();
        JumpData.ResetMission();
    }

    IEnumerator DeckStep()
    {
        if (!UserData.Get().m_IsLoadCardList)
            yield return GetCardPanelList();
        m_Common!.HeaderLeftAnimDefaultOUT();
        yield return CreateNextScene<CardDeckMenu>();
        JumpData.ResetMission();
    }

    IEnumerator MenuStep()
    {
        yield return CreateNextScene<MenuTop>();
        JumpData.ResetMission();
    }

    IEnumerator MissionStep()
    {
        // Must come before the screen is created: this step runs the same Mypage as MYPAGE and
        // differs only by this jump.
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
        // ToList reads the flags up front, before any fetch is awaited. With just the card and BGM
        // lists missing it holds two fetches, which Connecting gets as one sequence; an empty list
        // fails the pattern and the screen opens at once.
        if (StaleQuestListFetches().ToList() is [_, ..] fetches)
            yield return Root.Get().Connecting(fetches.GetEnumerator());
        yield return CreateNextScene<QuestSelect>();
        JumpData.ResetMission();
    }

    IEnumerable<IEnumerator> StaleQuestListFetches()
    {
        var user = UserData.Get();
        if (!user.m_IsLoadQuestList)
            yield return GetQuestList();
        if (!user.m_IsLoadCardList)
            yield return GetCardPanelList();
        if (!user.m_IsLoadBgmList)
            yield return GetQuestBgmList();
        if (user.m_NeedUpdateGeneralCampaign)
            yield return GetGeneralCampaignList();
    }
}
