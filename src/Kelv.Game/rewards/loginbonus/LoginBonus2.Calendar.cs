namespace KelvApp;

// The scrolling calendar of the start-dash, comeback and release bonuses, seven days at a time.
public sealed partial class LoginBonus2
{
    /// <summary>
    /// The calendar's nodes: the recycling list of the days, the arrows on the front part above the stamps, and a
    /// title for each kind of bonus.
    /// </summary>
    public sealed class LoginBonusBG
    {
        public readonly Node m_Object;
        public readonly Node m_FrontObject;
        public readonly QRWCommonButton m_OKButton;
        public readonly QRWCommonButton m_ScreenButton;
        public readonly QRWCommonButton m_SendLButton;
        public readonly QRWCommonButton m_SendRButton;
        public readonly Node m_SDTitleImage;
        public readonly Node m_CBTitleImage;
        public readonly Node m_RMTitleImage;
        public readonly Node m_EventTitleImage;
        public readonly RawImage m_EventBannerImage;
        public readonly Text m_txtPeriod;
        public readonly ScrollView m_ScrollRect;
        public readonly Node m_ScrollObj;
        public readonly QRWScrollViewWrapper m_Scroll = new();
        public int m_Day;
        public readonly List<LBonusOne> m_ItemSetList = [];
        public LBonusOne? m_TodayItem;
        public bool m_isScroll;
        public bool m_isAutoScroll;

        public LoginBonusBG(Node calendar, Node front)
        {
            m_Object = calendar;
            m_FrontObject = front;
            m_OKButton = calendar.Get<QRWCommonButton>("Btn_OK/button_036_normal");
            m_ScreenButton = calendar.Get<QRWCommonButton>("ScreenButton");
            m_SendLButton = front.Get<QRWCommonButton>("Btn_sendL/button_064_normal");
            m_SendRButton = front.Get<QRWCommonButton>("Btn_sendR/button_036_normal");
            m_SDTitleImage = calendar.Get("Title/label_SD_b");
            m_CBTitleImage = calendar.Get("Title/label_CB_b");
            m_RMTitleImage = calendar.Get("Title/label_RM");
            m_EventTitleImage = calendar.Get("Title/label_event");
            m_EventBannerImage = calendar.Get<RawImage>("Title/label_banner");
            m_txtPeriod = calendar.Get<Text>("Title/txt_day");
            m_ScrollObj = calendar.Get("window_036/Mask/ScrollV/ScrollV");
            m_ScrollRect = m_ScrollObj.Get<ScrollView>("Scroll");
        }

        public void SetActive(bool active)
        {
            m_Object.SetActive(active);
            m_FrontObject.SetActive(active);
        }

        public void SetButton(ButtonType type, SimpleFunc handler)
        {
            var button = type switch
            {
                ButtonType.OK => m_OKButton,
                ButtonType.LEFT => m_SendLButton,
                ButtonType.RIGHT => m_SendRButton,
                _ => null,
            };
            button?.SetOnClick(handler);
        }

        public void SetOkButtonActive(bool active) => m_OKButton.Node.Parent!.SetActive(active);

        public void SetScreenButton(SimpleFunc handler) => m_ScreenButton.SetOnClick(handler);

        public void SetSendButtonActive(bool active) => SetSendButtonActive(active, active);

        public void SetSendButtonActive(bool left, bool right)
        {
            m_SendLButton.Node.SetActive(left);
            m_SendRButton.Node.SetActive(right);
        }

        public void SetSendButtonEnable(bool enable) =>
            m_SendLButton.interactable = m_SendRButton.interactable = enable;

        /// <summary>Lays the days out in a pool of nodes, each filled by the handler as it comes to show a day.</summary>
        public void CreateScroll(
            QRWScrollView.OnNodeUpdate onNodeUpdate,
            QRWScrollView.OnInitialize onInitialize,
            QRWScrollView.OnNodeInitialize onNodeInitialize,
            int listCount,
            int nodeCount,
            int baseNumber
        )
        {
            m_Scroll.mQRWScrollView = m_ScrollObj.Get<QRWScrollView>("Scroll");
            m_Scroll.Initialize(
                m_ScrollObj,
                listCount,
                onNodeUpdate,
                onInitialize,
                onNodeInitialize,
                nodeCount,
                baseNumber
            );
        }

        public void ReleaseScroll() => m_Scroll.Release();

        public void SetScrollEnable(bool active) => m_ScrollRect.Horizontal = active;

        public void SetToday(int day) => m_Day = day;

        public int GetToday() => m_Day;

        /// <summary>The calendar's place: 0 with the first day at the left, 1 with the last at the right.</summary>
        public float GetScrollPos() => m_ScrollRect.HorizontalPosition;

        public void SetScrollZero() => SetPosition(0);

        public void SetScrollValue(int days, int today) => SetPosition(ScrollValueOf(days, today));

        public void MoveScroll(int days, int move)
        {
            SetPosition(MoveScrollValue(m_ScrollRect.HorizontalPosition, days, move));
            Sound.Get().PlaySe(Sound.Se.TAB);
        }

        public void ClampScrollPosition() => SetPosition(Math.Clamp(m_ScrollRect.HorizontalPosition, 0, 1));

        /// <summary>Moves the list and has its nodes follow at once.</summary>
        void SetPosition(float position)
        {
            m_ScrollRect.HorizontalPosition = position;
            m_Scroll.onValueChanged(m_ScrollRect.HorizontalPosition, 0);
        }

        /// <summary>Glides from where the list stands to today's position; the skip puts it there at once.</summary>
        public IEnumerator AutoScroll(int days, int today, float time, Func<bool> isSkip)
        {
            float start = m_ScrollRect.HorizontalPosition;
            float end = ScrollValueOf(days, today);
            float value = start;
            while ((start - end) * (value - end) > 0)
            {
                value = time <= 0 || isSkip() ? end : value + (end - start) * App.Time.DeltaTime / time;
                SetPosition(Math.Clamp(value, 0, 1));
                yield return null;
            }
        }

        /// <summary>Shows an arrow only where there is more to see.</summary>
        public void UpdateArrows(int days)
        {
            float position = m_ScrollRect.HorizontalPosition;
            float edge = 1f / (20 * days);
            SetSendButtonActive(position > edge, position < 1 - edge);
        }

        /// <summary>The days up to today show as taken.</summary>
        public void SetGetIconYesterday(int day, int poolIndex) =>
            m_ItemSetList[poolIndex].SetActiveGetIcon(m_Day >= day);

        public void SetTitleLabel(LoginBonusType type, bool hasBanner)
        {
            bool isKnown =
                type
                is LoginBonusType.EVENT
                    or LoginBonusType.STARTDASH
                    or LoginBonusType.COMEBACK
                    or LoginBonusType.RELEASE;
            if (!isKnown)
                Util.Err("Unexpected LoginBonusType at BG Layout.");
            bool isEvent = type == LoginBonusType.EVENT || !isKnown;
            m_SDTitleImage.SetActive(type == LoginBonusType.STARTDASH);
            m_CBTitleImage.SetActive(type == LoginBonusType.COMEBACK);
            m_RMTitleImage.SetActive(type == LoginBonusType.RELEASE);
            m_EventBannerImage.Node.SetActive(isEvent && isKnown && hasBanner);
            m_EventTitleImage.SetActive(isEvent && !(isKnown && hasBanner));
        }

        public void SetActivePeriod(LoginBonusType type, Date? start, Date? end) =>
            LoginBonus2.SetActivePeriod(m_txtPeriod, type, start, end);
    }

    STEP m_BGStep;
    bool m_isSkipScroll;
    LoginBonusBG m_BG => field ??= new(Get("UICanvas/LoginBonus_sdcb"), Get("GetCanvas/LoginBonus_sdcb"));

    bool m_isScroll => m_BG.m_isScroll;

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

    IEnumerator BGInit(LoginData data)
    {
        var bg = m_BG;
        m_BGLBList.Clear();
        m_Layout = Layout.BG;
        m_BGStep = STEP.NONE;
        bg.SetActive(true);
        Get("CharaCanvas/Chara").SetActive(false);
        var prizes = MasterData.Get().mLoginBonusPrize.Items(data.loginbonus_id)!;
        var row = prizes[data.day];
        int days = prizes.Count;
        bg.m_Day = data.day;
        PlayBgm(row.bgm_id);

        bg.SetButton(ButtonType.OK, () => m_BGStep = SetStepClose(m_BGStep));
        bg.SetScreenButton(() => { });
        m_isSkipScroll = false;
        bg.m_isScroll = days > SHOWITEMNUM;
        bg.m_isAutoScroll = false;
        if (!bg.m_isScroll)
            bg.SetSendButtonActive(false);
        else
        {
            bg.SetButton(ButtonType.LEFT, () =>
            {
                Util.Tr("LeftArrowButton");
                bg.MoveScroll(days, -SHOWITEMNUM);
            });
            bg.SetButton(ButtonType.RIGHT, () =>
            {
                Util.Tr("RightArrowButton");
                bg.MoveScroll(days, SHOWITEMNUM);
            });
            if (IsAutoScroll(days, data.day))
            {
                bg.SetOkButtonActive(false);
                bg.m_isAutoScroll = true;
            }
        }

        for (int day = 1; day <= days; day++)
            m_BGLBList.Add(CreateLBInfo(day, prizes[day]));
        bg.m_TodayItem = null;
        bg.ReleaseScroll();
        bg.CreateScroll(
            onNodeUpdateTopLayer,
            onInitializeTopLayer,
            onNodeInitializeTopLayer,
            days,
            CalendarPoolSize,
            0
        );
        bg.SetScrollZero();
        if (days > SHOWITEMNUM - 1)
            bg.SetScrollValue(days, days);
        bg.SetScrollEnable(false);
        bg.SetSendButtonEnable(false);

        yield return LoadBackGround(row, isPreLoad: false);
        foreach (var info in m_BGLBList)
            RequestTexture(info.type, info.item_id);
        var master = MasterData.Get().mLoginBonus.Get(data.loginbonus_id);
        SetBGPeriod(bg, master);
        if (data.banner_id != 0 && m_LoginBonusType == LoginBonusType.EVENT)
            LoadEventTitleTexture(bg.m_EventBannerImage, data.banner_id, !bg.m_txtPeriod.Node.ActiveSelf);
        bg.SetTitleLabel(m_LoginBonusType, data.banner_id != 0);
    }

    /// <summary>The pool of the calendar's list: ten nodes, enough for a week and the ones scrolling in.</summary>
    const int CalendarPoolSize = 10;

    /// <summary>The day that each node of the pool shows, so that a node is filled only when its day changes.</summary>
    int[] m_ShownDays = [];

    void onInitializeTopLayer(int nodeCount)
    {
        m_BG.m_ItemSetList.Clear();
        m_ShownDays = new int[nodeCount];
    }

    void onNodeInitializeTopLayer(int poolIndex, Node node)
    {
        var slot = new LBonusOne(node, isNoFlag: false);
        m_BG.m_ItemSetList.Add(slot);
        slot.SetActiveGetIcon(false);
    }

    void onNodeUpdateTopLayer(int poolIndex, int dayIndex, Node node)
    {
        var bg = m_BG;
        var slot = bg.m_ItemSetList[poolIndex];
        var info = m_BGLBList[dayIndex];
        int days = m_BGLBList.Count;
        if (
            poolIndex == Math.Max(0, CalendarPoolSize - days)
            && bg.m_isScroll
            && (firstNodeID == -1 || firstNodeID == dayIndex)
        )
        {
            offsetX = bg.m_ItemSetList[poolIndex + 1].m_getIcon.Position.X - slot.m_getIcon.Position.X;
            firstNodeID = dayIndex;
        }
        // The list places every node at each move; a node is filled again only when it shows another day.
        if (m_ShownDays[poolIndex] != info.day)
        {
            m_ShownDays[poolIndex] = info.day;
            slot.SetBaseRed(info.day == days);
            slot.m_day!.Value = string.Format(STR_TABLE.SYS_FMT_NTH_DAY, info.day);
            FillSlot(slot, info, new ReserveKey($"{poolIndex + 1}"));
        }
        bool isToday = info.day == bg.m_Day;
        if (isToday)
            bg.m_TodayItem = slot;
        bg.SetGetIconYesterday(info.day, poolIndex);
        if (isToday && (m_GetStamp is null || bg.m_isAutoScroll))
            slot.SetActiveGetIcon(false);
        if (!bg.m_isScroll)
            return;
        // The stamp stays on today's column, whichever nodes show it; the mask hides it while the column is out of view.
        if (poolIndex < CalendarPoolSize - 1 && m_GetStamp is { } stamp)
        {
            stamp.Position = stamp.Position with { X = slot.m_getIcon.Position.X + offsetX * (bg.m_Day - info.day) };
            m_GetEffect.Position = CanvasToWorldPos(stamp);
        }
        bg.UpdateArrows(days);
    }

    IEnumerator BGStep(LoginData data)
    {
        yield return BGInit(data);
        var bg = m_BG;
        int days = m_BGLBList.Count;
        // With no node having shown today the stamp starts on the first; the list's next move puts it on today's column.
        m_GetStamp = CreateStamp((bg.m_TodayItem ?? bg.m_ItemSetList[0]).m_getIcon);
        yield return Wait.While(m_Reserve.Any);
        if (data.banner_id != 0)
            bg.m_EventBannerImage.SetNativeSize();
        yield return FadeIn();

        var row = PrizeRow(data)!;
        PlayLoginVoice(row.chara_id1, GetVoiceTimeType(row.voice_type));
        if (bg.m_isAutoScroll)
        {
            bg.SetScreenButton(() => m_isSkipScroll = true);
            yield return Util.WaitForSeconds(BEFORE_AUTOSCROLL_WAIT, () => !m_isSkipScroll);
            yield return bg.AutoScroll(days, data.day, AutoScrollTime(days, data.day), () => m_isSkipScroll);
            bg.m_isAutoScroll = false;
        }
        bg.SetOkButtonActive(true);
        m_GetEffectFullMask.SetActive(false);
        yield return LoginStampAnimation(m_GetStamp, isNeedMask: true);
        if (bg.m_TodayItem is { } stamped)
        {
            stamped.m_kage.SetActive(true);
            bg.m_TodayItem = null;
        }
        if (bg.m_isScroll)
        {
            bg.SetScrollEnable(true);
            bg.SetSendButtonEnable(true);
        }
        // The calendar stands still before a new card's arrival plays over it.
        yield return WaitClose(
            () => m_BGStep,
            step => m_BGStep = step,
            data.day,
            () =>
            {
                bg.SetScrollEnable(false);
                bg.SetSendButtonEnable(false);
            }
        );
    }
}
