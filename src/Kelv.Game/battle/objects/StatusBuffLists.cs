namespace KelvApp;

/// <summary>The buff lists that a character or mob keeps, one for each buff type.</summary>
public static class StatusBuffLists
{
    /// <summary>A type that the holder keeps no list for is passed over.</summary>
    public static void AddBuff(this Dictionary<int, List<StatusBuff>> lists, int type, StatusBuff buff)
    {
        if (lists.TryGetValue(type, out var list))
            list.Add(buff);
    }

    public static void ResetBuffs(this Dictionary<int, List<StatusBuff>> lists, int type)
    {
        if (lists.TryGetValue(type, out var list))
            list.Clear();
    }

    /// <summary>Takes one turn from every buff and drops those that have run out.</summary>
    public static void PastTurn(this Dictionary<int, List<StatusBuff>> lists)
    {
        foreach (var list in lists.Values)
        {
            list.ForEach(buff => buff.PastTurn());
            list.RemoveAll(buff => buff.m_Turn < 1);
        }
    }
}
