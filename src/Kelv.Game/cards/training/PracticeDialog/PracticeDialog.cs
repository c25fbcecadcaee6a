namespace KelvApp;

/// <summary>
/// A practice about to start, with the coins it leaves and the items it takes; or what it did to a card: its level and
/// its three values, before and after.
/// </summary>
public sealed partial class PracticeDialog : ParallelScene
{
    const string Window = "UICanvas/ResultDialog/Window";
    const string StartWindow = "UICanvas/StartDialog/Window";
    const string TutoPushPath = "UICanvas/TutoPush";

    /// <summary>The start window shows at most so many used items, and each count at most 999.</summary>
    const int StartItemSlots = 4;

    const int MaxShownUse = 999;

    public enum SceneStep
    {
        STEP_NONE,
        STEP_START_DIALOG,
        STEP_RESULT_DIALOG,
    }

    /// <summary>What the player asked of the open window.</summary>
    public enum MainExec
    {
        NONE,
        OK,
        CANCEL,
    }

    /// <summary>A practice item and how many of it were used.</summary>
    public sealed record UseItem(int itemImageId, int itemUseNum);

    readonly List<UseItem> useItems = [];
    SceneStep nowStep_;
    bool isChangeStep_;
    readonly ResultDialog resultDialog = new();
    MainExec mainExec_;

    /// <summary>The result window's card and its values before and after the practice.</summary>
    public sealed class ResultDialog
    {
        public int SelectSlot;
        public int[] before = [0, 0, 0, 0];
        public int[] after = [0, 0, 0, 0];

        public void SetResultParam(
            int b_lv,
            int b_impact,
            int b_melody,
            int b_harmony,
            int a_lv,
            int a_impact,
            int a_melody,
            int a_harmony
        ) => (before, after) = ([b_lv, b_impact, b_melody, b_harmony], [a_lv, a_impact, a_melody, a_harmony]);
    }

    Camera uiCamera = null!;
    Camera? BlurCamera;

    /// <summary>The pictures of this window, which go with it.</summary>
    SvrAssetManager? m_CardSvrAssetMgr;

    /// <summary>The caller's card picture cache, held for the window in use.</summary>
    CardImg? cardImg;

    /// <summary>The lesson's pointing hand.</summary>
    Node TutoPush = null!;

    /// <summary>What <see cref="SlideIn__"/> and <see cref="SlideOut__"/> fade.</summary>
    CanvasGroup? SceneCanvasGroup;

    /// <summary>The parts that slide with the screen when it is slid in as a main screen; this dialog has none.</summary>
    readonly List<SlideClass> m_SlideRect = [];

    protected override void OnCreate()
    {
        // Made before the root exists, it boots the root and stays switched off: the root's level replaces it.
        if (!Root.IsRootBoot())
        {
            Enabled = false;
            Root.RootBoot();
            return;
        }
        (uiCamera, BlurCamera) = (Get<Camera>(Kit.UICamera), Find<Camera>("Camera/BlurCamera"));
        m_CardSvrAssetMgr = new SvrAssetManager();
        SceneCanvasGroup = Find<CanvasGroup>("UICanvas");
        Get("UICanvas/StartDialog").SetActive(false);
        Get("UICanvas/ResultDialog").SetActive(false);
        TutoPush = Get(TutoPushPath);
        TutoPush.SetActive(false);
    }

    public override void Release()
    {
        base.Release();
        SvrAssetManager.Release(ref m_CardSvrAssetMgr);
    }

    /// <summary>1 after an OK button, −1 after the Cancel button, 0 before either; the back key leaves it.</summary>
    public int ReturnDialog { get; private set; }

    public void SetInitStartDialog() => nowStep_ = SceneStep.STEP_START_DIALOG;

    public void SetInitResultDialog() => nowStep_ = SceneStep.STEP_RESULT_DIALOG;

    /// <summary>The player's coins before the practice and after it.</summary>
    public void SetBp(int before, int after)
    {
        Get<Text>(StartWindow + "/BeforeBp").Value = $"{before}";
        Get<Text>(StartWindow + "/AfterBp").Value = $"{after}";
    }

    public void SetUserItems(List<UseItem> items) => useItems.AddRange(items);

    public void SetSelectSlot(int slot) => resultDialog.SelectSlot = slot;

    public void SetCardImage(CardImg image) => cardImg = image;

    /// <summary>Draws the dialog above every camera already on screen.</summary>
    public void SetCameraDepth()
    {
        float depth = Util.LargestCameraDepth();
        BlurCamera?.Depth += depth;
        uiCamera.Depth += depth;
    }

    public void SetResultParam(
        int b_lv,
        int b_impact,
        int b_melody,
        int b_harmony,
        int a_lv,
        int a_impact,
        int a_melody,
        int a_harmony
    ) => resultDialog.SetResultParam(b_lv, b_impact, b_melody, b_harmony, a_lv, a_impact, a_melody, a_harmony);

    /// <summary>Runs another window once the current one has closed.</summary>
    public void RequestStep(SceneStep step) => (nowStep_, isChangeStep_) = (step, true);

    public override IEnumerator Drive()
    {
        var step = UserData.Get().m_TutorialStep;
        if (step == Tutorial.Step.PRACTICE_RESULT)
            ShowTutoPush(-200, -150);
        else if (step == Tutorial.Step.PRACTICE_RESULT_START)
            ShowTutoPush(6, -172);
        SetCameraDepth();
        while (true)
        {
            if (nowStep_ == SceneStep.STEP_START_DIALOG)
            {
                Get("UICanvas/StartDialog").SetActive(true);
                yield return StartDialogStep();
            }
            else if (nowStep_ == SceneStep.STEP_RESULT_DIALOG)
            {
                Get("UICanvas/ResultDialog").SetActive(true);
                yield return ResultDialogStep();
            }
            if (!isChangeStep_)
                break;
            isChangeStep_ = false;
        }
    }

    void ShowTutoPush(float x, float y)
    {
        TutoPush.LocalPosition = TutoPush.LocalPosition with { X = x, Y = y };
        TutoPush.SetActive(true);
    }

    /// <summary>The lesson's step is done once its OK is pressed: the hand goes and the lesson moves on.</summary>
    void TutorialOk(Tutorial.Step lessonStep)
    {
        var user = UserData.Get();
        if (user.m_TutorialStep != lessonStep)
            return;
        TutoPush.SetActive(false);
        user.TutorialNext();
    }

    IEnumerator StartDialogStep()
    {
        var window = Get<Animator>(StartWindow);
        InitStartDialog(window.Node);
        UpdateImage(window.Node);
        yield return WindowStep(window, MainExec.CANCEL, Tutorial.Step.PRACTICE_RESULT_START);
    }

    /// <summary>Binds OK and Cancel; the practice lesson leaves Cancel out.</summary>
    void InitStartDialog(Node window)
    {
        window
            .Get<QRWCommonButton>("Btn_OK/button_036_normal")
            .SetOnClick(() => (mainExec_, ReturnDialog) = (MainExec.OK, 1));
        var cancel = window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
        cancel.SetOnClick(() => (mainExec_, ReturnDialog) = (MainExec.CANCEL, -1));
        cancel.SetActive(UserData.Get().m_TutorialStep != Tutorial.Step.PRACTICE_RESULT_START);
    }

    /// <summary>Shows the items to be used, each with its count.</summary>
    void UpdateImage(Node window)
    {
        for (int slot = 0; slot < Math.Min(StartItemSlots, useItems.Count); slot++)
        {
            var holder = window.Get($"Items/Item{slot + 1}");
            LoadAddressableItemIcon(
                m_CardSvrAssetMgr ?? Root.Get().m_CardSvrAssetMgr,
                holder.Get<RawImage>("Frame/Icon"),
                useItems[slot].itemImageId,
                slot + 1
            );
            holder.Get<Text>("Count").Value = "×" + Math.Min(MaxShownUse, useItems[slot].itemUseNum);
        }
    }

    /// <summary>Opens the window, answers the player's request or the back key, and closes it.</summary>
    IEnumerator WindowStep(Animator window, MainExec backKey, Tutorial.Step lessonStep)
    {
        PlaySe(Sound.Se.MENU);
        yield return window.PlayToEnd("In");
        // A tap while the window was still opening does not count.
        mainExec_ = MainExec.NONE;
        bool close = false;
        while (!close)
        {
            if (Util.IsPressEscape())
                mainExec_ = backKey;
            switch (mainExec_)
            {
                case MainExec.OK:
                    TutorialOk(lessonStep);
                    PlaySe(Sound.Se.CATEGORY_OK);
                    close = true;
                    break;
                case MainExec.CANCEL:
                    PlaySe(Sound.Se.CANCEL);
                    close = true;
                    break;
            }
            mainExec_ = MainExec.NONE;
            if (!close)
                yield return null;
        }
        yield return window.PlayToEnd("Out");
    }

    /// <summary>One row of the result: a value before the practice and after it.</summary>
    readonly record struct ResultVal(Text Before, Text After);

    IEnumerator ResultDialogStep()
    {
        var window = Get<Animator>(Window);
        InitResultDialog(window.Node);
        yield return WindowStep(window, MainExec.OK, Tutorial.Step.PRACTICE_RESULT);
    }

    /// <summary>Binds OK and fills the window with the card's values.</summary>
    void InitResultDialog(Node window)
    {
        window
            .Get<QRWCommonButton>("Btn_OK/button_036_normal")
            .SetOnClick(() => (mainExec_, ReturnDialog) = (MainExec.OK, 1));
        setStatus(window);
    }

    /// <summary>The level and the three values before and after; a slot that holds no card leaves them as they are.</summary>
    void setStatus(Node window)
    {
        if (UserData.Get().GetHave(resultDialog.SelectSlot) is null)
            return;
        List<ResultVal> resultVals =
        [
            .. new[] { "Level", "Melody", "Rhythm", "Harmony" }.Select(row => new ResultVal(
                window.Get<Text>($"Values/{row}/Before"),
                window.Get<Text>($"Values/{row}/After")
            )),
        ];
        for (int row = 0; row < resultVals.Count; row++)
        {
            resultVals[row].Before.Value = row == 0 ? $"Lv{resultDialog.before[row]}" : $"{resultDialog.before[row]}";
            resultVals[row].After.Value = $"{resultDialog.after[row]}";
        }
    }

    // How the dialog slides when it is run as a main screen; no host runs it so now.

    public override IEnumerator SlideIn__() => FadeZoomIn(SceneCanvasGroup);

    public override IEnumerator SlideOut__() => FadeZoomOut(SceneCanvasGroup);

    public override IEnumerator SlideInScreen() => SlideRowsIn(m_SlideRect);

    public override IEnumerator SlideOutScreen() => SlideRowsOut(m_SlideRect);

    public override IEnumerator EndDrive()
    {
        yield return null;
    }

    public override IEnumerator Wait_()
    {
        yield return null;
    }
}
