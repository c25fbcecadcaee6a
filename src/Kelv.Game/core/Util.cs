namespace KelvApp;

/// <summary>Small operations that every screen shares: the log, the clock, texts, files and the device.</summary>
public static partial class Util
{
    public static void Tr(string? log) => WriteLog(Console.Out, "AppLogTrace", log);

    /// <summary>
    /// Whether the log is written at all. A line traced every frame asks first, so that the shipped build does not
    /// make the text only to drop it.
    /// </summary>
    public static bool Traces => !ConstData.AppMode_Release;

    public static void Warning(string? log) => WriteLog(Console.Error, "AppLogWarning", log);

    public static void Err(string? log) => WriteLog(Console.Error, "AppLogError", log);

    public static void Err(Exception e) => Err(e.StackTrace);

    public static void TrRealTime(string? comment = null) =>
        Tr(comment == null ? $"{RealTime}" : $"{comment} : {RealTime}");

    /// <summary>A step of a story's playback; it writes nothing.</summary>
    public static void LocalExeLog(string str) { }

    static void WriteLog(TextWriter writer, string header, string? log)
    {
        if (Traces)
            writer.WriteLine($"{header}\n\n##########>>>>>>>>>>\n{log}\n<<<<<<<<<<##########");
    }
}
