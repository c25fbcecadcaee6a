/*
 * Runs the dialog from opening to result. The opener calls SetEvent and SetMode, and
 * SetOkButtonDisable if needed, before Drive; afterwards it reads m_Result and m_SelectedChoiceId.
 * MainStep works out the card ids, builds the window for the mode, plays it in, then polls
 * m_MainExec once a frame until OK or cancel arrives. Button handlers only set that field, so
 * sounds, results and closing are handled in one place.
 */
namespace KelvApp;

/// <summary>
/// The reward cards of an event. Where the event offers a choice of cards, the player picks one here and sees the
/// pick confirmed; the dialog sends nothing, its opener stores the choice.
/// </summary>
public sealed partial class RewardCardDialog : OverlayScreen
{
    public enum Mode
    {
        DISPLAY,
        SELECT,
        SELECT_RESULT,
    }

    public enum Result
    {
        NONE,
        OK,
        CANCEL,
    }

    /// <summary>
    /// A request left by a button handler or the escape key for the loop in MainStep, as opposed to
    /// Result, which is for the opener.
    /// </summary>
    public enum MainExec
    {
        NONE,
        OK,
        CANCEL,
    }

    readonly SvrAssetManager m_SvrAssetMgr = new();
    MasterData m_MasterData;

    public Mode m_Mode { get; set; }
    public MEventList.One? m_EventListOne { get; private set; }
    public int m_SelectRewardId { get; private set; }
    /// <summary>
    /// Stays null if the event has no selectable reward or the tutorial seals the feature;
    /// m_IsSelectable is then false and the event's single reward_card is shown.
    /// </summary>
    public List<MEventSelectedReward.One>? m_SelectRewards { get; private set; }
    public bool m_IsSelectable => m_SelectRewards is { Count: > 0 };
    public List<int> m_RewardCardIds { get; } = [];
    public bool m_IsDisableOk { get; set; }
    public Result m_Result { get; private set; }
    /// <summary>
    /// The choice id belonging to the ticked card, set when SELECT ends with OK; 0 if nothing
    /// matched.
    /// </summary>
    public int m_SelectedChoiceId { get; private set; }
    MainExec m_MainExec;
    DialogBase? m_Dialog;

    public override void SetActiveThisScene(bool active) { }

    protected override void OnOverlayCreate()
    {
        m_MasterData = MasterData.Get();
    }

    /// <summary>
    /// Needs m_MasterData, so it must come after OnOverlayCreate. Options are sorted by choice_id,
    /// which fixes the order of the cards on screen.
    /// </summary>
    public void SetEvent(MEventList.One row)
    {
        m_EventListOne = row;
        m_SelectRewardId = m_MasterData.mEventPointReward?.GetSelectableRewardId(row.event_id) ?? 0;
        if (m_SelectRewardId > 0 && !Tutorial.SealDualRevivalEvent)
            m_SelectRewards =
            [
                .. (m_MasterData.mEventSelectedReward?.GetList(row.event_id, m_SelectRewardId) ?? []).OrderBy(one =>
                    one.choice_id
                ),
            ];
    }

    public void SetMode(Mode mode) => m_Mode = mode;

    public void SetOkButtonDisable(bool disable) => m_IsDisableOk = disable;

    /// <summary>
    /// Without an event there is nothing to show, and the step ends at once.
    /// </summary>
    public override IEnumerator Drive() =>
        m_EventListOne is null ? Enumerable.Empty<object>().GetEnumerator() : MainStep();

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
    }

    IEnumerator MainStep()
    {
        // Must precede InitUI, which hands the collected ids to the window.
        SetCard();
        InitUI();
        m_MainExec = MainExec.NONE;
        // An unknown mode or an empty card list ends the step before anything is shown, and
        // m_Result keeps its value.
        if (m_Dialog is null || m_RewardCardIds.Count == 0)
            yield break;
        // The window is still at alpha 0 here, so it does not appear while m_Reserve has entries.
        yield return Wait.Until(() => !m_Reserve.Any());
        PlaySe(Sound.Se.MENU);
        yield return m_Dialog.InAnim();
        // Pointer input is let in only between the two animations, so a tap can't land on a moving
        // window.
        m_Dialog.SetIsBlockRaycasts(true);
        while (true)
        {
            // Checked after the handlers have run, so escape replaces a tap that is still waiting.
            if (Util.IsPressEscape())
                m_MainExec = m_Dialog.HasCancelButton ? MainExec.CANCEL : MainExec.OK;
            if (m_MainExec == MainExec.OK)
            {
                PlaySe(m_IsDisableOk ? Sound.Se.DISABLE : Sound.Se.DECISION);
                m_Result = Result.OK;
                if (m_Mode == Mode.SELECT)
                {
                    int index = m_Dialog.GetSelectedIndex();
                    // With nothing ticked the index is -1 and the card 0; OK is still accepted.
                    int card = index >= 0 && index < m_RewardCardIds.Count ? m_RewardCardIds[index] : 0;
                    // Goes by card id, not by index, because SetCard drops repeated cards. For
                    // options with cards 7, 7, 8 the ids are 7, 8: index 1 means card 8, which is
                    // the third option.
                    m_SelectedChoiceId = m_MasterData
                        .mEventSelectedReward?.GetList(m_EventListOne!.event_id, m_SelectRewardId)
                        .FirstOrDefault(one => one.card_id == card)
                        ?.choice_id
                        ?? 0;
                }
                break;
            }
            if (m_MainExec == MainExec.CANCEL)
            {
                PlaySe(Sound.Se.CANCEL);
                m_Result = Result.CANCEL;
                break;
            }
            m_MainExec = MainExec.NONE;
            yield return null;
        }
        m_Dialog.SetIsBlockRaycasts(false);
        yield return m_Dialog.OutAnim();
    }

    /// <summary>The cards of the mode, each once.</summary>
    void SetCard()
    {
        m_RewardCardIds.Clear();
        var options = m_SelectRewards ?? [];
        int choice = UserData.Get().GetSelectedEventRewardChoice(m_EventListOne!.event_id);
        // The sort on 0 or 1 is stable: for choices 1, 2, 3 with 2 chosen, DISPLAY gives 2, 1, 3.
        // SELECT_RESULT yields nothing if no option matches the stored choice, and MainStep then
        // ends early.
        IEnumerable<int> cards = m_Mode switch
        {
            Mode.DISPLAY when !m_IsSelectable => [m_EventListOne.reward_card],
            Mode.DISPLAY => options.OrderBy(one => one.choice_id == choice ? 0 : 1).Select(one => one.card_id),
            Mode.SELECT => options.Select(one => one.card_id),
            Mode.SELECT_RESULT => options.Where(one => one.choice_id == choice).Take(1).Select(one => one.card_id),
            _ => [],
        };
        m_RewardCardIds.AddRange(cards.Distinct());
    }

    /// <summary>
    /// Wraps all three groups whatever the mode, since the two that are not used have to be
    /// switched off at the end.
    /// </summary>
    void InitUI()
    {
        var canvas = Get("UICanvas");
        var display = new DisplayRewardCardDialog(this, canvas.Get("RewardCardDialog"), m_IsSelectable);
        var select = new SelectRewardCardDialog(this, canvas.Get("SelectRewardCardDialog"));
        var confirm = new ConfirmRewardCardDialog(this, canvas.Get("ConfirmRewardCardDialog"));
        var texts = m_MasterData.mUtility;
        m_Dialog = m_Mode switch
        {
            Mode.SELECT_RESULT => confirm,
            Mode.SELECT => select,
            Mode.DISPLAY => display,
            _ => null,
        };
        if (m_Dialog is null)
            return;
        if (m_Mode == Mode.SELECT_RESULT)
            m_Dialog.SetInfoText(texts.select_reward_card3);
        else if (m_Mode == Mode.SELECT)
        {
            m_Dialog.SetInfoText(texts.select_reward_card);
            m_Dialog.SetOkButtonText(texts.common_ok);
            select.SetCheckButtons();
        }
        else if (m_IsSelectable)
            m_Dialog.SetOkButtonText(texts.select_reward_card7);
        // Made invisible before it is activated below, so the window doesn't flash up ahead of its
        // animation.
        m_Dialog.SetWindowAlpha(0);
        m_Dialog.SetIsBlockRaycasts(false);
        m_Dialog.SetCards(m_RewardCardIds);
        m_Dialog.SetTitleText(texts.event_card_title);
        m_Dialog.SetOkButtonDisable(m_IsDisableOk);
        m_Dialog.SetOkButton(() => m_MainExec = MainExec.OK);
        m_Dialog.SetCancelButton(() => m_MainExec = MainExec.CANCEL);
        foreach (var dialog in new DialogBase[] { display, select, confirm })
            dialog.SetActive(dialog == m_Dialog);
    }
}
