namespace KelvApp;

/// <summary>
/// Runs one of the game's result screens on a made-up outcome: the chosen character's first card is the MVP and the
/// chosen rank the total rank.
/// </summary>
/// <typeparam name="TExec">The tester's own requests, of which the panel makes close, show and load.</typeparam>
public abstract class DebugResultTester<TExec>(TExec close, TExec apper, TExec load) : DebugViewer
    where TExec : struct, Enum
{
    static readonly string[] RankTexts = ["Error", "Rank C", "Rank B", "Rank A", "Rank S", "Rank SS", "Rank SSS"];

    protected readonly UserData m_UserData = UserData.Get();
    protected readonly TemporaryData m_Temporary = TemporaryData.Get();
    Node m_UIObj,
        m_DialogObj;
    Text m_RankText,
        m_DialogText;
    QRWCommonButton m_DialogButton;
    protected Text m_NameText = null!;
    protected Sprite m_DefaultSprite;
    readonly List<int> m_CharaList = [];
    int m_CharaListMax = 1;
    protected int m_CharaIndex;
    protected int m_TotalRank = ScoreRank.SSS;
    TExec m_MainExec;

    protected override void Bind()
    {
        m_UIObj = Get("UICanvas/UI");
        m_NameText = m_UIObj.Get<Text>("NameText");
        m_RankText = m_UIObj.Get<Text>("RankText");
        m_DialogObj = Get("UICanvas/Dialog");
        m_DialogButton = m_DialogObj.Get<QRWCommonButton>();
        m_DialogText = m_DialogObj.Get<Text>("Window/Text");
        m_DialogObj.SetActive(false);
    }

    public override IEnumerator Drive() => MainStep();

    /// <summary>Builds the made-up records, drives the result screen on them and puts everything back.</summary>
    protected abstract IEnumerator ResultTestStep();

    protected MChara.One? SelectedChara =>
        m_CharaList.Count > 0 ? m_MasterData.mChara.GetAll().Find(m_CharaList[m_CharaIndex]) : null;

    /// <summary>The first card of the card table that belongs to the chosen character, as a fresh card.</summary>
    protected HaveCard? MvpCard() =>
        m_MasterData.mCard.dict.Values.FirstOrDefault(card => card.chara_id == SelectedChara?.chara_id) is { } row
            ? new HaveCard(row.card_id, slot: 0, lv: 1, limit: 0)
            : null;

    /// <summary>Fills the name label at entry, once the character list is there.</summary>
    protected abstract void ShowFirstName();

    void InitMain()
    {
        m_DefaultSprite = Util.LoadDefaultSprite();
        m_CharaList.Clear();
        m_CharaList.AddRange(m_MasterData.mChara.GetAll().Keys);
        m_CharaListMax = m_CharaList.Count;
        ShowFirstName();
        Get<QRWCommonButton>("UICanvas/Back").SetOnClick(() => m_MainExec = apper);
        m_UIObj.Get<QRWCommonButton>("CloseButton").SetOnClick(() => m_MainExec = close);
        m_UIObj.Get<QRWCommonButton>("CharaMinusButton").SetOnClick(() => SetChara(m_CharaIndex - 1));
        m_UIObj.Get<QRWCommonButton>("CharaPlusButton").SetOnClick(() => SetChara(m_CharaIndex + 1));
        m_UIObj.Get<QRWCommonButton>("RankMinusButton").SetOnClick(() => SetRank(m_TotalRank - 1));
        m_UIObj.Get<QRWCommonButton>("RankPlusButton").SetOnClick(() => SetRank(m_TotalRank + 1));
        m_UIObj.Get<QRWCommonButton>("LoadButton").SetOnClick(() => m_MainExec = load);
        m_MainExec = default;
    }

    IEnumerator MainStep()
    {
        InitMain();
        while (!m_MainExec.Equals(close))
        {
            if (m_MainExec.Equals(apper))
                m_UIObj.SetActive(true);
            else if (m_MainExec.Equals(load))
                yield return ResultTestStep();
            m_MainExec = default;
            yield return null;
        }
    }

    protected void SetChara(int index)
    {
        m_CharaIndex =
            index < 0 ? m_CharaListMax - 1
            : index > m_CharaListMax - 1 ? 0
            : index;
        m_NameText.Value = SelectedChara?.name ?? "";
    }

    void SetRank(int rank)
    {
        m_TotalRank =
            rank < ScoreRank.C ? ScoreRank.SSS
            : rank > ScoreRank.SSS ? ScoreRank.C
            : rank;
        m_RankText.Value = RankTexts[m_TotalRank];
    }

    /// <summary>Shows a message for one second; a tap on it does not shorten it.</summary>
    protected IEnumerator DialogStep(string text)
    {
        m_DialogObj.SetActive(true);
        m_DialogText.Value = text;
        // The message takes taps, so that they do not reach the panel, but stays its second all the same.
        m_DialogButton.SetOnClick(null);
        yield return Wait.Seconds(1);
        m_DialogObj.SetActive(false);
    }

    protected const string NoCard = "カード未実装のため確認不可";

    /// <summary>The panel shared by the testers; <paramref name="title"/> names the result screen.</summary>
    public static Node PanelTemplate(string title) =>
        Kit.Screen(
            Kit.Camera("Camera/UICamera", 1),
            Kit.Canvas(
                "UICanvas",
                "Camera/UICamera",
                Kit.PlainButton("Back").Fill(),
                Kit.Sheet(
                        "UI",
                        720,
                        400,
                        [
                            Kit.Title("Title", title),
                            .. DebugViewerKit.StepperParts(
                                "NameText",
                                600,
                                [("CharaMinusButton", "◀")],
                                [("CharaPlusButton", "▶")],
                                inset: 60,
                                y: 60
                            ),
                            // The rank label is left to its first text until a rank button is pressed, so this text is
                            // the rank the tester starts with.
                            .. DebugViewerKit.StepperParts(
                                "RankText",
                                600,
                                [("RankMinusButton", "◀")],
                                [("RankPlusButton", "▶")],
                                RankTexts[ScoreRank.SSS],
                                inset: 60,
                                y: -20
                            ),
                            Kit.Button("CloseButton", "とじる", ButtonLook.Quiet).Sized(240, 64).AtBottom(32, x: -136),
                            Kit.Button("LoadButton", "確認する", ButtonLook.Primary)
                                .Sized(240, 64)
                                .AtBottom(32, x: 136),
                        ]
                    )
                    .At(0, 0),
                Kit.PlainButton("Dialog").Fill().Holding(Kit.Sheet("Window", 560, 160, Kit.Message("Text").Fill(24)))
            )
        );
}
