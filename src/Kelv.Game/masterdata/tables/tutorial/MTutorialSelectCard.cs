/*
 * Reads the selectable tutorial cards, with their character and band profile, from one packaged
 * CSV resource. Create supplies the bytes of that resource, and the constructor parses them at
 * once into list, which callers then read directly.
 */
namespace KelvApp;

/// <summary>The cards offered in the tutorial's card choice, packaged with the app.</summary>
public sealed class MTutorialSelectCard(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int card_id { get; } = row.Int("card_id");
        public int chara_id { get; } = row.Int("chara_id");
        public string name { get; } = row.Text("name");
        public int birthday { get; } = row.Int("birthday");
        public int height { get; } = row.Int("height");
        public string blood_type { get; } = row.Text("blood_type");
        public string zodiac { get; } = row.Text("zodiac");
        public int band_id { get; } = row.Int("band_id");
        public string band_name { get; } = row.Text("band_name");
        public string band_part { get; } = row.Text("band_part");
        public string hobby { get; } = row.Text("hobby");
        public string voice { get; } = row.Text("voice");
        public string comment1 { get; } = row.Text("comment1");
        public string comment2 { get; } = row.Text("comment2");
    }

    /// <summary>
    /// A plain list, not a map by id: rows with the same id would both stay, and finding a card
    /// means searching. The bytes are used just for this initialiser and are not held afterwards.
    /// </summary>
    public List<One> list { get; } = CsvRow.ReadAll(bytes, row => new One(row));

    /// <summary>
    /// The resource path is fixed here, unlike the walk tables, whose Create is handed its bytes.
    /// </summary>
    public static MTutorialSelectCard Create() =>
        new(Util.LoadResourceBinary("TutorialCardSelect/tutorial_select_card"));
}
