namespace KelvApp;

// The concert picker: any concert of the table played in target mode, outside a quest.
public sealed partial class DebugMenu
{
    public enum ConcertEditExec
    {
        NONE,
        CLOSE,
        PLAY,
    }

    /// <summary>Handed to the concert; kept for the whole run, so a choice outlives the menu.</summary>
    static bool m_IsResultSkipCancel = true;

    Node m_ConcertEditObj = null!;

    static Node ConcertEditLayer() =>
        Kit.Group(
                "ConcertEdit",
                Kit.Backdrop("Dim"),
                Kit.Sheet(
                        "Window",
                        1040,
                        500,
                        Kit.Title("Title", "コンサートを選んで再生"),
                        Stepper("Num", 100),
                        Kit.Label("Name", size: 26).Sized(900, 48).At(0, 20),
                        CheckTile("ResuitMode", "リザルトのスキップを止める", 420).At(0, -70),
                        Kit.Button("PlayButton", "再生", ButtonLook.Primary).Sized(260, 64).At(0, -170)
                    )
                    .At(0, 20),
                ToolBack()
            )
            .Hidden();

    IEnumerator ConcertTestStep()
    {
        m_ConcertEditObj = Get("UICanvas/RectMask/ConcertEdit");
        m_ConcertEditObj.SetActive(true);
        var concerts = masterData_.mConcertMainChara.dict.OrderBy(pair => pair.Key).ToList();
        int index = 0;
        var exec = ConcertEditExec.NONE;
        var window = m_ConcertEditObj.Get("Window");
        var check = window.Get("ResuitMode/Box/Check");
        void Draw()
        {
            // A sample without concerts shows a dash and plays nothing: there is no row to take.
            bool has = concerts.Count > 0;
            window.Get<Text>("Num/Text").Value = has ? $"{concerts[index].Key}" : "-";
            window.Get<Text>("Name").Value = has ? concerts[index].Value.name : "コンサートがありません";
        }
        m_ConcertEditObj.Get<QRWCommonButton>("BackButton").SetOnClick(() => exec = ConcertEditExec.CLOSE);
        BindQuestSteppers(window, () => index, value => index = value, concerts.Count, Draw);
        window
            .Get<QRWCommonButton>("ResuitMode")
            .SetOnClick(() => check.SetActive(m_IsResultSkipCancel = !m_IsResultSkipCancel));
        window.Get<QRWCommonButton>("PlayButton").SetOnClick(() => exec = ConcertEditExec.PLAY);
        check.SetActive(m_IsResultSkipCancel);
        Draw();
        while (true)
        {
            if (exec == ConcertEditExec.CLOSE)
            {
                m_ConcertEditObj.SetActive(false);
                yield break;
            }
            if (exec == ConcertEditExec.PLAY && concerts.Count > 0)
                yield return PlayTargetConcert(concerts[index].Key, concerts[index].Value);
            exec = ConcertEditExec.NONE;
            yield return null;
        }
    }

    IEnumerator PlayTargetConcert(int concertId, MConcertMainChara.One concert)
    {
        if (
            masterData_.mMainQuestArea.dict.Values.FirstOrDefault(area =>
                area.area_type == AreaType.CONCERT && area.concert_id == concertId
            )
                is { } area
            && userData_.GetConcertDeck().EmptySlot(area.concert_member)
        )
            userData_.SetRecommendConcertDeck(area.concert_member, UserData.RecommendType.All, 0, 0, 0, 0, 0, 0);
        bool isReady = false;
        yield return DownloadAsset(Address.Label.Concert(concert.asset), () => isReady = true, check: true);
        if (!isReady)
            yield break;
        yield return Root.Get().TitleFadeOut(Root.FadeSeconds);
        var stage = CreateSubScene<Concert>();
        stage.SetTargetConcert(concertId, m_IsResultSkipCancel, isDebugMode: true);
        yield return stage.Drive();
        ReleaseSubScene(stage);
        if (Root.Get().IsFade())
            yield return Root.Get().FadeIn(Root.FadeSeconds);
    }
}
