/*
 * Holds the picture layers, the place and the movie of one home card. IsStill tells which kind a
 * card is, and PrepareStill or PrepareFramed then lists the pictures it needs. Neither loads
 * anything: each Layer pairs an address with the callback that takes the loaded texture. The
 * callbacks also clear the layers of the other kind, so the earlier card stays in view until its
 * successor's main picture arrives.
 */
namespace KelvApp;

/// <summary>
/// One home card, as large as the screen. A still card brings its own scenery; a framed card stands in the place
/// that the player chose.
/// </summary>
sealed class CardCanvas(Node node, string moviePath)
{
    const float STILL_WY = 750;

    readonly RawImage m_SSRBgImg = node.Get<RawImage>("SSRCanvas/Chara/Bg");
    readonly RawImage m_SSRCharaRImg = node.Get<RawImage>("SSRCanvas/Chara/Chara");
    readonly RawImage m_SSRFrontRImg = node.Get<RawImage>("SSRCanvas/Chara/Front");
    readonly RawImage m_SSREffectRImg = node.Get<RawImage>("SSRCanvas/Chara/effect");
    readonly RawImage m_NPatternRImg = node.Get<RawImage>("NCanvas/Chara/Pattern");
    readonly RawImage m_NCharaRImg = node.Get<RawImage>("NCanvas/Chara/Chara");

    /// <summary>A picture to load, and what to do with it.</summary>
    public readonly record struct Layer(string Address, SvrAssetManager.D_TextureLoader Show);

    public Node Node => node;
    public StoryBg Place { get; } = new(node.Get("BGCanvas/BG/StoryBG"));
    public CardMovie Movie { get; } = new(node.Get(moviePath));
    public Node FramedChara => m_NCharaRImg.Node;

    RawImage[] StillLayers => [m_SSRBgImg, m_SSRCharaRImg, m_SSRFrontRImg, m_SSREffectRImg];

    /// <summary>
    /// A one-layer card counts as a still at any rarity, and a card of SSR or above does so even
    /// with several layers. No card gives false.
    /// </summary>
    public static bool IsStill(HaveCard? card) =>
        card is not null && (card.master.rarity >= CardRarity.SSR || card.isOneLayer);

    public void SetPlaceActive(bool isActive) => node.Get("BGCanvas/BG/StoryBG").SetActive(isActive);

    public void SetFramedActive(bool isActive) => node.Get("NCanvas").SetActive(isActive);

    public bool AreStillsShown => node.Get("SSRCanvas/Chara").ActiveSelf;

    /// <summary>
    /// Switches the framed canvas as well, so a caller that wants the two to differ must call
    /// SetFramedActive afterwards.
    /// </summary>
    public void SetStillsActive(bool isActive)
    {
        node.Get("SSRCanvas/Chara").SetActive(isActive);
        SetFramedActive(isActive);
    }

    /// <summary>
    /// Empties the still and framed layers only; the place and the movie keep their state.
    /// </summary>
    public void Clear() => Blank([.. StillLayers, m_NPatternRImg, m_NCharaRImg]);

    /// <summary>The pictures that the card and its place show.</summary>
    public IEnumerable<Texture> Pictures =>
        CardPictures.Concat(node.AllBelow<SpriteRenderer>().Select(layer => layer.Sprite?.Texture).OfType<Texture>());

    /// <summary>The card's own pictures, without its place.</summary>
    public IEnumerable<Texture> CardPictures =>
        node.AllBelow<RawImage>().Select(image => image.Texture).OfType<Texture>();

    /// <summary>
    /// The still layers go blank when the figure arrives, not when the pattern does.
    /// </summary>
    public List<Layer> PrepareFramed(HaveCard card) =>
        [new(Address.CardStillChara(card.master.card_id, card.imageNo), texture =>
            {
                ShowFigure(m_NCharaRImg, texture);
                Blank(StillLayers);
            }), new(Address.CardStillPatternMypage(), texture => ShowFigure(m_NPatternRImg, texture))];

    /// <summary>Blanks the layers that the card lacks, and lists the others.</summary>
    public List<Layer> PrepareStill(HaveCard card)
    {
        var (row, isLayered) = (card.master, !card.isOneLayer);
        // A card with a changed image and no movie takes the scenery of the next id: card_id 100
        // with movie_id 0 gives 101, but with movie_id 5 it stays 100.
        int sceneryId = card.imageChange && row.movie_id <= 0 ? row.card_id + 1 : row.card_id;
        List<Layer> layers = [];
        Offer(m_SSRCharaRImg, isLayered, Address.CardStillChara, texture => ShowFigure(m_SSRCharaRImg, texture));
        // Added without Offer because both one-layer and layered stills have scenery. For a
        // one-layer card it is the sole entry.
        layers.Add(new(Address.CardStillBg(sceneryId, 1), ShowScenery));
        Offer(m_SSRFrontRImg, isLayered && row.IsLayerFront(card.imageChange), Address.CardStillFront, texture =>
            m_SSRFrontRImg.Texture = texture
        );
        Offer(m_SSREffectRImg, isLayered && row.IsLayerEffect(card.imageChange), Address.CardStillEffect, texture =>
            m_SSREffectRImg.Texture = texture
        );
        return layers;

        // An unused layer is blanked at once, while a used one keeps its old picture until the new
        // one is shown.
        void Offer(RawImage image, bool isUsed, Func<int, int, string> address, SvrAssetManager.D_TextureLoader show)
        {
            if (isUsed)
                layers.Add(new(address(row.card_id, card.imageNo), show));
            else
                Blank(image);
        }
    }

    /// <summary>
    /// Width follows the texture but height is fixed: a picture of 900 by 1000 is shown at 900 by
    /// 750.
    /// </summary>
    static void ShowFigure(RawImage image, Texture texture) =>
        (image.Texture, image.Node.Size) = (texture, new(texture.Width, STILL_WY));

    static void Blank(params RawImage[] images) => Array.ForEach(images, image => image.Texture = null);

    /// <summary>
    /// A still brings its own scenery, so its arrival removes the framed card and the place.
    /// Nothing in this class turns the place on again; the caller does that with SetPlaceActive.
    /// </summary>
    void ShowScenery(Texture texture)
    {
        m_SSRBgImg.Texture = texture;
        Blank(m_NPatternRImg, m_NCharaRImg);
        SetPlaceActive(false);
    }
}
