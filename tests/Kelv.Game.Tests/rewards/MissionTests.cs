/*
 * Checks the mission window from two sides. Some tests call its static helpers for texts, sorting,
 * sums and jumps on rows loaded here, and others drive the whole window against served replies.
 * The constructor loads the tables and texts for every test, and a test that needs other rows
 * loads them before it opens the window. A driven test serves the list reply first, starts the
 * window as a routine, taps and steps until the screen shows the result, then closes the window
 * and waits for the routine to end. Player, JumpData and ConstData.ServerVersion are global, so
 * tests set them before the call that reads them.
 */
using static KelvApp.MMission.Transition;
using JUMP_ERROR = KelvApp.MissionWindow.JUMP_ERROR;

namespace KelvApp.Tests;

public sealed class MissionTests : WidgetTest
{
    const int ListMissions = 20700;
    const int ReceiveRewards = 20701;

    public MissionTests()
    {
        // The rows are chosen to contrast. Missions 11 and 12 share transition 38 but differ in
        // task and targets, missions 3 and 10 give the same card, and 11 and 12 the same music.
        // Reward 7 belongs to mission 99, which has no mission row, and mission 14 has no reward.
        // Changing an amount here changes the sums expected below.
        LoadTables(
            new()
            {
                ["csv/mission"] = """
                id,name,text,type,task,count,target,target_2,target_etc,transition,sort_id,event_end_date
                1,朝のあいさつ,ログインする,DAILY,Login:login,1,0,0,0,0,1,
                2,港の演奏,クエストを3回クリアする,DAILY,Quest:commit,3,0,0,0,2,2,
                3,灯台の練習,カードを練習させる,DAILY,Card:LvUp,1,0,0,0,15,3,
                10,そろった四人,レベル50未満の星4カードを3枚そろえる,PERMANENT,Card:Lv_rarity_cnt,3,4,0,50,4,10,
                11,港の仲間と,イベントの仲間と演奏する,LIMIT,Quest:clear_event_deck,1,53000,54000,7,38,11,
                12,いつもの仲間と,仲間と演奏する,LIMIT,Quest:clear_deck,1,53000,0,7,38,12,
                13,カードの物語,カードの物語を読む,PERMANENT,Card:Chara_story_cnt,1,53000,0,0,22,13,
                14,百年祭へ,百年祭に参加する,LIMIT,Quest:commit,1,0,0,0,10,14,
                """,
                ["csv/mission_reward"] = """
                id,mission_id,money,dia,item_id,item_qty,card_id,gallerybgm_id
                1,1,100,0,2001,2,0,0
                2,2,0,0,2001,3,0,0
                3,3,0,0,0,0,53000,0
                4,10,0,0,0,0,53000,0
                5,11,0,0,0,0,0,5
                6,12,0,0,0,0,0,5
                7,99,5000,0,2001,3,0,0
                """,
                ["csv/item"] = "id,name,item_type,limit\n2001,練習曲集,2,9999",
                ["csv/card"] = "card_id,chara_id,rarity,name\n53000,5,4,灯をともす弓\n54000,5,4,港の弓",
                ["csv/event_list"] = "id,type\n7,2",
            }
        );
        // Driven tests find dialogs and rows by these very texts, so a change here must be
        // repeated in the assertions.
        SetUtility(
            "unit_text_dia,ジュエル",
            "unit_text_money,コイン",
            "MISN_CONTENT_OVER_LIMIT1,ミッション報酬を受け取りました。",
            "MISN_CONTENT_OVER_LIMIT2,所持上限を超える報酬は受け取れませんでした。",
            "MISN_GET_REWARD,{0}を|受け取りました。",
            "SYS_FMT_PIECES,×{0}",
            "SYS_FMT_PIECEL,×{0}",
            "SYS_FMT_RATE,{0}/{1}",
            "SYS_TXT_ATO,あと",
            "SYS_FMT_DAY,{0}日",
            "SYS_FMT_HOUR,{0}時間",
            "SYS_FMT_MINUTE,{0}分",
            "impossible_get_item,受け取れません。",
            "common_confirmation,確認",
            "MISN_HEADING_EXPIRED,期間終了",
            "MISN_CONTENT_ERROR4,このミッションの期間は終了しました。",
            "MISN_HEADING_LOCK,準備中",
            "MISN_CONTENT_ERROR1,まだ開いていません。",
            "mc_max,9999999",
            "money_max,9999999"
        );
    }

    /// <summary>
    /// Writes one entry of the server's mission list. The doubled dollar sign keeps single braces
    /// as JSON and fills in only the doubled ones. By default the mission has progress 1 and an
    /// hour left, as rest counts seconds.
    /// </summary>
    static string Mission(int id, int type, int state, int progress = 1, int rest = 3600) =>
        $$"""{"miid":{{id}},"type":{{type}},"prg":{{progress}},"stat":{{state}},"rest":{{rest}}}""";

    /// <summary>
    /// Goes through the same JSON parsing as a reply, so the helpers get records like those the
    /// window receives.
    /// </summary>
    static DBConnect.Mission Record(int id, int state) => new(JSON2Object.loadJSON2Object(Mission(id, 20, state)));

    /// <summary>
    /// Parts that are zero are left out: 86400 seconds give one day with no hours or minutes, and
    /// 3660 give one hour and one minute. Below a minute nothing is left to show, so 59 gives an
    /// empty text without even the leading word.
    /// </summary>
    [Theory]
    [InlineData(86400, "あと1日")]
    [InlineData(59, "")]
    [InlineData(3660, "あと1時間1分")]
    [InlineData(2 * 86400 + 3 * 3600 + 4 * 60, "あと2日3時間4分")]
    public void TheDeadlineShowsWholeDaysHoursAndMinutes(int rest, string shown) =>
        Assert.Equal(shown, MissionWindow.DeadlineText(rest));

    [Fact]
    public void WaitingRewardsComeFirstAndTiesKeepTheOrderOfTheReply()
    {
        var rows = Master.mMission;
        List<MissionWindow.MissionData> missions =
        [
            new(Record(3, 2), rows.Get(3)),
            new(Record(2, 0), rows.Get(2)),
            new(Record(14, 3), rows.Get(14)),
            new(Record(1, 1), rows.Get(1)),
            new(Record(10, 4), rows.Get(10)),
            new(Record(99, 0), null),
            new(Record(98, 0), null),
        ];
        // Mission 1, the only one in state 1, moves from fourth place to the front. The others
        // follow by rising id, which equals sort_id in these rows, so mission 10 in state 4 stands
        // before mission 14 in state 3. Missions 98 and 99 have no row and come before those that
        // have one.
        Assert.Equal([1, 98, 99, 2, 3, 10, 14], MissionWindow.Sorted(missions).Select(mission => mission.MissionID));
        // Type 10 shares the daily tab with type 20, the type the driven tests serve for their
        // daily missions.
        Assert.Equal(MissionWindow.TabID.DAILY, MissionWindow.TabOf((DBConnect.MISSION_TYPE)10));
    }

    /// <summary>
    /// Mission 1 gives 100 money and 2 items, so the row shows 100. A card alone counts as one,
    /// while music has no amount and leaves the text empty.
    /// </summary>
    [Theory]
    [InlineData(1, "×100")]
    [InlineData(10, "×1")]
    [InlineData(11, "")]
    [InlineData(99, "×5000")]
    public void ARowCountsItsLargestAmountInPlainDigits(int mission, string shown) =>
        Assert.Equal(shown, MissionWindow.CountText(Master.mMissionReward.Get(mission)[0]));

    [Fact]
    public void ReceivingAllSumsLikeRewardsAndListsAMusicOnce()
    {
        var sums = new MissionWindow.RewardSums();
        // Items add up to 2 + 3 = 5 from missions 1 and 2, and card 53000 to 2 from missions 3 and
        // 10. Music 5 comes from both 11 and 12 but is kept once.
        foreach (int id in (int[])[1, 2, 3, 10, 11, 12])
            sums.RewardAllSum(Master.mMissionReward.Get(id));
        Assert.Equal((100, 5, 2, 1), (sums.Money, sums.Items[2001], sums.Cards[53000], sums.Music.Count));
        // The lines run money, cards, items, music, whatever order the rewards were added in. No
        // music table is loaded, so the tune is named by its kind and id, and its empty count
        // leaves the space at the end.
        Assert.Equal(
            ["コイン ×100", "灯をともす弓 ×2", "練習曲集 ×5", "楽曲5 "],
            sums.MakeAllReciveItems().Select(line => $"{line.name} {line.CountText}")
        );
        // Thousands are written in plain digits, as on the mission's own row.
        var large = new MissionWindow.RewardSums();
        large.RewardAllSum(Master.mMissionReward.Get(99));
        Assert.Equal(
            "コイン ×5000",
            large.MakeAllReciveItems().Select(line => $"{line.name} {line.CountText}").First()
        );
    }

    /// <summary>
    /// The step lies at 11600. The reply grants mission 2 and refuses mission 1, so an older
    /// version sums 2 + 3 = 5 items and a newer one only the 3 of mission 2.
    /// </summary>
    [Theory]
    [InlineData(11599, 5)]
    [InlineData(11600, 3)]
    public void OlderServersSumEveryRequestedMissionNewerOnlyTheGrantedOnes(int version, int sum)
    {
        ConstData.ServerVersion = version;
        var reply = new DBConnect.MissionReceive(
            JSON2Object.loadJSON2Object("""{"receivedMissionIDs":[2],"unreceivedMissionIDs":[1]}""")
        );
        List<MissionWindow.MissionData> collected =
        [
            new(Record(1, 1), Master.mMission.Get(1)),
            new(Record(2, 1), Master.mMission.Get(2)),
        ];
        var sums = MissionWindow.SumReceived(collected, [1, 2], reply);
        Assert.Equal(sum, sums.Items[2001]);
        // SumReceived also updates the collected missions. On both sides of the version step only
        // the granted mission 2 turns to received, so mission 1 can still be claimed even where
        // its reward was summed.
        Assert.Equal(
            [DBConnect.MISSION_STATE.ACHIEVED, DBConnect.MISSION_STATE.RECEIVED_REWARD],
            collected.Select(mission => mission.State)
        );
    }

    [Fact]
    public void ADestinationIsRefusedUntilThePlayerHasTheCardsItNeeds()
    {
        var master = Master.mMission;
        Player.haveCard[1] = new HaveCard(53000, 1, 10);
        Player.haveCard[2] = new HaveCard(53000, 2, 60);
        Player.haveCard[3] = new HaveCard(54000, 3, 20);
        // Mission 10 asks for three cards of rarity 4 below level 50. The levels here are 10, 60
        // and 20, so only two count. The card of level 49 added next makes the third.
        Assert.Equal(JUMP_ERROR.DLG_20_03_10, MissionWindow.JumpOrderError(master.Get(10)!));
        Player.haveCard[4] = new HaveCard(54000, 4, 49);
        Assert.Equal(JUMP_ERROR.NONE, MissionWindow.JumpOrderError(master.Get(10)!));
        Assert.Equal(JUMP_ERROR.NONE, MissionWindow.JumpOrderError(master.Get(12)!));
        Assert.Equal(JUMP_ERROR.NONE, MissionWindow.JumpOrderError(master.Get(13)!));
        Player.haveCard.Clear();
        // Mission 13 names card 53000 as its target. It passed above while that card was owned,
        // and is refused once the player has no cards.
        Assert.Equal(JUMP_ERROR.DLG_20_03_10, MissionWindow.JumpOrderError(master.Get(13)!));
    }

    [Fact]
    public void AnEventDeckMissionLeadsToTheBingoOnlyWithOneOfItsCards()
    {
        var master = Master.mMission;
        MissionWindow.RecordJump(master.Get(11)!, 3);
        // The player owns no card yet, so mission 11 leads to the scout screen, and the tab passed
        // in is recorded with the destination.
        Assert.Equal((SCOUT_SLOT, 3), (JumpData.MissionPoint(), JumpData.FocusTabID()));
        MissionWindow.RecordJump(master.Get(13)!, 1);
        Assert.Equal((CARD_STORY_CARD, -1), (JumpData.MissionPoint(), JumpData.MissionSlotID()));

        // Card 54000 is the second target of mission 11, and owning it is enough to change the
        // destination. Mission 12 has the same transition but names only card 53000, so it still
        // leads to the scout screen.
        Player.haveCard[5] = new HaveCard(54000, 5, 1);
        MissionWindow.RecordJump(master.Get(11)!, 3);
        Assert.Equal(BINGO_TOP, JumpData.MissionPoint());
        MissionWindow.RecordJump(master.Get(12)!, 3);
        Assert.Equal(SCOUT_SLOT, JumpData.MissionPoint());
    }

    [Fact]
    public void ReceivingAllAppliesTheTotalsAndSaysWhenSomeWereRefused()
    {
        Serve(ListMissions, $"\"missionList\":[{Mission(1, 20, 1)},{Mission(2, 20, 1, 3)},{Mission(3, 20, 0, 0)}]");
        // The amounts in this reply are new balances, not gains: mission 1 gives 100 money and 2
        // items, while the player must end with 1100 and 7.
        Serve(
            ReceiveRewards,
            "\"receivedMissionIDs\":[1],\"unreceivedMissionIDs\":[2],\"mny\":1100,\"items\":[{\"id\":2001,\"qty\":7}],"
                + $"\"missionList\":[{Mission(1, 20, 2)},{Mission(2, 20, 1, 3)},{Mission(3, 20, 0, 0)}],\"missionCount\":1"
        );
        // Starts at -1 so that the final 1, the missionCount of the reply, proves that the answer
        // callback ran.
        int count = -1;
        var window = CurrentScene.StartRoutine(
            CurrentScene.DriveSubScene<MissionWindow>(answer: missions => count = missions.MissionCount)
        );
        StepUntil(() => IsShown("朝のあいさつ"));
        Tap("一括受け取り");
        StepUntil(() => IsShown("ミッション報酬を受け取りました。\n所持上限を超える報酬は受け取れませんでした。"));
        // Only mission 1 was granted, so the dialog lists its 2 items without the 3 of the refused
        // mission 2.
        Assert.True(IsShown("練習曲集") && IsShown("×2"));
        Tap("OK");
        StepUntil(() => Player.money == 1100);
        Assert.Equal(7, Player.HaveItemNum(2001));
        Tap("閉じる");
        StepUntil(() => window.IsDone);
        Assert.Equal(1, count);
    }

    [Fact]
    public void AnOpenDailyMissionWhoseTimeRanOutWhileOpenCannotBeReceived()
    {
        // The mission has two seconds left when listed. The first tap is checked after one second,
        // the second comes after three more, when the time is over. The window must therefore
        // count down by itself, as no new list is served.
        Serve(ListMissions, $"\"missionList\":[{Mission(3, 20, 0, 0, rest: 2)}]");
        var window = CurrentScene.StartRoutine(CurrentScene.DriveSubScene<MissionWindow>());
        Tap("受け取る");
        Step(App.StepsPerSecond);
        Assert.False(IsShown("このミッションの期間は終了しました。"));
        Step(App.StepsPerSecond * 3);
        Tap("受け取る");
        StepUntil(() => IsShown("このミッションの期間は終了しました。"));
        Tap("OK");
        Tap("閉じる");
        StepUntil(() => window.IsDone);
    }

    [Fact]
    public void ABannerFocusOnABarWithoutThatTabFallsBackToDaily()
    {
        // The banner's request must be in place before the window opens. The list holds a mission
        // of type 60, yet the bar has no beginner tab, so the window shows the daily mission and
        // hides the other.
        JumpData.Get().banner_jump_param = 4;
        JumpData.Get().banner_jump_param_str = "5";
        Serve(ListMissions, $"\"missionList\":[{Mission(1, 20, 1)},{Mission(10, 60, 0, 0)}]");
        var window = CurrentScene.StartRoutine(CurrentScene.DriveSubScene<MissionWindow>());
        StepUntil(() => IsShown("朝のあいさつ"));
        Assert.False(IsShown("そろった四人"));
        Assert.False(IsShown("ビギナー"));
        Tap("閉じる");
        StepUntil(() => window.IsDone);
    }

    [Theory]
    // Before 1.13 the event tab stays shut until the harbour story has been read.
    [InlineData(11299, true)]
    [InlineData(11300, false)]
    public void TheEventTabIsShutOnOlderServersWhileTheHarbourStoryIsUnread(int version, bool shut)
    {
        ConstData.ServerVersion = version;
        // Type 40 puts mission 14 under the event tab. Its progress of 0 out of 1 differs from
        // that of mission 1, so the text checked at the end can only come from mission 14.
        Serve(ListMissions, $"\"missionList\":[{Mission(1, 20, 1)},{Mission(14, 40, 0, 0)}]");
        MissionWindow? missions = null;
        var window = CurrentScene.StartRoutine(CurrentScene.DriveSubScene<MissionWindow>(child => missions = child));
        StepUntil(() => IsShown("朝のあいさつ"));
        Tap("イベント");
        if (shut)
        {
            // The refusal must be closed and gone before the tab is checked, and the focus then
            // has to be still on the daily tab.
            StepUntil(() => Stage.Find("NormalDialog") is not null);
            Assert.True(IsShown("まだ開いていません。"));
            Tap("OK");
            StepUntil(() => Stage.Find("NormalDialog") is null);
        }
        Step(App.StepsPerSecond);
        Assert.Equal(shut ? MissionWindow.TabID.DAILY : MissionWindow.TabID.LIMITED, missions!.FocusTabID);
        // The event mission's own progress, which only its tab shows.
        Assert.Equal(!shut, IsShown("0/1"));
        Tap("閉じる");
        StepUntil(() => window.IsDone);
    }

    [Fact]
    public void AStoryRewardShowsThePictureTheWindowCarries()
    {
        // Replaces the mission and reward tables of the constructor, so mission 1 now gives only a
        // story.
        LoadTables(
            new()
            {
                ["csv/mission"] = """
                id,name,text,type,task,count,target,transition,sort_id
                1,港の物語,物語を読む,DAILY,Login:login,1,0,0,1
                """,
                ["csv/mission_reward"] = "id,mission_id,story_type,story_id\n1,1,20,10001",
            }
        );
        Serve(ListMissions, $"\"missionList\":[{Mission(1, 20, 0, 0)}]");
        var window = CurrentScene.StartRoutine(CurrentScene.DriveSubScene<MissionWindow>());
        StepUntil(() => IsShown("港の物語"));
        Step(App.StepsPerSecond);

        var icon = Stage.Find("window_005/Icon/icon_000_present")!.Get<RawImage>();
        // Compares by reference: the icon must hold the very texture that loading this path
        // returns.
        Assert.Same(Resources.Load<Texture>("ui/reward/story"), icon.Texture);
        Tap("閉じる");
        StepUntil(() => window.IsDone);
    }
}
