/*
 * Loads ranking pages and prepares them for display. GetRanking takes a page from the cache for
 * its season or requests it, copies its rows to m_RankingList, and lets ScanRows find the player's
 * row and the row nearest the chosen border. High-score events branch off to GetHighScoreRanking,
 * which caches by grade instead. Both paths end in FinishPage, which shows the list or a message
 * and turns off the connecting effect. The methods are coroutines that share their results through
 * fields, so each request must be yielded to the end before the next step reads them.
 */
using Pivot = KelvApp.DBConnect.GetEventRankingListPivot;
using Season = KelvApp.DBConnect.GetEventRankingListSsn;

namespace KelvApp;

// Fetching pages: the cached one when there is one, else from the server.
public sealed partial class EventRanking
{
    int OpenId => TemporaryData.Get().m_SelectEventSchedule;

    /// <summary>
    /// keep receives the parsed page and decides which cache it goes to, so one request serves the
    /// player's own page, the current page and the next one.
    /// </summary>
    IEnumerator RequestPage(Pivot pivot, int border, Season season, Action<DBConnect.GetEventRankingListOne> keep)
    {
        yield return Fetch(DBConnect.Get().GetEventRankingList(OpenId, pivot, border, season), reply =>
            keep(new DBConnect.GetEventRankingListOne(reply))
        );
    }

    /// <summary>
    /// True when some row is placed at the border or beyond it. Places 1 to 95 do not reach border
    /// 100, while a page with place 100 does. A null page gives null == true, which is false, and
    /// an empty one is false as well.
    /// </summary>
    static bool Reaches(DBConnect.GetEventRankingListOne? page, int border) =>
        page?.rankingList.Any(row => row.plc >= border) == true;

    IEnumerator GetRanking(Pivot pivot, int border, Season season)
    {
        if (m_IsHighScoreEvent)
        {
            yield return GetHighScoreRanking(pivot);
            yield break;
        }
        // A ranker page is asked for when the season has none, or when the last one was fetched
        // for another border. The player's own page does not depend on the border, so one per
        // season is enough.
        bool ask =
            pivot == Pivot.RANKER
                ? m_Ranking.GetValueOrDefault(season) is null
                    || (m_LastBorder.TryGetValue(season, out int last) && last != border)
                : m_MyRanking.GetValueOrDefault(season) is null;
        if (ask)
        {
            Root.Get().SetConnectingEffect(true);
            if (pivot == Pivot.MYSELF)
                yield return RequestPage(pivot, border, season, page => m_MyRanking[season] = page);
            else
            {
                yield return RequestPage(pivot, border, season, page => m_Ranking[season] = page);
                m_LastBorder[season] = border;
                bool steppedBack = false;
                // Steps back while the page ends before the border, for example when fewer players
                // are ranked than the border asks for. The page just left becomes the next page,
                // and SetBorderValues must run before the request because both the request and the
                // loop test use m_BorderRank. m_CurrentNum falls by one each time, so the loop
                // ends at 0 at the latest, even if that page does not reach its border either.
                while (!Reaches(m_Ranking[season], m_BorderRank) && m_CurrentNum > 0)
                {
                    steppedBack = true;
                    m_NextNum = m_CurrentNum;
                    m_CurrentNum--;
                    SetBorderValues();
                    m_NextRanking[season] = m_Ranking[season];
                    yield return RequestPage(pivot, m_BorderRank, season, page => m_Ranking[season] = page);
                    m_LastBorder[season] = m_BorderRank;
                }
                // After stepping back the next page is already stored, so it is requested only
                // when the first page was good and m_NextNum is still within m_SheetMax.
                if (!steppedBack && m_Ranking[season] is not null && m_NextNum <= m_SheetMax)
                    yield return RequestPage(pivot, m_NextBorderRank, season, page => m_NextRanking[season] = page);
            }
        }
        if (pivot == Pivot.RANKER)
        {
            m_RankingList = m_Ranking[season]?.rankingList ?? [];
            m_LastUpdate = m_Ranking[season]?.dt;
            // The next border is offered only if its page really reaches it; a season without a
            // next page counts as not reaching.
            m_ActivateNextBorder = Reaches(m_NextRanking.GetValueOrDefault(season), m_NextBorderRank);
            UpdateActiveBorder(m_ActivateNextBorder);
            UpdateBorderNumber();
        }
        else
        {
            m_RankingList = m_MyRanking[season]?.rankingList ?? [];
            m_LastUpdate = m_MyRanking[season]?.dt;
        }
        ScanRows(season);
        // ScanRows may already have filled both tables from the player's row. If either entry is
        // missing, both tables are loaded anew; the requests then add 0 for seasons without a
        // value, so those seasons are not asked for again.
        if (season != Season.ALL && (!m_MySsnRankTable.ContainsKey(season) || !m_MySsnPointTable.ContainsKey(season)))
        {
            yield return GetMySsnRankingConnect();
            yield return GetMySsnPointConnect();
        }
        UpdateSsnPeriod();
        UpdateMyRank();
        yield return FinishPage();
    }

    /// <summary>
    /// An index of -1 means that no such row is on the page. The comparison is strict, so of two
    /// equally near rows the earlier wins: for border 100 with places 99 and 101 it is the row at
    /// 99. Points are stored for single seasons, not for Season.ALL.
    /// </summary>
    void ScanRows(Season season)
    {
        (m_MyRankIndex, m_BorderRankIndex) = (-1, -1);
        int nearest = int.MaxValue;
        for (int i = 0; i < m_RankingList.Count; i++)
        {
            var row = m_RankingList[i];
            if (row.self)
            {
                m_MySsnRankTable[season] = row.plc;
                m_MyRankIndex = i;
                if (season != Season.ALL)
                    m_MySsnPointTable[season] = row.pt;
            }
            if (Math.Abs(row.plc - m_BorderRank) < nearest)
                (nearest, m_BorderRankIndex) = (Math.Abs(row.plc - m_BorderRank), i);
        }
    }

    /// <summary>
    /// Gives null for a grade that has not been loaded, so the caller falls back to an empty list.
    /// </summary>
    DBConnect.GetHighScoreEventRankingListOne? HighScorePage(int grade) =>
        m_HighScoreRanking.TryGetValue(grade, out var page) ? page : null;

    IEnumerator GetHighScoreRanking(Pivot pivot)
    {
        // All grades are loaded together the first time, so a later change of grade needs no
        // request.
        bool ask = pivot == Pivot.MYSELF ? m_HighScoreMyRanking is null : m_HighScoreRanking.Count == 0;
        if (ask)
        {
            Root.Get().SetConnectingEffect(true);
            if (pivot == Pivot.MYSELF)
                yield return Fetch(DBConnect.Get().GetHighScoreEventRankingList(OpenId, Pivot.MYSELF), reply =>
                    m_HighScoreMyRanking = new(reply)
                );
            else
                foreach (var grade in DBConnect.HighScoreRankingGrades)
                    yield return Fetch(DBConnect.Get().GetHighScoreEventRankingList(OpenId, (Pivot)grade), reply =>
                        m_HighScoreRanking[(int)grade] = new(reply)
                    );
        }
        // For a high-score event m_BorderRank holds a grade, which is the key of the cached pages,
        // not a place.
        var page = pivot == Pivot.RANKER ? HighScorePage(m_BorderRank) : m_HighScoreMyRanking;
        if (pivot == Pivot.RANKER)
        {
            UpdateActiveBorder(true);
            UpdateBorderNumber();
        }
        m_HighScoreRankingList = page?.rankingList ?? [];
        m_RankingList = [.. m_HighScoreRankingList];
        m_LastUpdate = page?.dt;
        (m_MyRankIndex, m_BorderRankIndex) = (-1, -1);
        for (int i = 0; i < m_HighScoreRankingList.Count; i++)
        {
            var row = m_HighScoreRankingList[i];
            if (row.self)
                (m_MySsnRankTable[Season.ALL], m_MyRankIndex, m_MyRankGrade) = (row.plc, i, row.scrgroup);
            // Keeps the first row of the chosen grade, unlike ScanRows, which looks for the
            // nearest place.
            if (m_BorderRankIndex < 0 && row.scrgroup == m_BorderRank)
                m_BorderRankIndex = i;
        }
        UpdateMyRank();
        m_ScrollView?.resize(0, OnNodeUpdate);
        yield return FinishPage();
    }

    IEnumerator GetMySsnRankingConnect()
    {
        m_MySsnRankTable.Clear();
        yield return Fetch(DBConnect.Get().GetEventMyRanking(m_EventSchedule!.schedule_id), reply =>
        {
            if (reply.getInt("exist") == 1)
                m_MySsnRankTable[Season.ALL] = reply.getInt("plc");
            foreach (var entry in reply.objects("ssnRanks").Where(entry => entry.getInt("exist") == 1))
                m_MySsnRankTable[(Season)entry.getInt("ssn")] = entry.getInt("plc");
        });
        // TryAdd leaves the ranks from the reply alone and gives 0 to the rest. With
        // season_ranking 3 the keys 0 to 3 then exist.
        for (int season = 0; season <= m_EventSchedule.season_ranking; season++)
            m_MySsnRankTable.TryAdd((Season)season, 0);
    }

    IEnumerator GetMySsnPointConnect()
    {
        m_MySsnPointTable.Clear();
        yield return Fetch(DBConnect.Get().GetEventMySeasonPoint(m_EventSchedule!.schedule_id), reply =>
        {
            foreach (var entry in reply.objects("ssnPts"))
                m_MySsnPointTable[(Season)entry.getInt("ssn")] = entry.getInt("pt");
        });
        // Starts at 1, where the rank table starts at 0, because points are kept per season.
        for (int season = 1; season <= m_EventSchedule.season_ranking; season++)
            m_MySsnPointTable.TryAdd((Season)season, 0);
    }

    IEnumerator FinishPage()
    {
        m_ScrollView?.Release();
        var texts = m_MasterData.mUtility;
        if (m_RankingList.Count > 0)
        {
            m_Layout.EmptyText.Node.SetActive(false);
            // Started without waiting, so the connecting effect ends and m_RankingUpdate is set
            // while the list may still be building.
            StartRoutine(CreateScroll());
        }
        else
        {
            m_Layout.EmptyText.Node.SetActive(true);
            int season = (int)m_SsnTab;
            int eventId = m_EventList!.event_id;
            var sp = m_MasterData.mEventRankingSp;
            // Picks the reason for the empty page. A season that is running gets step1 with its
            // number; one that is not gets step0 with its number and start date, or an empty date
            // if none is known.
            string text = m_IsHighScoreEvent
                ? m_IsRankProcessing
                    ? texts.ranking_highscore_explain_step1
                    : texts.ranking_never_aggregated
                : m_SsnTab == Season.ALL
                    ? texts.ranking_never_aggregated
                    : sp?.IsInSeason(eventId, season, Util.JapaneseDate()) == true
                        ? string.Format(texts.ranking_sp_explain_step1, season)
                        : string.Format(
                            texts.ranking_sp_explain_step0,
                            season,
                            sp?.GetStartDate(eventId, season)?.ToMDhmString() ?? ""
                        );
            // The texts mark line breaks with "|", replaced here after the values are filled in.
            m_Layout.EmptyText.Value = text.Replace("|", "\n");
        }
        Root.Get().SetConnectingEffect(false);
        m_RankingUpdate = true;
        // Without a yield the method would not be an iterator, and callers could not wait for it
        // like the other steps.
        yield break;
    }
}
