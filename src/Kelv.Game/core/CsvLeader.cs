using System.Globalization;
using System.Numerics;
using System.Text;

namespace KelvApp;

/// <summary>A master-data table as text cells, found by row and column name. What is missing reads as "" or 0.</summary>
public sealed class CsvLeader
{
    /// <summary>The format has no quoting; a comma inside a cell is written as this letter.</summary>
    const char CommaStandIn = 'ξ';

    readonly List<string> key_ = [];

    /// <summary>The file's UTF-8 text, which every cell is a part of.</summary>
    byte[] text_ = [];

    /// <summary>Where each data line begins and ends in the text, two entries a line.</summary>
    int[] lines_ = [];

    int count_;

    /// <summary>Where each cell of the line last read begins and ends, two entries a cell; so one thread reads a table.</summary>
    int[] split_ = [];

    int splitLine_ = -1;
    int splitWidth_;

    public int Count => count_;

    public static CsvLeader Create(string? text) => Create(text == null ? null : Util.UTF8ToBytes(text));

    /// <summary>Reads the file's bytes where they are, so they must not change while the table is read.</summary>
    public static CsvLeader Create(byte[]? data)
    {
        var csv = new CsvLeader();
        if (data == null)
        {
            Util.Err("■CsvLeader#Create ERROR : data is empty");
            return csv;
        }

        // A cell is kept as where it lies in the file, and made a string only when one is asked for. The file made a
        // string, and a string for each cell held until the whole table was built, were most of what a long table's
        // load promoted through the collector's generations, which made it slower per row than a short one's.
        byte[] text = data;
        int offset = data.AsSpan().StartsWith(Bom) ? Bom.Length : 0;
        if (offset > 0 && data.AsSpan(offset).IndexOf(Bom) >= 0 || data.AsSpan().Contains((byte)'\r'))
        {
            string cleaned = Util.BytesToUTF8(data);
            if (offset > 0)
                cleaned = cleaned.Replace(ConstData.BOM, "");
            text = Util.UTF8ToBytes(cleaned.Replace("\r", ""));
            offset = 0;
        }
        csv.text_ = text;
        ReadOnlySpan<byte> all = text.AsSpan(offset);

        // A line is kept as where it lies, and cut into its cells when one of them is first asked for: a table is read
        // line after line, and the places of every cell of a long one were garbage larger than its file.
        csv.lines_ = new int[2 * (all.Count((byte)'\n') + 1)];
        bool isHeader = true;
        foreach (Range range in all.Split((byte)'\n'))
        {
            var (at, length) = range.GetOffsetAndLength(all.Length);
            ReadOnlySpan<byte> line = all.Slice(at, length);
            if (isHeader)
            {
                foreach (Range cell in line.Split((byte)','))
                    csv.key_.Add(Encoding.UTF8.GetString(line[cell]));
            }
            else if (line is not ([] or [(byte)'/', (byte)'/', ..]))
            {
                csv.lines_[2 * csv.count_] = offset + at;
                csv.lines_[2 * csv.count_ + 1] = offset + at + length;
                csv.count_++;
            }
            isHeader = false;
        }
        return csv;
    }

    static ReadOnlySpan<byte> Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>The comma's stand-in in UTF-8.</summary>
    static ReadOnlySpan<byte> CommaStandInBytes => "ξ"u8;

    /// <summary>The cell as the file writes it, the comma's stand-in included; empty when there is none.</summary>
    ReadOnlySpan<byte> Cell(int line, string key)
    {
        int column = key_.IndexOf(key);
        if (column < 0 || line < 0 || line >= Count)
            return [];
        if (line != splitLine_)
            Split(line);
        return column < splitWidth_
            ? text_.AsSpan(split_[2 * column], split_[2 * column + 1] - split_[2 * column])
            : [];
    }

    void Split(int line)
    {
        ReadOnlySpan<byte> text = Line(line);
        int width = text.Count((byte)',') + 1;
        if (split_.Length < 2 * width)
            split_ = new int[2 * width];
        int at = lines_[2 * line],
            used = 0;
        foreach (Range cell in text.Split((byte)','))
        {
            var (cellAt, cellLength) = cell.GetOffsetAndLength(text.Length);
            split_[used++] = at + cellAt;
            split_[used++] = at + cellAt + cellLength;
        }
        (splitLine_, splitWidth_) = (line, width);
    }

    ReadOnlySpan<byte> Line(int line) => text_.AsSpan(lines_[2 * line], lines_[2 * line + 1] - lines_[2 * line]);

    public int LineWi(int line) => line >= 0 && line < Count ? Line(line).Count((byte)',') + 1 : 0;

    public bool Contains(string key) => key_.Contains(key);

    public List<string> GetKeys() => [.. key_];

    public List<string> getKeyString() => GetKeys();

    public string GetString(int line, string key) => Text(Cell(line, key));

    static string Text(ReadOnlySpan<byte> cell)
    {
        if (cell.IsEmpty)
            return "";
        string text = Encoding.UTF8.GetString(cell);
        return cell.IndexOf(CommaStandInBytes) >= 0 ? text.Replace(CommaStandIn, ',') : text;
    }

    public bool IsExist(int line, string key) => !Cell(line, key).IsEmpty;

    public int GetInt(int line, string key) => Number(line, key, NumberStyles.Integer, Util.ParseInt);

    public uint GetUInt(int line, string key) => Number(line, key, NumberStyles.Integer, Util.ParseUInt);

    public long GetLong(int line, string key) => Number(line, key, NumberStyles.Integer, Util.ParseLong);

    public float GetFloat(int line, string key) =>
        Number(line, key, NumberStyles.Float | NumberStyles.AllowThousands, static text => Util.ParseFloat(text));

    // A number is read from the file's bytes in place. An empty cell is 0, as its empty text would read; a cell that is
    // no finite number, the comma's stand-in among them, is read from its text, which warns of it as it should.
    T Number<T>(int line, string key, NumberStyles style, Func<string, T> fromText)
        where T : INumberBase<T>
    {
        ReadOnlySpan<byte> cell = Cell(line, key);
        return cell.IsEmpty ? T.Zero
            : T.TryParse(cell, style, CultureInfo.InvariantCulture, out T? value) && T.IsFinite(value) ? value
            : fromText(Text(cell));
    }

    public float GetFloatInInvariantCulture(int line, string key) => GetFloat(line, key);

    public bool GetBool(int line, string key) => GetInt(line, key) != 0;
}
