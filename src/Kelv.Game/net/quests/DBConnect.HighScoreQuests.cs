/*
 * Lists, starts and finishes high score quests, which are played either as battles or as concerts.
 * Both kinds share the same start and finish endpoints and differ in how the body is filled.
 * Outcome, shared with the ordinary quests, supplies the quest, key, clear and star values. The
 * finish methods send the same score keys and put 0 where a value does not apply to their kind.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    public IEnumerator GetHighScoreQuestList() => Send(Prot.Quest_GetHighScoreQuestList);

    public IEnumerator GetHighScoreQuestSupporters(int quid) =>
        Send(Prot.Quest_GetHighScoreQuestSupporters, ("quid", quid));

    /// <summary>
    /// The decks may be null; BattleDecks turns them into the form that the body carries.
    /// </summary>
    public IEnumerator StartHighScoreQuest(
        int quest_id,
        IEnumerable<BattleDeck>? battleDecks,
        int activeDeck,
        bool aloneMode
    ) =>
        Send(
            Prot.Quest_StartHighScoreQuest,
            ("quid", quest_id),
            ("decks", BattleDecks(battleDecks)),
            ("acdkid", activeDeck),
            ("aloneMode", aloneMode)
        );

    /// <summary>
    /// Goes to the same endpoint with the same keys as StartHighScoreQuest, and only the deck
    /// conversion differs. A key added to one most likely belongs in the other too.
    /// </summary>
    public IEnumerator StartHighScoreConcert(
        int quest_id,
        IEnumerable<ConcertDeck>? concertDecks,
        int activeDeck,
        bool aloneMode
    ) =>
        Send(
            Prot.Quest_StartHighScoreQuest,
            ("quid", quest_id),
            ("decks", ConcertDecks(concertDecks)),
            ("acdkid", activeDeck),
            ("aloneMode", aloneMode)
        );

    /// <summary>
    /// A battle fills the fever, fan rate, finale and supporter keys and sends 0 for the deck power
    /// and style bonuses. FinishHighScoreConcert does nearly the reverse: it fills deckpower and
    /// addstylebonus, and sends 0 for the others.
    /// </summary>
    public IEnumerator FinishHighScoreQuest(
        int quest_id,
        int key,
        bool isClear,
        int star,
        QuestScore score,
        int supporterID
    ) =>
        Send(
            Prot.Quest_FinishHighScoreQuest,
            [
                .. Outcome(quest_id, key, isClear, star),
                ("score", score.m_Score),
                ("scrrnk", score.m_TotalRank),
                ("getfever", score.m_Fever.m_Total),
                ("fanrate", score.m_FanRate.m_Total),
                ("finale", score.m_FinaleGauge.m_Total),
                ("deckpower", 0),
                ("stylebonus", 0),
                ("addstylebonus", 0),
                ("supporterID", supporterID),
            ]
        );

    /// <param name="cardCount">The number of cards in the concert; no key of the body carries it.</param>
    public IEnumerator FinishHighScoreConcert(
        int quest_id,
        int key,
        bool isClear,
        int star,
        ConcertScore score,
        int cardCount
    ) =>
        Send(
            Prot.Quest_FinishHighScoreQuest,
            [
                .. Outcome(quest_id, key, isClear, star),
                ("score", score.m_Score),
                ("scrrnk", score.m_TotalRank),
                ("getfever", 0),
                ("fanrate", 0),
                ("finale", 0),
                ("deckpower", score.m_Total.m_Total),
                ("stylebonus", 0),
                ("addstylebonus", score.m_StyleBonus.m_Total),
                ("supporterID", 0),
            ]
        );
}
