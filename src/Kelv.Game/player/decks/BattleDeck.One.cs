/*
 * Defines a position of a battle deck, whose slot id also tells its kind: above 0 an own card, 0
 * empty, below 0 the supporter. Costume records are looked up by deck id and slot id together, so
 * both must be set before SetAvatarId runs.
 */
namespace KelvApp;

public sealed partial class BattleDeck
{
    public sealed class One : CostumedMember, IDeckMember
    {
        public const int SupporterSlot = -1;

        public BattleDeck m_Deck;

        public One(int slotId, BattleDeck deck, int avatarId)
            : this(slotId, 0, avatarId, 0, deck) { }

        /// <summary>
        /// SetAvatarId overwrites serverAvatarId unless avatarId is a trial costume.
        /// </summary>
        public One(int slotId, int assistSlotId, int avatarId, int serverAvatarId, BattleDeck deck)
            : this(deck, slotId, assistSlotId, serverAvatarId) => SetAvatarId(avatarId);

        /// <summary>Leaves the player's trial and forced-costume records as they are.</summary>
        internal One(BattleDeck deck, int slotId = 0, int assistSlotId = 0, int serverAvatarId = 0)
            : base(slotId, serverAvatarId) => (m_Deck, m_AssistSlotID) = (deck, assistSlotId);

        public int m_AssistSlotID { get; set; }
        public bool IsValid => m_SlotID > 0;
        public bool IsEmpty => m_SlotID == 0;
        public bool IsSupporter => m_SlotID < 0;
        public bool IsAssistEmpty => m_AssistSlotID == 0;

        protected override int DeckID => m_Deck.m_DeckID;

        public static bool operator ==(One? left, One? right) => Equals(left, right);

        public static bool operator !=(One? left, One? right) => !Equals(left, right);

        public void Reset(BattleDeck deck, int slotId, int avatarId)
        {
            (m_Deck, m_SlotID, m_AssistSlotID, m_avatar_id) = (deck, slotId, 0, 0);
            // A trial costume leaves m_avatar_id untouched, so without the zeroing above the
            // former member's costume would remain.
            SetAvatarId(avatarId);
        }

        public void Supporter(BattleDeck deck) => Reset(deck, SupporterSlot, 0);

        public override bool Equals(object? obj) =>
            obj is One other
            && m_SlotID == other.m_SlotID
            && m_AssistSlotID == other.m_AssistSlotID
            && m_AvatarID == other.m_AvatarID;

        /// <summary>
        /// The costume is left out because campaigns and trials can change it; equal members still
        /// get equal hashes.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(m_SlotID, m_AssistSlotID);
    }
}
