namespace KelvApp;

// Finding and playing the recording of a page.
public sealed partial class SubEvent
{
    const float VoicePatienceSeconds = 3;

    string beforeVoiceID_ = "";

    /// <summary>A recording is found by the digest of where it is said, by whom and in which words; 0 when there is none.</summary>
    public static int GetVoiceID(string eventName, string? talkerName, string text)
    {
        if (
            MasterData.Get().mStoryVoicesnData.Get_Hash(Util.GetMD5HashString(eventName + talkerName + text)) is
            { } voice
        )
            return voice.id_;
        Util.Tr("voice data none");
        return 0;
    }

    public static string MessageVoiceIDForString(int voiceId) => voiceId < 1 ? "" : $"{voiceId:00000000}";

    /// <summary>Drops what moves no lips.</summary>
    public static string RemoveNoVoiceText(string text) => text.Without(NEW_LINE_STR, "\n", "、", "。", "・", "…");

    /// <summary>Starts a voice; false when there is none or the story is rushing on.</summary>
    public bool MessageVoicePlay(string? voiceId, bool isEcho)
    {
        if (string.IsNullOrEmpty(voiceId) || CheckSkip() || CheckHighSpeedAuto())
            return false;
        if (voiceId != beforeVoiceID_)
            Sound.Get().ReleaseVoice(beforeVoiceID_);
        string address =
            voiceId.AsInt() is { } id && MasterData.Get().mSystemVoice.voice_id_list.Contains(id)
                ? Address.SystemVoice(id)
                : Address.StoryVoice(voiceId);
        Sound.Get().LoadAndPlayVoice(m_SoundSvrAssetMgr, address, isEcho);
        beforeVoiceID_ = voiceId;
        return true;
    }

    /// <summary>Starts a voice and waits until it sounds, so that the text does not run ahead of it; at most 3 s.</summary>
    public IEnumerator MessageVoicePlay(int voiceId, bool isEcho)
    {
        Util.Tr($"------------------------ voice_id:{voiceId} ------------------------");
        MessageVoicePlay(MessageVoiceIDForString(voiceId), isEcho);
        for (float waited = 0; !Sound.Get().IsPlayingVoice(0); waited += GetTime(skipable: false))
        {
            if (waited > VoicePatienceSeconds)
            {
                Util.Tr("ボイス諦め　　　voice_id:" + voiceId);
                yield break;
            }
            yield return null;
        }
    }

    internal void StopLipSync()
    {
        charaManager_.StopVoice();
        miniCharaManager_.StopVoice();
    }
}
