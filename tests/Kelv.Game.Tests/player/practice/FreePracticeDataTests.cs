/*
 * Checks free practice through the FreePracticeData singleton: a run from start to result, decks
 * with lent costumes, stored sort settings, campaigns and menu order. The tests feed it parsed
 * replies and move the clock with SetNow, because the end of a run or a loan depends on the
 * current time. Settings are loaded from a file by a new instance, so a test that changes the file
 * calls DestroyInstance before it reads them again.
 */
namespace KelvApp.Tests;

public class FreePracticeDataTests : CardTest
{
    static FreePracticeData Practice => FreePracticeData.Get();

    [Fact]
    public void APracticeEndsByTheClock_AndItsResultShowsWhoRose()
    {
        Master.mFreePracticeLv = MFreePracticeLv.Create(
            Csv("id,chara_id,lv,status_bonus", "1,1,3,5", "2,1,4,0", "3,2,2,10")
        );
        // With status 0 the practice is idle, and the menu 9 sent along is dropped.
        Practice.LoadFreePracticeDB(Parse("""{"status":0,"menuid":9,"charaData":[{"id":1,"lv":3}]}"""));
        Assert.Equal((true, 0), (Practice.IsIdle, Practice.MenuID));

        Practice.Start(4, Parse($$"""{"startdt":{{UnixTime(StartTime)}},"enddt":{{UnixTime(StartTime) + 60}}}"""));
        Assert.Equal((true, 60), (Practice.IsWorking, Practice.LeftTime));
        // Exactly 60 seconds after the start: the end second itself already counts as ended.
        SetNow("2026-04-15 12:01:00");
        Assert.Equal((false, true), (Practice.IsWorking, Practice.IsEnded));

        // Character 2 was not loaded before, so it rises from level 1 and its bonus from 0. The
        // level 4 row of character 1 adds no bonus, so only 2 is in that list. MenuID stays 4
        // after the run.
        var result = Practice.Finish(Parse("""{"charaData":[{"id":1,"lv":4},{"id":2,"lv":2}]}"""));
        Assert.Equal([(2, 1, 2), (1, 3, 4)], result.GetLevelUpCharaIDList());
        Assert.Equal([(2, 0, 10)], result.GetBonusUpCharaIDList());
        Assert.True(Practice.GetCharaStatus(1, out int level, out _, out _));
        Assert.Equal((4, true, 4), (level, Practice.IsIdle, Practice.MenuID));
    }

    [Fact]
    public void ATrialCostumeShowsOnlyWhileItIsLent()
    {
        Master.mCampaign = MCampaign.Create(Csv("id,type,val1,login_max_date", "1,4,7,2026/04/20 00:00:00"));
        Player.LoadAvatarDB(Parse("""{"avatarList":[1001,1002]}"""));
        Practice.LoadFreePracticeDeckDB(Parse("""{"acdkid":2,"decks":[{"deckID":2,"avatarIDs":[1002,0,1001]}]}"""));
        Assert.Equal([0, 0, 0, 0, 0], Practice.GetDeckByDeckID(10)!);

        // The second list holds what to wear once a loan ends. Costume 1007 is not owned, only
        // lent by the campaign, so the update after the campaign's last date puts 1001 in its
        // slot.
        Practice.SetDeckByDeckID(2, [1002, 0, 1007, 0, 0], [1002, 0, 1001, 0, 0]);
        Practice.UpdateCampaignAvatars();
        Assert.Equal([1002, 0, 1007, 0, 0], Practice.GetActiveDeck()!);

        SetNow("2026-04-21 00:00:00");
        Practice.UpdateCampaignAvatars();
        Assert.Equal([1002, 0, 1001, 0, 0], Practice.GetActiveDeck()!);
    }

    [Fact]
    public void TimesPast2038AreReadWhole_AndAStoredSortIsReadAsItStands()
    {
        // This lies beyond int.MaxValue, 2,147,483,647, so a time cut to 32 bits could not give
        // the year 2040.
        const long In2040 = 2_208_988_800;
        Practice.LoadFreePracticeDB(
            Parse($$"""{"status":1,"menuid":1,"startdt":{{In2040}},"enddt":{{In2040 + 60}}}""")
        );
        Assert.Equal((2040, 60), (Practice.EndDate!.Year, Practice.ActualTime));

        Util.SaveFile(
            Util.PersistentPath("fc/free_practice_settings.dat"),
            Util.UTF8ToBytes("""{"MenuSortType":7,"IsMenuAscending":false}""")
        );
        FreePracticeData.DestroyInstance();
        Assert.Equal(
            ((FreePracticeData.MenuSortType)7, false),
            (Practice.Settings.MenuSortType, Practice.Settings.IsMenuAscending)
        );

        // The JSON breaks off inside a name, and loading falls back to MenuGroup, ascending.
        Util.SaveFile(Util.PersistentPath("fc/free_practice_settings.dat"), Util.UTF8ToBytes("{\"MenuSortTy"));
        FreePracticeData.DestroyInstance();
        Assert.Equal(
            (FreePracticeData.MenuSortType.MenuGroup, true),
            (Practice.Settings.MenuSortType, Practice.Settings.IsMenuAscending)
        );
    }

    [Fact]
    public void ThePracticeStateTakesItsSortAtOnce_WritingTheDefaultWhenNoneIsKept()
    {
        string path = Util.PersistentPath("fc/free_practice_settings.dat");
        // With both the file and the instance gone, Get alone has to write the file; Settings is
        // not touched before the check.
        Util.RemoveFile(path);
        FreePracticeData.DestroyInstance();
        _ = FreePracticeData.Get();
        var kept = Parse(Util.BytesToUTF8(File.ReadAllBytes(path)));
        Assert.Equal(
            ((int)FreePracticeData.MenuSortType.MenuGroup, true),
            (kept.getInt("MenuSortType"), kept.getBoolean("IsMenuAscending", false))
        );
    }

    [Fact]
    public void ACampaignIsForTheCharacterOfItsSecondParameter_OrForEveryoneWithCharacterZero()
    {
        long running = UnixTime("2026-04-16 00:00:00"),
            over = UnixTime("2026-04-15 00:00:00");
        Practice.LoadFreePracticeCampaignDB(
            Parse(
                $$"""
                {"practiceCampaignList":[
                  {"type":2,"enddt":{{running}},"rate":150,"charaID":3},
                  {"type":2,"enddt":{{over}},"rate":150,"charaID":5},
                  {"type":1,"enddt":{{running}},"rate":3,"charaID":0}]}
                """
            )
        );
        // 150 is the rate of the first campaign, so asking for character 150 would expose a rate
        // read as the character. The campaign of character 5 is over.
        var exp = FreePracticeData.CampaignType.ExpUp;
        Assert.Equal(
            (true, false, false, true),
            (
                Practice.IsCampaignChara(exp, 3),
                Practice.IsCampaignChara(exp, 150),
                Practice.IsCampaignChara(exp, 5),
                Practice.IsCampaignChara(FreePracticeData.CampaignType.GreatSuccessRateUp, 8)
            )
        );
    }

    /// <summary>
    /// Menus 1 and 2 share group 1 with orders 9 and 5, so 1 stays before 2 when the groups flip to
    /// 3,1,2. Menus 1 and 3 both take 60, and the smaller group keeps 1 ahead in either direction.
    /// </summary>
    [Theory]
    [InlineData(FreePracticeData.MenuSortType.MenuGroup, true, "1,2,3")]
    [InlineData(FreePracticeData.MenuSortType.MenuGroup, false, "3,1,2")]
    [InlineData(FreePracticeData.MenuSortType.RequiredTime, true, "2,1,3")]
    [InlineData(FreePracticeData.MenuSortType.RequiredTime, false, "1,3,2")]
    public void TheMenuListKeepsLargerOrdersFirstInAGroup_AndSmallerGroupsFirstAtEqualTimes(
        FreePracticeData.MenuSortType sort,
        bool ascending,
        string expected
    )
    {
        Master.mFreePracticeMenu = MFreePracticeMenu.Create(
            Csv("id,group,order,required_time", "1,1,9,60", "2,1,5,30", "3,2,1,60")
        );
        (Practice.Settings.MenuSortType, Practice.Settings.IsMenuAscending) = (sort, ascending);
        // The comparer gets its sort from Practice.Settings, so that must be set before sorting.
        List<int> menus = [3, 2, 1];
        menus.Sort(new FreePractice.SelectView.PracticeMenuComparer());
        Assert.Equal(expected, string.Join(",", menus));
    }
}
