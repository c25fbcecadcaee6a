namespace KelvApp;

// Writes a friend and a non-friend support count as yesterday's support record, for the friend bonus at home.
public sealed partial class DebugMenu
{
    static readonly (int Below, string Label)[] BonusRanks = [(1, "-"), (5, "1"), (15, "2"), (30, "3"), (50, "4")];

    /// <summary>The bonus rank that a friend support count gives, as the tool labels it.</summary>
    public static string BonusRankLabel(int friendCount) =>
        BonusRanks.FirstOrDefault(rank => friendCount < rank.Below).Label ?? "5";

    /// <summary>One digit wheel turned by one, without carry; the count moves by as much as the digit did.</summary>
    public static (int Count, int Digit) UpdateCountDigit(int count, int digit, int step, int place)
    {
        int turned = (digit + step + 10) % 10;
        return (count + place * (turned - digit), turned);
    }

    static void UpdateBonusRank(Text rank, int count) => rank.Value = "ボーナスランク : " + BonusRankLabel(count);

    Node friendIncentiveTestLayer_ = null!;

    IEnumerator DebugReceiveFriendIncentive()
    {
        var panel = friendIncentiveTestLayer_ = Get("UICanvas/RectMask/FriendIncentiveTest");
        panel.SetActive(true);
        int[] counts = [0, 0];
        var rank = panel.Get<Text>("Window/BonusRank/Text");
        UpdateBonusRank(rank, 0);
        foreach (var (row, name) in new[] { "Friend", "NonFriend" }.Index())
        foreach (var (digitName, place) in new[] { ("0th", 1), ("1st", 10) })
        {
            var digit = panel.Get($"Window/{name}/Frame/Digit{digitName}");
            var text = digit.Get<Text>("Text");
            text.Value = $"{counts[row] % (10 * place) / place}";
            void Turn(int step)
            {
                (counts[row], int turned) = UpdateCountDigit(counts[row], int.Parse(text.Value), step, place);
                text.Value = $"{turned}";
                if (row == 0)
                    UpdateBonusRank(rank, counts[0]);
            }
            digit.Get<QRWCommonButton>("PlusButton").SetOnKeepHold(() => Turn(1), 0.5f, 0.1f);
            digit.Get<QRWCommonButton>("MinusButton").SetOnKeepHold(() => Turn(-1), 0.5f, 0.1f);
        }
        bool? isOk = null;
        panel.Get<QRWCommonButton>("Window/CancelButton").SetOnClick(() => isOk = false);
        panel.Get<QRWCommonButton>("Window/OKButton").SetOnClick(() => isOk = true);
        yield return Wait.Until(() => isOk is not null);
        panel.SetActive(false);
        if (isOk != true)
            yield break;

        // Universal seconds of the game's clock: Japan's wall clock read as universal would date it only 15 hours back.
        long yesterday = Util.SvrDate().GetUnixTime() - Date.DAY;
        yield return Db.DebugChangePrevSupportInfo(counts[0], counts[1], (int)yesterday, (int)yesterday);
        bool isDone = Db.IsCompleted;
        Util.Tr(isDone ? "RECEIVE_FRIEND_INCENTIVE" : "RECEIVE_FRIEND_INCENTIVE_ERR");
        yield return SimpleDialogStep(
            new(
                "確認",
                isDone
                    ? "リクエストに成功しました。\nホームに戻るとフレンドボーナスを受け取れます。"
                    : "リクエストに失敗しました。"
            )
        );
    }
}
