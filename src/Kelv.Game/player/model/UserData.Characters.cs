namespace KelvApp;

public sealed partial class UserData
{
    public OrderedDictionary<int, CharaStatus> charaStatus { get; } = [];
    public Dictionary<int, List<TrustItem>> TrustItems = [];
}
