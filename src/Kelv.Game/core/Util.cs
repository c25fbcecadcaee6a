namespace KelvApp;

/// <summary>Small operations that every screen shares: the log, the clock, texts, files and the device.</summary>
public static partial class Util
{
    public static void Tr(string? log) => WriteLog(Log.Info, "AppLogTrace", log);

    public static void Warning(string? log) => WriteLog(Log.Warning, "AppLogWarning", log);

    public static void Err(string? log) => WriteLog(Log.Warning, "AppLogError", log);

    public static void Err(Exception e) => Err(e.ToString());

    public static void TrRealTime(string? comment = null) => Tr(comment == null ? $"{RealTime}" : $"{comment} : {RealTime}");

    static void WriteLog(Action<string> write, string header, string? log)
    {
        if (!ConstData.AppMode_Release)
            write($"{header}\n\n##########>>>>>>>>>>\n{log}\n<<<<<<<<<<##########");
    }
}
