namespace Kelv.Content;

/// <summary>Lays out each card's board: one sheet to start with, and one more for each blooming.</summary>
static class SkillRoads
{
    public const int FirstTrustCap = LevelTables.TopTrustLevel - Sheets * TrustPerSheet;
    const int Sheets = LevelTables.BloomStages + 1;
    const int TrustPerSheet = 2;
    const int ColumnsPerSheet = 4;
    const int SecondPictureSheet = 2;
    const int TopRow = 1;
    const int MainRow = 2;
    const int BottomRow = 3;
    const int RoadStart = 1;
    const int RoadGoal = 2;

    public static void AddTo(TableSet tables)
    {
        foreach (var card in tables.Cast.Cards.Values)
            tables.Set($"skill_road_{card.Id}", LevelTables.UpTo(Sheets).SelectMany(sheet => Sheet(card, sheet)));
    }

    /// <summary>Four panels along the main road, with a branch above and one below.</summary>
    static TableRow[] Sheet(Card card, int sheet)
    {
        var first = (sheet - 1) * ColumnsPerSheet + 1;
        var gain = 20 * card.Rarity + 10 * sheet;
        return
        [
            Panel(first, MainRow, new { param1_plus = gain }),
            Panel(first + 1, MainRow, new { param2_plus = gain }),
            Panel(first + 1, TopRow, new { nexus_limit_plus = TrustPerSheet }),
            Panel(first + 2, MainRow, new { param3_plus = gain }),
            Panel(
                first + 2,
                BottomRow,
                sheet % 2 == 1 ? new { lvup_passive_skill = 1 } : new { lvup_concert_skill = 1 }
            ),
            Panel(
                first + 3,
                MainRow,
                sheet == SecondPictureSheet ? new { change_image = 1 } : new { lvup_active_skill = 1 }
            ),
        ];

        TableRow Panel(int column, int row, object effect)
        {
            var needsNotes = column > 1;
            return TableRow
                .Of(
                    card.Row,
                    new
                    {
                        panel_id = Position(column, row),
                        pos_id = Position(column, row),
                        parent = column == 1 ? 0 : Position(column - 1, MainRow),
                        sheet_id = sheet,
                        limit_break = sheet - 1,
                        main_root = column switch
                        {
                            1 => RoadStart,
                            Sheets * ColumnsPerSheet => RoadGoal,
                            _ => 0,
                        },
                        level = 1 + 2 * (column - 1),
                        bp = 100 * column * card.Rarity,
                        item1_id = Items.Tool(column - 1),
                        item1_num = sheet,
                        item2_id = needsNotes ? Items.Note(card.Row.Int("attr")) : 0,
                        item2_num = needsNotes ? sheet * card.Rarity : 0,
                    }
                )
                .With(effect);
        }
    }

    static int Position(int column, int row) => column * 10 + row;
}
