/*
 * Lets the player pick how many of one item to use and leaves the choice in m_Result. The caller
 * sets m_ItemID, m_MinCount and m_MaxCount, then runs Drive, which copies them into the nested
 * NumberPickerDialog, wires the buttons and loops once a frame until a close is requested. Button
 * callbacks change the count or the result, and hand whatever must be waited for, such as a
 * message or the closing animation, to the loop through m_MainExec. Setting the picker's
 * m_ItemCount redraws the number and the button states.
 */
namespace KelvApp;

/// <summary>Asks how many of one item to use, between a minimum and the smaller of a maximum and what is owned.</summary>
public sealed partial class ItemConsumeDialog : OverlayScreen
{
    public enum MainExec
    {
        NONE = 0,
        CLOSE = 1,
        ERROR_MINUS = 2,
        ERROR_PLUS = 3,
        ERROR_OK = 4,
    }

    /// <summary>
    /// Path of the picker window. NumberPickerDialog looks up its labels and buttons relative to
    /// this node, so the names in the template must match.
    /// </summary>
    const string Window = "UICanvas/BG/NumberPicker/window_011";

    NumberPickerDialog m_NumberPickerDialog;
    MainExec m_MainExec;
    readonly SvrAssetManager m_SvrAssetMgr = new();

    /// <summary>The count confirmed with OK; 0 after Cancel or the back key.</summary>
    public int m_Result { get; private set; }

    public int m_ItemID { get; set; } = -1;

    public int m_MinCount { get; set; }

    /// <summary>Sets the caller's largest count; reads the effective one, never above what is owned.</summary>
    public int m_MaxCount
    {
        // With a maximum of 10 and 3 owned this gives 3; an item the player has no entry for gives
        // 0.
        get => Math.Min(maxCount, UserData.Get().GetHaveItem(m_ItemID)?.num ?? 0);
        set => maxCount = value;
    }

    int maxCount = int.MaxValue;

    public static bool test() => true;

    public override void SetActiveThisScene(bool isActive) { }

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
    }

    protected override void OnOverlayCreate()
    {
        m_NumberPickerDialog = new NumberPickerDialog(Get(Window));
        // Runs with the picker's starting id of -1 and minimum of 0; Drive runs Init again once
        // the caller's values are in.
        m_NumberPickerDialog.Init();
    }

    public override IEnumerator Drive()
    {
        // The raw maxCount is handed over instead of m_MaxCount, because the picker applies the
        // owned limit itself on each read.
        var picker = m_NumberPickerDialog;
        (picker.m_ItemID, picker.m_MinCount, picker.m_MaxCount) = (m_ItemID, m_MinCount, maxCount);
        m_Result = 0;
        LoadAddressableTexture(m_SvrAssetMgr, picker.Icon, Address.ItemIcon(picker.m_ItemID));
        picker.Wire(this);
        // Must follow the copying above, since it starts the count at m_MinCount and finds the
        // item row by m_ItemID.
        picker.Init();
        var anim = Get<Animator>(Window);
        yield return UIHelper.WaitAnimation(anim, "In");

        while (true)
        {
            // The back key wins over an OK tapped just before this check, as it puts the result
            // back to 0.
            if (Util.IsPressEscape())
                (m_Result, m_MainExec) = (0, MainExec.CLOSE);
            var utility = MasterData.Get().mUtility;
            switch (m_MainExec)
            {
                case MainExec.CLOSE:
                    yield return UIHelper.WaitAnimation(anim, "Out");
                    yield break;
                case MainExec.ERROR_MINUS:
                    yield return SimpleDialogStep(new(utility.common_confirmation, STR_TABLE.DISABLE_MINUS_BUTTON));
                    break;
                case MainExec.ERROR_PLUS:
                    yield return SimpleDialogStep(new(utility.common_confirmation, STR_TABLE.DISABLE_PLUS_BUTTON));
                    break;
                case MainExec.ERROR_OK:
                    yield return SimpleDialogStep(
                        new(STR_TABLE.PRACTICE_HEADING_ERROR1, STR_TABLE.PRACTICE_CONTENT_ERROR1)
                    );
                    break;
            }
            // Cleared only after the message has closed, so a refusal is shown once and requests
            // made meanwhile are dropped.
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    /// <summary>The number picker of the dialog's window.</summary>
    public sealed class NumberPickerDialog(Node window)
    {
        int _maxCount = int.MaxValue;
        int _itemCount;

        public int m_ItemID = -1;
        public int m_MinCount;
        /// <summary>
        /// While true, OK is disabled at the minimum, so with a minimum of 0 the player cannot
        /// confirm using nothing.
        /// </summary>
        public bool m_IsOKDisableAtMin = true;

        QRWCommonButton Minus => window.Get<QRWCommonButton>("UseNum/Btn_Minus/button_035_normal");
        QRWCommonButton Plus => window.Get<QRWCommonButton>("UseNum/Btn_Plus/button_034_normal");
        QRWCommonButton All => window.Get<QRWCommonButton>("UseNum/Btn_All/button_059_normal");
        QRWCommonButton Ok => window.Get<QRWCommonButton>("Btn_OK/button_036_normal");
        public RawImage Icon => window.Get<RawImage>("Item/parts_var3_shopbase_02/icon");

        public int m_MaxCount
        {
            get => Math.Min(_maxCount, UserData.Get().GetHaveItem(m_ItemID)?.num ?? 0);
            set => _maxCount = value;
        }

        public int m_ItemCount
        {
            get => _itemCount;
            set
            {
                _itemCount = value;
                // Runs on each assignment, even of an equal value, which lets Init redraw the
                // buttons for a new item.
                Refresh();
            }
        }

        public void Init()
        {
            m_ItemCount = m_MinCount;
            // An id without a row leaves both texts empty.
            var row = MasterData.Get().mItem.Get(m_ItemID);
            window.Get<Text>("Item/txt_ItemName").Value = row?.name ?? "";
            window.Get<Text>("Item/txt_Info_1").Value = row?.info.Replace("|", "") ?? "";
        }

        public void Wire(ItemConsumeDialog dialog)
        {
            Minus.SetOnKeepHold(() => Step(dialog, -1, Minus, MainExec.ERROR_MINUS));
            Plus.SetOnKeepHold(() => Step(dialog, +1, Plus, MainExec.ERROR_PLUS));
            // Asks for the whole effective maximum as one step; the change made is what the helper
            // in Step allows from the current count.
            All.SetOnKeepHold(() => Step(dialog, m_MaxCount, All, MainExec.ERROR_PLUS));
            window
                .Get<QRWCommonButton>("Btn_Cancel/button_038_normal")
                .SetOnClick(() =>
                {
                    Sound.Get().PlaySe(Sound.Se.CANCEL);
                    (dialog.m_Result, dialog.m_MainExec) = (0, MainExec.CLOSE);
                });
            Ok.SetOnClick(() =>
            {
                Sound.Get().PlaySe(Sound.Se.DECISION);
                (dialog.m_Result, dialog.m_MainExec) = (m_ItemCount, MainExec.CLOSE);
            });
            Ok.SetOnDisableClick(() =>
            {
                Sound.Get().PlaySe(Sound.Se.CANCEL);
                dialog.m_MainExec = MainExec.ERROR_OK;
            });
        }

        /// <summary>
        /// Asks Util.NumberPickerButtonProc how much of the requested signed change is allowed and
        /// adds that. An answer of 0 leaves the count alone and has the loop show the refusal
        /// message.
        /// </summary>
        void Step(ItemConsumeDialog dialog, int requested, QRWCommonButton button, MainExec refusal)
        {
            int allowed = Util.NumberPickerButtonProc(m_ItemCount, m_MinCount, m_MaxCount, requested);
            if (allowed == 0)
            {
                button.OnReset();
                dialog.m_MainExec = refusal;
                return;
            }
            Sound.Get().LoadAndPlaySe(dialog.m_SvrAssetMgr, Sound.Se.ADD_ITEM_BUTTON);
            m_ItemCount += allowed;
        }

        void Refresh()
        {
            window.Get<Text>("UseNum/label_UseNum/txt_UseNum").Value = _itemCount.ToString();
            // Uses the same helper as Step, so a button is disabled when a single step in its
            // direction would be refused.
            Minus.SetDisable(Util.NumberPickerButtonProc(_itemCount, m_MinCount, m_MaxCount, -1) == 0);
            bool cannotAdd = Util.NumberPickerButtonProc(_itemCount, m_MinCount, m_MaxCount, +1) == 0;
            Plus.SetDisable(cannotAdd);
            All.SetDisable(cannotAdd);
            // With a minimum of 1 and 5 owned, 1 is disabled while m_IsOKDisableAtMin is true, and
            // 2 to 5 can be confirmed. With none owned the maximum is 0, so the starting count of
            // 1 disables OK whatever the flag says.
            Ok.SetDisable((m_IsOKDisableAtMin && _itemCount == m_MinCount) || m_MaxCount < _itemCount);
        }
    }
}
