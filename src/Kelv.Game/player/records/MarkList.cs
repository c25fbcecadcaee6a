namespace KelvApp;

/// <summary>An ordered list of ids, each with a mark such as "read" or "skip". Only a listed id can be marked.</summary>
public abstract class MarkList
{
    public sealed class One(int id, bool isMarked)
    {
        public int Id { get; } = id;
        public bool IsMarked { get; set; } = isMarked;
    }

    public readonly List<One> list = [];

    public void Add(int id, bool isMarked) => list.Add(new One(id, isMarked));

    /// <summary>Brings the list in line with the master data: stale ids go, new ones join unmarked.</summary>
    public abstract void CreateInfo();

    protected bool IsMarked(int id) => list.Find(entry => entry.Id == id)?.IsMarked ?? false;

    protected void Mark(int id) => list.ForEach(entry => entry.IsMarked |= entry.Id == id);

    protected void ClearMarks() => list.ForEach(entry => entry.IsMarked = false);

    protected void Reconcile(Func<int, bool> isStale, IEnumerable<int> currentIds)
    {
        list.RemoveAll(entry => isStale(entry.Id));
        foreach (int id in currentIds)
            if (!list.Exists(entry => entry.Id == id))
                Add(id, false);
    }
}
