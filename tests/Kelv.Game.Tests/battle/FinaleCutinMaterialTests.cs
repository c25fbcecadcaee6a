/*
 * Opens a battle screen on default test tables and a single deck, applies the transparent material
 * to the cut-in's image and reads back its blend mode and gradation values. The constructor puts
 * the tables and the deck in place before it creates the screen, and Dispose destroys the screen
 * and steps a frame before the base class tears down.
 */
namespace KelvApp.Tests;

/// <summary>The packaged material a finale cut-in fades into the stage through, on a real battle screen.</summary>
public sealed class FinaleCutinMaterialTests : ScreenTest
{
    readonly Battle battle;

    public FinaleCutinMaterialTests()
    {
        LoadTables(new());
        UserData.Get().m_BattleDecks.m_Deck.Add(new BattleDeck(0));
        battle = SubScene.Create<Battle>();
        Step();
    }

    public override void Dispose()
    {
        battle.Node.Destroy();
        Step();
        base.Dispose();
    }

    [Fact]
    public void TheCutinsImageTakesTheShippedMaterialWithItsGradation()
    {
        battle.SetTransparentMaterial();
        var material = battle.m_RawImageObj.Material;

        Assert.NotNull(material);
        Assert.Equal(Blend.Normal, material.Blend);
        Assert.Equal((9f, 1f), (material.GetFloat("_GradationBoundary"), material.GetFloat("_GradationDegree")));
    }
}
