/*
 * Shows an event's shared point total and lets the player refresh it. OnCreate gathers the nodes
 * and hides both canvases, SetEvent supplies the total and picks the master rows, and Drive then
 * runs MainStep, so SetEvent has to come first. InitMain writes what stays fixed, while
 * UpdateTotalPoint redraws what depends on the total and is called again after a refresh. Buttons
 * and the common header only leave a request in m_MainExec; the loop in MainStep carries it out.
 */
namespace KelvApp;

/// <summary>
/// The point that the whole town gathers for an event, against its target: a tree grows a stage for each reward that
/// the total has reached, and each reached reward wears a crown.
/// </summary>
public sealed partial class TotalHappinessPointTop : SubScene
{
    const float FadeScale = 3;
    /// <summary>
    /// Number of reward rows in the layout; rewards beyond the fourth are not listed.
    /// </summary>
    const int Slots = 4;
    /// <summary>
    /// The first stage needs no reward, so at most four rewards make the tree grow.
    /// </summary>
    const int TreeStages = 5;

    /// <summary>
    /// One pending request at a time: a later one overwrites an earlier one that the loop has not
    /// yet taken up.
    /// </summary>
    public enum MainExec
    {
        NONE,
        CLOSE,
        ADD_DIA,
        HEAL_STAMINA,
        UPDATE,
        HOW_TO_PLAY,
    }

    /// <summary>
    /// Finds the parts of one reward row once, by paths relative to the slot, so later updates need
    /// no searching.
    /// </summary>
    sealed class TotalRewardOne(Node slot)
    {
        public Node m_CrownOff { get; } = slot.Get("CircleBase/Crown_off");
        public Node m_CrownOn { get; } = slot.Get("CircleBase/Crown_on");
        public Text m_PercentText { get; } = slot.Get<Text>("CircleBase/txt_PercentNum");
        public Text m_PointText { get; } = slot.Get<Text>("txt_Point");
        public Text m_ItemNameText { get; } = slot.Get<Text>("txt_RewardItem");
        public Text m_ItemNumText { get; } = slot.Get<Text>("txt_RewardItemNum");
        public RawImage m_ItemIcon { get; } = slot.Get<RawImage>("ItemIcon");
    }

    readonly SvrAssetManager m_SvrAssetMgr = new();
    MasterData m_MasterData;
    Camera m_BlurCamera;
    CanvasGroup m_BgCanvasGroup;
    CanvasGroup m_UICanvasGroup;
    Animator m_UIAnim;
    StoryBg m_StoryBg;
    Node m_EffectParent;
    /// <summary>
    /// Null until MainStep has created the effect, and for events that have none.
    /// </summary>
    Node? m_EffectObj;
    readonly List<Node> m_TreeObj = [];
    readonly List<TotalRewardOne> m_TotalRewards = [];
    Text m_ProgressText;
    Text m_TotalText;
    Text m_UpdateTimeText;
    QRWCommonButton m_UpdateButton;
    QRWCommonButton m_HowToButton;

    MEventSchedule.One m_EventSchedule;
    MEventList.One m_EventListOne;
    List<MEventSumpointReward.One> m_EventSumPointRewardList = [];
    MainExec m_MainExec;

    public long m_TotalPoint { get; private set; }
    public Date? m_TotalPointLastUpdate { get; private set; }

    public override bool IsFullScreen() => true;

    public override void SetActiveThisScene(bool active) { }

    public IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    public IEnumerator FadeOut() => Root.Get().FadeOut(Root.FadeSeconds);

    protected override void OnCreate()
    {
        // Without a booted root the screen only starts the boot and leaves; the fields below stay
        // unset in that case.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        m_MasterData = MasterData.Get();
        // The same amount is added to the four cameras, which keeps their order among themselves:
        // with a largest depth of 10, a camera at 2 moves to 12.
        float depth = Util.LargestCameraDepth();
        foreach (var name in new[] { "BgCamera", "BlurCamera", "EffectCamera", "UICamera" })
            Get<Camera>($"Camera/{name}").Depth += depth;
        m_BlurCamera = Get<Camera>("Camera/BlurCamera");
        // Off until the background has been loaded; MainStep turns it on.
        m_BlurCamera.Enabled = false;
        m_BgCanvasGroup = Get<CanvasGroup>("BgCanvas");
        m_BgCanvasGroup.Alpha = 0;
        m_StoryBg = new(Get("BgCanvas/Bg/StoryBG"));
        m_EffectParent = Get("BgCanvas/Effect/Effect");
        m_UIAnim = Get<Animator>("UICanvas");
        m_UICanvasGroup = Get<CanvasGroup>("UICanvas");
        (m_UICanvasGroup.Alpha, m_UICanvasGroup.CatchesPointer) = (0, false);
        var tree = Get("UICanvas/TotalHappinessPointTop/TreeWindow/window_014");
        // Stages count from 1 and the list from 0, so Tree_1 is m_TreeObj[0].
        for (int stage = 1; stage <= TreeStages; stage++)
            m_TreeObj.Add(tree.Get($"Tree/Tree_{stage}"));
        m_ProgressText = tree.Get<Text>("Progress/txt_Progress");
        m_TotalText = tree.Get<Text>("TotalPoint/txt_TotalPoint");
        var list = Get("UICanvas/TotalHappinessPointTop/RewardList");
        m_UpdateTimeText = list.Get<Text>("Title/txt_UpdateTime_Num");
        m_UpdateButton = list.Get<QRWCommonButton>("Btn_change/button_078_normal");
        for (int slot = 1; slot <= Slots; slot++)
            m_TotalRewards.Add(new(list.Get($"Reward_{slot}")));
        m_HowToButton = Get<QRWCommonButton>("UICanvas/SafeArea/Btn_HowtoPlay/button_042_normal");
        m_HowToButton.Node.Get<Text>("Button/Normal/txt_HowtoPlay").Value = STR_TABLE.BUTTON_HOW_TO_PLAY;
    }

    /// <summary>
    /// Reads the schedule selected in TemporaryData, which must be set beforehand and have master
    /// rows for both itself and its event. The event row is found by event_id, but the rewards by
    /// schedule_id. A missing reward table gives an empty list.
    /// </summary>
    public void SetEvent(long totalPoint, Date? lastUpdate)
    {
        (m_TotalPoint, m_TotalPointLastUpdate) = (totalPoint, lastUpdate);
        m_EventSchedule = m_MasterData.mEventSchedule!.Get(TemporaryData.Get().m_SelectEventSchedule)!;
        m_EventListOne = m_MasterData.mEventList!.Get(m_EventSchedule.event_id)!;
        m_EventSumPointRewardList = m_MasterData.mEventSumpointReward?.GetList(m_EventSchedule.schedule_id) ?? [];
    }

    public override IEnumerator Drive() => MainStep();

    public override void Release()
    {
        base.Release();
        // The effect goes before the asset manager that supplied its template.
        m_EffectObj?.Destroy();
        m_SvrAssetMgr.Release();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        // Null if OnCreate left early to boot the root.
        m_StoryBg?.Update();
    }

    void InitMain()
    {
        var texts = m_MasterData.mUtility;
        // Bounded by both counts: with two rewards, slots 3 and 4 keep what the template gave
        // them.
        for (int i = 0; i < Math.Min(m_EventSumPointRewardList.Count, Slots); i++)
        {
            var (row, slot) = (m_EventSumPointRewardList[i], m_TotalRewards[i]);
            slot.m_PercentText.Value = string.Format("{0}", row.percentage);
            slot.m_PointText.Value = string.Format(
                "{0}Pt達成",
                Util.CammaText(row.Threshold(m_EventSchedule.specialsite_target))
            );
            slot.m_ItemIcon.Texture = null;
            (string name, int count) = ("", 0);
            // A row is shown as a single kind of reward, and the first match wins: a row with dia
            // 5 and an item_id shows the 5 dia and not the item.
            if (row.dia >= 1)
            {
                LoadAddressableDiaIcon(m_SvrAssetMgr, slot.m_ItemIcon);
                (name, count) = (texts.unit_text_dia, row.dia);
            }
            else if (row.money >= 1)
            {
                LoadAddressableMoneyIcon(m_SvrAssetMgr, slot.m_ItemIcon);
                (name, count) = (texts.unit_text_money, row.money);
            }
            else if (row.item_id >= 1)
            {
                LoadAddressableItemIcon(m_SvrAssetMgr, slot.m_ItemIcon, row.item_id);
                (name, count) = (m_MasterData.mItem.Get(row.item_id)?.name ?? "", row.item_num);
            }
            else if (row.card_id >= 1)
            {
                // Cards, avatars and achievements leave count at 0, which blanks the number
                // further down.
                LoadAddressableCardIcon(m_SvrAssetMgr, slot.m_ItemIcon, row.card_id, 1);
                name = m_MasterData.mCard.Get(row.card_id)?.name ?? "";
            }
            else if (row.avatar_id >= 1)
            {
                LoadAddressableAvatar(m_SvrAssetMgr, slot.m_ItemIcon, row.avatar_id);
                name = m_MasterData.mPlayerAvatar?.Get(row.avatar_id)?.name ?? "";
            }
            else if (row.achievement_id >= 1)
            {
                var achievement = m_MasterData.mAchievement?.Get(row.achievement_id);
                // An unknown achievement asks for the icon of rank 0 and has an empty name.
                LoadAddressableAchievementIcon(m_SvrAssetMgr, slot.m_ItemIcon, achievement?.rank_id ?? 0);
                name = achievement?.name ?? "";
            }
            slot.m_ItemNameText.Value = name;
            slot.m_ItemNumText.Value = count >= 1 ? string.Format("×{0}", Util.CommaString(count)) : "";
        }
        m_HowToButton.SetOnClick(() => m_MainExec = MainExec.HOW_TO_PLAY);
        m_UpdateButton.SetOnClick(() => m_MainExec = MainExec.UPDATE);
        UpdateTotalPoint();
        // Reserved here so that the wait on m_Reserve in MainStep covers it; MainStep later
        // fetches the template by the same address.
        if (m_EventListOne.sumpoint_bgeffect != "")
            m_Reserve.Add(m_SvrAssetMgr.ReserveLoadTemplate(Address.StoryBGEffect(m_EventListOne.sumpoint_bgeffect)));
        m_Common?.SetSceneNameAndAnimIn(m_EventListOne.sumpoint_title);
        m_Common?.InitSelect();
        m_MainExec = MainExec.NONE;
    }

    public void UpdateTotalPoint()
    {
        // Thresholds are derived from this target, the same one InitMain uses for the point
        // labels.
        long target = m_EventSchedule.specialsite_target;
        int shown = 1;
        // Stops at the first reward not reached, so the list has to run from low to high. For
        // thresholds 100, 200, 300, 400 and a total of 250, Tree_2 and Tree_3 are switched on,
        // shown ends at 3, and the loop below hides stages 4 and 5.
        for (int k = 1; k <= m_EventSumPointRewardList.Count && k < TreeStages; k++)
        {
            if (m_EventSumPointRewardList[k - 1].Threshold(target) > m_TotalPoint)
                break;
            m_TreeObj[k].SetActive(true);
            shown = k + 1;
        }
        for (int stage = shown + 1; stage <= TreeStages; stage++)
            m_TreeObj[stage - 1].SetActive(false);
        // Each crown is tested on its own, without regard to the tree's stage.
        for (int i = 0; i < Math.Min(m_EventSumPointRewardList.Count, Slots); i++)
        {
            bool reached = m_TotalPoint >= m_EventSumPointRewardList[i].Threshold(target);
            m_TotalRewards[i].m_CrownOn.SetActive(reached);
            m_TotalRewards[i].m_CrownOff.SetActive(!reached);
        }
        // Integer division rounds down and the result is capped: 1999 of 2000 shows 99, 2500 of
        // 2000 shows 100. A target of 0 shows 0 and avoids a division by zero.
        m_ProgressText.Value = string.Format("{0}", target == 0 ? 0 : Math.Min(100, m_TotalPoint * 100 / target));
        m_TotalText.Value = string.Format("{0}", Util.CammaText(m_TotalPoint));
        // No time, or one in 2020 or earlier, counts as never updated and shows dashes.
        m_UpdateTimeText.Value =
            m_TotalPointLastUpdate is { } time && time.Year > 2020 ? time.ToMDhmString() : "--/-- --:--";
    }

    public IEnumerator UpdateTotalPointConnect()
    {
        yield return Root.Get().Connecting(DBConnect.Get().GetEventTotalPoint(m_EventSchedule.schedule_id));
        var db = DBConnect.Get();
        // A failed refresh changes nothing, and says nothing of its own.
        if (!db.IsCompleted)
            yield break;
        // Total and time are replaced together before the redraw, so the screen never pairs a new
        // total with an old time.
        m_TotalPoint = db.m_ResponseJson.getLong("pt");
        m_TotalPointLastUpdate = Date.InJapan(db.m_ResponseJson.getLong("dt"));
        UpdateTotalPoint();
    }

    IEnumerator MainStep()
    {
        // Comes first because it may add the effect to m_Reserve, which is waited on below.
        InitMain();
        // An image id without a key skips the load, and the screen opens without a story
        // background.
        if (m_MasterData.mStoryTalkBackGroundConstData.GetKeyFromImageId(m_EventListOne.sumpoint_bg) is { } background)
            yield return m_StoryBg.Load(m_SvrAssetMgr, background, season: 0);
        m_BlurCamera.Enabled = true;
        yield return Wait.Until(() => !m_Reserve.Any());
        m_UIAnim.Play("In");
        // Started without waiting, so the background fades alongside the controls; only the second
        // fade is awaited.
        StartRoutine(UIHelper.CanvasGroupFadeIn(m_BgCanvasGroup, FadeScale));
        yield return UIHelper.CanvasGroupFadeIn(m_UICanvasGroup, FadeScale);
        // Buttons respond only from here on, once the controls have faded in.
        m_UICanvasGroup.CatchesPointer = true;
        if (
            m_EventListOne.sumpoint_bgeffect != ""
            && m_SvrAssetMgr.GetTemplate(Address.StoryBGEffect(m_EventListOne.sumpoint_bgeffect)) is { } effect
        )
        {
            // Created under the effect parent first, then placed at its origin at scale one, as
            // these values are relative to the parent.
            m_EffectObj = effect.Instantiate(m_EffectParent);
            (m_EffectObj.LocalPosition, m_EffectObj.LocalScale) = (default, Vector3.One);
            Util.SetLayer(m_EffectObj, ConstData.Layer_Effect);
        }
        while (true)
        {
            if (ProcCommon())
            {
                // A positive status from the common header leaves through the root's full fade,
                // without the closing animation used for CLOSE below.
                if (m_CommonStatus > 0)
                {
                    m_MainExec = MainExec.CLOSE;
                    yield return FadeOut();
                    yield break;
                }
                // Other header states keep the request a button may have left.
                m_MainExec = m_CommonLocalState switch
                {
                    Common.LocalState.BACK => MainExec.CLOSE,
                    Common.LocalState.DIA_SHOP => MainExec.ADD_DIA,
                    Common.LocalState.HEAL_STAMINA => MainExec.HEAL_STAMINA,
                    _ => m_MainExec,
                };
            }
            switch (m_MainExec)
            {
                // Gives up the frame and restarts the while loop, skipping the reset below.
                case MainExec.NONE:
                    yield return null;
                    continue;
                case MainExec.CLOSE:
                    m_Common?.HeaderLeftAnimOUT();
                    m_UIAnim.Play("Out");
                    // Blocks further taps before the fade starts.
                    m_UICanvasGroup.CatchesPointer = false;
                    StartRoutine(UIHelper.CanvasGroupFadeOut(m_BgCanvasGroup, FadeScale));
                    yield return UIHelper.CanvasGroupFadeOut(m_UICanvasGroup, FadeScale);
                    yield break;
                case MainExec.ADD_DIA:
                    yield return BuyDialog();
                    break;
                case MainExec.HEAL_STAMINA:
                    yield return HealStaminaStep();
                    break;
                case MainExec.UPDATE:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return UpdateTotalPointConnect();
                    break;
                case MainExec.HOW_TO_PLAY:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    yield return HowToPlayStep(m_EventListOne.howto_sumpointid);
                    break;
            }
            // Cleared after the step, not before it: a tap that arrived while a dialog or the
            // connection was running is dropped, so a double tap on update connects once.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }
}
