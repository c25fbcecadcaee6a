/*
 * Keeps the melody, rhythm and harmony sums of one card in a separate record for each turn. The
 * adding methods go through Of, which finds or creates the turn's record, and then increase it.
 * Totals are summed from the records at each read, so a reset turn drops out of them without
 * further bookkeeping.
 */
namespace KelvApp;

/// <summary>What one own card of the deck brought to the performance, turn by turn.</summary>
public sealed class DamageHistory(HaveCard haveCard)
{
    public sealed class Turn
    {
        public int m_Melody;
        public int m_Rhythm;
        public int m_Harmony;

        public void Add(int melody, int rhythm, int harmony)
        {
            m_Melody += melody;
            m_Rhythm += rhythm;
            m_Harmony += harmony;
        }

        public void AddMelody(int value) => m_Melody += value;

        public void AddRhythm(int value) => m_Rhythm += value;

        public void AddHarmony(int value) => m_Harmony += value;

        public void Reset() => m_Melody = m_Rhythm = m_Harmony = 0;
    }

    public readonly OrderedDictionary<int, Turn> m_DamageTurn = [];
    public readonly HaveCard m_HaveCard = haveCard;

    public int Melody => m_DamageTurn.Values.Sum(turn => turn.m_Melody);
    public int Rhythm => m_DamageTurn.Values.Sum(turn => turn.m_Rhythm);
    public int Harmony => m_DamageTurn.Values.Sum(turn => turn.m_Harmony);
    public int Total => Melody + Rhythm + Harmony;

    public void Add(int turn, int melody, int rhythm, int harmony) => Of(turn).Add(melody, rhythm, harmony);

    public void AddMelody(int turn, int value) => Of(turn).AddMelody(value);

    public void AddRhythm(int turn, int value) => Of(turn).AddRhythm(value);

    public void AddHarmony(int turn, int value) => Of(turn).AddHarmony(value);

    /// <summary>
    /// Zeroes the record but leaves it in the dictionary; a turn without a record stays without
    /// one.
    /// </summary>
    public void Reset(int turn) => m_DamageTurn.GetValueOrDefault(turn)?.Reset();

    /// <summary>
    /// Adding 5 and then 3 melody to the same turn fills one record with 8, since only the first
    /// call creates it.
    /// </summary>
    Turn Of(int turn)
    {
        if (!m_DamageTurn.TryGetValue(turn, out var record))
            m_DamageTurn[turn] = record = new();
        return record;
    }
}
