/*
 * Holds the present box's filter: the selection of each group, the dialog that edits it, and the
 * tests that decide which rows a list keeps. A click changes only a group's temporary bits and
 * redraws its buttons. FilterStep runs the dialog from opening to closing, then commits those bits
 * on OK or restores them on cancel. PassesFilter reads the committed bits alone, so lists built
 * while the dialog is open still follow the old choice. FilterStep rebuilds no list itself. The
 * dialog object must exist before any list is filtered.
 */
namespace KelvApp;

public sealed partial class Gift
{
    /// <summary>One group's selection as a bit set, never empty: <c>tempFilterStatus</c> while the dialog is open.</summary>
    public sealed class PBFilterStatus(int choices)
    {
        public int AllFilterTypeNum { get; } = choices;
        /// <summary>
        /// Bit i stands for choice i, and every bit starts set, so nothing is hidden at first. Six
        /// choices give (1 &lt;&lt; 6) - 1 = 63, two give 3.
        /// </summary>
        public int FilterStatus = (1 << choices) - 1;
        public int tempFilterStatus = (1 << choices) - 1;

        public int Full => (1 << AllFilterTypeNum) - 1;

        /// <summary>
        /// Copies the edited bits over the committed ones. Together with Cancel this leaves both
        /// fields equal whenever the dialog closes, so the next opening starts from what the lists
        /// really use.
        /// </summary>
        public void Decision() => FilterStatus = tempFilterStatus;

        public void Cancel() => tempFilterStatus = FilterStatus;
    }

    /// <summary>The filter dialog: kinds of present, and whether they have a time limit.</summary>
    public sealed class PBFilter2
    {
        /// <summary>
        /// Limit and Kind are positions in pBFilterCores and must follow the order of its
        /// initializer: the two-choice group first, the six-choice group second.
        /// </summary>
        public const int Limit = 0;
        public const int Kind = 1;

        public PBFilter2(Node dialog)
        {
            obj_ = dialog;
            Anim = dialog.Get<Animator>("window_001");
            var content = dialog.Get("window_001/window_014/ScrollV/ScrollV/Scroll/Content");
            // The property initializers run before this constructor body, so pBFilterCores is
            // already filled. Each group keeps a reference to its status object, and FilterStep
            // commits or restores that same object.
            Type1 = new GiftNodeType1(content.Get("Node_PBType1/Check1/Type_CheckBox"), pBFilterCores[Kind]);
            Type2 = new GiftNodeType2(dialog, pBFilterCores[Limit]);
            OK = dialog.Get<QRWCommonButton>("window_001/btn_OK/button_019_normal");
            Cancel = dialog.Get<QRWCommonButton>("window_001/btn_Cancel/button_019_normal");
            Content = content;
            ScrollVarImage = dialog.Find("window_001/window_014/ScrollV/ScrollV/bar_v/handle");
            ScrollVarImage?.SetActive(false);
        }

        public Node obj_ { get; }
        public Animator Anim { get; }
        public GiftNodeBaase Type1 { get; }
        public GiftNodeBaase Type2 { get; }
        public QRWCommonButton OK { get; }
        public QRWCommonButton Cancel { get; }
        public Node Content { get; }
        public Node? ScrollVarImage { get; }

        /// <summary>0 the time limit (2 choices), 1 the kind (6 choices).</summary>
        public PBFilterStatus[] pBFilterCores { get; } = [new(2), new(6)];

        public void FillterInit()
        {
            Type1.FilterDrive();
            Type2.FilterDrive();
        }

        /// <summary>A switch or a plain button of a group.</summary>
        public sealed class PBFilterButton
        {
            public const int BUTTON_CHECK = 0;
            public const int BUTTON_NORMAL = 1;

            readonly QRWCommonSwitchButton? check;
            readonly QRWCommonButton? normal;

            public PBFilterButton(int type, Node node)
            {
                Type = type;
                // Any type other than BUTTON_CHECK is looked up as a plain button. At most one of
                // the two fields is set, which lets the other methods address both with
                // null-conditional calls.
                if (type == BUTTON_CHECK)
                    check = node.Find<QRWCommonSwitchButton>();
                else
                    normal = node.Find<QRWCommonButton>();
            }

            public int Type { get; }

            public void SetButton(SimpleFunc callback)
            {
                check?.SetOnClick(callback);
                normal?.SetOnClick(callback);
            }

            /// <summary>A switch shows on when the flag is clear; a plain button is active when it is clear.</summary>
            public void SetActive(bool flag, int index)
            {
                // With neither kind of button found there is nothing to show, so the index is
                // logged to tell which path of the group failed.
                if (check is null && normal is null)
                {
                    Util.Tr($"filter button {index} has no button");
                    return;
                }
                check?.setSwitchFlag(!flag);
                normal?.SetActive(!flag);
            }
        }

        /// <summary>A group of choices; its last button stands for all of them.</summary>
        public abstract class GiftNodeBaase(PBFilterStatus status)
        {
            public PBFilterStatus pBFilterStatus { get; } = status;
            public List<PBFilterButton> pBFilters { get; } = [];

            public void FilterDrive()
            {
                // The loop variable is new for each pass, so each callback keeps the index of its
                // own button.
                foreach (var (index, button) in pBFilters.Index())
                    button.SetButton(() =>
                    {
                        Sound.Get().PlaySe(Sound.Se.CHOICE);
                        FilterDrive(index);
                    });
                SetFilterButton();
            }

            public void FilterDrive(int index)
            {
                Sound.Get().PlaySe(Sound.Se.CHOICE);
                int n = pBFilterStatus.AllFilterTypeNum;
                // The index just past the last choice is the "all" button and sets every bit; any
                // other index flips its own bit. With six choices, 63 and a click on 1 give 61,
                // and a second click gives 63 again.
                int chosen = index == n ? pBFilterStatus.Full : pBFilterStatus.tempFilterStatus ^ (1 << index);
                // An empty selection would hide every row, so clearing the last bit turns all of
                // them back on: 0b01 with a click on 0 gives 0, which becomes 0b11 in the
                // two-choice group.
                pBFilterStatus.tempFilterStatus = chosen == 0 ? pBFilterStatus.Full : chosen;
                SetFilterButton();
            }

            public void SetFilterButton()
            {
                int selection = pBFilterStatus.tempFilterStatus;
                // For a choice the flag means that its bit is clear. With a selection of 0b000101,
                // buttons 0 and 2 get false and show on, while 1, 3, 4 and 5 get true.
                foreach (var (index, button) in pBFilters.Index())
                    button.SetActive(
                        index < pBFilterStatus.AllFilterTypeNum
                            ? (selection & (1 << index)) == 0
                            : selection == pBFilterStatus.Full,
                        index
                    );
            }
        }

        public sealed class GiftNodeType1 : GiftNodeBaase
        {
            /// <summary>
            /// The position of a path is its bit number, so the order must match the bits that
            /// CheckType works out. The seventh path has index 6, equal to the number of choices,
            /// which makes it the "all" button.
            /// </summary>
            public static readonly string[] Buttons =
            [
                "Other/btn_Othe/check_001_on",
                "Item/btn_Item/check_001_on",
                "FriendPt/btn_FriendP/check_001_on",
                "Present/btn_Present/check_001_on",
                "BP/btn_BP/check_001_on",
                "Dia/btn_Dia/check_001_on",
                "checkbtn_All/check_on",
            ];

            public GiftNodeType1(Node holder, PBFilterStatus status)
                : base(status) =>
                pBFilters.AddRange(
                    Buttons.Select(path => new PBFilterButton(PBFilterButton.BUTTON_CHECK, holder.Get(path)))
                );
        }

        public sealed class GiftNodeType2 : GiftNodeBaase
        {
            /// <summary>
            /// Index 0 is the bit for presents without a limit and index 1 the bit for those with
            /// one, as CheckLimit reads them; index 2 is "all".
            /// </summary>
            public static readonly string[] Buttons =
            [
                "window_001/window_014/tab1/btn_NoLimit/button_010_normal",
                "window_001/window_014/tab1/btn_Limit/button_010_normal",
                "window_001/window_014/tab1/btn_All/button_009_normal",
            ];

            public GiftNodeType2(Node dialog, PBFilterStatus status)
                : base(status)
            {
                pBFilters.AddRange(
                    Buttons.Select(path => new PBFilterButton(PBFilterButton.BUTTON_NORMAL, dialog.Get(path)))
                );
                foreach (var path in Buttons)
                    dialog.Get<QRWCommonButton>(path).SetActive(true);
            }
        }
    }

    FilterExec FilterExec_;

    IEnumerator FilterStep()
    {
        var dialog = pBFilter2;
        // Redraws the buttons from the temporary bits, which equal the committed ones here because
        // both ways out of the dialog level them.
        dialog.FillterInit();
        dialog.Cancel.SetOnClick(() => FilterExec_ = FilterExec.CLOSE);
        dialog.OK.SetOnClick(() => FilterExec_ = FilterExec.OK);
        SortLayer.SetActive(true);
        yield return UIHelper.WaitAnimation(dialog.Anim, "In");
        // Cleared after the opening animation, so a click made while the window was still moving
        // in is dropped.
        FilterExec_ = FilterExec.NONE;
        while (true)
        {
            // Checked after the buttons have had their say, so Escape wins over an OK pressed in
            // the same frame.
            if (Util.IsPressEscape())
                FilterExec_ = FilterExec.CLOSE;
            if (FilterExec_ == FilterExec.OK)
            {
                PlaySe(Sound.Se.TAB);
                // Both groups are committed together, before the closing animation, so the new
                // filter is in force by the time this coroutine ends.
                Array.ForEach(dialog.pBFilterCores, status => status.Decision());
                break;
            }
            if (FilterExec_ == FilterExec.CLOSE)
            {
                PlaySe(Sound.Se.CANCEL);
                Array.ForEach(dialog.pBFilterCores, status => status.Cancel());
                break;
            }
            yield return null;
        }
        yield return UIHelper.WaitAnimation(dialog.Anim, "Out");
        SortLayer.SetActive(false);
    }

    bool PassesFilter(GiftInfo row) => CheckType(row) && CheckLimit(row);

    /// <summary>Bits: 0 other, 1 item, 2 friend points, 3 present, 4 money, 5 jewels.</summary>
    public bool CheckType(GiftInfo row)
    {
        var status = pBFilter2.pBFilterCores[PBFilter2.Kind];
        // A full selection passes every row without looking at its type.
        if (status.FilterStatus == status.Full)
            return true;
        int bit = row.Type switch
        {
            GiftInfo.GiftTypeOther or GiftInfo.GiftTypeCard => 0,
            GiftInfo.GiftTypeItem => 1,
            GiftInfo.GiftTypeFp => 2,
            GiftInfo.GiftTypeMoney => 4,
            GiftInfo.GiftTypeDia => 5,
            // Avatars, voices' kin, stamina, music, backgrounds, posters, assist cards and titles have no box of their
            // own: they are the "present" box's, or no filter but "all" would ever show them.
            _ => 3,
        };
        // With only the "present" box ticked, FilterStatus is 8. A music row has bit 3, and 8 & 8
        // lets it through; an item row has bit 1, and 8 & 2 is 0, so it is dropped.
        return (status.FilterStatus & (1 << bit)) != 0;
    }

    public bool CheckLimit(GiftInfo row)
    {
        var status = pBFilter2.pBFilterCores[PBFilter2.Limit];
        // One bit alone narrows the list to rows with or without a limit; 0b11 falls to the last
        // arm and keeps both.
        return status.FilterStatus switch
        {
            0b10 => !row.IsPermanent,
            0b01 => row.IsPermanent,
            _ => true,
        };
    }
}
