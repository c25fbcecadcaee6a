/*
 * Checks that a card picture reaches its tile in the picker, is let go with the picker, and is
 * asked for again after a failed download. Each test publishes the picture before it starts the
 * picker, so that there is something to load. OpenPicker waits until the tile carries the picture
 * and then runs on for a second, during which the rows are filled again many times.
 */
namespace KelvApp.Tests;

/// <summary>The picker fills its rows again every frame; the card pictures it asks for must still arrive, and go with it.</summary>
public sealed class CardPickerPictureTests : MediaTest
{
    static string address => Address.CardMiddle(1, 1);

    public CardPickerPictureTests()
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
    }

    /// <summary>
    /// The check lies in OpenPicker, whose wait ends only when the tile's texture bears the
    /// expected address.
    /// </summary>
    [Fact]
    public void ACardsPictureArrivesWhileTheRowsAreFilledEveryFrame()
    {
        Publish(Picture(address));
        var (picker, run) = OpenPicker();
        run.Stop();
    }

    [Fact]
    public void ThePickerReleasedInARoutineLeavesNoneOfItsCardPicturesHeld()
    {
        Publish(Picture(address));
        var (picker, run) = OpenPicker();
        run.Stop();
        var release = CurrentScene.StartRoutine(Release(picker));
        StepUntil(() => release.IsDone);
        Step(2);

        // Asked for anew by a handle of its own, a picture that nobody holds any more starts to load again.
        var probe = new SvrAssetManager();
        probe.RequestTexture(address);
        Assert.Equal(SeverAsset.Status.REQUEST, probe.GetTextureStatus(address));
        probe.Release();
    }

    [Fact]
    public void APictureWhoseDownloadFailedIsAskedForAgainUntilItArrives()
    {
        Publish(Picture(address));
        // The former file source is kept in a variable because the new one calls it. The flag is
        // read at each request, so clearing it later lets the same picker load the picture.
        var (serve, refused) = (AssetFiles, true);
        AssetFiles = name => refused && name.Contains("label_") ? null : serve(name);
        var picker = CurrentScene.CreateSubScene<CardSelectScene>();
        var run = CurrentScene.StartRoutine(picker.Drive());
        StepUntil(() => IsShown("1"));
        var image = TileImage(picker);
        Step(App.StepsPerSecond);
        Assert.NotEqual(address, image.Texture?.Name);

        refused = false;
        StepUntil(() => image.Texture?.Name == address);
        run.Stop();
    }

    /// <summary>
    /// Takes the first visible node that has a tile picture below it; there is just one owned card
    /// to find.
    /// </summary>
    static RawImage TileImage(SubScene picker) =>
        picker
            .Node.Subtree(includeHidden: false)
            .Select(node => node.Find<RawImage>("card_000_dummy"))
            .First(found => found is not null)!;

    (CardSelectScene, Routine) OpenPicker()
    {
        var picker = CurrentScene.CreateSubScene<CardSelectScene>();
        var run = CurrentScene.StartRoutine(picker.Drive());
        StepUntil(() => IsShown("1"));
        var image = TileImage(picker);
        StepUntil(() => image.Texture?.Name == address);
        Step(App.StepsPerSecond);
        return (picker, run);
    }

    IEnumerator Release(SubScene picker)
    {
        // The first yield puts the release into a later step, so it happens while the routine is
        // being run and not in the call that starts it.
        yield return null;
        CurrentScene.ReleaseSubScene(picker);
    }
}
