namespace KelvApp;

public partial class GalleryScene
{
    /// <summary>One card of the gallery, owned or still to be found.</summary>
    public sealed class GCard
    {
        /// <summary>The acquisition id of a card that the player has never had.</summary>
        public const int NotAcquired = int.MaxValue;

        public int card_id;
        public int chara_id;
        public int rarity;
        public int attr;
        public int get_index = NotAcquired;

        /// <summary>The release time in whole seconds; 0 for a card without a release date.</summary>
        public long implementation;

        public bool is_get => get_index != NotAcquired;

        /// <summary>A card as the player has it now: the slot of the first copy held, 0 when none is left.</summary>
        public static GCard Create(MCard.One row, UserData user) =>
            new()
            {
                card_id = row.card_id,
                get_index = user.getCardCheck(row.card_id) ? user.GetCardSlot(row.card_id) : NotAcquired,
                rarity = row.rarity,
                attr = row.attr,
                chara_id = row.chara_id,
                implementation = row.implementation?.TickSecond() ?? 0,
            };
    }
}
