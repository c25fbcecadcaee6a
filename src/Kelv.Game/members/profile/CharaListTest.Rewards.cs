/*
 * Gathers what a member's trust and practice levels bring and lists it in the reward window.
 * CollectTrustReward asks the server and has TrustRewardsOf match the answer with the tables;
 * CollectPracticeReward takes its rows from a table, after fetching the practice data if asked.
 * Their results stay in _trustRewards and _practiceRewards, from which InitRewardWindow copies, so
 * collecting has to come before opening. The scroll view then calls DrawRewardRow, where
 * _rewardMode decides which list a row is drawn from. The collected lists belong to the member who
 * was in DisplayedCharaID at that time.
 */
namespace KelvApp;

// What a member's trust and practice levels bring, and the window that lists it.
public sealed partial class CharaListTest
{
    /// <summary>One reward of a member's trust: a voice, a story, gems or an item.</summary>
    public sealed class TrustRward(
        int id,
        int lv,
        TrustRward.RewardType type,
        string name,
        int trustLv,
        int quantity,
        int subEventID
    )
    {
        public enum RewardType
        {
            VOICE = 0,
            STORY = 1,
            DIA = 2,
            ITEM = 3,
            NONE = 4,
        }

        /// <summary>Rewards already reached sort after every one still to come.</summary>
        const int Reached = 10000;

        /// <summary>
        /// Its meaning depends on the type: the voice's ID, the story's place among the member's
        /// stories, or the item's ID.
        /// </summary>
        public int id { get; } = id;
        public int lv { get; } = lv;
        public RewardType type { get; } = type;
        public string name { get; } = name;
        /// <summary>
        /// 0 for voices and stories, whose rows hide the number.
        /// </summary>
        public int quantity { get; } = quantity;
        /// <summary>
        /// The key of a story in mCharaStory; 0 for the other types.
        /// </summary>
        public int subEventID { get; } = subEventID;
        /// <summary>
        /// At trust level 12, a reward for level 10 gets 10010 and one for level 15 keeps 15, so
        /// the latter comes first. This holds while levels stay below Reached. The value is fixed
        /// on creation, so a change of trust needs new rows.
        /// </summary>
        public int priority { get; } = trustLv < lv ? lv : lv + Reached;
    }

    /// <summary>The reward list that opens over the tabs.</summary>
    public sealed class RewardWindow : ProfileWindow
    {
        public Text TitleText { get; }
        public Node ScrollObj { get; }
        public QRWScrollViewWrapper? ScrollView { get; set; }
        /// <summary>
        /// Indexed by scroll slot and reused for changing rewards, so its length has nothing to do
        /// with the number of rewards.
        /// </summary>
        public List<NodeReward> Nodes { get; } = [];
        public List<TrustRward> TrustRewards { get; } = [];
        public List<MFreePracticeLv.One> PracticeRewards { get; } = [];
        public QRWCommonButton OKButton { get; }

        public RewardWindow(Node root)
            : base(root, root.Get<Animator>("window_011"))
        {
            TitleText = root.Get<Text>("window_011/label/txt_Title");
            ScrollObj = root.Get("window_011/ScrollV/ScrollV");
            OKButton = root.Get<QRWCommonButton>("window_011/Btn_OK/button_036_normal");
        }
    }

    /// <summary>One row of the reward window.</summary>
    public sealed class NodeReward
    {
        public RawImage RewardIcon { get; }
        public Node GetIcon { get; }
        public Text RewardName { get; }
        public Text RewardInfo { get; }
        public Text RewardNum { get; }
        public Node Gray { get; }

        public NodeReward(Node row, ScrollView? scroll)
        {
            var face = row.Get("window_013_a");
            RewardIcon = face.Get<RawImage>("Icon_Reward");
            GetIcon = face.Get("Icon_Get");
            RewardName = face.Get<Text>("txt_RewardName");
            RewardInfo = face.Get<Text>("txt_RewardInfo");
            RewardNum = face.Get<Text>("txt_ItemNum");
            Gray = face.Get("Glay");
            var button = face.Get<QRWCommonButton>("Win_Recieve/button_008_normal");
            button.SetScrollRect(scroll);
            button.SetDragDistance(true, 20);
        }
    }

    RewardMode _rewardMode;
    bool bSaveReward;
    /// <summary>
    /// The voices that the server last reported open; CollectTrustReward empties it and
    /// TrustRewardsOf fills it.
    /// </summary>
    readonly List<UserData.VoiceRewardList> RewardVoices = [];
    List<TrustRward> _trustRewards = [];
    IReadOnlyList<MFreePracticeLv.One> _practiceRewards = [];

    CharaStatus? ShownStatus => m_UserData.GetCharaStartus(DisplayedCharaID);

    /// <summary>
    /// A member without a status counts as trust 0.
    /// </summary>
    int ShownTrust => ShownStatus?.m_TrustLv ?? 0;

    /// <summary>
    /// Looked up on each access, so it follows practice data that has been loaded in the meantime.
    /// </summary>
    int ShownPracticeLevel
    {
        get
        {
            m_FreePracticeData.GetCharaStatus(DisplayedCharaID, out int level, out _, out _);
            return level;
        }
    }

    /// <summary>
    /// Refills the given list in place. It is emptied as soon as the request ends, so after a
    /// failed connection it stays empty and the error dialog is shown.
    /// </summary>
    IEnumerator CollectTrustReward(List<TrustRward> list)
    {
        var db = DBConnect.Get();
        yield return db.SendCharaTrustRewardList(DisplayedCharaID);
        // NoCap applies when the cap table gives no value.
        int cap = m_MasterData.mCharaTrustCap?.getCap(DisplayedCharaID) ?? MCharaTrustCap.NoCap;
        list.Clear();
        if (!db.IsCompleted)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        DBConnect.GetCharaTrustRewardListReceive(db.m_ResponseJson!, out var data);
        int trust = ShownTrust;

        // The marks of voices heard come back after the lists are rebuilt, so that saving them later keeps them.
        SaveCharaVoiceReward();
        m_UserData.CreateCharaVoiceRewardList();
        LocalSave.LoadCharaVoiceReward();
        // Has to be emptied here, because TrustRewardsOf only adds to it.
        RewardVoices.Clear();
        // Comes last, since TrustRewardsOf takes its voices from the user lists that were rebuilt
        // just above.
        list.AddRange(TrustRewardsOf(data, cap, trust));
    }

    /// <summary>
    /// The rewards that the server names, as far as the tables hold them and the cap allows, by level; the voices it
    /// reports open also go to the voice tab.
    /// </summary>
    List<TrustRward> TrustRewardsOf(DBConnect.TrustRewardData? data, int cap, int trust)
    {
        List<TrustRward> rows = [];
        if (data is null)
            return rows;
        var voices = m_MasterData.mCharaVoiceListCSV?.GetList(DisplayedCharaID);
        var userVoices = m_UserData.GetCharaVoiceReward(DisplayedCharaID);
        // A voice becomes a row when the user's list and the table both hold it, the cap allows
        // its level and the table marks it as implemented.
        if (voices is not null && userVoices is not null)
            foreach (var (id, open) in data.voiceList)
                if (
                    userVoices.Find(voice => voice.Id == id) is { } voice
                    && cap >= voice.Param_a
                    && voices.Find(row => row.id == id) is { IsImplementation: true }
                )
                {
                    rows.Add(new(voice.Id, voice.Param_a, TrustRward.RewardType.VOICE, voice.Title, trust, 0, 0));
                    // The row above is added for closed voices too; just those reported with 1 go
                    // on to the voice tab.
                    if (open == 1)
                        RewardVoices.Add(voice);
                }
        // The server names stories by SubEventTypeAndID. The row instead keeps charaStoryID_, from
        // which ConditionOf counts back to earlier stories, and subEventID_, by which it finds the
        // story itself.
        if (m_MasterData.mStorySubEventData.GetTrustChara(DisplayedCharaID) is { } stories)
            foreach (var (key, _) in data.storyList)
                if (
                    stories.Find(story => story.SubEventTypeAndID == key) is { } story
                    && cap >= story.lv_
                    && story.IsStoryImplementation
                )
                    rows.Add(
                        new(
                            story.charaStoryID_,
                            story.lv_,
                            TrustRward.RewardType.STORY,
                            m_MasterData.mCharaStory?.Get(story.subEventID_)?.storySubTitle ?? "",
                            trust,
                            0,
                            story.subEventID_
                        )
                    );
        // A table row gives either gems or an item, and dia decides: 30 makes a gem reward with
        // quantity 30, while 0 makes an item reward with item_qty pieces.
        if (m_MasterData.mCharaTrustRewardCSV?.GetList(DisplayedCharaID) is { } rewards)
            foreach (var (id, _) in data.rewardList)
                if (
                    rewards.Find(row => row.id == id) is { } reward
                    && cap >= reward.trust_lv
                    && reward.IsImplementation
                )
                    rows.Add(
                        reward.dia < 1
                            ? new(
                                reward.item_id,
                                reward.trust_lv,
                                TrustRward.RewardType.ITEM,
                                m_MasterData.mItem.Get(reward.item_id)?.name ?? "",
                                trust,
                                reward.item_qty,
                                0
                            )
                            : new(
                                reward.item_id,
                                reward.trust_lv,
                                TrustRward.RewardType.DIA,
                                m_MasterData.mUtility.unit_text_dia,
                                trust,
                                reward.dia,
                                0
                            )
                    );
        // GetNextReward takes the first level above the trust level and so relies on this
        // ascending order. The sort is stable: at equal levels voices stay before stories, and
        // stories before gems and items.
        return [.. rows.OrderBy(row => row.lv)];
    }

    /// <summary>
    /// Without fetch, the level comes from the practice data already held. While the tutorial seals
    /// free practice, it ends at once and leaves _practiceRewards as it was.
    /// </summary>
    IEnumerator CollectPracticeReward(bool fetch)
    {
        if (Tutorial.SealFreePractice)
            yield break;
        if (fetch)
            yield return Fetch(DBConnect.Get().GetFreePractice(), m_FreePracticeData.LoadFreePracticeDB);
        // Read after the fetch, so that the order below rests on the newly loaded level.
        int level = ShownPracticeLevel;
        // False sorts before true, so rewards still to come lead. At level 5, rewards for levels
        // 2, 5, 6 and 8 are listed as 6, 8, 2, 5; the ID settles equal levels.
        _practiceRewards =
        [
            .. (m_MasterData.mFreePracticeLv?.GetValidRewardDataListByCharaID(DisplayedCharaID) ?? [])
                .OrderBy(row => level >= row.Lv)
                .ThenBy(row => row.Lv)
                .ThenBy(row => row.ID),
        ];
    }

    /// <summary>
    /// The charaId should be the displayed member: the status and bonus are looked up by it, but
    /// the rewards and the practice level go by DisplayedCharaID. For a member without a status the
    /// rewards are still collected, and just the display is left alone.
    /// </summary>
    IEnumerator UpdateRewardData(int charaId)
    {
        yield return CollectTrustReward(_trustRewards);
        if (m_UserData.GetCharaStartus(charaId) is not { } status)
            yield break;
        // Needs the list collected above. At trust 12 with rewards at 10, 15 and 20 it passes 3;
        // an empty list, as after a failed connection, gives 0.
        profileTop.TrustWin.SetNextTrustLevel(GetNextReward(_trustRewards, status.m_TrustLv));
        bool sealedPractice = Tutorial.SealFreePractice;
        // Hides the button's parent node, so what surrounds the button goes with it.
        profileTop.TrustWin.Btn_PracticeRewardList.Node.Parent!.SetActive(!sealedPractice);
        if (!sealedPractice)
            profileTop.TrustWin.SetPerformanceBonus(
                m_MasterData.mFreePracticeLv?.GetTotalStatusBonus(charaId, ShownPracticeLevel) ?? 0
            );
    }

    /// <summary>Levels from the trust level to the next reward; 0 when none lies above it.</summary>
    public static int GetNextReward(IReadOnlyList<TrustRward> list, int trust) =>
        list.FirstOrDefault(row => row.lv > trust) is { } next ? next.lv - trust : 0;

    void InitRewardWindow()
    {
        var window = profileTop.RewardWin;
        // The window works on copies, because CollectTrustReward clears _trustRewards in place and
        // would otherwise take the rows from under an open list.
        window.TrustRewards.Clear();
        window.TrustRewards.AddRange(_trustRewards.OrderBy(row => row.priority).ThenBy(row => row.lv));
        window.PracticeRewards.Clear();
        window.PracticeRewards.AddRange(_practiceRewards);
        var texts = m_MasterData.mUtility;
        window.TitleText.Value = _rewardMode == RewardMode.PRACTICE ? texts.free_practice17 : texts.trust_lv_reward;
        int count = _rewardMode == RewardMode.PRACTICE ? window.PracticeRewards.Count : window.TrustRewards.Count;
        // Later openings reuse the rows made by the first one; they are fitted to the new count
        // and the list goes back to its top.
        if (window.ScrollView is { } scroll)
        {
            scroll.resize(count, DrawRewardRow, NODE_NUM, 0);
            scroll.SetPosition(0);
        }
        else
        {
            // Assigned before Initialize is called, because the callback that makes the rows reads
            // window.ScrollView to get its scroll rect.
            window.ScrollView = new() { mQRWScrollView = window.ScrollObj.Get<QRWScrollView>("Scroll") };
            window.ScrollView.Initialize(
                window.ScrollObj,
                count,
                DrawRewardRow,
                onInitialize: _ =>
                {
                    // Must run before the first row is added. Rows are appended without regard to
                    // their slot number, so they have to be created in slot order for
                    // DrawRewardRow to find them.
                    window.Nodes.Clear();
                    SlectRewardID = -1;
                },
                onNodeInitialize: (_, row) => window.Nodes.Add(new NodeReward(row, window.ScrollView.GetScrollRect())),
                NodeCnt: NODE_NUM
            );
        }
        // The click just records what is wanted, the trust tab next and the closing of the window;
        // it closes nothing itself.
        window.OKButton.SetOnClick(() => (ProfileTabModeNext, m_MainExec) = (TabMode.TRUST, MainExec.REWARD_CLOSE));
    }

    /// <summary>
    /// The slot picks the reused row and the index picks the reward. A slot without a row, or an
    /// index outside the list of the current mode, leaves everything as it is.
    /// </summary>
    void DrawRewardRow(int slot, int index, Node row)
    {
        var window = profileTop.RewardWin;
        if (slot < 0 || slot >= window.Nodes.Count)
            return;
        var node = window.Nodes[slot];
        if (_rewardMode == RewardMode.PRACTICE)
        {
            if (window.PracticeRewards.ElementAtOrDefault(index) is { } practice)
                DrawPracticeRow(node, practice);
        }
        else if (window.TrustRewards.ElementAtOrDefault(index) is { } trust)
            DrawTrustRow(node, trust, slot);
    }

    void DrawTrustRow(NodeReward node, TrustRward row, int slot)
    {
        // Keyed by the slot, counted from 1, so slot 0 uses reward1 whichever reward it shows.
        ReserveKey key = $"reward{slot + 1}";
        switch (row.type)
        {
            case TrustRward.RewardType.VOICE:
                LoadAddressableVoiceIcon(SvrAssetMgr, node.RewardIcon, key);
                break;
            case TrustRward.RewardType.STORY:
                LoadAddressableStoryIcon(SvrAssetMgr, node.RewardIcon, key);
                break;
            case TrustRward.RewardType.DIA:
                LoadAddressableDiaIcon(SvrAssetMgr, node.RewardIcon, key);
                break;
            case TrustRward.RewardType.ITEM:
                LoadAddressableItemIcon(SvrAssetMgr, node.RewardIcon, row.id, key);
                break;
        }
        node.RewardName.Value = row.name;
        var (text, notOpen) = ConditionOf(row);
        node.RewardInfo.Value = text;
        // The check for a status matters for a reward at level 0, which ShownTrust, being 0
        // without a status, would otherwise count as reached. A story must also be open, where
        // ConditionOf reports that it is not.
        bool reached = ShownStatus is not null && ShownTrust >= row.lv && !notOpen;
        node.GetIcon.SetActive(reached);
        node.Gray.SetActive(reached);
        bool counted = row.type is TrustRward.RewardType.DIA or TrustRward.RewardType.ITEM;
        node.RewardNum.Node.SetActive(counted);
        if (counted)
            node.RewardNum.Value = string.Format(STR_TABLE.SYS_FMT_PIECES, row.quantity);
    }

    /// <summary>What a reward needs; a story that also needs free practice is not open before it has been read of.</summary>
    (string Text, bool NotOpen) ConditionOf(TrustRward row)
    {
        string plain = string.Format(STR_TABLE.MMBRPRF_FMT_UNLOCK, row.lv);
        // Voices, gems and items, as well as stories missing from the table, depend on the trust
        // level alone.
        if (row.type != TrustRward.RewardType.STORY || m_MasterData.mCharaStory?.Get(row.subEventID) is not { } story)
            return (plain, false);
        var texts = m_MasterData.mUtility;
        bool notOpen = !m_UserData.IsOpenStory(StoryType.CHARA, row.subEventID);
        // Goes back through the member's earlier stories, nearest first: for story 5 it tries 4
        // down to 0. The first that needs free practice is named in the text, and the wording
        // depends on whether this story needs it as well.
        for (int before = row.id - 1; before >= 0; before--)
            if (
                m_MasterData.mCharaStory.GetOneChraStoryId(DisplayedCharaID, before) is
                { chara_story_need_free_practice: true } earlier
            )
                return (
                    string.Format(
                            story.chara_story_need_free_practice
                                ? texts.condition_need_voluntary2
                                : texts.condition_need_voluntary3,
                            earlier.storySubTitle,
                            row.lv
                        )
                        .Replace("|", "\n"),
                    notOpen
                );
        // Reached when no earlier story needs free practice but this one does. In these texts a |
        // marks a line break.
        if (story.chara_story_need_free_practice)
            return (string.Format(texts.condition_need_voluntary, row.lv).Replace("|", "\n"), notOpen);
        // Without a free practice condition, the trust level alone decides, so a story that is
        // still closed is not reported here.
        return (plain, false);
    }

    void DrawPracticeRow(NodeReward node, MFreePracticeLv.One row)
    {
        SvrAssetMgr.LoadTexture(m_Reserve, ItemType.GetIconAddress(row.RewardType, row.RewardID), node.RewardIcon);
        node.RewardName.Value = ItemType.GetItemName(row.RewardType, row.RewardID);
        node.RewardInfo.Value = string.Format(
            m_MasterData.mUtility.free_practice16,
            m_MasterData.mChara.Get(DisplayedCharaID)?.name ?? "",
            row.Lv
        );
        // Compares with the current practice level, while the order of the rows was fixed when
        // they were collected.
        bool reached = ShownPracticeLevel >= row.Lv;
        node.GetIcon.SetActive(reached);
        node.Gray.SetActive(reached);
        // Other kinds of reward hide the number, which also clears away what the reused row showed
        // before.
        bool counted = row.RewardType is ItemType.MONEY or ItemType.DIA or ItemType.CARD or ItemType.ITEM;
        node.RewardNum.Node.SetActive(counted);
        if (counted)
            node.RewardNum.Value = string.Format(STR_TABLE.SYS_FMT_PIECES, row.RewardNum);
    }
}
