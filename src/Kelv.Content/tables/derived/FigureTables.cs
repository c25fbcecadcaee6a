/*
 * Builds the tables of mini figures and of the avatars that use them. AddTo takes people, members
 * and costume names from the cast and sets one table after another, keeping no state between them.
 * A player's avatars are numbered by position in the costume list, a member's by AvatarId. The
 * last table takes its motions from MemberTables.DetailsOf, which throws if a member has no
 * character row.
 */
namespace Kelv.Content;

/// <summary>The mini characters and the costumes that they can wear.</summary>
static class FigureTables
{
    const int Smile = 2;

    public static void AddTo(TableSet tables)
    {
        var people = tables.Cast.People.Values.ToList();
        var costumes = tables.Cast.CostumeNames;
        tables.Set("mini_chara_list_main", people.Select(Named));
        tables.Append("mini_chara_list", people.Select(person => Named(person).With(new { type = 0 })));
        // Padding gives three digits to the person and four to the costume, so person 7 in costume
        // 10 is sd_0070010.
        tables.Set(
            "mini_chara_number",
            from person in people
            from costume in person.Costumes
            select TableRow.Of(
                person.Row,
                new
                {
                    file = $"sd_{person.Id:000}{(int)costume:0000}",
                    chara = person.FirstName,
                    costume = costumes[costume],
                }
            )
        );
        tables.Set(
            "player_avatar",
            from player in people
            where player.Role == Role.Player
            from costume in player.Costumes.Index()
            let id = costume.Index + 1
            select TableRow.Of(
                player.Row,
                new
                {
                    // Counts from 1 in the order of the player's costumes, so reordering them
                    // renumbers the avatars. The count restarts with each player.
                    id,
                    sd_id = costume.Item,
                    name = costumes[costume.Item],
                    icon = id,
                }
            )
        );
        tables.Set(
            "nonplayer_avatar",
            from member in tables.Cast.Members
            from costume in member.Costumes
            let id = AvatarId(member, costume)
            select TableRow.Of(
                member.Row,
                new
                {
                    id,
                    chara_id = member.Id,
                    sd_id = costume,
                    name = $"{member.FirstName}の{costumes[costume]}",
                    icon = id,
                }
            )
        );
        tables.SetNumbered(
            "mypage_sd_common",
            MemberTables
                .DetailsOf(tables)
                .Select(member =>
                    TableRow.Of(
                        member.Value,
                        new
                        {
                            chara_id = member.Key,
                            face_id = Smile,
                            motion_id = member.Value["motion_id"],
                        }
                    )
                )
        );
    }

    /// <summary>
    /// The costume fills the last three digits: member 12 in costume 10 gives 12010. Ids stay
    /// distinct while costume numbers lie between 0 and 999.
    /// </summary>
    public static int AvatarId(Person member, Costume costume) => member.Id * 1000 + (int)costume;

    static TableRow Named(Person person) =>
        TableRow.Of(person.Row, new { id = person.Id, name = person.FamilyName + person.FirstName });
}
