namespace KelvApp;

/// <summary>A queue of deferred loads, which its owner polls every frame.</summary>
public sealed class ReserveFuncGroup(float m_CheckInterval = 0)
{
    readonly List<ReserveFunc> m_List = [];
    readonly OrderedDictionary<string, ReserveFunc> m_Dict = [];
    float m_LastCheckTime;

    public void Add(D_ReserveLoadFunc? poll, bool onceFrame = false) => Add(null, poll, onceFrame);

    /// <summary>Replaces the entry that has the same key.</summary>
    public void Add(ReserveKey? key, D_ReserveLoadFunc? poll, bool onceFrame = false)
    {
        if (poll is null)
            return;
        var entry = new ReserveLoadFunc(poll, onceFrame);
        if (key is null)
        {
            m_List.Add(entry);
            return;
        }
        m_Dict.GetValueOrDefault(key.m_Key)?.m_Done = true;
        m_Dict[key.m_Key] = entry;
    }

    public void RemoveKey(ReserveKey key)
    {
        if (m_Dict.Remove(key.m_Key, out var entry))
            entry.m_Done = true;
    }

    public void Remove(ReserveFunc entry)
    {
        if (m_List.Remove(entry))
            entry.m_Done = true;
    }

    public void RemoveAll()
    {
        foreach (var entry in Entries())
            entry.m_Done = true;
        m_List.Clear();
        m_Dict.Clear();
    }

    public bool Any() => m_List.Count > 0 || m_Dict.Count > 0;

    /// <summary>One pass, plain entries first. What is added meanwhile waits for the next; what is removed is not run.</summary>
    public void Check()
    {
        if (App.Time.Now - m_LastCheckTime < m_CheckInterval)
            return;
        m_LastCheckTime = App.Time.Now;
        if (!Any())
            return;

        bool anyCompleted = false;
        foreach (var entry in Entries())
        {
            if (entry.m_Done || anyCompleted && entry.m_OnceFrame)
                continue;
            entry.Check();
            anyCompleted |= entry.m_Done;
        }

        m_List.RemoveAll(entry => entry.m_Done);
        for (int i = m_Dict.Count - 1; i >= 0; i--)
        {
            if (m_Dict.GetAt(i).Value.m_Done)
                m_Dict.RemoveAt(i);
        }
    }

    /// <summary>Polls a queue that has no other owner, once a frame until it is empty.</summary>
    public IEnumerator Drain()
    {
        while (Any())
        {
            Check();
            yield return null;
        }
    }

    ReserveFunc[] Entries() => [.. m_List, .. m_Dict.Values];
}
