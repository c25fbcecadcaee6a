namespace KelvApp;

// The daily calendar of one to seven days, and the anniversary's day with tomorrow's preview.
public sealed partial class LoginBonus2
{
    /// <summary>The daily layout's nodes: a set of one, three, five or seven days, the titles and the line.</summary>
    public sealed class LoginBonusWU
    {
        public readonly Node m_Object;
        public readonly QRWCommonButton m_OKButton;
        public readonly QRWCommonButton m_ScreenButton;
        public readonly Text m_txtComment;
        public readonly Node m_DailyTitleImage;
        public readonly Node m_EventTitleImage;
        public readonly RawImage m_EventBannerImage;
        public readonly Text m_txtPeriod;
        public readonly List<Node> m_ItemSet;
        public readonly List<LBonusOne> m_ItemSetList = [];

        public LoginBonusWU(Node layout)
        {
            m_Object = layout;
            m_OKButton = layout.Get<QRWCommonButton>("Btn_OK/button_036_normal");
            m_ScreenButton = layout.Get<QRWCommonButton>("ScreenButton");
            m_txtComment = layout.Get<Text>("charaLine/txt_charaLine");
            m_DailyTitleImage = layout.Get("Title/label_daily_b");
            m_EventTitleImage = layout.Get("Title/label_event");
            m_EventBannerImage = layout.Get<RawImage>("Title/label_banner");
            m_txtPeriod = layout.Get<Text>("Title/txt_day");
            m_ItemSet =
            [
                .. ((ItemNum[])[ItemNum.ONE, ItemNum.THREE, ItemNum.FIVE, ItemNum.SEVEN]).Select(set =>
                    layout.Get($"Itemset_{(int)set}")
                ),
            ];
        }

        public void SetActive(bool active) => m_Object.SetActive(active);

        /// <summary>Shows the set of the number of days alone and takes its slots, day 1 first.</summary>
        public void SetItemSetNum(int days)
        {
            int chosen = ItemSetOf(days);
            m_ItemSetList.Clear();
            foreach (var set in m_ItemSet)
            {
                bool isChosen = set.Name == $"Itemset_{chosen}";
                set.SetActive(isChosen);
                if (isChosen)
                    m_ItemSetList.AddRange(set.Children.Select(slot => new LBonusOne(slot, isNoFlag: false)));
            }
        }

        /// <summary>The days before today show as taken; today and later do not.</summary>
        public void SetGetIconYesterday(int day) => MarkTakenBefore(m_ItemSetList, day);

        public void SetGetIconToday(int day) => MarkTaken(m_ItemSetList, day);

        public void SetTitleLabel(LoginBonusType type, bool hasBanner)
        {
            bool isEvent = type == LoginBonusType.EVENT;
            if (type is not (LoginBonusType.DAILY or LoginBonusType.EVENT))
                Util.Err("Unexpected LoginBonusType at WU Layout.");
            m_DailyTitleImage.SetActive(!isEvent);
            m_EventBannerImage.Node.SetActive(isEvent && hasBanner);
            m_EventTitleImage.SetActive(isEvent && !hasBanner);
        }

        public void SetActivePeriod(LoginBonusType type, Date? start, Date? end) =>
            LoginBonus2.SetActivePeriod(m_txtPeriod, type, start, end);

        public void SetCharaComment(string text) => m_txtComment.Value = text;

        public void SetOKButton(SimpleFunc handler) => m_OKButton.SetOnClick(handler);

        public void SetScreenButton(SimpleFunc handler) => m_ScreenButton.SetOnClick(handler);
    }

    /// <summary>
    /// The anniversary layout's nodes, in two variants: with tomorrow's preview and, for its last day, without. The
    /// fields are those of the variant on show.
    /// </summary>
    public sealed class LoginBonusAniv
    {
        public readonly Node m_Object;
        public readonly Node m_LastObject;
        public bool m_isExistNext;
        public Node m_CurrentObject = null!;
        public QRWCommonButton m_OKButton = null!;
        public Text m_txtComment = null!;
        public RawImage m_BannerImage = null!;
        public Text m_txtPeriod = null!;
        public readonly Dictionary<int, Node> m_ItemSet = [];
        public readonly List<LBonusOne> m_ItemSetList = [];
        public readonly List<LBonusOneNext> m_NextItemSetList = [];
        public Animator? m_NextAnim;

        public LoginBonusAniv(Node withNext, Node last)
        {
            m_Object = withNext;
            m_LastObject = last;
            SetHierarchy();
        }

        /// <summary>Chooses the variant and finds its nodes; the preview's slots only where it has them.</summary>
        public void SetHierarchy()
        {
            m_CurrentObject = m_isExistNext ? m_Object : m_LastObject;
            m_OKButton = m_CurrentObject.Get<QRWCommonButton>("Btn_OK/button_036_normal");
            m_txtComment = m_CurrentObject.Get<Text>("charaLine/txt_charaLine");
            m_BannerImage = m_CurrentObject.Get<RawImage>("LogoImage");
            m_txtPeriod = m_CurrentObject.Get<Text>("txt_date");
            m_ItemSet.Clear();
            for (int count = 1; count <= LOGIN_ANIV_MAX_NUM; count++)
                m_ItemSet[count] = m_CurrentObject.Get($"Itemset_{count}_Aniv");
            m_NextItemSetList.Clear();
            m_NextAnim = m_CurrentObject.Find<Animator>("NextLabel/Nexticon");
            if (m_isExistNext && m_CurrentObject.Find("Itemset_Next") is { } next)
            {
                for (int slot = 1; slot <= next.Children.Count; slot++)
                    m_NextItemSetList.Add(new LBonusOneNext(next.Get($"LoginBonus_Itemset_Aniv_{slot}")));
            }
        }

        public void SetCharaComment(string text) => m_txtComment.Value = text;

        public void SetGetIconYesterday(int day) => MarkTakenBefore(m_ItemSetList, day);

        public void SetGetIconToday(int day) => MarkTaken(m_ItemSetList, day);

        public void SetExistNext(bool flag)
        {
            m_isExistNext = flag;
            SetHierarchy();
        }

        public void SetActive(bool active)
        {
            m_Object.SetActive(false);
            m_LastObject.SetActive(false);
            m_CurrentObject.SetActive(active);
        }

        /// <summary>Shows the set of one or two prizes, or else the set of three, and takes its slots.</summary>
        public void SetItemSetNum(int count)
        {
            int key = AnivSetOf(count);
            m_ItemSetList.Clear();
            foreach (var (size, set) in m_ItemSet)
            {
                set.SetActive(size == key);
                if (size == key)
                    m_ItemSetList.AddRange(set.Children.Select(slot => new LBonusOne(slot, isNoFlag: true)));
            }
        }

        /// <summary>Shows as many preview slots as tomorrow has prizes; none leaves them as they are.</summary>
        public void SetNextItemActive(int count)
        {
            if (count < 1)
                return;
            for (int index = 0; index < m_NextItemSetList.Count; index++)
                m_NextItemSetList[index].m_obj.SetActive(index < count);
        }

        public void SetActiveGetIcons(bool active) => m_ItemSetList.ForEach(slot => slot.SetActiveGetIcon(active));

        public void SetOKButton(SimpleFunc handler) => m_OKButton.SetOnClick(handler);

        public void SetActivePeriod(LoginBonusType type, Date? start, Date? end) =>
            LoginBonus2.SetActivePeriod(m_txtPeriod, type, start, end);
    }

    /// <summary>Shows the days before the given one as taken, and the rest as not.</summary>
    static void MarkTakenBefore(List<LBonusOne> slots, int day)
    {
        for (int index = 0; index < slots.Count; index++)
            slots[index].SetActiveGetIcon(index < day - 1);
    }

    /// <summary>Marks one day's slot as taken; a day without a slot marks nothing.</summary>
    static void MarkTaken(List<LBonusOne> slots, int day) => slots.ElementAtOrDefault(day - 1)?.SetActiveGetIcon(true);

    STEP m_WUStep;
    STEP m_AnivStep;

    LoginBonusWU m_WU => field ??= new(Get("UICanvas/LoginBonusDaily"));
    LoginBonusAniv m_Aniv =>
        field ??= new(Get("UICanvas/LoginBonusAnniversary"), Get("UICanvas/LoginBonusAnniversary_Last"));

    /// <summary>The prize of each day from the first to the number of prize rows.</summary>
    public static List<LoginBonusInfo> CalendarOf(OrderedDictionary<int, MLoginBonusPrize.One> prizes)
    {
        List<LoginBonusInfo> calendar = [];
        // A day that the prize table lacks is left out rather than failing the whole screen.
        for (int day = 1; day <= prizes.Count; day++)
            if (prizes.Find(day) is { } prize)
                calendar.Add(CreateLBInfo(day, prize));
        return calendar;
    }

    /// <summary>Pairs each day's prize with the slot of its own day; days that the set has no slot for are not shown.</summary>
    public static IEnumerable<(T slot, LoginBonusInfo info)> SlotsByDay<T>(List<T> slots, List<LoginBonusInfo> prizes)
        where T : class
    {
        foreach (var info in prizes)
            if (slots.ElementAtOrDefault(info.day - 1) is { } slot)
                yield return (slot, info);
    }

    /// <summary>The item set of a number of days: 1, 3, 5, or else 7.</summary>
    public static int ItemSetOf(int days) => days is 1 or 3 or 5 ? days : (int)ItemNum.SEVEN;

    /// <summary>The anniversary set of a number of prizes: 1, 2, or else 3.</summary>
    public static int AnivSetOf(int prizes) => prizes is 1 or 2 ? prizes : LOGIN_ANIV_MAX_NUM;

    IEnumerator WUInit(LoginData data)
    {
        var wu = m_WU;
        m_WULBList.Clear();
        m_WUStep = STEP.NONE;
        m_Layout = Layout.WU;
        wu.SetActive(true);
        var prizes = MasterData.Get().mLoginBonusPrize.Items(data.loginbonus_id)!;
        wu.SetItemSetNum(prizes.Count);
        wu.SetGetIconYesterday(data.day);
        m_WULBList.AddRange(CalendarOf(prizes));
        var row = prizes[data.day];
        PlayBgm(row.bgm_id);
        foreach (var (slot, info) in SlotsByDay(wu.m_ItemSetList, m_WULBList))
            FillSlot(slot, info);
        wu.SetOKButton(() => m_WUStep = SetStepClose(m_WUStep));
        wu.SetScreenButton(() => { });

        int chara = GetCharaID(row);
        var voice = MasterData.Get().mSystemVoice.Get(chara, GetVoiceTimeType(row.voice_type));
        yield return LoadPortrait(chara, voice, isShown: true);
        yield return LoadBackGround(row, isPreLoad: false);
        wu.SetCharaComment(LineOf(voice));

        var master = MasterData.Get().mLoginBonus.Get(data.loginbonus_id);
        SetWUPeriod(wu, master);
        if (data.banner_id != 0 && m_LoginBonusType == LoginBonusType.EVENT)
            LoadEventTitleTexture(wu.m_EventBannerImage, data.banner_id, !wu.m_txtPeriod.Node.ActiveSelf);
        wu.SetTitleLabel(m_LoginBonusType, data.banner_id != 0);
    }

    IEnumerator WUStep(LoginData data)
    {
        yield return WUInit(data);
        var wu = m_WU;
        // A calendar shorter than today has no slot to stamp: the day is still given, only not stamped.
        var today = wu.m_ItemSetList.ElementAtOrDefault(data.day - 1);
        m_GetStamp = today is null ? null : CreateStamp(today.m_getIcon);
        yield return Wait.While(m_Reserve.Any);
        if (data.banner_id != 0)
            wu.m_EventBannerImage.SetNativeSize();
        yield return FadeIn();

        var row = PrizeRow(data)!;
        PlayLoginVoice(GetCharaID(row), GetVoiceTimeType(row.voice_type));
        if (m_GetStamp is not null)
            yield return LoginStampAnimation(m_GetStamp, isNeedMask: false);
        today?.m_kage.SetActive(true);
        yield return WaitClose(() => m_WUStep, step => m_WUStep = step, data.day);
    }

    IEnumerator AnivInit(LoginData data)
    {
        var aniv = m_Aniv;
        m_WULBList.Clear();
        m_AnivNextLBList.Clear();
        aniv.m_ItemSetList.Clear();
        m_AnivStep = STEP.NONE;
        m_Layout = Layout.Aniv;
        var prizes = MasterData.Get().mLoginBonusPrize.Items(data.loginbonus_id)!;
        var row = prizes[data.day];
        PlayBgm(row.bgm_id);
        m_WULBList.AddRange(CreateLBInfoList(data.day, row));

        var master = MasterData.Get().mLoginBonus.Get(data.loginbonus_id);
        var next = prizes.Find(data.day + 1);
        bool isExistNext = next is not null && master?.end_date is { } end && end > EndOfGameDay(Util.JapaneseDate());
        if (isExistNext)
            m_AnivNextLBList.AddRange(CreateLBInfoList(data.day + 1, next!));
        aniv.SetExistNext(isExistNext);
        aniv.SetItemSetNum(m_WULBList.Count);
        aniv.SetActiveGetIcons(false);
        aniv.SetNextItemActive(m_AnivNextLBList.Count);
        aniv.SetActive(true);

        // A day of more prizes than the largest set shows the first three.
        foreach (var (slot, info) in aniv.m_ItemSetList.Zip(m_WULBList))
            FillSlot(slot, info);
        foreach (var (slot, info) in aniv.m_NextItemSetList.Zip(m_AnivNextLBList))
            FillSlot(slot, info);
        aniv.SetOKButton(() => m_AnivStep = SetStepClose(m_AnivStep));

        int chara = GetCharaID(row);
        var voice = MasterData.Get().mSystemVoice.Get(chara, GetVoiceTimeType(row.voice_type));
        yield return LoadPortrait(chara, voice, isShown: true);
        yield return LoadBackGround(row, isPreLoad: false);
        aniv.m_txtComment.Value = LineOf(voice);

        LoadAddressableTexture(
            m_SvrAssetMgr,
            aniv.m_BannerImage,
            data.banner_id != 0
                ? Address.LoginBonusTitle(data.banner_id)
                : Address.LoginBonusTitle_b(LOGIN_DEFAULT_BANNER_ID)
        );
        SetAnivPeriod(aniv, master);
    }

    IEnumerator AnivStep(LoginData data)
    {
        yield return AnivInit(data);
        var aniv = m_Aniv;
        m_GetStampList.Clear();
        m_GetStampList.AddRange(CreateStamps(aniv.m_ItemSetList.Select(slot => slot.m_getIcon)));
        yield return Wait.While(m_Reserve.Any);
        aniv.m_BannerImage.SetNativeSize();
        aniv.m_NextAnim?.Play("Loop");
        yield return FadeIn();

        var row = PrizeRow(data)!;
        PlayLoginVoice(GetCharaID(row), GetVoiceTimeType(row.voice_type));
        yield return LoginStampsAnimation(m_GetStampList, isNeedMask: false);
        aniv.m_ItemSetList.ForEach(slot => slot.m_kage.SetActive(true));
        yield return WaitClose(() => m_AnivStep, step => m_AnivStep = step, data.day);
    }
}
