namespace KelvApp;

public sealed partial class DBConnect
{
    public sealed record Surveys(int survey_id, int enddt);

    public List<Surveys>? surveys { get; set; }

    public IEnumerator GetSurveyList() => Send(Prot.Get_SurveyList);

    public void ReceiveSurvey(JSON2Object json) =>
        surveys = Read(json, "surveyList", row => new Surveys(row.getInt("id"), row.getInt("enddt")));

    public IEnumerator StartSurvey(int id) => Send(Prot.Start_Survey, ("id", id));

    public string GetSurveyURL(int id) =>
        $"{ConstData.webServer}html/survey.php?pl={PLATFORM}&showid={UserData.Get().m_ShowID}&sid={id}";
}
