/*
 * Takes a draw from the player's confirmation to the result cards. ConfirmDialogStep checks limit
 * and balance, fills the dialog that fits the price and hands it the caller's function for a yes.
 * PlayStep loops over rounds: GachaReady sends the request and fills Draws, the effect and result
 * steps follow, and gachaReplay_ decides on another round. TicketDraw and PointChangeConnect fill
 * Draws in a similar way but leave effect and result to their callers. The methods share
 * selectGachaGoodsID_, selectGachaID_, gachaResult_ and the pair selectSubscId and benefit, so the
 * selection must stand before a request goes out.
 */
using ResultCode = KelvApp.DBConnect.ResultCode;

namespace KelvApp;

public sealed partial class Gacha3
{
    /// <summary>
    /// Node paths relative to a dialog's own root. The dialogs built with two of them take the
    /// refusing button first and the accepting or shop button second, the same order in which
    /// SetButton gets its handlers.
    /// </summary>
    const string CancelButton = "Btn_Cancel/button_038_normal";
    const string OkButton = "Btn_OK/button_036_normal";
    const string ShopButton = "Btn_Shop/button_037_normal";

    /// <summary>The small dialogs of the draws and exchanges, with their backdrop, all hidden when built.</summary>
    sealed class SmallDialogs
    {
        public readonly Node gachaDialogBg;
        public readonly GachaLackJewel gachaLackJewel;
        public readonly GachaLackPaidJewel gachaLackPaidJewel;
        public readonly GachaSpendJewelCheck gachaSpendJewelCheck;
        public readonly GachaSpendPaidJewelCheck gachaSpendPaidJewelCheck;
        public readonly GachaSpendFriendPtCheck gachaSpendFriendPtCheck;
        public readonly GachaSpendTicketCheck gachaSpendTicketCheck;
        public readonly GachaTicketSelect gachaTicketSelect;
        public readonly GachaSpendCountTicketCheck gachaSpendCountTicketCheck;
        public readonly GachaPointExchangeDialog m_GachaPointExchangeDialog;
        public readonly GachaPointSelectCheck gachaPointSelectCheck;

        public SmallDialogs(Node bg, Gacha3 screen)
        {
            gachaDialogBg = bg;
            gachaLackJewel = new(bg.Get("GachaLackJewel"), CancelButton, ShopButton);
            gachaLackPaidJewel = new(bg.Get("GachaLackPaidJewel"), CancelButton, ShopButton);
            gachaSpendJewelCheck = new(bg.Get("GachaSpendJewelCheck"), CancelButton, OkButton);
            gachaSpendPaidJewelCheck = new(bg.Get("GachaSpendPaidJewelCheck"), CancelButton, OkButton);
            gachaSpendFriendPtCheck = new(bg.Get("GachaSpendFriendPtCheck"), CancelButton, OkButton);
            gachaSpendTicketCheck = new(bg.Get("GachaSpendTicketCheck"), CancelButton, OkButton);
            // The ticket list gets the screen itself as well as its node, unlike the other dialogs
            // here.
            gachaTicketSelect = new(bg.Get("GachaTicketSelect_1"), screen);
            gachaSpendCountTicketCheck = new(bg.Get("GachaSpendTicketCheck_Count"));
            m_GachaPointExchangeDialog = new(bg.Get("GachaPointExchange"));
            gachaPointSelectCheck = new(bg.Get("GachaPointSelectCheck"));
            gachaDialogBase[] all =
            [
                gachaLackJewel,
                gachaLackPaidJewel,
                gachaSpendJewelCheck,
                gachaSpendPaidJewelCheck,
                gachaSpendTicketCheck,
                gachaTicketSelect,
                gachaSpendCountTicketCheck,
                gachaPointSelectCheck,
            ];
            foreach (var dialog in all)
                dialog.SetActive(false);
            gachaDialogBg.SetActive(false);
        }
    }

    /// <summary>
    /// Null until the first read of Small. Go through Small rather than this field, or a dialog
    /// wanted in the first frame would not exist yet.
    /// </summary>
    SmallDialogs? smallDialogs;

    /// <summary>
    /// The small dialogs, added under the dialog layer between its backdrop and the history, as they stood in the
    /// template: the frame after the screen opens, or at once where one is wanted before.
    /// </summary>
    SmallDialogs Small => smallDialogs ??= BuildSmallDialogs();

    SmallDialogs BuildSmallDialogs()
    {
        var group = SmallDialogsTemplate().Spawn(Get("DialogCanvas"));
        // Sibling positions count from zero, so 1 makes the group the second child of the canvas,
        // after the backdrop.
        group.SiblingIndex = 1;
        return new(group, this);
    }

    IEnumerator BuildSmallDialogsNextFrame()
    {
        // Leaves one frame for the screen to open before the dialogs are spawned. If something has
        // already asked for Small by then, the read below finds the built set and spawns nothing.
        yield return null;
        _ = Small;
    }

    /// <summary>A pass whose version changed while the screen was open cannot pay; the game starts again.</summary>
    IEnumerator CheckSubscriptionVersion(MGachaGoods.One goods)
    {
        // Ends quietly when one of three things holds: there is no valid BEN pass (a missing pass
        // list counts as none), the goods are not PREMIUM, or the version still equals
        // m_SubscVersion. The error dialog comes up just when a pass holder draws premium goods
        // under another version.
        if (
            userData_.nowSubscriptionList?.CheckSubscription(NowSubscriptionList.CheckSubscriptionType.BEN) != true
            || goods.gacha_type != MGachaGoods.Type.PREMIUM
            || MonthlyPassUtils.GetValidVerisonID() == m_SubscVersion
        )
            yield break;
        yield return PassErrorStep();
    }

    IEnumerator PassErrorStep()
    {
        // The connecting effect is switched off first, so that it does not stay up while the
        // dialog waits for the player.
        Root.Get().SetConnectingEffect(false);
        var texts = masterData_.mUtility;
        yield return ConnectErrorDialogStep(
            new ConstText.DialogText(texts.common_confirmation, texts.error_premiumpass)
        );
    }

    /// <summary>Whether a pass pays for this goods today.</summary>
    bool PassBenefitApplies(MGachaGoods.One goods) =>
        userData_.nowSubscriptionList is { } passes
        && passes.CheckSubscription(NowSubscriptionList.CheckSubscriptionType.BEN)
        && passes.Checkgacha()
        && goods.gacha_type == MGachaGoods.Type.PREMIUM;

    /// <summary>Checks the limit and the balance, then asks the player to confirm; <paramref name="OkFunc"/> runs on yes.</summary>
    IEnumerator ConfirmDialogStep(SimpleFunc OkFunc, bool Friend)
    {
        // The tutorial draw has no price to confirm: the function runs at once, with the menu
        // sound and without a limit check, balance check or dialog.
        if (isTutorialGachaMode_)
        {
            Sound.Get().PlaySe(Sound.Se.MENU);
            OkFunc();
            yield break;
        }
        // Goods that the tables do not know end the step without a dialog, and OkFunc does not
        // run.
        if (masterData_.mGachaGoods.Get(selectGachaGoodsID_) is not { } goods)
            yield break;

        // A buy_limit below 1 means no limit, and goods missing from enableGachaGoods_ count as
        // not bought yet. With a limit of 3, a count of 2 goes on and a count of 3 is refused,
        // with a text that depends on whether the count resets daily.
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

        // Matters for goods paid with paid jewels alone: it skips both the maintenance and the
        // balance check below and makes the price 0.
        bool isPass = PassBenefitApplies(goods);
        // The branches go by means of payment: ticket, friend points, jewels, then paid jewels
        // without a pass. Their order matters, because Friend leads to the friend point check
        // whatever the goods' own price is.
        if (goods.IsTicket && !Friend)
        {
            if (!goods.IsRunnable)
            {
                yield return SimpleDialogStep(ConstText.GachaNotEnoughTicket());
                yield break;
            }
        }
        else if (goods.IsFP || Friend)
        {
            if (!goods.IsRunnable)
            {
                yield return SimpleDialogStep(ConstText.GachaNotEnoughFP());
                yield break;
            }
        }
        else if (!goods.IsRM)
        {
            // Maintenance is tested before the balance, so a player short of jewels is not sent
            // towards the shop while it lasts.
            if (TemporaryData.Get().IsSubGemMaintenance)
            {
                yield return MaintenanceRestrictionDialog();
                yield break;
            }
            if (!goods.IsRunnable)
            {
                // The second amount goes below zero by what is missing: 200 held against a price
                // of 300 gives 200 and -100.
                yield return LackJewelStep(Small.gachaLackJewel, userData_.coin, userData_.coin - goods.PriceMC);
                yield break;
            }
        }
        else if (!isPass)
        {
            if (TemporaryData.Get().IsSubGemMaintenance)
            {
                yield return MaintenanceRestrictionDialog();
                yield break;
            }
            if (!goods.IsRunnable)
            {
                yield return LackJewelStep(
                    Small.gachaLackPaidJewel,
                    userData_.payment,
                    userData_.payment - goods.PriceRM
                );
                yield break;
            }
        }

        // The dialog object is kept and used again, so the flag is written anew before each
        // confirmation.
        Small.gachaSpendPaidJewelCheck.Friend = false;
        NormalDialog dialog;
        var (cancel, ok) = (gachaDialogBase.DialogScene.CANCEL, gachaDialogBase.DialogScene.OK);
        if (goods.IsFP)
        {
            Small.gachaSpendFriendPtCheck.SetMoney(
                userData_.friendPoint,
                userData_.friendPoint - goods.PriceFP,
                isFriend: true
            );
            Small.gachaSpendFriendPtCheck.SetFriendPt(goods.PriceFP, goods.LotCount);
            dialog = Small.gachaSpendFriendPtCheck;
        }
        else if (goods.IsRM)
        {
            // Under a pass nothing is deducted, so the amounts before and after are equal. With
            // 500 held and a price of 300 the dialog gets 500 and 200 at price 300, or 500 and 500
            // at price 0 with a pass.
            int payment = userData_.payment;
            Small.gachaSpendPaidJewelCheck.SetMoney(
                payment,
                isPass ? payment : payment - goods.PriceRM,
                isFriend: false
            );
            Small.gachaSpendPaidJewelCheck.SetText(isPass ? 0 : goods.PriceRM, goods.LotCount);
            dialog = Small.gachaSpendPaidJewelCheck;
        }
        else
        {
            Small.gachaSpendJewelCheck.SetMoney(userData_.coin, userData_.coin - goods.PriceMC, isFriend: false);
            Small.gachaSpendJewelCheck.SetText(goods.PriceMC, goods.LotCount);
            dialog = Small.gachaSpendJewelCheck;
            // The jewel dialog answers yes with a scene of its own; the other two keep OK.
            ok = gachaDialogBase.DialogScene.OK_OK_SE;
        }
        // The buttons just record the answer in dialogScene. OkFunc is not called from here but
        // handed to dialog.Update through ShowDialog. The lambdas read cancel and ok when pressed,
        // so they see the value chosen above.
        dialog.SetButton(() => dialog.dialogScene = cancel, () => dialog.dialogScene = ok);
        void OpenTokusho()
        {
            // An iterator runs through once, so a new one is made for each press. It is stored
            // before the scene changes, so that whoever sees TOKUSHO finds it in place.
            dialog.EnumeratorTokusho = TokushoStep();
            dialog.dialogScene = gachaDialogBase.DialogScene.TOKUSHO;
        }
        if (dialog is GachaSpendJewelCheck jewels)
            jewels.SetTokushoButton(OpenTokusho);
        else if (dialog is GachaSpendPaidJewelCheck paid)
            paid.SetTokushoButton(OpenTokusho);
        yield return ShowDialog(dialog, OkFunc, null);
    }

    /// <summary>Shows one of the screen's dialogs over the blur and waits for its answer.</summary>
    IEnumerator ShowDialog(NormalDialog dialog, SimpleFunc? funcOk, SimpleFunc? funcShop)
    {
        // The blur layer is switched on before the dialog and off after it, so the dialog does not
        // stand without its backdrop. Callers get control back once dialog.Update has ended and
        // both are hidden.
        DialogActive(true);
        dialog.SetActive(true);
        yield return dialog.Update(funcOk, null, funcShop);
        dialog.SetActive(false);
        DialogActive(false);
    }

    /// <summary>Too few jewels: says how many are held and offers the shop.</summary>
    IEnumerator LackJewelStep(NormalDialog dialog, int before, int after)
    {
        // The shop callback just sets this flag. BuyDialog starts after ShowDialog has returned,
        // so the shop does not open on top of a dialog that is still up.
        bool toShop = false;
        dialog.SetMoney(before, after, isFriend: false);
        // The first button answers OK, but no OK function is passed to ShowDialog below, so it
        // merely closes the dialog.
        dialog.SetButton(
            () => dialog.dialogScene = gachaDialogBase.DialogScene.OK,
            () => dialog.dialogScene = gachaDialogBase.DialogScene.SHOP
        );
        yield return ShowDialog(dialog, null, () => toShop = true);
        if (toShop)
            yield return BuyDialog();
    }

    /// <summary>One normal draw after the other, for as long as the player draws again.</summary>
    IEnumerator PlayStep()
    {
        // An index outside the list gives gacha id 0. The points are read before the first draw
        // because CheckCeilScoutPt needs the amount on both sides of a draw to see a gauge being
        // crossed.
        int gachaId = gachaIDs_.ElementAtOrDefault(selectedGachaIDIndex_);
        int pointsBefore = userData_.GetInfoCeilpts(gachaId)?.ceilpts ?? 0;
        do
        {
            m_GachaSvrAssetMgr.ErrorAddressClear();
            // Cleared at the start of the round, so the loop ends unless something in this round
            // asks for another draw.
            gachaReplay_ = false;
            if (masterData_.mGachaGoods.Get(selectGachaGoodsID_) is not { } goods)
                yield break;
            // Repeated in each round, since the pass version can change between one draw and the
            // next.
            yield return CheckSubscriptionVersion(goods);
            (selectSubscId, benefit) = (0, 0);
            // The benefit depends on the goods' can_use_benefit here, not on the PREMIUM type that
            // PassBenefitApplies tests. Both numbers start at 0, which sends the draw without a
            // benefit.
            if (
                userData_.nowSubscriptionList is { } passes
                && passes.CheckSubscription(NowSubscriptionList.CheckSubscriptionType.BEN)
                && passes.Checkgacha()
                && goods.can_use_benefit
            )
            {
                benefit = passes.GetBenefitId(NowSubscriptionList.GachaBenefit, out selectSubscId);
                // GetBenefitId must yield a benefit and the pass it belongs to. Either one below 1
                // cannot be sent as a pass draw and leads to the pass error.
                if (benefit < 1 || selectSubscId < 1)
                    yield return PassErrorStep();
            }
            yield return GachaReady();
            // GachaReady reports FAILED when the goods can no longer be drawn at this time. The
            // screen is then rebuilt, and effect, result and the refresh after the loop are
            // skipped.
            if (gachaResult_ == GachaResult.FAILED)
            {
                RestartScreen();
                yield break;
            }
            UpdateDiaDisp();
            yield return GachaOutEffect();
            if (selectGachaGoodsID_ == DailyScout.NORMALSCOUT)
            {
                // Switched off before the selection is rebuilt, so that this change of index,
                // which the player did not make, is silent; it is switched on again after the
                // result step.
                isIndexChangeSoundFlag = false;
                jumpGachaId = selectGachaID_;
                UpdateGachaIDAndGoods(selectGachaID_);
            }
            else if (!isTutorialGachaMode_)
                UpdateGachaGoodsButtonGachaGoodsIDs();
            yield return CheckCeilScoutPt(gachaId, pointsBefore);
            // The new total becomes the base of the next round, so a gauge already announced is
            // not announced again. Should the points go from 390 to 400 at a gauge of 400, this
            // round tells it; the next one starts from 400 and does not.
            pointsBefore = userData_.GetInfoCeilpts(gachaId)?.ceilpts ?? 0;
            yield return ResultStep();
            isIndexChangeSoundFlag = true;
        } while (gachaReplay_);
        // The gacha selection is rebuilt after the last round, not between rounds, so the goods
        // stay put while the player draws again.
        UpdateGachaIDAndGoods(-1);
        if (masterData_.mGachaGoods.KeyCheck(selectGachaGoodsID_) || masterData_.mGachaCase.StepCacha(selectGachaID_))
            UpdateBannerObject();
    }

    /// <summary>Sends the draw, or in the tutorial makes it here, and reads what it gave.</summary>
    IEnumerator GachaReady()
    {
        // Success is assumed, and just the refusal for the time of sale changes it. Draws is
        // emptied with it, so that cards of the previous round cannot mix with this one.
        gachaResult_ = GachaResult.SUCCESSED;
        Draws.Clear();
        var goods = masterData_.mGachaGoods.Get(selectGachaGoodsID_);
        // The tutorial rolls its prizes locally and leaves before the request, the pass refresh
        // and the counting. Without tutorial goods in the tables, tuto_gacha_id keeps its earlier
        // value; an id that leads nowhere draws from gacha 0.
        if (isTutorialGachaMode_)
        {
            if (masterData_.mGachaGoods.GetTutorial() is { } tutorial)
                tuto_gacha_id = tutorial.goods_id;
            Draws.TutorialDraw(masterData_.mGachaGoods.Get(tuto_gacha_id)?.gacha_id ?? 0, App.Host.Random);
            yield break;
        }

        var db = DBConnect.Get();
        // The last argument is the number of draws, where TicketGacha passes its cnt; a normal
        // draw is one purchase, however many cards it gives.
        yield return db.RunGacha(selectGachaGoodsID_, SvrUnixTime, selectSubscId, benefit, 1);
        if (db.IsCompleted)
        {
            SendAchievement(db.m_ResponseJson, hold: true);
            // A new prize makes the loaded history stale, so CreateHistory must fetch again when
            // the window opens next.
            isHistoryLock = false;
            Draws.ApplyFull(db.m_ResponseJson, selectGachaID_);
            yield return UnknownPrizesStep();
        }
        else if (IsSellTimeRefusal(db.m_ResultCode, goods))
        {
            // FAILED is set before the dialog is shown, and PlayStep reads it afterwards to
            // restart the screen.
            gachaResult_ = GachaResult.FAILED;
            yield return SimpleDialogStep(
                new(masterData_.mUtility.common_confirmation, masterData_.mUtility.impossible_time_scout)
            );
        }
        else if (db.m_ResultCode == ResultCode.SubscErrGacha)
            yield return ConnectErrorDialogStep(
                new ConstText.DialogText(
                    STR_TABLE.LP_ERR_DIALOG_TITLE,
                    STR_TABLE.LP_ERR_DIALOG_TXT_1,
                    STR_TABLE.LP_ERR_DIALOG_TXT_2
                )
            );
        else if (db.m_ResultCode == ResultCode.InvalidSubscriptionVersionBenefit)
            yield return PassErrorStep();
        else
            yield return ConnectErrorDialogStep(db);

        // Fetches the pass list anew after a draw that was sent with a benefit. Both numbers are
        // above 0 just when PlayStep took them from a pass list, which is why the list is not null
        // here. They are cleared so that a later request does not carry them.
        if (selectSubscId > 0 && benefit > 0)
        {
            yield return userData_.nowSubscriptionList!.Connect();
            (selectSubscId, benefit) = (0, 0);
        }
        // Comes after the reply has been read into Draws. After a refused request there is nothing
        // in it to build from.
        Draws.BuildResultCards();
        if (goods is null)
            yield break;
        // Goods with an unfinished bonus step need the server's list: with a last step of 5, a
        // player at step 3 fetches it again. At step 5 that happens just if KeyCheck or StepCacha
        // holds.
        if (NeedsGoodsListAgain(goods))
            yield return GetGachaList();
        // The list fetched again already counts this draw; counting it here as well would count it twice.
        else
        {
            UpDateGachaEnableGacha();
            userData_.AddGachaInfo(goods.goods_id);
        }
    }

    /// <summary>
    /// Two codes always count. A missed requirement counts just when the required goods reset
    /// daily, because it then depends on the day of the draw. Goods that are null look up id 0.
    /// </summary>
    bool IsSellTimeRefusal(int code, MGachaGoods.One? goods) =>
        code is ResultCode.UpdateRequired or ResultCode.NotMatchSellTimeCondition
        || (
            code == ResultCode.NotMatchRequireGachaGoodsCondition
            && masterData_.mGachaGoods.Get(goods?.require_gacha_goods_id ?? 0) is { is_daily_reset: true }
        );

    /// <summary>The server's counts are fetched again when this draw changes more than its own count.</summary>
    bool NeedsGoodsListAgain(MGachaGoods.One goods) =>
        (
            masterData_.mGachaOmake?.GetLastStep(goods.goods_id) is >= 1 and var last
            && userData_.GetGachaOmakeStep(goods.goods_id) < last
        )
        || masterData_.mGachaGoods.KeyCheck(goods.goods_id)
        || masterData_.mGachaCase.StepCacha(goods.gacha_id);

    /// <summary>
    /// Counts for the goods selected at the moment of the call, so it has to run before the
    /// selection moves on.
    /// </summary>
    public void UpDateGachaEnableGacha() => userData_.UpdateEnableGachaGoods(selectGachaGoodsID_);

    /// <summary>Ticket draws of <paramref name="cnt"/> draws; tickets are paid per draw.</summary>
    IEnumerator TicketGacha(int cnt) =>
        TicketDraw(DBConnect.Get().RunGacha(selectGachaGoodsID_, SvrUnixTime, 0, 0, cnt), isTicket: true);

    /// <summary>The select ticket's draw: the one prize that the player chose, for the ticket of <paramref name="goodsa_id"/>.</summary>
    IEnumerator SelectChangeConnect(int gachaDropID, int goodsa_id) =>
        TicketDraw(DBConnect.Get().RunSelectGacha(goodsa_id, gachaDropID, SvrUnixTime), isTicket: false);

    /// <summary>The card of <paramref name="card_id"/> (a prize id) for the gacha's points.</summary>
    IEnumerator PointChangeConnect(int card_id)
    {
        // Unlike the other draws, this one leaves gachaResult_ alone; a refusal shows in the error
        // dialog only.
        Draws.Clear();
        var db = DBConnect.Get();
        // The gacha comes from selectGachaID_, not from a parameter, so the caller must have set
        // it to the gacha whose points are spent.
        yield return db.UseCeilingPoint(selectGachaID_, card_id);
        if (db.IsCompleted)
        {
            SendAchievement(db.m_ResponseJson, hold: true);
            isHistoryLock = false;
            userData_.SetMoney(db.m_ResponseJson.getInt("mny"));
            Draws.SetGachaResult(db.m_ResponseJson);
            yield return UnknownPrizesStep();
        }
        else
            yield return ConnectErrorDialogStep(db);
        Draws.BuildResultCards();
    }

    /// <param name="isTicket">A plain ticket draw, which alone reads the pass uses left and tells of an expired ticket.</param>
    IEnumerator TicketDraw(IEnumerator request, bool isTicket)
    {
        gachaResult_ = GachaResult.SUCCESSED;
        Draws.Clear();
        // The request was made by the caller, so the outcome is read on the understanding that
        // DBConnect.Get() gives the object that carried it.
        var db = DBConnect.Get();
        yield return request;
        if (db.IsCompleted)
        {
            var reply = db.m_ResponseJson;
            SendAchievement(reply, hold: true);
            isHistoryLock = false;
            // The reply holds the new balances themselves, not the differences, so they replace
            // the local ones and no price is deducted here.
            userData_.SetPayment(reply.getInt("pgem"));
            userData_.SetMc(reply.getInt("fgem"));
            userData_.SetFriendPoint(reply.getInt("frpt"));
            userData_.SetMoney(reply.getInt("mny"));
            Draws.SetGachaResult(reply);
            if (isTicket)
                Draws.GachaSubscUse[selectGachaID_] = reply.getInt("bnfcnt");
            yield return UnknownPrizesStep();
        }
        else if (isTicket && db.m_ResultCode == ResultCode.ExpiredItem)
            yield return ConnectErrorDialogStep(
                new ConstText.DialogText(
                    masterData_.mUtility.common_confirmation,
                    masterData_.mUtility.error_expiration_date
                )
            );
        else if (db.m_ResultCode is ResultCode.UpdateRequired or ResultCode.NotMatchSellTimeCondition)
        {
            // SelectTicketStep reads this after the dialog and restarts the screen instead of
            // showing a result.
            gachaResult_ = GachaResult.FAILED;
            yield return SimpleDialogStep(
                new(masterData_.mUtility.common_confirmation, masterData_.mUtility.impossible_time_scout)
            );
        }
        else
            yield return ConnectErrorDialogStep(db);
        Draws.BuildResultCards();
    }

    /// <summary>A draw that was paid for but gave no prize that the tables know leaves for the title, which loads them again.</summary>
    IEnumerator UnknownPrizesStep()
    {
        // One known prize is enough to go on. Call this after the reply has been read into Draws,
        // or a good draw would look empty.
        if (Draws.GetGachaLists.Count > 0)
            yield break;
        // Said, since otherwise the price is gone and the bus plays with nothing in it.
        Util.Warning("The draw gave no prize that the master data knows.");
        yield return ConnectErrorDialogStep(ConstText.GachaUnknownPrizes());
    }

    /// <summary>Says so once when this draw has filled a scout-point gauge.</summary>
    IEnumerator CheckCeilScoutPt(int selectedGachaID, int beforeScoutPt)
    {
        int points = userData_.GetInfoCeilpts(selectedGachaID)?.ceilpts ?? 0;
        if (!masterData_.mGachaCase.CheckPointGage(selectedGachaID))
            yield break;
        // Gauges are set per rarity, from the lowest that can be traded up to the highest among
        // prizes with pick_up or scout_trade. If top lies below lowest, the loop does not run and
        // nothing is said.
        int lowest = masterData_.mGachaCase.Get(selectedGachaID)?.trade_rarity ?? 0;
        int top = TopRarityOf(selectedGachaID, lowest, drop => drop.pick_up > 0 || drop.scout_trade > 0);
        for (int rarity = lowest; rarity <= top; rarity++)
        {
            int gauge = masterData_.mGachaCase.GetPointGage(selectedGachaID, rarity);
            // A gauge counts when this draw crossed it: at 300, going from 290 to 310 does, while
            // going from 300 to 310 does not. A gauge of 0 is no gauge.
            if (gauge > 0 && points >= gauge && beforeScoutPt < gauge)
            {
                yield return SimpleDialogStep(
                    new(masterData_.mUtility.common_confirmation, masterData_.mUtility.scout_point_max)
                );
                // Stops at the first match, so a draw that crosses the gauges of two rarities
                // still brings up one dialog.
                yield break;
            }
        }
    }
}
