namespace KelvApp;

public static partial class Address
{
    /// <summary>Training happens in the music room, by day or by evening, and blooming on the hall's stage.</summary>
    public static string TrainingBg(int assetId, int topId, int timeOfDay) =>
        $"bg_talk_{(assetId == 1 ? topId : assetId) * 100 + timeOfDay * 10:000000000}";
}
