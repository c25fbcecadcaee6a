/*
 * Checks how the sound tester builds its lists from small tables, without opening its screen.
 * Voices pass through two stages: a base list joins story voices to their messages, then the
 * scenario and system lists are each drawn from it with the system voice table. Effects are listed
 * in one call, and the echo ratio is plain arithmetic.
 */
namespace KelvApp.Tests;

public sealed class DebugSoundTests : GameTest
{
    [Fact]
    public void StoryVoicesGoToOneTabAndSystemVoicesWithTheirFirstLineToTheOther()
    {
        var stories = MStoryVoicesnData.Create(Csv("id,hash", "11,a", "12,b", "13,c"));
        var system = MSystemVoice.Create(
            Csv("id,chara_id,type,voice_id,text", "1,5,1,12,やあ|またね", "2,5,2,12,二度目", "3,77,1,90,だれ？")
        );
        var charas = MChara.Create(Csv("id", "5"));
        var basis = DebugSound.VoiceList.CreateBaseVoiceList(
            Csv("id,group_name,message", "11,港・灯里,古い|言葉", "12,港・灯里,前の行", "12,ホール・灯里,後の行"),
            stories
        );

        // Voice 12 is also a system voice, so it leaves this list; 13 stays although it has no
        // message row, marked as not existing.
        var scenario = DebugSound.VoiceList.CreateScenarioVoiceList(basis, system);
        Assert.Equal([11, 13], scenario.m_List.Select(one => one.m_Id));
        Assert.Same(basis.m_List[0], scenario.m_List[0]);
        Assert.Equal("古い\n言葉", scenario.m_List[0].m_Message);
        Assert.False(scenario.m_List[1].m_Exist);

        // Voice 12 has two system rows and gives one entry: its text is from the first row, its
        // group from the later message row. Voice 90 names member 77, who is not in the member
        // table.
        var voices = DebugSound.VoiceList.CreateSystemVoiceList(basis, system, charas).m_List;
        Assert.Equal(
            [(12, "ホール・灯里", "やあ\nまたね", true), (90, "キャラ不明・名称不明", "だれ？", true)],
            voices.Select(one => (one.m_Id, one.m_Group, one.m_Message, one.m_SystemExist))
        );
        Assert.Equal([true, false], voices.Select(one => one.m_Exist));
    }

    [Fact]
    public void StorySoundsFollowTheBuiltInOnesNamedByTheirScriptWord()
    {
        var storySe = MStorySeConstData.Create(
            Csv("id,file_name", "1,SESY0002", "2,se_wave", "3,", "4,se_bell", "5,se_wave")
        );
        var words = MStoryExchangeData.Create(
            Csv("type,def_str,conv_str", "単発ＳＥＩＤ,波,2", "ループＳＥＩＤ,鐘,4", "単発ＳＥＩＤ,別の波,2")
        );
        // Row 1 repeats a built-in address and row 3 has none, so both drop out. Row 5 repeats
        // se_wave but stays, nameless because no word converts to 5; row 2 takes the first of its
        // two words.
        var list = DebugSound.SystemSeList([new("決定音", "SESY0001"), new("吹き出し音", "SESY0002")], storySe, words);
        Assert.Equal(["SESY0001", "SESY0002", "se_wave", "se_bell", "se_wave"], list.Select(se => se.Address));
        Assert.Equal(["波", "鐘", ""], list.Skip(2).Select(se => se.Name));
    }

    [Theory]
    [InlineData(99, 10, 100)]
    [InlineData(5, -10, 0)]
    [InlineData(4, 1, 5)]
    [InlineData(26, 1, 27)]
    [InlineData(6, -1, 5)]
    [InlineData(13, 10, 23)]
    public void EchoRatiosStepByWholeHundredthsWithinTheWhole(int value, int step, int expected) =>
        Assert.Equal(expected, DebugSound.Hundredths(value, step));
}
