/*
 * Keeps the link skills by id and works out which of them a given team sets off. A team of cards
 * is first turned into character ids, then each skill is tested against that set. Rows take their
 * factor from MSkillFactor when built, so that table must be loaded first.
 */
namespace KelvApp;

/// <summary>The skills that act when certain characters play together.</summary>
public sealed class MLinkSkill(byte[]? bytes)
{
    public sealed class One(CsvRow row) : SkillOne(row)
    {
        public int skill_id { get; } = row.Int("id");
        public List<int> member { get; } = row.NumberedIds("chara_id_", 5);
        public int skill_lv { get; } = row.Int("skill_lv");
        public bool lvup { get; } = row.Positive("lvup");
        public Date? start_date { get; } = row.DateOrNull("start_date");
        public Date? end_date { get; } = row.DateOrNull("end_date");

        public bool EnableDate => Date.BetweenDate(Util.JapaneseDate(), start_date, end_date);
    }

    public OrderedDictionary<int, One> dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.skill_id);

    public static MLinkSkill Create(byte[]? bytes) => new(bytes);

    public One? Get(int skill_id) => dict.FindOrTrace(skill_id, "skill_id", nameof(MLinkSkill));

    public List<One> EffectiveSkillByChara(IEnumerable<int> chara_ids)
    {
        var present = chara_ids.ToHashSet();
        // All members must be present: members 3 and 5 match a team of 3, 5 and 9, but not 3 and
        // 9. The count check is needed because any set is a superset of an empty list.
        return
        [
            .. dict.Values.Where(one =>
                one is { factor: not null, member.Count: > 0, EnableDate: true } && present.IsSupersetOf(one.member)
            ),
        ];
    }

    /// <summary>
    /// Ids below 1 are skipped, and a card that is not found adds character 0.
    /// </summary>
    public List<One> EffectiveSkillByCard(IEnumerable<int> card_ids) =>
        EffectiveSkillByChara(card_ids.Where(id => id > 0).Select(id => MasterData.Get().mCard.Get(id)?.chara_id ?? 0));
}
