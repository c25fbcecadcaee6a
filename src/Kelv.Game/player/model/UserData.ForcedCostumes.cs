/*
 * Remembers who has taken off the costume that a campaign puts on everybody: the player, card
 * slots per deck, and characters per free-practice deck. The setters change memory only, so a Save
 * method must follow for the choice to outlast the run; the Reset methods save by themselves.
 * Loading replaces what is in memory.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public bool m_IsForceCanceledPlayerAvatar;

    /// <summary>Deck id to the card slots that took off the campaign's costume.</summary>
    public OrderedDictionary<int, HashSet<int>> m_ForceCanceledNonplayerAvatars = [];

    /// <summary>Free-practice deck id to the characters who took off the campaign's costume.</summary>
    public OrderedDictionary<int, HashSet<int>> m_ForceCanceledNonplayerAvatarsInFreePractice = [];

    /// <summary>The costume that a campaign puts on everybody; below 1 while none runs.</summary>
    static int ForcedCostumeSDId => Master.mCampaign?.GetForceChangeAvatarSDId() ?? -1;

    public void SetAvatarForceCancelFlagInDeck(int deckId, int slot, bool canceled) =>
        SetCancelFlag(m_ForceCanceledNonplayerAvatars, deckId, slot, canceled);

    public bool GetIsAvatarForceCanceled(int deckId, int slot) =>
        m_ForceCanceledNonplayerAvatars.Find(deckId)?.Contains(slot) ?? false;

    public void ResetAvatarForceCancelFlags()
    {
        m_ForceCanceledNonplayerAvatars.Clear();
        m_IsForceCanceledPlayerAvatar = false;
        // One call stores the deck flags and the player's flag together, so both must be cleared
        // before it; saving earlier would keep the old player flag on the device.
        SaveAvatarForceCancelFlags();
    }

    public void SaveAvatarForceCancelFlags() =>
        LocalSave.SaveAvatarForceCancelFlags(m_ForceCanceledNonplayerAvatars, m_IsForceCanceledPlayerAvatar);

    public void LoadAvatarForceCancelFlags() =>
        m_ForceCanceledNonplayerAvatars = LocalSave.LoadAvatarForceCancelFlags(out m_IsForceCanceledPlayerAvatar);

    public void SetAvatarForceCancelFlagInFreePracticeDeck(int deckId, int charaId, bool canceled) =>
        SetCancelFlag(m_ForceCanceledNonplayerAvatarsInFreePractice, deckId, charaId, canceled);

    public bool GetIsAvatarForceCanceledInFreePracticeDeck(int deckId, int charaId) =>
        m_ForceCanceledNonplayerAvatarsInFreePractice.Find(deckId)?.Contains(charaId) ?? false;

    public void ResetAvatarForceCancelFlagsInFreePracticeDeck()
    {
        m_ForceCanceledNonplayerAvatarsInFreePractice.Clear();
        SaveAvatarForceCancelFlagsInFreePracticeDeck();
    }

    public void SaveAvatarForceCancelFlagsInFreePracticeDeck() =>
        LocalSave.SaveAvatarForceCancelFlagsInFreePractice(m_ForceCanceledNonplayerAvatarsInFreePractice);

    public void LoadAvatarForceCancelFlagsInFreePracticeDeck() =>
        m_ForceCanceledNonplayerAvatarsInFreePractice = LocalSave.LoadAvatarForceCancelFlagsInFreePractice();

    /// <summary>
    /// Yields an avatar only if the player has not opted out, a campaign costume is running and the
    /// player owns the avatar in the first table row for it. Otherwise the answer is null. Later
    /// rows for the same costume are not tried.
    /// </summary>
    int? ForcedPlayerAvatar() =>
        !m_IsForceCanceledPlayerAvatar
        && ForcedCostumeSDId is > 0 and var sdId
        && Master.mPlayerAvatar.GetListFromSDId(sdId).FirstOrDefault() is { } row
        && IsHaveAvatar(row.avatar_id)
            ? row.avatar_id
            : null;

    static void SetCancelFlag(OrderedDictionary<int, HashSet<int>> decks, int deckId, int member, bool canceled)
    {
        // Only setting a flag may create a deck's entry. Clearing one for an unknown deck does
        // nothing, and clearing the last one leaves an empty set behind.
        if (canceled)
            decks.Ensure(deckId).Add(member);
        else
            decks.Find(deckId)?.Remove(member);
    }
}
