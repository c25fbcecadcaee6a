namespace KelvApp;

/// <summary>The pictures of an assist card's frame: one per rarity, then an empty and a locked one.</summary>
public static class AssistCardRarityFrame
{
    public const int N = 0;
    public const int R = 1;
    public const int SR = 2;
    public const int SSR = 3;
    public const int BLANK = 4;
    public const int LOCK = 5;
}
