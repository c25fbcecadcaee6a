/*
 * Shows what a story reading has given and waits for the player to accept it. OnCreate wraps the
 * two windows in layout objects; then one of the Set overloads or SetAvatar fills a window, shows
 * it and records the mode; then Drive animates that window and waits. Drive depends on the earlier
 * call, because the mode decides which animator it plays. The OK button only sets selectResult_,
 * which Drive polls.
 */
using System.Globalization;

namespace KelvApp;

/// <summary>What a reading has just given: gems, one item or a costume alone, or a list of items.</summary>
public sealed partial class StoryRewardDialog : ParallelScene
{
    public enum MODE
    {
        MODE_SINGLE = 0,
        MODE_MULTI = 1,
        MODE_CMU = 2,
    }

    public enum SELECT_RESULT
    {
        SELECT_NONE = 0,
        SELECT_OK = 1,
    }

    const string Received = "を受け取りました。";
    /// <summary>
    /// Passed both when the list is created and when it is resized, so the two calls agree.
    /// </summary>
    const int PoolSize = 15;

    /// <summary>The layout of one reward: its icon, its count on a frame, and what was received.</summary>
    sealed class StoryRewardSingleGet
    {
        /// <summary>
        /// Resolves the nodes once by their template paths, relative to window_001, and switches
        /// the coin node off.
        /// </summary>
        public StoryRewardSingleGet(Node root)
        {
            SingleGetObj = root;
            DialogAnim = root.Get<Animator>();
            var window = root.Get("window_001");
            Button = window.Get<QRWCommonButton>(OverlayDialog.OkPath);
            GiftNum = window.Get<Text>("Icon/txt_ItemNum_1");
            Label = window.Get("Icon/label_069_normal");
            txt_Info = window.Get<Text>("txt_Info");
            GiftIcon = window.Get<RawImage>("Icon/icon_000_present");
            GiftRarity = window.Get("Icon/icon_000_present/Rarity");
            window.Get("coin").SetActive(false);
        }

        public Node SingleGetObj { get; }
        public Animator DialogAnim { get; }
        public QRWCommonButton Button { get; }
        public Text GiftNum { get; }
        public Node Label { get; }
        public Text txt_Info { get; }
        public RawImage GiftIcon { get; }
        public Node GiftRarity { get; }

        /// <summary>
        /// A count below 1 hides the badge and clears its text. SetAvatar relies on this by passing
        /// 0, as a costume has no number.
        /// </summary>
        public void SetInfo(string name, int count)
        {
            txt_Info.Value = name + "\r\n" + Received;
            Label.SetActive(count >= 1);
            GiftNum.Value = count >= 1 ? string.Format(STR_TABLE.SYS_FMT_PIECEL, count) : "";
        }
    }

    /// <summary>The layout of several item rewards in a recycling list.</summary>
    sealed class StoryRewardAllGet(Node root)
    {
        public Node AllGetObj { get; } = root;
        public Animator DialogAnim { get; } = root.Get<Animator>();
        public Node ScrollObj { get; } = root.Get("window_001/ScrollV/ScrollV");
        /// <summary>
        /// Looked up on each access, unlike its neighbours, which are resolved once at
        /// construction.
        /// </summary>
        public QRWScrollView Scroll => ScrollObj.Get<QRWScrollView>("Scroll");
        public QRWCommonButton Button { get; } = root.Get<QRWCommonButton>("window_001/Btn_OK/button_001_normal");
        /// <summary>
        /// False until the first list has been set up; from then on Set resizes the list instead of
        /// initializing it again.
        /// </summary>
        public bool isCreateScroll { get; set; }
    }

    /// <summary>One row of the list.</summary>
    sealed class StoryRewardAllGetOne(Node node)
    {
        public Text ItemName { get; } = node.Get<Text>("frame/txt_ItemName");
        public Text ItemNum { get; } = node.Get<Text>("frame/txt_ItemNum");
    }

    readonly SvrAssetManager m_SvrAssetMgr = new();
    readonly List<(int id, string name, int number)> rewards_ = [];
    /// <summary>
    /// Row wrappers by slot, added by the list's creation callback. Their order must match the slot
    /// numbers that OnNodeUpdate receives.
    /// </summary>
    readonly List<StoryRewardAllGetOne> Node2s = [];

    public MODE mode_ { get; private set; } = MODE.MODE_SINGLE;
    public SELECT_RESULT selectResult_ { get; private set; }

    /// <summary>
    /// Both layouts stay null when OnCreate returns early to boot the root, so the Set methods need
    /// a completed OnCreate.
    /// </summary>
    StoryRewardSingleGet GiftSingleGet;
    StoryRewardAllGet GiftAllGet;

    public IReadOnlyList<(int id, string name, int number)> Rewards => rewards_;

    protected override void OnCreate()
    {
        // Made before the root exists, it boots the root and stays switched off: the root's level replaces it.
        if (!Root.IsRootBoot())
        {
            Enabled = false;
            Root.RootBoot();
            return;
        }
        GiftSingleGet = new(Get("UICanvas/Safe/SingleGet_Reward1"));
        GiftAllGet = new(Get("UICanvas/Safe/AllGet_Reward1"));
    }

    /// <summary>
    /// The icons are loaded through this dialog's own asset manager, so it is released along with
    /// the dialog.
    /// </summary>
    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
    }

    /// <summary>Free gems.</summary>
    public void Set(int num)
    {
        LoadAddressableCommonIcon(m_SvrAssetMgr, GiftSingleGet.GiftIcon, MasterData.Get().mUtility.common_icon_dia);
        ShowSingle(MasterData.Get().mUtility.unit_text_dia, num);
    }

    /// <summary>
    /// An id missing from the item table gives an empty name, and the message then has only its
    /// second line.
    /// </summary>
    public void Set(int item_id, int item_num)
    {
        LoadAddressableItemIcon(m_SvrAssetMgr, GiftSingleGet.GiftIcon, item_id);
        ShowSingle(MasterData.Get().mItem.Get(item_id)?.name ?? "", item_num);
    }

    /// <summary>
    /// Picks the layout by the number of entries. One entry, such as item 7 with count 3, becomes
    /// Set(7, 3) in the single window; several entries, or none, go to the list window.
    /// </summary>
    public void Set(OrderedDictionary<int, int> item_dict)
    {
        if (item_dict.Count == 1)
        {
            Set(item_dict.GetAt(0).Key, item_dict.GetAt(0).Value);
            return;
        }
        mode_ = MODE.MODE_MULTI;
        // Refilled before the list is touched, because OnNodeUpdate reads the names and counts
        // from here.
        rewards_.Clear();
        foreach (var (id, count) in item_dict)
            rewards_.Add((id, MasterData.Get().mItem.Get(id)?.name ?? "", count));

        var all = GiftAllGet;
        if (all.isCreateScroll)
            all.Scroll.resize(rewards_.Count, OnNodeUpdate, PoolSize, 0);
        else
            all.Scroll.Initialize(
                all.ScrollObj,
                rewards_.Count,
                OnNodeUpdate,
                _ => Node2s.Clear(),
                (_, node) => Node2s.Add(new StoryRewardAllGetOne(node)),
                0,
                PoolSize
            );
        all.isCreateScroll = true;
        all.Button.SetOnClick(Accept);
        all.AllGetObj.SetActive(true);
    }

    public void SetAvatar(int avatar_id)
    {
        LoadAddressableAvatar(m_SvrAssetMgr, GiftSingleGet.GiftIcon, avatar_id);
        ShowSingle(MasterData.GetAvatarName(avatar_id), 0);
    }

    /// <summary>
    /// The slot is the recycled row and the index is the reward it now shows, so the two differ
    /// once the list scrolls: slot 0 may show reward 6. Calls with either number out of range are
    /// ignored, for example index 5 when there are 5 rewards.
    /// </summary>
    void OnNodeUpdate(int slot, int index, Node node)
    {
        if (index < 0 || index >= rewards_.Count || slot < 0 || slot >= Node2s.Count)
            return;
        Node2s[slot].ItemName.Value = rewards_[index].name;
        Node2s[slot].ItemNum.Value = rewards_[index].number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Shared end of the single-reward paths. It sets the mode as well, so that PlayLayout animates
    /// this window and not the list.
    /// </summary>
    void ShowSingle(string name, int count)
    {
        mode_ = MODE.MODE_SINGLE;
        var single = GiftSingleGet;
        single.SetInfo(name, count);
        single.Button.SetOnClick(Accept);
        single.SingleGetObj.SetActive(true);
    }

    void Accept() => selectResult_ = SELECT_RESULT.SELECT_OK;

    public override IEnumerator Drive()
    {
        RaiseCameras();
        Sound.Get().PlaySe(Sound.Se.OPEN);
        yield return PlayLayout("In");
        // Escape ends the wait as OK does, but leaves selectResult_ as it was.
        yield return Wait.Until(() => selectResult_ == SELECT_RESULT.SELECT_OK || Util.IsPressEscape());
        Sound.Get().PlaySe(Sound.Se.CHOICE);
        yield return PlayLayout("Out");
    }

    /// <summary>Lifts the dialog above everything on screen, the header and footer raised for it included.</summary>
    void RaiseCameras()
    {
        // Read once, before either camera is raised, so both go up by the same amount and keep
        // their order. With a largest depth of 10, depths 1 and 2 become 11 and 12; reading it
        // again in between would lift the second camera further.
        float depth = Util.LargestCameraDepth();
        Get<Camera>(Kit.UICamera).Depth += depth;
        Get<Camera>("Camera/BlurCamera").Depth += depth;
    }

    // The dialog never slides, whoever runs it.

    public override IEnumerator EndDrive() => NoStep();

    public override IEnumerator SlideInScreen() => NoStep();

    public override IEnumerator SlideOutScreen() => NoStep();

    public override IEnumerator SlideIn__() => NoStep();

    public override IEnumerator SlideOut__() => NoStep();

    public override IEnumerator Wait_() => NoStep();

    /// <summary>
    /// Animates the window that matches the mode. A mode with no layout of its own gets no
    /// animator, and the step ends at once.
    /// </summary>
    IEnumerator PlayLayout(string state)
    {
        var animator = mode_ switch
        {
            MODE.MODE_MULTI => GiftAllGet.DialogAnim,
            MODE.MODE_SINGLE => GiftSingleGet.DialogAnim,
            _ => null,
        };
        if (animator is null)
            yield break;
        yield return UIHelper.WaitAnimation(animator, state);
        // Runs only after the closing animation has been waited for, and puts the animator back in
        // its Default state.
        if (state == "Out")
            animator.Play("Default");
    }
}
