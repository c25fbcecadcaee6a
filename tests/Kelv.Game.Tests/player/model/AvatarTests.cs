/*
 * Follows avatars through campaigns that lend them or force them on the player. Each test sets up
 * one campaign from 13:00 to 15:00, starts at 12:00 and moves the clock with PassTime, reloading
 * the avatar list where the server would be asked again.
 */
namespace KelvApp.Tests;

public sealed class AvatarTests : ModelTest
{
    const int Own = 1;
    const int Festive = 2;
    const int FestiveCostume = 1001;

    public AvatarTests()
    {
        Master.mPlayerAvatar = MPlayerAvatar.Create(Csv("id,sd_id", $"{Own},1", $"{Festive},7"));
        Master.mNonplayerAvatar = MNonplayerAvatar.Create(Csv("id,chara_id,sd_id", $"{FestiveCostume},1,7"));
        Player.SetTutorial(Tutorial.Step.END);
        Player.EquipPlayerAvatar(Own);
    }

    /// <summary>
    /// The val1 of 7 equals the sd_id of Festive and FestiveCostume, which is what ties the
    /// campaign to them.
    /// </summary>
    static void RunCampaign(int type) =>
        Master.mCampaign = MCampaign.Create(
            Csv("id,type,val1,login_min_date,login_max_date", $"1,{type},7,2026-04-15 13:00:00,2026-04-15 15:00:00")
        );

    static void LoadAvatars(params int[] owned) =>
        Player.LoadAvatarDB(Reply($"{{'avatarList':[{string.Join(',', owned)}]}}"));

    [Fact]
    public void TheListIsFetchedAgainWhenACampaignBeginsOrEnds()
    {
        RunCampaign(MCampaign.CAMPAIGN_AVATAR_GET);
        var stale = new List<bool>();
        for (var hour = 12; hour < 16; hour++)
        {
            // Each load clears the need to fetch. The hours then end at 13:00 (begins, true),
            // 14:00 (false), 15:00 (over, true) and 16:00 (false).
            LoadAvatars(Own);
            PassTime(Hour);
            stale.Add(Player.m_IsNeedLoadAvatarDB);
        }
        Assert.Equal([true, false, true, false], stale);
    }

    [Fact]
    public void ATrialIsWornOnThisDeviceOnlyAndOnlyWhileItIsLent()
    {
        RunCampaign(MCampaign.CAMPAIGN_AVATAR_GET);
        PassTime(2 * Hour);
        LoadAvatars(Own);
        Player.EquipPlayerAvatar(Festive);
        // The list holds only Own, so the costume is on trial. Once the campaign is over, it is
        // returned only with includeExpired.
        Player.SetTempAvatarInDeck(1, 5, FestiveCostume);
        Assert.Equal(
            (Festive, Own, true),
            (Player.m_EquipPlayerAvatar, Player.m_ServerPlayerAvatar, Player.isNewPlayerAvatar(Festive))
        );
        Assert.Equal(FestiveCostume, Player.GetTempAvatarInDeck(1, 5));

        PassTime(2 * Hour);
        Assert.Equal(Own, Player.m_EquipPlayerAvatar);
        LoadAvatars(Own);
        Assert.Equal(
            (0, FestiveCostume),
            (Player.GetTempAvatarInDeck(1, 5), Player.GetTempAvatarInDeck(1, 5, includeExpired: true))
        );
    }

    [Fact]
    public void AForcedCostumeStaysOffOnceThePlayerChangesUntilTheCampaignIsOver()
    {
        RunCampaign(MCampaign.CAMPAIGN_AVATAR_CHANGE);
        PassTime(2 * Hour);
        // Festive is worn without any call to equip it, so the load itself puts it on.
        LoadAvatars(Own, Festive);
        Assert.Equal(Festive, Player.m_EquipPlayerAvatar);

        Player.EquipPlayerAvatar(Own);
        LoadAvatars(Own, Festive);
        Assert.Equal(Own, Player.m_EquipPlayerAvatar);

        PassTime(2 * Hour);
        LoadAvatars(Own, Festive);
        Assert.False(Player.m_IsForceCanceledPlayerAvatar);
    }
}
