namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>By stage id, the period that follows an event boss's appearance.</summary>
    public OrderedDictionary<int, EventServiceTime> m_EventServiceTime = [];
}
