/*
 * Tracks the chosen poster, the open posters and which of them are new. LoadOpenPosterDB rebuilds
 * the list from a reply, AddPoster extends it, and ClearAllNewPosterFlags drops the marks. The
 * count can also be set alone, so it may differ from the number of marks until the next full load.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public int PosterId;
    public bool m_IsLoadOpenPosterList;
    public List<int> m_OpenPosterList = [];
    public HashSet<int> m_NewOpenPosters = [];
    public int newPosterCount;

    public bool isExistNewPoster => newPosterCount > 0 && !Tutorial.SealPoster;

    public void LoadPosterSettingDB(JSON2Object reply) => PosterId = reply.getInt("setposterid");

    public void LoadNewPosterDB(JSON2Object reply) => newPosterCount = reply.getInt("newposternum");

    /// <summary>New marks from earlier replies stay until the poster list has been shown.</summary>
    public void LoadOpenPosterDB(JSON2Object reply)
    {
        // Emptied even while posters are sealed; the marks, count and loaded flag then stay
        // unchanged.
        m_OpenPosterList.Clear();
        if (Tutorial.SealPoster)
            return;

        m_OpenPosterList.AddRange(
            reply.ints("posterList").Where(id => Master.mPoster?.Get(id) is { IsImplemented: true })
        );
        // An id in newList is marked only if it passed the filter above.
        m_NewOpenPosters.UnionWith(m_OpenPosterList.Intersect(reply.ints("newList")));
        m_IsLoadOpenPosterList = true;
        newPosterCount = m_NewOpenPosters.Count;
    }

    public void SetPosterId(int id) => PosterId = id;

    public void AddPoster(int id)
    {
        // Unlike the load, this does not check IsImplemented; a repeated id leaves the count
        // alone.
        if (Master.mPoster?.Get(id) is null || m_OpenPosterList.Contains(id))
            return;

        m_OpenPosterList.Add(id);
        m_NewOpenPosters.Add(id);
        CountUpNewPoster();
    }

    public void AddPosters(IEnumerable<int> ids)
    {
        foreach (var id in ids)
            AddPoster(id);
    }

    public void CountUpNewPoster() => newPosterCount++;

    public void SetNewPosterCount(int count) => newPosterCount = count;

    public List<int> GetOpenPosterList() => [.. m_OpenPosterList];

    public bool IsNewOpenedPoster(int id) => m_NewOpenPosters.Contains(id);

    public void ClearAllNewPosterFlags()
    {
        newPosterCount = 0;
        m_NewOpenPosters.Clear();
    }
}
