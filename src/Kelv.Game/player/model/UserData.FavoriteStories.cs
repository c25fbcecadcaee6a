namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>Story type to story id to the Unix time at which it was marked.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, long>> favoriteStoryDict = [];
    public List<int>? dictionaryWordID;

    public void ResetFavoriteStory() => favoriteStoryDict.Clear();

    public void SetFavoriteStories(int type, IEnumerable<KeyValuePair<int, long>> marks) =>
        favoriteStoryDict[type] = new(marks);

    public IReadOnlyDictionary<int, List<int>> GetFavoriteStoryDict() =>
        favoriteStoryDict.ToIdMap(marks => marks.Key, marks => marks.Value.Keys.ToList());

    /// <summary>A story that is no favourite gets the largest time, so that it sorts last.</summary>
    public long GetFavoriteStoryRegistUnixTime(int type, int storyId) =>
        IsFavoriteStory(type, storyId) ? favoriteStoryDict[type][storyId] : long.MaxValue;

    public bool IsFavoriteStory(int type, int storyId) => favoriteStoryDict.Find(type)?.ContainsKey(storyId) ?? false;

    public void AddFavoriteStory(int type, int storyId, Date? date = null) =>
        favoriteStoryDict.Ensure(type)[storyId] = (date ?? Util.JapaneseDate()).GetUnixTime();

    public void RemoveFavoriteStory(int type, int storyId)
    {
        if (favoriteStoryDict.Find(type)?.Remove(storyId) != true)
            Util.Err($"Story[ type:{type}, id:{storyId} ] has not been favorited.");
    }

    public void ResetDictionaryWord() => dictionaryWordID = [];

    public void InitDictionaryWord() => ResetDictionaryWord();

    /// <summary>The words are not kept between runs, so any document starts the list afresh.</summary>
    public void LoadDictionaryWord(JSON2Object document) => ResetDictionaryWord();

    /// <summary>The words are not kept between runs, so nothing is written.</summary>
    public void SaveDictionaryWord() { }

    /// <summary>Records the words and returns those not seen before.</summary>
    public List<int> dictionaryWordAdd(IEnumerable<int> wordIds)
    {
        dictionaryWordID ??= [];
        var added = wordIds.Except(dictionaryWordID).ToList();
        dictionaryWordID.AddRange(added);
        return added;
    }
}
