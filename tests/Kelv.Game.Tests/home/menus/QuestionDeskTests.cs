/*
 * Opens the question desk on twelve questions of one category and taps a second button while the
 * list is still scrolling to the first opened question. A row's Close node holds the button that
 * opens it and its Open node the one that closes it, so IsOpen reads whether the Open node is
 * active.
 */
namespace KelvApp.Tests;

public sealed class QuestionDeskTests : MenuTest
{
    const string OpenButton = "Close/Btn_Open/button_083_normal",
        CloseButton = "Open/Header/Btn_Close/button_083_normal";

    readonly QuestionDeskWindow desk;

    public QuestionDeskTests()
    {
        Master.mQuestionDeskTitle = MQuestionDeskTitle.Create(Csv("id,category_id,title", "1,10,遊び方"));
        Master.mQuestionDeskContents = MQuestionDeskContents.Create(
            Csv([
                "id,category_id,title,text",
                .. Enumerable.Range(0, 12).Select(n => $"{n},10,質問{n},答え{n}|二行目{n}"),
            ])
        );
        desk = Open<QuestionDeskWindow>();
    }

    Node Content =>
        desk.Node.Get("UICanvas/QuestionDesk/Left/ScrollV/ScrollV").Subtree().First(n => n.Name == "Content");

    bool IsOpen(int n) => Content.Children[n].Get("Open").ActiveSelf;

    /// <summary>
    /// Question 3 is opened first. Tapping its close button must leave it closed; tapping question
    /// 4 must leave both open, since opening one does not close the other.
    /// </summary>
    [Theory]
    [InlineData(3, CloseButton, false)]
    [InlineData(4, OpenButton, true)]
    public void TapsAreTakenWhileAnOpenedQuestionScrollsIntoView(int second, string button, bool secondOpen)
    {
        TapRow(3, OpenButton);
        Step(3);
        // Read after three steps and checked to be above zero below, which proves that the second
        // tap really came with the scroll under way.
        float during = Content.AnchoredPosition.Y;
        TapRow(second, button);
        Pass(1);

        Assert.True(during > 0);
        Assert.Equal((secondOpen, secondOpen), (IsOpen(3), IsOpen(second)));
    }

    void TapRow(int n, string path) => Touch(Content.Children[n].Get(path));
}
