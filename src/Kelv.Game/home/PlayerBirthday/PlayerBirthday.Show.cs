/*
 * Plays the cake and date of a birthday celebration. ShowHappyBirthday prepares the layers in the
 * dark, waits for loading, fades in, runs the timed animation, fades out and rewinds the cake for
 * the next run. BirthdayWindow and BirthdayEffect wrap nodes found by path and are created in
 * OnCreate, before any of this starts. A tap on the screen button sets IsSkipAnim, which the timed
 * waits poll.
 */
namespace KelvApp;

public sealed partial class PlayerBirthday
{
    const string CakeAnimation = "spi_start";
    const float DateFadeSpeed = 3;

    /// <summary>
    /// Cleared by BirthDayInit at each start, so a skip does not carry over to the next member.
    /// </summary>
    bool IsSkipAnim;

    StoryBg m_StoryBg;
    RawImage m_SchoolBGImage;
    BirthdayWindow m_BirthdayWindow;
    BirthdayEffect m_BirthdayEffect;

    /// <summary>The card with the cake and the date, over its pattern and under its pennants.</summary>
    sealed class BirthdayWindow(SubScene screen)
    {
        const string Card = "BDCanvas3/chara_birthday";

        readonly Node m_Object = screen.Get(Card);
        readonly Node m_Moyou = screen.Get("BDCanvas1/moyou");
        readonly Node m_Flag = screen.Get("BDCanvas2/flag");

        // The number art is the template's: the card letters 1 to 12 and 1 to 31 rather than switching pictures of them.
        readonly Text m_Month = screen.Get<Text>(Card + "/month");
        readonly Text m_Day = screen.Get<Text>(Card + "/day");
        readonly QRWCommonButton m_ScreenButton = screen.Get<QRWCommonButton>("UICanvas/ScreenButton");

        public readonly Skeleton m_Happy = screen.Get<Skeleton>(Card + "/Birthday");

        public void InitColorAlpha() => m_Month.Alpha = m_Day.Alpha = 0;

        public void SetActive(bool isActive)
        {
            m_Object.SetActive(isActive);
            m_Moyou.SetActive(isActive);
            m_Flag.SetActive(isActive);
        }

        public void SetScreenButton(SimpleFunc onClick) => m_ScreenButton.SetOnClick(onClick);

        /// <summary>As a switch of twelve and thirty-one pictures would, a number out of range leaves its label.</summary>
        public void SetDateImage(int month, int day)
        {
            if (month is >= 1 and <= 12)
                m_Month.Value = $"{month}";
            if (day is >= 1 and <= 31)
                m_Day.Value = $"{day}";
        }

        public IEnumerator FadeInMonth(bool skip, float speed) => FadeIn(m_Month, skip, speed);

        public IEnumerator FadeInDay(bool skip, float speed) => FadeIn(m_Day, skip, speed);

        static IEnumerator FadeIn(Text number, bool skip, float speed)
        {
            // At a speed of 3 the fade takes about a third of a second. The flag is passed by
            // value, so a tap during the fade does not shorten it; passing true goes straight to
            // full alpha.
            for (float alpha = 0; alpha < 1 && !skip; alpha += App.Time.DeltaTime * speed)
            {
                number.Alpha = alpha;
                yield return null;
            }
            // The loop ends before it writes a value of 1 or more, so the last step is made here.
            number.Alpha = 1;
        }
    }

    /// <summary>Confetti and sparkles over the whole screen.</summary>
    sealed class BirthdayEffect(SubScene screen)
    {
        readonly Node Obj = screen.Get("UICanvas/Effect");

        public void SetActive(bool isActive) => Obj.SetActive(isActive);
    }

    protected override void OnUpdate()
    {
        // The step stays SHOW_HAPPY through the whole of Celebrate, so the backdrop keeps moving
        // during the member's greeting as well.
        if (m_MainExec == MainExec.SHOW_HAPPY)
            m_StoryBg.Update();
    }

    IEnumerator ShowHappyBirthday(int? backgroundId)
    {
        yield return BirthDayInit(backgroundId);
        yield return Wait.While(m_Reserve.Any);
        yield return null;

        yield return FadeIn();
        m_BirthdayEffect.SetActive(true);
        yield return BirthDayAnimation();
        // Card and effects go at once, while the backdrop stays visible for the fade.
        m_BirthdayWindow.SetActive(false);
        m_BirthdayEffect.SetActive(false);
        yield return FadeOut();
        ResetHappy();
    }

    void ResetHappy()
    {
        // Starts the animation and freezes it at its beginning; BirthDayAnimation lets it run by
        // setting the time scale to 1.
        m_BirthdayWindow.m_Happy.Play(0, CakeAnimation);
        m_BirthdayWindow.m_Happy.TimeScale = 0;
    }

    IEnumerator BirthDayInit(int? backgroundId)
    {
        IsSkipAnim = false;
        m_SchoolBGImage.Node.SetActive(true);
        m_BirthdayWindow.SetActive(true);
        m_BirthdayWindow.InitColorAlpha();
        if (backgroundId is { } id)
            yield return LoadBirthDayBackGround(id);
        int birthday = UserData.Get().birthday;
        // The birthday is one number, month times a hundred plus day: 1231 gives 12 and 31. A
        // birthday of 0 gives 0 and 0, which SetDateImage ignores.
        m_BirthdayWindow.SetDateImage(birthday / 100, birthday % 100);
        // In the yearly celebration m_First is true, so a tap stores false and nothing is skipped.
        m_BirthdayWindow.SetScreenButton(() => IsSkipAnim = !m_First);
    }

    IEnumerator LoadBirthDayBackGround(int imageId)
    {
        // The still picture is requested in any case. It remains the backdrop when no place
        // belongs to the image id; otherwise it is hidden once the story backdrop has loaded.
        LoadAddressableTexture(m_SvrAssetMgr, m_SchoolBGImage, Address.StoryBG(imageId));
        if (MasterData.Get().mStoryTalkBackGroundConstData.GetKeyFromImageId(imageId) is not { } place)
        {
            m_SchoolBGImage.Node.SetActive(true);
            yield break;
        }
        yield return m_StoryBg.Load(m_SvrAssetMgr, place);
        m_SchoolBGImage.Node.SetActive(false);
    }

    IEnumerator BirthDayAnimation()
    {
        m_BirthdayWindow.m_Happy.TimeScale = 1;
        Sound.Get().LoadAndPlaySe(Root.Get().m_HomeSvrAssetMgr, Sound.Se.LOGIN_BIRTHDAY);
        yield return WaitAnim(1);
        // The date is left transparent here, which does not show because the caller hides the card
        // next.
        if (IsSkipAnim)
            yield break;
        // The day's fade is passed false and runs to its end. A tap during it takes effect
        // afterwards: the month appears at once and the last wait is cut short.
        yield return m_BirthdayWindow.FadeInDay(false, DateFadeSpeed);
        yield return m_BirthdayWindow.FadeInMonth(IsSkipAnim, DateFadeSpeed);
        yield return WaitAnim(1.8f);
    }

    /// <summary>
    /// Hands over a delegate, not the flag's present value, so that a tap made during the wait is
    /// noticed.
    /// </summary>
    IEnumerator WaitAnim(float seconds) => Util.WaitForSeconds(seconds, () => !IsSkipAnim);
}
