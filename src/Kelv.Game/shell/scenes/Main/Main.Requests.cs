using Status = KelvApp.Common.Status;

namespace KelvApp;

// A requested step runs when the present one has ended.
public sealed partial class Main
{
    /// <summary>The gacha that the gacha screen opens on when it is next created; none below 1.</summary>
    public int targetGachaID_ { get; private set; }

    public static void RequestStep(Step step) => (pre_step_, step_) = (step_, step);

    /// <summary>Where a child screen without a destination of its own leads.</summary>
    public static Step NextStep() => Step.MYPAGE;

    /// <summary>Requests the step for the destination that a screen chose.</summary>
    public void ChangeCommonScene(int status, params IEnumerable<int> skipped)
    {
        if (status == Status.JUMP_NEWS || skipped.Contains(status))
            return;
        Action request = status switch
        {
            Status.JUMP_STORY => OnStorySelect,
            Status.JUMP_CARD => OnDeckOpen,
            Status.JUMP_GACHA => OnCardGacha,
            Status.JUMP_MENU => OnMenu,
            Status.JUMP_MISSION => OnMissionOpen,
            Status.JUMP_PRESENTBOX => OnGiftOpen,
            Status.JUMP_CHARA => OnCharaListOpen,
            Status.JUMP_QUEST => OnQuest,
            Status.JUMP_DEBUG => OnDebugOpen,
            Status.JUMP_MYPAGESETTING => OnMypagesetting,
            Status.JUMP_SHOPTOP => OnShopTop,
            _ => OnNext,
        };
        request();
    }

    public void OnNext() => RequestStep(Step.MYPAGE);

    public void OnStorySelect() => RequestStep(Step.STORY_SELECT);

    public void OnDeckOpen() => RequestStep(Step.DECK);

    public void OnMenu() => RequestStep(Step.MENU);

    public void OnMissionOpen() => RequestStep(Step.MISSION);

    public void OnGiftOpen() => RequestStep(Step.GIFT);

    public void OnCharaListOpen() => RequestStep(Step.CHARA);

    public void OnQuest() => RequestStep(Step.QUEST);

    public void OnDebugOpen() => RequestStep(Step.DEBUG);

    public void OnMypagesetting() => RequestStep(Step.MYPAGESETTING);

    /// <summary>Opens on the gacha of the banner that led here, if one did.</summary>
    public void OnCardGacha() => OnCardGachaOpen(TakeTappedBannerValue(MypageBanner.Jump.GACHA) ?? 0);

    public void OnCardGachaOpen(int gachaId)
    {
        targetGachaID_ = gachaId;
        RequestStep(Step.GACHA);
    }

    /// <summary>Opens on the tab of the banner that led here, if one did.</summary>
    public void OnShopTop()
    {
        JumpData.bannerParamInit();
        if (TakeTappedBannerValue(MypageBanner.Jump.SHOP, MypageBanner.Jump.SHOP_TOP) is { } tab)
            JumpData.Get().banner_jump_param = tab is >= MypageBanner.ShopJump.DIA and <= MypageBanner.ShopJump.PASS
                ? tab
                : MypageBanner.ShopJump.RECOMMEND;
        RequestStep(Step.SHOPTOP);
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
}
