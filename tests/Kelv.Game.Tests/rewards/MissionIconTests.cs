namespace KelvApp.Tests;

/// <summary>The picture a mission row shows for its reward.</summary>
public sealed class MissionIconTests : MediaTest
{
    // A costume is shown by its row's icon, not by its own id; a member's costume without an icon shows the cloth.
    [Theory]
    [InlineData(3, "closet_icon_7")]
    [InlineData(1001, "closet_icon_8")]
    [InlineData(1002, "common_40")]
    public void ACostumeRewardShowsTheCostumesIcon(int avatarId, string shown)
    {
        LoadTables(
            new()
            {
                ["csv/player_avatar"] = "id,sd_id,icon\n3,0,7",
                ["csv/nonplayer_avatar"] = "id,chara_id,sd_id,icon\n1001,1,1,8\n1002,1,1,0",
                ["csv/mission_reward"] = $"id,mission_id,avatar_id\n1,1,{avatarId}",
            }
        );
        SetUtility("common_icon_cloth,40");
        Publish(
            Picture("closet_icon_3"),
            Picture("closet_icon_7"),
            Picture("closet_icon_8"),
            Picture("closet_icon_1001"),
            Picture("closet_icon_1002"),
            Picture("common_40")
        );
        var window = CurrentScene.CreateSubScene<MissionWindow>();
        var image = Node.Create("Icon").Add<RawImage>();

        window.LoadTexture(null, image, Master.mMissionReward.Get(1)[0]);
        Run(window.m_Reserve.Drain());

        Assert.Equal(shown, image.Texture?.Name);
    }
}
