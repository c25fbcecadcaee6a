/*
 * Runs the viewer as a coroutine in which the main buttons only store a MainExec request and
 * MainStep carries out one request per pass. The shared state is m_StillIndex: the steppers, the
 * difference steps and an accepted number dialog change it, after which UpdateStill rewrites the
 * labels and LoadStill requests the pictures. Stepping changes the labels at once, but the
 * pictures follow only with auto load on or on a press of the load button. Bind must run before
 * Drive, because InitMain already uses the nodes and dialogs it sets up.
 */
namespace KelvApp;

/// <summary>
/// Shows the story stills one at a time with their gallery thumbnails, stepping through the list, through a still's
/// differences, or to a still found by its id or picture number.
/// </summary>
public sealed partial class DebugStill : DebugViewer
{
    /// <summary>
    /// The members from NUMBER_PLUS to DIFF_MINUS must stay together, because MainStep tests them
    /// as a range to decide on auto loading; a member placed between them would trigger it as well.
    /// </summary>
    public enum MainExec
    {
        NONE,
        CLOSE,
        NUMBER_PLUS,
        NUMBER_MINUS,
        NUMBER_PLUS10,
        NUMBER_MINUS10,
        DIFF_PLUS,
        DIFF_MINUS,
        HIDE,
        APPER,
        LOAD,
        AUTO_LOAD,
        EXPAND,
        INPUT_ID,
        INPUT_FILENAME,
    }

    const string ThumbMissing =
        "<color=#FF0000FF>ギャラリーに\nサムネイルを\n表示するスチル\nですがデータが\n存在しません</color>";
    const string NoThumb = "ギャラリーに\nサムネイルを\n表示しない\nスチルです";

    Canvas m_StillCanvasScaler;
    RawImage m_StillRawImg,
        m_ThumbRawImg;
    Node m_UIObj,
        m_ExpandCheckObj,
        m_AutoLoadCheckObj;
    Text m_NameText,
        m_NumberText,
        m_ThumbMessageText;
    InputIdDialog m_InputIdDialog;
    InputFilenameDialog m_InputFilenameDialog;
    Sprite m_DefaultSprite;
    List<StillInfo> m_StillInfoList = [];
    /// <summary>
    /// Length of the list and the divisor for wrapping; CraeteStillList sets it together with the
    /// list.
    /// </summary>
    int m_StillListMax = 1;
    /// <summary>
    /// Zero-based position in m_StillInfoList, shown to the user plus one. InputDialog writes it
    /// directly when a number is accepted.
    /// </summary>
    int m_StillIndex;
    /// <summary>
    /// The auto load and expand flags start false, which matches the check marks that Bind hides.
    /// </summary>
    bool m_IsExistDiff,
        m_IsAutoLoad,
        m_IsExpandMode;
    /// <summary>
    /// Holds one request, not a queue: a second click before the next pass replaces the first.
    /// </summary>
    MainExec m_MainExec;

    protected override void Bind()
    {
        m_StillCanvasScaler = Get<Canvas>("StillCanvas");
        m_StillRawImg = Get<RawImage>("StillCanvas/Still");
        m_UIObj = Get("UICanvas/UI");
        m_ExpandCheckObj = m_UIObj.Get("ExpandButton/CheckBox/Check");
        m_AutoLoadCheckObj = m_UIObj.Get("AutoLoadButton/CheckBox/Check");
        m_NameText = m_UIObj.Get<Text>("Name/Text");
        m_NumberText = m_UIObj.Get<Text>("Number/Text");
        m_ThumbRawImg = m_UIObj.Get<RawImage>("Thumb");
        m_ThumbMessageText = m_UIObj.Get<Text>("Thumb/Message");
        m_ExpandCheckObj.SetActive(false);
        m_AutoLoadCheckObj.SetActive(false);
        // The dialogs' digit buttons come back through OnStillIdPlus and OnStillFilenamePlus,
        // which read these fields only when pressed, so the fields may still be unset while the
        // constructors run.
        m_InputIdDialog = new InputIdDialog(this, Get("UICanvas/InputID"));
        m_InputFilenameDialog = new InputFilenameDialog(this, Get("UICanvas/InputFilename"));
    }

    public override IEnumerator Drive() => MainStep();

    StillInfo Current => m_StillInfoList[m_StillIndex];

    void InitMain()
    {
        m_DefaultSprite = Util.LoadDefaultSprite();
        // Must come before UpdateStill, which reads the entry at m_StillIndex and therefore needs
        // at least one still in the list.
        CraeteStillList();
        UpdateStill();
        ApplyExpandMode();
        Get<QRWCommonButton>("StillCanvas/Back").SetOnClick(() => m_MainExec = MainExec.APPER);
        // Each pass of the loop has its own exec variable, so each callback keeps the request of
        // its own button.
        foreach (
            var (path, exec) in new[]
            {
                ("CloseButton", MainExec.CLOSE),
                ("HideButton", MainExec.HIDE),
                ("ExpandButton", MainExec.EXPAND),
                ("LoadButton", MainExec.LOAD),
                ("AutoLoadButton", MainExec.AUTO_LOAD),
                ("InputIDButton", MainExec.INPUT_ID),
                ("InputFilenameButton", MainExec.INPUT_FILENAME),
            }
        )
            m_UIObj.Get<QRWCommonButton>(path).SetOnClick(() => m_MainExec = exec);
        // However often a held button fires within one pass, only one step is taken, since the
        // callback just overwrites the request.
        foreach (
            var (path, exec) in new[]
            {
                ("Name/DiffPlus", MainExec.DIFF_PLUS),
                ("Name/DiffMinus", MainExec.DIFF_MINUS),
                ("Number/Plus", MainExec.NUMBER_PLUS),
                ("Number/Minus", MainExec.NUMBER_MINUS),
                ("Number/Plus10", MainExec.NUMBER_PLUS10),
                ("Number/Minus10", MainExec.NUMBER_MINUS10),
            }
        )
            m_UIObj.Get<QRWCommonButton>(path).SetOnKeepHold(() => m_MainExec = exec);
        m_MainExec = MainExec.NONE;
    }

    void CraeteStillList()
    {
        m_StillInfoList = StillList(m_MasterData.mStoryStillConstData.constDataElems_.Values);
        m_StillListMax = m_StillInfoList.Count;
        // Eleven is the smallest count at which a step of ten moves by ten to another still; with
        // ten stills, position 3 would give (3 + 10) % 10 = 3 again.
        bool tens = m_StillListMax >= 11;
        m_UIObj.Get("Number/Plus10").SetActive(tens);
        m_UIObj.Get("Number/Minus10").SetActive(tens);
    }

    IEnumerator MainStep()
    {
        InitMain();
        while (true)
        {
            // Escape replaces whatever request is pending, so closing wins over it.
            if (Util.IsPressEscape())
                m_MainExec = MainExec.CLOSE;
            // Kept in a local because m_MainExec can change while a dialog runs below, and the
            // auto load test needs the request that was handled.
            var exec = m_MainExec;
            if (exec == MainExec.CLOSE)
                yield break;
            int n = m_StillListMax;
            switch (exec)
            {
                case MainExec.NUMBER_PLUS:
                case MainExec.NUMBER_MINUS:
                case MainExec.NUMBER_PLUS10:
                case MainExec.NUMBER_MINUS10:
                    // Steps wrap round the list: with 25 stills, +10 from position 20 gives 5, and
                    // -10 from position 3 gives 18.
                    m_StillIndex = exec switch
                    {
                        MainExec.NUMBER_PLUS => Wrap(m_StillIndex, 1, n),
                        MainExec.NUMBER_MINUS => Wrap(m_StillIndex, -1, n),
                        MainExec.NUMBER_PLUS10 => TenStep(m_StillIndex, 10, n),
                        _ => TenStep(m_StillIndex, -10, n),
                    };
                    UpdateStill();
                    break;
                case MainExec.DIFF_PLUS:
                case MainExec.DIFF_MINUS:
                    UpdateDiff(exec == MainExec.DIFF_PLUS ? 1 : -1);
                    UpdateStill();
                    break;
                case MainExec.AUTO_LOAD:
                    m_IsAutoLoad = !m_IsAutoLoad;
                    m_AutoLoadCheckObj.SetActive(m_IsAutoLoad);
                    break;
                case MainExec.HIDE:
                case MainExec.APPER:
                    m_UIObj.SetActive(exec == MainExec.APPER);
                    break;
                case MainExec.LOAD:
                    LoadStill();
                    break;
                case MainExec.EXPAND:
                    m_IsExpandMode = !m_IsExpandMode;
                    ApplyExpandMode();
                    break;
                case MainExec.INPUT_ID:
                case MainExec.INPUT_FILENAME:
                    InputDialog dialog = exec == MainExec.INPUT_ID ? m_InputIdDialog : m_InputFilenameDialog;
                    // The dialog runs to its end before IsOk is read. If accepted, it has already
                    // moved m_StillIndex, so the labels and pictures are refreshed whatever the
                    // auto load setting; if cancelled, the still stays as it was.
                    yield return exec == MainExec.INPUT_ID
                        ? m_InputIdDialog.InputIdStep()
                        : m_InputFilenameDialog.InputFilenameStep();
                    if (dialog.IsOk)
                    {
                        UpdateStill();
                        LoadStill();
                    }
                    break;
            }
            // The && applies to the whole pattern. The switch has already flipped the flag, so
            // turning auto load on loads the current still, while turning it off does not.
            if (exec is >= MainExec.NUMBER_PLUS and <= MainExec.DIFF_MINUS or MainExec.AUTO_LOAD && m_IsAutoLoad)
                LoadStill();
            // Without this reset the same request would run again each frame. It also drops a
            // request stored while a dialog was open.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    /// <summary>
    /// The difference buttons appear for a base still that has differences and for a difference
    /// itself, whose original is not 0.
    /// </summary>
    void UpdateStill()
    {
        var still = Current;
        m_IsExistDiff = still.diffList.Count > 0 || still.original != 0;
        m_UIObj.Get("Name/DiffPlus").SetActive(m_IsExistDiff);
        m_UIObj.Get("Name/DiffMinus").SetActive(m_IsExistDiff);
        m_NumberText.Value = string.Format(
            "({0, 3}/{1, 3}) {2, 4} : {3}",
            m_StillIndex + 1,
            m_StillListMax,
            $"{still.still_id}",
            Address.StoryStill(still.image_id)
        );
        UpdateName();
    }

    void UpdateName() => m_NameText.Value = Current.name;

    /// <summary>
    /// A null from DiffStep means the base still is not in the list, and the position stays. With
    /// two differences, +1 from the second returns to the base.
    /// </summary>
    void UpdateDiff(int value)
    {
        if (DiffStep(m_StillInfoList, m_StillIndex, value) is { } position)
            m_StillIndex = position;
    }

    /// <summary>Fits the whole still on the screen in expand mode; otherwise fills the screen and cuts its edges.</summary>
    void ApplyExpandMode()
    {
        m_ExpandCheckObj.SetActive(m_IsExpandMode);
        m_StillCanvasScaler.Shrinks = !m_IsExpandMode;
    }

    void LoadStill()
    {
        m_Reserve.RemoveAll();
        var still = Current;
        // The default picture stands in until the callback delivers the texture, so the previous
        // still is not shown under the new label.
        m_StillRawImg.Texture = m_DefaultSprite.Texture;
        m_SvrAssetMgr.LoadTexture(m_Reserve, Address.StoryStill(still.image_id), texture =>
            m_StillRawImg.Texture = texture
        );
        // Backs both messages: ThumbMissing when a gallery still's thumbnail cannot be loaded,
        // NoThumb when the still has none to show. A loaded thumbnail clears the text left by an
        // earlier still.
        var white = Util.LoadWhiteSprite();
        if (still.is_gallery)
            m_Reserve.Add(
                m_SvrAssetMgr.ReserveLoadTexture(
                    Address.StoryStillThumb(still.image_id),
                    texture => (m_ThumbRawImg.Texture, m_ThumbMessageText.Value) = (texture, ""),
                    () => (m_ThumbRawImg.Texture, m_ThumbMessageText.Value) = (white.Texture, ThumbMissing)
                )
            );
        else
            (m_ThumbRawImg.Texture, m_ThumbMessageText.Value) = (white.Texture, NoThumb);
    }
}
