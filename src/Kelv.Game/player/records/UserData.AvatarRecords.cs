namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>A costume that the player holds: new until tried on, temporary while only lent by a campaign.</summary>
    public abstract class HeldAvatar(bool isNew, bool isTemp)
    {
        public bool m_IsNew = isNew;
        public bool m_IsTemp = isTemp;

        public void TryingOn() => m_IsNew = false;

        public void TryingOff() => m_IsNew = true;

        public void SetTemp(bool isTemp) => m_IsTemp = isTemp;
    }

    /// <summary>A costume of the player's own figure.</summary>
    public sealed class PlayerAvatar(bool isNew, bool isTemp) : HeldAvatar(isNew, isTemp);

    /// <summary>A costume of a character.</summary>
    public sealed class NonPlayerAvatar(int avatarId, bool isNew, bool isTemp) : HeldAvatar(isNew, isTemp)
    {
        const long NeverReleased = long.MaxValue;

        public int m_AvatarID { get; } = avatarId;

        /// <summary>The release time in seconds, which orders the closet.</summary>
        public long m_Implementation { get; } = ReleaseTime(avatarId);

        // A costume without a date of its own came out with the first card that wears it.
        static long ReleaseTime(int avatarId)
        {
            var master = MasterData.Get();
            if (master.mNonplayerAvatar?.Get(avatarId) is not { } avatar)
                return NeverReleased;
            return avatar.implementation?.TickSecond()
                ?? master
                    .mCard.GetCardIdDictList(avatar.chara_id)
                    .Where(card => card.sd_id == avatar.sd_id)
                    .Select(card => card.implementation?.TickSecond() ?? 0)
                    .DefaultIfEmpty(NeverReleased)
                    .Min();
        }
    }

    /// <summary>A trial costume that the player has already seen.</summary>
    public sealed record TempAvatarCheckFlag(int Id);
}
