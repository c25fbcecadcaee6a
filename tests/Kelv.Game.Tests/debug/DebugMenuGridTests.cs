namespace KelvApp.Tests;

/// <summary>The debug menus' rows of tool buttons, which the lists fill again every frame.</summary>
public sealed class DebugMenuGridTests : WidgetTest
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

    /// <summary>
    /// A row refilled from the same list with the same request is left alone while its labels stay the same strings;
    /// any change that a fill would write is written.
    /// </summary>
    [Fact]
    public void ARefillFromTheSameListWritesWhatChangedSinceTheLatestFill()
    {
        var row = DebugMenuGrid.Row(2);
        Show(row);
        List<string> entries = ["一", "二"];
        var labels = new Dictionary<string, string>
        {
            ["一"] = "一",
            ["二"] = "二",
            ["三"] = "三",
        };
        string chosen = "";
        Action<string> choose = entry => chosen = entry;
        void Refill() => DebugMenuGrid.FillRow(row, entries, columns: 2, label: entry => labels[entry], choose);
        string Shown(int number) => Button(row, number).AllBelow<Text>().First().Value;
        Refill();

        // A label made anew, as a switch's is when it is turned.
        labels["二"] = string.Concat("二", "ON");
        Refill();
        Assert.Equal("二ON", Shown(2));

        // An entry replaced in the list itself: its label, and the entry that a tap hands on.
        entries[0] = "三";
        Refill();
        Assert.Equal("三", Shown(1));
        Touch(Button(row, 1));
        Assert.Equal("三", chosen);

        // An entry taken away hides its button, and one put back shows it again.
        entries.RemoveAt(1);
        Refill();
        Assert.False(Button(row, 2).ActiveSelf);
        entries.Add("二");
        Refill();
        Assert.True(Button(row, 2).ActiveSelf);

        // A text added below a button once the row was filled, which only a walk of the changed tree finds.
        var added = new Node("Added").With(new Text());
        added.SetParent(Button(row, 1));
        Refill();
        Assert.Equal("三", added.Get<Text>().Value);
    }
}
