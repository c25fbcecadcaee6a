using System.Globalization;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Kelv.Server;

/// <summary>The rates page of a lucky bag, made from the very weights that the play draws with.</summary>
static class LuckyBagRatePage
{
    public static string Show(World world, IQueryCollection query) => world.Transact(_ => Render(world.Tables, query));

    static string Render(Tables tables, IQueryCollection query)
    {
        Refusal.Unless(int.TryParse(query["gacha_id"], out int groupId), "The page names no lucky bag.");
        var group = tables.ItemGachaGroups[groupId];
        var prizes = tables.ItemGachaDrops.Rows.Where(drop => drop["group_id"] == groupId).ToList();
        double weight = prizes.Sum(drop => drop["probability"]);
        var rates = new StringBuilder("<ul>");
        foreach (var prize in prizes.OrderBy(drop => drop["position"]))
            rates.Append(
                CultureInfo.InvariantCulture,
                $"<li>{WebUtility.HtmlEncode(Name(tables, prize))}　{prize["probability"] / weight * 100:0.00}%</li>"
            );
        rates.Append("</ul>");
        // The list is made of table texts, each encoded above; the page's own blanks encode what they are given.
        return Pages
            .Render(
                "lucky_bag_rate",
                ("bag", tables.Items[group["lottery_item_id"]].Text("name")),
                ("rates", "{{rates}}")
            )
            .Replace("{{rates}}", rates.ToString());
    }

    static string Name(Tables tables, Row prize) =>
        prize["money"] > 0 ? $"{prize["money"]:N0}コイン"
        : prize["dia"] > 0 ? $"ジュエル×{prize["dia"]}"
        : $"{tables.Items[prize["item_id"]].Text("name")}×{prize["item_num"]}";
}
