namespace KelvApp;

// The balloon with its voices, and the music.
public sealed partial class Mypage
{
    readonly HomeLines lines = new();
    bool m_IsChangeBgm;

    Animator BottomLeftHukidashiAnim => home.Get<Animator>("BottomLeft/Hukidashi");

    /// <summary>Nobody talks over a movie that plays once.</summary>
    bool CanSpeak => m_isMovieLoop || !Centre.Movie.IsShown;

    static void PlayVoice(MSystemVoice.One voice) => Sound.Get().LoadAndPlayVoice(Root.Get().m_RootSvrAssetMgr, voice.address);

    void Greet()
    {
        if (!CanSpeak)
            return;
        setHukidashiMessage(withVoice: player.m_TutorialStep != Tutorial.Step.HOME_FIRST);
        BottomLeftHukidashiAnim.Play("AlphaIn");
        if (!m_isMovieLoop && IsTopRarity(ShownCard))
            SetParticlesActive(true);
    }

    IEnumerator Speak()
    {
        setHukidashiMessage(withVoice: true);
        return openHukidashiMessage();
    }

    void setHukidashiMessage(bool withVoice)
    {
        if (ShownCard is not { } card || lines.Next(card.chara_id, card.master.card_id) is not { } voice)
            return;
        if (withVoice)
            PlayVoice(voice);
        if (voice.text == "")
            return;
        BottomLeftHukidashiAnim.Get<Text>(BalloonText).Value = voice.ReplaceText;
        BottomLeftHukidashiAnim.Get("base_hukidashi").SetActive(true);
    }

    IEnumerator openHukidashiMessage()
    {
        if (!BottomLeftHukidashiAnim.IsRunning)
            yield break;
        yield return BottomLeftHukidashiAnim.PlayToEnd("In");
        BottomLeftHukidashiAnim.Play("default");
    }

    IEnumerator closeHukidashiMessage()
    {
        if (BottomLeftHukidashiAnim is { IsRunning: true, State: not "Out" })
            yield return BottomLeftHukidashiAnim.PlayToEnd("Out");
    }

    void PlayFooterVoice(int status)
    {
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
        if (type is not null && ShownCard is { } card && master.mSystemVoice.Get(card.chara_id, type.Value) is { } voice)
            PlayVoice(voice);
    }

    void playMypageBgm() => StartRoutine(_PlayMypageBgm());

    IEnumerator _PlayMypageBgm()
    {
        var sound = Sound.Get();
        string? chosen = player.mypageBgmIdx == 0 ? null : master.mGalleryMusic.Get(player.mypageBgmIdx)?.file_name;
        m_IsChangeBgm = true;
        if (sound.GetPlayBgm() != (chosen ?? Sound.Address.MYPAGE.data_id))
            yield return sound.FadeOutBgm(Sound.FADEOUT_BGM);
        if (chosen is null)
            sound.PlayBgm(Sound.Address.MYPAGE);
        else
            sound.LoadAndPlayBgm(Assets, chosen, isLoop: true);
        m_IsChangeBgm = false;
    }
}
