/*
 * Runs the birthday as one coroutine, BirthDayStep, which yields each stage in turn. BirthDayInit
 * fills the nodes and loads the portrait and background, and once m_Reserve has emptied the screen
 * fades in. BirthDayAnimation then plays the greeting and fades in the date, and only after it
 * come the window, the character, the voice and the stamp. LoginBonusBD holds the nodes, while the
 * progress lives in two fields outside it: m_BirthStep, changed by the OK button and the closing
 * wait, and m_isSkipBirthday, set by a tap on the screen.
 */
namespace KelvApp;

// A member's birthday: the greeting and the date, then the window with the one present.
public sealed partial class LoginBonus2
{
    /// <summary>
    /// Alpha gained per second, so a fade from 0 to 1 takes about a third of a second.
    /// </summary>
    const float DateFadeSpeed = 3;

    /// <summary>The birthday layout's nodes: the backdrops with the greeting and the date, and the window.</summary>
    public sealed class LoginBonusBD
    {
        public readonly Node m_Object;
        public readonly List<Node> m_BirthdayBG;
        public readonly ImageControl m_Month;
        public readonly ImageControl m_Day;
        public readonly Image m_MonthImage;
        public readonly Image m_DayImage;
        public readonly QRWCommonButton m_OKButton;
        public readonly QRWCommonButton m_ScreenButton;
        public readonly Node m_Window;
        public readonly Text m_txtComment;
        public readonly Text m_txtCharaName;
        public readonly Text m_txtCharaBD;
        public readonly Animator m_WindowAnim;
        public readonly Node m_Happy;
        public readonly LBonusOne m_Item;

        /// <summary>
        /// The order of the backgrounds matters: the third is the card that carries the month, the
        /// day and the greeting, so fewer than three fail here.
        /// </summary>
        public LoginBonusBD(Node layout, Node[] backgrounds, QRWCommonButton screenButton)
        {
            m_Object = layout;
            m_BirthdayBG = [.. backgrounds];
            var card = backgrounds[2];
            m_Month = card.Get<ImageControl>("month");
            m_Day = card.Get<ImageControl>("day");
            m_MonthImage = m_Month.Node.Get<Image>();
            m_DayImage = m_Day.Node.Get<Image>();
            m_OKButton = layout.Get<QRWCommonButton>("window_011/Btn_OK/button_036_normal");
            m_ScreenButton = screenButton;
            m_Window = layout.Get("window_011/window_036");
            m_txtComment = layout.Get<Text>("charaLine/txt_charaLine");
            m_txtCharaName = layout.Get<Text>("window_011/txt_charaName");
            m_txtCharaBD = layout.Get<Text>("window_011/txt_charaBD");
            m_WindowAnim = layout.Get<Animator>("window_011");
            m_Happy = card.Get("Birthday");
            m_Item = new LBonusOne(layout.Get("window_011/LoginBonus_Itemset"), isNoFlag: true);
        }

        public void SetBGActive(bool active) => m_BirthdayBG.ForEach(part => part.SetActive(active));

        /// <summary>The pictures of the month and the day, hidden until they fade in.</summary>
        public void SetDateImage(int month, int day)
        {
            // The pictures are indexed from 0, so May (5) takes index 4. This only picks them;
            // BirthDayInit sets their alpha to 0 afterwards.
            m_Month.Change(month - 1);
            m_Day.Change(day - 1);
        }

        public void SetCharaNameandBD(string name, int month, int day)
        {
            m_txtCharaName.Value = name;
            // Packs the two numbers again for BirthdayText: 3 and 14 become 314, written as "3/14
            // ". Both texts must be set before the centring, which measures them.
            m_txtCharaBD.Value = BirthdayText(month * 100 + day);
            CenteringText();
        }

        /// <summary>Lays the birthday and the name side by side, birthday first, centred on the window.</summary>
        public void CenteringText()
        {
            // With the window at 0, a date 60 wide and a name 100 wide, the pair starts at -80;
            // the date is then centred on -50 and the name on 30, ending at 80.
            float x = m_Window.Position.X;
            float b = m_txtCharaBD.PreferredWidth;
            float n = m_txtCharaName.PreferredWidth;
            float left = x - (b + n) / 2;
            m_txtCharaBD.Node.Position = m_txtCharaBD.Node.Position with { X = left + b / 2 };
            m_txtCharaName.Node.Position = m_txtCharaName.Node.Position with { X = left + b + n / 2 };
        }

        public IEnumerator FadeInMonth(float speed) => FadeIn(m_MonthImage, speed);

        public IEnumerator FadeInDay(float speed) => FadeIn(m_DayImage, speed);

        static IEnumerator FadeIn(Image picture, float speed)
        {
            // At speed 3 and frames of 0.1 s the alpha goes 0, 0.3, 0.6, 0.9. The speed must be
            // above zero, or the loop would not end.
            for (float alpha = 0; alpha < 1; alpha += App.Time.DeltaTime * speed)
            {
                picture.Alpha = alpha;
                yield return null;
            }
            // The loop stops without drawing the step that reaches 1, so full opacity is set here.
            picture.Alpha = 1;
        }

        public void SetOKButton(SimpleFunc handler) => m_OKButton.SetOnClick(handler);

        public void SetScreenButton(SimpleFunc handler) => m_ScreenButton.SetOnClick(handler);

        public void SetActive(bool active) => m_Object.SetActive(active);

        public void SetCharaComment(string text) => m_txtComment.Value = text;

        public void SetActiveGetIcon(bool active) => m_Item.SetActiveGetIcon(active);
    }

    STEP m_BirthStep;
    /// <summary>
    /// Cuts short only the wait for the greeting's animation; the steps after it still run.
    /// </summary>
    bool m_isSkipBirthday;

    /// <summary>
    /// Looks the nodes up on first use and keeps them for later calls.
    /// </summary>
    LoginBonusBD m_BirthDay =>
        field ??= new(
            Get("UICanvas/LoginBonus_BD"),
            [Get("BirthdayBGCanvas/moyou"), Get("BirthdayBGCanvas2/flag"), Get("BirthdayBGCanvas3/chara_birthday")],
            Get<QRWCommonButton>("BirthdayEFCanvas/ScreenButton")
        );

    /// <summary>The birthday as the window writes it: month, a slash, day and a space.</summary>
    public static string BirthdayText(int birthday) => $"{birthday / 100}/{birthday % 100} ";

    IEnumerator BirthDayInit(LoginData data)
    {
        var bd = m_BirthDay;
        m_BirthStep = STEP.NONE;
        m_Layout = Layout.BD;
        bd.SetBGActive(true);
        bd.m_Item.SetActiveGetIcon(false);
        Get("BirthdayEFCanvas/Effect").SetActive(true);
        Get("CharaCanvas/Chara").SetActive(false);
        var row = PrizeRow(data)!;
        PlayBgm(row.bgm_id);

        var master = MasterData.Get();
        // The date and name belong to the character in the login data, whereas the portrait and
        // voice come from the prize row's chara_id1.
        var chara = master.mChara.Get(data.chara_id);
        // Stored as month * 100 + day. An unknown character gives 0, hence month 0 and day 0.
        int birthday = chara?.birthday ?? 0;
        bd.SetDateImage(birthday / 100, birthday % 100);
        // Must come before the screen fades in, or the date would show ahead of its own fade.
        bd.m_MonthImage.Alpha = bd.m_DayImage.Alpha = 0;
        bd.SetCharaNameandBD(chara?.name ?? "", birthday / 100, birthday % 100);

        var info = CreateLBInfo(data.day, row);
        m_BirthDayLBList.Add(info);
        FillSlot(bd.m_Item, info);
        bd.SetOKButton(() => m_BirthStep = SetStepClose(m_BirthStep));
        bd.SetScreenButton(() => { });

        var voice = master.mSystemVoice.Get(row.chara_id1, GetVoiceTimeType(row.voice_type));
        if (row.chara_id1 > 0)
            yield return LoadPortrait(row.chara_id1, voice, isShown: false);
        yield return LoadBackGround(row, isPreLoad: false);
        bd.m_txtComment.Value = LineOf(voice);
    }

    IEnumerator BirthDayAnimation(Node happy)
    {
        var bd = m_BirthDay;
        var animator = happy.Get<Animator>();
        animator.Play("spi_start");
        Sound.Get().LoadAndPlaySe(Root.Get().m_HomeSvrAssetMgr, Sound.Se.LOGIN_BIRTHDAY);
        yield return Wait.Seconds(1);
        yield return bd.FadeInDay(DateFadeSpeed);
        yield return bd.FadeInMonth(DateFadeSpeed);
        // Cleared before the handler is set, so that a skip from an earlier run does not end this
        // wait at once.
        m_isSkipBirthday = false;
        bd.SetScreenButton(() =>
        {
            // A second tap, or one after the animation has ended, neither plays the sound nor
            // skips.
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
        var bd = m_BirthDay;
        yield return Wait.While(m_Reserve.Any);
        yield return null;
        yield return FadeIn();
        yield return BirthDayAnimation(bd.m_Happy);
        yield return Wait.Seconds(0.2f);

        m_CharaBGCameraBlur.Enabled = true;
        SetBGBlur(false);
        bd.m_Object.SetActive(true);
        bd.m_WindowAnim.Play("In");
        var frame = Get("CharaCanvas/Chara");
        frame.SetActive(true);
        UpdateWUChara();
        yield return frame.Get<Animator>().PlayToEnd("In");

        m_GetStamp = CreateStamp(bd.m_Item.m_getIcon);
        var row = PrizeRow(data)!;
        PlayLoginVoice(row.chara_id1, GetVoiceTimeType(row.voice_type));
        yield return LoginStampAnimation(m_GetStamp, isNeedMask: false);
        bd.m_Item.m_kage.SetActive(true);
        // The wait reads and writes the step through these two delegates, so it works on the same
        // field that the OK button changes.
        yield return WaitClose(() => m_BirthStep, step => m_BirthStep = step, data.day);
    }
}
