/*
 * Answers lookups over the loaded tables: which gacha opens an item, which power-ups apply to
 * cards, how many main-quest areas are open, and how ids map to names. The instance methods need
 * the tables they read to be loaded, but treat the nullable ones as having no rows when they are
 * null. The static methods go to the shared instance, through Get() for avatars and through
 * masterData_ for posters and music, where a null instance leads to the fallback name.
 */
namespace KelvApp;

public sealed partial class MasterData
{
    /// <summary>
    /// Splits the avatar ids between two tables: 999 is looked up in mPlayerAvatar, 1000 in
    /// mNonplayerAvatar.
    /// </summary>
    const int FirstNonplayerAvatarId = 1000;

    /// <summary>The item gacha that opens this item now, when the item is a lucky bag and one runs for it.</summary>
    public MItemGachaGroup.One? LuckyBagOpener(int itemId) =>
        mItem.Get(itemId) is { IsLuckyBag: true } ? mItemGachaGroup?.GetItemGachaByLotItem(itemId) : null;

    /// <summary>The running power-ups by card id, for the cards that have any.</summary>
    public OrderedDictionary<int, PowerupOne> GetCardPowerupCampaign(Date date, int questType, int eventId)
    {
        var powerups = new OrderedDictionary<int, PowerupOne>();
        if (mCardPowerup == null)
            return powerups;

        foreach (var row in mCardPowerup.GetEnableCardList(date, questType, MCardPowerup.Any, eventId))
            Merge(row.card_id, row);
        // A character row names no card, so it is spread over the character's cards whose rarity
        // it covers.
        foreach (var row in mCardPowerup.GetEnableCharaList(date, questType, MCardPowerup.Any, eventId))
        {
            foreach (var card in mCard.GetCardIdDictList(row.chara_id).Where(row.CoversRarityOf))
                Merge(card.card_id, row);
        }
        return powerups;

        // Gathers the rows for one card in a single entry: TryAdd does nothing when the card is
        // already there, so a card hit by both a card row and a character row gets both updates.
        void Merge(int cardId, MCardPowerup.One row)
        {
            powerups.TryAdd(cardId, new PowerupOne());
            powerups[cardId].Update(row);
        }
    }

    /// <summary>
    /// Combines rows as GetCardPowerupCampaign does, but for one card. An unknown card, or one with
    /// no running rows, gives a PowerupOne that no row has updated, where the dictionary version
    /// has no entry.
    /// </summary>
    public PowerupOne GetCardPowerupCampaignByCardId(Date date, int questType, int cardId, int eventId)
    {
        var powerup = new PowerupOne();
        if (mCard.Get(cardId) is not { } card || mCardPowerup == null)
            return powerup;

        var cardRows = mCardPowerup.GetEnableCardList(date, questType, cardId, eventId);
        var charaRows = mCardPowerup.GetEnableCharaList(date, questType, card.chara_id, eventId);
        // Only the character rows need the rarity test, since the card rows were already selected
        // by card id.
        foreach (var row in cardRows.Concat(charaRows.Where(row => row.CoversRarityOf(card))))
            powerup.Update(row);
        return powerup;
    }

    public int OpenedNormalQuestCount() => OpenedAreaCount(stage => stage.hard_base_stage <= 0);

    public int OpenedHardQuestCount() => OpenedAreaCount(stage => stage.hard_base_stage != 0);

    /// <summary>
    /// An id that the loaded table lacks, or whose name is empty, gets a label made from the
    /// number, such as アバター1005. The result is an empty string only when the id is 1000 or more and
    /// the nonplayer table is not loaded.
    /// </summary>
    public static string GetAvatarName(int avatarId)
    {
        var master = Get();
        string? name;
        if (IsPlayerAvatarID(avatarId))
            name = master.mPlayerAvatar.Get(avatarId)?.name;
        else if (master.mNonplayerAvatar is { } members)
            name = members.Get(avatarId)?.name;
        else
            return "";
        return NameOr(name, $"アバター{avatarId}");
    }

    /// <summary>
    /// Reads masterData_ with null checks all the way, so poster 12 becomes ポスター12 when the
    /// instance, the gated poster table or the row is missing.
    /// </summary>
    public static string GetPosterName(int posterId) =>
        NameOr(masterData_?.mPoster?.Get(posterId)?.name, $"ポスター{posterId}");

    public static string GetGalleryMusicName(int musicId) =>
        NameOr(masterData_?.mGalleryMusic?.Get(musicId)?.Name1Line, $"楽曲{musicId}");

    /// <summary>
    /// The false at the end covers only a nonplayer table that is not loaded; ids below 1000 need
    /// mPlayerAvatar to be set.
    /// </summary>
    public static bool IsValidAvatarID(int avatarId) =>
        IsPlayerAvatarID(avatarId)
            ? Get().mPlayerAvatar.dict.ContainsKey(avatarId)
            : Get().mNonplayerAvatar?.dict.ContainsKey(avatarId) ?? false;

    /// <summary>
    /// Tests the range alone, so zero, negative and unlisted ids below 1000 pass too;
    /// IsValidAvatarID also checks the table.
    /// </summary>
    public static bool IsPlayerAvatarID(int avatarId) => avatarId < FirstNonplayerAvatarId;

    static string NameOr(string? name, string fallback) => string.IsNullOrEmpty(name) ? fallback : name;

    /// <summary>Counts main-quest areas in play order, up to the first that is not released.</summary>
    int OpenedAreaCount(Func<MMainQuest.One, bool> isCounted)
    {
        var count = 0;
        foreach (var area in mMainQuestArea.dict.Values.OrderBy(area => area.stage_id).ThenBy(area => area.area_id))
        {
            // Areas of other quest types or of the other difficulty are passed over before the
            // release test, so an unreleased hard stage does not cut the normal count short.
            if (mMainQuest.Get(area.stage_id) is not { type: QuestType.Main } stage || !isCounted(stage))
                continue;
            // Stops at the first gap: with counted areas released, released, unreleased, released,
            // the result is 2, not 3. Stage and area must both be released.
            if (!stage.IsImplementation || !area.IsImplementation)
                break;
            count++;
        }
        return count;
    }
}
