namespace KelvApp;

/// <summary>The schedules of the timed content by kind, with a jump of the game clock to a period's start or end.</summary>
public sealed partial class DebugSchedule : DebugToolScene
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

    // Width over height of each kind of picture.
    public const float RATIO_EVENT_BANNER = 1.9173554f;
    public const float RATIO_GACHA_BANNER = 1.9655173f;
    public const float RATIO_HOME_BANNER = 2.4210527f;
    public const float RATIO_BIGBANNER = 1.778672f;
    public const float RATIO_STORY_STILL = 1.7777778f;
    public const float RATIO_TRADE_THUMB = 1.369863f;

    /// <summary>Room kept above and below the picture in a row.</summary>
    public const float PADDING_TOP_BUTTOM = 3;

    /// <summary>
    /// One row of a tab as the tables hold it at a fill: what identifies it, its period, and what draws its picture,
    /// or the text that stands for it, into a row whether pictures are loaded or not.
    /// </summary>
    public sealed record ScheduleRow(
        string Id,
        string Name,
        Date? Start,
        Date? End,
        Action<EditListOne, bool>? Picture = null
    );

    readonly MasterData m_MasterData = MasterData.Get();
    CanvasGroup m_CanvasGroup = null!;
    Text m_TimeText = null!;
    Text m_TitleText = null!;
    readonly List<QRWCommonButton> m_ModeButtons = [];
    QRWCommonButton m_BackButton = null!;
    QRWCommonButton m_ImageLoadButton = null!;
    Node m_ImageLoadCheckObj = null!;
    MainExec m_MainExec;
    Mode m_Mode;
    Date? m_JumpDate;
    bool m_IsLoadImage;
    const int ScheduleRows = 10;

    SavingScrollObject? editScrollObj_;
    readonly List<int> editScrollItemList_ = [];
    readonly List<Node> editScrollObjList_ = [];
    Node scheduleListOne = null!;
    Vector2 defaultImageSize;

    /// <summary>What each row object's picture was last drawn for: the list and the row.</summary>
    readonly Dictionary<Node, (int List, int Row)> m_PictureOf = [];
    int m_ListNumber;

    public override IEnumerator Drive() => MainStep();

    protected override bool HidesCommonParts => false;

    public override void SetActiveThisScene(bool active) { }

    protected override void OnToolCreate(float depth)
    {
        var safe = Get("UICanvas/SafeArea");
        m_TimeText = safe.Get<Text>("TimeText");
        m_CanvasGroup = safe.Get<CanvasGroup>("Window");
        ShowWindow(false);
        m_TitleText = m_CanvasGroup.Node.Get<Text>("Title/Text");
        foreach (var (name, _) in TabButtons)
            m_ModeButtons.Add(safe.Get<QRWCommonButton>(name));
        m_BackButton = safe.Get<QRWCommonButton>("BackButton");
        m_ImageLoadButton = safe.Get<QRWCommonButton>("LoadButton");
        m_ImageLoadCheckObj = safe.Get("LoadButton/CheckBox/Check");
        scheduleListOne = ScheduleListOne();
        defaultImageSize = scheduleListOne.Get("Image").Size;
    }

    void ShowWindow(bool shown)
    {
        m_CanvasGroup.Alpha = shown ? 1 : 0;
        m_CanvasGroup.Interactable = shown;
        m_CanvasGroup.CatchesPointer = shown;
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
        m_BackButton.SetOnClick(() => m_MainExec = MainExec.CLOSE);
        m_ImageLoadButton.SetOnClick(() => m_MainExec = MainExec.SWITCH_LOAD_IMAGE);
        m_ImageLoadCheckObj.SetActive(m_IsLoadImage);
        m_MainExec = MainExec.NONE;
    }

    IEnumerator MainStep()
    {
        InitMain();
        InitTab();
        ShowWindow(true);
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
        SelectTab();
        m_TitleText.Value = Titles[(int)m_Mode];
        UpdateScheduleList();
        m_MainExec = MainExec.NONE;
    }

    /// <summary>The shown tab's button is disabled, so it does not react; the others are enabled.</summary>
    void SelectTab()
    {
        foreach (var (index, button) in m_ModeButtons.Index())
            button.SetActive(index != (int)m_Mode);
    }

    IEnumerator JumpToDate()
    {
        if (m_JumpDate is not { } date)
            yield break;
        var tool = CreateSubScene<DebugLocalTime>();
        if (tool.SetUIDate(date))
            yield return tool.Drive();
        ReleaseSubScene(tool);
        // The rows in view are filled anew, pictures too, as a fill of the list does.
        m_PictureOf.Clear();
        editScrollObj_?.Resize(editScrollItemList_.Count, editScrollObj_.NormalizedPosition());
        m_JumpDate = null;
    }

    void UpdateScheduleList()
    {
        ReleaseEditScroll();
        editScrollItemList_.AddRange(Ids(m_Mode));
        m_ListNumber++;
        editScrollObj_ = new SavingScrollObject(m_CanvasGroup.Node, 1100, 500)
            .Position(20, -10)
            .Padding(50, 10)
            .Spacing(10)
            .ScrollSensitivity(80);
        for (int i = 0; i < ScheduleRows; i++)
        {
            var row = scheduleListOne.Clone();
            editScrollObj_.AddObject(row, row.Size.X, row.Size.Y, UpdateScroll);
            editScrollObjList_.Add(row);
        }
        editScrollObj_.ObjectCommit(editScrollItemList_.Count, true).SetDebugScrollBar();
    }

    void ReleaseEditScroll()
    {
        SavingScrollObject.Release(ref editScrollObj_);
        editScrollItemList_.Clear();
        editScrollObjList_.Clear();
        m_PictureOf.Clear();
    }

    /// <summary>The ids of a tab's rows, newest first by start; rows without a start come last, and equal starts keep
    /// the table's order.</summary>
    List<int> Ids(Mode mode)
    {
        var m = m_MasterData;
        IEnumerable<int> ids = mode switch
        {
            Mode.Event => m.mEventSchedule?.dict.Keys.AsEnumerable() ?? [],
            Mode.Gacha => m.mGachaCase.dict.Keys.Where(id => m.mGachaGoods.GetOne(id) is not null),
            Mode.Loginbonus => m.mLoginBonus.dict.Keys,
            Mode.Banner or Mode.BigBanner => m
                .mMypageBanner.dict.Values.Where(banner => banner.is_big == (mode == Mode.BigBanner))
                .Select(banner => banner.banner_id),
            Mode.LoginEvent => (m.mCampaign?.GetCampaignType(MCampaign.CAMPAIGN_STORY) ?? []).Select(campaign =>
                campaign.id
            ),
            _ => m.mTradeGroup.dict.Keys,
        };
        return [.. ids.OrderByDescending(id => Row(mode, id).Start?.Tick() ?? 0)];
    }

    /// <summary>A banner-like picture: shaped to its kind, loaded from its address, or named by its text.</summary>
    Action<EditListOne, bool> Picture(float ratio, string address, string text) =>
        (view, isLoad) =>
        {
            view.SetImageSize(ratio, defaultImageSize.X, defaultImageSize.Y);
            if (isLoad)
                LoadAddressableTexture(m_SvrAssetMgr, view.image, address, view.KeyOf("Image"));
            else
                view.imageText.Value = text;
        };

    // A row whose id the tables no longer hold, after they were read again, shows nothing.
    static readonly ScheduleRow Missing = new("", "", null, null);

    /// <summary>The row of a tab's id, looked up in the tables as they are now.</summary>
    ScheduleRow Row(Mode mode, int id)
    {
        var m = m_MasterData;
        switch (mode)
        {
            case Mode.Event:
                if (m.mEventSchedule?.dict.Find(id) is not { } schedule)
                    return Missing;
                var eventRow = m.mEventList?.dict.Find(schedule.event_id);
                return new(
                    $"{schedule.event_id}",
                    schedule.name,
                    schedule.event_start,
                    schedule.event_end,
                    eventRow is null
                        ? null
                        : Picture(
                            RATIO_EVENT_BANNER,
                            Address.BannerSc(eventRow.banner_id),
                            $"{eventRow.banner_id:0000}"
                        )
                );
            case Mode.Gacha:
                if (m.mGachaCase.dict.Find(id) is not { } gacha || m.mGachaGoods.GetOne(id) is not { } goods)
                    return Missing;
                return new(
                    $"{gacha.id}",
                    goods.name,
                    goods.start_date,
                    goods.end_date,
                    Picture(RATIO_GACHA_BANNER, Address.BannerSc(gacha.icon), $"{gacha.icon:0000}")
                );
            case Mode.Loginbonus:
                return m.mLoginBonus.dict.Find(id) is { } bonus ? LoginbonusRow(bonus) : Missing;
            case Mode.Banner or Mode.BigBanner:
                if (m.mMypageBanner.dict.Find(id) is not { } banner)
                    return Missing;
                return new(
                    $"{banner.banner_id:00000000}",
                    banner.banner_name,
                    banner.start_time,
                    banner.end_time,
                    mode == Mode.BigBanner
                        ? Picture(RATIO_BIGBANNER, banner.banner_name, $"<size=18>{banner.banner_name}</size>")
                        : Picture(RATIO_HOME_BANNER, banner.banner_name, $"<size=15>{banner.banner_name}</size>")
                );
            case Mode.LoginEvent:
                if (m.mCampaign?.dict.Find(id) is not { } campaign)
                    return Missing;
                var story = m.mStorySubEventData.ContainKey(campaign.val1, campaign.val2)
                    ? m.mStorySubEventData.Get(campaign.val1, campaign.val2)
                    : null;
                return new(
                    $"{campaign.id}",
                    story?.storySubTitle_ ?? "",
                    campaign.loginMinDate,
                    campaign.loginMaxDate,
                    story is null
                        ? null
                        : (view, _) => view.imageText.Value = $"<size=19>{story.idLong_:0000000000}</size>"
                );
            default:
                if (m.mTradeGroup.dict.Find(id) is not { } group)
                    return Missing;
                return new($"{group.group_id}", group.name, group.start_date, group.end_date, (view, isLoad) =>
                {
                    view.SetImageSize(RATIO_TRADE_THUMB, defaultImageSize.X, defaultImageSize.Y);
                    if (isLoad)
                        LoadAddressableTradeThumb(m_SvrAssetMgr, view.image, group.group_id, view.KeyOf("Image"));
                    else
                        view.imageText.Value = $"{group.group_id}";
                });
        }
    }

    /// <summary>The name of a login bonus's kind, or nothing for a kind without one.</summary>
    public static string GetLoginbonusType(int type) => type is >= 1 and <= 7 ? LoginbonusTypes[type - 1] : "";

    ScheduleRow LoginbonusRow(MLoginBonus.One bonus)
    {
        var prizes = m_MasterData.mLoginBonusPrize.Items(bonus.id);
        string name =
            GetLoginbonusType(bonus.type)
            + (bonus.type == MLoginBonusPrize.TYPE_DAILY ? "" : $" ({prizes?.Count ?? 0}日分)");
        // A login bonus without a first day's prize has no picture to stand for it.
        return new($"{bonus.id}", name, bonus.start_date, bonus.end_date, (view, _) =>
            LoadLoginBonusBackGround(view, prizes?.Find(1), bonus)
        );
    }

    /// <summary>The first day's prize's background as the row's picture, or in words where none is loaded.</summary>
    void LoadLoginBonusBackGround(EditListOne view, MLoginBonusPrize.One? prize, MLoginBonus.One bonus)
    {
        if (prize is null)
            return;
        var m = m_MasterData;
        string text = "";
        switch (prize.StageBgType)
        {
            case MLoginBonusPrize.BGTYPE_CHARATABLE:
                text = "日替わり";
                break;
            case MLoginBonusPrize.BGTYPE_CARD when m.mCard.dict.Find(prize.bg_id) is { } card:
                if (m_IsLoadImage)
                    LoadCardLayers(view, card, bonus.ui_type == 1);
                else
                    text = $"<size=18>カード\n{card.name}\n{m.mChara.Get2(card.chara_id)?.name}</size>";
                break;
            case MLoginBonusPrize.BGTYPE_CARD:
                break;
            case MLoginBonusPrize.BGTYPE_STILL:
                if (m_IsLoadImage)
                {
                    LoadAddressableTexture(
                        m_SvrAssetMgr,
                        view.image,
                        Address.StoryStill(prize.bg_id2),
                        view.KeyOf("Image")
                    );
                    view.SetImageSize(RATIO_STORY_STILL, defaultImageSize.X, defaultImageSize.Y);
                }
                else
                    text = $"<size=18>スチル\n{prize.bg_id2:000000000}</size>";
                break;
            case MLoginBonusPrize.BGTYPE_STORYBG:
                text = $"<size=18>@{GetStoryBgName(prize.bg_id3)}</size>";
                break;
            case MLoginBonusPrize.BGTYPE_SCHOOL:
                var school = m.mSchoolTable.dict.Find(m.mChara.Get2(prize.chara_id1)?.school_id ?? 0);
                text = $"<size=18>@{GetStoryBgName(school?.bg_id ?? 0)}</size>";
                break;
            default:
                Util.Err("Invalid BG type specified in MLoginBonusPrize.");
                break;
        }
        if (bonus.ui_type != 1)
            text =
                (
                    prize.type == MLoginBonusPrize.TYPE_BIRTHDAY
                        ? (m.mChara.Get2(bonus.chara_id)?.name ?? "？？？") + "\n"
                        : "WU\n"
                ) + text;
        view.imageText.Value = text;
    }

    /// <summary>The card's still in its layers: the back alone, or with the character, front and effect.</summary>
    void LoadCardLayers(EditListOne view, MCard.One card, bool isLayered)
    {
        const int Normal = 1;
        void Load(RawImage layer, string address) =>
            LoadAddressableTexture(m_SvrAssetMgr, layer, address, view.KeyOf(layer.Node.Name));

        if (card.one_layer_flag)
        {
            Load(view.cardBack, Address.CardStillBg(card.card_id, Normal));
            return;
        }
        Load(view.cardBack, card.IsLayered ? Address.CardStillBg(card.card_id, Normal) : Address.CardBg(card.bg_image));
        if (!isLayered)
            return;
        Load(view.cardChara, Address.CardStillChara(card.card_id, Normal));
        if (card.still_flag)
            Load(view.cardFront, Address.CardStillFront(card.card_id, Normal));
        if (card.effect_flag)
            Load(view.cardEffect, Address.CardStillEffect(card.card_id, Normal));
    }

    /// <summary>The place of a story background; an id that ends in 0 counts by its whole hundreds.</summary>
    public string GetStoryBgName(int imageId)
    {
        if (imageId % 10 == 0)
            imageId = imageId / 100 * 100;
        var table = m_MasterData.mStoryTalkBackGroundConstData;
        var key = table.GetKeyFromImageId(imageId) ?? table.GetKeyFromImageId(imageId + 20);
        return key is { } found ? table.constDataElems_[found].placeName_ : "";
    }

    /// <summary>Whether a moment lies in a period: not before its start and before its end; an open side counts.</summary>
    public static bool IsInPeriod(Date now, Date? start, Date? end) =>
        (start is null || now >= start) && (end is null || now < end);

    /// <summary>
    /// Fills a row object of the list from the tables as they are now; the list does it for every row in view, every
    /// frame.
    /// </summary>
    void UpdateScroll(int index, int count)
    {
        var node = editScrollObjList_[index];
        var row = Row(m_Mode, editScrollItemList_[count]);
        var view = new EditListOne(node);
        // The row is refilled every frame; its picture is drawn again only when it is to show another, so the picture
        // switch reaches a row at its next fill (a scroll, a tab or a jump), not the rows already shown.
        var picture = (m_ListNumber, count);
        if (m_PictureOf.GetValueOrDefault(node) != picture)
        {
            m_PictureOf[node] = picture;
            view.Reset(defaultImageSize, m_Reserve);
            row.Picture?.Invoke(view, m_IsLoadImage);
            if (!view.IsImageTextNullOrEmpty())
            {
                view.image.Texture = Util.LoadWhiteSprite().Texture;
                view.image.Color = Plate;
            }
        }
        view.id.Value = row.Id;
        view.name.Value = Util.NoBreakSpace(row.Name);
        view.SetPeriod(row.Start, row.End);
        view.SetStartButtonFunc(row.Start is null ? null : () => JumpTo(row.Start));
        view.SetEndButtonFunc(row.End is null ? null : () => JumpTo(row.End));
    }

    void JumpTo(Date date)
    {
        m_JumpDate = Date.Copy(date);
        m_MainExec = MainExec.SET_LOCALTIME;
    }

    /// <summary>The parts of one row of the list, found afresh each time the row is filled.</summary>
    public sealed class EditListOne(Node row)
    {
        public readonly Shape backgrond = row.Get<Shape>();
        public readonly Text id = row.Get<Text>("ID");
        public readonly Text name = row.Get<Text>("Name");
        public readonly QRWCommonButton startButton = row.Get<QRWCommonButton>("Period/Start");
        public readonly Text startText = row.Get<Text>("Period/Start/Text");
        public readonly Node to = row.Get("Period/to");
        public readonly QRWCommonButton endButton = row.Get<QRWCommonButton>("Period/End");
        public readonly Text endText = row.Get<Text>("Period/End/Text");
        public readonly RawImage image = row.Get<RawImage>("Image");
        public readonly Text imageText = row.Get<Text>("Image/Text");
        public readonly RawImage cardBack = row.Get<RawImage>("Image/Card/Back");
        public readonly RawImage cardChara = row.Get<RawImage>("Image/Card/Chara");
        public readonly RawImage cardFront = row.Get<RawImage>("Image/Card/Front");
        public readonly RawImage cardEffect = row.Get<RawImage>("Image/Card/Effect");

        /// <summary>The key of a picture's load, so that a load still pending for the row's last fill is dropped.</summary>
        public string KeyOf(string layer) => ReserveKey.Of("schedule", row, layer);

        /// <summary>Empties the pictures, the picture's text and colour, and the period.</summary>
        public void Reset(Vector2 pictureSize, ReserveFuncGroup reserve)
        {
            var clear = Util.LoadDefaultSprite().Texture;
            foreach (var picture in new[] { image, cardBack, cardChara, cardFront, cardEffect })
            {
                reserve.RemoveKey(KeyOf(picture.Node.Name));
                picture.Texture = clear;
            }
            // A row object that last showed a still would otherwise draw the next row's card in the still's 16:9 frame.
            image.Node.Size = pictureSize;
            imageText.Value = "";
            image.Color = Color.White;
            SetPeriod(null, null);
        }

        public void SetPeriod(Date? start, Date? end)
        {
            startText.Value = start?.ToFormattedString() ?? "";
            endText.Value = end?.ToFormattedString() ?? "";
            to.SetActive(start is not null || end is not null);
            SetBackColor(start, end);
        }

        public void SetBackColor(Date? start, Date? end) =>
            backgrond.Color = IsInPeriod(Util.JapaneseDate(), start, end) ? InPeriod : Color.White;

        /// <summary>Gives the picture the shape <paramref name="ratio"/>, within the row's height less its padding.</summary>
        public void SetImageSize(float ratio, float x, float y)
        {
            var size = FittedImageSize(image.Node.Size, ratio, x / y, backgrond.Node.Height - PADDING_TOP_BUTTOM * 2);
            image.Node.Size = size;
        }

        public bool IsImageTextNullOrEmpty() => string.IsNullOrEmpty(imageText.Value);

        public void SetStartButtonFunc(SimpleFunc? press) => SetButtonFunc(startButton, press);

        public void SetEndButtonFunc(SimpleFunc? press) => SetButtonFunc(endButton, press);

        // A side without a date keeps its place in the row but neither shows nor reacts.
        static void SetButtonFunc(QRWCommonButton button, SimpleFunc? press)
        {
            button.Node.SetActive(press is not null);
            button.SetOnClick(press ?? (() => { }));
        }
    }

    /// <summary>
    /// A picture's size in the shape <paramref name="ratio"/>: narrowed when that is slimmer than the reference
    /// shape, lowered when it is wider, and then at most <paramref name="highest"/> high, keeping its shape.
    /// </summary>
    public static Vector2 FittedImageSize(Vector2 size, float ratio, float reference, float highest)
    {
        if (ratio < reference)
            size.X = size.Y * ratio;
        else if (ratio > reference)
            size.Y = size.X / ratio;
        if (size.Y > highest)
            size = new Vector2(size.X * highest / size.Y, highest);
        return size;
    }
}
