namespace KelvApp.Tests;

public sealed class FormationLoopTests : ScreenTest
{
    const string OneCard = "card_id,chara_id,rarity,attr,melody,rhythm,harmony\n1,1,1,1,10,10,10";

    /// <summary>A player whose one deck holds their one card, as the editor needs to open.</summary>
    static void GiveOneCardDeck(params string[] utility)
    {
        SetUtility(["card_deck_max,1", .. utility]);
        Player.haveCard[1] = new HaveCard(1, 1);
        Player.m_BattleDecks.m_Deck = [new(0)];
        Player.GetBattleDeck().Fill([1]);
        Player.m_LastLoadAvatarDBDate = Util.JapaneseDate();
    }

    /// <summary>The member hub's editor over that deck, not yet driven.</summary>
    FormationEdit OpenHubEditor(params string[] utility)
    {
        LoadTables(new() { ["csv/card"] = OneCard });
        GiveOneCardDeck(utility);
        var editor = CurrentScene.CreateSubScene<FormationEdit>();
        editor.SetEditMode(FormationEdit.EditMode.CARD_MENU);
        return editor;
    }

    // The header hears the back key and its own back button too; the editor's cancel must still sound once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACancelFromTheBackKeyOrTheHeaderSoundsOnce(bool headerButton)
    {
        var editor = OpenHubEditor();
        Sound.Get().LoadSeRes(Sound.Se.CANCEL);
        editor.SetCommon(new Common(editor.Get("UICanvas")));
        var drive = editor.StartRoutine(editor.Drive());
        Step(App.StepsPerSecond * 2);
        Sound.Get().StopSe();

        if (headerButton)
        {
            var back = App.Survey().Last(seen => seen.Graphic.Node.Path.Contains("/BackButton")).ScreenRect.Center;
            Input.Send(new InputEvent.PointerDown(back));
            Step();
            Input.Send(new InputEvent.PointerUp(back));
            Step(2);
        }
        else
            PressBack();
        int sounding = Enumerable.Range(0, Sound.MAX_SE_CHANNEL).Count(Sound.Get().IsPlayingSeChannel);
        StepUntil(() => drive.IsDone);

        Assert.Equal(1, sounding);
    }

    // A cancelled recommendation closes its window at once; only a confirmed one plays the window out.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheRecommendationWindowPlaysOutOnlyWhenConfirmed(bool confirm, bool stillShownJustAfter)
    {
        var editor = OpenHubEditor("SYS_TXT_OK,OK");
        editor.StartRoutine(editor.Drive());
        Step(App.StepsPerSecond * 2);
        Tap("おまかせ");
        StepUntil(() => IsShown("おまかせ編成"));
        Step(App.StepsPerSecond);
        var window = editor.Get("DialogCanvas/RecommendFilter");

        if (confirm)
        {
            var ok = App.Survey()
                .Last(seen => seen.Graphic.Node.Path.Contains("RecommendFilter/Btn_OK"))
                .ScreenRect.Center;
            Input.Send(new InputEvent.PointerDown(ok));
            Step();
            Input.Send(new InputEvent.PointerUp(ok));
            Step(2);
        }
        else
            PressBack();

        Assert.Equal(stillShownJustAfter, window.ActiveSelf);
        StepUntil(() => !window.ActiveSelf);
    }

    // The deck window and the main window come in together; the recommendation windows follow, hidden, a frame on.
    [Fact]
    public void BothWindowsComeInOnTheSameFrame()
    {
        var editor = OpenHubEditor();
        var deck = editor.Get<Animator>("UICanvas/DeckWindow");
        var main = editor.Get<Animator>("UICanvas/Window");
        editor.StartRoutine(OnTheNextFrame(editor.Drive()));
        Step();
        Assert.Null(editor.Find("DialogCanvas/RecommendFilter"));
        Step(3);

        Assert.Equal(("In", "In"), (deck.State, main.State));
        Assert.Equal(deck.NormalizedTime * deck.Length, main.NormalizedTime * main.Length, 4);
        Assert.False(editor.Get("DialogCanvas/RecommendFilter").ActiveSelf);
    }

    /// <summary>Starts a screen's routine from within a frame, as its opener does.</summary>
    static IEnumerator OnTheNextFrame(IEnumerator steps)
    {
        yield return null;
        yield return steps;
    }

    // Before a quest the music's attribute glints from the moment the editor comes in, not only once it has settled.
    [Fact]
    public void TheQuestAttributeGlowsWhileTheEditorComesIn()
    {
        LoadTables(
            new()
            {
                ["csv/card"] = OneCard,
                ["csv/main_quest"] = "stage_id,type,event_id\n5,1,0",
                ["csv/main_quest_area"] = "quest_id,stage_id,area_id,stamina\n51,5,1,10",
            }
        );
        GiveOneCardDeck();
        Player.m_SelectQuest = 51;

        var editor = CurrentScene.CreateSubScene<FormationEdit>();
        editor.SetQuest(51);
        var glow = editor.Get("UICanvas/Window/Title/Attr/DetailAttr");
        var window = editor.Get<Animator>("UICanvas/Window");
        editor.StartRoutine(editor.Drive());
        Step(2);

        Assert.Equal(("In", false), (window.State, window.HasFinished));
        Assert.True(glow.ActiveInTree);
    }
}
