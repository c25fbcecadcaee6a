/*
 * Requests about what the player owns: items, backgrounds, music, posters, avatars and gifts. Each
 * method builds its body and returns the enumerator of Send for the caller to run; no reply is
 * read here.
 */
namespace KelvApp;

public sealed partial class DBConnect
{
    public IEnumerator GetItemList() => Send(Prot.Item_GetItemList);

    public IEnumerator GetSkillItemList() => Send(Prot.SkillItem_GetSkillItemList);

    public IEnumerator GetBgList() => Send(Prot.Bg_GetBgList);

    public IEnumerator GetMusicList() => Send(Prot.Music_GetMusicList);

    public IEnumerator GetPosterList() => Send(Prot.Poster_GetPosterList);

    /// <summary>
    /// No ids are named, because isAll asks for all posters at once.
    /// </summary>
    public IEnumerator ClearAllPosterNewFlags() =>
        Send(Prot.Poster_ClearPosterNewFlag, ("posterClearNewList", Ids()), ("isAll", true));

    public IEnumerator GetAvatarList() => Send(Prot.Avatar_GetAvatarList);

    /// <summary>
    /// One request both chooses the avatar and clears the listed new flags, so ClearAvatarNewFlag
    /// serves for clearing without a change of avatar.
    /// </summary>
    public IEnumerator SetAvatar(int avatarID, IEnumerable<int> avatarClearNewList) =>
        Send(Prot.Avatar_SetAvatar, ("avatarID", avatarID), ("avatarClearNewList", Ids(avatarClearNewList)));

    public IEnumerator ClearAvatarNewFlag(IEnumerable<int> avatarClearNewList) =>
        Send(Prot.Avatar_ClearAvatarNewFlag, ("avatarClearNewList", Ids(avatarClearNewList)));

    public IEnumerator GetGiftList() => Send(Prot.Gift_GetGiftList);

    public IEnumerator ReceiveGifts(IEnumerable<int> slot) => Send(Prot.Receive_Gifts, ("slotIDs", Ids(slot)));

    public IEnumerator GetReceivedGiftList() => Send(Prot.Get_ReceivedGiftList);
}
