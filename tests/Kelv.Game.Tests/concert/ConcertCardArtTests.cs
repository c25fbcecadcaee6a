/*
 * Checks which cards lend their art to a concert and what that art loads. The choice is tested as
 * a plain function, with the deck and the source of random keys passed in, so its outcome is
 * fixed. The second class covers the stills of each art class and the Spine templates, whose slots
 * and animations are looked up by name.
 */
namespace KelvApp.Tests;

public sealed class ConcertCardArtTests
{
    /// <summary>
    /// Pairs of card id and rarity; 202 and 404 tie at rarity 4.
    /// </summary>
    static readonly List<(int, int)> Deck = [(101, 2), (202, 4), (303, 3), (404, 4), (505, 1)];

    [Fact]
    public void FourBonusCardsGiveTheThreeOfHighestRarity_TiesByLowerId()
    {
        // Four bonus cards compete for three places: 202 and 404 lead by rarity, 303 follows with
        // 3, and 101 with 2 drops out.
        var chosen = Concert.ChooseCardArt(Deck, [101, 202, 303, 404], (_, _) => 0);
        Assert.Equal([202, 404, 303], chosen);
    }

    [Fact]
    public void OneBonusCardComesFirst_AndTheRestAreDrawnFromTheOthers()
    {
        // Each of the others draws its own key; the lowest keys win.
        var keys = new Queue<int>([5, 1, 9, 3]);
        // Keys are drawn in deck order without the bonus card: 101 gets 5, 202 gets 1, 404 gets 9
        // and 505 gets 3. A fifth draw would throw on the empty queue.
        var chosen = Concert.ChooseCardArt(Deck, [303], (_, _) => keys.Dequeue());
        Assert.Equal([303, 202, 505], chosen);
    }

    [Fact]
    public void ASmallDeckChoosesWhatItHas() => Assert.Equal([7], Concert.ChooseCardArt([(7, 1)], [], (_, _) => 0));
}

public sealed class ConcertCardArtTemplateTests : ScreenTest
{
    [Theory]
    [InlineData(CardArtClass.R, false, false, false, "chara")]
    [InlineData(CardArtClass.SR, true, true, true, "bg")]
    [InlineData(CardArtClass.SSR_ONE, true, true, true, "bg")]
    [InlineData(CardArtClass.SSR, false, false, false, "chara bg")]
    [InlineData(CardArtClass.SSR, false, true, false, "chara bg front")]
    [InlineData(CardArtClass.SSR, false, true, true, "chara bg front effect")]
    public void OnlyTopRarityArtLoadsItsLayers(CardArtClass kind, bool oneLayer, bool front, bool effect, string stills)
    {
        // An address outside these four throws in the lookup below, so a wrong number fails the
        // test too.
        var names = new Dictionary<string, string>
        {
            [Address.CardStillChara(7, 2)] = "chara",
            [Address.CardStillBg(7, 2)] = "bg",
            [Address.CardStillFront(7, 1)] = "front",
            [Address.CardStillEffect(7, 1)] = "effect",
        };
        var loaded = CardArt.Stills(kind, 7, 2, oneLayer, (front, effect, 1)).Select(address => names[address]);
        Assert.Equal(stills, string.Join(' ', loaded));
    }

    [Theory]
    [InlineData("R", "putpos_chara_still", "spi_start_R_R", "spi_start_R_L")]
    [InlineData("SR", "putpos_chara_still_white_g", "spi_start_R", "spi_start_L")]
    [InlineData("SSR", "card_0023000_front", "spi_start", "spi_start")]
    [InlineData("SSR_ONE", "card_0023000_bg", "spi_start", "spi_start")]
    public void EachClassHasTheSlotsAndSweepsThatTheConcertFills(string kind, string slot, string right, string left)
    {
        // Both templates of a class need the two sweeps, but the slot is asked of the plain one
        // alone.
        foreach (string template in (string[])[kind, $"{kind}_U"])
        {
            var data = Resources.Load<SkeletonData>($"ConcertSpine/{template}");
            Assert.NotNull(data.FindAnimation(right));
            Assert.NotNull(data.FindAnimation(left));
        }
        Assert.Contains(Resources.Load<SkeletonData>($"ConcertSpine/{kind}").Slots, one => one.Name == slot);
    }
}
