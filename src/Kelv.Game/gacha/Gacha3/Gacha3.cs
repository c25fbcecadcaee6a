namespace KelvApp;

/// <summary>The gacha screen: the gachas on sale as banners, the chosen one's goods, and the draws made from them.</summary>
public sealed partial class Gacha3 : ParallelScene
{
    public enum GachaSelectExec
    {
        NONE = 0,
        BACK = 1,
        ADD_DIA = 2,
        HISTORY = 3,
        DETAIL = 4,
        BONUS_LIST = 5,
        RATIO = 6,
        SHIKINKESSAI = 7,
        TOKUTEISHOUTORIHIKI = 8,
        PLAY_TICKET = 9,
        PLAY = 10,
        MOVIE = 11,
        POINT = 12,
        BIRTHDAY_POINT = 13,
        SELECT = 14,
        RIGHT_BG_IMAGE = 15,
        LEFT_BG_IMAGE = 16,
    }

    public enum GachaResult
    {
        FAILED = 0,
        SUCCESSED = 1,
    }

    /// <summary>The goods of the two daily draws.</summary>
    public static class DailyScout
    {
        public const int NORMALSCOUT = 100001;
        public const int JEWELSCOUT = 200000;
    }

    public const int NUM_OF_GACHA_GOODS_BUTTONS = 4;
    public const int LOT_COUNT_01 = 1;
    public const int LOT_COUNT_10 = 10;
    public const int LOT_COUNT_30 = 30;

    const string Areas = "UICanvas/RectMask";
    const float FadeSeconds = 0.3f;

    /// <summary>The gacha shown when nothing else is asked for.</summary>
    public int INIT_GACHA_ID { get; } = 2000;

    MasterData masterData_;
    UserData userData_;
    CanvasGroup SceneCanvasGroup;
    List<Animator> FadeAnim;

    public GachaSelectExec gachaSelectExec_ { get; set; }
    public GachaResult gachaResult_ { get; private set; } = GachaResult.SUCCESSED;
    public DrawReply Draws { get; } = new();
    bool isNext;
    bool gachaReplay_;
    bool isTutorialGachaMode_;
    int tuto_gacha_id;
    int selectSubscId;
    int benefit;

    /// <summary>The server's time when the player began to choose, in Unix seconds; sent with every draw.</summary>
    long SvrUnixTime;

    public override IEnumerator StartDrive()
    {
        SceneCanvasGroup.Alpha = 0;
        yield return GetGachaList(conv: true);
        yield return GetItemList();
        CreateCommon();
        int bannerIndex = InitGachaSelect();
        foreach (var goods in masterData_.mGachaGoods.dict.Values.Where(goods => goods.IsValid))
            userData_.AddScoutCheckFlag(new UserData.ScoutCheckFlag(goods.goods_id));
        userData_.SaveScoutCheckFlag();
        isNext = true;
        StartRoutine(Sound.Get().ChangeFadeOutBgm(Sound.Address.MENU, 1));
        if (bannerIndex >= 1)
        {
            yield return null;
            BannerList?.SetPosition(bannerIndex);
        }
    }

    public override IEnumerator Drive()
    {
        yield return null;
        yield return GachaSelectStep();
    }

    public override IEnumerator EndDrive() => FadesAnimWait("Out");

    public override IEnumerator SlideInScreen()
    {
        yield return Wait.Seconds(0.5f);
    }

    public override IEnumerator SlideOutScreen()
    {
        yield return Wait.Seconds(0.5f);
    }

    public override IEnumerator SlideIn__() => Util.UIFadeInAlpha(SceneCanvasGroup, null, FadeSeconds);

    public override IEnumerator SlideOut__() => Util.UIFadeOutAlpha(SceneCanvasGroup, null, FadeSeconds);

    public override IEnumerator Wait_()
    {
        yield return Wait.Until(() => isNext);
    }

    protected override void OnCreate()
    {
        masterData_ = MasterData.Get();
        userData_ = UserData.Get();
        SceneCanvasGroup = Get<CanvasGroup>("UICanvas");
        FadeAnim =
        [
            Get<Animator>($"{Areas}/Gacha/GachaTop/MainArea"),
            Get<Animator>($"{Areas}/Gacha/GachaTop/BtnArea"),
            Get<Animator>($"{Areas}/SideArea/Safe/window_032"),
        ];
        BindSelect();
        BindHistory();
        Get<QRWCommonButton>($"{Areas}/Gacha/GachaTop/BtnArea/Btn_CacheGacha/button_052_normal")
            .SetOnClick(() => gachaSelectExec_ = GachaSelectExec.HISTORY);
        Get<QRWCommonButton>($"{Areas}/Gacha/GachaTop/BtnArea/Btn_Provide/button_013_normal")
            .SetOnClick(() => gachaSelectExec_ = GachaSelectExec.RATIO);
        Get<QRWCommonButton>($"{Areas}/Gacha/GachaTop/MainArea/Btn_Bonus/button_036_normal")
            .SetOnClick(() => gachaSelectExec_ = GachaSelectExec.BONUS_LIST);
    }

    void CreateCommon()
    {
        if (m_Common is not { } common)
            return;
        common.SetSceneName(STR_TABLE.GACHA_TEXT_NAME);
        common.SetActiveHeader(true);
        common.InitSelect();
        common.ChangeHearderGacha();
        common.SetUpdate();
    }

    void FadesAnim(string state) => FadeAnim.ForEach(anim => anim.Play(state));

    IEnumerator FadesAnimWait(string state)
    {
        if (FadeAnim is not [var first, ..])
            yield break;
        FadesAnim(state);
        yield return UIHelper.WaitAnimation(first, state);
    }
}
