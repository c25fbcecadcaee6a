/*
 * Lets the player trade points or a select ticket for one card. Both steps build a list of card
 * ids from the gacha's prizes, pass it to CardPointSelectStep and find the answer in
 * point_select_card, where a value below 1 means nothing was picked. After a confirmation the card
 * is turned back into a prize id, which the request methods need, and the effect and result steps
 * follow. Both close the dialog layer when they end normally, and a refused select ticket restarts
 * the screen instead.
 */
namespace KelvApp;

// The two ways to a chosen card: the gacha's points, and a select ticket.
public sealed partial class Gacha3
{
    /// <summary>
    /// The lowest rarity on offer while the server version is below TradeRarityVersion. From that
    /// version on, the gacha's own trade_rarity decides.
    /// </summary>
    const int OldestTradeRarity = 4;
    const int TradeRarityVersion = 11200;
    /// <summary>
    /// The price in points for a gacha that has no case entry to read a gauge from.
    /// </summary>
    const int MissingCasePointGage = 400;

    /// <summary>Spends the shown gacha's points on a card that the player picks from its exchange list.</summary>
    IEnumerator PointExchangeStep()
    {
        // Also moves selectGachaID_, which PointChangeConnect sends as the gacha whose points are
        // spent.
        int gachaId = selectGachaID_ = gachaIDs_.ElementAtOrDefault(selectedGachaIDIndex_);
        var gacha = masterData_.mGachaCase.Get(gachaId);
        int threshold = ConstData.ServerVersion < TradeRarityVersion ? OldestTradeRarity : gacha?.trade_rarity ?? 0;
        // Prizes whose card is unknown drop out, and the rest need pick_up or scout_trade. The
        // last two sort keys settle ties, so that cards of one date and rarity keep a fixed order.
        var candidates = masterData_
            .mGachaDrop.GetList(gachaId)
            .Select(prize => (prize, card: masterData_.mCard.Get(prize.card_id)))
            .Where(pair =>
                pair.card is { } card
                && card.rarity >= threshold
                && (pair.prize.pick_up > 0 || pair.prize.scout_trade > 0)
            )
            .Select(pair => pair.card!)
            // Newest first; a card without a release date counts as the oldest.
            .OrderByDescending(card => card.implementation?.GetUnixTime() ?? long.MinValue)
            .ThenByDescending(card => card.rarity)
            .ThenBy(card => card.chara_id)
            .ThenBy(card => card.card_id)
            .ToList();

        yield return CardPointSelectStep([.. candidates.Select(card => card.card_id)], isSelectTicket: false);
        if (point_select_card < 1)
        {
            DialogActive(false);
            UpdateGachaGoodsButtonGachaGoodsIDs();
            yield break;
        }

        var chosen = masterData_.mCard.Get(point_select_card);
        var dialog = Small.gachaPointSelectCheck;
        DialogActive(true);
        dialog.SetActive(true);
        dialog.Init();
        LoadAddressableIconTexture(
            point_select_card + 1,
            dialog.icon.iconImage,
            dialog.icon.CardId,
            Address.CardIcon(point_select_card, 1)
        );
        dialog.icon.imgctl.ShowRarity(chosen?.rarity ?? 0);
        // The price follows the rarity of the chosen card, so it is known only after the choice.
        int needed = gacha is null ? MissingCasePointGage : gacha.GetPointGage(chosen?.rarity ?? 0);
        int held = userData_.GetInfoCeilpts(gachaId)?.ceilpts ?? 0;
        dialog.SetPoint(needed);
        // A price of 0 means the card cannot be bought, not that it is free. With 300 points held
        // and 400 needed the button is off too.
        dialog.isOkButton = needed > 0 && held >= needed;
        dialog.SetOkActive(dialog.isOkButton);
        yield return dialog.In();
        while (true)
        {
            bool back = Util.IsPressEscape();
            if (dialog.ButtonRes == 3 && !back)
            {
                Sound.Get().PlaySe(Sound.Se.CHOICE);
                yield return NormalDialogStep(STR_TABLE.GACHA_HEADING_ERROR0, STR_TABLE.GACHA_CONTENT_ERROR0);
                // The loop relies on Init clearing the answer 3; otherwise the same message would
                // come up again at once.
                dialog.Init();
                continue;
            }
            if (dialog.ButtonRes == 0 && !back)
            {
                // Gives up the frame while there is no answer. Without it the loop would spin and
                // no input could arrive.
                yield return null;
                continue;
            }
            Sound.Get().PlaySe(Sound.Se.CANCEL);
            yield return dialog.Out();
            dialog.SetActive(false);
            break;
        }

        // The points are tested again here, so that the spending does not hang on the button's
        // state alone.
        if (dialog.ButtonRes == 1 && needed > 0 && held >= needed)
        {
            // The request takes a prize id, so the card is looked up among the prizes again and
            // the first match is used.
            var prize = masterData_.mGachaDrop.GetList(gachaId).FirstOrDefault(one => one.card_id == point_select_card);
            if (prize is { prize_id: >= 1 })
            {
                m_GachaSvrAssetMgr.ErrorAddressClear();
                yield return PointChangeConnect(prize.prize_id);
                yield return GachaOutEffect(isEffectOnly: true);
                yield return ResultPointStep();
            }
            else
                Util.Tr($"ERR_POINT_CHANGE_{gachaId}___{prize?.prize_id ?? -1}");
            if (IsExchangeOver(gachaId, candidates))
                UpdateGachaIDAndGoods(-1);
        }
        DialogActive(false);
        UpdateGachaGoodsButtonGachaGoodsIDs();
    }

    /// <summary>Nothing is left to buy, and the points left cannot buy even the cheapest card: the gacha may drop out.</summary>
    bool IsExchangeOver(int gachaId, List<MCard.One> candidates)
    {
        // Goods without a limit, or with one that resets daily, can be bought again and make this
        // false, as do goods not bought yet. Limits of 1 and 3 with counts of 1 and 2 give false
        // too. A gacha without goods gives true.
        bool usedUp = masterData_
            .mGachaGoods.GetList(gachaId)
            .All(goods =>
                goods.buy_limit >= 1
                && !goods.is_daily_reset
                && userData_.enableGachaGoods_.TryGetValue(goods.goods_id, out int bought)
                && bought >= goods.buy_limit
            );
        // Min throws on an empty list of numbers, hence the 0 when there are no candidates.
        int lowest = candidates.Count == 0 ? 0 : candidates.Min(card => card.rarity);
        int cheapest = masterData_.mGachaCase.Get(gachaId)?.GetPointGage(lowest) ?? 0;
        return usedUp && cheapest >= (userData_.GetInfoCeilpts(gachaId)?.ceilpts ?? 0);
    }

    /// <summary>The select ticket: the player picks one of the gacha's top members, then spends the ticket on it.</summary>
    IEnumerator SelectTicketStep(GachaTicketSelect.TicketItemList ticket)
    {
        // Release dates are compared in Japanese time, taken from the server's clock and not from
        // the device.
        var release = new Date(SvrUnixTime + ConstData.JAPANESE_TIMEZONE);
        // Used for the list and again for the final lookup, so the prize sent meets the same rule
        // as the cards shown.
        bool IsOffered(MGachaDrop.One prize, MCard.One? card) =>
            card is not null && card.rarity > 3 && prize.pick_up < 1;
        // The order by prize id also settles duplicates: if a card has two prizes, the lookup
        // below takes the lower id.
        var prizes = masterData_.mGachaDrop.GetList(selectGachaID_).OrderBy(prize => prize.prize_id).ToList();
        List<int> candidates =
        [
            .. prizes
                .Select(prize => (prize, card: masterData_.mCard.Get(prize.card_id)))
                .Where(pair => IsOffered(pair.prize, pair.card) && pair.card!.IsGachaImplementationDate(release))
                .Select(pair => pair.prize.card_id),
        ];

        blurCamera_.Enabled = false;
        yield return CardPointSelectStep(candidates, isSelectTicket: true);
        if (point_select_card < 1)
        {
            CloseDialogLayer();
            yield break;
        }

        Small.gachaTicketSelect.SetActive(false);
        // Set by the callback alone, so leaving the confirmation in another way counts as no.
        bool confirmed = false;
        yield return SpendTicketStep(ticket, () => confirmed = true);
        var chosen = prizes.FirstOrDefault(prize =>
            IsOffered(prize, masterData_.mCard.Get(prize.card_id)) && prize.card_id == point_select_card
        );
        // The pattern covers a null prize as well as an id below 1; in both cases the ticket is
        // not sent.
        if (!confirmed || chosen is not { prize_id: > 0 })
        {
            CloseDialogLayer();
            yield break;
        }
        m_GachaSvrAssetMgr.ErrorAddressClear();
        yield return SelectChangeConnect(chosen.prize_id, ticket.goods_id);
        // Restarting takes the place of closing the dialog layer, so this path leaves without the
        // effect and the result.
        if (gachaResult_ == GachaResult.FAILED)
        {
            RestartScreen();
            yield break;
        }
        yield return GachaOutEffect(isEffectOnly: true);
        yield return ResultPointStep();
        CloseDialogLayer();
    }
}
