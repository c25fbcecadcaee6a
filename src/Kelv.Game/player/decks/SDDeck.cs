/*
 * Builds the hub's five positions from two parallel arrays of slot and avatar ids, then has the
 * members restore their trial avatars.
 */
namespace KelvApp;

/// <summary>The mini characters that walk about the member hub.</summary>
public sealed class SDDeck
{
    public const int DECK_ID = 102;
    public const int SLOT_MAX = 5;

    public sealed class One : CostumedMember
    {
        public One(int slotId, int avatarId, int serverAvatarId)
            : base(slotId, serverAvatarId) => SetAvatarId(avatarId);

        internal One(int slotId, int serverAvatarId)
            : base(slotId, serverAvatarId) { }

        protected override int DeckID => DECK_ID;

        public static bool operator ==(One? left, One? right) => Equals(left, right);

        public static bool operator !=(One? left, One? right) => !Equals(left, right);

        public override bool Equals(object? obj) =>
            obj is One other && m_SlotID == other.m_SlotID && m_AvatarID == other.m_AvatarID;

        /// <summary>
        /// Equal members have equal slot ids, so leaving the avatar out keeps the hash consistent
        /// with Equals.
        /// </summary>
        public override int GetHashCode() => m_SlotID;
    }

    public List<One> m_CardSlot = [];

    public void LoadDB(JSON2Object json)
    {
        var slots = json.getJSON2Array("cdslids");
        var avatars = slots is null ? null : json.getJSON2Array("avids");
        // The list comes out SLOT_MAX long even without data: a missing array gives 0 for its ids,
        // and without slots the avatars are ignored.
        m_CardSlot =
        [
            .. Enumerable.Range(0, SLOT_MAX).Select(i => new One(slots?.getInt(i) ?? 0, avatars?.getInt(i) ?? 0)),
        ];
        if (slots is not null)
            m_CardSlot.ForEach(member => member.RestoreTrialAvatar());
    }
}
