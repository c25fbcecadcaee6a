namespace KelvApp;

public abstract partial class SubScene
{
    const int UncountedGachaGoods = 900001;

    /// <summary>Whether the gacha has goods that the player can draw right now.</summary>
    public static bool CehckGachaLot(int gachaId) => MasterData.Get().mGachaGoods.GetList(gachaId).Exists(CanDraw);

    /// <summary>Fetches which goods the player is offered, and how far they have got with each.</summary>
    public IEnumerator GetGachaList(SimpleFunc? onLoaded = null, bool conv = false)
    {
        UserData.Get().ResetGacha();
        yield return Fetch(DBConnect.Get().GetGachaGoodsList(conv ? 1 : 0), ReadGachaList);
        onLoaded?.Invoke();
        yield return null;
    }

    /// <summary>After a purchase, offers to open each lucky bag that came with it. A yes leads to the menu's item list.</summary>
    public IEnumerator OpenBagCheckStep(int paymentId, bool isDiaGoods)
    {
        if (Tutorial.SealItemGacha)
            yield break;
        var master = MasterData.Get();
        var granted = isDiaGoods
            ? master.mPaymentOmake.Get($"{paymentId}")?.Select(row => row.item_id)
            : master.mPaymentItemSet.Get(paymentId)?.Select(row => row.item_id);
        foreach (int itemId in granted ?? [])
        {
            if (itemId < 1 || master.mItem.Get(itemId) is not { IsLuckyBag: true } bag)
                continue;
            if (master.LuckyBagOpener(itemId) is null)
            {
                Util.Tr($"No ItemGachaGroup that requires ItemId {itemId} now.");
                continue;
            }
            var texts = master.mUtility;
            yield return YesNoDialogStep(
                new(texts.common_confirmation, string.Format(texts.lucky_bag_now, bag.name)),
                () =>
                {
                    m_CommonStatus = Common.Status.JUMP_MENU;
                    JumpData.Get().banner_jump_param = MypageBanner.Jump.OPEN_LUCKY_BAG;
                    JumpData.Get().banner_jump_param_str = $"{itemId}";
                },
                texts.lucky_bag_yes,
                texts.lucky_bag_no
            );
        }
    }

    internal static void ReadGachaList(JSON2Object reply)
    {
        var user = UserData.Get();
        if (reply.has("gchgdsids"))
            user.enableGachaGoods_ = reply.ints("gchgdsids").Distinct().ToDictionary(id => id, _ => 0);
        foreach (var entry in reply.objects("cnts"))
        {
            var (goodsId, count) = (entry.getInt("gchgdsid"), entry.getInt("cnt"));
            if (
                MasterData.Get().mGachaGoods.Get(goodsId) is { } goods
                && user.gachaInfo.TryAdd(goodsId, new GachaInfo(goodsId, goods.gacha_id, new Date(), count))
            )
                user.enableGachaGoods_[goodsId] = count;
        }
        foreach (var entry in reply.objects("omksteps"))
            user.AddGachaOmakeStepItem(entry.getInt("gchgdsid"), entry.getInt("laststep"));
        foreach (var entry in reply.objects("ceilpts"))
            user.SetInfoCeilpts(entry.getInt("pt"), entry.getInt("gchid"));
        user.SetGachaConvs(reply);
        (user.nowSubscriptionList ??= new()).SetSubscript(reply);
    }

    internal static bool CanDraw(MGachaGoods.One goods)
    {
        var (user, now) = (UserData.Get(), Util.JapaneseDate());
        // Summed in 64 bits: in 32 a Unix time plus a long window wraps after 2038 and reads a running sale as over.
        bool HasLapsed(long start, long seconds) => seconds > 0 && Date.InJapan(start + seconds) < now;

        if (
            !Schedule.Includes(goods.start_date, goods.end_date)
            || HasLapsed(user.game_start_time, (long)goods.time_limit_hour * ConstData.HOUR_S)
            || goods.goods_id == UncountedGachaGoods
            || !user.enableGachaGoods_.ContainsKey(goods.goods_id)
        )
            return false;

        int campaignStart = user.CheckCampaign(goods.campaign_id);
        if (campaignStart <= 0 && goods.campaign_id > 0)
        {
            Util.Tr("UpdateGachaIDAndGachaGoodsList_GGGG");
            return false;
        }
        // Despite its name, the campaign limit is in seconds once the table is loaded.
        return !(campaignStart > 0 && HasLapsed(campaignStart, goods.campaign_limit_hour))
            && user.checkGachaInfo(goods.goods_id);
    }
}
