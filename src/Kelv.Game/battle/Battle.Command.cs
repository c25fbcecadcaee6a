/*
 * Runs the player's command phase: it deals style cards, lets up to three be put in order, and
 * plays the turn out. InitStyleOrder builds the base and the deck and must come before
 * CommandOrderStep, which draws from that deck. CommandOrderStep then loops once a frame over the
 * request in m_Phase1Exec until the player retires or PlayOut has run. Taps, auto mode and the
 * recommendation all fill the order through SelectCommandOrderSkill, so m_CommandOrderSkillCount,
 * the order places and the cards' own flags have to change together. Drawing always takes the
 * front of m_StyleCardDeck, both for the turn's deal and for an exchange.
 */
using KelvApp.SpineMotion;

namespace KelvApp;

public sealed partial class Battle
{
    const int HandSize = 5;
    /// <summary>
    /// Seconds asked for between one card flip and the next; five hand cards and three previews
    /// take 8 × 0.075 = 0.6.
    /// </summary>
    const float FlipPitch = 0.075f;
    const float AutoStartSeconds = 1;

    /// <summary>
    /// The full set of cards in member order, kept unshuffled as the source of each refill; the
    /// deck is what gets used up.
    /// </summary>
    public List<CommandSkillSet> m_StyleCardBase { get; } = [];
    public List<CommandSkillSet> m_StyleCardDeck { get; } = [];
    public CommandSkillSet m_EmptyCardSet { get; } = new(0, 0, 0, 0, 0, false);
    public int m_CommandOrderSkillCount { get; private set; }

    /// <summary>One card per style of each member's card; a supporter who is not a friend brings only its fourth.</summary>
    public void InitStyleOrder()
    {
        m_StyleCardBase.Clear();
        m_StyleCardDeck.Clear();
        foreach (var chara in m_CharaObj)
        {
            var styles = chara.StyleCard;
            // The fourth style is index 3, so a supporter with three styles or fewer adds no card
            // at all.
            if (chara.m_SupportUser is { } supporter && supporter.m_Type != SupportUser.Type.FRIEND)
                styles = styles.Count > 3 ? [styles[3]] : [];
            foreach (int style in styles)
                m_StyleCardBase.Add(
                    new(chara.m_Index, style, chara.m_Rarity, chara.m_Attr, chara.m_Instruments, chara.IsSupportUser)
                );
        }
        var step = m_UserData.m_TutorialStep;
        if (DealsScriptedDeck(step, m_SelectQuest))
            Tutorial_SetDeck(step);
        else
            m_StyleCardDeck.AddRange(Shuffled(m_StyleCardBase));
    }

    /// <summary>
    /// Gives each set one random key and sorts by it. The result is a new list, so the base keeps
    /// its order.
    /// </summary>
    static List<CommandSkillSet> Shuffled(IEnumerable<CommandSkillSet> sets) =>
        [
            .. sets.Select(set => (Key: App.Host.Random.NextDouble(), Set: set))
                .OrderBy(one => one.Key)
                .Select(one => one.Set),
        ];

    /// <summary>The deck never runs dry: a new shuffle of the base goes under it once it holds less than a hand.</summary>
    CommandSkillSet Draw()
    {
        // Needs at least one card in the deck, so the base must not be empty.
        var set = m_StyleCardDeck[0];
        m_StyleCardDeck.RemoveAt(0);
        // Counted after the removal: drawing from five leaves four, and the whole base is appended
        // behind them. The four keep their places and are drawn first.
        if (m_StyleCardDeck.Count < HandSize)
            m_StyleCardDeck.AddRange(Shuffled(m_StyleCardBase));
        return set;
    }

    /// <summary>One command phase and the play-out of the turn.</summary>
    public IEnumerator CommandOrderStep()
    {
        m_IsSkipButtonVisible = false;
        if (m_HpCanvasGroup.Alpha > 0)
            StartRoutine(FadeGroup(m_HpCanvasGroup, 0, () => App.Time.DeltaTime * m_SpeedScale * 3));
        // Lets a frame pass before the deal, while the health bars' fade runs on its own routine.
        yield return null;

        SetPlayerSkillButton();
        foreach (var card in m_SkillCardList)
        {
            // The first turn deals the whole hand. Later turns replace just the cards still
            // flagged as selected, and the rest stay in the hand.
            if (m_Turn > 1 && !card.m_Select)
                continue;
            var set = Draw();
            card.SetOrderSkill(set, card.m_Index);
            LoadCardPictures(card, set);
        }
        m_CommandOrderSkillCount = 0;
        UpdateSelectMember();
        // Emptying the places has to follow the deal, because it clears m_Select on the cards they
        // hold, and the deal reads that flag to know which cards to replace.
        m_SelectSkillCard.ForEach(slot => slot.SetSelectEmpty(m_EmptyCardSet));
        m_SkillCardList.ForEach(card => card.m_Select = false);
        SetSelectCommandPosition();
        m_CommandOrderStartButton.SetActive(false);
        m_MFPreGaugeImage.FillAmount = 0;
        yield return CommandOrderApper(true);

        // Drops a request made while the cards were still appearing, so the loop starts with none
        // pending.
        m_Phase1Exec = Phase1Exec.NONE;
        float autoClock = 0;
        // A finished tutorial starts the turn at once; otherwise the guidance runs to its end
        // before the loop takes any input.
        if (m_UserData.m_TutorialStep >= Tutorial.Step.END)
            m_StartTurn = true;
        else
            yield return Tutorial_Navigation();

        while (true)
        {
            if (Util.IsPressEscape())
            {
                // Escape opens the menu just when its button could be used; with the menu closed
                // off, it offers to leave the app if Tutorial.SealTransition is set.
                if (m_MenuButton.m_IsActive && m_MenuButton.Node.ActiveInTree)
                    m_Phase1Exec = Phase1Exec.MENU;
                else if (Tutorial.SealTransition)
                    yield return AppExitDialogStep();
            }
            if (m_AutoMode)
            {
                if (m_CommandOrderSkillCount < 3)
                {
                    RecommendCommandOrder();
                    // The wait starts again with each new recommendation, so a full order stays in
                    // view for AutoStartSeconds before auto mode starts the turn.
                    autoClock = 0;
                }
                else if ((autoClock += App.Time.DeltaTime) >= AutoStartSeconds)
                    m_Phase1Exec = Phase1Exec.START;
            }
            switch (m_Phase1Exec)
            {
                case Phase1Exec.MENU:
                    PlaySe(Sound.Se.CATEGORY_OK);
                    bool retires = false;
                    // The menu reports a retirement through the callback, because an iterator
                    // cannot return a value to its caller.
                    yield return MenuStep(() => retires = true);
                    if (retires)
                    {
                        (m_Result, m_EndStatus) = (Result.RETIRE, EndStatus.NORMAL);
                        yield break;
                    }
                    break;
                // With fewer than three cards the guard fails and the request is cleared below, so
                // an early start has no effect.
                case Phase1Exec.START when m_CommandOrderSkillCount >= 3:
                    yield return PlayOut();
                    yield break;
                case Phase1Exec.RECOMMEND:
                    RecommendCommandOrder();
                    break;
                case Phase1Exec.CARD_SHUFFLE:
                    // The charge is spent and the button refreshed before the exchange animates;
                    // the debug request further down runs the same exchange without spending one.
                    m_PlayerSkillCount--;
                    SetPlayerSkillButton();
                    yield return CardShuffle();
                    break;
                case Phase1Exec.CARD_DETAIL:
                    yield return CardDetailStep(m_DetailCardIndex);
                    break;
                case Phase1Exec.DEBUG_CARD_SHUFFLE:
                    yield return CardShuffle();
                    break;
                case >= Phase1Exec.DEBUG_MELODY when ConstData.AppMode_DebugOn:
                    yield return DebugEffectStep(m_Phase1Exec);
                    break;
            }
            // Each request is served once. Clearing it after the switch also drops one set while a
            // menu, detail view or exchange was running.
            m_Phase1Exec = Phase1Exec.NONE;
            m_CommandOrderStartButton.SetActive(m_CommandOrderSkillCount >= 3);
            yield return null;
        }
    }

    /// <summary>
    /// Expects a full order and runs from the fade of the command screen to the end of the attacks.
    /// Active skills come first, then either the cards one by one or, with a style bonus of 1 or
    /// more, all together.
    /// </summary>
    internal IEnumerator PlayOut()
    {
        PlaySe(Sound.Se.START);
        m_StartTurn = false;
        m_StopTime = false;
        yield return Wait.Seconds(0.2f);
        AllResetStyleSelect();
        ReleaseAttrParticle();
        yield return CommandOrderUIFadeOut();
        StopDoubleTriple();
        m_IsSkipButtonVisible = true;
        // Without a trust rise the MVP is the member ordered most often, so each ordered card is counted here.
        foreach (var one in m_StyleOrder.m_Styles)
            one.m_Chara.AddStyleCount();
        yield return ActiveSkillStep();
        if (m_StyleOrder.m_StyleBonus < 1)
            yield return SingleSkillStep();
        else
        {
            // Counts the turns of this battle that were played with a style bonus.
            m_BonusCount++;
            yield return RoleSkillStep();
        }
        yield return WaitForSeconds(1.5f, true);
    }

    /// <summary>
    /// The step is a function rather than a number, so frame time and speed are read anew each
    /// frame.
    /// </summary>
    static IEnumerator FadeGroup(CanvasGroup group, float to, Func<float> step)
    {
        while (group.Alpha != to)
        {
            // The clamp lands exactly on the target, which the loop's inequality test needs in
            // order to end: 0.95 plus a step of 0.1 gives 1, not 1.05.
            group.Alpha = to > group.Alpha ? MathF.Min(to, group.Alpha + step()) : MathF.Max(to, group.Alpha - step());
            yield return null;
        }
    }

    /// <summary>
    /// Two units of alpha per second, so a full fade from 0 to 1 takes half a second.
    /// </summary>
    static IEnumerator FadeIn(CanvasGroup group) => FadeGroup(group, 1, () => App.Time.DeltaTime * 2);

    static IEnumerator FadeOut(CanvasGroup group) => FadeGroup(group, 0, () => App.Time.DeltaTime * 2);

    public IEnumerator CommandOrderApper(bool cardIn)
    {
        // Gathered before any flip, because ChangeUp clears m_InitTurn.
        var dealt = m_SkillCardList.Where(card => card.m_InitTurn).ToList();
        if (cardIn)
        {
            // New cards are set to their waiting pose before the screen fades in; the flips below
            // then turn them up one by one.
            dealt.ForEach(card => card.DownWait());
            m_NextStyles.ForEach(card => card.DownWait());
            if (m_Turn == 1 && !Tutorial.SealBattleAttract)
                StartRoutine(FadeIn(m_FanCanvasGroup));
        }
        if (m_ParameterCanvasGroup.Alpha > 0)
            StartRoutine(FadeOut(m_ParameterCanvasGroup));
        if (!Tutorial.SealMF && m_MFCanvasGroup.Alpha < 1)
            StartRoutine(FadeIn(m_MFCanvasGroup));
        // The fades run side by side on their own routines; this method itself waits for the flips
        // and for the end of m_CommandOrderAnim.
        StartRoutine(FadeIn(m_CommandUICanvasGroup));
        m_CommandOrderCoverAnim.Play("Apper");
        m_CommandOrderAnim.Play("Apper");
        if (cardIn)
        {
            yield return WaitForSeconds(0.2f, true);
            foreach (var card in dealt)
            {
                card.ChangeUp();
                PlaySe(Sound.Se.SELECT_STYLE);
                yield return WaitForSeconds(FlipPitch, true);
            }
            foreach (var card in m_NextStyles)
            {
                card.ChangeUp();
                PlaySe(Sound.Se.SELECT_STYLE);
                yield return WaitForSeconds(FlipPitch, true);
            }
        }
        yield return Wait.Until(() => m_CommandOrderAnim.HasFinished);
    }

    public IEnumerator CommandOrderUIFadeOut()
    {
        if (!Tutorial.SealBattleAttract)
            StartRoutine(FadeIn(m_ParameterCanvasGroup));
        StartRoutine(FadeOut(m_CommandUICanvasGroup));
        m_CommandOrderCoverAnim.Play("Hide");
        yield return m_CommandOrderAnim.PlayToEnd("Hide");
    }

    /// <returns>Whether the card went into the order; a card already there comes out.</returns>
    public bool SelectCommandOrderSkill(int index, bool se)
    {
        // The index is a place in the hand list. RecommendParam passes m_Index here, so each
        // card's m_Index must match its position in that list.
        var card = m_SkillCardList[index];
        if (card.m_Select)
        {
            // A selected card without a matching place is left as it is, and the call still
            // returns false.
            if (m_SelectSkillCard.FindIndex(slot => slot.IsPair(card)) is >= 0 and var filled)
                CancelCommandOrderSkill(filled);
            if (se)
                PlaySe(Sound.Se.RELEASE_STYLE);
            return false;
        }
        // Since the order is packed to the front, the first free place is also the next number. A
        // full order refuses the card without a sound.
        if (m_SelectSkillCard.Find(slot => !slot.m_Select) is not { } free)
            return false;
        var chara = m_CharaObj[card.m_CharaIndex];
        // The character's motion starts with its first card in the order and is not restarted by a
        // second. The m_Select test is needed because an emptied place keeps its old character
        // index.
        if (!m_SelectSkillCard.Any(slot => slot.m_Select && slot.m_CharaIndex == card.m_CharaIndex))
        {
            // An instrument the motion table does not know takes its nearest row rather than fail the tap.
            int row = Math.Clamp(chara.m_Instruments - 1, 0, Body.InstrumentsList.GetLength(0) - 1);
            chara.SetBody(Body.start, false, 0).SetEyeAnim(false);
            chara.SetNextMotion(Body.InstrumentsIdle(row, 0), Face.f_default, true, true);
        }
        // Raised before the card is placed, so the first card gets number 1 rather than 0.
        m_CommandOrderSkillCount++;
        UpdateSelectMember();
        free.SetSelectSkill(card, m_CommandOrderSkillCount);
        if (se)
        {
            PlaySe(Sound.Se.SELECT_STYLE);
            PlayVoice(m_MasterData.mSystemVoice.GetSelectStyle(chara.m_Card.chara_id));
        }
        return true;
    }

    /// <summary>Empties a place and closes the gap, so that the order stays packed to the front.</summary>
    public bool CancelCommandOrderSkill(int slot)
    {
        if (!m_SelectSkillCard[slot].m_Select)
            return false;
        m_SelectSkillCard[slot].SetSelectEmpty(m_EmptyCardSet);
        // Each empty place takes the next filled one behind it. Cancelling place 0 of three moves
        // 1 to 0, which leaves 1 empty, and the next round moves 2 to 1. A place filled by Move no
        // longer passes the test, so it takes one card at most.
        for (int p = slot; p < m_SelectSkillCard.Count - 1; p++)
        {
            for (int q = p + 1; q < m_SelectSkillCard.Count; q++)
            {
                if (!m_SelectSkillCard[p].m_Select && m_SelectSkillCard[q].m_Select)
                    m_SelectSkillCard[p].Move(m_SelectSkillCard[q], m_EmptyCardSet);
            }
        }
        m_CommandOrderSkillCount--;
        UpdateSelectMember();
        return true;
    }

    public void UpdateSelectMember() =>
        m_CommandOrderSelectMemberText.Value =
            m_CommandOrderSkillCount < 3
                ? $"<size=\"28\">{m_CommandOrderSkillCount}</size>/3"
                : $"<color=#FF7D7DFF><size=\"28\">{m_CommandOrderSkillCount}</size></color>/3";

    public void SetPlayerSkillButton() =>
        m_CommandOrderCardShuffleButton.SetActive(!Tutorial.SealCardExchange && m_PlayerSkillCount > 0);

    /// <summary>The one exchange of a battle: every card not in the order is dealt anew.</summary>
    public IEnumerator CardShuffle()
    {
        // The list is fixed before the exchange. As three cards at most are ordered, at least two
        // of the five are dealt anew.
        var listed = m_SkillCardList.Where(card => !card.m_Select).ToList();
        listed.ForEach(card => card.ChangeDown());
        // As many previews turn down as cards will be drawn, up to three; with two cards to
        // replace, previews 0 and 1 turn down.
        int previews = Math.Min(3, listed.Count);
        m_NextStyles.Take(previews).ToList().ForEach(card => card.ChangeDown());
        PlaySe(Sound.Se.RELEASE_STYLE);
        yield return Wait.Seconds(0.2f);
        foreach (var card in listed)
        {
            var set = Draw();
            card.SetOrderSkill(set, card.m_Index);
            card.DownWait();
            LoadCardPictures(card, set);
        }
        for (int j = 0; j < m_NextStyles.Count; j++)
        {
            // With two cards drawn, the old third preview is now at the front, so preview 0 shows
            // face up and 1 and 2 wait to be flipped. With three or more drawn, all of them wait.
            if (j < 3 - listed.Count)
                m_NextStyles[j].ChangeDefault();
            else
                m_NextStyles[j].DownWait();
        }
        SetSelectCommandPosition();
        foreach (var card in listed)
        {
            card.ChangeUp();
            PlaySe(Sound.Se.SELECT_STYLE);
            yield return WaitForSeconds(FlipPitch, true);
        }
        for (int j = 3 - listed.Count; j < m_NextStyles.Count; j++)
        {
            // With five cards replaced the loop starts at -2, and the places below zero are passed
            // over.
            if (j < 0)
                continue;
            m_NextStyles[j].ChangeUp();
            PlaySe(Sound.Se.SELECT_STYLE);
            yield return WaitForSeconds(FlipPitch, true);
        }
    }

    void LoadCardPictures(OrderSkillCard card, CommandSkillSet set)
    {
        int i = card.m_Index;
        LoadPictures(
            card.m_CardImage,
            card.m_SkillIcons,
            set,
            [i + 1, i + 11, i + 21, i + 31, i + 41],
            withSkills: true
        );
    }

    void LoadCardPictures(NextOrderCard card, CommandSkillSet set, int j) =>
        LoadPictures(
            card.m_CardImage,
            card.m_SkillIcons,
            set,
            [j + 101, j + 111, j + 121, j + 131, j + 141],
            withSkills: !Tutorial.SealBattleSkill
        );

    /// <summary>
    /// Needs five keys: the first for the card picture, the next three by icon place, the last for
    /// the rental skill.
    /// </summary>
    void LoadPictures(RawImage picture, RawImage[] icons, CommandSkillSet set, int[] keys, bool withSkills)
    {
        var chara = m_CharaObj[set.m_CharaIndex];
        LoadAddressableCard(
            m_SvrAssetMgr!,
            picture,
            chara.m_Card.card_id,
            chara.m_ImageNo,
            new ReserveKey($"{keys[0]}")
        );
        // Cleared first, so that a card with fewer skills does not keep icons from the card shown
        // before it.
        foreach (var icon in icons)
            icon.Texture = null;
        if (!withSkills)
            return;
        int shown = 0;
        if (ActiveRowOf(chara) is { } active)
        {
            foreach (var (place, id) in new[] { active.icon, active.icon_2, active.icon_3 }.Index())
            {
                if (id <= 0)
                    continue;
                LoadAddressableSkillIconID(m_SvrAssetMgr!, icons[place], id, new ReserveKey($"{keys[place + 1]}"));
                shown++;
            }
        }
        // The rental icon goes after the active ones: with two shown it takes index 2, with none
        // index 0, and with all three filled it is left out. Its condition must also hold.
        if (RentalRowOf(chara) is { icon: > 0 } rental && CheckActiveSkillCondition(rental) && shown < icons.Length)
            LoadAddressableSkillIconID(m_SvrAssetMgr!, icons[shown], rental.icon, new ReserveKey($"{keys[4]}"));
    }

    /// <summary>Orders three cards: a solo first, then a style bonus, else the strongest three.</summary>
    public void RecommendCommandOrder()
    {
        foreach (var slot in m_SelectSkillCard.Where(slot => slot.m_Select))
            slot.SetSelectEmpty(m_EmptyCardSet);
        // The places were emptied directly rather than through CancelCommandOrderSkill, so the
        // count has to be reset by hand before cards are added again.
        m_CommandOrderSkillCount = 0;
        UpdateSelectMember();
        // The tests stop at the first success, because each one that succeeds has already filled
        // the order.
        if (!RecommendSolo() && !RecommendStyleBonus())
            RecommendParam(m_SkillCardList);
        if (m_PlayerObj is { } player)
        {
            player.SetBody(Body.win_girl, false, 0.2f).SetFace(Face.f_default).SetEyeAnim(true);
            player.SetNextMotion(Body.InstrumentsIdle(Body.violin_L), Face.f_default, true, true);
        }
        SetSelectCommandPosition();
        PlaySe(Sound.Se.SELECT_STYLE);
    }

    public bool RecommendSolo()
    {
        // In a hand of five, two characters cannot both have three cards, so the order of this
        // search does not affect the result. The same holds for the styles below.
        for (int c = 0; c < m_CharaObj.Count; c++)
        {
            var cards = m_SkillCardList.Where(card => card.m_CharaIndex == c).ToList();
            if (cards.Count < 3)
                continue;
            RecommendParam(cards);
            return true;
        }
        return false;
    }

    public bool RecommendStyleBonus()
    {
        for (int style = CommandType.MELODY; style <= CommandType.HARMONY; style++)
        {
            var cards = m_SkillCardList.Where(card => card.m_CommandType == style).ToList();
            if (cards.Count < 3)
                continue;
            RecommendParam(cards);
            return true;
        }
        return false;
    }

    public void RecommendParam(List<OrderSkillCard> cards)
    {
        int target = m_MainQuestArea?.target_style ?? 0;
        var best = cards
            .OrderByDescending(SortRecommend)
            .ThenBy(card => card.m_CommandType == target ? 1 : 0)
            .ThenBy(card => m_CharaObj[card.m_CharaIndex].m_Card.card_id)
            .ThenBy(card => card.m_Index)
            .Take(3);
        // Cards go in strongest first, so the order numbers follow strength. No card may be
        // selected beforehand, since selecting it again would take it out.
        foreach (var card in best.ToList())
            SelectCommandOrderSkill(card.m_Index, se: false);
    }

    /// <summary>
    /// The same figure that the attack later uses as its base, so a recommendation ranks cards by
    /// the stat they will strike with.
    /// </summary>
    public int SortRecommend(OrderSkillCard card) => StatOf(m_CharaObj[card.m_CharaIndex], card.m_CommandType);
}
