/*
 * Drives the supporter list for an event quest and reads the bonus figures off the supporter's
 * row. The tables give the same card two power-ups on different stats, so the stat that shows a
 * plus value reveals which id was used for the look-up. The selected stage, the schedule and the
 * supporter are all shared state and must be in place before the screen starts.
 */
namespace KelvApp.Tests;

public sealed class SupportUserListTests : ScreenTest
{
    // Schedule 9 runs event 3. The power-up of event 3 raises the melody; one that a look-up by the schedule's id
    // would find, of event 9, raises the rhythm.
    [Fact]
    public void AnEventQuestsSupporterShowsThePowerupOfTheQuestsEventNotOfTheScheduleId()
    {
        LoadTables(
            new()
            {
                ["csv/card"] = "card_id,chara_id,rarity,attr,melody,rhythm,harmony\n11,1,1,1,100,100,100",
                ["csv/main_quest"] = "stage_id,type,event_id\n5,3,3",
                ["csv/main_quest_area"] = "quest_id,stage_id,area_id,stamina\n51,5,1,10",
                ["csv/event_schedule"] =
                    "id,event_id,event_start,event_end\n9,3,2000-01-01 00:00:00,2099-01-01 00:00:00",
                ["csv/card_powerup"] = "card_id,event_id,melody_rate,rhythm_rate,event_quest\n11,3,50,0,1\n11,9,0,20,1",
            }
        );
        (Player.m_SelectStage, Player.m_SelectArea) = (5, 1);
        // The session names the schedule, 9, while the selected stage 5 carries event 3; the two
        // ids differ so that mixing them up would change the row.
        var session = TemporaryData.Get();
        session.m_SelectEventSchedule = 9;
        session.m_DeckEditDate = Util.JapaneseDate();
        var supporter = new SupportUser(
            JSON2Object.loadJSON2Object("""{"name":"Marisol","showID":"m-77","cdid":11,"lv":1,"isFriend":0}"""),
            51,
            false
        );
        // The dictionary is keyed by the supporter's showID, and the list takes its rows from what
        // is stored here.
        session.m_SupportUserDict["m-77"] = supporter;
        // Both stats must be above zero, or a missing rhythm bonus could simply be a percentage of
        // nothing.
        Assert.True(supporter.m_Melody > 0 && supporter.m_Rhythm > 0);

        var screen = CurrentScene.CreateSubScene<SupportUserList>();
        screen.StartRoutine(screen.Drive());
        StepUntil(() => IsShown("Marisol"));

        // The name text sits two levels below its row. The check on the row's name catches a
        // changed layout before the status paths are read.
        var row = screen.Node.AllBelow<Text>().Single(text => text.Value == "Marisol").Node.Parent!.Parent!;
        Assert.Equal("Button", row.Name);
        var melodyPlus = row.Get<Text>("status/Melody/PlusValue");
        Assert.True(melodyPlus.Node.ActiveSelf);
        // A melody_rate of 50 means half the supporter's own melody, hence the division by 2.
        Assert.Equal($"+{Util.CammaText(supporter.m_Melody / 2)}", melodyPlus.Value);
        Assert.False(row.Get("status/Rhythm/PlusValue").ActiveSelf);
    }
}
