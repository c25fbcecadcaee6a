namespace KelvApp;

/// <summary>How often the exchange counts of a trade group start again.</summary>
public static class TradeResetType
{
    public const int EVER = 0;
    public const int WEEK = 1;
    public const int MONTH = 2;
}
