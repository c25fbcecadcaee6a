/*
 * Runs the event carousel: CheckEventBanner loads today's schedule, draws it and, for two or more
 * events, starts the SlideEventBanner coroutine. Pointer handlers and buttons only raise flags,
 * which that coroutine reads each frame to pick a direction. After a slide, UpdateEventBanner
 * redraws the three slots around m_EventBannerIndex and lowers the flags.
 */
namespace KelvApp;

// The carousel of running events at the top right.
public sealed partial class Mypage
{
    List<MEventSchedule.One> m_EventScheduleList = [];
    int m_EventBannerIndex;
    /// <summary>
    /// The date of the last check, used both to pick the events and to judge whether the shown one
    /// has ended.
    /// </summary>
    Date m_EventCheckDate;
    Routine? m_EventBannerTimer;
    bool m_EventBannerSwipeLeft;
    bool m_EventBannerSwipeRight;
    bool m_EventBannerTapLeft;
    bool m_EventBannerTapRight;

    Node m_EventBannerObj => home.Get("TopRight/TopRightBanner/EventBanner");
    Text m_EventEndText => m_EventBannerObj.Get<Text>("txt_EventTIme");

    void InitEventBanner()
    {
        var trigger = UIHelper.CreateEventTrigger(m_EventBannerObj.Get("Mask"));
        // Shared by the handlers below: a swipe or the end of a drag clears it, so the click that
        // may follow does not open the event.
        bool isPressed = false;
        new SlideArea().Listen(
            trigger,
            () => (m_EventBannerSwipeLeft, isPressed) = (true, false),
            () => (m_EventBannerSwipeRight, isPressed) = (true, false)
        );
        trigger
            .On(PointerEventKind.Down, _ => isPressed = true)
            .On(PointerEventKind.EndDrag, _ => isPressed = false)
            .On(PointerEventKind.Click, _ =>
            {
                if (isPressed)
                    Request(MypageExec.EVENT_JUMP);
                isPressed = false;
            });
        // The flags name the way the pictures move, so the left button raises the right flag and
        // goes one event back.
        m_EventBannerObj.Get<QRWCommonButton>("swipe/btn_swipe_l").SetOnClick(() => m_EventBannerTapRight = true);
        m_EventBannerObj.Get<QRWCommonButton>("swipe/btn_swipe_r").SetOnClick(() => m_EventBannerTapLeft = true);
        CheckEventBanner();
    }

    void CheckEventBanner()
    {
        // The old coroutine stops before the list changes; otherwise two would slide the same
        // banner, or one would run on with a list too short for it.
        m_EventBannerTimer?.Stop();
        (m_EventCheckDate, m_EventBannerIndex) = (Util.JapaneseDate(), 0);
        // Missing schedule data counts as no events, which hides the banner.
        m_EventScheduleList = masterData_.mEventSchedule?.GetSchedule(m_EventCheckDate) ?? [];
        m_EventBannerObj.SetActive(m_EventScheduleList.Count > 0);
        if (m_EventScheduleList.Count > 0)
            UpdateEventBanner();
        if (m_EventScheduleList.Count > 1)
            m_EventBannerTimer = StartRoutine(SlideEventBanner());
    }

    void UpdateEventBanner()
    {
        var end = m_EventScheduleList[m_EventBannerIndex].event_end;
        m_EventEndText.Value =
            end < m_EventCheckDate ? "イベント終了" : string.Format(STR_TABLE.SYS_FMT_MADE, end.ToMDhmString());
        bool slides = m_EventScheduleList.Count > 1;
        m_EventBannerObj.Get("swipe").SetActive(slides);
        LoadEventBanner(steps: 0, "Banner_1");
        LoadEventBanner(steps: -1, "Banner_2", slides);
        LoadEventBanner(steps: 1, "Banner_3", slides);
        (m_EventBannerSwipeLeft, m_EventBannerSwipeRight, m_EventBannerTapLeft, m_EventBannerTapRight) = (
            false,
            false,
            false,
            false
        );
        // The pose returns to the middle once the slots are reassigned, so Banner_1 holds the
        // event that has just slid in.
        m_EventBannerObj.Get<Animator>("Mask").Play("Default");
    }

    /// <param name="isLoaded">False leaves the slot blank: a single event never slides its neighbours in.</param>
    void LoadEventBanner(int steps, string slot, bool isLoaded = true)
    {
        var picture = m_EventBannerObj.Get<RawImage>("Mask/" + slot);
        // The old picture is cleared first, so the slot stays blank while loading or when the
        // event has no row.
        picture.Texture = null;
        if (!isLoaded)
            return;
        var schedule = m_EventScheduleList[Around(m_EventBannerIndex, steps, m_EventScheduleList.Count)];
        if (masterData_.mEventList?.Get(schedule.event_id) is { } running)
            // Keyed by slot, so that a late picture of the event shown before a slide cannot land under the next one.
            LoadAddressableTexture(m_HomeSvrAssetMgr, picture, Address.BannerSc(running.banner_id), key: slot);
    }

    IEnumerator SlideEventBanner()
    {
        // Time counts only while buttons are active, so an automatic slide waits behind a dialog
        // or another action that turns them off.
        for (float timer = 0; ; timer += m_isButtonActive ? App.Time.DeltaTime : 0)
        {
            bool isAuto = timer >= BannerTime;
            if (isAuto)
                timer = 0;
            if (m_EventBannerSwipeLeft || m_EventBannerSwipeRight)
                PlaySe(Sound.Se.COUNT);
            else if (m_EventBannerTapLeft || m_EventBannerTapRight)
                PlaySe(Sound.Se.TAB);
            // An automatic slide wins over a swipe to the right in the same frame. With three
            // events at index 2, a step of 1 wraps to 0.
            int steps =
                isAuto || m_EventBannerSwipeLeft || m_EventBannerTapLeft ? 1
                : m_EventBannerSwipeRight || m_EventBannerTapRight ? -1
                : 0;
            if (steps != 0)
            {
                m_EventEndText.Value = "";
                yield return m_EventBannerObj.Get<Animator>("Mask").PlayToEnd(steps > 0 ? "Left" : "Right");
                // The index moves after the animation, because the slots still show the old
                // neighbours during it. Flags raised meanwhile are lowered by the redraw, so that
                // input is dropped.
                m_EventBannerIndex = Around(m_EventBannerIndex, steps, m_EventScheduleList.Count);
                UpdateEventBanner();
                timer = 0;
            }
            yield return null;
        }
    }
}
