namespace KelvApp;

public static partial class Address
{
    public static string StoryListThumbnail(int thumbnailId) => $"ms_story_{thumbnailId:000}";

    public static string StoryEventListThumbnail(int thumbnailId) => $"ms_story_eve_{thumbnailId:000}";

    public static string StoryCsv(string? name) => $"story_csv_{name}";

    public static string StoryCsvMaterial(int id) => $"story_csv_material_{id:00000}";

    public static string StoryBG(int bgId) => $"bg_talk_{bgId:000000000}";

    public static string StoryBGSky(int bgId) => $"bg_talk_{bgId:000000000}_sky";

    public static string StoryBGCloud(string? cloudName) => $"story_{cloudName}";

    public static string StoryBGEffect(string? effectId) => effectId ?? "";

    public static string StoryStill(int stillId) => $"bg_ev_{stillId:000000000}";

    public static string StoryMiniStill(int miniStillId) => $"ms_ev_cutin_{miniStillId:000}";

    public static string StoryMiniStill(string? miniStill) => miniStill ?? "";

    public static string StoryHelp(int helpId) => $"ms_help_{helpId:000000}";

    public static string StoryVoice(string? voiceId) => $"story_voice_{voiceId}";

    public static string StoryVoice(int voiceId) => $"story_voice_{voiceId:00000000}";

    public static string StoryBalloonFace(int faceId) => $"sb_wu_{faceId:000000000}";

    public static string StoryStillThumb(int stillId) => $"ms_bg_ev_{stillId:000000000}";

    public static string StoryMovieThumb(long movieId) => $"ms_mv_ev_{movieId:0000000000}";
}
