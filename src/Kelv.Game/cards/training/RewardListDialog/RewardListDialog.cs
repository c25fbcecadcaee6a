namespace KelvApp;

/// <summary>A titled list of things given back to the player, each with its name and amount.</summary>
public sealed partial class RewardListDialog : OverlayScreen
{
    const string Window = "UICanvas/Window";

    /// <summary>One rewarded thing: its kind of <see cref="ItemType"/>, its id and its number.</summary>
    /// <remarks>Two rewards are the same reward when their kind and id agree, whatever their numbers.</remarks>
    public sealed class Reward(int type, int id, int num) : IEquatable<Reward>
    {
        public int Type { get; } = type;
        public int Id { get; } = id;
        public int Num { get; } = num;

        public bool Equals(Reward? other) => other is not null && Type == other.Type && Id == other.Id;

        public override bool Equals(object? obj) => obj is Reward other && Equals(other);

        public override int GetHashCode() => Type.GetHashCode() ^ Id.GetHashCode();
    }

    enum MainExec
    {
        NONE,
        CLOSE,
    }

    MainExec m_MainExec;

    SvrAssetManager? m_SvrAssetMgr;
    List<Reward>? m_RewardList = [];

    /// <summary>The title; a "|" in it starts a new line.</summary>
    public string m_TitleInterface { get; set; } = "";

    /// <summary>The explanation; a "|" in it starts a new line.</summary>
    public string m_InfoInterface { get; set; } = "";

    /// <summary>The rewards to show, merged as they are stored.</summary>
    public List<Reward>? m_RewardListInterface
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

    public void Set(string title, string info, List<Reward>? rewards) =>
        (m_TitleInterface, m_InfoInterface, m_RewardListInterface) = (title, info, rewards);

    /// <summary>One line per kind and id, their numbers added up, ordered by kind and then by id; none for none.</summary>
    public static List<Reward>? SummarizeList(IEnumerable<Reward>? rewards)
    {
        if (rewards is null)
            return null;
        var totals = new Dictionary<Reward, int>();
        List<Reward> keys = [];
        foreach (var reward in rewards)
            if (totals.TryGetValue(reward, out int total))
                totals[reward] = total + reward.Num;
            else
            {
                totals[reward] = reward.Num;
                keys.Add(reward);
            }
        return
        [
            .. keys.Select(key => new Reward(key.Type, key.Id, totals[key])).OrderBy(r => r.Type).ThenBy(r => r.Id),
        ];
    }

    /// <summary>What a line calls its reward.</summary>
    public static string RewardName(MasterData master, Reward reward) =>
        reward.Type switch
        {
            ItemType.MONEY => master.mUtility.unit_text_money,
            ItemType.DIA => master.mUtility.unit_text_dia,
            ItemType.CARD => master.mCard.Get(reward.Id)?.name ?? "",
            ItemType.ITEM => master.mItem.Get(reward.Id)?.name ?? "",
            ItemType.ACHIEVEMENT => master.mAchievement.Get(reward.Id)?.name ?? "",
            ItemType.AVATAR => master.mPlayerAvatar.Get(reward.Id)?.name ?? "",
            _ => "",
        };

    public override IEnumerator Drive()
    {
        if (m_RewardList is not { Count: > 0 })
            yield break;
        var window = Get<Animator>(Window);
        window.Get<Text>("Title").Value = m_TitleInterface.Replace("|", "\n");
        window.Get<Text>("Info").Value = m_InfoInterface.Replace("|", "\n");
        CreateScroll(window.Node, m_RewardList);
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

    static void CreateScroll(Node window, List<Reward> rewards)
    {
        var master = MasterData.Get();
        var template = window.Get("RewardNode");
        var content = window.Get("Rewards/Content");
        foreach (var reward in rewards)
        {
            var line = template.Clone(content);
            line.SetActive(true);
            line.Get<Text>("Name").SetScaledText(RewardName(master, reward));
            line.Get<Text>("Number")
                .SetScaledText(reward.Num < 1 ? "" : string.Format(master.mUtility.bonus_magnification, reward.Num));
        }
    }
}
