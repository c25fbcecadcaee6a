/*
 * Gives the shown member lines to say and keeps the home music playing. setHukidashiMessage takes
 * a line from PlayRandomVoice and puts its text in the balloon, while the open and close steps
 * move the balloon itself. Leaving by the footer plays a line fitting the destination instead. The
 * music changes in a routine of its own, and m_IsChangeBgm is true until it is done, so that other
 * steps can wait for it.
 */
namespace KelvApp;

// The balloon with its voices, and the music.
public sealed partial class Mypage
{
    readonly HomeLines lines = new();
    bool m_IsChangeBgm;

    Animator BottomLeftHukidashiAnim => home.Get<Animator>("BottomLeft/Hukidashi");
    Node m_base_hukidashi => BottomLeftHukidashiAnim.Get("base_hukidashi");
    Text m_txt_hukidashi => m_base_hukidashi.Get<Text>("txt_hukidashi");

    /// <summary>Nobody talks over a movie that plays once.</summary>
    bool CanSpeak => m_isMovieLoop || !Centre.Movie.IsShown;

    static void PlayVoice(MSystemVoice.One voice) =>
        Sound.Get().LoadAndPlayVoice(Root.Get().m_RootSvrAssetMgr, voice.address);

    void Greet()
    {
        if (!CanSpeak)
            return;
        // In the HOME_FIRST tutorial step the line is shown but not spoken.
        setHukidashiMessage(withVoice: userData_.m_TutorialStep != Tutorial.Step.HOME_FIRST);
        BottomLeftHukidashiAnim.Play("AlphaIn");
        if (!m_isMovieLoop && IsTopRarity(ShownCard))
            SetParticlesActive(true);
    }

    /// <summary>
    /// Not an iterator: the text is set at the call, so the balloon opens with the new line already
    /// in it.
    /// </summary>
    IEnumerator Speak()
    {
        setHukidashiMessage(withVoice: true);
        return openHukidashiMessage();
    }

    /// <summary>Picks the shown member's next line and answers its text.</summary>
    string? PlayRandomVoice(bool withVoice)
    {
        if (ShownCard is not { } card || lines.Next(card.chara_id, card.master.card_id) is not { } voice)
            return null;
        if (withVoice)
            PlayVoice(voice);
        return voice.ReplaceText;
    }

    void setHukidashiMessage(bool withVoice)
    {
        // Without a text the balloon keeps its earlier line, though a voice may have been started
        // by then.
        if (PlayRandomVoice(withVoice) is not { Length: > 0 } line)
            return;
        m_txt_hukidashi.Node.SetActive(true);
        m_txt_hukidashi.Value = line;
    }

    IEnumerator openHukidashiMessage()
    {
        if (!m_base_hukidashi.ActiveInTree)
            yield break;
        yield return BottomLeftHukidashiAnim.PlayToEnd("In");
        BottomLeftHukidashiAnim.Play("default");
    }

    IEnumerator closeHukidashiMessage()
    {
        // Our animator restarts a state that is played again, so "Out" again would show a balloon that is out already.
        if (m_base_hukidashi.ActiveInTree && BottomLeftHukidashiAnim.State != "Out")
            yield return BottomLeftHukidashiAnim.PlayToEnd("Out");
    }

    void PlayFooterVoice(int status)
    {
        // A status not listed here gives null, and the player leaves without a line.
        int? type = status switch
        {
            Common.Status.JUMP_STORY => MSystemVoice.Type.MoveStory,
            Common.Status.JUMP_CARD => MSystemVoice.Type.MoveMember,
            Common.Status.JUMP_GACHA => MSystemVoice.Type.MoveGacha,
            Common.Status.JUMP_MENU => MSystemVoice.Type.MoveMenu,
            Common.Status.JUMP_QUEST => MSystemVoice.Type.MoveQuest,
            Common.Status.JUMP_SHOPTOP => MSystemVoice.Type.MoveShop,
            _ => null,
        };
        if (type is not null)
            PlaySceneMoveVoice(type.Value);
    }

    void PlaySceneMoveVoice(int type)
    {
        // The line belongs to the shown card's character; with no card, or no such line for the
        // character, nothing is played.
        if (ShownCard is { } card && masterData_.mSystemVoice.Get(card.chara_id, type) is { } voice)
            PlayVoice(voice);
    }

    /// <summary>
    /// Callers do not wait for the fade.
    /// </summary>
    void playMypageBgm() => StartRoutine(_PlayMypageBgm());

    IEnumerator _PlayMypageBgm()
    {
        var sound = Sound.Get();
        // Index 0 means the default music. An index whose row is missing also gives null, so it
        // ends in the default as well.
        string? chosen =
            userData_.mypageBgmIdx == 0 ? null : masterData_.mGalleryMusic.Get(userData_.mypageBgmIdx)?.file_name;
        m_IsChangeBgm = true;
        // The fade is skipped when the wanted track is already playing; the play call below is
        // made either way.
        if (sound.GetPlayBgm() != (chosen ?? Sound.Address.MYPAGE.data_id))
            yield return sound.FadeOutBgm(Sound.FADEOUT_BGM);
        if (chosen is null)
            sound.PlayBgm(Sound.Address.MYPAGE);
        else
            sound.LoadAndPlayBgm(m_HomeSvrAssetMgr, chosen, isLoop: true);
        m_IsChangeBgm = false;
    }
}
