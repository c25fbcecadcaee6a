/*
 * Chooses one member at random and plays the title call when the player has logged in. The same
 * choice fixes the start call, which MainStep plays once the player is admitted, so both lines
 * come from one voice.
 */
namespace KelvApp;

public sealed partial class Title
{
    /// <summary>One member's voices: the game's name, and under the next three ids what they say when the player starts.</summary>
    sealed record TitleCallSet(int m_TitleCall)
    {
        public string TitleCall() => Address.SystemVoice(m_TitleCall);

        /// <summary>
        /// RandInt includes its upper bound, so 13806 gives 13807, 13808 or 13809.
        /// </summary>
        public string StartCall() => Address.SystemVoice(m_TitleCall + 1 + Util.RandInt(0, 2));
    }

    static readonly int[] TitleCalls =
    [
        13806,
        8556,
        14190,
        14342,
        8972,
        9294,
        12923,
        13071,
        13219,
        14683,
        9602,
        15059,
        15441,
        15802,
    ];

    /// <summary>They join on the date "add_titlecall".</summary>
    static readonly int[] AddedTitleCalls = [13367, 17666, 17894];

    string m_TitleCallVoiceID = "";
    string m_StartCallVoiceID = "";
    bool m_IsPlayedTitleCall;

    void PlayTitleCall()
    {
        // MainStep comes back here after a cancelled name entry; the flag prevents a second call
        // and keeps the chosen pair.
        if (m_IsPlayedTitleCall)
            return;
        LoadTitleCall();
        Sound.Get().PlayVoice(m_TitleCallVoiceID);
        m_IsPlayedTitleCall = true;
    }

    void LoadTitleCall()
    {
        // A date that is missing or still ahead leaves only the basic list.
        bool hasAdded =
            Date.DateOrNull(MasterData.Get().mUtility.add_titlecall) is { } date && date <= Util.JapaneseDate();
        int[] calls = hasAdded ? [.. TitleCalls, .. AddedTitleCalls] : TitleCalls;
        var set = new TitleCallSet(calls[Util.RandInt(0, calls.Length - 1)]);
        (m_TitleCallVoiceID, m_StartCallVoiceID) = (set.TitleCall(), set.StartCall());
        Sound.Get().LoadVoiceRes(m_TitleCallVoiceID);
        Sound.Get().LoadVoiceRes(m_StartCallVoiceID);
    }
}
