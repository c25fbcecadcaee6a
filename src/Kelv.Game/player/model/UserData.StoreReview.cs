/*
 * Keeps the state of store review prompts in one shared object, filled from a server reply and
 * then read by the queries below.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public StoreReviewInfo m_StoreReviewInfo = new();

    public void LoadStoreReviewInfoDB(JSON2Object reply)
    {
        // Comes first because the two unions below add to their sets and remove nothing.
        m_StoreReviewInfo.Reset();
        if (reply.getLong("lastcalltm") is > 0 and var lastCall)
            m_StoreReviewInfo.LastCalled = Date.InJapan(lastCall);
        m_StoreReviewInfo.CallableTypes.UnionWith(KnownTypes("callableTypes"));
        m_StoreReviewInfo.CalledTypes.UnionWith(KnownTypes("calledTypes"));

        // Numbers that match no member of the enum are dropped before they reach the sets.
        IEnumerable<Util.StoreReviewType> KnownTypes(string key) =>
            reply.ints(key).Select(type => (Util.StoreReviewType)type).Where(Enum.IsDefined);
    }

    public bool IsCallableStoreReviewType(Util.StoreReviewType type) => m_StoreReviewInfo.CallableTypes.Contains(type);

    public bool IsCalledStoreReviewType(Util.StoreReviewType type) => m_StoreReviewInfo.CalledTypes.Contains(type);

    public bool AddCalledStoreReviewType(Util.StoreReviewType type) => m_StoreReviewInfo.CalledTypes.Add(type);

    public Date? GetStoreReviewLastCalledDate() => m_StoreReviewInfo.LastCalled;
}
