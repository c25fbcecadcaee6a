namespace KelvApp;

// The server keeps the new marks of owned avatars; those of trial avatars are kept on the device.
public sealed partial class ClosetWindow
{
    /// <summary>The avatars that were marked new at the last count.</summary>
    List<int> m_NewAvatarIDs = [];

    void NewAvatarCount() => m_NewAvatarIDs = [.. User.m_PlayerAvatar.Keys.Where(User.isNewPlayerAvatar)];

    List<int> ClearNewFlagList() => m_NewAvatarIDs.FindAll(id => !User.isNewPlayerAvatar(id));

    IEnumerator? RefreshStaleAvatars() => User.m_IsNeedLoadAvatarDB ? Root.Get().Connecting(GetAvatarList()) : null;

    /// <summary>Reports the avatars that were seen as trials and are now owned for good.</summary>
    IEnumerator MoveNewFlagsFromLocalToServer()
    {
        List<int> seen =
        [
            .. User.m_PlayerAvatar.Keys.Where(id =>
                !User.isNewPlayerAvatar(id)
                && !User.IsTempGettingAvatar(id)
                && User.ContainsTempAvatarCheckFlag(new(id))
            ),
        ];
        if (seen.Count > 0)
            yield return FetchConnecting(DBConnect.Get().ClearAvatarNewFlag(seen), _ =>
                User.UpdateTempAvatarCheckFlag()
            );
    }

    IEnumerator ClearNewFlag()
    {
        if (ClearNewFlagList() is [_, ..] seen)
            yield return FetchConnecting(DBConnect.Get().ClearAvatarNewFlag(seen), _ => RecordSeen(seen));
    }

    /// <summary>For a trial avatar, the server goes on holding the last permanent one.</summary>
    IEnumerator ChangeAvatar()
    {
        var seen = ClearNewFlagList();
        User.EquipPlayerAvatar(m_SelectAvatar);
        yield return FetchConnecting(DBConnect.Get().SetAvatar(User.m_ServerPlayerAvatar, seen));
        RecordSeen(seen);
        User.SaveTempAvatarDeckInfo();
        User.SaveAvatarForceCancelFlags();
    }

    void RecordSeen(List<int> seen)
    {
        NewAvatarCount();
        foreach (int id in seen.Where(id => Master.mPlayerAvatar.Get(id) is not null && User.IsTempGettingAvatar(id)))
            User.AddTempAvatarCheckFlag(new(id));
        User.SaveTempAvatarCheckFlag();
    }
}
