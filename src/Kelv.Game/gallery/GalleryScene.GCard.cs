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

        public bool is_get => get_index != NotAcquired;
    }
}
