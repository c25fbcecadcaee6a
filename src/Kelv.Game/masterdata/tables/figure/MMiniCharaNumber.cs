/*
 * Lists costume skeletons and splits the number in each file name into a character and a costume,
 * by which GetCharaList filters and sorts.
 */
namespace KelvApp;

/// <summary>The costume skeletons of each character, told from their file names.</summary>
public sealed class MMiniCharaNumber(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        const int CostumesPerChara = 10000;

        readonly int number = Util.ParseInt(row.Text("file").Replace("sd_", ""));

        public string chara { get; } = row.Text("chara");
        public string costume { get; } = row.Text("costume");
        /// <summary>
        /// The last four digits are the costume and those before them the character: sd_1020003
        /// gives character 102 and costume 3.
        /// </summary>
        public int chara_id => number / CostumesPerChara;
        public int costume_id => number % CostumesPerChara;
    }

    public List<One> list { get; } = CsvRow.ReadAll(bytes, row => new One(row));

    public static MMiniCharaNumber Create(byte[]? bytes) => new(bytes);

    public List<One> GetCharaList(int chara_id) =>
        [.. list.Where(one => one.chara_id == chara_id).OrderBy(one => one.costume_id)];
}
