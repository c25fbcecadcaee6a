namespace KelvApp.Tests;

/// <summary>The concert stage's finish banner and its card sweeps, on a stage that runs no show.</summary>
public sealed class ConcertStageEffectTests : SampleServerTest
{
    public ConcertStageEffectTests() => LogInVeteran();

    [Fact]
    public void TheSuccessBannerMovesItsWordsHoldsItsSparklesBackAndGoesWhenItsMotionEnds()
    {
        var concert = CurrentScene.CreateSubScene<Concert>();
        var layer = concert.Get("Effect");
        var finish = concert.StartRoutine(concert.QuestFinishEffect(Templates.Get("Prefab/Battle/Success")));

        var banner = layer.Get("Success");
        Assert.Equal("spi_start", banner.Get<Animator>("Spine").State);
        Assert.False(banner.Get("Effect").ActiveSelf);
        Step(App.StepsPerSecond / 2);
        Assert.False(banner.Get("Effect").ActiveSelf);
        Step(App.StepsPerSecond / 4);
        Assert.True(banner.Get("Effect").ActiveSelf);

        StepUntil(() => finish.IsDone);
        Assert.False(banner.Exists());
        concert.Release();
    }

    // The buff's motion lifts its arrow from the chest of the character it stands on, and leaves its place alone.
    [Fact]
    public void ABuffStaysWhereItIsPlacedWhileItsArrowRisesAboveIt()
    {
        var concert = CurrentScene.CreateSubScene<Concert>();
        var buff = concert.Get("Effect/Templates/BuffBase").Clone(concert.Get("Effect"));
        buff.SetActive(true);
        var place = new Vector3(300, -200, 0);
        buff.Position = place;
        Step(App.StepsPerSecond);

        Assert.Equal(place.AsVector2(), buff.Position.AsVector2());
        Assert.InRange(buff.Get("Arrow").Position.Y - place.Y, 80, 170);
        concert.Release();
    }

    // The cover dims the hall, the players and their effects, while the cut-ins and the card art stand bright over it.
    [Fact]
    public void TheCoverLiesOverTheStageAndBeneathTheCutinsAndTheCardArt()
    {
        var concert = CurrentScene.CreateSubScene<Concert>();
        float Depth(string canvas) => concert.Get<Canvas>(canvas).Camera!.Depth;

        float cover = Depth("FrontCanvas");
        Assert.All(["Bg", "CharaCanvas", "Effect"], canvas => Assert.True(Depth(canvas) < cover, canvas));
        Assert.All(["UICanvas", "MotionGraphic"], canvas => Assert.True(Depth(canvas) > cover, canvas));
        concert.Release();
    }

    // Two SR cards from the formation: the first lifts its art by 0.4 (40 of the skeleton's units), the second not at
    // all. The lift stands over the animated pose, and a cue that cuts the first short leaves none on the second,
    // which shares the skeleton.
    [Fact]
    public void ACardsLiftRaisesItsOwnArtOnceAndNotTheNextCards()
    {
        const int Lifted = 12000;
        const int Level = 22000;
        Master.mCard = MCard.Create(
            Csv("id,card_id,chara_id,rarity,card_motion_grap_pos", "12000,12000,1,3,0.4", "22000,22000,2,3,0")
        );
        Player.haveCard.Clear();
        Player.haveCard[90001] = new HaveCard(Lifted, 90001);
        Player.haveCard[90002] = new HaveCard(Level, 90002);
        Player.GetConcertDeck().Fill([90001, 90002], 2);

        Assert.Equal(ArtHeight(Level) + 40, ArtHeight(Lifted), tolerance: 0.01f);
        Assert.Equal(ArtHeight(Level, Level), ArtHeight(Lifted, Level), tolerance: 0.01f);
    }

    /// <summary>Where the last card's art stands half a second into its sweep, each cue cutting the one before short.</summary>
    float ArtHeight(params int[] cues)
    {
        var concert = CurrentScene.CreateSubScene<Concert>();
        concert.SetMotionGrapCard();
        concert.LoadMotionGrap();
        Step(App.StepsPerSecond);
        foreach (int card in cues)
        {
            concert.PlayMotionGrap(card);
            Step(App.StepsPerSecond / 2);
        }
        float y = concert.Get<Skeleton>("MotionGraphic/SR/Spine").FindBone("chara_still")!.Y;
        concert.Release();
        concert.Node.Destroy();
        Step();
        return y;
    }
}
