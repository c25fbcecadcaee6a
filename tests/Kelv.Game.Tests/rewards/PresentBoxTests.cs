namespace KelvApp.Tests;

public sealed class PresentBoxTests : WidgetTest
{
    const int GetGifts = 20400;
    const int ReceiveGifts = 20401;

    // No expiry, as the server writes it in universal time.
    const string Forever = "2037-12-31 20:00:00";

    public PresentBoxTests()
    {
        LoadTables(
            new()
            {
                ["csv/item"] = "id,name,item_type,limit\n2001,練習曲集,2,9999",
                ["csv/poster"] = "id,name,still_id\n2,灯台の下で,3\n7,,5",
                ["csv/gallery_music"] = "id,name\n1,灯台の|うた\n3,",
            }
        );
        SetUtility(
            "unit_text_dia,ジュエル",
            "unit_text_money,コイン",
            "PBOX_CONTENT_OVER_LIMIT1,受け取りました。",
            "PBOX_CONTENT_OVER_LIMIT2,受け取れないものがありました。",
            "PBOX_FMT_SINGLE_GET,{0}を受け取りました。",
            "PBOX_FMT_ATO,あと{0}{1}",
            "SYS_TXT_KIGENNASHI,期限なし",
            "SYS_FMT_PIECEL,×{0}",
            "impossible_get_item,受け取れません。",
            "common_confirmation,確認",
            "mc_max,9999999",
            "money_max,9999999"
        );
    }

    static string Present(int slot, int type, int id, int count, string expiry = Forever) =>
        $$"""{"slid":{{slot}},"type":{{type}},"itid":{{id}},"itqty":{{count}},"cmt":"a|b|c","lmdt":"{{expiry}}"}""";

    [Fact]
    public void TakingAllAddsLikeKindsUpAndSaysWhatWasRefused()
    {
        Serve(
            GetGifts,
            $"\"giftList\":[{Present(1, 2, 0, 100)},{Present(2, 2, 0, 50)},{Present(3, 8, 2001, 2)},"
                + $"{Present(4, 2, 0, 20)},{Present(5, 8, 2001, 1)}]"
        );
        Serve(ReceiveGifts, "\"fgem\":170,\"items\":[{\"id\":2001,\"qty\":2}],\"unreceivedSlotIDs\":[5]");
        var box = CurrentScene.StartRoutine(CurrentScene.DriveSubScene<Gift>());
        Tap("一括受け取り");
        StepUntil(() => IsShown("受け取りました。\n受け取れないものがありました。"));

        // The rows give the plain number, with no "×" before it.
        Assert.True(IsShown("170") && IsShown("2") && !IsShown("×170"));
        Assert.Equal((170, 2), (Player.mc, Player.HaveItemNum(2001)));
        Tap("OK");
        StepUntil(() => IsShown("1/100 件"));
        Assert.Equal([5], Player.giftItem.Keys);
        Step(App.StepsPerSecond);
        PressBack();
        StepUntil(() => box.IsDone);
    }

    [Theory]
    // New to the player, and a card that the reply says nothing more of, whose reveal is queued all the same.
    [InlineData("{'slid':9,'cdid':999,'bflmov':0,'aflmov':0,'new':1}")]
    [InlineData("")]
    public void ACardThatTheTablesLackIsTakenWithTheRest(string entry)
    {
        Serve(GetGifts, $"\"giftList\":[{Present(1, PresentType.Card, 999, 1)},{Present(2, 8, 2001, 2)}]");
        Serve(ReceiveGifts, $"\"items\":[{{\"id\":2001,\"qty\":2}}],\"limitOverList\":[{entry.Replace('\'', '"')}]");
        CurrentScene.StartRoutine(CurrentScene.DriveSubScene<Gift>());
        Tap("一括受け取り");
        StepUntil(() => IsShown("受け取り完了"));
        // The box is empty on the server now, which the screen asks again once its own is empty.
        Serve(GetGifts, "\"giftList\":[]");
        Tap("OK");
        StepUntil(() => IsShown("0/100 件"));

        // The server granted it: it leaves the box, though the player's cards cannot show it until the tables do.
        Assert.Empty(Player.giftItem);
        Assert.Equal((2, 0), (Player.HaveItemNum(2001), Player.haveCard.Count));
    }

    [Theory]
    // A tune's name is shown on one line; a missing or nameless row is named by its kind and id.
    [InlineData(PresentType.Poster, 2, "灯台の下で")]
    [InlineData(PresentType.Poster, 7, "ポスター7")]
    [InlineData(PresentType.Poster, 9, "ポスター9")]
    [InlineData(PresentType.Music, 1, "灯台のうた")]
    [InlineData(PresentType.Music, 3, "楽曲3")]
    [InlineData(PresentType.Music, 4, "楽曲4")]
    public void APosterOrTuneIsNamedByItsRowOrByItsKindAndId(int type, int id, string name) =>
        Assert.Equal(name, Gift.CreateGiftInfo(1, new GiftItem(type, id, 1, "", new Date(), new Date())).name);

    [Theory]
    [InlineData(45 * 24 * 3600, "あと30日以上")]
    [InlineData(9000, "あと2時間")]
    [InlineData(20, "あと1分")]
    public void ARowShowsTheTimeLeftInItsLargestUnit(int seconds, string shown)
    {
        SetNow("2026-04-15 12:00:00");
        string expiry = DateTimeOffset
            .FromUnixTimeSeconds(UnixTime("2026-04-15 12:00:00") + seconds)
            .ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        Serve(GetGifts, $"\"giftList\":[{Present(1, 8, 2001, 1, expiry)},{Present(2, 8, 9999, 1)}]");
        CurrentScene.StartRoutine(CurrentScene.DriveSubScene<Gift>());
        StepUntil(() => IsShown(shown));

        // An item without a row is named by its id; a comment shows its first two parts.
        Assert.True(IsShown("9999"));
        Assert.True(IsShown("期限なし"));
        Assert.Contains("a\nb", App.Survey().Select(seen => (seen.Graphic as Text)?.Value));
    }

    [Fact]
    public void AnEmptyBoxRefusesToTakeAllWithoutAsking()
    {
        Serve(GetGifts, "\"giftList\":[]");
        CurrentScene.StartRoutine(CurrentScene.DriveSubScene<Gift>());
        StepUntil(() => IsShown("0/100 件"));
        Tap("一括受け取り");
        StepUntil(() => CurrentScene.Node.Find("NormalDialog") is not null || Stage.Find("NormalDialog") is not null);
        Assert.DoesNotContain(ReceiveGifts, Commands);
    }

    [Fact]
    public void AKindSelectionIsNeverEmptyAndTheAllButtonSelectsEverything()
    {
        var status = new Gift.PBFilterStatus(6);
        var kinds = new TestGroup(status);
        for (int kind = 0; kind < 6; kind++)
            kinds.FilterDrive(kind);
        Assert.Equal(63, status.tempFilterStatus);

        kinds.FilterDrive(5);
        status.Decision();
        Assert.Equal(31, status.FilterStatus);
        kinds.FilterDrive(6);
        status.Cancel();
        Assert.Equal(31, status.tempFilterStatus);
    }

    sealed class TestGroup(Gift.PBFilterStatus status) : Gift.PBFilter2.GiftNodeBaase(status);
}
