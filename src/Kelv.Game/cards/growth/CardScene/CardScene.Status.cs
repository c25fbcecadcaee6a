namespace KelvApp;

public sealed partial class CardScene
{
    const string LeftPanel = Base + "/LeftUi";
    const string StatusPlate = Base + "/SafeLeft/Status";

    /// <summary>The card slot that the panels draw, one for every training screen.</summary>
    internal static int selectCard;

    LeftUi leftUi;
    TopUi topUi;
    BottomUi bottomUi;

    /// <summary>The layered art of the trained card, released with the screen.</summary>
    SvrAssetManager? m_CardTopSvrAssetMgr;

    /// <summary>The screen's card picture cache, handed to its board and its practice dialog.</summary>
    readonly CardImg cardImg = new();

    void BindCardPanel()
    {
        m_CardTopSvrAssetMgr = new SvrAssetManager();
        leftUi = new LeftUi(Get(LeftPanel), Get(Base + "/SafeLeft"));
        topUi = new TopUi(Get(Base + "/TopUi"), leftUi);
        bottomUi = new BottomUi(this, Get(Base + "/underUi/Base"));
        topUi.skillRoadUi.SetCloseButton(() => Request(MainExec.PANEL_CLOSE_INFO));
        leftUi.SetCardScene(this);
        leftUi.SetInfoButton(() => Request(MainExec.CHARA_DETAIL));
        Get(LeftPanel + "/DBG_Bt").SetActive(ConstData.AppMode_DebugOn);
        Get<QRWCommonButton>(LeftPanel + "/DBG_Bt/button_dbg").SetOnClick(() => Request(MainExec.DBG));
        Get(Base + "/tag").SetActive(ConstData.AppMode_DebugOn);
        Get<QRWCommonButton>(Base + "/tag/button_tag")
            .SetOnClick(() =>
            {
                if (effParticles.Length > 0)
                    Request(MainExec.EFFECT_TEST);
            });
        EffectDrawTf.SetActive(false);
        EndSuccessStart();
        Get("FrontCanvas/InputMask").SetActive(false);
        Get("FrontCanvas/BGObj").SetActive(false);
    }

    /// <summary>
    /// Takes the slot that the panels draw and whether a coin discount applies to its card in this training; in
    /// practice the top part starts its preview from that card.
    /// </summary>
    void SetCardId(int slot, UserData.TRAINING_TYPE trainingType)
    {
        selectCard = slot;
        if (cardMode == CardMode.PRACTICE)
            topUi.practiceUi.SetInitStatus(slot);
        bCoinDownCampaign =
            User.GetHave(slot) is { } card
            && TemporaryData.Get().IsTrainingCoinDownRate(trainingType, card.chara_id, card.card_id);
    }

    /// <summary>Redraws the parts for the mode: the bottom part's status, then the top part and the left panel in full.</summary>
    void SetCardStatus(bool isMotion = false)
    {
        bottomUi.setStatus(cardMode);
        Util.Tr("setStatus_" + cardMode);
        if (isMotion && cardMode is CardMode.PRACTICE or CardMode.BLOOMING)
            LeftChara.InitMotion(cardMode);
        if (cardMode == CardMode.PRACTICE)
            CopyPracticeToTop();
        leftUi.setStatus(cardMode, false);
    }

    /// <summary>The practice's cost and experience go to the top part, which draws its preview from them.</summary>
    void CopyPracticeToTop()
    {
        topUi.setPracticeCost(practice.GetItemCost());
        topUi.setPracticeExp(practice.GetItemExp());
        topUi.setStatus(cardMode, selectCard);
    }

    /// <summary>Hides the values after the chosen training; the next redraw shows those that differ again.</summary>
    void HideAfterStatus() => leftUi.CardThumbnail.SetAftarStatusActive(false);

    /// <summary>The card's values as a run adds to them; nothing is drawn as still to come.</summary>
    void ShowRunningStatus(int melody, int rhythm, int harmony)
    {
        leftUi.SetStatus(melody, rhythm, harmony);
        leftUi.CardThumbnail.ShowAfterStatus(false);
    }

    /// <summary>
    /// The card as it would stand with <paramref name="addExp"/> more experience: its level, gauge and values, with
    /// nothing drawn as still to come. Below zero only the given level is written and the gauge is left alone.
    /// </summary>
    /// <returns>The levels before and after; none without the card.</returns>
    (int Before, int After) setDummyStatus(int beforeLv, int afterLv, int addExp)
    {
        leftUi.SetDummyStatus(cardMode, beforeLv, afterLv, out int before, out int after, addExp);
        return (before, after);
    }
}
