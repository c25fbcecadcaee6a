namespace KelvApp;

// A member's birthday: the greeting and the date, then the window with the one present.
public sealed partial class LoginBonus2
{
    const float DateFadeSpeed = 3;

    STEP m_BirthStep;
    bool m_isSkipBirthday;
    LBonusOne? m_BirthItem;

    Node m_BirthDay => Get("UICanvas/LoginBonus_BD");
    Node m_BirthWindow => m_BirthDay.Get("window_011");

    /// <summary>The birthday as the window writes it: month, a slash, day and a space.</summary>
    public static string BirthdayText(int birthday) => $"{birthday / 100}/{birthday % 100} ";

    void SetBGActive(bool active)
    {
        foreach (
            string part in (string[])
                ["BirthdayBGCanvas/moyou", "BirthdayBGCanvas2/flag", "BirthdayBGCanvas3/chara_birthday"]
        )
            Get(part).SetActive(active);
    }

    /// <summary>Lays the birthday and the name side by side, birthday first, centred on the window.</summary>
    void CenteringText()
    {
        float x = m_BirthWindow.Get("window_036").Position.X;
        var birthday = m_BirthWindow.Get<Text>("txt_charaBD");
        var name = m_BirthWindow.Get<Text>("txt_charaName");
        float b = birthday.PreferredWidth;
        float n = name.PreferredWidth;
        float left = x - (b + n) / 2;
        birthday.Node.Position = birthday.Node.Position with { X = left + b / 2 };
        name.Node.Position = name.Node.Position with { X = left + b + n / 2 };
    }

    IEnumerator BirthDayInit(LoginData data)
    {
        m_BirthStep = STEP.NONE;
        m_Layout = Layout.BD;
        SetBGActive(true);
        m_BirthItem ??= new LBonusOne(m_BirthWindow.Get("LoginBonus_Itemset"), isNoFlag: true);
        m_BirthItem.SetActiveGetIcon(false);
        Get("BirthdayEFCanvas/Effect").SetActive(true);
        Get("CharaCanvas/Chara").SetActive(false);
        var row = PrizeRow(data)!;
        PlayBgm(row.bgm_id);

        var master = MasterData.Get();
        var chara = master.mChara.Get(data.chara_id);
        int birthday = chara?.birthday ?? 0;
        var month = Get<ImageControl>("BirthdayBGCanvas3/chara_birthday/month");
        var day = Get<ImageControl>("BirthdayBGCanvas3/chara_birthday/day");
        month.Change(Math.Max(0, birthday / 100 - 1));
        day.Change(Math.Max(0, birthday % 100 - 1));
        month.Node.Get<Image>().Alpha = day.Node.Get<Image>().Alpha = 0;
        m_BirthWindow.Get<Text>("txt_charaName").Value = chara?.name ?? "";
        m_BirthWindow.Get<Text>("txt_charaBD").Value = BirthdayText(birthday);
        CenteringText();

        var info = CreateLBInfo(data.day, row);
        m_BirthDayLBList.Add(info);
        FillSlot(m_BirthItem, info);
        m_BirthWindow
            .Get<QRWCommonButton>("Btn_OK/button_036_normal")
            .SetOnClick(() => m_BirthStep = SetStepClose(m_BirthStep));
        Get<QRWCommonButton>("BirthdayEFCanvas/ScreenButton").SetOnClick(() => { });

        var voice = master.mSystemVoice.Get(row.chara_id1, GetVoiceTimeType(row.voice_type));
        yield return LoadPortrait(row.chara_id1, voice, isShown: false);
        yield return LoadBackGround(row, isPreLoad: false);
        m_BirthDay.Get<Text>("charaLine/txt_charaLine").Value = LineOf(voice);
    }

    IEnumerator FadeInPicture(Image picture)
    {
        for (float alpha = 0; alpha < 1; alpha += App.Time.DeltaTime * DateFadeSpeed)
        {
            picture.Alpha = alpha;
            yield return null;
        }
        picture.Alpha = 1;
    }

    IEnumerator BirthDayAnimation(Node happy)
    {
        var animator = happy.Get<Animator>();
        animator.Play("spi_start");
        Sound.Get().LoadAndPlaySe(Root.Get().m_HomeSvrAssetMgr, Sound.Se.LOGIN_BIRTHDAY);
        yield return Wait.Seconds(1);
        yield return FadeInPicture(Get<Image>("BirthdayBGCanvas3/chara_birthday/day"));
        yield return FadeInPicture(Get<Image>("BirthdayBGCanvas3/chara_birthday/month"));
        m_isSkipBirthday = false;
        Get<QRWCommonButton>("BirthdayEFCanvas/ScreenButton")
            .SetOnClick(() =>
            {
                if (m_isSkipBirthday || animator.HasFinished)
                    return;
                Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
                m_isSkipBirthday = true;
            });
        yield return Wait.While(() => animator is { State: "spi_start", HasFinished: false } && !m_isSkipBirthday);
    }

    IEnumerator BirthDayStep(LoginData data)
    {
        yield return BirthDayInit(data);
        yield return Wait.While(m_Reserve.Any);
        yield return null;
        yield return Root.Get().FadeIn(FadeSeconds);
        yield return BirthDayAnimation(Get("BirthdayBGCanvas3/chara_birthday/Birthday"));
        yield return Wait.Seconds(0.2f);

        Get<BlurEffect>("Camera/CharaBGCamera").Enabled = true;
        SetBGBlur(false);
        m_BirthDay.SetActive(true);
        m_BirthWindow.Get<Animator>().Play("In");
        var frame = Get("CharaCanvas/Chara");
        frame.SetActive(true);
        UpdateWUChara();
        yield return frame.Get<Animator>().PlayToEnd("In");

        m_GetStamp = CreateStamp(m_BirthItem!.m_getIcon.Parent!);
        var row = PrizeRow(data)!;
        PlayLoginVoice(row.chara_id1, GetVoiceTimeType(row.voice_type));
        yield return LoginStampAnimation(m_GetStamp, isNeedMask: false);
        m_BirthItem.m_kage.SetActive(true);
        yield return WaitClose(() => m_BirthStep, step => m_BirthStep = step, data.day);
    }
}
