/*
 * Lists the member's voices, shows which are still locked by trust level, and plays the one that
 * was clicked. InitVoiceWindow sizes the list and DrawVoiceRow fills pooled rows from
 * RewardVoices. A click on an open row stores its index in SlectRewardID and requests PLAY_VOICE;
 * the page's loop then runs PlayCharaVoice, which loads and starts the sound and repaints the
 * rows. Heard voices lose their new mark at once, but bSaveReward delays the writing until
 * SaveCharaVoiceReward is called.
 */
namespace KelvApp;

// The voice tab: the member's open voices, locked until their trust level, played with the portrait's lips.
public sealed partial class CharaListTest
{
    const int VoicePreviewLength = 18;

    public sealed class VoiceWindow(Node root) : ProfileWindow(root)
    {
        public Node ScrollObj { get; } = root.Get("Window/Anim/ScrollV/ScrollV");
        public QRWScrollViewWrapper? ScrollView { get; set; }
        /// <summary>
        /// Indexed by the pooled row's slot, in the order in which the scroll view created the
        /// rows.
        /// </summary>
        public List<NodeVoice> Nodes { get; } = [];
        public Node NoVoiceObj { get; } = root.Get("Window/Anim/txt_noVoice");
    }

    /// <summary>One voice row.</summary>
    public sealed class NodeVoice
    {
        public Node tf { get; }
        public QRWCommonButton WindowButton { get; }
        public QRWCommonButton InfoButton { get; }
        public ImageControl Window { get; }
        public Text VoiceDetail1 { get; }
        public Node VoiceDetail2 { get; }
        public Text Title1 { get; }
        public Text Title2 { get; }
        public Node LockIcon { get; }
        public Node NewIcon { get; }

        public NodeVoice(Node row, ScrollView? scroll)
        {
            tf = row;
            WindowButton = row.Get<QRWCommonButton>("window_013_a");
            WindowButton.SetScrollRect(scroll);
            WindowButton.SetDragDistance(true, 20);
            // The row's parts sit in the kit button's "Normal" face, whose "Back" picture lights while the voice plays.
            var face = row.Get("window_013_a/Button/Normal");
            InfoButton = face.Get<QRWCommonButton>("VoiceButton/button_083_normal");
            InfoButton.SetScrollRect(scroll);
            InfoButton.SetDragDistance(true, 20);
            Window = face.Get<ImageControl>("Back");
            VoiceDetail1 = face.Get<Text>("txt_VoiceInfo");
            VoiceDetail2 = face.Get("txt_NotOpenInfo");
            Title1 = face.Get<Text>("VoiceTitle/txt_VoiceTitle");
            Title2 = face.Get<Text>("VoiceTitle/txt_NotOpenTitle");
            LockIcon = face.Get("icon_001_lock");
            NewIcon = face.Get("icon_001_new");
        }

        /// <summary>
        /// The opened text and the locked notice exclude each other. A locked row keeps its former
        /// words in the hidden text, which are overwritten when it is next drawn open.
        /// </summary>
        public void SetDetail(string words, bool locked)
        {
            VoiceDetail1.Node.SetActive(!locked);
            VoiceDetail2.SetActive(locked);
            LockIcon.SetActive(locked);
            if (!locked)
                VoiceDetail1.Value = Preview(words);
        }

        /// <summary>The first characters of the words, without line marks; longer words end in "...".</summary>
        public static string Preview(string words) =>
            words.Length > VoicePreviewLength
                ? words[..VoicePreviewLength].Replace("|", "") + "..."
                : words.Replace("|", "");

        /// <summary>
        /// Writes both titles and shows one of them. A level of 5 makes the locked title read
        /// "絆Lv.5で解放".
        /// </summary>
        public void SetTitleName(string title, int level, bool locked)
        {
            Title1.Value = title;
            Title2.Value = "絆Lv." + level + "で解放";
            Title1.Node.SetActive(!locked);
            Title2.Node.SetActive(locked);
        }
    }

    /// <summary>
    /// Holds at most one address, that of the last voice loaded, as PlayVoice clears it before
    /// adding. Replaying the same voice skips the load, while playing A, B and A again loads three
    /// times.
    /// </summary>
    readonly List<string> PlayedVoiceList = [];
    /// <summary>
    /// Index into RewardVoices of the row last clicked, or -1 for none. LoopStep sets it back to -1
    /// when the voice ends or another request comes in.
    /// </summary>
    int SlectRewardID = -1;

    /// <summary>
    /// Builds the list on the first call and resizes it afterwards. The wrapper is assigned before
    /// Initialize because the node callback reads the scroll rect through it.
    /// </summary>
    void InitVoiceWindow()
    {
        var window = profileTop.VoiceWin;
        int count = RewardVoices.Count;
        if (window.ScrollView is { } scroll)
            scroll.resize(count, DrawVoiceRow, NODE_NUM, 0);
        else
        {
            window.ScrollView = new() { mQRWScrollView = window.ScrollObj.Get<QRWScrollView>("Scroll") };
            window.ScrollView.Initialize(
                window.ScrollObj,
                count,
                DrawVoiceRow,
                onInitialize: _ => window.Nodes.Clear(),
                onNodeInitialize: (_, row) => window.Nodes.Add(new NodeVoice(row, window.ScrollView.GetScrollRect())),
                NodeCnt: NODE_NUM
            );
        }
        window.NoVoiceObj.SetActive(count == 0);
    }

    /// <summary>
    /// slot picks the reused row object, index the voice it now shows. An empty list, a slot
    /// without a node or an index past the end leaves the row untouched.
    /// </summary>
    void DrawVoiceRow(int slot, int index, Node row)
    {
        var nodes = profileTop.VoiceWin.Nodes;
        if (
            RewardVoices.Count == 0
            || slot < 0
            || slot >= nodes.Count
            || RewardVoices.ElementAtOrDefault(index) is not { } voice
        )
            return;
        var node = nodes[slot];
        // A voice that needs level 5 is locked at 4 and open at 5. The click handler keeps this
        // result, so the row has to be drawn again once the trust level has changed.
        bool locked = ShownTrust < voice.Param_a;
        if (voice.Category == UserData.VoiceRewardList.RewardType.TRUST)
        {
            // State 1 marks the row being played. Both conditions are needed, since the index can
            // outlast the sound until LoopStep clears it.
            node.Window.Change(m_Sound.IsPlayingVoice() && index == SlectRewardID ? 1 : 0);
            node.WindowButton.SetOnClick(() =>
            {
                if (!locked)
                {
                    // The play request is carried out later by LoopStep, so the row is lit here
                    // without waiting for the repaint in PlayCharaVoice. isNew changes in memory
                    // and bSaveReward notes that it must be written.
                    m_MainExec = MainExec.PLAY_VOICE;
                    voice.isNew = false;
                    bSaveReward = true;
                    node.Window.Change(1);
                }
                SlectRewardID = index;
            });
        }
        node.SetDetail(voice.Words, locked);
        node.SetTitleName(voice.Title, voice.Param_a, locked);
    }

    IEnumerator PlayCharaVoice()
    {
        if (SlectRewardID < 0 || RewardVoices.ElementAtOrDefault(SlectRewardID) is not { } voice)
            yield break;
        yield return PlayVoice(voice.Voice_id);
        // Repaints after the start, because a row's lit state depends on IsPlayingVoice; this also
        // darkens the row played before.
        profileTop.VoiceWin.ScrollView?.Repaint();
    }

    /// <summary>
    /// Ends silently if the voice has no master row. A new address is loaded and waited for first,
    /// so that PlayVoice below finds its sound ready.
    /// </summary>
    IEnumerator PlayVoice(int voiceId)
    {
        if (m_MasterData.mSystemVoice?.Get(voiceId) is not { } row)
            yield break;
        string address = Address.SystemVoice(row.voice_id);
        if (!PlayedVoiceList.Contains(address))
        {
            PlayedVoiceList.Clear();
            PlayedVoiceList.Add(address);
            yield return m_Sound.LoadVoiceWait(SvrAssetMgr, address);
        }
        m_Sound.StopSe();
        m_Sound.PlayVoice(address);
    }

    /// <summary>
    /// Writes only when a voice has been heard since the last call. The page calls it on leaving,
    /// so several plays cost one save.
    /// </summary>
    void SaveCharaVoiceReward()
    {
        if (!bSaveReward)
            return;
        bSaveReward = false;
        LocalSave.SaveCharaVoiceReward();
    }
}
