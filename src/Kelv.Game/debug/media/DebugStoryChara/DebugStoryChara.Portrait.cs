/*
 * Selects a face and costume for the standing portrait, loads its assets and applies the panel's
 * settings. SelectFace combines the face with the stored costume and runs LoadWU, whereas
 * SelectCostume only records and tints the choice. LoadWU waits for the requests, then swaps the
 * face and reapplies switches and alpha, or reports a failure in a dialog.
 */
namespace KelvApp;

public sealed partial class DebugStoryChara
{
    IEnumerator SelectFace(int row)
    {
        // Text that is not a number counts as face 0; a negative id releases the portrait and
        // leaves the stored selection alone.
        long id = long.TryParse(m_WUList[row].conv, out long parsed) ? parsed : 0;
        if (id < 0)
        {
            m_WUCharacter.Release();
            yield break;
        }
        // Row 0 is left out here and below, so it is never tinted.
        if (m_WUIdx >= 1 && m_WUIdx < m_WUScrollObjectList.Count)
            Tint(m_WUScrollObjectList[m_WUIdx], Color.White);
        (m_WUID, m_WUIdx) = (id, row);
        if (row >= 1 && row < m_WUScrollObjectList.Count)
            Tint(m_WUScrollObjectList[row], Highlight);
        // The costume takes the thousands: face 12 with costume 3 gives 3012, which LoadWU pads to
        // 000003012.
        yield return LoadWU(id + m_WUCosID * 1000L);
    }

    void SelectCostume(int row)
    {
        if (m_WUCosIdx >= 0 && m_WUCosIdx < m_CosScrollObjectList.Count)
            Tint(m_CosScrollObjectList[m_WUCosIdx], Color.White);
        (m_WUCosIdx, m_WUCosID) = (row, m_CosList[row].conv_int);
        Tint(m_CosScrollObjectList[row], Highlight);
    }

    IEnumerator LoadWU(long id)
    {
        string face = $"{id:000000000}";
        Util.Tr("WU：" + face);
        string layout = "wu_" + face;
        List<string> sprites = [.. StoryCharacter.PARTS_NAME.Select(format => string.Format(format, face))];
        m_SvrAssetMgr.RequestBinary(layout);
        sprites.ForEach(m_SvrAssetMgr.RequestSprite);
        while (true)
        {
            // Names the first asset still in request, the layout before the sprites; null means
            // that none is pending.
            string? pending =
                m_SvrAssetMgr.GetBinaryStatus(layout) == SeverAsset.Status.REQUEST
                    ? layout
                    : sprites.Find(sprite => m_SvrAssetMgr.GetSpriteStatus(sprite) == SeverAsset.Status.REQUEST);
            if (pending is null)
                break;
            Util.Tr("is_loaded:false   " + pending);
            yield return null;
        }
        // Only the layout decides success; sprite results are not checked.
        if (m_SvrAssetMgr.GetBinaryStatus(layout) == SeverAsset.Status.COMPLETE)
        {
            m_WUCharacter.Release();
            var portrait = Get("CharaCanvas/RectMask/WU/NewStoryChara");
            Util.SetLayer(portrait, portrait.Layer);
            m_WUCharacter.SetNewFace(face);
            UpdateWuStatus();
            m_WUBase.Get<Text>("WUText").Value = layout;
            SetPortraitAlpha();
        }
        else
            yield return SimpleDialogStep(
                new("読み込み失敗", "立ち絵の読み込みに失敗しました。", "", layout, "は存在しない恐れがあります。")
            );
    }

    void SetPortraitAlpha()
    {
        var color = Color.White.WithAlpha(m_WUAlpha / 100f);
        m_WUCharacter.SetColorBack(color);
        m_WUCharacter.SetColorFront(color);
    }

    void UpdateWuStatus()
    {
        m_WUCharacter.SetEyeType(m_WUSwitchBtn[0].m_Idx);
        m_WUCharacter.SetVoice(m_WUSwitchBtn[1].State == "ＯＮ" ? 600 : 0);
        // Switches 0 and 1 are eyes and voice, so accessory 1 reads switch 2 and accessory 5 reads
        // switch 6.
        for (int accessory = 1; accessory <= 5; accessory++)
            if (m_WUSwitchBtn[accessory + 1].State == "ＯＮ")
                m_WUCharacter.SetAccessoryOn(accessory);
            else
                m_WUCharacter.SetAccessoryOff(accessory);
    }
}
