namespace KelvApp;

public static partial class Address
{
    public static string OP_Movie => "tutorial/op";

    public static string MFMovie(int charaId) => $"mf_movie_{charaId}";

    public static string HarmonyMakeAll(int hmsId) => $"HMS{hmsId:000}_99_all";

    public static string HowToPlay(int imageId) => $"how_to_play_{imageId:000000}";

    public static string ProgressMovie(int movieId) => $"progress_movie_{movieId}";

    public static string SystemVoice(int voiceId) => $"sys_voice/{voiceId:00000000}";
}
