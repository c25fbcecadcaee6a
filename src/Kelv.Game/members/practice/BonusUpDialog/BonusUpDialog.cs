/*
 * Shows up to five members with their bonus before and after, and closes on OK or escape. OnCreate
 * binds the nodes of the template, AddChara then fills the rows from the top, and Drive plays the
 * dialog from its opening to its closing animation. AddChara needs the rows that OnCreate makes,
 * so it can only be called after it.
 */
namespace KelvApp;

/// <summary>The members whose performance bonus rose through a practice, with the bonus before and after.</summary>
public sealed partial class BonusUpDialog : SubScene
{
    const int UnitCount = 5;
    const string Window = "UICanvas/BonusUpDialog/window";

    MasterData _masterData;
    Sound _sound;
    SvrAssetManager _svrAssetManager;
    Camera _blurCamera;
    Camera _uiCamera;
    Animator _animator;
    Text _titleText;
    Text _contentText;
    List<BonusUnit> _unitList;
    QRWCommonButton _okButton;
    int _charaCount;

    public override bool IsFullScreen() => false;

    protected override void OnCreate()
    {
        // Without a booted root the scene only boots it and returns, leaving the fields below
        // unset.
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (_masterData, _sound, _svrAssetManager) = (MasterData.Get(), Sound.Get(), new());
        (_blurCamera, _uiCamera) = (Get<Camera>("Camera/BlurCamera"), Get<Camera>(Kit.UICamera));
        // The depth is read once, before either camera is raised, so both rise by the same amount
        // and keep their order to each other.
        float depth = Util.LargestCameraDepth();
        _blurCamera.Depth += depth;
        _uiCamera.Depth += depth;
        var window = Get(Window);
        _animator = window.Get<Animator>();
        (_titleText, _contentText) = (window.Get<Text>("label/txt_Title"), window.Get<Text>("txt_Info"));
        // The rows stand in a column of their own, and start hidden in the template.
        _unitList = [.. Enumerable.Range(1, UnitCount).Select(n => new BonusUnit(this, window.Get($"Rows/Bonus{n}")))];
        _okButton = window.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        // Stays off until MainStep is about to play "In", so nothing is blurred while the dialog
        // still waits.
        _blurCamera.Enabled = false;
    }

    /// <summary>Fills the next row; a sixth member and beyond are not shown.</summary>
    public void AddChara(int charaId, int before, int after)
    {
        if (_charaCount >= _unitList.Count)
            return;
        // The count is also the index of the next free row: the third call fills index 2,
        // "Bonus3", and leaves the count at 3.
        _unitList[_charaCount++].Set(charaId, before, after);
    }

    public override IEnumerator Drive() => MainStep();

    IEnumerator MainStep()
    {
        _titleText.Value = _masterData.mUtility.free_practice18;
        _contentText.Value = _masterData.mUtility.free_practice20;
        bool ok = false;
        // Set before the waits below, so a click that comes during the loading or the "In"
        // animation is remembered and closes the dialog as soon as that has ended.
        _okButton.SetOnClick(() => ok = true);
        // The window does not come in while m_Reserve still holds anything.
        yield return Wait.While(m_Reserve.Any);
        _sound.PlaySe(Sound.Se.MENU);
        _blurCamera.Enabled = true;
        yield return UIHelper.WaitAnimation(_animator, "In");
        yield return Wait.Until(() => ok || Util.IsPressEscape());
        _sound.PlaySe(Sound.Se.CHOICE);
        yield return UIHelper.WaitAnimation(_animator, "Out");
        _blurCamera.Enabled = false;
    }

    public override void Release()
    {
        base.Release();
        _svrAssetManager.Release();
    }

    /// <summary>One member's row: face, name and the bonus in tenths of a percent.</summary>
    sealed class BonusUnit(BonusUpDialog parent, Node row)
    {
        readonly Node _gameObj = row;
        readonly RawImage _iconImage = row.Get<RawImage>("Chara/Icon");
        readonly Text _nameText = row.Get<Text>("Chara/txt_Name");
        readonly Text _beforeText = row.Get<Text>("ChangeNumber/txt_Before");
        readonly Text _afterText = row.Get<Text>("ChangeNumber/txt_After");

        public void Set(int charaId, int before, int after)
        {
            _gameObj.SetActive(true);
            parent.LoadAddressableMiniCharaIcon(parent._svrAssetManager, _iconImage, charaId);
            // An id that has no row in mChara gives an empty name; the icon is requested and the
            // bonuses are shown all the same.
            _nameText.Value = parent._masterData.mChara.Get2(charaId)?.name ?? "";
            _beforeText.Value = Util.ToPerformanceBonusString(before);
            _afterText.Value = Util.ToPerformanceBonusString(after);
        }
    }
}
