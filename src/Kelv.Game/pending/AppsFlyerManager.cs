/*
 * Accepts reports about the tutorial, cards, concerts and fan rates and does nothing with them.
 * Arguments are not read, so even a null has no effect.
 */
namespace KelvApp;

// PENDING
public static class AppsFlyerManager
{
    public static void CompleteTutorial() { }

    public static void CheckCardLevel() { }

    public static void CheckCardLevel(HaveCardBase card) { }

    public static void CheckChapter4ConcertStatus() { }

    public static void SetConcertRank(IReadOnlyDictionary<int, (int StageId, int Rank)> ranks) { }

    public static void SetFanRate(IReadOnlyDictionary<int, int> rates) { }

    public static void UpdateFanRate(int chapter, int fanRate) { }
}
