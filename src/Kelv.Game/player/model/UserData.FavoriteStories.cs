namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>Story type to story id to the Unix time at which it was marked.</summary>
    public OrderedDictionary<int, OrderedDictionary<int, long>> favoriteStoryDict = [];
    public List<int>? dictionaryWordID;
}
