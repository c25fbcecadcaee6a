/*
 * Builds asset keys for movies, help pictures, system voices and music data, each from a single id
 * and without any lookup.
 */
namespace KelvApp;

public static partial class Address
{
    public static string OP_Movie => "tutorial/op";

    public static string MFMovie(int chara_id) => $"mf_movie_{chara_id}";

    /// <summary>
    /// The fixed 99 sets this key apart from the label of the same name.
    /// </summary>
    public static string HarmonyMakeAll(int hms_id) => $"HMS{hms_id:000}_99_all";

    public static string HowToPlay(int image_id) => $"how_to_play_{image_id:000000}";

    public static string ProgressMovie(int movie_id) => $"progress_movie_{movie_id}";

    public static string SystemVoice(int voice_id) => $"sys_voice/{voice_id:00000000}";
}
