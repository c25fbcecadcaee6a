namespace KelvApp;

public sealed partial class CardScene
{
    const string LeftPanel = Base + "/LeftUi";
    const string StatusPlate = Base + "/SafeLeft/Status";

    CardBase cardBase;
    CardBase.LeftUi leftUi => cardBase.leftUi;
    CardBase.TopUi topUi => cardBase.topUi;
    CardBase.BottomUi bottomUi => cardBase.bottomUi;

    /// <summary>The layered art of the trained card, released with the screen.</summary>
    SvrAssetManager? m_CardTopSvrAssetMgr;

    /// <summary>The screen's card picture cache, handed to its board and its practice dialog.</summary>
    readonly CardImg cardImg = new();

    void BindCardPanel()
    {
        m_CardTopSvrAssetMgr = new SvrAssetManager();
        cardBase = new CardBase(this, Get(Base), m_SystemSESvrAssetMgr);
        topUi.skillRoadUi.SetCloseButton(() => Request(MainExec.PANEL_CLOSE_INFO));
        cardBase.InitCardLeft();
        cardBase.SetInfoButton(() => Request(MainExec.CHARA_DETAIL));
        Get(LeftPanel + "/DBG_Bt").SetActive(ConstData.AppMode_DebugOn);
        Get<QRWCommonButton>(LeftPanel + "/DBG_Bt/button_dbg").SetOnClick(() => Request(MainExec.DBG));
        Get(Base + "/tag").SetActive(ConstData.AppMode_DebugOn);
        Get<QRWCommonButton>(Base + "/tag/button_tag")
            .SetOnClick(() =>
            {
                if (effParticles.Length > 0)
                    Request(MainExec.EFFECT_TEST);
            });
        EndSuccessStart();
        Get("FrontCanvas/InputMask").SetActive(false);
        Get("FrontCanvas/BGObj").SetActive(false);
    }

    void SetCardId(int slot, UserData.TRAINING_TYPE trainingType) => cardBase.SetCardId(slot, trainingType);

    /// <summary>The practice's cost and experience go to the top part, which draws its preview from them.</summary>
    void CopyPracticeToTop()
    {
        topUi.setPracticeCost(bottomUi.getPracticeCost());
        topUi.setPracticeExp(bottomUi.getPracticeExp());
        topUi.setStatus(cardMode, CardBase.selectCard);
    }

    /// <summary>The card's values as a run adds to them; nothing is drawn as still to come.</summary>
    void ShowRunningStatus(int melody, int rhythm, int harmony)
    {
        leftUi.SetStatus(melody, rhythm, harmony);
        leftUi.CardThumbnail.ShowAfterStatus(false);
    }
}
