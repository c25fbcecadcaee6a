/*
 * Loads the melody field's template, places an instance in the scene and counts the particles of
 * its emitters, first while they run and then after they are stopped.
 */
namespace KelvApp.Tests;

/// <summary>The melody field of the sample game's first stage, as the concert's story turns it on and off.</summary>
public sealed class ConcertMelodyFieldTests : SampleServerTest
{
    public ConcertMelodyFieldTests() => LogInVeteran();

    [Fact]
    public void ItsNotesRiseWhileItIsOnAndDieOutOnceStoppedWhileTheFieldItselfStays()
    {
        var assets = new SvrAssetManager();
        string address = Address.ConcertEffect("1");
        assets.RequestTemplate(address);
        // The template arrives during later steps, so it must be awaited before it is
        // instantiated.
        StepUntil(() => assets.GetTemplate(address) is not null);

        var field = assets.GetTemplate(address)!.Instantiate(CurrentScene.Node);
        Step(2 * App.StepsPerSecond);
        var emitters = field.AllBelow<ParticleEmitter>().ToList();
        Assert.NotEmpty(emitters);
        Assert.True(emitters.Sum(emitter => emitter.Count) > 0);

        emitters.ForEach(emitter => emitter.Stop());
        // Notes already in the air get six seconds to die before the count must be zero.
        Step(6 * App.StepsPerSecond);
        Assert.Equal(0, emitters.Sum(emitter => emitter.Count));
        Assert.True(field.Exists());
        assets.Release();
    }
}
