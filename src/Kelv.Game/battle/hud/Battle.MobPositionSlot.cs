namespace KelvApp;

public partial class Battle
{
    /// <summary>A seat for an audience member: its level and its place on the mob layer.</summary>
    public sealed record MobPosition(int m_MFLevel, Vector3 m_Position);

    /// <summary>The seating plan of the hall: free seats by attribute group and level.</summary>
    public sealed class MobPositionSlot
    {
        const int Groups = 3;
        const int Levels = 3;

        /// <summary>By row, twelve columns each: 10 × group + level, 0 for no seat.</summary>
        static readonly int[][] Plan =
        [
            [12, 11, 12, 11, 2, 1, 2, 1, 22, 21, 22, 22],
            [12, 12, 11, 2, 1, 2, 1, 2, 21, 22, 21, 22],
            [13, 13, 3, 13, 3, 0, 0, 3, 23, 1, 23, 23],
        ];

        /// <summary>By group, then by level (level 1 first).</summary>
        public readonly List<List<List<MobPosition>>> m_Slot = [];

        /// <summary>The random draws are made in a fixed order: the row's shift, then each seat's x and z.</summary>
        public void ResetPhase1()
        {
            m_Slot.Clear();
            for (int group = 0; group < Groups; group++)
                m_Slot.Add([.. Enumerable.Range(0, Levels).Select(_ => new List<MobPosition>())]);

            foreach (var (row, codes) in Plan.Index())
            {
                float shift = Util.RandFloat(-0.5f, 0.5f);
                foreach (var (column, code) in codes.Index())
                {
                    if (code == 0)
                        continue;
                    float x = shift + (column - 5.5f) + Util.RandFloat(-0.2f, 0.2f);
                    float z =
                        row * -1.3f
                        - 2.3f
                        + Util.RandFloat(-0.2f, 0.2f)
                        - 0.5f * MathF.Cos(x * 20 * Maths.DegreesToRadians);
                    int level = code % 10;
                    m_Slot[code / 10][level - 1].Add(new MobPosition(level, new Vector3(x, 0, z)));
                }
            }
        }

        /// <summary>A random free seat of the lowest level that has one, or none when the group is full.</summary>
        public MobPosition? NextPosition(int attrIndex)
        {
            if (m_Slot.ElementAtOrDefault(attrIndex) is not { } levels)
                return null;
            foreach (var seats in levels)
            {
                if (seats.Count == 0)
                    continue;
                int index = Util.RandInt(0, seats.Count - 1);
                var seat = seats[index];
                seats.RemoveAt(index);
                return seat;
            }
            return null;
        }
    }
}
