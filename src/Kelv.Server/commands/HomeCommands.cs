/*
 * Answers the client's requests for what the player owns, and lets them pick an avatar.
 * GetHomeInfo merges the replies of several list handlers here with those of other command
 * classes, so the card, item and gift handlers serve both their own command and the home info.
 * Changing a field in one of them therefore changes both replies. SetAvatar and MarkAvatarsSeen
 * alter the player's avatar state, and PushCards is a debug command that gives cards.
 */
namespace Kelv.Server;

/// <summary>The home info, and the lists of what a player owns.</summary>
static class HomeCommands
{
    /// <summary>The client rebuilds nearly all of its model from this reply, so nothing may be left out.</summary>
    [Command(21200)]
    static object GetHomeInfo(Call call) =>
        Reply.From(
            Identity(call.Player),
            GetCards(call),
            GetItems(call),
            GetGifts(call),
            DeckCommands.GetDecks(call),
            new
            {
                prfcdslid = call.Player.ProfileSlot,
                supcdslid = call.Player.SupportSlot,
                setposterid = call.Player.Poster,
                newposternum = PosterCommands.NewPosters(call),
                commuList = call.Player.Friendship.Select(entry => new { crid = entry.Key, cmu = entry.Value }),
                newsNotReadCount = News.All.Count(item => !call.Player.ReadNews.Contains(item.Id)),
                missionCount = MissionCommands.Waiting(call),
            },
            CampaignCommands.GetCampaigns(call),
            ShopCommands.GetPasses(call),
            new { campaignList = GachaCommands.RunningCampaigns(call.Tables, call.World.Now) }
        );

    /// <summary>Names and totals: as much of the home info as a player in the tutorial needs.</summary>
    public static object Identity(Player player) =>
        Reply.From(
            player.Totals(),
            new
            {
                accrtdt = player.CreatedAt,
                username = player.Name,
                hrofamname = player.FamilyName,
                hrogvnname = player.GivenName,
                hrobirmon = player.Birthday / 100,
                hrobirday = player.Birthday % 100,
                avid = player.Avatar,
            }
        );

    /// <summary>
    /// Two command numbers share this handler, and GetHomeInfo calls it too, so the cardList shape
    /// has three users.
    /// </summary>
    [Command(20000), Command(20014)]
    static object GetCards(Call call) => new { cardList = call.Player.Cards.Select(call.Player.Describe) };

    /// <summary>
    /// Counts are asked for the ids the player has entries for; event point totals travel beside
    /// them in itemaddups.
    /// </summary>
    [Command(20100)]
    static object GetItems(Call call) =>
        new { itemList = call.Player.ItemCounts(call.Player.Items.Keys), itemaddups = EventCommands.PointTotals(call) };

    [Command(20400)]
    static object GetGifts(Call call) => new { giftList = call.Player.Gifts.Select(gift => gift.AsListed()) };

    /// <summary>The stock of each skill item, leaving out the copies that cards wear.</summary>
    [Command(21400)]
    static object GetSkillItems(Call call) =>
        new
        {
            skillItemList = CardCommands
                .FreeSkillItems(call.Player, call.Tables)
                .Select(skill => new { id = skill.Key, qty = skill.Value }),
        };

    [Command(22900)]
    static object GetMusic(Call call) => new { musicList = call.Player.Unlocked(call.Tables.Music) };

    [Command(23000)]
    static object GetBackgrounds(Call call) => new { bgList = call.Player.Unlocked(call.Tables.Backgrounds) };

    /// <summary>
    /// The second list holds the ids still marked as new, which stay so until MarkAvatarsSeen
    /// removes them.
    /// </summary>
    [Command(21500)]
    static object GetAvatars(Call call) =>
        new { avatarList = call.Player.Avatars, avatarNewList = call.Player.NewAvatars };

    [Command(21501)]
    static void SetAvatar(Call call)
    {
        // The requested id is looked up in the avatar table first, and the id of the row found is
        // what gets checked and stored.
        int id = call.Tables.PlayerAvatars[call.Body.Int("avatarID")]["id"];
        // Ownership is checked before anything is written, so a refused request leaves both the
        // avatar and the new marks unchanged.
        Refusal.Unless(call.Player.Avatars.Contains(id), $"Avatar {id} is not the player's.");
        call.Player.Avatar = id;
        // Reads avatarClearNewList from this same request, so one call can choose an avatar and
        // clear new marks.
        MarkAvatarsSeen(call);
    }

    /// <summary>
    /// Removes just the listed ids; an id that is not marked as new is ignored, so sending the same
    /// list twice changes nothing more.
    /// </summary>
    [Command(21502)]
    static void MarkAvatarsSeen(Call call) => call.Player.NewAvatars.ExceptWith(call.Body.Ints("avatarClearNewList"));

    [Command(20090, Access.Debug)]
    static object PushCards(Call call)
    {
        // One delivery serves the whole request, so its report and item ids cover the cards
        // together.
        var cards = new CardDelivery(call.Player, call.Tables);
        call.Body.Ints("cardIDs").ForEach(id => cards.Give(id));
        // Must follow the loop: the report and ItemIds are read once the cards have been given,
        // and the counts are the player's totals after that.
        return Reply.From(cards.Report, new { items = call.Player.ItemCounts(cards.ItemIds) });
    }
}
