namespace Kelv.Server;

/// <summary>The "code" of a reply.</summary>
enum ResultCode
{
    Ok = 0,
    InvalidSession = 1,
    Maintenance = 2,
    ServerError = 9,
    ForbiddenWord = 21,
    UserNotFound = 12002,

    /// <summary>A transfer code and password that do not go together, or a code locked after too many wrong ones.</summary>
    WrongCodeOrPassword = 18000,

    /// <summary>Not <see cref="UserNotFound"/>, on which the client drops its account and makes a new one.</summary>
    NotAuthorized = 12003,
    InvalidInput = 30000,

    /// <summary>
    /// What the client paid was worked out under a campaign that no longer applies, or it asks for more plays of a quest
    /// than today's limit leaves.
    /// </summary>
    NotEqualWithInputParameter = 30001,
    NotEnoughMoney = 30002,
    NotImplemented = 30003,
    NotEnoughStamina = 30010,
    NotEnoughItems = 30301,
    ExpiredItem = 30305,
    GiftNotFound = 30400,

    /// <summary>What an event concert is played on in place of stamina, its tickets, does not suffice.</summary>
    UnderStamina = 30011,
    EventEnd = 32102,

    /// <summary>A pick-up quest started on a day that does not pick its stage up.</summary>
    NotMatchPickup = 30917,

    /// <summary>A stage that is open only while its campaign runs, started after it ended.</summary>
    NotMatchCampaignTimeCondition = 30923,
    AlreadyAsked = 16004,
    FriendListFull = 16005,
    PassBenefitUsedUp = 30906,
    NotMatchSellTimeCondition = 30507,
    NotMatchRequireGachaGoodsCondition = 30509,
    UpdateRequired = 30519,

    // The answers of the friend commands.
    AlreadyFriend = 16002,
    AlreadyOrdering = 16003,
    OwnFriendListFull = 16004,
    RequestNotSent = 16006,
    RequestNotReceived = 16007,
    NotAFriend = 16008,
    OrderingOneself = 16009,
}

/// <summary>Ends a command with an error code and undoes all that it did. The message is logged: keep secrets out.</summary>
sealed class Refusal(string message, ResultCode code = ResultCode.InvalidInput) : Exception(message)
{
    public ResultCode Code => code;

    public static void Unless(bool condition, string message, ResultCode code = ResultCode.InvalidInput)
    {
        if (!condition)
            throw new Refusal(message, code);
    }
}
