namespace Kelv.Server;

/// <summary>Training a card: practice, the skill road and blooming. The game previews each outcome itself.</summary>
static class GrowthCommands
{
    const int ForcedEffect = 2;

    [Command(20002)]
    static object Practice(Call call) => Practice(call, call.Body.Int("forceEffect", 0, ForcedEffect));

    /// <summary>The tutorial's practice, which always ends as a plain success.</summary>
    public static object TutorialPractice(Call call) => Practice(call, Player.NormalPractice);

    static object Practice(Call call, int forced)
    {
        var player = call.Player;
        var card = player.CardAt(call.Body.Int("slid"));
        Refusal.Unless(card.Level < player.MaxLevel(card), $"Card {card.Id} is at its highest level.");
        var items = call.Body.Items();
        long exp = player.SpendOnPractice(items, call.Body.Long("mny"));
        // Only a debug server lets the client choose the outcome.
        int effect =
            forced == Player.NormalPractice || (forced == ForcedEffect && call.World.Conditions.AllowsDebugCommands)
                ? forced
                : Rolls(call, Rates(call)["probability"]);
        int greatRate = effect == Player.GreatPractice ? Rates(call)["magnification"] : 1000;
        player.AddCardExp(card, Player.PracticeExp(exp, effect, greatRate));
        return Reply.From(
            player.Totals(),
            new
            {
                cdlv = card.Level,
                cdexp = card.Exp,
                eft = effect,
                evt = 0,
                items = player.ItemCounts(items.Select(item => item.Id)),
                returnitems = Reply.EmptyList,
            }
        );
    }

    static Row Rates(Call call) => call.Tables.PracticeRates.Rows[0];

    /// <summary>A great success with a chance in thousandths.</summary>
    static int Rolls(Call call, int perMille) =>
        call.World.Random.Next(1000) < perMille ? Player.GreatPractice : Player.NormalPractice;
}
