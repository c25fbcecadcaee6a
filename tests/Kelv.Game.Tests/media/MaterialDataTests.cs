/*
 * Checks how long PictureCache and ModelCache keep an entry, and when a later request builds it
 * anew. Pictures are fetched by an id and an address through Get, while a model has to be loaded
 * by a routine first and is then read through MaterialData.GetModel. In both, releasing the last
 * use drops the entry.
 */
namespace KelvApp.Tests;

public sealed class MaterialDataTests : MediaTest
{
    [Fact]
    public void ReleasingAllDestroysWhatTheCacheHoldsAndEmptiesIt()
    {
        const string first = "var/story_select/bg/bg_001_story",
            second = "var/story_select/bg/bg_004_story";
        var (textures, sprites) = (new PictureCache<Texture>(), new PictureCache<Sprite>());
        var texture = textures.Get(1, first)!;
        Assert.Same(texture, textures.Get(1, first));
        var sprite = sprites.Get(1, second)!;

        textures.ReleaseAll();
        sprites.ReleaseAll();
        Assert.False(texture.HasPicture);
        Assert.False(sprite.Texture.HasPicture);

        var loadedAgain = textures.Get(1, first)!;
        Assert.NotSame(texture, loadedAgain);
        Assert.True(loadedAgain.HasPicture);
        // One Get since ReleaseAll means one use, so this single release is enough to drop the
        // entry.
        textures.Release(1, 1);
        Assert.NotSame(loadedAgain, textures.Get(1, first));
    }

    [Fact]
    public void AModelLoadsOnceForLoadsSideBySideAndGoesWithItsLastUse()
    {
        PublishSampleContent();
        var models = new ModelCache();
        var bundle = Address.SpineMiniCharaBase;
        var (first, second) = (Steps.Start(Load(1, bundle)), Steps.Start(Load(1, bundle)));
        Assert.Null(MaterialData.GetModel(models, 1));
        StepUntil(() => first.IsDone && second.IsDone);

        Assert.NotNull(MaterialData.GetModel(models, 1));
        Assert.NotNull(MaterialData.GetModel(models, 1));
        // Two loads and two reads came before, yet two releases empty the entry: a use is counted
        // per load, and GetModel adds none.
        models.Release(1, 1);
        Assert.True(models.Holds(1));
        models.Release(1, 1);
        Assert.False(models.Holds(1));
        Assert.Null(MaterialData.GetModel(models, 1));

        // An address that holds no skeleton leaves no entry, so a later load tries again.
        Run(Load(2, "mini_chara/0/NoSuchSkeleton"));
        Assert.False(models.Holds(2));

        IEnumerator Load(int id, string address) => MaterialData.LoadModel(models, id, "mini_chara_0.bundle", address);
    }
}
