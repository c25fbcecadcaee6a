/*
 * Fills up to four images with one card's picture: the first matching case of the card's flags
 * decides which textures are requested, then all four images get the same x.
 */
namespace KelvApp;

public abstract partial class SubScene
{
    const int BloomedImage = 2;

    /// <summary>Loads the layers that the card's still has; the other images are only moved.</summary>
    /// <param name="imageNo">1 for the normal picture, 2 for the bloomed one.</param>
    public void LoadAddressableCardLayerSet(
        SvrAssetManager assets,
        MCard.One card,
        int imageNo,
        RawImage background,
        RawImage chara,
        RawImage front,
        RawImage effect
    )
    {
        // An imageNo other than 2 selects the normal value.
        T Pick<T>(T normal, T bloomed) => imageNo == BloomedImage ? bloomed : normal;
        void Load(RawImage layer, Func<int, int, string> address) =>
            LoadAddressableTexture(assets, layer, address(card.card_id, imageNo));

        // The single-texture cases are tested first, so a card that is also layered still loads
        // only chara.
        if (Pick(card.kakudai_flag, card.kakudai_flag_after))
            Load(chara, Address.CardKakudai);
        else if (Pick(imageNo == 1 && card.one_layer_flag, card.one_layer_flag_after))
            Load(chara, Address.CardStillBg);
        else if (card.IsLayered)
        {
            Load(background, Address.CardStillBg);
            Load(chara, Address.CardStillChara);
            if (Pick(card.still_flag, card.still_flag_after))
                Load(front, Address.CardStillFront);
            if (Pick(card.effect_flag, card.effect_flag_after))
                Load(effect, Address.CardStillEffect);
        }
        else
        {
            // This address takes the place number, not the card id, so Load does not fit; with
            // imageNo 2, bg_image 5 and bg_image_after 0, no background is requested.
            if (Pick(card.bg_image, card.bg_image_after) is > 0 and var place)
                LoadAddressableTexture(assets, background, Address.CardBg(place));
            Load(chara, Address.CardStillChara);
        }

        // The x is assigned, not added, so repeated calls do not accumulate; y and z stay.
        foreach (var layer in new[] { background, chara, front, effect })
            layer.Node.LocalPosition = layer.Node.LocalPosition with
            {
                X = Pick(card.card_bg_pos, card.card_bg_pos_after),
            };
    }
}
