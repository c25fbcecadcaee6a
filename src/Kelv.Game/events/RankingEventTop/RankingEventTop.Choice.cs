/*
 * Asks the player to pick a selectable card reward, stores the pick through the server and then in
 * m_UserData, and lets it be changed. SelectRewardCardStep does the asking and sending; the
 * ranking, reward and quest steps run it first and stop when its callback reports a refusal.
 * RewardCardStep settles a missing pick the same way, then displays the rewards and may reopen the
 * selection. LoadSelectedEventRewardChoice has to fill m_UserData beforehand.
 */
namespace KelvApp;

// The choice reward: which of the event's cards the player will receive.
public sealed partial class RankingEventTop
{
    /// <summary>
    /// The one failure of SetEventRewardChoice that gets its own message in place of the connection
    /// error dialog.
    /// </summary>
    const int AlreadyGetChoiceReward = 32601;

    bool OffersChoice =>
        !Tutorial.SealDualRevivalEvent
        && (m_MasterData.mEventPointReward?.GetSelectableRewardId(m_EventListOne.event_id) ?? 0) >= 1;

    /// <summary>
    /// 1 or more is a pick and 0 means none yet; a negative value makes
    /// LoadSelectedEventRewardChoice fetch it.
    /// </summary>
    int Choice => m_UserData.GetSelectedEventRewardChoice(m_EventListOne.event_id);

    IEnumerator DriveRewardCards(RewardCardDialog.Mode mode, bool disableOk, Action<RewardCardDialog>? answer = null) =>
        DriveSubScene<RewardCardDialog>(
            dialog =>
            {
                dialog.SetEvent(m_EventListOne);
                dialog.SetMode(mode);
                dialog.SetOkButtonDisable(disableOk);
            },
            answer
        );

    /// <param name="returnFunc">Hears that the player declined to choose, and so gives up what asked for the choice.</param>
    IEnumerator SelectRewardCardStep(SimpleFunc? returnFunc, bool reselect)
    {
        // A pick of 3 with reselect false ends here without calling returnFunc, so the caller
        // simply goes on.
        if (!OffersChoice || (Choice >= 1 && !reselect))
            yield break;
        int before = Choice;
        var result = RewardCardDialog.Result.NONE;
        int chosen = 0;
        yield return DriveRewardCards(RewardCardDialog.Mode.SELECT, false, dialog =>
            (result, chosen) = (dialog.m_Result, dialog.m_SelectedChoiceId)
        );
        var texts = m_MasterData.mUtility;
        bool confirm = false;
        // Declining needs a player without a pick: a cancel over an earlier pick of 5 enters
        // neither branch and keeps 5.
        if ((result == RewardCardDialog.Result.CANCEL || chosen <= 0) && before == 0)
        {
            yield return SimpleDialogStep(new(texts.event_card_title, texts.select_reward_card2));
            returnFunc?.Invoke();
        }
        else if (result == RewardCardDialog.Result.OK && chosen > 0)
        {
            confirm = true;
            // An unchanged pick skips the request but still gets the result dialog.
            if (chosen != before)
            {
                yield return Root.Get()
                    .Connecting(DBConnect.Get().SetEventRewardChoice(m_EventListOne.event_id, chosen));
                var db = DBConnect.Get();
                if (db.IsCompleted)
                {
                    // Written only after the server accepted it; the next reward may show this
                    // card, so it is redrawn.
                    m_UserData.SetSelectedEventRewardChoice(m_EventListOne.event_id, chosen);
                    UpdateNextReward();
                }
                else if (db.m_ResultCode == AlreadyGetChoiceReward)
                {
                    confirm = false;
                    yield return SimpleDialogStep(new(texts.event_card_title, texts.select_reward_card6));
                }
                else
                    yield return ConnectErrorDialogStep();
            }
        }
        if (confirm)
            yield return DriveRewardCards(RewardCardDialog.Mode.SELECT_RESULT, false);
        UpdateCampaign();
    }

    IEnumerator RewardCardStep()
    {
        bool declined = false;
        yield return SelectRewardCardStep(() => declined = true, false);
        if (declined)
            yield break;
        var first = OffersChoice
            ? m_MasterData
                .mEventPointReward!.GetSelectableRewards(m_EventListOne.event_id)
                .OrderBy(reward => reward.point)
                .FirstOrDefault()
            : null;
        // The total earned counts, not the amount held: 1,000 earned against 1,000 needed is
        // reached.
        bool reached = first is not null && m_UserData.TotalItemNum(m_EventListOne.happiness_id) >= first.point;
        var result = RewardCardDialog.Result.NONE;
        yield return DriveRewardCards(RewardCardDialog.Mode.DISPLAY, reached, dialog => result = dialog.m_Result);
        if (first is not null && result == RewardCardDialog.Result.OK)
        {
            // Once the first reward is reached, OK only brings a message. Before that it reopens
            // the selection, with no callback because a cancel keeps the earlier pick.
            if (reached)
                yield return SimpleDialogStep(
                    new(m_MasterData.mUtility.event_card_title, m_MasterData.mUtility.select_reward_card6)
                );
            else
                yield return SelectRewardCardStep(null, true);
        }
        UpdateCampaign();
    }
}
