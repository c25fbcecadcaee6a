namespace KelvApp.Tests;

public sealed class GachaEffectTests : ScreenTest
{
    // The comment's smoke fades in whole steps of 255: a frame at 0.999 takes at least one step, never a thousandth.
    // The fade lowers the whole emitter, so the next card's smoke must come in at full strength again.
    [Fact]
    public void TheCommentSmokeFadesAWholeStepAFrameAndTheNextCardsSmokeStartsFull()
    {
        var effect = CurrentScene.CreateSubScene<GachaEffect>();
        var smoke = effect.Node.Get<ParticleEmitter>("CardCommentCanvas/ef_gacha_smoke/Particle System");
        smoke.Play();
        smoke.Advance(1);
        Assert.True(smoke.Count > 0);

        for (int frame = 0; frame < 3; frame++)
            effect.SetSmokeEffectAlphaChange(0.999f);
        Assert.Equal(252, MathF.Round(smoke.Alpha * 255));

        var smokeObject = effect.Node.Get("CardCommentCanvas/ef_gacha_smoke");
        smokeObject.SetActive(false);
        effect.ResetComment();
        float scale = 0.9f,
            waited = 0;
        StepUntil(() =>
        {
            effect.CommentFrame(ref scale, ref waited);
            return smokeObject.ActiveSelf;
        });
        Assert.Equal(1, smoke.Alpha);
    }

    // A card at its top bloom gives an item in place of a star: the picture is the list's last row, the count its first.
    [Fact]
    public void ACardAtItsTopBloomShowsTheLastRowsItemWithTheFirstRowsCount()
    {
        LoadTables(
            new()
            {
                ["csv/chara"] = "id,sort_id,sort_other,name\n1,1,0,灯里",
                ["csv/card"] = "card_id,chara_id,rarity,attr,limit_over_type,blooming_item_type,name\n1,1,3,1,1,5,昼",
                ["csv/item"] = "id,name,item_type,limit\n2001,練習曲集,2,9999\n2002,金の譜面,2,9999",
                ["csv/card_blooming_get_item"] = "id,getItemType,item_id,item_cnt\n1,5,2001,3\n2,5,2002,1",
            }
        );
        var effect = CurrentScene.CreateSubScene<GachaEffect>();
        effect.gachaEffecLists.Add(new(1, isMovie: false, isNew: false, preBloomingCnt: 7, afterBloomingCnt: 7));
        effect.InitMat();

        effect.setStartInit();

        Assert.True(effect.Node.Get("SpineCanvas/GachaCard/isGetItem").ActiveSelf);
        Assert.Equal("×3", effect.Node.Get<Text>("SpineCanvas/GachaCard/isGetItem/GachaItem/txt_ItemNum").Value);
    }

    // Made first and run after another screen has come up, the presentation must still draw above that screen.
    [Fact]
    public void ThePresentationRisesAboveScreensMadeAfterItWhenItStartsToRun()
    {
        var effect = CurrentScene.CreateSubScene<GachaEffect>();
        var cameras = effect.Node.Get("Camera").AllBelow<Camera>().ToList();
        float before = cameras.Min(camera => camera.Depth);
        var later = CurrentScene.CreateSubScene<ShopDialog>();
        float laterTop = later.Node.AllBelow<Camera>().Max(camera => camera.Depth);
        Assert.True(before < laterTop);

        effect.Drive().MoveNext();

        Assert.All(cameras, camera => Assert.True(camera.Depth > laterTop));
    }

    // A lent wipe stands closed at the end of its first pose, the movie one when the bus played a movie, and draws on
    // the profile layer over the reveal.
    [Theory]
    [InlineData(true, "00_00_movie_start")]
    [InlineData(false, "01_00_nomal_start")]
    public void ALentWipeStandsClosedAtTheEndOfThePoseItsModeChooses(bool backMode, string pose)
    {
        var effect = CurrentScene.CreateSubScene<GachaEffect>();
        effect.BackMode = backMode;
        var wipe = effect.Node.Get<Skeleton>("Wipe/WipeSpine");

        effect.SetSelfWipeSpine();

        Assert.Same(effect.Node.Get("SpineWipeCanvas/Wipe"), wipe.Node.Parent);

        var playing = wipe.Current(0);
        Assert.NotNull(playing);
        Assert.Equal(pose, playing.Animation.Name);
        Assert.True(playing.HasEnded);
        Assert.Equal(ConstData.Layer_Profile, wipe.Node.Layer);
        Assert.Equal(1, wipe.Alpha);
    }

    // The home's background may be playing a card's movie from the same folder as the presentation's: letting go of
    // the presentation deletes only the movies it stored itself, so the home's movie does not break off under it.
    [Fact]
    public void ReleaseDeletesOnlyTheMoviesThePresentationStored()
    {
        const string homes = "card_0013000_LP.mp4",
            own = "card_0021000.mp4";
        foreach (string movie in new[] { homes, own })
        {
            Util.SaveTempFile(movie, [1, 2, 3]);
            ServerAssetManager.Get().SaveMovie(movie);
        }
        var effect = CurrentScene.CreateSubScene<GachaEffect>();
        effect.storedMovies.Add(own);

        CurrentScene.ReleaseSubScene(effect);

        Assert.True(Util.IsExistTempFile(homes));
        Assert.True(ServerAssetManager.Get().IsExistMovie(homes));
        Assert.False(Util.IsExistTempFile(own));
        Assert.False(ServerAssetManager.Get().IsExistMovie(own));
    }
}
