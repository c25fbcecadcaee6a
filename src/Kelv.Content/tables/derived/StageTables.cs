namespace Kelv.Content;

/// <summary>Where the members sit and bow in a concert, and who strolls through the town.</summary>
static class StageTables
{
    public const int Places = 15;
    const int PlacesPerRow = 5;
    const int EventMode = 1;

    public static void AddTo(TableSet tables)
    {
        var members = tables.Cast.Members.ToList();
        var seats = members.OrderBy(member => member.Instrument).Take(Places).SelectMany(Seat).ToList();
        var formation = Enumerable.Range(0, Places + 1).SelectMany(FormationSeat).ToList();
        tables.Set(
            "concert_main_chara",
            tables
                .Written("concert_main_chara")
                .Select(concert => TableRow.Copy(concert).With(concert.Int("mode") == EventMode ? formation : seats))
        );
        tables.SetNumbered(
            "concert_bow_chara",
            Enumerable
                .Range(0, Places + 1)
                .Select(Spot)
                .Select(spot => TableRow.Of(null, new { x = spot.X, y = spot.Y }))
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

    /// <summary>An event's concert is played by the player and the formation itself, in the order of its positions.</summary>
    static (string, object)[] FormationSeat(int place)
    {
        var number = place + 1;
        var (x, y) = place == 0 ? (-600, -220) : Spot(place - 1);
        var fromDeck = place == 0 ? 0 : -1;
        return
        [
            ($"spine{number}", fromDeck),
            ($"instrument_{number}", place == 0 ? 0 : -1),
            ($"costume_{number}", -1),
            ($"x{number}", x),
            ($"y{number}", y),
        ];
    }

    static (string, object)[] Seat(Person member, int place)
    {
        var number = place + 1;
        var (x, y) = OrchestraSpot(place);
        return
        [
            ($"spine{number}", member.Id),
            // A concert counts its instruments from 0, where a card counts them from 1.
            ($"instrument_{number}", (int)member.Instrument - 1),
            ($"costume_{number}", Costume.Concert),
            ($"x{number}", x),
            ($"y{number}", y),
        ];
    }

    /// <summary>
    /// The orchestra sits in rows of four, five and six from the front, each row in the gaps of the one before and
    /// a head higher, so that every face shows; the front row leaves the middle to the conductor.
    /// </summary>
    internal static (int X, int Y) OrchestraSpot(int place)
    {
        const int Spacing = 200;
        const int RowRise = 115;
        var (row, seat) =
            place < 4 ? (0, place)
            : place < 9 ? (1, place - 4)
            : (2, place - 9);
        var seats = 4 + row;
        return ((2 * seat - (seats - 1)) * Spacing / 2, -200 + RowRise * row);
    }

    /// <summary>Rows from the front, each wider than the one before so that no face is hidden.</summary>
    static (int X, int Y) Spot(int place)
    {
        var (row, seat) = Math.DivRem(place, PlacesPerRow);
        return ((seat - PlacesPerRow / 2) * (180 + 40 * row), -200 + 90 * row);
    }
}
