/*
 * Runs the music sort and filter dialog and keeps its result. SetData comes before Drive, which
 * binds the buttons, plays the opening animation and then checks once per pass for a request to
 * close, decide or reset. Taps change only the draft in MusicSort and MusicFilter, followed by
 * Redraw; the OK button copies the draft to Sort and Filter, which callers read afterwards. Looks
 * and Tap hold the switch rules as pure functions of the filter bits.
 */
namespace KelvApp;

/// <summary>Chooses how a list of music is ordered and which pieces it shows. The callers apply the choice.</summary>
public sealed partial class MusicFilterDialog : OverlayScreen
{
    /// <summary>
    /// The values double as indexes into SortPaths and SortButtons, so a new order needs its path
    /// at the same position.
    /// </summary>
    public enum SORT
    {
        SONG_NAME = 0,
        COMPOSER_NAME = 1,
        NUM = 2,
        INIT = SONG_NAME,
    }

    /// <summary>
    /// State uses bits 1 and 2 (STATE_ALL is 3), story uses 4, 8 and 16 (STORY_ALL is 28), and INIT
    /// is 31. The groups must not overlap, since Tap masks one out to keep the other.
    /// </summary>
    [Flags]
    public enum FILTER
    {
        NONE = 0,
        STATE_GOTTEN = 1,
        STATE_NOTGOTTEN = 2,
        STATE_ALL = STATE_GOTTEN | STATE_NOTGOTTEN,
        STORY_MAIN = 4,
        STORY_CHARA = 8,
        STORY_OTHER = 16,
        STORY_ALL = STORY_MAIN | STORY_CHARA | STORY_OTHER,
        INIT = STATE_ALL | STORY_ALL,
    }

    /// <summary>
    /// What a click asks of MainStep. The handlers only store the value, and the loop acts on it in
    /// its next pass.
    /// </summary>
    public enum MainExec
    {
        NONE = 0,
        CLOSE = 1,
        DECIDE = 2,
        RESET = 3,
    }

    /// <summary>The first bit of the story switches: story switch i stands for bit i + 1.</summary>
    public const int STORY_SHIFT_TOP = 2;

    const string Window = "UICanvas/GalleryMusicFilter";
    const string Content = "window_001/window_014/ScrollV/ScrollV/Scroll/Content/";

    /// <summary>
    /// In the order of the SORT values, because InitMain casts the index to SORT.
    /// </summary>
    static readonly string[] SortPaths =
    [
        "window_001/window_014/tab1/btn_MusicTitle/button_009_normal",
        "window_001/window_014/tab1/btn_Composer/button_010_normal",
    ];

    /// <summary>
    /// Position 0 is the all switch; position i belongs to StateBits[i - 1].
    /// </summary>
    static readonly string[] StatePaths =
    [
        "Node_GetStatus/Check1/GetStatus_CheckBox/checkbtn_All/check_on",
        "Node_GetStatus/Check1/GetStatus_CheckBox/Get/btn_Get/check_001_on",
        "Node_GetStatus/Check1/GetStatus_CheckBox/noGet/btn_noGet/check_001_on",
    ];

    /// <summary>
    /// Same layout as StatePaths: the all switch, then the switches in the order of StoryBits.
    /// </summary>
    static readonly string[] StoryPaths =
    [
        "Node_StillMovie/Check1/StillMovie_CheckBox/checkbtn_All/check_on",
        "Node_StillMovie/Check1/StillMovie_CheckBox/Main/btn_Main/check_001_on",
        "Node_StillMovie/Check1/StillMovie_CheckBox/Chara/btn_Chara/check_001_on",
        "Node_StillMovie/Check1/StillMovie_CheckBox/Other/btn_Other/check_001_on",
    ];

    /// <summary>The state switches' bits, after the all switch.</summary>
    static readonly FILTER[] StateBits = [FILTER.STATE_GOTTEN, FILTER.STATE_NOTGOTTEN];

    /// <summary>
    /// For i = 1, 2, 3 the shift is 2, 3, 4, which gives 4, 8 and 16: STORY_MAIN, STORY_CHARA and
    /// STORY_OTHER.
    /// </summary>
    static readonly FILTER[] StoryBits =
    [
        .. Enumerable.Range(1, 3).Select(i => (FILTER)(1 << (i - 1 + STORY_SHIFT_TOP))),
    ];

    Sound m_Sound;
    MainExec m_MainExec;
    Animator FadeAnimator;
    Image BackgroundImg;
    readonly List<QRWCommonButton> SortButtons = [];
    readonly List<QRWCommonSwitchButton> StateFilters = [];
    readonly List<QRWCommonSwitchButton> StoryFilters = [];

    /// <summary>
    /// The accepted choice, changed only by SetData and by the OK button.
    /// </summary>
    public SORT Sort { get; private set; } = SORT.SONG_NAME;
    public FILTER Filter { get; private set; } = FILTER.INIT;
    /// <summary>
    /// The draft that the buttons edit and Redraw shows. It is dropped if the dialog closes without
    /// OK.
    /// </summary>
    public SORT MusicSort { get; private set; } = SORT.SONG_NAME;
    public FILTER MusicFilter { get; private set; } = FILTER.INIT;

    /// <summary>
    /// Any value other than SONG_NAME gets the composer label.
    /// </summary>
    public static string SortName(SORT sort) => sort == SORT.SONG_NAME ? "楽曲名" : "作曲者名";

    public override void SetActiveThisScene(bool isActive) { }

    protected override void OnOverlayCreate()
    {
        m_Sound = Sound.Get();
    }

    /// <summary>
    /// Fills both the accepted pair and the draft, so a cancel leaves the caller's own values in
    /// Sort and Filter. Call it before Drive, since InitMain draws the draft.
    /// </summary>
    public void SetData(SORT sort, FILTER filter)
    {
        Sort = MusicSort = sort;
        Filter = MusicFilter = filter;
    }

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        InitMain();
        m_Sound.PlaySe(Sound.Se.MENU);
        yield return WaitWindow("In");
        while (true)
        {
            // A true result ends the dialog like a cancel, even if OK was pressed in the same
            // pass, and the draft is not copied.
            bool isCommon = ProcCommon();
            var exec = m_MainExec;
            if (isCommon || exec == MainExec.CLOSE)
            {
                if (exec == MainExec.CLOSE)
                    m_Sound.PlaySe(Sound.Se.CANCEL);
                break;
            }
            if (exec == MainExec.DECIDE)
            {
                (Sort, Filter) = (MusicSort, MusicFilter);
                m_Sound.PlaySe(Sound.Se.CHOICE);
                m_MainExec = MainExec.NONE;
                break;
            }
            // Resets only the draft, so OK is still needed to accept it. The request is cleared
            // because the loop goes on and would otherwise reset and play the sound again on each
            // pass.
            if (exec == MainExec.RESET)
            {
                m_Sound.PlaySe(Sound.Se.CHOICE);
                (MusicSort, MusicFilter) = (SORT.SONG_NAME, FILTER.INIT);
                Redraw();
                m_MainExec = MainExec.NONE;
            }
            yield return null;
        }
        // Both ways out of the loop arrive here, so the window plays its closing animation after
        // OK and cancel alike.
        yield return WaitWindow("Out");
    }

    /// <summary>Plays a state of the window and waits for it, the ground behind it kept transparent meanwhile.</summary>
    IEnumerator WaitWindow(string state)
    {
        FadeAnimator.Play(state);
        yield return UIHelper.WaitAnimation(FadeAnimator, BackgroundImg);
    }

    void InitMain()
    {
        m_MainExec = MainExec.NONE;
        BackgroundImg = Get<Image>("UICanvas/Background");
        BackgroundImg.Color = UIHelper.INIT_COLOR;
        var window = Get(Window);
        FadeAnimator = window.Get<Animator>();
        window
            .Get<QRWCommonButton>("window_001/Btn_OK/button_036_normal")
            .SetOnClick(() => m_MainExec = MainExec.DECIDE);
        window
            .Get<QRWCommonButton>("window_001/Btn_Cancel/button_038_normal")
            .SetOnClick(() => m_MainExec = MainExec.CLOSE);
        window
            .Get<QRWCommonButton>("window_001/Btn_Reset_1/btn_var3_007")
            .SetOnClick(() => m_MainExec = MainExec.RESET);

        for (int index = 0; index < SortPaths.Length; index++)
        {
            // A copy made per pass: the handler would otherwise capture the shared loop variable
            // and see its final value.
            var sort = (SORT)index;
            var button = window.Get<QRWCommonButton>(SortPaths[index]);
            button.SetOnClick(() =>
            {
                m_Sound.PlaySe(Sound.Se.CURSOR);
                MusicSort = sort;
                Redraw();
            });
            SortButtons.Add(button);
        }
        Bind(StatePaths, StateFilters, FILTER.STATE_ALL, StateBits);
        Bind(StoryPaths, StoryFilters, FILTER.STORY_ALL, StoryBits);
        Redraw();

        void Bind(string[] paths, List<QRWCommonSwitchButton> switches, FILTER group, FILTER[] bits)
        {
            for (int index = 0; index < paths.Length; index++)
            {
                // Copied for the handler for the same reason as the sort value above.
                int position = index;
                var button = window.Get<QRWCommonSwitchButton>(Content + paths[index]);
                button.SetOnClick(() =>
                {
                    m_Sound.PlaySe(Sound.Se.CURSOR);
                    MusicFilter = Tap(MusicFilter, group, position == 0 ? group : bits[position - 1]);
                    Redraw();
                });
                switches.Add(button);
            }
        }
    }

    void Redraw()
    {
        // The button of the current order goes inactive, which shows it as chosen and leaves the
        // other one to tap.
        for (int index = 0; index < SortButtons.Count; index++)
            SortButtons[index].SetActive(index != (int)MusicSort);
        Draw(StateFilters, FILTER.STATE_ALL, StateBits);
        Draw(StoryFilters, FILTER.STORY_ALL, StoryBits);

        void Draw(List<QRWCommonSwitchButton> switches, FILTER group, FILTER[] bits)
        {
            var looks = Looks(MusicFilter, group, bits);
            for (int index = 0; index < switches.Count; index++)
                switches[index].setSwitchFlag(looks[index]);
        }
    }

    /// <summary>Which switches of a group are on: the all switch first, then one per bit.</summary>
    public static bool[] Looks(FILTER filter, FILTER group, FILTER[] bits)
    {
        var set = filter & group;
        // An empty group counts as all, just like a full one, and then only the all switch is lit.
        // With state bits 3 the result is true, false, false; with 1 it is false, true, false.
        bool all = set == group || set == FILTER.NONE;
        return [all, .. bits.Select(bit => !all && (set & bit) != 0)];
    }

    /// <summary>The filter after a tap on one switch of a group; the all switch passes the whole group.</summary>
    public static FILTER Tap(FILTER filter, FILTER group, FILTER bit)
    {
        var others = filter & ~group;
        var set = filter & group;
        // The all switch only turns the group on; tapping it again changes nothing.
        if (bit == group)
            return others | group;
        // From a full group a tap narrows to that one bit instead of removing it: 31 with
        // STATE_GOTTEN tapped becomes 28 | 1 = 29.
        if (set == group)
            return others | bit;
        // From a partial group the tap toggles. 29 with STATE_NOTGOTTEN tapped gives 31, which is
        // drawn as all again; 29 with STATE_GOTTEN tapped empties the group, so the next line
        // refills it and a group never ends up with no bits.
        set ^= bit;
        return others | (set == FILTER.NONE ? group : set);
    }
}
