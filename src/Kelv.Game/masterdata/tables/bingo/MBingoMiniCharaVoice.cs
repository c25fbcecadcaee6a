/*
 * Looks up the voice id that a mini character uses on each bingo occasion. The getters share
 * m_Dict and fall back to NoVoice, which traces the gap and returns 0, so callers need no null
 * check but must expect 0.
 */
namespace KelvApp;

/// <summary>The voices of each mini character on the bingo screens; a missing one is 0.</summary>
public sealed class MBingoMiniCharaVoice(byte[]? bytes)
{
    public sealed class One(CsvRow row) : BingoDropBase(row)
    {
        public int chara_id { get; } = row.Int("id");
        public int top { get; } = row.Int("top");
        public int roulette { get; } = row.Int("roulette");
        public List<int> items { get; } = row.NumberedIds("item_", 3);
        public int complete { get; } = row.Int("complete");
    }

    public OrderedDictionary<int, One> m_Dict { get; } =
        CsvRow.ReadAll(bytes, row => new One(row)).ToIdMap(one => one.chara_id);

    public static MBingoMiniCharaVoice Create(byte[]? bytes) => new(bytes);

    /// <summary>
    /// Only a missing row reaches NoVoice; a 0 stored in the row is returned without a trace.
    /// </summary>
    public int GetTop(int chara_id) => m_Dict.Find(chara_id)?.top ?? NoVoice(chara_id, "top");

    public int GetRoulette(int chara_id) => m_Dict.Find(chara_id)?.roulette ?? NoVoice(chara_id, "roulette");

    /// <summary>
    /// Picks one of the row's item voices at random, with the last index as upper bound: 0 to 2 for
    /// three voices. A missing row and an empty list both give 0.
    /// </summary>
    public int GetItem(int chara_id) =>
        m_Dict.Find(chara_id)?.items is { Count: > 0 } voices
            ? voices[Util.RandInt(0, voices.Count - 1)]
            : NoVoice(chara_id, "item");

    public int GetComplete(int chara_id) => m_Dict.Find(chara_id)?.complete ?? NoVoice(chara_id, "complete");

    static int NoVoice(int chara_id, string occasion)
    {
        Util.Tr($"■chara_id = {chara_id} & {occasion} does not exist in MBingoMiniCharaVoice");
        return 0;
    }
}
