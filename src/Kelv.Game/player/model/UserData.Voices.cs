/*
 * Manages the character voices that the player has collected, and a separate list of voice rewards
 * built from the master tables. Voices enter the collection through AddCharaVoiceCollect, either
 * from the local save document or because the character's trust level allows them. That method
 * refuses a voice already present, so trust checks can be repeated without harm and whichever
 * source comes first decides the read and new flags.
 */
namespace KelvApp;

public sealed partial class UserData
{
    public OrderedDictionary<int, List<VoiceRewardList>> CharaVoiceRewardList = [];

    /// <summary>Character id to voice id to the collected voice.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, CharaVoiceCollect>> mCharaVoiceCollect = [];

    public bool CreateCharaVoiceRewardList()
    {
        // Without the master tables the existing list is left untouched, and false tells the
        // caller that nothing was built.
        if (!MasterData.IsCreate() || Master.mChara is null)
            return false;

        // Rewards are appended below, so a second build would double them. Clearing also discards
        // what SetVoiceNew had changed.
        CharaVoiceRewardList.Clear();
        foreach (var chara in Master.mChara.dict.Values)
        {
            var rewards = Master
                .mCharaVoiceListCSV.GetList(chara.chara_id)
                .OrderBy(row => row.param_a)
                .Select(row => new VoiceRewardList(
                    row.id,
                    row.voice_id,
                    row.param_a,
                    VoiceRewardList.RewardType.TRUST,
                    row.title,
                    row.words,
                    row.chara_id,
                    true
                ));
            AddVoiceRewards(rewards, chara.chara_id);
        }
        return true;
    }

    public void AddVoiceRewards(IEnumerable<VoiceRewardList> rewards, int charaId)
    {
        // The entry is made inside the loop, so a character without rewards gets none and
        // GetCharaVoiceReward returns null for it.
        foreach (var reward in rewards)
            CharaVoiceRewardList.Ensure(charaId).Add(reward);
    }

    /// <summary>
    /// All three values must match; when none does, the call changes nothing.
    /// </summary>
    public void SetVoiceNew(int charaId, int id, int voiceId, VoiceRewardList.RewardType category, bool isNew) =>
        GetCharaVoiceReward(charaId)
            ?.Find(reward => reward.Id == id && reward.Voice_id == voiceId && reward.Category == category)
            ?.isNew = isNew;

    public List<VoiceRewardList>? GetCharaVoiceReward(int charaId) => CharaVoiceRewardList.Find(charaId);

    /// <summary>False when the voice is already collected or is not one of the character's.</summary>
    public bool AddCharaVoiceCollect(int charaId, int voiceId, bool read = false, bool isNew = true)
    {
        // The character's entry is created even if the voice is then refused, so an empty entry
        // can exist.
        var voices = mCharaVoiceCollect.Ensure(charaId);
        // TryAdd keeps the flags of a voice already collected.
        return Master.mCharaVoice.Get(charaId, voiceId) is { } row
            && voices.TryAdd(voiceId, new CharaVoiceCollect(read, isNew, row.id));
    }

    public CharaVoiceCollect? getCharaVoiceCollect(int masterId) =>
        mCharaVoiceCollect
            .Values.SelectMany(voices => voices.Values)
            .FirstOrDefault(voice => voice.master_id == masterId);

    /// <summary>
    /// Stricter than the overload by character and voice: the voice must be collected and the trust
    /// level must still reach the row's level.
    /// </summary>
    public bool IsOpenVoice(int masterId) =>
        getCharaVoiceCollect(masterId) is not null
        && Master.mCharaVoice.Get(masterId) is { } row
        && GetCharaStartusTrustLv(row.chara_id) >= row.lv;

    public bool IsOpenVoice(int charaId, int voiceId) =>
        mCharaVoiceCollect.Find(charaId)?.ContainsKey(voiceId) ?? false;

    /// <summary>Collects the voices that the character's trust level has unlocked.</summary>
    public void CheckOpenVoice(int charaId)
    {
        // A character without a status has no trust level, so nothing is collected.
        if (GetCharaStartus(charaId)?.getTrustLv() is not { } trustLv)
            return;

        // At trust level 5 this collects rows of level 1 to 5; level 0 rows are left out, so trust
        // alone does not unlock them.
        foreach (var row in VoicesOf(charaId).Where(row => row.lv > 0 && row.lv <= trustLv).OrderBy(row => row.id))
            AddCharaVoiceCollect(charaId, row.voice_id);
    }

    public void CheckOpendVoice()
    {
        foreach (var charaId in Master.mChara.dict.Keys.Order())
            CheckOpenVoice(charaId);
    }

    public void InitReadVoice() => CheckOpendVoice();

    /// <summary>The collection lives in the local user data file; reading it again is what starts it afresh.</summary>
    public void ResetReadVoice() { }

    /// <summary>
    /// Flags are written as 1 or 0. LoadVoiceCollect does not read master_id back, as the id is
    /// looked up again from character and voice.
    /// </summary>
    public void SaveVoiceCollect(JSON2Object document)
    {
        var characters = mCharaVoiceCollect.Select(chara => new JSON2Object
        {
            ["chara_id"] = chara.Key,
            ["chara"] = JSON2Array.of(chara.Value.Select(ToJson)),
        });
        document.putJSON2Array("voice_collect", JSON2Array.of(characters));

        static JSON2Object ToJson(KeyValuePair<int, CharaVoiceCollect> voice) =>
            new()
            {
                ["voice_id"] = voice.Key,
                ["master_id"] = voice.Value.master_id,
                ["new_"] = voice.Value.new_ ? 1 : 0,
                ["read_"] = voice.Value.read_ ? 1 : 0,
            };
    }

    public void LoadVoiceCollect(JSON2Object document)
    {
        // Adds to the collection without clearing it, so voices already in memory keep their
        // flags, and saved voices that the master table lacks are dropped.
        foreach (var character in document.objects("voice_collect"))
        foreach (var voice in character.objects("chara"))
            AddCharaVoiceCollect(
                character.getInt("chara_id"),
                voice.getInt("voice_id"),
                voice.getInt("read_") > 0,
                voice.getInt("new_") > 0
            );
        // Must follow the loop. Run earlier, it would add unlocked voices as new and unread, and
        // the saved flags would then be refused as duplicates.
        CheckOpendVoice();
    }

    static IEnumerable<MCharaVoice.One> VoicesOf(int charaId) =>
        Master.mCharaVoice.dict.Values.Where(row => row.chara_id == charaId);
}
