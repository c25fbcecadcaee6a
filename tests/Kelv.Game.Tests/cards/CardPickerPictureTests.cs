namespace KelvApp.Tests;

/// <summary>The picker fills its rows again every frame; the card pictures it asks for must still arrive.</summary>
public sealed class CardPickerPictureTests : MediaTest
{
    [Fact]
    public void ACardsPictureArrivesWhileTheRowsAreFilledEveryFrame()
    {
        LoadTables(
            new()
            {
                ["csv/chara"] = "id,sort_id\n1,1",
                ["csv/card"] = "card_id,chara_id,rarity,attr,limit_over_type\n1,1,1,1,1",
                ["csv/card_limitover_param"] = "type,limitover,max_lv\n1,0,30",
            }
        );
        Player.haveCard[1] = new HaveCard(1, 1);
        Player.LoadCardSort();
        string address = Address.CardMiddle(1, 1);
        Publish(Picture(address));
        var picker = CurrentScene.CreateSubScene<CardSelectScene>();
        var run = CurrentScene.StartRoutine(picker.Drive());
        StepUntil(() => IsShown("1"));

        var image = picker
            .Node.Subtree(includeHidden: false)
            .Select(node => node.Find<RawImage>("card_000_dummy"))
            .First(found => found is not null)!;
        StepUntil(() => image.Texture?.Name == address);
        run.Stop();
    }
}
