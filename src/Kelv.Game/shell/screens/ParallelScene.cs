namespace KelvApp;

/// <summary>The host that replaces one <see cref="ParallelScene"/> by the next.</summary>
public interface IF_SceneSelect
{
    void SetPreScene(int scene, int sceneMode);
    bool ChangeScene();
    void ResetSelect();
    void SetSideButton(bool flag);
    void SetBackButton();
}

/// <summary>A top-level home screen, which slides in while the one before it slides out.</summary>
public abstract class ParallelScene : SubScene
{
    public const int NoGacha = -1;

    /// <summary>A part that its screen moves or fades while sliding.</summary>
    public sealed class SlideClass(Node rtf, int type = SlideClass.TypeNormal, CanvasGroup? cgrp = null)
    {
        public const int TypeStretch = 0;
        public const int TypeNormal = 1;

        public Node rtf_ { get; } = rtf;
        public int type_ { get; } = type;
        public CanvasGroup? cgrp_ { get; } = cgrp;
    }

    /// <summary>Whether screens play their slide animations.</summary>
    public static bool isCross { get; set; } = true;

    /// <summary>Milliseconds that the home scene holds still after it made a screen.</summary>
    public static float WaitDebugTime { get; set; }

    public int SceneMode { get; set; }
    public IF_SceneSelect? m_IF_Select { get; private set; }
    public float m_CameraDepth { get; private set; }
    public bool m_IsSlideIn { get; set; }
    public bool m_IsSlideOut { get; set; }

    /// <summary>The gacha to open first.</summary>
    public int GachaId { get; set; } = NoGacha;

    public bool isButtonActive { get; set; } = true;

    /// <summary>The card section's top screen that hosts this one, when there is one.</summary>
    public CardTopSub? m_CardTopSub { get; set; }

    public int selectPracticeCardSlot_ { get; private set; } = -1;
    public bool isAssistCard { get; set; }

    // What the card section's host and its screens hand to one another.
    public int m_InScene { get; set; }
    public int m_Slide_Status { get; set; }
    public int m_SelectCardSlot { get; set; }
    public bool Legend { get; set; }
    public bool BackSceneFlag { get; set; }

    /// <summary>Runs before the slide-in, while the previous screen is still up.</summary>
    public virtual IEnumerator StartDrive()
    {
        yield break;
    }

    /// <summary>Runs after <see cref="SubScene.Drive"/>; the screen stays up until the next one has come.</summary>
    public abstract IEnumerator EndDrive();

    /// <summary>The routine of a step that a screen does not take, such as the slides of one that never slides.</summary>
    protected static IEnumerator NoStep()
    {
        yield break;
    }

    public abstract IEnumerator SlideInScreen();

    const float SlideRowSeconds = 0.5f;
    const float SlideRowWidth = 1334 * 2;

    /// <summary>Over half a second moves the rows in from one screen's width on the right; they end at x 0.</summary>
    protected internal static IEnumerator SlideRowsIn(IReadOnlyList<SlideClass> rows) =>
        SlideRowsIn(x => SetSlideRowsX(rows, x));

    /// <summary>The same slide through a screen's own setter of its rows' x.</summary>
    protected internal static IEnumerator SlideRowsIn(Action<float> setX)
    {
        for (float left = SlideRowSeconds; left > 0; left -= App.Time.DeltaTime)
        {
            setX(left * SlideRowWidth);
            yield return null;
        }
        setX(0);
    }

    /// <summary>Over half a second moves the rows out to one screen's width on the left, then puts them back at x 0.</summary>
    protected internal static IEnumerator SlideRowsOut(IReadOnlyList<SlideClass> rows) =>
        SlideRowsOut(x => SetSlideRowsX(rows, x));

    protected internal static IEnumerator SlideRowsOut(Action<float> setX)
    {
        for (float left = SlideRowSeconds; left > 0; left -= App.Time.DeltaTime)
        {
            setX((SlideRowSeconds - left) * -SlideRowWidth);
            yield return null;
        }
        setX(0);
    }

    const float DialogZoomSpeed = 2;

    /// <summary>How a dialog built as a parallel screen slides in: its canvas fades in while it zooms up.</summary>
    protected IEnumerator FadeZoomIn(CanvasGroup? group)
    {
        if (group is null || !group.Node.Exists())
            yield break;
        StartRoutine(Util.UIFadeInAlpha(group, null, Util.FADE_MAX_CNT));
        yield return Util.UIZoomIn(group.Node, DialogZoomSpeed);
    }

    protected IEnumerator FadeZoomOut(CanvasGroup? group)
    {
        if (group is null || !group.Node.Exists())
            yield break;
        StartRoutine(Util.UIFadeOutAlpha(group, null, Util.FADE_MAX_CNT));
        yield return Util.UIZoomOut(group.Node, DialogZoomSpeed);
    }

    protected static void SetSlideRowsX(IReadOnlyList<SlideClass> rows, float x)
    {
        foreach (var slide in rows)
            slide.rtf_.SetPosX(x);
    }

    public abstract IEnumerator SlideOutScreen();

    public abstract IEnumerator SlideIn__();

    public abstract IEnumerator SlideOut__();

    /// <summary>Holds the previous screen until this one is ready to be seen.</summary>
    public abstract IEnumerator Wait_();

    public void SetInterface(IF_SceneSelect host, Common? common, float cameraDepth) =>
        (m_IF_Select, m_Common, m_CameraDepth) = (host, common, cameraDepth);

    public void SetCartdTop(CardTopSub top) => m_CardTopSub = top;

    public void SetSelectPracticeCardSlot_(int slot, bool assist) =>
        (selectPracticeCardSlot_, isAssistCard) = (slot, assist);

    public void SetSlideIn(bool hasSlidIn) => m_IsSlideIn = hasSlidIn;

    public void ButtonDriveSet(SimpleFunc? callback)
    {
        if (isButtonActive)
            callback?.Invoke();
    }

    public IEnumerator SlideIn()
    {
        if (isCross)
            yield return SlideIn__();
        m_IsSlideIn = true;
    }

    public IEnumerator SlideOut(ParallelScene? next)
    {
        Util.Tr("SlideOut____1");
        if (next is not null)
        {
            Util.Tr("SlideOut____2");
            yield return next.Wait_();
        }
        if (isCross)
            yield return SlideOut__();
        m_IsSlideOut = true;
    }

    public IEnumerator WaitRemove()
    {
        yield return null;
    }
}
