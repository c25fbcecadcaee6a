namespace KelvApp;

public sealed partial class UserData
{
    public int PosterId;
    public bool m_IsLoadOpenPosterList;
    public List<int> m_OpenPosterList = [];
    public HashSet<int> m_NewOpenPosters = [];
    public int newPosterCount;
}
