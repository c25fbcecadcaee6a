namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>Ids newly unlocked and not yet announced.</summary>
    public Dictionary<ReleaseCategory, List<int>> releaseElement = [];
    public Dictionary<int, List<CharaTrustRange>> releaseElementCharaTrust = [];
}
