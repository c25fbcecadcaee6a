/*
 * Finds the UI file of a theme: the theme column serves as the key of dict and is not kept in
 * Info, and an unknown theme gives an empty string.
 */
namespace KelvApp;

/// <summary>The UI file of each theme.</summary>
public sealed class MQRWFileList(byte[]? bytes)
{
    public sealed class Info(CsvRow row)
    {
        public string qrw_file { get; } = row.Text("qrw_file");
    }

    public OrderedDictionary<string, Info> dict { get; } =
        CsvRow.All(bytes).ToIdMap(row => row.Text("theme"), row => new Info(row));

    public static MQRWFileList Create(byte[]? bytes) => new(bytes);

    public string QRWFile(string theme) => dict.Find(theme)?.qrw_file ?? "";
}
