namespace KelvApp;

/// <summary>The three styles of a battle command.</summary>
public static class CommandType
{
    public const int MELODY = 1;
    public const int RHYTHM = 2;
    public const int HARMONY = 3;
}
