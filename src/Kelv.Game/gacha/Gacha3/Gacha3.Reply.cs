namespace KelvApp;

public sealed partial class Gacha3
{
    /// <summary>
    /// What one draw gave, read from the server's reply and written into the player's data; the tutorial's draw is made
    /// here without a request.
    /// </summary>
    public sealed class DrawReply
    {
        const int LastBloom = 7;
        static readonly int[] TutorialSlots = [20020, 20020, 20020, 20020, 20020, 20020, 20020, 20030, 20030, 20040];

        /// <summary>The prizes in reply order.</summary>
        public List<GetGacha> GetGachaLists { get; } = [];

        public List<GachaCard> resultCards_ { get; } = [];

        /// <summary>Each drawn card's bloom count before the draw; the first value met for a card stays.</summary>
        public Dictionary<int, int> start_blooming { get; } = [];

        /// <summary>Pass-benefit draws left, by gacha id.</summary>
        public Dictionary<int, int> GachaSubscUse { get; } = [];

        /// <summary>The draw's limit overs, gathered for the result dialog.</summary>
        public BloomingDialogList bloomingDialogList { get; } = new();

        /// <summary>The items that duplicates of fully bloomed cards turned into, as the reply gave them.</summary>
        readonly List<(int id, int qty)> spareItems = [];

        public void Clear()
        {
            GetGachaLists.Clear();
            resultCards_.Clear();
            start_blooming.Clear();
            spareItems.Clear();
        }

        /// <summary>
        /// Gathers anew the cards whose bloom count rose with this draw, each with its count before the draw and a running
        /// number that counts only such results, and the items that the duplicates turned into.
        /// </summary>
        public void GatherBlooms()
        {
            bloomingDialogList.Clear();
            var user = UserData.Get();
            int index = 0;
            foreach (var result in resultCards_)
            {
                if (result.card_id < 1 || result.BloomingVal is < 1 or > LastBloom)
                    continue;
                var card = user.GetHaveCard_id(result.card_id) ?? new HaveCard(result.card_id, 0);
                bloomingDialogList.addCard(card, start_blooming.GetValueOrDefault(result.card_id), index++);
            }
            foreach (var (id, qty) in spareItems)
                bloomingDialogList.addItem(id, qty, index);
        }

        /// <summary>The whole reply of a normal draw.</summary>
        public void ApplyFull(JSON2Object reply, int gachaId)
        {
            var user = UserData.Get();
            user.SetPayment(reply.getInt("pgem"));
            user.SetMc(reply.getInt("fgem"));
            user.SetFriendPoint(reply.getInt("frpt"));
            user.SetMoney(reply.getInt("mny"));
            ReadDrops(reply, admitsMoney: true);
            ReadBlooms(reply);
            ReadSpareItems(reply);
            foreach (var points in reply.objects("cmus"))
                user.SetCharaComuPt(points.getInt("crid"), points.getInt("cmu"));
            GachaSubscUse[gachaId] = reply.getInt("bnfcnt");
            ReadCeilingPoints(reply);
            foreach (var item in reply.objects("items"))
                user.SetItem(item.getInt("id"), item.getInt("qty"));
            foreach (var total in reply.objects("itemaddups"))
                user.SetTotalItem(total.getInt("id"), total.getInt("addup"));
        }

        /// <summary>The short reply of the ticket, select-ticket and scout-point draws.</summary>
        public void SetGachaResult(JSON2Object reply)
        {
            start_blooming.Clear();
            var items = new DBConnect.Items(reply);
            foreach (var (id, qty) in items.id.Zip(items.qty))
                UserData.Get().SetItem(id, qty);
            ReadDrops(reply, admitsMoney: false);
            ReadBlooms(reply);
            ReadSpareItems(reply);
            ReadCeilingPoints(reply);
        }

        /// <summary>The results for the presentation and the result dialog, from the prizes read.</summary>
        public void BuildResultCards()
        {
            foreach (var prize in GetGachaLists)
            {
                bool isNew =
                    prize.card_id >= 1 && prize.new_open && !resultCards_.Exists(card => card.card_id == prize.card_id);
                resultCards_.Add(
                    new GachaCard(
                        prize.card_id,
                        isNew,
                        prize.item_id,
                        prize.item_num,
                        prize.new_open,
                        prize.to_giftbox,
                        prize.bloomin,
                        prize.mny,
                        prize_id: 0
                    )
                );
            }
        }

        /// <summary>
        /// The tutorial's ten draws, made on the device: seven of the first table's rarity, two of the second's and one
        /// of the third's, in random order. The server hears of them when the tutorial confirms them.
        /// </summary>
        public void TutorialDraw(int gachaId, Random random)
        {
            var master = MasterData.Get();
            var slots = TutorialSlots.ToList();
            GetGachaLists.Clear();
            while (slots.Count > 0)
            {
                int index = random.Next(slots.Count);
                int rarity = master.mGachaTables.GetList(slots[index]).FirstOrDefault()?.rarity ?? 0;
                var prizes = master.mGachaDrop.GetDrop(gachaId, rarity);
                slots.RemoveAt(index);
                // A rarity that the gacha has no prize of gives nothing rather than a draw from an empty list.
                if (prizes.Count == 0)
                    continue;
                var prize = prizes[random.Next(prizes.Count)];
                GetGachaLists.Add(
                    new GetGacha(prize.card_id, prize.item_id, prize.item_num, prize.rarity, 0, prize.prize_id)
                );
            }

            var user = UserData.Get();
            start_blooming.Clear();
            resultCards_.Clear();
            var counted = new Dictionary<int, int>();
            foreach (var prize in GetGachaLists)
            {
                bool neverOwned = prize.card_id >= 1 && !user.getCardCheck(prize.card_id);
                int blooms = user.GetHaveCardId(prize.card_id)?.limitOver ?? 0;
                start_blooming.TryAdd(prize.card_id, blooms);
                int count = counted[prize.card_id] = counted.TryGetValue(prize.card_id, out int before)
                    ? before + 1
                    : blooms;
                prize.new_open = count < 1;
                resultCards_.Add(
                    new GachaCard(
                        prize.card_id,
                        neverOwned && count < 1,
                        prize.item_id,
                        prize.item_num,
                        count < 1,
                        prize.to_giftbox,
                        count,
                        prize.mny,
                        prize.prize_id
                    )
                );
            }
        }

        /// <summary>The server's word on the tutorial's draw: the balances, and the cards now owned.</summary>
        public void ApplyTutorialReply(JSON2Object reply)
        {
            var (user, confirmed) = (UserData.Get(), new DBConnect.TutorialRunGachaList(reply));
            user.SetPayment(confirmed.pgem);
            user.SetMc(confirmed.fgem);
            user.SetFriendPoint(confirmed.frpt);
            foreach (var bloom in confirmed.tutoLimitOverList)
            {
                user.GetHave(bloom.slid)?.SetLimitOver(bloom.aflmov);
                user.GetCard(bloom.slid, bloom.cdid);
                user.GetHave(bloom.slid)?.SetLimitOver(bloom.aflmov);
            }
            foreach (var item in confirmed.items)
                user.SetItem(item.id, item.qty);
        }

        /// <summary>The prizes whose card or item is known; the full reply also takes a prize of money alone.</summary>
        void ReadDrops(JSON2Object reply, bool admitsMoney)
        {
            var (master, drops) = (MasterData.Get(), new DBConnect.DropList(reply));
            for (int d = 0; d < drops.cdid.Count; d++)
            {
                var (cardId, itemId, money) = (drops.cdid[d], drops.itid[d], drops.mny[d]);
                var card = cardId > 0 ? master.mCard.Get(cardId) : null;
                bool hasItem = itemId > 0 && master.mItem.Get(itemId) is not null;
                if (card is null && !hasItem && !(admitsMoney && money > 0))
                    continue;
                var prize = new GetGacha(
                    cardId,
                    itemId,
                    drops.itqty[d],
                    card?.rarity ?? GetGacha.NoCardRarity,
                    money,
                    prize_id: 0
                )
                {
                    new_open = drops.newcd[d] > 0,
                    bloomin = GetGacha.NoBloom,
                };
                if (cardId > 0 && GetGachaLists.Exists(earlier => earlier.card_id == cardId))
                    prize.new_open = false;
                GetGachaLists.Add(prize);
            }
        }

        void ReadBlooms(JSON2Object reply)
        {
            var (user, blooms) = (UserData.Get(), new DBConnect.LimitOverList(reply));
            for (int b = 0; b < blooms.slid.Count; b++)
            {
                var (slot, cardId) = (blooms.slid[b], blooms.cdid[b]);
                // A card the tables lack could not be made for an empty slot; it is left out rather than stop the draw.
                if (!UserData.TakesCard(cardId))
                    continue;
                var (before, after) = (blooms.bflmov[b], blooms.aflmov[b]);
                start_blooming.TryAdd(cardId, before);
                var owned = user.GetHave(slot) ?? new HaveCard(cardId, slot, 1, 0);
                if (after - before > 0)
                    owned.SetLimitOver(after);

                int next = before + 1;
                foreach (var (i, prize) in GetGachaLists.Where(prize => prize.card_id == cardId).Index())
                {
                    if (blooms.isNwe[b] == 1 && i == 0)
                        prize.bloomin = GetGacha.NoBloom;
                    else
                        prize.bloomin = next++;
                    if (next > LastBloom + 1)
                        prize.bloomin = GetGacha.BloomMax;
                }

                user.GetCard(slot, cardId);
                user.GetHave(slot)?.SetLimitOver(after);
            }
        }

        void ReadSpareItems(JSON2Object reply)
        {
            var infos = new DBConnect.limitOverItemInfos(reply);
            foreach (var items in infos.items)
                spareItems.AddRange(items.id.Zip(items.qty));
            foreach (int spareCard in infos.cdid)
            foreach (
                var prize in GetGachaLists.Where(prize =>
                    prize.card_id == spareCard && prize.bloomin == GetGacha.NoBloom && !prize.new_open
                )
            )
                prize.bloomin = GetGacha.BloomMax;
        }

        static void ReadCeilingPoints(JSON2Object reply)
        {
            var points = new DBConnect.Ceilpts(reply);
            foreach (var (pt, gachaId) in points.pt.Zip(points.gchid))
                UserData.Get().SetInfoCeilpts(pt, gachaId);
        }
    }
}
