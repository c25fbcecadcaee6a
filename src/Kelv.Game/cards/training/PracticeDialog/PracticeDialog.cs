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
        if (nowStep_ != SceneStep.STEP_RESULT_DIALOG)
            yield break;
        var window = Get<Animator>(Window);
        // A slot that holds no card leaves the rows as they are.
        if (UserData.Get().GetHave(SelectSlot) is { } card)
        {
            string[] rows = ["Level", "Melody", "Rhythm", "Harmony"];
            for (int row = 0; row < rows.Length; row++)
            {
                var line = window.Get($"Values/{rows[row]}");
                line.Get<Text>("Before").Value = row == 0 ? $"Lv{before[row]}" : $"{before[row]}";
                line.Get<Text>("After").Value = $"{after[row]}";
                line.Get("After").Get<Text>().Color = after[row] > before[row] ? Theme.Accent : Theme.Ink;
            }
            window.Get<Text>("CardName").Value = card.master.name;
            var art = window.Get<RawImage>("Card/Art");
            LoadAddressableCardIcon(Root.Get().m_CardSvrAssetMgr, art, card.card_id, card.imageNo);
            window.Get<ImageControl>("Card/Frame").Change(card.master.rarity);
        }
        var used = useItems.FindAll(item => item.itemUseNum > 0);
        for (int slot = 0; slot < 4; slot++)
        {
            var holder = window.Get($"Items/Item{slot + 1}");
            holder.SetActive(slot < used.Count);
            if (slot >= used.Count)
                continue;
            holder.Get<Text>("Count").Value = $"×{used[slot].itemUseNum}";
            LoadAddressableItemIcon(
                Root.Get().m_CardSvrAssetMgr,
                holder.Get<RawImage>("Frame/Icon"),
                used[slot].itemImageId
            );
        }
        window.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(() => isOk = true);
        PlaySe(Sound.Se.MENU);
        yield return window.PlayToEnd("In");
        // A tap while the window was still opening does not count.
        isOk = false;
        // The practice lesson points at OK, which moves it on.
        var lesson =
            UserData.Get().m_TutorialStep == Tutorial.Step.PRACTICE_RESULT ? new TutorialSpotlight(this) : null;
        if (lesson is not null)
            lesson.PointAt(lesson.Show(window.Get("Btn_OK"), "button_036_normal", () => isOk = true));
        yield return Wait.Until(() => isOk || Util.IsPressEscape());
        lesson?.Hide();
        PlaySe(Sound.Se.CATEGORY_OK);
        ReturnDialog = 1;
        if (UserData.Get().m_TutorialStep == Tutorial.Step.PRACTICE_RESULT)
            UserData.Get().TutorialNext();
        yield return window.PlayToEnd("Out");
    }
}
