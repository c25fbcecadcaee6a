using System.Globalization;

namespace Kelv.Server;

enum GiftType
{
    Money = 1,
    Gems = 2,
    Card = 3,
    AssistCard = 4,
    Item = 8,
    FriendPoints = 14,
}

/// <summary>A present that was taken, as the history lists it; times in Unix seconds.</summary>
sealed record ReceivedGift(GiftType Type, int Id, int Count, string Comment, long ExpiresAt, long ReceivedAt)
{
    public object Describe() =>
        new
        {
            type = Type,
            itid = Id,
            itqty = Count,
            cmt = Comment,
            lmdt = ExpiresAt,
            rcvdt = ReceivedAt,
        };
}

sealed record Gift(int Slot, GiftType Type, int Id, int Count, string Comment, long ExpiresAt)
{
    /// <summary>As a reward reports it, with the expiry in Unix seconds.</summary>
    public object AsReward() => Describe(ExpiresAt);

    /// <summary>As the present box lists it, with the expiry as a text in universal time.</summary>
    public object AsListed() =>
        Describe(
            DateTimeOffset.FromUnixTimeSeconds(ExpiresAt).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)
        );

    object Describe(object expiry) =>
        new
        {
            slid = Slot,
            type = Type,
            itid = Id,
            itqty = Count,
            cmt = Comment,
            lmdt = expiry,
        };
}

sealed partial class Player
{
    /// <summary>The client takes 2038-01-01 05:00 in Japan for "no expiry".</summary>
    const long Never = 2_145_902_400;

    /// <summary>As the client caps them.</summary>
    const int MaxFriendPoints = 99_999_999;

    /// <summary>How many taken presents the history keeps, so that it cannot grow without end.</summary>
    const int HistoryLength = 100;

    public List<Gift> Gifts { get; init; } = [];
    public int LastGiftSlot { get; set; }

    /// <summary>The latest first.</summary>
    public List<ReceivedGift> ReceivedGifts { get; init; } = [];

    /// <param name="days">How long the present waits; none, for ever.</param>
    public Gift SendGift(GiftType type, int id, int count, string comment, double? days = null)
    {
        Refusal.Unless(Enum.IsDefined(type), $"There is no present of type {type}.");
        Refusal.Unless(type != GiftType.Item || Tables.Items.Find(id) is not null, $"There is no item {id}.");
        Refusal.Unless(
            type != GiftType.Card || (Tables.Cards.Find(id) is not null && count == 1),
            $"Card {id} is no present."
        );
        Refusal.Unless(type != GiftType.AssistCard || id > 0, $"Assist card {id} is no present.");
        long expiry = days is { } time ? world.Now + (long)(time * 24 * 3600) : Never;
        var gift = new Gift(++LastGiftSlot, type, id, count, comment, expiry);
        Gifts.Add(gift);
        return gift;
    }

    public void Receive(Gift gift, CardDelivery cards)
    {
        Gifts.Remove(gift);
        ReceivedGifts.Insert(0, new(gift.Type, gift.Id, gift.Count, gift.Comment, gift.ExpiresAt, world.Now));
        if (ReceivedGifts.Count > HistoryLength)
            ReceivedGifts.RemoveRange(HistoryLength, ReceivedGifts.Count - HistoryLength);
        switch (gift.Type)
        {
            case GiftType.Money:
                AddMoney(gift.Count);
                break;
            case GiftType.Gems:
                AddFreeGems(gift.Count);
                break;
            case GiftType.Card:
                cards.Give(gift.Id);
                break;
            case GiftType.AssistCard:
                for (int copy = 0; copy < gift.Count; copy++)
                    AddAssistCard(gift.Id);
                break;
            case GiftType.Item:
                AddItem(gift.Id, gift.Count);
                break;
            case GiftType.FriendPoints:
                FriendPoints = Capped(FriendPoints, gift.Count, MaxFriendPoints);
                break;
        }
    }
}
