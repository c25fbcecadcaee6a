namespace KelvApp;

public sealed partial class PlayerBirthday
{
    const string Window = "BDCanvas3/chara_birthday";
    const string CakeAnimation = "spi_start";
    const float DateFadeSpeed = 3;

    bool IsSkipAnim;

    StoryBg m_StoryBg => field ??= new(Get("BgCanvas/StoryBG"));
    RawImage m_SchoolBGImage => Get<RawImage>("BgCanvas/BackImage");
    Node m_BirthdayEffect => Get("UICanvas/Effect");
    Skeleton m_Happy => Get<Skeleton>(Window + "/Birthday");
    Text m_Month => Get<Text>(Window + "/month");
    Text m_Day => Get<Text>(Window + "/day");

    protected override void OnUpdate() => m_StoryBg.Update();

    IEnumerator ShowHappyBirthday(int? backgroundId)
    {
        BirthDayInit();
        if (backgroundId is { } id)
            yield return LoadBirthDayBackGround(id);
        yield return Wait.While(m_Reserve.Any);
        yield return null;

        yield return Root.Get().FadeIn();
        m_BirthdayEffect.SetActive(true);
        yield return BirthDayAnimation();
        SetWindowActive(false);
        m_BirthdayEffect.SetActive(false);
        yield return Root.Get().FadeOut();
        ResetHappy();
    }

    void ResetHappy()
    {
        m_Happy.Play(0, CakeAnimation);
        m_Happy.TimeScale = 0;
    }

    void BirthDayInit()
    {
        int birthday = UserData.Get().birthday;
        IsSkipAnim = false;
        m_SchoolBGImage.Node.SetActive(true);
        SetWindowActive(true);
        (m_Month.Value, m_Day.Value) = ($"{birthday / 100}", $"{birthday % 100}");
        m_Month.Alpha = m_Day.Alpha = 0;
        Get<QRWCommonButton>("UICanvas/ScreenButton").SetOnClick(() => IsSkipAnim = !m_First);
    }

    void SetWindowActive(bool isActive)
    {
        foreach (string part in (string[])[Window, "BDCanvas1/moyou", "BDCanvas2/flag"])
            Get(part).SetActive(isActive);
    }

    IEnumerator LoadBirthDayBackGround(int imageId)
    {
        m_SchoolBGImage.Node.SetActive(true);
        LoadAddressableTexture(m_SvrAssetMgr, m_SchoolBGImage, Address.StoryBG(imageId));
        if (MasterData.Get().mStoryTalkBackGroundConstData.GetKeyFromImageId(imageId) is not { } place)
            yield break;
        yield return m_StoryBg.Load(m_SvrAssetMgr, place);
        m_SchoolBGImage.Node.SetActive(false);
    }

    IEnumerator BirthDayAnimation()
    {
        m_Happy.TimeScale = 1;
        Sound.Get().LoadAndPlaySe(Root.Get().m_HomeSvrAssetMgr, Sound.Se.LOGIN_BIRTHDAY);
        yield return WaitAnim(1);
        if (IsSkipAnim)
            yield break;
        yield return FadeInNumber(m_Day);
        yield return FadeInNumber(m_Month);
        yield return WaitAnim(1.8f);
    }

    IEnumerator FadeInNumber(Text number)
    {
        for (float alpha = 0; alpha < 1 && !IsSkipAnim; alpha += App.Time.DeltaTime * DateFadeSpeed)
        {
            number.Alpha = alpha;
            yield return null;
        }
        number.Alpha = 1;
    }

    IEnumerator WaitAnim(float seconds) => Util.WaitForSeconds(seconds, () => !IsSkipAnim);
}
