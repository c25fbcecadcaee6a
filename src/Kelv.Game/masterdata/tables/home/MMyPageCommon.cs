/*
 * Parses idle motion rows and picks those that fit a character, card, mini character and the
 * player's current poster. The poster comes from UserData at each call, so the same arguments can
 * give another list later.
 */
namespace KelvApp;

/// <summary>The idle motions and faces of the mini characters on the member screen.</summary>
public sealed class MMyPageCommon(byte[]? bytes)
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int chara_id { get; } = row.Int("chara_id");
        public int card_id { get; } = row.Int("card_id");
        public int sd_id { get; } = row.Int("sd_id");
        public int poster_id { get; } = row.Int("poster_id");
        public string face_id { get; } = row.Text("face_id");
        public string motion_id { get; } = row.Text("motion_id");
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.id);

    public static MMyPageCommon Create(byte[]? bytes) => new(bytes);

    public List<One> GetList(int charaId, int cardId, int sdId)
    {
        // A condition below 1 accepts any id: card_id 0 fits all cards, card_id 7 only card 7. The
        // character has no such wildcard and must match exactly.
        static bool Allows(int condition, int id) => condition < 1 || condition == id;

        var posterId = UserData.Get().PosterId;
        return
        [
            .. dict.Values.Where(one =>
                one.chara_id == charaId
                && Allows(one.card_id, cardId)
                && Allows(one.sd_id, sdId)
                && Allows(one.poster_id, posterId)
            ),
        ];
    }
}
