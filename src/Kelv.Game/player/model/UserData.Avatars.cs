namespace KelvApp;

public sealed partial class UserData
{
    const int DefaultPlayerAvatar = 1;

    public OrderedDictionary<int, PlayerAvatar> m_PlayerAvatar = [];

    /// <summary>Owned costumes by character id.</summary>
    public OrderedDictionary<int, List<NonPlayerAvatar>> m_NonplayerAvatar = [];
    public int m_ServerPlayerAvatar;
    public Date? m_LastLoadAvatarDBDate;

    /// <summary>Whether a costume campaign has begun or ended since the avatar list was fetched.</summary>
    public bool m_IsNeedLoadAvatarDB
    {
        get
        {
            if (m_LastLoadAvatarDBDate is not { } last)
                return true;

            // A start counts once passed since the last load, like an end: else a lending begun in play lends nothing.
            return CampaignsOfType(MCampaign.CAMPAIGN_AVATAR_GET)
                .Concat(CampaignsOfType(MCampaign.CAMPAIGN_AVATAR_CHANGE))
                .Any(campaign =>
                    HasPassedSince(campaign.loginMinDate, last) || HasPassedSince(campaign.loginMaxDate, last)
                );
        }
    }

    /// <summary>The avatar on show: a campaign's forced costume, else a running trial, else the player's own.</summary>
    public int m_EquipPlayerAvatar
    {
        get => ForcedPlayerAvatar() ?? TrialPlayerAvatar() ?? m_ServerPlayerAvatar;
        set => EquipPlayerAvatar(value);
    }

    public int EquipPlayerAvatarSD => Master.mPlayerAvatar.Get(m_EquipPlayerAvatar)?.sd_id ?? 0;

    public void LoadAvatarDB(JSON2Object reply)
    {
        m_PlayerAvatar.Clear();
        m_NonplayerAvatar.Clear();
        foreach (var id in reply.ints("avatarList").Where(MasterData.IsValidAvatarID))
            StoreAvatar(id, isNew: false, isTrial: false);
        foreach (var id in reply.ints("avatarNewList"))
        {
            m_PlayerAvatar.Find(id)?.TryingOff();
            OwnedCostumes(id).LastOrDefault()?.TryingOff();
        }

        if (!Tutorial.SealTransition)
        {
            AddTrialAvatars();
            if (ForcedCostumeSDId < 1)
            {
                ResetAvatarForceCancelFlags();
                ResetAvatarForceCancelFlagsInFreePracticeDeck();
            }
        }
        m_LastLoadAvatarDBDate = Util.JapaneseDate();
    }

    /// <summary>Trial avatars count as owned.</summary>
    public bool IsHaveAvatar(int avatarId) => m_PlayerAvatar.ContainsKey(avatarId) || OwnedCostumes(avatarId).Any();

    /// <summary>A character's avatars, or the player's for an id below 1, in order of release.</summary>
    public List<int> GetHaveAvatarID(int charaId)
    {
        if (charaId > 0)
        {
            var costumes = m_NonplayerAvatar.Find(charaId) ?? [];
            return
            [
                .. costumes
                    .OrderBy(avatar => avatar.m_Implementation)
                    .ThenBy(avatar => avatar.m_AvatarID)
                    .Select(avatar => avatar.m_AvatarID),
            ];
        }
        if (Master.mPlayerAvatar is not { } table)
            return [];
        return
        [
            .. m_PlayerAvatar.Keys.OrderBy(id => table.Get(id)?.implementation?.TickSecond() ?? 0).ThenBy(id => id),
        ];
    }

    public bool isNewPlayerAvatar(int avatarId) => m_PlayerAvatar.Find(avatarId)?.m_IsNew ?? false;

    public void TryingOnPlayerAvatar(int avatarId) => m_PlayerAvatar.Find(avatarId)?.TryingOn();

    /// <summary>Changes the model only: the caller tells the server and saves the local files.</summary>
    public void EquipPlayerAvatar(int avatarId)
    {
        if (ForcedPlayerAvatar() is { } forced && forced != avatarId)
            m_IsForceCanceledPlayerAvatar = true;

        var isTrial = IsTempGettingAvatar(avatarId);
        m_TempEquipPlayerAvatar = isTrial ? avatarId : 0;
        if (!isTrial)
            m_ServerPlayerAvatar = avatarId;
    }

    /// <summary>Grants an avatar; one held as a trial becomes the player's for good.</summary>
    public void AddAvatar(int avatarId)
    {
        if (avatarId == 0)
            return;

        if (MasterData.IsPlayerAvatarID(avatarId))
            GetPlayerAvatar(avatarId);
        else if (OwnedCostumes(avatarId).FirstOrDefault() is { } owned)
            owned.SetTemp(false);
        else
            StoreAvatar(avatarId, isNew: true, isTrial: false);
    }

    public void GetPlayerAvatar(int avatarId)
    {
        if (m_PlayerAvatar.Find(avatarId) is not { } owned)
        {
            m_PlayerAvatar[avatarId] = new PlayerAvatar(true, false);
        }
        else if (owned.m_IsTemp)
        {
            owned.SetTemp(false);
            if (m_EquipPlayerAvatar == avatarId)
                EquipPlayerAvatar(avatarId);
        }
    }

    void StoreAvatar(int avatarId, bool isNew, bool isTrial)
    {
        if (MasterData.IsPlayerAvatarID(avatarId))
            m_PlayerAvatar[avatarId] = new PlayerAvatar(isNew, isTrial);
        else if (Master.mNonplayerAvatar?.Get(avatarId) is { } row)
            m_NonplayerAvatar.Ensure(row.chara_id).Add(new NonPlayerAvatar(avatarId, isNew, isTrial));
    }

    /// <summary>The entries of one character avatar; the server's list may name it twice.</summary>
    IEnumerable<NonPlayerAvatar> OwnedCostumes(int avatarId) =>
        !MasterData.IsPlayerAvatarID(avatarId)
        && Master.mNonplayerAvatar?.Get(avatarId) is { } row
        && m_NonplayerAvatar.Find(row.chara_id) is { } costumes
            ? costumes.Where(avatar => avatar.m_AvatarID == avatarId)
            : [];

    static IEnumerable<MCampaign.One> CampaignsOfType(int type) => Master.mCampaign?.GetCampaignType(type) ?? [];
}
