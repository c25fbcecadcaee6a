/*
 * Builds asset keys for backgrounds, quest maps and concert pictures by writing ids into fixed
 * patterns. Except for EventQuestSphere, methods that take a text id read it through the private
 * helpers at the end: Place takes the number before the first underscore, Variant the number after
 * it, and ConcertId joins both but keeps the variant as text. Zero padding sets a minimum width,
 * so a longer number is written in full and not cut.
 */
namespace KelvApp;

public static partial class Address
{
    // Constants, so that the templates published under them can name them in their attributes.
    public const string MainQuestMap = "world_map";
    public const string LocalQuestMap = "local_quest/local_quest_map";
    public const string LocalQuestSphere = "local_quest/local_quest_sphere";

    public static string MypageBgThumb(int bg_id) => $"ms_bg_talk_{bg_id:000000000}";

    public static string LiveBgTop(int asset_id, int top_id, int season, int timeOfDay) =>
        $"livebg_top_{asset_id:00}_{top_id:000}_{season:00}_{timeOfDay:00}";

    public static string LiveBgBot(int bot_id, int timeOfDay) => $"livebg_bot_{bot_id:000}_{timeOfDay:00}";

    public static string HomeBgTop(int asset_id, int top_id, int season, int timeOfDay) =>
        $"homebg_top_{asset_id:00}_{top_id:000}_{season:00}_{timeOfDay:00}";

    public static string HomeBgBot(int asset_id, int bot_id, int season, int timeOfDay) =>
        $"homebg_bot_{asset_id:00}_{bot_id:000}_{season:00}_{timeOfDay:00}";

    public static string MainQuestMapBanner(int stage_id) => $"ms_que_map_{stage_id:000}";

    public static string LocalQuestButtonImg(int place_id) => $"local_quest/parts_quest_gotouchi_{place_id:00}";

    public static string LiveBgSky(int sky_id, int season, int timeOfDay) =>
        $"livebg_sky_00_{sky_id:000}_{season:00}_{timeOfDay:00}";

    /// <summary>
    /// Only the place reaches the key, so "3" and "3_12" give the same picture.
    /// </summary>
    public static string LiveBgTop(string? asset_id, int top_id, int season, int timeOfDay) =>
        LiveBgTop(Place(asset_id), top_id, season, timeOfDay);

    /// <summary>The street has one picture for the whole day.</summary>
    public static string WalkBgTop(int asset_id, int top_id, int timeOfDay, int side) =>
        $"walkbg_top_{asset_id:00}_{top_id:00}_{side:00}";

    /// <summary>
    /// The place is written without padding and the variant is dropped: "3_12" gives 3_quest_bg.
    /// </summary>
    public static string MainQuestBg(string? asset_id) => $"{Place(asset_id)}_quest_bg";

    public static string MainQuestHardBg(string? asset_id) => $"{Place(asset_id)}_01_quest_bg";

    /// <summary>
    /// A time of day below 1 adds no suffix: place 3 and top 4 give parts_point_map_03_004 at time
    /// 0 and parts_point_map_03_004_02 at time 2.
    /// </summary>
    public static string MainQuestPointIcon(string? asset_id, int top, int timeOfDay) =>
        $"parts_point_map_{Place(asset_id):00}_{top:000}" + (timeOfDay < 1 ? "" : $"_{timeOfDay:00}");

    public static string MainQuestConcertPointIcon(string? asset_id) => "parts_point_map_con_" + ConcertId(asset_id);

    public static string ConcertDetailBg(string? asset_id) => "con_shousai_bg_" + ConcertId(asset_id);

    /// <summary>
    /// The whole text is parsed as one number here, with no split at an underscore.
    /// </summary>
    public static string EventQuestSphere(string? asset_id) => $"parts_quest_circle_{Util.ParseInt(asset_id ?? ""):00}";

    public static string ConcertBg(string? asset_id) => $"bg_con_{Place(asset_id):00}{Variant(asset_id)}";

    /// <summary>
    /// The place takes three digits here but two in ConcertBg: "3_12" gives img_con_cutin003_12 and
    /// bg_con_03_12.
    /// </summary>
    public static string ConcertBgEffect(string? asset_id) => $"img_con_cutin{Place(asset_id):000}{Variant(asset_id)}";

    public static string ConcertAudience30(string? asset_id) => ConcertAudience(asset_id, 30);

    public static string ConcertAudience60(string? asset_id) => ConcertAudience(asset_id, 60);

    public static string ConcertAudience80(string? asset_id) => ConcertAudience(asset_id, 80);

    public static string ConcertAudience100(string? asset_id) => ConcertAudience(asset_id, 100);

    public static string ConcertEffect(string? asset_id) => $"ef_con_cutin{Place(asset_id):000}";

    /// <summary>
    /// The variant comes last, after the percentage: "3_12" at 30 gives bg_con_audie_03_030_12.
    /// </summary>
    static string ConcertAudience(string? asset_id, int percent) =>
        $"bg_con_audie_{Place(asset_id):00}_{percent:000}{Variant(asset_id)}";

    // A text id is a place, optionally followed by a variant of it: "3" or "3_12".
    static string[] Pieces(string? asset_id) => (asset_id ?? "").Split('_');

    /// <summary>
    /// Split returns at least one piece, even for empty text, so the first index exists for a null
    /// id too.
    /// </summary>
    static int Place(string? asset_id) => Util.ParseInt(Pieces(asset_id)[0]);

    /// <summary>
    /// "3_5" gives _05 and "3" gives nothing; pieces after the second are ignored.
    /// </summary>
    static string Variant(string? asset_id) =>
        Pieces(asset_id) is [_, var variant, ..] ? $"_{Util.ParseInt(variant):00}" : "";

    /// <summary>Pads a one-digit place to two digits and leaves the variant as it is written.</summary>
    static string ConcertId(string? asset_id)
    {
        // An id of at most one character cannot hold a place and a variant, so it is parsed whole:
        // "3" gives 03.
        if (asset_id is not { Length: >= 2 })
            return $"{Util.ParseInt(asset_id ?? ""):00}";
        // "3_5" becomes 03_5, where Place and Variant would lead to 03_05; "12" and "12_5" already
        // have a wide enough place and are returned unchanged.
        return Pieces(asset_id) is [{ Length: 1 } place, var variant, ..]
            ? $"{Util.ParseInt(place):00}_{variant}"
            : asset_id;
    }
}
