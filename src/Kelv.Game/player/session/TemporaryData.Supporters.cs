/*
 * Gathers the support offers for a quest and holds the player's choice among them.
 * SetQuestSupporters empties m_SupportUserDict, then fills it with a tutorial supporter, or from
 * the server through FetchSupporters with built-in supporters after that. The choosing methods
 * look ids up in the same dictionary, so an offer must have been gathered before it can be chosen.
 */
namespace KelvApp;

public sealed partial class TemporaryData
{
    /// <summary>Built-in supporters fill the list up to this many offers.</summary>
    const int SupporterOffers = 15;

    /// <summary>The offers by show id.</summary>
    public OrderedDictionary<string, SupportUser> m_SupportUserDict = [];
    /// <summary>
    /// Null after a clear; set only when a reply has brought a list of supporters, not for tutorial
    /// offers.
    /// </summary>
    public Date? m_SupportUpdateDate;
    public SupportUser? m_SelectSupportUser;

    /// <summary>The offer whose details are on show.</summary>
    public SupportUser? m_TempSelectSupportUser;
    public bool m_IsOrderableFriend = true;

    /// <summary>The built-in supporters, taken from the tables when first needed.</summary>
    public MTempSupportUser? m_TempSupportUser;

    static MasterData Master => MasterData.Get();

    /// <summary>Gathers a quest's offers. The callback marks success and may run before the list is complete.</summary>
    public IEnumerator SetQuestSupporters(int questId, SimpleFunc? onDone)
    {
        var npcs = m_TempSupportUser ??= Master.mTempSupportUser;
        ClearSupportUser();
        if (UsesTutorialSupporter(questId))
        {
            // With no supporter for this tutorial quest the list stays empty and onDone is not
            // called.
            if (npcs.GetTutorialNPC(questId) is [var npc, ..])
            {
                Offer(new SupportUser(npc));
                onDone?.Invoke();
            }
            yield break;
        }

        if (UserData.StageOfQuest(questId)?.type == QuestType.HighScore)
        {
            yield return ConnectHighScoreSupporter(onDone, questId);
            // A failed request ends here. A successful but empty one goes on to the ordinary
            // request, so onDone can run twice.
            if (m_SupportUserDict.Count > 0 || !DBConnect.Get().IsCompleted)
                yield break;
        }
        yield return ConnectSupporter(onDone, questId);
        if (!DBConnect.Get().IsCompleted)
            yield break;

        // With 12 offers, 3 fillers are asked for; with 15 or more the count is zero or negative
        // and GetRandomList returns none.
        foreach (var npc in npcs.GetRandomList(SupporterOffers - m_SupportUserDict.Count))
            Offer(new SupportUser(npc));
    }

    public IEnumerator ConnectSupporter(SimpleFunc? onDone, int questId) =>
        FetchSupporters(onDone, questId, isHighScore: false);

    public IEnumerator ConnectHighScoreSupporter(SimpleFunc? onDone, int questId) =>
        FetchSupporters(onDone, questId, isHighScore: true);

    public void ChoiceSupportUser(string showId) => Choose(showId, ref m_SelectSupportUser);

    public void ChoiceTempSupportUser(string showId) => Choose(showId, ref m_TempSelectSupportUser);

    public void ResetSupportUser()
    {
        ClearSupportUser();
        m_SelectSupportUser = m_TempSelectSupportUser = null;
    }

    /// <summary>
    /// Leaves both choices standing, so fetching a new list does not undo a selection;
    /// ResetSupportUser drops those as well.
    /// </summary>
    public void ClearSupportUser()
    {
        m_SupportUserDict.Clear();
        m_SupportUpdateDate = null;
    }

    /// <summary>
    /// The first three quests depend on how far the tutorial has come, the last on whether its map
    /// has been cleared.
    /// </summary>
    static bool UsesTutorialSupporter(int questId) =>
        questId switch
        {
            Tutorial.QUEST_1 => Player.m_TutorialStep <= Tutorial.Step.BATTLE_1_END,
            Tutorial.QUEST_2 => Player.m_TutorialStep <= Tutorial.Step.BATTLE_2_END,
            Tutorial.QUEST_3 => Player.m_TutorialStep <= Tutorial.Step.BATTLE_3_END,
            Tutorial.QUEST_101 => !Player.IsClearMap(questId),
            _ => false,
        };

    IEnumerator FetchSupporters(SimpleFunc? onDone, int questId, bool isHighScore)
    {
        var db = DBConnect.Get();
        Root.Get()?.SetConnectingEffect(true);
        yield return isHighScore ? db.GetHighScoreQuestSupporters(questId) : db.GetQuestSupporters(questId);
        Root.Get()?.SetConnectingEffect(false);
        if (!db.IsCompleted)
        {
            yield return SceneBase.m_CurrentScene?.ConnectErrorDialogStep(db);
            yield break;
        }

        // Cleared only after success, so a failed request by itself leaves the earlier offers
        // alone. A reply without "supporters" leaves the list empty, yet onDone still runs.
        ClearSupportUser();
        if (db.m_ResponseJson.getJSON2Array("supporters") is { } supporters)
        {
            foreach (var entry in supporters.objects())
                Offer(new SupportUser(entry, questId, isHighScore));
            m_SupportUpdateDate = new Date();
        }
        onDone?.Invoke();
    }

    /// <summary>
    /// Assigning by key means a later offer with the same show id replaces the earlier one.
    /// </summary>
    void Offer(SupportUser supporter) => m_SupportUserDict[supporter.m_ShowID] = supporter;

    void Choose(string showId, ref SupportUser? choice)
    {
        // An unknown id changes neither the choice nor m_IsOrderableFriend.
        if (m_SupportUserDict.Find(showId) is not { } supporter)
            return;

        choice = supporter;
        m_IsOrderableFriend = true;
    }
}
