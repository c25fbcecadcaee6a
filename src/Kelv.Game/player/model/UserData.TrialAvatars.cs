/*
 * Tracks avatars lent by campaigns: which ones the player has seen, and where they are worn in
 * decks, in free practice and on the player. The choices are kept through LocalSave and can
 * outlast the loan, so the getters check each one against the avatars held now and hide it once
 * the trial is over. AddTrialAvatars puts lent avatars among the owned ones with a trial mark, and
 * IsTempGettingAvatar, on which the getters rest, looks for that mark.
 */
namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>A trial avatar that the player wears on this device only; 0 for none.</summary>
    public int m_TempEquipPlayerAvatar;
    public HashSet<TempAvatarCheckFlag> m_TempAvatarChectFlagSet = [];

    /// <summary>Deck id to card slot to trial avatar.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, int>> m_TempAvatarDeckInfo = [];

    /// <summary>Free-practice deck id to character id to trial avatar.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, int>> m_TempAvatarFreePracticeDeckInfo = [];

    /// <summary>
    /// An id may belong to the player's own avatars or to a character's costumes, so both are
    /// searched.
    /// </summary>
    public bool IsTempGettingAvatar(int avatarId) =>
        m_PlayerAvatar.Find(avatarId) is { m_IsTemp: true } || OwnedCostumes(avatarId).Any(avatar => avatar.m_IsTemp);

    public void LoadTempAvatarCheckFlag() => m_TempAvatarChectFlagSet = LocalSave.LoadTempAvatarCheckFlag();

    public void SaveTempAvatarCheckFlag() => LocalSave.SaveTempAvatarCheckFlag(m_TempAvatarChectFlagSet);

    public void AddTempAvatarCheckFlag(TempAvatarCheckFlag flag) => m_TempAvatarChectFlagSet.Add(flag);

    public bool ContainsTempAvatarCheckFlag(TempAvatarCheckFlag flag) => m_TempAvatarChectFlagSet.Contains(flag);

    /// <summary>Forgets the seen marks of avatars now owned for good, whose marks the server keeps.</summary>
    public void UpdateTempAvatarCheckFlag()
    {
        // Marks of avatars still on trial, or not held at all, stay, so an avatar lent again later
        // is not shown as new.
        var removed = m_TempAvatarChectFlagSet.RemoveWhere(flag =>
            m_PlayerAvatar.Find(flag.Id) is { m_IsTemp: false }
            || OwnedCostumes(flag.Id).Any(avatar => !avatar.m_IsTemp)
        );
        if (removed > 0)
            SaveTempAvatarCheckFlag();
    }

    /// <summary>An avatar id of 0 takes the trial off.</summary>
    public void SetTempAvatarInDeck(int deckId, int slot, int avatarId)
    {
        // Taking a trial off uses Find, so it does not create an empty entry for a deck that had
        // none.
        if (avatarId > 0)
            m_TempAvatarDeckInfo.Ensure(deckId)[slot] = avatarId;
        else
            m_TempAvatarDeckInfo.Find(deckId)?.Remove(slot);
    }

    public int GetTempAvatarInDeck(int deckId, int slot, bool includeExpired = false)
    {
        // A missing deck and an empty slot both give 0. An ended trial also reads as 0 below, yet
        // its id stays stored and includeExpired still returns it.
        var avatarId = m_TempAvatarDeckInfo.Find(deckId)?.GetValueOrDefault(slot) ?? 0;
        return includeExpired || IsTempGettingAvatar(avatarId) ? avatarId : 0;
    }

    /// <summary>
    /// The worn player avatar is stored with the decks, so this call replaces both.
    /// </summary>
    public void LoadTempAvatarDeckInfo() =>
        m_TempAvatarDeckInfo = LocalSave.LoadTempAvatarDeckInfo(out m_TempEquipPlayerAvatar);

    public void SaveTempAvatarDeckInfo() =>
        LocalSave.SaveTempAvatarDeckInfo(m_TempAvatarDeckInfo, m_TempEquipPlayerAvatar);

    /// <summary>
    /// Copies the pairs and replaces the deck's earlier trials as a whole; a character listed twice
    /// makes the copy throw.
    /// </summary>
    public void SetTempAvatarsInFreePracticeDeck(int deckId, IEnumerable<KeyValuePair<int, int>> avatarsByChara) =>
        m_TempAvatarFreePracticeDeckInfo[deckId] = new(avatarsByChara);

    /// <summary>The trial avatars of the characters who are still in the deck, by character id.</summary>
    public OrderedDictionary<int, int> GetTempAvatarsInFreePracticeDeck(int deckId, bool includeExpired = false)
    {
        if (
            m_TempAvatarFreePracticeDeckInfo.Find(deckId) is not { } trials
            || FreePracticeData.Get().GetDeckCharaByDeckID(deckId) is not { } members
        )
            return [];
        return new(
            trials.Where(trial => members.Contains(trial.Key) && (includeExpired || IsTempGettingAvatar(trial.Value)))
        );
    }

    public void LoadTempAvatarFreePracticeDeckInfo() =>
        m_TempAvatarFreePracticeDeckInfo = LocalSave.LoadTempAvatarFreePracticeDeckInfo();

    public void SaveTempAvatarFreePracticeDeckInfo() =>
        LocalSave.SaveTempAvatarFreePracticeDeckInfo(m_TempAvatarFreePracticeDeckInfo);

    /// <summary>Adds the costumes that running campaigns lend, marked new until the player has seen them.</summary>
    void AddTrialAvatars()
    {
        // Must run before the loop, which reads the marks to decide what is new. It replaces the
        // set, so marks not yet saved are lost.
        LoadTempAvatarCheckFlag();
        foreach (var sdId in Master.mCampaign?.GetTempAvailableAvatarSDIds() ?? [])
        {
            // One sd id can stand for rows in both avatar tables, so both lists are offered.
            var lent = (Master.mNonplayerAvatar?.GetListFromSDId(sdId) ?? [])
                .Select(row => row.avatar_id)
                .Concat(Master.mPlayerAvatar.GetListFromSDId(sdId).Select(row => row.avatar_id));
            // Avatars already held are passed over, so a loan does not put a trial mark on one
            // that is owned.
            foreach (var id in lent.Where(id => !IsHaveAvatar(id)))
                StoreAvatar(id, isNew: !ContainsTempAvatarCheckFlag(new TempAvatarCheckFlag(id)), isTrial: true);
        }
    }

    /// <summary>
    /// Gives the worn trial avatar, or null when it is no longer held on trial or no avatar
    /// campaign for its sd id is within its login dates.
    /// </summary>
    int? TrialPlayerAvatar()
    {
        if (!IsTempGettingAvatar(m_TempEquipPlayerAvatar))
            return null;

        var sdId = Master.mPlayerAvatar.Get(m_TempEquipPlayerAvatar)?.sd_id;
        var isLent = CampaignsOfType(MCampaign.CAMPAIGN_AVATAR_GET)
            .Any(campaign => campaign.val1 == sdId && campaign.IsNowWithinLoginDate());
        return isLent ? m_TempEquipPlayerAvatar : null;
    }
}
