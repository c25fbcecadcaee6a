namespace KelvApp;

/// <summary>The kinds of area within a stage.</summary>
public static class AreaType
{
    public const int SMALL = 0;
    public const int LARGE = 1;
    public const int CONCERT = 2;
}
