namespace Kelv.Content;

/// <summary>What a member's or the clerk's line is for. The number ends the line's voice id.</summary>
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

    // The shop clerk's lines, which only she has.
    ShopWelcome,
    ShopThanks,
    ShopRegular,
    ShopFarewell,
    ShopChat,
    ShopRecommend,
    ShopSet,
    ShopPassInvite,
    ShopPassLimited,
    ShopPassMember,

    // After a live or a concert that fell short.
    Regret,
}
