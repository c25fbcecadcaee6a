/*
 * Lists the practice level rewards that are handed in through DataList, which has to be set before
 * Drive runs. OnCreate resolves the nodes; MainStep then fills the scroll view and leaves the
 * showing and closing to FreePracticeDialogs.Show, which ends when OK sets _mainExec to Close or
 * the back key is pressed. Rows are drawn on demand: the scroll wrapper calls OnNodeUpdate with a
 * slot and an index, and that slot's ScrollNode takes over the reward's content.
 */
namespace KelvApp;

/// <summary>What the members' new practice levels brought: one row per reward, with who reached which level.</summary>
public sealed partial class FreePracticeRewardListDialog : SubScene
{
    enum MainExec
    {
        None,
        Close,
    }

    const int _visibleNodeCount = 4;
    const string Window = "UICanvas/OpenStoryDialog/window_011";

    MasterData _masterData;
    Sound _sound;
    SvrAssetManager _svrAssetManager;
    Animator _animator;
    Node _scrollObj;
    QRWScrollView _scrollView;
    QRWScrollViewWrapper? _scrollWrapper;
    QRWCommonButton _okButton;
    readonly List<MFreePracticeLv.One> _dataList = [];
    /// <summary>
    /// One entry per scroll slot, not per reward; the wrapper's callbacks size and fill it.
    /// </summary>
    ScrollNode?[] _nodeList = [];
    MainExec _mainExec;

    /// <summary>
    /// The setter copies the rows, so later changes to the caller's list have no effect here. The
    /// value must not be the list that the getter returns, because Clear runs before the copy.
    /// </summary>
    public List<MFreePracticeLv.One> DataList
    {
        get => _dataList;
        set
        {
            _dataList.Clear();
            _dataList.AddRange(value);
        }
    }

    public override bool IsFullScreen() => false;

    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (_masterData, _sound, _svrAssetManager) = (MasterData.Get(), Sound.Get(), new());
        // Read once before either camera is moved, so both rise by the same amount and keep their
        // order to each other.
        float depth = Util.LargestCameraDepth();
        Get<Camera>("Camera/BlurCamera").Depth += depth;
        Get<Camera>(Kit.UICamera).Depth += depth;
        var window = Get(Window);
        _animator = window.Get<Animator>();
        _scrollObj = window.Get("ScrollV/ScrollV");
        _scrollView = _scrollObj.Get<QRWScrollView>("Scroll");
        _okButton = window.Get<QRWCommonButton>("Btn_OK/button_036_normal");
    }

    public override IEnumerator Drive() => MainStep();

    public override void Release()
    {
        base.Release();
        _svrAssetManager.Release();
    }

    void InitMain()
    {
        // The wrapper and its rows are built on the first run; a later run fits them to the new
        // number of rewards.
        if (_scrollWrapper is null)
        {
            _scrollWrapper = new() { mQRWScrollView = _scrollView };
            _scrollWrapper.Initialize(
                _scrollObj,
                _dataList.Count,
                OnNodeUpdate,
                count => _nodeList = new ScrollNode?[count],
                (slot, node) => _nodeList[slot] = new ScrollNode(this, node),
                _visibleNodeCount
            );
        }
        else
            _scrollWrapper.resize(_dataList.Count, OnNodeUpdate, _visibleNodeCount);
        _okButton.SetOnClick(() =>
        {
            _sound.PlaySe(Sound.Se.CHOICE);
            _mainExec = MainExec.Close;
        });
        // Requests the icons ahead without a target image, so that Show, which waits on m_Reserve,
        // also covers rows outside the visible part. Rewards without an icon address are skipped;
        // the cast of null picks the overload that takes a loader callback.
        foreach (var row in _dataList)
            if (ItemType.GetIconAddress(row.RewardType, row.RewardID) is { Length: > 0 } address)
                _svrAssetManager.LoadTexture(m_Reserve, address, (SvrAssetManager.D_TextureLoader?)null, address);
    }

    /// <summary>
    /// The slot names a reused row and the index names the reward it shows now; a slot without a
    /// ScrollNode is passed over.
    /// </summary>
    void OnNodeUpdate(int slot, int index, Node node) => _nodeList[slot]?.SetData(_dataList[index]);

    IEnumerator MainStep()
    {
        InitMain();
        yield return FreePracticeDialogs.Show(_animator, _sound, m_Reserve, () => _mainExec == MainExec.Close);
    }

    /// <summary>One reward row: icon, name, who reached which level, and the count for countable rewards.</summary>
    sealed class ScrollNode(FreePracticeRewardListDialog parent, Node node)
    {
        // The icon sits in the row's frame.
        readonly RawImage _iconImage = node.Get<RawImage>("window_005_a/Frame/Icon");
        readonly Text _nameText = node.Get<Text>("window_005_a/txt_Name");
        readonly Text _infoText = node.Get<Text>("window_005_a/txt_Info");
        readonly Text _countText = node.Get<Text>("window_005_a/txt_Count");

        public void SetData(MFreePracticeLv.One row)
        {
            var master = parent._masterData;
            if (ItemType.GetIconAddress(row.RewardType, row.RewardID) is { Length: > 0 } address)
                parent._svrAssetManager.LoadTexture(parent.m_Reserve, address, _iconImage);
            _nameText.Value = ItemType.GetItemName(row.RewardType, row.RewardID);
            _infoText.Value = string.Format(
                master.mUtility.free_practice16,
                master.mChara.Get2(row.CharaID)?.name,
                row.Lv
            );
            // The label is switched both on and off, because a reused row may have shown a reward
            // of another kind before.
            bool counted = row.RewardType is ItemType.MONEY or ItemType.DIA or ItemType.CARD or ItemType.ITEM;
            _countText.Node.SetActive(counted);
            if (counted)
                _countText.Value = string.Format(STR_TABLE.SYS_FMT_PIECES, row.RewardNum);
        }
    }
}
