/*
 * Builds asset keys for story scripts, backgrounds, stills, voices and thumbnails. Numeric ids are
 * padded to the width of their kind, while text ids are inserted as written or returned whole,
 * with null as empty text.
 */
namespace KelvApp;

public static partial class Address
{
    public static string StoryListThumbnail(int thumbnail_id) => $"ms_story_{thumbnail_id:000}";

    public static string StoryEventListThumbnail(int thumbnail_id) => $"ms_story_eve_{thumbnail_id:000}";

    public static string StoryCsv(string? name) => $"story_csv_{name}";

    public static string StoryCsvMaterial(int id) => $"story_csv_material_{id:00000}";

    public static string StoryBG(int bg_id) => $"bg_talk_{bg_id:000000000}";

    public static string StoryBGSky(int bg_id) => $"bg_talk_{bg_id:000000000}_sky";

    public static string StoryBGCloud(string? cloud_name) => $"story_{cloud_name}";

    public static string StoryBGEffect(string? effect_id) => effect_id ?? "";

    public static string StoryStill(int still_id) => $"bg_ev_{still_id:000000000}";

    public static string StoryMiniStill(int mini_still_id) => $"ms_ev_cutin_{mini_still_id:000}";

    /// <summary>
    /// Text is taken as a complete key, while the numeric overload builds one: 12 gives
    /// ms_ev_cutin_012.
    /// </summary>
    public static string StoryMiniStill(string? mini_still) => mini_still ?? "";

    public static string StoryHelp(int help_id) => $"ms_help_{help_id:000000}";

    /// <summary>
    /// No padding is added to text: "123" gives story_voice_123, while the number 123 gives
    /// story_voice_00000123.
    /// </summary>
    public static string StoryVoice(string? voice_id) => $"story_voice_{voice_id}";

    public static string StoryVoice(int voice_id) => $"story_voice_{voice_id:00000000}";

    public static string StoryBalloonFace(int face_id) => $"sb_wu_{face_id:000000000}";

    /// <summary>
    /// The thumbnail's key is the still's own key with ms_ in front.
    /// </summary>
    public static string StoryStillThumb(int still_id) => $"ms_bg_ev_{still_id:000000000}";

    public static string StoryMovieThumb(long movie_id) => $"ms_mv_ev_{movie_id:0000000000}";
}
