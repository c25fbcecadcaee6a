/*
 * Changes the number of skips or concert plays on the quest detail and shows what that number
 * costs. The buttons only store a command in m_DetailExec; CountCommandStep turns such a command
 * into a step, which either calls ChangeCount or opens a dialog with the reason for refusing. The
 * steps share m_ChallengeCount, which minus can bring down to 0 for skips but only to 1 for
 * concerts. UpdateCost redraws the costs and button states from it, so it must run after each
 * change.
 */
namespace KelvApp;

public sealed partial class QuestDetail
{
    /// <summary>
    /// Caps what is displayed, not what is counted: limits are checked against the real number
    /// held.
    /// </summary>
    const int EventTicketShown = 999999;
    const int SkipTicketShown = 999;

    void BindSkipButtons()
    {
        // Plus and minus are bound to a held press, and their steps call OnReset before they
        // refuse; Max is a single click and its steps do without.
        m_SkipItemPlusButton.SetOnKeepHold(() => m_DetailExec = DetailExec.SKIP_PLUS);
        m_SkipItemMinusButton.SetOnKeepHold(() => m_DetailExec = DetailExec.SKIP_MINUS);
        m_SkipItemMaxButton.SetOnClick(() => m_DetailExec = DetailExec.SKIP_MAX);
        m_SkipItemMaxButton.SetOnDisableClick(() => m_DetailExec = DetailExec.SKIP_MAX_DISABLE);
    }

    void BindEventTicketButtons()
    {
        m_EventPlayCountPlusButton.SetOnKeepHold(() => m_DetailExec = DetailExec.CONCERT_PLUS);
        m_EventPlayCountMinusButton.SetOnKeepHold(() => m_DetailExec = DetailExec.CONCERT_MINUS);
        m_EventPlayCountMaxButton.SetOnClick(() => m_DetailExec = DetailExec.CONCERT_MAX);
        m_EventPlayCountMaxButton.SetOnDisableClick(() => m_DetailExec = DetailExec.CONCERT_MAX_DISABLE);
    }

    int TicketsHeld => m_UserData.HaveItemNum(EventTicketId);

    /// <summary>
    /// Needs m_MainQuestArea to be set. Event concerts pay in tickets per play, other concerts pay
    /// the area's stamina once, and the rest pay the stamina worked out for the skip count.
    /// </summary>
    public void UpdateCost()
    {
        var area = m_MainQuestArea!;
        int n = m_ChallengeCount;
        if (IsConcert && m_MainQuest!.type == QuestType.Event)
        {
            int held = TicketsHeld,
                perPlay = area.use_event_ticket;
            m_EventCostDefaultText.Value = $"×{perPlay}枚";
            m_EventCostBeforeText.Value = Util.CommaString(Math.Min(held, EventTicketShown));
            // With 10 held, 3 per play and 2 plays, 4 remain. The cap works only from above, so a
            // shortage stays negative and turns red.
            SetRemainder(m_EventCostAfterText, Math.Min(held - perPlay * n, EventTicketShown), value =>
                Util.CommaString(value)
            );
            m_EventPlayCountText.Value = $"{n}回";
            // Looks one play ahead: with 10 held and 3 per play, 2 plays leave plus enabled
            // because 9 are enough, and 3 plays disable it because 12 are not.
            bool isFull = n >= m_ConcertTicketMaxCount || held < perPlay * (n + 1);
            m_EventPlayCountPlusButton.SetDisable(isFull);
            m_EventPlayCountMaxButton.SetDisable(isFull);
            m_EventPlayCountMinusButton.SetDisable(n < 2);
            return;
        }
        if (IsConcert)
        {
            UpdateStaminaRow(area.stamina);
            return;
        }

        // The first call prices the present count; the second asks how many skips one more would
        // yield. If that is n again, as when 4 are asked for and 3 granted, plus and Max are
        // disabled.
        m_UserData.CalcLPCostAndSkipTicketNum(area, n, out int cost, out _);
        m_UserData.CalcLPCostAndSkipTicketNum(area, n + 1, out _, out int nextSkips);
        UpdateStaminaRow(cost);
        m_SkipItemPlusButton.SetDisable(nextSkips == n);
        m_SkipItemMaxButton.SetDisable(nextSkips == n);
        m_SkipItemMinusButton.SetDisable(n < 1);

        // Skipping needs a best rank of S or better on this quest; below that the ticket figures
        // are not refreshed.
        bool canSkip = m_UserData.BestQuestClearRank(area.quest_id) >= ScoreRank.S;
        m_SkipItemTicketIconObj.SetActive(!canSkip);
        m_SkipUnUseTextObj.SetActive(!canSkip);
        m_SkipItemTicketIconSpine.Node.SetActive(canSkip);
        m_SkipItemTicketObj.SetActive(canSkip);
        m_SkipItemUseObj.SetActive(canSkip);
        if (!canSkip)
            return;
        int tickets = m_UserData.GetSkipTicketNum();
        m_SkipItemBeforeNumText.Value = Math.Min(tickets, SkipTicketShown).ToString();
        m_SkipItemAfterNumText.Value = Math.Min(tickets - n, SkipTicketShown).ToString();
        m_SkipItemUseNumText.Value = n.ToString();
    }

    void UpdateStaminaRow(int cost)
    {
        m_CostBeforeText.Value = m_UserData.stamina.ToString();
        SetRemainder(m_CostAfterText, m_UserData.stamina - cost, value => value.ToString());
    }

    /// <summary>
    /// The colour is judged on the number, not on the formatted text; a remainder of exactly 0
    /// still counts as enough.
    /// </summary>
    static void SetRemainder(Text text, int value, Func<int, string> format)
    {
        text.Value = format(value);
        // Ink instead of white: the rows lie on paper, where white cannot be read.
        text.Color = value < 0 ? ConstData.COLOR_RED : Theme.Ink;
    }

    /// <summary>
    /// The last arm takes every command not named above, so callers must pass count commands only,
    /// and a new one needs its own arm.
    /// </summary>
    IEnumerator CountCommandStep(DetailExec command) =>
        command switch
        {
            DetailExec.SKIP_PLUS => SkipPlusStep(),
            DetailExec.SKIP_MINUS => SkipMinusStep(),
            DetailExec.SKIP_MAX => SkipMaxStep(),
            DetailExec.SKIP_MAX_DISABLE => SkipMaxDisableStep(),
            DetailExec.CONCERT_PLUS => ConcertPlusStep(),
            DetailExec.CONCERT_MINUS => ConcertMinusStep(),
            DetailExec.CONCERT_MAX => ConcertMaxStep(),
            _ => ConcertMaxDisableStep(),
        };

    /// <summary>
    /// Checks no limit itself: the calling step must have made sure that count is allowed.
    /// </summary>
    void ChangeCount(int count)
    {
        PlaySe(Sound.Se.SLIDE);
        m_ChallengeCount = count;
        UpdateCost();
    }

    IEnumerator Refuse(string text) => SimpleDialogStep(new(STR_TABLE.QUEST_SKIP_ILLEGAL_TITLE, text));

    /// <summary>
    /// A day_limit below 1 means no limit. Otherwise this asks whether count n already fills the
    /// day: with a limit of 5 and 3 plays done, n = 1 may still grow, but n = 2 may not, since a
    /// third skip would be the sixth play.
    /// </summary>
    bool IsOverDayLimit(int n) =>
        m_MainQuestArea!.day_limit >= 1
        && m_UserData.QuestPlayCount(m_MainQuestArea.quest_id) + n >= m_MainQuestArea.day_limit;

    IEnumerator SkipPlusStep()
    {
        // The order of the tests decides which reason the player sees when several hold: seal,
        // tickets, count limit, day limit, then stamina.
        int n = m_ChallengeCount;
        var plus = m_SkipItemPlusButton;
        if (Tutorial.SealSkipTicket)
        {
            plus.OnReset();
            yield return SealSkipTicketStep();
        }
        else if (n >= m_UserData.GetSkipTicketNum())
        {
            plus.OnReset();
            yield return Refuse(STR_TABLE.DISABLE_PLUS_BUTTON);
        }
        else if (n >= m_MasterData.mUtility.max_skip_count)
        {
            plus.OnReset();
            yield return Refuse(STR_TABLE.QUEST_SKIP_LIMIT_COUNT_CONTENT);
        }
        else if (IsOverDayLimit(n))
        {
            plus.OnReset();
            yield return DayLimitDialogStep();
        }
        else if (m_UserData.CalcLPCostAndSkipTicketNum(m_MainQuestArea!, n + 1, out _, out int skips))
        {
            // Only a grant of the full n + 1 is accepted: at n = 2, a grant of 2 opens the LP
            // dialog. A false return leads to healing instead.
            if (skips == n + 1)
                ChangeCount(n + 1);
            else
            {
                plus.OnReset();
                yield return Refuse(STR_TABLE.QUEST_NOT_ENOUGH_LP_CONTENT);
            }
        }
        else
        {
            plus.OnReset();
            yield return HealStaminaStep();
        }
    }

    IEnumerator SkipMinusStep()
    {
        if (Tutorial.SealSkipTicket)
        {
            m_SkipItemMinusButton.OnReset();
            yield return SealSkipTicketStep();
        }
        else if (m_ChallengeCount > 0)
            ChangeCount(m_ChallengeCount - 1);
        else
        {
            m_SkipItemMinusButton.OnReset();
            yield return Refuse(STR_TABLE.DISABLE_MINUS_BUTTON);
        }
    }

    IEnumerator SkipMaxStep()
    {
        if (Tutorial.SealSkipTicket)
            yield return SealSkipTicketStep();
        else if (
            m_UserData.CalcLPCostAndSkipTicketNum(m_MainQuestArea!, m_UserData.GetSkipTicketNum(), out _, out int skips)
        )
        {
            if (skips > 0)
                ChangeCount(skips);
            else
                yield return Refuse(STR_TABLE.QUEST_NOT_ENOUGH_LP_CONTENT);
        }
        else
            yield return HealStaminaStep();
    }

    IEnumerator SkipMaxDisableStep()
    {
        // Tests in the same order as SkipPlusStep, so a disabled Max and plus name the same
        // reason.
        int n = m_ChallengeCount;
        if (Tutorial.SealSkipTicket)
            yield return SealSkipTicketStep();
        else if (n >= m_UserData.GetSkipTicketNum())
            yield return Refuse(STR_TABLE.DISABLE_PLUS_BUTTON);
        else if (n >= m_MasterData.mUtility.max_skip_count)
            yield return Refuse(STR_TABLE.QUEST_SKIP_LIMIT_COUNT_CONTENT);
        else if (IsOverDayLimit(n))
            yield return DayLimitDialogStep();
        else if (m_UserData.CalcLPCostAndSkipTicketNum(m_MainQuestArea!, m_UserData.GetSkipTicketNum(), out _, out _))
            yield return Refuse(STR_TABLE.QUEST_NOT_ENOUGH_LP_CONTENT);
        else
            yield return HealStaminaStep();
    }

    IEnumerator ConcertPlusStep()
    {
        int n = m_ChallengeCount;
        if (n < m_ConcertTicketMaxCount && TicketsHeld >= m_MainQuestArea!.use_event_ticket * (n + 1))
            ChangeCount(n + 1);
        else
        {
            m_EventPlayCountPlusButton.OnReset();
            // Below the limit it must be the tickets that fell short; otherwise the limit itself
            // was reached.
            yield return n < m_ConcertTicketMaxCount ? ConcertTicketLessStep(isStart: false) : ConcertTicketFullStep();
        }
    }

    IEnumerator ConcertMinusStep()
    {
        if (m_ChallengeCount > 1)
            ChangeCount(m_ChallengeCount - 1);
        else
        {
            m_EventPlayCountMinusButton.OnReset();
            yield return ConcertTicketLessMinusStep();
        }
    }

    IEnumerator ConcertMaxStep()
    {
        int perPlay = m_MainQuestArea!.use_event_ticket;
        // Whole plays only: 10 tickets at 3 each give 3, which the limit may then lower. A price
        // of 0 gives 0 plays instead of a division by zero.
        int plays = perPlay == 0 ? 0 : TicketsHeld / perPlay;
        if (plays < 1)
            yield return ConcertTicketLessStep(isStart: false);
        else
            ChangeCount(Math.Min(plays, m_ConcertTicketMaxCount));
    }

    IEnumerator ConcertMaxDisableStep() =>
        m_ChallengeCount < m_ConcertTicketMaxCount ? ConcertTicketLessStep(isStart: false) : ConcertTicketFullStep();

    public IEnumerator DayLimitDialogStep() => Refuse(STR_TABLE.QUEST_SKIP_DAY_LIMIT_COUNT_CONTENT);

    /// <summary>
    /// Only the first line depends on isStart; a refused start and a refused plus share the other
    /// two.
    /// </summary>
    public IEnumerator ConcertTicketLessStep(bool isStart) =>
        SimpleDialogStep(
            new(
                STR_TABLE.QUEST_SKIP_ILLEGAL_TITLE,
                isStart ? STR_TABLE.DISABLE_EVENT_CONCERT_START : STR_TABLE.DISABLE_PLUS_BUTTON,
                STR_TABLE.DISABLE_CONCERT_PLUS_BUTTON1,
                STR_TABLE.DISABLE_CONCERT_PLUS_BUTTON2
            )
        );

    public IEnumerator ConcertTicketLessMinusStep() => Refuse(STR_TABLE.DISABLE_MINUS_BUTTON);

    public IEnumerator ConcertTicketFullStep() =>
        SimpleDialogStep(new("確認", "", "一度に使えるコンサートチケットの上限です。"));

    public IEnumerator SealSkipTicketStep() =>
        SimpleDialogStep(new("解放条件", "「海辺の公園」クリア後に、", "「スキップ機能」が解放されます。"));
}
