/*
 * Keeps the pieces in a dictionary by id, filled from the "bgmList" of a reply and listed in order
 * of id. Load replaces the whole content, while Get and Update create a missing piece, so merely
 * asking for an id adds it to the list.
 */
namespace KelvApp;

/// <summary>The battle music that the player knows, each piece with its experience.</summary>
public sealed class HaveBattleBgm
{
    public sealed class One(int bgmId, int exp)
    {
        public int m_BgmID = bgmId;
        public int m_Exp = exp;

        public One(JSON2Object json)
            : this(json.getInt("id"), json.getInt("exp")) { }

        /// <summary>
        /// Looked up in the master data at each use; without a row the cap is 0, which makes
        /// ExpRate 0 instead of dividing by zero.
        /// </summary>
        public int m_MaxExp => Math.Max(0, Row?.max_exp ?? 0);

        MMainQuestBgm.One? Row => MasterData.Get().mMainQuestBgm.Get(m_BgmID);

        public float ExpRate() => m_MaxExp > 0 ? (float)m_Exp / m_MaxExp : 0;

        public void Update(int exp) => m_Exp = exp;

        /// <summary>
        /// Stops at the row's cap, so 90 plus 20 under a cap of 100 gives 100. Without a row
        /// nothing is added, whereas Update stores its value unchecked.
        /// </summary>
        public void AddExp(int amount)
        {
            if (Row is { } row)
                m_Exp = Math.Min(m_Exp + amount, row.max_exp);
        }
    }

    public readonly OrderedDictionary<int, One> dict = [];

    /// <summary>A piece not known yet joins without experience.</summary>
    public One Get(int bgmId) => dict.GetValueOrDefault(bgmId) ?? (dict[bgmId] = new One(bgmId, 0));

    public List<One> GetList() => [.. dict.Values.OrderBy(bgm => bgm.m_BgmID)];

    public void Update(int bgmId, int exp) => Get(bgmId).Update(exp);

    public void Reset() => dict.Clear();

    public void Load(JSON2Object json)
    {
        Reset();
        // Entries without a positive id are dropped, and of two with the same id the later one
        // stays.
        foreach (var bgm in json.objects("bgmList").Select(entry => new One(entry)).Where(bgm => bgm.m_BgmID > 0))
            dict[bgm.m_BgmID] = bgm;
    }
}
