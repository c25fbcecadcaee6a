namespace Kelv.Content;

/// <summary>
/// Lays out each card's board: four columns for the start and four more for each blooming, then the maestro road. The
/// main road runs along the top row; a column's middle panel branches off its top one.
/// </summary>
static class SkillRoads
{
    public const int FirstTrustCap = LevelTables.TopTrustLevel - Stages * TrustPerStage;
    const int Stages = LevelTables.BloomStages + 1;
    const int TrustPerStage = 2;
    const int ColumnsPerStage = 4;
    const int SecondPictureStage = 2;

    /// <summary>The first blooming's branch teaches the equip skill of the card's attribute (passive skills 4 to 6).</summary>
    const int EquipSkillStage = 2;
    const int AttributeSkillsBefore = 3;
    const int MaestroColumns = 2;
    const int TopRow = 1;
    const int MiddleRow = 2;
    const int RoadStart = 1;
    const int RoadGoal = 2;
    const int Board = 1;

    /// <summary>The card stories that a card's road opens, by card: a middle panel below the last column of the start.</summary>
    static readonly Dictionary<int, int> RoadStories = new() { [22000] = 200001 };

    public static void AddTo(TableSet tables)
    {
        foreach (var card in tables.Cast.Cards.Values)
            tables.Set(
                $"skill_road_{card.Id}",
                [.. LevelTables.UpTo(Stages).SelectMany(stage => Stage(card, stage)), .. Maestro(card)]
            );
    }

    static TableRow[] Stage(Card card, int stage)
    {
        var first = (stage - 1) * ColumnsPerStage + 1;
        var gain = 20 * card.Rarity + 10 * stage;
        TableRow[] story =
            stage == 1 && RoadStories.TryGetValue(card.Id, out int storyId)
                ? [Panel(card, stage, first + 3, MiddleRow, new { open_chara_story = storyId })]
                : [];
        return
        [
            Panel(card, stage, first, TopRow, new { param1_plus = gain }),
            Panel(card, stage, first + 1, TopRow, new { param2_plus = gain }),
            Panel(card, stage, first + 1, MiddleRow, new { nexus_limit_plus = TrustPerStage }),
            Panel(card, stage, first + 2, TopRow, new { param3_plus = gain }),
            Panel(
                card,
                stage,
                first + 2,
                MiddleRow,
                stage == EquipSkillStage ? new { item_skill_id = AttributeSkillsBefore + card.Row.Int("attr") }
                    : stage % 2 == 1 ? new { lvup_passive_skill = 1 }
                    : new { lvup_concert_skill = 1 }
            ),
            Panel(
                card,
                stage,
                first + 3,
                TopRow,
                stage == SecondPictureStage ? new { change_image = 1 } : new { lvup_active_skill = 1 }
            ),
            .. story,
        ];
    }

    /// <summary>Two columns beyond the goal that only a card in full bloom sees.</summary>
    static IEnumerable<TableRow> Maestro(Card card)
    {
        var first = Stages * ColumnsPerStage + 1;
        var gain = 50 * card.Rarity;
        var level = 1 + 2 * (first - 2);
        yield return Panel(
                card,
                Stages,
                first,
                TopRow,
                new
                {
                    param1_plus = gain,
                    param2_plus = gain,
                    param3_plus = gain,
                }
            )
            .With(new { master_road = 1, level });
        yield return Panel(card, Stages, first + 1, TopRow, new { lvup_concert_skill = 1 })
            .With(new { master_road = 1, level });
    }

    static TableRow Panel(Card card, int stage, int column, int row, object effect)
    {
        var needsNotes = column > 1;
        return TableRow
            .Of(
                card.Row,
                new
                {
                    panel_id = Position(column, row),
                    pos_id = Position(column, row),
                    parent = row == MiddleRow ? Position(column, TopRow)
                    : column == 1 ? 0
                    : Position(column - 1, TopRow),
                    sheet_id = Board,
                    limit_break = stage - 1,
                    main_root = row != TopRow ? 0
                    : column == 1 ? RoadStart
                    : column == Stages * ColumnsPerStage ? RoadGoal
                    : 0,
                    level = 1 + 2 * (column - 1),
                    bp = 100 * column * card.Rarity,
                    item1_id = Items.Tool((column - 1) / 2 % 2),
                    item1_num = stage,
                    item2_id = needsNotes ? Items.Note(card.Row.Int("attr")) : 0,
                    item2_num = needsNotes ? stage * card.Rarity : 0,
                }
            )
            .With(effect);
    }

    static int Position(int column, int row) => column * 10 + row;
}
