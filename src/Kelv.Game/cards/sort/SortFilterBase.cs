namespace KelvApp;

/// <summary>What every sort and filter state is.</summary>
public abstract class SortFilterBase;

/// <summary>How a list is ordered and what it shows: a sort type, and for each filter type the values it accepts.</summary>
public abstract class SortFilterBase<TSort, TFilter>(params TFilter[] filterTypes) : SortFilterBase
    where TSort : struct, Enum
    where TFilter : struct, Enum
{
    /// <summary>An empty set, like a missing one, accepts everything.</summary>
    public readonly Dictionary<TFilter, HashSet<int>> filterState_ = filterTypes.ToDictionary(
        type => type,
        _ => new HashSet<int>()
    );
    public TSort sortState_;

    HashSet<TFilter> ignoreFilterType_ = [];

    /// <summary>Becomes a copy that shares no set with the original.</summary>
    public void Set(SortFilterBase<TSort, TFilter> other)
    {
        var sets = other.filterState_.ToList();
        sortState_ = other.sortState_;
        ignoreFilterType_ = [.. other.ignoreFilterType_];
        filterState_.Clear();
        foreach (var (type, values) in sets)
            filterState_[type] = [.. values ?? []];
    }

    public void SetSortType(TSort type) => sortState_ = type;

    /// <summary>The set is taken over, not copied.</summary>
    public void SetFlag(TFilter type, HashSet<int> values) => filterState_[type] = values;

    public void AddIgnoreFilterType(TFilter type) => ignoreFilterType_.Add(type);

    public void RemoveIgnoreFilterType(TFilter type) => ignoreFilterType_.Remove(type);

    /// <summary>Empties the sets in place, so that whoever holds one sees the change.</summary>
    public void FilterReset()
    {
        foreach (var (type, values) in filterState_.ToList())
            if (values is null)
                filterState_[type] = [];
            else
                values.Clear();
    }

    public void Reset()
    {
        sortState_ = default;
        FilterReset();
    }

    /// <summary>Whether two states are the same, leaving aside their ignored types.</summary>
    public bool Compare(SortFilterBase<TSort, TFilter> other) =>
        sortState_.Equals(other.sortState_)
        && filterState_.Count == other.filterState_.Count
        && filterState_.All(filter =>
            // A missing set reads as an empty one here too, rather than failing the comparison with an error.
            other.filterState_.TryGetValue(filter.Key, out var theirs) && (theirs ?? []).SetEquals(filter.Value ?? [])
        );

    protected bool Accepts(TFilter type, params IEnumerable<int?> values) =>
        ignoreFilterType_.Contains(type)
        || filterState_.GetValueOrDefault(type) is not { Count: > 0 } accepted
        || accepted.Overlaps(values.OfType<int>());
}
