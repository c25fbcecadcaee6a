/*
 * Stores the chosen quest in UserData and TemporaryData, then loops over supporters, start
 * request, battle and outcome. DriveSubScene is given no quest, so these shared stores must be
 * filled before it runs. Each retry sends a new start request and so takes a new key, boss and
 * stamina from the reply.
 */
namespace KelvApp;

/// <summary>
/// Starts a live quest and plays it: the start request with the active deck and the best supporter, the battle,
/// and again for as long as the player asks to retry.
/// </summary>
public static class BattleStart
{
    public static IEnumerator Play(ScreenHost host, int questId, bool forceBoss)
    {
        var (user, temporary, master) = (UserData.Get(), TemporaryData.Get(), MasterData.Get());
        // An unknown quest id ends the routine before any selection is changed.
        if (master.mMainQuestArea.Get(questId) is not { } area)
            yield break;
        user.m_SelectQuest = questId;
        (user.m_SelectStage, user.m_SelectArea) = (area.stage_id, area.area_id);
        temporary.m_SelectQuestBgm = area.bgm;
        temporary.UpdateDeckEditDate();
        while (true)
        {
            // Reset each round; only the callback sets it, so if that does not run, Play ends
            // without a start request.
            bool hasSupporters = false;
            yield return temporary.SetQuestSupporters(questId, () => hasSupporters = true);
            if (!hasSupporters)
                yield break;
            var stage = master.mMainQuest.Get(area.stage_id);
            var music = master.mMainQuestBgm.Get(area.bgm);
            // A missing music or stage row does not stop the start; its values fall back to 0.
            temporary.RecommendSupportUser(
                UserData.RecommendType.All,
                music?.attr ?? 0,
                music?.BuffRate(user.GetBattleBgm(area.bgm).m_Exp, stage) ?? 0,
                stage?.event_id ?? 0,
                stage?.type ?? 0,
                area.stage_id,
                stage?.campaign_id ?? 0
            );

            var db = DBConnect.Get();
            yield return Root.Get().Connecting(db.StartQuest(questId, null, 0, forceBoss, aloneMode: false));
            // A failed request shows the error dialog and ends Play; the reply is read only after
            // this check.
            if (!db.IsCompleted)
            {
                yield return host.ConnectErrorDialogStep(db);
                yield break;
            }
            var reply = db.m_ResponseJson;
            temporary.m_QuestStartKey = reply.getInt("key");
            (temporary.m_EncountBossID, temporary.m_EncountBossLv) = (reply.getInt("bossid"), reply.getInt("bosslv"));
            user.UpdateStamina(reply);

            var result = Battle.Result.CONTINUE;
            var end = Battle.EndStatus.NORMAL;
            yield return Root.Get().FadeOut(Root.FadeSeconds);
            yield return host.DriveSubScene<Battle>(answer: battle =>
                (result, end) = (battle.m_Result, battle.m_EndStatus)
            );
            // Clears the supporter choice, which the next round makes afresh.
            temporary.ResetSupportUser();
            Sound.Get().PlayBgm(Sound.Address.QUEST_1);
            // EVENT_END wins even when the end status is RETRY.
            if (result == Battle.Result.EVENT_END || end != Battle.EndStatus.RETRY)
                yield break;
        }
    }
}
