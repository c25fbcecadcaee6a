using System.Globalization;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Kelv.Server;

/// <summary>The rates page of a gacha, made from the very lottery that the draw uses.</summary>
static class GachaRatePage
{
    // The tables are read under the world's turn, as the commands read them.
    public static string Show(World world, IQueryCollection query) => world.Transact(_ => Render(world.Tables, query));

    static string Render(Tables tables, IQueryCollection query)
    {
        Refusal.Unless(int.TryParse(query["gacha_id"], out int gachaId), "The page names no gacha.");
        var gacha = tables.GachaCases[gachaId];
        var rates = new StringBuilder();
        foreach (
            var goods in tables
                .GachaGoods.Rows.Where(goods => goods["gacha_id"] == gachaId && goods["tutorial"] == 0)
                .DistinctBy(goods => goods["tables"])
        )
        {
            var lottery = new GachaLottery(tables, goods["tables"]);
            var prizes = tables.GachaDrops.Rows.Where(drop => drop["gacha_id"] == goods["tables"]).ToList();
            foreach (var (rarity, chance, count) in lottery.Rates.OrderByDescending(rate => rate.Rarity))
            {
                rates.Append(
                    CultureInfo.InvariantCulture,
                    $"<h2>{new string('★', rarity)}　{Percent(chance)}</h2><ul>"
                );
                foreach (var prize in prizes.Where(prize => prize["rarity"] == rarity))
                    rates.Append(
                        CultureInfo.InvariantCulture,
                        $"<li>{WebUtility.HtmlEncode(tables.Cards[prize["card_id"]].Text("name"))}　{Percent(chance / count)}</li>"
                    );
                rates.Append("</ul>");
            }
        }
        // The list is made of table texts, each encoded above; the page's own blanks encode what they are given.
        return Pages
            .Render("gacha_rate", ("gacha", gacha.Text("name")), ("rates", "{{rates}}"))
            .Replace("{{rates}}", rates.ToString());
    }

    static string Percent(double chance) => (chance * 100).ToString("0.000", CultureInfo.InvariantCulture) + "%";
}
