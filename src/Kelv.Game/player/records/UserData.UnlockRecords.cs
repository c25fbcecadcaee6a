namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>A voice that a character's trust unlocks at the level <see cref="Param_a"/>.</summary>
    public sealed class VoiceRewardList(
        int id,
        int voiceId,
        int trustLevel,
        VoiceRewardList.RewardType category,
        string title,
        string words,
        int charaId,
        bool isNew = true
    )
    {
        public enum RewardType
        {
            TRUST,
        }

        public int Id { get; } = id;
        public int Voice_id { get; } = voiceId;
        public int Param_a { get; } = trustLevel;
        public RewardType Category { get; } = category;
        public string Title { get; } = title;
        public string Words { get; } = words;
        public int CharaId { get; } = charaId;
        public bool isNew { get; set; } = isNew;
    }

    /// <summary>Something that a character's trust unlocked on its way from one level to another.</summary>
    public sealed record CharaTrustRange(int Min, int Max, CharaTrustRange.ITEM_TYPE Type, int id, int cnt)
    {
        public enum ITEM_TYPE
        {
            NONE,
            VOICE,
            ITEM,
            STORY,
        }

        public bool IsValid => Min != Max;
    }

    /// <summary>One line of an unlock notice. Lines are shown by priority, then by type.</summary>
    public sealed record UnlockData(UnlockData.TYPE type, int id, string name, string expl, int priority, int value = 0)
    {
        public enum TYPE
        {
            MAIE_STORY,
            CHARA_STORY,
            CARD_STORY,
            TRUST_STORY,
            TRUST_VOICE,
            TRUST_ITEM,
            TRUST_DIA,
            CAMPAIGN_STORY,
            NONE,
        }
    }

    /// <summary>A trust reward already recorded for a character.</summary>
    public sealed record TrustItem(int id, bool isGet = false);

    /// <summary>A story with its open state and whether it has been read.</summary>
    public sealed class OpenSaveStory
    {
        public int story_id;
        public int open;
        public bool read;

        public OpenSaveStory() { }

        public OpenSaveStory(int story_id, int open, bool read) =>
            (this.story_id, this.open, this.read) = (story_id, open, read);
    }
}
