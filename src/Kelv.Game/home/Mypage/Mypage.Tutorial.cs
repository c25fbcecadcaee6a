namespace KelvApp;

// The lessons that point at a button of the home screen.
public sealed partial class Mypage
{
    const float LessonPauseSeconds = 0.5f;
    const float PressPauseSeconds = 0.2f;
    const float FromAbove = 180;
    const float FromBelow = 0;

    IEnumerator Tutorial_NavigationQuest()
    {
        var common = m_Common!;
        yield return Wait.Seconds(LessonPauseSeconds);
        yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.START_HOME, this);

        var copy = common.CopyFooterButton(Common.FooterName.QUEST);
        common.SetActiveFooterButton(Common.FooterName.QUEST, false);
        yield return PointAt(copy, copy.AnchoredPosition, FromAbove, Sound.Se.CHOICE);
        // The dimming and the copy stay over the footer until home is released on its way to the quests.
        common.SetActiveFooterButton(Common.FooterName.QUEST, true);
        userData_.TutorialNext();
        m_CommonStatus = Common.Status.JUMP_QUEST;
    }

    IEnumerator Tutorial_NavigationMission()
    {
        if (userData_.m_OneTimeReviewGuideStep != Tutorial.OneTimeStep.END && Tutorial.SealNewStoreReview)
            yield return AskForStoreReview();
        yield return Wait.Seconds(LessonPauseSeconds);
        yield return FacialMessage.CreateAndWait(Tutorial.FacialMessage.MISSION, this);
        yield return Wait.Seconds(PressPauseSeconds);
        yield return HowToPlayStep(Tutorial.HowTo.MISSION_1);
        yield return PointAtCorner("btn_mission");
        mypageExec_ = MypageExec.MOVE_MISSION;
    }

    IEnumerator Tutorial_NavigationGift()
    {
        yield return PointAtCorner("btn_present");
        m_Common?.InitSelect();
        mypageExec_ = MypageExec.MOVE_PRESENTBOX;
    }

    IEnumerator AskForStoreReview()
    {
        bool hasFailed = false;
        yield return Util.RequestStoreReview(Util.StoreReviewType.NONE, () => hasFailed = true);
        if (hasFailed)
            yield return ConnectErrorDialogStep();
        yield return SetTutorialStep(
            Tutorial.REVIEW_GUIDE,
            (int)userData_.CheckOneTimeTutorialNext(ref userData_.m_OneTimeReviewGuideStep)
        );
    }

    IEnumerator PointAtCorner(string name)
    {
        var button = Corner(name);
        var copy = button.Clone(button.Parent);
        var veil = button.Add(new CanvasGroup { Alpha = 0 });
        // A corner button is anchored top right, so its anchored position would put the arrow low in the middle of the screen.
        yield return PointAt(copy, copy.LocalPosition.AsVector2() + copy.Rect.Center, FromBelow);
        ReleaseNavigation();
        veil.Destroy();
    }

    /// <summary>Dims all but the copy of a button until it is tapped. The dimming stays until the caller lifts it.</summary>
    IEnumerator PointAt(Node copy, Vector2 arrow, float angle, string? se = null)
    {
        CreateNavigation(copy);
        SetNavigationArrow(arrow.X, arrow.Y, ang_z: angle);

        bool isPushed = false;
        copy.Get<QRWCommonButton>().SetOnClick(() => isPushed = true);
        yield return AppExitDialogWaitWhileStep(() => !isPushed);
        if (se is not null)
            PlaySe(se);
        copy.GetOrAdd<CanvasGroup>().CatchesPointer = false;
        yield return Wait.Seconds(PressPauseSeconds);
    }
}
