/*
 * Integer codes, 1 to 12, for what an item is used for; being compile-time constants, they are
 * copied into assemblies that use them, so changing a value means rebuilding those as well.
 */
namespace KelvApp;

/// <summary>What an item is used for.</summary>
public static class UseItemType
{
    public const int STAMINA_HEAL = 1;
    public const int GROW_CARD = 2;
    public const int GROW_SKILL = 3;
    public const int GACHA_TICKET = 4;
    public const int SKIP_TICKET = 5;
    public const int LEVEL_PIECE = 6;
    public const int NEXUS_UP = 7;
    public const int TRADE = 8;
    public const int LIMIT_OVER = 9;
    public const int BIRTHDAY_CAKE = 10;
    public const int STORY_UNLOCK = 11;
    public const int LUCKY_BAG = 12;
}
