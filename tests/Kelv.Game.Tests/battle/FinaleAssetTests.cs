namespace KelvApp.Tests;

/// <summary>What the finale shows of its own, on a real battle screen with the sample game's assets.</summary>
public sealed class FinaleAssetTests : BattleScreenTest
{
    public FinaleAssetTests()
    {
        ServeBuiltCatalog();
        ServerAssetManager.Get().Reset();
        Steps.Run(ServerAssetManager.Get().CheckCatalog());
        LoadTables(new());
        UserData.Get().m_BattleDecks.m_Deck.Add(new BattleDeck(0));
        OpenBattle();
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

    // A high-score quest's gauge tells its stage by its look alone: each stage needs a picture of its own.
    [Fact]
    public void AHighScoreFinaleGaugeLooksDifferentAtEachStage()
    {
        (battle.m_IsHighScoreQuest, battle.m_FinaleMax) = (true, 1000);
        List<(Sprite? Gauge, Sprite? Preview, Sprite? Marker)> shown = [];
        foreach (int points in new[] { 150, 250, 350, 450, 550 })
        {
            (battle.m_FinaleGauge, battle.m_MFGaugeBack) = (points, points);
            battle.UpdateParameterUI();
            shown.Add((battle.m_MFGaugeImage.Sprite, battle.m_MFPreGaugeImage.Sprite, battle.m_MFAddImage.Sprite));
        }

        Assert.All(shown, stage => Assert.False(stage.Gauge is null || stage.Preview is null || stage.Marker is null));
        Assert.Equal(5, shown.Select(stage => stage.Gauge).Distinct().Count());
        Assert.Equal(5, shown.Select(stage => stage.Preview).Distinct().Count());
        Assert.Equal(5, shown.Select(stage => stage.Marker).Distinct().Count());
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
