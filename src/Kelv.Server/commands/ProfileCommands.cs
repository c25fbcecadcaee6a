/*
 * Reads and writes the parts of the player that describe the person rather than the game: names,
 * shown cards, notification choices and review prompts. Most commands are a single assignment from
 * the request's body, and the two that set names pass through Name, which refuses bad input before
 * anything is stored. ResetPersonalData puts defaults back on the same player, while Delete hands
 * the whole account to the store.
 */
namespace Kelv.Server;

/// <summary>Names, the profile, settings, and the end of an account.</summary>
static class ProfileCommands
{
    /// <summary>
    /// Compared with string.Length, which counts UTF-16 units, so an emoji outside the basic plane
    /// takes two of the ten.
    /// </summary>
    const int MaxNameLength = 10;
    static readonly int[] ReviewOccasions = [1, 2, 3];

    /// <summary>Nobody may pass for the staff.</summary>
    static readonly string[] ForbiddenWords = ["運営", "公式", "管理者"];

    [Command(20500)]
    public static void SetName(Call call) => call.Player.Name = Name(call, "name");

    /// <summary>
    /// Both names are checked before either is assigned, so a refused given name leaves the old
    /// family name in place as well.
    /// </summary>
    [Command(20501)]
    public static void SetHeroineName(Call call) =>
        (call.Player.FamilyName, call.Player.GivenName) = (Name(call, "familyName"), Name(call, "givenName"));

    /// <summary>
    /// The slot sent is resolved through CardAt, and the slot of the card found there is what gets
    /// stored.
    /// </summary>
    [Command(20503)]
    static void SetProfileCard(Call call) => call.Player.ProfileSlot = call.Player.CardAt(call.Body.Int("slid")).Slot;

    [Command(20504)]
    static void SetSupportCard(Call call) => call.Player.SupportSlot = call.Player.CardAt(call.Body.Int("slid")).Slot;

    [Command(20510)]
    static object GetProgress(Call call)
    {
        var (player, tables) = (call.Player, call.Tables);
        var (normal, hard) = Progress.ClearedMainStages(tables, player);
        // The client expects four separate title fields; ElementAtOrDefault fills the missing ones
        // with the default value when fewer are shown.
        return new
        {
            nmlquclcnt = normal,
            hrdquclcnt = hard,
            charaStories = Progress.OpenedCharaStories(tables, player),
            prfcdslid = player.ProfileSlot,
            supcdslid = player.SupportSlot,
            acvid1 = player.ShownTitles().ElementAtOrDefault(0),
            acvid2 = player.ShownTitles().ElementAtOrDefault(1),
            acvid3 = player.ShownTitles().ElementAtOrDefault(2),
            acvid4 = player.ShownTitles().ElementAtOrDefault(3),
        };
    }

    /// <summary>Forgets what the player has told about themselves. The game goes on without a new login, so progress stays.</summary>
    [Command(20520, Access.EvenSuspected)]
    static void ResetPersonalData(Call call)
    {
        // The birthday is read from a fresh Player, so its default is defined in one place.
        // Answers are emptied rather than set to null because GetSurveys offers a survey whose
        // Answers is null; one that was never answered keeps its null and stays on offer.
        var player = call.Player;
        (player.Name, player.FamilyName, player.GivenName) = ("ことは", "水無瀬", "ことは");
        (player.Birthday, player.NotifyToken) = (new Player().Birthday, "");
        // An answered survey stays answered, or its reward could be had again.
        foreach (var survey in player.Surveys.Values)
            survey.Answers?.Clear();
    }

    [Command(20521, Access.EvenSuspected)]
    static void Delete(Call call) => call.Store.Delete(call.Account);

    [Command(22200)]
    static void SetNotifyToken(Call call) => call.Player.NotifyToken = call.Body.Text("token");

    /// <summary>
    /// The arguments go by position, in the same order in which GetNotifySettings takes them apart.
    /// All four are flags, so swapping two would compile and silently exchange the settings.
    /// </summary>
    [Command(22201)]
    static void SetNotifySettings(Call call) =>
        call.Player.Notify = new(
            call.Body.Flag("stamina"),
            call.Body.Flag("gacha"),
            call.Body.Flag("practice"),
            call.Body.Flag("night")
        );

    [Command(22202)]
    static object GetNotifySettings(Call call)
    {
        var (stamina, gacha, practice, night) = call.Player.Notify;
        return new
        {
            stamina,
            gacha,
            practice,
            night,
        };
    }

    /// <summary>
    /// The occasions are split into those still free and those used: once 2 has been noted,
    /// callableTypes holds 1 and 3.
    /// </summary>
    [Command(23200)]
    static object GetReviewInfo(Call call) =>
        new
        {
            lastcalltm = call.Player.LastReviewAt,
            callableTypes = ReviewOccasions.Except(call.Player.ReviewOccasions),
            calledTypes = call.Player.ReviewOccasions,
        };

    [Command(23201)]
    static void NoteReview(Call call)
    {
        // The time is the one the client sends, not the server's clock. A call without "type"
        // updates the time alone. The bounds for "type" are the first and last entries of
        // ReviewOccasions, so that list has to stay ascending and without gaps.
        call.Player.LastReviewAt = call.Body.Long("lastcalltm");
        if (call.Body.Has("type"))
            call.Player.ReviewOccasions.Add(call.Body.Int("type", ReviewOccasions[0], ReviewOccasions[^1]));
    }

    /// <summary>
    /// Returns the text unchanged or throws a Refusal that names the key, so callers can assign the
    /// result directly.
    /// </summary>
    static string Name(Call call, string key)
    {
        string name = call.Body.Text(key);
        // The client writes JSON without escapes, so it could not save or send these two marks.
        Refusal.Unless(
            name.Length is > 0 and <= MaxNameLength
                && !name.Any(letter => char.IsControl(letter) || letter is '"' or '\\'),
            $"\"{key}\" is no name."
        );
        // A word is matched anywhere in the name, not just as the whole of it. This check has its
        // own result code, which sets it apart from a name of the wrong length or with unusable
        // characters.
        Refusal.Unless(
            !ForbiddenWords.Any(name.Contains),
            $"\"{key}\" holds a forbidden word.",
            ResultCode.ForbiddenWord
        );
        return name;
    }
}
