/*
 * Runs the stage as a loop of requests. The buttons wired in Bind mostly do no work themselves:
 * they leave a MainExec value, often with an index or id in m_SelectID, and MainStep carries it
 * out on its next pass, waiting there for loads. A pass without a request goes to Touch, so
 * dragging and button work do not share a frame. Each pass then updates the background and the
 * portrait, and BACK ends the loop. The caution text is timed separately, from OnUpdate.
 */
namespace KelvApp;

/// <summary>
/// Puts a story stage together by hand: a background in a season, one layered portrait with its face, costume, eyes,
/// mouth, accessories and opacity, mini characters to drag and tap, and effects.
/// </summary>
public sealed partial class DebugStoryChara : DebugViewer
{
    /// <summary>
    /// The request that MainStep handles next. NONE comes first and so is the field's starting
    /// value, which makes the loop begin idle.
    /// </summary>
    public enum MainExec
    {
        NONE,
        BACK,
        HIDE,
        APPEAR,
        BG_ON_OFF,
        MC_ON_OFF,
        WU_ON_OFF,
        EF_ON_OFF,
        BG_SCROLL_SELECT,
        MC_SCROLL_SELECT,
        WU_SCROLL_SELECT,
        WU_COS_PLUS,
        WU_COS_MINUS,
        WU_SWITCH,
        WU_LOAD,
        WU_ALPHA,
        COS_SCROLL_SELECT,
        EFFECT_SCROLL_SELECT,
        EFFECT_RESET,
        MC_TAP,
    }

    /// <summary>A switch of the portrait that steps through its states.</summary>
    public sealed class PartsManager(QRWCommonButton button, List<string>? states = null)
    {
        public QRWCommonButton m_Button { get; } = button;
        public List<string> m_StrList { get; } = states ?? ["ＯＮ", "ＯＦＦ"];
        /// <summary>
        /// Setting the index leaves the label as it was; call Show afterwards, as Bind does for the
        /// starting states.
        /// </summary>
        public int m_Idx { get; set; }

        public string State => m_StrList[m_Idx];

        public void Next()
        {
            // Wraps after the last state: with three states the index runs 0, 1, 2, 0.
            m_Idx = (m_Idx + 1) % m_StrList.Count;
            Show();
        }

        public void Show() => SetLabel(m_Button.Node, State);
    }

    public sealed record WUData(string def, string conv);

    public sealed record CosData(string def, string conv)
    {
        /// <summary>
        /// The number in conv, or 0 when conv is not a whole number: "012" gives 12 and "abc" gives
        /// 0.
        /// </summary>
        public int conv_int { get; } = int.TryParse(conv, out int number) ? number : 0;
    }

    /// <summary>
    /// For effects, conv is the address that LoadEffect requests.
    /// </summary>
    public sealed record EffectData(string def, string conv);

    static readonly Color Highlight = new(0.5f, 1, 0.8f, 1);
    /// <summary>
    /// The order must match the Alpha buttons in Bind, which send 0 to 3 as the index into this
    /// array: plus 1, plus 10, minus 1, minus 10.
    /// </summary>
    static readonly int[] AlphaSteps = [1, 10, -1, -10];
    const int SpinePaths = 16;

    StoryBg m_StoryBg_;
    int m_BgSeasonID;
    readonly StoryCharacter m_WUCharacter = new();
    Template m_MCPrefab;
    Node m_UIObj,
        m_MCLayer,
        m_EffectParent,
        m_Coution;
    Node m_BgScrollBase,
        m_EffectScrollBase,
        m_MCScrollBase,
        m_WUBase;
    readonly Dictionary<int, StoryMiniChara> m_MCList = [];
    readonly string[] m_SpinePath = [.. Enumerable.Range(0, SpinePaths).Select(n => $"Prefab/Spine/Chara_{n}")];
    readonly List<WUData> m_WUList = [];
    readonly List<CosData> m_CosList = [];
    readonly List<EffectData> m_EffectList = [];
    readonly List<Node> m_WUScrollObjectList = [],
        m_CosScrollObjectList = [];
    /// <summary>
    /// The effects now on stage, kept so that EFFECT_RESET can destroy them.
    /// </summary>
    readonly List<Node> m_EffectObjectList = [];
    int m_WUIdx;
    /// <summary>
    /// Below 1 no portrait counts as chosen, and WU_LOAD does nothing.
    /// </summary>
    long m_WUID;
    int m_WUCosIdx;
    int m_WUCosID;
    /// <summary>
    /// The two costume counters, each kept from 0 to 9; the plus and minus buttons send the index
    /// of the one to change.
    /// </summary>
    readonly int[] m_WUCosIDs = [0, 0];
    /// <summary>
    /// Opacity in percent, kept from 0 to 100.
    /// </summary>
    int m_WUAlpha = 100;
    PartsManager[] m_WUSwitchBtn;
    /// <summary>
    /// Seconds the caution text has left, its fade included.
    /// </summary>
    float m_CoutionTextTimer;
    MainExec m_MainExec;
    /// <summary>
    /// The argument of the request in m_MainExec. Its meaning depends on the request: an id, a
    /// place in a list, a counter or a step.
    /// </summary>
    int m_SelectID;

    public override bool IsFullScreen() => true;

    protected override bool RaisesCamerasAtStart => true;

    protected override void Bind()
    {
        m_StoryBg_ = new StoryBg(Get("BgCanvas/RectMask/BG"));
        m_WUCharacter.SetGameObject(
            m_SvrAssetMgr,
            Get("CharaCanvas/RectMask/WU/NewStoryChara"),
            StoryCharacter.RENDER_TYPE_SPRITE
        );
        m_MCPrefab = Templates.Get(StoryMiniChara.TemplatePath);
        m_MCLayer = Get("MiniCharaCanvas/RectMask/MC");
        m_EffectParent = Get("EffectCanvas/RectMask/EffectParent");
        m_UIObj = Get("UICanvas");
        var ui = m_UIObj.Get("RectMask");
        (m_BgScrollBase, m_EffectScrollBase, m_MCScrollBase, m_WUBase) = (
            ui.Get("Bg"),
            ui.Get("Effect"),
            ui.Get("MC"),
            ui.Get("WU")
        );
        m_Coution = ui.Get("Coution");
        // Asked only while hidden: else it takes the frame of a figure's release, lost, and the figure stays held.
        Get<QRWCommonButton>("BgCanvas/RectMask/Bg/BgImage")
            .SetOnClick(() =>
            {
                if (!m_UIObj.ActiveSelf)
                    m_MainExec = MainExec.APPEAR;
            });
        // Request and argument are set together, so MainStep does not pair a new request with the
        // argument of an earlier one. Requests that need no argument send 0.
        void Tap(Node parent, string path, MainExec exec, int id = 0) =>
            parent.Get<QRWCommonButton>(path).SetOnClick(() => (m_MainExec, m_SelectID) = (exec, id));
        void Step(string path, MainExec exec, int id) =>
            m_WUBase.Get<QRWCommonButton>(path).SetOnKeepHold(() => (m_MainExec, m_SelectID) = (exec, id));
        Tap(ui, "Default/BackButton", MainExec.BACK);
        Tap(ui, "Default/HideButton", MainExec.HIDE);
        Tap(ui, "Default/BgButton", MainExec.BG_ON_OFF);
        Tap(ui, "Default/MCButton", MainExec.MC_ON_OFF);
        Tap(ui, "Default/WUButton", MainExec.WU_ON_OFF);
        Tap(ui, "Default/EffectButton", MainExec.EF_ON_OFF);
        Tap(m_EffectScrollBase, "EffectResetButton", MainExec.EFFECT_RESET);
        Tap(m_WUBase, "LoadBtn", MainExec.WU_LOAD);
        foreach (var (counter, index) in new[] { ("NumTxt_1", 0), ("NumTxt_2", 1) })
        {
            Step($"Costume/{counter}/PlusBtn", MainExec.WU_COS_PLUS, index);
            Step($"Costume/{counter}/MinusBtn", MainExec.WU_COS_MINUS, index);
        }
        foreach (
            var (button, index) in new[]
            {
                ("PlusButton1", 0),
                ("PlusButton10", 1),
                ("MinusButton1", 2),
                ("MinusButton10", 3),
            }
        )
            Step($"Alpha/{button}", MainExec.WU_ALPHA, index);
        m_BgScrollBase
            .Get<QRWCommonButton>("Season/Button")
            .SetOnClick(() =>
            {
                // Handled at once rather than through m_MainExec. Only the number and the label
                // change here; the stage gets the season when MainStep next passes it to
                // m_StoryBg_.Load for a selected background.
                m_BgSeasonID = (m_BgSeasonID + 1) % 3;
                SetLabel(
                    m_BgScrollBase.Get("Season/Button"),
                    m_BgSeasonID switch
                    {
                        1 => "夏",
                        2 => "冬",
                        _ => "春秋",
                    }
                );
            });

        string[] names = ["Eye", "Mouth", "Acce1", "Acce2", "Acce3", "Acce4", "Acce5"];
        // Starting states in the order of names: the eyes begin at their first state, the mouth at
        // its second, which is ＯＦＦ, and of the accessories only the second and third begin ＯＦＦ.
        int[] starts = [0, 1, 0, 1, 1, 0, 0];
        m_WUSwitchBtn =
        [
            .. names.Select(
                (name, i) =>
                    new PartsManager(
                        m_WUBase.Get<QRWCommonButton>($"{name}/OnOffBtn"),
                        i == 0 ? ["パチ", "開き", "閉じ"] : null
                    )
                    {
                        m_Idx = starts[i],
                    }
            ),
        ];
        // The place in the array is what WU_SWITCH receives in m_SelectID, so the order of names
        // also decides which switch a press steps.
        foreach (var (index, parts) in m_WUSwitchBtn.Index())
        {
            parts.Show();
            parts.m_Button.SetOnClick(() => (m_MainExec, m_SelectID) = (MainExec.WU_SWITCH, index));
        }
        // With the four panels closed at the start, the first press of a panel's button opens it.
        foreach (var panel in (Node[])[m_BgScrollBase, m_EffectScrollBase, m_MCScrollBase, m_WUBase])
            panel.SetActive(false);
        UpdateCosNum();
    }

    public override IEnumerator Drive() => MainStep();

    protected override void ReleaseViews() => m_WUCharacter.Release();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        UpdateCoution();
    }

    /// <summary>
    /// One pass handles at most one request and then yields a frame. The cases that load yield
    /// their own enumerator first, so the updates at the end of the pass wait until the load is
    /// over.
    /// </summary>
    IEnumerator MainStep()
    {
        InitMain();
        while (true)
        {
            var exec = m_MainExec;
            // Leaves before the updates below, so a BACK request ends the enumerator without
            // another pass.
            if (exec == MainExec.BACK)
                yield break;
            switch (exec)
            {
                case MainExec.NONE:
                    Touch();
                    break;
                case MainExec.HIDE or MainExec.APPEAR:
                    // HIDE takes the button canvas away with everything on it; the background's
                    // own button, on another canvas, then asks for APPEAR.
                    m_UIObj.SetActive(exec == MainExec.APPEAR);
                    break;
                case MainExec.BG_ON_OFF:
                    TogglePanel(m_BgScrollBase);
                    break;
                case MainExec.MC_ON_OFF:
                    TogglePanel(m_MCScrollBase);
                    break;
                case MainExec.WU_ON_OFF:
                    TogglePanel(m_WUBase);
                    break;
                case MainExec.EF_ON_OFF:
                    TogglePanel(m_EffectScrollBase);
                    break;
                case MainExec.BG_SCROLL_SELECT:
                    yield return m_StoryBg_.Load(m_SvrAssetMgr, m_SelectID, m_BgSeasonID);
                    break;
                case MainExec.MC_SCROLL_SELECT:
                    AddMiniChara(m_SelectID);
                    break;
                case MainExec.WU_SCROLL_SELECT:
                    yield return SelectFace(m_SelectID);
                    break;
                case MainExec.WU_COS_PLUS or MainExec.WU_COS_MINUS:
                    int step = exec == MainExec.WU_COS_PLUS ? 1 : -1;
                    // The counters do not carry into each other: one more on 9 stays 9, and one
                    // less on 0 stays 0.
                    m_WUCosIDs[m_SelectID] = Math.Clamp(m_WUCosIDs[m_SelectID] + step, 0, 9);
                    UpdateCosNum();
                    break;
                case MainExec.WU_SWITCH:
                    m_WUSwitchBtn[m_SelectID].Next();
                    UpdateWuStatus();
                    break;
                // Without a chosen portrait the guard fails, no case runs, and the request is
                // still cleared below. The costume counts in thousands: portrait 12 with costume 3
                // loads 3012. The long factor keeps the product from being worked out as an int.
                case MainExec.WU_LOAD when m_WUID >= 1:
                    yield return LoadWU(m_WUID + m_WUCosID * 1000L);
                    break;
                case MainExec.WU_ALPHA:
                    // From 95, the step of 10 stops at 100 instead of reaching 105.
                    m_WUAlpha = Math.Clamp(m_WUAlpha + AlphaSteps[m_SelectID], 0, 100);
                    m_WUBase.Get<Text>("Alpha/AlphaVal").Value = $"{m_WUAlpha}";
                    SetPortraitAlpha();
                    break;
                case MainExec.COS_SCROLL_SELECT:
                    SelectCostume(m_SelectID);
                    break;
                // An index beyond the loaded list is ignored, and the request is cleared like any
                // other.
                case MainExec.EFFECT_SCROLL_SELECT when m_SelectID < m_EffectList.Count:
                    yield return LoadEffect(m_EffectList[m_SelectID].conv);
                    break;
                case MainExec.EFFECT_RESET:
                    m_EffectObjectList.ForEach(effect => effect.Destroy());
                    // Emptied after the destroy, so that the next reset does not reach the same
                    // nodes again.
                    m_EffectObjectList.Clear();
                    break;
                case MainExec.MC_TAP:
                    Util.Tr($"ミニキャラタップ：{m_SelectID}");
                    NextEmocon(m_SelectID);
                    break;
            }
            // Clears the request so that it runs once. This also clears a press made while a case
            // above was waiting for its load.
            if (exec != MainExec.NONE)
                m_MainExec = MainExec.NONE;
            m_StoryBg_.Update();
            m_WUCharacter.Update();
            yield return null;
        }
    }

    void TogglePanel(Node panel)
    {
        // Read before the panels are closed; read afterwards it would be false each time, and a
        // second press could not close the panel. Closing all four first leaves at most one open.
        bool shown = panel.ActiveSelf;
        foreach (var other in (Node[])[m_BgScrollBase, m_EffectScrollBase, m_MCScrollBase, m_WUBase])
            other.SetActive(false);
        panel.SetActive(!shown);
    }

    void UpdateCosNum()
    {
        m_WUBase.Get<Text>("Costume/NumTxt_1").Value = $"{m_WUCosIDs[0]}";
        m_WUBase.Get<Text>("Costume/NumTxt_2").Value = $"{m_WUCosIDs[1]}";
    }

    /// <summary>
    /// Counts the caution text down and fades it over its last half second: with 0.25 seconds left
    /// the opacity is 0.5. Being called from OnUpdate, it does not depend on MainStep, which may be
    /// waiting in a load.
    /// </summary>
    void UpdateCoution()
    {
        if (m_CoutionTextTimer <= 0)
        {
            m_CoutionTextTimer = 0;
            m_Coution.Get<Text>("CoutionText").Color = Color.White.WithAlpha(0);
            return;
        }
        m_CoutionTextTimer = Math.Max(0, m_CoutionTextTimer - App.Time.DeltaTime);
        m_Coution.Get<Text>("CoutionText").Color = Color.White.WithAlpha(
            m_CoutionTextTimer > 0.5f ? 1 : 2 * m_CoutionTextTimer
        );
    }

    /// <summary>
    /// Replaces the text and restarts its time. One second shows it in full for half a second and
    /// fades it for the other half; a time below 0.5 starts it already partly faded.
    /// </summary>
    void SetCoutionText(string text, float seconds)
    {
        m_Coution.Get<Text>("CoutionText").Value = text;
        m_CoutionTextTimer = seconds;
    }

    IEnumerator LoadEffect(string address)
    {
        m_SvrAssetMgr.RequestTemplate(address);
        // Waits a frame at a time while the status is REQUEST. Every other status ends the wait,
        // so success is judged by whether a template is there.
        while (m_SvrAssetMgr.GetTemplateStatus(address) == SeverAsset.Status.REQUEST)
            yield return null;
        if (m_SvrAssetMgr.GetTemplate(address) is { } template)
        {
            var effect = template.Instantiate(m_EffectParent);
            Util.SetLayer(effect, m_EffectParent.Layer);
            m_EffectObjectList.Add(effect);
        }
        else
        {
            SetCoutionText("エフェクトの読み込みに失敗しました。", 1);
            Util.Tr("Effect Prefab null!!");
        }
    }
}
