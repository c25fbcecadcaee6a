namespace KelvApp;

/// <summary>Small collection operations that the player model's bookkeeping leans on.</summary>
static class ModelMaps
{
    /// <summary>The value under the key, made empty first when there is none.</summary>
    public static TValue Ensure<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key)
        where TValue : new()
    {
        if (!map.TryGetValue(key, out var value))
            map[key] = value = new TValue();
        return value;
    }

    public static void AddOnce<T>(this List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    /// <summary>Replaces the contents and keeps the list, which screens may hold on to.</summary>
    public static void Refill<T>(this List<T> list, IEnumerable<T> items)
    {
        var contents = items.ToList();
        list.Clear();
        list.AddRange(contents);
    }
}
