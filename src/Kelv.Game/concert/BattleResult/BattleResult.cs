namespace KelvApp;

/// <summary>
/// What a live battle brought, in three pages: the ranks and the rewards, then the money, fans, music and crowns,
/// then the growth of the player and the cards. It counts from a snapshot taken before the finish reply.
/// </summary>
public sealed partial class BattleResult : StageResult
{
    public enum Mode
    {
        WIN = 0,
        LOSE = 1,
    }

    public enum Result
    {
        NORMAL = 0,
        RETRY = 1,
    }

    /// <summary>One card of the party before the quest.</summary>
    public sealed record PartyStatus(int m_Slot, int m_Lv, int m_Exp, int m_TrustLv, int m_TrustExp);

    const int PartyRows = 5;
    const int Missions = 3;

    readonly TemporaryData m_Temporary = TemporaryData.Get();
    readonly Sound m_Sound = Sound.Get();

    MMainQuestArea.One? m_MainQuestArea;
    MMainQuest.One? m_MainQuest;
    QuestScore m_Score = new();
    QuestReward m_Reward = new();
    HaveCard? m_MVPCard;
    MSystemVoice.One? m_Voice;
    Mode m_Mode = Mode.WIN;
    bool m_ResultSkip;
    bool m_NextPressed;

    int m_PlayerLv;
    int m_PlayerExp;
    int m_Money;
    int m_MusicExp;
    readonly List<PartyStatus> m_PartyStatus = [];

    public Result m_Result { get; private set; } = Result.NORMAL;

    /// <summary>Before the finish command: what is kept here is the "before" of every count.</summary>
    public void SetInit(int questId, QuestScore score, QuestReward reward)
    {
        m_MainQuestArea = m_MasterData.mMainQuestArea.Get(questId);
        m_MainQuest = m_MasterData.mMainQuest.Get(m_MainQuestArea?.stage_id ?? 0);
        (m_Score, m_Reward) = (score, reward);
        (m_PlayerLv, m_PlayerExp, m_Money) = (m_UserData.playerLv, m_UserData.playerExp, m_UserData.money);
        m_MusicExp = m_UserData.GetBattleBgmList().Find(piece => piece.m_BgmID == m_Temporary.m_SelectQuestBgm)?.m_Exp
            ?? 0;
        m_PartyStatus.Clear();
        foreach (var member in m_UserData.GetBattleDeck().m_CardSlot)
            if (m_UserData.GetHaveCard_Slot(member.m_SlotID) is { } card)
                m_PartyStatus.Add(new(card.slot_, card.Level, card.Exp, card.TrustLv, card.TrustThisLevel()));
    }

    /// <summary>Picks the MVP's line by the total rank.</summary>
    public void SetMVP(HaveCard? card)
    {
        m_MVPCard = card;
        m_Voice = m_MasterData.mSystemVoice.MvpVoice(card?.chara_id ?? 0, m_Score.m_TotalRank);
    }

    public void LoadWU()
    {
        if (m_MVPCard is { } card)
            LoadAddressableTexture(
                m_SvrAssetMgr,
                Get<RawImage>("CharaCanvas/Init/Frame/NewStoryChara"),
                Address.CardMiddle(card.card_id, card.imageNo)
            );
    }

    public void SetLoseMode() => m_Mode = Mode.LOSE;

    public override IEnumerator Drive()
    {
        Get("Camera").SetActive(true);
        Init();
        yield return Wait.While(() => m_Reserve.Any());
        yield return m_Sound.LoadWait();
        if (m_Voice is { } voice)
            m_Sound.PlayVoice(voice.address);
        yield return Page1Step();
        yield return Page2Step();
        yield return Page3Step();
    }

    /// <summary>Unseen until it is driven, as the battle plays its own effect first; then one page at a time.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var page in (string[])["Page1", "Page2", "Page3"])
            Get($"UICanvas/{page}").SetActive(false);
    }

    void Init()
    {
        InitReport();
        InitTalk(m_MVPCard, m_Voice, () => m_ResultSkip = true);
        Find("CharaCanvas/Init")?.SetActive(m_MVPCard is not null);
    }

    /// <summary>Counts for its second unless the background was tapped.</summary>
    IEnumerator CountFor(Action<float> show)
    {
        for (float t = 0; t < ExpCountUp.Seconds && !m_ResultSkip; t += App.Time.DeltaTime)
        {
            show(t);
            yield return null;
        }
        show(ExpCountUp.Seconds);
    }

    IEnumerator WaitButton(Node page, string button)
    {
        yield return Wait.Until(() => m_NextPressed || Util.IsPressEscape());
        PlaySe(Sound.Se.DECISION);
    }

    /// <summary>Next is wired as the page comes: pressed early, it ends the counting and then the page.</summary>
    IEnumerator ShowPage(Node page)
    {
        (m_ResultSkip, m_NextPressed) = (false, false);
        page.Get<QRWCommonButton>("NextButton").SetOnClick(() => m_ResultSkip = m_NextPressed = true);
        page.SetActive(true);
        yield return page.Get<Animator>().PlayToEnd("In");
    }

    IEnumerator HidePage(Node page)
    {
        yield return page.Get<Animator>().PlayToEnd("Out");
        page.SetActive(false);
    }
}
