namespace KelvApp;

/// <summary>
/// A side menu that slides in from the right edge: a tab with an arrow, and a panel of up to four buttons that
/// follows it. Its owner runs <see cref="PlayWindow"/> whenever <see cref="Play"/> is set.
/// </summary>
public sealed class SlideBar
{
    const float Seconds = 0.15f;

    readonly Node tf;
    readonly Node MoveObjParent;
    readonly Node SlideObj3;
    readonly Node Arrow;
    readonly Node? Wallobject;
    readonly float init_x3;
    readonly float travel;

    /// <summary>The menu is open, or about to open.</summary>
    public bool SlideMode { get; set; }

    /// <summary>A slide is requested or running.</summary>
    public bool Play { get; private set; }

    /// <summary>The open menu wants the wall behind it shown.</summary>
    public bool screenBlock { get; private set; }

    /// <summary>Cleared by the owner while a dialog or another step runs.</summary>
    public bool isActive { get; set; } = true;

    /// <param name="travel">How far the tab moves in: the panel's width.</param>
    public SlideBar(Node menu, Node? wall, float travel)
    {
        tf = menu;
        SlideObj3 = menu.Get("SlideObj/Slide3/TabSlide");
        MoveObjParent = menu.Get("SlideObj/Slide3/slide_001_normal");
        Arrow = menu.Get("SlideObj/Slide3/TabSlide/Tab/Button/Arrow");
        Wallobject = wall;
        init_x3 = SlideObj3.AnchoredPosition.X;
        this.travel = travel;
        Place(0);
        ArrowChange(180);
        Wallobject?.SetActive(false);
    }

    public Node Panel => MoveObjParent;

    /// <summary>Binds the tab: a tap opens the menu, or closes the open one.</summary>
    public void InitButton() =>
        tf.Get<QRWCommonButton>("SlideObj/Slide3/TabSlide/Tab")
            .SetOnClick(() =>
            {
                if (!isActive || Play)
                    return;
                if (SlideMode)
                {
                    Sound.Get().PlaySe(Sound.Se.CANCEL);
                    (Play, screenBlock, SlideMode) = (true, false, false);
                }
                else
                {
                    (SlideMode, Play, screenBlock) = (true, true, false);
                    Wallobject?.SetActive(true);
                }
            });

    /// <summary>A request to close, honoured only while the menu takes input and stands still.</summary>
    public void SetSlideMode()
    {
        if (isActive && !Play)
            (SlideMode, Play, screenBlock) = (false, true, false);
    }

    /// <summary>Moves the menu in or out, then shows the wall while it is open.</summary>
    public IEnumerator PlayWindow(bool bMute)
    {
        if (SlideMode && !bMute)
            Sound.Get().PlaySe(Sound.Se.CATEGORY_OK);
        float from = SlideMode ? 0 : 1,
            to = SlideMode ? 1 : 0;
        for (float time = 0; time < Seconds; time += App.Time.DeltaTime)
        {
            Place(from + (to - from) * time / Seconds);
            yield return null;
        }
        Place(to);
        ArrowChange(SlideMode ? 0 : 180);
        Play = false;
        screenBlock = SlideMode;
        Wallobject?.SetActive(SlideMode);
    }

    public void ArrowChange(float ang) => Arrow.LocalAngles = Arrow.LocalAngles with { Y = ang };

    /// <summary>Places the tab and the panel that follows it, 0 closed and 1 open.</summary>
    void Place(float progress)
    {
        float x = init_x3 - progress * travel;
        SlideObj3.SetPosX(x);
        // Both hang from the right edge by their own right edges: the panel's starts where the tab's ends.
        MoveObjParent.SetPosX(x + travel);
        foreach (var button in MoveObjParent.Children)
            button.Find<CanvasGroup>()?.Alpha = progress;
    }
}
