/*
 * Notices when the player passes a milestone and reports it through Send. The loading methods fill
 * the static flags and lists from known progress without reporting; the updating methods compare a
 * new value with them, report a crossing and store the value. Loading has to come first, since a
 * flag still false would make an old achievement look new, and an id missing from the lists is
 * ignored.
 */
using static KelvApp.AFInAppEventsTitleOrg;

namespace KelvApp;

// Each load of the cards or quests records what is reached already, so that only a later step over a line is reported.
public sealed partial class AppsFlyerManager
{
    const int APPSFLYER_CARD_LEVEL_BORDER = 60;
    const int APPSFLYER_CHAPTER_BORDER = 4;
    const int CHAPTER4_CONCERT_QUESTID = 337;
    const int CONCERT_SSS_CHAPTER_MIN = 5;
    const int CONCERT_SSS_CHAPTER_MAX = 9;
    const int HARD_FAN100_CHAPTER_MIN = 1;
    const int HARD_FAN100_CHAPTER_MAX = 9;
    const int FullFanRate = 100;

    static bool m_isHavingLv60Card;
    static bool m_isChapter4Clear;
    static bool m_isChapter4SS;

    /// <summary>The best rank of each normal main-story concert, by concert id.</summary>
    public static OrderedDictionary<int, (int StageId, int Rank)> m_normalConcertRankList { get; set; } = [];

    /// <summary>The best fan rate in percent of each hard stage, by chapter.</summary>
    public static Dictionary<int, int> m_hardFanRateList { get; set; } = [];

    /// <summary>
    /// Assigns the flag instead of raising it, so a reload can also clear it; with no cards it
    /// becomes false.
    /// </summary>
    public static void CheckCardLevel() => m_isHavingLv60Card = UserData.Get().haveCard.Values.Any(IsOverBorder);

    public static void CheckCardLevel(HaveCardBase card)
    {
        // A card going from level 59 to 60 passes here once; at 61 the flag is already set and the
        // method returns.
        if (!Raise(ref m_isHavingLv60Card, IsOverBorder(card)))
            return;
        CardLv60AndConcertClear();
        CardLv60AndConcertSS();
    }

    public static void CheckChapter4ConcertStatus()
    {
        m_isChapter4Clear = UserData.Get().IsClearMap(CHAPTER4_CONCERT_QUESTID);
        m_isChapter4SS = UserData.Get().BestQuestClearRank(CHAPTER4_CONCERT_QUESTID) >= ScoreRank.SS;
    }

    public static void UpdateChapter4ConcertStatus(int stage, int scoreRank)
    {
        if (stage != APPSFLYER_CHAPTER_BORDER)
            return;
        // The two checks are independent: one result that meets both raises both flags and, with a
        // level 60 card, sends both events.
        if (Raise(ref m_isChapter4Clear, scoreRank >= ScoreRank.B))
            CardLv60AndConcertClear();
        if (Raise(ref m_isChapter4SS, scoreRank >= ScoreRank.SS))
            CardLv60AndConcertSS();
    }

    /// <summary>
    /// Copies the entries, so later updates leave the caller's dictionary alone. Their order
    /// matters: UpdateConcertRank derives a concert's place in its stage from it.
    /// </summary>
    public static void SetConcertRank(IReadOnlyDictionary<int, (int StageId, int Rank)> ranks) =>
        m_normalConcertRankList = new(ranks);

    public static void UpdateConcertRank(int concertId, int rank)
    {
        if (!m_normalConcertRankList.TryGetValue(concertId, out var best) || rank <= best.Rank)
            return;
        if (best.Rank < ScoreRank.SSS && rank >= ScoreRank.SSS)
        {
            // Counts the entries of the same stage that precede this concert. If stage 5 has
            // concerts 11, 12 and 13 in that order, 13 gets index 2 and its event name ends in
            // 5_3.
            var earlier = m_normalConcertRankList.TakeWhile(concert => concert.Key != concertId);
            ConcertSSS(best.StageId, earlier.Count(concert => concert.Value.StageId == best.StageId));
        }
        m_normalConcertRankList[concertId] = (best.StageId, rank);
    }

    public static void SetFanRate(IReadOnlyDictionary<int, int> rates) => m_hardFanRateList = new(rates);

    public static void UpdateFanRate(int chapter, int fanRate)
    {
        if (!m_hardFanRateList.TryGetValue(chapter, out int best) || fanRate <= best)
            return;
        // A rise from 80 to 95 is only stored, while one from 95 to 100 is reported too. Later
        // calls stop above, as they cannot beat 100 percent.
        if (best < FullFanRate && fanRate >= FullFanRate)
            FanRate100(chapter);
        m_hardFanRateList[chapter] = fanRate;
    }

    /// <summary>
    /// Called when either half is reached, so it tests both; whichever half comes last sends the
    /// event.
    /// </summary>
    public static void CardLv60AndConcertClear()
    {
        if (m_isHavingLv60Card && m_isChapter4Clear)
            Send(CARDLV60_AND_CHAPTER4CLEAR);
    }

    public static void CardLv60AndConcertSS()
    {
        if (m_isHavingLv60Card && m_isChapter4SS)
            Send(CARDLV60_AND_CHAPTER4SS);
    }

    /// <param name="index">The concert's place within its stage, from 0.</param>
    public static void ConcertSSS(int stage, int index)
    {
        // Stages outside 5 to 9 send nothing, though their ranks are still stored by the caller.
        if (stage is >= CONCERT_SSS_CHAPTER_MIN and <= CONCERT_SSS_CHAPTER_MAX)
            Send(string.Format(CONCERT_SSS_MAIN_NORMAL, stage) + (index > 0 ? $"_{index + 1}" : ""));
    }

    public static void FanRate100(int chapter)
    {
        if (chapter is >= HARD_FAN100_CHAPTER_MIN and <= HARD_FAN100_CHAPTER_MAX)
            Send(string.Format(FAN100_MAIN_HARD, chapter));
    }

    static bool IsOverBorder(HaveCardBase card) => card.Level >= APPSFLYER_CARD_LEVEL_BORDER;

    /// <summary>Sets the flag when its condition holds; true only for the call that sets it.</summary>
    static bool Raise(ref bool flag, bool isReached)
    {
        // Must be worked out before the next line sets the flag, or it would never be true.
        bool isNew = isReached && !flag;
        flag |= isReached;
        return isNew;
    }
}
