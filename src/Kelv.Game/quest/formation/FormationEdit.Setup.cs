/*
 * Finds the editor's widgets, builds the two deck views, collects the bonuses in force and wires
 * the controls. OnOverlayCreate has to come first, since Init and InitMain use the nodes it looks
 * up. Init then builds the views and fills the event, campaign and bonus card fields, either for
 * the member hub or for the quest at hand, and InitMain backs up the decks, attaches the handlers
 * and shows the first figures. The handlers do no work themselves: they leave a MainExec request
 * in m_MainExec, with the slot or deck it concerns in m_SelectCardSlot or m_SelectDeckIndex.
 */
namespace KelvApp;

public sealed partial class FormationEdit
{
    Node m_UICanvasRect;
    Animator m_MainWindowAnim;
    /// <summary>
    /// Entry i stands for deck i, though the nodes are numbered from 1.
    /// </summary>
    List<QRWCommonButton> m_Carousel;
    QRWCommonButton m_LiveTab;
    QRWCommonButton m_ConcertTab;
    Node m_TotalStatusObj;
    Text m_TotalStatusText;
    Node m_TotalStatusNavigationAreaObj;
    QRWCommonButton m_DeckBonusButton;
    Node m_DeckBonusCountObj;
    Text m_DeckBonusCountText;
    Node m_SkillTextObj;
    Node m_MainMemberObj;
    Node m_SupportMemberObj;
    Node m_SpecialAttackObj;
    Text m_SpecialAttackText;
    /// <summary>
    /// One of two buttons in the layout, chosen in OnOverlayCreate; the other is hidden for good
    /// measure there, so code should go through this field and not the path.
    /// </summary>
    QRWCommonButton m_ClosetButton;
    QRWCommonButton m_AssistButton;
    QRWCommonButton m_RecommendButton;
    Node m_QuestAttrImgObj;
    ImageControl m_QuestAttrImgCtrl;
    Node m_QuestAttrParticleObj;
    Text m_QuestNameText;
    Node m_QuestTargetStatusObj;
    Text m_QuestTargetText;
    ImageControl m_StyleBonusImgCtrl;
    Node m_StyleBonusRateObj;
    Node m_CoverObj;
    Animator m_DeckWindowAnim;
    EventTrigger m_SlideEventTrigger;
    Animator m_SlideAnim;
    /// <summary>
    /// Holds the view of the active deck, the one that reacts to taps.
    /// </summary>
    Node m_Deck1Rect;
    /// <summary>
    /// Holds the neighbour's view, which is built without input handlers.
    /// </summary>
    Node m_Deck2Rect;
    Node m_CharaChange1Rect;
    Node m_CharaChange2Rect;
    QRWCommonButton m_ArrowButtonL;
    QRWCommonButton m_ArrowButtonR;
    QRWCommonButton m_CancelButton;
    /// <summary>
    /// Confirms in concert mode; in live mode m_StartButton takes its place, and both raise
    /// MainExec.OK.
    /// </summary>
    QRWCommonButton m_OkButton;
    QRWCommonButton m_StartButton;
    QRWCommonButton m_CardEditButton;
    Node m_DialogBackButton;
    Camera m_EffectCamera;
    /// <summary>
    /// Sits on the same node as m_EffectCamera and is enabled only while something like the
    /// recommendation window covers the decks.
    /// </summary>
    BlurEffect m_EffectCameraBlur;
    Camera m_DialogCamera;
    readonly SlideArea m_SlideArea = new();

    protected override void OnOverlayCreate()
    {
        m_QuestSvrAssetMgr = Root.Get().m_QuestSvrAssetMgr;
        m_TransparentTex = Util.LoadDefaultSprite().Texture;
        m_LiveEmptyTex = Resources.Load<Texture>("ui/formation/empty_live");
        m_ConcertEmptyTex = Resources.Load<Texture>("ui/formation/empty_concert");
        m_EffectCamera = Get<Camera>("Camera/EffectCamera");
        m_EffectCameraBlur = Get<BlurEffect>("Camera/EffectCamera");
        m_EffectCameraBlur.Enabled = false;
        m_DialogCamera = Get<Camera>("Camera/DialogCamera");
        // Everything below works on fields filled here, including the skip window's, so this has
        // to stay ahead of it.
        FindWidgets();

        m_SpecialAttackText.Value = "";
        m_SpecialAttackObj.SetActive(false);
        m_CoverObj.SetActive(false);
        m_DialogBackButton.SetActive(false);
        m_SkipWindowObj.SetActive(false);
        m_StyleBonusImgCtrl.Change(0);
        m_StyleBonusRateObj.SetActive(false);
        var texts = m_MasterData.mUtility;
        m_AssistButton.SetLabel(texts.assist_card);
        m_StyleBonusRateObj.Get<Text>().Value = texts.target_style_effect_text;
        m_CardEditButton.SetLabel(texts.card_organize);

        var closet = Get<QRWCommonButton>("UICanvas/Window/ClosetButton");
        var oldCloset = Get<QRWCommonButton>("UICanvas/Window/ClosetButton_old");
        // The layout carries two closet buttons, and the tutorial's seal on assist cards decides
        // which one is used. The other is switched off, so that they never show together.
        m_ClosetButton = Tutorial.SealAssistCard ? oldCloset : closet;
        (Tutorial.SealAssistCard ? closet : oldCloset).Node.SetActive(false);
        m_AssistButton.Node.SetActive(!Tutorial.SealAssistCard);
        (m_Result, m_CommonStatus) = (Result.CANCEL, 0);
    }

    void FindWidgets()
    {
        m_UICanvasRect = Get("UICanvas");
        var window = Get("UICanvas/Window");
        m_MainWindowAnim = window.Get<Animator>();
        // Range(1, CarouselSize) yields the node names 1, 2 and so on, so "Carousel/1" becomes
        // entry 0, the first deck.
        m_Carousel = [.. Enumerable.Range(1, CarouselSize).Select(i => window.Get<QRWCommonButton>($"Carousel/{i}"))];
        m_LiveTab = window.Get<QRWCommonButton>("tab_1/Btn_Live/tab_002_inactive");
        m_ConcertTab = window.Get<QRWCommonButton>("tab_1/Btn_Concert/tab_004_inactive");
        m_TotalStatusObj = window.Get("TotalStatus");
        m_TotalStatusText = window.Get<Text>("TotalStatus/TotalText");
        m_TotalStatusNavigationAreaObj = window.Get("NavigationArea");
        m_DeckBonusButton = window.Get<QRWCommonButton>("DeckBonusButton");
        m_DeckBonusCountObj = window.Get("DeckBonusButton/Button/BonusCount");
        m_DeckBonusCountText = window.Get<Text>("DeckBonusButton/Button/BonusCount/Text");
        m_SkillTextObj = window.Get("SkillText");
        m_MainMemberObj = window.Get("MainMember");
        m_SupportMemberObj = window.Get("SupportMember");
        m_SpecialAttackObj = window.Get("SpecialAttackText");
        // Taken from the node itself, so hiding m_SpecialAttackObj hides this text as well.
        m_SpecialAttackText = m_SpecialAttackObj.Get<Text>();
        m_AssistButton = window.Get<QRWCommonButton>("AssistButton");
        m_RecommendButton = window.Get<QRWCommonButton>("RecommendButton");
        m_QuestAttrImgObj = window.Get("Title/Attr");
        m_QuestAttrImgCtrl = m_QuestAttrImgObj.Get<ImageControl>();
        m_QuestAttrParticleObj = window.Get("Title/Attr/DetailAttr");
        m_QuestNameText = window.Get<Text>("Title/QuestName");
        m_QuestTargetStatusObj = window.Get("Title/TargetStatus");
        m_QuestTargetText = window.Get<Text>("Title/TargetStatus/TotalText");
        m_StyleBonusImgCtrl = window.Get<ImageControl>("Title/Style");
        m_StyleBonusRateObj = window.Get("Title/StyleRateText");
        m_CoverObj = Get("UICanvas/Cover");

        var deckWindow = Get("UICanvas/DeckWindow");
        m_DeckWindowAnim = deckWindow.Get<Animator>();
        m_SlideEventTrigger = deckWindow.Get<EventTrigger>("Mask");
        m_SlideAnim = deckWindow.Get<Animator>("Mask");
        m_Deck1Rect = deckWindow.Get("Mask/Deck1");
        m_Deck2Rect = deckWindow.Get("Mask/Deck2");
        // The neighbouring deck's view waits beside the mask, edge to edge with it, and neither view draws beyond its
        // rectangle: the one aside is left out of the drawing, not walked for some 70 graphics that the mask clips away.
        m_Deck1Rect.DrawsWithin = m_Deck2Rect.DrawsWithin = 0;
        m_CharaChange1Rect = deckWindow.Get("Mask/CharaChange_1");
        m_CharaChange2Rect = deckWindow.Get("Mask/CharaChange_2");
        m_ArrowButtonL = deckWindow.Get<QRWCommonButton>("ArrowL");
        m_ArrowButtonR = deckWindow.Get<QRWCommonButton>("ArrowR");
        m_CancelButton = deckWindow.Get<QRWCommonButton>("CancelButton");
        m_OkButton = deckWindow.Get<QRWCommonButton>("OkButton");
        m_StartButton = deckWindow.Get<QRWCommonButton>("StartButton");
        m_CardEditButton = deckWindow.Get<QRWCommonButton>("CardEditButton");

        m_DialogBackButton = Get("DialogCanvas/Back");
        // Looks up the skip ticket window, whose node OnOverlayCreate hides and the recommendation
        // windows are later placed under.
        FindSkipWidgets();
    }

    /// <summary>Builds both deck views for the current mode and gathers the bonuses in force at the edit time.</summary>
    void Init()
    {
        // Comes before the bonuses because it only needs the mode and the nodes, not the bonus
        // fields.
        BuildDeckViews();
        // The member hub has no quest, so its bonuses come from the calendar. A battle without an
        // area row gets neither and keeps the bonus fields as they were.
        if (!IsBattle)
            InitMemberHubBonuses();
        else if (m_MainQuestArea is not null)
            InitQuestBonuses();
        if (IsBattle)
        {
            // The tab's parent is Btn_Live and the next one up is tab_1, which holds both mode
            // tabs, so this hides the pair: before a quest the mode is fixed.
            m_LiveTab.Node.Parent!.Parent!.SetActive(false);
            if (
                (m_OpendEvent >= 1 || m_DropCampaign > 0)
                && RunningScheduleCount() + RunningDropCampaignCount() > 1
                && IsLive
            )
                ShowSpecialAttackCaution(m_MasterData.mUtility.sort_card_bonus_caution2);
        }
    }

    void BuildDeckViews()
    {
        BuildShownDeckView();
        BuildNeighbourDeckView();
    }

    /// <summary>The active deck's view, with the closet view over it and the parts of the mode.</summary>
    void BuildShownDeckView()
    {
        // Assist cards are shown on the live layout too, whatever the mode.
        if (IsLive || m_IsDispAssist)
        {
            BuildLiveView(m_Deck1Rect, m_LiveDeck1Slot, m_SlideEventTrigger);
            m_LiveDeck1CostumeChangePanel = new LiveDeckCostumeChangePanel(m_CharaChange1Rect, m_SlideEventTrigger);
            // Only this panel gets handlers; the neighbour's is there to be seen during a slide.
            WireCostumeButtons(m_LiveDeck1CostumeChangePanel);
            m_LiveDeck1CostumeChangePanel.SetActive(false);
            m_SkillTextObj.SetActive(false);
            m_MainMemberObj.SetActive(false);
            m_SupportMemberObj.SetActive(false);
        }
        else
        {
            BuildConcertView(
                m_Deck1Rect,
                m_ConcertDeck1MainSlot,
                m_ConcertDeck1SupportSlot,
                m_ConcertDeck1Slot,
                m_SlideEventTrigger
            );
            // No costume panels are built for concert decks, so both of their holders are hidden
            // here.
            m_CharaChange1Rect.SetActive(false);
            m_CharaChange2Rect.SetActive(false);
            m_MainMemberObj.SetActive(true);
            m_SupportMemberObj.SetActive(true);
        }
    }

    /// <summary>The view that a slide brings in with the next or the previous deck; unseen until then.</summary>
    void BuildNeighbourDeckView()
    {
        if (IsLive || m_IsDispAssist)
        {
            // The null trigger marks a view for display only: BuildLiveView then attaches no tap
            // handlers.
            BuildLiveView(m_Deck2Rect, m_LiveDeck2Slot, null);
            m_LiveDeck2CostumeChangePanel = new LiveDeckCostumeChangePanel(m_CharaChange2Rect, null);
            m_LiveDeck2CostumeChangePanel.SetActive(false);
            // The neighbour starts without attribute effects, as it is not on screen yet.
            m_LiveDeck2Slot.ForEach(slot => slot.AttrOrder(false));
        }
        else
        {
            BuildConcertView(m_Deck2Rect, m_ConcertDeck2MainSlot, m_ConcertDeck2SupportSlot, m_ConcertDeck2Slot, null);
            m_ConcertDeck2Slot.ForEach(slot => slot.m_AttrParticleObj.SetActive(false));
        }
    }

    /// <summary>The deck layouts: six live positions, or fifteen concert places.</summary>
    readonly Template m_LiveDeck = Templates.Get(LiveDeckPath);
    readonly Template m_ConcertDeck = Templates.Get(ConcertDeckPath);

    /// <summary>
    /// Appends the new slots to the list it is given, so the list has to be empty for entry i to be
    /// position i.
    /// </summary>
    void BuildLiveView(Node holder, List<LiveDeckSlot> slots, EventTrigger? trigger)
    {
        var layout = m_LiveDeck.Instantiate(holder);
        for (int i = 0; i < BattleDeck.SLOT_MAX; i++)
        {
            var slot = new LiveDeckSlot(layout.Get($"{i + 1}"), trigger);
            if (trigger is not null)
            {
                // The loop has a single i that all lambdas would share, and by the time of a tap
                // it would equal SLOT_MAX. The copy gives each slot its own number.
                int index = i;
                // m_IsDispAssist is read at the tap, so the same buttons serve the deck and the
                // assist display without being wired again.
                slot.SetButton(
                    () => Request(m_IsDispAssist ? MainExec.ASSIST_CARD_SELECT : MainExec.CARD_SELECT, index),
                    () => Request(m_IsDispAssist ? MainExec.ASSIST_CARD_DETAIL : MainExec.CARD_DETAIL, index)
                );
                slot.SetAssistButton(
                    () => Request(MainExec.ASSIST_CARD_SELECT, index),
                    () => Request(MainExec.ASSIST_CARD_DETAIL, index)
                );
            }
            slots.Add(slot);
        }
    }

    void BuildConcertView(
        Node holder,
        List<ConcertDeckMainSlot> mains,
        List<ConcertDeckSupportSlot> supports,
        List<ConcertDeckSlotBase> all,
        EventTrigger? trigger
    )
    {
        var layout = m_ConcertDeck.Instantiate(holder);
        // With six live positions, places 0 to 4 become main members and 5 to 14 support members.
        // The split follows BattleDeck.SLOT_MAX, less the supporter's position, so changing that
        // constant moves it.
        for (int i = 0; i < ConcertDeck.SLOT_MAX; i++)
        {
            var position = layout.Get($"{i + 1}");
            ConcertDeckSlotBase slot =
                i < BattleDeck.SLOT_MAX - 1
                    ? new ConcertDeckMainSlot(position, trigger)
                    : new ConcertDeckSupportSlot(position, trigger);
            if (slot is ConcertDeckMainSlot main)
                mains.Add(main);
            else
                supports.Add((ConcertDeckSupportSlot)slot);
            if (trigger is not null)
            {
                // A copy for the lambdas, as in BuildLiveView. Support places keep the count over
                // the whole deck: the first of them asks for slot 5, not 0.
                int index = i;
                slot.SetButton(() => Request(MainExec.CARD_SELECT, index), () => Request(MainExec.CARD_DETAIL, index));
            }
        }
        // Mains first, then supports, which is the order of the places, so entry i of this list is
        // place i of the deck. That holds only if the lists came in empty.
        all.AddRange(mains);
        all.AddRange(supports);
    }

    void WireCostumeButtons(LiveDeckCostumeChangePanel panel)
    {
        // The heroine has no slot, so m_SelectCardSlot is left alone.
        panel.m_HeroineButton.SetOnClick(() => m_MainExec = MainExec.COSTUME_HEROINE);
        // A foreach variable is new in each round, so the lambda can hold i without a copy.
        foreach (var (i, button) in panel.m_MemberButton.Index())
            button.SetOnClick(() => Request(MainExec.COSTUME_MEMBER, i));
    }

    /// <summary>
    /// The slot is stored along with the request, so whoever acts on m_MainExec finds the slot of
    /// the same tap. A later tap before that replaces both.
    /// </summary>
    void Request(MainExec exec, int slot)
    {
        m_SelectCardSlot = slot;
        m_MainExec = exec;
    }

    /// <summary>In the member hub the bonuses are those of whatever runs now, high-score events aside.</summary>
    void InitMemberHubBonuses()
    {
        var date = m_Temporary.m_DeckEditDate;
        // Leaves out high-score events and events without a row, so these neither set m_OpendEvent
        // nor add cards.
        var schedules = OpenNonHighScoreSchedules(date);
        if (schedules.Count > 0)
        {
            // The field holds one event, so the first open one stands for all, while the card list
            // below gathers those of every schedule.
            m_OpendEvent = schedules[0].event_id;
            foreach (var schedule in schedules)
                m_EventBonusCard.AddRange(m_MasterData.mEventBonusCard?.GetCardList(schedule.event_id) ?? []);
        }
        // The list pattern fails on null as well as on an empty list, so first exists whenever the
        // block runs.
        if (
            !Tutorial.SealCampaignBonus
            && m_MasterData.mCampaign?.GetNowDropTicketCampaign(date) is [var first, ..] campaigns
        )
        {
            m_DropCampaign = first.id;
            foreach (var campaign in campaigns)
                m_EventBonusCard.AddRange((m_MasterData.mCampaignBonusCard?.GetCardList(campaign.id) ?? []));
        }
        // The zeros stand for no quest type and no event, as the hub prepares for no particular
        // quest.
        m_CardPowerupDict = m_MasterData.GetCardPowerupCampaign(date, 0, 0);
        m_LiveTab.SetOnClick(() => m_MainExec = MainExec.TAB_LIVE);
        m_ConcertTab.SetOnClick(() => m_MainExec = MainExec.TAB_CONCERT);
        (IsLive ? m_LiveTab : m_ConcertTab).SetDisable(true);
        m_DropPlusCardList = m_UserData.GetGeneralCampaignDropPlusDict(0);
        m_CoinUpCardList = m_UserData.GetGeneralCampaignCoinUpRateDict(0);
        // With several events open, the bonus cards shown belong to different events, which the
        // text points out to the player.
        if (IsLive && schedules.Count >= 2)
            ShowSpecialAttackCaution(m_MasterData.mUtility.sort_card_bonus_caution1);
    }

    void InitQuestBonuses()
    {
        // Init has checked that the area exists. In a concert area the bonus list is filled from
        // GetCharaList, otherwise from GetCardList, so readers of m_EventBonusCard have to go by
        // the area type.
        bool isConcert = m_MainQuestArea!.area_type == AreaType.CONCERT;
        // Set before the two uses below, which take the event from this field. Without a main
        // quest it is 0 and adds no cards.
        m_OpendEvent = m_MainQuest?.event_id ?? 0;
        m_CardPowerupDict = m_MasterData.GetCardPowerupCampaign(m_Temporary.m_DeckEditDate, QuestType_, m_OpendEvent);
        if (m_OpendEvent > 0 && m_MasterData.mEventBonusCard is { } eventBonus)
            m_EventBonusCard.AddRange(
                isConcert ? eventBonus.GetCharaList(m_OpendEvent) : eventBonus.GetCardList(m_OpendEvent)
            );
        if (!Tutorial.SealCampaignBonus)
        {
            // Inside the check, so while the tutorial seals campaign bonuses m_DropCampaign is not
            // set from the quest.
            m_DropCampaign = m_MainQuest?.campaign_id ?? 0;
            if (m_DropCampaign > 0)
                m_EventBonusCard.AddRange(
                    isConcert
                        ? (m_MasterData.mCampaignBonusCard?.GetCharaList(m_DropCampaign) ?? [])
                        : (m_MasterData.mCampaignBonusCard?.GetCardList(m_DropCampaign) ?? [])
                );
        }
        m_DropPlusCardList = m_UserData.GetGeneralCampaignDropPlusDict(QuestType_);
        m_CoinUpCardList = m_UserData.GetGeneralCampaignCoinUpRateDict(QuestType_);
    }

    /// <summary>
    /// A missing schedule table gives an empty list, never null. An event without a row is dropped
    /// here, whereas UsesEventWindow counts such an event as one with bonus.
    /// </summary>
    List<MEventSchedule.One> OpenNonHighScoreSchedules(Date date) =>
        m_MasterData
            .mEventSchedule?.GetOpendSchedule(date)
            .FindAll(schedule =>
                m_MasterData.mEventList?.Get(schedule.event_id) is { } row && !EventType.IsHighScoreType(row.type)
            )
        ?? [];

    /// <summary>
    /// Counts all open schedules, high-score events included, unlike OpenNonHighScoreSchedules.
    /// With one schedule and one drop campaign the sum in Init is 2 and the caution appears.
    /// </summary>
    int RunningScheduleCount() => m_MasterData.mEventSchedule?.GetOpendSchedule(m_Temporary.m_DeckEditDate).Count ?? 0;

    int RunningDropCampaignCount() =>
        m_MasterData.mCampaign?.GetNowDropTicketCampaign(m_Temporary.m_DeckEditDate).Count ?? 0;

    void ShowSpecialAttackCaution(string text)
    {
        m_SpecialAttackText.Value = text;
        m_SpecialAttackObj.SetActive(true);
    }

    /// <summary>The first step of the main routine: the backup, the quest's texts, the controls and the first figures.</summary>
    void InitMain()
    {
        // Has to come before Tutorial_SetDeck below: the preset members then count as a change
        // against the backup, and a rollback brings back the decks from before.
        BackupDeck();
        ShowQuestTitle();
        // Even if card_deck_max is 0, the first button stays visible.
        foreach (var (i, button) in m_Carousel.Index())
        {
            button.SetOnClick(() => (m_SelectDeckIndex, m_MainExec) = (i, MainExec.MOVE_DECK));
            // Buttons past the player's deck count would page to decks that do not exist.
            button.Node.SetActive(i < Math.Max(m_MasterData.mUtility.card_deck_max, 1));
        }
        m_RecommendButton.SetOnClick(() => m_MainExec = MainExec.RECOMMEND);
        m_ClosetButton.SetOnClick(() => m_MainExec = MainExec.CLOSET);
        // The same button leads into the assist display and back, depending on which is shown at
        // the tap.
        m_AssistButton.SetOnClick(() => m_MainExec = m_IsDispAssist ? MainExec.DECK_EDIT : MainExec.ASSIST);
        m_CardEditButton.SetOnClick(() => m_MainExec = MainExec.DECK_EDIT);
        m_CancelButton.SetOnClick(() => m_MainExec = MainExec.CANCEL);
        m_ArrowButtonL.SetOnClick(() => m_MainExec = MainExec.PREV_DECK);
        m_ArrowButtonR.SetOnClick(() => m_MainExec = MainExec.NEXT_DECK);
        m_CardEditButton.Node.SetActive(false);
        // A concert deck is only confirmed, so the start, closet and deck bonus buttons give way
        // to OK.
        if (!IsLive)
        {
            m_DeckBonusButton.Node.SetActive(false);
            m_StartButton.Node.SetActive(false);
            m_ClosetButton.Node.SetActive(false);
            m_OkButton.Node.SetActive(true);
            m_OkButton.SetOnClick(() => m_MainExec = MainExec.OK);
        }
        else
        {
            // The three styles form one pattern after is, so HasQuest guards all of them and the
            // area is not read without a quest. Any other style keeps the blank state from
            // OnOverlayCreate.
            if (
                HasQuest
                && m_MainQuestArea!.target_style is CommandType.MELODY or CommandType.RHYTHM or CommandType.HARMONY
            )
            {
                m_StyleBonusImgCtrl.Change(m_MainQuestArea.target_style);
                m_StyleBonusRateObj.SetActive(true);
            }
            m_DeckBonusButton.Node.SetActive(true);
            m_DeckBonusButton.SetOnClick(() => m_MainExec = MainExec.DECK_BONUS);
            m_OkButton.Node.SetActive(false);
            m_StartButton.SetOnClick(() => m_MainExec = MainExec.OK);
            m_ClosetButton.Node.SetActive(!Tutorial.SealNonplayerAvatar);
        }
        ListenForSwipes();
        // Runs before the two updates below, so the first figures already count the preset
        // members.
        if (HasQuest && m_UserData.m_TutorialStep < Tutorial.Step.END)
            Tutorial_SetDeck();
        UpdateDeckStatus();
        UpdateDeck();
    }

    /// <summary>A swipe may cross several slots, so only lifting the finger or ending the drag starts afresh.</summary>
    void ListenForSwipes() =>
        m_SlideEventTrigger
            .On(PointerEventKind.Down, _ => m_SlideArea.TouchStart())
            .On(PointerEventKind.Up, _ => m_SlideArea.Reset())
            .On(PointerEventKind.EndDrag, _ => m_SlideArea.Reset())
            .On(PointerEventKind.Drag, _ =>
            {
                // The movement has to be taken in before SlideLeft and SlideRight are asked about
                // it.
                m_SlideArea.TouchMove();
                if (m_SlideArea.SlideLeft())
                    m_MainExec = MainExec.NEXT_DECK_SLIDE;
                else if (m_SlideArea.SlideRight())
                    m_MainExec = MainExec.PREV_DECK_SLIDE;
                else
                    return;
                // Reached only once a swipe was recognised, so the same movement does not page
                // twice. The return above skips it for a drag that is not yet a swipe, which can
                // then go on.
                m_SlideArea.Reset();
            });

    void ShowQuestTitle()
    {
        // Without a quest the title's parts are hidden and the method stops, as the area it reads
        // below may be missing.
        bool shown = HasQuest;
        m_QuestAttrImgObj.SetActive(shown);
        m_QuestNameText.Node.SetActive(shown);
        m_QuestTargetStatusObj.SetActive(shown);
        if (!shown)
            return;
        // A quest whose music row is missing shows the first attribute picture rather than failing to open.
        m_QuestAttrImgCtrl.Change((m_MainQuestBgm?.attr ?? 1) - 1);
        // Attributes count from 1 and pictures from 0, hence the subtraction above: attribute 3
        // shows picture 2.
        m_QuestNameText.Value = m_MainQuestArea!.name;
        // The target of a live quest comes from ConvertLiveTarget, that of a concert from its rank
        // B figure.
        m_QuestTargetText.Value = IsLive
            ? $"{m_MainQuestArea.ConvertLiveTarget}"
            : $"{m_MainQuestArea.concert_deck_rank_B}";
    }

    public override void Release()
    {
        base.Release();
        // Only live decks own costume panels with Spine models to let go. The null checks cover a
        // release before the views were built.
        if (IsLive)
        {
            m_LiveDeck1CostumeChangePanel?.ReleaseSpine();
            m_LiveDeck2CostumeChangePanel?.ReleaseSpine();
        }
    }

    /// <summary>
    /// The camera and the title's particles are switched together, so that the effect does not stay
    /// on while the scene is inactive.
    /// </summary>
    public override void SetActiveThisScene(bool active)
    {
        m_EffectCamera.Enabled = active;
        m_QuestAttrParticleObj.SetActive(active);
    }

    /// <summary>
    /// Brings back only the title's effect; the slots' effects that AttrEffectOff stops are not
    /// restarted here.
    /// </summary>
    void AttrEffectOn() => m_QuestAttrParticleObj.SetActive(true);

    void AttrEffectOff()
    {
        m_QuestAttrParticleObj.SetActive(false);
        // Both lists are walked without asking for the mode, since a list that was never filled is
        // simply empty. The neighbour's slots are not touched, their effects being off since they
        // were built.
        m_LiveDeck1Slot.ForEach(slot => slot.AttrOrder(false));
        m_ConcertDeck1Slot.ForEach(slot => slot.m_AttrParticleObj.SetActive(false));
    }
}
