namespace KelvApp.Tests;

/// <summary>A birthday cake given through the gift dialog: how long it keeps, and the server taking it or turning it down.</summary>
public sealed class CharaGiftDialogTests : ScriptTest
{
    const int GiveCake = 21703;
    const int Cake = 10001;

    readonly CharaGiftDialog dialog;
    bool isDone;

    public CharaGiftDialogTests()
    {
        Player.SetItem(Cake, 2);
        dialog = SubScene.Create<CharaGiftDialog>();
        dialog.gIFTDIALOG_TYPE = CharaGiftDialog.GIFTDIALOG_TYPE.ITEM_SELECT;
        dialog.SetMode(CharaGiftDialog.GiftDialogMode.BIRTHDAY);
        dialog.StartRoutine(Run());
    }

    [Fact]
    public void AnEatenCakeNamesItsCharacterAndHowManyCakesItHasHad()
    {
        Serve(GiveCake, """ "result":0,"gvncnts":[{"id":10001,"cnt":3}],"items":[{"id":10001,"qty":1}] """);
        Tap(Master.mItem.Get(Cake)!.name);
        Tap("OK");
        StepUntil(() => isDone);
        Assert.Equal((Cake, 1, 3), (dialog.ItemAddId, dialog.ItemAddCharaId, dialog.GivenCakeNum));
        Assert.Equal(1, Player.HaveItemNum(Cake));
    }

    // A refused cake was not eaten: the list comes back, and nothing is reported as given.
    [Fact]
    public void ARefusedCakeReportsNothingGiven()
    {
        Serve(GiveCake, """ "result":1 """);
        Tap(Master.mItem.Get(Cake)!.name);
        Tap("OK");
        Tap("閉じる");
        StepUntil(() => isDone);
        Assert.Equal((-1, -1, -1), (dialog.ItemAddId, dialog.ItemAddCharaId, dialog.GivenCakeNum));
        Assert.Equal(2, Player.HaveItemNum(Cake));
    }

    // A cake's time left, in seconds: a week or more reads as "7 days or more"; under a minute still reads as one.
    [Theory]
    [InlineData(8 * 86400, "あと7日以上")]
    [InlineData(7 * 86400, "あと7日以上")]
    [InlineData(7 * 86400 - 60, "あと6日23時間59分")]
    [InlineData(86400 + 5 * 60, "あと1日0時間5分")]
    [InlineData(3 * 3600 + 30, "あと3時間0分")]
    [InlineData(30, "あと1分")]
    public void ACakesTimeLeftReadsInDaysHoursAndMinutes(int seconds, string expected)
    {
        var now = new Date(1_800_000_000);
        Assert.Equal(expected, CharaGiftDialog.RemainingTime(now + seconds, now));
    }

    IEnumerator Run()
    {
        yield return dialog.Drive();
        isDone = true;
    }
}
