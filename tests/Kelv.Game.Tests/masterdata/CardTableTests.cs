/*
 * Checks how card, costume, limit-over and experience tables turn CSV rows into lookups and
 * figures. Each test builds small tables with Create, and puts those that the tested code reaches
 * by itself, such as skills or avatars, into Master before the call. A costume or limit-over
 * lookup that finds no row is expected to give 0.
 */
namespace KelvApp.Tests;

public class CardTableTests : GameTest
{
    [Fact]
    public void ALaterRowTakesThePlaceOfAnEarlierOneWithItsId()
    {
        var cards = MCard.Create(Csv("card_id,name", "3,old", "1,other", "3,new"));

        // The later row replaces the value but keeps the earlier row's place in the order.
        Assert.Equal(["new", "other"], cards.dict.Values.Select(card => card.name));
    }

    [Fact]
    public void StatsGrowByFractionsRoundedDown()
    {
        var card = MCard.Create(Csv("card_id,melody,melody_grow,rhythm,rhythm_grow", "1,100,2.5,100,-0.5")).Get(1)!;

        // Level 4 adds three growths: 100 + 7.5 gives 107, and 100 - 1.5 gives 98.
        Assert.Equal((100, 107, 98), (card.Melody(1), card.Melody(4), card.Rhythm(4)));
    }

    [Fact]
    public void ACardWearsTheFirstCostumeOfItsCharacterOnItsSkeleton()
    {
        Master.mCard = MCard.Create(Csv("card_id,chara_id,sd_id", "11,3,7", "12,4,7", "13,3,8"));
        Master.mNonplayerAvatar = MNonplayerAvatar.Create(
            Csv("id,chara_id,sd_id", "1001,4,7", "1002,3,7", "1003,3,7", "1004,3,9")
        );

        // Character and skeleton must both match: card 11 fits 1002 and 1003 and takes the first,
        // card 13 fits none.
        Assert.Equal([1002, 1001, 0], new[] { 11, 12, 13 }.Select(MNonplayerAvatar.GetAvataID));
        Master.mNonplayerAvatar = null;
        Assert.Equal(0, MNonplayerAvatar.GetAvataID(11));
    }

    /// <summary>
    /// When counted, the skill gives 101 + 50% + 4 = 155.5, cut to 155. It drops out when its
    /// target attribute is not the card's 2, or when it is tied to a music attribute.
    /// </summary>
    [Theory]
    [InlineData(SkillTarget.SELF, 0, 0, 155)]
    [InlineData(SkillTarget.ATTR, 2, 0, 155)]
    [InlineData(SkillTarget.ATTR, 3, 0, 101)]
    [InlineData(SkillTarget.SELF, 0, 2, 101)]
    public void ACardsOwnPassiveSkillCountsWhenItAlwaysApplies(int target, int targetType, int musicAttr, int melody)
    {
        Master.mSkillFactor = MSkillFactor.Create(Csv("id,melody_rate,melody_fix", "1,50,4"));
        Master.mPassiveSkill = MPassiveSkill.Create(
            Csv("id,skill_factor,target,target_type,attr", $"8,1,{target},{targetType},{musicAttr}")
        );
        var card = MCard.Create(Csv("card_id,attr,melody,passive_skill", "1,2,101,8")).Get(1)!;

        Assert.Equal(melody, card.Melody(lv: 1, skillLv: 1));
    }

    /// <summary>
    /// The period runs from midnight on the birthday until 15:00 seven days later, that moment
    /// excluded, and may cross the new year. For 29 February, 1 March lies inside it in 2028, a
    /// leap year, but not in 2027.
    /// </summary>
    [Theory]
    [InlineData(4, 10, "2026-04-09 23:59:59", false)]
    [InlineData(4, 10, "2026-04-10 00:00:00", true)]
    [InlineData(4, 10, "2026-04-17 14:59:59", true)]
    [InlineData(4, 10, "2026-04-17 15:00:00", false)]
    [InlineData(12, 30, "2027-01-06 14:59:59", true)]
    [InlineData(2, 29, "2028-03-01 00:00:00", true)]
    [InlineData(2, 29, "2027-03-01 00:00:00", false)]
    [InlineData(0, 0, "2026-01-01 00:00:00", false)]
    public void TheBirthdayPeriodLastsAWeek(int month, int day, string now, bool isRunning)
    {
        LoadTables(
            new()
            {
                ["csv/chara"] = "id\n1",
                ["csv/card"] = "card_id,chara_id,birthday_flag\n10,1,1",
                ["story_csv_story_chara_data"] = $"chara_id,birth_month,birth_day\n1,{month},{day}",
            }
        );
        SetNow(now);

        Assert.Equal(isRunning, Master.mCard.Get(10)!.Birthday);
    }

    [Fact]
    public void TheRequiredLimitOverIsTheLowestThatReachesTheLevel()
    {
        var table = MCardLimitOverParam.Create(Csv("type,limitover,max_lv", "4,2,70", "4,0,50", "4,1,60", "4,3,70"));

        // Level 70 takes 2 although 3 reaches it too; 80 is beyond all the caps and gives the
        // highest, 3.
        Assert.Equal([0, 1, 2, 3], new[] { 50, 55, 70, 80 }.Select(lv => table.GetRequiredLimitOver(4, lv)));
        Assert.Equal(0, table.GetRequiredLimitOver(1, 80));
    }

    [Fact]
    public void ExperienceIsSummedOverTheRightLevels()
    {
        var cards = CardInfo.Create(Csv("rarity,level,next", "2,1,1", "2,2,10", "2,3,100", "2,4,1000", "3,2,7"));
        var ranks = MExp.Create(Csv("lv,next", "1,10", "2,20", "3,0", "5,99"));

        // Both end levels are left out, so 1 to 4 sums 10 + 100; an upper level of 0 sets no upper
        // end, so 2 to 0 sums 100 + 1000.
        Assert.Equal((110, 1100), (cards.GetMaxExp(2, 1, 4), cards.GetMaxExp(2, 2, 0)));
        Assert.Equal((15, 0), (ranks.NextMaxLv(2, 5), ranks.NextMaxLv(1, 100)));
    }
}
