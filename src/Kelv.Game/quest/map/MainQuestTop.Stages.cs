/*
 * Moves the quest map from one stage to another, either by switching difficulty or through the
 * chapter world map. User.m_SelectStage carries the target: it is set first, and then the map,
 * title and area are refreshed, the assets loaded, the points created and the panels faded back
 * in. ChangeDifficulty swaps a stage with its counterpart, or explains in a dialog why the hard
 * one is closed. QuestWorldMapStep drives the world map as a sub scene and compares the selected
 * stage before and after to decide whether a rebuild is due. BindPanels must run before SetTabs,
 * which writes to the buttons and texts it finds.
 */
namespace KelvApp;

// Moving to another stage: the Normal and Hard tabs, and the chapter world map.
public sealed partial class MainQuestTop
{
    const float StageFadeScale = 3;
    const float StoryPause = 0.5f;

    QRWCommonButton m_WorldMapButton;
    QRWCommonButton m_NormalButton;
    QRWCommonButton m_HardButton;
    List<Text> m_NormalButtonTexts;
    List<Text> m_hardButtonTexts;

    void BindPanels(Node ui)
    {
        BindPoints(ui);
        BindWalk(ui);
        m_NormalButton = ui.Get<QRWCommonButton>("MiddleRight/NormalTab");
        m_HardButton = ui.Get<QRWCommonButton>("MiddleRight/HardTab");
        m_WorldMapButton = ui.Get<QRWCommonButton>("MiddleRight/WorldMapButton");
        // Hidden texts are collected too, so LabelTab also relabels those under a node that is
        // switched off at the time of binding.
        m_NormalButtonTexts = [.. m_NormalButton.Node.AllBelow<Text>(includeHidden: true)];
        m_hardButtonTexts = [.. m_HardButton.Node.AllBelow<Text>(includeHidden: true)];
    }

    /// <summary>
    /// The last hard stage of the leading run of open ones, 0 when the first is closed: where a player who asks for a
    /// hard stage not yet open is offered to go instead.
    /// </summary>
    public static int LastOpenHardStage(IEnumerable<MMainQuest.One> stages, Func<int, bool> isOpenHard)
    {
        // Ordering by stage_id makes "leading run" well defined, and the first closed stage ends
        // the search. With hard stages 11, 12, 13 and 14 where only 13 is closed, the result is
        // 12, although 14 is open.
        int open = 0;
        foreach (
            var stage in stages
                .Where(stage => stage is { type: QuestType.Main, hard_base_stage: > 0 })
                .OrderBy(stage => stage.stage_id)
        )
        {
            if (!isOpenHard(stage.stage_id))
                break;
            open = stage.stage_id;
        }
        return open;
    }

    /// <summary>
    /// Compares the selected stage with the map in m_MainQuest, so both must already describe the
    /// same stage when this is called.
    /// </summary>
    internal void SetTabs()
    {
        var stages = Master.mMainQuest;
        int normal = stages.ConvertNormalStage(User.m_SelectStage);
        int hard = stages.ChangeHardStage(normal);
        // A hard id below 1 means the stage has no hard counterpart, so there is nothing to switch
        // to and both tabs disappear.
        if (hard < 1)
        {
            m_NormalButton.Node.SetActive(false);
            m_HardButton.Node.SetActive(false);
            return;
        }
        m_NormalButton.Node.SetActive(true);
        m_HardButton.Node.SetActive(true);
        // The tab of the difficulty not on display is the one made active. On an open hard map
        // showsHard is true, so Normal is active and Hard is not; on a normal map it is the
        // reverse.
        bool showsHard = User.IsOpenHardStage(hard) && m_MainQuest.hard_base_stage > 0;
        m_NormalButton.SetActive(showsHard);
        m_HardButton.SetActive(!showsHard);
        LabelTab(m_NormalButtonTexts, stages.Get(normal), MasterData.Get().mUtility.quest_normal);
        LabelTab(m_hardButtonTexts, stages.Get(hard), MasterData.Get().mUtility.quest_hard);
    }

    void LabelTab(List<Text> texts, MMainQuest.One? stage, string fallback)
    {
        // A missing stage or an empty tab_name falls back to the general label, as does a stage
        // outside an event.
        bool named = IsEventStage && stage is { tab_name.Length: > 0 };
        foreach (var text in texts)
        {
            text.Value = named ? stage!.tab_name : fallback;
            // The two looks go together: a custom name is 26 at full height, while the fallback is
            // 40 squashed to 0.6, which comes to about 24 high but keeps its full width.
            text.FontSize = named ? 26 : 40;
            text.Node.LocalScale = text.Node.LocalScale with { Y = named ? 1 : 0.6f };
        }
    }

    /// <summary>
    /// Serves both tabs; the direction comes from the map on display, not from the tab pressed.
    /// When the hard stage is closed, it works through the possible reasons in turn and shows the
    /// first that fits.
    /// </summary>
    internal IEnumerator ChangeDifficulty()
    {
        var stages = Master.mMainQuest;
        if (Tutorial.SealHard && !IsEventStage)
        {
            PlaySe(Sound.Se.DISABLE);
            yield return SimpleDialogStep(
                new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.QUEST_SEALED_HARD_1_1, STR_TABLE.QUEST_SEALED_HARD_1_2)
            );
            yield break;
        }

        // Converting to the normal id first lets the same open check work from either difficulty.
        int normal = stages.ConvertNormalStage(User.m_SelectStage);
        if (User.IsOpenHardStage(stages.ChangeHardStage(normal)))
        {
            // A hard_base_stage below 1 marks a normal map, so the target is its hard stage;
            // otherwise it is the normal one.
            int target =
                m_MainQuest.hard_base_stage < 1
                    ? stages.ChangeHardStage(User.m_SelectStage)
                    : stages.ChangeNormalStage(User.m_SelectStage);
            if (target < 1)
                yield break;
            PlaySe(Sound.Se.TAB);
            bool isReady = false;
            // The selection changes only after the assets are reported ready, so giving up here
            // leaves the current stage untouched.
            yield return CheckMapAsset(target, () => isReady = true);
            if (!isReady)
                yield break;

            User.m_SelectStage = target;
            // MainLoop treats a changed LP rate as a campaign change and ends the screen, so a
            // deliberate move has to record the new stage's rate.
            RememberStartLpRate();
            SetMap();
            SetTitle();
            SelectFirstOpenArea();
            // The back image takes the picture m_BgImage holds before LoadQuestAsset, and is
            // cleared only once the points have finished animating.
            m_BgImageBack.Texture = m_BgImage.Texture;
            yield return LoadQuestAsset();
            if (m_NeedUpdateConnect)
                yield return UpdateConnect();
            UpdateCampaign();
            (m_BeltCanvasGroup.Alpha, m_UICanvasGroup.Alpha) = (0, 0);
            yield return CreateMapPoint();
            yield return FadeInBeltAndPanel();
            yield return MapPointAnim();
            m_BgImageBack.Texture = m_ClearTexture;
            yield return StartStoriesOfStage();
            yield break;
        }

        PlaySe(Sound.Se.DISABLE);
        if (IsEventStage)
        {
            yield return SimpleDialogStep(
                new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.QUEST_SEALED_HARD_2_1, STR_TABLE.QUEST_SEALED_HARD_1_2)
            );
            yield break;
        }
        // No stage has the id just before this one, so there is no preceding stage for the message
        // to refer to and a separate text is used.
        if (stages.Get(normal - 1) is null)
        {
            yield return SimpleDialogStep(
                new(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.QUEST_SEALED_HARD_4_1, STR_TABLE.QUEST_SEALED_HARD_1_2)
            );
            yield break;
        }

        int open = LastOpenHardStage(stages.dict.Values, User.IsOpenHardStage);
        // With no hard stage open there is nowhere to send the player, so the same explanation
        // appears without the yes/no offer.
        if (open < 1)
        {
            yield return SimpleDialogStep(
                new(
                    STR_TABLE.SYS_HEADING_CHECK,
                    STR_TABLE.QUEST_SEALED_HARD_3_1,
                    STR_TABLE.QUEST_SEALED_HARD_3_2,
                    STR_TABLE.QUEST_SEALED_HARD_1_2
                )
            );
            yield break;
        }
        bool goes = false;
        yield return YesNoDialogStep(
            new(
                STR_TABLE.SYS_HEADING_CHECK,
                STR_TABLE.QUEST_SEALED_HARD_3_1,
                STR_TABLE.QUEST_SEALED_HARD_3_2,
                STR_TABLE.QUEST_SEALED_HARD_1_2,
                "",
                STR_TABLE.QUEST_SEALED_HARD_3_3
            ),
            () => goes = true
        );
        // The flag is set only by the yes callback, so any other answer leaves the stage as it
        // was.
        if (!goes)
            yield break;
        User.m_SelectStage = open;
        if (m_NeedUpdateConnect)
            yield return UpdateConnect();
        UpdateCampaign();
        yield return ChangeArea();
        yield return WorldMapFadeIn();
        yield return MapPointAnim();
        m_BgImageBack.Texture = m_ClearTexture;
    }

    /// <summary>The opening stories of a stage that has just come up, when they are still unread.</summary>
    IEnumerator StartStoriesOfStage()
    {
        if (m_MainQuest.start_story >= 1 && !User.IsReadStory(StoryType.MAIN, m_MainQuest.start_story))
        {
            yield return Wait.Seconds(StoryPause);
            // Nothing after this step lifts the black cover, so the story is asked to do it
            // itself.
            yield return CheckStoryStep(StoryType.MAIN, m_MainQuest.start_story, coverOut: true);
        }
        if (m_MainQuest.start_event_story >= 1)
            yield return ReadEventStoryIfUnread();
    }

    /// <summary>
    /// Leaves the belt and panel at alpha 0, so the caller has to fade them in afterwards.
    /// </summary>
    IEnumerator ChangeArea()
    {
        SetMap();
        SetTitle();
        SelectFirstOpenArea();
        m_BgImageBack.Texture = m_BgImage.Texture;
        yield return LoadQuestAsset();
        (m_BeltCanvasGroup.Alpha, m_UICanvasGroup.Alpha) = (0, 0);
        // Drops the current request, so that it does not carry over to the new map.
        m_MainExec = MainExec.NONE;
        yield return CreateMapPoint();
    }

    IEnumerator QuestWorldMapStep(bool isMission)
    {
        var map = CreateSubSceneNoUpdateDepth<MainQuestMap>();
        // Kept for comparison, because the world map reports the player's choice through
        // User.m_SelectStage.
        int shown = User.m_SelectStage;
        map.SetCameraDepth(m_BaseDepth);
        // On a mission entry MainStep has already hidden the panels, so there is nothing to fade
        // out.
        if (!isMission)
            map.SetPrevSceneFadeOut(WorldMapFadeOut());
        map.SetSlideBarTapFunc(m_SlideBarTapFunc);
        yield return map.Drive();

        if (m_NeedUpdateConnect)
            yield return UpdateConnect();
        UpdateCampaign();
        m_CommonStatus = map.m_CommonStatus;
        // The player is leaving for another screen, so the map is released without rebuilding this
        // one; the caller learns of a common request from m_CommonStatus.
        if (m_CommonStatus >= 1 || m_SlideBarTapFunc?.Invoke(QuestSelect.SlideBarExec.MAIN) == true)
        {
            ReleaseSubSceneNoUpdateDepth(map);
            yield break;
        }

        if (User.m_SelectStage == shown)
            SetTitle();
        else
        {
            RememberStartLpRate();
            yield return ChangeArea();
        }
        // Runs alongside the fade-in below, which is why the sub scene is released only at the
        // very end.
        StartRoutine(map.EndFadeOut());
        // HidePanels leaves this group at 0 on a mission entry; when it is already visible, a
        // second fade-in is skipped.
        if (m_NormalPointInfoCanvasGroup.Alpha <= 0)
            StartRoutine(UIHelper.CanvasGroupFadeIn(m_NormalPointInfoCanvasGroup, PanelFadeScale));
        yield return WorldMapFadeIn();
        yield return MapPointAnim();
        m_BgImageBack.Texture = m_ClearTexture;
        ReleaseSubSceneNoUpdateDepth(map);
    }

    IEnumerator WorldMapFadeOut()
    {
        // The belt fades in parallel and only the panel is awaited; the shared scale keeps them in
        // step, and the effects go off once the panel has faded.
        StartRoutine(UIHelper.CanvasGroupFadeOut(m_BeltCanvasGroup, StageFadeScale));
        yield return UIHelper.CanvasGroupFadeOut(m_UICanvasGroup, StageFadeScale);
        m_EffectCanvas.SetActive(false);
    }

    IEnumerator WorldMapFadeIn()
    {
        yield return FadeInBeltAndPanel();
        m_EffectCanvas.SetActive(true);
    }

    IEnumerator FadeInBeltAndPanel()
    {
        StartRoutine(UIHelper.CanvasGroupFadeIn(m_BeltCanvasGroup, StageFadeScale));
        yield return UIHelper.CanvasGroupFadeIn(m_UICanvasGroup, StageFadeScale);
    }
}
