/*
 * Builds asset keys for icons, banners and achievement plates. Some methods only format an id,
 * while ItemIcon, AvatarToIcon, AchievementToIcon and AchievementToPlate first read a master data
 * row and pass its values to the formatting ones. A missing row still leads to a key, by a
 * fallback that differs from method to method.
 */
namespace KelvApp;

public static partial class Address
{
    public static string AchievementRemovePlate => "shogo_00000000_02";
    public static string AchievementBlankPlate => "shogo_00000000_03";

    public static string CommonIcon(int common_id) => $"common_{common_id}";

    public static string ItemIconID(int icon_id) => $"item_{icon_id}";

    public static string SkillIconID(int skill_icon_id) => $"icon_active_skill_{skill_icon_id:00}";

    public static string TradeThumb(int group_id) => $"trade_thumb_{group_id}";

    public static string ShopIcon(int shop_icon_id) => $"shop_item_icon_{shop_icon_id}";

    public static string DiaIcon(int dia_icon_id) => $"dia_icon_{dia_icon_id}";

    public static string AvatarIcon(int icon_id) => $"closet_icon_{icon_id}";

    public static string BannerName(int Banner_id) => $"banner_{Banner_id:0000}";

    public static string BannerSc(int banner_id) => $"banner/sc_ban_{banner_id:0000}";

    public static string BannerScLogo(int banner_id) => $"banner/sc_logo_{banner_id:0000}";

    public static string LoginBonusTitle(int banner_id) => $"parts_stamp_title{banner_id:00}";

    public static string LoginBonusTitle_b(int banner_id) => $"parts_stamp_title{banner_id:00}_b";

    /// <summary>
    /// An item without a row uses its own id as the icon id.
    /// </summary>
    public static string ItemIcon(int item_id) => ItemIconID(Master.mItem.Get(item_id)?.icon ?? item_id);

    public static string AvatarToIcon(int avatar_id)
    {
        // The id decides which table is asked, and the other one is not tried. The braces keep the
        // else with this test; without them it would bind to the inner one.
        if (MasterData.IsPlayerAvatarID(avatar_id))
        {
            if (Master.mPlayerAvatar.Get(avatar_id) is { } player)
                return AvatarIcon(player.icon);
        }
        else if (Master.mNonplayerAvatar?.Get(avatar_id) is { icon: > 0 } member)
            return AvatarIcon(member.icon);
        // Reached when the row is missing, or when a nonplayer avatar has no icon above 0.
        return CommonIcon(Master.mUtility.common_icon_cloth);
    }

    /// <summary>
    /// Ranks 1 and 2 share icon 0001, rank 3 gives 0002, and rank 5 and above stay at 0004. The
    /// rank 0 of a missing row also ends at 0001.
    /// </summary>
    public static string AchievementIcon(int rank_id) => $"shogo_icon_{Math.Clamp(rank_id - 1, 1, 4):0000}";

    public static string AchievementToIcon(int achievement_id) =>
        AchievementIcon((int)(Master.mAchievement.Get(achievement_id)?.rank_id ?? 0));

    /// <summary>
    /// The rank shifts down by one as for the icon, but has no upper limit: group 12 at rank 6
    /// gives shogo_00000012_05.
    /// </summary>
    public static string AchievementPlate(int group_id, int rank_id) =>
        $"shogo_{group_id:00000000}_{Math.Max(rank_id - 1, 1):00}";

    public static string AchievementToPlate(int achievement_id, bool bHide = false) =>
        !bHide && Master.mAchievement.Get(achievement_id) is { } row
            ? AchievementPlate(row.group_id, (int)row.rank_id)
            : "shogo_00000000_00";
}
