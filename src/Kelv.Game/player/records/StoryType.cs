namespace KelvApp;

/// <summary>The kinds of story, as the server and the tables number them.</summary>
public static class StoryType
{
    public const int MAIN = 10;
    public const int CAFE = MAIN;
    public const int CHARA = 20;
    public const int CARD = 30;
    public const int EVENT = 40;
    public const int CANPAIGN = 41;
    public const int STILL = 50;
    public const int CONCERT = 51;
    public const int WALK = 60;
    public const int TUTORIAL = 65;
    public const int GACHA = 70;
    public const int SYSTEM = 90;
    public const int DEBUG = 99;
}
