/*
 * Sends the requests of the home screen, from its general data and menu status to login bonus,
 * campaigns and review.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    public IEnumerator GetHomeInfo() => Send(Prot.Get_HomeInfo);

    public IEnumerator GetMenuStatus() => Send(Prot.Menu_GetMenuStatus);

    public IEnumerator CheckLoginBonus(int forceStepDays) =>
        Send(Prot.LoginBonus_CheckLoginBonus, ("forceStepDays", forceStepDays));

    public IEnumerator GetGeneralCampaignList() => Send(Prot.Campaign_GetGeneralCampaignList);

    public IEnumerator GetReviewInfo() => Send(Prot.Review_GetReviewInfo);

    public IEnumerator SendReviewInfo(long svrUnixTime, int type)
    {
        var body = Body(("lastcalltm", svrUnixTime));
        // A type of 0 or below leaves the key out of the body altogether instead of sending 0.
        if (type > 0)
            body.putInt("type", type);
        return Send(Prot.Review_SetReviewInfo, body);
    }
}
