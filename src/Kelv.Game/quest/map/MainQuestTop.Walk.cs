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
        m_WalkSpineCanvasGroup = walk.Get<CanvasGroup>("Button/Normal/Spine");
        m_WalkNewIcon = walk.Get("icon_new");
        m_WalkHeartIcon = walk.Get("icon_heart");
        m_WalkTrust = walk.Get("Trust");
        m_WalkSpineCanvasGroup.Alpha = 1;
    }

    /// <summary>A stage has a walk when its chapter has a street to walk, or its event has one.</summary>
    bool IsExistWalk() =>
        !Tutorial.SealWalk
        && (
            m_MainQuest.type == QuestType.Main && m_MainQuest.hard_base_stage < 1 && m_MainQuest.walk_trust > 0
            || IsEventStage && Master.mEventList?.Get(m_MainQuest.event_id) is { exist_walk: true }
        );

    WalkScene.WalkCharaList? m_WalkCast;

    /// <summary>Draws the cast of the next walk, so that the button can show its reward and date marks.</summary>
    void SetWalkChara()
    {
        m_WalkCast = new WalkScene.WalkCharaList();
        m_WalkCast.SetCharaList2(WalkChapter(), false, 0, false);
    }

    int WalkChapter() =>
        Master.mWalkMap.GetChapterList(User.m_SelectStage).Count > 0 ? User.m_SelectStage
        : m_MainQuest.hard_base_stage > 0 ? m_MainQuest.hard_base_stage
        : User.m_SelectStage;

    void UpdateWalkData()
    {
        m_WalkNewIcon.SetActive(m_WalkCast?.ItemGetCheck() == true);
        m_WalkHeartIcon.SetActive(
            m_WalkCast?.setCharaOnes.Any(room =>
                room.Any(entry => entry.id >= 0 && WalkScene.HasDateEvent(entry.id, User.m_SelectStage))
            ) == true
        );
        m_WalkTrust.SetActive(false);
    }

    IEnumerator WalkStep()
    {
        var walk = CreateSubScene<WalkScene>();
        walk.chapter_id = WalkChapter();
        walk.SetList(m_WalkCast?.setCharaOnes, null);
        yield return walk.Drive();
        m_CommonStatus = walk.m_CommonStatus;
        ReleaseSubScene(walk);
        SetWalkChara();
        UpdateWalkData();
        if (m_CommonStatus != 0)
            yield break;
        m_Common?.SetActiveHeader(true);
        SetTitle();
        Sound.Get().PlayBgm(m_MainQuest.bgm, true);
        yield return Root.Get().FadeIn();
    }

    void UpdateVisitIcon()
    {
        foreach (var label in m_ServiceTime)
            User.SetEventServiceTimeObj(User.m_SelectStage, label.m_Obj, label.m_VisitTimeText);
    }

    IEnumerator EventTradeStep() =>
        TradeShop.Open(this, shop => shop.ShortcutEvent(TemporaryData.Get().m_SelectEventSchedule));

    IEnumerator EventBoxGacha()
    {
        if (Master.mEventSchedule?.Get(TemporaryData.Get().m_SelectEventSchedule) is not { } schedule)
            yield break;
        var box = CreateSubScene<BoxGachaTop>();
        box.SetEvent(schedule);
        yield return box.Drive();
        m_CommonStatus = box.m_CommonStatus;
        if (m_CommonStatus != 0)
            yield break;
        ReleaseSubScene(box);
        SetTitle();
    }

    IEnumerator EventRewardStep() =>
        Master.mEventSchedule?.Get(TemporaryData.Get().m_SelectEventSchedule) is { } schedule
            ? DriveSubScene<EventPointRewardDialog>(dialog =>
                dialog.SetEvent(schedule, EventPointRewardDialog.Tab.POINT)
            )
            : Enumerable.Empty<object>().GetEnumerator();

    IEnumerator EventRankingStep()
    {
        var ranking = CreateSubScene<EventRanking>();
        ranking.SetEvent(TemporaryData.Get().m_SelectEventSchedule);
        yield return ranking.Drive();
        m_CommonStatus = ranking.m_CommonStatus;
        if (m_CommonStatus != 0)
            yield break;
        SetTitle();
        ReleaseSubScene(ranking);
    }
}
