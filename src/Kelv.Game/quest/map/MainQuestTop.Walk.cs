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

    void SetWalkChara() => NotBuilt.Skip("WalkScene.SetCharaList2");

    void UpdateWalkData()
    {
        m_WalkNewIcon.SetActive(false);
        m_WalkHeartIcon.SetActive(false);
        m_WalkTrust.SetActive(false);
    }

    IEnumerator WalkStep() => NotBuilt.Show(this, "WalkScene");

    void UpdateVisitIcon()
    {
        foreach (var label in m_ServiceTime)
            User.SetEventServiceTimeObj(User.m_SelectStage, label.m_Obj, label.m_VisitTimeText);
    }

    IEnumerator EventTradeStep() => NotBuilt.Show(this, "TradeShop");

    IEnumerator EventBoxGacha() => NotBuilt.Show(this, "BoxGachaTop");

    IEnumerator EventRewardStep() => NotBuilt.Show(this, "EventPointRewardDialog");

    IEnumerator EventRankingStep() => NotBuilt.Show(this, "EventRanking");
}
