/*
 * Visits four menu screens in one session and gathers the figures that Watch returns for each. The
 * scripts are chained: each starts on the screen where the one before it ended, so a changed
 * ending means a changed next script. The card list alone is moved while watched; the other
 * screens are idle, so without a check Watch also measures their allocated bytes.
 */
using KelvApp;

namespace Kelv.Bench;

// The screens a player stays in between lives: an event's top, the formation editor, its card list and the shop.
sealed partial class WindowScenes
{
    const string ToEventTop = """
        tap "クエスト" until screen QuestSelect
        tap "イベントクエスト"
        wait screen EventSelectDialog
        tap EventBanner_1/logo
        tap 667 600 until Btn_EventQuest
        wait 2
        """;

    /// <summary>From the event back to the first chapter's concert, whose formation lists the party.</summary>
    const string FromEventTopToFormation =
        "back\nwait no screen RankingEventTop\n"
        + Roads.FromQuestsToChapterOne
        + "\n"
        + Roads.FromChapterOneToFormation
        + "\nwait 2";

    const string FromFormationToCardList = """
        tap Deck1/ConcertDeck/2
        wait screen CardList
        wait 2
        """;

    const string FromCardListToShop = """
        back
        wait no screen CardList
        tap "もどる"
        wait no screen QuestDetail
        tap "ショップ" until screen ShopTop
        wait 2
        """;

    public static IEnumerable<Figure> Menus(WindowCheck? check = null)
    {
        using WindowScenes scenes = new(check);
        scenes.driver.Play(Roads.ToHome);
        scenes.driver.Play(ToEventTop);
        List<Figure> figures = scenes.Watch("event top");
        scenes.driver.Play(FromEventTopToFormation);
        figures.AddRange(scenes.Watch("formation editor"));
        scenes.driver.Play(FromFormationToCardList);
        // Looked up only after the script has opened the card list, since Single throws unless
        // exactly one is found.
        ScrollView list = Stage.All<CardList>().Single().Node.FindBelow<ScrollView>(includeHidden: false)!;
        // Fling sets the list's speed again at frames 0, 15, 30 and so on.
        figures.AddRange(scenes.Watch("card list", frame => Fling(list, frame)));
        scenes.driver.Play(FromCardListToShop);
        figures.AddRange(scenes.Watch("shop"));
        return [.. figures, Readings.Peak("an event, the formation editor, its card list and the shop, in the window")];
    }
}
