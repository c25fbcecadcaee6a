namespace KelvApp;

public sealed partial class Gacha3
{
    /// <summary>A drawn prize as the reply named it, in reply order.</summary>
    public sealed class GetGacha
    {
        /// <summary>No step of blooming: the copy was new, or changed nothing.</summary>
        public const int NoBloom = 0;

        /// <summary>The copy could bloom the card no further.</summary>
        public const int BloomMax = 100;

        /// <summary>The rarity given to a prize that is no card.</summary>
        public const int NoCardRarity = 100;

        public int prize_id;
        public int card_id;
        public int item_id;
        public int item_num;
        public int mny;
        public int rare;

        /// <summary><see cref="NoBloom"/>, the bloom count that this copy reached (1 to 7), or <see cref="BloomMax"/>.</summary>
        public int bloomin;
        public bool new_open;
        public bool to_giftbox;

        public GetGacha() { }

        public GetGacha(int card_id, int item_id, int item_num, int rare, int mny, int prize_id)
        {
            (this.card_id, this.item_id, this.item_num, this.rare, this.mny, this.prize_id) = (
                card_id,
                item_id,
                item_num,
                rare,
                mny,
                prize_id
            );
        }
    }

    /// <summary>One entry of a draw's results, as the presentation and the result dialog show it.</summary>
    public sealed class GachaCard(
        int card_id,
        bool is_new,
        int item_id,
        int item_num,
        bool new_open,
        bool to_giftbox,
        int BloomingVal,
        int mny,
        int prize_id
    )
    {
        public int card_id { get; set; } = card_id;

        /// <summary>New to the player, at its first place in this list.</summary>
        public bool is_new { get; set; } = is_new;
        public bool bild { get; set; }
        public int item_id { get; set; } = item_id;
        public int item_num { get; set; } = item_num;
        public int slot_id { get; set; }
        public bool new_open = new_open;
        public bool to_giftbox = to_giftbox;
        public int mny { get; set; } = mny;
        public int prize_id { get; set; } = prize_id;
        public int BloomingVal { get; set; } = BloomingVal;
    }

    /// <summary>A prize of a past draw.</summary>
    public sealed class GachaDrops
    {
        public GachaDrops(int gacha_id, int date, int cdid, int itid, int itqty, int mny)
        {
            this.gacha_id = gacha_id;
            // The server counts in Unix seconds; the history shows Japan time.
            this.date = Date.InJapan(date);
            (this.cdid, this.itid, this.itqty, this.mny) = (cdid, itid, itqty, mny);
        }

        /// <summary>The goods of the draw.</summary>
        public int gacha_id { get; }
        public Date date { get; }
        public int cdid { get; }
        public int itid { get; }
        public int itqty { get; }
        public int mny { get; }
    }
}
