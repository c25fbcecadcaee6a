namespace KelvApp;

public static partial class Address
{
    public static string AchievementRemovePlate => "shogo_00000000_02";
    public static string AchievementBlankPlate => "shogo_00000000_03";

    public static string CommonIcon(int commonId) => $"common_{commonId}";

    public static string ItemIconID(int iconId) => $"item_{iconId}";

    public static string SkillIconID(int skillIconId) => $"icon_active_skill_{skillIconId:00}";

    public static string TradeThumb(int groupId) => $"trade_thumb_{groupId}";

    public static string ShopIcon(int shopIconId) => $"shop_item_icon_{shopIconId}";

    public static string DiaIcon(int diaIconId) => $"dia_icon_{diaIconId}";

    public static string AvatarIcon(int iconId) => $"closet_icon_{iconId}";

    public static string BannerName(int bannerId) => $"banner_{bannerId:0000}";

    public static string BannerSc(int bannerId) => $"banner/sc_ban_{bannerId:0000}";

    public static string BannerScLogo(int bannerId) => $"banner/sc_logo_{bannerId:0000}";

    public static string LoginBonusTitle(int bannerId) => $"parts_stamp_title{bannerId:00}";

    public static string LoginBonusTitle_b(int bannerId) => $"parts_stamp_title{bannerId:00}_b";

    public static string ItemIcon(int itemId) => ItemIconID(Master.mItem.Get(itemId)?.icon ?? itemId);

    public static string AvatarToIcon(int avatarId)
    {
        if (MasterData.IsPlayerAvatarID(avatarId))
        {
            if (Master.mPlayerAvatar.Get(avatarId) is { } player)
                return AvatarIcon(player.icon);
        }
        else if (Master.mNonplayerAvatar?.Get(avatarId) is { icon: > 0 } member)
            return AvatarIcon(member.icon);
        return CommonIcon(Master.mUtility.common_icon_cloth);
    }

    public static string AchievementIcon(int rankId) => $"shogo_icon_{Math.Clamp(rankId - 1, 1, 4):0000}";

    public static string AchievementToIcon(int achievementId) =>
        AchievementIcon((int)(Master.mAchievement.Get(achievementId)?.rank_id ?? 0));

    public static string AchievementPlate(int groupId, int rankId) =>
        $"shogo_{groupId:00000000}_{Math.Max(rankId - 1, 1):00}";

    public static string AchievementToPlate(int achievementId, bool bHide = false) =>
        !bHide && Master.mAchievement.Get(achievementId) is { } row
            ? AchievementPlate(row.group_id, (int)row.rank_id)
            : "shogo_00000000_00";
}
