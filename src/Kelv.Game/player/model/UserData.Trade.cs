namespace KelvApp;

public sealed partial class UserData
{
    public TradeItemList m_TradeItemList = new();
    public Date? m_LastUpdateTradeDate;
}
