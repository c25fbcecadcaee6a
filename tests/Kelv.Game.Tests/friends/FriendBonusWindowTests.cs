/*
 * Opens the friend bonus window on small made-up tables and reads its nodes to see which steps,
 * presents and texts are shown. Open loads the tables and texts first, then fills in the window's
 * data, and only then starts Drive, since the routine shows what it finds there. IsSlotShown turns
 * a running slot number into a node path, so the tests can speak of the two rows of six as one
 * list.
 */
using RewardType = KelvApp.FriendBonusWindow.REWARD_TYPE;

namespace KelvApp.Tests;

public sealed class FriendBonusWindowTests : ScreenTest
{
    /// <summary>
    /// Maps bonus ranks 1 to 5 to the play counts 1, 10, 30, 60 and 100, and those counts are also
    /// the numbers in the Reward_ node names.
    /// </summary>
    const string FiveSteps = "id,bonus_rank,rate\n1,1,1\n2,2,10\n3,3,30\n4,4,60\n5,5,100";

    static DBConnect.FriendRewardData.GiftData Gift(RewardType type, int id = 2001, int count = 1) =>
        new(JSON2Parser.parseEscapedObject($$"""{"type":{{(int)type}},"itid":{{id}},"itqty":{{count}}}""")!);

    /// <summary>
    /// Rank 1 has two rows in the bonus table, and ranks 4 and 5 have none, so the detail can be
    /// checked for a repeated and for a missing entry. The window is returned after one second of
    /// steps, with its first display in place.
    /// </summary>
    FriendBonusWindow Open(string rates, int rank, params DBConnect.FriendRewardData.GiftData[] gifts)
    {
        LoadTables(
            new()
            {
                ["csv/friend_incentive_rate"] = rates,
                ["csv/friend_incentive_bonus"] =
                    "id,bonus_rank,item_id,item_qty\n1,1,2001,3\n2,1,1001,9\n3,2,1001,1\n4,3,4001,2",
            }
        );
        SetUtility("HOME_FMT_FRIEND_RATE,{0}回", "HOME_FMT_FRIEND_BONUS,{0}回で{1}");
        var window = CurrentScene.CreateSubScene<FriendBonusWindow>();
        (window.PlayedCount, window.BonusRank, window.FriendPoint, window.Gifts) = (12, rank, 60, [.. gifts]);
        window.StartRoutine(window.Drive());
        Step(App.StepsPerSecond);
        return window;
    }

    /// <summary>
    /// Slots count from 0 over two lists of six: slot 7 gives list 7 / 6 + 1 = 2 and item 7 % 6 + 1
    /// = 2.
    /// </summary>
    static bool IsSlotShown(FriendBonusWindow window, int slot) =>
        window
            .Get($"UICanvas/FriendBonus/RewardItem/Friend_Reward_List_{slot / 6 + 1}/Reward_Item_{slot % 6 + 1}")
            .ActiveSelf;

    [Fact]
    public void TheReachedStepsGiveUpTheirPresentsAndAVoiceLeavesItsSlotEmptyWithoutMovingTheRest()
    {
        var window = Open(
            FiveSteps,
            rank: 1,
            Gift(RewardType.ITEM),
            (DBConnect.FriendRewardData.GiftData)new(JSON2Parser.parseEscapedObject("""{"type":11,"itid":5}""")!),
            Gift(RewardType.MONEY, count: 500),
            Gift(RewardType.CARD, 10000),
            Gift(RewardType.DIAMOND),
            Gift(RewardType.FRIEND_POINT),
            Gift(RewardType.ITEM, 1001)
        );
        var steps = window.Get("UICanvas/FriendBonus/Reward_Rank");
        // With rank 1 only the step of one play is reached, so its present is gone while the four
        // later steps still hold theirs.
        Assert.False(steps.Get("Reward_1/Reward_Present_1").ActiveSelf);
        Assert.All([10, 30, 60, 100], step =>
            Assert.True(steps.Get($"Reward_{step}/Reward_Present_{step}").ActiveSelf)
        );
        Assert.Equal("1回", steps.Get<Text>("Reward_1/txt_Rank_1").Value);
        Assert.NotEqual(steps.Get<Text>("Reward_1/txt_Rank_1").Color, steps.Get<Text>("Reward_10/txt_Rank_10").Color);

        // Seven presents take the second row, so the message moves to the window that leaves room for it.
        Assert.True(window.Get("UICanvas/FriendBonus/cat/2dan").ActiveSelf);
        Assert.False(window.Get("UICanvas/FriendBonus/cat/1dan").ActiveSelf);
        Assert.Equal("12回で1", window.Get<Text>("UICanvas/FriendBonus/cat/2dan/txt_catLine").Value);
        // Slot 0 holds the 60 friend points and the seven gifts follow in slots 1 to 7. The gift
        // of type 11 is the second, so slot 2 is empty, yet the money behind it stays in slot 3,
        // which is Reward_Item_4 below. Slot 8 has nothing to show.
        Assert.Equal(
            [true, true, false, true, true, true, true, true, false],
            [.. Enumerable.Range(0, 9).Select(slot => IsSlotShown(window, slot))]
        );
        Assert.Equal(
            "×60",
            window.Get<Text>("UICanvas/FriendBonus/RewardItem/Friend_Reward_List_1/Reward_Item_1/txt_ItemNum").Value
        );
        Assert.Equal(
            "×500",
            window.Get<Text>("UICanvas/FriendBonus/RewardItem/Friend_Reward_List_1/Reward_Item_4/txt_ItemNum").Value
        );
    }

    [Fact]
    public void ARankAboveTheStepsAShortTableAndATwelfthPresentShowWhatFits()
    {
        // Rank 7 lies above the table's three steps, and the gifts have the counts 1 to 12 so that
        // each can be told by its number.
        var window = Open(
            "id,bonus_rank,rate\n1,1,1\n2,2,10\n3,3,30",
            rank: 7,
            [.. Enumerable.Range(0, 12).Select(index => Gift(RewardType.ITEM, 2001, index + 1))]
        );
        var steps = window.Get("UICanvas/FriendBonus/Reward_Rank");
        Assert.True(steps.Get("Reward_30").ActiveSelf);
        Assert.False(steps.Get("Reward_60").ActiveSelf);
        Assert.False(steps.Get("Reward_100").ActiveSelf);
        Assert.All(Enumerable.Range(0, 12), slot => Assert.True(IsSlotShown(window, slot)));
        // The friend points take slot 0, which leaves eleven slots for twelve gifts. The last slot
        // therefore shows the eleventh gift, ×11, and the twelfth has no place.
        Assert.Equal(
            "×11",
            window.Get<Text>("UICanvas/FriendBonus/RewardItem/Friend_Reward_List_2/Reward_Item_6/txt_ItemNum").Value
        );

        // The heroine acts the highest step there is, and then the detail opens; a rank's second row is passed over.
        Step(3 * App.StepsPerSecond);
        var small = window.Get("UICanvas/FriendBonus/SDChara00");
        Assert.Equal(new Vector3(-295, -109, 0), small.LocalPosition);
        Assert.Equal(15.8f / 15, small.LocalScale.X, 4);
        Tap("詳細");
        StepUntil(() => window.Get("DLGCanvas/FriendBonus_Detail").ActiveSelf);
        var detail = window.Get("DLGCanvas/FriendBonus_Detail/Reward_Rank");
        // Rank 1 shows the 3 of its first row and not the 9 of its second.
        Assert.Equal("×3", detail.Get<Text>("Reward_Rank_1/Reward/txt_RewardItemNum").Value);
        Assert.Equal("×1", detail.Get<Text>("Reward_Rank_2/Reward/txt_RewardItemNum").Value);
        Assert.Equal("×2", detail.Get<Text>("Reward_Rank_3/Reward/txt_RewardItemNum").Value);
        // The bonus table has no row for rank 4, which leaves the text empty instead of failing.
        Assert.Equal("", detail.Get<Text>("Reward_Rank_4/Reward/txt_RewardItemNum").Value);
    }
}
