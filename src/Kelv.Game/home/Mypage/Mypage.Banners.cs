/*
 * Chooses which banners the player is offered and runs the small strip at the bottom right.
 * BuildBanners filters both lists and spawns the page marks; upDateBannerBuckImg then fills three
 * picture slots around banner_idx. RotateBanners calls SlideBanners when BannerTime has passed,
 * and that moves the index, the marks and the pictures together. The strip works as a ring, with
 * Around wrapping the index at both ends.
 */
namespace KelvApp;

// The strip of small banners at the bottom right, and the list of big ones.
public sealed partial class Mypage
{
    const float PageMarkSize = 16;
    const float PageMarkPitch = 20;

    /// <summary>The strip's pictures from left to right.</summary>
    static readonly string[] StripSlots = ["banner_002", "banner_001", "banner_003"];

    List<MypageBanner.One> BannerData = [];
    List<MypageBanner.One> BigBannerData = [];
    /// <summary>
    /// Index in BannerData of the banner in the middle slot, which is also the one a tap opens.
    /// </summary>
    int banner_idx;

    /// <summary>Seconds between two automatic slides, of the strip and of the event banner.</summary>
    int BannerTime;
    long AutoBannerTime = Util.CurrentTimeSeconds();

    Node m_obj_banner => home.Get("BottomRight/BottomRightBanner/banner");

    /// <summary>The index that lies some steps round a ring.</summary>
    static int Around(int index, int steps, int count) => (index + steps + count) % count;

    /// <summary>
    /// The lists are filled first, since the strip's visibility and the number of marks both follow
    /// BannerData.Count.
    /// </summary>
    void BuildBanners()
    {
        SetBannerData();
        SetBigBannerData();
        m_obj_banner.SetActive(BannerData.Count > 0);
        BuildUpBannerPageMarks();
        UpdateBannerPageMarks();
    }

    /// <summary>
    /// The index returns to 0 with each new list, so it cannot point past the end of a shorter one.
    /// </summary>
    void SetBannerData() =>
        (BannerData, banner_idx) = (masterData_.mMypageBanner.GetOpenBanner().FindAll(IsOffered), 0);

    void SetBigBannerData()
    {
        // The skip record has to be loaded before the filter below, as IsSkipped looks each banner
        // up in it.
        LocalSave.LoadBigBannerSkipInfo();
        BigBannerData = masterData_
            .mMypageBanner.GetOpenBigBanner()
            .FindAll(banner => !IsSkipped(banner) && IsOfferedBig(banner));
    }

    /// <summary>
    /// A campaign above 0 must be running, and a GACHA banner also needs CehckGachaLot to accept
    /// the number in its val; other banners need no further test.
    /// </summary>
    bool IsOfferedBig(MypageBanner.One banner)
    {
        if (banner.campaign > 0 && userData_.CheckCampaign(banner.campaign) < 1)
            return false;
        if (banner.jump != MypageBanner.Jump.GACHA)
        {
            Util.Tr("BigBannerNotSkip1:" + banner.banner_id);
            return true;
        }
        bool isOnSale = CehckGachaLot(Util.ParseInt(banner.val));
        Util.Tr((isOnSale ? "BigBannerNotSkip2:" : "BigBannerSkip2:") + banner.banner_id);
        return isOnSale;
    }

    bool IsSkipped(MypageBanner.One banner)
    {
        bool isSkipped = userData_.bigbanner_info.IsSkip(banner.banner_id);
        if (isSkipped)
            Util.Tr("Skip:" + banner.banner_id);
        return isSkipped;
    }

    bool IsOffered(MypageBanner.One banner) =>
        (banner.campaign <= 0 || userData_.CheckCampaign(banner.campaign) >= 1)
        && (banner.jump != MypageBanner.Jump.GACHA || CehckGachaLot(Util.ParseInt(banner.val)));

    void BuildUpBannerPageMarks()
    {
        for (int i = 0; i < BannerData.Count; i++)
        {
            // Marks are centred on their base: three lie at -20, 0 and 20, two at -10 and 10.
            // UpdateBannerPageMarks finds them by these names.
            Kit.Picture($"mark_{i}", "2D/Mypage/parts/parts_maru_base", PageMarkSize, PageMarkSize)
                .At((i - (BannerData.Count - 1) / 2f) * PageMarkPitch, 0)
                .Holding(Kit.Picture($"mark_on_{i}", "2D/Mypage/parts/parts_maru", PageMarkSize, PageMarkSize))
                .Spawn(m_obj_banner.Get("mark_base"));
        }
    }

    void UpdateBannerPageMarks()
    {
        for (int i = 0; i < BannerData.Count; i++)
            m_obj_banner.Get($"mark_base/mark_{i}/mark_on_{i}").SetActive(i == banner_idx);
    }

    void upDateBannerBuckImg()
    {
        // An empty list must stop here, because Around would divide by a count of 0.
        if (BannerData is [])
            return;
        m_obj_banner.Get("swipe").SetActive(BannerData.Count > 1);
        foreach (var (place, slot) in StripSlots.Index())
        {
            // Places 0, 1 and 2 become steps -1, 0 and 1. With two banners and index 0 the slots
            // show 1, 0, 1, so both sides hold the same banner.
            var banner = BannerData[Around(banner_idx, place - 1, BannerData.Count)];
            LoadAddressableTexture(
                m_HomeSvrAssetMgr,
                m_obj_banner.Get<RawImage>("banner_mask/" + slot),
                banner.banner_name,
                // Keyed by the slot: a key from the offset and the index is shared by two slots when two banners show.
                key: slot
            );
        }
    }

    IEnumerator RotateBanners()
    {
        if (Util.CurrentTimeSeconds() - AutoBannerTime < BannerTime)
            yield break;
        // The clock restarts before the slide, so the animation's own length counts towards the
        // next wait.
        AutoBannerTime = Util.CurrentTimeSeconds();
        yield return SlideBanners(toNext: true);
    }

    IEnumerator SlideBanners(bool toNext)
    {
        if (BannerData.Count < 2)
            yield break;
        var animator = m_obj_banner.Get<Animator>("banner_mask");
        banner_idx = Around(banner_idx, toNext ? 1 : -1, BannerData.Count);
        UpdateBannerPageMarks();
        // The old pictures slide until a neighbour fills the middle. Then the pose jumps back and
        // the slots are loaded anew around the index already moved above.
        yield return UIHelper.WaitAnimation(animator, toNext ? "banner_anim_left" : "banner_anim_right");
        animator.Play("banner_anime_default");
        upDateBannerBuckImg();
        yield return null;
    }
}
