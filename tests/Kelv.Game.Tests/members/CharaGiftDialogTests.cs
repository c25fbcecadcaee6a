namespace KelvApp.Tests;

/// <summary>A birthday cake given through the gift dialog, as the server takes it or turns it down.</summary>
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

    IEnumerator Run()
    {
        yield return dialog.Drive();
        isDone = true;
    }
}
