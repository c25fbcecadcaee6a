/*
 * Checks a MiniChara built on a bare node tree, with no training screen around it. The tree comes
 * from TrainingMiniCharaTalkTests.Chara, whose node paths the marks are looked up by. One test
 * attaches an effect, plays it and attaches it again; the other raises one emotion mark and ends
 * it.
 */
namespace KelvApp.Tests;

/// <summary>What a training mini character wears: its emotion marks and an effect attached to it.</summary>
public sealed class TrainingMiniCharaEffectTests : WidgetTest
{
    /// <summary>
    /// Built hidden and with its emitter on a child node, so the test can see that attaching makes
    /// the effect active and that the layer reaches down to the child.
    /// </summary>
    static Node Glow() =>
        new Node(
            "Glow",
            new Node("Particle System").With(
                new ParticleEmitter
                {
                    Style = new() { PerSecond = 20, Burst = 4 },
                }
            )
        ).Hidden();

    [Fact]
    public void An_attached_effect_waits_on_its_layer_until_played_and_a_second_one_takes_its_place()
    {
        var place = TrainingMiniCharaTalkTests.Chara("RightChara");
        Show(place);
        var chara = new MiniChara(place);
        var glow = Glow();

        chara.AtachEffect(glow, ConstData.Layer_Profile);
        var system = place.Get<ParticleEmitter>("Glow/Particle System");
        Assert.True(system.Node.ActiveInTree);
        Assert.Equal(ConstData.Layer_Profile, system.Node.Layer);
        Assert.Equal(Vector3.One, system.Node.LocalScale);
        Assert.False(system.IsPlaying);

        chara.PlayEffect();
        Assert.True(system.IsEmitting);

        // The first effect is still playing here, so a stopped emitter under a single Glow shows
        // that the new one took its place.
        chara.AtachEffect(glow, ConstData.Layer_Profile);
        Step();
        Assert.Single(place.Children, child => child.Name == "Glow");
        Assert.False(place.Get<ParticleEmitter>("Glow/Particle System").IsPlaying);
    }

    [Fact]
    public void A_mark_shows_under_the_skeletons_parent_and_hides_again()
    {
        var place = TrainingMiniCharaTalkTests.Chara("LeftChara");
        var chara = new MiniChara(place);
        var mark = place.Get("Chara/Spine/CharaEmocon/ef_mc_mark12_1");
        Assert.False(mark.ActiveSelf);

        chara.SetEmo(MiniChara.EMO_PRACTICE);
        Assert.True(mark.ActiveSelf);
        chara.EndEmo(MiniChara.EMO_PRACTICE);
        Assert.False(mark.ActiveSelf);
    }
}
