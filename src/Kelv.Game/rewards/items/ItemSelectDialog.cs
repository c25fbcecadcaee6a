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
    const int KeyOffset = 500;

    ItemListDialog m_ItemListDialog;
    MainExec m_MainExec;
    readonly SvrAssetManager m_SvrAssetMgr = new();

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

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ItemListDialog = new ItemListDialog(this, Get(Window));
    }

    public override IEnumerator Drive()
    {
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
        bool isMade;

        Node ListNode => window.Get("ScrollV/ScrollV");
        QRWScrollView Scroll => ListNode.Get<QRWScrollView>("Scroll");

        public void Build()
        {
            if (!isMade)
                Scroll.Initialize(ListNode, m_ItemIDList.Length, Fill, NodeCnt: Math.Max(m_ItemIDList.Length, 1));
            else
                Scroll.resize(m_ItemIDList.Length, Fill);
            isMade = true;
            m_SelectedItemID = -1;
        }

        void Fill(int slot, int index, Node node)
        {
            if (index < 0 || index >= m_ItemIDList.Length)
                return;
            int id = m_ItemIDList[index];
            var button = node.Get<QRWCommonButton>("window_005_a");
            button.SetScrollRect(Scroll.Get<ScrollView>());
            button.SetDragDistance(true, 15);
            button.SetOnClick(() =>
            {
                m_SelectedItemID = id;
                Sound.Get().PlaySe(Sound.Se.DECISION);
                (dialog.m_Result, dialog.m_MainExec) = (Result.OK, MainExec.CLOSE);
            });
            var face = node.Get("window_005_a/Button/Normal");
            var icon = face.Get<RawImage>("Icon/icon_000_present");
            if (MasterData.Get().mItem.Get(id) is not { } row)
            {
                face.Get<Text>("txt_ItemTitle").Value = "なし";
                face.Get<Text>("txt_ItemBody").Value = "アイテムを選択しない";
                face.Get<Text>("txt_ItemNum").Value = "";
                icon.Texture = Util.LoadDefaultSprite()?.Texture;
                return;
            }
            var utility = MasterData.Get().mUtility;
            face.Get<Text>("txt_ItemTitle").Value = row.name;
            face.Get<Text>("txt_ItemBody").Value = row.info.WithLineBreaks();
            face.Get<Text>("txt_ItemNum").Value = string.Format(
                utility.bonus_magnification,
                Math.Min(UserData.Get().HaveItemNum(id), utility.item_max)
            );
            dialog.LoadAddressableTexture(dialog.m_SvrAssetMgr, icon, Address.ItemIcon(id), index + KeyOffset);
        }
    }
}
