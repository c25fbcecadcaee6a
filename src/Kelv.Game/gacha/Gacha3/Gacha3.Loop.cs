namespace KelvApp;

public sealed partial class Gacha3
{
    /// <summary>Serves the player's requests one at a time until the screen is left.</summary>
    IEnumerator GachaSelectStep()
    {
        SvrUnixTime = Util.SvrDate().GetUnixTime();
        yield return Root.Get().FadeIn();
        if (isTutorialGachaMode_)
            SetTutorialMode();
        yield return FadesAnimWait("In");

        while (true)
        {
            if (isTutorialGachaMode_)
            {
                if (Util.IsPressEscape())
                    yield return AppExitDialogStep();
            }
            else if (ProcCommon())
            {
                if (m_CommonStatus == Common.Status.NONE && m_CommonLocalState == Common.LocalState.DIA_SHOP)
                    gachaSelectExec_ = GachaSelectExec.ADD_DIA;
                else if (m_CommonStatus == Common.Status.NONE && m_CommonLocalState == Common.LocalState.BACK)
                    gachaSelectExec_ = GachaSelectExec.BACK;
                else
                    yield break;
            }

            var request = gachaSelectExec_;
            if (request == GachaSelectExec.BACK)
            {
                m_CommonStatus = Common.Status.NONE;
                yield break;
            }
            if (request != GachaSelectExec.NONE)
                yield return StepOf(request);
            gachaSelectExec_ = GachaSelectExec.NONE;
            CheckTutorialQuitGacha();
            if (m_CommonStatus > 0)
                yield break;
            yield return null;
        }
    }

    IEnumerator StepOf(GachaSelectExec request) =>
        request switch
        {
            GachaSelectExec.PLAY => PlayRequestStep(),
            GachaSelectExec.PLAY_TICKET => TicketRequestStep(),
            GachaSelectExec.ADD_DIA => BuyDialog(),
            GachaSelectExec.HISTORY => HistoryStep(),
            GachaSelectExec.RATIO => RatioStep(),
            GachaSelectExec.BONUS_LIST => BonusListStep(),
            _ => Nothing(),
        };

    static IEnumerator Nothing()
    {
        yield break;
    }

    IEnumerator PlayRequestStep()
    {
        TutorialBeforePlayGacha();
        var goods = masterData_.mGachaGoods.Get(selectGachaGoodsID_);
        bool isFriend = goods is { IsFP: true } && goods.goods_id != DailyScout.NORMALSCOUT;
        bool confirmed = false;
        m_Common?.SetCommonActive(false);
        yield return ConfirmDialogStep(() => confirmed = true, isFriend);
        m_Common?.SetCommonActive(true);
        if (!confirmed)
            yield break;
        m_Common?.SetCommonActive(false);
        yield return PlayStep();
        m_Common?.SetCommonActive(true);
    }

    IEnumerator TicketRequestStep()
    {
        bool confirmed = false;
        yield return ConfirmDialogStep(() => confirmed = true, Friend: false);
        if (!confirmed)
            yield break;
        yield return TicketGacha(1);
        if (gachaResult_ == GachaResult.FAILED)
        {
            m_CommonStatus = Common.Status.JUMP_GACHA;
            yield break;
        }
        m_Common?.SetUpdate();
        yield return GachaOutEffect();
        UpdateGachaGoodsButtonGachaGoodsIDs();
        yield return ResultStep();
    }

    IEnumerator BonusListStep()
    {
        int rows = 0;
        yield return DriveSubScene<GachaBonusListDialog>(prepare: dialog => rows = dialog.SetGachaCase(selectGachaID_));
        if (rows == 0)
            yield return SimpleDialogStep(
                new(masterData_.mUtility.common_confirmation, "このスカウトにおまけはありません。")
            );
    }

    IEnumerator RatioStep()
    {
        if (masterData_.mGachaCase.Get(selectGachaID_) is not { } gacha)
            yield break;
        string address = $"{ConstData.apiServer}{gacha.rate_webpage}?gacha_id={gacha.id}";
        yield return WebPage.Show(this, STR_TABLE.GACHA_OFFER_RATIO, address, blurs: true);
    }

    /// <summary>Leads the player to the tutorial's goods: the rest is dimmed, and the header and footer rest.</summary>
    void SetTutorialMode()
    {
        IsEnableBackButton = false;
        Util.Tr("Gacha3 チュートリアルガチャモード ON");
        Get($"{Areas}/TutorialFilter").SetActive(true);
        UpdateGachaGoodsButtonGachaGoodsIDs();
        btnArea.Get("TutorialArrow").SetActive(true);
    }

    void TutorialBeforePlayGacha()
    {
        if (!isTutorialGachaMode_)
            return;
        Util.Tr("Gacha3 チュートリアルガチャボタン押された");
        btnArea.Get("TutorialArrow").SetActive(false);
        Get($"{Areas}/TutorialFilter").SetActive(false);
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
        var prizes = Draws.resultCards_.Select(card => card.prize_id).Where(id => id > 0).ToList();
        yield return FetchConnecting(
            DBConnect
                .Get()
                .TutorialRunGacha(tuto_gacha_id, prizes, (int)Tutorial.Step.SET_DEFAULT_DECK, Tutorial.CHANNEL_MAIN),
            Draws.ApplyTutorialReply
        );
        userData_.m_TutorialStep = Tutorial.Step.SET_DEFAULT_DECK;
    }
}
