namespace KelvApp;

/// <summary>Small operations that every screen shares: the log, the clock, texts, files and the device.</summary>
public static partial class Util
{
    public static void Tr(string? log) => WriteLog(Console.Out, "AppLogTrace", log);

    public static void Warning(string? log) => WriteLog(Console.Error, "AppLogWarning", log);

    public static void Err(string? log) => WriteLog(Console.Error, "AppLogError", log);

    // The whole error, not its stack alone: the stack does not say what went wrong.
    public static void Err(Exception e) => Err(e.ToString());

    public static void TrRealTime(string? comment = null) =>
        Tr(comment == null ? $"{RealTime}" : $"{comment} : {RealTime}");

    static void WriteLog(TextWriter writer, string header, string? log)
    {
        if (!ConstData.AppMode_Release)
            writer.WriteLine($"{header}\n\n##########>>>>>>>>>>\n{log}\n<<<<<<<<<<##########");
    }
}
