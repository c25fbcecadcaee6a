/*
 * Drives a birthday celebration as a small state machine over m_MainExec. With m_First set it
 * celebrates once and ends; otherwise it alternates between the member list and the celebration
 * until the player leaves the list by back or footer. Celebrate chains the cake, the member's
 * story and the saving of the read mark. Steps hand over in the dark: each fades out at its end,
 * and the next one fades in when it is ready.
 */
namespace KelvApp;

/// <summary>The player's birthday: a cake under the date, then a member's greeting.</summary>
public sealed partial class PlayerBirthday : SubScene
{
    public IEnumerator FadeIn() => Root.Get().FadeIn(Root.FadeSeconds);

    public IEnumerator FadeOut() => Root.Get().FadeOut(Root.FadeSeconds);

    const int BIRTHDAY_VOICE_NUM = 32;

    /// <summary>The celebration that comes by itself once a year, instead of one with a member whom the player picks.</summary>
    public bool m_First;

    readonly SvrAssetManager m_SvrAssetMgr = new();
    /// <summary>
    /// Also the member who greets in the yearly celebration when the favourite cannot. It keeps the
    /// last pick between visits to the list.
    /// </summary>
    int m_SelectCharaID = 1;

    public override bool IsCommonTitleActive() => false;

    public override bool IsCommonTitleLabelActive() => false;

    public override bool IsCommonHeaderActive() => false;

    public override bool IsCommonFooterActive() => false;

    /// <summary>
    /// Call before Drive, because MainStep chooses its first step by this flag.
    /// </summary>
    public void SetFirstFlag(bool isFirst) => m_First = isFirst;

    public enum MainExec
    {
        NONE,
        SHOW_HAPPY,
        SELECT,
        CLOSE,
    }

    MainExec m_MainExec;

    public void SetStep(MainExec next) => m_MainExec = next;

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        LocalSave.LoadPlayerBirthdayInfo();
        if (m_First)
        {
            UserData.Get().player_bd.InitRead();
            SetStep(MainExec.SHOW_HAPPY);
        }
        else
            SetStep(MainExec.SELECT);

        // Remembers that the list has been shown, so that the end of a celebration leads back to
        // it.
        bool isSelecting = false;
        while (true)
        {
            switch (m_MainExec)
            {
                case MainExec.CLOSE:
                    yield return FadeOut();
                    yield break;
                case MainExec.SELECT:
                    isSelecting = true;
                    yield return MemberSelect();
                    if (m_CommonLocalState == Common.LocalState.BACK || m_CommonStatus > 0)
                    {
                        // The screen is released as soon as this step ends, so the root carries the fade.
                        Root.Get().StartRoutine(FadeIn());
                        yield break;
                    }
                    SetStep(MainExec.SHOW_HAPPY);
                    // The continue after this fade skips the check below the switch, which would
                    // otherwise see a step other than SELECT and return to the list without
                    // celebrating.
                    yield return FadeOut();
                    continue;
                case MainExec.SHOW_HAPPY:
                    yield return Celebrate();
                    // Celebrate has left the screen faded out, so whatever follows the yearly
                    // celebration has to fade in.
                    if (m_First)
                        yield break;
                    break;
                case MainExec.NONE:
                    break;
                default:
                    SetStep(MainExec.NONE);
                    break;
            }
            if (isSelecting && m_MainExec != MainExec.SELECT)
            {
                SetStep(MainExec.SELECT);
                // Not waited for, so the list is created while the screen brightens. This screen
                // lives on and can carry the fade itself.
                StartRoutine(FadeIn());
            }
            else if (m_MainExec == MainExec.NONE)
                yield return null;
        }
    }

    public override void Release()
    {
        // The backdrops of this screen are loaded through its own asset manager and go with it.
        m_SvrAssetMgr.Release();
        base.Release();
    }

    protected override void OnCreate()
    {
        // Started without the root, the screen only boots it and leaves its own fields unset.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        // Read once before the loop, which raises cameras and would otherwise change the answer. A
        // largest depth of 10 turns 0, 1 and 2 into 10, 11 and 12.
        float depth = Util.LargestCameraDepth();
        foreach (var camera in Get("Camera").AllBelow<Camera>())
            (camera.Depth, camera.Viewport) = (camera.Depth + depth, Util.ScreenViewPort());
        m_SchoolBGImage = Get<RawImage>("BgCanvas/BackImage");
        m_StoryBg = new(Get("BgCanvas/StoryBG"));
        m_BirthdayWindow = new(this);
        m_BirthdayWindow.InitColorAlpha();
        m_BirthdayWindow.SetActive(false);
        m_BirthdayEffect = new(this);
        m_BirthdayEffect.SetActive(false);
        // The cake waits on its first frame, as the screen's own art would have it.
        ResetHappy();
    }

    IEnumerator MemberSelect()
    {
        var greetings = UserData.Get().player_bd;
        // Set before the list is created and held until its step has ended, so the list runs
        // wholly in this mode.
        greetings.isPlayerBDMode = true;
        var list = CreateSubScene<MemberList>();
        list.SetCommon(m_Common);
        list.SetTitle(STR_TABLE.BIRTH_TXT_NAME);
        list.SetIsChangeBGM(false);
        yield return list.Drive();
        (m_CommonLocalState, m_CommonStatus) = (list.LocalStateValue, list.StatusValue);
        // An id of 0 or less means that nobody was picked, and the earlier choice stands.
        if (list.GetSelectedCharaID() > 0)
            m_SelectCharaID = list.GetSelectedCharaID();
        // After a footer choice the list is not released here, since MainStep ends this screen
        // straight away.
        if (m_CommonStatus <= 0)
            ReleaseSubScene(list);
        greetings.isPlayerBDMode = false;
    }

    IEnumerator Celebrate()
    {
        int charaId = SetChara();
        var chara = MasterData.Get().mChara.Get(charaId);
        Sound.Get().StopVoice();
        // An unknown character still gets a celebration, with no backdrop loaded and story 0,
        // which means no greeting.
        yield return ShowHappyBirthday(chara?.birth_bg_id);
        yield return CharaCommentStep(chara?.birth_story_id ?? 0);
        // Marked and saved only after the greeting has ended, so a celebration that is broken off
        // stays unread.
        UserData.Get().player_bd.SetRead(charaId);
        LocalSave.SavePlayerBirthdayInfo();
        yield return FadeOut();
        m_SchoolBGImage.Node.SetActive(false);
    }

    int SetChara()
    {
        var player = UserData.Get();
        // The first card of the home deck counts as the favourite. An empty deck fails the pattern
        // and gives null, as does a member picked from the list, where m_First is false.
        var favourite = m_First && player.m_HomeDeck.m_CardSlot is [var slot, ..] ? player.GetHave(slot) : null;
        bool canGreet =
            favourite is not null
            && MasterData.Get().mChara.Get(favourite.chara_id) is { IsImplementation: true, birth_story_id: > 0 };
        return canGreet ? favourite!.chara_id : m_SelectCharaID;
    }

    /// <summary>
    /// The quotient of the story number is its type and the remainder its id. Type 0, as for story
    /// 0, has no greeting, but the fade-in is still needed because the cake's part ended in the
    /// dark.
    /// </summary>
    IEnumerator CharaCommentStep(long story)
    {
        var (type, id) = Math.DivRem(story, MStorySubEventData.One.DIGITS);
        return type == 0 ? FadeIn() : StoryStep((int)type, (int)id, $"{BIRTHDAY_VOICE_NUM}");
    }

    IEnumerator StoryStep(int type, int id, string arg1)
    {
        // Noted before the story runs, as it may change the music; an empty name means there is
        // nothing to bring back.
        string bgm = Sound.Get().GetPlayBgm();
        var story = CreateSubScene<StorySubEvent>();
        story.SetStory(type, id, arg1, "", is_debug: false, is_simple_test: false, isStopBgm: false);
        // Done while the screen is still dark, so the player sees the story only once it is
        // prepared.
        yield return story.BeforeConnect();
        yield return FadeIn();
        yield return story.Drive();
        ReleaseSubScene(story);
        if (bgm != "")
            Sound.Get().PlayBgm(bgm, isLoop: true);
    }
}
