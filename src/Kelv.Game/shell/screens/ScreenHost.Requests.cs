namespace KelvApp;

// The error steps here all end at the title: their caller never continues.
public abstract partial class ScreenHost
{
    /// <summary>Sends a request and hands the reply to <paramref name="read"/>, or leaves for the title when it failed.</summary>
    public IEnumerator Fetch(IEnumerator request, Action<JSON2Object>? read = null)
    {
        yield return request;
        var db = DBConnect.Get();
        if (db.IsCompleted)
            read?.Invoke(db.m_ResponseJson);
        else
            yield return ConnectErrorDialogStep(db);
    }

    /// <summary>Like <see cref="Fetch"/>, behind the connecting indicator.</summary>
    public IEnumerator FetchConnecting(IEnumerator request, Action<JSON2Object>? read = null) =>
        Fetch(Root.Get().Connecting(request), read);

    public IEnumerator GetStoryList() => Fetch(DBConnect.Get().GetStoryList(), UserData.Get().LoadStoryDB);

    public IEnumerator GetCardPanelList() =>
        Fetch(DBConnect.Get().GetCardPanelList(), UserData.Get().LoadCardPanelListDB);

    public IEnumerator GetGeneralCampaignList() =>
        Fetch(DBConnect.Get().GetGeneralCampaignList(), UserData.Get().LoadGeneralCampaignListDB);

    /// <summary>
    /// Reads the running campaigns again once they are due, under the connecting mark, and lets the screen redraw the
    /// marks that they set.
    /// </summary>
    public IEnumerator RefreshDueCampaigns(Action redraw)
    {
        if (!UserData.Get().m_NeedUpdateGeneralCampaign)
            yield break;
        Root.Get().SetConnectingEffect(true);
        yield return GetGeneralCampaignList();
        redraw();
        Root.Get().SetConnectingEffect(false);
    }

    public IEnumerator GetQuestInfo() => Fetch(DBConnect.Get().GetQuestList(), UserData.Get().LoadQuestListDB);

    public IEnumerator SetTutorialStep(int tutchn, int tutstep, bool completesTutorial = false)
    {
        yield return Fetch(DBConnect.Get().SetTutorialStep(tutchn, tutstep));
        if (completesTutorial)
            AppsFlyerManager.CompleteTutorial();
    }

    /// <summary>Moves the main tutorial on by one step, on the server and then here.</summary>
    private protected IEnumerator AdvanceTutorial(bool completesTutorial = false)
    {
        yield return SetTutorialStep(Tutorial.CHANNEL_MAIN, (int)UserData.Get().CheckTutorialNext(), completesTutorial);
        UserData.Get().TutorialNext();
    }

    /// <summary>Shows the outline of what is passed over, then has the server end the main tutorial.</summary>
    internal IEnumerator SkipMainTutorial()
    {
        yield return DriveSubScene<TutorialOutlineScene>();
        yield return FetchConnecting(
            DBConnect.Get().SkipTutorial((int)Tutorial.SkipType.SKIP_B),
            UserData.Get().LoadTutorialMainStepDB
        );
    }

    public IEnumerator ConnectErrorDialogStep(DBConnect db) => ConnectErrorDialogStep(db.CreateDialogText());

    public IEnumerator ConnectErrorDialogStep() => ConnectErrorDialogStep(ConstText.ConnectError());

    public IEnumerator ConnectTimeOutDialogStep() => ConnectErrorDialogStep(ConstText.TimeOut());

    public IEnumerator ConnectErrorDialogStep(ConstText.DialogText text) =>
        (this as SceneBase ?? SceneBase.m_CurrentScene!).TitleBackDialogStep(text);
}
