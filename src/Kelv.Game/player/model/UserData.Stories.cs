namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>Open stories by <see cref="StoryType"/>.</summary>
    public OrderedDictionary<int, OpendStory> openStory = [];
}
