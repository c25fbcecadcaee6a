namespace KelvApp;

public sealed partial class Mypage
{
    int m_SelectSurveyID;

    IEnumerator CheckSurveyConnect() => Fetch(Db.GetSurveyList(), reply => UpdateSurvey(reply.objects("surveyList").FirstOrDefault()?.getInt("id")));

    /// <param name="firstOpen">The button offers one survey at a time.</param>
    void UpdateSurvey(int? firstOpen)
    {
        var button = home.Get("BottomRight/Survey/SurveyButton");
        if (firstOpen is not { } id || master.mSurveyManage is not { } surveys)
        {
            button.SetActive(false);
            return;
        }
        button.SetActive(true);
        button.Get<QRWCommonButton>().SetOnClick(() => (m_SelectSurveyID, mypageExec_) = (id, MypageExec.SURVEY));
        var picture = button.Get<RawImage>("Button/Normal");
        picture.Texture = null;
        if (surveys.GetBannerName(id) is not "" and var banner)
            LoadAddressableTexture(Assets, picture, banner);
    }

    IEnumerator SurveyStep(int id)
    {
        yield return Root.Get().Connecting(Db.StartSurvey(id));
        if (Db.IsCompleted)
        {
            yield return DriveSubScene<NoticeWebViewDialog>(page =>
                page.SetURL(Db.GetSurveyURL(id))
                    .SetTitle(STR_TABLE.HOME_WEBVIEW_HEADING_SURVEY)
                    .SetConfirm(new(master.mUtility.common_confirmation, master.mUtility.confirm_questionnaire))
            );
        }

        // The reward for an answer comes as a present.
        Root.Get().SetConnectingEffect(true);
        yield return CheckSurveyConnect();
        yield return UpdatePresentBox();
        setNewMarkuio();
        HideConnecting();
    }
}
