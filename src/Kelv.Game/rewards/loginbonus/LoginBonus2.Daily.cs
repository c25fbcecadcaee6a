namespace KelvApp;

// The daily calendar of one to seven days, and the anniversary's day with tomorrow's preview.
public sealed partial class LoginBonus2
{
    STEP m_WUStep;
    STEP m_AnivStep;
    readonly List<LBonusOne> m_WUItemSetList = [];
    readonly List<LBonusOne> m_AnivItemSetList = [];
    readonly List<LBonusOneNext> m_NextItemSetList = [];
    bool m_isExistNext;

    Node m_WU => Get("UICanvas/LoginBonusDaily");
    string m_AnivCurrentPath =>
        m_isExistNext ? "UICanvas/LoginBonusAnniversary" : "UICanvas/LoginBonusAnniversary_Last";
    Node m_AnivCurrent => Get(m_AnivCurrentPath);

    /// <summary>The item set of a number of days: 1, 3, 5, or else 7.</summary>
    public static int ItemSetOf(int days) => days is 1 or 3 or 5 ? days : (int)ItemNum.SEVEN;

    void SetItemSetNum(int days)
    {
        int chosen = ItemSetOf(days);
        m_WUItemSetList.Clear();
        foreach (var set in (ItemNum[])[ItemNum.ONE, ItemNum.THREE, ItemNum.FIVE, ItemNum.SEVEN])
        {
            var node = m_WU.Get($"Items/Itemset_{(int)set}");
            node.SetActive((int)set == chosen);
            if ((int)set == chosen)
                m_WUItemSetList.AddRange(node.Children.Select(slot => new LBonusOne(slot, isNoFlag: false)));
        }
    }

    /// <summary>The days before today show as taken; today and later do not.</summary>
    static void SetGetIconYesterday(IReadOnlyList<LBonusOne> slots, int day)
    {
        for (int index = 0; index < slots.Count; index++)
            slots[index].SetActiveGetIcon(index < day - 1);
    }

    void SetTitleLabel(LoginBonusType type, bool hasBanner)
    {
        bool isEvent = type == LoginBonusType.EVENT;
        if (type is not (LoginBonusType.DAILY or LoginBonusType.EVENT))
            Util.Tr("Unexpected LoginBonusType at WU Layout.");
        m_WU.Get("Title/label_daily_b").SetActive(!isEvent);
        m_WU.Get("Title/label_banner").SetActive(isEvent && hasBanner);
        m_WU.Get("Title/label_event").SetActive(isEvent && !hasBanner);
    }

    IEnumerator WUInit(LoginData data)
    {
        m_WULBList.Clear();
        m_WUStep = STEP.NONE;
        m_Layout = Layout.WU;
        m_WU.SetActive(true);
        var prizes = MasterData.Get().mLoginBonusPrize.Items(data.loginbonus_id)!;
        SetItemSetNum(prizes.Count);
        SetGetIconYesterday(m_WUItemSetList, data.day);
        for (int day = 1; day <= prizes.Count; day++)
            m_WULBList.Add(CreateLBInfo(day, prizes[day]));
        var row = prizes[data.day];
        PlayBgm(row.bgm_id);
        foreach (var (slot, info) in m_WUItemSetList.Zip(m_WULBList))
            FillSlot(slot, info);
        // Days that the set has no slot for are not shown.
        m_WU.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(() => m_WUStep = SetStepClose(m_WUStep));
        m_WU.Get<QRWCommonButton>("ScreenButton").SetOnClick(() => { });

        int chara = GetCharaID(row);
        var voice = MasterData.Get().mSystemVoice.Get(chara, GetVoiceTimeType(row.voice_type));
        yield return LoadPortrait(chara, voice, isShown: true);
        yield return LoadBackGround(row, isPreLoad: false);
        m_WU.Get<Text>("charaLine/txt_charaLine").Value = LineOf(voice);

        var master = MasterData.Get().mLoginBonus.Get(data.loginbonus_id);
        var period = m_WU.Get<Text>("Title/txt_day");
        SetActivePeriod(period, m_LoginBonusType, master?.start_date, master?.end_date);
        if (data.banner_id != 0 && m_LoginBonusType == LoginBonusType.EVENT)
            LoadEventTitleTexture(m_WU.Get<RawImage>("Title/label_banner"), data.banner_id, !period.Node.ActiveSelf);
        SetTitleLabel(m_LoginBonusType, data.banner_id != 0);
    }

    IEnumerator WUStep(LoginData data)
    {
        yield return WUInit(data);
        // A calendar shorter than today has no slot to stamp: the day is still given, only not stamped.
        var today = m_WUItemSetList.ElementAtOrDefault(data.day - 1);
        m_GetStamp = today is null ? null : CreateStamp(today.m_getIcon.Parent!);
        yield return Wait.While(m_Reserve.Any);
        yield return Root.Get().FadeIn(FadeSeconds);

        var row = PrizeRow(data)!;
        PlayLoginVoice(GetCharaID(row), GetVoiceTimeType(row.voice_type));
        if (m_GetStamp is not null)
            yield return LoginStampAnimation(m_GetStamp, isNeedMask: false);
        today?.m_kage.SetActive(true);
        yield return WaitClose(() => m_WUStep, step => m_WUStep = step, data.day);
    }

    /// <summary>Chooses the anniversary's variant, with or without tomorrow, and finds its slots.</summary>
    void SetHierarchy()
    {
        m_NextItemSetList.Clear();
        if (m_isExistNext)
        {
            var next = m_AnivCurrent.Get("Next/Itemset_Next");
            for (int slot = 1; slot <= next.Children.Count; slot++)
                m_NextItemSetList.Add(new LBonusOneNext(next.Get($"LoginBonus_Itemset_Aniv_{slot}")));
        }
    }

    void SetAnivItemSetNum(int count)
    {
        int key = Math.Clamp(count, 1, LOGIN_ANIV_MAX_NUM);
        m_AnivItemSetList.Clear();
        for (int set = 1; set <= LOGIN_ANIV_MAX_NUM; set++)
        {
            var node = m_AnivCurrent.Get($"Sets/Itemset_{set}_Aniv");
            node.SetActive(set == key);
            if (set == key)
                m_AnivItemSetList.AddRange(node.Children.Select(slot => new LBonusOne(slot, isNoFlag: true)));
        }
    }

    void SetNextItemActive(int count)
    {
        if (count < 1)
            return;
        for (int index = 0; index < m_NextItemSetList.Count; index++)
            m_NextItemSetList[index].m_obj.SetActive(index < count);
    }

    IEnumerator AnivInit(LoginData data)
    {
        m_WULBList.Clear();
        m_AnivNextLBList.Clear();
        m_AnivItemSetList.Clear();
        m_AnivStep = STEP.NONE;
        m_Layout = Layout.Aniv;
        var prizes = MasterData.Get().mLoginBonusPrize.Items(data.loginbonus_id)!;
        var row = prizes[data.day];
        PlayBgm(row.bgm_id);
        m_WULBList.AddRange(CreateLBInfoList(data.day, row));

        var master = MasterData.Get().mLoginBonus.Get(data.loginbonus_id);
        var next = prizes.Find(data.day + 1);
        m_isExistNext = next is not null && master?.end_date is { } end && end > EndOfGameDay(Util.JapaneseDate());
        if (m_isExistNext)
            m_AnivNextLBList.AddRange(CreateLBInfoList(data.day + 1, next!));
        SetHierarchy();
        SetAnivItemSetNum(m_WULBList.Count);
        m_AnivItemSetList.ForEach(slot => slot.SetActiveGetIcon(false));
        SetNextItemActive(m_AnivNextLBList.Count);
        Get("UICanvas/LoginBonusAnniversary").SetActive(false);
        Get("UICanvas/LoginBonusAnniversary_Last").SetActive(false);
        m_AnivCurrent.SetActive(true);

        // A day of more prizes than the largest set shows the first three.
        foreach (var (slot, info) in m_AnivItemSetList.Zip(m_WULBList))
            FillSlot(slot, info);
        foreach (var (slot, info) in m_NextItemSetList.Zip(m_AnivNextLBList))
            FillSlot(slot, info);
        m_AnivCurrent
            .Get<QRWCommonButton>("Btn_OK/button_036_normal")
            .SetOnClick(() => m_AnivStep = SetStepClose(m_AnivStep));

        int chara = GetCharaID(row);
        var voice = MasterData.Get().mSystemVoice.Get(chara, GetVoiceTimeType(row.voice_type));
        yield return LoadPortrait(chara, voice, isShown: true);
        yield return LoadBackGround(row, isPreLoad: false);
        m_AnivCurrent.Get<Text>("charaLine/txt_charaLine").Value = LineOf(voice);

        var logo = m_AnivCurrent.Get<RawImage>("LogoImage");
        LoadAddressableTexture(
            m_SvrAssetMgr,
            logo,
            data.banner_id != 0
                ? Address.LoginBonusTitle(data.banner_id)
                : Address.LoginBonusTitle_b(LOGIN_DEFAULT_BANNER_ID)
        );
        SetActivePeriod(m_AnivCurrent.Get<Text>("txt_date"), m_LoginBonusType, master?.start_date, master?.end_date);
    }

    IEnumerator AnivStep(LoginData data)
    {
        yield return AnivInit(data);
        m_GetStampList.Clear();
        m_GetStampList.AddRange(CreateStamps(m_AnivItemSetList.Select(slot => slot.m_getIcon.Parent!)));
        yield return Wait.While(m_Reserve.Any);
        m_AnivCurrent.Find<Animator>("Next/NextLabel/Nexticon")?.Play("Loop");
        yield return Root.Get().FadeIn(FadeSeconds);

        var row = PrizeRow(data)!;
        PlayLoginVoice(GetCharaID(row), GetVoiceTimeType(row.voice_type));
        yield return LoginStampsAnimation(m_GetStampList, isNeedMask: false);
        m_AnivItemSetList.ForEach(slot => slot.m_kage.SetActive(true));
        yield return WaitClose(() => m_AnivStep, step => m_AnivStep = step, data.day);
    }
}
