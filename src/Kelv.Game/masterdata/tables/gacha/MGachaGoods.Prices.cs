/*
 * Works out what a goods row costs right now, whether the player can pay and which icon goes with
 * the price. Rows of the normal kind use their own columns, while GACHA_MAX rows take draws and
 * prices from the MGachaMax row that names their goods id. Those figures depend on UserData and
 * are computed anew on each read, so they can change between two reads. The flags for currency,
 * free goods and runnable goods build on these current prices, not on the raw columns.
 */
namespace KelvApp;

public sealed partial class MGachaGoods
{
    // RM is paid gems, MC gems of either kind and FP friend points. Maximum-draw goods follow the player's holdings.
    public sealed partial class One
    {
        const int GemIcon = 2;
        const int FriendPointIcon = 3;

        public bool IsNormalLotCountType => lot_count_type == LotCountType.NORMAL;
        public bool IsGachaMaxLotCountType => lot_count_type == LotCountType.GACHA_MAX;

        /// <summary>
        /// A GACHA_MAX row without a matching MGachaMax row offers 0 draws, whatever its own
        /// lot_count says.
        /// </summary>
        public int LotCount => IsGachaMaxLotCountType ? MaxRow?.DrawCount ?? 0 : lot_count;
        public int PriceRM => Cost(price_rm, max => max.price_rm);
        public int PriceMC => Cost(price_mc, max => max.price_mc);
        public int PriceFP => Cost(price_fp, max => max.price_fp);
        public int TicketItemID => IsGachaMaxLotCountType ? MaxRow?.ticket_item_id ?? 0 : ticket_item_id;
        public int TicketItemQty => Cost(ticket_item_qty, max => max.ticket_item_qty);

        /// <summary>The one price to show.</summary>
        public int Price => new[] { PriceRM, PriceMC, PriceFP, TicketItemQty }.FirstOrDefault(price => price > 0);

        public bool IsRM => PriceRM > 0;
        public bool IsMC => PriceMC > 0;
        public bool IsRMorMC => IsRM || IsMC;
        /// <summary>
        /// Friend goods count as friend-point goods even at price 0, which keeps them from being
        /// IsFree.
        /// </summary>
        public bool IsFP => PriceFP > 0 || gacha_type == Type.FRIEND;
        public bool IsTicket => CostsTickets && MasterData.Get().mItem.Get(TicketItemID) != null;

        /// <summary>A ticket that the item table lacks makes no price, so without another one the goods is free.</summary>
        public bool IsFree => !IsRMorMC && !IsFP && !IsTicket;

        /// <summary>
        /// One affordable currency is enough when goods have several prices; they are alternatives,
        /// not a sum.
        /// </summary>
        public bool IsRunnable
        {
            get
            {
                var user = UserData.Get();
                return IsFree
                    || (IsRM && user.payment >= PriceRM)
                    || (IsMC && user.coin >= PriceMC)
                    || (IsFP && user.friendPoint >= PriceFP)
                    || (IsTicket && user.HaveItemNum(TicketItemID) >= TicketItemQty);
            }
        }

        /// <summary>
        /// Gems win over friend points and those over tickets, so goods with several prices show
        /// one icon.
        /// </summary>
        public string IconAddress =>
            IsRMorMC ? Address.CommonIcon(GemIcon)
            : IsFP ? Address.CommonIcon(FriendPointIcon)
            : IsTicket ? Address.ItemIcon(TicketItemID)
            : "";

        bool CostsTickets => TicketItemID > 0 && TicketItemQty > 0;
        MGachaMax.One? MaxRow => MasterData.Get().mGachaMax?.GetByGachaGoodsID(goods_id);

        int Cost(int fixedCost, Func<MGachaMax.One, int> blockCost)
        {
            if (!IsGachaMaxLotCountType)
                return fixedCost;
            // Block prices are scaled to the draws on offer: 50 per block of 10 with 30 draws
            // gives 50 * 30 / 10 = 150. Multiplying first matters in integer arithmetic: 25 draws
            // give 125, where dividing first would give 100. The pattern rules out a missing row
            // and a division by zero, and both cost 0.
            return MaxRow is { multiple: not 0 } max ? blockCost(max) * max.DrawCount / max.multiple : 0;
        }
    }
}
