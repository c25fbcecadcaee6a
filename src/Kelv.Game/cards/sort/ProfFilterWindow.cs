namespace KelvApp;

/// <summary>
/// The elements of the profile's filter panel: its window, OK and Cancel, a scroll of one row each for rarity,
/// blooming and bond level, and the three sort buttons.
/// </summary>
public sealed class FilterWindow
{
    /// <summary>The sort buttons, for rarity, blooming and bond level.</summary>
    public static readonly string[] SortButtonNames = ["btn_Rarity", "btn_Blooming", "btn_BondLv"];

    /// <summary>Each row's value buttons in bit order; its all button comes last.</summary>
    public static readonly string[][] RowButtonNames =
    [
        ["btn_N", "btn_R", "btn_SR", "btn_SSR"],
        ["btn_MaxBlooming", "btn_NotBlooming"],
        ["btn_MaxBondLv", "btn_BondLv"],
    ];

    public const string AllButtonName = "btn_All";

    /// <summary>The rows under the scroll, in row order.</summary>
    public static readonly string[] RowNames = ["Rarity", "Blooming", "BondLv"];

    public readonly Node SafeObj_;
    public readonly Node WindowObj_;
    public readonly Animator WindowAnim;
    public readonly QRWCommonButton OK;
    public readonly QRWCommonButton CANCEL;
    public readonly ScrollView ScrollRect_;
    public readonly ProfFilterButton[] ProfFilterButtons = new ProfFilterButton[ProfSortFilter.NODE_TYPE_NUM];
    public readonly QRWCommonButton[] CardSortButtons = new QRWCommonButton[ProfSortFilter.SORT_BUTTON_NUM];

    public FilterWindow(Node panel)
    {
        SafeObj_ = panel.Get("SafeArea");
        WindowObj_ = SafeObj_.Get("Window");
        WindowAnim = WindowObj_.Get<Animator>();
        OK = WindowObj_.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        CANCEL = WindowObj_.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
        var scroll = WindowObj_.Get("FilterScroll");
        ScrollRect_ = scroll.Get<ScrollView>();
        for (int row = 0; row < ProfSortFilter.NODE_TYPE_NUM; row++)
            ProfFilterButtons[row] = new(scroll.Get(RowNames[row]), row);
        var tabs = WindowObj_.Get("SortButtons");
        for (int number = 0; number < ProfSortFilter.SORT_BUTTON_NUM; number++)
        {
            CardSortButtons[number] = tabs.Get<QRWCommonButton>(SortButtonNames[number]);
            Util.Tr($"SORT_BUTTON_NUM_{number}__{SortButtonNames[number]}");
        }
    }

    /// <summary>One row: its value buttons as switches in bit order, then its all button.</summary>
    public sealed class ProfFilterButton
    {
        public readonly Node obj;
        public readonly List<FilterButton> filterButtons = [];

        public ProfFilterButton(Node obj, int row)
        {
            this.obj = obj;
            if (row < 0)
                return;
            foreach (var name in RowButtonNames[row])
                filterButtons.Add(new(null, obj.Get<QRWCommonSwitchButton>(name)));
            filterButtons.Add(new(obj.Get<QRWCommonButton>(AllButtonName), null));
        }
    }

    /// <summary>One button of a row: the all button is a common button, a value button a switch.</summary>
    public sealed class FilterButton(QRWCommonButton? common, QRWCommonSwitchButton? @switch)
    {
        public readonly QRWCommonButton? CommonButton = common;
        public readonly QRWCommonSwitchButton? SwitchButton = @switch;

        public void SetActive(bool on) => SwitchButton?.setSwitchFlag(on);
    }
}
