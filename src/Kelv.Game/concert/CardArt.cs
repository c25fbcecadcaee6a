namespace KelvApp;

/// <summary>The rarity classes of full-screen card art, each with its two packaged templates.</summary>
public enum CardArtClass
{
    R,
    SR,
    SSR,
    SSR_ONE,
}

/// <summary>
/// The full-screen card art as the concert plays it and the cut-in viewer shows it: which class a card's art is, the
/// stills it loads, its templates, its base materials and the slots those dress.
/// </summary>
public static class CardArt
{
    public static CardArtClass ClassOf(int rarity, bool oneLayer) =>
        rarity switch
        {
            <= 2 => CardArtClass.R,
            3 => CardArtClass.SR,
            _ => oneLayer ? CardArtClass.SSR_ONE : CardArtClass.SSR,
        };

    /// <summary>The one picture that every class shows: the background still of one-layer art, else the character still.</summary>
    public static string MainStill(int cardId, int image, bool oneLayer) =>
        oneLayer ? Address.CardStillBg(cardId, image) : Address.CardStillChara(cardId, image);

    /// <summary>
    /// The stills a card's art loads. A top-rarity card adds its background, and its front and effect stills where
    /// its flags ask for them, drawn from <paramref name="layerImage"/>.
    /// </summary>
    public static IEnumerable<string> Stills(
        CardArtClass kind,
        int cardId,
        int image,
        bool oneLayer,
        (bool Front, bool Effect, int LayerImage) layers
    )
    {
        if (kind != CardArtClass.SSR)
        {
            yield return kind == CardArtClass.SSR_ONE
                ? Address.CardStillBg(cardId, image)
                : MainStill(cardId, image, oneLayer);
            yield break;
        }
        yield return Address.CardStillChara(cardId, image);
        yield return Address.CardStillBg(cardId, image);
        if (layers.Front)
            yield return Address.CardStillFront(cardId, layers.LayerImage);
        if (layers.Effect)
            yield return Address.CardStillEffect(cardId, layers.LayerImage);
    }

    /// <summary>A class's two templates (the base and its upper layer) under <paramref name="parent"/>, unseen.</summary>
    public static IEnumerable<Skeleton> LoadTemplates(CardArtClass kind, Node parent)
    {
        foreach (string template in (string[])[$"{kind}", $"{kind}_U"])
        {
            var obj = new Node(template).Spawn(parent);
            var skeleton = new Node("Spine")
                .Spawn(obj)
                .Add(new Skeleton { Data = Resources.Load<SkeletonData>($"ConcertSpine/{template}") });
            skeleton.Color = Color.White.WithAlpha(0);
            yield return skeleton;
        }
    }

    /// <summary>
    /// A class's base materials, in the order of <see cref="Dressing"/>: the base, green, white and white-green ones
    /// for R and SR, the base and white ones for SSR, the base alone for one-layer SSR.
    /// </summary>
    public static Material[] LoadMaterials(CardArtClass kind)
    {
        string name = $"{kind}";
        string folder =
            $"ConcertSpine/{name}/spi_51_concert_fullscreen_{(kind == CardArtClass.SSR_ONE ? "SSR_one" : name)}_Material";
        return [.. MaterialKin(kind).Select(suffix => PackagedMaterial.Load(folder + suffix))];
    }

    static string[] MaterialKin(CardArtClass kind) =>
        kind switch
        {
            CardArtClass.R or CardArtClass.SR => ["", "_Green", "_White", "_White_G"],
            CardArtClass.SSR => ["", "_White"],
            _ => [""],
        };

    /// <summary>
    /// The base materials of each class that a screen has loaded, in the order the card art dresses its slots with
    /// them (R and SR: plain, green, white, white-green; SSR: plain, white; one-layer SSR: plain).
    /// </summary>
    public sealed class BaseMaterials
    {
        readonly Dictionary<CardArtClass, Material[]> loaded = [];

        public void Load(CardArtClass kind) => loaded[kind] = LoadMaterials(kind);

        /// <summary>A class not loaded yet dresses its slots with no material.</summary>
        public Material?[] Of(CardArtClass kind) =>
            loaded.TryGetValue(kind, out var materials) ? materials : new Material?[MaterialKin(kind).Length];
    }

    /// <summary>The pictures of a card's art.</summary>
    public readonly record struct Pictures(Sprite? Main, Sprite? Bg, Sprite? Front, Sprite? Effect);

    /// <summary>
    /// What the base skeleton of a class shows: each slot with its picture and base material. The materials come in
    /// the order of <see cref="LoadMaterials"/>.
    /// </summary>
    public static IEnumerable<(string Slot, Sprite? Sprite, Material? Material)> Dressing(
        CardArtClass kind,
        Pictures pictures,
        params Material?[] materials
    )
    {
        Material? Nth(int index) => index < materials.Length ? materials[index] : null;
        switch (kind)
        {
            case CardArtClass.SSR_ONE:
                yield return ("card_0023000_bg", pictures.Main, Nth(0));
                break;
            case CardArtClass.SSR:
                yield return ("putpos_chara_still_white", pictures.Main, Nth(1));
                yield return ("putpos_chara_still", pictures.Main, Nth(0));
                yield return ("card_0023000_bg", pictures.Bg, Nth(0));
                yield return ("card_0023000_front", pictures.Front, Nth(0));
                yield return ("putpos_chara_still_eff", pictures.Effect, Nth(0));
                break;
            default:
                yield return ("putpos_chara_still_green", pictures.Main, Nth(1));
                yield return ("putpos_chara_still_white", pictures.Main, Nth(2));
                yield return ("putpos_chara_still_white_g", pictures.Main, Nth(3));
                yield return ("putpos_chara_still", pictures.Main, Nth(0));
                break;
        }
    }

    /// <summary>Shows a sprite on a slot, painted with its own copy of a base material, which joins <paramref name="made"/>.</summary>
    public static void SetSpineTexture(
        Skeleton skeleton,
        string slotName,
        Sprite? sprite,
        Material? material,
        List<Material> made
    )
    {
        if (skeleton.FindSlot(slotName) is not { } slot)
        {
            Util.Tr(string.Format("slot {0} is Empty", slotName));
            return;
        }
        var own = material?.Copy() ?? new Material();
        (slot.Material, slot.Sprite) = (own, sprite);
        made.Add(own);
    }
}
