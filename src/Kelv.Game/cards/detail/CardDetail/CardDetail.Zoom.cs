namespace KelvApp;

public sealed partial class CardDetail
{
    int ShownImage => m_CardImageChange ? 2 : 1;

    /// <summary>The card's picture over the whole screen, built from its layers, until the player closes it.</summary>
    IEnumerator ZoomStep()
    {
        m_ZoomBgCanvas.SetActive(true);
        m_ZoomUiCanvas.SetActive(true);
        foreach (
            var image in (RawImage[])
                [m_ZoomCardBg, m_ZoomCardPattern, m_ZoomCardCard, m_ZoomCardFront, m_ZoomCardEffect]
        )
            image.Texture = m_DefaultSprite?.Texture;
        var (card, imageNo, id) = (m_CardMaster, ShownImage, m_SelectCardID);
        if (card.IsLayered)
        {
            m_FrontBGBlur.Enabled = false;
            if (card.IsOneLayer(m_CardImageChange))
                Load(m_ZoomCardBg, Address.CardStillBg(id, imageNo));
            else
            {
                Load(m_ZoomCardBg, Address.CardStillBg(id, imageNo));
                Load(m_ZoomCardCard, Address.CardStillChara(id, imageNo));
                if (card.IsLayerFront(m_CardImageChange))
                    Load(m_ZoomCardFront, Address.CardStillFront(id, imageNo));
                if (card.IsLayerEffect(m_CardImageChange))
                    Load(m_ZoomCardEffect, Address.CardStillEffect(id, imageNo));
            }
            yield return Wait.While(m_Reserve.Any);
            m_CardCharaAnim.Play("Appear");
        }
        else
        {
            m_FrontBGBlur.Enabled = card.IsBlur(imageNo);
            int background = imageNo == 2 ? card.bg_image_after : card.bg_image;
            if (background > 0)
                Load(m_ZoomCardBg, Address.CardBg(background));
            Load(m_ZoomCardPattern, Address.CardStillPattern(card, imageNo));
            Load(m_ZoomCardCard, Address.CardStillChara(id, imageNo));
            yield return Wait.While(m_Reserve.Any);
            yield return UIHelper.WaitAnimation(m_CardCharaAnim, "In");
        }

        bool closes = false;
        m_FrontUIBackButton.SetOnClick(() => closes = true);
        yield return Wait.Until(() => closes || Util.IsPressEscape());
        PlaySe(Sound.Se.CLOSE);
        m_FrontBGBlur.Enabled = false;
        m_ZoomBgCanvas.SetActive(false);
        m_ZoomUiCanvas.SetActive(false);

        void Load(RawImage image, string address)
        {
            if (address != "")
                LoadAddressableTexture(m_CardSvrAssetMgr, image, address);
        }
    }
}
