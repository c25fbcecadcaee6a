/*
 * Shows the wallpapers of the home settings in a scrolling list, four to a row. UpdateBackground
 * collects the rows to show and sizes the list, which calls UpdateBackgroundRow to fill its nodes.
 * A tap changes SelectBackgroundID and stores a request in m_MainExec.
 */
namespace KelvApp;

public sealed partial class MyPageSettingWindow
{
    /// <summary>Wallpapers in a row.</summary>
    const int PROF_NUM = 4;

    readonly QRWScrollViewWrapper backgroundList = new();
    List<MMypageBg.One> backgrounds = [];
    int SelectBackgroundID;

    static bool IsUnlocked(MMypageBg.One row) =>
        Tutorial.SealTradeMypageBg ? User.IsReadStory(row.story_id) : User.m_OpenMypageBgDict.ContainsKey(row.id);

    void InitBackground() => SelectBackgroundID = User.mypageBackImageIdx;

    /// <summary>
    /// Includes locked wallpapers whose frame_id story has been read. The selected one is left out
    /// because UpdateBackground puts it first, and it would otherwise appear twice.
    /// </summary>
    IEnumerable<MMypageBg.One> OtherBackgrounds() =>
        Master
            .mMypageBg.Get()
            .Where(row =>
                row.id != SelectBackgroundID
                && (User.m_OpenMypageBgDict.ContainsKey(row.id) || User.IsReadStory(row.frame_id))
            );

    void UpdateBackground()
    {
        backgrounds = [.. OtherBackgrounds()];
        if (SelectBackgroundID > 0 && Master.mMypageBg.Get(SelectBackgroundID) is { } chosen)
            backgrounds.Insert(0, chosen);
        // Rounds up to whole rows: 9 wallpapers give (9 + 3) / 4 = 3 rows, and none give 0.
        FillList(
            backgroundList,
            window.Get("mypage_bg/ScrollV/ScrollV"),
            (backgrounds.Count + PROF_NUM - 1) / PROF_NUM,
            UpdateBackgroundRow
        );
    }

    void UpdateBackgroundRow(int poolIndex, int rowIndex, Node row)
    {
        for (int column = 0; column < PROF_NUM; column++)
        {
            var cell = row.Get($"Node_mypage_bg_{column + 1}");
            // With 9 wallpapers, row 2 has index 8 in its first cell, and its other three are
            // hidden. The load key uses poolIndex instead, so it belongs to the node and not to
            // the wallpaper: pool row 1, column 2 gives 7.
            int index = rowIndex * PROF_NUM + column;
            cell.SetActive(index < backgrounds.Count);
            if (cell.ActiveSelf)
                UpdateWallpaper(cell, backgrounds[index], poolIndex * PROF_NUM + column + 1);
        }
    }

    void UpdateWallpaper(Node cell, MMypageBg.One wallpaper, int loadKey)
    {
        bool isUnlocked = IsUnlocked(wallpaper);
        cell.Get("icon_lock").SetActive(!isUnlocked);
        cell.Get("icon_still").SetActive(isUnlocked);
        cell.Get("icon_setting").SetActive(isUnlocked && wallpaper.id == SelectBackgroundID);
        cell.Get<QRWCommonButton>("QRWCommonButton")
            .SetDragDistance(true)
            .SetOnClick(() => (m_MainExec, SelectBackgroundID) = (MainExec.SELECT_BG, wallpaper.id))
            .SetOnDisableClick(() => m_MainExec = MainExec.ERROR_BG)
            .SetDisable(!isUnlocked);
        // A locked cell hides its picture, so nothing is loaded for it.
        if (isUnlocked)
            LoadAddressableTexture(
                SvrAssetMgr,
                cell.Get<RawImage>("icon_still"),
                Address.MypageBgThumb(wallpaper.bg_id),
                loadKey
            );
    }
}
