namespace KelvApp;

/// <summary>A master-data table as text cells, found by row and column name. What is missing reads as "" or 0.</summary>
public sealed class CsvLeader
{
    /// <summary>The format has no quoting; a comma inside a cell is written as this letter.</summary>
    const char CommaStandIn = 'ξ';

    readonly List<string> key_ = [];
    readonly List<string[]> data_ = [];

    public int Count => data_.Count;

    public static CsvLeader Create(byte[]? data) => Create(data == null ? null : Util.BytesToUTF8(data));

    public static CsvLeader Create(string? text)
    {
        var csv = new CsvLeader();
        if (text == null)
        {
            Util.Err("■CsvLeader#Create ERROR : data is empty");
            return csv;
        }
        if (text.StartsWith(ConstData.BOM, StringComparison.Ordinal))
            text = text.Replace(ConstData.BOM, "");

        // Cells are cut straight from the text: copies of its lines would be garbage as large as the file, which made
        // a long table's load slower per row than a short one's.
        ReadOnlySpan<char> all = text;
        csv.data_.Capacity = all.Count('\n');
        bool isHeader = true;
        foreach (Range range in all.Split('\n'))
        {
            ReadOnlySpan<char> line = all[range];
            if (line.Contains('\r'))
                line = line.ToString().Replace("\r", "");
            if (isHeader)
                csv.key_.AddRange(Cells(line));
            else if (line is not ("" or ['/', '/', ..]))
                csv.data_.Add(Cells(line));
            isHeader = false;
        }
        return csv;
    }

    static string[] Cells(ReadOnlySpan<char> line)
    {
        var cells = new string[line.Count(',') + 1];
        int i = 0;
        foreach (Range cell in line.Split(','))
            cells[i++] = line[cell].ToString();
        return cells;
    }

    public int LineWi(int line) => line >= 0 && line < Count ? data_[line].Length : 0;

    public bool Contains(string key) => key_.Contains(key);

    public List<string> GetKeys() => [.. key_];

    public List<string> getKeyString() => GetKeys();

    public string GetString(int line, string key)
    {
        int column = key_.IndexOf(key);
        return column >= 0 && column < LineWi(line) ? data_[line][column].Replace(CommaStandIn, ',') : "";
    }

    public bool IsExist(int line, string key) => GetString(line, key) != "";

    public int GetInt(int line, string key) => Util.ParseInt(GetString(line, key));

    public uint GetUInt(int line, string key) => Util.ParseUInt(GetString(line, key));

    public long GetLong(int line, string key) => Util.ParseLong(GetString(line, key));

    public float GetFloat(int line, string key) => Util.ParseFloat(GetString(line, key));

    public float GetFloatInInvariantCulture(int line, string key) => GetFloat(line, key);

    public bool GetBool(int line, string key) => GetInt(line, key) != 0;
}
