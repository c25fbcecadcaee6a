/*
 * Ranks the player's chances in a quest's concert from three sides: the deck's total, the
 * experience with the song and the stage's fans. Each side is compared with its own thresholds,
 * the three ranks are turned into points, and the sum is ranked again on a scale that reaches SSS.
 * The quest id leads to the area row, which names the song and the stage.
 */
namespace KelvApp;

public sealed partial class UserData
{
    static MUtility Tuning => Master.mUtility;

    /// <summary>
    /// Uses the active concert deck; the overload takes a total, so that another deck can be
    /// ranked.
    /// </summary>
    public int ConcertDeckRank(int questId) => ConcertDeckRank(questId, ConcertDeckTotal(questId));

    /// <summary>
    /// RankOf counts from B by the last threshold reached. With thresholds 100, 200 and 300, a
    /// total of 250 reaches index 1 and ranks one above B, while 99 gives index -1 and ranks one
    /// below B.
    /// </summary>
    public int ConcertDeckRank(int questId, int deckTotal) =>
        Master.mMainQuestArea.Get(questId) is { } area
            ? RankOf(deckTotal, area.concert_deck_rank_B, area.concert_deck_rank_A, area.concert_deck_rank_S)
            : ScoreRank.C;

    public int ConcertMusicExp(int questId) => ConcertMusic(questId)?.m_Exp ?? 0;

    public float ConcertMusicExpRate(int questId) => ConcertMusic(questId)?.ExpRate() ?? 0;

    /// <summary>
    /// The rate becomes a whole percentage first, so the table's thresholds are percentages too. An
    /// unknown quest counts as 0.
    /// </summary>
    public int ConcertMusicRank(int questId) =>
        RankOf(
            WholePercent(ConcertMusicExpRate(questId)),
            Tuning.concert_music_rate_rank_B,
            Tuning.concert_music_rate_rank_A,
            Tuning.concert_music_rate_rank_S
        );

    public int ConcertFanRank(int questId) =>
        Master.mMainQuestArea.Get(questId) is { } area
            ? RankOf(
                StageFanPercent(area.stage_id),
                Tuning.concert_fan_rate_rank_B,
                Tuning.concert_fan_rate_rank_A,
                Tuning.concert_fan_rate_rank_S
            )
            : ScoreRank.C;

    public int ConcertStyleBonusRank(int styleCards) =>
        RankOf(styleCards, Tuning.highscore_style_B, Tuning.highscore_style_A, Tuning.highscore_style_S);

    /// <summary>
    /// Ranks not named here, those above S included, earn the points of C.
    /// </summary>
    public int ConcertRankToScore(int rank) =>
        rank switch
        {
            ScoreRank.S => Tuning.concert_rank_S_score,
            ScoreRank.A => Tuning.concert_rank_A_score,
            ScoreRank.B => Tuning.concert_rank_B_score,
            _ => Tuning.concert_rank_C_score,
        };

    public int ConcertTotalRank(int questId) => ConcertTotalRank(questId, ConcertDeckTotal(questId));

    public int ConcertTotalRank(int questId, int deckTotal)
    {
        // Points are added, not ranks, so the table can weight the steps unevenly: with 10 for C,
        // 20 for B and 50 for A, one of each gives 80.
        int[] ranks = [ConcertDeckRank(questId, deckTotal), ConcertMusicRank(questId), ConcertFanRank(questId)];
        return RankOf(
            ranks.Sum(ConcertRankToScore),
            Tuning.concert_total_rank_B,
            Tuning.concert_total_rank_A,
            Tuning.concert_total_rank_S,
            Tuning.concert_total_rank_SS,
            Tuning.concert_total_rank_SSS
        );
    }

    /// <summary>The deck rank's points alone against the festival's thresholds; the style cards are ranked apart.</summary>
    public int ConcertHighScoreTotalRank(int questId, int deckTotal, int styleCards) =>
        RankOf(
            ConcertRankToScore(ConcertDeckRank(questId, deckTotal)),
            Tuning.highscore_concert_B,
            Tuning.highscore_concert_A,
            Tuning.highscore_concert_S,
            Tuning.highscore_concert_SS,
            Tuning.highscore_concert_SSS
        );

    /// <summary>
    /// Null only when the quest has no area row; callers then fall back to 0.
    /// </summary>
    HaveBattleBgm.One? ConcertMusic(int questId) =>
        Master.mMainQuestArea.Get(questId) is { } area ? GetBattleBgm(area.bgm) : null;

    int ConcertDeckTotal(int questId)
    {
        // A missing area, stage or song gives a total of 0 instead of an error.
        if (
            Master.mMainQuestArea.Get(questId) is not { } area
            || StageOfQuest(questId) is not { } stage
            || Master.mMainQuestBgm.Get(area.bgm) is not { } music
        )
            return 0;

        // The buff grows out of the player's experience with this song and the stage, so the same
        // deck can total differently from quest to quest.
        var buff = music.BuffRate(GetBattleBgm(music.bgm_id).m_Exp, stage);
        return GetConcertDeck().GetTotal(stage.type, music.attr, buff, area.ConcertLimitMember, stage.event_id);
    }

    /// <summary>The highest rank whose threshold is reached. Thresholds run from B upwards.</summary>
    static int RankOf(int value, params double[] thresholds) =>
        ScoreRank.B + Array.FindLastIndex(thresholds, threshold => value >= threshold);
}
