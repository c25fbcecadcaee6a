/*
 * Runs the profile page's transitions as coroutines that yield while motions and loads are under
 * way. A tab press only stores a request in ProfileTabModeNext; ChangeWindow compares it with
 * ProfileTabModeNow, fills the new window through InitWindow and then swaps the two. The reward
 * dialog overwrites ProfileTabModeNow alone, so ProfileTabModeNext still holds the tab to go back
 * to on closing. Paging steps IdxDisplayedCharaID through DisplayedCharaList and loads the
 * incoming portrait into the spare slot, after which the slots trade roles. InitBrowseList fills
 * that list and wires the tabs, so it has to run before either is used.
 */
namespace KelvApp;

// The tab windows, the change of tab and of member, and the cross-fade of the two portraits.
public sealed partial class CharaListTest
{
    /// <summary>One of the page's windows, with its "In" and "Out" motions when it has an animator.</summary>
    public class ProfileWindow
    {
        public Node tf { get; }
        public Animator? anim { get; }

        public ProfileWindow(Node root, Animator? motions = null)
        {
            tf = root;
            // A caller's animator wins, then the first path that yields one. The tab panels in the
            // template carry theirs at "Window/Anim". When nothing is found, anim stays null and
            // the window shows and hides without motion.
            anim = motions
                ?? root.Find<Animator>("Anim")
                ?? root.Find<Animator>("Window")
                ?? root.Find<Animator>("Window/Anim");
        }

        public void SetActive(bool active) => tf.SetActive(active);

        /// <summary>
        /// Plays the state and waits for it. Without an animator it ends at once, so OutAnim then
        /// hides the window straight away.
        /// </summary>
        public virtual IEnumerator SlideAnim(string state)
        {
            if (!tf.ActiveSelf)
                tf.SetActive(true);
            if (anim is null)
                yield break;
            yield return UIHelper.WaitAnimation(anim, state);
        }

        /// <summary>
        /// Does not wait: "Appear" plays on after the call returns, and hiding has no motion at
        /// all.
        /// </summary>
        public void Visible(bool shown)
        {
            tf.SetActive(shown);
            if (shown)
                anim?.Play("Appear");
        }

        public virtual IEnumerator InAnim()
        {
            tf.SetActive(true);
            yield return SlideAnim("In");
        }

        public virtual IEnumerator OutAnim()
        {
            yield return SlideAnim("Out");
            // Hiding comes after the wait, because an earlier call would take the window off the
            // screen before "Out" had been seen.
            tf.SetActive(false);
        }

        public virtual void Release() { }
    }

    /// <summary>The tab bar, the previous and next buttons, the portrait's swipe area and the windows.</summary>
    public sealed class ProfileTop
    {
        public Node tf { get; }
        public Node TabObj { get; }
        public Animator TabAnim { get; }
        public List<QRWCommonButton> Tab { get; }
        public Animator LeftButtonAnim { get; }
        public QRWCommonButton PrevButton { get; }
        public QRWCommonButton NextButton { get; }
        public Node CharaAreaObj { get; }
        public SlideArea CharaSlideArea { get; } = new();
        public TrustWindow TrustWin { get; }
        public VoiceWindow VoiceWin { get; }
        public CharaProfileWindow ProfileWin { get; }
        public RewardWindow RewardWin { get; }

        /// <summary>
        /// The paths here must match the node names built by Template. The reward window needs its
        /// own root because its list sits in the dialog canvas, outside the ProfileTop node.
        /// </summary>
        public ProfileTop(Node root, Node rewardRoot)
        {
            tf = root;
            // Despite its name, the "RewardWindow" node is the trust tab's panel; the reward
            // dialog is RewardWin, built from rewardRoot.
            TrustWin = new TrustWindow(root.Get("RewardWindow"));
            VoiceWin = new VoiceWindow(root.Get("VoiceWindow"));
            ProfileWin = new CharaProfileWindow(root.Get("ProfileWindow"));
            RewardWin = new RewardWindow(rewardRoot);
            TabObj = root.Get("tab_1");
            TabAnim = root.Get<Animator>("tab_1");
            Tab =
            [
                root.Get<QRWCommonButton>("tab_1/Btn_Bond/tab_002_inactive"),
                root.Get<QRWCommonButton>("tab_1/Btn_Voice/tab_003_inactive"),
                root.Get<QRWCommonButton>("tab_1/Btn_Profile/tab_004_inactive"),
            ];
            // This animator sits on the group that holds both buttons, so one Play moves previous
            // and next together.
            LeftButtonAnim = root.Get<Animator>("Send/LeftButton");
            PrevButton = root.Get<QRWCommonButton>("Send/LeftButton/Btn_Prev/button_004_normal");
            NextButton = root.Get<QRWCommonButton>("Send/LeftButton/Btn_Next/button_003_normal");
            CharaAreaObj = root.Get("Chara/CharaArea");
            foreach (var window in new ProfileWindow[] { TrustWin, VoiceWin, ProfileWin, RewardWin })
                window.SetActive(false);
        }

        /// <summary>The tab that is shown is inactive and takes no presses; with the reward window open every tab is active.</summary>
        public void UpdateTabButton(TabMode tab)
        {
            foreach (var (index, button) in Tab.Index())
            {
                // Compares a list position with the enum's numeric value, so the order of Tab and
                // the numbers of TabMode must agree. REWARD is tested apart because it has no
                // button in the list.
                bool active = tab == TabMode.REWARD || index != (int)tab;
                button.SetActive(active);
                // Our tab art draws a tab's inactive look as its lit "Selected" face.
                button.Node.Parent!.Find("Selected")?.SetActive(!active);
            }
        }

        public ProfileWindow? GetWindow(TabMode tab) =>
            tab switch
            {
                TabMode.TRUST => TrustWin,
                TabMode.VOICE => VoiceWin,
                TabMode.PROF => ProfileWin,
                TabMode.REWARD => RewardWin,
                _ => null,
            };
    }

    /// <summary>Every released member within the main cast, school by school in the schools' order.</summary>
    void InitBrowseList()
    {
        DisplayedCharaList.Clear();
        // Stays -1 when the displayed member does not pass the filter below.
        IdxDisplayedCharaID = -1;
        int limit = m_MasterData.mUtility.main_chara_id_limit;
        // The outer loop groups the result by school, and the inner one keeps the members' own
        // sort order inside each group. A member whose school is not in the school table is left
        // out.
        foreach (var school in m_MasterData.mSchoolTable.GetSortIDList())
        foreach (var chara in m_MasterData.mChara.GetSortIDList())
            if (chara.chara_id <= limit && chara.IsDetailImplementation && chara.school_id == school.id)
            {
                DisplayedCharaList.Add(chara.chara_id);
                if (chara.chara_id == DisplayedCharaID)
                    IdxDisplayedCharaID = DisplayedCharaList.Count - 1;
            }
        m_MainExec = MainExec.NONE;
        ProfileTabModeNow = ProfileTabModeNext = TabMode.TRUST;
        TabMode[] tabs = [TabMode.TRUST, TabMode.VOICE, TabMode.PROF];
        // A press switches nothing by itself; it records the step and the wanted tab for
        // ChangeWindow to act on later. The positions in tabs must follow the order of the Tab
        // list.
        foreach (var (index, button) in profileTop.Tab.Index())
            button.SetOnClick(() => (m_MainExec, ProfileTabModeNext) = (MainExec.MOVE_TAB, tabs[index]));
    }

    IEnumerator LeftMoveChara() => MoveChara(-1);

    IEnumerator RightMoveChara() => MoveChara(1);

    IEnumerator MoveChara(int step)
    {
        int n = DisplayedCharaList.Count;
        // Without a member to page to there is nothing to do.
        if (n == 0)
            yield break;
        // Adding n keeps the sum from going negative at the front: with 5 members, index 0 and
        // step -1 give (0 + 5 - 1) % 5 = 4, the last one. Index 4 and step 1 give 0.
        IdxDisplayedCharaID = (IdxDisplayedCharaID + n + step) % n;
        yield return ChangeCharacterData(IdxDisplayedCharaID);
    }

    /// <summary>Puts a portrait slot at its centre mark, moved by the member's offset.</summary>
    void PlaceSlot(Node center, StoryCharacter slot, int charaId)
    {
        // A member without an entry gets an offset of 0 and stands exactly on the mark.
        int offset = CharaWUOffsets.GetValueOrDefault(charaId);
        var mark = center.LocalPosition;
        // The offset is in the mark's local units while the slot is placed by Position, so the
        // mark itself is shifted, its resulting X is copied, and the mark is put back. Skipping
        // the restore would add up offsets with each change.
        center.LocalPosition = mark with { X = mark.X + offset };
        slot.baseObject_.Position = slot.baseObject_.Position with { X = center.Position.X };
        center.LocalPosition = mark;
    }

    IEnumerator ChangeCharacterData(int index)
    {
        m_Sound.StopVoice();
        DisplayedCharaID = DisplayedCharaList[index];
        // The load finishes before either motion starts, so the old portrait stays up until the
        // new one is ready to come in.
        yield return OtherCharacter.LoadWU(StoryCharacter.GetWuID(0, DisplayedCharaID, 0, 0, 0), 0);
        PlaceSlot(OtherCenter, OtherCharacter, DisplayedCharaID);
        OtherAnim.Play("In");
        NowAnim.Play("Change");
        yield return null;
        while (true)
        {
            float now = NowAnim.NormalizedTime,
                other = OtherAnim.NormalizedTime;
            // The clamps cover a motion that has run past its end. At progress 0.25 on both, the
            // old portrait has alpha 0.75 and the new one 0.25. Colours are written before the
            // exit test, so the last pass leaves exactly 0 and 1.
            NowCharacter.SetColorFront(Color.White.WithAlpha(Math.Max(0, 1 - now)));
            OtherCharacter.SetColorFront(Color.White.WithAlpha(Math.Min(1, other)));
            if (now >= 1 && other >= 1)
                break;
            yield return null;
        }
        NowAnim.Play("Default");
        OtherAnim.Play("Default");
        // The outgoing slot is retired and both animators are reset while the names still refer to
        // the old roles; the flag flips only afterwards.
        NowCharacter.SetUnuse();
        isNowCharacter01 = !isNowCharacter01;
        yield return UpdateRewardData(DisplayedCharaID);
        yield return CollectPracticeReward(fetch: false);
        // A member without cards has only the profile tab to show, so the bar goes and the page is
        // moved to PROF.
        if (!m_UserData.IsHaveCard_CharaID(DisplayedCharaID))
        {
            profileTop.TabObj.SetActive(false);
            ProfileTabModeNext = TabMode.PROF;
            yield return ChangeWindow(false);
        }
        else if (!profileTop.TabObj.ActiveSelf)
        {
            profileTop.TabObj.SetActive(true);
            profileTop.TabAnim.Play("Appear");
        }
        // Needed even after ChangeWindow, which returns without filling anything when PROF was
        // already open, and for owned members, whose tab stays the same.
        InitWindow(ProfileTabModeNow);
    }

    void InitWindow(TabMode tab)
    {
        switch (tab)
        {
            case TabMode.TRUST:
                InitTrustWindow();
                break;
            case TabMode.VOICE:
                InitVoiceWindow();
                break;
            case TabMode.PROF:
                InitProfileWindow();
                break;
            case TabMode.REWARD:
                InitRewardWindow();
                break;
        }
        m_Common?.SetActiveTitle(tab != TabMode.REWARD);
    }

    IEnumerator MoveTabStep()
    {
        m_Sound.StopVoice();
        m_Sound.PlaySe(Sound.Se.TAB);
        yield return ChangeWindow(false);
    }

    IEnumerator ChangeWindow(bool fade)
    {
        // Pressing the open tab, or closing onto the same one, changes no window but still saves
        // the voice rewards, as every other way out does.
        if (ProfileTabModeNext == ProfileTabModeNow)
        {
            SaveCharaVoiceReward();
            yield break;
        }
        var old = profileTop.GetWindow(ProfileTabModeNow);
        var next = profileTop.GetWindow(ProfileTabModeNext);
        profileTop.UpdateTabButton(ProfileTabModeNext);
        InitWindow(ProfileTabModeNext);
        // Set before the first yield, so code running during the transition already sees the new
        // tab as current.
        ProfileTabModeNow = ProfileTabModeNext;
        yield return null;
        if (old is null)
        {
            SaveCharaVoiceReward();
            yield break;
        }
        if (fade)
            yield return old.OutAnim();
        else
            old.Visible(false);
        if (next is not null)
        {
            if (fade)
            {
                profileTop.TabAnim.Play("In");
                NowAnim.Play("In");
                profileTop.LeftButtonAnim.Play("In");
                yield return FadeWindowIn(next);
            }
            else
                next.Visible(true);
        }
        SaveCharaVoiceReward();
    }

    /// <summary>Shows a window with its "In", the portrait coming up with it.</summary>
    IEnumerator FadeWindowIn(ProfileWindow window)
    {
        window.SetActive(true);
        if (window.anim is not { } anim)
            yield break;
        anim.Play("In");
        yield return null;
        while (anim.NormalizedTime < 1)
        {
            NowCharacter.SetColorFront(Color.White.WithAlpha(anim.NormalizedTime));
            yield return null;
        }
        // The loop ends without writing a colour for progress 1, so a last reading of, say, 0.93
        // would otherwise leave the portrait slightly transparent.
        NowCharacter.SetColorFront(Color.White);
    }

    /// <summary>Hides a window with its "Out", the portrait fading with it.</summary>
    IEnumerator FadeWindowOut(ProfileWindow window)
    {
        window.SetActive(true);
        if (window.anim is { } anim)
        {
            anim.Play("Out");
            yield return null;
            while (anim.NormalizedTime < 1)
            {
                NowCharacter.SetColorFront(Color.White.WithAlpha(1 - anim.NormalizedTime));
                yield return null;
            }
            NowCharacter.SetColorFront(Color.White.WithAlpha(0));
        }
        // Reached with or without an animator, but without one the portrait's alpha is left as it
        // was.
        window.SetActive(false);
    }

    IEnumerator OpenRewardDialog()
    {
        m_Common?.isButtonActive = false;
        m_Sound.PlaySe(Sound.Se.CATEGORY_OK);
        var old = profileTop.GetWindow(ProfileTabModeNow);
        InitWindow(TabMode.REWARD);
        // ProfileTabModeNext is left alone on purpose of the return: opened from PROF, the pair
        // becomes REWARD and PROF, and closing finds them different and goes back to PROF.
        ProfileTabModeNow = TabMode.REWARD;
        if (old is not null)
        {
            NowAnim.Play("Out");
            profileTop.LeftButtonAnim.Play("Out");
            profileTop.TabAnim.Play("Out");
            yield return FadeWindowOut(old);
        }
        // The blur comes on once the old window has faded, just before the dialog slides in.
        BlurCamera.Node.SetActive(true);
        yield return profileTop.RewardWin.InAnim();
        m_Common?.isButtonActive = true;
    }

    IEnumerator CloseRewardDialog()
    {
        m_Sound.PlaySe(Sound.Se.CHOICE);
        BlurCamera.Node.SetActive(false);
        // Works from the tab still held in ProfileTabModeNext, and InitWindow brings the title
        // back on the way.
        yield return ChangeWindow(true);
        m_CommonStatus = 0;
    }

    IEnumerator UIFadeIn()
    {
        NowAnim.Play("In");
        profileTop.TabAnim.Play("In");
        profileTop.LeftButtonAnim.Play("In");
        if (profileTop.GetWindow(ProfileTabModeNow) is { } window)
            yield return FadeWindowIn(window);
        else
            NowCharacter.SetColorFront(Color.White);
        NowAnim.Play("Default");
    }

    /// <summary>
    /// The wait is the window's own "Out"; with no window for the current tab, this ends at once
    /// while the other motions are still playing.
    /// </summary>
    IEnumerator UIFadeOut()
    {
        NowAnim.Play("Out");
        profileTop.TabAnim.Play("Out");
        profileTop.LeftButtonAnim.Play("Out");
        if (profileTop.GetWindow(ProfileTabModeNow) is { } window)
            yield return FadeWindowOut(window);
    }
}
