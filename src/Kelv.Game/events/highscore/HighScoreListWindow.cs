/*
 * Shows a dialog with the player's battle, concert and summed scores for up to eight days of one
 * event, and waits until it is closed. OnCreate binds the nodes and builds the line objects,
 * SetEvent then chooses the event and the number of days, and Drive runs the window. The close
 * button and the escape key both work through m_MainExec, which MainStep polls once a frame.
 */
namespace KelvApp;

/// <summary>The player's best score of every day of a high-score event, one line a day.</summary>
public sealed partial class HighScoreListWindow : SubScene
{
    public enum MainExec
    {
        NONE,
        CLOSE,
    }

    /// <summary>The window has room for this many days; later days are not listed.</summary>
    const int Days = 8;

    /// <summary>One day's line: its total, its battle and concert scores and the attribute of its piece.</summary>
    public sealed class DailyHighScoreLine
    {
        public readonly Node Obj;
        public readonly Text? SumScoreText;
        public readonly Text? BattleScoreText;
        public readonly Text? ConcertScoreText;
        public readonly ImageControl AttrImgCtrl;

        /// <summary>
        /// Binds one line and writes its day heading once, as a line keeps its day for the window's
        /// life. The score texts are looked up with Find and may be null, and SetScore then passes
        /// over them.
        /// </summary>
        public DailyHighScoreLine(Node line, int day)
        {
            Obj = line;
            line.Get<Text>("day").Value = string.Format(MasterData.Get().mUtility.stage_switch_button, day);
            SumScoreText = line.Find<Text>("total");
            BattleScoreText = line.Find<Text>("quest");
            ConcertScoreText = line.Find<Text>("concert");
            AttrImgCtrl = line.Get<ImageControl>("attr");
            AttrImgCtrl.Change(0);
        }

        public void SetActive(bool active) => Obj.SetActive(active);

        /// <summary>
        /// The total is not stored anywhere but summed here, so a battle score of 12000 and a
        /// concert score of 3500 show 15500.
        /// </summary>
        public void SetScore(int battle, int concert)
        {
            SumScoreText?.Value = Util.CommaString(battle + concert);
            BattleScoreText?.Value = Util.CommaString(battle);
            ConcertScoreText?.Value = Util.CommaString(concert);
        }

        public void SetAttr(int index) => AttrImgCtrl.Change(index);
    }

    MasterData m_MasterData;
    UserData m_UserData;
    Animator m_WindowAnim;
    QRWCommonButton m_CloseButton;
    readonly List<DailyHighScoreLine> m_DailyHighScoreLines = [];
    MEventList.One? m_EventListOne;
    MEventSchedule.One? m_EventScheduleOne;
    /// <summary>
    /// How many lines are shown; the caller counts the days, and InitMain hides the lines beyond
    /// them.
    /// </summary>
    int m_DailyQuestCount;
    MainExec m_MainExec;

    public override bool IsFullScreen() => false;

    public override void SetActiveThisScene(bool active) { }

    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (m_MasterData, m_UserData) = (MasterData.Get(), UserData.Get());
        float depth = Util.LargestCameraDepth();
        Get<Camera>(Kit.UICamera).Depth += depth;
        Get<Camera>("Camera/BlurCamera").Depth += depth;
        var window = Get("UICanvas/HighScoreListWindow/window");
        m_WindowAnim = window.Get<Animator>();
        m_CloseButton = window.Get<QRWCommonButton>("Btn_Close/button_036_normal");
        for (int day = 1; day <= Days; day++)
            m_DailyHighScoreLines.Add(new DailyHighScoreLine(window.Get($"Lines/Day{day}"), day));
        var utility = m_MasterData.mUtility;
        window.Get<Text>("label/txt_Title").Value = utility.highscore_summary;
        window.Find<Text>("headline/total")?.Value = utility.highscore_sum;
        window.Find<Text>("headline/quest")?.Value = utility.highscore_live;
        window.Find<Text>("headline/concert")?.Value = utility.highscore_concert;
    }

    /// <summary>
    /// Call this after OnCreate, which sets m_MasterData, and before Drive. An id missing from
    /// either table leaves a null, on which MainStep ends without opening the window.
    /// </summary>
    public void SetEvent(int eventId, int days)
    {
        m_EventListOne = m_MasterData.mEventList?.Get(eventId);
        m_EventScheduleOne = m_MasterData.mEventSchedule?.Get(eventId);
        m_DailyQuestCount = days;
    }

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        if (m_EventListOne is null || m_EventScheduleOne is null)
        {
            Util.Err("Event is not set.");
            yield break;
        }
        // The lines are filled before the opening animation, so the window never slides in with
        // empty scores.
        InitMain(m_EventListOne.event_id);
        Sound.Get().PlaySe(Sound.Se.OPEN);
        yield return UIHelper.WaitAnimation(m_WindowAnim, "In");
        while (true)
        {
            if (Util.IsPressEscape())
                m_MainExec = MainExec.CLOSE;
            if (m_MainExec == MainExec.CLOSE)
            {
                Sound.Get().PlaySe(Sound.Se.CHOICE);
                yield return UIHelper.WaitAnimation(m_WindowAnim, "Out");
                yield break;
            }
            // The request is cleared before the yield, so a click that arrives during the wait is
            // still there for the next pass to read.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    void InitMain(int eventId)
    {
        var stage = m_MasterData.mMainQuest.GetFromEvent(eventId);
        for (int i = 0; i < m_DailyHighScoreLines.Count; i++)
        {
            var line = m_DailyHighScoreLines[i];
            int day = i + 1;
            line.SetActive(i < m_DailyQuestCount);
            if (i >= m_DailyQuestCount)
                continue;
            line.SetScore(m_UserData.GetBattleHighScore(eventId, day), m_UserData.GetConcertHighScore(eventId, day));
            var area = stage is null ? null : m_MasterData.mMainQuestArea.GetHighScoreConcertArea(stage.stage_id, day);
            // The attribute belongs to the music of the day's concert. A missing stage, area or
            // music row falls back to 0, the state the line starts in.
            line.SetAttr(area is null ? 0 : m_MasterData.mMainQuestBgm.Get(area.bgm)?.attr ?? 0);
        }
        m_CloseButton.SetOnClick(() => m_MainExec = MainExec.CLOSE);
        m_MainExec = MainExec.NONE;
    }
}
