/*
 * Codes compared with a stage's type; HighScore also switches off the growth of the music buff.
 */
namespace KelvApp;

/// <summary>The kinds of stage.</summary>
public static class QuestType
{
    public const int Main = 1;
    public const int Local = 2;
    public const int Event = 3;
    public const int HighScore = 5;
}
