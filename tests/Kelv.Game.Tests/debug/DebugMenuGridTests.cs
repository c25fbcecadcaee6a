namespace KelvApp.Tests;

/// <summary>The debug menus' rows of tool buttons, which the lists fill again every frame.</summary>
public sealed class DebugMenuGridTests : GameTest
{
    static void Fill(Node row, params string[] entries) =>
        DebugMenuGrid.FillRow(row, entries, columns: 2, label: entry => entry, choose: _ => { });

    static Node Button(Node row, int number) => row.Get($"Button{number}");

    [Fact]
    public void EachFillWritesEveryLookOfAButtonAndHidesTheButtonsBeyondTheEntries()
    {
        var row = DebugMenuGrid.Row(2);
        Fill(row, "一", "二");
        Fill(row, "三");

        Assert.All(Button(row, 1).AllBelow<Text>(), text => Assert.Equal("三", text.Value));
        Assert.NotEmpty(Button(row, 1).AllBelow<Text>());
        Assert.False(Button(row, 2).ActiveSelf);
    }

    /// <summary>The texts that a fill writes are kept from one fill to the next while the tree keeps its shape.</summary>
    [Fact]
    public void AFillAfterTheTreeChangedShapeWritesTheTextsAddedAndNotThoseTakenAway()
    {
        var row = DebugMenuGrid.Row(2);
        Fill(row, "一", "二");
        var added = new Node("Added").With(new Text());
        added.SetParent(Button(row, 1));
        var taken = Button(row, 2).AllBelow<Text>().First();
        taken.Node.SetParent(null);

        Fill(row, "三", "四");

        Assert.Equal("三", added.Get<Text>().Value);
        Assert.Equal("二", taken.Value);
        Assert.All(Button(row, 2).AllBelow<Text>(), text => Assert.Equal("四", text.Value));
    }
}
