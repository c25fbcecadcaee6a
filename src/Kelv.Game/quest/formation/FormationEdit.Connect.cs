/*
 * Sends the edited decks to the server, either by themselves or together with a quest start, and
 * decides what the screen does with the answer. Both quest coroutines switch the connecting effect
 * on, wait for the call, switch it off and hand the same DBConnect to QuestReplyStep, which reads
 * its status first and its result code second. What a taken quest brings back goes into
 * m_Temporary before OkFunc runs, so the callback can already read it. EventEndFunc is the way
 * back out for the caller, and a plain connect error calls neither callback.
 */
using ResultCode = KelvApp.DBConnect.ResultCode;

namespace KelvApp;

public sealed partial class FormationEdit
{
    /// <summary>Sends the changed decks of the current mode, or one empty entry when none changed.</summary>
    IEnumerator UpdateDeckConnect(SimpleFunc? OkFunc)
    {
        var db = DBConnect.Get();
        yield return IsLive
            ? db.UpdateDecks_Battle(CheckChangeLiveDeck(), ChangedActiveDeckId())
            : db.UpdateDecks_Concert(CheckChangeConcertDeck(), ChangedActiveDeckId());
        // A failed save ends here after the dialog: the trial avatars stay unsaved and OkFunc is
        // not called, so the caller does not move on.
        if (!db.IsCompleted)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        SaveTrialAvatars();
        OkFunc?.Invoke();
    }

    void SaveTrialAvatars()
    {
        m_UserData.SaveTempAvatarDeckInfo();
        m_UserData.SaveAvatarForceCancelFlags();
    }

    IEnumerator StartQuestConnect(SimpleFunc? OkFunc, SimpleFunc? EventEndFunc)
    {
        var db = DBConnect.Get();
        var root = Root.Get();
        root.SetConnectingEffect(true);
        yield return db.StartQuest(
            m_UserData.m_SelectQuest,
            CheckChangeLiveDeck(),
            ChangedActiveDeckId(),
            DebugFlag.Value(DebugFlag.Type.ENCOUNT_REVIEWER),
            DebugFlag.Value(DebugFlag.Type.QUEST_ALONE_MODE)
        );
        // The effect goes off before the reply is looked at, so no dialog or callback of
        // QuestReplyStep runs under it.
        root.SetConnectingEffect(false);
        yield return QuestReplyStep(
            db,
            () =>
            {
                // Runs from QuestReplyStep for ResultCode.OK alone, so a refused quest leaves the
                // key and boss in m_Temporary as they were.
                var reply = db.m_ResponseJson;
                m_Temporary.m_QuestStartKey = reply.getInt("key");
                (m_Temporary.m_EncountBossID, m_Temporary.m_EncountBossLv) = (
                    reply.getInt("bossid"),
                    reply.getInt("bosslv")
                );
            },
            OkFunc,
            EventEndFunc,
            EventEndErrorDialogStep,
            checksPickup: true
        );
    }

    /// <summary>
    /// Differs from StartQuestConnect in three ways: no boss is read from the reply, ResetBoss is
    /// called instead, and checksPickup stays false, so NotMatchPickup ends in the general connect
    /// error.
    /// </summary>
    internal IEnumerator StartHighScoreQuestConnect(SimpleFunc? OkFunc, SimpleFunc? EventEndFunc)
    {
        var db = DBConnect.Get();
        var root = Root.Get();
        root.SetConnectingEffect(true);
        yield return db.StartHighScoreQuest(
            m_UserData.m_SelectQuest,
            CheckChangeLiveDeck(),
            ChangedActiveDeckId(),
            DebugFlag.Value(DebugFlag.Type.QUEST_ALONE_MODE)
        );
        root.SetConnectingEffect(false);
        yield return QuestReplyStep(
            db,
            () =>
            {
                m_Temporary.m_QuestStartKey = db.m_ResponseJson.getInt("key");
                m_Temporary.ResetBoss();
            },
            OkFunc,
            EventEndFunc,
            () => HasEventEnded() ? EventEndErrorDialogStep() : EventUpdatedErrorDialogStep()
        );
    }

    /// <summary>
    /// Answers a quest start or skip reply: a failed call or an unknown code shows the connect error, a taken quest
    /// applies the reply before the caller goes on, and an ended event or a changed campaign shows its dialog before
    /// the caller backs out.
    /// </summary>
    IEnumerator QuestReplyStep(
        DBConnect db,
        Action applyReply,
        SimpleFunc? OkFunc,
        SimpleFunc? EventEndFunc,
        Func<IEnumerator> eventEndDialogStep,
        bool checksPickup = false
    )
    {
        if (db.m_Status != DBConnect.Status.SUCCESSED)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        // Reached for refused quests too: once the call itself has succeeded, the trial avatars
        // are saved whatever the result code says.
        SaveTrialAvatars();
        switch (db.m_ResultCode)
        {
            case ResultCode.OK:
                applyReply();
                OkFunc?.Invoke();
                break;
            case ResultCode.EventEnd:
                yield return eventEndDialogStep();
                EventEndFunc?.Invoke();
                break;
            // Neither callback runs here, so the player stays in the formation after the dialog.
            // Without checksPickup the guard fails and the code drops to the default case.
            case ResultCode.NotMatchPickup when checksPickup:
                yield return ConnectErrorDialogStep(
                    new ConstText.DialogText(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.CONNECT_ERROR_DATE_UPDATE)
                );
                break;
            case var code when IsCampaignChange(code):
                yield return CampaignStatusChangeErrorStep();
                EventEndFunc?.Invoke();
                break;
            default:
                yield return ConnectErrorDialogStep(db);
                break;
        }
    }

    /// <summary>The server turned the quest down because stamina, the campaign or its terms are no longer what they were.</summary>
    static bool IsCampaignChange(int code) =>
        code
            is ResultCode.NotEnoughStamina
                or ResultCode.UnderStamina
                or ResultCode.NotEqualWithInputParameter
                or ResultCode.NotMatchCampaignTimeCondition;

    /// <summary>
    /// Without a main quest the lookup uses id 0. A missing table, a missing row or a schedule
    /// without an end all give false, and the exact moment of event_end still counts as running.
    /// </summary>
    bool HasEventEnded() =>
        m_MasterData.mEventSchedule?.Get(m_MainQuest?.event_id ?? 0) is { } schedule
        && schedule.HasEnd
        && Util.JapaneseDate() > schedule.event_end;
}
