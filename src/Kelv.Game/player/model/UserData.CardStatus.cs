namespace KelvApp;

public sealed partial class UserData
{
    /// <summary>One record for each card id ever met, whether or not a copy is owned.</summary>
    public OrderedDictionary<int, CardStatus> cardStatus = [];
}
