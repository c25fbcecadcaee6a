/*
 * Runs the gallery's music tab: it lists the pieces, sorts and filters them, plays the tapped one
 * and shows its introduction. InitMusic gathers m_AllMusicList, and UpdateMusic passes it through
 * Arrange into the view's Items, from which the pooled scroll rows are painted. Taps on open or
 * playing rows switch the music at once, while a tap on a locked row or on the filter button
 * stores a request in m_MusicExec for the MusicStep coroutine. Rows and introduction follow
 * m_nowPlayBGMID, so it must be set before they are refreshed.
 */
using System.Globalization;
using static KelvApp.MusicFilterDialog;

namespace KelvApp;

public sealed partial class GalleryScene
{
    /// <summary>
    /// The request waiting for MusicStep. One value is held at a time, so a later request replaces
    /// one not yet read.
    /// </summary>
    public enum MusicExec
    {
        NONE = 0,
        DIALOG = 1,
        SORT = 2,
        CLOSE = 3,
    }

    /// <summary>
    /// The listed pieces in table order, before the filter; Arrange selects from these without
    /// changing the list.
    /// </summary>
    readonly List<MGalleryMusic.One> m_AllMusicList = [];
    /// <summary>
    /// Row wrappers indexed by the scroll's baseID, which numbers the reused nodes and not the
    /// pieces.
    /// </summary>
    readonly List<Node_gallery_music> m_NodeMusicList = [];
    MusicExec m_MusicExec;
    /// <summary>
    /// The id of the playing piece, or -1 when the tab plays none.
    /// </summary>
    int m_nowPlayBGMID = -1;
    internal GalleryMusic m_GalleryMusic;

    /// <summary>Owned as the player model says, or, on an old server, once its own story is read.</summary>
    static bool IsOwnedMusic(MGalleryMusic.One music) =>
        Tutorial.SealMusicPurchase
            ? IsReadStory(music.story_id)
            : UserData.Get().m_OpenGalleryMusicDict.ContainsKey(music.id);

    /// <summary>
    /// Gathers the list on demand, so it can be asked before InitMusic has run. An empty result is
    /// gathered afresh on the next call.
    /// </summary>
    bool IsExistAnyMusic()
    {
        if (m_AllMusicList.Count == 0)
            SetMusicList();
        return m_AllMusicList.Count > 0;
    }

    /// <summary>
    /// Being listed and being owned are separate tests: a piece whose frame_id story is read is
    /// listed, yet its row stays locked until IsOwnedMusic accepts it.
    /// </summary>
    void SetMusicList()
    {
        m_AllMusicList.Clear();
        m_AllMusicList.AddRange(
            Master
                .mGalleryMusic.Get()
                .Where(music => User.m_OpenGalleryMusicDict.ContainsKey(music.id) || IsReadStory(music.frame_id))
        );
    }

    /// <summary>The pieces that pass the filter, by the chosen key; equal keys keep table order.</summary>
    public static List<MGalleryMusic.One> Arrange(
        IEnumerable<MGalleryMusic.One> pieces,
        SORT sort,
        FILTER filter,
        Func<MGalleryMusic.One, bool> isOwned
    ) =>
        [
            .. pieces
                .Where(music =>
                {
                    // Gives the piece one state flag and one story flag. An unowned main-story
                    // piece gets STATE_NOTGOTTEN and STORY_MAIN, so a filter of STATE_GOTTEN with
                    // STORY_MAIN drops it at the first test.
                    var state = isOwned(music) ? FILTER.STATE_GOTTEN : FILTER.STATE_NOTGOTTEN;
                    var story = GetStoryType(music.story_id) switch
                    {
                        StoryType.MAIN => FILTER.STORY_MAIN,
                        StoryType.CHARA => FILTER.STORY_CHARA,
                        _ => FILTER.STORY_OTHER,
                    };
                    // Both groups must match, so a filter with no state flag, or with no story
                    // flag, lets nothing through.
                    return (filter & state) != 0 && (filter & story) != 0;
                })
                .OrderBy(
                    music =>
                        sort switch
                        {
                            SORT.SONG_NAME => music.sort_name,
                            SORT.COMPOSER_NAME => music.sort_composer,
                            _ => "",
                        },
                    StringComparer.CurrentCulture
                ),
        ];

    /// <summary>
    /// The list must be gathered before UpdateMusic, which arranges it. The view's Sort and Filter
    /// are not reset here, so an earlier choice stays in force.
    /// </summary>
    void InitMusic()
    {
        m_MusicExec = MusicExec.NONE;
        m_nowPlayBGMID = -1;
        SetMusicList();
        UpdateMusic();
        // The click only leaves a request, because the dialog needs a coroutine to wait in;
        // MusicStep opens it.
        m_GalleryMusic.SetFilterButton(() =>
        {
            sound_.PlaySe(Sound.Se.CATEGORY_OK);
            m_MusicExec = MusicExec.SORT;
        });
    }

    /// <summary>False, changing nothing, when no piece passes the filter.</summary>
    bool UpdateMusic()
    {
        var view = m_GalleryMusic;
        var items = Arrange(m_AllMusicList, view.Sort, view.Filter, IsOwnedMusic);
        // Leaves before the view is touched, so the old rows and count still match the old
        // settings, which MusicFilterDlg then restores.
        if (items.Count == 0)
            return false;
        // Row callbacks read Items by index, so it is refilled before the scroll is created or
        // resized.
        view.Items.Clear();
        view.Items.AddRange(items);
        UpdateMusicNum();
        // The first pass builds the row pool; later passes only resize it, so the wrappers in
        // m_NodeMusicList are kept.
        if (view.Scroll.mQRWScrollView is null)
            view.CreateScroll(
                onNodeUpdateTopLayer_Music,
                onInitializeTopLayer_Music,
                onNodeInitializeTopLayer_Music,
                items.Count,
                MusicPoolSize,
                0
            );
        else
            view.Scroll.resize(items.Count, onNodeUpdateTopLayer_Music, 0, 0);
        view.FilterName?.Value = SortName(view.Sort);
        // The introduction follows the playing piece, not the filter: a playing piece that is
        // filtered out keeps its text on show.
        UpdateMusicIntroduction(m_nowPlayBGMID);
        return true;
    }

    /// <summary>
    /// How many row nodes the scroll is asked to create, however many pieces there are.
    /// </summary>
    const int MusicPoolSize = 10;

    /// <summary>
    /// Counts within the filtered Items, not the whole list: with 12 pieces shown and 5 of them
    /// owned, the format receives 5 and 12.
    /// </summary>
    void UpdateMusicNum() =>
        m_GalleryMusic.SetNum(
            string.Format(
                CultureInfo.InvariantCulture,
                STR_TABLE.SYS_FMT_RATE,
                m_GalleryMusic.Items.Count(IsOwnedMusic),
                m_GalleryMusic.Items.Count
            )
        );

    /// <summary>
    /// Yields only OPEN or LOCK; the row update tests for PLAY first, by comparing ids.
    /// </summary>
    static Node_gallery_music.State SetMusicState(MGalleryMusic.One music) =>
        IsOwnedMusic(music) ? Node_gallery_music.State.OPEN : Node_gallery_music.State.LOCK;

    /// <summary>
    /// Drops old wrappers so that those added afterwards are numbered from 0.
    /// </summary>
    void onInitializeTopLayer_Music(int poolSize) => m_NodeMusicList.Clear();

    /// <summary>
    /// Appends without looking at baseID, so nodes must be initialised in ascending baseID order
    /// for later lookups to find the right wrapper.
    /// </summary>
    void onNodeInitializeTopLayer_Music(int baseID, Node node) =>
        m_NodeMusicList.Add(new Node_gallery_music(node, m_GalleryMusic.Scroll.GetScrollRect()));

    /// <summary>Every row that shows PLAY goes back to OPEN; the rows then show the list's current pieces.</summary>
    void RepaintMusicRows(Node_gallery_music? playing)
    {
        // SetButtonState changes a row's flag and not the list itself, so the lazy query can go on
        // while rows are being reset.
        foreach (var row in m_NodeMusicList.Where(row => row.isPlaying))
            row.SetButtonState(Node_gallery_music.State.OPEN);
        playing?.SetButtonState(Node_gallery_music.State.PLAY);
        m_GalleryMusic.Repaint();
    }

    void onNodeUpdateTopLayer_Music(int baseID, int nodeID, Node node)
    {
        // Ignores a node that has no wrapper, or an index past the filtered pieces.
        if (baseID >= m_NodeMusicList.Count || nodeID >= m_GalleryMusic.Items.Count)
            return;
        var music = m_GalleryMusic.Items[nodeID];
        var row = m_NodeMusicList[baseID];
        // The playing id is tested before ownership, so a reused node shows PLAY wherever the
        // playing piece scrolls to.
        var state = music.id == m_nowPlayBGMID ? Node_gallery_music.State.PLAY : SetMusicState(music);
        row.SetInfo(music.Name1Line, state);
        // Set again on each update because the node may now stand for another piece. The handler
        // reads row.state at the click, since RepaintMusicRows can change it after this point.
        row.Button.SetOnClick(() => OnMusicTap(music, row, row.state));
    }

    /// <summary>
    /// A locked row asks for the dialog, an open one starts its piece, and the playing one goes
    /// back to the default music.
    /// </summary>
    void OnMusicTap(MGalleryMusic.One music, Node_gallery_music row, Node_gallery_music.State state)
    {
        switch (state)
        {
            case Node_gallery_music.State.LOCK:
                // Taps repeated before MusicStep clears the request make no further sound.
                if (m_MusicExec != MusicExec.DIALOG)
                    sound_.PlaySe(Sound.Se.DISABLE);
                m_MusicExec = MusicExec.DIALOG;
                break;
            case Node_gallery_music.State.OPEN:
                sound_.PlaySe(Sound.Se.START);
                sound_.StopBgm();
                sound_.StopLoad();
                Util.Tr("Selected MusicID = " + music.id);
                sound_.LoadAndPlayBgm(m_SvrAssetMgr, music.file_name, isLoop: true);
                // Must precede RepaintMusicRows, since row updates choose PLAY by this id.
                m_nowPlayBGMID = music.id;
                UpdateMusicIntroduction(music.id);
                RepaintMusicRows(row);
                break;
            case Node_gallery_music.State.PLAY:
                sound_.PlaySe(Sound.Se.CANCEL);
                SetDefaltBGM();
                m_nowPlayBGMID = -1;
                UpdateMusicIntroduction(-1);
                RepaintMusicRows(null);
                break;
        }
    }

    /// <summary>
    /// An id without a master row, such as -1, empties the texts and hides the window.
    /// </summary>
    internal void UpdateMusicIntroduction(int musicId)
    {
        var view = m_GalleryMusic;
        var music = Master.mGalleryMusic.Get(musicId);
        if (music is null)
            view.SetMusicInfo("", "", "", "", "");
        else
            view.SetMusicInfo(music.name, music.composer, music.info, music.lyricist, music.arranger);
        view.InfoWindow.SetActive(music is not null);
        // The lines' heights are measured now, not at the frame's own layout.
        Layout.Rebuild(view.InfoWindow);
        // Equal heights count as fitting. A content of 520 in a view of 400 does not fit, so it
        // scrolls elastically with the bar shown.
        bool fits = view.ScrollRTrns.Rect.Height >= view.ContentRTrns.Rect.Height;
        view.InfoScrollRect.Movement = fits ? ScrollMovement.Clamped : ScrollMovement.Elastic;
        view.ScrollbarObj.SetActive(!fits);
    }

    /// <summary>
    /// Carries out one stored request per run and ends at once when there is none.
    /// </summary>
    IEnumerator MusicStep()
    {
        switch (m_MusicExec)
        {
            case MusicExec.NONE:
                yield break;
            case MusicExec.DIALOG:
                sound_.PlaySe(Sound.Se.OPEN);
                yield return UnreleaseDialogStep(STR_TABLE.GALL_HEADING_UNRL_MUSIC, "");
                break;
            case MusicExec.SORT:
                yield return MusicFilterDlg();
                break;
        }
        // Cleared only after the dialog has ended, so a request stored while it was open is
        // dropped too.
        m_MusicExec = MusicExec.NONE;
    }

    IEnumerator MusicFilterDlg()
    {
        var view = m_GalleryMusic;
        // The dialog's choice is written to the view before it is tested, so the previous pair is
        // kept for going back when no piece passes.
        var (sort, filter) = (view.Sort, view.Filter);
        yield return DriveSubScene<MusicFilterDialog>(
            dialog => dialog.SetData(view.Sort, view.Filter),
            dialog => (view.Sort, view.Filter) = (dialog.Sort, dialog.Filter)
        );
        if (UpdateMusic())
            yield break;
        yield return SimpleDialogStep(
            new ConstText.DialogText(Master.mUtility.common_confirmation, Master.mUtility.not_exist_sort_bgm)
        );
        (view.Sort, view.Filter) = (sort, filter);
    }

    /// <summary>The music tab's view: the list on the right, the playing piece's introduction on the left.</summary>
    public sealed class GalleryMusic : GalleryObject
    {
        public SORT Sort = SORT.SONG_NAME;
        public FILTER Filter = FILTER.INIT;
        /// <summary>
        /// The pieces now on show; the scroll's nodeID is an index into this list.
        /// </summary>
        public readonly List<MGalleryMusic.One> Items = [];
        public readonly Text Num;
        public readonly Node InfoWindow;
        public readonly ScrollView InfoScrollRect;
        public readonly Node ScrollRTrns;
        public readonly Node ContentRTrns;
        public readonly Scrollbar ScrollBarCtrl;
        public readonly Node ScrollbarObj;
        public readonly Node Info;

        /// <summary>The arranger line's place when a piece without an overview names its arranger.</summary>
        public const float LINE_HEIGHT = 52;

        public GalleryMusic(Node root)
            : base(root)
        {
            Num = root.Get<Text>("Right/MusicNum/txt_MusicNum");
            FilterButton = root.Get<QRWCommonButton>("Right/Btn_Filter/button_005_normal");
            FilterName = root.Get<Text>("Right/Btn_Filter/button_005_normal/Button/Normal/txt_Filter");
            ScrollObj = root.Get("Right/ScrollV/ScrollV");
            InfoWindow = root.Get("Left");
            InfoScrollRect = root.Get<ScrollView>("Left/ScrollV_1/ScrollV/Scroll");
            ScrollRTrns = InfoScrollRect.Node;
            ContentRTrns = root.Get("Left/ScrollV_1/ScrollV/Scroll/Content");
            Info = ContentRTrns.Get("Node_MusicyInfo");
            ScrollBarCtrl = root.Get<Scrollbar>("Left/ScrollV_1/ScrollV/bar_v");
            // The bar moves under a group of its own, keeping its world position, and that group
            // is what UpdateMusicIntroduction shows or hides.
            ScrollbarObj = Kit.Group("scrObj").With<CanvasGroup>().Spawn(ContentRTrns.Parent);
            ScrollBarCtrl.Node.SetParent(ScrollbarObj, keepWorld: true);
            ScrollBarCtrl.Node.MoveToBack();
            ScrollbarObj.SetActive(false);
            SetMusicInfo("", "", "", "", "");
            InfoWindow.SetActive(false);
        }

        public void SetNum(string text) => Num.Value = text;

        /// <summary>
        /// Lays the introduction out: the title always, then a song names its lyricist and composer; a piece names its
        /// composer and its overview, or its arranger when it has no overview. Any other empty line is hidden; bars
        /// break the title, the overview and the arranger.
        /// </summary>
        public void SetMusicInfo(string name, string composer, string info, string lyricist, string arranger)
        {
            // A lyricist alone makes a song. Without one, an empty info and arranger "C" show the
            // arranger padded down by 52, while an info of "D" hides the arranger.
            bool isSong = lyricist != "";
            Info.Get<Text>("MelodyTitle/txt_MelodyTitleinfo").Value = name.WithLineBreaks();
            Show("Composer/txt_ComposerInfo", isSong ? "" : composer);
            Show("Overview/txt_OverviewInfo", isSong ? "" : info.WithLineBreaks());
            Show("Lyricist/txt_LyricistInfo", lyricist);
            Show("Composer_1/txt_ComposerInfo", isSong ? composer : "");
            var shownArranger = isSong || info == "" ? arranger : "";
            Show("Arranger/txt_ArrangerInfo", shownArranger.WithLineBreaks());
            Info.Get<ColumnLayout>("Arranger").Padding = new(Top: isSong ? 0 : LINE_HEIGHT);
        }

        /// <summary>
        /// Hides the text's parent, the first part of the path, so the whole line goes and not just
        /// its text.
        /// </summary>
        void Show(string path, string text)
        {
            var label = Info.Get<Text>(path);
            label.Value = text;
            label.Node.Parent!.SetActive(text != "");
        }
    }

    /// <summary>One title row of the music list.</summary>
    public sealed class Node_gallery_music
    {
        /// <summary>
        /// The numbers index the Name array and are passed to the images' Change, so values and
        /// array order must be altered together.
        /// </summary>
        public enum State
        {
            OPEN = 0,
            PLAY = 1,
            LOCK = 2,
        }

        /// <summary>The widest a title is shown before its end is cut for the ellipsis.</summary>
        public const float TITLE_WIDTH = 385;

        public readonly QRWCommonButton Button;
        readonly ImageControl Window;
        readonly ImageControl Line1;
        readonly ImageControl Line2;
        readonly Text[] Name;
        readonly Node PlayImg;
        public State state { get; private set; } = State.LOCK;
        public bool isPlaying { get; private set; }

        public Node_gallery_music(Node row, ScrollView? scroll)
        {
            Button = row.Get<QRWCommonButton>("titleButton/window_013_a");
            Button.SetScrollRect(scroll);
            Button.SetDragDistance(true);
            var face = row.Get("titleButton/window_013_a/Button/Normal");
            Window = face.Get<ImageControl>();
            Line1 = face.Get<ImageControl>("line_006_a_left");
            Line2 = face.Get<ImageControl>("line_006_a_right");
            PlayImg = face.Get("playButton/play");
            // In State order: OPEN, PLAY, LOCK.
            Name =
            [
                face.Get<Text>("Title/txt_Melody"),
                face.Get<Text>("Title/txt_Melody_play"),
                face.Get<Text>("Title/txt_Melody_none"),
            ];
            // Written once here; SetTitleName fills only the other two labels, so a locked row
            // does not reveal its title.
            Name[(int)State.LOCK].Value = STR_TABLE.SYS_TXT_MIKAIHOU;
            SetTitleName("");
            SetButtonState(State.LOCK);
        }

        public void SetInfo(string title, State state)
        {
            SetTitleName(title);
            SetButtonState(state);
        }

        /// <summary>A title wider than <see cref="TITLE_WIDTH"/> is cut one more character than it needs, for the ellipsis.</summary>
        public void SetTitleName(string title)
        {
            // The width is measured on the OPEN label, and the result is copied to PLAY so both
            // show the same cut.
            var open = Name[(int)State.OPEN];
            int length = title.Length;
            for (open.Value = title; length > 0 && open.PreferredWidth > TITLE_WIDTH; )
                open.Value = title[..--length];
            // If a title of 20 characters first fits at 15, 14 are shown plus the ellipsis. If
            // none fit, the ellipsis stands alone.
            var shown =
                length == title.Length ? title : title[..Math.Max(length - 1, 0)] + STR_TABLE.SYS_TXT_3POINT_READER;
            open.Value = shown;
            Name[(int)State.PLAY].Value = shown;
        }

        /// <summary>
        /// Keeps state, isPlaying, images and labels in step, so a row's state should be changed
        /// only through here.
        /// </summary>
        public void SetButtonState(State state)
        {
            this.state = state;
            isPlaying = state == State.PLAY;
            Window.Change((int)state);
            Line1.Change((int)state);
            Line2.Change((int)state);
            for (int index = 0; index < Name.Length; index++)
                Name[index].Node.SetActive(index == (int)state);
            PlayImg.SetActive(state != State.LOCK);
        }
    }
}
