namespace KelvApp;

/// <summary>
/// The layered art of one card image as the debug card screens show it: background, frame, character, front and
/// effect, with the icon and the middle picture, each framed by the card's rarity once it has arrived.
/// </summary>
public sealed class DebugCardArt(Node canvas, string charaLayer)
{
    /// <summary>How the screens differ: whether one-layer art is checked for every rarity, and whose frame is shown.</summary>
    public sealed record Rules(bool OneLayerForEveryRarity, bool FrameOfTheCard);

    public static readonly Rules Browser = new(true, false);

    /// <summary>Blanks every layer, then queues the image's loads; loads still queued for another card are dropped first.</summary>
    public void Load(
        SvrAssetManager assets,
        ReserveFuncGroup queue,
        MCard.One card,
        int digit,
        Texture? blank,
        Rules rules
    )
    {
        queue.RemoveAll();
        RawImage Layer(string path) => canvas.Get<RawImage>(path);
        foreach (var path in new[] { "Bg", "Pattern", charaLayer, "Front", "Effect", "UI/Icon", "UI/Middle" })
            Layer(path).Texture = blank;
        var iconFrame = canvas.Get<ImageControl>("UI/Icon/Rarity");
        var middleFrame = canvas.Get<ImageControl>("UI/Middle/Rarity");
        iconFrame.Change(0);
        middleFrame.Change(0);
        int image = digit + 1;
        int id = card.card_id;
        void Queue(string path, string address, bool native = false, Action? then = null)
        {
            if (address == "")
                return;
            assets.LoadTexture(queue, address, texture =>
            {
                var target = Layer(path);
                target.Texture = texture;
                if (native)
                    target.SetNativeSize();
                then?.Invoke();
            });
        }
        bool layered = card.IsLayered;
        if ((rules.OneLayerForEveryRarity || layered) && card.IsOneLayer(image))
            Queue("Bg", Address.CardStillBg(id, image));
        else if (layered)
        {
            Queue("Bg", Address.CardStillBg(id, image));
            Queue(charaLayer, Address.CardStillChara(id, image), native: true);
            if (digit == 1 ? card.still_flag_after : card.still_flag)
                Queue("Front", Address.CardStillFront(id, image));
            if (digit == 1 ? card.effect_flag_after : card.effect_flag)
                Queue("Effect", Address.CardStillEffect(id, image));
        }
        else
        {
            if ((digit == 1 ? card.bg_image_after : card.bg_image) is > 0 and var place)
                Queue("Bg", Address.CardBg(place));
            Queue(
                "Pattern",
                rules.FrameOfTheCard ? Address.CardStillPattern(card, image) : Address.CardStillPattern(card.rarity)
            );
            Queue(charaLayer, Address.CardStillChara(id, image), native: true);
        }
        Queue("UI/Middle", Address.CardMiddle(id, image), then: () => middleFrame.ShowRarity(card.rarity));
        Queue("UI/Icon", Address.CardIcon(id, image), then: () => iconFrame.ShowRarity(card.rarity));
    }
}
