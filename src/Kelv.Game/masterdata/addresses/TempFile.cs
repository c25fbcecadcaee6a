namespace KelvApp;

/// <summary>Names of files in the temporary folder.</summary>
public static class TempFile
{
    public static string ProgressMovie(int movieId) => $"prog_mov_{movieId}.mp4";
}
