/*
 * Carries out what a login brings, in a fixed order: the bonus from the server, the birthday,
 * campaign stories and the monthly pass benefit. RecordLogin loads the saved login data first, the
 * steps after it change that data in memory, and SaveLogin writes it once the stories are over.
 * HideConnecting comes before each scene, because the connecting display may still be up from the
 * requests.
 */
namespace KelvApp;

public sealed partial class Mypage
{
    /// <summary>
    /// Birthdays are month * 100 + day, so 29 February is 2 * 100 + 29 = 229. In a common year such
    /// a birthday is compared as 301, which 1 March gives as 3 * 100 + 1.
    /// </summary>
    const int LeapDay = 229;
    const int FirstOfMarch = 301;

    /// <summary>Those born on a leap day celebrate on 1 March in other years.</summary>
    public static bool IsCheckBirthday()
    {
        var (today, birthday) = (Util.JapaneseDate(), UserData.Get().birthday);
        return today.Month * 100 + today.Day
            == (birthday == LeapDay && !Util.IsLeapYear(today.Year) ? FirstOfMarch : birthday);
    }

    IEnumerator LoginCheck()
    {
        Util.Tr("LoginCheck");
        var now = Util.JapaneseDate();
        RecordLogin(now);

        yield return Db.CheckLoginBonus(forceStepDays: DebugFlag.Value(DebugFlag.Type.EVERYTIME_LOGINBONUS) ? 1 : 0);
        if (!Db.IsCompleted)
        {
            Util.Tr("MYPAGE CHECK FAILED");
            yield return ConnectErrorDialogStep(Db);
        }
        ReadLoginBonuses(Db.m_ResponseJson, now);
        if (userData_.IsExistLoginBonus())
        {
            HideConnecting();
            yield return LoginBonusStep();
        }

        // The year is noted after the celebration, so a second login on the same birthday finds it
        // equal to now.Year and skips it.
        if (userData_.login.last_bthday_year < now.Year && IsCheckBirthday())
        {
            HideConnecting();
            yield return PlayerBirthdayStep(isFirst: true);
            userData_.login.last_bthday_year = now.Year;
        }
        yield return PlayCampaignStories();
        LocalSave.SaveLogin();
        yield return CheckMonthlyPassBenefit();
    }

    void RecordLogin(Date now)
    {
        LocalSave.LoadLogin();
        userData_.login.Clear();
        var previous = new Date(userData_.login.pre_login_date);
        Util.Tr($"PreLogin = {previous.ToFormattedString()} -> NowLogin = {now.ToFormattedString()}");
        // The year is compared as well, so a return in the same month of a later year still counts
        // as a new month. The old date must be read before it is overwritten below.
        if (previous.Year != now.Year || previous.Month != now.Month)
            userData_.login.is_disp_monthly_recom = true;
        userData_.login.pre_login_date = now.ToFormattedString();
    }

    void ReadLoginBonuses(JSON2Object reply, Date now)
    {
        foreach (var bonus in reply.objects("loginBonusList"))
        {
            userData_.login.set(bonus.getInt("id"), now.Day, now.Hour);
            userData_.AddLoginBonus(bonus.getInt("id"), bonus.getInt("day"), isNew: true);
        }
        foreach (var item in reply.objects("itemaddups"))
            userData_.SetTotalItem(item.getInt("id"), item.getInt("addup"));
        SendAchievement(reply);
        userData_.UpdateLoginBonusDB(reply);
    }

    IEnumerator PlayCampaignStories()
    {
        foreach (var campaign in masterData_.mCampaign?.GetCampaignType(MCampaign.CAMPAIGN_STORY) ?? [])
        {
            // The player must hold the campaign, and both its registration and login periods must
            // include now.
            bool isOffered =
                userData_.CheckCampaign(campaign.id) >= 0
                && campaign.IsNowWithinRegistDate()
                && campaign.IsNowWithinLoginDate();
            if (!isOffered || userData_.IsReadStory(campaign.val1, campaign.val2))
                continue;
            // playMypageBgm does not wait for its fade; without this pause the home music could
            // start over the story.
            yield return Wait.While(() => m_IsChangeBgm);
            yield return PlayStoryAtOnce(campaign.val1, campaign.val2);
        }
    }

    IEnumerator PlayStoryAtOnce(int type, int id)
    {
        // Not an iterator: this runs when the method is called, before the story's first step.
        HideConnecting();
        return StoryStepParam(type, id, new() { isReplayBgm = false });
    }

    IEnumerator CheckMonthlyPassBenefit()
    {
        // Only the first pass in the list is checked.
        if (masterData_.mPaymentSubscription.GetList() is not [var pass, ..])
            yield break;
        bool isGranted = false;
        yield return Fetch(Db.CheckSubscriptionLoginBenefit(pass.id), reply =>
        {
            userData_.LoadAddGiftsDB(reply);
            isGranted = true;
        });
        // The subscriptions are fetched again only when a reply has come and its gifts are loaded.
        if (isGranted)
            yield return userData_.nowSubscriptionList.Connect();
    }
}
