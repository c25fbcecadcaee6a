/*
 * Runs the top level of the story menu and matches it to the player's data. InitMain runs when the
 * screen starts and again when a branch returns to the menu: it shows the window, binds the taps
 * and refreshes the marks. A tap only records its request through OnTopButton; the screen's main
 * loop polls mainExec_ and runs the branch. The lists in StoryTop share one index with TopEntries,
 * and that order ties a button to its kind, marks and animator. The how-to routine shows a page
 * only while its step in the user data is at START.
 */
namespace KelvApp;

// The top menu: the five story kinds with their new and campaign marks, the favourites and the one-time how-to pages.
public sealed partial class StorySelect
{
    /// <summary>How far one button's animation runs before the next one starts.</summary>
    const float ButtonStagger = 0.1f;

    /// <summary>The menu window with its buttons, in the order of <see cref="TopEntries"/>.</summary>
    sealed class StoryTop : StoryBase
    {
        /// <summary>
        /// The base gets no animator, so the inherited window animations end at once here; the
        /// buttons move through ButtonAnim instead.
        /// </summary>
        public StoryTop(Node menu)
            : base(menu, null)
        {
            alpha = menu.Get<CanvasGroup>();
            foreach (var entry in TopEntries)
            {
                var holder = menu.Get(entry.Holder);
                btns.Add(holder.Get<QRWCommonButton>(entry.Button));
                UnreadObj.Add(holder.Get($"{entry.Button}/Button/icon_001_new"));
                Campaign.Add(holder.Get($"{entry.Button}/Button/parts_marker_campaign"));
                anim.Add(holder.Get<Animator>());
                c_group.Add(holder.Get<CanvasGroup>());
            }
            // The favourites button hangs beside the menu, not under it, so hiding the menu does
            // not hide it; SetFavoriteActive switches it separately.
            var favourite = menu.Parent!.Get("Btn_Favorite");
            FavoriteButton = favourite.Get<QRWCommonButton>("button");
            FavoriteButtonAnim = favourite.Get<Animator>();
            FavoriteButton.Node.Get<Text>("Button/Text").Value = MasterData.Get().mUtility.favorite;
            favourite.SetActive(false);
        }

        public CanvasGroup alpha { get; }
        public List<QRWCommonButton> btns { get; } = [];
        public List<Node> UnreadObj { get; } = [];
        public List<Node> Campaign { get; } = [];

        /// <summary>The buttons' own animators.</summary>
        public new List<Animator> anim { get; } = [];
        public List<CanvasGroup> c_group { get; } = [];
        public QRWCommonButton FavoriteButton { get; }
        public Animator FavoriteButtonAnim { get; }

        public bool IsActive => tf.ActiveSelf;

        public void SetFavoriteActive(bool isActive) => FavoriteButtonAnim.Node.SetActive(isActive);

        /// <summary>
        /// Only the upper end is capped: 1.2 becomes 1, while 0.4 passes unchanged.
        /// </summary>
        public void SetAlpha(float value) => alpha.Alpha = Math.Min(value, 1);

        public IEnumerator ButtonInAnim(float timeval) => ButtonAnim("In", timeval);

        public IEnumerator ButtonOutAnim(float timeval) => ButtonAnim("Out", timeval);

        /// <summary>
        /// The favourites button starts just before the first kind button and its end is not waited
        /// for; with the menu hidden, the routine ends right after starting it.
        /// </summary>
        IEnumerator ButtonAnim(string state, float timeval)
        {
            if (FavoriteButtonAnim.Node.ActiveSelf)
                FavoriteButtonAnim.Play(state);
            if (tf.ActiveSelf)
                yield return ButtonSlideAnim(state, timeval);
        }

        /// <summary>The first three buttons one after another, then the last two together.</summary>
        IEnumerator ButtonSlideAnim(string state, float timeval)
        {
            Animator? last = null;
            for (int index = 0; index < anim.Count; index++)
            {
                var animator = anim[index];
                if (!animator.Node.ActiveSelf)
                    continue;
                animator.Play(state);
                last = animator;
                // Normalized time is a share of the state's length, not seconds: 0.1 starts the
                // next button a tenth of the way in. The index counts hidden buttons too, so with
                // the second one hidden only the first and third are waited on.
                if (index < 3)
                    yield return Wait.Until(() => animator.NormalizedTime >= timeval);
            }
            // With every button hidden nothing was started, and the routine ends without waiting.
            if (last is not null)
                yield return UIHelper.WaitAnimation(last);
        }
    }

    void InitMain()
    {
        LocalSave.LoadOpenChara();
        User.LoadFavoriteStorySort();
        storyTop.SetActive(true);
        SetBackImg(Util.LoadDefaultSprite().Texture, false);
        ReleasePortrait();
        foreach (var (index, entry) in TopEntries.Index())
        {
            int kind = entry.Type;
            storyTop.btns[index].SetOnClick(() => OnTopButton(MainExec.CHAPTER_LIST, kind));
            storyTop.UnreadObj[index].SetActive(User.GetUnread(kind) > 0);
            // The event tabs of the chapter window carry marks of their own, refreshed along with
            // the top's; while no tabs are built, this changes none.
            if (kind == StoryType.EVENT)
                mainStory_Chapter.UpdateUnread();
            storyTop.Campaign[index].SetActive(HasCampaignMark(kind));
        }
        bool favourite = !Tutorial.SealFavoriteStory && m_FromEventID < 1;
        storyTop.SetFavoriteActive(favourite);
        if (favourite)
            storyTop.FavoriteButton.SetOnClick(() => OnTopButton(MainExec.FAVORITE, 0));
        // Lets taps in again: OnTopButton drops a tap while another request is held here.
        mainExec_ = MainExec.NONE;
    }

    /// <summary>
    /// A running story-opening campaign covers a chapter with something unread: for the main story any unread
    /// normal episode of it, for the other kinds only while the kind has unread stories at all.
    /// </summary>
    static bool HasCampaignMark(int kind)
    {
        var chapters = User.GetGeneralCampaignStoryOpenChapters(kind);
        if (kind == StoryType.MAIN)
            return chapters.Any(chapter =>
                Master
                    .mMainStory.GetForChapters(chapter)
                    .Any(story =>
                        story.episode_id is > 0 and < MMainStory.HARD_STORY_VAL
                        && !User.IsReadStory(StoryType.MAIN, story.story_id)
                    )
            );
        var record = User.GetOpenStory(kind);
        // An unread count of 0 keeps the mark off whatever the campaign covers; above that, one
        // covered chapter with read info below 1 is enough.
        return User.GetUnread(kind) > 0 && chapters.Any(chapter => record.ChapterReadInfo(chapter) < 1);
    }

    IEnumerator ButtonInAnim() => storyTop.ButtonInAnim(ButtonStagger);

    IEnumerator ButtonOutAnim() => storyTop.ButtonOutAnim(ButtonStagger);

    IEnumerator TutoDialog(bool isTop)
    {
        var user = User;
        (int page, int channel) = isTop
            ? (Tutorial.HowTo.STORY_TOP, Tutorial.STORY_TOP)
            : selectStoryType_ switch
            {
                StoryType.CARD => (Tutorial.HowTo.CARD_STORY, Tutorial.CARD_STORY),
                StoryType.MAIN => (Tutorial.HowTo.MAIN_STORY, Tutorial.MAIN_STORY),
                StoryType.CHARA => (Tutorial.HowTo.CHARA_STORY, Tutorial.CHARA_STORY),
                _ => (0, 0),
            };
        // Kinds without a page, such as events, stop here, before OneTimeStepOf would take them
        // for the main story.
        if (page == 0)
            yield break;
        ref var step = ref OneTimeStepOf(user, isTop);
        if (step != Tutorial.OneTimeStep.START)
            yield break;
        yield return HowToPlayStep(page);
        // A ref local cannot be used across a yield, so the step is looked up again after the page
        // closes. The lookup reads selectStoryType_ anew, which must therefore not change while
        // the page is open.
        int next = (int)user.CheckOneTimeTutorialNext(ref OneTimeStepOf(user, isTop));
        yield return SetTutorialStep(channel, next);
    }

    /// <summary>
    /// Hands out the field itself and not a copy, so that a callee taking it by ref can move the
    /// step in the user data.
    /// </summary>
    ref Tutorial.OneTimeStep OneTimeStepOf(UserData user, bool isTop)
    {
        if (isTop)
            return ref user.m_OneTimeStoryTopStepStep;
        if (selectStoryType_ == StoryType.CARD)
            return ref user.m_OneTimeStoryCardStepStep;
        if (selectStoryType_ == StoryType.CHARA)
            return ref user.m_OneTimeStoryCharaStepStep;
        return ref user.m_OneTimeStoryMainStepStep;
    }
}
