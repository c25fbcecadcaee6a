namespace KelvApp;

/// <summary>Release dates by implementation id. Rows that name one id share its date object.</summary>
public sealed class MImplementation(byte[]? bytes)
{
    readonly OrderedDictionary<int, Date> m_Dict = CsvRow
        .All(bytes)
        .ToIdMap(row => row.Int("id"), row => new Date(row.Text("date")));

    public static MImplementation Create(byte[]? bytes) => new(bytes);

    public Date? GetDate(int id) => m_Dict.Find(id);

    /// <summary>For a feature opened by a date: an id without one keeps the feature shut, unlike a dated row.</summary>
    public bool IsDateReached(int id) => GetDate(id) is { } date && date <= Util.JapaneseDate();
}
