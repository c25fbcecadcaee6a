using System.Globalization;

namespace KelvApp;

/// <summary>What a reading has just given: gems, one item or a costume alone, or a list of items.</summary>
public sealed partial class StoryRewardDialog : OverlayScreen
{
    public enum MODE
    {
        MODE_SINGLE = 0,
        MODE_MULTI = 1,
        MODE_CMU = 2,
    }

    public enum SELECT_RESULT
    {
        SELECT_NONE = 0,
        SELECT_OK = 1,
    }

    const string Received = "を受け取りました。";
    const int PoolSize = 15;

    readonly SvrAssetManager m_SvrAssetMgr = new();
    readonly List<(int id, string name, int number)> rewards_ = [];
    bool isCreateScroll;

    public MODE mode_ { get; private set; } = MODE.MODE_SINGLE;
    public SELECT_RESULT selectResult_ { get; private set; }

    Node Single => Get("UICanvas/Safe/SingleGet_Reward1");
    Node All => Get("UICanvas/Safe/AllGet_Reward1");

    public IReadOnlyList<(int id, string name, int number)> Rewards => rewards_;

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
    }

    /// <summary>Free gems.</summary>
    public void Set(int num)
    {
        LoadAddressableCommonIcon(m_SvrAssetMgr, SingleIcon(), MasterData.Get().mUtility.common_icon_dia);
        ShowSingle(MasterData.Get().mUtility.unit_text_dia, num);
    }

    public void Set(int item_id, int item_num)
    {
        LoadAddressableItemIcon(m_SvrAssetMgr, SingleIcon(), item_id);
        ShowSingle(MasterData.Get().mItem.Get(item_id)?.name ?? "", item_num);
    }

    public void Set(OrderedDictionary<int, int> item_dict)
    {
        if (item_dict.Count == 1)
        {
            Set(item_dict.GetAt(0).Key, item_dict.GetAt(0).Value);
            return;
        }
        mode_ = MODE.MODE_MULTI;
        rewards_.Clear();
        foreach (var (id, count) in item_dict)
            rewards_.Add((id, MasterData.Get().mItem.Get(id)?.name ?? "", count));

        var list = All.Get("window_001/ScrollV/ScrollV");
        var scroll = list.Get<QRWScrollView>("Scroll");
        if (isCreateScroll)
            scroll.resize(rewards_.Count, OnNodeUpdate, PoolSize, 0);
        else
            scroll.Initialize(list, rewards_.Count, OnNodeUpdate, null, null, 0, PoolSize);
        isCreateScroll = true;
        All.Get<QRWCommonButton>("window_001/Btn_OK/button_001_normal").SetOnClick(Accept);
        All.SetActive(true);
    }

    public void SetAvatar(int avatar_id)
    {
        LoadAddressableAvatar(m_SvrAssetMgr, SingleIcon(), avatar_id);
        ShowSingle(MasterData.GetAvatarName(avatar_id), 0);
    }

    void OnNodeUpdate(int slot, int index, Node node)
    {
        if (index < 0 || index >= rewards_.Count)
            return;
        node.Get<Text>("frame/txt_ItemName").Value = rewards_[index].name;
        node.Get<Text>("frame/txt_ItemNum").Value = rewards_[index].number.ToString(CultureInfo.InvariantCulture);
    }

    RawImage SingleIcon() => Single.Get<RawImage>("window_001/Icon/icon_000_present");

    void ShowSingle(string name, int count)
    {
        mode_ = MODE.MODE_SINGLE;
        var window = Single.Get("window_001");
        window.Get<Text>("txt_Info").Value = name + "\r\n" + Received;
        window.Get("Icon/label_069_normal").SetActive(count >= 1);
        window.Get<Text>("Icon/txt_ItemNum_1").Value = count >= 1 ? string.Format(STR_TABLE.SYS_FMT_PIECEL, count) : "";
        window.Get<QRWCommonButton>("Btn_OK/button_036_normal").SetOnClick(Accept);
        Single.SetActive(true);
    }

    void Accept() => selectResult_ = SELECT_RESULT.SELECT_OK;

    public override IEnumerator Drive()
    {
        Sound.Get().PlaySe(Sound.Se.OPEN);
        yield return PlayLayout("In");
        yield return Wait.Until(() => selectResult_ == SELECT_RESULT.SELECT_OK || Util.IsPressEscape());
        Sound.Get().PlaySe(Sound.Se.CHOICE);
        yield return PlayLayout("Out");
    }

    IEnumerator PlayLayout(string state)
    {
        var layout = mode_ switch
        {
            MODE.MODE_MULTI => All,
            MODE.MODE_SINGLE => Single,
            _ => null,
        };
        if (layout is null)
            yield break;
        yield return UIHelper.WaitAnimation(layout.Get<Animator>(), state);
        if (state == "Out")
            layout.Get<Animator>().Play("Default");
    }
}
