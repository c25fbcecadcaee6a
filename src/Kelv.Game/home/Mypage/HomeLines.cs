/*
 * Picks a member's next voice: the sequel to the group line last played if the same member speaks
 * again, otherwise a random line that has a voice.
 */
namespace KelvApp;

/// <summary>Chooses what the member on the home screen says. The lines of a group follow one another.</summary>
sealed class HomeLines
{
    MMypageVoice.One? PlayedGroupAudio;
    /// <summary>
    /// Goes back to -1 after a line with no group, so that the next call draws at random.
    /// </summary>
    int PlayedVoiceCharaID = -1;

    public MSystemVoice.One? Next(int charaId, int cardId)
    {
        var master = MasterData.Get();
        var candidates = master.mMypageVoice.GetList(charaId, cardId);
        if (candidates is [])
            return null;

        PlayedGroupAudio = charaId == PlayedVoiceCharaID ? master.mMypageVoice.GetNextVoice(PlayedGroupAudio) : null;
        if (PlayedGroupAudio is { } sequel)
            return VoiceOf(sequel);

        // The order is shuffled, so the first line with a voice is a random pick; if none has one,
        // the result is null.
        foreach (var line in candidates.OrderBy(_ => App.Host.Random.Next()))
        {
            if (VoiceOf(line) is not { } voice)
                continue;
            (PlayedGroupAudio, PlayedVoiceCharaID) = line.group_id > 0 ? (line, charaId) : (null, -1);
            return voice;
        }
        return null;

        MSystemVoice.One? VoiceOf(MMypageVoice.One line) => master.mSystemVoice.Get(charaId, line.type, line.pattern);
    }
}
