/*
 * Tests the parts of the debug viewers that work without playing anything: index stepping, picture
 * differences, movie and chapter numbers, and the entry lists for figures and cut-ins. Most
 * classes call one static helper with small tables or literal values. The story player is the
 * exception: its tests open the real screen, tap through its menus and read the rows back. Tables
 * go into the shared Master before the call or tap that reads them.
 */
namespace KelvApp.Tests;

public sealed class DebugViewerTests : GameTest
{
    /// <summary>
    /// The result is index plus step, modulo the count and never negative, however many turns that
    /// takes: 5 - 50 = -45, and three turns of 20 bring it to 15. An empty list gives 0 instead of
    /// dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(3, -10, 500, 493)]
    [InlineData(0, -10, 7, 4)]
    [InlineData(2, -10, 30, 22)]
    [InlineData(5, -50, 20, 15)]
    [InlineData(29, 1, 30, 0)]
    [InlineData(0, -1, 30, 29)]
    [InlineData(4, 50, 5, 4)]
    [InlineData(0, 1, 0, 0)]
    public void StepsGoRoundBothEndsOfTheList(int index, int step, int count, int expected) =>
        Assert.Equal(expected, DebugViewer.Wrap(index, step, count));
}

public sealed class DebugStillTests : GameTest
{
    // Picture 10 has three differences, one of them written before another of lower order; picture 30 none.
    static List<DebugStill.StillInfo> Stills() =>
        DebugStill.StillList(
            MStoryStillConstData
                .Create(
                    Csv(
                        "id,name,image_id,org_id,order",
                        "1,浜辺,10,0,0",
                        "2,浜辺・夜,12,10,2",
                        "3,浜辺・雨,13,10,1",
                        "4,浜辺・朝,14,10,2",
                        "5,ホール,30,0,0",
                        "6,迷子,40,99,1"
                    )
                )
                .constDataElems_.Values
        );

    /// <summary>
    /// The list expected first holds still ids, while DiffStep takes and returns positions in the
    /// whole list, one less than the id here. Orders 1, 2, 2 put id 3 first, then 4 before 2
    /// because it was written later. From position 0 the ring therefore runs 2, 3, 1 and back to
    /// the base; one step backwards reaches 1 directly.
    /// </summary>
    [Fact]
    public void DifferencesRingRoundTheirBaseInOrderWithTheLaterOfEqualOrdersFirst()
    {
        var stills = Stills();
        Assert.Equal([3, 4, 2], stills[0].diffList.Select(diff => diff.still_id));
        int position = 0;
        List<int> forward = [];
        for (int step = 0; step < 4; step++)
            forward.Add(position = DebugStill.DiffStep(stills, position, 1)!.Value);
        Assert.Equal([2, 3, 1, 0], forward);
        Assert.Equal(1, DebugStill.DiffStep(stills, 0, -1));
    }

    /// <summary>
    /// Position 4 has no differences, so a step returns it unchanged. Position 5 names base picture
    /// 99, which is not in the list, and null tells the caller that there is no ring to step
    /// through.
    /// </summary>
    [Fact]
    public void AStillWithoutDifferencesStaysAndOneWithoutItsBaseCannotStep()
    {
        var stills = Stills();
        Assert.Equal(4, DebugStill.DiffStep(stills, 4, 1));
        Assert.Null(DebugStill.DiffStep(stills, 5, -1));
    }

    /// <summary>
    /// With 8 entries a step past an end stops there: 3 + 10 gives 7, where wrapping would give 5.
    /// With 20 entries it wraps: 15 + 10 gives 5.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 8, 7)]
    [InlineData(3, -10, 8, 0)]
    [InlineData(15, 10, 20, 5)]
    [InlineData(5, -10, 20, 15)]
    public void TenStepsOfAShortListGoToItsEnds(int position, int value, int count, int expected) =>
        Assert.Equal(expected, DebugStill.TenStep(position, value, count));
}

public sealed class DebugMovieTests : GameTest
{
    /// <summary>
    /// Text after the ten digits is ignored, as with _b. Too few digits, or a letter or sign among
    /// the ten characters, gives -1.
    /// </summary>
    [Theory]
    [InlineData("mv_ev_0000000001", 1)]
    [InlineData("mv_ev_0000000042_b", 42)]
    [InlineData("mv_ev_123", -1)]
    [InlineData("mv_ev_00000000x1", -1)]
    [InlineData("mv_ev_-000000001", -1)]
    public void AMovieNumberIsTheTenDigitsAfterThePrefix(string fileName, long expected) =>
        Assert.Equal(expected, DebugMovie.UIDialog.GetMovieID(new(0, "", fileName)));

    [Theory]
    [InlineData(1, "tutorial/op")]
    [InlineData(42, "story_movie_0000000042")]
    public void TheOpeningAndAStoryMovieAreFetchedFromTheirOwnAddresses(long number, string address) =>
        Assert.Equal(address, DebugMovie.UIDialog.AddressOf(number));
}

public sealed class DebugStoryPlayTests : GameTest
{
    /// <summary>
    /// The hundred-thousands digit gives 0, 1 and 9 here. 1009002000 has a nought there and takes
    /// its chapter from the thousands digit, yet the 3 in that place of 1000003001 does not count.
    /// </summary>
    [Theory]
    [InlineData(1000003001, 0)]
    [InlineData(1000101000, 1)]
    [InlineData(1009002000, 2)]
    [InlineData(1000900000, 9)]
    public void AMainStoryBelongsToTheChapterOfItsDigits(long idLong, long chapter) =>
        Assert.Equal(chapter, DebugStoryPlay.ChapterOf(idLong));
}

/// <summary>The story player over an empty scene, listing member stories and walk dates of two members.</summary>
public sealed class DebugStoryPlayListTests : WidgetTest
{
    // The member column and the member digits of the id disagree on the second story and the second walk date.
    const string Stories = """
        id,sub_event_name,story_main_title,story_sub_title,chara_id
        2000010001,灯里の一話,灯里,第1話,1
        2000010002,灯里の二話,灯里,第2話,2
        2000020001,湊の一話,湊,第1話,2
        6000010100,灯里と砂浜,散歩,砂浜,1
        6000020100,湊と浜辺,散歩,浜辺,1
        """;

    /// <summary>
    /// Fills the tables before the screen is created, then waits for the first menu. The callback
    /// keeps the created screen, so the result is set once that menu shows.
    /// </summary>
    DebugStoryPlay Open()
    {
        LoadTables(new() { ["story_csv_story_sub_event_data"] = Stories, ["csv/chara"] = "id\n1\n2" });
        Master.mStoryCharaData = MStoryCharaData.Create(Csv("id,chara_id,call_name", "1,1,天野灯里", "2,2,瀬戸湊"));
        Master.SetCharaProfile();
        DebugStoryPlay? screen = null;
        CurrentScene.StartRoutine(CurrentScene.DriveSubScene<DebugStoryPlay>(created => screen = created));
        StepUntil(() => IsShown("キャラストーリー"));
        return screen!;
    }

    /// <summary>
    /// Reads only labels that are active in the tree, and sorts their text, so a test compares
    /// which rows are shown and not their order on screen.
    /// </summary>
    static List<string> Rows(DebugStoryPlay screen, string label) =>
        [
            .. screen
                .Get("UICanvas/ScrollLayer")
                .Subtree()
                .Where(node => node.Name == label && node.ActiveInTree)
                .Select(node => node.Get<Text>().Value)
                .Order(),
        ];

    [Fact]
    public void AMembersStoriesAndWalkDatesAreThoseOfTheMemberDigitsOfTheirIds()
    {
        var screen = Open();
        Tap("キャラストーリー");
        Tap("天野灯里");
        StepUntil(() => IsShown("灯里の二話"));
        // The shown id is its first two digits, a dash and the rest without leading noughts:
        // 2000010002 becomes 20-10002. That story names member 2 in its column but is listed here
        // by its digits.
        Assert.Equal(["20-10001", "20-10002"], Rows(screen, "ID"));

        Tap("もどる");
        Tap("瀬戸湊");
        StepUntil(() => IsShown("湊の一話"));
        Assert.Equal(["20-20001"], Rows(screen, "ID"));

        Tap("もどる");
        Tap("もどる");
        Tap("その他");
        Tap("WALKデート");
        // The walk list takes its members from the member column: both dates name 灯里.
        StepUntil(() => IsShown("天野灯里"));
        Assert.False(IsShown("瀬戸湊"));
        Tap("天野灯里");
        StepUntil(() => IsShown("灯里と砂浜"));
        // The rows look their stories up as walk dates.
        Assert.Equal(["60-10100"], Rows(screen, "ID"));
        Assert.Equal(["散歩 砂浜"], Rows(screen, "Expire"));
    }

    [Fact]
    public void AnEventRowShowsItsStartDayAndNothingWhereTheScheduleGivesNoStart()
    {
        var screen = Open();
        // Replaces the story table after the screen is open; this works because the event list is
        // built only when its button is tapped.
        LoadTables(
            new()
            {
                ["story_csv_story_sub_event_data"] =
                    "id,sub_event_name,event_id\n4000000001,灯台の夜,1\n4000000002,雨の港,2",
            }
        );
        Master.mEventSchedule = MEventSchedule.Create(
            Csv("id,event_id,name,event_start,event_end", "1,1,灯台まつり,2026-05-01 12:00:00,", "2,2,雨の港祭,,")
        );
        Tap("イベントストーリー");
        StepUntil(() => IsShown("雨の港祭"));
        // The start is shown as a day without time or leading noughts. The empty text comes first
        // because Rows sorts, not because that row is on top.
        Assert.Equal(["", "2026/5/1"], Rows(screen, "Expire"));
    }
}

public sealed class DebugSpineTests : GameTest
{
    [Fact]
    public void MembersComeInEveryCostumeThenTheStoryMobsThenTheAudience()
    {
        Master.mMiniCharaListMain = MMiniCharaListMain.Create(Csv("id,name", "1,灯里", "2,湊"));
        // The costume number is the end of the file name, so sd_10020 gives 20. Rows are out of
        // order to show the sorting, and number 0 is called デフォルト whatever its costume column
        // says. Member 2 has no row and still gets that default.
        Master.mMiniCharaNumber = MMiniCharaNumber.Create(
            Csv("file,chara,costume", "sd_10020,灯里,私服", "sd_10000,灯里,制服", "sd_10010,灯里,演奏会")
        );
        Master.mMiniCharaList = MMiniCharaList.Create(Csv("id,name,type", "31,ＭＣ人物・駅員,0"));
        Master.mLiveMobSD = MLiveMobSD.Create(Csv("id,type", "2080,2"));
        Assert.Equal(
            [
                (DebugSpine.Type.MiniChara, 1, 0, "灯里・デフォルト"),
                (DebugSpine.Type.MiniChara, 1, 10, "灯里・演奏会"),
                (DebugSpine.Type.MiniChara, 1, 20, "灯里・私服"),
                (DebugSpine.Type.MiniChara, 2, 0, "湊・デフォルト"),
                (DebugSpine.Type.StoryMob, 31, 0, "M_31・駅員"),
                (DebugSpine.Type.LiveMob, 2080, 0, "観客2080"),
            ],
            DebugSpine.Entries(Master).Select(entry => (entry.m_Type, entry.m_Chara, entry.m_Costume, entry.m_Name))
        );
    }
}

public sealed class DebugCutinTests : GameTest
{
    [Fact]
    public void CutinIdsAreTheSubFoldersNamedByAWholeNumberAboveNaughtAscending()
    {
        var folder = Directory.CreateTempSubdirectory("cutins-");
        try
        {
            // 007 counts as 7 and the order is by number, not by name, which would put 12 before
            // 3. Nought, the negative and the names with letters drop out.
            foreach (string name in new[] { "12", "line", "3", "0", "007", "-4", "900", "5a" })
                folder.CreateSubdirectory(name);
            // A plain file with a numeric name must not be taken for a cut-in folder.
            File.WriteAllText(Path.Combine(folder.FullName, "40"), "");
            Assert.Equal([3, 7, 12, 900], DebugCutin.CutinIds(folder.FullName));
            Assert.Empty(DebugCutin.CutinIds(Path.Combine(folder.FullName, "missing")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
