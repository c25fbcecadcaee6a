/*
 * Queues notices of newly unlocked content until they are shown and cleared. releaseElement lists
 * ids by category; for character trust those ids are characters, and releaseElementCharaTrust
 * holds the rewards behind each one, so the two are filled together. Replies about timed trust
 * rewards and about quests feed the same queues, but the quest path also opens the stories.
 */
namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>Ids newly unlocked and not yet announced.</summary>
    public Dictionary<ReleaseCategory, List<int>> releaseElement = [];
    public Dictionary<int, List<CharaTrustRange>> releaseElementCharaTrust = [];

    /// <summary>
    /// Returns the stored list itself when there is one, so changes to it count; for a category
    /// with no entry the list is new and belongs to nobody.
    /// </summary>
    public List<int> GetReleaseElement(ReleaseCategory category) => releaseElement.GetValueOrDefault(category) ?? [];

    public void AddReleaseElement(ReleaseCategory category, int id) => releaseElement.Ensure(category).AddOnce(id);

    public void ClearReleaseElement(ReleaseCategory category)
    {
        releaseElement.Remove(category);
        // The reward details mean nothing without the character ids, so they go with the category.
        if (category == ReleaseCategory.CHARA_TRUST)
            releaseElementCharaTrust.Clear();
    }

    public void ClearReleaseElement(ReleaseCategory category, int id) => GetReleaseElement(category).Remove(id);

    public void ClearAllReleaseElement()
    {
        releaseElement.Clear();
        releaseElementCharaTrust.Clear();
    }

    public List<CharaTrustRange>? GetReleaseElementCharaTrust(int charaId) =>
        releaseElementCharaTrust.GetValueOrDefault(charaId);

    /// <summary>For a story, the count carries its story type.</summary>
    public void AddReleaseElementCharaTrust(
        int charaId,
        int min,
        int max,
        CharaTrustRange.ITEM_TYPE type,
        int id,
        int count
    )
    {
        // An id below 1 queues nothing, not even the character.
        if (id < 1)
            return;

        // The character is listed once while the rewards pile up: two voices for character 5 give
        // one id 5 and two ranges under it.
        AddReleaseElement(ReleaseCategory.CHARA_TRUST, charaId);
        releaseElementCharaTrust.Ensure(charaId).Add(new CharaTrustRange(min, max, type, id, count));
    }

    /// <summary>Trust rewards that came due with the passing of time; ids that the tables lack are dropped.</summary>
    void LoadTimedUnlocks(JSON2Object reply)
    {
        foreach (var entry in reply.objects("unlockedStories"))
        {
            var (type, id) = (entry.getInt("type"), entry.getInt("id"));
            // The story type travels in the count argument, because a story id alone does not tell
            // which type it belongs to.
            if (Master.mStorySubEventData.Get(type, id) is { } story)
                AddTrustNotice(story.charaID_, CharaTrustRange.ITEM_TYPE.STORY, id, type);
        }
        foreach (var id in reply.ints("unlockedVoiceIDs"))
            if (Master.mCharaVoiceListCSV.Get(id) is { } voice)
                AddTrustNotice(voice.chara_id, CharaTrustRange.ITEM_TYPE.VOICE, id);
        foreach (var id in reply.ints("rcvcrtstrwdids"))
            if (Master.mCharaTrustRewardCSV.Get(id) is { } reward)
                AddTrustNotice(reward.chara_id, CharaTrustRange.ITEM_TYPE.ITEM, id);
    }

    /// <summary>Opens what a quest unlocked and queues its notices. Main stories open without one.</summary>
    void LoadQuestUnlocks(JSON2Object reply)
    {
        foreach (var entry in reply.objects("unlockedStories"))
        {
            var (type, id) = (entry.getInt("type"), entry.getInt("id"));
            // With isNew false, a story type that has no entry in openStory yet is left closed.
            OpenStory(type, id, isNew: false);
            // Character stories join the trust notices. Types other than main use their number
            // directly as a ReleaseCategory, so the values of the two must stay in step.
            if (type == StoryType.CHARA)
                AddTrustNotice(
                    Master.mStorySubEventData.GetCharaId(type, id),
                    CharaTrustRange.ITEM_TYPE.STORY,
                    id,
                    type
                );
            else if (type != StoryType.MAIN)
                AddReleaseElement((ReleaseCategory)type, id);
        }
        foreach (var id in reply.ints("unlockedVoiceIDs"))
            AddTrustNotice(Master.mCharaVoiceListCSV.GetCharaId(id), CharaTrustRange.ITEM_TYPE.VOICE, id);
        foreach (var id in reply.ints("rcvcrtstrwdids"))
            AddTrustNotice(Master.mCharaTrustRewardCSV.GetCharaId(id), CharaTrustRange.ITEM_TYPE.ITEM, id);
    }

    /// <summary>
    /// These notices carry no trust range, so both bounds are 0; for voices and items the count
    /// stays 1.
    /// </summary>
    void AddTrustNotice(int charaId, CharaTrustRange.ITEM_TYPE type, int id, int count = 1) =>
        AddReleaseElementCharaTrust(charaId, min: 0, max: 0, type, id, count);
}
