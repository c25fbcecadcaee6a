namespace KelvApp;

/// <summary>A sort and filter state kept as a sort type and, for each row of filter buttons, a mask of its buttons.</summary>
public abstract class MaskSortFilter<TSort>(TSort sort) : SortFilterBase
    where TSort : struct, Enum
{
    public TSort sortState_ = sort;
    public readonly Dictionary<int, int> filterState_ = [];
    public readonly MasterData masterData_ = MasterData.Get();

    /// <summary>Becomes a copy; the rows stay this state's own.</summary>
    public void Set(MaskSortFilter<TSort> other)
    {
        sortState_ = other.sortState_;
        filterState_.Clear();
        foreach (var (row, mask) in other.filterState_)
            filterState_[row] = mask;
    }

    public void SetSortType(TSort type) => sortState_ = type;

    public void SetSortState_(TSort type) => sortState_ = type;

    public TSort GetSortType() => sortState_;

    public bool Compare(MaskSortFilter<TSort> other) =>
        EqualityComparer<TSort>.Default.Equals(sortState_, other.sortState_)
        && filterState_.All(row => other.filterState_.TryGetValue(row.Key, out int mask) && mask == row.Value);
}
