/*
 * Offers the practice menu sorts as tabs and reports the choice through IsResultOK and Result,
 * without writing it to the settings. InitMain marks the stored sort and wires the buttons; a tap
 * on a tab moves _selectedIndex, which Result reads. OK and Cancel set IsResultOK and _mainExec
 * together, and the latter ends FreePracticeDialogs.Show. The back key ends it too but runs
 * neither handler, so IsResultOK keeps its value, false at first.
 */
using static KelvApp.FreePracticeData;

namespace KelvApp;

/// <summary>Chooses how the practice menus are sorted. The tab of the sort in use cannot be tapped.</summary>
public sealed partial class FreePracticeSortFilterDialog : SubScene
{
    enum MainExec
    {
        None,
        Close,
    }

    /// <summary>
    /// Has to be at least the length of _sortTypeList, since a sort beyond the last tab could not
    /// be chosen.
    /// </summary>
    const int _buttonCount = 5;
    const string Window = "UICanvas/FreePracticeSortFilterDialog/window_029";

    MasterData _masterData;
    FreePracticeData _freePracticeData;
    Sound _sound;
    SvrAssetManager _svrAssetManager;
    Animator _animator;
    Text _titleText;
    Text _subtitleText;
    QRWCommonButton _cancelButton;
    QRWCommonButton _okButton;
    QRWCommonButton[] _buttonList;
    /// <summary>
    /// The position in this list is also the tab's position, so its order decides both the labels
    /// and what _selectedIndex means.
    /// </summary>
    readonly List<MenuSortType> _sortTypeList = [MenuSortType.MenuGroup, MenuSortType.RequiredTime];
    int _selectedIndex;
    MainExec _mainExec;

    public bool IsResultOK { get; private set; }

    /// <summary>The tab chosen; the stored sort, or the first, while none is.</summary>
    public MenuSortType Result => _sortTypeList[Math.Max(_selectedIndex, 0)];

    public override bool IsFullScreen() => false;

    protected override void OnCreate()
    {
        if (!Root.IsRootBoot())
        {
            Root.RootBoot();
            return;
        }
        (_masterData, _freePracticeData, _sound, _svrAssetManager) = (
            MasterData.Get(),
            FreePracticeData.Get(),
            Sound.Get(),
            new()
        );
        float depth = Util.LargestCameraDepth();
        Get<Camera>("Camera/BlurCamera").Depth += depth;
        Get<Camera>(Kit.UICamera).Depth += depth;
        var window = Get(Window);
        _animator = window.Get<Animator>();
        (_titleText, _subtitleText) = (window.Get<Text>("Title/Text"), window.Get<Text>("Subtitle/Text"));
        _cancelButton = window.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
        _okButton = window.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        _buttonList =
        [
            .. Enumerable.Range(1, _buttonCount).Select(n => window.Get<QRWCommonButton>($"tab1/Button{n}/tab_005")),
        ];
    }

    public override IEnumerator Drive() => MainStep();

    public override void Release()
    {
        base.Release();
        _svrAssetManager.Release();
    }

    void InitMain()
    {
        // IndexOf gives -1 for a stored sort that is not listed; no tab is disabled then, and
        // Result falls back to the first sort.
        _selectedIndex = _sortTypeList.IndexOf(_freePracticeData.Settings.MenuSortType);
        _titleText.Value = _subtitleText.Value = _masterData.mUtility.sort;
        for (int index = 0; index < _buttonList.Length; index++)
        {
            var tab = _buttonList[index];
            if (index >= _sortTypeList.Count)
            {
                // Hides the parent, which is the whole ButtonN area and not just the tab_005
                // inside it.
                tab.Node.Parent!.SetActive(false);
                continue;
            }
            // A copy for each pass, because the handlers run after the loop; they would otherwise
            // share the loop variable and all choose its final value, 5.
            int chosen = index;
            tab.SetOnClick(() =>
            {
                _sound.PlaySe(Sound.Se.CURSOR);
                // At -1 no tab has been disabled yet, so there is none to enable again.
                if (_selectedIndex >= 0)
                    _buttonList[_selectedIndex].SetDisable(false);
                _selectedIndex = chosen;
                tab.SetDisable(true);
            });
            tab.SetDisable(index == _selectedIndex);
            // Each look of the button has a text of its own, so the name goes into all three to
            // stay the same when the tab is pressed or disabled.
            foreach (var look in new[] { "Normal", "Press", "Disable" })
                tab.Get<Text>($"Button/{look}/Text").Value = GetMenuSortTypeName(_sortTypeList[index]);
        }
        _cancelButton.SetOnClick(() =>
        {
            _sound.PlaySe(Sound.Se.CANCEL);
            (IsResultOK, _mainExec) = (false, MainExec.Close);
        });
        _okButton.SetOnClick(() =>
        {
            _sound.PlaySe(Sound.Se.CHOICE);
            (IsResultOK, _mainExec) = (true, MainExec.Close);
        });
    }

    IEnumerator MainStep()
    {
        InitMain();
        yield return FreePracticeDialogs.Show(_animator, _sound, m_Reserve, () => _mainExec == MainExec.Close);
    }
}
