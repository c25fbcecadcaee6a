/*
 * Runs the screen on which a tutorial step is picked and applied. OnToolCreate finds the nodes,
 * then Drive starts MainStep, which wires the buttons through InitMain and polls m_MainExec once a
 * frame. The buttons do no work of their own beyond moving the step: they store a request in
 * m_MainExec and the loop carries it out. DONE runs SkipTutorial, which takes its target from
 * GetStep and reports through m_Result. The tables translate a step number into the quests and
 * stories that precede it, and they rely on ascending rows.
 */
namespace KelvApp;

/// <summary>Moves the account to a chosen step of the main tutorial, with the server state that a player has there.</summary>
public sealed partial class DebugTutorial : DebugToolScene
{
    /// <summary>
    /// NONE means that nothing is waiting. The loop sets it back after APPER and after a failed
    /// DONE, while CLOSE and a successful DONE end the loop.
    /// </summary>
    public enum MainExec
    {
        NONE,
        CLOSE,
        APPER,
        DONE,
    }

    /// <summary>
    /// Exclusive limit for a release date, written as yyyymmdd; NoReleaseDay lies above it and is
    /// used for sorting undated cards last.
    /// </summary>
    const int LastReleaseDay = 20990101;
    const int NoReleaseDay = 99999999;
    /// <summary>
    /// 710, 720 and 990 are compared with the step the account held before the jump, to decide
    /// which gifts are still due.
    /// </summary>
    const int StepBeforeFirstCard = 710;
    const int StepAfterFirstCard = 720;
    const int LastStepWithoutCards = 990;
    const int TutorialStoryRead = 11000;

    /// <summary>
    /// Pushed in one request for an account that started at step 990 or earlier and moves forward.
    /// </summary>
    static readonly int[] TutorialCards = [11000, 21000, 31000, 41000, 51000, 62000, 72000, 82000, 92000, 13000];

    /// <summary>The owned-card slots of a new account, each with a card of one member.</summary>
    static readonly (int Slot, int Chara)[] StartingSlots = [(1, 1), (2, 4), (3, 2)];

    /// <summary>From a step on, the tutorial quests up to this id have been played.</summary>
    static readonly (int From, int LastQuest)[] QuestsByStep =
    [
        (501, Tutorial.QUEST_1),
        (601, Tutorial.QUEST_2),
        (710, Tutorial.QUEST_3),
        (1100, Tutorial.QUEST_4),
        (1200, Tutorial.QUEST_5),
        (1300, Tutorial.QUEST_6),
        (1500, Tutorial.QUEST_7),
        (1600, Tutorial.QUEST_8),
        (1700, Tutorial.QUEST_9),
        (1720, Tutorial.QUEST_10),
        (1900, Tutorial.QUEST_11),
        (10000, Tutorial.QUEST_11),
    ];

    /// <summary>Past a step, the main story of this id has been read.</summary>
    static readonly (int After, int Story)[] StoriesByStep =
    [
        (1100, 6000),
        (1200, 7000),
        (1300, 8000),
        (1500, 9000),
        (1500, 9001),
        (1600, 10000),
        (1700, TutorialStoryRead),
        (1800, 12000),
        (2000, 13000),
    ];

    /// <summary>The offered steps in order, each with its label.</summary>
    public static readonly (Tutorial.Step Step, string Label)[] m_StepList =
    [
        (Tutorial.Step.STORY_1, "プロローグ1"),
        (Tutorial.Step.STORY_2, "プロローグ2"),
        (Tutorial.Step.STORY_3, "プロローグ3"),
        (Tutorial.Step.OP_MOVIE, "OPムービー"),
        (Tutorial.Step.HOME_FIRST, "クエスト1-1"),
        (Tutorial.Step.MAP_2_TOP, "クエスト1-2"),
        (Tutorial.Step.MAP_3_TOP, "クエスト1-3"),
        (Tutorial.Step.GET_CARD_1, "カード育成"),
        (Tutorial.Step.PRE_GACHA_2_STORY, "引き直しガチャ"),
        (Tutorial.Step.MISSION, "ホーム画面開放"),
        (Tutorial.Step.MAP_5_TOP, "ストーリー4(クエスト1-5)"),
        (Tutorial.Step.MAP_6_TOP, "ストーリー5(クエスト1-6)"),
        (Tutorial.Step.MAP_7_TOP, "ストーリー6(クエスト1-7)"),
        (Tutorial.Step.MAP_8_TOP, "ストーリー7(クエスト1-9)"),
        (Tutorial.Step.MAP_9_TOP, "ストーリー8(クエスト1-11)"),
        (Tutorial.Step.MAP_10_TOP, "ストーリー9(クエスト1-13)"),
        (Tutorial.Step.PRE_GIFT, "ストーリー10(クエスト1-16)"),
        (Tutorial.Step.STAGE_1_CLEAR, "ストーリー11(１章クリア)"),
        (Tutorial.Step.END, "チュートリアル終了"),
    ];

    readonly MasterData m_MasterData = MasterData.Get();
    readonly UserData m_UserData = UserData.Get();
    static DBConnect Db => DBConnect.Get();
    Node m_UIObj = null!;
    Node m_ConnectObj = null!;
    Node m_DialogObj = null!;
    Text m_NowStepText = null!;
    Text m_StepText = null!;
    Text m_DialogText = null!;
    /// <summary>
    /// Index into m_StepList, not a step number. SetStep keeps it between 0 and m_StepCount - 1.
    /// </summary>
    int m_StepIndex;
    /// <summary>
    /// Starts at 1 so that the clamp has a valid range, 0 to 0, before InitMain stores the real
    /// length.
    /// </summary>
    int m_StepCount = 1;
    /// <summary>
    /// Cleared by InitMain and set at the end of SkipTutorial, so each early exit there leaves it
    /// false.
    /// </summary>
    bool m_Result;
    MainExec m_MainExec;

    /// <summary>The last tutorial quest that a target step has played, or 0 for none.</summary>
    public static int LastQuestBefore(int target) => QuestsByStep.LastOrDefault(row => row.From <= target).LastQuest;

    /// <summary>The main stories that a target step has read, in the order of reading.</summary>
    public static IEnumerable<int> StoriesBefore(int target) =>
        StoriesByStep.Where(row => row.After < target).Select(row => row.Story);

    public override IEnumerator Drive() => MainStep();

    protected override bool HidesCommonParts => false;

    public override void SetActiveThisScene(bool active) { }

    public bool GetResult() => m_Result;

    public Tutorial.Step GetStep() => m_StepList[m_StepIndex].Step;

    protected override void OnToolCreate(float depth)
    {
        m_UIObj = Get("UICanvas/UI");
        m_NowStepText = m_UIObj.Get<Text>("NowStepText");
        m_StepText = m_UIObj.Get<Text>("StepText");
        m_ConnectObj = Get("UICanvas/Connect");
        m_ConnectObj.SetActive(false);
        m_DialogObj = Get("UICanvas/Dialog");
        m_DialogText = m_DialogObj.Get<Text>("Window/Text");
        m_DialogObj.SetActive(false);
    }

    /// <summary>
    /// Clamps instead of going round: minus on the first entry stays at 0, and plus on the last of
    /// the 19 stays at 18. The label is refreshed either way.
    /// </summary>
    void SetStep(int index)
    {
        m_StepIndex = Math.Clamp(index, 0, m_StepCount - 1);
        m_StepText.Value = m_StepList[m_StepIndex].Label;
    }

    void InitMain()
    {
        var now = m_UserData.m_TutorialStep;
        // A step number without a name in the enum is shown as its plain number.
        m_NowStepText.Value = Enum.IsDefined(now) ? now.ToString() : $"{(int)now}";
        // The count has to be set before SetStep, which clamps against it; with the initial 1 the
        // index would fall back to 0.
        m_StepCount = m_StepList.Length;
        SetStep(m_StepIndex);
        m_Result = false;
        Get<Button>("UICanvas/Back").Clicked = () => m_MainExec = MainExec.APPER;
        m_UIObj.Get<QRWCommonButton>("CloseButton").SetOnClick(() => m_MainExec = MainExec.CLOSE);
        m_UIObj.Get<QRWCommonButton>("MinusButton").SetOnClick(() => SetStep(m_StepIndex - 1));
        m_UIObj.Get<QRWCommonButton>("PlusButton").SetOnClick(() => SetStep(m_StepIndex + 1));
        m_UIObj.Get<QRWCommonButton>("DoneButton").SetOnClick(() => m_MainExec = MainExec.DONE);
        m_MainExec = MainExec.NONE;
    }

    /// <summary>
    /// Shows a text and holds the calling routine until the dialog is tapped. The handler is
    /// assigned anew on each call, so it sets this call's tapped flag and not that of an earlier
    /// one.
    /// </summary>
    IEnumerator DialogStep(string text)
    {
        m_DialogText.Value = text;
        m_DialogObj.SetActive(true);
        bool tapped = false;
        m_DialogObj.Get<Button>("Tap").Clicked = () => tapped = true;
        yield return Wait.Until(() => tapped);
        m_DialogObj.SetActive(false);
    }

    IEnumerator MainStep()
    {
        InitMain();
        while (true)
        {
            switch (m_MainExec)
            {
                case MainExec.NONE:
                    // Gives the frame back while nothing is requested; without it the loop would
                    // spin and the buttons could not respond. The continue skips the reset at the
                    // bottom.
                    yield return null;
                    continue;
                case MainExec.CLOSE:
                    yield break;
                case MainExec.APPER:
                    m_UIObj.SetActive(true);
                    break;
                case MainExec.DONE:
                    // The overlay covers the whole jump and is taken down before the result is
                    // looked at, so a failed jump returns to a usable window.
                    m_ConnectObj.SetActive(true);
                    yield return SkipTutorial();
                    m_ConnectObj.SetActive(false);
                    if (m_Result)
                    {
                        // The jump changed the account on the server, so success goes back to the
                        // title instead of returning to this window.
                        yield return SceneBase.m_CurrentScene!.TitleBackDialogStep(
                            new("チュートリアル設定完了", "チュートリアルを適応するためにタイトルへ戻ります")
                        );
                        yield break;
                    }
                    break;
            }
            // Marks the request as handled, or the next pass would run it again. A request stored
            // while a jump was running is dropped here too.
            m_MainExec = MainExec.NONE;
        }
    }
}
