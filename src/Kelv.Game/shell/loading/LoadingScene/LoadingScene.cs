namespace KelvApp;

/// <summary>The large loading screen: a gauge, and tips that take turns over slowly moving pictures.</summary>
public sealed partial class LoadingScene : ProgressScreen
{
    enum Step
    {
        MOVE,
        STOP,
        REMOVE_TEXT,
        FADEOUT,
        CHANGE,
    }

    // Changes of alpha in one frame.
    const float UncoverRate = 0.005f;
    const float CoverRate = 0.02f;
    const float TipInRate = 0.05f;
    const float TipOutRate = 0.1f;

    const float TipShowsBelowCover = 0.5f;

    LoadingWindow m_LoadingLarge;
    LoadingBGScroll m_LoadingBGScroll;
    List<MLoadingTips.One> m_LoadingInfo;
    CanvasGroup tip;
    CanvasGroup cover;
    Animator BackInvalidDlgFadeAnimator;
    Step m_Step;
    int infoID;

    public IEnumerator InitLargeLoading()
    {
        ShowTip(0, MoveType.NANAME);
        yield return null;
        yield return FadeIn();
    }

    public override IEnumerator InitSmallLoading()
    {
        m_LoadingLarge.Tf.SetActive(false);
        Get("UICanvas/loading/bg_still").SetActive(false);
        yield return FadeIn();
    }

    /// <param name="progress">From 0 to 1.</param>
    public void UpdateLargeDownloading(float progress) =>
        m_LoadingLarge.SetProgress(progress, STR_TABLE.SYS_FMT_PERCENT);

    protected override void OnCreate()
    {
        if (BootsRoot())
            return;
        base.OnCreate();
        var loading = Get("UICanvas/loading");
        m_LoadingLarge = new LoadingWindow(loading.Get("loading_large"), "loading_l_gauge");
        m_LoadingBGScroll = new LoadingBGScroll(loading.Get("bg_still"));
        tip = loading.Get<CanvasGroup>("loading_large/tips");
        cover = loading.Get<CanvasGroup>("bg_still/black_back");
        BackInvalidDlgFadeAnimator = Get<Animator>("UICanvas/Front/copy_dialog");
        Get<Text>("UICanvas/Front/copy_dialog/txt_Info").Value = STR_TABLE.LOAD_INVALID_BACKKEY;
        var tips = MasterData.Get().mLoadingTips;
        // A key the table skips is passed over: there is no tip to show for it, and reading one would crash.
        m_LoadingInfo = [.. Enumerable.Range(1, tips.dict.Count).Select(tips.Get).OfType<MLoadingTips.One>()];
    }

    protected override void OnUpdate()
    {
        if (m_MainExec != MainExec.CLOSE && Util.IsPressEscape() && BackInvalidDlgFadeAnimator.HasFinished)
        {
            Sound.Get().PlaySe(Sound.Se.DISABLE);
            BackInvalidDlgFadeAnimator.Play(Motions.ToastState);
        }
        m_LoadingBGScroll.DriftClouds();
        if (m_LoadingInfo.Count > 0 && AdvanceTip())
            m_Step = m_Step == Step.CHANGE ? Step.MOVE : m_Step + 1;
    }

    /// <summary>Changes an alpha by a frame's amount; true once it can go no further.</summary>
    static bool Fade(CanvasGroup group, float change)
    {
        group.Alpha = Math.Clamp(group.Alpha + change, 0, 1);
        return group.Alpha is 0 or 1;
    }

    /// <summary>True when the present step is over.</summary>
    bool AdvanceTip()
    {
        switch (m_Step)
        {
            case Step.MOVE:
                bool moved = m_LoadingBGScroll.Move();
                if (moved)
                    Fade(cover, -UncoverRate);
                // The tip comes in once the cover is half lifted, some 3.3 s in, and goes on coming in during the frame
                // in which the picture reaches its edge.
                if (cover.Alpha < TipShowsBelowCover)
                    Fade(tip, TipInRate);
                return !moved;
            case Step.REMOVE_TEXT:
                return Fade(tip, -TipOutRate);
            case Step.FADEOUT:
                return Fade(cover, CoverRate);
            case Step.CHANGE:
                ShowTip(
                    (infoID + 1) % m_LoadingInfo.Count,
                    m_LoadingBGScroll.Type == MoveType.NANAME ? MoveType.YOKO : MoveType.NANAME
                );
                return true;
            default:
                return true;
        }
    }

    void ShowTip(int index, MoveType move)
    {
        if (m_LoadingInfo.ElementAtOrDefault(infoID = index) is not { } row)
            return;
        tip.Get<Text>("txt_tips").Value = row.info.Replace('|', '\n');
        m_LoadingBGScroll.Show(row.bg_id, move);
    }
}
