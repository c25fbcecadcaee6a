/*
 * Runs the guided lessons of the tutorial battles and lays out the scripted decks they need.
 * Tutorial_Navigation picks a lesson coroutine by tutorial step and chosen quest, and lets the
 * player act at once when none fits. A lesson strings together pauses, messages, how-to-play pages
 * and highlighted copies of real controls, and then moves the step on, usually through Finish.
 * m_StartTurn is the gate they share: taps on guided cards count only while it is true. A
 * highlight hides the real control under a veil, and the method that asked for it has to destroy
 * that veil once the navigation is released.
 */
using HowTo = KelvApp.Tutorial.HowTo;
using Msg = KelvApp.Tutorial.FacialMessage;
using Step = KelvApp.Tutorial.Step;

namespace KelvApp;

public sealed partial class Battle
{
    /// <summary>True while the player has not yet made the choice that a lesson asks for.</summary>
    public delegate bool D_Tutorial_SelectCardCheck();

    /// <summary>The tutorial steps whose quest deals a scripted deck: the listed base cards, and whether they leave
    /// the shuffled rest.</summary>
    static readonly Dictionary<Step, (int Quest, int[] Cards, bool Removes)> ScriptedDecks = new()
    {
        [Step.BATTLE_1_1] = (Tutorial.QUEST_1, [4, 1, 8, 0, 6, 4, 5, 6, 5, 2, 3], false),
        [Step.BATTLE_2_1] = (Tutorial.QUEST_2, [4, 0, 3, 1, 5, 6, 2, 7, 1, 8, 5], false),
        [Step.BATTLE_3_1] = (Tutorial.QUEST_3, [4, 0, 3], false),
        [Step.BATTLE_4] = (Tutorial.QUEST_4, [2, 6, 10, 14, 18], true),
        [Step.BATTLE_6_1] = (Tutorial.QUEST_6, [1, 5, 9, 13, 17], true),
        [Step.BATTLE_101_1] = (Tutorial.QUEST_101, [20, 20, 0], true),
    };

    /// <summary>Whether a battle on this quest at this tutorial step deals a scripted deck.</summary>
    public static bool DealsScriptedDeck(Step step, int quest) =>
        ScriptedDecks.TryGetValue(step, out var script) && script.Quest == quest;

    /// <summary>
    /// Deals the script of a step that has one; a step missing from ScriptedDecks throws here, so
    /// ask DealsScriptedDeck first.
    /// </summary>
    void Tutorial_SetDeck(Step step)
    {
        // The quest is not checked again, only the cards and the flag are used.
        var (_, cards, removes) = ScriptedDecks[step];
        // The card numbers of the script are positions in m_StyleCardBase, counted from 0. The
        // spread makes a new list, so the shared script is never handed out itself.
        Tutorial_InputDeck([.. cards], m_StyleCardBase.Index().ToDictionary(), removes);
        if (step == Step.BATTLE_101_1)
        {
            (m_AutoMode, m_SpeedScale) = (false, 1);
            // The two buttons are switched to 0 along with the fields above, so that what they
            // show agrees with auto play being off and the speed being 1.
            m_SkipButtonControl.Change(0);
            m_AutoButtonControl.Change(0);
        }
    }

    /// <summary>
    /// Each of these binds one scripted step, for callers that need a method without arguments.
    /// </summary>
    public void Tutorial_SetDeck_1() => Tutorial_SetDeck(Step.BATTLE_1_1);

    public void Tutorial_SetDeck_2() => Tutorial_SetDeck(Step.BATTLE_2_1);

    public void Tutorial_SetDeck_3() => Tutorial_SetDeck(Step.BATTLE_3_1);

    public void Tutorial_SetDeck_4() => Tutorial_SetDeck(Step.BATTLE_4);

    public void Tutorial_SetDeck_6() => Tutorial_SetDeck(Step.BATTLE_6_1);

    /// <summary>
    /// The only one that also resets auto play and speed. Its script names card 20 twice, so that
    /// card is dealt twice at the front.
    /// </summary>
    public void Tutorial_SetDeck_101() => Tutorial_SetDeck(Step.BATTLE_101_1);

    /// <summary>The listed base cards first, in their order; then the rest of the base, shuffled.</summary>
    public void Tutorial_InputDeck(List<int> list, Dictionary<int, CommandSkillSet> numbered, bool remove) =>
        m_StyleCardDeck.AddRange(ScriptedDeck(list, numbered, remove, Shuffled));

    /// <param name="remove">The listed cards do not come again in the shuffled rest.</param>
    public static List<CommandSkillSet> ScriptedDeck(
        List<int> list,
        Dictionary<int, CommandSkillSet> numbered,
        bool remove,
        Func<IEnumerable<CommandSkillSet>, List<CommandSkillSet>> shuffle
    )
    {
        // A deck smaller than the script knows has no card at a number beyond it; that number is passed over.
        List<CommandSkillSet> deck = [.. list.Where(numbered.ContainsKey).Select(number => numbered[number])];
        // A copy, because the removal below must not empty the caller's dictionary.
        var rest = new Dictionary<int, CommandSkillSet>(numbered);
        // With base cards 0 to 4 and the list 2, 0, 9, the deck starts 2, 0, since there is no
        // card 9. When removing, the shuffled 1, 3, 4 follow, five cards in all; otherwise all of
        // 0 to 4 follow and the deck has seven, with 2 and 0 in it twice.
        if (remove)
        {
            foreach (int number in list.Distinct())
                rest.Remove(number);
        }
        // The order of the rest is wholly up to the function passed in, so a caller can supply a
        // fixed order and get a predictable deck.
        deck.AddRange(shuffle(rest.Values));
        return deck;
    }

    /// <summary>The lesson of the tutorial step, when this battle is its quest; otherwise the player just plays.</summary>
    public IEnumerator Tutorial_Navigation()
    {
        // Read once, before the lesson runs, because the lesson itself moves the step on at its
        // end.
        var step = m_UserData.m_TutorialStep;
        // Step and quest must both match, so replaying an old quest, or entering another one in
        // the middle of the tutorial, gives no lesson. Calling a lesson method here only creates
        // its iterator; nothing in it runs until it is yielded below.
        IEnumerator? lesson = (step, m_SelectQuest) switch
        {
            (Step.BATTLE_1_1, Tutorial.QUEST_1) => Tutorial_Navigation_1_1(),
            (Step.BATTLE_1_2, Tutorial.QUEST_1) => Tutorial_Navigation_1_2(),
            (Step.BATTLE_1_3, Tutorial.QUEST_1) => Tutorial_Navigation_1_3(),
            (Step.BATTLE_2_1, Tutorial.QUEST_2) => Tutorial_Navigation_2_1(),
            (Step.BATTLE_2_2, Tutorial.QUEST_2) => Tutorial_Navigation_2_2(),
            (Step.BATTLE_2_3, Tutorial.QUEST_2) => Tutorial_Navigation_2_3(),
            (Step.BATTLE_3_1, Tutorial.QUEST_3) => Tutorial_Navigation_3_1(),
            (Step.BATTLE_3_2, Tutorial.QUEST_3) => Tutorial_Navigation_3_2(),
            (Step.BATTLE_3_3, Tutorial.QUEST_3) => Tutorial_Navigation_3_3(),
            (Step.BATTLE_4, Tutorial.QUEST_4) => Tutorial_Navigation_4_1(),
            (Step.BATTLE_5, Tutorial.QUEST_5) => Tutorial_Navigation_5_1(),
            (Step.BATTLE_6_1, Tutorial.QUEST_6) => Tutorial_Navigation_6_1(),
            (Step.BATTLE_6_2, Tutorial.QUEST_6) => Tutorial_Navigation_6_2(),
            (Step.BATTLE_7, Tutorial.QUEST_7) => Tutorial_Navigation_7_1(),
            (Step.BATTLE_101_1, Tutorial.QUEST_101) => Tutorial_Navigation_101_1(),
            (Step.BATTLE_101_2, Tutorial.QUEST_101) => Tutorial_Navigation_101_2(),
            _ => null,
        };
        if (lesson is null)
        {
            // Without a lesson nothing else here would open the gate, and the player's turn would
            // not begin.
            m_StartTurn = true;
            yield break;
        }
        yield return lesson;
    }

    /// <summary>
    /// The usual wait condition: true means keep waiting, and it turns false once three cards are
    /// ordered.
    /// </summary>
    bool FewerThanThree() => m_CommandOrderSkillCount < 3;

    /// <summary>
    /// Stays true until three cards are ordered and the order carries the given bonus bit. Three
    /// cards without the bonus keep the player waiting, so use it only where cards may be changed.
    /// </summary>
    bool LacksBonus(int flag) => FewerThanThree() || (m_StyleOrder.m_StyleBonus & flag) == 0;

    /// <summary>
    /// Shows one message and ends when it has been dismissed, for the steps that need nothing
    /// highlighted.
    /// </summary>
    IEnumerator Message(int pattern) => FacialMessage.CreateAndWait(pattern, this);

    /// <summary>
    /// A plain pause between two parts of a lesson.
    /// </summary>
    static IEnumerator Lesson(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    /// <summary>The lesson is over: the step moves on, and the turn starts or the player goes on alone.</summary>
    void Finish(bool starts)
    {
        // Moves the step on before the phase changes, so that a battle continuing from here
        // already sees the next step. When the turn starts, m_StartTurn is left as it is;
        // otherwise the phase is cleared and the gate opened for free play.
        m_UserData.TutorialNext();
        if (starts)
            m_Phase1Exec = Phase1Exec.START;
        else
            (m_Phase1Exec, m_StartTurn) = (Phase1Exec.NONE, true);
    }

    /// <summary>
    /// First turn of the first quest: the player is led through ordering three cards and pressing
    /// start.
    /// </summary>
    IEnumerator Tutorial_Navigation_1_1()
    {
        yield return Lesson(0.5f);
        yield return Message(Msg.BATTLE_1_1_1);
        yield return HowToPlayStep(HowTo.BATTLE_1_1, true);
        yield return Lesson(0.2f);
        // Exactly three cards are offered and none can be taken back, so the wait can only end
        // with all three ordered.
        yield return Tutorial_CardNavigation(Msg.BATTLE_1_1_2, 3, false, FewerThanThree, m_NavigationCardAreaObj);
        yield return StartWithMessage(Msg.BATTLE_1_1_3);
        Finish(starts: true);
    }

    /// <summary>
    /// Second turn: shows the next style and the cards, then repeats the guided order of the first
    /// turn.
    /// </summary>
    IEnumerator Tutorial_Navigation_1_2()
    {
        yield return Lesson(0.5f);
        yield return Tutorial_NavigationParts(Msg.BATTLE_1_2_1, m_UICamera, m_NextStyleObj, copies =>
            CreateNavigationNoticeArea(copies[0], 20, 20, 20, 0)
        );
        // The area is put first in the list because the callback frames copies[0]; the three cards
        // after it are only lifted into view.
        yield return Tutorial_NavigationParts(
            Msg.BATTLE_1_2_2,
            m_UICamera,
            [m_NavigationCardAreaObj, .. m_SkillCardList.Take(3).Select(card => card.m_Rect)],
            copies => CreateNavigationNoticeArea(copies[0])
        );
        yield return Lesson(0.3f);
        yield return HowToPlayStep(HowTo.BATTLE_1_2, true);
        yield return Tutorial_CardNavigation(Msg.BATTLE_1_2_3, 3, false, FewerThanThree, m_NavigationCardAreaObj);
        yield return Tutorial_StartNavigation(true);
        Finish(starts: true);
    }

    /// <summary>
    /// Third turn: explains the fever gauge and the recommendation button, then leaves the turn to
    /// the player. It moves the step on itself instead of calling Finish, and so leaves
    /// m_Phase1Exec untouched.
    /// </summary>
    IEnumerator Tutorial_Navigation_1_3()
    {
        yield return Lesson(0.5f);
        yield return Tutorial_NavigationParts(
            Msg.BATTLE_1_3_1,
            m_UICamera,
            m_CommandFeverGaugeObj,
            // From the left, in the gap beside the turn count: below the gauge the lesson's message box covers it.
            copies => SetNavigationArrowBeside(copies[0], ArrowSide.Left)
        );
        yield return Message(Msg.BATTLE_1_3_2);
        var box = FacialMessage.Create(Msg.BATTLE_1_3_3);
        // Switched on before it is copied, so that the copy shows an active button.
        m_CommandOrderRecommendButton.SetActive(true);
        var (copy, veil) = Highlight(m_CommandOrderRecommendButton.Node, existMask: false);
        // The copy is there to be looked at: disabled, it does not order cards when the player
        // taps it while reading.
        copy.Get<QRWCommonButton>().SetDisable(true);
        // The side buttons stand at the screen's right edge: the arrow comes from the left.
        SetNavigationArrowBeside(copy, ArrowSide.Left);
        yield return box.WaitPushAll(this);
        // Arrow and copy go first, then the veil, which brings the real button back, and last the
        // message.
        ReleaseNavigation();
        veil.Destroy();
        box.Release();
        m_UserData.TutorialNext();
        m_StartTurn = true;
    }

    /// <summary>
    /// First turn of the second quest: introduces the finale gauge, then guides an order of three
    /// cards.
    /// </summary>
    IEnumerator Tutorial_Navigation_2_1()
    {
        yield return Lesson(0.5f);
        yield return Tutorial_NavigationParts(Msg.BATTLE_2_1_1, m_UICamera, m_FinaleObj, copies =>
            ArrowUnderFinaleGauge(copies[0])
        );
        yield return HowToPlayStep(HowTo.BATTLE_2_1, true);
        yield return Lesson(0.2f);
        yield return Message(Msg.BATTLE_2_1_2);
        // Pattern 0 means no message during the choice; the text was already shown by the line
        // above.
        yield return Tutorial_CardNavigation(0, 3, false, FewerThanThree, m_NavigationCardAreaObj);
        yield return Tutorial_StartNavigation(true);
        Finish(starts: true);
    }

    IEnumerator Tutorial_Navigation_2_2()
    {
        yield return Lesson(0.5f);
        yield return Tutorial_NavigationParts(Msg.BATTLE_2_2, m_UICamera, m_FinaleObj);
        // All five cards are offered and may be changed, because the harmony bonus depends on
        // which three are chosen. If cards could not be taken back, a wrong three would leave the
        // player stuck.
        yield return Tutorial_CardNavigation(0, 5, true, () => LacksBonus(StyleBonus.Harmony), null);
        yield return Tutorial_StartNavigation(true);
        Finish(starts: true);
    }

    /// <summary>
    /// Third turn: asks for a rhythm bonus, then plays the finale gauge filling up before the
    /// player's eyes, and only afterwards lets the turn start.
    /// </summary>
    IEnumerator Tutorial_Navigation_2_3()
    {
        yield return Lesson(0.5f);
        yield return Message(Msg.BATTLE_2_3_1);
        yield return Tutorial_CardNavigation(0, 5, true, () => LacksBonus(StyleBonus.Rhythm), null);
        // Shows the preview half full while the messages speak of it; the real gauge is not
        // touched yet.
        m_MFPreGaugeImage.FillAmount = 0.5f;
        // One frame passes so that the new fill is drawn before the message opens.
        yield return null;
        yield return Message(Msg.BATTLE_2_3_2);
        yield return Message(Msg.BATTLE_2_3_3);
        yield return Message(Msg.BATTLE_2_3_4);
        // Taps are ignored for the two seconds of the show and allowed again below. The two
        // assignments belong together: leaving the lesson between them would leave the interface
        // deaf.
        m_UICanvasGroup.CatchesPointer = false;
        var copy = m_FinaleObj.Clone(m_FinaleObj.Parent);
        CreateNavigation(m_UICamera, [copy], existMask: false);
        ArrowUnderFinaleGauge(copy);
        // The copy only places the arrow: the real gauge stays in sight beneath it, to be seen filling.
        copy.SetActive(false);
        yield return Lesson(0.5f);
        // Set after half a second, so the player sees the arrow first, and followed by 1.5 seconds
        // for the gauge to be watched as it fills.
        m_FinaleGauge = m_FinaleMax;
        yield return Lesson(1.5f);
        m_UICanvasGroup.CatchesPointer = true;
        ReleaseNavigation();
        yield return HowToPlayStep(HowTo.BATTLE_2_3, true);
        yield return Lesson(0.2f);
        yield return Message(Msg.BATTLE_2_3_5);
        yield return Tutorial_StartNavigation(true);
        Finish(starts: true);
    }

    /// <summary>
    /// First turn of the third quest: the page comes before the choice, and the three offered cards
    /// have to be taken as they are.
    /// </summary>
    IEnumerator Tutorial_Navigation_3_1()
    {
        yield return Lesson(0.5f);
        yield return Message(Msg.BATTLE_3_1);
        yield return HowToPlayStep(HowTo.BATTLE_3_1, true);
        yield return Tutorial_CardNavigation(0, 3, false, FewerThanThree, null);
        yield return Tutorial_StartNavigation(true);
        Finish(starts: true);
    }

    /// <summary>
    /// From this turn on the player chooses any three of five cards and may change the choice; only
    /// the number is checked.
    /// </summary>
    IEnumerator Tutorial_Navigation_3_2()
    {
        yield return Lesson(0.5f);
        yield return Message(Msg.BATTLE_3_2);
        yield return Tutorial_CardNavigation(0, 5, true, FewerThanThree, null);
        yield return Tutorial_StartNavigation(true);
        Finish(starts: true);
    }

    /// <summary>
    /// Like the turn before, but opening with a how-to-play page and putting the message after it.
    /// </summary>
    IEnumerator Tutorial_Navigation_3_3()
    {
        yield return Lesson(0.5f);
        yield return HowToPlayStep(HowTo.BATTLE_3_3, true);
        yield return Lesson(0.2f);
        yield return Message(Msg.BATTLE_3_3);
        yield return Tutorial_CardNavigation(0, 5, true, FewerThanThree, null);
        yield return Tutorial_StartNavigation(true);
        Finish(starts: true);
    }

    /// <summary>
    /// Only explains; no card is guided, and the player goes on alone with the gate open.
    /// </summary>
    IEnumerator Tutorial_Navigation_4_1()
    {
        yield return Lesson(0.5f);
        yield return Message(Msg.BATTLE_4_1);
        yield return Lesson(0.5f);
        yield return HowToPlayStep(HowTo.BATTLE_4_1, true);
        Finish(starts: false);
    }

    IEnumerator Tutorial_Navigation_5_1()
    {
        yield return Lesson(0.5f);
        yield return HowToPlayStep(HowTo.BATTLE_5_1, true);
        Finish(starts: false);
    }

    IEnumerator Tutorial_Navigation_6_1()
    {
        yield return Lesson(0.5f);
        yield return Message(Msg.BATTLE_6_1);
        yield return Lesson(0.5f);
        yield return HowToPlayStep(HowTo.BATTLE_6_1, true);
        Finish(starts: false);
    }

    /// <summary>
    /// Shows the next style again, then the card exchange button, and leaves the rest of the turn
    /// to the player.
    /// </summary>
    IEnumerator Tutorial_Navigation_6_2()
    {
        yield return Lesson(0.5f);
        yield return Tutorial_NavigationParts(Msg.BATTLE_6_2_1, m_UICamera, m_NextStyleObj, copies =>
            CreateNavigationNoticeArea(copies[0], 20, 20, 20, 0)
        );
        var (copy, veil) = Highlight(m_CommandOrderCardShuffleButton.Node, existMask: true);
        // On the button's middle our arrow would hide its label; the button stands at the right edge: in from the left.
        SetNavigationArrowBeside(copy, ArrowSide.Left);
        var box = FacialMessage.Create(Msg.BATTLE_6_2_2);
        // The box's own background is made clear, leaving the darkness to the highlight's mask.
        box.SetBgColorAlpha(0);
        yield return box.WaitPushAll(this);
        box.Release();
        ReleaseNavigation();
        // The real button comes back only here, so this has to stay in step with the Highlight
        // call above.
        veil.Destroy();
        yield return Lesson(0.5f);
        yield return HowToPlayStep(HowTo.BATTLE_6_2, true);
        Finish(starts: false);
    }

    IEnumerator Tutorial_Navigation_7_1()
    {
        yield return Lesson(0.5f);
        yield return HowToPlayStep(HowTo.BATTLE_7_1, true);
        Finish(starts: false);
    }

    /// <summary>
    /// Opening turn of quest 101: points out the attributes on the cards, then guides an order of
    /// the three cards at the front.
    /// </summary>
    IEnumerator Tutorial_Navigation_101_1()
    {
        yield return Lesson(0.5f);
        yield return Message(Msg.BATTLE_101_1_1);
        // The attribute area comes first, so that it is copies[0] and gets the frame; after it
        // come the icons of every card in the list, lifted into view with it.
        yield return Tutorial_NavigationParts(
            Msg.BATTLE_101_1_2,
            m_UICamera,
            [
                m_NavigationAttrAreaObj,
                .. m_SkillCardList.SelectMany(card => card.m_SkillIcons.Select(icon => icon.Node)),
            ],
            copies => CreateNavigationNoticeArea(copies[0])
        );
        yield return HowToPlayStep(HowTo.BATTLE_101_1, true);
        yield return Message(Msg.BATTLE_101_1_3);
        yield return Tutorial_CardNavigation(0, 3, false, FewerThanThree, m_NavigationCardAreaObj);
        yield return StartWithMessage(Msg.BATTLE_101_1_4);
        Finish(starts: true);
    }

    IEnumerator Tutorial_Navigation_101_2()
    {
        yield return Lesson(0.5f);
        yield return Message(Msg.BATTLE_101_2);
        Finish(starts: false);
    }

    /// <summary>The arrow under the finale gauge, pointing up at it. The finale block spans the safe area: the gauge
    /// is the panel in its corner.</summary>
    void ArrowUnderFinaleGauge(Node finale) => SetNavigationArrowBeside(finale.Get("MFGauge"), ArrowSide.Below);

    /// <summary>
    /// Keeps the message open while the player looks for the start button. It is released only
    /// after the tap, so the text stays readable as long as it is needed.
    /// </summary>
    IEnumerator StartWithMessage(int pattern)
    {
        var box = FacialMessage.Create(pattern);
        yield return Tutorial_StartNavigation(false);
        box.Release();
    }

    /// <summary>A copy beside a part, shown over the dark overlay while the part itself is hidden.</summary>
    (Node Copy, CanvasGroup Veil) Highlight(Node part, bool existMask)
    {
        // Copied before the veil is added: a copy made afterwards would carry the clear canvas
        // group and be invisible as well.
        var copy = part.Clone(part.Parent);
        // Alpha 0 hides the part without switching it off, so destroying the group is all it takes
        // to show it again. That is left to the caller, who gets the veil back for it.
        var veil = part.Add(new CanvasGroup { Alpha = 0 });
        CreateNavigation(m_UICamera, [copy], existMask: existMask);
        return (copy, veil);
    }

    /// <summary>Lets the player choose among the highlighted cards until the check is met.</summary>
    public IEnumerator Tutorial_CardNavigation(
        int pattern_id,
        int card_count,
        bool changeCard,
        D_Tutorial_SelectCardCheck checkFunc,
        Node? naviBaseObj
    )
    {
        // The copies take the taps in place of the cards beneath them, which are veiled until the
        // choice is made. card_count must not exceed the number of cards in m_SkillCardList.
        List<Node> copies = [];
        List<CanvasGroup> veils = [];
        // Added ahead of the cards so that it is copies[0], the one framed below. Without an area
        // no frame is drawn.
        if (naviBaseObj is not null)
            copies.Add(naviBaseObj.Clone(naviBaseObj.Parent));
        for (int i = 0; i < card_count; i++)
        {
            var real = m_SkillCardList[i];
            var copyNode = real.m_Rect.Clone(real.m_Rect.Parent);
            // Declared before it is assigned because the tap handler refers to it; the handler
            // runs only on a tap, when the variable has long been set.
            OrderSkillCard? copy = null;
            // The loop's i is one variable shared by all rounds, so a handler using it would see
            // card_count, its final value. Each round's own index keeps the right card.
            int index = i;
            copy = new OrderSkillCard(copyNode, i, () => OnTapGuidedCard(index, copy!, changeCard), () => { });
            copies.Add(copyNode);
            // Added after the card has been copied, for the same reason as in Highlight.
            veils.Add(real.m_Rect.Add(new CanvasGroup { Alpha = 0 }));
        }
        CreateNavigation(m_UICamera, copies);
        if (naviBaseObj is not null)
            CreateNavigationNoticeArea(copies[0]);
        // With a message, the gate opens only once its last page has been reached and pushed;
        // without one, it opens at once.
        if (pattern_id > 0)
        {
            var box = FacialMessage.Create(pattern_id);
            box.SetBgColorAlpha(0);
            yield return box.WaitPushLast(this);
            // The box stays on screen during the choice, so it has to stop catching taps or it
            // would block the cards it covers.
            box.SetActiveRaycast(false);
            m_StartTurn = true;
            // The check is asked again and again while the player chooses, and answers true as
            // long as the choice is unfinished.
            yield return AppExitDialogWaitWhileStep(() => checkFunc());
            // Closed at once, so that a quick further tap cannot undo the finished choice during
            // the pause.
            m_StartTurn = false;
            yield return Lesson(0.2f);
            box.Release();
        }
        else
        {
            m_StartTurn = true;
            yield return AppExitDialogWaitWhileStep(() => checkFunc());
            m_StartTurn = false;
        }
        ReleaseNavigation();
        // Shows the real cards again, now in the state that the player's taps gave them.
        veils.ForEach(veil => veil.Destroy());
    }

    /// <summary>
    /// Passes a tap on a copy to the real card of the same index and then brings the copy's mark
    /// into line with the result.
    /// </summary>
    void OnTapGuidedCard(int i, OrderSkillCard copy, bool changeCard)
    {
        if (!m_StartTurn)
            return;
        // A tap on an ordered card takes it back. Lessons that need exactly the offered cards
        // ignore such a tap; the others clear the copy's mark first and let the call below undo
        // the order.
        if (m_SkillCardList[i].m_Select)
        {
            if (!changeCard)
                return;
            copy.Select(false, 0);
        }
        if (SelectCommandOrderSkill(i, true))
        {
            // The count is read after the card has been ordered, so it serves as the card's place:
            // the second card ordered is marked 2.
            copy.Select(true, m_CommandOrderSkillCount);
            CheerOrdered();
        }
        else if (m_CommandOrderSkillCount >= 3)
            return;
        else
            m_PlayerObj
                ?.SetBody(SpineMotion.Body.idle, true, 0.2f)
                .SetFace(SpineMotion.Face.f_default)
                .SetEyeAnim(true);
        // Reached when a card was ordered or taken back, but not when a fourth was refused, as
        // nothing has moved then.
        SetSelectCommandPosition();
    }

    /// <summary>Highlights the start button and waits for its tap.</summary>
    public IEnumerator Tutorial_StartNavigation(bool existMask)
    {
        var real = m_CommandOrderStartButton.Node;
        var (copy, veil) = Highlight(real, existMask);
        // Aslant into the gap between the coming cards and the card exchange button: straight from the left it hid the
        // last of the coming cards, and lifted it would point at the exchange button.
        SetNavigationArrowBeside(copy, ArrowSide.UpperLeft, gap: 16);
        // The copy's tap only raises this flag. Starting the turn is left to the lesson, which
        // calls Finish afterwards.
        bool pushed = false;
        var button = copy.Get<QRWCommonButton>();
        // The real button is still off from the dealing, and a copy of it as it stands would never take the tap.
        button.SetActive(true);
        button.SetOnClick(() => pushed = true);
        yield return AppExitDialogWaitWhileStep(() => !pushed);
        // Disabled right after the first tap, so that no second one lands during the short pause.
        button.SetDisable(true);
        yield return Lesson(0.2f);
        ReleaseNavigation();
        veil.Destroy();
        // The real button was off since the dealing and is switched on only now, after its copy is
        // done with.
        m_CommandOrderStartButton.SetActive(true);
    }
}
