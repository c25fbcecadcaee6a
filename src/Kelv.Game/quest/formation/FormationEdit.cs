namespace KelvApp;

/// <summary>
/// The formation editor: the live or concert deck of a quest, or the live decks of the member hub, with their power,
/// bonuses and costumes. Edits change the player's decks in place; leaving either saves the changed ones or puts the
/// decks back as they were when the screen opened.
/// </summary>
public sealed partial class FormationEdit : OverlayScreen
{
    public enum Result
    {
        CANCEL,
        START,
        SKIP,
        EVENT_END,
    }

    public enum EditMode
    {
        BATTLE,
        CARD_MENU,
    }

    public enum FormationMode
    {
        LIVE,
        CONCERT,
    }

    public enum MainExec
    {
        NONE,
        CANCEL,
        OK,
        CARD_SELECT,
        CARD_DETAIL,
        ASSIST_CARD_SELECT,
        ASSIST_CARD_DETAIL,
        PREV_DECK,
        NEXT_DECK,
        PREV_DECK_SLIDE,
        NEXT_DECK_SLIDE,
        MOVE_DECK,
        NAME_EDIT,
        DECK_BONUS,
        RECOMMEND,
        CLOSET,
        ASSIST,
        DECK_EDIT,
        TAB_LIVE,
        TAB_CONCERT,
        COSTUME_HEROINE,
        COSTUME_MEMBER,
    }

    public enum RecommendExec
    {
        NONE,
        CANCEL,
        OK,
    }

    public enum SkipExec
    {
        NONE,
        CANCEL,
        OK,
    }

    public const int DefaultLimitMember = ConcertDeck.SLOT_MAX;

    readonly UserData m_UserData = UserData.Get();
    readonly MasterData m_MasterData = MasterData.Get();
    readonly TemporaryData m_Temporary = TemporaryData.Get();
    readonly Sound m_Sound = Sound.Get();
    SvrAssetManager m_QuestSvrAssetMgr;

    public Result m_Result { get; private set; } = Result.CANCEL;
    public EditMode m_EditMode { get; set; } = EditMode.BATTLE;
    public FormationMode m_FormationMode { get; private set; } = FormationMode.LIVE;
    public MMainQuest.One? m_MainQuest { get; private set; }
    public MMainQuestArea.One? m_MainQuestArea { get; private set; }
    public MMainQuestBgm.One? m_MainQuestBgm { get; private set; }
    public int m_LimitMember { get; private set; } = DefaultLimitMember;
    public bool m_bItemQuest { get; private set; }
    public SimpleFunc? m_CloseFunc { get; set; }

    int m_OpendEvent;
    int m_DropCampaign;
    bool m_IsDispAssist;

    readonly List<LiveDeckSlot> m_LiveDeck1Slot = [];
    readonly List<LiveDeckSlot> m_LiveDeck2Slot = [];
    LiveDeckCostumeChangePanel? m_LiveDeck1CostumeChangePanel;
    LiveDeckCostumeChangePanel? m_LiveDeck2CostumeChangePanel;
    readonly List<ConcertDeckMainSlot> m_ConcertDeck1MainSlot = [];
    readonly List<ConcertDeckMainSlot> m_ConcertDeck2MainSlot = [];
    readonly List<ConcertDeckSupportSlot> m_ConcertDeck1SupportSlot = [];
    readonly List<ConcertDeckSupportSlot> m_ConcertDeck2SupportSlot = [];
    readonly List<ConcertDeckSlotBase> m_ConcertDeck1Slot = [];
    readonly List<ConcertDeckSlotBase> m_ConcertDeck2Slot = [];

    readonly List<BonusCardOne> m_EventBonusCard = [];
    OrderedDictionary<int, OrderedDictionary<int, int>> m_DropPlusCardList = [];
    OrderedDictionary<int, OrderedDictionary<int, int>> m_CoinUpCardList = [];
    OrderedDictionary<int, PowerupOne> m_CardPowerupDict = [];

    MainExec m_MainExec;
    MainExec m_NextExec;
    int m_SelectDeckIndex;
    int m_SelectCardSlot;
    int m_RecommnedType = UserData.RecommendType.All;

    BattleDeckList m_BackupLiveDeck = new();
    ConcertDeckList m_BackupConcertDeck = new();

    public override bool IsFullScreen() => false;

    /// <summary>Before a quest: the area to play, and whether it is an item quest.</summary>
    public void SetQuest(MMainQuestArea.One area, bool bItemQuest)
    {
        m_MainQuestArea = area;
        m_MainQuest = m_MasterData.mMainQuest.Get(area.stage_id);
        m_MainQuestBgm = m_MasterData.mMainQuestBgm.Get(m_Temporary.m_SelectQuestBgm);
        m_bItemQuest = bItemQuest;
        if (area.area_type == AreaType.CONCERT)
        {
            m_FormationMode = FormationMode.CONCERT;
            m_LimitMember = area.ConcertLimitMember;
        }
        else
            m_FormationMode = FormationMode.LIVE;
    }

    public void SetQuest(int questId)
    {
        if (m_MasterData.mMainQuestArea.Get(questId) is { } area)
            SetQuest(area, false);
    }

    public void SetEditMode(EditMode mode) => m_EditMode = mode;

    public void SetCloseFunc(SimpleFunc? func) => m_CloseFunc = func;

    /// <summary>Kept for callers that ask for a faded-in back; the screen fades its own root either way.</summary>
    public void SetBackFadeIn(bool backFadeIn) { }

    bool IsBattle => m_EditMode == EditMode.BATTLE;
    bool IsLive => m_FormationMode == FormationMode.LIVE;
    bool HasQuest => IsBattle && m_MainQuestArea is not null;
    BattleDeck ActiveBattleDeck => m_UserData.GetBattleDeck();
    ConcertDeck ActiveConcertDeck => m_UserData.GetConcertDeck();

    /// <summary>The stage that campaign tables are keyed by: 0 in the member hub, where 0 holds the best of all.</summary>
    int StageKey => HasQuest ? m_MainQuestArea!.stage_id : 0;

    int QuestType_ => m_MainQuest?.type ?? 0;
    int StageEvent => HasQuest ? m_MainQuest?.event_id ?? 0 : 0;

    /// <summary>The quest music's attribute bonus in percent, grown with the player's experience of it.</summary>
    float BuffRate =>
        m_MainQuestBgm?.BuffRate(m_UserData.GetBattleBgm(m_Temporary.m_SelectQuestBgm)?.m_Exp ?? 0, m_MainQuest) ?? 0;
}
