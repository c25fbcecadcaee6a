namespace KelvApp.Tests;

public class BloomingResultTests
{
    [Fact]
    public void A_blooming_from_two_to_four_stars_keeps_the_two_lit_and_marks_the_next_two() =>
        Assert.Equal(
            [
                BloomingResult.StarLit,
                BloomingResult.StarLit,
                BloomingResult.StarNew,
                BloomingResult.StarNew,
                BloomingResult.StarUnlit,
                BloomingResult.StarUnlit,
                BloomingResult.StarUnlit,
            ],
            Enumerable.Range(0, CardScene.MaxStars).Select(star => BloomingResult.StarSprite(star, 2, 4))
        );
}
