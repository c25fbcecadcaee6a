namespace KelvApp;

/// <summary>The grades of a performance; a higher number is better.</summary>
public static class ScoreRank
{
    public const int C = 1;
    public const int B = 2;
    public const int A = 3;
    public const int S = 4;
    public const int SS = 5;
    public const int SSS = 6;

    public static string RankToString(int rank) =>
        rank switch
        {
            SSS => "SSS",
            SS => "SS",
            S => "S",
            A => "A",
            B => "B",
            _ => "C",
        };
}
