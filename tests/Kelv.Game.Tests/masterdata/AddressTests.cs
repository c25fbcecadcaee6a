/*
 * Checks how ids become asset names and reward names, using small tables placed in Master, where
 * the lookups find them.
 */
namespace KelvApp.Tests;

public class AddressTests : GameTest
{
    [Fact]
    public void OnlyACardWithoutAMovieHasASecondImage()
    {
        Master.mCard = MCard.Create(Csv("card_id,movie_num", "501,0", "601,1"));

        // Image 2 is the id plus one, 501 to 502, but card 601 has a movie and keeps its own icon
        // number; its story icon still moves to 602.
        Assert.Equal("card_icon_0000502", Address.CardIcon(501, 2));
        Assert.Equal("card_0000501_bg", Address.CardStillBg(501, 0));
        Assert.Equal("card_icon_0000601", Address.CardIcon(601, 2));
        Assert.Equal("story_card_0000602", Address.CardStoryIcon(601, 2));
    }

    /// <summary>
    /// The stage name pads the variant to two digits while the detail name leaves it as written;
    /// null gives place 00.
    /// </summary>
    [Theory]
    [InlineData("5", "bg_con_05", "con_shousai_bg_05")]
    [InlineData("3_2", "bg_con_03_02", "con_shousai_bg_03_2")]
    [InlineData("15_2", "bg_con_15_02", "con_shousai_bg_15_2")]
    [InlineData(null, "bg_con_00", "con_shousai_bg_00")]
    public void TextIdsAreSplitIntoPlaceAndVariant(string? assetId, string stage, string detail) =>
        Assert.Equal((stage, detail), (Address.ConcertBg(assetId), Address.ConcertDetailBg(assetId)));

    [Fact]
    public void AMembersAvatarHasItsOwnIconAndNameAsAReward()
    {
        SetUtility("common_icon_cloth,9");
        Master.mNonplayerAvatar = MNonplayerAvatar.Create(Csv("id,name,icon", "1005,Tails,12", "1006,Gown,0"));

        Assert.Equal("Tails", ItemType.GetItemName(ItemType.AVATAR, 1005));
        Assert.Equal("closet_icon_12", ItemType.GetIconAddress(ItemType.AVATAR, 1005));
        // Icon 0 falls back to the utility's common_icon_cloth, 9.
        Assert.Equal("common_9", ItemType.GetIconAddress(ItemType.AVATAR, 1006));
        Assert.Equal("", ItemType.GetItemName(ItemType.AVATAR, 12));
        Assert.Equal("アバター12", MasterData.GetAvatarName(12));
    }
}
