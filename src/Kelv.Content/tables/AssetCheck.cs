/*
 * Works out from table rows the addresses of the pictures and sounds they call for, and reports
 * those that the plan does not hold. Needs pairs a table with a function from a row to its
 * addresses; Check runs each pair over the table and looks the results up among packaged or other
 * addresses, as the pair says. The tables come from TableSet, so rows derived by the build, such
 * as the cards, are checked as well as written ones.
 */
namespace Kelv.Content;

/// <summary>Refuses a table row that makes a screen load a picture or a sound that nothing builds.</summary>
sealed class AssetCheck : ICheck
{
    /// <summary>The addresses that each row of a table needs.</summary>
    sealed record Need(string Table, Func<TableRow, string[]> Addresses, bool IsPackaged = false);

    /// <summary>
    /// The number formats must match the asset names digit for digit. A table may appear more than
    /// once, as chara does, and each entry is checked by itself. For achievement, ranks 1 and 2
    /// share the picture ending in _01, and rank 3 takes _02.
    /// </summary>
    static readonly Need[] Needs =
    [
        new("card", row =>
            [
                .. CardPictures(row, row.Int("card_id"), "bg_image"),
                .. CardPictures(row, row.Int("card_id") + 1, "bg_image_after"),
            ]
        ),
        new("chara", row => [$"icon_st_charaface_{row.Int("id"):00}"]),
        new("player_avatar", row => [$"closet_icon_{row["icon"]}", .. CostumePages(0, row)]),
        new("nonplayer_avatar", row => [$"closet_icon_{row["icon"]}", .. CostumePages(row.Int("chara_id"), row)]),
        new("chara", row => [Background(row, "birth_bg_id")]),
        new("item", row => [$"item_{row["icon"]}"]),
        new("achievement", row => [$"shogo_{row.Int("group_id"):00000000}_{Math.Max(row.Int("rank_id") - 1, 1):00}"]),
        new("mypage_bg", row => [Background(row, "bg_id"), $"ms_{Background(row, "bg_id")}"]),
        new("mypage_banner", row => [row["banner"]]),
        new("event_schedule", row => [row["banner_name"]]),
        new("survey_manage", row => [row["banner_name"]]),
        new("instruments", row => [InstrumentIcons.Address(row.Int("id"))], IsPackaged: true),
        new("loading_tips", row => [$"loading/bg/{Background(row, "bg_id")}"], IsPackaged: true),
        new("system_voice", row => [$"sys_voice/{row.Int("voice_id"):00000000}"]),
        new("gallery_music", row => [row["file_name"]]),
        new("how_to_play", row => [$"how_to_play_{row.Int("image_id"):000000}"]),
        new("gacha_case", row => [$"banner/sc_ban_{row.Int("icon"):0000}", $"banner/sc_logo_{row.Int("icon"):0000}"]),
        new("gacha_bg", row => [$"sc_bg_{row.Int("id"):000}"]),
        new("item_gacha_group", row =>
            [
                $"parts_item_gacha_bg_{row["background"]}",
                $"parts_item_gacha_roulette_{row["roulette"]}",
                $"parts_item_gacha_roulette_{row["roulette"]}_02",
            ]
        ),
    ];

    /// <summary>
    /// One row can give several problems, one for each address not found. A table named in Needs
    /// but absent from the set throws instead of giving a problem.
    /// </summary>
    public IEnumerable<Problem> Check(Sources sources, Plan plan) =>
        from need in Needs
        let table = TableSet.Of(sources)[need.Table]
        from row in table.Rows
        from address in need.Addresses(row)
        where !(need.IsPackaged ? plan.HasPackaged(address) : plan.HasAddress(address))
        select table.Problem(row, $"no asset has the address '{address}'");

    /// <summary>
    /// Padded to nine digits: 12 gives bg_talk_000000012. An empty cell reads as 0 and is still
    /// looked up, as bg_talk_000000000.
    /// </summary>
    static string Background(TableRow row, string column) => $"bg_talk_{row.Int(column):000000000}";

    /// <summary>
    /// Called twice for a card, with its id and with the id plus one for the changed picture: card
    /// 1001 needs card_icon_0001001 and card_icon_0001002. Both calls read the same still_flag,
    /// which decides between a background of the card's own and a shared bg_card one.
    /// </summary>
    static string[] CardPictures(TableRow card, int picture, string backgroundColumn) =>
        [
            $"card_icon_{picture:0000000}",
            $"card_middle_{picture:0000000}",
            $"card_{picture:0000000}_chara",
            card.Int("still_flag") > 0
                ? $"card_{picture:0000000}_bg"
                : $"bg_card_{card.Int(backgroundColumn):000000000}",
        ];

    /// <summary>
    /// Person 5 with sd_id 12 gives minichara_0050012/item3 and item4; the player's avatars pass 0
    /// as the person.
    /// </summary>
    static IEnumerable<string> CostumePages(int person, TableRow avatar) =>
        new[] { "item3", "item4" }.Select(page => $"minichara_{person:000}{avatar.Int("sd_id"):0000}/{page}");
}
