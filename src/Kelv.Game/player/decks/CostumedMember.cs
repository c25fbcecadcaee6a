namespace KelvApp;

/// <summary>A deck member shown in a costume: a campaign's forced one, else a trial one, else the server's.</summary>
public abstract class CostumedMember(int slotId, int serverAvatarId)
{
    public int m_SlotID { get; set; } = slotId;

    /// <summary>The costume as the server knows it; 0 until it is known or derived from the card.</summary>
    public int m_avatar_id = serverAvatarId;

    public int m_AvatarID
    {
        get => GetAvatarId();
        set => SetAvatarId(value);
    }

    protected abstract int DeckID { get; }

    HaveCard? Card => Player.GetHave(m_SlotID);
    MNonplayerAvatar.One? AvatarRow => MasterData.Get().mNonplayerAvatar?.Get(GetAvatarId());
    static UserData Player => UserData.Get();

    /// <summary>The costume that a running campaign puts on a card of a deck; 0 when none does.</summary>
    public static int ForcedAvatar(int deckId, int slotId)
    {
        var tables = MasterData.Get();
        if (
            Player.GetHave(slotId) is not { } card
            || tables.mCampaign?.GetForceChangeAvatarSDId() is not (> 0 and int sdId)
        )
            return 0;
        var avatar = tables.mNonplayerAvatar?.GetFromSDId(sdId, card.chara_id);
        return
            avatar is not null
            && Player.IsHaveAvatar(avatar.avatar_id)
            && !Player.GetIsAvatarForceCanceled(deckId, slotId)
            ? avatar.avatar_id
            : 0;
    }

    public int GetAvatarId() =>
        ForcedAvatar(DeckID, m_SlotID) is > 0 and var forced ? forced
        : Player.GetTempAvatarInDeck(DeckID, m_SlotID, false) is > 0 and var trial ? trial
        : GetServerAvatarID();

    /// <summary>Choosing another costume than the forced one cancels it. A trial costume never reaches the server.</summary>
    public void SetAvatarId(int avatarId)
    {
        if (ForcedAvatar(DeckID, m_SlotID) is > 0 and var forced && forced != avatarId)
            Player.SetAvatarForceCancelFlagInDeck(DeckID, m_SlotID, true);
        bool isTrial = Player.IsTempGettingAvatar(avatarId);
        if (!isTrial)
            m_avatar_id = avatarId;
        Player.SetTempAvatarInDeck(DeckID, m_SlotID, isTrial ? avatarId : 0);
    }

    public int GetServerAvatarID()
    {
        if (m_avatar_id == 0 && Card is { } card)
            m_avatar_id = MNonplayerAvatar.GetAvataID(card.card_id);
        return m_avatar_id;
    }

    public void SetServerAvatarID(int avatarId) => m_avatar_id = avatarId;

    public int GetSDID() => AvatarRow?.sd_id ?? Card?.master.sd_id ?? 0;

    public int GetCharaID() => AvatarRow?.chara_id ?? Card?.chara_id ?? 0;

    internal void RestoreTrialAvatar()
    {
        if (Player.GetTempAvatarInDeck(DeckID, m_SlotID, false) is > 0 and var trial)
            SetAvatarId(trial);
    }
}
