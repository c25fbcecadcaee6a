using ResultCode = KelvApp.DBConnect.ResultCode;

namespace KelvApp;

public sealed partial class Gacha3
{
    const string SpendTitle = "スカウト確認";

    /// <summary>Asks the player to confirm the price of the chosen goods; <paramref name="OkFunc"/> runs on yes.</summary>
    IEnumerator ConfirmDialogStep(SimpleFunc OkFunc, bool Friend)
    {
        if (isTutorialGachaMode_)
        {
            Sound.Get().PlaySe(Sound.Se.MENU);
            OkFunc();
            yield break;
        }
        if (masterData_.mGachaGoods.Get(selectGachaGoodsID_) is not { } goods)
            yield break;

        if (
            goods.buy_limit >= 1
            && !Friend
            && userData_.enableGachaGoods_.TryGetValue(goods.goods_id, out int bought)
            && bought >= goods.buy_limit
        )
        {
            yield return SimpleDialogStep(
                goods.is_daily_reset ? ConstText.GachaDailyLimit() : ConstText.GachaCountLimit()
            );
            yield break;
        }

        var texts = masterData_.mUtility;
        if (goods.IsTicket && !Friend)
        {
            if (!goods.IsRunnable)
            {
                yield return SimpleDialogStep(new(SpendTitle, "チケットが足りません。"));
                yield break;
            }
        }
        else if (goods.IsFP || Friend)
        {
            if (!goods.IsRunnable)
            {
                yield return SimpleDialogStep(
                    new("ノーマルスカウト確認", string.Format("{0}が足りません。", texts.unit_text_friend_point))
                );
                yield break;
            }
        }
        else if (goods.IsRMorMC)
        {
            if (TemporaryData.Get().IsSubGemMaintenance)
            {
                yield return MaintenanceRestrictionDialog();
                yield break;
            }
            if (!goods.IsRunnable)
            {
                var (before, price) = goods.IsRM ? (userData_.payment, goods.PriceRM) : (userData_.coin, goods.PriceMC);
                bool toShop = false;
                yield return LackJewelStep(before, before - price, () => toShop = true);
                if (toShop)
                    yield return BuyDialog();
                yield break;
            }
        }

        yield return SpendCheckStep(goods, OkFunc);
    }

    /// <summary>Shows what the draw costs and what is left afterwards.</summary>
    IEnumerator SpendCheckStep(MGachaGoods.One goods, SimpleFunc OkFunc)
    {
        var texts = masterData_.mUtility;
        var user = userData_;
        var (unit, before, price) =
            goods.IsFP ? (texts.unit_text_friend_point, user.friendPoint, goods.PriceFP)
            : goods.IsTicket
                ? (
                    masterData_.mItem.Get(goods.TicketItemID)?.name ?? "",
                    user.HaveItemNum(goods.TicketItemID),
                    goods.TicketItemQty
                )
            : goods.IsRM ? (texts.unit_text_dia, user.payment, goods.PriceRM)
            : (texts.unit_text_dia, user.coin, goods.PriceMC);
        string suffix = goods.IsFP ? "Pt" : "";
        var text = goods.IsFree
            ? new ConstText.DialogText(SpendTitle, $"「{goods.name}」をおこないますか？", "このスカウトは無料です。")
            : new ConstText.DialogText(
                SpendTitle,
                $"{unit}を{price:N0}{suffix}使って",
                $"「{goods.name}」を{goods.LotCount}回おこないますか？",
                $"{unit} {before:N0}{suffix} → {before - price:N0}{suffix}"
            );
        yield return YesNoDialogStep(
            text,
            () =>
            {
                Sound.Get().PlaySe(goods.IsRMorMC ? Sound.Se.CATEGORY_OK : Sound.Se.CHOICE);
                OkFunc();
            },
            "スカウトする",
            "キャンセル"
        );
    }

    /// <summary>Too few jewels: says how many are held and offers the shop.</summary>
    IEnumerator LackJewelStep(int before, int after, SimpleFunc toShop) =>
        YesNoDialogStep(
            new(
                ConstText.NotEnoughDia().title,
                $"{masterData_.mUtility.unit_text_dia}が足りません。",
                $"所持数 {before:N0} → 不足 {-after:N0}"
            ),
            toShop,
            "ショップへ",
            "閉じる"
        );

    /// <summary>One normal draw after the other, for as long as the player draws again.</summary>
    IEnumerator PlayStep()
    {
        int gachaId = gachaIDs_.ElementAtOrDefault(selectedGachaIDIndex_);
        int pointsBefore = userData_.GetInfoCeilpts(gachaId)?.ceilpts ?? 0;
        do
        {
            gachaReplay_ = false;
            (selectSubscId, benefit) = (0, 0);
            yield return GachaReady();
            if (gachaResult_ == GachaResult.FAILED)
            {
                m_CommonStatus = Common.Status.JUMP_GACHA;
                m_Common?.SetCommonActive(true);
                yield break;
            }
            m_Common?.SetUpdate();
            yield return GachaOutEffect();
            if (selectGachaGoodsID_ == DailyScout.NORMALSCOUT)
                RebuildKeepingSelection();
            else if (!isTutorialGachaMode_)
                UpdateGachaGoodsButtonGachaGoodsIDs();
            yield return CheckCeilScoutPt(gachaId, pointsBefore);
            pointsBefore = userData_.GetInfoCeilpts(gachaId)?.ceilpts ?? 0;
            yield return ResultStep();
        } while (gachaReplay_);
    }

    /// <summary>Sends the draw, or in the tutorial makes it here, and reads what it gave.</summary>
    IEnumerator GachaReady()
    {
        gachaResult_ = GachaResult.SUCCESSED;
        Draws.Clear();
        var goods = masterData_.mGachaGoods.Get(selectGachaGoodsID_);
        if (isTutorialGachaMode_)
        {
            if (masterData_.mGachaGoods.GetTutorial() is { } tutorial)
                tuto_gacha_id = tutorial.goods_id;
            Draws.TutorialDraw(masterData_.mGachaGoods.Get(tuto_gacha_id)?.gacha_id ?? 0, App.Host.Random);
            yield break;
        }

        var db = DBConnect.Get();
        yield return Root.Get().Connecting(db.RunGacha(selectGachaGoodsID_, SvrUnixTime, selectSubscId, benefit, 1));
        if (db.IsCompleted)
        {
            isHistoryLock = false;
            Draws.ApplyFull(db.m_ResponseJson, selectGachaID_);
        }
        else if (IsSellTimeRefusal(db.m_ResultCode, goods))
        {
            gachaResult_ = GachaResult.FAILED;
            yield return SimpleDialogStep(
                new(masterData_.mUtility.common_confirmation, masterData_.mUtility.impossible_time_scout)
            );
        }
        else
            yield return ConnectErrorDialogStep(db);

        Draws.BuildResultCards();
        if (gachaResult_ == GachaResult.FAILED || goods is null)
            yield break;
        // A refetch brings the server's counts, this draw included; counting it here as well would count it twice.
        if (NeedsGoodsListAgain(goods))
            yield return GetGachaList();
        else
        {
            UpDateGachaEnableGacha();
            userData_.AddGachaInfo(goods.goods_id);
        }
    }

    bool IsSellTimeRefusal(int code, MGachaGoods.One? goods) =>
        code is ResultCode.UpdateRequired or ResultCode.NotMatchSellTimeCondition
        || (
            code == ResultCode.NotMatchRequireGachaGoodsCondition
            && masterData_.mGachaGoods.Get(goods?.require_gacha_goods_id ?? 0) is { is_daily_reset: true }
        );

    bool NeedsGoodsListAgain(MGachaGoods.One goods) =>
        (
            masterData_.mGachaOmake?.GetLastStep(goods.goods_id) is >= 1 and var last
            && userData_.GetGachaOmakeStep(goods.goods_id) < last
        ) || masterData_.mGachaGoods.KeyCheck(goods.goods_id);

    public void UpDateGachaEnableGacha() => userData_.UpdateEnableGachaGoods(selectGachaGoodsID_);

    /// <summary>Ticket draws of <paramref name="cnt"/> draws; tickets are paid per draw.</summary>
    IEnumerator TicketGacha(int cnt)
    {
        gachaResult_ = GachaResult.SUCCESSED;
        Draws.Clear();
        var db = DBConnect.Get();
        yield return Root.Get().Connecting(db.RunGacha(selectGachaGoodsID_, SvrUnixTime, 0, 0, cnt));
        if (db.IsCompleted)
        {
            var reply = db.m_ResponseJson;
            isHistoryLock = false;
            userData_.SetPayment(reply.getInt("pgem"));
            userData_.SetMc(reply.getInt("fgem"));
            userData_.SetFriendPoint(reply.getInt("frpt"));
            userData_.SetMoney(reply.getInt("mny"));
            Draws.SetGachaResult(reply);
            Draws.GachaSubscUse[selectGachaID_] = reply.getInt("bnfcnt");
        }
        else if (db.m_ResultCode == ResultCode.ExpiredItem)
            yield return ConnectErrorDialogStep(
                new ConstText.DialogText(
                    masterData_.mUtility.common_confirmation,
                    masterData_.mUtility.error_expiration_date
                )
            );
        else if (db.m_ResultCode is ResultCode.UpdateRequired or ResultCode.NotMatchSellTimeCondition)
        {
            gachaResult_ = GachaResult.FAILED;
            yield return SimpleDialogStep(
                new(masterData_.mUtility.common_confirmation, masterData_.mUtility.impossible_time_scout)
            );
        }
        else
            yield return ConnectErrorDialogStep(db);
        Draws.BuildResultCards();
    }

    /// <summary>Says so once when this draw has filled a scout-point gauge.</summary>
    IEnumerator CheckCeilScoutPt(int selectedGachaID, int beforeScoutPt)
    {
        int points = userData_.GetInfoCeilpts(selectedGachaID)?.ceilpts ?? 0;
        if (masterData_.mGachaCase.Get(selectedGachaID) is not { m_point: > 0 } gacha)
            yield break;
        if (points >= gacha.m_point && beforeScoutPt < gacha.m_point)
            yield return SimpleDialogStep(
                new(masterData_.mUtility.common_confirmation, masterData_.mUtility.scout_point_max)
            );
    }
}
