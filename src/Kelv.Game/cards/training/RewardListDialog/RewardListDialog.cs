namespace KelvApp;

/// <summary>A titled list of things given back to the player, each with its name and amount.</summary>
public sealed partial class RewardListDialog : OverlayScreen
{
    const string Window = "UICanvas/Window";

    /// <summary>One rewarded thing: its kind of <see cref="ItemType"/>, its id and its number.</summary>
    public sealed record Reward(int type, int id, int number);

    enum MainExec
    {
        NONE,
        CLOSE,
    }

    MainExec m_MainExec;

    /// <summary>The icons of the list, which go with the dialog.</summary>
    SvrAssetManager? m_SvrAssetMgr;
    List<Reward> m_RewardList = [];

    /// <summary>The title; a "|" in it starts a new line.</summary>
    public string m_TitleInterface { get; set; } = "";

    /// <summary>The explanation; a "|" in it starts a new line.</summary>
    public string m_InfoInterface { get; set; } = "";

    /// <summary>The rewards to show, merged as they are stored.</summary>
    public List<Reward> m_RewardListInterface
    {
        get => m_RewardList;
        set => m_RewardList = SummarizeList(value);
    }

    public override bool IsFullScreen() => false;

    protected override void OnOverlayCreate()
    {
        m_SvrAssetMgr = new SvrAssetManager();
    }

    public override void Release()
    {
        base.Release();
        SvrAssetManager.Release(ref m_SvrAssetMgr);
    }

    public override bool IsCommonUpdateDepth() => false;

    public void Set(string title, string info, List<Reward> rewards) =>
        (m_TitleInterface, m_InfoInterface, m_RewardListInterface) = (title, info, rewards);

    /// <summary>One line per kind and id, their numbers added up, ordered by kind and then by id.</summary>
    public static List<Reward> SummarizeList(IEnumerable<Reward> rewards) =>
        [
            .. rewards
                .GroupBy(reward => (reward.type, reward.id))
                .Select(group => new Reward(group.Key.type, group.Key.id, group.Sum(reward => reward.number)))
                .OrderBy(reward => reward.type)
                .ThenBy(reward => reward.id),
        ];

    /// <summary>What a line calls its reward.</summary>
    public static string RewardName(MasterData master, Reward reward) =>
        reward.type switch
        {
            ItemType.MONEY => master.mUtility.unit_text_money,
            ItemType.DIA => master.mUtility.unit_text_dia,
            ItemType.CARD => master.mCard.Get(reward.id)?.name ?? "",
            ItemType.ITEM => master.mItem.Get(reward.id)?.name ?? "",
            ItemType.ACHIEVEMENT => master.mAchievement.Get(reward.id)?.name ?? "",
            ItemType.AVATAR => master.mPlayerAvatar.Get(reward.id)?.name ?? "",
            _ => "",
        };

    public override IEnumerator Drive()
    {
        if (m_RewardList.Count == 0)
            yield break;
        var window = Get<Animator>(Window);
        window.Get<Text>("Title").Value = m_TitleInterface.Replace("|", "\n");
        window.Get<Text>("Info").Value = m_InfoInterface.Replace("|", "\n");
        CreateScroll(window.Node);
        m_MainExec = MainExec.NONE;
        // OK closes with a sound; the back key closes quietly.
        window
            .Get<QRWCommonButton>("Btn_OK/button_036_normal")
            .SetOnClick(() =>
            {
                PlaySe(Sound.Se.CANCEL);
                m_MainExec = MainExec.CLOSE;
            });
        PlaySe(Sound.Se.MENU);
        yield return window.PlayToEnd("In");
        yield return Wait.Until(() => m_MainExec == MainExec.CLOSE || Util.IsPressEscape());
        yield return window.PlayToEnd("Out");
    }

    void CreateScroll(Node window)
    {
        var master = MasterData.Get();
        var template = window.Get("RewardNode");
        var content = window.Get("Rewards/Content");
        foreach (var reward in m_RewardList)
        {
            var line = template.Clone(content);
            line.SetActive(true);
            line.Get<Text>("Name").Value = RewardName(master, reward);
            line.Get<Text>("Number").Value =
                reward.number < 1 ? "" : string.Format(master.mUtility.bonus_magnification, reward.number);
            // Each line also shows its reward's picture beside the name, so that a returned item is known at a glance.
            if (
                ItemType.GetIconAddress(reward.type, reward.id) is { Length: > 0 } address
                && m_SvrAssetMgr is { } assets
            )
                assets.LoadTexture(m_Reserve, address, line.Get<RawImage>("Icon/Icon"));
        }
    }
}
