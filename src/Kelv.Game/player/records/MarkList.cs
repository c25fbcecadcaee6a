namespace KelvApp;

/// <summary>An entry of a mark list: an id and its mark, under the names that the list's own entry gives them.</summary>
public interface IMarkEntry<TSelf>
    where TSelf : IMarkEntry<TSelf>
{
    static abstract TSelf Create(int key, bool flag);

    int Key { get; }

    bool Flag { get; set; }
}

/// <summary>An ordered list of ids, each with a mark such as "read" or "skip". Only a listed id can be marked.</summary>
public abstract class MarkList<TOne>
    where TOne : class, IMarkEntry<TOne>
{
    public readonly List<TOne> list = [];

    public void Add(int key, bool flag) => list.Add(TOne.Create(key, flag));

    /// <summary>Brings the list in line with the master data: stale ids go, new ones join unmarked.</summary>
    public abstract void CreateInfo();

    protected bool IsMarked(int key) => list.Find(entry => entry.Key == key)?.Flag ?? false;

    protected void Mark(int key)
    {
        foreach (var entry in list.Where(entry => entry.Key == key))
            entry.Flag = true;
    }

    protected void ClearMarks() => list.ForEach(entry => entry.Flag = false);

    protected void Reconcile(Func<int, bool> isStale, IEnumerable<int> currentIds)
    {
        list.RemoveAll(entry => isStale(entry.Key));
        foreach (int key in currentIds)
            if (!list.Exists(entry => entry.Key == key))
                Add(key, false);
    }
}
