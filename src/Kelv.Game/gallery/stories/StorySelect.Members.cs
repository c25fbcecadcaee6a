/*
 * Runs the member and card branches of the story menu as coroutines. MemberSelect leaves a member
 * id in SelectChara, SelectCard leaves a card id in selectStoryChapter_, and the story list then
 * opens on that choice. The steps report through shared fields rather than return values, so a
 * field has to be reset before a step and read before the next one overwrites it.
 * SubSceneBackButtonCheck equal to BackOneLevel sends a branch back to a picker, and both branches
 * finish through BackToTop. CardStory answers for a locked card story, with a notice or a jump to
 * the card.
 */
using System.Globalization;

namespace KelvApp;

// Member and card stories: the member picker, the card picker, and why a card story waits on its skill road.
public sealed partial class StorySelect
{
    /// <summary>
    /// Goes into banner_jump_param, with the card id beside it in banner_jump_param_str; CardStory
    /// sets the two together.
    /// </summary>
    const int SkillRoadJump = 17;

    /// <summary>
    /// With isMission the decision sound and the buttons' exit animation are skipped. The loop
    /// repeats only when the story list closes with BackOneLevel, so back from a member's stories
    /// opens the member picker again.
    /// </summary>
    IEnumerator CharaBranch(bool isMission)
    {
        if (!isMission)
        {
            Sound.Get().PlaySe(Sound.Se.DECISION);
            yield return ButtonOutAnim();
        }
        while (true)
        {
            SelectChara = 0;
            yield return MemberSelect(StoryType.CHARA);
            // A footer tap in the frame of the member's own: the episode list's first poll would lose the destination.
            if (SelectChara < 1 || IsLeaving)
                break;
            yield return null;
            storyTop.SetActive(false);
            // Here the field holds a member id, while CardBranch keeps a card id in it.
            selectStoryChapter_ = SelectChara;
            yield return ShowPortrait(SelectChara);
            SetBackImg(card_Img.GetStoryListBack(CharaListBack), true);
            yield return backMovies[Movie1].MovieOut();
            MovieStop();
            // Cleared so that the test after StoryListStep sees what that step left, not a
            // BackOneLevel from an earlier round.
            SubSceneBackButtonCheck = 0;
            Sound.Get().PlayBgm(Sound.Address.MENU);
            yield return StoryListStep(bHeaderLeftAnimOUT: false);
            m_Common?.InitPushState();
            ReleasePortrait();
            if (SubSceneBackButtonCheck != BackOneLevel || IsLeaving)
                break;
            yield return null;
        }
        Sound.Get().PlayBgm(Sound.Address.MENU);
        MoviePlay();
        yield return backMovies[Movie1].MovieIn();
        if (!IsLeaving)
            SetCommonTitle(CommonTitleType.TITLE, isAnim: true);
        yield return BackToTop();
    }

    IEnumerator CardBranch(bool isMission)
    {
        if (!isMission)
            Sound.Get().PlaySe(Sound.Se.DECISION);
        // True starts a round at the member picker; false goes straight to the stories, with
        // selectStoryChara_ and selectStoryChapter_ already set.
        bool pickChara = true;
        // The slot must hold an owned card and that card must have a master row; if either lookup
        // gives null, the jump falls back to the member picker.
        if (
            JumpData.MissionPoint() == MMission.Transition.CARD_STORY_CARD
            && User.GetHave(JumpData.MissionSlotID()) is { } missionCard
            && Master.mCard.Get(missionCard.card_id) is { } row
        )
        {
            (SelectChara, selectStoryChara_, selectStoryChapter_) = (row.chara_id, row.chara_id, row.card_id);
            pickChara = false;
        }
        else
            yield return ButtonOutAnim();

        while (!IsLeaving)
        {
            if (pickChara)
            {
                SelectChara = 0;
                yield return MemberSelect(StoryType.CARD);
                if (SelectChara < 1 || IsLeaving)
                    break;
                yield return null;
                selectStoryChapter_ = 0;
                selectStoryChara_ = SelectChara;
                yield return SelectCard();
                if (IsLeaving)
                    break;
                // No card was chosen: back returns to the members, another exit ends the branch.
                if (selectStoryChapter_ < 1)
                {
                    if (SubSceneBackButtonCheck == BackOneLevel)
                    {
                        yield return null;
                        continue;
                    }
                    break;
                }
            }
            // Restored before the stories open, so that the continue further down starts at the
            // member picker.
            pickChara = true;
            SubSceneBackButtonCheck = 0;
            Sound.Get().PlayBgm(Sound.Address.MENU);
            yield return LoadStoryBg(SchoolBackground(selectStoryChara_), true);
            ReleasePortrait();
            yield return backMovies[Movie1].MovieOut();
            MovieStop();
            storyChapterListExec_ = StoryChapterListExec.SELECT;
            yield return StoryChapterListStep();
            if (SubSceneBackButtonCheck != BackOneLevel || IsLeaving)
                break;
            MoviePlay();
            m_StoryBgObj.SetActive(false);
            SetBackImg(Util.LoadDefaultSprite().Texture, false);
            yield return backMovies[Movie1].MovieIn();
            // Back from the card's stories leads to its member's cards again.
            yield return null;
            selectStoryChapter_ = 0;
            yield return SelectCard();
            if (IsLeaving || selectStoryChapter_ < 1)
            {
                if (SubSceneBackButtonCheck == BackOneLevel && !IsLeaving)
                {
                    yield return null;
                    continue;
                }
                break;
            }
            // Another card of the same member was chosen, so the next round opens its stories
            // without asking for the member again.
            pickChara = false;
        }
        if (!IsLeaving)
        {
            Sound.Get().PlayBgm(Sound.Address.MENU);
            m_Common?.HeaderLeftAnimIN(forceAnim: true);
        }
        // The loop can end with the movie stopped for the story list, or never stopped, as when
        // the member picker is cancelled; this stretch serves both.
        MoviePlay();
        yield return backMovies[Movie1].MovieIn();
        yield return BackToTop();
    }

    /// <summary>
    /// Goes from member to school to background id; a missing row at either step gives 0.
    /// </summary>
    static int SchoolBackground(int chara) =>
        Master.mChara.Get(chara) is { } row && Master.mSchoolTable.Get(row.school_id) is { } school ? school.bg_id : 0;

    /// <summary>The member list of the member hub, marking who has unread stories. Leaves the choice in <see cref="SelectChara"/>.</summary>
    public IEnumerator MemberSelect(int storyType)
    {
        if (m_Common is { } common)
        {
            common.SetPushState();
            yield return common.HeaderLeftAnimOUT2(false);
        }
        m_Common?.InitSelect();
        // Stays at -1 unless a member is chosen; both branches treat a value below 1 as no choice.
        SelectChara = -1;
        var list = CreateSubScene<MemberList>();
        list.SetCommon(m_Common);
        list.StoryType = storyType;
        list.IsStoryMode = storyType == StoryType.CARD;
        yield return list.Drive();
        m_CommonStatus = list.StatusValue;
        // Read before the list is released below.
        int chosen = list.GetSelectedCharaID();
        // At zero or less the story screen stays, so its renderers are turned on again; a mission
        // jump fades out instead.
        if (m_CommonStatus <= 0)
        {
            Util.ControlRenderer2D(Node, true);
            ReleaseSubScene(list);
        }
        else if (m_CommonStatus == Common.Status.JUMP_MISSION)
            yield return Root.Get().FadeOut();
        if (chosen > 0)
            SelectChara = chosen;
        CreateCommon(TitleTexts[(int)CommonTitleType.TITLE]);
    }

    /// <summary>
    /// The card picker of training, drawn over the story screen: the member's cards, each marked while its story is
    /// unread. Leaves the card in <see cref="selectStoryChapter_"/>; back asks for the member picker again.
    /// </summary>
    public IEnumerator SelectCard()
    {
        SubSceneBackButtonCheck = 0;
        selectStoryChapter_ = 0;
        var picker = CreateSubScene<CardSelectScene>();
        picker.SetTitle(CommonTitleString[(int)CommonTitleType.CARD_STORY_SELECT]);
        picker.storyType = StoryType.CARD;
        (picker.bHideCharaSort, picker.bCommonAction, picker.BackDrawFlag) = (true, true, true);
        picker.SetDrawChara(selectStoryChara_);
        yield return picker.Drive();
        m_CommonStatus = picker.m_CommonStatus;
        SubSceneBackButtonCheck = picker.m_CommonLocalState;
        int slot = picker.selectPracticeCardSlot_;
        // selectStoryChapter_ was set to 0 above, so the comparison means that a slot was chosen.
        // The picker answers with a slot, not a card: slot 5 holding card 1203 leaves 1203.
        if (slot != selectStoryChapter_ && User.GetHave(slot) is { } card)
            selectStoryChapter_ = card.card_id;
        if (m_CommonStatus <= 0)
            Util.ControlRenderer2D(Node, true);
        else if (m_CommonStatus == Common.Status.JUMP_MISSION)
            yield return Root.Get().FadeOut();
        ReleaseSubScene(picker);
    }

    /// <summary>Where a card story's panel stands on the card's skill road.</summary>
    public static int CheckSkillRoad(int card_id, int story_id)
    {
        // The first check that applies decides: -1 no card row, -3 no skill road, 3 no panel for
        // the story, -2 card not owned, 1 panel unlocked, 2 panel locked. A story without a panel
        // gives 3 even when the card is not owned.
        if (Master.mCard.Get(card_id) is null)
            return -1;
        if (Master.mSkillRoad.Get(card_id) is not { } road)
            return -3;
        if (road.GetOneStoryId(story_id) is not { } panel)
            return 3;
        if (User.GetHaveCard_id(card_id) is not { } card)
            return -2;
        return card.GetUnLockSkillRoad(panel.panel_id) ? 1 : 2;
    }

    IEnumerator CardStory(int selectStory)
    {
        if (Master.mCardStory.Get(selectStory) is not { } story)
            yield break;
        string title = CardStoryTitle(story);
        // With the panel unlocked, what still stands in the way is the parent story, so the notice
        // names it. Without a parent, or with another result from CheckSkillRoad, the dialog
        // offers the way to the card instead.
        if (Master.mCardStory.Get(story.parent_id) is { } parent && CheckSkillRoad(story.card_id, selectStory) == 1)
        {
            yield return OpenDialogStep(
                new(title, "このストーリーを解放するためには", $" {parent.storySubTitle}", MustReadFirst),
                null
            );
            yield break;
        }
        bool tapped = false;
        yield return ReleaseDialogStep(
            new(title, STR_TABLE.STORY_STORY_RELEASE),
            Tutorial.SealSkillRoad,
            () => tapped = true,
            Master.mUtility.to_card_story
        );
        if (!tapped)
            yield break;
        // The seal is passed to the dialog and tested again after the tap, so a sealed skill road
        // gives a notice and no jump is set.
        if (Tutorial.SealSkillRoad)
        {
            yield return NormalDialogStep(STR_TABLE.SYS_HEADING_CHECK, STR_TABLE.TUTORIAL_CONTENT_ERROR0);
            yield break;
        }
        // Records the destination only; nothing here moves to it. The card id is written with the
        // invariant culture, so its text does not depend on the device's settings.
        m_CommonStatus = Common.Status.JUMP_CARD;
        JumpData.Get().banner_jump_param = SkillRoadJump;
        JumpData.Get().banner_jump_param_str = story.card_id.ToString(CultureInfo.InvariantCulture);
    }
}
