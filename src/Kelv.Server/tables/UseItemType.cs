namespace Kelv.Server;

/// <summary>What an item is used for: the "item_type" column of the item table, as the game names it.</summary>
static class UseItemType
{
    public const int GROW_SKILL = 3;
    public const int SKIP_TICKET = 5;
    public const int NEXUS_UP = 7;
    public const int LIMIT_OVER = 9;
    public const int BIRTHDAY_CAKE = 10;
    public const int STORY_UNLOCK = 11;
    public const int LUCKY_BAG = 12;
}
