namespace KelvApp;

// The scrolling calendar of the start-dash, comeback and release bonuses, seven days at a time.
public sealed partial class LoginBonus2
{
    STEP m_BGStep;
    bool m_isScroll;
    bool m_isAutoScroll;
    bool m_isSkipScroll;
    int m_BGDays;
    readonly List<LBonusOne> m_BGItemSetList = [];

    Node m_BG => Get("UICanvas/LoginBonus_sdcb");
    ScrollView CalendarScroll => m_BG.Get<ScrollView>("Calendar/ScrollH");

    /// <summary>The list's position that puts the day before today in the leftmost column.</summary>
    public static float ScrollValueOf(int days, int today) =>
        days <= SHOWITEMNUM ? 0 : Math.Clamp((float)(today - 2) / (days - SHOWITEMNUM), 0, 1);

    /// <summary>The position after an arrow's move of a week; close to an end it goes all the way.</summary>
    public static float MoveScrollValue(float position, int days, int move)
    {
        float moved = days > SHOWITEMNUM ? position + (float)move / (days - SHOWITEMNUM) : position;
        moved = MathF.Truncate(Math.Clamp(moved, 0, 1) * 10000) / 10000;
        return moved < 1f / days ? 0
            : moved > 1 - 1f / days ? 1
            : moved;
    }

    /// <summary>Whether the calendar first stands at its end and scrolls back to today.</summary>
    public static bool IsAutoScroll(int days, int today) => days > SHOWITEMNUM && today < days - 5;

    public static float AutoScrollTime(int days, int today) =>
        (days - SHOWITEMNUM - Math.Clamp(today - 2, 0, days - SHOWITEMNUM)) * AUTOSCROLL_SPEED;

    void SetBGTitle(LoginData data)
    {
        bool hasBanner = data.banner_id != 0;
        if (
            m_LoginBonusType
            is not (
                LoginBonusType.EVENT
                or LoginBonusType.STARTDASH
                or LoginBonusType.COMEBACK
                or LoginBonusType.RELEASE
            )
        )
        {
            Util.Tr("Unexpected LoginBonusType at BG Layout.");
            hasBanner = false;
        }
        m_BG.Get("Title/label_banner").SetActive(hasBanner);
        m_BG.Get("Title/label_event").SetActive(!hasBanner);
        m_BG.Get<Text>("Title/label_event/Text").Value = m_LoginBonusType switch
        {
            LoginBonusType.STARTDASH => "スタートダッシュボーナス",
            LoginBonusType.COMEBACK => "おかえりなさいボーナス",
            LoginBonusType.RELEASE => "リリース記念ボーナス",
            _ => "イベントログインボーナス",
        };
    }

    IEnumerator BGInit(LoginData data)
    {
        m_BGLBList.Clear();
        m_BGStep = STEP.NONE;
        m_Layout = Layout.BG;
        m_BG.SetActive(true);
        Get("GetCanvas/LoginBonus_sdcb").SetActive(true);
        Get("CharaCanvas/Chara").SetActive(false);
        var prizes = MasterData.Get().mLoginBonusPrize.Items(data.loginbonus_id)!;
        var row = prizes[data.day];
        m_BGDays = prizes.Count;
        PlayBgm(row.bgm_id);
        for (int day = 1; day <= m_BGDays; day++)
            m_BGLBList.Add(CreateLBInfo(day, prizes[day]));

        var content = CalendarScroll.Content!;
        foreach (var old in content.Children.ToList())
            old.Destroy();
        m_BGItemSetList.Clear();
        foreach (var info in m_BGLBList)
        {
            var node = new Template(CalendarSlot).Instantiate(content);
            var slot = new LBonusOne(node, isNoFlag: false);
            slot.SetBaseRed(info.day == m_BGDays);
            slot.m_day!.Value = string.Format(STR_TABLE.SYS_FMT_NTH_DAY, info.day);
            FillSlot(slot, info);
            slot.SetActiveGetIcon(info.day < data.day);
            m_BGItemSetList.Add(slot);
        }

        m_isScroll = m_BGDays > SHOWITEMNUM;
        m_isAutoScroll = IsAutoScroll(m_BGDays, data.day);
        m_isSkipScroll = false;
        CalendarScroll.Horizontal = false;
        CalendarScroll.HorizontalPosition =
            !m_isScroll ? 0
            : m_isAutoScroll ? 1
            : ScrollValueOf(m_BGDays, data.day);
        m_BG.Get("Btn_OK").SetActive(!m_isAutoScroll);
        SetArrows(tappable: false);
        m_BG.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(() => m_BGStep = SetStepClose(m_BGStep));
        m_BG.Get<QRWCommonButton>("ScreenButton").SetOnClick(() => m_isSkipScroll = m_isAutoScroll);
        m_BG.Get<QRWCommonButton>("Btn_Left").SetOnClick(() => MoveScroll(-SHOWITEMNUM));
        m_BG.Get<QRWCommonButton>("Btn_Right").SetOnClick(() => MoveScroll(SHOWITEMNUM));

        yield return LoadBackGround(row, isPreLoad: false);
        var master = MasterData.Get().mLoginBonus.Get(data.loginbonus_id);
        var period = m_BG.Get<Text>("Title/txt_day");
        SetActivePeriod(period, m_LoginBonusType, master?.start_date, master?.end_date);
        if (data.banner_id != 0)
            LoadEventTitleTexture(m_BG.Get<RawImage>("Title/label_banner"), data.banner_id, !period.Node.ActiveSelf);
        SetBGTitle(data);
    }

    void MoveScroll(int move)
    {
        CalendarScroll.HorizontalPosition = MoveScrollValue(CalendarScroll.HorizontalPosition, m_BGDays, move);
        Sound.Get().PlaySe(Sound.Se.TAB);
    }

    /// <summary>Shows an arrow only where there is more to see.</summary>
    void SetArrows(bool tappable)
    {
        float position = CalendarScroll.HorizontalPosition;
        float edge = 1f / (20 * Math.Max(1, m_BGDays));
        var left = m_BG.Get("Btn_Left");
        var right = m_BG.Get("Btn_Right");
        left.SetActive(m_isScroll && position > edge);
        right.SetActive(m_isScroll && position < 1 - edge);
        left.Get<QRWCommonButton>().interactable = right.Get<QRWCommonButton>().interactable = tappable;
    }

    IEnumerator AutoScroll(int days, int today, float time)
    {
        float start = CalendarScroll.HorizontalPosition;
        float end = ScrollValueOf(days, today);
        float value = start;
        while ((start - end) * (value - end) > 0)
        {
            value = time <= 0 || m_isSkipScroll ? end : value + (end - start) * App.Time.DeltaTime / time;
            CalendarScroll.HorizontalPosition = Math.Clamp(value, 0, 1);
            yield return null;
        }
    }

    IEnumerator BGStep(LoginData data)
    {
        yield return BGInit(data);
        var today = m_BGItemSetList.ElementAtOrDefault(data.day - 1);
        // Kept on today's day of the list, so that it moves with the list.
        m_GetStamp = today is null ? null : CreateStamp(today.m_getIcon.Parent!);
        yield return Wait.While(m_Reserve.Any);
        if (data.banner_id != 0)
            m_BG.Get<RawImage>("Title/label_banner").SetNativeSize();
        yield return Root.Get().FadeIn(FadeSeconds);

        var row = PrizeRow(data)!;
        PlayLoginVoice(row.chara_id1, GetVoiceTimeType(row.voice_type));
        if (m_isAutoScroll)
        {
            yield return Util.WaitForSeconds(BEFORE_AUTOSCROLL_WAIT, () => !m_isSkipScroll);
            yield return AutoScroll(m_BGDays, data.day, AutoScrollTime(m_BGDays, data.day));
            m_isAutoScroll = false;
        }
        m_BG.Get("Btn_OK").SetActive(true);
        Get("EffectCanvas/FullMask").SetActive(false);
        if (m_GetStamp is not null)
            yield return LoginStampAnimation(m_GetStamp, isNeedMask: true);
        today?.m_kage.SetActive(true);
        today?.m_getIcon.SetActive(true);
        if (m_isScroll)
            CalendarScroll.Horizontal = true;
        SetArrows(tappable: m_isScroll);
        CalendarScroll.Changed = _ => SetArrows(tappable: true);
        yield return WaitClose(() => m_BGStep, step => m_BGStep = step, data.day);
        CalendarScroll.Changed = null;
        CalendarScroll.Horizontal = false;
        SetArrows(tappable: false);
    }
}
