namespace KelvApp;

public sealed partial class UserData
{
    public OrderedDictionary<int, List<VoiceRewardList>> CharaVoiceRewardList = [];

    /// <summary>Character id to voice id to the collected voice.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, CharaVoiceCollect>> mCharaVoiceCollect = [];
}
