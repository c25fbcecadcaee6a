/*
 * Fills the high-score event's top screen. BindMap and BindScores look up the nodes once and must
 * run before anything else here. After that, UpdateDay redraws the map and the daily score around
 * m_FocusedDay, while the total, the place and the grade have update methods of their own.
 * LoadTopBg is a coroutine that picks a random background row and fills either the card pictures,
 * a single image or the story background. Days count from 1, and the map shows the focused day
 * with its neighbours on either side.
 */
namespace KelvApp;

// The day map, the scores, the place and grade, and the picture behind the top.
public sealed partial class HighScoreEventTop
{
    /// <summary>One day's point on the map. Both faces show the same day; only the closed one tells when it opens.</summary>
    public sealed class MapPoint
    {
        readonly QRWCommonButton Button;
        readonly RawImage Icon;
        readonly Text Name;
        readonly Text Lp;
        readonly Text HighScore;
        readonly List<ImageControl> Crowns;
        readonly RawImage DisableIcon;
        readonly Text DisableName;
        readonly Text DisableLp;
        readonly Text DisableOpenDate;
        readonly Text DisableHighScore;
        readonly List<ImageControl> DisableCrowns;

        /// <summary>
        /// Binds both faces by the same relative paths, then adds the point's trigger to the
        /// caller's list, so that a slide beginning on a point is noticed as well as one on the
        /// bare map.
        /// </summary>
        public MapPoint(Node point, List<EventTrigger> slideTriggers)
        {
            Button = point.Get<QRWCommonButton>();
            (Icon, Name, Lp, HighScore, Crowns) = Face(point, "Normal");
            (DisableIcon, DisableName, DisableLp, DisableHighScore, DisableCrowns) = Face(point, "Disable");
            DisableOpenDate = point.Get<Text>("Button/Disable/ReleaseDay");
            point.Get<Text>("Button/Normal/ReleaseDay").Value = "";
            var hook = UIHelper.CreateEventTrigger(point)!;
            // Keeps a trigger from entering the shared list twice.
            if (!slideTriggers.Contains(hook))
                slideTriggers.Add(hook);
        }

        /// <summary>
        /// The crowns are read in the order Rank1 to Rank3, so list index 0 to 2 matches the bit
        /// that SetCrowns tests.
        /// </summary>
        static (RawImage, Text, Text, Text, List<ImageControl>) Face(Node point, string face) =>
            (
                point.Get<RawImage>($"Button/{face}/Icon"),
                point.Get<Text>($"Button/{face}/NameFrame/Text"),
                point.Get<Text>($"Button/{face}/Lp/LpText"),
                point.Get<Text>($"Button/{face}/Score"),
                [
                    .. Enumerable
                        .Range(1, 3)
                        .Select(rank => point.Get<ImageControl>($"Button/{face}/RankLabel/Rank{rank}")),
                ]
            );

        /// <summary>
        /// Both faces' pictures, so that a caller loads the icon into each and a change between
        /// open and closed needs no reload.
        /// </summary>
        public IEnumerable<RawImage> Icons => [Icon, DisableIcon];

        public void SetVisible(bool shown) => Button.Node.SetActive(shown);

        public void SetButtonFunc(SimpleFunc func) => Button.SetOnClick(func);

        public void SetButtonDisableFunc(SimpleFunc func) => Button.SetOnDisableClick(func);

        public void SetButtonDisable(bool disable) => Button.SetDisable(disable);

        public void SetName(string name) => Name.Value = DisableName.Value = name;

        public void SetLp(int lp) =>
            Lp.Value = DisableLp.Value = lp.ToString(System.Globalization.CultureInfo.InvariantCulture);

        /// <summary>
        /// A negative score is shown as 0.
        /// </summary>
        public void SetHighScore(int score) =>
            HighScore.Value = DisableHighScore.Value = Util.CommaString(Math.Max(0, score));

        /// <summary>
        /// Null, meaning no next opening, blanks the text. Otherwise the date fills the format's
        /// first place and the second is left empty.
        /// </summary>
        public void SetOpenDate(Date? date) =>
            DisableOpenDate.Value = date is null
                ? ""
                : string.Format(MasterData.Get().mUtility.stage_switch_text, date.ToYMDhmString(), "");

        /// <summary>
        /// Bit k switches crown k + 1 on both faces. For bits = 5, binary 101, the first and third
        /// crowns get 1 and the second gets 0; bits above the third are ignored.
        /// </summary>
        public void SetCrowns(int bits)
        {
            for (int k = 0; k < 3; k++)
            {
                Crowns[k].Change((bits >> k) & 1);
                DisableCrowns[k].Change((bits >> k) & 1);
            }
        }
    }

    /// <summary>
    /// The order matters: a point's index in the lists decides its day, with the left one a day
    /// before the focus and the right one a day after.
    /// </summary>
    static readonly string[] Sides = ["Left", "Center", "Right"];

    const string MapPath = TopPath + "/EventTop/MapPointMask/MapPoint";
    const string PanelPath = TopPath + "/ScorePanel";

    readonly List<MapPoint> m_BattleMapPoints = [];
    readonly List<MapPoint> m_ConcertMapPoints = [];
    readonly List<EventTrigger> m_SlideEventTriggers = [];
    Animator m_MapPointAnim;
    QRWCommonButton m_LeftScrollButton;
    QRWCommonButton m_RightScrollButton;

    // The arrows' pictures: an arrow that cannot move the map is not drawn.
    Node m_LeftScrollButtonImage;
    Node m_RightScrollButtonImage;
    Text m_DailyHighScoreTitle;
    Text m_DailyHighScore;
    Text m_PlayerTotalHighScore;
    Text m_PlayerRankingText;
    ImageControl m_PlayerRankingGrade;
    Node m_PlayerRankingGradeCounting;
    Node m_PyramidSpine;
    /// <summary>
    /// Spine1 to Spine4 at index 0 to 3. They run against the grade: grade 4 lights index 0 and
    /// grade 1 lights index 3.
    /// </summary>
    readonly List<Node> m_NowSpines = [];
    Animator m_CardBgAnim;
    RawImage m_BgImage1,
        m_CharaImage1,
        m_FrontImage1,
        m_EffectImage1;
    RawImage m_BgImage2,
        m_CharaImage2,
        m_FrontImage2,
        m_EffectImage2;

    /// <summary>
    /// Call it once per screen. The trigger list is cleared but the point lists are not, so a
    /// second call would append three more points, which FillPoints would take for later days.
    /// </summary>
    void BindMap()
    {
        var map = Get(MapPath);
        m_MapPointAnim = map.Get<Animator>();
        m_SlideEventTriggers.Clear();
        // The map's own trigger goes in first, after the clear and before the points add theirs.
        m_SlideEventTriggers.Add(UIHelper.CreateEventTrigger(map)!);
        foreach (var side in Sides)
            m_BattleMapPoints.Add(new MapPoint(map.Get($"{side}/Quest"), m_SlideEventTriggers));
        foreach (var side in Sides)
            m_ConcertMapPoints.Add(new MapPoint(map.Get($"{side}/ConcertPoint"), m_SlideEventTriggers));
        m_LeftScrollButton = Get<QRWCommonButton>($"{TopPath}/Btn_ScrollLeft");
        m_RightScrollButton = Get<QRWCommonButton>($"{TopPath}/Btn_ScrollRight");
        m_LeftScrollButtonImage = m_LeftScrollButton.Get("Button");
        m_RightScrollButtonImage = m_RightScrollButton.Get("Button");
        m_DailyHighScoreTitle = Get<Text>($"{TopPath}/DailyScore/txt_Title");
        m_DailyHighScore = Get<Text>($"{TopPath}/DailyScore/txt_Score");
        m_CardBgAnim = Get<Animator>("CharaCanvas/Cards");
        (m_BgImage1, m_CharaImage1, m_FrontImage1, m_EffectImage1) = CardSlots("Card1");
        (m_BgImage2, m_CharaImage2, m_FrontImage2, m_EffectImage2) = CardSlots("Card2");
    }

    (RawImage Bg, RawImage Chara, RawImage Front, RawImage Effect) CardSlots(string set)
    {
        // Both sets have the same four slots, so one path pattern serves Card1 and Card2.
        RawImage Slot(string slot) => Get<RawImage>($"CharaCanvas/Cards/{set}/{slot}");
        return (Slot("Bg"), Slot("Chara"), Slot("Front"), Slot("Effect"));
    }

    /// <summary>
    /// Fixed captions are written once here, and the changing texts are only bound. Like BindMap it
    /// appends to a list, m_NowSpines, so it too must run once.
    /// </summary>
    void BindScores()
    {
        var utility = m_MasterData.mUtility;
        Get<Text>($"{TopPath}/Btn_HowtoPlay/button/Button/Normal/Text");
        Label($"{PanelPath}/Btn_HighScore", utility.highscore_summary);
        Label($"{PanelPath}/Btn_RewardList", utility.BUTTON_REWARED_LIST);
        Label($"{PanelPath}/Btn_Ranking", utility.BUTTON_RANKING);
        m_PlayerTotalHighScore = Get<Text>($"{PanelPath}/txt_TotalScore");
        Get<Text>($"{PanelPath}/txt_TotalTitle").Value = utility.highscore;
        m_PlayerRankingText = Get<Text>($"{PanelPath}/txt_Ranking");
        m_PlayerRankingGrade = Get<ImageControl>($"{PanelPath}/Pyramid/Grade");
        m_PlayerRankingGradeCounting = Get($"{PanelPath}/txt_Counting");
        // This text never changes later; UpdateRankingGrade only shows or hides its node.
        m_PlayerRankingGradeCounting.Get<Text>().Value = utility.ranking_highscore_counting;
        m_PyramidSpine = Get($"{PanelPath}/Pyramid");
        for (int i = 1; i <= 4; i++)
            m_NowSpines.Add(Get($"{PanelPath}/NowIcon/Spine{i}"));
    }

    /// <summary>
    /// The button has a separate text for each face, so all three need the same words or the
    /// caption would change on a press.
    /// </summary>
    void Label(string holder, string text)
    {
        foreach (var face in new[] { "Normal", "Press", "Disable" })
            Get<Text>($"{holder}/button/Button/{face}/Text").Value = text;
    }

    void InitBattleMapPoint(Date now) => FillPoints(m_BattleMapPoints, GetBattleQuestArea, now, battle: true);

    void InitConcertMapPoint(Date now) => FillPoints(m_ConcertMapPoints, GetConcertQuestArea, now, battle: false);

    /// <summary>
    /// Fills battle and concert points alike; areaOf and the battle flag carry the difference.
    /// UpdateDay passes the same time for both rows, so they agree on what is open.
    /// </summary>
    void FillPoints(List<MapPoint> points, Func<int, MMainQuestArea.One?> areaOf, Date now, bool battle)
    {
        for (int i = 0; i < points.Count; i++)
        {
            // Index 1 is the focused day: with day 3 in focus the points show days 2, 3 and 4.
            // With day 1 in focus the left point asks for day 0.
            int day = m_FocusedDay - 1 + i;
            var point = points[i];
            // A side beyond the first or last day is hidden: keeping what it showed, it would repeat its neighbour's day.
            point.SetVisible(areaOf(day) is not null);
            // A hidden point keeps its old contents, which are replaced the next time it has an
            // area.
            if (areaOf(day) is not { } area)
                continue;
            point.SetButtonDisable(!area.IsOpenHighScoreQuest(now));
            point.SetName(area.map_name);
            // The rate is a percentage. Multiplying before the whole-number division keeps the
            // precision, and the rest is dropped: stamina 15 at rate 50 gives 750 / 100, shown as
            // 7.
            point.SetLp(area.stamina * m_Temporary.m_LiveLpCampaignRate(m_MainQuest!.type, area.stage_id, 0) / 100);
            point.SetOpenDate(area.GetNextOpenDate(now));
            int eventId = m_EventListOne.event_id;
            // Battle and concert keep separate scores for the same event and day.
            point.SetHighScore(
                battle ? m_UserData.GetBattleHighScore(eventId, day) : m_UserData.GetConcertHighScore(eventId, day)
            );
            point.SetCrowns(m_UserData.GetClearMapMission(area.quest_id));
            foreach (var icon in point.Icons)
            {
                // Emptied first, so the icon of the day shown before doesn't stay while the new
                // one loads.
                icon.Texture = null;
                LoadAddressableTexture(m_SvrAssetMgr, icon, PointIcon(area, battle));
            }
        }
    }

    /// <summary>
    /// A concert uses its own icon, or an empty address when the concert is unknown. A battle
    /// prefers the icon named by its background. Failing that, the address is built from
    /// map_point_img_no, or from live_bg_top when that number is below 1.
    /// </summary>
    string PointIcon(MMainQuestArea.One area, bool battle)
    {
        if (!battle)
            return m_MasterData.mConcertMainChara.Get(area.concert_id) is { } concert
                ? Address.MainQuestConcertPointIcon(concert.asset)
                : "";
        if (
            m_MasterData.mStoryMCTalkBackGroundConstData.getElem(area.live_bg) is
            { questMapIcon_.Length: > 0 } background
        )
            return background.questMapIcon_;
        return Address.MainQuestPointIcon(
            m_MainQuest!.asset_id,
            area.map_point_img_no >= 1 ? area.map_point_img_no : area.live_bg_top,
            area.time_zone
        );
    }

    /// <summary>
    /// Run it after m_FocusedDay or the day count changes, since nothing here watches them. With 5
    /// days, the left arrow is off on day 1 and the right one on day 5.
    /// </summary>
    void UpdateDay()
    {
        var (count, focused) = (m_DailyQuestCount, m_FocusedDay);
        SetScrollEnabled(m_LeftScrollButton, m_LeftScrollButtonImage, focused > 1);
        SetScrollEnabled(m_RightScrollButton, m_RightScrollButtonImage, focused < count);
        var now = Util.JapaneseDate();
        InitBattleMapPoint(now);
        InitConcertMapPoint(now);
        m_DailyHighScore.Value = Util.CommaString(m_UserData.GetDailyHighScore(m_EventListOne.event_id, focused));
        m_DailyHighScoreTitle.Value = string.Format(m_MasterData.mUtility.highscore_daily_sum, focused);
        // Comes last, so both rows already hold the new days when the map goes to its "Default"
        // state.
        m_MapPointAnim.Play("Default");
    }

    /// <summary>
    /// The button and its picture are separate nodes and must be switched together. Switching off
    /// also resets the button.
    /// </summary>
    static void SetScrollEnabled(QRWCommonButton button, Node image, bool enabled)
    {
        button.SetActive(enabled);
        image.SetActive(enabled);
        if (!enabled)
            button.OnReset();
    }

    void UpdateTotalHighScore() =>
        m_PlayerTotalHighScore.Value = Util.CommaString(m_UserData.GetTotalHighScore(m_EventListOne.event_id));

    /// <summary>
    /// Counting comes before the place, so a place that is not final is never shown. A place below
    /// 1 means no rank and gets the blank text.
    /// </summary>
    void UpdateRanking(int place, bool counting) =>
        m_PlayerRankingText.Value =
            counting ? m_MasterData.mUtility.ranking_highscore_counting
            : place < 1 ? m_MasterData.mUtility.ranking_sp_blank_num
            : Util.CommaString(place);

    void UpdateRankingGrade(int grade, bool counting)
    {
        // While places are still being counted any grade is dropped, so the pyramid, the icons and
        // the label all fall back to grade 0.
        if (counting)
            grade = 0;
        m_PlayerRankingGradeCounting.SetActive(counting);
        // Grades run opposite to the loop numbers: grade 1 plays spi_loop_04 and lights icon index
        // 3, while grade 4 plays spi_loop_01 and lights index 0. Grade 0 plays spi_loop_00 and
        // lights none, as index 4 is past the last icon.
        m_PyramidAnimation = string.Format("spi_loop_{0:00}", grade > 0 ? 5 - grade : 0);
        m_PyramidSpine.Get<Animator>().Play(m_PyramidAnimation);
        for (int i = 0; i < m_NowSpines.Count; i++)
            m_NowSpines[i].SetActive(i == 4 - grade);
        m_PlayerRankingGrade.Change(grade);
    }

    /// <summary>The pyramid's loop of the grade last shown.</summary>
    string m_PyramidAnimation = "spi_loop_00";

    /// <summary>
    /// UpdateRankingGrade switches the matching icon on again but not the pyramid, so whoever shows
    /// the grade later has to activate m_PyramidSpine.
    /// </summary>
    void HideGradeMarks()
    {
        m_PyramidSpine.SetActive(false);
        foreach (var icon in m_NowSpines)
            icon.SetActive(false);
    }

    /// <summary>Opaque white lets the rank icon that the grade shows be seen; transparent black hides it until then.</summary>
    void SetRankIconsColour(bool opaque)
    {
        // Set on all four icons, whichever is active; the active flag still decides which one is
        // seen.
        foreach (var icon in m_NowSpines)
            icon.Get<CanvasGroup>().Alpha = opaque ? 1 : 0;
    }

    /// <summary>
    /// Tries the sources in a fixed order: the row's card, then its still when bg_id is below 1,
    /// then the story background or plain image for bg_id.
    /// </summary>
    IEnumerator LoadTopBg(bool beforeFadeIn)
    {
        RawImage[] all =
        [
            m_BgImage1,
            m_CharaImage1,
            m_FrontImage1,
            m_EffectImage1,
            m_BgImage2,
            m_CharaImage2,
            m_FrontImage2,
            m_EffectImage2,
        ];
        // Cleared up front because the later branches fill only some slots; a slot left out would
        // otherwise keep its earlier picture.
        foreach (var image in all)
            image.Texture = null;
        m_CardBgAnim.Play("default");
        yield return null;
        var rows = m_MasterData.mEventTopBg?.GetList(m_EventSchedule.event_id);
        // Without rows for the event the pictures stay empty.
        if (rows is null || rows.Count == 0)
            yield break;
        var row = rows[Util.RandInt(0, rows.Count - 1)];
        if (m_MasterData.mCard.Get(row.card_id) is { } card)
        {
            FillCardSet((m_BgImage1, m_CharaImage1, m_FrontImage1, m_EffectImage1), card, row.bg_id);
            if (row.card_id2 > 0)
            {
                // If the second card is unknown, the first stays alone in the default state.
                // "loop" is played only when both sets have been filled.
                if (m_MasterData.mCard.Get(row.card_id2) is not { } second)
                    yield break;
                FillCardSet((m_BgImage2, m_CharaImage2, m_FrontImage2, m_EffectImage2), second, row.bg_id);
                m_CardBgAnim.Play("loop");
            }
            yield break;
        }
        if (row.bg_id < 1)
        {
            if (row.still_id > 0)
                LoadAddressableTexture(m_SvrAssetMgr, m_BgImage1, Address.StoryStill(row.still_id));
            yield break;
        }
        if (m_MasterData.mStoryTalkBackGroundConstData.GetKeyFromImageId(row.bg_id) is { } key)
        {
            // Waits for the load before the object is activated. With beforeFadeIn its alpha is
            // set to 0 first, so it stays unseen until the alpha is raised elsewhere.
            yield return m_StoryBg.Load(m_SvrAssetMgr, key, 0);
            if (beforeFadeIn)
                m_StoryBg.SetAlpha(0);
            m_StoryBgObj.SetActive(true);
        }
        else
            LoadAddressableTexture(m_SvrAssetMgr, m_BgImage1, Address.StoryBG(row.bg_id));
    }

    /// <summary>
    /// Relies on LoadTopBg having emptied the slots, since it skips those that the card has no
    /// picture for.
    /// </summary>
    void FillCardSet((RawImage Bg, RawImage Chara, RawImage Front, RawImage Effect) set, MCard.One card, int bgId)
    {
        // A one-layer card has its whole picture in the background slot, so the other three stay
        // empty.
        if (card.one_layer_flag)
        {
            LoadAddressableTexture(m_SvrAssetMgr, set.Bg, Address.CardStillBg(card.card_id, 1));
            return;
        }
        LoadAddressableTexture(m_SvrAssetMgr, set.Chara, Address.CardStillChara(card.card_id, 1));
        // From rarity 4 up the card brings its own background, and the flags tell whether front
        // and effect layers exist. Below that the row's bgId wins over the card's bg_image: bgId
        // 12 with bg_image 3 loads story background 12, and bgId 0 loads card background 3. With
        // neither the slot stays empty.
        if (card.rarity >= 4)
        {
            LoadAddressableTexture(m_SvrAssetMgr, set.Bg, Address.CardStillBg(card.card_id, 1));
            if (card.still_flag)
                LoadAddressableTexture(m_SvrAssetMgr, set.Front, Address.CardStillFront(card.card_id, 1));
            if (card.effect_flag)
                LoadAddressableTexture(m_SvrAssetMgr, set.Effect, Address.CardStillEffect(card.card_id, 1));
        }
        else if (bgId >= 1)
            LoadAddressableTexture(m_SvrAssetMgr, set.Bg, Address.StoryBG(bgId));
        else if (card.bg_image > 0)
            LoadAddressableTexture(m_SvrAssetMgr, set.Bg, Address.CardBg(card.bg_image));
    }
}
