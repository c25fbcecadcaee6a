/*
 * Holds the system voice lines grouped by character and picks one for a situation, given as a type
 * and sometimes a pattern. The public lookups by character filter that character's group through
 * Lines, which turns an empty result into null. GetList reports a miss through TableMaps.Missing,
 * while GetRandom returns null without a report. The named getters only choose the type or range
 * of types and leave the pick to Get or GetRandom.
 */
namespace KelvApp;

/// <summary>What each character says in each situation of the game.</summary>
public sealed partial class MSystemVoice
{
    public sealed class One(CsvRow row)
    {
        public int id { get; } = row.Int("id");
        public int chara_id { get; } = row.Int("chara_id");
        public int type { get; } = row.Int("type");
        public int pattern { get; } = row.Int("pattern");
        public int face_id { get; } = row.Int("face_id");
        public int voice_id { get; } = row.Int("voice_id");
        public string text { get; } = row.Text("text");

        /// <summary>
        /// The table writes a line break as a bar: "A|B" shows as A and B on two lines.
        /// </summary>
        public string ReplaceText => text.Replace('|', '\n');
        public string address => Address.SystemVoice(voice_id);
    }

    MSystemVoice(List<One> lines)
    {
        dict = lines.ToGroupMap(one => one.chara_id);
        // Several lines may share a recording, so each voice id is listed once.
        voice_id_list = [.. lines.Select(one => one.voice_id).Distinct()];
    }

    public OrderedDictionary<int, List<One>> dict { get; }
    public List<int> voice_id_list { get; }

    /// <summary>
    /// Rows whose type is zero or less are dropped before grouping, so neither dict nor
    /// voice_id_list contains them.
    /// </summary>
    public static MSystemVoice Create(byte[]? bytes) =>
        new(CsvRow.ReadAll(bytes, row => new One(row)).FindAll(one => one.type > 0));

    /// <summary>
    /// The map is keyed by character, so a search by row id has to walk all the groups.
    /// </summary>
    public One? Get(int id) => dict.Values.SelectMany(lines => lines).FirstOrDefault(one => one.id == id);

    /// <summary>Null, never empty, when the character has no such line.</summary>
    public List<One>? GetList(int chara_id, int type) =>
        Lines(chara_id, one => one.type == type)
        ?? TableMaps.Missing<List<One>>($"chara_id = {chara_id} & type = {type}", nameof(MSystemVoice));

    public List<One>? GetList(int chara_id, int type, int pattern) =>
        Lines(chara_id, one => one.type == type && one.pattern == pattern)
        ?? TableMaps.Missing<List<One>>(
            $"chara_id = {chara_id} & type = {type} & pattern = {pattern}",
            nameof(MSystemVoice)
        );

    public One? Get(int chara_id, int type) => GetList(chara_id, type)?.PickOrNull();

    public One? Get(int chara_id, int type, int pattern) => GetList(chara_id, type, pattern)?.PickOrNull();

    /// <summary>
    /// Both bounds are included, and the pick is made from all matching types together: a type with
    /// more lines puts more candidates in the list.
    /// </summary>
    public One? GetRandom(int chara_id, int min, int max) =>
        Lines(chara_id, one => min <= one.type && one.type <= max)?.PickOrNull();

    /// <summary>
    /// The range covers whatever types lie between the two constants, so a new type numbered
    /// between them would join the pick.
    /// </summary>
    public One? GetSelectStyle(int chara_id) => GetRandom(chara_id, Type.SelectStyle_1, Type.SelectStyle_4);

    public One? GetMelodyBonus(int chara_id) => Get(chara_id, Type.MelodyBonus_1);

    public One? GetRhythmBonus(int chara_id) => Get(chara_id, Type.RhythmBonus_1);

    public One? GetHarmonyBonus(int chara_id) => Get(chara_id, Type.HarmonyBonus_1);

    public One? GetSoloBonus(int chara_id) => Get(chara_id, Type.SoloBonus_1);

    public One? GetExp(int chara_id) => GetRandom(chara_id, Type.GetExp_1, Type.GetExp_2);

    public One? GetConcertGreatSuccess(int chara_id) =>
        GetRandom(chara_id, Type.ConcertGreatSuccess_1, Type.ConcertGreatSuccess_2);

    public One? GetConcertSuccess(int chara_id) => GetRandom(chara_id, Type.ConcertSuccess_1, Type.ConcertSuccess_2);

    public One? GetFormation(int chara_id) => GetRandom(chara_id, Type.Formation_1, Type.Formation_2);

    /// <summary>
    /// FindAll returns an empty list when nothing matches; turning it into null lets callers use ??
    /// and ?. for both an unknown character and a missing line.
    /// </summary>
    List<One>? Lines(int chara_id, Predicate<One> wanted) =>
        dict.Find(chara_id)?.FindAll(wanted) is { Count: > 0 } lines ? lines : null;
}
