using static KelvApp.MMission.Transition;

namespace KelvApp;

// The walk button, the visit labels of concert points, the event panel and its links: the parts of other areas.
public sealed partial class MainQuestTop
{
    QRWCommonButton m_WalkButton;
    CanvasGroup m_WalkSpineCanvasGroup;
    Node m_WalkNewIcon;
    Node m_WalkHeartIcon;
    Node m_WalkTrust;
    readonly List<ServiceTime> m_ServiceTime = [];

    void BindWalk(Node ui)
    {
        var walk = ui.Get("MiddleLeft/WalkButton");
        m_WalkButton = walk.Get<QRWCommonButton>();
        m_WalkSpineCanvasGroup = walk.Get<CanvasGroup>("Button/Spine");
        m_WalkNewIcon = walk.Get("icon_new");
        m_WalkHeartIcon = walk.Get("icon_heart");
        m_WalkTrust = walk.Get("Trust");
        m_WalkHeartPos = m_WalkHeartIcon.AnchoredPosition;
        for (int n = 1; n <= 5; n++)
            m_WalkTrustText.Add(m_WalkTrust.Get<Text>($"txt_TrustNum/{n}"));
        m_WalkSpineCanvasGroup.Alpha = 1;
    }

    /// <summary>Story type of the walk's date stories.</summary>
    const int WalkStoryType = 60;

    /// <summary>The heart's height on the button, beside the new mark and alone.</summary>
    const float WalkHeartYBesideNew = 6,
        WalkHeartYAlone = 25;

    Vector2 m_WalkHeartPos;
    readonly List<Text> m_WalkTrustText = [];

    bool IsExistWalk() => IsExistWalk(m_MainQuest, User.m_SelectStage);

    /// <summary>A stage has a walk when its street has rooms; a hard stage only as an event's.</summary>
    internal static bool IsExistWalk(MMainQuest.One quest, int stage)
    {
        bool isEvent = quest.event_id > 0;
        if (Tutorial.SealWalk)
            return false;
        if (quest.hard_base_stage != 0 && (!isEvent || Tutorial.SealDualRevivalEvent))
            return false;
        if (isEvent && Master.mEventList?.Get(quest.event_id) is not { exist_walk: true })
            return false;
        return Master.mWalkMap.GetChapterList(stage).Count > 0;
    }

    /// <summary>Never shown: it only draws the cast of the next walk, for the button's marks and the walk itself.</summary>
    readonly WalkScene.WalkCharaList m_WalkCast = new();

    /// <summary>The cast of the next walk, room by room.</summary>
    List<List<WalkScene.SetCharaOne>> setCharaOnes_ = [];

    void SetWalkChara()
    {
        m_WalkCast.SetCharaList2(WalkChapter(), false, 0, false);
        setCharaOnes_ = m_WalkCast.setCharaOnes;
    }

    /// <summary>The street of the stage, or of its normal stage when the stage has none of its own.</summary>
    int WalkChapter() =>
        Tutorial.SealDualRevivalEvent || Master.mWalkMap.GetChapterList(User.m_SelectStage).Count == 0
            ? Master.mMainQuest.ConvertNormalStage(User.m_SelectStage)
            : User.m_SelectStage;

    bool CheckWalkItem() => CheckWalkItem(setCharaOnes_, User.m_SelectStage);

    bool CheckWalkDate() => CheckWalkDate(setCharaOnes_, User.m_SelectStage);

    /// <summary>Someone in the street still holds an item that the stage's fans have earned.</summary>
    internal static bool CheckWalkItem(List<List<WalkScene.SetCharaOne>> rooms, int stage)
    {
        int rate = Util.Floor(User.GetStageFanCompleteRate(stage) * 100);
        return rooms
            .SelectMany(room => room)
            .Any(one =>
                one.id > 0
                && Master.mWalkCharaSet.Get(one.id) is { item_id: > 0 } row
                && rate >= row.fan
                && !User.ChackWalkItemGet(row.id)
            );
    }

    /// <summary>Someone in the street is close enough for an unread date story of this stage.</summary>
    internal static bool CheckWalkDate(List<List<WalkScene.SetCharaOne>> rooms, int stage)
    {
        if (stage > 200000)
            return false;
        return rooms
            .SelectMany(room => room)
            .Any(one =>
                User.GetCharaStartusTrustLv(one.chara_id) >= 2 * stage - 1
                && int.TryParse($"{one.id}{stage:d2}00", out int story)
                && Master.mStorySubEventData.ContainKey(WalkStoryType, story)
                && !User.IsReadStory(WalkStoryType, story)
            );
    }

    void UpdateWalkData()
    {
        bool hasItem = CheckWalkItem();
        m_WalkNewIcon.SetActive(hasItem);
        Util.Tr("CheckWalkItem__" + hasItem);

        bool hasDate = CheckWalkDate();
        if (hasDate)
            m_WalkHeartIcon.AnchoredPosition = m_WalkHeartPos with
            {
                Y = hasItem ? WalkHeartYBesideNew : WalkHeartYAlone,
            };
        m_WalkHeartIcon.SetActive(hasDate);
        Util.Tr("CheckWalkDate_" + hasDate);

        int trust = m_MainQuest.walk_trust;
        m_WalkTrust.SetActive(trust > 0);
        if (trust > 0)
            foreach (var text in m_WalkTrustText)
                text.Value = $"{trust}";
    }

    /// <summary>The walk, from the button or from a mission's jump, which neither sounds nor clears the jump.</summary>
    IEnumerator WalkStep()
    {
        if (JumpData.MissionPoint() != WALK)
        {
            JumpData.ResetMission();
            PlaySe(Sound.Se.CATEGORY_OK);
            if (m_Common is not null)
                yield return m_Common.HeaderLeftAnimOUT2();
        }
        StartRoutine(FadeOut());
        var sound = Sound.Get();
        yield return sound.FadeOutBgm(Sound.FADEOUT_BGM);
        sound.SetVolumeBgm(User.config.bgm_volume);

        var walk = CreateSubScene<WalkScene>();
        int chapter = WalkChapter();
        Util.Tr("WalkStep_chapter_id=" + chapter);
        walk.chapter_id = chapter;
        walk.SetList(setCharaOnes_, null);
        yield return walk.Drive();
        m_CommonStatus = walk.m_CommonStatus;
        ReleaseSubScene(walk);
        if (IsExistWalk())
        {
            SetWalkChara();
            UpdateWalkData();
        }
        m_MainExec = MainExec.NONE;
        if (m_CommonStatus != 0)
            yield break;
        sound.PlayBgm(m_MainQuest.bgm, true);
        SetTitle();
        yield return FadeIn();
    }

    void UpdateVisitIcon()
    {
        foreach (var label in m_ServiceTime)
            User.SetEventServiceTimeObj(m_CreateedMapPointStageID, label.m_Obj, label.m_VisitTimeText);
    }

    IEnumerator EventTradeStep()
    {
        if (!User.m_IsLoadTradeItem)
            yield return CheckTradeShop();
        if (m_Common is not null)
            yield return m_Common.HeaderLeftAnimOUT2();
        var shop = CreateSubScene<TradeShop>();
        shop.ShortcutEvent(TemporaryData.Get().m_SelectEventSchedule);
        yield return shop.Drive();
        m_CommonStatus = shop.m_CommonStatus;
        if (m_CommonStatus != 0)
            yield break;
        SetTitle();
        UpdateEvent();
        ReleaseSubScene(shop);
        UpdateTradeNewBadge();
    }

    IEnumerator EventBoxGacha()
    {
        // The box gacha cannot run without its schedule, so a schedule missing from the tables opens nothing.
        if (Master.mEventSchedule?.Get(TemporaryData.Get().m_SelectEventSchedule) is not { } schedule)
            yield break;
        if (m_Common is not null)
            yield return m_Common.HeaderLeftAnimOUT2();
        var box = CreateSubScene<BoxGachaTop>();
        box.SetEvent(schedule);
        yield return box.Drive();
        m_CommonStatus = box.m_CommonStatus;
        if (m_CommonStatus != 0)
            yield break;
        SetTitle();
        UpdateEvent();
        ReleaseSubScene(box);
    }

    // The reward dialog reads its event from the schedule row at once: without the row it would throw, so nothing opens.
    IEnumerator EventRewardStep() =>
        Master.mEventSchedule?.Get(TemporaryData.Get().m_SelectEventSchedule) is { } schedule
            ? DriveSubScene<EventPointRewardDialog>(dialog =>
                dialog.SetEvent(schedule, EventPointRewardDialog.Tab.POINT)
            )
            : Enumerable.Empty<object>().GetEnumerator();

    IEnumerator EventRankingStep()
    {
        if (m_Common is not null)
            yield return m_Common.HeaderLeftAnimOUT2();
        var ranking = CreateSubScene<EventRanking>();
        ranking.SetEvent(TemporaryData.Get().m_SelectEventSchedule);
        yield return ranking.Drive();
        m_CommonStatus = ranking.m_CommonStatus;
        if (m_CommonStatus != 0)
            yield break;
        ReleaseSubScene(ranking);
        SetTitle();
    }
}
