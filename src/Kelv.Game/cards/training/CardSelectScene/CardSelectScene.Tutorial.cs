namespace KelvApp;

// The lessons that lead a new player to the card to practise and to the card whose skill road comes next.
public sealed partial class CardSelectScene
{
    /// <summary>The card that the practice lesson has the player choose.</summary>
    public const int FIRST_PRIORITY_CARD_ID_2 = 20000;

    const float LessonPauseSeconds = 0.5f;

    TutorialSpotlight? spotlight;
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
                LiftCard(Tutorial.SKILL_ROAD_TUTORIAL_TARGET_CARD_ID);
                break;
            case Tutorial.Step.PRACTICE_CHARA_SELECT:
                isTutorial = true;
                yield return Wait.Seconds(LessonPauseSeconds);
                yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.PRACTICE_CARD_SELECT, this);
                LiftCard(FIRST_PRIORITY_CARD_ID_2);
                break;
            case Tutorial.Step.SKILL_ROAD_PUSHED_COST or Tutorial.Step.SKILL_ROAD_OPENED_PANEL:
                // The lesson goes on with the card that it chose before; without it the player chooses.
                if (User.GetHaveCardId(Tutorial.SKILL_ROAD_TUTORIAL_TARGET_CARD_ID) is { } card)
                    (isTutorial, m_CardExec, m_SelectCardSlot) = (true, CardExec.SELECT, card.slot_);
                break;
        }
    }

    /// <summary>Dims all but the card, which comes first so that its tile is in view, and points at it.</summary>
    void LiftCard(int cardId)
    {
        // A player without the card, or a list that does not show it, simply chooses, as after the lesson.
        if (User.GetHaveCardId(cardId) is not { } card || !m_Slots.Remove(card.slot_))
            return;
        m_Slots.Insert(0, card.slot_);
        ResizeList();
        StartRoutine(LiftWhenShown(card));
    }

    /// <summary>Waits for the list to lay out its first row, then lights the card's tile.</summary>
    IEnumerator LiftWhenShown(HaveCard card)
    {
        yield return null;
        if (GetTargetNode(card.card_id) is not { } tile)
            yield break;
        spotlight ??= new TutorialSpotlight(this);
        var copy = spotlight.Show(tile.tf)[0];
        var face = copy.Get("card_000_dummy");
        face.Get<ButtonHoldDC>().SetOnHold(null).SetOnClick(() => Pick(card.slot_, CardExec.DECIDE_CARD));
        spotlight.PointAt(copy, face);
    }

    /// <summary>The first shown character tile that holds the card, or none.</summary>
    Node_card.NodeCardOne? GetTargetNode(int card_id) =>
        node_Card
            .SelectMany(row => row.nodes)
            .FirstOrDefault(tile => tile.temp_Id == card_id && tile.tf.Exists() && tile.tf.ActiveInTree);

    /// <summary>The tutorial's gift for the first skill-road panel: its coins and items, which the lesson then spends.</summary>
    IEnumerator SkillRoadGrant()
    {
        var (money, items) = SkillRoadUi.FirstPanelGrant(
            MasterData.Get().mSkillRoad.Get(Tutorial.SKILL_ROAD_TUTORIAL_TARGET_CARD_ID)
        );
        spotlight?.Hide();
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
