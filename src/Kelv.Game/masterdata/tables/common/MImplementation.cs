namespace KelvApp;

/// <summary>Release dates by implementation id. Rows that name one id share its date object.</summary>
public sealed class MImplementation(byte[]? bytes)
{
    readonly OrderedDictionary<int, Date> m_Dict = CsvRow
        .All(bytes)
        .ToIdMap(row => row.Int("id"), row => new Date(row.Text("date")));

    public static MImplementation Create(byte[]? bytes) => new(bytes);

    public Date? GetDate(int id) => m_Dict.Find(id);
}
