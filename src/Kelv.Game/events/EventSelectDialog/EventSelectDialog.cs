/*
 * Shows up to three event schedules as banners and leaves the chosen id in m_SelectEventSchedule
 * for the caller to read after Drive has ended. The caller passes the list, and a title if it
 * wants its own, before Drive; with fewer than two schedules Drive ends at once and shows nothing.
 * MainStep has InitMain fill the window that fits the count, then checks each frame for the
 * request that a button handler or the back key left in m_MainExec.
 */
namespace KelvApp;

/// <summary>Offers two or three running events as banners; the player picks one or cancels.</summary>
public sealed partial class EventSelectDialog : SubScene
{
    public enum MainExec
    {
        NONE,
        CLOSE,
        EVENT,
    }

    sealed class EventOne(Node banner)
    {
        public RawImage m_LogoImage { get; } = banner.Get<RawImage>("logo");
        /// <summary>
        /// Sits on the same node as the picture, so a tap on the banner image is the choice.
        /// </summary>
        public Button m_Button { get; } = banner.Get<Button>("logo");
        public Text m_EndDateText { get; } = banner.Get<Text>("txt_EventDay");
    }

    readonly SvrAssetManager m_SvrAssetMgr = new();
    readonly List<EventOne> m_EventOne = [];
    MasterData m_MasterData;
    Camera m_BlurCamera;
    Camera m_UICamera;
    Animator m_WindowAnim;
    CanvasGroup m_UICanvasGroup;
    QRWCommonButton m_CancelButton;
    MainExec m_MainExec;

    public List<MEventSchedule.One>? m_EventScheduleList { get; set; }
    public string? m_TitleText { get; set; }

    /// <summary>The chosen schedule's id, 0 when none was chosen.</summary>
    public int m_SelectEventSchedule { get; private set; }

    public override bool IsFullScreen() => false;

    public override void SetActiveThisScene(bool active) { }

    public void SetEvent(List<MEventSchedule.One> schedules) => m_EventScheduleList = schedules;

    public void SetTitle(string? title) => m_TitleText = title;

    /// <summary>
    /// OnCreate leaves the blur camera off, so the dialog has no blur until its caller asks for it
    /// here.
    /// </summary>
    public void SetBlurActive(bool active) => m_BlurCamera.Enabled = active;

    public IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    public IEnumerator FadeOut() => Root.Get().FadeOut(Root.FadeSeconds);

    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        m_MasterData = MasterData.Get();
        m_BlurCamera = Get<Camera>("Camera/BlurCamera");
        m_UICamera = Get<Camera>(Kit.UICamera);
        // Read once, before either camera moves: both rise by the same amount and keep their order
        // relative to each other.
        float depth = Util.LargestCameraDepth();
        m_BlurCamera.Depth += depth;
        m_UICamera.Depth += depth;
        m_BlurCamera.Enabled = false;
        Get("UICanvas/SelectEventDialog").SetActive(false);
        Get("UICanvas/SelectEventDialog_ThreeEvent").SetActive(false);
    }

    public override IEnumerator Drive() =>
        m_EventScheduleList is { Count: >= 2 } ? MainStep() : Enumerable.Empty<object>().GetEnumerator();

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
    }

    void InitMain()
    {
        var schedules = m_EventScheduleList!;
        // Drive has ruled out fewer than two, so the count is 2 or 3 and one of the two windows
        // fits. Of five schedules, the first three are shown.
        int count = Util.SmallOf(3, schedules.Count);
        var variant = Get(count == 2 ? "UICanvas/SelectEventDialog" : "UICanvas/SelectEventDialog_ThreeEvent");
        variant.SetActive(true);
        var window = variant.Get("window_001");
        m_WindowAnim = window.Get<Animator>();
        m_UICanvasGroup = window.Get<CanvasGroup>();
        window.Get<Text>("label/txt_Title").Value = string.IsNullOrEmpty(m_TitleText)
            ? m_MasterData.mUtility.select_event
            : m_TitleText;
        m_UICanvasGroup.Alpha = 0;
        // The window takes no taps until MainStep has played its opening animation.
        m_UICanvasGroup.CatchesPointer = false;
        m_CancelButton = window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
        var now = Util.JapaneseDate();
        for (int i = 0; i < count; i++)
        {
            var banner = new EventOne(window.Get($"Banners/EventBanner_{i + 1}"));
            m_EventOne.Add(banner);
            var schedule = schedules[i];
            // The end time itself already counts as ended. An ended event changes its text but can
            // still be picked.
            banner.m_EndDateText.Value =
                now < schedule.event_end
                    ? string.Format(m_MasterData.mUtility.common_until, schedule.event_end.ToMDhmString())
                    : m_MasterData.mUtility.event_ended;
            // A schedule without an event row keeps its banner and its button, just without a
            // picture loaded.
            if (m_MasterData.mEventList?.Get(schedule.event_id) is { } row)
                LoadAddressableTexture(m_SvrAssetMgr, banner.m_LogoImage, Address.BannerSc(row.banner_id));
            // Declared inside the loop so that each handler keeps its own id; a handler that
            // captured i would see its final value instead.
            int id = schedule.schedule_id;
            banner.m_Button.Clicked = () =>
            {
                m_MainExec = MainExec.EVENT;
                m_SelectEventSchedule = id;
            };
        }
        m_CancelButton.SetOnClick(() => m_MainExec = MainExec.CLOSE);
        m_MainExec = MainExec.NONE;
    }

    IEnumerator MainStep()
    {
        InitMain();
        // Holds back the opening sound and animation until no reserved load is left.
        yield return Wait.Until(() => !m_Reserve.Any());
        Sound.Get().PlaySe(Sound.Se.MENU);
        yield return UIHelper.WaitAnimation(m_WindowAnim, "In");
        m_UICanvasGroup.CatchesPointer = true;
        while (true)
        {
            if (Util.IsPressEscape())
                m_MainExec = MainExec.CLOSE;
            if (m_MainExec == MainExec.EVENT)
            {
                Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
                break;
            }
            if (m_MainExec == MainExec.CLOSE)
            {
                // A banner tapped in the same frame as the back key does not outlive the cancel.
                m_SelectEventSchedule = 0;
                Sound.Get().PlaySe(Sound.Se.CANCEL);
                break;
            }
            m_MainExec = MainExec.NONE;
            yield return null;
        }
        // Input goes off before the closing animation, so a late tap cannot change the id that was
        // settled in the loop.
        m_UICanvasGroup.CatchesPointer = false;
        yield return UIHelper.WaitAnimation(m_WindowAnim, "Out");
    }
}
