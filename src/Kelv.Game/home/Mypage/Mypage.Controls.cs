/*
 * Turns buttons, swipes and taps on the home screen into MypageExec values for the idle loop.
 * Buttons write mypageExec_ directly, either through Request, which respects TakesAction, or
 * through setScene, which does not. Touches on the card and the banner strip go to rec_mypageExec_
 * instead, and resChangeScene moves that value over. InitMainStep wires everything up and must run
 * after the canvases are bound, since it listens on the centre one.
 */
namespace KelvApp;

public sealed partial class Mypage
{
    /// <summary>What a control asks of the idle loop. Moves and taps are named after the way the pictures go.</summary>
    public enum MypageExec
    {
        NONE,
        MOVE_BIRTHDAY,
        MOVE_MISSION,
        MOVE_PRESENTBOX,
        MOVE_NEWS,
        MOVE_USER,
        MOVE_MYPAGESETTING,
        MOVE_PROFILE,
        MOVE_DEBUG,
        LEFT_MOVE_BG_IMAGE,
        RIGHT_MOVE_BG_IMAGE,
        LEFT_TAP_BG_IMAGE,
        RIGHT_TAP_BG_IMAGE,
        LEFT_MOVE_BANNER_IMAGE,
        RIGHT_MOVE_BANNER_IMAGE,
        LEFT_TAP_BANNER_IMAGE,
        RIGHT_TAP_BANNER_IMAGE,
        MESSAGE_CHANGE,
        BUTTON_BASE_OPERATION_OPEN,
        BUTTON_BASE_OPERATION_CLOSE,
        DIA_SHOP,
        HEAL_STAMINA,
        FULL_SCREEN,
        IN,
        OUT,
        EVENT_JUMP,
        MONTHLY_PASS_SHOP,
        SURVEY,
        WEBVIEW,
    }

    const string DebugPanel = "UICanvas/RectMask/Debug";

    MypageExec mypageExec_;
    /// <summary>
    /// Holds a single waiting action: a later resScene replaces an earlier one.
    /// </summary>
    MypageExec rec_mypageExec_;
    bool m_isButtonActive;

    /// <summary>The present press has become a swipe.</summary>
    bool m_isNextImageSlide;

    bool IsActionPending => mypageExec_ != MypageExec.NONE;
    bool TakesAction => m_isButtonActive && !IsActionPending;
    bool IsFullScreenView => Get("FilterCanvas").ActiveSelf;

    /// <summary>
    /// Overwrites a pending action without a test; Request is the guarded way.
    /// </summary>
    public void setScene(MypageExec action) => mypageExec_ = action;

    /// <summary>Queues an action for when the present one is over.</summary>
    public void resScene(MypageExec action) => rec_mypageExec_ = action;

    /// <param name="isShown">False leaves nothing on the screen but the card.</param>
    public void setCommonDrawFlag(bool isShown)
    {
        PlaySe(Sound.Se.CATEGORY_OK);
        // Alpha alone would leave invisible buttons that still take presses, so pointer input is
        // switched along with it.
        var panels = home.Get<CanvasGroup>();
        (panels.Alpha, panels.CatchesPointer) = (isShown ? 1 : 0, isShown);
        ShowDebugPanel(isShown);
        // IsFullScreenView reads this node's state, so the filter is both the view's surface and
        // its flag.
        Get("FilterCanvas").SetActive(!isShown);
        m_Common?.SetActiveHeader(isShown);
        m_Common?.SetActiveFooter(isShown);
    }

    void resChangeScene()
    {
        // An empty queue leaves mypageExec_ as it is; a waiting action replaces it.
        if (rec_mypageExec_ != MypageExec.NONE)
            (mypageExec_, rec_mypageExec_) = (rec_mypageExec_, MypageExec.NONE);
    }

    void InitMainStep()
    {
        m_isButtonActive = false;
        setActiveSlot();
        // The saved position may come from a longer deck: a saved 4 with three active cards
        // becomes 2. setActiveSlot has to run first to give the count.
        mypageImgNum = Math.Min(LocalSave.MyPageLoad(), activeSlot.Count - 1);

        WhenFree(m_obj_banner.Get("swipe/btn_swipe_r"), MypageExec.LEFT_TAP_BANNER_IMAGE);
        WhenFree(m_obj_banner.Get("swipe/btn_swipe_l"), MypageExec.RIGHT_TAP_BANNER_IMAGE);
        WhenFree(Corner("btn_birthday"), MypageExec.MOVE_BIRTHDAY);
        WhenFree(Corner("btn_mission"), MypageExec.MOVE_MISSION);
        WhenFree(Corner("btn_present"), MypageExec.MOVE_PRESENTBOX);
        WhenFree(Corner("btn_news"), MypageExec.MOVE_NEWS);
        WhenFree(home.Get("TopLeft/Option/btn_okini"), MypageExec.MOVE_MYPAGESETTING);
        WhenFree(home.Get("TopLeft/Option/btn_zenga"), MypageExec.FULL_SCREEN);
        WhenFree(home.Get("TopLeft/rank_base/btn_rank"), MypageExec.MOVE_PROFILE);
        // Debug and the card arrows answer even while m_isButtonActive is false, and replace a
        // pending action.
        Always(Get(DebugPanel + "/DebugButton"), MypageExec.MOVE_DEBUG);
        Always(home.Get(LeftArrow), MypageExec.RIGHT_TAP_BG_IMAGE);
        Always(home.Get(RightArrow), MypageExec.LEFT_TAP_BG_IMAGE);
        SetEventBanner(m_obj_banner.Get("banner_mask"), isGB: false);
        SetEventBanner(Centre.Node, isGB: true);

        userData_.LoadBtnState();
        CheckEventBanner();
        UpdateHeader();
        // Anything requested during the setup is dropped, so the idle loop starts with nothing to
        // do.
        mypageExec_ = MypageExec.NONE;

        void WhenFree(Node button, MypageExec action) =>
            button.Get<QRWCommonButton>().SetOnClick(() => Request(action));
        void Always(Node button, MypageExec action) => button.Get<QRWCommonButton>().SetOnClick(() => setScene(action));
    }

    void Request(MypageExec action)
    {
        // The first accepted request wins; later ones are ignored until mypageExec_ is NONE again.
        if (TakesAction)
            mypageExec_ = action;
    }

    /// <summary>
    /// The common header and footer and this screen's own buttons are switched together; without
    /// m_Common only the latter change.
    /// </summary>
    void SetControlsActive(bool isActive)
    {
        m_Common?.isButtonActive = isActive;
        m_isButtonActive = isActive;
    }

    void ShowDebugPanel(bool isShown) => Get(DebugPanel).SetActive(isShown && ConstData.AppMode_DebugOn);

    /// <summary>Whether a press on the banner strip may still become a tap.</summary>
#pragma warning disable CS8981 // the name the banner strip's code knows it by
    public sealed class touch
#pragma warning restore CS8981
    {
        public int touch_;

        public void start_() => touch_ = 1;

        public void reset_() => touch_ = 0;

        public bool check() => touch_ == 1;
    }

    /// <summary>Shared by the strip and the background; only the strip's presses set it.</summary>
    touch mtouch = new();

    /// <summary>Makes the banner strip, or else the background, answer to swipes and taps.</summary>
    void SetEventBanner(Node area, bool isGB)
    {
        var trigger = UIHelper.CreateEventTrigger(area);
        if (!isGB)
            mtouch = new();
        SetListScroll(trigger, isGB);
        trigger.On(PointerEventKind.Click, _ =>
        {
            // Once a destination is set, a click does nothing more.
            if (HasDestination)
                return;
            // A press on the strip sets touch_ to 1 and a swipe sets it back to 0, so only a press
            // without a swipe opens the banner in the middle.
            if (!isGB && mtouch.check())
                SetNextBannerScene(banner_idx, isBig: false);
            mtouch.reset_();
        });
    }

    /// <summary>A swipe turns the cards or the banners. Any other touch asks for a new line.</summary>
    void SetListScroll(EventTrigger trigger, bool isBackground)
    {
        new SlideArea().Listen(trigger, () => Slide(isRight: false), () => Slide(isRight: true));
        trigger
            .On(PointerEventKind.Down, _ =>
            {
                if (!isBackground)
                    mtouch.start_();
                m_isNextImageSlide = false;
            })
            .On(PointerEventKind.Up, _ =>
            {
                // This holds for the strip too: a tap on a banner also queues a new line.
                if (!m_isNextImageSlide)
                    resScene(MypageExec.MESSAGE_CHANGE);
            });

        void Slide(bool isRight)
        {
            // The flag is set even when there is nothing to turn, so a swipe over a single card
            // does not count as a plain touch.
            m_isNextImageSlide = true;
            setNextImage(isRight, isBackground);
            if (!isBackground)
                mtouch.reset_();
        }
    }

    /// <summary>
    /// With one card or one banner nothing is queued, as there is no neighbour to show.
    /// </summary>
    void setNextImage(bool isRight, bool isBackground)
    {
        if (isBackground && activeSlot.Count > 1)
            resScene(isRight ? MypageExec.RIGHT_MOVE_BG_IMAGE : MypageExec.LEFT_MOVE_BG_IMAGE);
        if (!isBackground && BannerData.Count > 1)
            resScene(isRight ? MypageExec.RIGHT_MOVE_BANNER_IMAGE : MypageExec.LEFT_MOVE_BANNER_IMAGE);
    }
}
