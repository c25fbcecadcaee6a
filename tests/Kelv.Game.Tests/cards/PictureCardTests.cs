namespace KelvApp.Tests;

/// <summary>Which layers a picture of the new-picture dialog shows, by the card's rarity and art.</summary>
public sealed class PictureCardTests : WidgetTest
{
    public PictureCardTests() =>
        LoadTables(
            new()
            {
                ["csv/card"] = """
                card_id,chara_id,rarity,attr,limit_over_type,name,one_layer_flag,one_layer_flag_after,movie_num
                1,1,4,1,1,高,0,0,0
                2,1,3,1,1,低,0,0,0
                3,1,4,1,1,一枚,1,0,0
                4,1,4,1,1,一枚後,0,1,0
                5,1,3,1,1,映像,0,1,1
                """,
            }
        );

    [Theory]
    [InlineData(1, false, true, false)]
    [InlineData(2, false, false, true)]
    // A one-layer picture shows the high set, whatever the rarity, with its background alone.
    [InlineData(3, false, true, false)]
    [InlineData(4, true, true, false)]
    // A card with a long movie keeps its first picture as the new one, which here has layers.
    [InlineData(5, true, false, true)]
    public void APictureShowsTheLayerSetOfItsRarity(int cardId, bool isAfter, bool high, bool low)
    {
        var node = Show(PictureReleaseDialog.Picture("Picture")).Get("Picture");
        var picture = new PictureReleaseDialog.PictureCard(node, null, null);
        picture.SetData(Master.mCard.Get(cardId)!, isAfter);
        Assert.Equal((high, low), (picture.SSRCard.CardObj.ActiveSelf, picture.NRCard.CardObj.ActiveSelf));
    }
}
