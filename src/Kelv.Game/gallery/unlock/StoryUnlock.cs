/*
 * Runs the unlock dialog as one coroutine. Drive fills the static lists and shows the panel if
 * they hold an entry; MainStep then looks at m_MainExec once per frame. Taps only write that field
 * and the selected story, and the loop does the work, so reading and closing cannot overlap.
 * m_KeepStatus, the kept story and the lists are static because they must outlive the screen: in
 * QUEST_END a choice turns the status to KEEP, and the next instance reuses the lists and plays
 * that story. FinishKeepStatus is the end of every other showing that had entries.
 */
using UnlockType = KelvApp.UserData.UnlockData.TYPE;

namespace KelvApp;

/// <summary>
/// What trust and card-story progress has just unlocked: stories, voices, items and gems. A story row is read at
/// once; on a quest result the choice is kept instead, and the next screen that shows the dialog plays it.
/// </summary>
public sealed partial class StoryUnlock : OverlayScreen
{
    /// <summary>
    /// NONE plays a chosen story at once. QUEST_END stores the choice and moves on to KEEP, which
    /// makes the next Drive start the stored story without a tap. DUMMY is never stored:
    /// SetKeepStatus ignores it and leaves the status as it was.
    /// </summary>
    public enum KeepStatus
    {
        DUMMY = -1,
        NONE = 0,
        QUEST_END = 1,
        KEEP = 2,
    }

    /// <summary>
    /// The request waiting for MainStep. The loop puts it back to NONE after a story, while CLOSE
    /// ends the loop.
    /// </summary>
    public enum MainExec
    {
        NONE = 0,
        CLOSE = 1,
        SELECT = 2,
    }

    /// <summary>
    /// Given to the scroll view both on the first build and on a resize, so the two paths ask for
    /// the same number.
    /// </summary>
    const int NODE_NUM = 5;

    /// <summary>Lives for the whole run, across the screens that show the dialog.</summary>
    public static KeepStatus m_KeepStatus { get; private set; } = KeepStatus.NONE;

    /// <summary>
    /// Meaningful only while the status is KEEP; PlayStoryStep writes kind, id and status in one
    /// assignment.
    /// </summary>
    static int m_KeepStoryType;
    static int m_KeepStory;

    /// <summary>The stories of the current list that can still be read from it.</summary>
    public static List<(int type, int id)> UnlockStoryPairs { get; } = [];

    /// <summary>The entries of the current list, in the order shown.</summary>
    public static List<UserData.UnlockData> UnlockDataList { get; } = [];

    readonly SvrAssetManager SvrAssetMgr = new();
    MainExec m_MainExec;
    int m_SelectStoryType;
    int m_SelectStoryID;
    /// <summary>
    /// Belongs to the instance, as the scroll view does: the first CreateScroll initializes the
    /// view and later ones resize it.
    /// </summary>
    bool isListMade;

    static MasterData Master => MasterData.Get();
    static UserData User => UserData.Get();

    /// <summary>
    /// Looked up on first use and then reused for the life of the screen.
    /// </summary>
    UnlockStoryDialog UnlocStorykDlg => field ??= new(Get("UICanvas/RectMask/OpenStoryDialog"));

    public static bool IsKeepStatus() => m_KeepStatus == KeepStatus.KEEP;

    /// <summary>Forgets the list and any story held back; the kept kind and id stay as they are.</summary>
    public static void ResetKeepStatus()
    {
        m_KeepStatus = KeepStatus.NONE;
        UnlockStoryPairs.Clear();
        UnlockDataList.Clear();
    }

    public void SetKeepStatus(KeepStatus status)
    {
        if (status != KeepStatus.DUMMY)
            m_KeepStatus = status;
    }

    /// <summary>The character that an unlock belongs to; for a story the first value is its kind.</summary>
    public static int GetCharaId(UserData.CharaTrustRange.ITEM_TYPE type, int val1, int val2) =>
        type switch
        {
            UserData.CharaTrustRange.ITEM_TYPE.VOICE => Master.mCharaVoiceListCSV.GetCharaId(val1),
            UserData.CharaTrustRange.ITEM_TYPE.ITEM => Master.mCharaTrustRewardCSV.GetCharaId(val1),
            UserData.CharaTrustRange.ITEM_TYPE.STORY => Master.mStorySubEventData.GetCharaId(val1, val2),
            _ => 0,
        };

    public override void SetActiveThisScene(bool isActive) { }

    protected override void OnOverlayCreate()
    {
        // The blur stays off until Drive knows that there is something to show, so an empty list
        // does not blur the screen behind.
        m_BlurCamera?.Enabled = false;
    }

    public override void Release()
    {
        base.Release();
        SvrAssetMgr.Release();
    }

    public override IEnumerator Drive()
    {
        SetUnlockStory();
        // With nothing to list, the status goes back to NONE; otherwise a QUEST_END set for this
        // screen would still hold on the next one and store a choice there instead of playing it.
        if (UnlockDataList.Count > 0)
        {
            m_BlurCamera?.Enabled = true;
            UnlocStorykDlg.Panel.SetActive(true);
            yield return MainStep();
        }
        else
            ResetKeepStatus();
        // Runs with or without a list, but only after the dialog is done, so its notices do not
        // compete with the list for taps.
        yield return PracticeReleaseStep();
    }

    IEnumerator MainStep()
    {
        if (m_KeepStatus == KeepStatus.KEEP)
        {
            // InitMain sets m_MainExec to NONE, so the kept story has to be requested after it.
            // The loop then plays it on its first pass, unless Escape is pressed.
            InitMain();
            yield return UnlocStorykDlg.InAnim();
            (m_SelectStoryType, m_SelectStoryID, m_MainExec) = (m_KeepStoryType, m_KeepStory, MainExec.SELECT);
        }
        else
        {
            PlaySe(Sound.Se.OPEN);
            InitMain();
            yield return FadeIn();
            yield return UnlocStorykDlg.InAnim();
        }
        while (true)
        {
            // Read ahead of the switch, so Escape wins over a tap that is still waiting.
            if (Util.IsPressEscape())
                m_MainExec = MainExec.CLOSE;
            switch (m_MainExec)
            {
                case MainExec.SELECT:
                    yield return PlayStoryStep(m_SelectStoryType, m_SelectStoryID);
                    // KEEP at this point means that the choice was just stored, since
                    // DarkenOverHost sets NONE when a kept story starts. The lists and release
                    // categories must survive for the next screen, so FinishKeepStatus is not
                    // called.
                    if (m_KeepStatus == KeepStatus.KEEP)
                    {
                        yield return Root.Get().TitleFadeOut(Root.FadeSeconds);
                        yield break;
                    }
                    // With two readable stories, the first reading leaves one pair and the list
                    // stays open; the second leaves none and ends the dialog. A declined question
                    // removes no pair.
                    if (UnlockStoryPairs.Count == 0)
                    {
                        yield return FinishKeepStatus();
                        yield break;
                    }
                    // Without this the same story would start again on the next frame.
                    m_MainExec = MainExec.NONE;
                    break;
                case MainExec.CLOSE:
                    PlaySe(Sound.Se.CHOICE);
                    yield return UnlocStorykDlg.OutAnim();
                    yield return FinishKeepStatus();
                    yield break;
                default:
                    m_MainExec = MainExec.NONE;
                    break;
            }
            // Gives the frame back; without it the loop would spin on NONE and no tap could ever
            // arrive.
            yield return null;
        }
    }

    void InitMain()
    {
        // The button only files the request; the sound, the closing animation and the cleanup
        // belong to the loop.
        UnlocStorykDlg.OKButton.SetOnClick(() => m_MainExec = MainExec.CLOSE);
        CreateScroll();
        m_MainExec = MainExec.NONE;
    }

    /// <summary>The list is closed or read to its end: its unlocks are announced and not listed again.</summary>
    IEnumerator FinishKeepStatus()
    {
        ResetKeepStatus();
        // BuildUnlockList reads these two categories, so both must be emptied or the same entries
        // would come back at the next showing.
        User.ClearReleaseElement(UserData.ReleaseCategory.CHARA_TRUST);
        User.ClearReleaseElement(UserData.ReleaseCategory.CARD_STORY);
        Root.Get().SetConnectingEffect(true);
        yield return GetStoryList();
        Root.Get().SetConnectingEffect(false);
    }

    /// <summary>
    /// PlayStoryStep calls this too, after a story, while pairs remain. Read stories keep their
    /// entries, so the row count is then unchanged.
    /// </summary>
    void CreateScroll()
    {
        var view = UnlocStorykDlg.ScrollView;
        if (isListMade)
            view.resize(UnlockDataList.Count, OnNodeUpdate, NODE_NUM, 0);
        else
            view.Initialize(UnlocStorykDlg.ScrollObj, UnlockDataList.Count, OnNodeUpdate, null, null, 0, NODE_NUM);
        isListMade = true;
    }

    void OnNodeUpdate(int slot, int index, Node node)
    {
        // The slot is the reused row, the index the entry it should show. With 3 entries, index 3
        // returns here and leaves the node untouched.
        if (slot < 0 || index < 0 || index >= UnlockDataList.Count)
            return;
        var row = new UnlockNode(node);
        // A reused row may still show another kind of entry, so all groups go off before one is
        // turned on.
        foreach (var part in (Node[])[row.StoryObj, row.VoiceObj, row.ItemObj])
            part.SetActive(false);
        var entry = UnlockDataList[index];
        switch (entry.type)
        {
            case UnlockType.CARD_STORY or UnlockType.TRUST_STORY:
                row.StoryObj.SetActive(true);
                row.StoryTitleTxt.Value = entry.name;
                row.StoryExplTxt.Value = entry.expl;
                int kind = entry.type == UnlockType.TRUST_STORY ? StoryType.CHARA : StoryType.CARD;
                row.StoryButton.SetScrollRect(UnlocStorykDlg.ScrollRect);
                // The handler captures this call's kind and entry, and sets them together with the
                // request, so the loop never sees a request with half a choice.
                row.StoryButton.SetOnClick(() =>
                    (m_SelectStoryType, m_SelectStoryID, m_MainExec) = (kind, entry.id, MainExec.SELECT)
                );
                break;
            case UnlockType.TRUST_ITEM or UnlockType.TRUST_DIA:
                // The default picture covers the time until the icon is loaded; a reused row would
                // otherwise show the previous entry's icon.
                row.ItemIcon.Texture = Util.LoadDefaultSprite().Texture;
                row.ItemObj.SetActive(true);
                // The load key depends on the row alone, slot 0 giving 1 and slot 4 giving 5, so
                // gems and items in the same row share one key.
                if (entry.type == UnlockType.TRUST_DIA)
                    LoadAddressableDiaIcon(SvrAssetMgr, row.ItemIcon, slot + 1);
                else
                    LoadAddressableItemIcon(SvrAssetMgr, row.ItemIcon, entry.id, slot + 1);
                row.ItemTitleTxt.Value = entry.name;
                row.ItemExplTxt.Value = entry.expl;
                // The value is the gem amount for TRUST_DIA and the item quantity for TRUST_ITEM,
                // as TrustEntry filled it.
                row.ItemNumTxt.Value = string.Format(STR_TABLE.SYS_FMT_PIECEL, entry.value);
                break;
            case UnlockType.TRUST_VOICE:
                row.VoiceObj.SetActive(true);
                row.VoiceTitleTxt.Value = entry.name;
                row.VoiceExplTxt.Value = entry.expl;
                break;
        }
    }

    /// <summary>The window of the template.</summary>
    sealed class UnlockStoryDialog(Node panel)
    {
        /// <summary>
        /// The paths below start from this node and must match the names in Template.
        /// </summary>
        public Node Panel => panel;
        public Animator FadeAnimator => panel.Get<Animator>("window_011");
        public QRWCommonButton OKButton => panel.Get<QRWCommonButton>("window_011/Btn_OK/button_036_normal");
        public Node ScrollObj => panel.Get("window_011/ScrollV/ScrollV");
        /// <summary>
        /// This and ScrollRect are two components of the same Scroll node: this one builds the
        /// rows, the other is handed to the story buttons.
        /// </summary>
        public QRWScrollView ScrollView => ScrollObj.Get<QRWScrollView>("Scroll");
        public ScrollView ScrollRect => ScrollObj.Get<ScrollView>("Scroll");

        public IEnumerator InAnim() => UIHelper.WaitAnimation(FadeAnimator, "In");

        public IEnumerator OutAnim() => UIHelper.WaitAnimation(FadeAnimator, "Out");
    }

    /// <summary>One row: a story that can be read, a voice, or an item or gems.</summary>
    sealed class UnlockNode(Node node)
    {
        /// <summary>
        /// Each property searches the node anew when read, so the wrapper holds no state and can be
        /// made afresh for each row update.
        /// </summary>
        public Node StoryObj => node.Get("Story");
        public ButtonHoldDC StoryButton => StoryObj.Get<ButtonHoldDC>("window_013_a");
        public Text StoryTitleTxt => StoryObj.Get<Text>("window_013_a/txt_StoryTitle");
        public Text StoryExplTxt => StoryObj.Get<Text>("window_013_a/txt_OpenStory");
        public Node VoiceObj => node.Get("Voice");
        public Text VoiceTitleTxt => VoiceObj.Get<Text>("window_005_a/txt_VoiceTitle");
        public Text VoiceExplTxt => VoiceObj.Get<Text>("window_005_a/txt_VoiceBody");
        public Node ItemObj => node.Get("Item");
        public RawImage ItemIcon => ItemObj.Get<RawImage>("window_005_a/Icon/icon_000_present");
        public Text ItemTitleTxt => ItemObj.Get<Text>("window_005_a/txt_ItemTitle");
        public Text ItemExplTxt => ItemObj.Get<Text>("window_005_a/txt_ItemBody");
        public Text ItemNumTxt => ItemObj.Get<Text>("window_005_a/txt_ItemNum");
    }
}
