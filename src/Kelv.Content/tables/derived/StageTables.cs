namespace Kelv.Content;

/// <summary>Where the members sit and bow in a concert, and who strolls through the town.</summary>
static class StageTables
{
    public const int Places = 15;
    const int PlacesPerRow = 5;

    public static void AddTo(TableSet tables)
    {
        var members = tables.Cast.Members.ToList();
        var seats = members.OrderBy(member => member.Instrument).Take(Places).SelectMany(Seat).ToList();
        tables.Set(
            "concert_main_chara",
            tables.Written("concert_main_chara").Select(concert => TableRow.Copy(concert).With(seats))
        );
        tables.SetNumbered(
            "concert_bow_chara",
            Enumerable.Range(0, Places).Select(Spot).Select(spot => TableRow.Of(null, new { x = spot.X, y = spot.Y }))
        );

        var walks = tables.Written("walk_map_init").Select(room => ($"map_{room["chapter"]}", (object)true)).ToList();
        tables.Set(
            "walk_chara_set",
            from member in MemberTables.DetailsOf(tables)
            select TableRow
                .Of(
                    member.Value,
                    new
                    {
                        id = member.Key,
                        spine_id = member.Key,
                        // Mini figures count costumes in tens: casual clothes are figure costume 1.
                        costume = (int)Costume.Casual / 10,
                        motion_1 = member.Value["motion_id"],
                        repeat_1 = 1,
                        item_id = Items.Cookie,
                        num = 1,
                    }
                )
                .With(walks)
        );
    }

    static (string, object)[] Seat(Person member, int place)
    {
        var number = place + 1;
        var (x, y) = Spot(place);
        return
        [
            ($"spine{number}", member.Id),
            ($"instrument_{number}", member.Instrument),
            ($"costume_{number}", Costume.Concert),
            ($"x{number}", x),
            ($"y{number}", y),
        ];
    }

    /// <summary>Rows from the front, each wider than the one before so that no face is hidden.</summary>
    static (int X, int Y) Spot(int place)
    {
        var (row, seat) = Math.DivRem(place, PlacesPerRow);
        return ((seat - PlacesPerRow / 2) * (180 + 40 * row), -200 + 90 * row);
    }
}
