/*
 * Runs the event top from loading to leaving. MainStep loads the data and UI, plays an unread
 * start story, fades the screen in and then loops: buttons and the common header only lead to a
 * request in m_MainExec, and CarryRequest runs the step for it while the loop waits. Steps that
 * open another full screen copy its m_CommonStatus; a value of 1 or more makes MainStep end, while
 * 0 lets the step bring the top back. m_InitUILoad and m_InitUIFadeIn record how far the top has
 * been built, since an entry by a mission can skip that work.
 */
namespace KelvApp;

// The main routine and the steps behind the buttons.
public sealed partial class RankingEventTop
{
    IEnumerator MainStep()
    {
        bool intoQuests = JumpData.MissionPoint() is MMission.Transition.EVENT_NORMAL or MMission.Transition.EVENT_HARD;
        // Outlives the jump itself: it limits InitMain to placeholders, mutes the quest sound and
        // makes closing skip the fades.
        m_EnteredByMission = intoQuests;
        yield return InitMain(beforeFadeIn: true);
        // From ReadMarksVersion on, the server's read marks replace the local ones; both checks
        // set isStartEventStory.
        if (ConstData.ServerVersion >= ReadMarksVersion)
            yield return CheckReadEventStory();
        else
            CheckStartStory();
        // With a story ahead the music waits, as StartStoryStep starts it afterwards.
        if (!isStartEventStory)
            StartRoutine(Sound.Get().ChangeFadeOutBgm(m_MainQuest.bgm));
        // Tested together first so that the connecting effect shows only when something has to be
        // fetched.
        if (
            !m_UserData.m_IsLoadQuestList
            || !m_UserData.m_IsLoadCardList
            || !m_UserData.m_IsLoadBgmList
            || m_UserData.m_NeedUpdateGeneralCampaign
        )
        {
            Root.Get().SetConnectingEffect(true);
            if (!m_UserData.m_IsLoadQuestList)
                yield return GetQuestList();
            if (!m_UserData.m_IsLoadCardList)
                yield return GetCardPanelList();
            if (!m_UserData.m_IsLoadBgmList)
                yield return GetQuestBgmList();
            if (m_UserData.m_NeedUpdateGeneralCampaign)
                yield return GetGeneralCampaignList();
            Root.Get().SetConnectingEffect(false);
        }
        // Must come before OffersChoice and Choice are judged below, since a pick not yet loaded
        // would read as none.
        yield return LoadSelectedEventRewardChoice();
        yield return Wait.Until(() => !m_Reserve.Any());
        yield return StartStoryStep();
        if (m_EventSchedule.exist_ranking || m_EventSchedule.specialsite_target >= 1)
        {
            Root.Get().SetConnectingEffect(true);
            if (m_EventSchedule.exist_ranking)
                yield return UpdateRankingConnect();
            // InitTotalPoint rather than UpdateTotalPointConnect, because the button is bound here
            // for the first time; QuestStep can use the shorter call.
            if (m_EventSchedule.specialsite_target > 0)
                yield return InitTotalPoint();
            if (IsBoxGacha)
            {
                yield return UpdateBoxGachaConnect();
                UpdateBoxgachaReward();
            }
            Root.Get().SetConnectingEffect(false);
        }
        // Both fades run beside the rest. The story background has its own alpha, set to 0 by
        // LoadTopBg, and would stay invisible without a fade of its own.
        StartRoutine(UIHelper.CanvasGroupFadeIn(m_CharaCanvas, FadeScale));
        if (m_StoryBgObj.ActiveSelf)
            StartRoutine(m_StoryBg.FadeIn(FadeScale));
        // A mission jump without a pick needs the top loaded in full, as the choice dialog comes
        // up and a refusal leaves the player there. With a pick of 1 or more the quests open at
        // once.
        if (intoQuests && OffersChoice && Choice <= 0)
        {
            yield return InitUILoad(beforeFadeIn: false);
            yield return SecondHowToStep();
            bool declined = false;
            yield return SelectRewardCardStep(() => declined = true, false);
            if (declined)
            {
                // Drops the jump, so that QuestStep does not take a later tap on the quest button
                // for one.
                JumpData.ResetMission();
                yield return InitUIFadeIn();
            }
            else
                m_MainExec = MainExec.QUEST;
        }
        else if (intoQuests)
            m_MainExec = MainExec.QUEST;
        else
            yield return InitUIFadeIn();
        yield return SecondHowToStep();
        m_Cover.SetActive(false);

        while (true)
        {
            // What the common header reports overrides a button request made in the same frame,
            // and leaving comes before the shop and stamina requests.
            if (ProcCommon())
            {
                if (m_CommonStatus >= 1 || m_CommonLocalState == Common.LocalState.BACK)
                    m_MainExec = MainExec.CLOSE;
                else if (m_CommonLocalState == Common.LocalState.DIA_SHOP)
                    m_MainExec = MainExec.ADD_DIA;
                else if (m_CommonLocalState == Common.LocalState.HEAL_STAMINA)
                    m_MainExec = MainExec.HEAL_STAMINA;
            }
            var request = m_MainExec;
            if (request == MainExec.CLOSE)
            {
                if (m_bFromHome || m_EnteredByMission)
                    yield break;
                yield return TopFadeOut();
                yield return UIHelper.CanvasGroupFadeOut(m_UICanvas, FadeScale);
                if (m_CommonStatus >= 1)
                    yield return FadeOut();
                yield break;
            }
            if (request != MainExec.NONE)
            {
                yield return CarryRequest(request);
                // Cleared after the step, so a request made while it ran is dropped rather than
                // carried next.
                m_MainExec = MainExec.NONE;
            }
            // Read before the next poll, which starts from no destination: a step's child may have chosen one.
            if (m_CommonStatus >= 1)
                yield break;
            yield return RefreshDueCampaigns(UpdateCampaign);
            yield return null;
        }
    }

    IEnumerator GetQuestList() => GetQuestInfo();

    IEnumerator GetQuestBgmList() => Fetch(DBConnect.Get().Quest_GetQuestBgmList(), m_UserData.LoadBattleBgmDB);

    IEnumerator CarryRequest(MainExec request)
    {
        // The shop and stamina requests make no confirm sound, nor does QUEST on a mission entry,
        // which MainStep can raise without a tap.
        if (
            request is not (MainExec.ADD_DIA or MainExec.HEAL_STAMINA)
            && !(request == MainExec.QUEST && m_EnteredByMission)
        )
            Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
        // The switch builds one step and the yield runs it to its end. The last arm takes
        // TOTAL_POINT; a new MainExec value without an arm of its own would also land there.
        yield return request switch
        {
            MainExec.ADD_DIA => ThenUpdateCampaign(BuyDialog()),
            MainExec.HEAL_STAMINA => ThenUpdateCampaign(HealStaminaStep()),
            MainExec.QUEST => QuestStep(),
            MainExec.STORY => m_MasterData.mEventDuet?.Get(m_EventSchedule.event_id) is { } duet
                ? DuetStoryStep(duet)
                : StoryMenuStep(),
            MainExec.TRADE => TradeStep(),
            MainExec.RANKING => RankingStep(),
            MainExec.REWARD => RewardStep(),
            MainExec.BOX_GACHA => BoxGachaStep(),
            MainExec.MISSION => MissionStep(),
            MainExec.HOW_TO_PLAY => HowToPlayStep(m_EventListOne.howto_id),
            MainExec.BANNER_LINK => EventLinkWebView(),
            MainExec.REWARD_CARD => RewardCardStep(),
            _ => TotaPointStep(),
        };
    }

    IEnumerator ThenUpdateCampaign(IEnumerator step)
    {
        yield return step;
        UpdateCampaign();
    }

    IEnumerator MissionStep()
    {
        yield return DriveSubScene<MissionWindow>();
        UpdateCampaign();
    }

    /// <summary>Entered by a mission straight into the quests, the screen only puts placeholders up.</summary>
    IEnumerator InitMain(bool beforeFadeIn)
    {
        // Sets no button actions and leaves m_InitUILoad alone, so QuestStep or EventOverStep has
        // to load the top before it can be used.
        if (m_EnteredByMission)
        {
            foreach (
                var image in new[] { m_Logo, m_TicketIcon, m_Card1.Bg, m_Card1.Chara, m_Card1.Front, m_Card1.Effect }
            )
                image.Texture = null;
            foreach (var image in m_Card2.All)
                image.Texture = null;
            Get<RawImage>("UICanvas/Btn_EventLink/button/Button/Picture").Texture = null;
        }
        else
            yield return InitUILoad(beforeFadeIn);
        m_MainExec = MainExec.NONE;
    }

    /// <summary>
    /// Can run again after a visit elsewhere: pictures are blanked before loading so that an old
    /// one does not show meanwhile, and the buttons are given their actions anew.
    /// </summary>
    IEnumerator InitUILoad(bool beforeFadeIn)
    {
        m_Logo.Texture = null;
        LoadAddressableTexture(m_SvrAssetMgr, m_Logo, Address.BannerSc(m_EventListOne.banner_id));
        // The moment of event_end itself still counts as running; only a later time shows the
        // ended text.
        m_Period.Value =
            m_EventSchedule.event_end < Util.JapaneseDate()
                ? "イベント終了"
                : string.Format(m_MasterData.mUtility.common_until, m_EventSchedule.event_end.ToMDhmString());
        Get("UICanvas/Btn_RewardCard").SetActive(IsRewardcard);
        UpdateItemNum();
        (m_TicketIcon.Texture, m_PointIcon.Texture) = (null, null);
        LoadAddressableItemIcon(m_SvrAssetMgr, m_TicketIcon, m_EventListOne.ticket_id);
        LoadAddressableItemIcon(m_SvrAssetMgr, m_PointIcon, m_EventListOne.happiness_id);
        // Both are needed: the icon id for the picture, and the mEventDuet row, which also decides
        // that STORY opens DuetStoryStep.
        if (m_EventListOne.duet_icon > 0 && m_MasterData.mEventDuet?.Get(m_EventSchedule.event_id) is not null)
        {
            var duetPicture = Get<RawImage>("UICanvas/Btn_EventStory/button/Picture");
            duetPicture.Texture = null;
            LoadAddressableTexture(m_SvrAssetMgr, duetPicture, Address.Label.DuetButton(m_EventListOne.duet_icon));
            duetPicture.Node.SetActive(true);
        }
        Button("UICanvas/Btn_EventQuest", MainExec.QUEST);
        Button("UICanvas/Btn_EventStory", MainExec.STORY);
        Button("UICanvas/Btn_RewardList", MainExec.REWARD);
        Button("UICanvas/Btn_EventMission", MainExec.MISSION);
        Get("UICanvas/Btn_HowtoPlay").SetActive(m_EventListOne.howto_id > 0);
        if (m_EventListOne.howto_id > 0)
            Button("UICanvas/Btn_HowtoPlay", MainExec.HOW_TO_PLAY);
        if (IsRewardcard)
            Button("UICanvas/Btn_RewardCard", MainExec.REWARD_CARD);
        // Button drops the path up to its first slash when given a panel, so the panel's name in
        // front only serves that cut.
        if (m_Panel.Find("Btn_Boxgacha") is not null)
            Button($"{m_Panel.Name}/Btn_Boxgacha", MainExec.BOX_GACHA, m_Panel);
        if (m_Panel.Find("Btn_PointTrade") is not null)
            Button($"{m_Panel.Name}/Btn_PointTrade", MainExec.TRADE, m_Panel);
        Get("UICanvas/Btn_Ranking").SetActive(m_EventSchedule.exist_ranking);
        var link = Get("UICanvas/Btn_EventLink");
        bool hasPage = m_EventSchedule.banner_name != "";
        link.SetActive(hasPage);
        if (hasPage)
        {
            var picture = link.Get<RawImage>("button/Button/Picture");
            picture.Texture = null;
            LoadAddressableTexture(m_SvrAssetMgr, picture, m_EventSchedule.banner_name);
            Button("UICanvas/Btn_EventLink", MainExec.BANNER_LINK);
        }
        if (m_EventSchedule.exist_ranking)
            Button("UICanvas/Btn_Ranking", MainExec.RANKING);
        yield return LoadTopBg(beforeFadeIn);
        // Set last, after the background, so EventOverStep loads again unless the whole load has
        // run.
        m_InitUILoad = true;
    }

    void Button(string path, MainExec request, Node? panel = null)
    {
        // With a panel, PointTicket/Btn_PointTrade becomes Btn_PointTrade and is looked up below
        // the panel; without one the full path is used.
        var holder = panel is null ? Get(path) : panel.Get(path[(path.IndexOf('/') + 1)..]);
        // Only records the request; MainStep picks it up in its loop, so no step starts inside a
        // click.
        holder.Get<QRWCommonButton>("button").SetOnClick(() => m_MainExec = request);
    }

    IEnumerator DuetStoryStep(MEventDuet.One duet)
    {
        yield return m_Common?.HeaderLeftAnimOUT2();
        yield return TopFadeOut();
        yield return UIHelper.CanvasGroupFadeOut(m_UICanvas, FadeScale);
        var exec = StoryCharaSelect.StoryExec.NONE;
        yield return DriveSubScene<StoryCharaSelect>(
            select => select.SetDuetData(string.Format(m_MasterData.mUtility.duet_gift, duet.duet_item_name), "", duet),
            select => (m_CommonStatus, exec) = (select.m_CommonStatus, select.m_StoryExec)
        );
        // The character screen only names the story list as the next stop; it is opened here once
        // that screen has been driven to its end.
        if (exec == StoryCharaSelect.StoryExec.STORY)
            yield return StoryMenuStep();
        if (m_CommonStatus != 0)
            yield break;
        UpdateCampaign();
        UpdateItemNum();
        m_Common?.HeaderLeftAnimIN();
        yield return InitUIFadeIn();
    }

    IEnumerator TradeStep()
    {
        if (!m_UserData.m_IsLoadTradeItem)
            yield return CheckTradeShop();
        yield return m_Common?.HeaderLeftAnimOUT2();
        yield return TradeShop.Open(this, shop => shop.ShortcutEvent(m_EventSchedule.schedule_id));
        if (m_CommonStatus != 0)
            yield break;
        SetTitle();
        // The visit may have spent items and shown new goods, so counts and badge are read again.
        UpdateItemNum();
        UpdateTradeNewBadge();
        Sound.Get().PlayBgm(m_MainQuest.bgm, true);
    }

    /// <summary>The event's second set of how-to pages, shown once.</summary>
    IEnumerator SecondHowToStep() => EventSceneBase.EventHowToOnce(this, m_EventListOne);

    IEnumerator BoxGachaStep()
    {
        // Judged by reward_end, not by event_end as in QuestStep, so the boxes can stay open after
        // the quests close.
        if (m_EventSchedule.reward_end < Util.JapaneseDate())
        {
            yield return EventOverStep();
            yield break;
        }
        yield return m_Common?.HeaderLeftAnimOUT2();
        yield return TopFadeOut();
        yield return UIHelper.CanvasGroupFadeOut(m_UICanvas, FadeScale);
        var box = CreateSubScene<BoxGachaTop>();
        box.SetEvent(m_EventSchedule);
        yield return box.Drive();
        m_CommonStatus = box.m_CommonStatus;
        if (m_CommonStatus != 0)
            yield break;
        UpdateItemNum();
        ReleaseSubScene(box);
        Sound.Get().PlayBgm(m_MainQuest.bgm, true);
        UpdateCampaign();
        // The player may have moved on to another box, which changes the featured prize.
        UpdateBoxgachaReward();
        yield return FadeIn();
        SetTitle();
        StartRoutine(TopFadeIn());
        yield return UIHelper.CanvasGroupFadeIn(m_UICanvas, FadeScale);
    }

    /// <summary>Tells the player that the event is over, with the top loaded and shown behind the message.</summary>
    IEnumerator EventOverStep()
    {
        // When QuestStep comes here on a mission entry, the top may hold only placeholders; the
        // flags let this build what is missing and skip what is there.
        if (!m_InitUILoad)
        {
            yield return InitUILoad(beforeFadeIn: false);
            yield return Wait.Until(() => !m_Reserve.Any());
        }
        if (!m_InitUIFadeIn)
            yield return InitUIFadeIn();
        yield return SimpleDialogStep(
            new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.EVENT_JUMP_ERROR_0, STR_TABLE.EVENT_JUMP_ERROR_1)
        );
    }

    IEnumerator RankingStep()
    {
        bool declined = false;
        // A missing pick is asked for before the ranking opens; a refusal leaves the top as it
        // was.
        yield return SelectRewardCardStep(() => declined = true, false);
        if (declined)
            yield break;
        yield return m_Common?.HeaderLeftAnimOUT2();
        var ranking = CreateSubScene<EventRanking>();
        ranking.SetEvent(m_EventSchedule.schedule_id);
        yield return ranking.Drive();
        UpdateCampaign();
        m_CommonStatus = ranking.m_CommonStatus;
        if (m_CommonStatus != 0)
            yield break;
        SetTitle();
        // The ranking screen already holds the rank, so no new request is made.
        UpdateRanking(ranking.m_MyRank);
        ReleaseSubScene(ranking);
    }

    IEnumerator RewardStep()
    {
        bool declined = false;
        yield return SelectRewardCardStep(() => declined = true, false);
        if (declined)
            yield break;
        yield return DriveSubScene<EventPointRewardDialog>(dialog =>
            dialog.SetEvent(m_EventSchedule, EventPointRewardDialog.Tab.POINT)
        );
        UpdateCampaign();
    }

    /// <summary>Before the server kept the read marks of event stories, the player model says.</summary>
    void CheckStartStory()
    {
        long story = m_EventListOne.start_story;
        // Outside the event's period the story does not start by itself, even when unread.
        isStartEventStory =
            story > 0
            && !m_UserData.IsReadStory(story)
            && Date.BetweenDate(Util.JapaneseDate(), m_EventSchedule.event_start, m_EventSchedule.event_end);
    }

    IEnumerator CheckReadEventStory()
    {
        // Set first, as an event without a start story leaves right below.
        isStartEventStory = false;
        long story = m_EventListOne.start_story;
        if (story < 1)
            yield break;
        bool running = Date.BetweenDate(Util.JapaneseDate(), m_EventSchedule.event_start, m_EventSchedule.event_end);
        // Keeps the last eight digits, the form the read-mark requests take: 1200000345 becomes
        // 345.
        int id = (int)(story % 100000000);
        yield return Fetch(DBConnect.Get().GetIsReadEventStory(m_EventListOne.event_id, id), reply =>
            isStartEventStory = running && reply.getInt("read") == 0
        );
    }

    IEnumerator StartStoryStep()
    {
        if (!isStartEventStory)
            yield break;
        long story = m_EventListOne.start_story;
        yield return StoryStep(story);
        if (ConstData.ServerVersion >= ReadMarksVersion)
        {
            // The mark's reply is not read: the refresh after it brings the read states from the server either way.
            yield return DBConnect.Get().UpdateIsReadEventStory(m_EventListOne.event_id, (int)(story % 100000000));
            yield return UpdateReadEventStory();
        }
        Sound.Get().PlayBgm(m_MainQuest.bgm, true);
    }

    IEnumerator QuestStep()
    {
        // Checked before the choice dialog, so nobody is asked for a pick once the quests are
        // closed.
        if (m_EventSchedule.event_end < Util.JapaneseDate())
        {
            yield return EventOverStep();
            yield break;
        }
        bool declined = false;
        yield return SelectRewardCardStep(() => declined = true, false);
        if (declined)
            yield break;
        if (!JumpData.IsValidMission())
            yield return m_Common?.HeaderLeftAnimOUT2();
        // Goes before CheckMapAsset, which is given the m_SelectStage set here.
        ChooseStage();
        bool ready = false;
        yield return MainQuestTop.CheckMapAsset(m_UserData.m_SelectStage, () => ready = true);
        // CheckMapAsset answers through the callback; when it does not call it, the map is not
        // opened.
        if (!ready)
            yield break;
        // Taken before the map is created, so the map cannot add to the figure.
        float depth = Util.LargestCameraDepth();
        var map = CreateSubSceneNoUpdateDepth<MainQuestTop>();
        map.SetCameraDepth(depth);
        map.BackupCommonDepth();
        // The top stays visible behind until the map's fade is complete, which avoids a gap
        // between the screens.
        map.m_FadeCompleteFunc = () => m_UICanvas.Alpha = 0;
        yield return map.Drive();
        UpdateCampaign();
        m_CommonStatus = map.m_CommonStatus;
        if (m_CommonStatus != 0)
            yield break;
        yield return m_Common?.HeaderLeftAnimOUT2();
        // Keeps the top hidden while it is loaded again; the fade-in below shows it filled.
        m_UICanvas.Alpha = 0;
        // Loaded whole even after a mission jump: placeholders alone would show a blank top whose buttons do nothing.
        yield return InitUILoad(beforeFadeIn: false);
        m_MainExec = MainExec.NONE;
        SetTitle();
        UpdateItemNum();
        UpdateNextReward();
        UpdateTradeNewBadge();
        Sound.Get().PlayBgm(m_MainQuest.bgm, true);
        StartRoutine(TopFadeIn());
        yield return UIHelper.CanvasGroupFadeIn(m_UICanvas, FadeScale);
        // Copied out before the map is released, because it is needed after the requests.
        var result = map.m_Result;
        ReleaseSubScene(map);
        if (m_EventSchedule.exist_ranking || m_EventSchedule.specialsite_target > 0)
        {
            Root.Get().SetConnectingEffect(true);
            if (m_EventSchedule.exist_ranking)
                yield return UpdateRankingConnect();
            // The button was bound by InitTotalPoint in MainStep under the same condition.
            if (m_EventSchedule.specialsite_target > 0)
                yield return UpdateTotalPointConnect();
            if (IsBoxGacha)
                yield return UpdateBoxGachaConnect();
            Root.Get().SetConnectingEffect(false);
        }
        if (result == MainQuestTop.Result.EVENT_END)
            yield return FadeIn();
    }

    /// <summary>The stage and area that the quest map opens on: where the player last played, or the first open one.</summary>
    void ChooseStage()
    {
        var stages = m_MasterData.mMainQuest!;
        int eventStage = m_MainQuest.stage_id;
        // Starting values for when nothing below applies: area 1 of the event's own stage.
        m_UserData.m_SelectArea = 1;
        m_UserData.m_SelectStage = eventStage;
        int last = m_UserData.m_LastEventStage;
        // Here the last stage played is this event's hard one: with base 500 and last 510, 510 is
        // chosen if 500 is cleared, otherwise 500.
        if (last >= 1 && stages.Get(last) is { hard_base_stage: >= 1 } hard && hard.hard_base_stage == eventStage)
        {
            if (m_UserData.IsClearStage(eventStage))
                m_UserData.m_SelectStage = last;
        }
        else if (
            last == 0
            && m_UserData.IsClearStage(eventStage)
            && stages.ChangeHardStage(eventStage) is > 0 and var released
        )
            // Without a released hard stage the base stage stays chosen: the map needs a real stage.
            m_UserData.m_SelectStage = released;
        // The last area belongs to the last stage and is used only when that stage was chosen;
        // other choices search below.
        if (m_UserData.m_LastEventArea >= 1 && m_UserData.m_SelectStage == last)
        {
            m_UserData.m_SelectArea = m_UserData.m_LastEventArea;
            return;
        }
        // Areas are taken in turn until one is not cleared. Of 1, 2 and 3 with only 1 cleared the
        // result is 2; with all cleared 3 remains.
        foreach (
            var area in m_MasterData
                .mMainQuestArea!.GetStageAreaList(m_UserData.m_SelectStage, false)
                .OrderBy(area => area.area_id)
        )
        {
            m_UserData.m_SelectArea = area.area_id;
            if (!m_UserData.IsClearMap(area.quest_id))
                break;
        }
    }

    /// <summary>The schedule whose stories a revival shows, when its normal and hard stages name different ones.</summary>
    IEnumerator ChooseRevivalStories(Action<int?> chosen)
    {
        // The answer goes through chosen: null when there is no valid pair, 0 when the player
        // picked nothing, otherwise a schedule id.
        var stages = m_MasterData.mMainQuest!;
        // The normal stage's own revival id comes first, and the schedule's fills in when it is
        // below 1.
        int a = m_MainQuest.revival_event_id >= 1 ? m_MainQuest.revival_event_id : m_EventSchedule.revival_id;
        int hard = stages.ChangeHardStage(m_MainQuest.stage_id);
        // The hard stage's id is taken as it stands; the schedule's serves only when no hard stage
        // is found.
        int b = hard > 0 && stages.Get(hard) is { } hardStage ? hardStage.revival_event_id : m_EventSchedule.revival_id;
        var schedules = m_MasterData.mEventSchedule!;
        if (b < 1 || schedules.Get(a) is not { } first || schedules.Get(b) is not { } second)
        {
            chosen(null);
            yield break;
        }
        // The same schedule twice leaves nothing to choose, so no dialog opens.
        if (a == b)
        {
            chosen(a);
            yield break;
        }
        int picked = 0;
        yield return DriveSubScene<EventSelectDialog>(
            dialog =>
            {
                dialog.SetEvent([first, second]);
                dialog.SetBlurActive(true);
                dialog.SetTitle(m_MasterData.mUtility.select_event_story);
            },
            dialog => picked = dialog.m_SelectEventSchedule
        );
        chosen(picked > 0 ? picked : 0);
    }

    IEnumerator StoryMenuStep()
    {
        // Stays null for an event that is not a revival and for a revival without a valid pair; 0
        // alone means cancelled.
        int? revival = null;
        if (m_EventListOne.type == EventType.REVIVAL && !Tutorial.SealDualRevivalEvent)
        {
            yield return ChooseRevivalStories(id => revival = id);
            // Cancelled: the top stays as it was.
            if (revival == 0)
                yield break;
        }
        yield return m_Common?.HeaderLeftAnimOUT2();
        yield return TopFadeOut();
        yield return UIHelper.CanvasGroupFadeOut(m_UICanvas, FadeScale);
        // The event's stories are listed by the story screen, which opens on them.
        var stories = Create<StorySelect>();
        // A revival opens the schedule that its stage named, or the one it revives when its stages named none.
        stories.JumpFromEvent(
            m_EventListOne.type == EventType.REVIVAL ? revival ?? m_EventSchedule.revival_id : m_EventSchedule.event_id
        );
        stories.SetCommon(m_Common);
        m_Common?.SetForceFooterSelect(Common.FooterName.STORY);
        yield return EventStories.Run(this, stories);
        m_CommonStatus = stories.m_CommonStatus;
        if (m_CommonStatus != 0)
            yield return FadeOut();
        else
        {
            // The footer was forced to STORY for the visit and goes back to QUEST before the top
            // shows again.
            m_Common?.SetForceFooterSelect(Common.FooterName.QUEST);
            UpdateCampaign();
            UpdateItemNum();
            Sound.Get().PlayBgm(m_MainQuest.bgm, true);
            yield return FadeIn();
            SetTitle();
            m_Common?.ChangeHeaderNormal();
            // No title out motion here: played after the title came in, it would leave the top without its title.
            StartRoutine(TopFadeIn());
            yield return UIHelper.CanvasGroupFadeIn(m_UICanvas, FadeScale);
            yield return UIHelper.WaitAnimation(m_TopAnim);
        }
        // Runs on leaving as well as on coming back. The depth is read from the story screen, so
        // it is restored before that screen is removed.
        RestoreCommonDepth(stories.m_BackupDepth);
        RemoveSubScene(stories);
        m_Common?.ResetForceFooterSelect();
        m_Common?.InitSelect();
        m_Common?.InitPushState();
    }
}
