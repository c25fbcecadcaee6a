namespace KelvApp;

/// <summary>Picks among rows with the game's random source.</summary>
public static class RandomRows
{
    public static TRow? PickOrNull<TRow>(this List<TRow> rows)
        where TRow : class => rows.Count == 0 ? null : rows[Util.RandInt(0, rows.Count - 1)];
}
