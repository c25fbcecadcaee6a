/*
 * Checks timed events from two sides: by requests that a player sends to a running server, and by
 * direct use of Calendar, Tables and Seasons on content files. The request tests start with
 * WithEvent, which sets the clock and restarts the server on small CSV tables; several then move
 * Clock.Now past the end of a run. State builds up from one request to the next, so their order
 * within a test matters. The content tests read either a tiny bundle from WriteDataBundle or the
 * built sample found by SampleContent. Refusals are told apart by code: 30000 when the rules do
 * not allow the request, 32102 when the event has ended.
 */
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Kelv.Server.Tests;

public sealed class EventTests : ServerTest
{
    /// <summary>
    /// Event 20 runs for two weeks from a Monday; its box draws with item 2001, of which a player holds 3. Its dates are
    /// written in the form that the calendar leaves alone, so that the run ends.
    /// </summary>
    static readonly Dictionary<string, string> EventTables = new()
    {
        ["csv/event_schedule"] =
            "id,event_id,name,exist_ranking,event_start,event_end,reward_end,specialsite_target\n"
            + "20,20,港の宝箱,1,2026-04-06T15:00:00,2026-04-20T15:00:00,2026-04-21T15:00:00,1000\n"
            + "1,1,前夜祭,1,2026-04-06 15:00:00,2026-04-20 15:00:00,2026-04-21 15:00:00,0",
        ["csv/event_list"] = "id,type,happiness_id,ticket_id\n1,1,8002,8003\n20,3,8002,8003",
        ["csv/box_group"] =
            "id,event_id,box_max,lottery_item_id,lottery_item_qty,start_date,end_date\n"
            + "1,20,2,2001,1,2026-04-06T15:00:00,2026-04-20T15:00:00",
        ["csv/box_drop"] =
            "id,event_id,box_order,item_max,item_id,item_num,money,required_items_flag\n"
            + "1,20,1,1,1001,1,0,1\n2,20,1,1,0,0,500,0\n3,20,2,1,1001,2,0,1",
        ["csv/event_point_reward"] =
            "id,event_id,point,money,selected_reward_id,selected_reward_group\n1,20,100,500,0,0\n2,20,300,0,1,1",
        ["csv/event_selected_reward"] =
            "id,event_schedule_id,selected_reward_id,choice_id,card_id\n1,20,1,1,10000\n2,20,1,2,20000",
        ["csv/event_sumpoint_reward"] = "event_schedule_id,percentage,money\n20,50,1000",
        ["csv/event_ranking_reward"] =
            "id,event_id,ranking_id,ranking_upper,ranking_lower,dia,achievement_id\n1,1,0,1,0,50,0\n2,1,0,1,0,0,7",
        ["csv/general_campaign"] =
            "id,type,rate,param1,param2,param3,param4,param5,start_date,end_date\n"
            + "1,3,50,3,0,0,3,0,2026-04-06 15:00:00,2026-04-20 15:00:00",
    };

    /// <summary>Wednesday of the event's first week, in Japan.</summary>
    static readonly DateTimeOffset During = new(2026, 4, 8, 12, 0, 0, TimeSpan.FromHours(9));

    /// <summary>
    /// Lays the changed tables over a copy of EventTables, so that no test alters the shared
    /// dictionary. An address in both is replaced as a whole CSV, not merged by row: SeasonTables'
    /// event_schedule, for one, drops event 20 from the schedule.
    /// </summary>
    async Task WithEvent(DateTimeOffset now, Dictionary<string, string>? changed = null)
    {
        // Set before the restart, so that the server comes up already at the test's date.
        Clock.Now = now;
        var tables = new Dictionary<string, string>(EventTables);
        foreach (var (address, csv) in changed ?? [])
            tables[address] = csv;
        await RestartWithTables(tables);
    }

    /// <summary>
    /// The player has no points in event 20, so the page holds rivals alone and the player's own
    /// place is 0.
    /// </summary>
    [Fact]
    public async Task ARankingPageAtABorderStartsThereAndTheRivalsKeepPlaying()
    {
        await WithEvent(During);
        Task<JsonNode> Ranking(int pivot, int place) =>
            Player.Send(
                22301,
                new
                {
                    openid = 20,
                    pivot,
                    plc = place,
                    ssn = 0,
                }
            );

        var border = await Ranking(10, 11);
        var rows = border["rankingList"]!.AsArray();
        Assert.True((int)rows[0]!["plc"]! >= 11);
        Assert.DoesNotContain(rows, row => (int)row!["self"]! == 1);
        Assert.Equal(0, (int)(await Player.Send(22303, new { openid = 20 }))["plc"]!);

        // A place beyond the last one gives an empty page, not a refusal.
        var beyond = await Ranking(10, 100_000);
        Assert.Empty(beyond["rankingList"]!.AsArray());

        // The same page is asked for twice with nothing played in between, so only the two days on
        // the clock can raise the leader's points.
        long top = (long)(await Ranking(20, 1))["rankingList"]![0]!["pt"]!;
        Clock.Now = During.AddDays(2);
        long later = (long)(await Ranking(20, 1))["rankingList"]![0]!["pt"]!;
        Assert.True(later > top);
    }

    /// <summary>
    /// Follows event 20's two boxes. Box 1 has two prizes, one of each, and box 2 has one. A draw
    /// costs one of item 2001, so the player's 3 would pay for the three draws that are refused
    /// first: it is the count of prizes left that refuses them.
    /// </summary>
    [Fact]
    public async Task TheWholeBoxComesInEachReplyAndAnEmptyBoxMovesOn()
    {
        await WithEvent(During);
        var box = await Player.Send(22321, new { openid = 20 });
        Assert.Equal(1, (int)box["sheetnum"]!);
        Assert.Equal(2, box["sheetstate"]!.AsArray().Count);

        // The box holds two prizes, and its required one is still in it.
        Assert.Equal(30000, await Player.CodeOf(22320, new { openid = 20, runcount = 3 }));
        // Moving on is refused while prize 1, whose required_items_flag is 1, has not been drawn.
        Assert.Equal(30000, await Player.CodeOf(22322, new { openid = 20 }));

        var drawn = await Player.Send(22320, new { openid = 20, runcount = 2 });
        // Here nextsheet says that the player may move on; it is not a box number, since the box
        // that follows is number 2. The emptied prizes stay listed with a quantity of 0.
        Assert.Equal(1, (int)drawn["nextsheet"]!);
        Assert.All(drawn["sheetstate"]!.AsArray(), prize => Assert.Equal(0, (int)prize!["itqty"]!));
        // Each result carries what its prize granted: one of item 1001, and 500 coins.
        Assert.Equal(
            [(1, 1), (2, 500)],
            drawn["boxgacharesults"]!
                .AsArray()
                .Select(result => ((int)result!["boxitid"]!, (int)result["itqty"]!))
                .OrderBy(result => result.Item1)
        );
        // Two draws at one each leave 1 of the 3 items.
        Assert.Contains(drawn["items"]!.AsArray(), item => (int)item!["id"]! == 2001 && (int)item["qty"]! == 1);

        // Drawing the last prize does not change the box by itself; this request does. In
        // sheetstate itqty counts the prizes left, so it is 1 here although that prize grants two
        // of item 1001.
        var next = await Player.Send(22322, new { openid = 20 });
        Assert.Equal(2, (int)next["sheetnum"]!);
        Assert.Equal(1, (int)next["sheetstate"]![0]!["itqty"]!);

        // 28 April, eight days after the end. The player still holds one of item 2001, so the date
        // is what refuses the draw.
        Clock.Now = During.AddDays(20);
        Assert.Equal(32102, await Player.CodeOf(22320, new { openid = 20, runcount = 1 }));
    }

    /// <summary>
    /// Event 20 offers choices 1 and 2. A choiceid of 0 in the reply means that none has been made,
    /// and 3 is refused because no row of event_selected_reward has it.
    /// </summary>
    [Fact]
    public async Task AChoiceIsOneOfTheOptionsAndIsKeptUntilTheEventEnds()
    {
        await WithEvent(During);
        Assert.Equal(0, (int)(await Player.Send(22306, new { openid = 20 }))["choiceid"]!);
        Assert.Equal(30000, await Player.CodeOf(22307, new { openid = 20, choiceid = 3 }));
        await Player.Send(22307, new { openid = 20, choiceid = 2 });
        Assert.Equal(2, (int)(await Player.Send(22306, new { openid = 20 }))["choiceid"]!);

        // 20 April at 16:00, an hour after event_end but well before reward_end on the 21st: the
        // choice closes with the event and not with its rewards.
        Clock.Now = During.AddDays(12).AddHours(4);
        Assert.Equal(32102, await Player.CodeOf(22307, new { openid = 20, choiceid = 1 }));
    }

    /// <summary>Event 20's duet: members 2 and 1 each wait for item 2001 and then 1001; the player holds 3 of each.</summary>
    static readonly Dictionary<string, string> DuetTables = new()
    {
        ["csv/event_duet"] = "id,event_schedule_id,duet_item_1,duet_item_2,duet_item_name\n1,20,2001,1001,差し入れ",
        ["csv/event_duet_story"] =
            "id,event_schedule_id,story_id,chara_id,episode,last_episode\n"
            + "1,20,4000000011,2,1,0\n2,20,4000000012,2,2,1\n3,20,4000000013,1,1,0\n4,20,4000000014,1,2,1",
        ["story_csv_story_sub_event_data"] =
            "id,sub_event_name,event_id\n4000000010,opening,20\n4000000011,a,20\n4000000012,b,20\n"
            + "4000000013,c,20\n4000000014,d,20",
    };

    /// <summary>
    /// Each member takes the items in the order of event_duet, 2001 and then 1001, and each gift
    /// accepted raises that member's state by one and opens the story of that episode. Wrong order,
    /// an unknown member, a repeated gift and a gift after the last one are all refused.
    /// </summary>
    [Fact]
    public async Task EachDuetGiftInTurnOpensThePartnersNextStoryAndNothingElse()
    {
        await WithEvent(During, DuetTables);
        async Task<string> Partners() =>
            string.Join(
                " ",
                (await Player.Send(22330, new { openid = 20 }))["charas"]!
                    .AsArray()
                    .Select(chara => $"{chara!["id"]}:{chara["state"]}")
            );
        // Picks the unread stories of type 40. The reply numbers them without the table's leading
        // digits, so story 4000000011 comes back as 11.
        async Task<List<int>> OpenEventStories() =>
            [
                .. (await Player.Send(20200))["stories"]!
                    .AsArray()
                    .Where(group => (int)group!["type"]! == 40)
                    .SelectMany(group => group!["notRead"]!.AsArray().Select(id => (int)id!)),
            ];
        // Before any gift both members are at 0, and only the opening is open, which no row of
        // event_duet_story ties to a gift.
        Assert.Equal("2:0 1:0", await Partners());
        Assert.Equal([10], await OpenEventStories());

        // (member, item, refused with, or the story that the gift opens)
        (int Chara, int Item, int Code, int Story)[] gifts =
        [
            (2, 1001, 30000, 0),
            (3, 2001, 30000, 0),
            (2, 2001, 0, 11),
            (2, 2001, 30000, 0),
            (2, 1001, 0, 12),
            (2, 1001, 30000, 0),
            (1, 2001, 0, 13),
        ];
        // The rows run in turn against one server, so each outcome rests on those before it: (2,
        // 1001) is refused first and accepted once member 2 has had item 2001.
        foreach (var (chara, item, code, story) in gifts)
        {
            var body = new
            {
                openid = 20,
                charaid = chara,
                itemid = item,
            };
            if (code != 0)
            {
                Assert.Equal(code, await Player.CodeOf(22331, body));
                continue;
            }
            var reply = await Player.Send(22331, body);
            var opened = Assert.Single(reply["unlockedStories"]!.AsArray())!;
            Assert.Equal((40, story), ((int)opened["type"]!, (int)opened["id"]!));
        }
        Assert.Equal("2:2 1:1", await Partners());
        Assert.Equal([10, 11, 12, 13], await OpenEventStories());
        // The last gift completes member 1. Each item has now been given twice, once to each
        // member, so 3 - 2 = 1 is left of both; the refused gifts took nothing.
        var counts = (
            await Player.Send(
                22331,
                new
                {
                    openid = 20,
                    charaid = 1,
                    itemid = 1001,
                }
            )
        )["items"]!.AsArray();
        Assert.Equal(["2001:1", "1001:1"], counts.Select(entry => $"{entry!["id"]}:{entry["qty"]}"));

        // An hour after event_end the members can still be read, but a gift is refused.
        Clock.Now = During.AddDays(12).AddHours(4);
        Assert.Equal("2:2 1:2", await Partners());
        Assert.Equal(
            32102,
            await Player.CodeOf(
                22331,
                new
                {
                    openid = 20,
                    charaid = 2,
                    itemid = 2001,
                }
            )
        );
    }

    /// <summary>
    /// Event 1's dates are written with a space, so the calendar moves its run on every two weeks,
    /// unlike event 20's. One quest earns 210 points in it, and the first 22302 request after that
    /// run ends pays its place out.
    /// </summary>
    [Fact]
    public async Task WhenARunIsOverItsPlaceIsRewardedOnce()
    {
        await WithEvent(During);
        var start = await StartQuest(30003);
        await FinishQuest(30003, start, cleared: 1, rank: 4);
        // While the run still goes on there is nothing to settle.
        Assert.Empty((await Player.Send(22302))["rwds"]!.AsArray());

        // Event 1 comes round again in two weeks: the run that was played is over.
        Clock.Now = During.AddDays(14);
        var settled = (await Player.Send(22302))["rwds"]!.AsArray();
        var reward = Assert.Single(settled);
        Assert.Equal(1, (int)reward!["openid"]!);
        Assert.Equal(210, (int)reward["pt"]!);
        var gift = Assert.Single(reward["gifts"]!.AsArray())!;
        // The prize's expiry is the instant the present box lists, in Unix seconds.
        var listed = (await Player.Send(20400))["giftList"]!
            .AsArray()
            .Single(box => (int)box!["slid"]! == (int)gift["slid"]!);
        // The present box lists the time without a zone. The added Z makes it read as UTC; without
        // it the parse would take the zone of the machine that runs the test.
        Assert.Equal(
            DateTimeOffset.Parse((string)listed!["lmdt"]! + "Z", CultureInfo.InvariantCulture).ToUnixTimeSeconds(),
            (long)gift["lmdt"]!
        );
        // A second request finds the run already settled, and the new run starts with the player
        // unplaced.
        Assert.Empty((await Player.Send(22302))["rwds"]!.AsArray());
        Assert.Equal(0, (int)(await Player.Send(22303, new { openid = 1 }))["plc"]!);
    }

    /// <summary>Event 1 ranks three seasons apart: to the 10th, to the 15th and to the end on the 20th.</summary>
    static readonly Dictionary<string, string> SeasonTables = new()
    {
        ["csv/event_schedule"] =
            "id,event_id,name,exist_ranking,event_start,event_end,reward_end,specialsite_target\n"
            + "1,1,前夜祭,3,2026-04-06 15:00:00,2026-04-20 15:00:00,2026-04-21 15:00:00,0",
        ["csv/event_ranking_sp"] =
            "event_id,ranking_id,ranking1_end,ranking2_end,ranking3_end\n"
            + "1,0,2026-04-10 15:00:00,2026-04-15 15:00:00,2026-04-20 15:00:00",
        ["csv/event_ranking_reward"] =
            "id,event_id,ranking_id,ranking_upper,ranking_lower,dia,achievement_id\n1,1,0,1,0,50,0\n2,1,1,1,0,30,0\n"
            + "3,1,2,1,0,20,0",
    };

    /// <summary>
    /// The quest is played on 8 April, inside season 1, which ends on the 10th. Its 210 points must
    /// count there and in the run as a whole, and leave seasons 2 and 3 at 0 with no place.
    /// </summary>
    [Fact]
    public async Task PointsCountInTheSeasonThatHoldsThemAndEachSeasonIsRankedAndRewardedApart()
    {
        await WithEvent(During, SeasonTables);
        var start = await StartQuest(30003);
        await FinishQuest(30003, start, cleared: 1, rank: 4);

        var points = (await Player.Send(22305, new { openid = 1 }))["ssnPts"]!.AsArray();
        Assert.Equal([(1, 210L), (2, 0L), (3, 0L)], points.Select(entry => ((int)entry!["ssn"]!, (long)entry["pt"]!)));
        var mine = await Player.Send(22303, new { openid = 1 });
        var places = mine["ssnRanks"]!.AsArray().Select(entry => ((int)entry!["ssn"]!, (int)entry["exist"]!)).ToList();
        Assert.Equal([(1, 1), (2, 0), (3, 0)], places);

        // Asks for one season's ranking page from the first place down; season 0 is the whole run.
        async Task<JsonArray> Page(int season) =>
            (
                await Player.Send(
                    22301,
                    new
                    {
                        openid = 1,
                        pivot = 20,
                        plc = 1,
                        ssn = season,
                    }
                )
            )["rankingList"]!.AsArray();
        Assert.Contains(await Page(1), row => (int)row!["self"]! == 1 && (long)row["pt"]! == 210);
        // A season that has not begun has nobody in it yet.
        Assert.Empty(await Page(2));
        // Event 1 has three seasons, so season 4 is refused, while season 2, which exists but has
        // not begun, gave an empty page.
        Assert.Equal(
            30000,
            await Player.CodeOf(
                22301,
                new
                {
                    openid = 1,
                    pivot = 20,
                    plc = 1,
                    ssn = 4,
                }
            )
        );

        // The debug menu sets one season's points and leaves the run's whole.
        Server.Conditions.AllowsDebugCommands = true;
        // Event 20 is not in this test's schedule, so even with debug commands allowed its points
        // cannot be set.
        Assert.Equal(
            30000,
            await Player.CodeOf(
                22391,
                new
                {
                    evtid = 20,
                    ssnid = 1,
                    setpt = 9,
                }
            )
        );
        await Player.Send(
            22391,
            new
            {
                evtid = 1,
                ssnid = 3,
                setpt = 500,
            }
        );
        points = (await Player.Send(22305, new { openid = 1 }))["ssnPts"]!.AsArray();
        Assert.Equal(500, (long)points[2]!["pt"]!);
        // Season 3 now has 500 points, yet the whole run still shows the 210 that were played.
        Assert.Contains(await Page(0), row => (int)row!["self"]! == 1 && (long)row["pt"]! == 210);

        // The run is over when event 1 comes round again: the whole run and the season played pay, the others not.
        Clock.Now = During.AddDays(14);
        // Two gifts: 50 for the whole run (ranking_id 0) and 30 for season 1. Season 2 has a
        // reward row but no points; season 3 has points but no row.
        var gifts = Assert.Single((await Player.Send(22302))["rwds"]!.AsArray())!["gifts"]!.AsArray();
        Assert.Equal(2, gifts.Count);
        var box = (await Player.Send(20400))["giftList"]!.AsArray();
        // The box may hold other presents, or ones without a comment, so the ranking gifts are
        // picked by the ending of their text.
        var ranked = box.Where(gift => ((string?)gift!["cmt"])?.EndsWith("位の報酬です") == true);
        Assert.Equal([30, 50], ranked.Select(gift => (int)gift!["itqty"]!).Order());
    }

    /// <summary>
    /// Tables are read straight from the sample content with a fixed clock; no request is sent. The
    /// seasons of a schedule must begin with its run, end with it, and each last longer than
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("2026-07-07 03:59:59")]
    [InlineData("2033-03-03 12:00:00")]
    public void OnAnyDateTheSampleSeasonsLieInsideTheirRun(string date)
    {
        var tables = new Tables(new BuiltContent(SampleContent()), () => JapanTime(date));
        var ranked = tables.EventSchedules.Rows.Where(schedule => Seasons.Of(tables, schedule).Count > 1).ToList();
        // Without this the loop would pass on a sample that has no event with more than one
        // season.
        Assert.NotEmpty(ranked);
        foreach (var schedule in ranked)
        {
            var seasons = Seasons.Of(tables, schedule);
            Assert.Equal(schedule.Time("event_start"), seasons[0].Start);
            Assert.All(seasons, season => Assert.True(season.Start < season.End));
            Assert.Equal(schedule.Time("event_end"), seasons[^1].End);
        }
    }

    /// <summary>
    /// The player finishes no quest here, so the 500 points or more come from the rest of the town.
    /// The present's text starts with event 20's name from the schedule.
    /// </summary>
    [Fact]
    public async Task TheTownsTotalGrowsAndItsRewardsGoToThePresentBox()
    {
        await WithEvent(During);
        var first = await Player.Send(22304, new { openid = 20 });
        Assert.True((long)first["pt"]! >= 500);
        var gifts = await Player.Send(20400);
        Assert.Contains(gifts["giftList"]!.AsArray(), gift => (string?)gift!["cmt"] == "港の宝箱の達成報酬です");
    }

    /// <summary>
    /// The short run moves by whole runs of 14 days: seven of them, 98 days, take 6 April to 13
    /// July, and that run holds 15 July. All three dates move by the same amount. The row that
    /// spans 2023 to 2038 is left as written.
    /// </summary>
    [Fact]
    public void AShortRunMovesToTheRunThatHoldsNowWhileLongOnesStay()
    {
        string folder = Path.Combine(DataFolder, "dated");
        var csv =
            "id,event_id,event_start,event_end,reward_end\n1,1,2026-04-06 15:00:00,2026-04-20 15:00:00,2026-04-21 15:00:00\n"
            + "2,2,2023-01-01 00:00:00,2038-12-31 23:59:59,2038-12-31 23:59:59";
        WriteDataBundle(folder, csv);
        var calendar = new Calendar(new BuiltContent(folder));
        long now = new DateTimeOffset(2026, 7, 15, 12, 0, 0, TimeSpan.FromHours(9)).ToUnixTimeSeconds();

        var moved = calendar.Text("csv/event_schedule", now).Split('\n');
        Assert.Equal("1,1,2026-07-13 15:00:00,2026-07-27 15:00:00,2026-07-28 15:00:00", moved[1]);
        Assert.Equal("2,2,2023-01-01 00:00:00,2038-12-31 23:59:59,2038-12-31 23:59:59", moved[2]);

        var edition = calendar.At(now);
        // The catalogue, its entry and the bundle must agree: the entry's hash is that of the
        // bundle's bytes, and the bundle's file name carries it too.
        Assert.Equal(Hash(Bytes(edition.Catalog)), edition.CatalogHash);
        var entry = JsonNode.Parse(Bytes(edition.Catalog))![0]!;
        Assert.Equal($"data_table_{Hash(edition.Bundle)}.bundle", edition.BundleFile);
        Assert.Equal((string)entry["hash"]!, Hash(edition.Bundle));
        using var archive = new ZipArchive(new MemoryStream(edition.Bundle));
        string file = (string)entry["assets"]![0]!["file"]!;
        using var reader = new StreamReader(archive.GetEntry(file)!.Open());
        Assert.Contains("2026-07-13 15:00:00", reader.ReadToEnd());
        // The same day gives the same catalogue, so that clients do not download it again.
        Assert.Same(edition, calendar.At(now + 3600));
    }

    /// <summary>
    /// The first edition must be made before the catalogue is rewritten, so that there is one that
    /// could be wrongly given again. The instant is the same in both calls; only the file differs.
    /// </summary>
    [Fact]
    public void ACatalogueWrittenAgainIsDatedAgain()
    {
        string folder = Path.Combine(DataFolder, "rewritten");
        WriteDataBundle(folder, "id,event_id,event_start,event_end\n1,1,2026-04-06 15:00:00,2026-04-20 15:00:00");
        var calendar = new Calendar(new BuiltContent(folder));
        long now = JapanTime("2026-07-15 12:00:00");
        var first = calendar.At(now);
        string index = Path.Combine(folder, "catalog", "catalog.json");
        string other = """{"name":"other","hash":"2","size":1,"labels":[],"assets":[]}""";
        // Dropping the first character, the opening bracket, lets the other entry be put in front
        // of those already there.
        File.WriteAllText(index, $"[{other},{File.ReadAllText(index)[1..]}");

        var second = calendar.At(now);
        Assert.NotSame(first, second);
        var bundles = JsonNode.Parse(Bytes(second.Catalog))!.AsArray();
        Assert.Equal(["other", "data_table"], bundles.Select(bundle => (string)bundle!["name"]!));
        // The schedule itself did not change, so its bundle keeps the name made from its hash.
        Assert.Equal(first.BundleFile, second.BundleFile);
    }

    [Fact]
    public void TheSampleCataloguesDatedEditionChangesOnlyItsDataEntry()
    {
        string folder = SampleContent();
        var edition = new Calendar(new BuiltContent(folder)).At(JapanTime("2026-07-07 03:59:59"));
        var written = JsonNode.Parse(File.ReadAllBytes(Path.Combine(folder, "catalog", "catalog.json")))!.AsArray();
        // The position is found once and used in both lists, so the dated catalogue must also keep
        // the order of the entries.
        int at = written.ToList().FindIndex(bundle => (string?)bundle!["name"] == "data_table");
        var dated = JsonNode.Parse(Bytes(edition.Catalog))!.AsArray();
        Assert.NotEqual(written[at]!["hash"]!.ToJsonString(), dated[at]!["hash"]!.ToJsonString());
        // Written whole again with the new entry, the catalogue is the same bytes as the edition's.
        written[at] = dated[at]!.DeepClone();
        // The entry was cloned first because a JsonNode that already has a parent cannot be put
        // into another array.
        Assert.Equal(Encoding.UTF8.GetBytes(written.ToJsonString()), Bytes(edition.Catalog));
    }

    /// <summary>
    /// A run holds its first second but not its last, so at the moment when one run gives way to
    /// the next only the new one counts. The kinds are compared as an exact set: one missing or one
    /// more fails.
    /// </summary>
    [Theory]
    [InlineData("2024-02-29 00:00:00")]
    [InlineData("2026-07-07 03:59:59")]
    [InlineData("2031-12-31 12:00:00")]
    [InlineData("2038-12-31 22:59:59")]
    public void OnAnyDateTheSampleGameRunsAnEventOfEachKind(string date)
    {
        var content = new BuiltContent(SampleContent());
        var tables = new Tables(content, () => JapanTime(date));
        long now = JapanTime(date);
        var kinds = tables
            .EventSchedules.Rows.Where(schedule =>
                schedule.Time("event_start") <= now && now < schedule.Time("event_end")
            )
            .Select(schedule => tables.Events[schedule["event_id"]]["type"])
            .ToHashSet();
        Assert.Equal([1, 2, 3, 4, 5, 101], kinds.Order());
    }

    /// <summary>
    /// Reads a date without a zone as Japan time and gives Unix seconds: 2026-07-15 12:00:00 is
    /// 03:00 UTC. The text must carry no offset of its own, as DateTimeOffset refuses a local or
    /// UTC time whose offset is not nine hours.
    /// </summary>
    static long JapanTime(string date) =>
        new DateTimeOffset(
            DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture),
            TimeSpan.FromHours(9)
        ).ToUnixTimeSeconds();

    /// <summary>The sample game as the content build wrote it.</summary>
    static byte[] Bytes(Calendar.DatedCatalog catalog)
    {
        // Collects what WriteTo sends, waiting for it so that tests that are not async can call
        // this. Each use also checks that the stated Length equals the bytes sent.
        using var sent = new MemoryStream();
        catalog.WriteTo(sent).GetAwaiter().GetResult();
        Assert.Equal(catalog.Length, sent.Length);
        return sent.ToArray();
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until a parent has artifacts/content with a
    /// catalogue in it, and throws if none has. It returns the build's own folder and not a copy,
    /// so callers must only read from it.
    /// </summary>
    internal static string SampleContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string content = Path.Combine(folder.FullName, "artifacts", "content");
            if (File.Exists(Path.Combine(content, "catalog", "catalog.json")))
                return content;
        }
        throw new InvalidOperationException("The sample content is not built.");
    }

    /// <summary>
    /// Writes the least content that a Calendar can be built on: an empty packaged index, a zip
    /// with the schedule as its one entry, and a catalogue that names both. The zip's name is the
    /// entry's name and hash joined, data_table_1. Creating it fails if it exists, so each test
    /// needs a folder of its own.
    /// </summary>
    static void WriteDataBundle(string folder, string schedule)
    {
        string catalog = Directory.CreateDirectory(Path.Combine(folder, "catalog")).FullName;
        File.WriteAllText(
            Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "packaged")).FullName, "index.json"),
            "[]"
        );
        // The writer is disposed before the archive, which flushes the text into the entry before
        // the zip is closed.
        using (var bundle = ZipFile.Open(Path.Combine(catalog, "data_table_1.bundle"), ZipArchiveMode.Create))
        using (var writer = new StreamWriter(bundle.CreateEntry("schedule").Open()))
            writer.Write(schedule);
        File.WriteAllText(
            Path.Combine(catalog, "catalog.json"),
            """[{"name":"data_table","hash":"1","size":1,"labels":["data_table"],"assets":[{"address":"csv/event_schedule","kind":"Data","file":"schedule"}]}]"""
        );
    }

    /// <summary>
    /// The first 16 of SHA-256's 32 bytes, as 32 lower-case hex digits, which is the form that the
    /// catalogue's hashes are compared in.
    /// </summary>
    static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 16);

    /// <summary>
    /// The campaign's dates are written with a space, so it moves on like event 1's run: a hundred
    /// days later, on 17 July, the run from 13 to 27 July holds. Its end must therefore lie ahead
    /// by no more than 14 days.
    /// </summary>
    [Fact]
    public async Task AStaminaCampaignRunsOnEveryDate_AndHalvesWhatAnEventQuestCosts()
    {
        await WithEvent(During);
        foreach (var now in new[] { During, During.AddDays(100) })
        {
            Clock.Now = now;
            var campaign = (await Player.Send(22600))["generalCampaignList"]!.AsArray().Single()!;
            long end = (long)campaign["enddt"]!;
            Assert.InRange(end - now.ToUnixTimeSeconds(), 1, 14 * 24 * 3600);
            Assert.Equal((3, 50, 3), ((int)campaign["type"]!, (int)campaign["rate"]!, (int)campaign["param1"]!));
        }

        // The clock stands still between the two replies, so the difference in stsc is the quest's
        // cost alone. It is charged even though the quest is not cleared.
        async Task<(long Before, long After)> Play(int quest)
        {
            var start = await StartQuest(quest);
            var reply = await FinishQuest(quest, start, cleared: 0, rank: 0);
            return ((long)start["stsc"]!, (long)reply["stsc"]!);
        }
        // Dividing one cost by the other cancels the unit that stsc counts in, leaving 2 / 5 to
        // three decimals.
        var onEvent = await Play(300);
        var onMain = await Play(1);
        // Five LP at half is two, rounded down as the area list shows it; a main quest pays its whole five.
        Assert.Equal(2.0 / 5, (double)(onEvent.Before - onEvent.After) / (onMain.Before - onMain.After), 3);
    }
}
