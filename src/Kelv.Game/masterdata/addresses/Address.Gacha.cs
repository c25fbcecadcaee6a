namespace KelvApp;

public static partial class Address
{
    public static string GachaCaseBg(int gachaId) => $"sc_bg_{gachaId:000}";

    public static string GachaCaseMov(int bgId) => $"parts_mov_{bgId:000}";

    public static string GachaLotMovie(int bgMovieId) => $"sc_mov_{bgMovieId:000}";

    public static string GachaPartsMov(int bgMovieId) => $"parts_mov_{bgMovieId:000}";

    public static string ItemGachaBg(string? bgId) => $"parts_item_gacha_bg_{bgId}";

    public static string ItemGachaRouletteBase(string? rouletteId) => $"parts_item_gacha_roulette_{rouletteId}";

    public static string ItemGachaRouletteBase2(string? rouletteId) => $"parts_item_gacha_roulette_{rouletteId}_02";
}
