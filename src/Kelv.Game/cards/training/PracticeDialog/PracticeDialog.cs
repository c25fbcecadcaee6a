namespace KelvApp;

/// <summary>
/// A practice about to start, with the coins it leaves and the items it takes; or what it did to a card: its level and
/// its three values, before and after.
/// </summary>
public sealed partial class PracticeDialog : OverlayScreen
{
    const string Window = "UICanvas/ResultDialog/Window";
    const string StartWindow = "UICanvas/StartDialog/Window";

    /// <summary>The start window shows at most so many used items, and each count at most 999.</summary>
    const int StartItemSlots = 4;

    const int MaxShownUse = 999;

    public enum SceneStep
    {
        STEP_NONE,
        STEP_START_DIALOG,
        STEP_RESULT_DIALOG,
    }

    /// <summary>A practice item and how many of it were used.</summary>
    public sealed record UseItem(int itemImageId, int itemUseNum);

    readonly List<UseItem> useItems = [];
    SceneStep nowStep_;
    bool isChangeStep_;
    int SelectSlot;
    int[] before = [0, 0, 0, 0];
    int[] after = [0, 0, 0, 0];
    bool isOk;

    /// <summary>The pictures of this window, which go with it.</summary>
    SvrAssetManager? m_CardSvrAssetMgr;

    protected override void OnOverlayCreate()
    {
        m_CardSvrAssetMgr = new SvrAssetManager();
        Get("UICanvas/StartDialog").SetActive(false);
        Get("UICanvas/ResultDialog").SetActive(false);
    }

    public override void Release()
    {
        base.Release();
        SvrAssetManager.Release(ref m_CardSvrAssetMgr);
    }

    /// <summary>1 once OK was pressed.</summary>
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

    public void SetSelectSlot(int slot) => SelectSlot = slot;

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

    /// <summary>Runs another window once the current one has closed.</summary>
    public void RequestStep(SceneStep step) => (nowStep_, isChangeStep_) = (step, true);

    public override IEnumerator Drive()
    {
        do
        {
            isChangeStep_ = false;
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
        } while (isChangeStep_);
    }

    /// <summary>OK gives 1 and Cancel or the back key −1 in <see cref="ReturnDialog"/>; the back key records nothing.</summary>
    IEnumerator StartDialogStep()
    {
        var window = Get<Animator>(StartWindow);
        int choice = 0;
        InitStartDialog(window.Node, answer => choice = answer);
        PlaySe(Sound.Se.MENU);
        yield return window.PlayToEnd("In");
        // A tap while the window was still opening does not count.
        choice = 0;
        var user = UserData.Get();
        var lesson = user.m_TutorialStep == Tutorial.Step.PRACTICE_RESULT_START ? new TutorialSpotlight(this) : null;
        lesson?.PointAt(lesson.Show(window.Get("Btn_OK"), "button_036_normal", () => choice = 1));
        yield return Wait.Until(() => choice != 0 || Util.IsPressEscape());
        lesson?.Hide();
        if (choice == 1)
        {
            ReturnDialog = 1;
            if (user.m_TutorialStep == Tutorial.Step.PRACTICE_RESULT_START)
                user.TutorialNext();
            PlaySe(Sound.Se.CATEGORY_OK);
        }
        else
        {
            if (choice == -1)
                ReturnDialog = -1;
            PlaySe(Sound.Se.CANCEL);
        }
        yield return window.PlayToEnd("Out");
    }

    /// <summary>Binds OK and Cancel, which the practice lesson leaves out, and shows the items to be used.</summary>
    void InitStartDialog(Node window, Action<int> answer)
    {
        window.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(() => answer(1));
        var cancel = window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
        cancel.SetOnClick(() => answer(-1));
        cancel.SetActive(UserData.Get().m_TutorialStep != Tutorial.Step.PRACTICE_RESULT_START);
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

    /// <summary>One row of the result: a value before the practice and after it.</summary>
    readonly record struct ResultVal(Text Before, Text After);

    IEnumerator ResultDialogStep()
    {
        var window = Get<Animator>(Window);
        InitResultDialog(window.Node);
        PlaySe(Sound.Se.MENU);
        yield return window.PlayToEnd("In");
        // A tap while the window was still opening does not count.
        isOk = false;
        // The practice lesson points at OK, which moves it on.
        var lesson =
            UserData.Get().m_TutorialStep == Tutorial.Step.PRACTICE_RESULT ? new TutorialSpotlight(this) : null;
        if (lesson is not null)
            lesson.PointAt(
                lesson.Show(window.Get("Btn_OK"), "button_036_normal", () => (isOk, ReturnDialog) = (true, 1))
            );
        yield return Wait.Until(() => isOk || Util.IsPressEscape());
        lesson?.Hide();
        PlaySe(Sound.Se.CATEGORY_OK);
        if (UserData.Get().m_TutorialStep == Tutorial.Step.PRACTICE_RESULT)
            UserData.Get().TutorialNext();
        yield return window.PlayToEnd("Out");
    }

    /// <summary>Binds OK and fills the window with the card's values.</summary>
    void InitResultDialog(Node window)
    {
        // The back key closes the window as OK does, but only the button records the choice.
        window.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(() => (isOk, ReturnDialog) = (true, 1));
        setStatus(window);
    }

    /// <summary>The level and the three values before and after; a slot that holds no card leaves them as they are.</summary>
    void setStatus(Node window)
    {
        if (UserData.Get().GetHave(SelectSlot) is null)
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
            resultVals[row].Before.Value = row == 0 ? $"Lv{before[row]}" : $"{before[row]}";
            resultVals[row].After.Value = $"{after[row]}";
        }
    }
}
