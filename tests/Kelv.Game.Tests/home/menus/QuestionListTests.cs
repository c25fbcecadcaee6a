/*
 * Puts the question desk and the help window through the same taps and drags, as both show a list
 * of questions that open and close. The constructor fills both from the same twelve rows, so a
 * test picks its window by name and expects the same outcome. After opening the window a test must
 * store its list in content, which IsOpen reads. The list's Y position starts at 0 and grows as it
 * scrolls down.
 */
namespace KelvApp.Tests;

public sealed class QuestionListTests : MenuTest
{
    const string OpenButton = "Close/Btn_Open/button_083_normal",
        CloseButton = "Open/Header/Btn_Close/button_083_normal";

    Node content = null!;

    public QuestionListTests()
    {
        var questions = Enumerable.Range(0, 12).Select(n => $"{n},10,{n},質問{n},答え{n},");
        Master.mQuestionDeskTitle = MQuestionDeskTitle.Create(Csv("id,category_id,title", "1,10,遊び方"));
        Master.mQuestionDeskContents = MQuestionDeskContents.Create(
            Csv(["id,category_id,sort_id,title,text,text_2", .. questions])
        );
        Master.mHelpTitle = MHelpTitle.Create(Csv("id,category_id,title", "1,10,遊び方"));
        Master.mHelpContens = MHelpContens.Create(Csv(["id,category_id,sort_id,title,text,text_2", .. questions]));
    }

    bool IsOpen(int n) => content.Children[n].Get("Open").ActiveSelf;

    /// <summary>Question 3 is opened, and while it scrolls into view the second tap comes: the opening step still runs,
    /// and drops it.</summary>
    [Theory]
    [InlineData("QuestionDesk", 3, CloseButton, true, true)]
    [InlineData("QuestionDesk", 4, OpenButton, true, false)]
    [InlineData("Help", 3, CloseButton, true, true)]
    [InlineData("Help", 4, OpenButton, true, false)]
    public void TapsDuringTheScrollAreDroppedWithTheOpeningStep(
        string window,
        int second,
        string button,
        bool thirdOpen,
        bool secondOpen
    )
    {
        SubScene screen = window == "Help" ? Open<HelpWindow>() : Open<QuestionDeskWindow>();
        content = screen.Node.Get($"UICanvas/{window}/Left/ScrollV/ScrollV").Subtree().First(n => n.Name == "Content");

        Touch(content.Children[3].Get(OpenButton));
        // Three steps are enough for the scroll to start but not to end; the check of the position
        // below confirms that it had started.
        Step(3);
        float during = content.AnchoredPosition.Y;
        Touch(content.Children[second].Get(button));
        Pass(1);

        Assert.True(during > 0);
        Assert.Equal((thirdOpen, secondOpen), (IsOpen(3), IsOpen(second)));
    }

    /// <summary>A drag that starts on a question's bar scrolls the list, which carries the bar along under the finger;
    /// letting go there neither opens nor closes it.</summary>
    [Theory]
    [InlineData("QuestionDesk")]
    [InlineData("Help")]
    public void ADragFromABarScrollsWithoutOpeningIt(string window)
    {
        SubScene screen = window == "Help" ? Open<HelpWindow>() : Open<QuestionDeskWindow>();
        content = screen.Node.Get($"UICanvas/{window}/Left/ScrollV/ScrollV").Subtree().First(n => n.Name == "Content");

        // The point is taken once, before the list moves, so the finger follows its own path and
        // not the moving bar.
        var point = PointOf(content.Children[2].Get(OpenButton));
        Press(point);
        for (int frame = 1; frame <= 6; frame++)
            Move(point + new Vector2(0, 20 * frame));
        Lift();
        Pass(1);

        // The finger travels 6 times 20, or 120 units. Asking for more than 60 proves a real
        // scroll without fixing how much of the travel is lost before the drag takes hold.
        Assert.True(content.AnchoredPosition.Y > 60);
        Assert.False(IsOpen(2));
    }

    /// <summary>A list shorter than its view stays at its top when its last question is opened.</summary>
    [Theory]
    [InlineData("QuestionDesk")]
    [InlineData("Help")]
    public void AShortListStaysInViewWhenItsLastQuestionOpens(string window)
    {
        // Replaces the twelve rows set by the constructor, which must happen before the window is
        // opened. The category row from the constructor still fits, as both questions keep
        // category 10.
        string[] two = ["id,category_id,sort_id,title,text,text_2", "0,10,0,質問0,答え0,", "1,10,1,質問1,答え1,"];
        Master.mQuestionDeskContents = MQuestionDeskContents.Create(Csv(two));
        Master.mHelpContens = MHelpContens.Create(Csv(two));
        SubScene screen = window == "Help" ? Open<HelpWindow>() : Open<QuestionDeskWindow>();
        content = screen.Node.Get($"UICanvas/{window}/Left/ScrollV/ScrollV").Subtree().First(n => n.Name == "Content");

        Touch(content.Children[1].Get(OpenButton));
        Step(2);
        float opened = content.AnchoredPosition.Y;
        Pass(1);

        Assert.True(IsOpen(1));
        // The position is taken two steps after the tap and again a second later, so neither a
        // brief jump nor a lasting shift goes unnoticed.
        Assert.Equal((0f, 0f), (opened, content.AnchoredPosition.Y));
    }
}
