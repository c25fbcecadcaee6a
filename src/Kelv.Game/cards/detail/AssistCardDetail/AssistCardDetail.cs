/*
 * Runs the assist card detail screen from choosing the card to closing the window. A caller picks
 * the source with one of the setters and then runs Drive, which resolves a card ID and its master
 * row and hands over to MainStep. Button callbacks don't act themselves: they leave a request in
 * m_MainExec, and the loop in MainStep carries it out, one per pass. UpdateCardStatus gathers
 * level, values and skill levels from the chosen source, and UpdateSkillEquip turns those levels
 * into the look of each skill slot.
 */
namespace KelvApp;

/// <summary>One assist card in full: picture, level, values, its description and up to four assist skills. It only shows.</summary>
public sealed partial class AssistCardDetail : OverlayScreen
{
    /// <summary>
    /// Tells SetTab which of the two panels to show. STATUS is the default value, so a caller that
    /// sets no tab gets the description first.
    /// </summary>
    public enum DrawStatusType
    {
        STATUS,
        SKILL,
    }

    /// <summary>
    /// Decides which input Drive reads: m_SelectCardSlot for CARD_SLOT, m_SelectCardID for CARD_ID,
    /// m_SupportUser for SUPPORT. UpdateCardStatus branches on it again to find the numbers.
    /// </summary>
    public enum DetailMode
    {
        CARD_SLOT,
        CARD_ID,
        SUPPORT,
    }

    public enum MainExec
    {
        NONE,
        RETURN,
        ZOOM,
        TAB_STATUS,
        TAB_SKILL,
        NO_SKILL_DIALOG,
    }

    /// <summary>
    /// The initial list in m_SkillLv, the switch over the card's skill levels and the sample card's
    /// assignment are all written out for four slots, so they have to change along with this
    /// number.
    /// </summary>
    public const int SKILL_NUM = 4;

    public DrawStatusType m_StatusType;
    public DetailMode m_DetailMode;
    /// <summary>
    /// Must be set before Drive, which then hides both tab buttons, while MainStep forces the skill
    /// panel.
    /// </summary>
    public bool m_BattleDetail;
    public int m_SelectCardSlot;
    /// <summary>
    /// An input in CARD_ID mode; in the other two modes Drive overwrites it with the ID it finds.
    /// </summary>
    public int m_SelectCardID;
    public SupportUser? m_SupportUser;
    /// <summary>
    /// Holds a single request, so of two taps before the loop looks, the later one wins.
    /// </summary>
    MainExec m_MainExec;
    Sprite? m_DefaultSprite;
    /// <summary>
    /// Assigned by Drive once the row is found; InitStatus and what it calls rely on that.
    /// </summary>
    public MAssistCard.One m_AssistCardMaster;
    /// <summary>
    /// Level per skill, at order - 1, with 0 meaning not acquired. UpdateCardStatus fills it and
    /// UpdateSkillEquip reads it.
    /// </summary>
    public readonly List<int> m_SkillLv = [0, 0, 0, 0];

    static UserData m_UserData => UserData.Get();
    static MasterData m_MasterData => MasterData.Get();
    static SvrAssetManager m_CardSvrAssetMgr => Root.Get().m_CardSvrAssetMgr;

    /// <summary>One skill slot: the acquired look with its texts, or a button that says it is not acquired.</summary>
    public sealed class SkillNode(Node slot)
    {
        public readonly Node Obj = slot;
        public readonly Node NormalObj = slot.Get("Normal");
        public readonly Text Category = slot.Get<Text>("Normal/Category");
        public readonly Text Name = slot.Get<Text>("Normal/Name");
        public readonly Text Info = slot.Get<Text>("Normal/Info");
        public readonly QRWCommonButton EmptyButton = slot.Get<QRWCommonButton>("Empty");

        public void SetCategoryText(string text) => Category.Value = text;

        public void SetNameText(string text) => Name.Value = text;

        public void SetInfoText(string text) => Info.Value = text;

        /// <summary>
        /// Exactly one of the two looks is on after this call, as they occupy the same area.
        /// </summary>
        public void SetEmpty(bool isEmpty)
        {
            EmptyButton.Node.SetActive(isEmpty);
            NormalObj.SetActive(!isEmpty);
        }

        public void SetActive(bool shown) => Obj.SetActive(shown);

        public void SetButtonFunc(SimpleFunc func) => EmptyButton.SetOnClick(func);
    }

    public void SetAssistCardSlot(int cardSlot, DrawStatusType statusType) =>
        (m_DetailMode, m_SelectCardSlot, m_StatusType) = (DetailMode.CARD_SLOT, cardSlot, statusType);

    /// <summary>
    /// Shows an owned card's values over <paramref name="owner"/>, which takes the header or footer destination chosen
    /// in it.
    /// </summary>
    public static IEnumerator DriveSlotStatus(SubScene owner, int cardSlot)
    {
        var detail = owner.CreateSubScene<AssistCardDetail>();
        detail.SetAssistCardSlot(cardSlot, DrawStatusType.STATUS);
        yield return detail.Drive();
        // Read before the release, while the sub scene is still held.
        owner.m_CommonStatus = detail.m_CommonStatus;
        owner.ReleaseSubScene(detail);
    }

    /// <summary>
    /// Leaves m_StatusType alone, unlike SetAssistCardSlot, so the tab is whatever it was before.
    /// </summary>
    public void SetAssistCardID(int cardId) => (m_DetailMode, m_SelectCardID) = (DetailMode.CARD_ID, cardId);

    public void SetSupport(SupportUser supportUser) =>
        (m_DetailMode, m_SupportUser) = (DetailMode.SUPPORT, supportUser);

    public void SetBattleDetail(bool isBattleDetail) => m_BattleDetail = isBattleDetail;

    /// <summary>
    /// Switches the UI camera and the main canvas. The zoom canvas is left out, since ZoomStep
    /// alone opens and closes it after creation.
    /// </summary>
    public override void SetActiveThisScene(bool active)
    {
        m_UICamera.Node.SetActive(active);
        Get("UICanvas").SetActive(active);
    }

    protected override void OnOverlayCreate()
    {
        // Blur stays off until MainStep turns it on, so a Drive that ends early on a missing card
        // never blurs the screen behind.
        m_BlurCamera?.Node.SetActive(false);
        BindParts();
        var texts = m_MasterData.mUtility;
        // A tab may hold several texts, so each one below it gets the caption; the heading inside
        // the info panel gets the same word.
        foreach (var text in m_InfoTab.Node.AllBelow<Text>().Append(m_InfoLabel))
            text.Value = texts.explanation;
        foreach (var text in m_SkillTab.Node.AllBelow<Text>())
            text.Value = texts.skill;
        foreach (var skill in m_Skills)
        {
            skill.SetCategoryText(texts.passive_skill);
            // The four Empty buttons share one request, because the dialog is the same for each
            // slot.
            skill.SetButtonFunc(() => m_MainExec = MainExec.NO_SKILL_DIALOG);
        }
        m_DesignMark.SetActive(false);
        m_ZoomCanvas.SetActive(false);
    }

    /// <summary>
    /// Turns the chosen source into m_SelectCardID and then into a master row. An owned slot
    /// without a card, or an ID without a row, is logged and ends the coroutine before anything
    /// fades in, so the caller simply continues.
    /// </summary>
    public override IEnumerator Drive()
    {
        if (m_BattleDetail)
        {
            m_InfoTab.Node.SetActive(false);
            m_SkillTab.Node.SetActive(false);
        }
        if (m_DetailMode == DetailMode.SUPPORT && m_SupportUser is { } support)
            m_SelectCardID = support.m_AssistCardID;
        else if (m_DetailMode == DetailMode.CARD_SLOT)
        {
            if (m_UserData.GetHaveAssistCardFromSlotId(m_SelectCardSlot) is not { } card)
            {
                Util.Err("NOT EXIST ASSIST CARD SLOT : " + m_SelectCardSlot);
                yield break;
            }
            m_SelectCardID = card.card_id;
        }
        // A master table that isn't there counts the same as a missing row.
        if (m_MasterData.mAssistCard?.Get(m_SelectCardID) is not { } row)
        {
            Util.Err("NOT EXIST ASSIST CARD ID : " + m_SelectCardID);
            yield break;
        }
        m_AssistCardMaster = row;
        m_DefaultSprite = Util.LoadDefaultSprite();
        yield return MainStep();
    }

    IEnumerator MainStep()
    {
        // Has to come before InitStatus, whose SetTab reads m_StatusType. With both tab buttons
        // hidden, the player couldn't change the panel later.
        if (m_BattleDetail)
            m_StatusType = DrawStatusType.SKILL;
        InitStatus();
        PlaySe(Sound.Se.MENU);
        m_BlurCamera?.Node.SetActive(true);
        yield return SetAnimFadeIn(m_Window);
        // InitStatus has started picture loads and wired the buttons by now. The request is
        // cleared after the fade and this wait, so a tap made during them is dropped.
        yield return Wait.While(m_Reserve.Any);
        m_MainExec = MainExec.NONE;
        while (true)
        {
            // Escape replaces a button request waiting in the same pass.
            if (Util.IsPressEscape())
                m_MainExec = MainExec.RETURN;
            var request = m_MainExec;
            switch (request)
            {
                // Leaving the loop ends Drive too. The blur goes off after the fade, so the
                // background stays blurred as long as the window is visible.
                case MainExec.RETURN:
                    PlaySe(Sound.Se.CHOICE);
                    yield return SetAnimFadeOut(m_Window);
                    m_BlurCamera?.Node.SetActive(false);
                    yield break;
                case MainExec.ZOOM:
                    PlaySe(Sound.Se.CHECK);
                    yield return ZoomStep();
                    break;
                case MainExec.TAB_STATUS or MainExec.TAB_SKILL:
                    PlaySe(Sound.Se.TAB);
                    m_StatusType = request == MainExec.TAB_STATUS ? DrawStatusType.STATUS : DrawStatusType.SKILL;
                    SetTab();
                    // Slots are redrawn when the skill tab opens; the info tab needs no refresh,
                    // as its text was set by UpdateCardStatus.
                    if (request == MainExec.TAB_SKILL)
                        UpdateSkillEquip();
                    break;
                case MainExec.NO_SKILL_DIALOG:
                    PlaySe(Sound.Se.DISABLE);
                    yield return SimpleDialogStep(
                        new(m_MasterData.mUtility.common_confirmation, m_MasterData.mUtility.unacquired_skill)
                    );
                    break;
            }
            // Cleared after the step, so that a tap made while the zoom or the dialog was open is dropped.
            m_MainExec = MainExec.NONE;
            // Gives control back once per pass; without it an idle loop would never return. It
            // also puts a frame between closing the zoom with Escape and the next Escape check, so
            // that check doesn't run in the same frame.
            yield return null;
        }
    }

    void InitStatus()
    {
        // UpdateCardStatus must run before UpdateSkillEquip, which reads the levels it stores in
        // m_SkillLv.
        SetTab();
        UpdateCardStatus();
        UpdateSkillEquip();
        m_OkButton.SetOnClick(() => m_MainExec = MainExec.RETURN);
        m_ZoomButton.SetOnClick(() => m_MainExec = MainExec.ZOOM);
        m_InfoTab.SetOnClick(() => m_MainExec = MainExec.TAB_STATUS);
        m_SkillTab.SetOnClick(() => m_MainExec = MainExec.TAB_SKILL);
    }

    /// <summary>
    /// The button of the open tab is switched off and the other one on, and the panels are set the
    /// opposite way, so one panel shows at a time.
    /// </summary>
    void SetTab()
    {
        bool isInfo = m_StatusType == DrawStatusType.STATUS;
        m_InfoTab.SetActive(!isInfo);
        m_SkillTab.SetActive(isInfo);
        m_InfoPanel.SetActive(isInfo);
        m_SkillPanel.SetActive(!isInfo);
    }

    /// <summary>
    /// Collects base values and totals from one of three sources, then draws them all the same way.
    /// What appears as the bonus is total less base: a base of 100 and a total of 120 give 100 and
    /// 20.
    /// </summary>
    void UpdateCardStatus()
    {
        var row = m_AssistCardMaster;
        int level,
            maxLevel,
            melodyBase,
            rhythmBase,
            harmonyBase,
            melody,
            rhythm,
            harmony;
        if (
            m_DetailMode == DetailMode.CARD_SLOT
            && m_UserData.GetHaveAssistCardFromSlotId(m_SelectCardSlot) is { } card
        )
        {
            (level, maxLevel) = (card.Level, card.MaxLevel());
            (melodyBase, rhythmBase, harmonyBase, melody, rhythm, harmony) = (
                card.MelodyBase,
                card.RhythmBase,
                card.HarmonyBase,
                card.Melody,
                card.Rhythm,
                card.Harmony
            );
            for (int order = 0; order < SKILL_NUM; order++)
                m_SkillLv[order] = order switch
                {
                    0 => card.m_AssistSkill1Lv,
                    1 => card.m_AssistSkill2Lv,
                    2 => card.m_AssistSkill3Lv,
                    _ => card.m_AssistSkill4Lv,
                };
        }
        else if (m_DetailMode == DetailMode.SUPPORT && m_SupportUser is { } support)
        {
            // A supporter's record holds its totals but not its base values, so the totals stand without a bonus.
            (level, maxLevel) = (support.m_AssistCardLv, support.m_AssistCardLvMax);
            (melody, rhythm, harmony) = (
                support.m_AssistCardMelody,
                support.m_AssistCardRhythm,
                support.m_AssistCardHarmony
            );
            (melodyBase, rhythmBase, harmonyBase) = (melody, rhythm, harmony);
            // The supporter's levels are keyed from 1, so order 0 reads key 1. A missing key gives
            // 0, which UpdateSkillEquip shows as not acquired.
            for (int order = 0; order < SKILL_NUM; order++)
                m_SkillLv[order] = support.m_AssistSkillLevel.GetValueOrDefault(order + 1);
        }
        else
        {
            level = 1;
            // Without the card's limit-over row the level line reads 1/1.
            maxLevel = m_MasterData.mAssistCardLimitOverParam?.Get(row.limit_over_type, 0)?.max_lv ?? 1;
            // Built just to read the values of a card that isn't taken from the player's cards,
            // and dropped afterwards. The first skill is set to level 1 and the others to 0, so
            // those that exist appear as not acquired.
            var sample = new HaveAssistCard(m_SelectCardID, 0, 1, 0);
            (melodyBase, rhythmBase, harmonyBase, melody, rhythm, harmony) = (
                sample.MelodyBase,
                sample.RhythmBase,
                sample.HarmonyBase,
                sample.Melody,
                sample.Rhythm,
                sample.Harmony
            );
            (m_SkillLv[0], m_SkillLv[1], m_SkillLv[2], m_SkillLv[3]) = (1, 0, 0, 0);
        }
        // Types and rarities count from 1 and switcher pictures from 0: type 1 picks index 0,
        // which the template fills with instrument_1.
        m_InstrumentIcon.Change(row.instruments_type - 1);
        m_RarityFrame.Change(row.rarity - 1);
        // The default picture stands in until the card's own has loaded, so no earlier texture
        // shows.
        m_Picture.Texture = m_DefaultSprite?.Texture;
        LoadAddressableAssistCardMiddle(m_CardSvrAssetMgr, m_Picture, m_SelectCardID);
        // The maximum after the slash is drawn smaller through a size tag, which depends on
        // RichText being on for txt_Lv in the template.
        m_LevelText.Value = string.Format("{0}/<size=\"18\">{1}</size>", level, maxLevel);
        m_NameText.Value = row.name;
        Show(m_Values[0], melodyBase, melody - melodyBase);
        Show(m_Values[1], rhythmBase, rhythm - rhythmBase);
        Show(m_Values[2], harmonyBase, harmony - harmonyBase);
        m_InfoText.Value = row.LineText;
        m_DesignMark.SetActive(false);

        static void Show((Text Value, Text Plus) parts, int baseValue, int bonus) =>
            DetailParts.ShowValue(parts.Value, parts.Plus, baseValue, bonus);
    }

    /// <summary>
    /// Gives each slot one of three states: hidden when the master has no skill for that order, the
    /// Empty button at level 0, name and text from level 1 up. A gap in the orders skips that slot
    /// and goes on with the next.
    /// </summary>
    void UpdateSkillEquip()
    {
        for (int order = 1; order <= SKILL_NUM; order++)
        {
            var node = m_Skills[order - 1];
            var skill = m_MasterData.mAssistSkill?.Get(m_SelectCardID, order);
            node.SetActive(skill is not null);
            if (skill is null)
                continue;
            int level = m_SkillLv[order - 1];
            node.SetEmpty(level < 1);
            if (level >= 1)
            {
                node.SetNameText($"{skill.name} Lv{level}");
                node.SetInfoText(skill.LineInfo);
            }
        }
    }

    /// <summary>
    /// Shows the full picture and waits inside the step, so MainStep handles no other request
    /// meanwhile. The back button sets a local flag instead of m_MainExec, and wiring it anew at
    /// each opening ties it to the current run.
    /// </summary>
    IEnumerator ZoomStep()
    {
        m_ZoomCanvas.SetActive(true);
        m_ZoomImage.Texture = m_DefaultSprite?.Texture;
        LoadAddressableAssistCardStill(m_CardSvrAssetMgr, m_ZoomImage, m_SelectCardID);
        bool closes = false;
        m_ZoomBackButton.SetOnClick(() => closes = true);
        yield return Wait.Until(() => closes || Util.IsPressEscape());
        PlaySe(Sound.Se.CLOSE);
        m_ZoomCanvas.SetActive(false);
    }
}
