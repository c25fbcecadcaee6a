namespace KelvApp;

/// <summary>Names of files in the temporary folder.</summary>
public static class TempFile
{
    public static string ProgressMovie(int movie_id) => $"prog_mov_{movie_id}.mp4";

    /// <summary>A card's movie. The format comes from a table, so only a bare name is taken from it.</summary>
    public static string CardMovie(string address) =>
        Path.GetFileName(string.Format(STR_TABLE.SYS_FMT_MP4, address).Replace('\\', '/'));
}
