namespace KelvApp.Tests;

/// <summary>The three members that the battle tests field, one strongest in each style.</summary>
static class ThreeMembers
{
    public const int Melody = CommandType.MELODY,
        Rhythm = CommandType.RHYTHM,
        Harmony = CommandType.HARMONY;

    /// <summary>The members' cards and growth, with the skill factors and the other tables of a test.</summary>
    public static Dictionary<string, string> Tables(string skillFactors, Dictionary<string, string>? more = null) =>
        new(more ?? [])
        {
            ["csv/chara"] = "id\n1\n2\n3",
            ["csv/card"] = """
                card_id,chara_id,rarity,attr,instruments,melody,rhythm,harmony,limit_over_type
                11,1,3,1,1,1200,800,600,1
                21,2,3,2,5,700,1100,900,1
                31,3,3,3,9,500,600,1300,1
                """,
            ["csv/card_limitover_param"] = "type,limitover,max_lv\n1,0,50",
            ["csv/skill_factor"] = skillFactors,
        };
}
