/*
 * Runs the dialog that spends skip tickets on a quest, from the before-and-after figures to
 * booking the server's reply. FindSkipWidgets has to run first, since SkipStep writes straight
 * into the widgets it looks up. The two buttons only set m_SkipExec; the loop in SkipStep reads
 * it, so the request and the closing animations run inside that one coroutine. SkipQuestConnect
 * sends the request and hands ApplySkip to QuestReplyStep as the step that books the reply.
 */
namespace KelvApp;

public sealed partial class FormationEdit
{
    Node m_SkipWindowObj;
    Animator m_SkipWindowAnim;
    Text m_SkipBeforeLpText;
    Text m_SkipAfterLpText;
    Text m_SkipBeforeTicketText;
    Text m_SkipAfterTicketText;
    QRWCommonButton m_SkipCancelButton;
    QRWCommonButton m_SkipOkButton;
    SkipExec m_SkipExec;

    void FindSkipWidgets()
    {
        m_SkipWindowObj = Get("DialogCanvas/skipticket");
        m_SkipWindowAnim = m_SkipWindowObj.Get<Animator>();
        m_SkipBeforeLpText = m_SkipWindowObj.Get<Text>("txt_num_1");
        m_SkipAfterLpText = m_SkipWindowObj.Get<Text>("txt_num_2");
        // The ticket pair is numbered the other way round from the LP pair: txt_num_4 holds the
        // figure before and txt_num_3 the one after.
        m_SkipBeforeTicketText = m_SkipWindowObj.Get<Text>("txt_num_4");
        m_SkipAfterTicketText = m_SkipWindowObj.Get<Text>("txt_num_3");
        m_SkipCancelButton = m_SkipWindowObj.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
        m_SkipOkButton = m_SkipWindowObj.Get<QRWCommonButton>("Btn_OK/button_036_normal");
    }

    /// <summary>Asks before skipping with tickets; <paramref name="OkFunc"/> hears when the skip was carried out.</summary>
    internal IEnumerator SkipStep(SimpleFunc? OkFunc)
    {
        int uses = m_Temporary.m_UseSkipTicket;
        m_UserData.CalcLPCostAndSkipTicketNum(m_MainQuestArea!, uses, out int cost, out _);
        int tickets = m_UserData.GetSkipTicketNum();
        m_SkipBeforeTicketText.SetScaledText($"{tickets}");
        // With 12 tickets and 3 uses this reads 9; the LP pair below subtracts the cost in the
        // same way.
        m_SkipAfterTicketText.SetScaledText($"{tickets - uses}");
        m_SkipBeforeLpText.Value = $"{m_UserData.stamina}";
        m_SkipAfterLpText.Value = $"{m_UserData.stamina - cost}";

        m_DialogBackButton.SetActive(true);
        // Cleared before the buttons are wired, so that an answer from an earlier opening is not
        // taken for a new one.
        m_SkipExec = SkipExec.NONE;
        m_SkipCancelButton.SetOnClick(() => m_SkipExec = SkipExec.CANCEL);
        m_SkipOkButton.SetOnClick(() => m_SkipExec = SkipExec.OK);
        PlaySe(Sound.Se.OPEN);
        m_EffectCameraBlur.Enabled = true;
        m_SkipWindowObj.SetActive(true);
        // A button pressed during this animation is kept in m_SkipExec and answered on the loop's
        // first pass.
        yield return m_SkipWindowAnim.PlayToEnd("In");

        while (true)
        {
            // Read before either answer is handled, so Escape wins over an OK given since the last
            // pass.
            if (Util.IsPressEscape())
                m_SkipExec = SkipExec.CANCEL;
            if (m_SkipExec == SkipExec.CANCEL)
            {
                PlaySe(Sound.Se.CANCEL);
                yield return m_SkipWindowAnim.PlayToEnd("Out");
                CloseSkipWindow();
                yield break;
            }
            if (m_SkipExec == SkipExec.OK)
            {
                PlaySe(Sound.Se.CHOICE);
                // Set by the callbacks while the request runs. If both stay false, the dialog
                // remains open for another try.
                bool skipped = false,
                    eventEnded = false;
                yield return SkipQuestConnect(
                    m_UserData.m_SelectQuest,
                    uses,
                    () => skipped = true,
                    () => eventEnded = true
                );
                if (skipped)
                {
                    AttrEffectOff();
                    m_DeckWindowAnim.Play("Out");
                    m_SkipWindowAnim.Play("Out");
                    // Three windows leave together but only this animation is waited for; the
                    // dialog is hidden after it, and OkFunc runs last.
                    yield return UIHelper.WaitAnimation(m_MainWindowAnim, "Out");
                    CloseSkipWindow();
                    OkFunc?.Invoke();
                    yield break;
                }
                if (eventEnded)
                {
                    yield return FadeOut();
                    // The refused skip saved no deck; kept, the edits would become the next backup and never be sent.
                    RollBackDeck();
                    // OkFunc is not called on this path; the result alone carries the outcome.
                    m_Result = Result.EVENT_END;
                    yield break;
                }
                // Without this the next pass would still read OK and send the request again.
                m_SkipExec = SkipExec.NONE;
            }
            yield return null;
        }
    }

    void CloseSkipWindow()
    {
        m_EffectCameraBlur.Enabled = false;
        m_SkipWindowObj.SetActive(false);
        m_DialogBackButton.SetActive(false);
    }

    /// <summary>Only a borrowed player's card goes with the skip; a fill-in is sent as nobody.</summary>
    static SupportUser? SkipSupporter =>
        Supporter is { m_Type: not (SupportUser.Type.NPC or SupportUser.Type.HIGHSCORE) } supporter ? supporter : null;

    IEnumerator SkipQuestConnect(int quest_id, int count, SimpleFunc? OkFunc, SimpleFunc? EventEndFunc)
    {
        // The same connection is kept for both steps, because ApplySkip reads the reply from its
        // m_ResponseJson.
        var db = DBConnect.Get();
        yield return db.Quest_SkipQuest(quest_id, count, CheckChangeLiveDeck(), ChangedActiveDeckId(), SkipSupporter);
        yield return QuestReplyStep(
            db,
            () => ApplySkip(quest_id, count, db),
            OkFunc,
            EventEndFunc,
            EventEndErrorDialogStep
        );
    }

    void ApplySkip(int questId, int count, DBConnect db)
    {
        var reply = db.m_ResponseJson;
        m_UserData.ClearMap(questId, 0, ScoreRank.S);
        // Reset takes the level and exp before the reply changes them.
        var record = m_Temporary.m_QuestSkipReward;
        record.Reset();
        record.LoadDB(reply);
        m_UserData.UseSkipTicket(count);
        m_UserData.SkipQuestDB(questId, reply);
        UpdateQuestMission(questId);
        if (m_MainQuestArea is { is_pickup: true } area)
            m_UserData.PlayPickup(area.quest_id);
        // Compares with the level held in the record: going from 20 to 21 reports 21, staying at
        // 20 reports nothing.
        if (m_UserData.playerLv > record.m_BeforePlayerLv)
            AppsFlyerManager.LevelAchieved(m_UserData.playerLv);
        // A reply without this key leaves the earlier value standing.
        if (reply.has("isOrderableFriend"))
            m_Temporary.m_IsOrderableFriend = reply.getInt("isOrderableFriend") == 1;
        SendAchievement(reply);
        m_UserData.CountClearedMissions();
    }
}
