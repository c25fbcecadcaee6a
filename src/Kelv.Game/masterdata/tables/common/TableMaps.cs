namespace KelvApp;

/// <summary>Files rows into maps that keep their keys in order of first appearance, and looks rows up.</summary>
public static class TableMaps
{
    /// <summary>A later row with the same key takes the place of the earlier one.</summary>
    public static OrderedDictionary<TKey, TRow> ToIdMap<TKey, TRow>(this IEnumerable<TRow> rows, Func<TRow, TKey> key)
        where TKey : notnull => rows.ToIdMap(key, row => row);

    public static OrderedDictionary<TKey, TValue> ToIdMap<TKey, TRow, TValue>(
        this IEnumerable<TRow> rows,
        Func<TRow, TKey> key,
        Func<TRow, TValue> value
    )
        where TKey : notnull
    {
        var map = new OrderedDictionary<TKey, TValue>();
        foreach (var row in rows)
            map[key(row)] = value(row);
        return map;
    }

    public static OrderedDictionary<TKey, List<TRow>> ToGroupMap<TKey, TRow>(
        this IEnumerable<TRow> rows,
        Func<TRow, TKey> key
    )
        where TKey : notnull => rows.ToGroupMap(key, row => row);

    public static OrderedDictionary<TKey, List<TValue>> ToGroupMap<TKey, TRow, TValue>(
        this IEnumerable<TRow> rows,
        Func<TRow, TKey> key,
        Func<TRow, TValue> value
    )
        where TKey : notnull => rows.GroupBy(key, value).ToIdMap(group => group.Key, group => group.ToList());

    public static OrderedDictionary<int, OrderedDictionary<int, TRow>> ToTwoLevelMap<TRow>(
        this IEnumerable<TRow> rows,
        Func<TRow, int> first,
        Func<TRow, int> second
    ) => rows.ToTwoLevelMap(first, second, row => row);

    public static OrderedDictionary<int, OrderedDictionary<int, TValue>> ToTwoLevelMap<TRow, TValue>(
        this IEnumerable<TRow> rows,
        Func<TRow, int> first,
        Func<TRow, int> second,
        Func<TRow, TValue> value
    ) => rows.GroupBy(first).ToIdMap(group => group.Key, group => group.ToIdMap(second, value));

    public static TRow? Find<TKey, TRow>(this OrderedDictionary<TKey, TRow> map, TKey key)
        where TKey : notnull
        where TRow : class? => map.TryGetValue(key, out var row) ? row : null;

    /// <summary>Like Find, but a miss is traced as "■card_id = 7 does not exist in MCard".</summary>
    public static TRow? FindOrTrace<TKey, TRow>(
        this OrderedDictionary<TKey, TRow> map,
        TKey key,
        string keyLabel,
        string table
    )
        where TKey : notnull
        where TRow : class => map.Find(key) ?? (Util.Traces ? Missing<TRow>($"{keyLabel} = {key}", table) : null);

    /// <summary>Traces a miss and gives null, for look-ups that describe their keys themselves.</summary>
    public static TRow? Missing<TRow>(string keys, string table)
        where TRow : class
    {
        Util.Tr($"■{keys} does not exist in {table}");
        return null;
    }
}
