/*
 * Shows a list of newly opened stories and plays the one that is tapped, together with any unread
 * stories that come before it. SetUnlockStory must fill the lists before Drive runs, because Drive
 * ends at once when there are no rows. MainStep then checks m_MainExec each frame; the buttons
 * only write a request there, and the coroutine does the work. PlayStoryStep takes each story it
 * has played off both lists, and the dialog ends on a close request or when no pair is left after
 * a reading.
 */
using UnlockType = KelvApp.UserData.UnlockData.TYPE;

namespace KelvApp;

/// <summary>The stories that mission rewards have opened, each to be read at once from a tap on its row.</summary>
public sealed class MissionStoryDialog : OverlayScreen
{
    /// <summary>
    /// A request left by a button or the back key for MainStep to carry out; NONE means that
    /// nothing is waiting.
    /// </summary>
    public enum MainExec
    {
        NONE = 0,
        CLOSE = 1,
        SELECT = 2,
    }

    const int NODE_NUM = 5;

    readonly SvrAssetManager SvrAssetMgr = new();
    MainExec m_MainExec;
    /// <summary>
    /// Set by a row's tap in the same assignment as the SELECT request, so the type and id always
    /// belong to that request. This is a StoryType value, not the UnlockType that the row holds.
    /// </summary>
    int m_SelectStoryType;
    int m_SelectStoryID;
    /// <summary>
    /// Lets CreateScroll initialize the view just once; later calls only resize it.
    /// </summary>
    bool isListMade;

    /// <summary>The stories still to read, in the order given.</summary>
    public List<(int type, int id)> UnlockStoryPairs { get; } = [];

    /// <summary>
    /// The rows on show. A pair without a master row stays in UnlockStoryPairs but gets no entry
    /// here, so this list can be the shorter one.
    /// </summary>
    public List<UserData.UnlockData> Items { get; } = [];

    Node Panel => Get("UICanvas/RectMask/OpenStoryDialog");
    UnlockStoryDialog UnlocStorykDlg => field ??= new(Panel);

    public override bool IsFullScreen() => false;

    /// <summary>
    /// Left empty so that a request to hide this screen, as when a story plays over it, changes
    /// nothing.
    /// </summary>
    public override void SetActiveThisScene(bool isActive) { }

    public override void Release()
    {
        base.Release();
        SvrAssetMgr.Release();
    }

    public override IEnumerator Drive() => Items.Count > 0 ? MainStep() : Enumerable.Empty<object>().GetEnumerator();

    /// <summary>
    /// Replaces both lists, except that null or an empty list leaves the earlier contents alone.
    /// Three pairs of which one is unknown to the master give three pairs and two rows.
    /// </summary>
    public void SetUnlockStory(List<(int type, int id)>? pairs)
    {
        if (pairs is null || pairs.Count == 0)
            return;
        UnlockStoryPairs.Clear();
        Items.Clear();
        foreach (var (type, id) in pairs)
        {
            UnlockStoryPairs.Add((type, id));
            Util.Tr($"SetUnlockStory_{id}_{type}");
            if (MasterData.Get().mStorySubEventData.Get(type, id) is not { } row)
                continue;
            Util.Tr("SetUnlockStory_ADD");
            Items.Add(new(KindOf(type), id, row.storyMainTitle_, row.storySubTitle_, 0));
        }
    }

    /// <summary>
    /// A type outside these three becomes NONE, which OnNodeUpdate draws as a blank row that cannot
    /// be tapped.
    /// </summary>
    public static UnlockType KindOf(int storyType) =>
        storyType switch
        {
            StoryType.CHARA => UnlockType.CHARA_STORY,
            StoryType.CARD => UnlockType.CARD_STORY,
            StoryType.CANPAIGN => UnlockType.CAMPAIGN_STORY,
            _ => UnlockType.NONE,
        };

    /// <summary>
    /// Undoes KindOf for a tapped row. NONE would fall into the last case, but OnNodeUpdate sets no
    /// tap for such rows.
    /// </summary>
    static int TypeOf(UnlockType kind) =>
        kind switch
        {
            UnlockType.CHARA_STORY => StoryType.CHARA,
            UnlockType.CARD_STORY => StoryType.CARD,
            _ => StoryType.CANPAIGN,
        };

    /// <summary>
    /// The button and the rows are set up before the fade, so the list is complete when it comes
    /// into view.
    /// </summary>
    IEnumerator MainStep()
    {
        PlaySe(Sound.Se.OPEN);
        UnlocStorykDlg.OKButton.SetOnClick(() => m_MainExec = MainExec.CLOSE);
        CreateScroll();
        m_MainExec = MainExec.NONE;
        yield return FadeIn();
        yield return UIHelper.WaitAnimation(UnlocStorykDlg.FadeAnimator, "In");
        while (true)
        {
            // Checked before the switch, so the back key wins over a row tapped in the same frame.
            if (Util.IsPressEscape())
                m_MainExec = MainExec.CLOSE;
            switch (m_MainExec)
            {
                case MainExec.SELECT:
                    yield return PlayStoryStep(m_SelectStoryType, m_SelectStoryID);
                    // After the last story the dialog ends directly, without the closing sound or
                    // the "Out" motion.
                    if (UnlockStoryPairs.Count == 0)
                        yield break;
                    // Without this reset the same story would start again on the next pass.
                    m_MainExec = MainExec.NONE;
                    break;
                case MainExec.CLOSE:
                    PlaySe(Sound.Se.CHOICE);
                    yield return UIHelper.WaitAnimation(UnlocStorykDlg.FadeAnimator, "Out");
                    yield break;
                default:
                    m_MainExec = MainExec.NONE;
                    break;
            }
            yield return null;
        }
    }

    void CreateScroll()
    {
        var view = UnlocStorykDlg.ScrollView;
        if (!isListMade)
            view.Initialize(UnlocStorykDlg.ScrollObj, Items.Count, OnNodeUpdate, null, null, 0, NODE_NUM);
        else
            view.resize(Items.Count, OnNodeUpdate, NODE_NUM, 0);
        isListMade = true;
    }

    /// <summary>
    /// Hides all three parts first, because a node may still show an earlier entry. With two items
    /// left, a node given index 2 therefore goes blank.
    /// </summary>
    void OnNodeUpdate(int slot, int index, Node node)
    {
        var row = new UnlockNode(node);
        foreach (var part in (Node[])[row.StoryObj, row.VoiceObj, row.ItemObj])
            part.SetActive(false);
        if (index >= Items.Count || Items[index] is not { type: not UnlockType.NONE } entry)
            return;
        row.StoryObj.SetActive(true);
        row.StoryTitleTxt.Value = entry.name;
        row.StoryExplTxt.Value = entry.expl;
        row.Icon_Heart.SetActive(false);
        // A row drops its press once it turns into a scroll, or a drag across the list would open the row under the finger.
        row.StoryButton.SetDragDistance(true, 20)
            .SetOnClick(() =>
                (m_SelectStoryType, m_SelectStoryID, m_MainExec) = (TypeOf(entry.type), entry.id, MainExec.SELECT)
            );
    }

    /// <summary>The list panel of the template.</summary>
    sealed class UnlockStoryDialog(Node panel)
    {
        /// <summary>
        /// Each property looks its node up again on every access, by paths that must match the
        /// names in Template.
        /// </summary>
        public Animator FadeAnimator => panel.Get<Animator>("window_011");
        public QRWCommonButton OKButton => panel.Get<QRWCommonButton>("window_011/Btn_OK/button_036_normal");
        public Node ScrollObj => panel.Get("window_011/ScrollV/ScrollV");
        public QRWScrollView ScrollView => ScrollObj.Get<QRWScrollView>("Scroll");
    }

    /// <summary>One row: this dialog only ever shows its story part.</summary>
    sealed class UnlockNode(Node node)
    {
        /// <summary>
        /// These paths must match the names in Row and those inside StoryUnlock.StoryButton.
        /// </summary>
        public Node StoryObj => node.Get("Story");
        public QRWCommonButton StoryButton => StoryObj.Get<QRWCommonButton>("window_013_a");
        public Text StoryTitleTxt => StoryObj.Get<Text>("window_013_a/txt_StoryTitle");
        public Text StoryExplTxt => StoryObj.Get<Text>("window_013_a/txt_OpenStory");
        public Node Icon_Heart => StoryObj.Get("window_013_a/Icon_Heart");
        public Node VoiceObj => node.Get("Voice");
        public Node ItemObj => node.Get("Item");
    }

    /// <summary>The earliest story of the chain up to the target whose parent is read or absent.</summary>
    public static int SearchReadbleStory(int type, int target)
    {
        Util.Tr($"start_story_id_{target}");
        var (master, user) = (MasterData.Get(), UserData.Get());
        // Walks up one parent at a time. With the chain 1, 2, 3 and only story 1 read, target 3
        // moves to 2, then stops because its parent is read, and 2 is returned. With nothing read
        // it returns 1.
        int story = target;
        while (type is StoryType.CHARA or StoryType.CARD or StoryType.CANPAIGN)
        {
            // A missing master row gives null, which ends the walk. A campaign story that names
            // itself as its parent counts as having none.
            var row = type switch
            {
                StoryType.CHARA => master.mCharaStory.Get(story)?.parent_id,
                StoryType.CARD => master.mCardStory.Get(story)?.parent_id,
                _ => master.mStorySubEventData.Get(type, story) is { } one && one.parentEventID_ != one.subEventID_
                    ? one.parentEventID_
                    : null,
            };
            if (row is not int parent || parent < 1 || user.IsReadStory(type, parent))
                break;
            story = parent;
            // A chain that leads back to the target ends here and gives the target itself.
            if (story == target)
                break;
        }
        Util.Tr($"end_story_id_{story}");
        return story;
    }

    /// <summary>
    /// Plays the earliest unread story of the chain, then offers the next until the target has been
    /// read. For target 3 with 2 still unread, it asks first, plays 2, asks again, and plays 3 once
    /// the new search finds 2 read.
    /// </summary>
    IEnumerator PlayStoryStep(int type, int target)
    {
        Util.Tr("=============== StoryUnlock StoryStep !!!!! ===============");
        int story = SearchReadbleStory(type, target);
        if (story == target)
            PlaySe(Sound.Se.START);
        else
        {
            bool yes = false;
            yield return YesNoDialogStep2(
                new(
                    STR_TABLE.SYS_HEADING_CHECK,
                    STR_TABLE.STORYUNLOCK_CONTENT_00_0,
                    STR_TABLE.STORYUNLOCK_CONTENT_00_1
                ),
                () => yes = true
            );
            // Only the yes callback sets the flag, so any other answer returns to the list with
            // nothing played.
            if (!yes)
                yield break;
        }
        while (true)
        {
            var reading = new StoryReading(type, story);
            // Remembered before the story stops the music, so that it can be started again
            // afterwards.
            var music = Sound.Get().GetPlayBgm();
            var host = CreateSubScene<StorySubEvent>();
            yield return Root.Get().TitleFadeOut(Root.FadeSeconds);
            host.SetStory(type, story, "", "", is_debug: false, is_simple_test: false, isStopBgm: true);
            yield return host.Drive();
            // Must come before the release, as the report and the reward display below both work
            // from this reading.
            host.RefSendData(reading.Choices, reading.Rewards);
            ReleaseSubScene(host);
            yield return FadeIn();
            Sound.Get().PlayBgm(music, isLoop: true);
            // An earlier story of the chain may not be in the list, and then this removes nothing.
            UnlockStoryPairs.Remove((type, story));
            // With no pair left the rows need no rebuilding, because MainStep ends the dialog.
            if (UnlockStoryPairs.Count > 0)
            {
                Items.RemoveAll(item => item.type == KindOf(type) && item.id == story);
                CreateScroll();
            }
            bool taken = false;
            yield return ReportRereadStep(reading, () => taken = true, countsMissions: false);
            // Without the callback no rewards are shown and no further story is offered, though
            // the story is already off the list.
            if (!taken)
                yield break;
            if (!Tutorial.SealTransition)
                yield return ShowItemsAndGems(reading);
            if (story == target)
            {
                yield return GetStoryList();
                yield break;
            }
            bool more = false;
            yield return YesNoDialogStep(new("確認", "続きを読みますか？"), () => more = true);
            if (!more)
            {
                yield return GetStoryList();
                yield break;
            }
            story = SearchReadbleStory(type, target);
        }
    }

    [ScreenTemplate]
    static Node Template() =>
        Kit.Screen(
            Kit.Camera(Kit.UICamera, 1),
            Kit.Canvas(
                "UICanvas",
                Kit.UICamera,
                Kit.Backdrop(),
                Kit.Group(
                    "RectMask/OpenStoryDialog",
                    Kit.Window(
                        "window_011",
                        760,
                        560,
                        Kit.Title("Title", "ストーリー解放"),
                        Kit.List("ScrollV/ScrollV", Row).Inset(40, 96, 40, Kit.ButtonBarHeight).Recessed(),
                        Kit.Ok(label: "閉じる", look: ButtonLook.Quiet).AtBottom(28)
                    )
                )
            )
        );

    /// <summary>
    /// Builds all three parts for every row, since OnNodeUpdate looks up each of them; Voice and
    /// Item start hidden and stay so here.
    /// </summary>
    static Node Row() =>
        new Node(
            "Node_Unlock",
            Kit.Group(
                "Story",
                StoryUnlock.StoryButton(
                    new QRWCommonButton(),
                    Kit.Icon("Icon_Heart", "heart", 28).AtRight(140).Hidden()
                )
            ),
            Kit.Group(
                    "Voice",
                    Kit.Card("window_005_a", Kit.Label("txt_VoiceTitle"), Kit.Caption("txt_VoiceBody")).Fill()
                )
                .Hidden(),
            Kit.Group(
                    "Item",
                    Kit.Card(
                            "window_005_a",
                            Kit.Photo("Icon/icon_000_present", 64, 64).AtLeft(12),
                            Kit.Label("txt_ItemTitle"),
                            Kit.Caption("txt_ItemBody"),
                            Kit.Caption("txt_ItemNum")
                        )
                        .Fill()
                )
                .Hidden()
        ).AsRow(100);
}
