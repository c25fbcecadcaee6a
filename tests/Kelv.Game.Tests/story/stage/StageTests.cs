/*
 * Checks how the stage's managers place, move, fade and clear portraits, mini characters, stills,
 * backgrounds, filters and name plates. The constructor parks a script on a page, so a test can
 * issue commands to the managers through Runner and then advance the frames itself with Step or
 * StepUntil. Results are read back from manager state or from nodes looked up by path. Portrait
 * tests share Add, which queues a request, and Finish, which brings the queue to its end at a
 * chosen pace. Sprites and effect templates have to be requested and given some frames before a
 * command shows them.
 */
namespace KelvApp.Tests;

/// <summary>Drives the stage's managers directly, while a script waits on its only page.</summary>
public sealed class StageTests : ScriptTest
{
    /// <summary>
    /// Two seconds of frames, which the tests use as enough for a queued change to play out. Waits
    /// that must catch a change halfway use smaller counts or StepUntil instead.
    /// </summary>
    const int Settle = 2 * App.StepsPerSecond;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own freshly started
    /// script. Waiting for the page matters: from then on the script issues nothing more, and only
    /// the test's own commands alter the stage. Tests that need a script of their own call Start
    /// again.
    /// </summary>
    public StageTests()
    {
        Start("待つ▼");
        WaitForPage();
    }

    SubEvent.StoryCharacterManager Portraits => Runner.charaManager_;

    /// <summary>
    /// Each step is "+character[@position]", several joined by commas for one batch, or "!talker"; the result lists
    /// "character@x".
    /// </summary>
    static readonly (string Steps, string Places)[] Stagings =
    [
        ("+1", "1@0"),
        ("+1 +2", "1@-300 2@297"),
        ("+1 +2 +3", "2@297 3@-300"),
        ("+1 +2 !1 +3", "1@-300 3@297"),
        ("+1@22 +2@21 +3@22", "2@-300 3@297"),
        ("+1@21 +1@22", "1@297"),
        ("+1@11 +2@22", "1@-300 2@297"),
        ("+1 +2 +3@11", "2@297 3@-300"),
        ("+1@31,+2", "1@-300 2@297"),
    ];

    /// <summary>
    /// How a batch of portrait requests is brought to its end; Finish gives each value its meaning.
    /// Adding a value here also adds a run of every staging, since the data method enumerates the
    /// enum.
    /// </summary>
    public enum Pace
    {
        Played,
        Forced,
        ForcedMidway,
        Skipped,
    }

    /// <summary>
    /// Crosses each staging with each pace, so nine stagings at four paces give 36 cases. The
    /// expected places do not depend on the pace, which is the rule under test.
    /// </summary>
    public static TheoryData<string, string, Pace> StagingsAtEveryPace()
    {
        var data = new TheoryData<string, string, Pace>();
        foreach (var (steps, places) in Stagings)
        foreach (var pace in Enum.GetValues<Pace>())
            data.Add(steps, places, pace);
        return data;
    }

    [Theory]
    [MemberData(nameof(StagingsAtEveryPace))]
    public void PortraitsTakeTheSamePlacesAtAnyPace(string steps, string places, Pace pace) =>
        Assert.Equal(places, Stage(steps, pace));

    /// <summary>A skipped batch that outnumbers the formation lays the stage out afresh, even with places named.</summary>
    [Theory]
    [InlineData(Pace.Skipped, "2@0 3@-350 4@350")]
    [InlineData(Pace.Forced, "2@297 3@-300 4@0")]
    [InlineData(Pace.Played, "2@297 3@-300 4@0")]
    public void AThirdJoiningAPairWithAPlaceNamedInTheBatchStandsAsItsPaceLaysOut(Pace pace, string places)
    {
        // With room for three, the pair plus the batch of 3 and 4 makes four, so one has to go,
        // and 1 is the one in all the cases. Skipping spreads the three evenly at -350, 0 and 350,
        // while the other paces keep 2 and 3 on the pair's places and put 4 in the middle.
        Portraits.max_chara_num_now = 3;
        Assert.Equal(places, Stage("+1@21 +2@22 +3@21,+4", pace));
    }

    /// <summary>
    /// Runs the steps one after another, finishing each at the given pace before the next begins,
    /// then reports who stands where. Requests joined by commas are added together and finished
    /// once, which is what makes them a batch.
    /// </summary>
    string Stage(string steps, Pace pace)
    {
        foreach (string step in steps.Split(' '))
        {
            // The list pattern matches a step that begins with "!" and binds the rest as the
            // talker. Anything else is a batch: int.Parse accepts the leading plus sign, so
            // "+3@21" becomes character 3 at "21", and a request without "@" passes null as its
            // position.
            if (step is ['!', .. var talker])
                Portraits.SetTalkChara(talker);
            else
                foreach (string[] request in step.Split(',').Select(request => request.Split('@')))
                    Add(int.Parse(request[0]), request.ElementAtOrDefault(1));
            Finish(pace);
        }
        // Forced completion runs no frame of its own, so one more is stepped before the stage is
        // read.
        Step();
        // Asks for characters 1 to 4 by number and drops the nulls of those who are not standing.
        // A staging that used a character above 4 would need a wider range here.
        var standing = Enumerable.Range(1, 4).Select(Portraits.GetChara).OfType<StoryCharacter>().ToList();
        // Whatever the pace, nobody may be left partly faded. Checking this here covers each test
        // that goes through Stage.
        Assert.All(standing, slot => Assert.Equal(1, slot.backColor.A));
        return string.Join(' ', standing.Select(slot => $"{slot.charaID_}@{slot.GetPos().X}"));
    }

    /// <summary>With no one laid out afresh, the newcomer keeps the front that it came in at, ahead of the talker.</summary>
    [Theory]
    [InlineData(Pace.Forced)]
    [InlineData(Pace.Skipped)]
    public void ANewcomerCompletedAtOnceInAFreePlaceStandsInFront(Pace pace)
    {
        // Three places are open and the first two are filled and settled, so 3 enters at "33"
        // without displacing anyone or forcing a new layout.
        Portraits.max_chara_num_now = 3;
        Add(1, "31");
        Add(2, "32");
        Step(Settle);
        // Making 1 the talker gives the newcomer a rival for the front; otherwise the order of
        // arrival alone could explain the result.
        Portraits.SetTalkChara("1");
        Add(3, "33");
        Finish(pace);
        Step();

        var standing = new[] { 1, 2, 3 }.Select(id => Portraits.GetChara(id)!).ToList();
        // A smaller Z is nearer the viewer, so the front portrait is the one with the least Z. It
        // has to be 3, and it has to hold the highest layer order too, so that both ways of
        // sorting agree.
        var front = standing.MinBy(slot => slot.GetPos().Z)!;
        Assert.Equal((3, standing.Max(slot => slot.orderInLayer_)), (front.charaID_, front.orderInLayer_));
        Assert.Equal(350, front.GetPos().X);
    }

    /// <summary>A free point is read from a text that is not a number alone; "-1" places without giving one.</summary>
    [Theory]
    [InlineData("100 20", 100, -40)]
    [InlineData("-120.5", -120.5f, -60)]
    [InlineData("-1", 0, 0)]
    public void APortraitWithoutAPlaceStandsAtItsFreePoint(string position, float x, float y)
    {
        // The expected heights count from -60: a second number of 20 gives -40, and leaving it out
        // gives -60 itself. "-1" ends at the origin instead. In each case posNo_ is -1, so the
        // portrait occupies no numbered place.
        Add(1, position);
        Step(Settle);
        var portrait = Portraits.GetChara(1)!;
        Assert.Equal((new Vector2(x, y), -1), (portrait.GetPos().AsVector2(), (int)portrait.posNo_));
    }

    /// <summary>
    /// Ends the pending portrait work. Forced returns without stepping a frame, so callers step
    /// once before they read positions. ForcedMidway lets four frames pass first, so that
    /// completion meets a change already under way.
    /// </summary>
    void Finish(Pace pace)
    {
        switch (pace)
        {
            case Pace.Played:
                Step(Settle);
                break;
            case Pace.Forced:
                Portraits.CompulsionStackProc();
                break;
            case Pace.ForcedMidway:
                Step(4);
                Portraits.CompulsionStackProc();
                break;
            case Pace.Skipped:
                // Skip is on for just two frames and then off again, so that the next request of a
                // staging starts under normal conditions and is skipped in its own turn.
                Condition.SetSkip(true, false);
                Step(2);
                Condition.SetSkip(false, false);
                break;
        }
    }

    [Fact]
    public void ASwapCompletedAtOnceKeepsBothCharacters()
    {
        Add(1, "21");
        Add(2, "22");
        Step(Settle);
        // Both requests are queued before either runs: 3 takes the place of 1 while 1 takes the
        // place of 2. Handing over the left place must not remove 1, who is still wanted on the
        // right; only 2 leaves.
        Add(3, "21");
        Add(1, "22");
        Portraits.CompulsionStackProc();
        Step();

        var standing = Enumerable.Range(1, 3).Select(Portraits.GetChara).OfType<StoryCharacter>();
        Assert.Equal("1@297 3@-300", string.Join(' ', standing.Select(slot => $"{slot.charaID_}@{slot.GetPos().X}")));
    }

    [Fact]
    public void ARearrangementCompletedAtOnceAfterItsFadeBeganLeavesEveryoneShown()
    {
        Add(1, "21");
        Add(2, "22");
        Step(Settle);
        // The sort begins a fade of the standing portraits, and four frames later it is cut short.
        // Completion therefore has to restore full alpha as well as the places, or both would stay
        // half transparent.
        Portraits.RequestSort(2);
        Step(4);
        Portraits.CompulsionStackProc();
        Step(Settle);

        var standing = new[] { 1, 2 }.Select(id => Portraits.GetChara(id)!);
        Assert.Equal([(-300f, 1f), (297f, 1f)], standing.Select(slot => (slot.GetPos().X, slot.backColor.A)));
    }

    [Fact]
    public void APerformerGoesOnMovingUntilTheFlashHasCoveredIt()
    {
        var performer = Runner.conWUManager_;
        var picture = Runner.Get("CharaCanvas2/RectConWu/ConWu");
        performer.CommandDisp("performer", "なし", null);
        Step(3);
        // The move is still running when the second display command starts its white flash. Were
        // the move dropped at that moment, x would stay near the recorded value, so the test asks
        // for more than 30 units of further travel.
        performer.CommandMove("300 0", "1");
        Step(10);
        float x = picture.AnchoredPosition.X;
        performer.CommandDisp("performer", "ホワイト", null);
        Step(10);

        Assert.True(picture.AnchoredPosition.X > x + 30, $"{x} to {picture.AnchoredPosition.X}");
    }

    [Fact]
    public void APerformerCoveredInBlackClearsInBlackAndAnUnknownEraseLeavesThemShown()
    {
        var performer = Runner.conWUManager_;
        var filter = Runner.Get<Graphic>("CharaCanvas2/RectConWu/ConWu/Filter");
        performer.CommandDisp("performer", "ブラック", null);
        // One and a third seconds in, the black cover is part of the way through clearing. The
        // colour is compared with its alpha forced to 1, so that only black itself is tested
        // there, and the real alpha is checked separately to lie strictly between 0 and 1.
        Step(App.StepsPerSecond + App.StepsPerSecond / 3);
        Assert.Equal((Color.Black.WithAlpha(1), true), (filter.Color.WithAlpha(1), filter.Alpha is > 0 and < 1));

        Step(Settle);
        // An effect word that the command does not know must not count as an erase: the
        // performer's node stays active after the full wait.
        performer.CommandErase("まぼろし");
        Step(Settle);
        Assert.True(Runner.Get("CharaCanvas2/RectConWu/ConWu").ActiveSelf);
    }

    [Fact]
    public void AMoveOntoSomeonesPlacePushesThemOff()
    {
        Add(1, "21");
        Add(2, "22");
        // The eyes are closed while the portrait is still coming in, and the setting has to
        // survive until it has settled.
        Portraits.SetCloseEye(1);
        Step(Settle);
        Assert.Equal(StoryCharacter.EYE_TYPE_CLOSE, Portraits.GetChara(1)!.eyeSetType_);
        Assert.False(Portraits.SetCenterMove(null));

        // Character 1 goes from the left to place 22, where 2 stands. The out value names the one
        // who has to give way, here 2, and 1 ends at 297.
        Portraits.SetCharaMove("1", out int pushedOff, null, "22", null, null, null, isSkip: false);
        Step(Settle);
        Assert.Equal((2, 297f), (pushedOff, Portraits.GetChara(1)!.GetPos().X));
    }

    [Theory]
    [InlineData("12 y")]
    [InlineData("left right")]
    public void AMoveToAPointThatIsNotTwoNumbersMovesNobody(string position)
    {
        // One case has a single readable number and the other has none. Neither may move the
        // portrait even partly, so the whole position is compared with the one taken before.
        Add(1, "21");
        Step(Settle);
        var before = Portraits.GetChara(1)!.GetPos();

        // The call still returns 1 for the named character although nothing moves. With isSkip
        // set, a position that was accepted would have been taken up without a walk.
        Assert.Equal(1, Portraits.SetCharaMove("1", out _, null, position, null, null, null, isSkip: true));
        Step(Settle);
        Assert.Equal(before, Portraits.GetChara(1)!.GetPos());
    }

    [Fact]
    public void ACharacterInTwoPortraitsTalksHopsBlinksAndShowsIconsInBoth()
    {
        Add(1, "21");
        Add(2, "22");
        Step(Settle);
        var second = Portraits.GetChara(2)!;
        // Gives the second portrait a face of character 1, so two portraits now show the same
        // character. The slot is fetched while it can still be found as 2, and the array keeps
        // both references, because a lookup by number returns a single portrait.
        second.SetNewFace(StoryCharacter.GetWuID(0, 1, 1, 0, 0));
        var both = new[] { Portraits.GetChara(1)!, second };
        // A recognisable number: marking a talker copies the runner's procID_ into the portrait,
        // so finding 40 in both slots shows that both were marked by this very call.
        Runner.procID_ = 40;

        Portraits.SetTalkChara("1");
        Portraits.SetCloseEye(1);
        Assert.True(Portraits.SetCharaJump("1", null, null, null, null));
        Assert.True(Portraits.SetCharaEmocon("1", "1"));

        Assert.All(both, slot =>
            Assert.Equal(
                (40, StoryCharacter.EYE_TYPE_CLOSE, true, true),
                (slot.talkerProcNo_, slot.eyeSetType_, slot.jumpFlag_, slot.emocon_ is not null)
            )
        );
    }

    // The safe area is the whole screen: each image draws a point short of its panel's sides.
    [Theory]
    [InlineData("MessageWindow", 1)]
    [InlineData("NarrationWindow", 0)]
    public void TheMessagePanelsImagesReachForTheScreensEdges(string window, float lower)
    {
        // With lower at 1 the image hangs one point below its panel, and with 0 it ends level with
        // it. The top is level in both cases.
        var image = Runner.Get($"FrontCanvas/safe_area/BottomMiddle/{window}/MessagePanel/Image");
        Assert.Equal((new Vector2(1, -lower), new Vector2(-1, 0)), (image.OffsetMin, image.OffsetMax));
    }

    [Theory]
    [InlineData("DialogCanvas/dialog/MiddleMiddle/BalloonWindow/NextIcon/Mark")]
    [InlineData("FrontCanvas/RectMask/HelpWindow/MessagePanel/NextIcon/Mark")]
    public void TheMarkOfABalloonOrAHelpBreathesWhereItStands(string mark)
    {
        // Both windows are opened in each case, so one body serves whichever mark the case names.
        Runner.balloonWindowManager_.SetText("わっ", "0 0", "4", "1");
        Runner.helpWindowManager_.Set("題", "ひとこと", null);
        Step(Settle);
        var image = Runner.Get<Image>(mark);
        var seen = new List<(float Alpha, Vector2 Place)>();
        // Samples one second frame by frame, reading before each step, so that the first look is
        // the settled state.
        for (int i = 0; i < App.StepsPerSecond; i++, Step())
            seen.Add((image.Alpha, image.Node.AnchoredPosition));

        // The alpha swings between 95/255 (about 0.37) and 215/255 (about 0.84), with a little
        // slack for rounding. The next check wants over 80 percent of that span of 120/255, so
        // more than 0.376, which a mark that hardly changes would not reach. The last one rules
        // out any bobbing.
        Assert.All(seen, look => Assert.InRange(look.Alpha, 95 / 255f - 1e-4f, 215 / 255f + 1e-4f));
        Assert.True(seen.Max(look => look.Alpha) - seen.Min(look => look.Alpha) > 0.8f * 120 / 255);
        Assert.Single(seen.Select(look => look.Place).Distinct());
    }

    [Fact]
    public void AHelpPageSetsItsMessageFromTheBoxsEdgeAndOnlyItsTitleToTheRight()
    {
        Runner.helpWindowManager_.Set("あるきかた", "ひとこと", null);
        Step();
        var panel = Runner.Get("FrontCanvas/RectMask/HelpWindow/MessagePanel");
        Assert.Equal((new Vector2(750, 500), Vector2.Zero), (panel.Size, panel.AnchoredPosition));

        // Where a graphic of the node, or of the letters within it, begins and ends across the screen.
        (float, float) Across(Node node, bool within)
        {
            // Takes what is really drawn on the screen instead of the layout's own figures. With
            // within false only the node's own graphic counts, and with true the letters below it.
            // If nothing is drawn, Min throws on the empty list and the test fails.
            var seen = App.Survey()
                .Where(seen => within ? seen.Graphic.Node.IsWithin(node) : seen.Graphic.Node == node)
                .Select(seen => seen.ScreenRect)
                .ToList();
            return (seen.Min(rect => rect.X), seen.Max(rect => rect.XMax));
        }
        var (boxLeft, _) = Across(panel, within: false);
        var (_, titleRight) = Across(panel.Get("TitlePanel"), within: false);
        // The last argument is a precision of one decimal place. The message's letters begin at
        // the box's left edge, while the title's letters end 20 short of the right edge of their
        // panel.
        Assert.Equal(boxLeft, Across(panel.Get("TextMessage"), within: true).Item1, 1);
        Assert.Equal(titleRight - 20, Across(panel.Get("TitlePanel/TextMessage"), within: true).Item2, 1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void EveryMoveArrivesWhateverItsTimeOrSpeed(int pace)
    {
        // The sprite has to be loaded before it is shown, hence the request and the wait ahead of
        // the display command.
        Host.svrAssetManager_.RequestSprite("con_wu_001");
        Step(Settle);
        Runner.miniStillManager_.CommandDispMiniStill("con_wu_001", 0, "なし", null, null, null);
        Runner.conWUManager_.CommandDisp("con_wu_001", "なし", null);
        Step(5);
        // The same value, 0 or -1, goes to three managers, one of which takes it as text. A time
        // or speed that is not positive must neither divide by zero nor leave a move that never
        // ends.
        Runner.miniStillManager_.CommandMoveMiniStill(0, "60 30", pace);
        Runner.conWUManager_.CommandMove("100 -20", $"{pace}");
        Runner.backGroundManager_.CommandMoveBackGround(10, 20, pace);
        Step(Settle);

        Assert.False(Runner.miniStillManager_.GetProc());
        // Mini stills and performers take y downwards, so it comes out with its sign turned: "60
        // 30" ends at (60, -30). The performer also stands one unit to the right of what was
        // asked, so 100 becomes 101. The background keeps its y as given.
        Assert.Equal(new(60, -30), Runner.Get("MiniStillCanvas/RectMask/MiniStill_1").AnchoredPosition);
        Assert.Equal(new(101, 20), Runner.Get("CharaCanvas2/RectConWu/ConWu").AnchoredPosition);
        Assert.Equal(new(10, 20), Runner.Get("BackCanvas/RectMask/BG1").AnchoredPosition);
    }

    [Fact]
    public void AMiniStillWithAnUnknownEffectHoldsItsLayerEmptyUntilErased()
    {
        Host.svrAssetManager_.RequestSprite("con_wu_001");
        Step(Settle);
        var stills = Runner.miniStillManager_;
        // The unknown effect puts up no texture but still claims the first layer, so the picture
        // for slot 1 lands on the second.
        stills.CommandDispMiniStill("con_wu_001", 0, "ぐるぐる", null, null, null);
        stills.CommandDispMiniStill("con_wu_001", 1, "なし", null, null, null);
        Step(Settle);
        Assert.Null(Runner.Get<RawImage>("MiniStillCanvas/RectMask/MiniStill_1").Texture);
        Assert.NotNull(Runner.Get<RawImage>("MiniStillCanvas/RectMask/MiniStill_2").Texture);

        stills.CommandEraseMiniStill(0, "なし");
        Step(Settle);
        // After the erase the first layer is free again, and a known effect can fill it.
        stills.CommandDispMiniStill("con_wu_001", 0, "なし", null, null, null);
        Step(Settle);
        Assert.NotNull(Runner.Get<RawImage>("MiniStillCanvas/RectMask/MiniStill_1").Texture);
    }

    /// <summary>A picture shown with an effect that scripts do not know leaves two layers on one slot.</summary>
    [Fact]
    public void APictureShownOnASlotClearsEveryLayerOnIt()
    {
        Host.svrAssetManager_.RequestSprite("con_wu_001");
        Step(Settle);
        var stills = Runner.miniStillManager_;
        // The first picture takes layer 1, the unknown effect claims layer 2 while showing
        // nothing, and the last picture goes to layer 3. All of them belong to slot 0, so a single
        // erase has to find and clear each one.
        foreach (string effect in new[] { "なし", "ぐるぐる", "なし" })
        {
            stills.CommandDispMiniStill("con_wu_001", 0, effect, null, null, null);
            Step(Settle);
        }
        Assert.NotNull(MiniStill("MiniStillCanvas", 3).Texture);

        stills.CommandEraseMiniStill(0, "なし");
        Step(Settle);
        Assert.All(Enumerable.Range(1, 4), number => Assert.Null(MiniStill("MiniStillCanvas", number).Texture));
    }

    /// <summary>Of the layers on one slot, an erase takes the first in front, and a move the last behind.</summary>
    [Fact]
    public void AnEraseTakesTheFrontLayerOfASlotAndAMoveTheLastBackOne()
    {
        Host.svrAssetManager_.RequestSprite("con_wu_001");
        Step(Settle);
        var stills = Runner.miniStillManager_;
        // Builds three layers on slot 0: the visible picture and then an empty layer on the back
        // canvas, and another empty one in front. Only the first has a texture, which lets the
        // test tell by it which layer a command chose.
        stills.CommandDispMiniStill("con_wu_001", 0, "なし", "ワールド中央", null, null);
        stills.CommandDispMiniStill("con_wu_001", 0, "ぐるぐる", "ワールド中央", null, null);
        stills.CommandDispMiniStill("con_wu_001", 0, "ぐるぐる", null, null, null);
        Step(Settle);
        var shown = MiniStill("BackStillCanvas", 1);
        var place = shown.Node.AnchoredPosition;

        // The move goes to the last layer of the back canvas, the empty one, so the visible
        // picture stays put. The first erase then takes the empty layer in front, and the second
        // reaches the visible picture.
        stills.CommandMoveMiniStill(0, "60 30", 0);
        Step(Settle);
        Assert.Equal(place, shown.Node.AnchoredPosition);
        stills.CommandEraseMiniStill(0, "なし");
        Step(Settle);
        Assert.NotNull(shown.Texture);
        stills.CommandEraseMiniStill(0, "なし");
        Step(Settle);
        Assert.Null(shown.Texture);
    }

    /// <summary>
    /// The number is that of a layer on the canvas and counts from 1, while the commands take slots
    /// that count from 0. The two can differ, since one slot may own several layers.
    /// </summary>
    RawImage MiniStill(string canvas, int number) => Runner.Get<RawImage>($"{canvas}/RectMask/MiniStill_{number}");

    [Fact]
    public void AMiniStillErasedWithAnUnknownEffectStaysOnItsSlot()
    {
        Host.svrAssetManager_.RequestSprite("con_wu_001");
        Step(Settle);
        var stills = Runner.miniStillManager_;
        stills.CommandDispMiniStill("con_wu_001", 0, "なし", null, null, null);
        // An erase with an unknown effect leaves the picture and its claim on the slot alone, so
        // the later erase with a known effect still finds it.
        stills.CommandEraseMiniStill(0, "ぐるぐる");
        Step(Settle);
        Assert.NotNull(MiniStill("MiniStillCanvas", 1).Texture);
        stills.CommandEraseMiniStill(0, "なし");
        Step(Settle);
        Assert.Null(MiniStill("MiniStillCanvas", 1).Texture);
    }

    [Fact]
    public void BehindAFlashTheScriptGoesOnOnceTheStillHasChanged()
    {
        var stills = Runner.stillManager_;
        stills.CommandDispStill("なし", "ホワイト", null, null);
        // The script is let go as soon as the still has changed behind the white cover, which is
        // earlier than the end of the flash.
        StepUntil(() => !stills.ShouldWaitStillOperation());
        // A still without a number is nothing to wait for, though the flash still clears.
        stills.CommandDispStill(null, "ホワイト", null, null);
        // The two questions part here: GetProc stays true while the flash is still clearing, but
        // the script has nothing to wait for. Only when GetProc turns false is the filter's node
        // switched off.
        Assert.True(stills.GetProc());
        Assert.False(stills.ShouldWaitStillOperation());
        Assert.Equal(Color.White, Runner.Get<Image>("StillCanvas/RectMask/StillFilter").Color);
        Assert.NotNull(Runner.Get<RawImage>("StillCanvas/RectMask/Still_Back").Texture);
        StepUntil(() => !stills.GetProc());
        Assert.False(Runner.Get("StillCanvas/RectMask/StillFilter").ActiveSelf);
    }

    [Fact]
    public void ErasingAllEffectsLeavesTheLastSlotPlayingAndATransitionMovesOnlyWhileItIsWaitedFor()
    {
        Runner.m_SoundSvrAssetMgr.RequestTemplate("ef_snow");
        Step(2);
        // Slots 0 and 3 are filled so that clearing all can be seen to spare the last one. A place
        // such as "30 40 -5" becomes (30, -40) at depth -5.
        Runner.loopEffectManager_.CommandDispLoopEffect("ef_snow", 0, null, "30 40 -5");
        Runner.loopEffectManager_.CommandDispLoopEffect("ef_snow", 3, null, "10 20 -5");
        var layer = Runner.Get("MiddleEffectShrinkCanvas/RectMask");
        Assert.Equal([new(30, -40), new(10, -20)], layer.Children.Select(effect => effect.AnchoredPosition));
        // The script's depth sorts effects that share a canvas.
        Assert.All(layer.Children, effect => Assert.Equal(-5, effect.LocalPosition.Z));

        Runner.loopEffectManager_.CommandEraseLoopEffectAll();
        var (filters, sheet) = (Runner.screenFilterManager_, Runner.Get<Image>("FilterCanvas/RectMask/ScreenFilter"));
        filters.CommandScreenTransition("ブラックアウト");
        // Nobody asks whether the transition is over during these frames, so it stays at alpha 0
        // for the whole wait. The question itself is what advances it.
        Step(Settle);
        Assert.Equal(new(10, -20), layer.Children.Single().AnchoredPosition);
        Assert.Equal(0, sheet.Alpha);
        // Asked past its end, it puts the sheet at full black and is over.
        Assert.False(filters.ShouldWaitScreenTrasition());
        Assert.Equal(Color.Black, sheet.Color);
    }

    [Fact]
    public void HighSpeedAutoHurriesAScreenTransitionAsItDoesTheFade()
    {
        Condition.SetHighSpeedAuto(true);
        var filters = Runner.screenFilterManager_;
        filters.CommandScreenTransition("遅ブラックアウト");
        int frames = 0;
        // The loop has to ask on each frame, because asking is what moves the transition on. Even
        // the slow blackout must be over within three frames in high-speed auto.
        for (; filters.ShouldWaitScreenTrasition(); frames++)
            Step();
        Assert.InRange(frames, 1, 3);
        Assert.Equal(1, Runner.Get<Image>("FilterCanvas/RectMask/ScreenFilter").Alpha);
    }

    /// <summary>A background removed from the stage fades out in white, whatever brightness it was shown with.</summary>
    [Fact]
    public void ARemovedBackgroundFadesOutUndimmed()
    {
        var backgrounds = Runner.backGroundManager_;
        backgrounds.CommandDispBackGround("1", "なし", "FF808080", -1, 0, 0, isMC: false);
        Step(Settle);
        var picture = Runner.Get<Image>("BackCanvas/RectMask/BG1/BG/BackGround");
        // Hexadecimal 80 is 128, and 128 / 255 is about 0.502, so the picture is first shown
        // dimmed to half brightness.
        Assert.Equal(0.502f, picture.Color.R, 0.01f);
        backgrounds.CommandDelBackGround("オーバーラップ");
        // Five frames catch the fade on its way: the colour is already full white while the alpha
        // is still strictly between 0 and 1.
        Step(5);
        Assert.Equal((1f, 1f, 1f), (picture.Color.R, picture.Color.G, picture.Color.B));
        Assert.InRange(picture.Color.A, 0.01f, 0.99f);
    }

    /// <summary>A talk background whose frame is missing is not shown, and the one before it still gives way.</summary>
    [Fact]
    public void ABackgroundThatCannotBeSetStillTakesTheOldOneAway()
    {
        // The table is replaced before the first display command so that both ids are looked up in
        // these rows. Row 1 can be shown; row 2 asks for frame 98, which cannot be loaded.
        Master.mStoryTalkBackGroundConstData = MStoryTalkBackGroundConstData.Create(
            Csv("id,image_id,frame_id", "1,-1,0", "2,-1,98")
        );
        var backgrounds = Runner.backGroundManager_;
        backgrounds.CommandDispBackGround("1", "なし", null, -1, 0, 0, isMC: false);
        Step(Settle);
        var old = Runner.Get("BackCanvas/RectMask/BG1/BG");
        Assert.True(old.ActiveInTree);
        backgrounds.CommandDispBackGround("2", "なし", null, -1, 0, 0, isMC: false);
        Step(Settle);
        // Three things must be hidden: the new layer that could not be set, the old picture, and
        // the old picture's frame, which has a node of its own beside it.
        Assert.False(Runner.Get("BackCanvas/RectMask/BG2/BG").ActiveInTree);
        Assert.False(old.ActiveInTree);
        Assert.False(Runner.Get("BackCanvas/RectMask/BG1/BackGround_Additive").ActiveInTree);
    }

    /// <summary>
    /// A layer used again stays where a move left it, and loses the frame of its last talk background, which a
    /// mini-character background would otherwise show.
    /// </summary>
    [Fact]
    public void AReusedLayerKeepsItsPlaceAndLosesItsOldFrame()
    {
        // Row 1 has a frame and row 2 has none. Displays alternate between layers BG1 and BG2, so
        // the third command returns to the layer that held the frame, and the fourth returns to
        // the one that was moved.
        Master.mStoryTalkBackGroundConstData = MStoryTalkBackGroundConstData.Create(
            Csv("id,image_id,frame_id", "1,-1,0", "2,-1,-1")
        );
        var backgrounds = Runner.backGroundManager_;
        backgrounds.CommandDispBackGround("1", "なし", null, -1, 0, 0, isMC: false);
        Step(Settle);
        var frame = Runner.Get<RawImage>("BackCanvas/RectMask/BG1/BackGround_Additive");
        Assert.NotNull(frame.Texture);
        backgrounds.CommandDispBackGround("2", "なし", null, -1, 0, 0, isMC: false);
        Step(Settle);
        // A move acts on the background now showing, which is on BG2. Its place must still be (10,
        // 20) when that layer is used again two displays later.
        backgrounds.CommandMoveBackGround(10, 20, 0);
        Step(Settle);
        backgrounds.CommandDispBackGround("1", "なし", null, -1, 0, 0, isMC: true);
        Step(Settle);
        // The frame's node is active again for the mini-character background, so it is the cleared
        // texture that keeps the old frame from appearing.
        Assert.True(frame.Node.ActiveInTree);
        Assert.Null(frame.Texture);
        backgrounds.CommandDispBackGround("2", "なし", null, -1, 0, 0, isMC: false);
        Step(Settle);
        Assert.Equal(new(10, 20), Runner.Get("BackCanvas/RectMask/BG2").AnchoredPosition);
    }

    [Fact]
    public void AMiniCharacterSkyScrollsOneScreenWidthForEachPassOfTheNearClouds()
    {
        Runner.backGroundManager_.CommandDispBackGround("1", "なし", null, -1, 0, 0, isMC: true);
        Step(Settle);
        var layer = Runner.Get("BackCanvas/RectMask/BG1");
        // The share of a full pass of 1622 that the near clouds have covered. At an x of 405.5 it
        // would be 0.25, which puts the first sky a quarter of a screen to the left and the second
        // three quarters to the right. Zero is ruled out first, since clouds that stood still
        // would not prove the link.
        float phase = layer.Get("BG/BackGround_Cloud_Near_1").AnchoredPosition.X / 1622;
        Assert.NotEqual(0, phase);
        Assert.Equal(-phase * Screen.Width, layer.Get("MCBG/Sky/1").AnchoredPosition.X, 0.01f);
        Assert.Equal((1 - phase) * Screen.Width, layer.Get("MCBG/Sky/2").AnchoredPosition.X, 0.01f);
    }

    /// <summary>A background whose row gives no cloud time keeps its clouds, and the skies that go with them, still.</summary>
    [Fact]
    public void CloudsWithoutATimeStandStill()
    {
        Master.mStoryTalkBackGroundConstData = MStoryTalkBackGroundConstData.Create(
            Csv("id,image_id,frame_id,bg_cloud_sec", "1,-1,-1,0")
        );
        Runner.backGroundManager_.CommandDispBackGround("1", "なし", null, -1, 0, 0, isMC: false);
        Step(Settle);
        var layer = Runner.Get("BackCanvas/RectMask/BG1");
        float[] Places() =>
            [
                .. new[] { "BG/BackGround_Cloud_Near_1", "BG/BackGround_Cloud_Far_1", "MCBG/Sky/1" }.Select(path =>
                    layer.Get(path).AnchoredPosition.X
                ),
            ];
        float[] before = Places();
        Step(10);
        // Dividing by a cloud time of 0 could give NaN, and NaN equals itself under Equals, so the
        // comparison of places alone would let it pass.
        Assert.All(before, x => Assert.True(float.IsFinite(x)));
        Assert.Equal(before, Places());
    }

    [Fact]
    public void AMiniStillShowsEachStepOfItsMoveAtTheNextUpdate()
    {
        Host.svrAssetManager_.RequestSprite("con_wu_001");
        Step(Settle);
        var stills = Runner.miniStillManager_;
        stills.CommandDispMiniStill("con_wu_001", 0, "なし", null, "0 0", "はい");
        Step(5);
        stills.CommandMoveMiniStill(0, "30 0", 300);
        var picture = Runner.Get("MiniStillCanvas/RectMask/MiniStill_1");
        // The manager reports the move as over one frame before the picture shows its end. That is
        // why x is still between 1 and 29 here, and exactly 30 after one more step.
        StepUntil(() => !stills.GetProc());
        Assert.InRange(picture.AnchoredPosition.X, 1, 29);
        Step();
        Assert.Equal(new(30, 0), picture.AnchoredPosition);
    }

    [Fact]
    public void AMiniStillErasedWhileItMovesLeavesNothingRunning()
    {
        Host.svrAssetManager_.RequestSprite("con_wu_001");
        Step(Settle);
        var stills = Runner.miniStillManager_;
        stills.CommandDispMiniStill("con_wu_001", 0, "なし", null, null, null);
        Step(5);
        stills.CommandMoveMiniStill(0, "600 0", 1);
        Step(5);
        // The erase comes in the middle of the move. The move has to end with its picture, or
        // GetProc would go on reporting work that nothing can finish.
        stills.CommandEraseMiniStill(0, "なし");
        Step(Settle);
        Assert.False(stills.GetProc());
    }

    [Fact]
    public void AFlashWhitensTheScreenThenClearsItAndIsWaitedForUntilBothHalvesAreDone()
    {
        var filters = Runner.screenFilterManager_;
        var sheet = Runner.Get<Image>("FilterCanvas/RectMask/ScreenFilter");
        filters.CommandScreenTransition("フラッシュ");
        var alphas = new List<float>();
        // The alpha is read after each question, since that is what advances the flash, so the
        // list holds one value for each waited frame.
        while (filters.ShouldWaitScreenTrasition())
        {
            alphas.Add(sheet.Alpha);
            Step();
        }
        // 0.6 s up and 0.4 s down, a frame each, and a frame at either turn that puts it at the end.
        Assert.InRange(alphas.Count, App.StepsPerSecond, App.StepsPerSecond + 3);
        // The first frame at full white. If that were never reached, IndexOf would give -1 and the
        // range check would fail. Halfway up to it the alpha must be near 0.5, so the rise is even
        // and not a jump.
        int top = alphas.IndexOf(1);
        Assert.InRange(top, App.StepsPerSecond * 6 / 10 - 1, App.StepsPerSecond * 6 / 10 + 1);
        Assert.InRange(alphas[top / 2], 0.4f, 0.6f);
        Assert.Equal(0, sheet.Alpha);
        Assert.Equal(Color.White.WithAlpha(0), sheet.Color);
    }

    /// <summary>Put on the stage facing west, a figure takes only the id: its angle is still north when it turns.</summary>
    [Fact]
    public void ANewMiniCharacterTakesItsDirectionButNotItsAngle()
    {
        var minis = Runner.miniCharaManager_;
        minis.AddChara(Host.svrAssetManager_, 1, 1, 0, 0, 200, StoryMiniChara.MC_DIRECTION_W, isTransparent: false);
        var mini = minis.GetChara(1)!;
        Assert.Equal(StoryMiniChara.MC_DIRECTION_W, mini.nowDirectionID_);

        // While it turns, the figure's direction is worked out from its angle, and between north
        // and east that gives north-east.
        minis.SetCharaTurn(1, StoryMiniChara.MC_DIRECTION_E, 1, isReserved: false);
        Step(App.StepsPerSecond * 3 / 4);
        Assert.Equal(StoryMiniChara.MC_DIRECTION_NE, mini.nowDirectionID_);
    }

    [Fact]
    public void AMiniCharactersColourTintsItsBase_AndAWalkToWhereItStandsTurnsItNorth()
    {
        var minis = Runner.miniCharaManager_;
        minis.AddChara(Host.svrAssetManager_, 1, 1, 0, 0, 200, StoryMiniChara.MC_DIRECTION_W, isTransparent: false);
        var mini = minis.GetChara(1)!;
        var plate = mini.obj_.Get<Graphic>("CharaBase");
        var tint = new Color(1, 0.5f, 0.25f, 0.8f);
        mini.SetColor(tint);
        Assert.Equal(tint, plate.Color);
        mini.SetAlpha(0.5f);
        // SetAlpha scales the tint's own alpha instead of replacing it: 0.8 times 0.5 is 0.4, with
        // the colour untouched.
        Assert.Equal(tint.WithAlpha(0.4f), plate.Color);

        // The goal is the spot where the figure already stands, so there is no way to go and
        // nothing to derive a facing from; it ends facing north instead of keeping west.
        mini.SetMove(0, 200, 300, isReserved: false, StoryMiniChara.MOTION_TYPE_MOVE);
        Step(2);
        Assert.Equal(StoryMiniChara.MC_DIRECTION_N, mini.nowDirectionID_);
    }

    [Fact]
    public void MiniCharactersWalkTogetherStopShortAndTurnTheShortWay()
    {
        var minis = Runner.miniCharaManager_;
        minis.AddChara(Host.svrAssetManager_, 1, 1, 0, -450, 200, StoryMiniChara.MC_DIRECTION_W, isTransparent: false);
        minis.AddChara(Host.svrAssetManager_, 2, 2, 0, 100, 200, StoryMiniChara.MC_DIRECTION_NE, isTransparent: false);
        var (first, second) = (minis.GetChara(1)!, minis.GetChara(2)!);

        // From north-east the short way to west leads over north, and that is where the figure is
        // caught a few frames in. The long way would lead over east and south.
        minis.SetCharaTurn(2, StoryMiniChara.MC_DIRECTION_W, 5, isReserved: false);
        Step(6);
        Assert.Equal(StoryMiniChara.MC_DIRECTION_N, second.nowDirectionID_);
        StepUntil(() => !minis.CheckTurnChara());

        // Reserving only stores a goal; the call for a move in the same time starts both figures
        // and gives them 2 seconds. Halfway, the first has covered 150 of its 300 units, from -450
        // to -300, and the second 100 of its 200, from 100 to 200, so they walk at different
        // speeds and arrive together.
        minis.SetCharaReservationMove(1, -150, 200);
        minis.SetCharaReservationMove(2, 300, 200);
        minis.SetCharaSameTimeMove(2, atOnce: false);
        Step(App.StepsPerSecond);
        Assert.Equal((-300, 200), (MathF.Round(first.nowPosition_.X), MathF.Round(second.nowPosition_.X)));
        StepUntil(() => !minis.CheckMoveChara());

        // The figure stops 150 short of the other, which stands at 300, so it ends at 150. It
        // faces east, towards the other, and goes back to its standing motion.
        minis.SetCharaApproachMove(1, 2, 300, 150, atOnce: false);
        StepUntil(() => !minis.CheckMoveChara());
        Assert.Equal(
            (150, StoryMiniChara.MC_DIRECTION_E, StoryMiniChara.MOTION_TYPE_DEFAULT_STAND),
            (first.nowPosition_.X, first.nowDirectionID_, first.nowMotionID_)
        );
        Assert.False(minis.CheckActionChara());
    }

    [Fact]
    public void AMiniCharacterTellsItsOwnerWhenAWalkAnActionOrAnIconIsOver()
    {
        Runner.miniCharaManager_.AddChara(
            Host.svrAssetManager_,
            1,
            1,
            0,
            0,
            200,
            StoryMiniChara.MC_DIRECTION_S,
            isTransparent: false
        );
        var mini = Runner.miniCharaManager_.GetChara(1)!;

        mini.SetMove(300, 200, speed: 300, isReserved: false, StoryMiniChara.MOTION_TYPE_MOVE);
        // At speed 300 the 300 units take a second, so half a second in the arrival flag must
        // still be off.
        Step(App.StepsPerSecond / 2);
        Assert.False(mini.isMoveaArivalFlag_);
        StepUntil(() => mini.isMoveaArivalFlag_);

        mini.SetAction(
            StoryMiniChara.MOTION_TYPE_HAPPY,
            StoryMiniChara.MOTION_TYPE_DEFAULT_STAND,
            atOnce: true,
            loop: false
        );
        // Set by hand to stand for a sound in progress: the end of the action has to clear it and
        // leave isActionSeInitType_ at 1.
        mini.isActionSeFlag_ = true;
        StepUntil(() => !mini.isActionFlag_);
        Assert.Equal((false, 1), (mini.isActionSeFlag_, mini.isActionSeInitType_));

        // Icon 3 is mark 07, icon 4 mark 08. A single icon's mark plays out, and the icon stays on until it is erased.
        Node Mark(int number) =>
            mini.obj_.Get($"CharaBase/CharaEmocon/ef_mc_mark{number:00}_1/Particle System/Particle System (1)");
        mini.SetEmocon(3, loop: true);
        Step(Settle);
        Assert.Equal((3, true), (mini.nowEmoconID_, Mark(7).ActiveInTree));
        mini.SetEmocon(4, loop: false);
        Step(Settle);
        // The single icon's mark has played out, yet nowEmoconID_ stays 4, and the looping mark of
        // the icon before it is gone. Only the erase puts the id back to -1.
        Assert.Equal((4, false, false), (mini.nowEmoconID_, Mark(8).ActiveInTree, Mark(7).ActiveInTree));
        mini.EraseEmocon();
        Step(2);
        Assert.Equal(-1, mini.nowEmoconID_);
    }

    /// <summary>An instant start lands on the goal; a timed one keeps the facing and takes the goal's depth of 0.</summary>
    [Theory]
    [InlineData(false, StoryMiniChara.MC_DIRECTION_E, 100)]
    [InlineData(true, StoryMiniChara.MC_DIRECTION_S, 0)]
    public void AReservedMoveStartedAtOnceStandsAtItsGoal(bool timed, int direction, float depth)
    {
        var minis = Runner.miniCharaManager_;
        minis.AddChara(Host.svrAssetManager_, 1, 1, 0, 0, 200, StoryMiniChara.MC_DIRECTION_S, isTransparent: false);
        var mini = minis.GetChara(1)!;
        // The goal is only reserved here. Started without a time, the figure turns east and takes
        // the goal's 100 as its depth too; with a time it still faces south at depth 0. Neither
        // leaves a move running after one frame.
        minis.SetCharaReservationMove(1, 300, 100);

        if (timed)
            minis.SetCharaSameTimeMove(2, atOnce: true);
        else
            minis.SetCharaSameMove(1, atOnce: true);
        Step(1);

        Assert.Equal(
            (new Vector3(300, 100, depth), direction, false),
            (mini.obj_.LocalPosition, mini.nowDirectionID_, minis.CheckMoveChara())
        );
    }

    /// <summary>On: null for sepia off, else whether it covers the portraits; the strengths of the upper and lower camera.</summary>
    [Theory]
    [InlineData(true, 1.7f, 1, 1)]
    [InlineData(true, -0.2f, 0, 1)]
    [InlineData(false, 0.4f, 1, 0.4f)]
    [InlineData(null, 0.3f, 1, 1)]
    public void SepiaStrengthGoesToTheCameraThatShowsIt(bool? coversPortraits, float strength, float upper, float lower)
    {
        var filters = Runner.screenFilterManager_;
        // Sepia has to be switched on before its strength is set, since the strength goes to the
        // camera then in use. With null it is never switched on, and both cameras stay at 1.
        // Strengths are held between 0 and 1, so 1.7 gives 1 and -0.2 gives 0.
        if (coversPortraits is { } onPortraits)
            filters.CommandSepiaOn(onPortraits);
        filters.CommandSetSepiaStrength(strength);

        Assert.Equal(
            (upper, lower),
            (
                Runner.Get<SepiaEffect>("Camera/Sepia1Camera").Strength,
                Runner.Get<SepiaEffect>("Camera/Sepia2Camera").Strength
            )
        );
    }

    // Placing, turning and the like act on figure 1 when the script names none; walking and dressing on every figure.
    [Fact]
    public void AMiniCommandWithoutANameActsOnItsCommandsDefaultFigure()
    {
        Start(
            """
            <ＭＣ背景>舞台Ａ</ＭＣ背景><ＭＣ配置 位置="0 400"/><ＭＣ配置 位置="200 400">2</ＭＣ配置>
            <ＭＣ方向転換 向き="3"/><ＭＣ移動 位置="-300 400"/><ＭＣ服装変更 服装="1"/>待つ▼
            """
        );
        WaitForPage();

        var minis = Runner.miniCharaManager_;
        Assert.Null(minis.GetChara(0));
        // The script's y of 400 is stored as 300. The nameless turn reaches figure 1 only, so 2
        // still faces south, and both figures stand where they were placed.
        Assert.Equal(
            [(StoryMiniChara.MC_DIRECTION_E, new Vector2(0, 300)), (StoryMiniChara.MC_DIRECTION_S, new(200, 300))],
            new[] { 1, 2 }.Select(id => (minis.GetChara(id)!.nowDirectionID_, minis.GetChara(id)!.nowPosition_))
        );
        Assert.Equal([1, 1], new[] { 1, 2 }.Select(id => minis.GetChara(id)!.nowCoordID_));
        // The costume is also kept in the condition data, under 0 as well as under each figure's
        // own number.
        Assert.Equal([1, 1, 1], new[] { 0, 1, 2 }.Select(id => Host.conditionData_.CheckCoord(id)));
    }

    /// <summary>A change of every figure's costume comes at once; a reset waits until every figure stands still.</summary>
    [Theory]
    [InlineData("<ＭＣ服装変更 服装=\"2\"/>", 2, 2)]
    [InlineData("<ＭＣ服装変更 服装=\"2\">1</ＭＣ服装変更>", 1, 2)]
    [InlineData("<ＭＣ服装初期化/>", 1, 0)]
    public void ACostumeForEveryFigureDoesNotWaitForTheWalk(string dressing, int whileWalking, int afterwards)
    {
        Start(
            $"""
            <ＭＣ背景>舞台Ａ</ＭＣ背景><ＭＣ配置 位置="0 400">1</ＭＣ配置><ＭＣ服装変更 服装="1">1</ＭＣ服装変更>
            <ＭＣ移動 位置="-300 400">1</ＭＣ移動>{dressing}待つ▼
            """
        );
        // The figure does not exist until the script has placed it; the property pattern is false
        // for null, so the wait covers that time too.
        StepUntil(() => Runner.miniCharaManager_.GetChara(1) is { isMoveFlag_: true });
        Step(2);
        var mini = Runner.miniCharaManager_.GetChara(1)!;
        // Read during the walk: 1 is the costume put on before it, so seeing 1 means that the
        // change is still waiting. Once the page is reached the walk is over and the waiting
        // change has been made.
        Assert.Equal((true, whileWalking), (mini.isMoveFlag_, mini.nowCoordID_));
        WaitForPage();
        Assert.Equal(afterwards, mini.nowCoordID_);
    }

    /// <summary>
    /// Queues one portrait and shows nothing until frames run or the work is forced. procID_ is
    /// raised first, so each request carries a number of its own, even within a batch. A null
    /// position leaves the choice of place to the manager.
    /// </summary>
    void Add(int charaId, string? position)
    {
        Runner.procID_++;
        Portraits.RequestAddFace(StoryCharacter.GetWuID(0, charaId, 0, 0, 0), null, null, null, position);
    }

    /// <summary>The plate's length follows the name's width, half-width letters counting half; it leaves after 3 s.</summary>
    [Theory]
    [InlineData("駅前", "spi_start_5", "spi_end_5", 5)]
    [InlineData("Hall 12345", "spi_start_5", "spi_end_5", 5)]
    [InlineData("Hall 123456", "spi_start_11", "spi_end_10", 10)]
    [InlineData("ﾎｰﾙのまえのひろば", "spi_start_11", "spi_end_10", 10)]
    [InlineData("みなとまちのおんがくホール", "spi_start_15", "spi_end_15", 15)]
    public void APlaceNameTakesThePlateOfItsWidth(string name, string start, string end, int plateText)
    {
        var plate = Runner.Get("FrontCanvas/safe_area/EffectSpine/LocationName");
        Text TextOf(int length) => plate.Get<Text>($"all/putpos_txt_{length}/Text");
        // This name is 13 wide and fills the longest plate first, so a shorter name after it has
        // to empty that text as well as set its own.
        Runner.locationNameSpine_.On("ながいながいみなとのなまえ");
        Runner.locationNameSpine_.On(name);
        Assert.Equal(start, plate.Get<Animator>().State);
        // Lists the chosen plate's text first and the other two after it, so one expected array
        // fits all three plates.
        Assert.Equal(
            [name, "", ""],
            new[] { plateText }.Concat(new[] { 5, 10, 15 }.Except([plateText])).Select(length => TextOf(length).Value)
        );
        // A second more than the plate stays, so its leaving animation has begun.
        Step(4 * App.StepsPerSecond);
        Assert.Equal(end, plate.Get<Animator>().State);
        Assert.Equal(1, TextOf(plateText).Alpha);
    }

    /// <summary>A title's alpha goes to its texts too, whatever alpha they had.</summary>
    [Fact]
    public void ATitleAtFullAlphaShowsTextsThatWereHidden()
    {
        var (title, group) = (
            Runner.startSpine_,
            Runner.Get<CanvasGroup>("FrontCanvas/safe_area/EffectSpine/StartSpine")
        );
        title.On("カード", "はじまりの音");
        // What is seen is the text's alpha times the group's, so the product is tested and not how
        // the two share it. Going back to 1 must then bring the texts themselves to full white,
        // not just the group.
        title.SetAlpha(0.5f);
        Assert.All(title.Texts, text => Assert.Equal(0.5f, text.Color.A * group.Alpha));
        title.SetAlpha(1);
        Assert.All(title.Texts, text => Assert.Equal(Color.White, text.Color));
    }
}
