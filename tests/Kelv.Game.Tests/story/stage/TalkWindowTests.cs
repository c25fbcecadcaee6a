/*
 * Checks the name plate, face, next icon, panel height and glossary words of the talk window. The
 * constructor starts a script that only waits, then takes the window manager from the runner, so
 * that the tests can call the manager themselves without the script getting in between. Opening
 * and closing take several frames, during which procFlag_ stays set; tests that look at the
 * settled state step until it clears.
 */
namespace KelvApp.Tests;

/// <summary>Drives the talk window by hand while the script waits on a long pause, with the window shut.</summary>
public sealed class TalkWindowTests : ScriptTest
{
    const string Face = "000100010";

    readonly SubEvent.StoryTalkWindowManager window;
    readonly Node plate,
        nextIcon;
    readonly RawImage face;

    public TalkWindowTests()
    {
        Start("<時間待ち>99999</時間待ち>");
        Step(2);
        window = Runner.talkWindowManager_;
        var talk = Runner.Get("FrontCanvas/safe_area/BottomMiddle/MessageWindow");
        (plate, nextIcon, face) = (talk.Get("NamePanel"), talk.Get("NextIcon"), talk.Get<RawImage>("WindowChara"));
    }

    /// <summary>
    /// Puts up a page in full: speaker, cleared text, opened window, new text. Without SetActive
    /// the name plate stays down, as the test of the shut window shows.
    /// </summary>
    void Say(string page)
    {
        window.SetTalkChara("1", "ミオ");
        window.SetClearMessage();
        window.SetActive();
        window.SetTalkText(page);
    }

    [Fact]
    public void AFloatingWindowTakesTheNameAndFaceAwayWithTheTalkPanelsFadeAndTheFaceComesBackWithIt()
    {
        window.SetMiniFace(Face);
        Say("やあ");
        StepUntil(() => !window.procFlag_);
        Assert.Equal((true, true, 1f), (plate.ActiveSelf, face.Node.ActiveSelf, face.Alpha));

        window.SetActiveFloating(null, null, null, "", "遠い声");
        window.SetTalkText("遠い声");
        // One frame into the change, the plate and the face are still active; they go only when
        // the fade is over.
        Step();
        Assert.Equal((true, true), (plate.ActiveSelf, face.Node.ActiveSelf));
        StepUntil(() => !window.procFlag_);
        Assert.Equal((false, false), (plate.ActiveSelf, face.Node.ActiveSelf));

        // The same speaker keeps the face, which waits unseen while the floating window goes.
        Say("また");
        Assert.Equal((Face, true, 0f), (window.miniFaceID_, face.Node.ActiveSelf, face.Alpha));
        StepUntil(() => !window.procFlag_);
        Assert.Equal(1f, face.Alpha);
    }

    /// <summary>The panel counts the parts between bars and CR LF, or the lines that the script asks for.</summary>
    [Theory]
    [InlineData(null, "一|二\r\n三", 200, 220)]
    [InlineData("4", "一", 250, 280)]
    [InlineData("12", "一|二", 150, 160)]
    [InlineData(null, "一\n二", 100, 100)]
    public void TheFloatingPanelIsAsTallAsItsLines(string? lines, string message, float opened, float placed)
    {
        // With n lines the panel opens at 50 + 50n and is placed at 40 + 60n: three lines give 200
        // and 220. A lone LF does not count as a break, so the last row has one line. The "12" row
        // gets the height of two lines, as many as its message has.
        var panel = Runner.Get("FrontCanvas/RectMask/FloatingWindow/MessagePanel");
        window.SetActiveFloating(null, lines, null, "", message);
        Assert.Equal(opened, panel.Height);
        window.SetTalkText(message);
        Assert.Equal(placed, panel.Height);
    }

    [Fact]
    public void ANewPageHidesTheLastOnesNextIconWhileItIsTyped()
    {
        Say("一");
        // Ends the typing at once, which brings up the icon that the next page has to hide.
        window.SetEndText();
        Assert.True(nextIcon.ActiveSelf);

        Say("二のページは長く続く");
        Assert.False(nextIcon.ActiveSelf);
    }

    [Fact]
    public void APagePutInWhileTheWindowIsShutLeavesTheNamePlateDown()
    {
        window.SetTalkChara("1", "ミオ");
        window.SetTalkText("一");
        Assert.False(plate.ActiveSelf);
    }

    [Fact]
    public void ATappedWordWithoutAnEntryLeavesNoWordBlinking()
    {
        Say("[用語]謎[/用語]の話");
        var word = Runner
            .Get<TextMessage>("FrontCanvas/safe_area/BottomMiddle/MessageWindow/TextMessage")
            .Node.AllBelow<Text>()
            .Single(piece => piece.Value == "謎");

        // Calls the button's handler directly, without a pointer. No table entry exists for 謎, so
        // the open word stays at -1, and the five frames after it would show a blink as a lower
        // alpha.
        word.Get<Button>().Clicked!();
        Step(5);
        Assert.Equal((-1, 1f), (Runner.dictionaryID_, word.Alpha));
    }
}
