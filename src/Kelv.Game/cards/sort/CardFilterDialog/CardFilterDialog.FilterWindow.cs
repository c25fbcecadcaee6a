/*
 * Binds the dialog's node tree to typed fields and switches between its two pages. The constructor
 * looks up nodes by path, so those paths have to match the names given in the template. It then
 * builds one CardFilterButton per filter row, and the member row assigns released members to
 * switches and writes the shared FilterCharaDict, from member id to switch position. The dialog
 * attaches the click handlers, changes m_Tab and then calls UpdateTabState to show the result.
 */
using static KelvApp.CardFilterDialog.GalleryCardSortFilter;

namespace KelvApp;

public sealed partial class CardFilterDialog
{
    /// <summary>The dialog's parts: tabs, the sort page and the four rows of the filter page.</summary>
    public sealed class FilterWindow
    {
        public enum Tab
        {
            SORT,
            FILTER,
            INIT = SORT,
        }

        /// <summary>
        /// Four slots on six lines give 24 switches: slot 0 is All and the other 23 are the
        /// dialog's CharaSlots. Change the three constants together, or members may be given slots
        /// that do not exist.
        /// </summary>
        public const int SlotsPerLine = 4;
        public const int CharaLines = 6;

        public readonly Node WindowObj;
        public readonly Animator WindowAnim;
        public readonly QRWCommonButton OK,
            CANCEL,
            RESET,
            SortTabButton,
            FilterTabButton;
        public readonly Node SortObj_;
        public readonly List<QRWCommonButton> CardSortButtons;
        public readonly Node FilterObj_;
        public readonly ScrollView ScrollRect_;
        public readonly List<CardFilterButton> CardFilterButtons;
        /// <summary>
        /// Runs parallel to sortButtonList and CardFilterButtons: the same index means the same row
        /// in all three, so a row has to be added or moved in each of them.
        /// </summary>
        public readonly int[] SortTypeList = [NODE_STATE, NODE_RARITY, NODE_PROPERTY, NODE_CHARA];
        public readonly SortButton[] sortButtonList =
        [
            SortButton.SELECT_STATE,
            SortButton.SELECT_RARITY,
            SortButton.SELECT_ATTR,
            SortButton.SELECT_CHARA,
        ];
        public Tab m_Tab = Tab.INIT;

        public FilterWindow(Node filter)
        {
            WindowObj = filter.Get("Window");
            WindowAnim = WindowObj.Get<Animator>();
            OK = WindowObj.Get<QRWCommonButton>("Btn_OK/button_036_normal");
            CANCEL = WindowObj.Get<QRWCommonButton>("Btn_Cancel/button_038_normal");
            RESET = WindowObj.Get<QRWCommonButton>("Btn_Reset/button_reset");
            SortTabButton = WindowObj.Get<QRWCommonButton>("Tabs/Btn_SortTab");
            FilterTabButton = WindowObj.Get<QRWCommonButton>("Tabs/Btn_FilterTab");
            FilterObj_ = WindowObj.Get("FilterPage");
            ScrollRect_ = FilterObj_.Get<ScrollView>();
            var rows = FilterObj_.Get("Content");
            CardFilterButtons =
            [
                new(rows.Get("State"), NODE_STATE),
                new(rows.Get("Rarity"), NODE_RARITY),
                new(rows.Get("Attr"), NODE_PROPERTY),
                new(rows.Get("Chara"), NODE_CHARA),
            ];
            SortObj_ = WindowObj.Get("SortPage");
            CardSortButtons =
            [
                .. Enumerable.Range(1, SORT_BUTTON_NUM).Select(n => SortObj_.Get<QRWCommonButton>($"Btn_Sort{n}")),
            ];
            // A tab holds a Text for more than one look, among them Button/Disable, so the label
            // is written to every Text below it and stays the same when the look changes.
            var texts = MasterData.Get().mUtility;
            foreach (var text in SortTabButton.Node.AllBelow<Text>())
                text.Value = texts.sort;
            foreach (var text in FilterTabButton.Node.AllBelow<Text>())
                text.Value = texts.filter;
        }

        /// <summary>
        /// The tab of the open page is the one set inactive, because the template gives the
        /// Button/Disable look the chosen style. Reset is hidden through its parent, Btn_Reset, and
        /// shows only on the filter page.
        /// </summary>
        public void UpdateTabState()
        {
            SortTabButton.SetActive(m_Tab == Tab.FILTER);
            FilterTabButton.SetActive(m_Tab == Tab.SORT);
            SortObj_.SetActive(m_Tab == Tab.SORT);
            FilterObj_.SetActive(m_Tab == Tab.FILTER);
            RESET.Node.Parent!.SetActive(m_Tab == Tab.FILTER);
        }

        /// <summary>One row of switches, All first. The member row also lays out its members and records their places.</summary>
        public sealed class CardFilterButton
        {
            public readonly Node obj;
            public readonly List<FilterButton> filterButtons;

            public CardFilterButton(Node row, int type)
            {
                obj = row;
                // A switch's place in this list is the position passed to GetFlag and SetFlag, so
                // the order of the switches in the row carries meaning.
                filterButtons =
                [
                    .. row.AllBelow<QRWCommonSwitchButton>()
                        .Select(button => new FilterButton(null, button) { Type = type }),
                ];
                if (type == NODE_CHARA)
                    LayOutMembers();
            }

            void LayOutMembers()
            {
                // The dictionary is static and outlives the window, so it is emptied before the
                // places are recorded anew. Key 0 stands for All in slot 0.
                FilterCharaDict.Clear();
                FilterCharaDict[0] = 0;
                filterButtons[0].SetHiddenObj(true);
                int slot = 1;
                var released = MasterData.Get().mChara.GetSortIDList().FindAll(chara => chara.IsImplementation);
                bool needsOthers = released.Exists(chara => chara.sort_other);
                // More members than slots would overrun the row: those that do not fit get no button.
                int room = CharaSlots - (needsOthers ? 1 : 0);
                // Members filed as others are left out here, since they share the one button added
                // after the loop; room has already kept a slot for it.
                foreach (var chara in released.Where(chara => !chara.sort_other).Take(room))
                    Fill(chara.chara_id, chara.name);
                if (needsOthers)
                    Fill(CardSortWindow.CardSortFilter.OTHER_CHARA_ID, STR_TABLE.SYS_TXT_OTHRE_BUTTON);
                int lineEnd = (slot + SlotsPerLine - 1) / SlotsPerLine * SlotsPerLine;
                for (int free = slot; free < lineEnd; free++)
                    filterButtons[free].SetHiddenObj(false);
                for (int line = lineEnd / SlotsPerLine + 1; line <= CharaLines; line++)
                    obj.Get($"Line{line}").SetActive(false);

                // Takes the next free slot, shows and names its switch, and records the key's
                // place. The slot advances only after it is stored, so the first member gets 1.
                void Fill(int key, string name)
                {
                    var button = filterButtons[slot];
                    button.SetHiddenObj(true);
                    foreach (var text in button.SwitchButton!.Node.AllBelow<Text>())
                        text.Value = name;
                    FilterCharaDict[key] = slot++;
                }
            }
        }

        /// <summary>One button of a row: a switch, or for some layouts a plain button.</summary>
        public sealed class FilterButton(QRWCommonButton? common, QRWCommonSwitchButton? switchButton)
        {
            public readonly QRWCommonButton? CommonButton = common;
            public readonly QRWCommonSwitchButton? SwitchButton = switchButton;
            public int Type = -1;

            public void SetActive(bool on) => SwitchButton?.setSwitchFlag(on);

            /// <summary>
            /// True shows the button and false hides it, despite the name. SetActive above changes
            /// only the on or off state of the switch.
            /// </summary>
            public void SetHiddenObj(bool shown)
            {
                CommonButton?.Node.SetActive(shown);
                SwitchButton?.Node.SetActive(shown);
            }
        }
    }
}
