namespace KelvApp;

/// <summary>A titled list of things given back to the player, each with its name and amount.</summary>
public sealed partial class RewardListDialog : OverlayScreen
{
    const string Window = "UICanvas/Window";
    const int MaxRows = 6;

    /// <summary>One rewarded thing: its kind of <see cref="ItemType"/>, its id and its number.</summary>
    public sealed record Reward(int type, int id, int number);

    bool isClosed;

    public string m_TitleInterface { get; set; } = "";
    public string m_InfoInterface { get; set; } = "";
    public List<Reward> m_RewardListInterface { get; set; } = [];

    public void Set(string title, string info, List<Reward> rewards) =>
        (m_TitleInterface, m_InfoInterface, m_RewardListInterface) = (title, info, [.. rewards]);

    public override IEnumerator Drive()
    {
        var window = Get<Animator>(Window);
        window.Get<Text>("Title").Value = m_TitleInterface;
        window.Get<Text>("Info").Value = m_InfoInterface;
        for (int row = 0; row < MaxRows; row++)
        {
            var line = window.Get($"Rewards/Row{row + 1}");
            line.SetActive(row < m_RewardListInterface.Count);
            if (row >= m_RewardListInterface.Count)
                continue;
            var reward = m_RewardListInterface[row];
            line.Get<Text>("Name").Value = MasterData.Get().mItem.Get(reward.id)?.name ?? "";
            line.Get<Text>("Number").Value = $"×{reward.number:#,0}";
            LoadAddressableItemIcon(Root.Get().m_CardSvrAssetMgr, line.Get<RawImage>("Icon/Icon"), reward.id);
        }
        window.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(() => isClosed = true);
        yield return window.PlayToEnd("In");
        yield return Wait.Until(() => isClosed || Util.IsPressEscape());
        PlaySe(Sound.Se.CLOSE);
        yield return window.PlayToEnd("Out");
    }
}
