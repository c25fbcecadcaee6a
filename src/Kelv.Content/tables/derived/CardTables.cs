/*
 * Derives the tables card, card_blooming_get_item and gacha_drop from the cast's cards and the
 * written scout files. TableSet calls AddTo while it is being built, and each result replaces any
 * table of the same name. Row works out a card's stats and skills from its attribute, rarity and
 * person, while the scouts' part pairs each rate row with the cards of its rarity. The anonymous
 * objects' property names become the column names, so renaming one changes the table.
 */
namespace Kelv.Content;

/// <summary>Gives the cast's cards their numbers and skills, and fills the scouts with them.</summary>
static class CardTables
{
    const int Styles = 3;
    const int FirstStrongRarity = 3;

    public static void AddTo(TableSet tables)
    {
        // The list fixes the order of the cards, and with it the index by which a scout's featured
        // card is picked below.
        var cards = tables.Cast.Cards.Values.ToList();
        tables.Set("card", cards.Select(Row));
        tables.SetNumbered(
            "card_blooming_get_item",
            cards.Select(card =>
                TableRow.Of(
                    card.Row,
                    new
                    {
                        getItemType = card.Id,
                        item_id = Items.BudOf(card.Person),
                        item_cnt = card.Rarity,
                    }
                )
            )
        );

        // A scout holds every card of the rarities that its rate table names, and features one of a picked rarity: the
        // card of the member that it names, or else, for each scout in the order of their ids, the next card.
        // Tables numbered apart from any scout only name a rarity, as the tutorial's draw reads them.
        var scouts = tables.Written("gacha_case").Select(scout => scout.Int("id")).ToHashSet();
        // A pick_person of 0, which is also what an empty cell reads as, means that the scout
        // names no member.
        var people = tables
            .Written("gacha_case")
            .ToDictionary(scout => scout.Int("id"), scout => scout.Int("pick_person"));
        // Gives each scout with a picked rate its place by id: scouts 10, 20 and 30 get 0, 1 and
        // 2. A scout that names a member takes a place too, so adding one shifts the pick of those
        // after it.
        var featured = tables
            .Written("gacha_tables")
            .Where(rate => rate.Int("pick") > 0 && scouts.Contains(rate.Int("tables_id")))
            .Select(rate => rate.Int("tables_id"))
            .Distinct()
            .Order()
            .Index()
            .ToDictionary(scout => scout.Item, scout => scout.Index);
        var tutorialScouts = tables
            .Written("gacha_goods")
            .Where(goods => goods.Int("tutorial") > 0)
            .Select(goods => goods.Int("gacha_id"));
        // The index restarts for each rate row and counts only cards of its rarity. With 2 such
        // cards, the scout in place 2 features index 2 % 2 = 0, the first again. A named member
        // instead marks whichever cards of theirs have that rarity. The lookup in featured cannot
        // fail, as it is reached only for a picked rate of a known scout, the same condition that
        // filled it. A rarity without cards gives no rows.
        tables.SetNumbered(
            "gacha_drop",
            from rate in tables.Written("gacha_tables")
            where scouts.Contains(rate.Int("tables_id"))
            from prize in cards.Where(card => card.Rarity == rate.Int("rarity")).Index()
            let scout = rate.Int("tables_id")
            let isTop = prize.Item.Rarity == Card.TopRarity
            select TableRow.Of(
                rate,
                new
                {
                    gacha_id = scout,
                    card_id = prize.Item.Id,
                    rarity = prize.Item.Rarity,
                    pick_up = rate.Int("pick") > 0
                        && (
                            people[scout] > 0
                                ? prize.Item.Person.Id == people[scout]
                                : prize.Index
                                    == featured[scout] % cards.Count(card => card.Rarity == rate.Int("rarity"))
                        ),
                    tuto_confirm = isTop && tutorialScouts.Contains(scout),
                    scout_trade = isTop,
                }
            )
        );
    }

    /// <summary>A card is best at the style with its attribute's number: 1 melody, 2 rhythm, 3 harmony.</summary>
    static TableRow Row(Card card)
    {
        var attr = card.Row.Int("attr");
        var isStrong = card.Rarity >= FirstStrongRarity;
        // Skills 1 to 3 serve the weaker cards and 4 to 6 the strong ones: attribute 2 gives skill
        // 2 at rarity 2 and skill 5 at rarity 3.
        var skill = attr + (isStrong ? Styles : 0);
        // Written as 1 or 0 into still_flag, from which AssetCheck decides whether the card must
        // have a background of its own.
        var isLayered = card.Rarity == Card.TopRarity;
        return TableRow.Of(
            card.Row,
            new
            {
                card_id = card.Id,
                chara_id = card.Person.Id,
                avatar_id = card.Row.Int("avatar_id"),
                sd_id = card.Costume,
                name = card.Title,
                rarity = card.Rarity,
                attr,
                instruments = card.Person.Instrument,
                melody = Strength(1),
                melody_grow = Growth(1),
                rhythm = Strength(2),
                rhythm_grow = Growth(2),
                harmony = Strength(3),
                harmony_grow = Growth(3),
                passive_skill = skill,
                active_skill = skill,
                concert_skill = isStrong ? 2 : 1,
                command_skill_1 = 1,
                command_skill_2 = 2,
                command_skill_3 = 3,
                command_skill_4 = attr,
                limit_over_count = LevelTables.BloomStages,
                limit_over_type = card.Rarity,
                blooming_item_type = card.Id,
                trust_type = LevelTables.TrustType,
                initial_trust_lv_max = SkillRoads.FirstTrustCap,
                image_change = true,
                bg_image = card.Row.Int("bg_image"),
                bg_image_after = card.Row.Int("bg_image_after"),
                still_flag = isLayered,
                still_flag_after = isLayered,
                loop_movie = card.Row.Int("loop_movie"),
                implementation_id = MemberTables.FirstRelease,
            }
        );

        // At rarity 3 the base is 1000: the attribute's style gets 1250 and the others 1000. The
        // person then adds 0 to 40, so person 7 at style 2 gets 14 % 5 = 4, or 40 more. The
        // quarter gained from the attribute is at least 150 from rarity 1 up, so this spread
        // cannot make another style the best.
        int Strength(int style) =>
            (400 + 200 * card.Rarity) * (style == attr ? 5 : 4) / 4 + 10 * (card.Person.Id * style % 5);
        // Whole division drops the rest: a strength of 1250 grows by 41.
        int Growth(int style) => Strength(style) / 30;
    }
}
