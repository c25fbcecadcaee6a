/*
 * Lays out the belt of a stage's map points and keeps what it shows current. CreateMapPoint
 * destroys the old nodes, asks MapBelt which areas show and how each looks, and calls AddPoint for
 * each; the points then stay unseen and the belt ignores taps until MapPointAnim or RestPoints
 * runs. UpdateFanRate and UpdateStageFanRate refresh the numbers without a rebuild. BindPoints has
 * to run first, because the gauge and info fields it sets are used without null checks. m_NodeObj
 * and m_NextNodeObj hold the live nodes, which ReleaseMapPoint destroys.
 */
namespace KelvApp;

// The belt of map points, the arrows between them, and the stage's fan gauge.
public sealed partial class MainQuestTop
{
    const float DragCancel = 20;
    const int AnimatedPoints = 4;
    const float InStepSeconds = 0.1f;
    const float NewPointSeconds = 0.3f;

    /// <summary>
    /// A factor, not a paint: colours are multiplied by it, and its alpha of 1 keeps their
    /// transparency.
    /// </summary>
    static readonly Color SEALED_AREA_COLOR = new(0.6f, 0.6f, 0.6f, 1);

    /// <summary>
    /// Keyed by area_id, so the layout must give each area once: a second entry would replace the
    /// first, and ReleaseMapPoint would no longer find that node.
    /// </summary>
    readonly OrderedDictionary<int, MapPoint> m_NodeObj = [];
    readonly List<MapPoint> m_NextNodeObj = [];
    readonly List<Node> m_EmptyNodeObj = [];
    readonly List<QuestPointCampaign> m_ListPointCampaign = [];
    int m_CreateedMapPointStageID;

    Image m_FanRateImage;
    ImageControl m_FanRateImageCtrl;
    Node m_FanRateMaxObj;
    Text m_FanRateText;
    Node m_BossProgressObj;
    Node m_BossProgressCompleteObj;
    Node m_BossProgressLvObj;
    Text m_BossProgressLvText;
    Node m_NormalPointInfoObj;
    CanvasGroup m_NormalPointInfoCanvasGroup;
    Text m_NormalPointNameText;
    Text m_NormalPointInfoText;

    void BindPoints(Node ui)
    {
        var fans = ui.Get("MiddleLeft/FanRate");
        m_FanRateImage = fans.Get<Image>("FanRateGaugeFrame/Gauge");
        m_FanRateImageCtrl = fans.Get<ImageControl>("FanRateGaugeFrame/Gauge");
        m_FanRateMaxObj = fans.Get("FanRateGaugeFrame/Max");
        m_FanRateText = fans.Get<Text>("FanRateText");
        m_BossProgressObj = fans.Get("BossProgress");
        m_BossProgressCompleteObj = m_BossProgressObj.Get("CompleteText");
        m_BossProgressLvObj = m_BossProgressObj.Get("LvText");
        m_BossProgressLvText = m_BossProgressObj.Get<Text>("txt_Level");
        m_NormalPointInfoObj = ui.Get("MiddleCenter/Normal/Window");
        m_NormalPointInfoCanvasGroup = m_NormalPointInfoObj.Get<CanvasGroup>();
        m_NormalPointNameText = m_NormalPointInfoObj.Get<Text>("PointName");
        m_NormalPointInfoText = m_NormalPointInfoObj.Get<Text>("PointInfo");
    }

    IEnumerator CreateMapPoint()
    {
        // Stays off until RestPoints or MapPointAnim turns it on again, so a caller must follow up
        // with one of them.
        m_BeltCanvasGroup.CatchesPointer = false;
        m_ServiceTime.Clear();
        ReleaseMapPoint();
        UpdateStageFanRate();
        if (IsExistWalk())
        {
            SetWalkChara();
            UpdateWalkData();
        }
        m_CreateedMapPointStageID = User.m_SelectStage;
        SetTabs();

        m_ListPointCampaign.Clear();
        var shown = MapBelt.Shown(m_MainQuestAreaList, User.IsClearMap);
        var layout = MapBelt.Build(shown, User.IsClearMap, area => area.IsImplementation);
        foreach (var point in layout.Points)
            AddPoint(point);
        if (layout.HasPlaceholder)
            m_EmptyNodeObj.Add(r_EmptyPointBaseObj.Instantiate(m_ScrollContent));

        // The Wait clip keeps the new nodes unseen through the frame below and until the caller
        // animates them or puts them to rest.
        foreach (var point in m_NodeObj.Values.Concat(m_NextNodeObj))
            point.m_Anim.Play("Wait");

        bool isEvent = IsEventStage;
        m_WorldMapButton.Node.SetActive(!isEvent && User.IsClearStage(1));
        m_EventUIObj.SetActive(isEvent);
        m_NormalUIObj.SetActive(!isEvent);
        if (isEvent)
            BindEventPanel();
        m_WalkButton.Node.SetActive(IsExistWalk());

        // A frame passes so that layout can take in the new points before their total width is
        // compared with the view.
        yield return null;
        // A sideways belt has no bar to show, so its bar object only marks that the points overflow the view.
        m_ScrollBarObj.SetActive(m_ScrollContent.Size.X > m_ScrollRect.Node.Size.X);
        if (m_ScrollBarObj.ActiveSelf)
        {
            m_ScrollRect.Movement = ScrollMovement.Elastic;
            m_ScrollRect.HorizontalPosition = 1;
        }
        else
            m_ScrollRect.Movement = ScrollMovement.Clamped;
        UpdatePointCampaign();
    }

    void AddPoint(MapBelt.Point point)
    {
        var area = point.Area;
        var template = area.area_type switch
        {
            AreaType.CONCERT => r_ConcertPointBaseObj,
            AreaType.LARGE => r_LargePointBaseObj,
            _ => r_SmallPointBaseObj,
        };
        var node = template.Instantiate(m_ScrollContent).Named($"Point_{area.area_id}");
        var button = node.Get<QRWCommonButton>("Button");
        button.SetScrollRect(m_ScrollRect);
        var normal = node.Get("Button/Button/Normal");
        if (area.area_type != AreaType.SMALL)
            normal.Get<Text>("NameFrame/Text").Value = area.map_name;
        // Multiplied before dividing: with m_LpRate at half the base rate a stamina of 10 shows as
        // 5, and with both equal it shows unchanged.
        normal.Get<Text>("Lp/LpText").Value = $"{area.stamina * m_LpRate / TemporaryData.CAMPAIGN_BASE_RATE}";

        Animator animator;
        var icon = normal.Get<RawImage>("Icon");
        if (area.area_type == AreaType.CONCERT)
        {
            if (Master.mConcertMainChara.Get(area.concert_id) is { } concert)
                m_SvrAssetMgr.LoadTexture(m_Reserve, Address.MainQuestConcertPointIcon(concert.asset), icon);
            var disabled = node.Get<Animator>("Button/Button/Disable");
            // A concert that is not open shows its Disable look, so the entrance clips must play
            // on that look's animator and not on the unseen one.
            animator = point.Look == MapBelt.Look.Open ? normal.Get<Animator>() : disabled;
            if (point.Look.HasFlag(MapBelt.Look.Locked))
                SealedConcertArea(normal);
            var visit = normal.Get("VisitIcon");
            m_ServiceTime.Add(new(visit, visit.Get<Text>("txt_time")));
            visit.SetActive(false);
        }
        else
        {
            m_ListPointCampaign.Add(new QuestPointCampaign(normal, m_MainQuest.type, area));
            m_SvrAssetMgr.LoadTexture(m_Reserve, PointIconAddress(area), icon);
            float rate = User.GetQuestFanCompleteRate(area);
            var gauge = normal.Get("GaugeFrame/Gauge");
            // The fill is held between 0 and 1, and the full look starts at a rate of 1: 0.4 fills
            // two fifths, while 1 or more fills all and shows MAX.
            gauge.Get<Image>().FillAmount = Math.Clamp(rate, 0, 1);
            gauge.Get<ImageControl>().Change(rate >= 1);
            normal.Get("GaugeFrame/Max").SetActive(rate >= 1);
            normal.Get("NextIcon").SetActive(!point.IsCleared);
            animator = normal.Get<Animator>();
            if (point.Look.HasFlag(MapBelt.Look.Sealed))
            {
                if (area.area_type == AreaType.LARGE)
                    SealedLargeArea(normal);
                else
                    SealedSmallArea(normal);
            }
        }
        m_NodeObj[area.area_id] = new(node, animator);

        // A point that is not open shows no ranks and returns before the arrow. Without the Sealed
        // flag its button is switched off; with it the button still answers, but leads to
        // SEALED_AREA.
        if (point.Look != MapBelt.Look.Open)
        {
            ShowRanks(normal, 0);
            if (!point.Look.HasFlag(MapBelt.Look.Sealed))
                button.SetActive(false);
            else
            {
                normal.Get("Lock").SetActive(true);
                button.SetDragDistance(true, DragCancel);
                button.SetOnClick(() => m_MainExec = MainExec.SEALED_AREA);
            }
            return;
        }

        ShowRanks(normal, User.GetClearMapMission(area.quest_id));
        button.SetDragDistance(true, DragCancel);
        int areaId = area.area_id;
        button.SetOnClick(() => (m_SelectArea, m_MainExec) = (areaId, MainExec.SELECT_AREA));

        if (!point.HasArrow)
            return;
        // Next is the first shown area with a higher quest_id. When there is none, or it is large
        // or a concert, the wide arrow is used.
        var next = MapBelt
            .Shown(m_MainQuestAreaList, User.IsClearMap)
            .FirstOrDefault(one => one.quest_id > area.quest_id);
        var arrowTemplate = next is { area_type: AreaType.SMALL } ? r_SmallNextBaseObj : r_LargeNextBaseObj;
        var arrow = arrowTemplate.Instantiate(m_ScrollContent);
        var image = arrow.Get("Anim/Image");
        image.Get<ImageControl>().Change(point.ArrowLit);
        m_NextNodeObj.Add(new(arrow, arrow.Get<Animator>("Anim")));
        if (point.ArrowPlays)
            image.Get<Animator>().Play("Play");
    }

    static string PointIconAddress(MMainQuestArea.One area)
    {
        var stage = Master.mMainQuest.Get(area.stage_id);
        // A background with a map icon of its own wins. Otherwise map_point_img_no is used from 1
        // up, and 0 falls back to live_bg_top: 3 and 12 give 3, 0 and 12 give 12.
        if (Master.mStoryMCTalkBackGroundConstData.getElem(area.live_bg) is { questMapIcon_.Length: > 0 } background)
            return background.questMapIcon_;
        int top = area.map_point_img_no >= 1 ? area.map_point_img_no : area.live_bg_top;
        return Address.MainQuestPointIcon(stage?.asset_id, top, area.time_zone);
    }

    static void ShowRanks(Node normal, int missions)
    {
        // Each of the lowest three bits is one crown: 5 is binary 101, so the first and third
        // light up.
        for (int bit = 0; bit < 3; bit++)
            normal.Get<ImageControl>($"RankLabel/Rank{bit + 1}").Change((missions >> bit & 1) == 1);
    }

    IEnumerator MapPointAnim()
    {
        // By a sort of the keys: a query over the map's pairs compiled its sorter as the map first opened.
        var keys = new List<int>(m_NodeObj.Keys);
        keys.Sort();
        var points = new List<MapPoint>(keys.Count);
        foreach (int key in keys)
            points.Add(m_NodeObj[key]);
        // With six points two rest at once, the next three slide in at 0.2 seconds each with their
        // arrows, and the last plays New, about 0.9 seconds in all. With four or fewer none rests.
        int resting = Math.Max(0, points.Count - AnimatedPoints);
        for (int i = 0; i < resting; i++)
        {
            points[i].m_Anim.Play("Default");
            // Arrows are matched to points by index; there may be fewer of them, since points that
            // are not open have none.
            if (i < m_NextNodeObj.Count)
                m_NextNodeObj[i].m_Anim.Play("Default");
        }
        for (int i = resting; i < points.Count; i++)
        {
            if (i == points.Count - 1)
            {
                // New runs for 0.45 seconds but the wait is 0.3, so the belt takes taps while the
                // scale is still settling.
                points[i].m_Anim.Play("New");
                yield return Wait.Seconds(NewPointSeconds);
                continue;
            }
            points[i].m_Anim.Play("In");
            yield return Wait.Seconds(InStepSeconds);
            if (i < m_NextNodeObj.Count)
                m_NextNodeObj[i].m_Anim.Play("In");
            yield return Wait.Seconds(InStepSeconds);
        }
        m_BeltCanvasGroup.CatchesPointer = true;
    }

    /// <summary>Shows every point and arrow at rest, and lets the belt take taps again.</summary>
    void RestPoints()
    {
        foreach (var point in m_NodeObj.Values.Concat(m_NextNodeObj))
            point.m_Anim.Play("Default");
        m_BeltCanvasGroup.CatchesPointer = true;
    }

    void UpdateFanRate(int questId)
    {
        // Nothing is refreshed when the quest has no area or its area has no point on the belt.
        if (Master.mMainQuestArea.Get(questId) is not { } area || m_NodeObj.Find(area.area_id) is not { } point)
            return;
        var normal = point.m_Obj.Get("Button/Button/Normal");
        if (area.area_type != AreaType.CONCERT)
        {
            float rate = User.GetQuestFanCompleteRate(area);
            var gauge = normal.Get("GaugeFrame/Gauge");
            gauge.Get<Image>().FillAmount = Math.Clamp(rate, 0, 1);
            gauge.Get<ImageControl>().Change(rate >= 1);
            normal.Get("GaugeFrame/Max").SetActive(rate >= 1);
        }
        ShowRanks(normal, User.GetClearMapMission(questId));
    }

    void UpdateStageFanRate()
    {
        // Only the fill is clamped; the text uses the raw rate, so 1.2 would fill the gauge and
        // read 120%.
        float rate = User.GetStageFanCompleteRate(User.m_SelectStage);
        m_FanRateImage.FillAmount = Math.Clamp(rate, 0, 1);
        m_FanRateText.Value = $"{Util.Floor(rate * 100)}%";
        m_FanRateImageCtrl.Change(rate >= 1);
        m_FanRateMaxObj.SetActive(rate >= 1);

        var boss = Master.mBossEnemyEncount.GetUITarget(User.m_SelectStage);
        // A stage without a boss target, or a tutorial that seals the boss, hides the block, and
        // the return below keeps boss non-null for the rest.
        bool shows = !Tutorial.SealBoss && !Tutorial.SealBossLv && boss is not null;
        m_BossProgressObj.SetActive(shows);
        if (!shows)
            return;
        int lv = User.GetBossLv(boss!.boss_enemy_id);
        bool isComplete = lv >= boss.max_lv;
        m_BossProgressCompleteObj.SetActive(isComplete);
        m_BossProgressLvObj.SetActive(!isComplete);
        m_BossProgressLvText.Node.SetActive(!isComplete);
        if (!isComplete)
        {
            // Shows the level to beat next: at level 4 the row for 5 is read, and an indicate_lv
            // of 50 is shown as 50, while 0 or a missing row shows 5.
            int shown = Master.mBossEnemy.Get(boss.boss_enemy_id, lv + 1) is { indicate_lv: > 0 } next
                ? next.indicate_lv
                : lv + 1;
            m_BossProgressLvText.Value = $"{shown}";
        }
    }

    void UpdateInfo(int stageId, int areaId)
    {
        var area = Master.mMainQuestArea.GetStageArea(stageId, areaId, false);
        // Small areas, one-time areas and an unknown id hide the window.
        if (area is null || area.area_type == AreaType.SMALL || area.is_one_time)
        {
            m_NormalPointInfoObj.SetActive(false);
            return;
        }
        m_NormalPointInfoObj.SetActive(true);
        m_NormalPointNameText.Value = area.name;
        // A bar in the master text marks a line break, so one|two takes two lines.
        m_NormalPointInfoText.Value = area.info.Replace("|", "\n");
    }

    static void SealedLargeArea(Node normal)
    {
        // A sealed large point dims all that a small one does, and the name frame and its text on
        // top; listing a part in both would dim it twice.
        SealedSmallArea(normal);
        SetImageColor(normal.Get<Graphic>("NameFrame"));
        SetTextColor(normal.Get<Text>("NameFrame/Text"));
    }

    static void SealedSmallArea(Node normal)
    {
        SealParts(
            normal,
            [
                "",
                "GaugeFrame",
                "GaugeFrame/Gauge",
                "RankLabel",
                "RankLabel/Rank1",
                "RankLabel/Rank2",
                "RankLabel/Rank3",
                "Lp",
                "Lp/LpLabel",
            ],
            "Lp/LpText"
        );
    }

    static void SealedConcertArea(Node normal)
    {
        SealParts(
            normal,
            ["", "RankLabel", "RankLabel/Rank1", "RankLabel/Rank2", "RankLabel/Rank3", "NameFrame", "Lp", "Lp/LpLabel"],
            "NameFrame/Text",
            "Lp/LpText"
        );
    }

    /// <summary>Dims the named frames, the icon and the named texts of a point that is not open yet.</summary>
    static void SealParts(Node normal, string[] images, params string[] texts)
    {
        foreach (var path in images)
            SetImageColor(normal.Get<Graphic>(path));
        SetRawImageColor(normal.Get<RawImage>("Icon"));
        foreach (var path in texts)
            SetTextColor(normal.Get<Text>(path));
    }

    /// <summary>
    /// Multiplying compounds: a second pass would bring 0.6 down to 0.36. AddPoint seals a point
    /// once, on a node just instantiated.
    /// </summary>
    static void SetImageColor(Graphic image) => image.Color *= SEALED_AREA_COLOR;

    static void SetRawImageColor(RawImage image) => image.Color *= SEALED_AREA_COLOR;

    static void SetTextColor(Text text) => text.Color *= SEALED_AREA_COLOR;

    void ReleaseMapPoint()
    {
        // Nodes are destroyed before the collections are cleared, as these hold the references
        // needed to reach them.
        foreach (var point in m_NodeObj.Values.Concat(m_NextNodeObj))
            point.m_Obj.Destroy();
        m_EmptyNodeObj.ForEach(node => node.Destroy());
        m_NodeObj.Clear();
        m_NextNodeObj.Clear();
        m_EmptyNodeObj.Clear();
    }
}
