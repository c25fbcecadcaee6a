/*
 * Runs the gallery's still tab: it gathers the listed pictures, lays them out as headed sections
 * of four-thumbnail rows, and shows a chosen one full screen with its differences. InitStill
 * builds the whole column; a thumbnail tap then stores a request in m_StillExec, with its picture
 * in companion fields, and the StillStep coroutine carries it out. While a picture is up,
 * ShowStillStep polls a second request, m_StillShowExec, and takes differences from ShowDiffList.
 * The story id helpers and the dialog steps here also serve the music tab.
 */
using System.Globalization;

namespace KelvApp;

public sealed partial class GalleryScene
{
    public enum StillCategory
    {
        MAIN = 0,
        CHARA = 1,
        EVENT = 2,
    }

    /// <summary>
    /// The tab's waiting request, stored by button handlers and set back to NONE by StillStep.
    /// </summary>
    public enum StillExec
    {
        NONE = 0,
        SHOW = 1,
        DIALOG_GET = 2,
        DIALOG_INP = 3,
        SORT_ORDER = 4,
        SORT = 5,
        CLOSE = 6,
    }

    /// <summary>
    /// The request read while a picture is full screen: CHANGE shows the next queued difference, OK
    /// leaves.
    /// </summary>
    public enum ShowStillExec
    {
        NONE = 0,
        CHANGE = 1,
        OK = 2,
    }

    /// <summary>
    /// Polled and cleared on each pass of InformationDialogStep.
    /// </summary>
    public enum UnreleaseExec
    {
        NONE = 0,
        OK = 1,
    }

    public enum UnimplementExec
    {
        NONE = 0,
        OK = 1,
    }

    const string LabelTemplate = "Gallery/gallery_still_list_label";
    const string CharaLabelTemplate = "Gallery/gallery_still_list_label_chara";
    const string RowTemplate = "Gallery/gallery_still_list";

    /// <summary>
    /// Filled by GatherStills in table order; the section lists are filtered from it and keep that
    /// order.
    /// </summary>
    readonly List<StillInfo> m_StillInfoList = [];
    readonly List<int> m_StillCharaList = [];
    /// <summary>
    /// Rows of all sections in one list, in creation order; LayThumbnails finds a section's rows by
    /// counting through it.
    /// </summary>
    readonly List<Node_gallery_still> m_NodeStillList = [];
    /// <summary>
    /// Image ids of the open differences still to be shown. A thumbnail tap fills it, ShowStillStep
    /// takes from the front, and ClearStill empties it.
    /// </summary>
    readonly List<int> ShowDiffList = [];
    StillExec m_StillExec;
    /// <summary>
    /// Holds the still's image_id, not its still_id, because the picture's address is built from
    /// the image.
    /// </summary>
    int SelectedStillID;
    /// <summary>
    /// The locked still that was tapped, kept so that StillStep can name its event, then set back
    /// to null.
    /// </summary>
    StillInfo? SelectedUnrelStillInfo;
    ShowStillExec m_StillShowExec;
    UnreleaseExec m_UnreleaseDialogExec;
    UnimplementExec m_UnimplementDialogExec;
    GalleryStill m_GalleryStill;
    UnreleaseDialog m_UnreleaseDialog;
    UnimplementDialog m_UnimplementDialog;

    /// <summary>One listed still, with its difference images in showing order.</summary>
    public sealed class StillInfo
    {
        public int still_id;
        public int chara_id;
        public int image_id;
        /// <summary>
        /// Full story ids, each holding a type and a number; one whose type part is 0 counts as
        /// unread.
        /// </summary>
        public long story_id1;
        public long story_id2;
        public long story_id3;
        /// <summary>
        /// Fill it through AddDiff, which inserts at the count of lower orders: with orders 1, 2
        /// and 3 held, a new 2 goes to index 1.
        /// </summary>
        public readonly List<Diff> diffList = [];

        /// <summary>
        /// The member is tested first, so a still with both a chara_id and a story_id3 belongs to
        /// CHARA and not to EVENT.
        /// </summary>
        public StillCategory category =>
            chara_id >= 1 ? StillCategory.CHARA
            : story_id3 >= 1 ? StillCategory.EVENT
            : StillCategory.MAIN;

        /// <summary>
        /// Reading any one of the three stories is enough to open the still.
        /// </summary>
        public bool IsOpen => IsReadStory(story_id3) || IsReadStory(story_id1, story_id2);

        /// <summary>
        /// A difference picture has its own stories, so it can stay closed while its base still is
        /// open.
        /// </summary>
        public sealed record Diff(int image_id, long story_id1, long story_id2, long story_id3, int order)
        {
            public bool IsOpen => IsReadStory(story_id1) || IsReadStory(story_id2) || IsReadStory(story_id3);
        }

        /// <summary>Keeps the list ascending by order; a later difference goes before earlier ones of equal order.</summary>
        public void AddDiff(Diff diff) => diffList.Insert(diffList.Count(held => held.order < diff.order), diff);
    }

    /// <summary>A full story id names no story when its type part is 0.</summary>
    public static bool IsReadStory(long fullId) =>
        GetStoryType(fullId) != 0
        && UserData.Get().IsReadStory(GetStoryType(fullId), (int)(fullId % MStorySubEventData.One.DIGITS));

    public static bool IsReadStory(long fullId1, long fullId2) => IsReadStory(fullId1) || IsReadStory(fullId2);

    /// <summary>
    /// Integer division keeps the part above DIGITS. If DIGITS were 1000, id 2005 would give type
    /// 2, and the remainder 5 would be the story number.
    /// </summary>
    public static int GetStoryType(long fullId) => (int)(fullId / MStorySubEventData.One.DIGITS);

    /// <summary>Ids outside the main cast are always open; a main member needs a released detail row.</summary>
    public static bool IsDetailOpenChara(int chara_id)
    {
        var master = MasterData.Get();
        // The limit itself still counts as a main member; ids below 1, such as the 0 of a still
        // without a member, pass at once.
        if (chara_id < 1 || chara_id > master.mUtility.main_chara_id_limit)
            return true;
        // A main member with no row fails the pattern just as one with an unreleased detail does.
        return master.mChara.dict.Find(chara_id) is { IsDetailImplementation: true };
    }

    /// <summary>The stills that the gallery lists, each with its difference rows.</summary>
    public static List<StillInfo> GatherStills(MStoryStillConstData table, Func<long, bool> isRead)
    {
        var list = new List<StillInfo>();
        foreach (var row in table.constDataElems_.Values)
        {
            // Rows with an org_id_ are differences of another picture; they are left for the
            // second pass and never listed on their own.
            if (!row.gallery_ || row.org_id_ != 0 || !IsDetailOpenChara(row.chara_id_))
                continue;
            if (!Schedule.IsReleased(row.implementation))
                continue;
            // A still without a member stays off the list until its frame story is read, whereas a
            // member's still is listed even while locked.
            if (row.chara_id_ == 0 && !isRead(row.frame_id))
                continue;
            list.Add(
                new StillInfo
                {
                    still_id = row.id_,
                    chara_id = row.chara_id_,
                    image_id = row.imageId_,
                    story_id1 = row.story_id1_,
                    story_id2 = row.story_id2_,
                    story_id3 = row.story_id3_,
                }
            );
        }
        // Runs after all base stills are gathered, so the table may hold a difference before its
        // base. The match is by image_id, not still_id, and a difference whose base was left out
        // is dropped.
        foreach (var row in table.constDataElems_.Values.Where(row => row.org_id_ != 0))
        foreach (var still in list.Where(still => still.image_id == row.org_id_))
            still.AddDiff(new(row.imageId_, row.story_id1_, row.story_id2_, row.story_id3_, row.order_));
        return list;
    }

    /// <summary>
    /// Builds a new list on each call, in the order of m_StillInfoList.
    /// </summary>
    List<StillInfo> GetStillList(StillCategory category) =>
        [.. m_StillInfoList.Where(still => still.category == category)];

    List<StillInfo> GetCharaStillList(int chara_id) =>
        [.. m_StillInfoList.Where(still => still.category == StillCategory.CHARA && still.chara_id == chara_id)];

    /// <summary>
    /// Can be run again, since it first removes the old nodes, rows and stills. Headings and rows
    /// are created section by section, and thumbnails are filled in at the end.
    /// </summary>
    void InitStill()
    {
        m_StillExec = StillExec.NONE;
        m_NodeStillList.Clear();
        var content = m_GalleryStill.Content;
        // Loops over a copy, because destroying a child may change the collection being read.
        foreach (var child in content.Children.ToList())
            child.Destroy();
        m_StillInfoList.Clear();
        m_StillInfoList.AddRange(GatherStills(Master.mStoryStillConstData, IsReadStory));
        m_GalleryStill.ScrollView.VerticalPosition = 0;

        m_StillCharaList.Clear();
        var main = GetStillList(StillCategory.MAIN);
        AddLabel(
            content,
            STR_TABLE.GALL_LAVEL_MAIN,
            main.Count(still => IsReadStory(still.story_id1, still.story_id2)),
            main.Count
        );
        CreateStillObj(main.Count, content, m_NodeStillList, m_GalleryStill.ScrollView);
        // Created before its numbers are known so that it stands above the members' sections; the
        // loop below sums the open stills and SetLabel then fills it in.
        var charaHeader = AddLabel(content, STR_TABLE.GALL_LAVEL_CHARA, 0, 0);
        // Must receive the lists in the same order as the CreateStillObj calls, or thumbnails
        // would land under the wrong heading.
        var sections = new List<List<StillInfo>> { main };
        int charaOpen = 0;
        int limit = Master.mUtility.main_chara_id_limit;
        foreach (var chara in Master.mChara.GetSortIDList().Take(Math.Max(limit, 0)))
        {
            // A member whose detail is not open gets neither a heading nor rows.
            if (!IsDetailOpenChara(chara.chara_id))
                continue;
            var stills = GetCharaStillList(chara.chara_id);
            int open = stills.Count(still =>
                IsReadStory(still.story_id1, still.story_id2) || IsReadStory(still.story_id3)
            );
            new StillCharaLabel(Templates.Get(CharaLabelTemplate).Instantiate(content)).SetCharaLabel(
                chara.name,
                open,
                stills.Count
            );
            CreateStillObj(stills.Count, content, m_NodeStillList, m_GalleryStill.ScrollView);
            m_StillCharaList.Add(chara.chara_id);
            sections.Add(stills);
            charaOpen += open;
        }
        charaHeader.SetLabel(
            STR_TABLE.GALL_LAVEL_CHARA,
            charaOpen,
            m_StillInfoList.Count(still => still.chara_id != 0)
        );
        var events = GetStillList(StillCategory.EVENT);
        // With no event stills the heading is left out too, unlike the main section, which keeps
        // its heading even when empty.
        if (events.Count > 0)
        {
            AddLabel(content, Master.mUtility.EVENT, events.Count(still => IsReadStory(still.story_id3)), events.Count);
            CreateStillObj(events.Count, content, m_NodeStillList, m_GalleryStill.ScrollView);
            sections.Add(events);
        }
        // Needs every row to exist already, as it walks m_NodeStillList from the start.
        LayThumbnails(sections, m_NodeStillList, SetStillThumb);

        m_GalleryStill.SetStoLButton(() => RequestStill(StillExec.SORT_ORDER));
        m_GalleryStill.SetLtoSButton(() => RequestStill(StillExec.SORT_ORDER));
        m_GalleryStill.SetFilterButton(() => RequestStill(StillExec.SORT));
        // The count is read at the press and not here: while differences remain the button moves
        // on to the next, and afterwards it leaves.
        m_GalleryStill.SetBackButton(() =>
            m_StillShowExec = ShowDiffList.Count > 0 ? ShowStillExec.CHANGE : ShowStillExec.OK
        );
    }

    void RequestStill(StillExec request)
    {
        sound_.PlaySe(Sound.Se.CATEGORY_OK);
        m_StillExec = request;
    }

    /// <summary>
    /// Hands the label back so that a caller can correct its numbers later, as the members' heading
    /// does.
    /// </summary>
    static StillLabel AddLabel(Node content, string title, int open, int total)
    {
        var label = new StillLabel(Templates.Get(LabelTemplate).Instantiate(content));
        label.SetLabel(title, open, total);
        return label;
    }

    static string Rate(int num, int max) =>
        string.Format(CultureInfo.InvariantCulture, STR_TABLE.SYS_FMT_RATE, num, max);

    /// <summary>A section's heading, with how many of its pictures are open.</summary>
    public sealed class StillLabel(Node root)
    {
        /// <summary>
        /// Either text may be missing from the template; SetLabel then skips it.
        /// </summary>
        public readonly Text? Title = root.Find<Text>("label/txt_Title");
        public readonly Text? Num = root.Find<Text>("label/txt_stillNum");

        public void SetLabel(string title, int num, int max)
        {
            Title?.Value = title;
            Num?.Value = Rate(num, max);
        }
    }

    /// <summary>A member's heading, with how many of the member's stills are open.</summary>
    public sealed class StillCharaLabel(Node root)
    {
        public readonly Text? Name = root.Find<Text>("label_chara/txt_Title_CharaName");
        public readonly Text? Num = root.Find<Text>("label_chara/txt_stillCharaNum");

        public void SetCharaLabel(string name, int num, int max)
        {
            Name?.Value = name;
            Num?.Value = Rate(num, max);
        }
    }

    /// <summary>Enough rows of four for <paramref name="count"/> thumbnails.</summary>
    static void CreateStillObj(int count, Node parent, List<Node_gallery_still> rows, ScrollView scroll)
    {
        // Rounds up: 9 thumbnails give (9 + 3) / 4 = 3 rows, 8 give 2, and 0 give none.
        for (int row = 0; row < (count + Node_gallery_still.NODE_NUM - 1) / Node_gallery_still.NODE_NUM; row++)
            rows.Add(new Node_gallery_still(Templates.Get(RowTemplate).Instantiate(parent), scroll));
    }

    /// <summary>Lays each list on its own rows, in the order in which the rows were made.</summary>
    static void LayThumbnails<T>(
        IEnumerable<List<T>> sections,
        List<Node_gallery_still> rows,
        Action<Node_gallery_still.NodeStillOne, T> fill
    )
    {
        // Runs on across sections: lists of 5 and 3 take rows 0 and 1, then row 2. An empty list
        // takes none, which matches the number of rows made by CreateStillObj.
        int rowIndex = 0;
        foreach (var list in sections)
            for (int row = 0; row * Node_gallery_still.NODE_NUM < list.Count; row++, rowIndex++)
            for (int slot = 0; slot < Node_gallery_still.NODE_NUM; slot++)
            {
                var node = rows[rowIndex].nodes[slot];
                int index = row * Node_gallery_still.NODE_NUM + slot;
                // Hides the slots past the end of a list: with 5 stills, the second row shows slot
                // 0 and hides the other three.
                node.SetActive(index < list.Count);
                if (index < list.Count)
                    fill(node, list[index]);
            }
    }

    void SetStillThumb(Node_gallery_still.NodeStillOne node, StillInfo still)
    {
        // Read once when the thumbnail is filled and captured by the click handler, so a story
        // read later counts only after the thumbnails are laid again.
        bool open = still.IsOpen;
        node.SetLock(!open);
        // A locked still's picture is not loaded; only the lock icon is set.
        if (open)
            LoadAddressableTexture(m_SvrAssetMgr, node.icon_still, Address.StoryStillThumb(still.image_id));
        node.Button.SetOnClick(() =>
        {
            if (open)
            {
                SelectedStillID = still.image_id;
                // Differences whose stories are unread are left out here, so they do not cost the
                // player a tap. The queue keeps the order of diffList.
                ShowDiffList.AddRange(still.diffList.Where(diff => diff.IsOpen).Select(diff => diff.image_id));
                m_StillExec = StillExec.SHOW;
                return;
            }
            // Further taps on locked stills while the request waits change the selection but play
            // no second sound.
            if (m_StillExec != StillExec.DIALOG_GET)
                sound_.PlaySe(Sound.Se.CATEGORY_OK);
            m_StillExec = StillExec.DIALOG_GET;
            SelectedUnrelStillInfo = still;
        });
    }

    /// <summary>
    /// Runs one stored request to its end, or stops at once when there is none.
    /// </summary>
    IEnumerator StillStep()
    {
        switch (m_StillExec)
        {
            case StillExec.NONE:
                yield break;
            case StillExec.SHOW:
                sound_.PlaySe(Sound.Se.CATEGORY_OK);
                yield return ShowStill(SelectedStillID);
                break;
            case StillExec.DIALOG_GET:
                sound_.PlaySe(Sound.Se.OPEN);
                string info = "";
                // Only an event still whose sub-event is found gets a text naming its story, with
                // bars turned into line breaks. In other cases info stays empty, and
                // UnreleaseDialogStep uses its general text.
                if (
                    SelectedUnrelStillInfo is { category: StillCategory.EVENT } still
                    && Master.mStorySubEventData.GetEventTypeAndID(still.story_id3) is { } story
                )
                    info = string.Format(
                            CultureInfo.InvariantCulture,
                            Master.mUtility.still_event,
                            story.storyMainTitle_,
                            story.storySubTitle_
                        )
                        .Replace("|", "\n");
                yield return UnreleaseDialogStep(STR_TABLE.GALL_HEADING_UNRL_STILL, info);
                SelectedUnrelStillInfo = null;
                break;
            case StillExec.DIALOG_INP:
                sound_.PlaySe(Sound.Se.OPEN);
                yield return UnimplementDialogStep();
                break;
        }
        // Cleared after the picture or dialog has closed, so a request stored meanwhile is
        // dropped.
        m_StillExec = StillExec.NONE;
    }

    /// <summary>
    /// The overlay is active before its picture is requested, and it stays up for one more frame
    /// after the textures are reset.
    /// </summary>
    IEnumerator ShowStill(int image_id)
    {
        m_GalleryStill.SetZoomActive(true);
        ShowStillImage(image_id);
        yield return ShowStillStep();
        ClearStill();
        yield return null;
        m_GalleryStill.SetZoomActive(false);
    }

    /// <summary>Each tap shows the next read difference; the tap after the last, or the back key, leaves.</summary>
    IEnumerator ShowStillStep()
    {
        // With two differences queued, the first and second taps show them and the third leaves.
        while (true)
        {
            // The back key overrides a waiting CHANGE, so it leaves even when differences remain.
            if (Util.IsPressEscape())
                m_StillShowExec = ShowStillExec.OK;
            if (m_StillShowExec == ShowStillExec.CHANGE)
            {
                sound_.PlaySe(Sound.Se.CATEGORY_OK);
                // Relies on CHANGE being requested only while the queue holds something, as the
                // back button's handler ensures.
                ShowStillImage(ShowDiffList[0]);
                ShowDiffList.RemoveAt(0);
            }
            else if (m_StillShowExec == ShowStillExec.OK)
            {
                m_StillShowExec = ShowStillExec.NONE;
                sound_.PlaySe(Sound.Se.CANCEL);
                yield break;
            }
            // Uses the request up, so one tap moves on by one picture and not by one in every
            // frame.
            m_StillShowExec = ShowStillExec.NONE;
            yield return null;
        }
    }

    /// <summary>
    /// Emptying the queue matters when the player leaves early; otherwise the remaining differences
    /// would follow the next still.
    /// </summary>
    void ClearStill()
    {
        m_GalleryStill.BgImage.Texture = Util.LoadDefaultSprite().Texture;
        m_GalleryStill.EffectImage.Texture = Util.LoadDefaultSprite().Texture;
        ShowDiffList.Clear();
    }

    void ShowStillImage(int image_id) =>
        LoadAddressableTexture(m_SvrAssetMgr, m_GalleryStill.BgImage, Address.StoryStill(image_id));

    /// <summary>Says that something is not open yet; an empty text tells the player to read its story.</summary>
    IEnumerator UnreleaseDialogStep(string label, string info)
    {
        m_UnreleaseDialog.SetLabel(label);
        // The music tab passes an empty text and so shows this general wording as well.
        m_UnreleaseDialog.SetInfo(info != "" ? info : Master.mUtility.still_story);
        // This method is not an iterator itself, so the texts above are set when it is called,
        // before the returned coroutine takes its first step.
        return InformationDialogStep(
            m_UnreleaseDialog.SetActive,
            m_UnreleaseDialog.InAnim,
            m_UnreleaseDialog.OutAnim,
            () => m_UnreleaseDialogExec == UnreleaseExec.OK,
            () => m_UnreleaseDialogExec = UnreleaseExec.NONE
        );
    }

    /// <summary>Says that something is not in the game yet; its words are the dialog's own.</summary>
    IEnumerator UnimplementDialogStep() =>
        InformationDialogStep(
            m_UnimplementDialog.SetActive,
            m_UnimplementDialog.InAnim,
            m_UnimplementDialog.OutAnim,
            () => m_UnimplementDialogExec == UnimplementExec.OK,
            () => m_UnimplementDialogExec = UnimplementExec.NONE
        );

    /// <summary>Shows one of the gallery's information dialogs over the blur until its OK or the back key.</summary>
    IEnumerator InformationDialogStep(
        Action<bool> setActive,
        Func<IEnumerator> inAnim,
        Func<IEnumerator> outAnim,
        Func<bool> isOk,
        Action clear
    )
    {
        // The blur and m_ClearBack are switched on before the opening animation and off after the
        // closing one, so they cover both.
        m_UIBlur.Enabled = true;
        m_ClearBack.SetActive(true);
        setActive(true);
        yield return inAnim();
        while (true)
        {
            // The OK flag is read before clear() resets it. An OK stored during the opening
            // animation is therefore still seen on the first pass and closes the dialog.
            bool ok = Util.IsPressEscape() || isOk();
            clear();
            if (ok)
            {
                sound_.PlaySe(Sound.Se.DECISION);
                break;
            }
            yield return null;
        }
        // The dialog stays active until its closing animation has finished.
        yield return outAnim();
        setActive(false);
        m_UIBlur.Enabled = false;
        m_ClearBack.SetActive(false);
        yield return null;
    }

    /// <summary>The still tab's view: a plain scrolling column of labels and rows, and the full-screen overlay.</summary>
    public sealed class GalleryStill(Node root, Node zoom, Node bgZoom) : GalleryZoomedList(root, zoom, bgZoom);

    /// <summary>A row of four thumbnails.</summary>
    public sealed class Node_gallery_still
    {
        /// <summary>
        /// Used for the row count, the slot arithmetic and the child lookup alike, so the row
        /// template must have this many thumbnail nodes.
        /// </summary>
        public const int NODE_NUM = 4;
        public readonly Node Tf;
        public readonly NodeStillOne[] nodes;

        public Node_gallery_still(Node row, ScrollView scroll)
        {
            Tf = row;
            // The template numbers its children from 1 while the array starts at 0, so slot 0 is
            // Node_gallery_still_1.
            nodes =
            [
                .. Enumerable
                    .Range(1, NODE_NUM)
                    .Select(i => new NodeStillOne(row.Get($"Node_gallery_still_{i}"), scroll)),
            ];
        }

        public sealed class NodeStillOne
        {
            const string Face = "QRWButton/Button/Normal/";
            public readonly Node Tf;
            public readonly QRWCommonButton Button;
            public readonly Node icon_lock;
            public readonly RawImage icon_still;
            public readonly Node icon_play;
            public readonly Node newMark;
            public readonly Node setting;

            public NodeStillOne(Node node, ScrollView scroll)
            {
                Tf = node;
                Button = node.Get<QRWCommonButton>("QRWButton");
                Button.SetScrollRect(scroll);
                Button.SetDragDistance(true);
                icon_lock = node.Get(Face + "icon_lock");
                icon_still = node.Get<RawImage>(Face + "icon_still");
                icon_play = node.Get(Face + "icon_play");
                // Hidden from the start, as are the two marks below; SetStillThumb sets only the
                // lock, so they appear only through SetPlay, SetNew or SetSetting.
                icon_play.SetActive(false);
                newMark = node.Get(Face + "icon_still/icon_001_new");
                setting = node.Get(Face + "icon_still/settei");
                newMark.SetActive(false);
                setting.SetActive(false);
            }

            /// <summary>
            /// Switches the whole thumbnail node, button included, which is how the unused slots of
            /// a last row disappear.
            /// </summary>
            public void SetActive(bool active) => Tf.SetActive(active);

            public void SetLock(bool locked) => icon_lock.SetActive(locked);

            public void SetPlay(bool play) => icon_play.SetActive(play);

            public void SetNew(bool isNew) => newMark.SetActive(isNew);

            public void SetSetting(bool inUse) => setting.SetActive(inUse);
        }
    }

    /// <summary>Says that what was chosen is not in the game yet.</summary>
    public sealed class UnimplementDialog(Node root)
    {
        public readonly Node Tf = root;
        /// <summary>
        /// The animation runs on the window node while SetActive works on the root, so
        /// InformationDialogStep activates the root before it plays InAnim.
        /// </summary>
        public readonly Animator Anim = root.Get<Animator>("window_029");
        public readonly QRWCommonButton Button = root.Get<QRWCommonButton>("window_029/Btn_OK/button_019_normal");

        public void SetActive(bool active) => Tf.SetActive(active);

        /// <summary>
        /// Returns the wait as a coroutine, which the caller must yield on for the animation to be
        /// waited out.
        /// </summary>
        public IEnumerator InAnim() => UIHelper.WaitAnimation(Anim, "In");

        public IEnumerator OutAnim() => UIHelper.WaitAnimation(Anim, "Out");
    }

    /// <summary>Says what is not open yet and how to open it.</summary>
    public sealed class UnreleaseDialog(Node root)
    {
        public readonly Node Tf = root;
        public readonly Animator Anim = root.Get<Animator>("window_029");
        public readonly Text Label = root.Get<Text>("window_029/label/txt_Title");
        public readonly Text Info = root.Get<Text>("window_029/txt_Info");
        public readonly QRWCommonButton Button = root.Get<QRWCommonButton>("window_029/Btn_OK/button_019_normal");

        public void SetLabel(string text) => Label.Value = text;

        /// <summary>
        /// Shows the text as given; the choice of the general wording for an empty one is made in
        /// UnreleaseDialogStep.
        /// </summary>
        public void SetInfo(string text) => Info.Value = text;

        public void SetActive(bool active) => Tf.SetActive(active);

        public IEnumerator InAnim() => UIHelper.WaitAnimation(Anim, "In");

        public IEnumerator OutAnim() => UIHelper.WaitAnimation(Anim, "Out");
    }
}
