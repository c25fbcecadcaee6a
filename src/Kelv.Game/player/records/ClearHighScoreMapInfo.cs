/*
 * Holds one quest's result as a value that is read from a reply entry, or made from a quest id
 * alone and then uncleared with zeros.
 */
namespace KelvApp;

/// <summary>The player's best run of one high-score quest.</summary>
public sealed record ClearHighScoreMapInfo(
    int QuestID,
    bool IsClear = false,
    int ClearMission = 0,
    int HighScore = 0,
    int ScoreRank = 0,
    int GetFever = 0,
    int FanRate = 0,
    int FinaleGauge = 0,
    int DeckPower = 0,
    int StyleBonusDefault = 0,
    int StyleBonusAdd = 0
)
{
    /// <summary>
    /// Arguments go by position and most are plain numbers, so a swapped pair would still compile.
    /// </summary>
    public ClearHighScoreMapInfo(JSON2Object json)
        : this(
            json.getInt("quid"),
            json.getInt("cl") > 0,
            ClearRank.ReadStars(json),
            json.getInt("highscore"),
            json.getInt("scrrnk"),
            json.getInt("getfever"),
            json.getInt("fanrate"),
            json.getInt("finalegauge"),
            json.getInt("deckpower"),
            json.getInt("stylebonus"),
            json.getInt("addstylebonus")
        ) { }
}
