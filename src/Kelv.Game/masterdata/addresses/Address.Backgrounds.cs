namespace KelvApp;

public static partial class Address
{
    public static string MainQuestMap => "world_map";

    // Constants, so that the local quest top's template attributes can name them too.
    public const string LocalQuestMap = "local_quest/local_quest_map";
    public const string LocalQuestSphere = "local_quest/local_quest_sphere";

    public static string MypageBgThumb(int bgId) => $"ms_bg_talk_{bgId:000000000}";

    public static string LiveBgTop(int assetId, int topId, int season, int timeOfDay) =>
        $"livebg_top_{assetId:00}_{topId:000}_{season:00}_{timeOfDay:00}";

    public static string LiveBgBot(int botId, int timeOfDay) => $"livebg_bot_{botId:000}_{timeOfDay:00}";

    public static string HomeBgTop(int assetId, int topId, int season, int timeOfDay) =>
        $"homebg_top_{assetId:00}_{topId:000}_{season:00}_{timeOfDay:00}";

    public static string HomeBgBot(int assetId, int botId, int season, int timeOfDay) =>
        $"homebg_bot_{assetId:00}_{botId:000}_{season:00}_{timeOfDay:00}";

    public static string MainQuestMapBanner(int stageId) => $"ms_que_map_{stageId:000}";

    public static string LocalQuestButtonImg(int placeId) => $"local_quest/parts_quest_gotouchi_{placeId:00}";

    public static string LiveBgSky(int skyId, int season, int timeOfDay) =>
        $"livebg_sky_00_{skyId:000}_{season:00}_{timeOfDay:00}";

    public static string LiveBgTop(string? assetId, int topId, int season, int timeOfDay) =>
        LiveBgTop(Place(assetId), topId, season, timeOfDay);

    /// <summary>The street has one picture for the whole day.</summary>
    public static string WalkBgTop(int assetId, int topId, int timeOfDay, int side) =>
        $"walkbg_top_{assetId:00}_{topId:00}_{side:00}";

    public static string MainQuestBg(string? assetId) => $"{Place(assetId)}_quest_bg";

    public static string MainQuestHardBg(string? assetId) => $"{Place(assetId)}_01_quest_bg";

    public static string MainQuestPointIcon(string? assetId, int top, int timeOfDay) =>
        $"parts_point_map_{Place(assetId):00}_{top:000}" + (timeOfDay < 1 ? "" : $"_{timeOfDay:00}");

    public static string MainQuestConcertPointIcon(string? assetId) => "parts_point_map_con_" + ConcertId(assetId);

    public static string ConcertDetailBg(string? assetId) => "con_shousai_bg_" + ConcertId(assetId);

    public static string EventQuestSphere(string? assetId) => $"parts_quest_circle_{Util.ParseInt(assetId ?? ""):00}";

    public static string ConcertBg(string? assetId) => $"bg_con_{Place(assetId):00}{Variant(assetId)}";

    public static string ConcertBgEffect(string? assetId) => $"img_con_cutin{Place(assetId):000}{Variant(assetId)}";

    public static string ConcertAudience30(string? assetId) => ConcertAudience(assetId, 30);

    public static string ConcertAudience60(string? assetId) => ConcertAudience(assetId, 60);

    public static string ConcertAudience80(string? assetId) => ConcertAudience(assetId, 80);

    public static string ConcertAudience100(string? assetId) => ConcertAudience(assetId, 100);

    public static string ConcertEffect(string? assetId) => $"ef_con_cutin{Place(assetId):000}";

    static string ConcertAudience(string? assetId, int percent) =>
        $"bg_con_audie_{Place(assetId):00}_{percent:000}{Variant(assetId)}";

    // A text id is a place, optionally followed by a variant of it: "3" or "3_12".
    static string[] Pieces(string? assetId) => (assetId ?? "").Split('_');

    static int Place(string? assetId) => Util.ParseInt(Pieces(assetId)[0]);

    static string Variant(string? assetId) =>
        Pieces(assetId) is [_, var variant, ..] ? $"_{Util.ParseInt(variant):00}" : "";

    /// <summary>Pads a one-digit place to two digits and leaves the variant as it is written.</summary>
    static string ConcertId(string? assetId)
    {
        if (assetId is not { Length: >= 2 })
            return $"{Util.ParseInt(assetId ?? ""):00}";
        return Pieces(assetId) is [{ Length: 1 } place, var variant, ..]
            ? $"{Util.ParseInt(place):00}_{variant}"
            : assetId;
    }
}
