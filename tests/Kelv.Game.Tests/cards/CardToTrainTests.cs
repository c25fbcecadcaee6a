using static KelvApp.CardTopSub.SCENE_;

namespace KelvApp.Tests;

public class CardToTrainTests : ScreenTest
{
    const int Chosen = 1;
    const int MissionCard = 2;

    public CardToTrainTests()
    {
        LoadTables(
            new()
            {
                ["csv/mission"] = """
                id,name,text,type,task,count,target,transition,sort_id
                1,凪の稽古,カードを練習させる,DAILY,Card:LvUp,1,23000,25,1
                2,凪の道,スキルロードを解放する,DAILY,Card:SkillRoad,1,23000,23,2
                """,
                ["csv/chara"] = "id,sort_id,sort_other,name\n2,1,0,湊",
                ["csv/card"] = "card_id,chara_id,rarity,attr,limit_over_type,name\n22000,2,3,1,1,深\n23000,2,4,2,1,凪",
                ["csv/card_limitover_param"] = "type,limitover,max_lv\n1,0,30",
            }
        );
        Player.haveCard[Chosen] = new HaveCard(22000, Chosen, 20);
        Player.haveCard[MissionCard] = new HaveCard(23000, MissionCard, 20);
    }

    [Theory]
    [InlineData(1, MissionCard, PRACTICE, "", MissionCard)]
    [InlineData(2, MissionCard, SKILL_ROAD, "22000", MissionCard)]
    // A mission of another mode leaves the card that was chosen, or the banner's.
    [InlineData(1, MissionCard, SKILL_ROAD, "", Chosen)]
    [InlineData(2, MissionCard, BLOOMING, "", Chosen)]
    [InlineData(2, Chosen, PRACTICE, "23000", MissionCard)]
    // A mission of the mode is taken at its word, and the banner is not read past it.
    [InlineData(1, -1, PRACTICE, "22000", -1)]
    public void AMissionAboutOneCardTrainsThatCard(int mission, int slot, int scene, string banner, int expected)
    {
        JumpData.Get().banner_jump_param_str = banner;
        JumpData.MissionData(Master.mMission.Get(mission), slot);
        Assert.Equal(expected, CardTopSub.CardToTrain(scene, Chosen));
    }

    [Theory]
    [InlineData("23000", MissionCard)]
    // A card the player lacks keeps the one chosen; either way the banner's card is used up.
    [InlineData("99000", Chosen)]
    [InlineData("0", Chosen)]
    public void ABannerNamesTheCardOnce(string banner, int expected)
    {
        JumpData.Get().banner_jump_param_str = banner;
        Assert.Equal(expected, CardTopSub.CardToTrain(PRACTICE, Chosen));
        Assert.Equal("", JumpData.Get().banner_jump_param_str);
    }
}
