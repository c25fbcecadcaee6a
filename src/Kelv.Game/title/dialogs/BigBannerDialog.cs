namespace KelvApp;

/// <summary>Shows the home screen's big banners one after another, until one is followed.</summary>
public sealed class BigBannerDialog() : PromotionDialog("UICanvas/BigBannerDialog/win_var9_rinkskil_01")
{
    const int OpenEventJumpServerVersion = 11300;

    /// <summary>In the proportion that every banner is drawn in.</summary>
    const float BannerWidth = 1000,
        BannerHeight = 300;

    List<MypageBanner.One> m_BigBannerList = [];
    readonly List<MypageBanner.One> m_DisplayedBigBannerList = [];
    int m_Index = -1;
    bool m_isJump;
    Texture? clearTexture;

    /// <summary>The place of the followed banner among those shown; -1 for none.</summary>
    public int m_JumpIndex { get; private set; } = -1;

    RawImage BannerImage => Window.Get<RawImage>("BigBanner");

    public void SetBigBannerList(List<MypageBanner.One> banners) => m_BigBannerList = banners;

    public void SetBigBannerList(MypageBanner.One banner) => m_BigBannerList = [banner];

    public override IEnumerator Drive()
    {
        yield return MainStep();
    }

    IEnumerator MainStep()
    {
        if (m_BigBannerList.Count == 0)
            yield break;
        InitMain();
        foreach (var banner in m_BigBannerList)
        {
            yield return BigBannerDialogStep(banner);
            m_DisplayedBigBannerList.Add(banner);
            if (!m_isJump)
                continue;
            if (banner.jump == MypageBanner.Jump.EVENT && EventRefusal() is { } refusal)
            {
                PlaySe(Sound.Se.CATEGORY_OK);
                yield return refusal;
                (m_isJump, m_JumpIndex) = (false, -1);
                continue;
            }
            break;
        }

        // The count is only statistics, so its failure is not the player's concern.
        if (Tutorial.SealBigBannerCounter)
            yield break;
        int last = m_DisplayedBigBannerList.Count - 1;
        List<DBConnect.BigBannerData> counted =
        [
            .. m_DisplayedBigBannerList.Select(
                (banner, place) => new DBConnect.BigBannerData(banner.banner_id, click: m_isJump && place == last)
            ),
        ];
        yield return Root.Get().Connecting(DBConnect.Get().BigBannerCounter(counted));
    }

    void InitMain()
    {
        BindCloseAndCheck();
        BannerImage.Get<Button>().Clicked = () => m_MainExec = MainExec.JUMP;
        clearTexture = Util.LoadDefaultSprite().Texture;
        m_DisplayedBigBannerList.Clear();
        (m_isJump, m_JumpIndex, m_MainExec) = (false, -1, MainExec.NONE);
    }

    void InitBigBannerDialog(MypageBanner.One banner)
    {
        m_Index++;
        Util.Tr(
            $"BigBanner[{m_Index}] : id={banner.banner_id}/banner={banner.banner_name}/jump ={banner.jump}/val={banner.val}/sort_id={banner.sort_id}"
        );
        BannerImage.Texture = clearTexture;
        // One key for the window, so that a late picture of a banner already closed cannot land under the next one.
        LoadAddressableTexture(Root.Get().m_HomeSvrAssetMgr, BannerImage, banner.banner_name, key: 1);
        ResetSkip();
    }

    IEnumerator BigBannerDialogStep(MypageBanner.One banner)
    {
        if (!banner.is_big)
            yield break;
        InitBigBannerDialog(banner);
        yield return Present(() =>
        {
            // A banner that leads nowhere ignores the tap.
            if (banner.jump <= 0)
                return false;
            (m_isJump, m_JumpIndex) = (true, m_Index);
            return true;
        });
        if (m_bSkip)
            UserData.Get().bigbanner_info.SetSkip(banner.banner_id);
    }

    /// <summary>The dialog that says why no event can be entered now; null when one can.</summary>
    IEnumerator? EventRefusal()
    {
        if (Tutorial.SealEvent && ConstData.ServerVersion < OpenEventJumpServerVersion)
            return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.TUTORIAL_CONTENT_ERROR3);
        if (MasterData.Get().mEventSchedule?.GetSchedule(Util.JapaneseDate()) is null or [])
            return SimpleDialogStep(
                new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.EVENT_JUMP_ERROR_0, STR_TABLE.EVENT_JUMP_ERROR_1)
            );
        return null;
    }

    [ScreenTemplate]
    static Node Template() =>
        Kit.Dialog(
            Kit.Backdrop(),
            Kit.Window(
                "BigBannerDialog/win_var9_rinkskil_01",
                1064,
                452,
                Kit.Panel("Mount").Sized(BannerWidth, BannerHeight).AtTop(32),
                Kit.Photo("BigBanner", BannerWidth, BannerHeight).AtTop(32).Catching().With<Button>(),
                SkipSwitch("次回から表示しない").AtBottomLeft(64, 32),
                Kit.Ok("Btn_Close", "閉じる", ButtonLook.Quiet).AtBottomRight(72, 32)
            )
        );
}
