/*
 * Drives the name and birthday entry through its drums, name field and buttons, then checks the
 * result and what reached the server. The constructor sets the default names and opens the entry,
 * so a test that expects a request registers SetNames before it confirms. Both drums count from
 * zero, while the request carries months and days counted from one.
 */
namespace KelvApp.Tests;

public sealed class NameEntryTests : MenuTest
{
    const int SetNames = 21905;

    readonly NameEntry entry;

    public NameEntryTests()
    {
        SetUtility("NAMEENT_DEF_USER,ことは", "NAMEENT_DEF_HRN_LAST,水無瀬", "NAMEENT_DEF_HRN_FIRST,ことは");
        entry = Open<NameEntry>();
    }

    [Theory]
    [InlineData(2, 29)]
    [InlineData(4, 30)]
    [InlineData(12, 31)]
    public void TheDayIsKeptWithinTheMonth(int month, int day)
    {
        Serve(SetNames);
        NumberScroll[] drums = [.. entry.Node.AllBelow<NumberScroll>()];
        // The day is turned first, while the month is still January: 30 notches from day 1 reach
        // 31. Turning the month afterwards is what forces the day down, to 29 for February and 30
        // for April.
        Turn(drums[1], 30);
        Turn(drums[0], month - 1);
        Tap("決定");
        AwaitEnd();

        Assert.Equal(
            (NameEntry.Result.CHANGE, month, day),
            (entry.m_Result, LastRequest.getInt("mon"), LastRequest.getInt("day"))
        );

        static void Turn(NumberScroll drum, int notches)
        {
            for (int i = 0; i < notches; i++)
                drum.OnWheel(-Vector2.UnitY);
            Pass(1);
        }
    }

    [Fact]
    public void OkPressedWhileTheDayDrumStillSpinsSendsTheDayItComesToRestOn()
    {
        Serve(SetNames);
        var days = entry.Node.AllBelow<NumberScroll>().ElementAt(1);
        var start = PointOf(days.Node);
        Press(start);
        // Five moves of 60 drag the drum 300 units in all, and OK is touched right after the lift,
        // with no pause for the drum to settle.
        for (int frame = 1; frame <= 5; frame++)
            Move(start + new Vector2(0, 60 * frame));
        Lift();
        Touch(entry.Get("UICanvas/NameChange/window_011/btn_OK/button_036_normal"));
        AwaitEnd();

        // Rules out a drum that never moved, for which the next comparison would also hold.
        Assert.NotEqual(1, LastRequest.getInt("day"));
        Assert.Equal(days.Num + 1, LastRequest.getInt("day"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("a</b")]
    [InlineData("a\"b")]
    [InlineData("a\\b")]
    public void ABadNameIsNotSentAndTheEntryCanStillBeCancelled(string name)
    {
        // Calls the field's end-of-edit handler directly, in place of typing. The first tap below
        // then tries to confirm, OK closes the complaint, and the back key cancels the entry.
        entry.Node.FindBelow<InputField>()!.EditEnded!(name);
        Tap("決定");
        Tap("OK");
        PressBack();
        AwaitEnd();

        Assert.Empty(Commands);
        Assert.Equal(NameEntry.Result.NO_CHANGE, entry.m_Result);
    }
}
