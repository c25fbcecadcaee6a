/*
 * Fills the closet's avatar grid, three to a row, and turns taps on its slots into requests.
 * UpdateAvatarList refreshes the owned ids, the counter, the name and the OK button, then rebuilds
 * the scroll view, which calls UpdateRow for its pooled rows. A tap changes no selection itself:
 * it stores the request and the avatar, and only while m_MainExec is NONE.
 */
namespace KelvApp;

public sealed partial class ClosetWindow
{
    const int NODE_COUNT = 3;
    const int PooledRows = 10;
    /// <summary>
    /// Load keys count up from here by pooled slot: pool row 2, column 1 gives 1000 + 2 * 3 + 1 =
    /// 1007, so two slots of the pool never share a key.
    /// </summary>
    const int FirstIconKey = 1000;

    readonly QRWScrollViewWrapper m_AvatarListScrollView = new();
    List<int> m_AvatarList = [];

    void UpdateAvatarList()
    {
        // Takes the snapshot of new avatars that ClearNewFlagList later compares with, to find
        // those that have lost their mark since.
        NewAvatarCount();
        m_AvatarList = User.GetHaveAvatarID(0);
        User.TryingOnPlayerAvatar(m_EquipAvatar);
        // Owned avatars count even before their release date: 10 released and 1 owned early make
        // 11.
        int released = Master.mPlayerAvatar.dict.Values.Count(row =>
            User.IsHaveAvatar(row.avatar_id) || Schedule.IsReleased(row.implementation)
        );
        window.Get<Text>("CostumeNum/txt_Num").Value = $"{m_AvatarList.Count}/{released}";
        UpdateAvatar();
        CreateScroll();
    }

    void UpdateAvatar()
    {
        window.Get<Text>("CostumeLabel/Text").Value = Master.mPlayerAvatar.Get(m_SelectAvatar)?.name ?? "";
        m_OkButton.SetDisable(m_SelectAvatar == m_EquipAvatar);
    }

    void CreateScroll()
    {
        ReleaseScroll();
        var list = window.Get("ScrollV_1/ScrollV");
        m_AvatarListScrollView.mQRWScrollView = list.Get<QRWScrollView>("Scroll");
        // Rounds up to whole rows: 7 avatars give (7 + 2) / 3 = 3 rows, and none give 0.
        m_AvatarListScrollView.Initialize(
            list,
            (m_AvatarList.Count + NODE_COUNT - 1) / NODE_COUNT,
            UpdateRow,
            NodeCnt: PooledRows
        );
    }

    public void ReleaseScroll() => m_AvatarListScrollView.Release();

    void UpdateRow(int poolIndex, int rowIndex, Node row)
    {
        for (int column = 0; column < NODE_COUNT; column++)
        {
            var slot = row.Get($"Node_Closet_{column + 1}");
            int index = rowIndex * NODE_COUNT + column;
            // The range check must come first, as it guards the list access. With 7 avatars, row 2
            // shows only its first slot, index 6.
            slot.SetActive(index < m_AvatarList.Count && Master.mPlayerAvatar.Get(m_AvatarList[index]) is not null);
            if (slot.ActiveSelf)
                UpdateSlot(slot, m_AvatarList[index], FirstIconKey + poolIndex * NODE_COUNT + column);
        }
    }

    void UpdateSlot(Node slot, int avatarId, int loadKey)
    {
        var icon = slot.Get<RawImage>("base_closet/icon");
        // Empties the reused slot so that the previous avatar's picture does not stay while the
        // new one loads.
        icon.Texture = null;
        LoadAddressableAvatar(m_SvrAssetMgr, icon, avatarId, loadKey);
        slot.Get<ImageControl>("base_closet").Change(avatarId == m_SelectAvatar);
        slot.Get("new").SetActive(User.isNewPlayerAvatar(avatarId));
        slot.Get("settei").SetActive(avatarId == m_EquipAvatar);
        slot.Get("campaign").SetActive(User.IsTempGettingAvatar(avatarId));
        slot.Get("Btn_Info").SetActive(User.IsTempGettingAvatar(avatarId));
        // The tapped slot loses its new mark at once, before the change behind the curtain redraws the list.
        slot.Get<Button>("base_closet").Clicked = () =>
        {
            if (Request(MainExec.CHANGE_AVATAR))
                slot.Get("new").SetActive(false);
        };
        slot.Get<QRWCommonButton>("Btn_Info/button_058_normal").SetOnClick(() => Request(MainExec.CAMPAIGN_INFO));

        bool Request(MainExec request)
        {
            // A request still waiting is not overwritten; the tap is dropped, and the false result
            // keeps the new mark on.
            if (m_MainExec != MainExec.NONE)
                return false;
            (m_MainExec, m_TempSelectAvatar) = (request, avatarId);
            return true;
        }
    }
}
