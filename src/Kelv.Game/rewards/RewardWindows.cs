namespace KelvApp;

/// <summary>Pieces that the windows of one received reward share.</summary>
static class RewardWindows
{
    /// <summary>The coin and its count, shown in place of the icon when the reward is coins.</summary>
    public static Node Coin() =>
        Kit.Group(
                "coin",
                Kit.Picture("Coin", "ui/currency/coin", 96, 96).At(0, 10),
                Kit.Label("txt_itemNum", size: 24).Bold().Sized(200, 36).At(0, -64)
            )
            .AcrossTop(180, 84);
}
