/*
 * Shows the selected card's picture over the whole screen as a stack of layer images, whose
 * textures come from the card asset manager. ZoomStep picks the layers by the kind of card, waits
 * for their textures, plays the entry animation and then holds until the back button or Escape.
 * PutLayers does the loading where there can be several layers. The card row, card ID and image
 * choice must be set first, which Drive does before the main loop can ask for a zoom.
 */
namespace KelvApp;

public sealed partial class CardDetail
{
    /// <summary>
    /// Image numbers count from 1, so the changed art is 2; Drive reads a support card's number
    /// back by the same rule.
    /// </summary>
    int ShownImage => m_CardImageChange ? 2 : 1;

    /// <summary>The card's picture over the whole screen, built from its layers, until the player closes it.</summary>
    IEnumerator ZoomStep()
    {
        m_ZoomBgCanvas.SetActive(true);
        m_ZoomUiCanvas.SetActive(true);
        // Resetting all five keeps a layer that the chosen branch skips from showing a picture
        // left by an earlier zoom.
        foreach (
            var image in (RawImage[])
                [m_ZoomCardBg, m_ZoomCardPattern, m_ZoomCardCard, m_ZoomCardFront, m_ZoomCardEffect]
        )
            image.Texture = m_DefaultSprite?.Texture;
        var (card, imageNo, id) = (m_CardMaster, ShownImage, m_SelectCardID);
        if (card.IsLayered && card.IsOneLayer(m_CardImageChange))
        {
            m_FrontBGBlur.Enabled = false;
            LoadAddressableTexture(m_CardSvrAssetMgr, m_ZoomCardBg, Address.CardStillBg(id, imageNo));
            yield return Wait.While(m_Reserve.Any);
            m_CardCharaAnim.Play("Appear");
        }
        else if (card.IsLayered)
        {
            m_FrontBGBlur.Enabled = false;
            List<(RawImage, string)> layers =
            [
                (m_ZoomCardBg, Address.CardStillBg(id, imageNo)),
                (m_ZoomCardCard, Address.CardStillChara(id, imageNo)),
            ];
            if (card.IsLayerFront(m_CardImageChange))
                layers.Add((m_ZoomCardFront, Address.CardStillFront(id, imageNo)));
            if (card.IsLayerEffect(m_CardImageChange))
                layers.Add((m_ZoomCardEffect, Address.CardStillEffect(id, imageNo)));
            yield return PutLayers(layers);
            m_CardCharaAnim.Play("Appear");
        }
        else
        {
            m_FrontBGBlur.Enabled = card.IsBlur(imageNo);
            // The changed art has its own background number; zero or less adds no background
            // layer, so m_ZoomCardBg keeps the default texture.
            int background = imageNo == 2 ? card.bg_image_after : card.bg_image;
            List<(RawImage, string)> layers = [];
            if (background > 0)
                layers.Add((m_ZoomCardBg, Address.CardBg(background)));
            layers.Add((m_ZoomCardPattern, Address.CardStillPattern(card, imageNo)));
            layers.Add((m_ZoomCardCard, Address.CardStillChara(id, imageNo)));
            yield return PutLayers(layers);
            yield return UIHelper.WaitAnimation(m_CardCharaAnim, "In");
        }

        bool closes = false;
        m_FrontUIBackButton.SetOnClick(() => closes = true);
        yield return Wait.Until(() => closes || Util.IsPressEscape());
        PlaySe(Sound.Se.CLOSE);
        m_FrontBGBlur.Enabled = false;
        m_ZoomBgCanvas.SetActive(false);
        m_ZoomUiCanvas.SetActive(false);
    }

    /// <summary>Requests every layer, then puts them in together once all have come; a failed one is left empty.</summary>
    IEnumerator PutLayers(List<(RawImage Image, string Address)> layers)
    {
        // The requests all go out before the one wait, which lasts until m_Reserve is empty, so
        // other loads pending there hold it up too.
        foreach (var (_, address) in layers)
            m_CardSvrAssetMgr.LoadTexture(m_Reserve, address, (SvrAssetManager.D_TextureLoader?)null);
        yield return Wait.While(m_Reserve.Any);
        foreach (var (image, address) in layers)
            image.Texture = m_CardSvrAssetMgr.GetTexture(address);
    }
}
