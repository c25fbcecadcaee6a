/*
 * Exercises the rules behind the stage map without running a screen: which areas the belt draws
 * and how its arrows look, which stage a mission or a closed hard stage leads to, which chapters
 * the world map lists, which asset labels a stage needs, and when the exchange shows its badge.
 * Most rules are static methods that take their tables and predicates as arguments, so a case
 * passes in its own idea of cleared, open or seen. The mission, world map and label tests lean
 * instead on the shared Master tables and on the Player progress that Clear records, so their
 * clears must come before the asserts that need them.
 */
using static KelvApp.MapBelt.Look;

namespace KelvApp.Tests;

public sealed class QuestMapTests : ModelTest
{
    // Areas of one stage: area, type (0 small, 1 large, 2 concert), one-time, released.
    static List<MMainQuestArea.One> Areas(params (int Area, int Type, bool OneTime, bool Released)[] areas)
    {
        // An unreleased area points at this row, so its date must still lie ahead of the clock the
        // tests run on; a released area carries 0, which matches no row here.
        Master.mImplementation = MImplementation.Create(Csv("id,date", "1,2027/01/01 00:00:00"));
        return
        [
            .. MMainQuestArea
                .Create(
                    Csv([
                        "quest_id,stage_id,area_id,is_pickup,area_type,is_one_time,implementation_id",
                        .. areas.Select(area =>
                            $"{area.Area},1,{area.Area},0,{area.Type},{(area.OneTime ? 1 : 0)},{(area.Released ? 0 : 1)}"
                        ),
                    ])
                )
                .dict.Values,
        ];
    }

    /// <summary>
    /// Writes a belt as one short string, each point being its area number, then L for locked and S
    /// for sealed, then its arrow if it has one. A trailing … stands for the placeholder after the
    /// last point.
    /// </summary>
    static string Describe(MapBelt.Layout layout) =>
        string.Join(
            " ",
            layout.Points.Select(point =>
                $"{point.Area.area_id}{(point.Look.HasFlag(Locked) ? "L" : "")}{(point.Look.HasFlag(Sealed) ? "S" : "")}"
                + (point.HasArrow ? (point.ArrowLit ? ">" : "-") + (point.ArrowPlays ? "*" : "") : "")
            )
        ) + (layout.HasPlaceholder ? " …" : "");

    // Arrows: ">" lit (the way was taken), "-" unlit, "*" moving towards a released area not yet cleared.
    [Theory]
    [InlineData(4, "00 00 00 00", "1> 2> 3> 4")]
    [InlineData(2, "00 00 00 00 00 00", "1> 2>* 3")]
    [InlineData(3, "00 00 00 00 00 00", "1> 2> 3>* 4 …")]
    [InlineData(2, "00 00 00 20", "1> 2>* 3-* 4L")]
    [InlineData(3, "00 00 00 20x 00", "1> 2> 3> 4S")]
    [InlineData(2, "00 00 00 20x", "1> 2>* 3- 4LS")]
    [InlineData(2, "00 00 00x", "1> 2> 3S")]
    [InlineData(0, "00 20 00", "1-* 2L")]
    [InlineData(0, "00", "1")]
    public void TheBeltShowsTheClearedAreasTheReachedOneAndOneMore(int cleared, string kinds, string expected)
    {
        // Each kind is the area type and whether it is released ("x" when not), in area order.
        var areas = Areas([
            .. kinds.Split(' ').Select((kind, i) => (i + 1, kind[0] - '0', kind[1] == '1', !kind.EndsWith('x'))),
        ]);
        // Quest ids equal area ids here, so a plain count serves as the cleared test. With 2
        // cleared and kinds "00 00 00 20x", the arrow from 2 is lit and moves towards 3, the arrow
        // from 3 is unlit and still because 4 is unreleased, and 4 is both locked and sealed: "1>
        // 2>* 3- 4LS".
        var layout = MapBelt.Build(areas, quest => quest <= cleared, area => area.IsImplementation);
        Assert.Equal(expected, Describe(layout));
    }

    [Fact]
    public void OneTimeAreasShowUntilTheyAreVisitedAndAreNeverTheFirstOpenOne()
    {
        // Areas 2 and 4 are the one-time ones. Area 2 is already cleared and drops out of the
        // belt, while 4 is unvisited and stays.
        var areas = Areas((1, 0, false, true), (2, 0, true, true), (3, 0, false, true), (4, 0, true, true));
        Func<int, bool> cleared = quest => quest is 1 or 2;

        Assert.Equal([1, 3, 4], MapBelt.Shown(areas, cleared).Select(area => area.area_id));
        Assert.Equal(3, MainQuestTop.FirstOpenArea(areas, cleared));
        // With nothing left to clear the answer is the last ordinary area, 3, and not the one-time
        // area 4 that follows it.
        Assert.Equal(3, MainQuestTop.FirstOpenArea(areas, _ => true));
        Assert.Equal(1, MainQuestTop.FirstOpenArea(areas, _ => false));
    }

    /// <summary>
    /// The run is counted from the first hard stage and ends at the first closed one. With 52 open
    /// but 51 closed there is no leading run, so the result is 0, the same as when nothing is open.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 51 }, 51)]
    [InlineData(new[] { 51, 52 }, 52)]
    [InlineData(new[] { 52 }, 0)]
    public void AClosedHardStageOffersTheLastOfTheLeadingOpenRun(int[] open, int expected) =>
        Assert.Equal(
            expected,
            MainQuestTop.LastOpenHardStage(Master.mMainQuest.dict.Values, stage => open.Contains(stage))
        );

    [Fact]
    public void AMissionPicksTheStageOfItsQuestAndTheDifficultyItNames()
    {
        var missions = MMission.Create(
            Csv("id,task,target,transition", "1,Quest:clear,201,12", "2,Quest:clear,401,11", "3,Quest:clear2,201,11")
        );
        // These clears give the stage look-ups below their progress; the world map test shows the
        // same quests opening the chapters up to 4.
        Clear(3, 201, 301);

        // Without a mission the current stage decides, so stage 1 leads to its hard counterpart
        // 51, and 51 leads back to 1 for the normal transition.
        Assert.Equal(51, MainQuestTop.StageOfMission(1, MMission.Transition.MAIN_QUEST_HARD, null));
        // A mission's target quest outweighs the current stage: quest 201 belongs to stage 2 and
        // 401 to stage 4, although the player stands on stage 1 in both calls.
        Assert.Equal(2, MainQuestTop.StageOfMission(1, MMission.Transition.MAIN_QUEST_HARD, missions.dict[1]));
        Assert.Equal(1, MainQuestTop.StageOfMission(51, MMission.Transition.MAIN_QUEST_NORMAL, null));
        Assert.Equal(4, MainQuestTop.StageOfMission(1, MMission.Transition.MAIN_QUEST_NORMAL, missions.dict[2]));
        Assert.Equal(2, MainQuestTop.StageOfMission(1, MMission.Transition.MAIN_QUEST_NORMAL, missions.dict[3]));
    }

    [Fact]
    public void TheWorldMapListsAChapterOnceTheOneBeforeIsPlayedThrough()
    {
        Func<int, bool> openHard = Player.IsOpenHardStage;
        Assert.Equal([1], MainQuestMap.ListedStages(1, openHard, Player.IsClearMap));

        // Quest 3 completes stage 1, which brings stage 2 into the list; clearing 201 and 301 then
        // carries it on to stage 4.
        Clear(3);
        Assert.Equal([1, 2], MainQuestMap.ListedStages(1, openHard, Player.IsClearMap));
        Clear(201, 301);
        Assert.Equal([1, 2, 3, 4], MainQuestMap.ListedStages(2, openHard, Player.IsClearMap));
        // Standing on a hard stage lists hard chapters in place of normal ones. Stage 52 is in the
        // table too but is not yet open, so 51 stands alone.
        Assert.Equal([51], MainQuestMap.ListedStages(51, openHard, Player.IsClearMap));
    }

    [Fact]
    public void AStageDownloadsEachOfItsPiecesOnce()
    {
        // Both music rows name the same hms_id, 7, so a label made per row would appear twice. The
        // harmony flag changes that label's form, from the zero-padded HMS007_all to hms_7.
        Master.mConcertMainChara = MConcertMainChara.Create(Csv("id,asset", "1,3"));
        Master.mMainQuestBgm = MMainQuestBgm.Create(Csv("id,hms_id", "1,7", "2,7"));

        Assert.Equal(["main_quest_", "concert_3", "HMS007_all"], MainQuestTop.MapLabels(1, isHarmonyMake: false));
        Assert.Equal(["main_quest_", "concert_3", "hms_7"], MainQuestTop.MapLabels(1, isHarmonyMake: true));
    }

    // The exchange opened on 1 April; it is 15 April now. Goods: start, end, seen.
    [Theory]
    [InlineData("2026-04-13 15:00:00", "2026-04-30 23:59:59", false, true)]
    [InlineData("2026-04-01 00:00:00", "2026-04-30 23:59:59", false, false)]
    [InlineData("2026-03-20 00:00:00", "2026-04-30 23:59:59", false, false)]
    [InlineData("2026-04-16 00:00:00", "2026-04-30 23:59:59", false, false)]
    [InlineData("2026-04-10 00:00:00", "2026-04-14 00:00:00", false, false)]
    [InlineData("2026-04-13 15:00:00", "2026-04-30 23:59:59", true, false)]
    public void TheExchangeBadgeMarksGoodsAddedAfterItOpenedAndNotYetSeen(
        string start,
        string end,
        bool seen,
        bool badge
    )
    {
        var group = MTradeGroup
            .Create(Csv("id,start_date,end_date", "7,2026-04-01 00:00:00,2026-04-30 23:59:59"))
            .Get(7)!;
        var goods = MTradeGoods
            .Create(Csv("id,group_id,start_date,end_date", $"70,7,{start},{end}"))
            .GetLimitedGroupGoods(7);
        // HasNewGoods takes the time as an argument, so its comparison with the goods' dates does
        // not hang on the real clock.
        var now = new Date("2026-04-15 12:00:00");
        // Goods starting on 13 April came after the opening and are on sale now, so they earn the
        // badge. A start equal to the opening or before it counts as original stock, and goods not
        // yet started, already ended or reported as seen by the predicate earn nothing.
        Assert.Equal(badge, TradeShop.HasNewGoods(group, goods, now, id => seen && id == 70));
    }
}
