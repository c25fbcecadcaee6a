/*
 * Stores one value for each season in two fixed arrays indexed by the season's number, one for the
 * values and one recording which are set. Lookups go through ContainsKey, while the setter marks a
 * season as present and enumeration skips those not set.
 */
using System.Diagnostics.CodeAnalysis;
using Season = KelvApp.DBConnect.GetEventRankingListSsn;

namespace KelvApp;

public sealed partial class EventRanking
{
    /// <summary>
    /// A map from the four seasons, by the season's number: the framework's dictionary over the game's enum would be
    /// compiled as the window first opens.
    /// </summary>
    sealed class SeasonMap<T> : IReadOnlyDictionary<Season, T>
    {
        /// <summary>
        /// Assumes that season numbers start at 0 and that SSN3 is the highest; a later season
        /// would need this bound raised.
        /// </summary>
        const int Seasons = (int)Season.SSN3 + 1;
        readonly T[] m_Values = new T[Seasons];
        /// <summary>
        /// Tells a stored 0 or null apart from a season that was never set.
        /// </summary>
        readonly bool[] m_Has = new bool[Seasons];

        public T this[Season season]
        {
            // Reading an absent season throws, whereas writing indexes the arrays directly and so
            // needs a number within their bounds.
            get => ContainsKey(season) ? m_Values[(int)season] : throw new KeyNotFoundException(season.ToString());
            set => (m_Values[(int)season], m_Has[(int)season]) = (value, true);
        }

        public int Count
        {
            get
            {
                int count = 0;
                foreach (bool has in m_Has)
                    count += has ? 1 : 0;
                return count;
            }
        }

        public IEnumerable<Season> Keys
        {
            get
            {
                for (int season = 0; season < Seasons; season++)
                    if (m_Has[season])
                        yield return (Season)season;
            }
        }

        public IEnumerable<T> Values
        {
            get
            {
                for (int season = 0; season < Seasons; season++)
                    if (m_Has[season])
                        yield return m_Values[season];
            }
        }

        /// <summary>
        /// The unsigned cast checks both ends at once, since -1 becomes a huge number and fails the
        /// comparison.
        /// </summary>
        public bool ContainsKey(Season season) => (uint)season < Seasons && m_Has[(int)season];

        public bool TryGetValue(Season season, [MaybeNullWhen(false)] out T value)
        {
            bool has = ContainsKey(season);
            value = has ? m_Values[(int)season] : default;
            return has;
        }

        public T? GetValueOrDefault(Season season) => ContainsKey(season) ? m_Values[(int)season] : default;

        /// <summary>
        /// Keeps the first value: a season already present is left unchanged, without any report.
        /// </summary>
        public void TryAdd(Season season, T value)
        {
            if (!ContainsKey(season))
                this[season] = value;
        }

        public void Clear()
        {
            Array.Clear(m_Values);
            Array.Clear(m_Has);
        }

        /// <summary>
        /// Yields entries by rising season number, whatever order they were added in.
        /// </summary>
        public IEnumerator<KeyValuePair<Season, T>> GetEnumerator()
        {
            for (int season = 0; season < Seasons; season++)
                if (m_Has[season])
                    yield return new((Season)season, m_Values[season]);
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
