namespace KelvApp;

public sealed partial class UserData
{
    public OrderedDictionary<int, HaveSkillItem> m_HaveSkillItem = [];
    public Dictionary<int, int> m_LinkSkillLv = [];

    /// <summary>Rental skills that the server took off cards, kept until the player has been told.</summary>
    public List<int> m_RemovedRentalSkillIds = [];
}
