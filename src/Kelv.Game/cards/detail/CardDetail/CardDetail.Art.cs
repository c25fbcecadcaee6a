/*
 * Shows which of a card's two pictures is in use and lets the player switch between them.
 * UpdateCardIcon redraws thumbnails, marks and layered art from the current mode and
 * m_CardImageChange, and in slot mode its buttons leave a request in m_MainExec. ImageRequest
 * carries out such a request: it has ChangeThumbnail store the choice and redraws once that
 * succeeds.
 */
namespace KelvApp;

public sealed partial class CardDetail
{
    /// <summary>The two thumbnails, which one is in use, and the card's layered art for it.</summary>
    void UpdateCardIcon()
    {
        string before = Address.CardMiddle(m_SelectCardID, 1),
            after = Address.CardMiddle(m_SelectCardID, 2);
        // A supporter's second picture needs both the supporter's flag and this player's own
        // image_bloom setting. An owned card needs its flag alone; a missing card or supporter
        // counts as no.
        bool hasSecond = m_DetailMode switch
        {
            DetailMode.SUPPORT => m_SupportUser?.m_EnableImageChange == true && m_UserData.config.image_bloom,
            DetailMode.CARD_SLOT => m_UserData.GetHave(m_SelectCardSlot)?.enableImageChange == true,
            _ => false,
        };
        LoadAddressableTexture(m_CardSvrAssetMgr, m_BeforeIconButon.Image, before);
        foreach (var layer in m_CardLayers)
            layer.Texture = m_DefaultSprite?.Texture;
        LoadAddressableCardLayerSet(
            m_CardSvrAssetMgr,
            m_CardMaster,
            ShownImage,
            m_CardLayers[0],
            m_CardLayers[1],
            m_CardLayers[2],
            m_CardLayers[3]
        );
        // This layout's frame list starts at N, so a frame's index is the rarity less one.
        m_BeforeIconButon.Frame.Change(m_CardMaster.rarity - 1);
        m_AfterMovieTextObj.SetActive(hasSecond && m_CardMaster.movie_id > 0);
        // Later branches may switch this button off, and the method runs again after each change
        // of picture, so it starts from the enabled state.
        m_AfterIconButon.Button.Enabled = true;
        m_AfterIconButon.Button.SetDisable(false);
        // Outside slot mode nothing can be switched, so no click handlers are set. A supporter's
        // mark follows the image number: 1 marks the first picture, 2 the second, and without a
        // supporter neither is marked.
        if (m_DetailMode != DetailMode.CARD_SLOT)
        {
            m_BeforeIconButon.Button.SetActive(false);
            bool support = m_DetailMode == DetailMode.SUPPORT;
            m_BeforeIconButon.Mark.SetActive(support ? m_SupportUser?.m_ImageNo == 1 : !m_CardImageChange);
            m_AfterIconButon.Mark.SetActive(support ? m_SupportUser?.m_ImageNo > 1 : m_CardImageChange);
            if (!hasSecond)
            {
                m_AfterIconButon.Button.SetActive(false);
                m_AfterIconButon.Image.Texture = m_DefaultSprite?.Texture;
                return;
            }
            LoadAddressableTexture(m_CardSvrAssetMgr, m_AfterIconButon.Image, after);
            // The second picture stays visible here but its button takes no part in switching.
            m_AfterIconButon.Button.Enabled = false;
            m_AfterIconButon.Frame.Change(m_CardMaster.rarity - 1);
            return;
        }
        if (hasSecond)
        {
            LoadAddressableTexture(m_CardSvrAssetMgr, m_AfterIconButon.Image, after);
            m_BeforeIconButon.Button.SetActive(true);
            m_BeforeIconButon.Button.SetOnClick(() => m_MainExec = MainExec.IMAGE_BEFORE);
            m_BeforeIconButon.Mark.SetActive(!m_CardImageChange);
            m_AfterIconButon.Button.SetActive(true);
            m_AfterIconButon.Button.SetOnClick(() => m_MainExec = MainExec.IMAGE_AFTER);
            m_AfterIconButon.Frame.Change(m_CardMaster.rarity - 1);
            m_AfterIconButon.Mark.SetActive(m_CardImageChange);
        }
        else
        {
            m_BeforeIconButon.Button.SetActive(false);
            m_BeforeIconButon.Mark.SetActive(true);
            m_AfterIconButon.Image.Texture = m_DefaultSprite?.Texture;
            // A disabled button still reports taps through its own handler, which leads to the
            // dialog explaining why there is no second picture.
            m_AfterIconButon.Button.SetDisable(true);
            m_AfterIconButon.Button.SetOnDisableClick(() => m_MainExec = MainExec.ERROR_IMAGE_AFTER);
            m_AfterIconButon.Mark.SetActive(false);
        }
    }

    /// <summary>
    /// Handles the two picture choices and the tap on the disabled one. Choosing the picture
    /// already in use ends at once, without sound or server call.
    /// </summary>
    IEnumerator ImageRequest(MainExec request)
    {
        if (request == MainExec.ERROR_IMAGE_AFTER)
        {
            PlaySe(Sound.Se.CANCEL);
            bool hasMovie = m_CardMaster.HasArtMovie;
            yield return NormalDialogStep(
                STR_TABLE.SYS_HEADING_CHECK,
                hasMovie ? STR_TABLE.CRDDTL_CONTENT_ERROR2 : STR_TABLE.CRDDTL_CONTENT_ERROR0
            );
            yield break;
        }
        bool wantsSecond = request == MainExec.IMAGE_AFTER;
        if (wantsSecond == m_CardImageChange)
            yield break;
        PlaySe(Sound.Se.CHECK);
        // A coroutine can't return a result, so success comes back through the callback; after a
        // refused change nothing is redrawn.
        bool switched = false;
        yield return ChangeThumbnail(wantsSecond, () => switched = true);
        if (!switched)
            yield break;
        // Has to follow ChangeThumbnail, which sets the flag this redraw reads.
        UpdateCardIcon();
        LoadSDChara();
        yield return Wait.While(m_Reserve.Any);
    }

    /// <summary>Stores the choice on the server first; the card changes only once it is accepted.</summary>
    IEnumerator ChangeThumbnail(bool imageChange, SimpleFunc? onOk)
    {
        var db = DBConnect.Get();
        // The server counts pictures from 1: false sends 1, true sends 2.
        yield return db.ChangeThumbnail(m_SelectCardSlot, imageChange ? 2 : 1);
        if (!db.IsCompleted)
        {
            yield return ConnectErrorDialogStep(db);
            yield break;
        }
        // The player's card and this screen's flag change together, before onOk lets the caller
        // redraw from them.
        m_UserData.GetHaveCard_Slot(m_SelectCardSlot)?.ChangeImage(imageChange);
        m_CardImageChange = imageChange;
        onOk?.Invoke();
    }
}
