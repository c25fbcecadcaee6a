namespace KelvApp;

/// <summary>The schedules of the timed content by kind, with a jump of the game clock to a period's start or end.</summary>
public sealed partial class DebugSchedule : SubScene
{
    public enum Mode
    {
        Event,
        Gacha,
        Loginbonus,
        Banner,
        BigBanner,
        LoginEvent,
        Trade,
    }

    public enum MainExec
    {
        NONE,
        CLOSE,
        SET_LOCALTIME,
        SWITCH_LOAD_IMAGE,
        TAB_EVENT,
        TAB_GACHA,
        TAB_LOGINBONUS,
        TAB_BANNER,
        TAB_BIGBANNER,
        TAB_LOGINEVENT,
        TAB_TRADE,
    }

    static readonly string[] Titles =
    [
        "イベントスケジュール確認",
        "スカウトスケジュール確認",
        "ログインボーナススケジュール確認",
        "ホームバナースケジュール確認",
        "ビッグバナースケジュール確認",
        "ログインイベントスケジュール確認",
        "交換所スケジュール確認",
    ];

    static readonly string[] LoginbonusTypes =
    [
        "デイリー",
        "スタートダッシュ",
        "期間限定イベント",
        "カムバック",
        "バースデー",
        "リリース記念",
        "アニバーサリー",
    ];

    static readonly Color InPeriod = new(0.5f, 1, 1, 1);
    static readonly Color Plate = new(0.9f, 0.9f, 0.9f, 1);

    /// <summary>One row of a tab: what identifies it, its period and its picture or the text that stands for it.</summary>
    public sealed record ScheduleRow(
        string Id,
        string Name,
        Date? Start,
        Date? End,
        string? Picture,
        string PictureText
    );

    readonly MasterData m_MasterData = MasterData.Get();
    SvrAssetManager m_SvrAssetMgr = null!;
    Node m_Window = null!;
    Text m_TimeText = null!;
    Text m_TitleText = null!;
    readonly List<QRWCommonButton> m_ModeButtons = [];
    Node m_ImageLoadCheckObj = null!;
    MainExec m_MainExec;
    Mode m_Mode;
    Date? m_JumpDate;
    bool m_IsLoadImage;
    QRWScrollView? editScrollObj_;
    readonly List<ScheduleRow> editScrollItemList_ = [];

    public override IEnumerator Drive() => MainStep();

    public override bool IsFullScreen() => false;

    public override void SetActiveThisScene(bool active) { }

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
    }

    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        m_SvrAssetMgr = new SvrAssetManager();
        Get<Camera>(Kit.UICamera).Depth += Util.LargestCameraDepth();
        var safe = Get("UICanvas/SafeArea");
        m_TimeText = safe.Get<Text>("TimeText");
        m_Window = safe.Get("Window");
        m_Window.SetActive(false);
        m_TitleText = m_Window.Get<Text>("Title");
        foreach (var (name, _) in TabButtons)
            m_ModeButtons.Add(safe.Get<QRWCommonButton>($"Tabs/{name}"));
        m_ImageLoadCheckObj = safe.Get("LoadButton/CheckBox/Check");
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        UpdateTime();
    }

    void UpdateTime()
    {
        if (m_TimeText is null)
            return;
        m_TimeText.Value = Util.IsLocalTime
            ? $"<size=\"28\">サーバー日時 {Util.SvrJapaneseDate().ToFormattedString()}\nローカル日時 {Util.JapaneseDate().ToFormattedString()}</size>"
            : Util.JapaneseDate().ToFormattedString();
    }

    void InitMain()
    {
        foreach (var (index, button) in m_ModeButtons.Index())
            button.SetOnClick(() => m_MainExec = MainExec.TAB_EVENT + index);
        var safe = Get("UICanvas/SafeArea");
        safe.Get<QRWCommonButton>("BackButton").SetOnClick(() => m_MainExec = MainExec.CLOSE);
        safe.Get<QRWCommonButton>("LoadButton/Button").SetOnClick(() => m_MainExec = MainExec.SWITCH_LOAD_IMAGE);
        m_ImageLoadCheckObj.SetActive(m_IsLoadImage);
        m_MainExec = MainExec.NONE;
    }

    IEnumerator MainStep()
    {
        InitMain();
        InitTab();
        m_Window.SetActive(true);
        while (true)
        {
            if (Util.IsPressEscape())
                m_MainExec = MainExec.CLOSE;
            switch (m_MainExec)
            {
                case MainExec.NONE:
                    yield return null;
                    continue;
                case MainExec.CLOSE:
                    yield break;
                case MainExec.SET_LOCALTIME:
                    yield return JumpToDate();
                    break;
                case MainExec.SWITCH_LOAD_IMAGE:
                    m_IsLoadImage = !m_IsLoadImage;
                    m_ImageLoadCheckObj.SetActive(m_IsLoadImage);
                    break;
                case >= MainExec.TAB_EVENT and <= MainExec.TAB_TRADE:
                    m_Mode = (Mode)(m_MainExec - MainExec.TAB_EVENT);
                    InitTab();
                    break;
            }
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    void InitTab()
    {
        foreach (var (index, button) in m_ModeButtons.Index())
            button.SetActive(index != (int)m_Mode);
        m_TitleText.Value = Titles[(int)m_Mode];
        UpdateScheduleList();
        m_MainExec = MainExec.NONE;
    }

    IEnumerator JumpToDate()
    {
        if (m_JumpDate is not { } date)
            yield break;
        var tool = CreateSubScene<DebugLocalTime>();
        if (tool.SetUIDate(date))
            yield return tool.Drive();
        ReleaseSubScene(tool);
        editScrollObj_?.Repaint();
        m_JumpDate = null;
    }

    void UpdateScheduleList()
    {
        editScrollItemList_.Clear();
        editScrollItemList_.AddRange(Rows(m_Mode));
        var list = m_Window.Get("List");
        editScrollObj_ = list.Get<QRWScrollView>("Scroll");
        editScrollObj_.Initialize(list, editScrollItemList_.Count, (_, row, node) => UpdateScroll(node, row));
    }

    /// <summary>Newest first by start; rows without a start come last, and equal starts keep the table's order.</summary>
    static IEnumerable<ScheduleRow> Newest(IEnumerable<ScheduleRow> rows) =>
        rows.OrderByDescending(row => row.Start?.Tick() ?? 0);

    List<ScheduleRow> Rows(Mode mode)
    {
        var m = m_MasterData;
        IEnumerable<ScheduleRow> rows = mode switch
        {
            Mode.Event => (m.mEventSchedule?.dict.Values.AsEnumerable() ?? []).Select(schedule =>
            {
                var eventRow = m.mEventList?.dict.Find(schedule.event_id);
                return new ScheduleRow(
                    $"{schedule.event_id}",
                    schedule.name,
                    schedule.event_start,
                    schedule.event_end,
                    eventRow is null ? null : Address.BannerSc(eventRow.banner_id),
                    eventRow is null ? "" : $"{eventRow.banner_id:0000}"
                );
            }),
            Mode.Gacha => m
                .mGachaCase.dict.Values.Select(gacha => (gacha, goods: m.mGachaGoods.GetOne(gacha.id)))
                .Where(pair => pair.goods is not null)
                .Select(pair => new ScheduleRow(
                    $"{pair.gacha.id}",
                    pair.goods!.name,
                    pair.goods.start_date,
                    pair.goods.end_date,
                    Address.BannerSc(pair.gacha.icon),
                    $"{pair.gacha.icon:0000}"
                )),
            Mode.Loginbonus => m.mLoginBonus.dict.Values.Select(LoginbonusRow),
            Mode.Banner or Mode.BigBanner => m
                .mMypageBanner.dict.Values.Where(banner => banner.is_big == (mode == Mode.BigBanner))
                .Select(banner => new ScheduleRow(
                    $"{banner.banner_id:00000000}",
                    banner.banner_name,
                    banner.start_time,
                    banner.end_time,
                    banner.banner_name,
                    mode == Mode.BigBanner
                        ? $"<size=18>{banner.banner_name}</size>"
                        : $"<size=15>{banner.banner_name}</size>"
                )),
            Mode.LoginEvent => (m.mCampaign?.GetCampaignType(MCampaign.CAMPAIGN_STORY) ?? []).Select(campaign =>
            {
                var story = m.mStorySubEventData.ContainKey(campaign.val1, campaign.val2)
                    ? m.mStorySubEventData.Get(campaign.val1, campaign.val2)
                    : null;
                return new ScheduleRow(
                    $"{campaign.id}",
                    story?.storySubTitle_ ?? "",
                    campaign.loginMinDate,
                    campaign.loginMaxDate,
                    null,
                    story is null ? "" : $"<size=19>{story.idLong_:0000000000}</size>"
                );
            }),
            _ => m.mTradeGroup.dict.Values.Select(group => new ScheduleRow(
                $"{group.group_id}",
                group.name,
                group.start_date,
                group.end_date,
                null,
                $"{group.group_id}"
            )),
        };
        return [.. Newest(rows)];
    }

    /// <summary>The name of a login bonus's kind, or nothing for a kind without one.</summary>
    public static string GetLoginbonusType(int type) => type is >= 1 and <= 7 ? LoginbonusTypes[type - 1] : "";

    ScheduleRow LoginbonusRow(MLoginBonus.One bonus)
    {
        var prizes = m_MasterData.mLoginBonusPrize.Items(bonus.id);
        string name = GetLoginbonusType(bonus.type) + (bonus.type == 1 ? "" : $" ({prizes?.Count ?? 0}日分)");
        return new(
            $"{bonus.id}",
            name,
            bonus.start_date,
            bonus.end_date,
            null,
            prizes?.Find(1) is { } first ? LoginBonusPictureText(first, bonus) : ""
        );
    }

    /// <summary>What the first day's prize shows as its picture, in words.</summary>
    string LoginBonusPictureText(MLoginBonusPrize.One prize, MLoginBonus.One bonus)
    {
        int kind = prize.type == 5 ? 4 : prize.bg_type;
        var m = m_MasterData;
        string text = kind switch
        {
            0 => "日替わり",
            1 when m.mCard.dict.Find(prize.bg_id) is { } card =>
                $"<size=18>カード\n{card.name}\n{m.mChara.Get2(card.chara_id)?.name}</size>",
            2 => $"<size=18>スチル\n{prize.bg_id2:000000000}</size>",
            3 => $"<size=18>@{GetStoryBgName(prize.bg_id3)}</size>",
            4 =>
                $"<size=18>@{GetStoryBgName(m.mSchoolTable.dict.Find(m.mChara.Get2(prize.chara_id1)?.school_id ?? 0)?.bg_id ?? 0)}</size>",
            _ => "",
        };
        if (kind is < 0 or > 4)
            Util.Err("Invalid BG type specified in MLoginBonusPrize.");
        if (bonus.ui_type != 1)
            text = (prize.type == 5 ? (m.mChara.Get2(bonus.chara_id)?.name ?? "？？？") + "\n" : "WU\n") + text;
        return text;
    }

    /// <summary>The place of a story background; an id that ends in 0 counts by its whole hundreds.</summary>
    public string GetStoryBgName(int imageId)
    {
        if (imageId % 10 == 0)
            imageId = imageId / 100 * 100;
        var table = m_MasterData.mStoryTalkBackGroundConstData;
        var key = table.constDataElems_.FirstOrDefault(pair => pair.Value.imageId_ == imageId).Value
            ?? table.constDataElems_.FirstOrDefault(pair => pair.Value.imageId_ == imageId + 20).Value;
        return key?.placeName_ ?? "";
    }

    /// <summary>Whether a moment lies in a period: not before its start and before its end; an open side counts.</summary>
    public static bool IsInPeriod(Date now, Date? start, Date? end) =>
        (start is null || now >= start) && (end is null || now < end);

    void UpdateScroll(Node node, int count)
    {
        if (count >= editScrollItemList_.Count)
            return;
        var row = editScrollItemList_[count];
        node.Get<Text>("ID").Value = row.Id;
        node.Get<Text>("Name").Value = Util.NoBreakSpace(row.Name);
        node.Get<Shape>("Background").Color = IsInPeriod(Util.JapaneseDate(), row.Start, row.End)
            ? InPeriod
            : Color.White;
        var period = node.Get("Period");
        period.Get("to").SetActive(row.Start is not null || row.End is not null);
        foreach (var (side, date) in new[] { ("Start", row.Start), ("End", row.End) })
        {
            var button = period.Get<QRWCommonButton>(side);
            button.Node.SetActive(date is not null);
            foreach (var text in button.Node.AllBelow<Text>())
                text.Value = date?.ToFormattedString() ?? "";
            button.SetOnClick(() =>
            {
                m_JumpDate = date is null ? null : Date.Copy(date);
                m_MainExec = MainExec.SET_LOCALTIME;
            });
        }
        var image = node.Get("Image");
        bool isPictured = m_IsLoadImage && row.Picture is not null;
        image.Get("Picture").SetActive(isPictured);
        if (isPictured)
            LoadAddressableTexture(m_SvrAssetMgr, image.Get<RawImage>("Picture"), row.Picture!);
        image.Get<Text>("Text").Value = isPictured ? "" : row.PictureText;
        image.Get<Shape>().Color = isPictured ? Color.White : Plate;
    }
}
