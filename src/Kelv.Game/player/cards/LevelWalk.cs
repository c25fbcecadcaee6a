namespace KelvApp;

/// <summary>Spends points on levels, for card experience and for trust alike.</summary>
static class LevelWalk
{
    /// <returns>The level reached and the points within it. Points left on reaching the top are lost.</returns>
    public static (int Level, int Points) Climb(int level, int points, int maxLevel, Func<int, int> costToLeave)
    {
        int cost = costToLeave(level);
        if (cost < 1)
            return (level, 0);
        while (level < maxLevel && points >= cost)
        {
            points -= cost;
            cost = costToLeave(++level);
            if (cost < 1 || level >= maxLevel)
                return (level, 0);
        }
        return (level, points);
    }
}
