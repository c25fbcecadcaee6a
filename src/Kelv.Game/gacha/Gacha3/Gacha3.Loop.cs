/*
 * Runs the gacha screen while it is open: a loop that waits for requests, and the steps that
 * answer them. GachaSelectStep reads gachaSelectExec_, StepOf turns it into a coroutine, and the
 * loop goes on only when that coroutine has ended, so two steps never overlap. A step that wants
 * to leave the screen sets m_CommonStatus and returns; the loop sees a value above zero and ends.
 * The play and ticket steps first fix selectGachaID_ and selectGachaGoodsID_, then confirm, then
 * draw. In the tutorial the ten-draw button is lifted above a dimmed screen by SetTutorialMode and
 * must be put back by TutorialBeforePlayGacha.
 */
namespace KelvApp;

public sealed partial class Gacha3
{
    /// <summary>
    /// Ticket item ids for which CountTicketStep passes true to the dialog's SetText. Membership
    /// changes nothing else there: whether ten draws are open depends on the tickets held.
    /// </summary>
    static readonly int[] TogetherTickets = [4002, 4003, 4006, 4007];

    /// <summary>
    /// Filled by BindTutorial, which therefore has to run before SetTutorialMode or
    /// TutorialBeforePlayGacha touches them.
    /// </summary>
    Node tutorialFilterCanvas_,
        tutorialFilterRect_,
        tutorialRectMaskRect_;
    /// <summary>
    /// Set only while the ten-draw button is lifted out of its row. TutorialBeforePlayGacha takes
    /// null to mean there is nothing to put back.
    /// </summary>
    Node? tutorialGachaButtonObj_;
    Node? tutorialGachaSeat_;

    /// <summary>A cover over the side area, on only while the gacha's lesson opens.</summary>
    RawImage TutoSafeImage = null!;

    /// <summary>
    /// Both steps open dimmed, but the guided ten-draw of SetTutorialMode is for GACHA_2 alone.
    /// </summary>
    bool IsGachaTutorialStep => userData_.m_TutorialStep is Tutorial.Step.GACHA_2 or Tutorial.Step.PRE_GACHA_2;

    /// <summary>In the gacha's tutorial steps the screen opens dimmed.</summary>
    void BindTutorial()
    {
        tutorialFilterCanvas_ = Get("TutorialCanvas");
        tutorialFilterRect_ = tutorialFilterCanvas_.Get("TutorialFilter");
        tutorialRectMaskRect_ = tutorialFilterCanvas_.Get("RectMask");
        tutorialFilterCanvas_.SetActive(false);
        // The arrow stays hidden until SetTutorialMode has worked out where it points.
        tutorialFilterCanvas_.Get("Arrow").SetActive(false);
        if (IsGachaTutorialStep)
        {
            tutorialFilterRect_.SetActive(true);
            tutorialFilterCanvas_.SetActive(true);
        }
    }

    /// <summary>Serves the player's requests one at a time until the screen is left.</summary>
    IEnumerator GachaSelectStep()
    {
        UpdateIndex();
        yield return Root.Get().FadeIn();
        yield return FadesAnimWait("In");
        // The pattern fails for a null gachaConvs or list as well as for an empty one, so the
        // dialog is skipped in each case.
        if (userData_.gachaConvs is { list.Count: > 0 })
            yield return GachaConvDialog();
        bool isTutorial = false;
        if (userData_.m_TutorialStep == Tutorial.Step.GACHA_2)
        {
            yield return null;
            SetTutorialMode();
            // Set once and not cleared in this loop. From here on ProcCommon is not called, so the
            // common header's back and shop requests are not picked up, and escape offers to quit
            // the app instead.
            isTutorial = true;
        }
        // Turned on only after the opening UpdateIndex, and turned off again on both ways out of
        // the loop.
        isIndexChangeSoundFlag = true;
        SvrUnixTime = Util.SvrDate().GetUnixTime();
        m_SubscVersion = MonthlyPassUtils.GetValidVerisonID();

        while (true)
        {
            if (isTutorial)
            {
                if (Util.IsPressEscape())
                    yield return AppExitDialogStep();
            }
            else if (ProcCommon() && m_CommonStatus < 1)
            {
                if (m_CommonLocalState == Common.LocalState.BACK)
                {
                    m_Common?.InitPushState();
                    gachaSelectExec_ = GachaSelectExec.BACK;
                }
                else if (m_CommonLocalState == Common.LocalState.DIA_SHOP)
                    gachaSelectExec_ = GachaSelectExec.ADD_DIA;
            }

            // Back is handled before StepOf, which has no case for it and would answer with an
            // empty step.
            if (gachaSelectExec_ == GachaSelectExec.BACK)
            {
                isIndexChangeSoundFlag = false;
                m_CommonStatus = Common.Status.NONE;
                yield break;
            }
            // The step runs to its end inside this yield; the loop polls neither escape nor the
            // common header meanwhile.
            if (gachaSelectExec_ != GachaSelectExec.NONE)
                yield return StepOf(gachaSelectExec_);
            // Cleared after the step rather than before it, so a request set while the step ran,
            // such as a second press of a button, is dropped and not queued.
            gachaSelectExec_ = GachaSelectExec.NONE;
            UpdateIndex();
            // Checked after the step, so a jump that the step asked for ends the loop in the same
            // pass, without another frame of input.
            if (m_CommonStatus > 0)
            {
                isIndexChangeSoundFlag = false;
                yield break;
            }
            yield return null;
        }
    }

    IEnumerator StepOf(GachaSelectExec request)
    {
        // StepOf is a plain method and not an iterator, so the sound plays at the call, before the
        // returned step starts. Requests missing from this list get no sound here.
        if (
            request
            is GachaSelectExec.HISTORY
                or GachaSelectExec.DETAIL
                or GachaSelectExec.BONUS_LIST
                or GachaSelectExec.RATIO
                or GachaSelectExec.SHIKINKESSAI
                or GachaSelectExec.PLAY_TICKET
                or GachaSelectExec.PLAY
                or GachaSelectExec.BIRTHDAY_POINT
                or GachaSelectExec.POINT
        )
            Sound.Get().PlaySe(Sound.Se.CHOICE);
        return request switch
        {
            GachaSelectExec.ADD_DIA => AddDiaStep(),
            GachaSelectExec.HISTORY => GachaHistoryStep(),
            GachaSelectExec.DETAIL => DetailStep(),
            GachaSelectExec.BONUS_LIST => BonusListStep(),
            GachaSelectExec.RATIO => RatioStep(),
            GachaSelectExec.SHIKINKESSAI => SelectLawStep(""),
            GachaSelectExec.TOKUTEISHOUTORIHIKI => SimpleDialogStep(ConstText.TODO()),
            GachaSelectExec.PLAY_TICKET => TicketRequestStep(),
            GachaSelectExec.PLAY => PlayRequestStep(),
            GachaSelectExec.BIRTHDAY_POINT => BirthdayPointStep(),
            GachaSelectExec.MOVIE => GachaMovieStep(),
            GachaSelectExec.POINT => PointExchangeStep(),
            GachaSelectExec.RIGHT_BG_IMAGE => Do(() => SetBackScroll(BuckScroll.RIGHT_START)),
            GachaSelectExec.LEFT_BG_IMAGE => Do(() => SetBackScroll(BuckScroll.LEFT_START)),
            _ => Do(() => { }),
        };
    }

    /// <summary>
    /// Wraps a plain action as a step. The action runs when the coroutine is first advanced, not
    /// when Do is called.
    /// </summary>
    static IEnumerator Do(Action action)
    {
        action();
        yield break;
    }

    IEnumerator AddDiaStep()
    {
        Pause_DailyFreeAnim();
        yield return BuyDialog();
        UpdateGachaIDAndGoods(-1);
    }

    /// <summary>Leaves the screen for a new gacha screen, which fetches everything afresh.</summary>
    void RestartScreen()
    {
        // Only records the wish to leave. GachaSelectStep acts on it once the current step has
        // returned, so a caller should end its step soon after this.
        m_CommonStatus = Common.Status.JUMP_GACHA;
        m_Common?.SetCommonActive(true);
    }

    /// <summary>Refreshes the buttons and puts the dialog layer away.</summary>
    void CloseDialogLayer()
    {
        UpdateGachaGoodsButtonGachaGoodsIDs();
        DialogActive(false);
        Small.gachaTicketSelect.SetActive(false);
        backGroundObj.SetActive(false);
    }

    IEnumerator PlayRequestStep()
    {
        selectGachaID_ = gachaIDs_.ElementAtOrDefault(selectedGachaIDIndex_);
        // selectedGahcaGoodsIDIndex_ must be a valid index here, while an index past the end of
        // gachaIDs_ merely gives gacha id 0.
        selectGachaGoodsID_ = gachaGoodsButtonGachaGoodsIDs_[selectedGahcaGoodsIDIndex_];
        if (masterData_.mGachaGoods.Get(selectGachaGoodsID_) is not { } goods)
            yield break;
        yield return CheckSubscriptionVersion(goods);
        // Puts the lifted ten-draw button back in its row before the dialog opens; does nothing
        // outside the tutorial.
        TutorialBeforePlayGacha();
        backGroundObj.SetActive(true);
        // NORMALSCOUT goods go to the dialog as a non-friend draw even when IsFP is set.
        bool isFriend = goods.IsFP && goods.goods_id != DailyScout.NORMALSCOUT;
        bool confirmed = false;
        m_Common?.SetCommonActive(false);
        yield return ConfirmDialogStep(() => confirmed = true, isFriend);
        m_Common?.SetCommonActive(true);
        // Checked a second time because the dialog can stay open for any length of time before the
        // draw.
        yield return CheckSubscriptionVersion(goods);
        if (confirmed)
        {
            m_Common?.SetCommonActive(false);
            yield return PlayStep();
        }
        backGroundObj.SetActive(false);
        // Runs after a cancelled dialog too, but takes effect only once the tutorial has reached
        // SET_DEFAULT_DECK.
        CheckTutorialQuitGacha();
    }

    /// <summary>Picks one of the gacha's tickets that the player holds, then draws once or ten times with it.</summary>
    IEnumerator TicketRequestStep()
    {
        selectGachaID_ = gachaIDs_.ElementAtOrDefault(selectedGachaIDIndex_);
        selectGachaGoodsID_ = gachaGoodsButtonGachaGoodsIDs_[selectedGahcaGoodsIDIndex_];
        // Must be read before the draw: the ticket reply overwrites the stored ceiling points, and
        // CheckCeilScoutPt needs the old value. A gacha without a record counts as 0.
        int pointsBefore = userData_.GetInfoCeilpts(selectGachaID_)?.ceilpts ?? 0;
        var onSale = masterData_.mGachaGoods.GetList(selectGachaID_).Where(goods => goods.IsValid).ToList();
        Small.gachaTicketSelect.Init();
        Small.gachaTicketSelect.TicketListInit();
        // Lists a ticket as soon as one is held; the number held and the cost of a draw are both
        // passed on with it.
        foreach (var goods in onSale.Where(goods => goods.IsTicket))
            if (userData_.HaveItemNum(goods.TicketItemID) is > 0 and var held)
                Small.gachaTicketSelect.AddTicketList(goods.TicketItemID, held, goods.TicketItemQty, goods.goods_id);

        var texts = masterData_.mUtility;
        if (!Small.gachaTicketSelect.CheckTiket())
        {
            // Nothing on sale means the gacha closed while the screen was open, so the screen is
            // restarted. With goods still on sale the player only lacks tickets and stays here.
            if (onSale.Count == 0)
            {
                yield return SimpleDialogStep(new(texts.common_confirmation, texts.impossible_time_scout));
                RestartScreen();
            }
            else
                yield return SimpleDialogStep(new("チケット未所持", "チケットを所持していません。"));
            yield break;
        }

        DialogActive(true);
        backGroundObj.SetActive(true);
        Small.gachaTicketSelect.SetActive(true);
        Small.gachaTicketSelect.CreateScroll();
        yield return Small.gachaTicketSelect.Update(null, null, null);
        // Null when the list was closed without a choice.
        if (Small.gachaTicketSelect.SelectTicket is not { } ticket)
        {
            CloseDialogLayer();
            yield break;
        }
        // Select tickets go wholly to SelectTicketStep. The dialog layer is still open at that
        // point, and this method does not close it.
        if (masterData_.mGachaGoods.Get(ticket.goods_id) is { select_gacha: > 0 })
        {
            yield return SelectTicketStep(ticket);
            yield break;
        }
        Small.gachaTicketSelect.SetActive(false);
        // The chosen ticket's goods replace those of the selected button, since one gacha can sell
        // several kinds of ticket.
        selectGachaGoodsID_ = ticket.goods_id;

        bool confirmed = false;
        int count = 1;
        // The server's version decides which dialog is shown. The older one leaves count at 1; the
        // newer one leaves the chosen number in ScoutCnt.
        if (ConstData.ServerVersion < TicketCountVersion)
            yield return SpendTicketStep(ticket, () => confirmed = true);
        else
        {
            yield return CountTicketStep(ticket, () => confirmed = true);
            count = Small.gachaSpendCountTicketCheck.ScoutCnt;
        }
        if (!confirmed)
        {
            CloseDialogLayer();
            yield break;
        }

        m_GachaSvrAssetMgr.ErrorAddressClear();
        yield return TicketGacha(count);
        if (gachaResult_ == GachaResult.FAILED)
        {
            RestartScreen();
            yield break;
        }
        yield return GachaOutEffect(isEffectOnly: true);
        yield return CheckCeilScoutPt(selectGachaID_, pointsBefore);
        yield return ResultPointStep();
        CloseDialogLayer();
    }

    /// <summary>The older confirmation: one draw with the ticket.</summary>
    IEnumerator SpendTicketStep(GachaTicketSelect.TicketItemList ticket, SimpleFunc OkFunc)
    {
        var dialog = Small.gachaSpendTicketCheck;
        var goods = masterData_.mGachaGoods.Get(ticket.goods_id);
        // Passes the tickets held before and after: with 5 held and a cost of 1, the dialog gets 5
        // and 4.
        dialog.SetMoney(ticket.num, ticket.num - ticket.use, isFriend: false);
        dialog.SetText(masterData_.mItem.Get(ticket.id)?.name ?? "", ticket.use, goods?.LotCount ?? 1);
        LoadAddressableItemIcon(m_GachaSvrAssetMgr, dialog.icon, ticket.id, new ReserveKey($"{ticket.id}"));
        // The buttons only record the outcome in dialogScene; OkFunc is handed to Update, which
        // drives the dialog.
        dialog.SetButton(
            () => dialog.dialogScene = gachaDialogBase.DialogScene.CANCEL,
            () => dialog.dialogScene = gachaDialogBase.DialogScene.OK
        );
        dialog.SetActive(true);
        yield return dialog.Update(OkFunc, null, null);
        dialog.SetActive(false);
    }

    /// <summary>One draw or ten with the ticket; ten need ten times the tickets of one.</summary>
    IEnumerator CountTicketStep(GachaTicketSelect.TicketItemList ticket, SimpleFunc OkFunc)
    {
        var dialog = Small.gachaSpendCountTicketCheck;
        int held = userData_.HaveItemNum(ticket.id);
        dialog.Init();
        dialog.SetItemNum(held);
        dialog.SetText(TogetherTickets.Contains(ticket.id));
        LoadAddressableItemIcon(m_GachaSvrAssetMgr, dialog.icon, ticket.id, new ReserveKey($"{ticket.id}"));
        // The server takes ten times the tickets of one draw and refuses ten it cannot pay, which would end at the title.
        dialog.isOkButton = held >= ticket.use * LOT_COUNT_10;
        // With a cost of 3 tickets a draw, ten draws need 30: holding 29 leaves the button off,
        // holding 30 turns it on.
        dialog.SetOkActive(dialog.isOkButton);
        dialog.SetActive(true);
        yield return dialog.In();
        var texts = masterData_.mUtility;
        // Polls the dialog once a frame. ButtonRes 1 cancels, 2 confirms, and 3 shows the notice
        // of too few tickets and keeps the dialog open.
        while (true)
        {
            if (Util.IsPressEscape())
            {
                Sound.Get().PlaySe(Sound.Se.CANCEL);
                break;
            }
            if (dialog.ButtonRes == 2)
            {
                Sound.Get().PlaySe(Sound.Se.CHOICE);
                OkFunc();
                break;
            }
            if (dialog.ButtonRes == 3)
            {
                Sound.Get().PlaySe(Sound.Se.CHOICE);
                yield return NormalDialogStep(
                    texts.ticket_together_insufficient,
                    texts.ticket_together_insufficient_info
                );
                // The loop reads ButtonRes again at once after continue, with no frame between, so
                // a 3 left standing would bring the notice straight back.
                dialog.Init();
                continue;
            }
            if (dialog.ButtonRes == 1)
            {
                Sound.Get().PlaySe(Sound.Se.CANCEL);
                break;
            }
            yield return null;
        }
        // Cancel, escape and confirm all break out to here, so the dialog is closed the same way
        // whatever the answer.
        yield return dialog.Out();
        dialog.SetActive(false);
    }

    /// <summary>The exchange where the birthday scout's medals are spent.</summary>
    IEnumerator BirthdayPointStep()
    {
        selectGachaID_ = gachaIDs_.ElementAtOrDefault(selectedGachaIDIndex_);
        int medal = masterData_.mGachaCase.Get(selectGachaID_)?.bd_item_id ?? 0;
        // A gacha without a birthday medal, or a medal without a trade group, ends the step
        // silently.
        if (masterData_.mTradeGroup.GetItemGroup(medal) is not { } group)
            yield break;
        if (!userData_.m_IsLoadTradeItem)
            yield return CheckTradeShop();
        var shop = CreateSubScene<TradeShop>();
        // Called before Drive so that the shop opens at the medal's group.
        shop.Shortcut(group.group_id);
        yield return shop.Drive();
        // A shop left for a destination stays open under it until this screen is released.
        m_CommonStatus = shop.m_CommonStatus;
        if (m_CommonStatus == 0)
            ReleaseSubScene(shop);
        UpdateGachaGoodsButtonGachaGoodsIDs();
    }

    IEnumerator DetailStep()
    {
        selectGachaID_ = gachaIDs_.ElementAtOrDefault(selectedGachaIDIndex_);
        selectGachaGoodsID_ = gachaGoodsButtonGachaGoodsIDs_[selectedGahcaGoodsIDIndex_];
        // The page shown comes from the row GetOne returns for the gacha, not from the selected
        // goods.
        if (masterData_.mGachaGoods.GetOne(selectGachaID_) is not { } first)
            yield break;
        SelectNoticeDialogType = NoticeWindow.Notice_Detail.DummyType.none;
        yield return NoticeDialogStep(first.InfoURL);
    }

    IEnumerator BonusListStep()
    {
        int gachaId = gachaIDs_.ElementAtOrDefault(selectedGachaIDIndex_);
        if (masterData_.mGachaOmake?.GetByGachaCase(gachaId) is not { Count: > 0 })
            yield break;
        var dialog = CreateSubScene<GachaBonusListDialog>();
        int rows = dialog.SetGachaCase(gachaId);
        if (rows > 0)
            yield return dialog.Drive();
        ReleaseSubScene(dialog);
        // The table has bonuses for this gacha but the dialog got no row from them, so the player
        // is told and the screen restarts.
        if (rows > 0)
            yield break;
        var texts = masterData_.mUtility;
        yield return SimpleDialogStep(new(texts.common_confirmation, texts.CONNECT_ERROR_DATE_UPDATE));
        RestartScreen();
    }

    IEnumerator RatioStep()
    {
        int gachaId = gachaIDs_.ElementAtOrDefault(selectedGachaIDIndex_);
        if (masterData_.mGachaCase.Get(gachaId) is not { } gacha)
            yield break;
        // webpage_send_gacha_id is only a switch: for gacha 12, a value above 0 adds ?gacha_id=12,
        // and 0 adds nothing.
        string address =
            $"{ConstData.webServer}php/{gacha.rate_webpage}"
            + (gacha.webpage_send_gacha_id > 0 ? $"?gacha_id={gacha.id}" : "");
        blurCamera_.Enabled = true;
        yield return SimpleWebgDialogStep(STR_TABLE.GACHA_OFFER_RATIO, address, playSe: true, pre_pro: false);
        blurCamera_.Enabled = false;
    }

    /// <summary>Leads the player to the ten-draw: the rest is dimmed, and the header and footer rest.</summary>
    void SetTutorialMode()
    {
        // Comes before the check, so a call in any other tutorial step leaves the canvas hidden.
        tutorialFilterCanvas_.SetActive(false);
        if (userData_.m_TutorialStep != Tutorial.Step.GACHA_2)
            return;
        IsEnableBackButton = false;
        Util.Tr("Gacha3 チュートリアルガチャモード ON");
        tutorialFilterRect_.SetActive(true);
        tutorialFilterCanvas_.SetActive(true);
        UpdateGachaGoodsButtonGachaGoodsIDs();
        var button = tutorialGachaButtonObj_ = Get($"{Areas}/Gacha/GachaTop/BtnArea/Btn_Gacha_2");
        // An empty seat keeps the row's other buttons where they stand while the ten-draw is lifted out of it.
        tutorialGachaSeat_ = Kit.Area("Btn_Gacha_2_Seat", button.Size.X, button.Size.Y);
        tutorialGachaSeat_.SetParent(button.Parent);
        tutorialGachaSeat_.SiblingIndex = button.SiblingIndex;
        // Has to follow the seat's set-up, which copies the button's parent and place in the row;
        // both change with this move. keepWorld leaves the button where it was on the screen.
        button.SetParent(tutorialRectMaskRect_, keepWorld: true);
        var arrow = tutorialFilterCanvas_.Get("Arrow");
        arrow.SetActive(true);
        TutoSafeImage.Enabled = false;
        var face = button.Get("Btn_Gacha/button_050_normal");
        // Aims at the centre of the button's face, then shifts by 50 on both axes.
        arrow.Position = face.ToWorld(new(face.Rect.Center, 0));
        arrow.AnchoredPosition += new Vector2(50, 50);
    }

    void TutorialBeforePlayGacha()
    {
        if (userData_.m_TutorialStep != Tutorial.Step.GACHA_2 || tutorialGachaButtonObj_ is not { } button)
            return;
        Util.Tr("Gacha3 チュートリアルガチャボタン押された");
        tutorialFilterCanvas_.Get("Arrow").SetActive(false);
        tutorialFilterRect_.SetActive(false);
        button.SetParent(btnArea, keepWorld: true);
        // The seat's place is read before the seat is destroyed. The button takes that place, so
        // the row's order is the same as before the lift.
        button.SiblingIndex = tutorialGachaSeat_?.SiblingIndex ?? button.SiblingIndex;
        tutorialGachaSeat_?.DestroyNow();
        tutorialGachaSeat_ = null;
        // With this cleared, a second call returns at the check above.
        tutorialGachaButtonObj_ = null;
    }

    void CheckTutorialQuitGacha()
    {
        if (userData_.m_TutorialStep != Tutorial.Step.SET_DEFAULT_DECK)
            return;
        Util.Tr("Gacha3 チュートリアルガチャ脱出条件成立");
        m_CommonStatus = Common.Status.JUMP_QUEST;
    }

    IEnumerator TutorialConfirmStep()
    {
        // Only TutorialDraw gives the result cards real prize ids; BuildResultCards sets them to
        // 0. The cards must therefore come from the tutorial's draw.
        var prizes = Draws.resultCards_.Select(card => card.prize_id).ToList();
        var db = DBConnect.Get();
        // The request carries the step that comes next, as CheckTutorialNext gives it, while the
        // local step moves only when the request has ended.
        yield return Root.Get()
            .Connecting(
                db.TutorialRunGacha(tuto_gacha_id, prizes, (int)userData_.CheckTutorialNext(), Tutorial.CHANNEL_MAIN)
            );
        userData_.TutorialNext();
        if (db.IsCompleted)
            Draws.ApplyTutorialReply(db.m_ResponseJson);
        else
            yield return ConnectErrorDialogStep(db);
    }
}
