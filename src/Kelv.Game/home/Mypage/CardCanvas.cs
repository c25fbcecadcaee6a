namespace KelvApp;

/// <summary>
/// One home card, as large as the screen. A still card brings its own scenery; a framed card stands in the place
/// that the player chose.
/// </summary>
sealed class CardCanvas(Node node, string moviePath)
{
    const float STILL_WY = 750;

    readonly RawImage background = node.Get<RawImage>("SSRCanvas/Chara/Bg");
    readonly RawImage chara = node.Get<RawImage>("SSRCanvas/Chara/Chara");
    readonly RawImage front = node.Get<RawImage>("SSRCanvas/Chara/Front");
    readonly RawImage effect = node.Get<RawImage>("SSRCanvas/Chara/effect");
    readonly RawImage frame = node.Get<RawImage>("NCanvas/Chara/Pattern");
    readonly RawImage framedChara = node.Get<RawImage>("NCanvas/Chara/Chara");

    /// <summary>A picture to load, and what to do with it.</summary>
    public readonly record struct Layer(string Address, SvrAssetManager.D_TextureLoader Show);

    public Node Node => node;
    public StoryBg Place { get; } = new(node.Get("BGCanvas/BG/StoryBG"));
    public CardMovie Movie { get; } = new(node.Get(moviePath));
    public Node FramedChara => framedChara.Node;

    RawImage[] StillLayers => [background, chara, front, effect];

    public static bool IsStill(HaveCard? card) => card is not null && (card.master.rarity >= CardRarity.SSR || card.isOneLayer);

    public void SetPlaceActive(bool isActive) => node.Get("BGCanvas/BG/StoryBG").SetActive(isActive);

    public void SetFramedActive(bool isActive) => node.Get("NCanvas").SetActive(isActive);

    public void SetStillsActive(bool isActive)
    {
        node.Get("SSRCanvas/Chara").SetActive(isActive);
        SetFramedActive(isActive);
    }

    public void Clear() => Blank([.. StillLayers, frame, framedChara]);

    public List<Layer> PrepareFramed(HaveCard card) =>
        [
            new(
                Address.CardStillChara(card.master.card_id, card.imageNo),
                texture =>
                {
                    ShowFigure(framedChara, texture);
                    Blank(StillLayers);
                }
            ),
            new(Address.CardStillPatternMypage(), texture => ShowFigure(frame, texture)),
        ];

    /// <summary>Blanks the layers that the card lacks, and lists the others.</summary>
    public List<Layer> PrepareStill(HaveCard card)
    {
        var (row, isLayered) = (card.master, !card.isOneLayer);
        int sceneryId = card.imageChange && row.movie_id <= 0 ? row.card_id + 1 : row.card_id;
        List<Layer> layers = [];
        Offer(chara, isLayered, Address.CardStillChara, texture => ShowFigure(chara, texture));
        layers.Add(new(Address.CardStillBg(sceneryId, 1), ShowScenery));
        Offer(front, isLayered && row.IsLayerFront(card.imageChange), Address.CardStillFront, texture => front.Texture = texture);
        Offer(effect, isLayered && row.IsLayerEffect(card.imageChange), Address.CardStillEffect, texture => effect.Texture = texture);
        return layers;

        void Offer(RawImage image, bool isUsed, Func<int, int, string> address, SvrAssetManager.D_TextureLoader show)
        {
            if (isUsed)
                layers.Add(new(address(row.card_id, card.imageNo), show));
            else
                Blank(image);
        }
    }

    static void ShowFigure(RawImage image, Texture texture) => (image.Texture, image.Node.Size) = (texture, new(texture.Width, STILL_WY));

    static void Blank(params RawImage[] images) => Array.ForEach(images, image => image.Texture = null);

    void ShowScenery(Texture texture)
    {
        background.Texture = texture;
        Blank(frame, framedChara);
        SetPlaceActive(false);
    }
}
