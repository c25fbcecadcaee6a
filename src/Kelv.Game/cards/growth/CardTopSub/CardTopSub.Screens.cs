/*
 * Runs one child screen of the card training from creation to result. CreateNextScene picks the
 * screen from NextScene, hands it the frame's state through Prepare, slides it in while
 * RemovePrevScene slides the old one out, and waits for its Drive to end. TakeResult then copies
 * back the selection and status, and turns the slide status into the next PreScene, which the
 * frame's Drive loop picks up on its following pass.
 */
namespace KelvApp;

public sealed partial class CardTopSub
{
    /// <summary>Creates the screen of <see cref="NextScene"/>, slides it in over the old one and runs it.</summary>
    IEnumerator CreateNextScene()
    {
        ParallelScene? screen = NextScene switch
        {
            SCENE_.PRACTICE or SCENE_.SKILL_ROAD or SCENE_.BLOOMING => Create<CardScene>(),
            SCENE_.MEMBER => Create<CharaListTest>(),
            SCENE_.CARDLIST => Create<CardSelectScene>(),
            _ => null,
        };
        // With no screen to run, the current one stays as it is; Drive then clears NextScene and,
        // unless something has set PreScene, backs out on its next pass.
        if (screen is null)
            yield break;

        (m_PrevScene, m_CurrentScene) = (m_CurrentScene, screen);
        m_PrevScene?.isButtonActive = false;
        screen.isButtonActive = false;
        screen.SceneMode = SceneMode;
        screen.SetInterface(this, m_Common, m_CameraDepth);
        screen.BackupCommonDepth();
        screen.SetCommonActive();
        // Comes after the swap above, because a picker copies its mode from m_PrevScene.
        Prepare(screen);

        // While this is set, the scene buttons of the side menu ignore taps. It must be set before
        // RemovePrevScene starts, as that routine clears it, at once when there is no previous
        // screen.
        SlideFlag = true;
        if (m_PrevScene is not null)
        {
            screen.SetSlideIn(false);
            StartRoutine(screen.SlideIn());
        }
        StartRoutine(RemovePrevScene());
        screen.isButtonActive = true;
        yield return screen.Drive();
        TakeResult(screen);
    }

    /// <summary>
    /// Hands over what each kind of screen needs before it is driven. For a training screen, the
    /// chosen slot is also written back to SelectCardSlot.
    /// </summary>
    void Prepare(ParallelScene screen)
    {
        if (screen is CardScene training)
        {
            training.SetInitCardScene(
                NextScene switch
                {
                    SCENE_.SKILL_ROAD => CardScene.CardMode.SKILLRODE,
                    SCENE_.BLOOMING => CardScene.CardMode.BLOOMING,
                    _ => CardScene.CardMode.PRACTICE,
                }
            );
            training.changeFunc = ChangeBg;
            training.SetTaviTf(tavi, BgCamera);
            SelectCardSlot = CardToTrain(NextScene, SelectCardSlot);
            training.SetCartdTop(this);
            training.SetSelectPracticeCardSlot_(SelectCardSlot, false);
        }
        else if (screen is CharaListTest profile)
        {
            profile.DisplayedCharaID = SelectChara;
            profile.SetSelectPracticeCardSlot_(SelectCardSlot, false);
        }
        else if (screen is CardSelectScene picker)
        {
            picker.AddDeckRangeAllDecks();
            picker.SetDisplayTab(false);
            // The screen the player came back from says which training the picker serves, and on which tab it opens.
            if (m_PrevScene is { } previous)
            {
                Util.Tr("m_PrevScene.BackSceneFlag_" + previous.BackSceneFlag + "___" + previous.m_InScene);
                (picker.BackSceneFlag, picker.m_InScene) = (previous.BackSceneFlag, previous.m_InScene);
                picker.SetInitTabIsAssist(previous.isAssistCard);
                picker.Legend = previous.m_InScene == InBlooming;
            }
            // The tables are refilled first, since the counts below decide which bonus functions
            // the picker gets.
            InitBonusCard();
            if (m_EventBonusCardList.Count > 0)
                picker.SetEventCardFunc(EventBonusCardValue);
            if (m_DropPlusCardList.Count > 0)
                picker.SetDropBonusCardFunc(DropBonusCardValue);
            if (m_CoinUpCardList.Count > 0)
                picker.SetCoinUpCardFunc(CoinUpCardValue);
            picker.IsShowBonusMode = true;
            // Follows the hub's m_InScene, not the picker's: InBlooming gives BLOOMING, while
            // InPrePractice gives NONE, which removes the bonus functions again and leaves
            // coin-down mode off.
            picker.trainingType = GetTrainingType(m_InScene);
            picker.bCoinDownMode = picker.trainingType != UserData.TRAINING_TYPE.NONE;
            if (picker.trainingType == UserData.TRAINING_TYPE.NONE)
            {
                picker.SetEventCardFunc(null);
                picker.SetDropBonusCardFunc(null);
                picker.SetCoinUpCardFunc(null);
            }
            // A back flag taken from the previous screen keeps that screen's m_InScene and is used
            // up here. Without it the hub's own value wins, so with m_InScene at 7 the picker
            // opens for blooming with Legend on.
            if (picker.BackSceneFlag)
                picker.BackSceneFlag = false;
            else
                (picker.m_InScene, picker.Legend) = (m_InScene, m_InScene == InBlooming);
        }
    }

    /// <summary>
    /// The slot of the card that a training screen opens with: a pending mission about one card of its mode trains
    /// that card; otherwise a banner that names a card the player owns. A banner's card is used up either way.
    /// </summary>
    public static int CardToTrain(int scene, int selected)
    {
        // A matching mission returns first and leaves any banner parameter in place for a later
        // call.
        if (JumpData.MissionPoint() == CardMission(scene))
            return JumpData.MissionSlotID();
        if (int.TryParse(JumpData.Get().banner_jump_param_str, out int cardId))
        {
            JumpData.bannerParamInit();
            if (UserData.Get().GetHaveCardId(cardId) is { } owned)
                return owned.slot_;
        }
        return selected;
    }

    /// <summary>The mission transition that leads to training one card in a mode of the training screen.</summary>
    static int CardMission(int scene) =>
        scene switch
        {
            SCENE_.SKILL_ROAD => MMission.Transition.SKILL_ROAD_CARD,
            SCENE_.BLOOMING => MMission.Transition.BLOOMING_CARD,
            _ => MMission.Transition.PRACTICE_CARD,
        };

    /// <summary>
    /// Runs once the screen's Drive has ended, while NextScene still names that screen.
    /// </summary>
    void TakeResult(ParallelScene screen)
    {
        // Other values leave the hub's training as it was, so a later picker still serves the last
        // one.
        if (screen.m_InScene is InPractice or InBlooming or InSkillGrow)
            m_InScene = screen.m_InScene;
        screen.isButtonActive = false;
        Util.Tr("m_CurrentScene.selectPracticeCardSlot__" + screen.selectPracticeCardSlot_);
        // A slot of 0 or less means no choice, and the earlier selection stays.
        if (screen.selectPracticeCardSlot_ > 0)
            (SelectCardSlot, IsSelectAssist) = (screen.selectPracticeCardSlot_, screen.isAssistCard);
        // A state above 0 ends the frame's Drive loop; that of a training screen is not taken
        // over.
        if (screen is CardSelectScene or CharaListTest)
            m_CommonLocalState = screen.m_CommonLocalState;
        if (screen is CharaListTest shown)
            SelectChara = shown.DisplayedCharaID;
        m_CommonStatus = screen.m_CommonStatus;
        m_Slide_Status = screen.m_Slide_Status;
        // SetPreScene ignores a scene equal to NextScene or PreScene, so a screen cannot ask for
        // its own scene again this way. A status without a case names no successor.
        switch (m_Slide_Status)
        {
            case SlideTypeCardSelect:
                SetPreScene(SCENE_.CARDLIST, 1);
                break;
            case SlideTypePractice:
                SetPreScene(SCENE_.PRACTICE, 1);
                break;
            case SlideTypeSkillRoad:
                SetPreScene(SCENE_.SKILL_ROAD, 1);
                break;
            case SlideTypeBlooming:
                SetPreScene(SCENE_.BLOOMING, 1);
                break;
            // The profile needs the card's character, so a slot that holds no card requests
            // nothing.
            case SlideTypeMember when UserData.Get().GetHave(screen.selectPracticeCardSlot_) is { } card:
                SelectChara = card.chara_id;
                SetPreScene(SCENE_.MEMBER, 1);
                break;
        }
    }

    /// <summary>
    /// Runs beside the new screen's Drive, so the old screen leaves while the new one is already
    /// working.
    /// </summary>
    IEnumerator RemovePrevScene()
    {
        if (m_PrevScene is not { } previous)
        {
            SlideFlag = false;
            yield break;
        }
        StartRoutine(previous.SlideOut(null));
        yield return Wait.Until(() => previous.m_IsSlideOut);
        // A card's art that another screen's loads still hold (home's centre card) would keep its copy for seconds.
        var shown = Texture.PicturesBelow(previous.Node).FindAll(IsLarge);
        // The large pictures were listed beforehand, because the node they hang below goes with
        // the screen.
        RemoveSubScene(ref m_PrevScene);
        StartRoutine(LetGoWhenLeftOut(shown));
        SlideFlag = false;
    }
}
