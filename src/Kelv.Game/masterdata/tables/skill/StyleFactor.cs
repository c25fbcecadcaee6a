namespace KelvApp;

/// <summary>The ids of the skill factors that give the battle's style bonuses.</summary>
public static class StyleFactor
{
    public const int MELODY = 1;
    public const int RHYTHM = 2;
    public const int HARMONY = 3;
    public const int MELODY_BONUS = 10;
    public const int RHYTHM_BONUS = 11;
    public const int HARMONY_BONUS = 12;
    public const int SOLO_BONUS = 13;
}
