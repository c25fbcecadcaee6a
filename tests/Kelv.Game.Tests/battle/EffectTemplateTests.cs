/*
 * Instantiates the packaged battle templates and checks how they behave once played. Each test
 * takes a template from Templates, makes a node of it, starts animator states or sets a value,
 * steps the app and reads the nodes back. An effect wrapped in ParadeParticle is given its time
 * through Update, which lets a test pass app frames while battle time stands still.
 */
namespace KelvApp.Tests;

public sealed class EffectTemplateTests : ScreenTest
{
    [Fact]
    public void EveryBattleTemplateIsMadeWithItsPicturesAndPlaysItsMotions()
    {
        var paths = Templates
            .Paths.Where(path =>
                path.StartsWith("battle/", StringComparison.Ordinal)
                || path.StartsWith("Prefab/Battle/", StringComparison.Ordinal)
            )
            .ToList();
        // Guards against prefixes that match too little, which would let the loop pass with hardly
        // a template made.
        Assert.True(paths.Count > 30);
        foreach (var path in paths)
        {
            var made = Templates.Get(path).Instantiate(null);
            foreach (var motion in made.AllBelow<Animator>())
            foreach (var state in motion.States)
                motion.Play(state.Name, 0.5f);
            App.Step();
            Assert.True(made.Exists(), path);
        }
        Assert.Empty(Defects);
        Assert.Empty(Failures);
    }

    [Fact]
    public void ALinkSkillPageShowsOnlyAsManyRowsAsItHasSkills()
    {
        var list = Templates.Get("Prefab/Battle/LinkSkillList3").Instantiate(null);
        var motion = list.Get<Animator>();
        bool[] Shown() => [.. Enumerable.Range(1, 3).Select(row => list.Get($"LinkSkillList{row}").ActiveSelf)];

        // The counts run 3, 1, 2, 3 on one and the same list, so a page must both hide rows an
        // earlier page showed and bring hidden ones back.
        foreach (
            var (count, shown) in new[]
            {
                (3, new[] { true, true, true }),
                (1, [true, false, false]),
                (2, [true, true, false]),
                (3, [true, true, true]),
            }
        )
        {
            motion.Play($"In_{count}");
            App.Step();
            Assert.Equal(shown, Shown());
        }
    }

    [Fact]
    public void AFloatingNumberShowsItsDigitsAndAnEffectRunsOnlyOnBattleTime()
    {
        var number = Templates.Get("Prefab/Battle/Number").Instantiate(null);
        number.Get<ImageNumber>("Value").SetNumber(1234);
        App.Step();
        var shown = number.Get("Value").Children.Where(digit => digit.ActiveSelf).ToList();
        // The active children of 1234 read 4, 3, 2, 1, so the units digit comes first.
        Assert.Equal([4, 3, 2, 1], shown.Select(digit => digit.Get<ImageControl>().m_Index));

        var hit = new ParadeParticle(Templates.Get("Prefab/Battle/Attack").Instantiate(null));
        var sparks = hit.m_Obj!.AllBelow<ParticleEmitter>().First();
        for (int frame = 0; frame < 10; frame++)
            hit.Update(1f / 30, 1, updateAnim: true);
        int running = sparks.Count;
        // Thirty app frames pass while the effect is given no time; a changed spark count would
        // mean the emitter runs on the app's clock.
        for (int frame = 0; frame < 30; frame++)
        {
            App.Step();
            hit.Update(0, 0, updateAnim: false);
        }
        Assert.True(running > 0);
        Assert.Equal(running, sparks.Count);
        Assert.False(hit.m_IsRelease);
        // The cap of 200 frames, about 6.7 s, ends the loop if the effect is never released, and
        // the assertion below then fails.
        for (int frame = 0; frame < 200 && !hit.m_IsRelease; frame++)
            hit.Update(1f / 30, 1, updateAnim: true);
        Assert.True(hit.m_IsRelease);
    }
}
