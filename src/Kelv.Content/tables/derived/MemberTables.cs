/*
 * Derives the rows that each member and school needs from the cast and the written character file.
 * AddTo first joins the two through DetailsOf, so a member without a character row stops it before
 * it sets a table. It then fills the character, item, title, login bonus, trust and practice
 * tables, and last the schools. A member's id links these rows: Items.BudOf gives the bud item the
 * same number that the character row asks for. FigureTables and StageTables call DetailsOf as
 * well.
 */
namespace Kelv.Content;

/// <summary>The tables with a row for each member or school.</summary>
static class MemberTables
{
    /// <summary>The release id of everything that is there from the start.</summary>
    public const int FirstRelease = 1;

    public const int PresentDays = 30;
    const int BloomingItemType = 9;
    const int MemberTab = 2;
    const int Unranked = 1;
    const int TrustTask = 6;
    const int TrustForTitle = 10;
    const int TopPracticeLevel = 10;
    const int GemReward = 2;

    public static void AddTo(TableSet tables)
    {
        // Listed once, as every member table below goes through the same people in the same order.
        var members = tables.Cast.Members.ToList();
        var details = DetailsOf(tables);
        tables.Set("chara", members.Select(member => Chara(member, details[member.Id])));
        tables.Append("item", members.Select(Bud));
        tables.Append("achievement", members.Select(Title));
        tables.SetNumbered(
            "loginbonus_chara_table",
            from member in members
            let detail = details[member.Id]
            select TableRow.Of(
                detail,
                new
                {
                    sort = member.Id,
                    chara_id = member.Id,
                    bg_id = detail.Int("birth_bg_id"),
                }
            )
        );
        AddTrust(tables, members);
        tables.SetNumbered("free_practice_lv", members.SelectMany(PracticeLevels));

        // Both school tables get the same rows, so a column added in School appears in each.
        var schools = tables.Cast.Schools.Values.Select(School).ToList();
        tables.Set("chara_school", schools);
        tables.Set("school_data", schools);
    }

    /// <summary>Each member's row of the character file, which holds what the cast does not.</summary>
    public static IReadOnlyDictionary<int, Csv.Row> DetailsOf(TableSet tables)
    {
        // Rows are grouped by the person that their id column refers to. If a member has several,
        // the first is used; a lookup gives an empty group for a member without one, which leads
        // to the error below.
        var details = tables.Written("chara").ToLookup(row => row.Reference("id", tables.Cast.People));
        return tables.Cast.Members.ToDictionary(
            member => member.Id,
            member =>
                details[member].FirstOrDefault() ?? throw member.Row.Error("the member has no row in the table 'chara'")
        );
    }

    static void AddTrust(TableSet tables, List<Person> members)
    {
        tables.SetNumbered(
            "chara_trust_cap",
            members.Select(member =>
                TableRow.Of(member.Row, new { chara_id = member.Id, trust_lv_cap = LevelTables.TopTrustLevel })
            )
        );
        // Pairs every written reward with every member: 20 rewards and 10 members make 200 rows.
        // The written rows serve as a pattern, and the member, comment and time limit are filled
        // in on each copy.
        tables.SetNumbered(
            "chara_trust_reward",
            from member in members
            from reward in tables.Written("chara_trust_reward")
            select TableRow
                .Copy(reward)
                .With(
                    new
                    {
                        chara_id = member.Id,
                        comment = $"{member.FirstName}との親密度の報酬です。",
                        limit_day = PresentDays,
                    }
                )
        );
    }

    /// <summary>
    /// Starts from the written row, so columns that are not named here keep what the file says. A
    /// member without a school gets school 0.
    /// </summary>
    static TableRow Chara(Person member, Csv.Row details) =>
        TableRow
            .Copy(details)
            .With(
                new
                {
                    sd_id = member.Id,
                    school = member.School?.Id ?? 0,
                    sort_id = member.Id,
                    blooming_item = Items.BudOf(member),
                    implementation_id = FirstRelease,
                }
            );

    /// <summary>
    /// The id must come from Items.BudOf, as Chara names the same item for blooming. Member 12's
    /// bud is 9112. All buds share one icon.
    /// </summary>
    static TableRow Bud(Person member) =>
        TableRow.Of(
            member.Row,
            new
            {
                id = Items.BudOf(member),
                name = $"{member.FirstName}のつぼみ",
                info = $"{member.FirstName}の音色を宿したつぼみ。|{member.FirstName}のカードの開花に使う。",
                icon = Items.MemberBudIcon,
                item_type = BloomingItemType,
                limit = 9999,
                sort_id = Items.BudOf(member),
            }
        );

    /// <summary>
    /// The condition and its text both use TrustForTitle, so they cannot drift apart. It has to
    /// stay within LevelTables.TopTrustLevel for the title to be reachable.
    /// </summary>
    static TableRow Title(Person member)
    {
        // Each member has a group of their own, and the id adds one digit to it: member 12 has
        // group 112 and title 1121.
        var group = 100 + member.Id;
        return TableRow.Of(
            member.Row,
            new
            {
                id = group * 10 + 1,
                sort_id = group,
                name = $"{member.FirstName}の相棒",
                tab_id = MemberTab,
                group_id = group,
                rank_id = Unranked,
                task = TrustTask,
                count = TrustForTitle,
                target = member.Id,
                text = $"{member.FirstName}の親密度を{TrustForTitle}にする",
                display = true,
            }
        );
    }

    /// <summary>
    /// Level 1 is where a member begins, so it pays nothing; levels 2 to 10 pay 10 each, 90 in all.
    /// The cost to advance rises from 100 at level 1 to 900 at level 9, and is 0 at the top, where
    /// no level follows.
    /// </summary>
    static IEnumerable<TableRow> PracticeLevels(Person member) =>
        from lv in LevelTables.UpTo(TopPracticeLevel)
        let isRewarded = lv > 1
        select TableRow.Of(
            member.Row,
            new
            {
                chara_id = member.Id,
                lv,
                need_exp = lv == TopPracticeLevel ? 0 : 100 * lv,
                reward_type = isRewarded ? GemReward : 0,
                reward_num = isRewarded ? 10 : 0,
                status_bonus = isRewarded ? 10 : 0,
            }
        );

    static TableRow School(School school) =>
        TableRow.Of(
            school.Row,
            new
            {
                id = school.Id,
                name = school.Name,
                rubyh_name = school.Row["ruby_name"],
                short_name = school.Row["short_name"],
                bg_id = 100 * (int)Place.Street,
                sort_id = school.Id,
            }
        );
}
