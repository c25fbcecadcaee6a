using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace KelvApp;

/// <summary>What every sort and filter state is.</summary>
public abstract class SortFilterBase;

/// <summary>How a list is ordered and what it shows: a sort type, and for each filter type the values it accepts.</summary>
public abstract class SortFilterBase<TSort, TFilter>(params TFilter[] filterTypes) : SortFilterBase
    where TSort : struct, Enum
    where TFilter : struct, Enum
{
    /// <summary>An empty set, like a missing one, accepts everything.</summary>
    public readonly FilterSets<TFilter> filterState_ = new(filterTypes);
    public TSort sortState_;

    // By the types' numbers: the framework's sets and maps over the game's enums have no code compiled ahead of time,
    // and each kind of sort window compiled some forty methods of them as the first list that sorts by it opened.
    HashSet<int> ignoreFilterType_ = [];

    /// <summary>Becomes a copy that shares no set with the original.</summary>
    public void Set(SortFilterBase<TSort, TFilter> other)
    {
        sortState_ = other.sortState_;
        ignoreFilterType_ = [.. other.ignoreFilterType_];
        filterState_.CopyOf(other.filterState_);
    }

    public void SetSortType(TSort type) => sortState_ = type;

    /// <summary>The set is taken over, not copied.</summary>
    public void SetFlag(TFilter type, HashSet<int> values) => filterState_[type] = values;

    public void AddIgnoreFilterType(TFilter type) => ignoreFilterType_.Add(FilterSets<TFilter>.Number(type));

    public void RemoveIgnoreFilterType(TFilter type) => ignoreFilterType_.Remove(FilterSets<TFilter>.Number(type));

    /// <summary>Empties the sets in place, so that whoever holds one sees the change.</summary>
    public void FilterReset() => filterState_.Empty();

    public void Reset()
    {
        sortState_ = default;
        FilterReset();
    }

    /// <summary>Whether two states are the same, leaving aside their ignored types.</summary>
    public bool Compare(SortFilterBase<TSort, TFilter> other) =>
        sortState_.Equals(other.sortState_) && filterState_.SetEquals(other.filterState_);

    protected bool Accepts(TFilter type, params IEnumerable<int?> values)
    {
        if (
            ignoreFilterType_.Contains(FilterSets<TFilter>.Number(type))
            || filterState_.GetValueOrDefault(type) is not { Count: > 0 } accepted
        )
            return true;
        foreach (int? value in values)
        {
            if (value is int number && accepted.Contains(number))
                return true;
        }
        return false;
    }
}

/// <summary>
/// For each filter type, the values that it accepts, in the order the types were first given. A map by the types'
/// numbers, which the runtime has compiled code for, behind a map's look-ups by the type.
/// </summary>
public sealed class FilterSets<TFilter>
    where TFilter : struct, Enum
{
    readonly Dictionary<int, HashSet<int>> sets = [];

    public FilterSets(TFilter[] types)
    {
        foreach (var type in types)
            sets[Number(type)] = [];
    }

    public static int Number(TFilter type) =>
        Unsafe.SizeOf<TFilter>() == sizeof(int) ? Unsafe.As<TFilter, int>(ref type) : Convert.ToInt32(type);

    public HashSet<int> this[TFilter type]
    {
        get => sets[Number(type)];
        set => sets[Number(type)] = value;
    }

    public int Count => sets.Count;

    public IEnumerable<HashSet<int>> Values => sets.Values;

    public HashSet<int>? GetValueOrDefault(TFilter type) => sets.GetValueOrDefault(Number(type));

    public bool TryGetValue(TFilter type, [MaybeNullWhen(false)] out HashSet<int> values) =>
        sets.TryGetValue(Number(type), out values);

    /// <summary>Becomes a copy that shares no set with the original.</summary>
    internal void CopyOf(FilterSets<TFilter> other)
    {
        var types = new int[other.sets.Count];
        var values = new HashSet<int>[types.Length];
        other.sets.Keys.CopyTo(types, 0);
        other.sets.Values.CopyTo(values, 0);
        sets.Clear();
        for (int i = 0; i < types.Length; i++)
            sets[types[i]] = [.. values[i] ?? []];
    }

    /// <summary>Empties the sets in place, so that whoever holds one sees the change; a missing one becomes empty.</summary>
    internal void Empty()
    {
        var types = new int[sets.Count];
        sets.Keys.CopyTo(types, 0);
        foreach (var type in types)
        {
            if (sets[type] is { } values)
                values.Clear();
            else
                sets[type] = [];
        }
    }

    // A missing set reads as an empty one here too, rather than failing the comparison with an error.
    internal bool SetEquals(FilterSets<TFilter> other)
    {
        if (sets.Count != other.sets.Count)
            return false;
        foreach (var pair in sets)
        {
            if (!other.sets.TryGetValue(pair.Key, out var theirs) || !(theirs ?? []).SetEquals(pair.Value ?? []))
                return false;
        }
        return true;
    }
}
