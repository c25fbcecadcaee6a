/*
 * Offers the first open survey on a home button, opens its page when the idle loop takes up the
 * tap, and afterwards fetches the surveys and presents again.
 */
namespace KelvApp;

public sealed partial class Mypage
{
    sealed record SurveyInfo(int id);

    List<SurveyInfo> m_SurveyInfo = [];
    int m_SelectSurveyID;

    IEnumerator CheckSurveyConnect()
    {
        yield return Fetch(Db.GetSurveyList(), reply =>
            m_SurveyInfo = [.. reply.objects("surveyList").Select(open => new SurveyInfo(open.getInt("id")))]
        );
        UpdateSurvey();
    }

    /// <summary>The button offers one survey at a time.</summary>
    void UpdateSurvey()
    {
        var button = home.Get("BottomRight/Survey/SurveyButton");
        // The button is also hidden while the survey master data is missing.
        if (m_SurveyInfo is not [{ id: var id }, ..] || masterData_.mSurveyManage is not { } surveys)
        {
            button.SetActive(false);
            return;
        }
        button.SetActive(true);
        // The tap only records the id and the wish; the idle loop runs SurveyStep with them.
        button.Get<QRWCommonButton>().SetOnClick(() => (m_SelectSurveyID, mypageExec_) = (id, MypageExec.SURVEY));
        var picture = button.Get<RawImage>("Button/Normal");
        // Cleared first, so that an earlier survey's banner does not stay up while the new one
        // loads or when there is none.
        picture.Texture = null;
        if (surveys.GetBannerName(id) is not "" and var banner)
            LoadAddressableTexture(m_HomeSvrAssetMgr, picture, banner);
    }

    IEnumerator SurveyStep(int id)
    {
        yield return Root.Get().Connecting(Db.StartSurvey(id));
        if (Db.IsCompleted)
        {
            yield return DriveSubScene<NoticeWebViewDialog>(page =>
                page.SetURL(Db.GetSurveyURL(id))
                    .SetTitle(STR_TABLE.HOME_WEBVIEW_HEADING_SURVEY)
                    .SetConfirm(
                        new(masterData_.mUtility.common_confirmation, masterData_.mUtility.confirm_questionnaire)
                    )
            );
        }

        // The reward for an answer comes as a present.
        Root.Get().SetConnectingEffect(true);
        // Runs even when the survey could not be started, so the button follows the server's
        // current list.
        yield return CheckSurveyConnect();
        yield return UpdatePresentBox();
        setNewMarkuio();
        HideConnecting();
    }
}
