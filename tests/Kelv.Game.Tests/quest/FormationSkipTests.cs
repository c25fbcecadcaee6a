namespace KelvApp.Tests;

public sealed class FormationSkipTests : ScreenTest
{
    const int SkipQuest = 20805;
    const int HighScoreStart = 20809;

    // The server undoes the whole refused skip, its decks too. Left edited, the player's decks would differ from the
    // server's, and the next editor would take them for its backup and never send them.
    [Fact]
    public void ASkipRefusedForTheEventsEndPutsTheDecksBack()
    {
        LoadTables(
            new()
            {
                ["csv/card"] = "card_id,chara_id,rarity,attr,melody,rhythm,harmony\n1,1,1,1,10,10,10\n2,2,1,1,10,10,10",
                ["csv/main_quest"] = "stage_id,type,event_id\n5,3,9",
                ["csv/main_quest_area"] = "quest_id,stage_id,area_id,stamina\n51,5,1,10",
            }
        );
        SetUtility("SYS_HEADING_CHECK,確認", "EVENT_END_ERROR_0,イベントは終了しました。", "card_deck_max,1");
        foreach (int id in (int[])[1, 2])
            Player.haveCard[id] = new HaveCard(id, id);
        Player.m_BattleDecks.m_Deck = [new(0)];
        Player.GetBattleDeck().Fill([1]);
        (Player.m_SelectQuest, Player.stamina) = (51, 50);
        TemporaryData.Get().m_UseSkipTicket = 1;
        Refuse(SkipQuest, DBConnect.ResultCode.EventEnd);

        var editor = CurrentScene.CreateSubScene<FormationEdit>();
        editor.SetQuest(51);
        editor.BackupDeck();
        Player.GetBattleDeck().SetCardSlot(1, 2);
        var skip = editor.StartRoutine(editor.SkipStep(null));
        Tap("スキップ");
        Tap("OK");
        StepUntil(() => skip.IsDone);

        Assert.Equal(FormationEdit.Result.EVENT_END, editor.m_Result);
        Assert.Contains(SkipQuest, Commands);
        Assert.Equal([1, 0, 0, 0, 0, -1], Player.GetBattleDeck().m_CardSlot.Select(member => member.m_SlotID));
    }

    // Only a schedule whose end has passed tells the event ended; one still running, one without an end, or a quest
    // whose schedule is missing, has only changed.
    [Theory]
    [InlineData("9,9,2000-01-01 00:00:00,2000-02-01 00:00:00", "イベントは終了しました。")]
    [InlineData("9,9,2000-01-01 00:00:00,2099-02-01 00:00:00", "データが更新されました。")]
    [InlineData("9,9,2000-01-01 00:00:00,", "データが更新されました。")]
    [InlineData("8,9,2000-01-01 00:00:00,2000-02-01 00:00:00", "データが更新されました。")]
    public void AHighScoreStartRefusedForTheEventTellsEndedOnlyPastItsEnd(string schedule, string told)
    {
        LoadTables(
            new()
            {
                ["csv/main_quest"] = "stage_id,type,event_id\n5,3,9",
                ["csv/main_quest_area"] = "quest_id,stage_id,area_id,stamina\n51,5,1,10",
                ["csv/event_schedule"] = $"id,event_id,event_start,event_end\n{schedule}",
            }
        );
        SetUtility(
            "SYS_HEADING_CHECK,確認",
            "EVENT_END_ERROR_0,イベントは終了しました。",
            "LP_ERR_DIALOG_TXT_1,データが更新されました。"
        );
        Player.m_BattleDecks.m_Deck = [new(0)];
        Player.m_SelectQuest = 51;
        Refuse(HighScoreStart, DBConnect.ResultCode.EventEnd);

        var editor = CurrentScene.CreateSubScene<FormationEdit>();
        editor.SetQuest(51);
        editor.BackupDeck();
        bool eventEnded = false;
        var start = editor.StartRoutine(editor.StartHighScoreQuestConnect(null, () => eventEnded = true));
        StepUntil(() => IsShown(told));
        Tap("OK");
        StepUntil(() => start.IsDone);

        Assert.True(eventEnded);
    }
}
