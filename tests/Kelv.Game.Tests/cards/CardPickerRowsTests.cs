/*
 * Drives the card picker over forty owned cards and checks that scrolling reaches all of them
 * while the list keeps three row nodes. The constructor gives each card its own melody, so the
 * text on a tile identifies its card. ShownMelodies reads those texts back from the tiles in view,
 * and the test unites them over five scroll positions before it flips the order.
 */
namespace KelvApp.Tests;

/// <summary>The picker's grid shows more rows than it keeps, filling its pooled rows as they come into view.</summary>
public sealed class CardPickerRowsTests : ScreenTest
{
    const int Cards = 40;

    public CardPickerRowsTests()
    {
        LoadTables(
            new()
            {
                ["csv/chara"] = "id,sort_id\n1,1",
                ["csv/card"] = string.Join(
                    "\n",
                    [
                        "card_id,chara_id,rarity,attr,limit_over_type,melody,rhythm,harmony",
                        .. Enumerable.Range(1, Cards).Select(card => $"{card},1,1,1,1,{1000 + card},500,500"),
                    ]
                ),
                ["csv/card_limitover_param"] = "type,limitover,max_lv,param1_add_rate,param1_add\n1,0,30,0,0",
            }
        );
        for (int card = 1; card <= Cards; card++)
            Player.haveCard[card] = new HaveCard(card, card);
        Player.LoadCardSort();
    }

    /// <summary>The melodies of the tiles in the list's view, top to bottom and left to right.</summary>
    static List<string> ShownMelodies(CardSelectScene picker)
    {
        // A pooled row can be active yet scrolled out, so a tile counts only if its centre lies in
        // the scroll rectangle. Y is cut to a whole number so that small differences within a row
        // do not outrank X.
        var list = picker.Get("UICanvas/CardList1/CardList");
        var view = Camera.Of(list).ScreenRectOf(list.Get("Scroll"));
        return
        [
            .. list.Subtree(includeHidden: false)
                .Where(node => node.Name == "tech")
                .Select(node => (Place: Camera.Of(node).ScreenRectOf(node).Center, node.Get<Text>("txt_Num_1").Value))
                .Where(tile => view.Contains(tile.Place))
                .OrderBy(tile => (int)tile.Place.Y)
                .ThenBy(tile => tile.Place.X)
                .Select(tile => tile.Value),
        ];
    }

    [Fact]
    public void FiveRowsScrollThroughThreeAndAnOrderFlipListsThemAgainFromTheTop()
    {
        var picker = CurrentScene.CreateSubScene<CardSelectScene>();
        var run = CurrentScene.StartRoutine(picker.Drive());
        StepUntil(() => IsShown($"{Cards}"));
        Step(App.StepsPerSecond);
        var content = picker.Get("UICanvas/CardList1/CardList/Scroll/Content");
        Node[] rows = [.. content.Children];
        Assert.Equal(3, rows.Length);

        HashSet<string> seen = [];
        foreach (float position in (float[])[1, 0.75f, 0.5f, 0.25f, 0])
        {
            picker.SetNormalize(position);
            Step();
            seen.UnionWith(ShownMelodies(picker));
        }
        // The set drops repeats, so 40 is reached only if no card was skipped between the stops.
        Assert.Equal(Cards, seen.Count);
        string last = ShownMelodies(picker)[^1];

        Tap(Player.cardSortOrder ? "昇順" : "降順");
        Assert.Equal(last, ShownMelodies(picker)[0]);
        // The children must still be the nodes taken before scrolling, in the same order: rows are
        // refilled, not rebuilt.
        Assert.Equal(rows, content.Children);
        run.Stop();
    }
}
