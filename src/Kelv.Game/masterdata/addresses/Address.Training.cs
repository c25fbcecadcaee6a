namespace KelvApp;

public static partial class Address
{
    /// <summary>Training happens in the music room, by day or by evening, and blooming on the hall's stage.</summary>
    public static string TrainingBg(int asset_id, int top_id, int timeOfDay) =>
        $"bg_talk_{(asset_id == 1 ? top_id : asset_id) * 100 + timeOfDay * 10:000000000}";
}
