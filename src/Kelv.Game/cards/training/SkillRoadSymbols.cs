namespace KelvApp;

/// <summary>The symbol that stands for each kind of skill-road panel.</summary>
public static class SkillRoadSymbols
{
    public static string Of(int type) =>
        type switch
        {
            0 => "picture",
            1 => "play",
            2 => "book",
            3 or 4 => "heart",
            5 or 6 or 7 or 8 => "sparkle",
            9 => "plus",
            10 or 11 or 12 => "note",
            13 => "up",
            _ => "picture",
        };
}
