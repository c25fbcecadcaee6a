namespace KelvApp;

public sealed partial class UserData
{
    public StoreReviewInfo m_StoreReviewInfo = new();
}
