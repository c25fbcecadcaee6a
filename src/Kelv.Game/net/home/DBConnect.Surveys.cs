namespace KelvApp;

public sealed partial class DBConnect
{
    public sealed record Surveys(int survey_id, int enddt);

    public List<Surveys>? surveys { get; set; }

    public IEnumerator GetSurveyList() => Send(Prot.Get_SurveyList);

    public void ReceiveSurvey(JSON2Object json) =>
        surveys = Read(json, "surveyList", row => new Surveys(row.getInt("id"), row.getInt("enddt")));

    // Unsafe otherwise: the show id is public, so by it alone anyone could answer (and take the reward) as another player.
    string surveyKey = "";

    public IEnumerator StartSurvey(int id)
    {
        surveyKey = "";
        yield return Send(Prot.Start_Survey, ("id", id));
        if (IsCompleted)
            surveyKey = m_ResponseJson.getString("key");
    }

    public string GetSurveyURL(int id) =>
        $"{ConstData.webServer}html/survey.php?pl={PLATFORM}&showid={UserData.Get().m_ShowID}&sid={id}"
        + $"&key={Uri.EscapeDataString(surveyKey)}";
}
