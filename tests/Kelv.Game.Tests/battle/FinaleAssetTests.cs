namespace KelvApp.Tests;

/// <summary>What the finale shows of its own, on a real battle screen with the sample game's assets.</summary>
public sealed class FinaleAssetTests : ScreenTest
{
    readonly Battle battle;

    public FinaleAssetTests()
    {
        AssetFiles = name => File.ReadAllBytes(BuiltContent(Path.Combine("catalog", name)));
        ServerAssetManager.Get().Reset();
        Steps.Run(ServerAssetManager.Get().CheckCatalog());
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

    // A banner fetched only as the finale opens would miss it on a slow line: it comes with the stage instead.
    [Fact]
    public void TheStartBannerArrivesWithTheBattlesAssetsBeforeAnyTurn()
    {
        battle.StartRoutine(battle.InitBattle());
        StepUntil(() => !battle.m_Reserve.Any());

        Assert.NotNull(battle.r_FinaleObj);
        Assert.NotNull(battle.r_FinaleObj.Instantiate(null).Get<Skeleton>("Spine").Data);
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
