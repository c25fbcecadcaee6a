/*
 * Turns ids into the relative paths and names under which packaged files are looked up. The
 * methods only format strings: they share no state and do not check that a file exists. The
 * padding is part of each file's name, so a changed format string no longer matches the packaged
 * file. Picture paths carry ".png", while the sound and movie paths have no extension.
 */
namespace KelvApp;

/// <summary>Paths of the pictures, sounds and movies that are packaged with the app.</summary>
public static class FileName
{
    public const string RentalPassiveSkillIcon = "rental_skill_passive";
    public const string RentalActiveSkillIcon = "rental_skill_live";
    public const string RentalConcertSkillIcon = "rental_skill_concert";

    /// <summary>
    /// The root of the scout pictures below, from RarityBg to GachaKakuseiStarName, so a move of
    /// the folder is a change here alone.
    /// </summary>
    const string GachaEffect = "qrwTool/GachaEffect";

    /// <summary>
    /// Pads to at least two digits: type 3 gives "_03" and 12 gives "_12".
    /// </summary>
    public static string RarityBg(int type) => $"{GachaEffect}/parts_chara_zokubg/parts_chara_zokubg_{type:00}.png";

    public static string RarityIcon(int rarity) => $"{GachaEffect}/parts_gacha_rea/parts_gacha_rea_{rarity}.png";

    public static string RarityBase(int rarity) =>
        $"{GachaEffect}/parts_gacha_rea_ptn/parts_gacha_rea_ptn_{rarity}.png";

    public static string RarityN_SR_BG(int rarity) => $"{GachaEffect}/bg/bg_{rarity}.png";

    public static string RarityCardName(int charaId) => $"{GachaEffect}/txt_chara_name/txt_chara_name_{charaId:00}.png";

    public static string RarityAttrName(int attribute) => $"{GachaEffect}/icon_zoku/icon_zoku_{attribute:00}.png";

    /// <summary>
    /// Not padded, unlike the same attribute in RarityAttrName: 3 gives "_3" here and "_03" there.
    /// </summary>
    public static string GachaKakuseiStarName(int attribute) =>
        $"{GachaEffect}/star_img/parts_chara_star_{attribute}.png";

    /// <summary>
    /// The ids count from 1 and the files from 000, so iconId 12 gives "TrophyThum_011.png".
    /// </summary>
    public static string AchievementIcon(int iconId) => $"achievement_icon/TrophyThum_{iconId - 1:000}.png";

    public static string AchievementIconFrame(int frame) => $"achievement_icon/TrophyFrame_{frame}.png";

    public static string InfoBannerName(int bannerId) => $"infoBanner/infoBanner{bannerId}.png";

    public static string NexusItemIcon(int iconId) => $"nexus_item_icon/nexus_item_{iconId}.png";

    public static string SkillRoadPanelIcon(int iconId) => $"skill_road_icon/panel_{iconId}.png";

    public static string SkillRoadPanelStampIcon(int iconId) => $"skill_road_icon/panel_{iconId}_stamp.png";

    public static string StoryListBack(int bgId) => $"story_select/bg/bg_{bgId:000}_story.png";

    public static string StoryThumbnail(int thumbnailId) => $"story_thumbnail/story_thumbnail_{thumbnailId}.png";

    public static string WebDummy(string name) => $"web_dummy/{name}.png";

    public static string ResourceBgm(string id) => $"Sound/Bgm/{id}";

    public static string ResourceSe(string id) => $"Sound/Se/{id}";

    public static string ResourceSystemVoice(string address) => $"Sound/{address}";

    public static string VoiceResource(string id) => $"Sound/Voice/{id}";

    /// <summary>
    /// An id below 1 in either place gives an empty name, which callers must expect; 12 and 34 give
    /// "012_0034".
    /// </summary>
    public static string StoryVoiceAssetContent(int charaId, int voiceId) =>
        charaId < 1 || voiceId < 1 ? "" : $"{charaId:000}_{voiceId:0000}";

    public static string LoadingResource(long bgId) => $"loading/bg/bg_talk_{bgId:000000000}.png";

    public static string LoadingSkyResource(long bgId) => $"loading/bg_sky/bg_talk_{bgId:000000000}_sky.png";

    /// <summary>
    /// For example, timeOfDay 1, season 2 and cloudId 3 give
    /// "loading/bg_cloud/cloud_eve_win_03.png".
    /// </summary>
    public static string LoadingCloudResource(int timeOfDay, int season, int cloudId) =>
        $"loading/bg_cloud/{CloudName(timeOfDay, season)}_{cloudId:00}.png";

    /// <summary>The clouds of the loading screens and of story backgrounds go by the same names.</summary>
    public static string CloudName(int timeOfDay, int season)
    {
        // Any number other than 1 or 2 falls back to "day", and likewise to "spau" below, so no
        // input fails.
        string light = timeOfDay switch
        {
            1 => "eve",
            2 => "nig",
            _ => "day",
        };
        string weather = season switch
        {
            1 => "sum",
            2 => "win",
            _ => "spau",
        };
        return $"cloud_{light}_{weather}";
    }

    public static long MovieInResourceLabel() => 100000000;

    /// <summary>
    /// Ten digits for a nine-digit label, so the name is "mv_ev_0100000000" with a leading zero.
    /// </summary>
    public static string MovieInResource() => $"mv_ev_{MovieInResourceLabel():0000000000}";

    public static string MovieInResourcePath() => $"Movie/Tutorial/{MovieInResource()}";
}
