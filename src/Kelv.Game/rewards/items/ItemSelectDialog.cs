/*
 * Shows a list of items and lets the player tap one or cancel. The caller sets m_ItemIDList, runs
 * Drive, then reads m_Result and m_SelectedItemID. Drive gives the ids to the nested
 * ItemListDialog, whose Build makes or resizes the scroll view and whose Fill draws an entry and
 * wires its tap. A tap or Cancel records the result and a close request in m_MainExec, and Drive's
 * loop then plays the closing animation and ends.
 */
namespace KelvApp;

/// <summary>Asks which of some items to use; an id without an item row stands for using none.</summary>
public sealed partial class ItemSelectDialog : OverlayScreen
{
    public enum MainExec
    {
        NONE = 0,
        CLOSE = 1,
    }

    public enum Result
    {
        CANCEL = 0,
        OK = 1,
    }

    const string Window = "UICanvas/BG/ItemList/window_001";
    /// <summary>
    /// Added to an entry's index for the last argument of its icon load, so index 2 passes 502.
    /// </summary>
    const int KeyOffset = 500;

    ItemListDialog m_ItemListDialog;
    MainExec m_MainExec;
    readonly SvrAssetManager m_SvrAssetMgr = new();

    /// <summary>
    /// The back key sets no result, so the starting CANCEL is what the caller reads when no entry
    /// was tapped.
    /// </summary>
    public Result m_Result { get; private set; } = Result.CANCEL;

    public int[] m_ItemIDList { get; set; } = [];

    /// <summary>The id of the entry tapped, which may be the none entry's; -1 when none was.</summary>
    public int m_SelectedItemID => m_ItemListDialog?.m_SelectedItemID ?? -1;

    public override void SetActiveThisScene(bool isActive) { }

    public override void Release()
    {
        base.Release();
        m_SvrAssetMgr.Release();
    }

    protected override void OnOverlayCreate()
    {
        m_ItemListDialog = new ItemListDialog(this, Get(Window));
    }

    public override IEnumerator Drive()
    {
        // Build takes the entry count from these ids, so they have to be handed over first.
        m_ItemListDialog.m_ItemIDList = m_ItemIDList;
        m_ItemListDialog.Build();
        Get<QRWCommonButton>(Window + "/Btn_Cancel/button_038_normal")
            .SetOnClick(() =>
            {
                Sound.Get().PlaySe(Sound.Se.CANCEL);
                (m_Result, m_MainExec) = (Result.CANCEL, MainExec.CLOSE);
            });
        var anim = Get<Animator>(Window);
        yield return UIHelper.WaitAnimation(anim, "In");
        while (true)
        {
            if (Util.IsPressEscape())
                m_MainExec = MainExec.CLOSE;
            // Tested before the reset below, so a tap made during the entry animation still closes
            // the dialog on the first pass.
            if (m_MainExec == MainExec.CLOSE)
            {
                yield return UIHelper.WaitAnimation(anim, "Out");
                yield break;
            }
            m_MainExec = MainExec.NONE;
            yield return null;
        }
    }

    /// <summary>The list of items of the dialog's window.</summary>
    public sealed class ItemListDialog(ItemSelectDialog dialog, Node window)
    {
        public int[] m_ItemIDList = [];
        public int m_SelectedItemID = -1;
        ItemNode?[] m_ItemNodeList = [];
        bool isMade;

        Node ListNode => window.Get("ScrollV/ScrollV");
        QRWScrollView Scroll => ListNode.Get<QRWScrollView>("Scroll");

        public void Build()
        {
            // The first build asks for one node per entry and at least one: 7 ids give 7 nodes, an
            // empty list gives 1.
            if (!isMade)
                Scroll.Initialize(
                    ListNode,
                    m_ItemIDList.Length,
                    Fill,
                    poolSize => m_ItemNodeList = new ItemNode?[poolSize],
                    (slot, node) => m_ItemNodeList[slot] = new ItemNode(node),
                    NodeCnt: Math.Max(m_ItemIDList.Length, 1)
                );
            else
                Scroll.resize(m_ItemIDList.Length, Fill);
            isMade = true;
            m_SelectedItemID = -1;
        }

        void Fill(int slot, int index, Node node)
        {
            // An index without an id draws nothing, as can happen for the single node of an empty
            // list.
            if (index < 0 || index >= m_ItemIDList.Length)
                return;
            int id = m_ItemIDList[index];
            // Falls back to a new wrapper when none is recorded for the slot.
            var item = m_ItemNodeList.ElementAtOrDefault(slot) ?? new ItemNode(node);
            item.Button.SetScrollRect(Scroll.Get<ScrollView>());
            item.Button.SetDragDistance(true, 15);
            // Set before the row check below, so the none entry can be tapped too and returns OK
            // with its own id. The handler captures the local id, which stays that of this entry.
            item.Button.SetOnClick(() =>
            {
                m_SelectedItemID = id;
                Sound.Get().PlaySe(Sound.Se.DECISION);
                (dialog.m_Result, dialog.m_MainExec) = (Result.OK, MainExec.CLOSE);
            });
            if (MasterData.Get().mItem.Get(id) is not { } row)
            {
                item.Title.Value = "なし";
                item.Body.Value = "アイテムを選択しない";
                item.Num.Value = "";
                item.Icon.Texture = Util.LoadDefaultSprite()?.Texture;
                return;
            }
            var utility = MasterData.Get().mUtility;
            item.Title.Value = row.name;
            item.Body.Value = row.info.WithLineBreaks();
            // The count shown stops at item_max: with a limit of 99, owning 120 would show 99.
            item.Num.Value = string.Format(
                utility.bonus_magnification,
                Math.Min(UserData.Get().HaveItemNum(id), utility.item_max)
            );
            // Loads through the dialog's own asset manager, which is released together with the
            // dialog.
            dialog.LoadAddressableTexture(dialog.m_SvrAssetMgr, item.Icon, Address.ItemIcon(id), index + KeyOffset);
        }

        /// <summary>One entry of the list, over a pooled node.</summary>
        sealed class ItemNode(Node node)
        {
            /// <summary>
            /// Looked up once, when the wrapper is made. The Button/Normal levels in the paths
            /// below come from Kit.Button, which the row template uses for window_005_a.
            /// </summary>
            public QRWCommonButton Button { get; } = node.Get<QRWCommonButton>("window_005_a");
            public RawImage Icon { get; } = node.Get<RawImage>("window_005_a/Button/Normal/Icon/icon_000_present");
            public Text Title { get; } = node.Get<Text>("window_005_a/Button/Normal/txt_ItemTitle");
            public Text Body { get; } = node.Get<Text>("window_005_a/Button/Normal/txt_ItemBody");
            public Text Num { get; } = node.Get<Text>("window_005_a/Button/Normal/txt_ItemNum");
        }
    }
}
