namespace KelvApp.Tests;

public sealed class QuestAfterFriendOrderTests : ScreenTest
{
    const int OrderFriends = 20301;

    // Another player typed the name: wherever it shows, in the offer and in the answer, its tags are shown as typed.
    [Fact]
    public void ANameWithMarkupIsShownAsTyped()
    {
        const string Name = "</color><size=500>Mari</size>";
        var (screen, drive, offer) = OpenOfferTo(Name);
        Tap("申請する");
        StepUntil(() => Commands.Contains(OrderFriends));
        StepUntil(() => screen.Get("UICanvas/friend_Request_Complete").ActiveSelf);
        Step(App.StepsPerSecond);

        var shown = screen.Node.AllBelow<Text>().Where(text => text.Value.Contains("Mari")).ToList();
        Assert.Equal(2, shown.Count);
        Assert.All(shown, text => Assert.Equal(Name, text.PlainValue));
        Tap("OK");
        StepUntil(() => drive.IsDone);
    }

    // The offer answers from the moment it shows: an OK pressed while the window is still coming in sends the request.
    [Fact]
    public void AnOkPressedWhileTheOfferComesInSendsTheRequest()
    {
        var (screen, drive, offer) = OpenOfferTo("Marisol");
        Step(2);
        Assert.True(offer.Get<Animator>().NormalizedTime < 1, "the offer should still be coming in");
        var ok = App.Survey()
            .Last(seen => seen.Graphic.Node.Path.Contains("FriendApplicationDialog/Btn_OK"))
            .ScreenRect.Center;
        Input.Send(new InputEvent.PointerDown(ok));
        Step();
        Input.Send(new InputEvent.PointerUp(ok));

        StepUntil(() => Commands.Contains(OrderFriends));
        Tap("OK");
        StepUntil(() => drive.IsDone);
    }

    /// <summary>Opens the offer to befriend a supporter of the given name, once it shows.</summary>
    (QuestAfterFriendOrder screen, Routine drive, Node offer) OpenOfferTo(string name)
    {
        LoadTables(new() { ["csv/card"] = "card_id,chara_id,rarity,attr,melody,rhythm,harmony\n11,1,1,1,10,10,10" });
        var session = TemporaryData.Get();
        session.m_SelectSupportUser = new SupportUser(
            JSON2Object.loadJSON2Object($$"""{"name":"{{name}}","showID":"m-77","cdid":11,"lv":3,"isFriend":0}"""),
            0,
            false
        );
        (session.m_FrinedCnt, session.m_FrinedMax) = (4, 30);
        Serve(OrderFriends);

        var screen = CurrentScene.CreateSubScene<QuestAfterFriendOrder>();
        var drive = screen.StartRoutine(screen.Drive());
        var offer = screen.Get("UICanvas/FriendApplicationDialog");
        StepUntil(() => offer.ActiveSelf);
        return (screen, drive, offer);
    }
}
