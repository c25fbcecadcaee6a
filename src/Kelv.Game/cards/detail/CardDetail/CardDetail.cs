/*
 * Runs the card detail screen from the caller's choice of card to its closing. A caller first uses
 * a Set method to store the mode and its card, slot or support user; Drive turns that into a card
 * ID, looks up the card and character rows, and enters MainStep. MainStep polls m_MainExec once
 * per pass and hands the request to Carry, which runs it to its end before the next is read. A
 * jump leaves its target in JumpData and closes the loop through a callback.
 */
namespace KelvApp;

/// <summary>
/// One character card in full: its art, values and skills, with the thumbnail choice, the skill item it wears and
/// the jumps to its training. It is a child screen; a non-zero <see cref="SubScene.m_CommonStatus"/> is a jump.
/// </summary>
public sealed partial class CardDetail : OverlayScreen
{
    public enum DrawStatusType
    {
        STATUS,
        SKILL,
    }

    /// <summary>
    /// Tells Drive where the card comes from: a slot or a support user has to be resolved to a card
    /// ID, while the other modes already hold one.
    /// </summary>
    public enum DetailMode
    {
        CARD_SLOT,
        CARD_ID,
        SUPPORT,
        GACHA,
        TUTORIAL,
    }

    /// <summary>
    /// One pending request for the main loop. NONE means idle, and RETURN is handled by the loop
    /// itself rather than by Carry.
    /// </summary>
    public enum MainExec
    {
        NONE,
        RETURN,
        ZOOM,
        TAB_STATUS,
        TAB_SKILL,
        IMAGE_BEFORE,
        IMAGE_AFTER,
        ERROR_IMAGE_AFTER,
        EQUIP_SKILL_CHANGE,
        EQUIP_SKILL_SEALED,
        JUMP_PRACTICE,
        JUMP_SKILLROAD,
        JUMP_BLOOMING,
    }

    const float JumpFadeSeconds = 0.33f;

    public DrawStatusType m_StatusType;
    public DetailMode m_DetailMode;
    public bool m_BattleDetail;
    /// <summary>
    /// Gates the three growth jumps in Carry; when false, a jump request is dropped without a sound
    /// or a dialog.
    /// </summary>
    public bool m_IsAllowGrowJump;
    public bool m_IsBattlePrepare;
    public int m_SelectCardSlot;
    /// <summary>
    /// Given by the caller in the CARD_ID, GACHA and TUTORIAL modes, but overwritten by Drive for a
    /// slot or a support user.
    /// </summary>
    public int m_SelectCardID;
    public int m_BloomingNum;
    /// <summary>
    /// Filled by Drive only once the ID is found in the master data, so read it from MainStep
    /// onwards, not from the setters.
    /// </summary>
    public MCard.One m_CardMaster;
    public MChara.One m_CharaMaster;
    public int m_LiveSkillLv;
    public int m_PassiveSkillLv;
    public int m_ConcertSkillLv;
    public SupportUser? m_SupportUser;
    /// <summary>
    /// True shows the art after the change. Drive sets it anew on each run, so a value set
    /// beforehand is lost.
    /// </summary>
    public bool m_CardImageChange;
    public int m_EventId;
    Sprite? m_DefaultSprite;
    MainExec m_MainExec;
    SpineControl? m_SpineChara;
    int m_LoadSpineID;

    static UserData m_UserData => UserData.Get();
    static MasterData m_MasterData => MasterData.Get();
    static SvrAssetManager m_CardSvrAssetMgr => Root.Get().m_CardSvrAssetMgr;

    public void SetCardSlot(int cardSlot, bool isAllowGrowJump, DrawStatusType statusType) =>
        (m_DetailMode, m_SelectCardSlot, m_IsAllowGrowJump, m_StatusType) = (
            DetailMode.CARD_SLOT,
            cardSlot,
            isAllowGrowJump,
            statusType
        );

    public void SetCardID(int cardId) => (m_DetailMode, m_SelectCardID) = (DetailMode.CARD_ID, cardId);

    public void SetGachaCardId(int cardId) => (m_DetailMode, m_SelectCardID) = (DetailMode.GACHA, cardId);

    public void SetTutoGachaCardId(int cardId, int bloomingNum) =>
        (m_DetailMode, m_SelectCardID, m_BloomingNum) = (DetailMode.TUTORIAL, cardId, bloomingNum);

    public void SetSupport(SupportUser supportUser) =>
        (m_DetailMode, m_SupportUser) = (DetailMode.SUPPORT, supportUser);

    public void SetBattleDetail(bool isBattleDetail) => m_BattleDetail = isBattleDetail;

    public void SetBattlePrepare(bool isBattlePrepare) => m_IsBattlePrepare = isBattlePrepare;

    public void SetEventId(int eventId) => m_EventId = eventId;

    public override void SetActiveThisScene(bool active)
    {
        m_UICamera.Node.SetActive(active);
        m_FigureCamera.Node.SetActive(active);
        m_FigureLayer.SetActive(active);
        Get("UICanvas").SetActive(active);
    }

    /// <summary>
    /// ReleaseSpine also runs when MainStep ends, so it has to bear a second call, and a call when
    /// Drive stopped before any figure was loaded.
    /// </summary>
    public override void Release()
    {
        base.Release();
        ReleaseSpine();
        ReleaseEquipSkillScroll();
    }

    protected override void OnOverlayCreate()
    {
        m_BlurCamera?.Node.SetActive(false);
        BindParts();
        m_FigureCamera.Viewport = Util.ScreenViewPort();
        var texts = m_MasterData.mUtility;
        m_PracticeButton.SetLabel(texts.PRACTICE_TXT_NAME);
        m_SkillRoadButton.SetLabel(texts.skillroad_text);
        m_BloomingButton.SetLabel(texts.bloom_text);
        m_DesignMark.SetActive(false);
        m_EquipWindow.SetActive(false);
        // Both zoom canvases stay hidden until ZoomStep shows them, and it hides them again when
        // the zoom closes.
        m_ZoomBgCanvas.SetActive(false);
        m_ZoomUiCanvas.SetActive(false);
        m_FrontBGBlur.Enabled = false;
    }

    /// <summary>
    /// Resolves the card, then runs the screen. A missing slot, card or character is logged and
    /// ends the coroutine before the window fades in.
    /// </summary>
    public override IEnumerator Drive()
    {
        if (m_BattleDetail)
        {
            m_FigureCamera.Node.SetActive(false);
            m_StatusTab.Node.SetActive(false);
            m_SkillTab.Node.SetActive(false);
        }
        switch (m_DetailMode)
        {
            // An image number of 2 or more means the changed art. Without a support user this case
            // does not match, and the default below keeps the current card ID with the first art.
            case DetailMode.SUPPORT when m_SupportUser is { } support:
                (m_SelectCardID, m_CardImageChange) = (support.m_CardID, support.m_ImageNo > 1);
                break;
            case DetailMode.CARD_SLOT:
                if (m_UserData.GetHave(m_SelectCardSlot) is not { } card)
                {
                    Util.Err("NOT EXIST CARD SLOT : " + m_SelectCardSlot);
                    yield break;
                }
                (m_SelectCardID, m_CardImageChange) = (card.card_id, card.imageChange);
                break;
            default:
                m_CardImageChange = false;
                break;
        }
        if (m_MasterData.mCard.Get(m_SelectCardID) is not { } row)
        {
            Util.Err("NOT EXIST CARD ID : " + m_SelectCardID);
            yield break;
        }
        m_CardMaster = row;
        if (m_MasterData.mChara.Get(row.chara_id) is not { } chara)
        {
            Util.Err("NOT EXIST CHARA ID : " + row.chara_id);
            yield break;
        }
        m_CharaMaster = chara;
        m_DefaultSprite = Util.LoadDefaultSprite();
        m_UserData.LoadSkillSort();
        yield return MainStep();
    }

    IEnumerator MainStep()
    {
        // A battle detail opens on the skills whatever tab the caller asked for, as Drive has
        // hidden both tab buttons; it also loads no SD figure.
        if (m_BattleDetail)
            m_StatusType = DrawStatusType.SKILL;
        InitStatus();
        PlaySe(Sound.Se.MENU);
        m_BlurCamera?.Node.SetActive(true);
        yield return SetAnimFadeIn(m_Window);
        if (!m_BattleDetail)
            LoadSDChara();
        yield return Wait.While(m_Reserve.Any);
        m_BackButton.SetOnClick(null);
        // Clears anything requested during the fade-in and loading, so that the loop starts idle.
        m_MainExec = MainExec.NONE;
        while (true)
        {
            // Escape is tested first and so wins over a request already waiting.
            if (Util.IsPressEscape())
            {
                m_MainExec = MainExec.RETURN;
                PlaySe(Sound.Se.CHOICE);
                break;
            }
            var request = m_MainExec;
            if (request == MainExec.RETURN)
            {
                PlaySe(Sound.Se.CHOICE);
                break;
            }
            // Carry cannot return a value as a coroutine, so a request that should end the screen
            // calls back to set this flag.
            bool closes = false;
            yield return Carry(request, () => closes = true);
            // Cleared after the request has run, not before, so a button pressed meanwhile is
            // dropped instead of running next.
            m_MainExec = MainExec.NONE;
            if (closes)
                break;
            yield return null;
        }
        ReleaseSpine();
        yield return SetAnimFadeOut(m_Window);
        m_BlurCamera?.Node.SetActive(false);
    }

    /// <summary>
    /// Runs one request to its end. NONE matches no case, so an idle pass does nothing here.
    /// </summary>
    IEnumerator Carry(MainExec request, SimpleFunc close)
    {
        switch (request)
        {
            case MainExec.ZOOM:
                PlaySe(Sound.Se.CHECK);
                yield return ZoomStep();
                break;
            case MainExec.TAB_STATUS or MainExec.TAB_SKILL:
                PlaySe(Sound.Se.TAB);
                m_StatusType = request == MainExec.TAB_STATUS ? DrawStatusType.STATUS : DrawStatusType.SKILL;
                SetTab();
                // The equip display is refreshed on each switch to the skill tab, after SetTab.
                if (request == MainExec.TAB_SKILL)
                    UpdateSkillEquip();
                break;
            case MainExec.IMAGE_BEFORE or MainExec.IMAGE_AFTER or MainExec.ERROR_IMAGE_AFTER:
                yield return ImageRequest(request);
                break;
            case MainExec.EQUIP_SKILL_CHANGE:
                yield return EquipSkillStep();
                break;
            // The condition covers all three jumps, not just the last.
            case MainExec.JUMP_PRACTICE or MainExec.JUMP_SKILLROAD or MainExec.JUMP_BLOOMING when m_IsAllowGrowJump:
                yield return JumpStep(request, close);
                break;
        }
    }

    /// <summary>
    /// Stores where to go and for which card, then closes the detail. While the tutorial seals the
    /// skill road, that jump shows a dialog instead and leaves the detail open with JumpData
    /// untouched.
    /// </summary>
    IEnumerator JumpStep(MainExec request, SimpleFunc close)
    {
        int destination = request switch
        {
            MainExec.JUMP_PRACTICE => MypageBanner.Jump.PRACTICE_MEMBER,
            MainExec.JUMP_SKILLROAD => MypageBanner.Jump.SKILLROAD,
            _ => MypageBanner.Jump.BLOOMING,
        };
        if (request == MainExec.JUMP_SKILLROAD && Tutorial.SealSkillRoad)
        {
            PlaySe(Sound.Se.DISABLE);
            yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.TUTORIAL_CONTENT_ERROR0);
            yield break;
        }
        PlaySe(Sound.Se.CHOICE);
        m_CommonStatus = Common.Status.JUMP_CARD;
        JumpData.Get().banner_jump_param = destination;
        // The card ID travels as text, so card 1203 is stored as "1203".
        JumpData.Get().banner_jump_param_str = $"{m_SelectCardID}";
        JumpData.ResetMission();
        // The whole screen is faded out before close sets the loop's flag; MainStep then still
        // releases the figure and runs the window's own fade-out.
        yield return Root.Get().FadeOut(JumpFadeSeconds);
        close();
    }
}
