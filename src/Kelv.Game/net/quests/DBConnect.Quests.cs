/*
 * Sends the requests of ordinary quests and concerts: lists, supporters, start, finish, skip,
 * stamina recovery and walk rewards. StartQuest and StartConcert share one endpoint; a quest fixes
 * cctcnt at 1, a concert fixes forceBoss at false. The key from the start's reply must be kept
 * until the finish, which sends it back. The finish bodies are put together from _FinishQuest,
 * Outcome and _SetSupportUser, so a change to one of these helpers reaches several requests.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    /// <summary>
    /// The type value with which RecoverStaminaWithItem pays in gems.
    /// </summary>
    const int GemRecovery = 1;

    public IEnumerator GetQuestList() => Send(Prot.Quest_GetQuestList);

    public IEnumerator Quest_GetQuestBgmList() => Send(Prot.Quest_GetQuestBgmList);

    public IEnumerator GetQuestSupporters(int quid)
    {
        var body = Body(("quid", quid));
        // Servers up to and including 1.12.00 get an additional "dummy" key; for later versions
        // the body holds only quid.
        if (ConstData.ServerVersion <= ConstData.Version_1_12_00)
            body.putInt("dummy", 0);
        return Send(Prot.Quest_GetQuestSupporters, body);
    }

    /// <param name="battleDecks">Only the decks that have changed.</param>
    /// <param name="activeDeck">0 when it has not changed.</param>
    public IEnumerator StartQuest(
        int quest_id,
        IEnumerable<BattleDeck>? battleDecks,
        int activeDeck,
        bool forceBoss,
        bool aloneMode
    ) =>
        Send(
            Prot.Quest_StartQuest,
            ("quid", quest_id),
            ("decks", BattleDecks(battleDecks)),
            ("acdkid", activeDeck),
            ("forceBoss", forceBoss),
            ("aloneMode", aloneMode),
            ("cctcnt", 1)
        );

    /// <param name="cctcnt">How often the concert is played in a row.</param>
    public IEnumerator StartConcert(
        int quest_id,
        IEnumerable<ConcertDeck>? concertDecks,
        int activeDeck,
        int cctcnt,
        bool aloneMode
    ) =>
        Send(
            Prot.Quest_StartQuest,
            ("quid", quest_id),
            ("decks", ConcertDecks(concertDecks)),
            ("acdkid", activeDeck),
            ("forceBoss", false),
            ("aloneMode", aloneMode),
            ("cctcnt", cctcnt)
        );

    /// <param name="key">What the start of the quest replied.</param>
    /// <param name="star">One bit for each mission crown.</param>
    public IEnumerator FinishQuest(
        int quest_id,
        int key,
        bool isClear,
        int star,
        int fan,
        int finale,
        bool bossDead,
        int scrrnk,
        SupportUser? supportUser
    ) =>
        Send(
            Prot.Quest_FinishQuest,
            _FinishQuest(quest_id, key, isClear, star, fan, finale, bossDead, scrrnk, supportUser)
        );

    /// <summary>
    /// The body is that of FinishQuest followed by the tutorial position, so finishing a quest and
    /// moving the tutorial on travel in one request, to an endpoint of their own.
    /// </summary>
    public IEnumerator TutorialFinishQuest(
        int quest_id,
        int key,
        bool isClear,
        int star,
        int fan,
        int finale,
        bool bossDead,
        int scrrnk,
        SupportUser? supportUser,
        int tutchn,
        int tutstep
    ) =>
        Send(
            Prot.Tutorial_FinishQuest,
            [
                .. _FinishQuest(quest_id, key, isClear, star, fan, finale, bossDead, scrrnk, supportUser),
                ("tutchn", tutchn),
                ("tutstep", tutstep),
            ]
        );

    /// <summary>
    /// Plays nothing, so it sends neither key nor outcome: only the quest, the count, the decks and
    /// the supporter.
    /// </summary>
    public IEnumerator Quest_SkipQuest(
        int quest_id,
        int skipCount,
        IEnumerable<BattleDeck>? battleDecks,
        int activeDeck,
        SupportUser? supportUser
    ) =>
        Send(
            Prot.Quest_SkipQuest,
            [
                ("quid", quest_id),
                ("cnt", skipCount),
                ("decks", BattleDecks(battleDecks)),
                ("acdkid", activeDeck),
                .. _SetSupportUser(supportUser),
            ]
        );

    /// <summary>
    /// Paying with gems involves no item, goods or pass benefit, hence the four zeros.
    /// </summary>
    public IEnumerator RecoverStaminaWithDia() => RecoverStaminaWithItem(GemRecovery, 0, 0, 0, 0);

    /// <param name="type">1 pays with gems, 2 with a drink, 3 with a benefit of the monthly pass.</param>
    public IEnumerator RecoverStaminaWithItem(int type, int itemID, int itemQty, int gdsid, int bnfid) =>
        Send(
            Prot.Quest_RecoverStamina,
            ("type", type),
            ("itemID", itemID),
            ("itemQty", itemQty),
            ("gdsid", gdsid),
            ("bnfid", bnfid)
        );

    public IEnumerator Quest_ReceiveWalkReward(int wlkcrid, int force) =>
        Send(Prot.Quest_ReceiveWalkReward, ("wlkcrid", wlkcrid), ("force", force));

    /// <summary>
    /// The common body of FinishQuest and TutorialFinishQuest. A key added here is sent by both.
    /// </summary>
    static BodyMember[] _FinishQuest(
        int quest_id,
        int key,
        bool isClear,
        int star,
        int fan,
        int finale,
        bool bossDead,
        int scrrnk,
        SupportUser? supportUser
    ) =>
        [
            .. Outcome(quest_id, key, isClear, star),
            ("fancnt", fan),
            ("finale", finale),
            ("clboss", bossDead),
            ("scrrnk", scrrnk),
            .. _SetSupportUser(supportUser),
        ];

    /// <summary>
    /// Splits the star bits into separate keys, the lowest bit first. A star of 5, binary 101,
    /// gives star1 = 1, star2 = 0 and star3 = 1; bits above the third are dropped. The high score
    /// finishes use this too.
    /// </summary>
    static BodyMember[] Outcome(int quest_id, int key, bool isClear, int star) =>
        [
            ("quid", quest_id),
            ("key", key),
            ("cl", isClear),
            ("star1", star & 1),
            ("star2", (star >> 1) & 1),
            ("star3", (star >> 2) & 1),
        ];

    /// <summary>
    /// Yields the supporter's part of a body, to be spread into the finish and skip requests. A
    /// null user leaves out no key: the same keys go out with an empty show id and zeros.
    /// </summary>
    static IEnumerable<BodyMember> _SetSupportUser(SupportUser? user)
    {
        yield return ("showID", user?.m_ShowID ?? "");
        yield return ("cdid", user?.m_CardID ?? 0);
        yield return ("cdlmov", user?.m_LimitOver ?? 0);
        // While passive skills are sealed the five keys below are absent from the body, not sent
        // as 0, so three members go out instead of eight.
        if (Tutorial.SealPassiveExpUp)
            yield break;
        // The card can be missing even when there is a user, so it has a null check of its own and
        // also falls back to 0.
        yield return ("psvskid", user?.m_CardOne?.passive_skill ?? 0);
        yield return ("psvsklv", user?.m_PassiveSkillLv ?? 0);
        yield return ("equpsvskid1", user?.m_EquipSkill ?? 0);
        // A supporter carries one equipped skill here, so the second and third slots are sent as
        // 0.
        yield return ("equpsvskid2", 0);
        yield return ("equpsvskid3", 0);
    }
}
