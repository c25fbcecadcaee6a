/*
 * Fills the friend window's details dialog with made-up players and checks the nodes it sets. Open
 * loads the tables and creates the window without running its routine; SetData then does the whole
 * display at once, so the tests read the nodes straight after it, with no steps between. The tab
 * passed to SetData decides which action buttons show, and the detail reply supplies cards, avatar
 * and story counts. The tests that look at the mini character let it go again with ReleaseSDChara.
 */
using TabID = KelvApp.FriendWindow.TabID;

namespace KelvApp.Tests;

public sealed class FriendDetailsTests : ScreenTest
{
    /// <summary>
    /// The name holds markup on purpose, so that a text which interpreted it would show something
    /// other than what the player typed.
    /// </summary>
    static DBConnect.FriendData Friend() =>
        new(JSON2Parser.parseEscapedObject("""{"showID":"31000145","name":"<b>汐風</b>","rnk":61,"acvid1":0}""")!);

    static DBConnect.FriendDetail Detail(string members) => new(JSON2Parser.parseEscapedObject("{" + members + "}")!);

    /// <summary>
    /// Besides the numbered members there is one extra row, 101, whose sort_other is 1. It must not
    /// take a slot in the story grid: seven members fill seven slots, not eight.
    /// </summary>
    static string Charas(int count) =>
        "id,sort_id,sort_other,name\n"
        + string.Join('\n', Enumerable.Range(1, count).Select(id => $"{id},{id},0,m{id}"))
        + "\n101,100,1,side";

    (FriendWindow Window, FriendWindow.FriendDetailsDialog Dialog) Open(int charas)
    {
        LoadTables(
            new()
            {
                ["csv/chara"] = Charas(charas),
                ["csv/card"] =
                    "card_id,chara_id,rarity,attr,name\n12000,1,3,2,はじめてのソロ\n"
                    + string.Join(
                        '\n',
                        Enumerable.Range(1, 4).Select(rarity => $"{12000 + rarity * 10},1,{rarity},1,c")
                    ),
                ["csv/assist_card"] =
                    "assist_card_id,rarity,name\n"
                    + string.Join('\n', Enumerable.Range(1, 4).Select(rarity => $"{500 + rarity},{rarity},a")),
                ["csv/player_avatar"] = "id,sd_id\n1,0\n2,10",
            }
        );
        var window = CurrentScene.CreateSubScene<FriendWindow>();
        return (window, window.Details());
    }

    static Node Grid(FriendWindow window) =>
        window.Get(
            "UICanvas/SafeArea/Window/PlayerDetail/play_progress/window_014/ScrollV/ScrollV/Scroll/Content/node_playCharaStory/node_playStory"
        );

    /// <summary>
    /// Tells for each of the grid's seven lines whether it is shown; with three slots a line the
    /// grid ends at 21.
    /// </summary>
    static bool[] Rows(FriendWindow window) =>
        [.. Enumerable.Range(1, 7).Select(row => Grid(window).Get($"node_charaLine{row}").ActiveSelf)];

    /// <summary>
    /// Seven members need three lines, the last of them with one slot in use. Twenty-one fill the
    /// grid exactly, and of twenty-four the last three are left out.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 7)]
    [InlineData(21, 7, 21)]
    [InlineData(24, 7, 21)]
    public void TheStoryGridShowsAFullRowForTheLastMembersAndNoMoreThanItsSlots(int charas, int rows, int shown)
    {
        var (window, dialog) = Open(charas);
        dialog.SetData(window, TabID.PENDING, Friend(), Detail("\"charaStories\":[{\"id\":2,\"opncnt\":1}]"));
        Assert.Equal([.. Enumerable.Range(1, 7).Select(row => row <= rows)], Rows(window));
        Assert.Equal(shown, dialog.ProgressStories.Count);
        // Slots are numbered through the whole grid while lines hold three, so slot 7 is found in
        // line (7 - 1) / 3 + 1 = 3. With seven members this also covers slots 8 and 9, which must
        // be hidden inside a shown line.
        bool[] slots =
        [
            .. Enumerable
                .Range(1, 3 * rows)
                .Select(slot => Grid(window).Get($"node_charaLine{(slot - 1) / 3 + 1}/Chara_{slot}").ActiveSelf),
        ];
        Assert.Equal([.. Enumerable.Range(1, 3 * rows).Select(slot => slot <= shown)], slots);
        // The reply names member 2 only, with one opened story; a member it leaves out reads 0 and
        // not blank.
        Assert.Equal("1", dialog.ProgressStories[2].Value);
        Assert.Equal("0", dialog.ProgressStories[1].Value);
        Assert.Equal("0", dialog.MaxStories[1].Value);
    }

    /// <summary>The frame is the kit's, whose pictures are listed by rarity itself; assist cards are not released.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheSupportFrameShowsTheCardsOwnRarity_AndTheAssistCardStaysHidden(int rarity)
    {
        var (window, dialog) = Open(3);
        var support = window.Get("UICanvas/SafeArea/Window/PlayerDetail/playerProfile/window_014/Support");
        var cardFrame = support.Get<ImageControl>("SupportCardIcon/card_waku");
        var assistFrame = support.Get<ImageControl>("AssistCard/icon_waku");
        // Kept from before SetData, to show that the hidden assist card's frame was not set at
        // all, even though the reply names an assist card that is in the table.
        int untouched = assistFrame.m_Index;

        dialog.SetData(
            window,
            TabID.FRIEND,
            Friend(),
            Detail($"\"supcdid\":{12000 + rarity * 10},\"supascdid\":{500 + rarity}")
        );
        Assert.Equal(rarity, cardFrame.m_Index);
        Assert.Same(Resources.Load<Sprite>($"ui/frame/rarity_{rarity}"), cardFrame.m_Image.Sprite);
        Assert.False(support.Get("AssistCard").ActiveSelf);
        Assert.Equal(untouched, assistFrame.m_Index);
    }

    [Fact]
    public void NeitherActionShowsFromTheRequestTabsAndUnknownCardsKeepBlankTextsWhileTheNameStaysLiteral()
    {
        var (window, dialog) = Open(3);
        // Neither card 99999 nor avatar 77 is in the tables. The texts must come out empty, and a
        // mini character must still be made.
        dialog.SetData(window, TabID.UNAPPROVED, Friend(), Detail("\"prfcdid\":99999,\"supcdid\":99999,\"avid\":77"));
        // The buttons are hidden through their parent nodes, so it is the parent's own state that
        // has to be read.
        Assert.False(dialog.ApplyBtn.Node.Parent!.ActiveSelf);
        Assert.False(dialog.RemoveBtn.Node.Parent!.ActiveSelf);
        var profile = window.Get("UICanvas/SafeArea/Window/PlayerDetail/playerProfile/window_014");
        Assert.Equal("", profile.Get<Text>("Support/txt_SupportCardName").Value);
        Assert.Equal("", window.Get<Text>("UICanvas/BottomLeft/cardName/anim/txt_CardName").Value);
        var name = profile.Get<Text>("Player_Name/txt_Player_Name");
        Assert.Equal("<b>汐風</b>", name.Value);
        Assert.False(name.RichText);
        Assert.NotNull(dialog.SDCharaSpine);

        // The same dialog is filled a second time, so buttons and texts left from the first player
        // must be replaced. From a search only the request can be made, not the removal.
        dialog.SetData(window, TabID.SEARCH, Friend(), Detail("\"prfcdid\":12000,\"supcdid\":12000"));
        Assert.True(dialog.ApplyBtn.Node.Parent!.ActiveSelf);
        Assert.False(dialog.RemoveBtn.Node.Parent!.ActiveSelf);
        Assert.Equal("はじめてのソロ", profile.Get<Text>("Support/txt_SupportCardName").Value);
        dialog.ReleaseSDChara();
    }

    [Fact]
    public void TheMiniCharacterIsDrawnByACameraOfItsOwnBetweenTheWindowAndTheDialogs()
    {
        var (window, dialog) = Open(3);
        dialog.SetData(window, TabID.FRIEND, Friend(), Detail("\"prfcdid\":12000,\"supcdid\":12000"));
        var figure = Camera.Of(dialog.SDCharaSpine!.m_Object);
        Assert.Same(window.Get<Camera>("Camera/SDCamera"), figure);
        // A camera of greater depth draws later, so the figure's must lie strictly between the
        // window's and the one that blurs for dialogs; otherwise the window would cover the figure
        // or the figure would cover a dialog.
        Assert.True(window.Get<Camera>("Camera/UICamera").Depth < figure.Depth);
        Assert.True(figure.Depth < window.Get<Camera>("Camera/DlgBlurCamera").Depth);
        dialog.ReleaseSDChara();
    }
}
