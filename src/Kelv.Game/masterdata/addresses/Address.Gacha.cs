/*
 * Builds asset keys for gacha backgrounds, movies and roulettes: numeric ids are padded to three
 * digits, while the text ids of the item gacha are inserted as written, so a null id leaves a key
 * that ends or continues with nothing in its place.
 */
namespace KelvApp;

public static partial class Address
{
    public static string GachaCaseBg(int gacha_id) => $"sc_bg_{gacha_id:000}";

    public static string GachaCaseMov(int bg_id) => $"parts_mov_{bg_id:000}";

    public static string GachaLotMovie(int bg_movie_id) => $"sc_mov_{bg_movie_id:000}";

    public static string GachaPartsMov(int bg_movie_id) => $"parts_mov_{bg_movie_id:000}";

    public static string ItemGachaBg(string? bg_id) => $"parts_item_gacha_bg_{bg_id}";

    public static string ItemGachaRouletteBase(string? roulette_id) => $"parts_item_gacha_roulette_{roulette_id}";

    public static string ItemGachaRouletteBase2(string? roulette_id) => $"parts_item_gacha_roulette_{roulette_id}_02";
}
