/*
 * Sorts message rows first by character and then by card, and picks those that fit a card and a
 * trust level. Rows with card 0 are the character's general messages. Get joins the two groups and
 * lets each row check its own level range.
 */
namespace KelvApp;

/// <summary>What a character may say on the card growth screen.</summary>
public sealed class MSkillRoadMessage(byte[]? bytes)
{
    const int AnyCard = 0;

    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int chara_id { get; } = row.Int("chara_id");
        public int card_id { get; } = row.Int("card_id");
        public string voice_id { get; } = row.Text("voice_id");
        public int st_nexus_lv { get; } = row.Int("st_nexus_lv");
        /// <summary>
        /// Both bounds are inclusive: 3 and 5 admit levels 3 to 5, while 3 and 0 admit 3 and above.
        /// </summary>
        public int ed_nexus_lv { get; } = row.Int("ed_nexus_lv");
        public string message { get; } = row.Text("message_text");
        public int motion_type { get; } = row.Int("motion_type");
        public int face_type { get; } = row.Int("face_type");
        public int talk_id { get; } = row.Int("talk_id");

        /// <summary>A negative level passes every row; an upper bound below 1 is open.</summary>
        public bool IsSaidAt(int trustLv) =>
            trustLv < 0 || (st_nexus_lv <= trustLv && (ed_nexus_lv < 1 || trustLv <= ed_nexus_lv));
    }

    public OrderedDictionary<int, OrderedDictionary<int, List<One>>> dict { get; } =
        CsvRow
            .ReadAll(bytes, row => new One(row))
            .GroupBy(one => one.chara_id)
            .ToIdMap(chara => chara.Key, chara => chara.ToGroupMap(one => one.card_id));

    public static MSkillRoadMessage Create(byte[]? bytes) => new(bytes);

    /// <summary>The character's general messages, then those of the card.</summary>
    public List<One> Get(int chara_id, int card_id, int trustLv)
    {
        var byCard = dict.Find(chara_id);
        // A character without rows leaves byCard null, and both lists then fall back to empty
        // ones.
        var general = byCard?.Find(AnyCard) ?? [];
        // The check above 0 keeps card 0 from fetching the general messages a second time.
        var ofCard = (card_id > 0 ? byCard?.Find(card_id) : null) ?? [];
        return [.. general.Concat(ofCard).Where(one => one.IsSaidAt(trustLv))];
    }
}
