namespace KelvApp;

/// <summary>What a practice did to a card: its level and its three values, before and after.</summary>
public sealed partial class PracticeDialog : OverlayScreen
{
    const string Window = "UICanvas/ResultDialog/Window";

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
    int SelectSlot;
    int[] before = [0, 0, 0, 0];
    int[] after = [0, 0, 0, 0];
    bool isOk;

    /// <summary>The pictures of this window, which go with it.</summary>
    SvrAssetManager? m_CardSvrAssetMgr;

    protected override void OnOverlayCreate()
    {
        m_CardSvrAssetMgr = new SvrAssetManager();
    }

    public override void Release()
    {
        base.Release();
        SvrAssetManager.Release(ref m_CardSvrAssetMgr);
    }

    /// <summary>1 once OK was pressed.</summary>
    public int ReturnDialog { get; private set; }

    public void SetInitResultDialog() => nowStep_ = SceneStep.STEP_RESULT_DIALOG;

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

    public override IEnumerator Drive()
    {
        if (nowStep_ == SceneStep.STEP_RESULT_DIALOG)
            yield return ResultDialogStep();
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

    /// <summary>Binds OK and fills the window: the card, its values and the items that were used.</summary>
    void InitResultDialog(Node window)
    {
        // The back key closes the window as OK does, but only the button records the choice.
        window.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(() => (isOk, ReturnDialog) = (true, 1));
        setStatus(window);
        // Beside the figures the window also shows the items that the practice took, which the player chose a moment
        // ago and sees confirmed here.
        var used = useItems.FindAll(item => item.itemUseNum > 0);
        for (int slot = 0; slot < 4; slot++)
        {
            var holder = window.Get($"Items/Item{slot + 1}");
            holder.SetActive(slot < used.Count);
            if (slot >= used.Count)
                continue;
            holder.Get<Text>("Count").Value = $"×{used[slot].itemUseNum}";
            LoadAddressableItemIcon(
                m_CardSvrAssetMgr ?? Root.Get().m_CardSvrAssetMgr,
                holder.Get<RawImage>("Frame/Icon"),
                used[slot].itemImageId
            );
        }
    }

    /// <summary>The level and the three values before and after; a slot that holds no card leaves them as they are.</summary>
    void setStatus(Node window)
    {
        if (UserData.Get().GetHave(SelectSlot) is not { } card)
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
            resultVals[row].After.Color = after[row] > before[row] ? Theme.Accent : Theme.Ink;
        }
        window.Get<Text>("CardName").Value = card.master.name;
        var art = window.Get<RawImage>("Card/Art");
        LoadAddressableCardIcon(Root.Get().m_CardSvrAssetMgr, art, card.card_id, card.imageNo);
        window.Get<ImageControl>("Card/Frame").Change(card.master.rarity);
    }
}
