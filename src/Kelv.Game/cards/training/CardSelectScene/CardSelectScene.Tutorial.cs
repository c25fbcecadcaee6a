namespace KelvApp;

// The lessons that lead a new player to the card to practise and to the card whose skill road comes next.
public sealed partial class CardSelectScene
{
    /// <summary>The card that the practice lesson has the player choose.</summary>
    public const int FIRST_PRIORITY_CARD_ID_2 = 20000;

    const float LessonPauseSeconds = 0.5f;

    /// <summary>Where the practice lesson's pointer stands, just left of the first card, pointing at it.</summary>
    static readonly Vector2 FirstCardPointer = new(-638, -41);

    Node tutoCanvas_;
    readonly TutorialBlack tutoBlack_ = new();

    /// <summary>The lesson's card, lifted above the dimming.</summary>
    Node? tutoObj;

    bool isTutorial;

    IEnumerator TutorialStart()
    {
        switch (User.m_TutorialStep)
        {
            case Tutorial.Step.SKILL_ROAD_ROOT:
                isTutorial = true;
                IsEnableBackButton = false;
                var message = FacialMessage.Create(Tutorial.FacialMessage.SKILL_ROAD_SEL_CARD);
                message.SetBgColorAlpha(0);
                message.SetActiveRaycast(true);
                yield return message.WaitPushAll(this);
                message.Release();
                if (LiftCard(Tutorial.SKILL_ROAD_TUTORIAL_TARGET_CARD_ID) is { } target)
                    PointAt(new(0, 180, 0), target.X + 150, target.Y, 1);
                break;
            case Tutorial.Step.PRACTICE_CHARA_SELECT:
                isTutorial = true;
                yield return Wait.Seconds(LessonPauseSeconds);
                yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.PRACTICE_CARD_SELECT, this);
                if (LiftCard(FIRST_PRIORITY_CARD_ID_2) is not null)
                    PointAt(Vector3.Zero, FirstCardPointer.X, FirstCardPointer.Y, 3);
                break;
            case Tutorial.Step.SKILL_ROAD_PUSHED_COST or Tutorial.Step.SKILL_ROAD_OPENED_PANEL:
                // The lesson goes on with the card that it chose before; without it the player chooses.
                if (User.GetHaveCardId(Tutorial.SKILL_ROAD_TUTORIAL_TARGET_CARD_ID) is { } card)
                    (isTutorial, m_CardExec, m_SelectCardSlot) = (true, CardExec.SELECT, card.slot_);
                break;
        }
    }

    /// <summary>Lifts the card's tile above the dimming; its local place, or none when no tile shows the card.</summary>
    Vector3? LiftCard(int cardId)
    {
        // A player without the card, or a list that does not show it, simply chooses, as after the lesson.
        if (GetTargetNode(cardId) is not { } tile)
            return null;
        tutoObj = tile.tf;
        tutoBlack_.setParentObject(tutoObj);
        return tutoObj.LocalPosition;
    }

    void PointAt(Vector3 handAngles, float x, float y, int handIndex)
    {
        tutoBlack_.setPushButtonPos(handAngles.X, handAngles.Y, handAngles.Z, x, y, handIndex);
        tutoBlack_.SetActive(true);
    }

    /// <summary>Puts the lesson's card back in its row.</summary>
    void PutBackLessonCard()
    {
        if (tutoObj is not null)
            tutoBlack_.resetParentObject(tutoObj);
    }

    /// <summary>The first character tile, in pool and row order, that shows the card, or none.</summary>
    public Node_card.NodeCardOne? GetTargetNode(int card_id) =>
        node_Card.SelectMany(row => row.nodes).FirstOrDefault(tile => tile.temp_Id == card_id);

    /// <summary>The tutorial's gift for the first skill-road panel: its coins and items, which the lesson then spends.</summary>
    IEnumerator SkillRoadGrant()
    {
        var (money, items) = CardScene.CardBase.BottomUi.SkillRoadUi.FirstPanelGrant(
            MasterData.Get().mSkillRoad.Get(Tutorial.SKILL_ROAD_TUTORIAL_TARGET_CARD_ID)
        );
        PutBackLessonCard();
        tutoBlack_.SetActive(false);
        yield return TutorialMoneyItems(items, money, Tutorial.CHANNEL_MAIN, (int)User.CheckTutorialNext());
        User.TutorialNext();
        m_Common?.isButtonActive = false;
    }

    IEnumerator TutorialMoneyItems(List<DBConnect.ConnectItem> items, int money, int tutchn, int tutstep)
    {
        var db = DBConnect.Get();
        yield return db.Tutorial_AddMoneyItems(items, money, tutchn, tutstep);
        if (!db.IsCompleted)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        User.SetMoney(db.m_ResponseJson.getInt("money"));
        foreach (var item in db.m_ResponseJson.objects("items"))
            User.SetItem(item.getInt("id"), item.getInt("qty"));
    }
}
