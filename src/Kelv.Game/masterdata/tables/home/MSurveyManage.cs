/*
 * Reads the survey rows into m_Dict, where GetBannerName looks up an id through FindOrTrace and
 * turns a missing row into an empty string, so callers get no null.
 */
namespace KelvApp;

/// <summary>The banner of each survey.</summary>
public sealed class MSurveyManage(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public string banner_name { get; } = row.Text("banner_name");
    }

    public OrderedDictionary<int, One> m_Dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MSurveyManage Create(byte[]? bytes) => new(bytes);

    public string GetBannerName(int id) => m_Dict.FindOrTrace(id, "id", nameof(MSurveyManage))?.banner_name ?? "";
}
