/*
 * Runs the scripted lessons over the formation editor. TutorialRoutine picks at most one coroutine
 * from the user's tutorial step and selected quest, and the lesson then mixes messages with
 * highlighted copies of screen parts. A lesson closes by advancing the tutorial and then setting
 * m_MainExec, to OK when the screen should go ahead or to NONE when the player stays to edit.
 * Several lessons index straight into the slot lists, so these must be filled before a routine
 * runs.
 */
using Message = KelvApp.Tutorial.FacialMessage;

namespace KelvApp;

// The tutorial's guidance through the first formations.
public sealed partial class FormationEdit
{
    const float LessonPause = 0.5f;
    const float PressPause = 0.2f;

    /// <summary>The guidance for the tutorial step and quest, or null when there is none.</summary>
    internal IEnumerator? TutorialRoutine()
    {
        int quest = m_UserData.m_SelectQuest;
        // The first three steps start their lesson whatever the quest. The others also need their
        // own quest selected, so MAP_4_FORMATION with another quest falls through to null.
        switch (m_UserData.m_TutorialStep)
        {
            case Tutorial.Step.MAP_1_FORMATION:
                return Tutorial_NavigationQuest_1_1();
            case Tutorial.Step.MAP_2_FORMATION:
                return Tutorial_NavigationQuest_1_2();
            case Tutorial.Step.MAP_3_FORMATION:
                return Tutorial_NavigationQuest_Start();
            case Tutorial.Step.MAP_4_FORMATION when quest == Tutorial.QUEST_4:
                return Tutorial_NavigationQuest_1_4();
            case Tutorial.Step.MAP_5_FORMATION when quest == Tutorial.QUEST_5:
                return Tutorial_NavigationQuest_1_5();
            case Tutorial.Step.MAP_11_FORMATION when quest == Tutorial.QUEST_11:
                return Tutorial_NavigationQuest_1_11();
            case >= Tutorial.Step.MAP_101_FORMATION
            and <= Tutorial.Step.MAP_101_FORMATION + 3 when quest == Tutorial.QUEST_101:
                m_UserData.SetTutorial(Tutorial.Step.MAP_101_FORMATION);
                // The step has just been set back to the first of the four, so a player who
                // returns at MAP_101_FORMATION + 2 gets the whole lesson again. This happens when
                // the routine is requested, not when it first runs.
                return Tutorial_NavigationQuest_2_1();
            default:
                return null;
        }
    }

    /// <summary>Points at a copy of the button, the button itself unseen, until the copy is tapped.</summary>
    IEnumerator Tutorial_StartNavigation(QRWCommonButton baseButton, bool existMask)
    {
        var original = baseButton.Node;
        // The clone is made before the veil is added. The other way round it would carry the alpha
        // of 0 as well, and nothing would be left to see.
        var copy = original.Clone(original.Parent);
        var veil = original.Add(new CanvasGroup { Alpha = 0 });
        CreateNavigation(m_UICamera, copy, existMask: existMask);
        SetNavigationArrowAt(copy, -100, 50, 0, 0, -90);
        bool tapped = false;
        // The tap only sets the flag; acting on it is left to the caller once this routine ends.
        copy.Get<QRWCommonButton>().SetOnClick(() => tapped = true);
        yield return AppExitDialogWaitWhileStep(() => !tapped);
        copy.Get<QRWCommonButton>().SetDisable(true);
        yield return Wait.Seconds(PressPause);
        ReleaseNavigation();
        veil.Destroy();
    }

    /// <summary>
    /// Closes a lesson on the button that leaves the screen: the message, when there is one, stays up until the button
    /// is tapped, and then the tutorial moves on and the screen goes ahead.
    /// </summary>
    IEnumerator Tutorial_FinishOn(QRWCommonButton button, bool existMask, int? messageId = null)
    {
        // A null id creates no message, and the release below is then skipped. Callers that pass
        // an id pass existMask as false, the others as true.
        var message = messageId is { } id ? FacialMessage.Create(id) : null;
        yield return Tutorial_StartNavigation(button, existMask);
        message?.Release();
        m_UserData.TutorialNext();
        m_MainExec = MainExec.OK;
    }

    IEnumerator Tutorial_NavigationQuest_Start()
    {
        yield return Tutorial_FinishOn(m_StartButton, true);
    }

    IEnumerator Tutorial_NavigationQuest_1_1()
    {
        yield return Wait.Seconds(LessonPause);
        yield return FacialMessage.CreateAndWait(Message.FORMATION_1_1, this);
        yield return Tutorial_NavigationParts(
            Message.FORMATION_1_2,
            m_UICamera,
            m_LiveDeck1Slot[0].m_LeaderObj,
            TagArea
        );
        // The player's own members start at index 0, so OwnMemberCount is the index just past
        // them, which holds the guest.
        yield return Tutorial_NavigationParts(
            Message.FORMATION_1_3,
            m_UICamera,
            m_LiveDeck1Slot[BattleDeck.OwnMemberCount].m_GuestObj,
            TagArea
        );
        // The quest's image must come first, because AttributeArrow puts its arrow on copy 0 and a
        // notice area on each of the rest. Slots with m_CardSlot 0 are left out: three filled
        // slots give four nodes, so one arrow and three areas.
        List<Node> attributes =
        [
            m_QuestAttrImgObj,
            .. m_LiveDeck1Slot.Where(slot => slot.m_CardSlot != 0).Select(slot => slot.m_AttrObj),
        ];
        yield return Tutorial_NavigationParts(Message.FORMATION_1_4, m_UICamera, attributes, AttributeArrow);
        yield return Tutorial_NavigationParts(Message.FORMATION_1_5, m_UICamera, TotalParts(), PlainArea);
        yield return Tutorial_FinishOn(m_StartButton, false, Message.FORMATION_1_6);
    }

    IEnumerator Tutorial_NavigationQuest_1_2()
    {
        yield return Wait.Seconds(LessonPause);
        yield return Tutorial_NavigationParts(
            Message.QUEST_FORMATION_2,
            m_UICamera,
            m_LiveDeck1Slot[0].m_LeaderObj,
            TagArea
        );
        yield return Tutorial_FinishOn(m_StartButton, true);
    }

    IEnumerator Tutorial_NavigationQuest_1_4()
    {
        yield return Wait.Seconds(LessonPause);
        yield return FacialMessage.CreateAndWait(Message.FORMATION_4_1, this);
        yield return Tutorial_NavigationParts(Message.FORMATION_4_2, m_UICamera, m_QuestAttrImgObj, FirstArrow);
        yield return FacialMessage.CreateAndWait(Message.FORMATION_4_3, this);
        // This lesson spans two tutorial steps: one ends here, before the card change, and the
        // next at the end of the routine.
        m_UserData.TutorialNext();

        // The same sequence as Tutorial_StartNavigation, on a slot instead of a button. The index
        // 2 must match the 2 given to CardChangeStep below, or the player would tap one slot and
        // change another.
        var slot = m_LiveDeck1Slot[2].m_BaseObj;
        var copy = slot.Clone(slot.Parent);
        var veil = slot.Add(new CanvasGroup { Alpha = 0 });
        CreateNavigation(m_UICamera, copy);
        SetNavigationArrowAt(copy);
        bool tapped = false;
        copy.Get<QRWCommonButton>().SetOnClick(() => tapped = true);
        yield return AppExitDialogWaitWhileStep(() => !tapped);
        copy.Get<QRWCommonButton>().SetDisable(true);
        yield return Wait.Seconds(PressPause);
        ReleaseNavigation();
        veil.Destroy();
        yield return CardChangeStep(2);

        var message = FacialMessage.Create(Message.FORMATION_4_4);
        var recommend = m_RecommendButton.Node;
        var recommendCopy = recommend.Clone(recommend.Parent);
        var recommendVeil = recommend.Add(new CanvasGroup { Alpha = 0 });
        CreateNavigation(m_UICamera, recommendCopy, existMask: false);
        // This copy is only for show: it is disabled, and the wait below ends when the message has
        // been pushed through, not when the button is tapped.
        recommendCopy.Get<QRWCommonButton>().SetDisable(true);
        CreateNavigationNoticeArea(recommendCopy, 40, 40);
        yield return message.WaitPushAll(this);
        ReleaseNavigation();
        recommendVeil.Destroy();
        message.Release();
        // TutorialNext waits until SetTutorialStep has finished with the coming step's number, so
        // the user's step does not move on before that.
        yield return SetTutorialStep(Tutorial.CHANNEL_MAIN, (int)m_UserData.CheckTutorialNext());
        m_UserData.TutorialNext();
        m_MainExec = MainExec.NONE;
    }

    IEnumerator Tutorial_NavigationQuest_1_5()
    {
        yield return Wait.Seconds(LessonPause);
        yield return HowToPlayStep(Tutorial.HowTo.FORMATION_5, true);
        yield return SetTutorialStep(Tutorial.CHANNEL_MAIN, (int)m_UserData.CheckTutorialNext());
        m_UserData.TutorialNext();
        m_MainExec = MainExec.NONE;
    }

    IEnumerator Tutorial_NavigationQuest_1_11()
    {
        yield return Wait.Seconds(LessonPause);
        yield return FacialMessage.CreateAndWait(Message.CONCERT_1, this);
        // A slot counts here by being active, not by holding a card, so hidden slots get no
        // highlight.
        List<Node> attributes =
        [
            m_QuestAttrImgObj,
            .. m_ConcertDeck1Slot.Where(slot => slot.m_Obj.ActiveSelf).Select(slot => slot.m_AttrObj),
        ];
        yield return Tutorial_NavigationParts(Message.CONCERT_2, m_UICamera, attributes);
        yield return Tutorial_NavigationParts(Message.CONCERT_3, m_UICamera, TotalParts(), PlainArea);
        // All slots go in, hidden ones too, but only the first copy gets a notice area.
        yield return Tutorial_NavigationParts(
            Message.CONCERT_4,
            m_UICamera,
            m_ConcertDeck1Slot.ConvertAll(slot => slot.m_Obj),
            copies => CreateNavigationNoticeArea(copies[0], 40, 40, 700, 40)
        );
        yield return HowToPlayStep(Tutorial.HowTo.CONCERT_START_1, true);
        yield return Wait.Seconds(PressPause);
        yield return Tutorial_FinishOn(m_OkButton, false, Message.CONCERT_5);
    }

    IEnumerator Tutorial_NavigationQuest_2_1()
    {
        yield return Wait.Seconds(LessonPause);
        yield return FacialMessage.CreateAndWait(Message.FORMATION_101_1, this);
        yield return Tutorial_NavigationParts(Message.FORMATION_101_2, m_UICamera, m_DeckBonusButton.Node, copies =>
            CreateNavigationNoticeArea(copies[0], 40, 40)
        );
        yield return HowToPlayStep(Tutorial.HowTo.FORMATION_101, true);
        m_UserData.TutorialNext();
        m_MainExec = MainExec.NONE;
    }

    /// <summary>
    /// The order matters: PlainArea draws its area on copies[0] alone, so the navigation area has
    /// to stay in front.
    /// </summary>
    List<Node> TotalParts() => [m_TotalStatusNavigationAreaObj, m_TotalStatusObj, m_QuestTargetStatusObj];

    /// <summary>A leader or support tag with the card below it.</summary>
    void TagArea(List<Node> copies) => CreateNavigationNoticeArea(copies[0], 110, 40, 110, 430);

    void PlainArea(List<Node> copies) => CreateNavigationNoticeArea(copies[0]);

    void FirstArrow(List<Node> copies) => SetNavigationArrowAt(copies[0], 0, 0, 0, 180, 0);

    void AttributeArrow(List<Node> copies)
    {
        FirstArrow(copies);
        foreach (var copy in copies.Skip(1))
            CreateNavigationNoticeArea(copy, 30, 30);
    }
}
