namespace Kelv.Content;

/// <summary>What a member's line is for. The number ends the line's voice id.</summary>
enum Occasion
{
    Introduction = 1,
    Start,
    Joy,
    HomeA,
    HomeB,
    HomeC,
    Morning,
    Afternoon,
    Night,
    Midnight,
    YourBirthday,
    OwnBirthday,
}
