/*
 * Checks the key and value table of game settings and the texts drawn from it. MUtility.Create is
 * tried on raw lines, and the other tests fill the table through SetUtility and then read typed
 * properties, whose defaults differ from setting to setting.
 */
namespace KelvApp.Tests;

public class UtilityTableTests : GameTest
{
    [Fact]
    public void OnlyWellFormedLinesAreKeptAndTheLastOfAKeyWins()
    {
        // The first line is dropped as the header, then the commented one, the one without an id
        // and the one without a value. Cells after the value are ignored.
        var table = MUtility.Create(Csv("1,header,x", "1,a,old\r", "//1,b,x", ",c,x", "1,d", "1,a,1ξ000,note\r"));

        Assert.Equal("1,000", table.GetString("a", ""));
        Assert.All(["header", "b", "c", "d"], key => Assert.Equal("none", table.GetString(key, "none")));
    }

    [Fact]
    public void ADefaultAppliesToAnAbsentKeyButNotToAnEmptyValue()
    {
        SetUtility(
            "update_campaign_span,",
            "banner_move,-1",
            "concert_fan_rate_rank_B,60.5",
            "concert_fan_rate_rank_S,90"
        );
        var table = Master.mUtility;

        // The empty span reads as 0, the absent ticket count takes its default 99, and the -1 of
        // banner_move is replaced by 10.
        Assert.Equal((0, 99, 10), (table.update_campaign_span, table.concert_ticket_max_count, table.banner_move));
        // Rank A has no row and lies halfway between B and S: (60.5 + 90) / 2.
        Assert.Equal(75.25f, table.concert_fan_rate_rank_A);
        Assert.Null(table.subscription_discontinued);
        Assert.Empty(Defects);
    }

    [Fact]
    public void ValuesThatTheTableMayLeaveOutHaveTheirOwnDefaults()
    {
        SetUtility(
            "story_se_time,9",
            "stroy_se_time,",
            "practice_voice,0",
            "blooming_voice1,5",
            "default_se_vol,7",
            "comu_gacha_val,12"
        );
        var table = Master.mUtility;

        // The 9 under story_se_time has no effect, and the empty value under the other spelling
        // leaves the default.
        Assert.Equal(("1007", "1000"), (table.story_se_time, table.story_common_se_title));
        // A 0 for practice_voice counts as not set and gives 9.
        Assert.Equal(
            (13, 9, 5, 11),
            (table.tutorial_card_select_voice, table.practice_voice, table.blooming_voice1, table.blooming_voice2)
        );
        Assert.Equal((10, 7, 12), (table.default_bgm_vol, table.default_se_vol, table.ComuGachaId));
        Assert.Empty(Defects);
    }

    [Fact]
    public void TextsFollowTheirKeysAliasesAndForms()
    {
        SetUtility("LPR_FMT_CHECK,{0，3}|ok", "PASS_ERR_MISS,a|b", "TTLMENU_HEADER_REPAIR ,repair", "account_ban3,x|y");

        // A full-width comma becomes a plain one and the bar a line break, but the next text keeps
        // its bar.
        Assert.Equal("{0,3}\nok", STR_TABLE.LPR_FMT_CHECK);
        Assert.Equal("a|b", STR_TABLE.PASS_ERR_REQ_2);
        Assert.Equal("repair", STR_TABLE.TTLMENU_HEADER_REPAIR);
        Assert.Equal("x\ny", Master.mUtility.Account_ban(3));
    }

    [Fact]
    public void AKeyWithoutWordingIsEmptyAndNothingIsReported()
    {
        Assert.Equal(("", ""), (STR_TABLE.SYS_TXT_OK, Master.mUtility.outline1));
        Assert.Empty(Defects);
    }
}
